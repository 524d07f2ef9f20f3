using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The walking lab ("walklab", "walklabfp" in first person): ground with a kerb, steps and a slope, a low roof, a
/// parked car body, a standing pedestrian, and the walker with its chase camera `ThirdCam` following it by name.
/// </summary>
public static class WalkLab
{
    public const string Name = "walklab";
    public const string NameFirstPerson = "walklabfp";
    public static readonly Vector3 Start = new(0f, 0.02f, 0f);

    /// <summary>Underside of the low roof: a standing walker does not fit, a crouched one does.</summary>
    public const float RoofUnderside = 1.3f;

    public static readonly Vector3 RoofCentre = new(-6f, 0f, 6f);
    public static readonly Vector3 CarCentre = new(6f, 0.75f, 6f);
    public static readonly Vector3 PedestrianAt = new(0f, 0.02f, -6f);

    public static void Register(Runtime rt)
    {
        rt.SceneCatalog.Register(Name, () => Build(CharacterType.ThirdPerson));
        rt.SceneCatalog.Register(NameFirstPerson, () => Build(CharacterType.FirstMan));
        WalkerTemplates.Register(rt);
    }

    public static void Build(CharacterType type)
    {
        var sun = new SceneObject("Directional Light").AddComponent<Light>();
        sun.Transform.LocalEulerAngles = new Vector3(50f, 40f, 0f);
        sun.Shadows = true;
        RideFog.Apply(RenderSettings.Current, new Color(0.76f, 0.84f, 0.9f));

        Solid("ground", new Vector3(0f, -0.5f, 0f), new Vector3(120f, 1f, 120f), new Color(0.34f, 0.5f, 0.3f));
        Solid("kerb", new Vector3(0f, 0.075f, 10f), new Vector3(12f, 0.15f, 0.3f), new Color(0.7f, 0.7f, 0.68f));
        for (var i = 0; i < 4; i++)
        {
            var h = 0.15f * (i + 1);
            Solid($"step{i}", new Vector3(10f, h * 0.5f, -4f - i * 0.4f), new Vector3(3f, h, 0.4f), new Color(0.6f, 0.58f, 0.55f));
        }

        var slope = Solid("slope", new Vector3(-10f, 0.5f, -6f), new Vector3(3f, 0.2f, 6f), new Color(0.55f, 0.5f, 0.45f));
        slope.Transform.LocalEulerAngles = new Vector3(-12f, 0f, 0f);

        // Roof on four posts: 4 m square, open on every side.
        Solid("roof", RoofCentre + new Vector3(0f, RoofUnderside + 0.1f, 0f), new Vector3(4f, 0.2f, 4f), new Color(0.5f, 0.3f, 0.25f));
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1.9f, -1.9f), (1.9f, -1.9f), (-1.9f, 1.9f), (1.9f, 1.9f)])
        {
            Solid("roofpost", RoofCentre + new Vector3(x, RoofUnderside * 0.5f, z), new Vector3(0.15f, RoofUnderside, 0.15f), new Color(0.4f, 0.25f, 0.2f));
        }

        var car = Solid("parkedcar", CarCentre, new Vector3(1.8f, 1.5f, 4.2f), new Color(0.7f, 0.15f, 0.12f));
        car.Tag = "AICar";
        car.AddComponent<RigidBody>().IsKinematic = true;

        Templates.Instantiate(PedestrianTemplates.Kinds[0].Name, PedestrianAt, Quaternion.Identity);

        new SceneObject("CrossPlatformInput").AddComponent<ESCrossPlatformInputManager>();
        var walker = WalkerTemplates.Build(type);
        walker.Transform.Position = Start;

        var third = new SceneObject("ThirdCam") { Tag = "MainCamera" };
        third.Transform.Position = Start + new Vector3(0f, 2f, -5f);
        third.AddComponent<Camera>();
        third.AddComponent<AudioListener>();
        var chase = third.AddComponent<UL_BikeThirdCam>();
        chase.findbyname = true;
        chase.Gameobjname = WalkerTemplates.Name;
        chase.DistanceFromTarget = 4f;

        // The tilt starts 1.5 m above the feet (the mouse moves it within 0..2 m).
        chase.mouseY = -1.5f;

        walker.GetComponent<ES_UniversalCharacterController>()!.ThirdCam = third.Transform;
    }

    private static SceneObject Solid(string name, Vector3 at, Vector3 size, Color colour)
    {
        var o = Primitives.Create(PrimitiveType.Cube, name);
        o.Transform.Position = at;
        o.Transform.LocalScale = size;
        o.GetComponent<MeshRenderer>()!.Material = new Material(name) { Color = colour };
        o.AddComponent<BoxCollider>();
        return o;
    }
}
