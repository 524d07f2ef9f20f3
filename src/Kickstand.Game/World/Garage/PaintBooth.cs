using System.Numerics;
using Kickstand.Engine;
using static Kickstand.Game.BikeMeshes;

namespace Kickstand.Game;

/// <summary>
/// The paint booth's scene objects: "maalaamo" with its three tools (child 0 the spray gun "HVLP" with the particles and
/// sphere brush at child 0 and the hiss at child 1, child 1 the decal brush "Paint", child 2 the whole-surface fill
/// "Paintkokonaan", all off), "VR Manager", "PaintableManager", the painter rig "SimplePlayerCharacter", the helmet at
/// child 0 of the helmet stand and the camera's dimming plane.
/// </summary>
internal static class PaintBooth
{
    private static readonly AudioClip Hiss = AudioClip.Deferred("spray hiss", Synth.DefaultRate, 1, Synth.DefaultRate,
        () => Synth.Gain(Synth.HighPass(Synth.Noise(1f, 1f, Synth.DefaultRate, 7), 2500f), 0.35f));

    public static void Build(SceneObject helmetStand)
    {
        var booth = new SceneObject("maalaamo");
        booth.Transform.Position = GarageScene.PivotPlace;
        var gun = Empty(booth.Transform, "HVLP");
        Part(gun.Transform, PrimitiveType.Cylinder, "gunbody", new Vector3(0f, 0f, -0.06f), new Vector3(0.03f, 0.05f, 0.03f), new Color(0.2f, 0.2f, 0.22f), new Vector3(90f, 0f, 0f));
        var particles = Empty(gun.Transform, "Particles (Optimized)");
        particles.Transform.SetSiblingIndex(0);
        var spray = particles.AddComponent<ParticleEmitter>();
        spray.PlayOnAwake = false;
        spray.Rate = 240f;
        spray.Lifetime = 0.18f;
        spray.StartSpeed = 1.4f;
        spray.ConeAngle = 7f;
        spray.StartSize = 0.015f;
        spray.EndSize = 0.05f;
        spray.EndColor = new Color(1f, 1f, 1f, 0f);
        spray.MaxParticles = 128;
        particles.AddComponent<SphereBrush>();
        var hiss = Empty(gun.Transform, "hiss");
        hiss.Transform.SetSiblingIndex(1);
        var source = hiss.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Loop = true;
        source.Clip = Hiss;
        source.Volume = 0.4f;
        Empty(booth.Transform, "Paint").AddComponent<DecalBrush>().Radius = 0.1f;
        Empty(booth.Transform, "Paintkokonaan").AddComponent<FillBrush>();
        for (var i = 0; i < 3; i++)
        {
            booth.Transform.GetChild(i).SceneObject.SetActive(false);
        }

        new SceneObject(PaintPointerManager.ObjectName).AddComponent<PaintPointerManager>();
        new SceneObject(PaintableManager.ObjectName).AddComponent<PaintableManager>();
        var painter = new SceneObject("SimplePlayerCharacter");
        painter.Transform.LocalPosition = paintmenunew.PainterPlace;

        var helmet = helmetStand.Transform.ChildCount > 0
            ? helmetStand.Transform.GetChild(0).SceneObject
            : Part(helmetStand.Transform, PrimitiveType.Sphere, "helmet", Vector3.Zero, new Vector3(0.32f, 0.3f, 0.36f), new Color(0.85f, 0.85f, 0.88f));
        BikePaintPieces.AddHelmet(helmet);
    }

    /// <summary>The camera's child 0: a dark plane close in front of the lens, shown while the can panel is open.</summary>
    public static void Dimmer(Transform camera)
    {
        var plane = Primitives.Create(PrimitiveType.Quad, "dimmer");
        plane.Transform.SetParent(camera, keepWorld: false);
        plane.Transform.LocalPosition = new Vector3(0f, 0f, 0.5f);
        plane.Transform.LocalScale = new Vector3(2f, 1.2f, 1f);
        if (plane.GetComponent<MeshRenderer>()?.Material is { } m)
        {
            m.Color = new Color(0f, 0f, 0f, 0.55f);
            m.Shading = "Unlit";
        }

        plane.SetActive(false);
    }
}
