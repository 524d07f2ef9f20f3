using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The speed trap template "nopeuskamera" and the four traps of the main world: two on the highway, two in town. A trap
/// is a trigger across the road, a grey box on a post at the roadside, and, as child 0, the flash: a white lamp with a
/// point light and the picture camera, which renders into the HUD's small picture only while the flash is on.
/// </summary>
public static class SpeedTraps
{
    public const float PostHeight = 3.6f;

    /// <summary>
    /// Trap centres on the road, the road's width across the direction of travel (+X for east-west roads) and the side
    /// of the post (−1 the right of travel, +1 the left).
    /// </summary>
    public static readonly (Vector3 At, float Yaw, float Width, float Side)[] Town =
    [
        (new Vector3(700f, 0f, TownScene.HighwayZ), 0f, TownScene.HighwayWidth, -1f),
        (new Vector3(1800f, 0f, TownScene.HighwayZ), 0f, TownScene.HighwayWidth, -1f),
        (new Vector3(-120f, 0f, 0f), 0f, TownScene.StreetWidth, 1f),
        (new Vector3(60f, 0f, 60f), 90f, TownScene.StreetWidth, -1f),
    ];

    public static void Register(Runtime rt) => rt.Templates.Register(nopeuskamera.ObjectName, () => Build(TownScene.StreetWidth, -1f));

    /// <summary>Places the traps of <see cref="Town"/>.</summary>
    public static void Place()
    {
        foreach (var (at, yaw, width, side) in Town)
        {
            Place(at, yaw, width, side);
        }
    }

    /// <summary>One trap across a road of <paramref name="width"/>; yaw 0 spans it along Z (an east-west road).</summary>
    public static nopeuskamera Place(Vector3 at, float yaw, float width, float side = -1f)
    {
        var trap = Build(width, side);
        trap.Transform.Position = at;
        trap.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        return trap.GetComponent<nopeuskamera>()!;
    }

    private static SceneObject Build(float width, float sign)
    {
        var trap = new SceneObject(nopeuskamera.ObjectName);
        var zone = trap.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        zone.Size = new Vector3(3f, 3f, width);
        zone.Center = new Vector3(0f, 1.5f, 0f);
        var camera = trap.AddComponent<nopeuskamera>();
        camera.coinprefab = RideTemplates.Popup;

        var side = MathF.Sign(sign == 0f ? -1f : sign) * ((width * 0.5f) + 1.6f);
        var flash = new SceneObject("flash");
        flash.Transform.SetParent(trap.Transform, keepWorld: false);
        flash.Transform.LocalPosition = new Vector3(-0.5f, PostHeight + 0.2f, side - (MathF.Sign(side) * 0.3f));
        flash.Transform.LocalRotation = Rot.LookRotation(new Vector3(3f, 0.8f - PostHeight, -side), Vector3.UnitY);
        var lamp = flash.AddComponent<Light>();
        lamp.Type = LightType.Point;
        lamp.Range = 25f;
        lamp.Intensity = 3f;
        lamp.Color = Color.White;
        var lens = flash.AddComponent<Camera>();
        lens.FieldOfView = 50f;
        lens.NearClip = 0.3f;
        lens.FarClip = 120f;
        lens.Depth = -20f;
        var bulb = Primitives.Create(PrimitiveType.Sphere, "flashbulb");
        bulb.Transform.SetParent(flash.Transform, keepWorld: false);
        bulb.Transform.LocalScale = new Vector3(0.35f);
        bulb.GetComponent<MeshRenderer>()!.Material = new Material("flash", "Unlit") { Color = Color.White };
        camera.mycamera = lens;
        flash.SetActive(false);

        var grey = new Material("trapbox") { Color = new Color(0.42f, 0.45f, 0.48f) };
        var post = Primitives.Create(PrimitiveType.Cube, "post");
        post.Transform.SetParent(trap.Transform, keepWorld: false);
        post.Transform.LocalPosition = new Vector3(0f, PostHeight * 0.5f, side);
        post.Transform.LocalScale = new Vector3(0.15f, PostHeight, 0.15f);
        post.GetComponent<MeshRenderer>()!.Material = grey;
        post.AddComponent<BoxCollider>();

        var box = Primitives.Create(PrimitiveType.Cube, "camerabox");
        box.Transform.SetParent(trap.Transform, keepWorld: false);
        box.Transform.LocalPosition = new Vector3(0f, PostHeight + 0.2f, side);
        box.Transform.LocalScale = new Vector3(0.8f, 0.55f, 0.5f);
        box.GetComponent<MeshRenderer>()!.Material = grey;
        var face = Primitives.Create(PrimitiveType.Cube, "cameraface");
        face.Transform.SetParent(box.Transform, keepWorld: false);
        face.Transform.LocalPosition = new Vector3(-0.51f, 0f, 0.2f);
        face.Transform.LocalScale = new Vector3(0.02f, 0.6f, 0.4f);
        face.GetComponent<MeshRenderer>()!.Material = new Material("trapface") { Color = new Color(0.95f, 0.75f, 0.1f) };
        return trap;
    }
}
