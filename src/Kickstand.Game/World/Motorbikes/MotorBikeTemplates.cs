using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The traffic motorbike templates, built of primitives and registered by name for the spawner's motorbike pool.
///
/// Choices, shared by every template:
/// - Root tagged "AIVehicle" on <see cref="CarTemplates.TrafficLayer"/> (it passes the road nodes like the cars), its
///   origin on the ground midway between the wheels. One box collider from 0.3 m above the ground to the seat carries
///   the contacts; the rider is drawn only (no ragdoll, no colliders).
/// - Mass is bike and rider together, 120–190 kg, with the centre of mass 0.6 m up; the inertia is that of a solid
///   block wheelbase + 0.5 m long, 1.4 m high (rider included) and 0.6 m wide, so it pitches like a ridden bike.
/// - Two raycast suspensions with the defaults (spring 20 000 N/m, damper 2 000, rest 0.3 m) carry the body in both
///   modes: per wheel a quarter of a ton needs under 5 cm of the 30 cm, the bounce is about 2.6 Hz at a damping ratio
///   near 0.8, so the bike settles from the spawner's 1.3 m drop in half a second without striking the body. The
///   mounts sit where the ray rests on flat ground, so the root rests on the ground.
/// - The wheel colliders `FrontWheelCol`/`RearWheelCol` only sense (they push nothing): the controller drives while
///   the front one is down and poses the wheel models on them. Their 15 cm of travel keep the front wheel counted as
///   down over the bumps the suspension rides.
/// - The sensor is a trigger 1.2–4.5 m ahead, 1.2 m wide (within the 4 m lane), 0.4–1.4 m up, on
///   <see cref="SensorLayer"/>. A light's trigger starts 1.5 m before its stop line and drag 500 stops a bike at
///   10 m/s within a metre, so a bike waits with its sensor short of the line and of the crossing lanes; a car ahead
///   is taken while its centre is more than 2 m ahead, about 2 m of gap behind its tail.
/// - The rider is the engine's humanoid rig in a fixed seated pose (speed and lean parameters unused); the bars and
///   the pegs are placed where that pose puts the hands and the feet.
/// - Sound: an engine loop synthesised once, on a 3D source (heard within about 60 m).
/// </summary>
public static partial class MotorBikeTemplates
{
    public const string Tag = "AIVehicle";

    /// <summary>Physics layer of the motorbikes' sensors.</summary>
    public const int SensorLayer = 13;

    public const float SensorStart = 1.2f;

    public const float SensorEnd = 4.5f;

    public const float BodyBottom = 0.3f;

    /// <summary>Height of the centre of mass, bike and rider together.</summary>
    public const float MassHeight = 0.6f;

    public static readonly MotorBikeKind[] Kinds =
    [
        new("AIBike/scooter", MotorBikeLook.Scooter, 1.25f, 0.2f, 120f, 0.78f, 70f, [0.25f], new Color(0.35f, 0.75f, 0.8f), new Color(0.85f, 0.55f, 0.15f)),
        new("AIBike/moped", MotorBikeLook.Moped, 1.2f, 0.28f, 115f, 0.82f, 60f, [0.25f], new Color(0.85f, 0.2f, 0.55f), new Color(0.25f, 0.3f, 0.35f)),
        new("AIBike/streetbike", MotorBikeLook.Street, 1.45f, 0.3f, 190f, 0.82f, 140f, [0.2f], new Color(0.1f, 0.2f, 0.75f), new Color(0.15f, 0.15f, 0.15f)),
        new("AIBike/trailbike", MotorBikeLook.Trail, 1.45f, 0.34f, 160f, 0.92f, 110f, [0.25f], new Color(0.95f, 0.5f, 0.05f), new Color(0.2f, 0.5f, 0.25f)),
    ];

    public static string[] Names => [.. Kinds.Select(k => k.Name)];

    /// <summary>One seated pose for every traffic rider: no parameter moves it.</summary>
    private static readonly Lazy<AnimatorController> SeatedController = new(() =>
    {
        var c = new AnimatorController("TrafficRider");
        c.AddLayer("Base Layer").AddState("Ride", new SitMotion { LeanParameter = null, SpeedParameter = null });
        return c;
    });

    public static void RegisterAll(Runtime runtime)
    {
        foreach (var kind in Kinds)
        {
            runtime.Templates.Register(kind.Name, () => Build(kind));
        }
    }

    /// <summary>The template of <paramref name="kind"/>; a gearbox the controller could not start is refused here, naming it.</summary>
    public static SceneObject Build(MotorBikeKind kind)
    {
        var root = new SceneObject(kind.Name[(kind.Name.IndexOf('/') + 1)..]) { Tag = Tag, Layer = CarTemplates.TrafficLayer };
        var wb = kind.Wheelbase;
        var r = kind.WheelRadius;
        var half = wb * 0.5f;

        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.45f, kind.SeatHeight - BodyBottom, wb * 0.85f);
        box.Center = new Vector3(0f, (kind.SeatHeight + BodyBottom) * 0.5f, 0f);
        var body = root.AddComponent<RigidBody>();
        body.Mass = kind.Mass;
        body.CenterOfMass = new Vector3(0f, MassHeight, 0f);
        var length = wb + 0.5f;
        body.InertiaTensor = kind.Mass / 12f * new Vector3((length * length) + (1.4f * 1.4f), (length * length) + (0.6f * 0.6f), (1.4f * 1.4f) + (0.6f * 0.6f));

        var controller = root.AddComponent<UL_MotorCycleController>();
        controller.GetControllerType = ControllerType.AI;
        controller.FrontWheel = Suspension(root, "FrontSuspension", new Vector3(0f, 0f, half), r, kind.Mass);
        controller.RearWheel = Suspension(root, "RearSuspension", new Vector3(0f, 0f, -half), r, kind.Mass);
        controller.FrontWheelCol = SensingWheel(root, "FrontWheelCol", new Vector3(0f, r + 0.05f, half), r);
        controller.RearWheelCol = SensingWheel(root, "RearWheelCol", new Vector3(0f, r + 0.05f, -half), r);
        controller.FrontWheelMesh = WheelModel(root, "FrontWheelModel", new Vector3(0f, r, half), r, kind.Look);
        controller.RearWheelMesh = WheelModel(root, "RearWheelModel", new Vector3(0f, r, -half), r, kind.Look);

        var rider = Rider(root, kind, out var hands, out var feet);
        controller.BikeHead = Bars(root, kind, hands);
        Pegs(root, kind, feet);
        BodyWork(root.Transform, kind);
        _ = rider;

        var gearbox = root.AddComponent<Ul_MotorCycleGearShift>();
        gearbox.MaxSpeed = kind.MaxSpeed;
        gearbox.gearRatios = [.. kind.GearRatios];
        if (Ul_MotorCycleGearShift.Problem(gearbox) is { } problem)
        {
            throw new InvalidOperationException($"motorbike template \"{kind.Name}\": the gearbox is unusable, {problem}");
        }

        controller.surfaceDetector = root.AddComponent<Ul_SurfaceDetector>();
        controller.surfaceDetector.SurfacePresets = Presets();
        Sound(root);
        Sensor(root);
        return root;
    }

    /// <summary>A preset per ground tag of the scenes: the roads hold, grass lets the tail go more.</summary>
    public static List<SurfacePreset> Presets() =>
    [
        new() { SurfaceName = "Road", SurfaceTagName = "Untagged" },
        new() { SurfaceName = "Street", SurfaceTagName = "street" },
        new() { SurfaceName = "Street", SurfaceTagName = "Street" },
        new() { SurfaceName = "Ramp", SurfaceTagName = "ramp" },
        new() { SurfaceName = "Grass", SurfaceTagName = "Grass", Dynamicfriction = 0.3f, SideGrip = 0.3f },
    ];

    private static Ul_Suspension Suspension(SceneObject root, string name, Vector3 at, float r, float mass)
    {
        var o = new SceneObject(name) { Layer = CarTemplates.TrafficLayer };
        o.Transform.SetParent(root.Transform, keepWorld: false);
        var s = o.AddComponent<Ul_Suspension>();
        s.WheelRaduis = r;
        var sag = mass * 9.81f * 0.5f / s.SpringConstant;
        o.Transform.LocalPosition = at + new Vector3(0f, r + s.RestLenght - sag, 0f);
        return s;
    }

    private static WheelCollider SensingWheel(SceneObject root, string name, Vector3 at, float r)
    {
        var o = new SceneObject(name) { Layer = CarTemplates.TrafficLayer };
        o.Transform.SetParent(root.Transform, keepWorld: false);
        o.Transform.LocalPosition = at;
        var wheel = o.AddComponent<WheelCollider>();
        wheel.Radius = r;
        wheel.SuspensionDistance = 0.15f;
        wheel.SensesOnly = true;
        return wheel;
    }

    private static void Sensor(SceneObject root)
    {
        var sensor = new SceneObject("Sensor") { Layer = SensorLayer };
        sensor.Transform.SetParent(root.Transform, keepWorld: false);
        var reach = SensorEnd - SensorStart;
        sensor.Transform.LocalPosition = new Vector3(0f, 0.9f, SensorStart + (reach * 0.5f));
        var trigger = sensor.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(1.2f, 1f, reach);
        trigger.IsTrigger = true;
    }

    private static void Sound(SceneObject root)
    {
        var source = root.AddComponent<AudioSource>();
        source.Clip = EngineLoop.Value;
        source.Loop = true;
        source.Volume = 0.55f;
        source.SpatialBlend = 1f;
        source.MinDistance = 3f;
        source.MaxDistance = 60f;
        root.AddComponent<Ul_BikeAudioSystem>();
    }

    /// <summary>A one-second single-cylinder thrum: a saw at 50 Hz over its octave and a little filtered noise.</summary>
    private static readonly Lazy<AudioClip> EngineLoop = new(() =>
    {
        var rate = 22050;
        var low = Synth.LowPass(Synth.Tone(Waveform.Saw, 50f, 1f, 0.5f, rate), 900f, rate);
        var high = Synth.Tone(Waveform.Square, 100f, 1f, 0.15f, rate);
        var noise = Synth.LowPass(Synth.Noise(1f, 0.25f, rate, seed: 3), 600f, rate);
        var samples = new float[low.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = Math.Clamp(low[i] + high[i] + noise[i], -1f, 1f) * 0.6f;
        }

        return Synth.ToClip("Sounds/TrafficBikeEngine", samples, rate);
    });
}
