using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The traffic car templates, built of primitives, registered by name for the spawner's pool.
///
/// Choices, shared by every template unless its row says otherwise:
/// - Body: one box collider on the root tagged "AIVehicle", so a kill volume takes the whole car and the bike's
///   contacts read the tag; 1 000–1 600 kg with the centre of mass low (0.35 m) so the cars do not roll in bends.
/// - Wheels: four wheel colliders (radius 0.34 m, 0.25 m of travel, spring 35 000 N/m and damper 4 500 as the engine's
///   defaults) in `frontwheel` and `rearwheel`; all four drive, as the car's motor step gives every wheel the torque.
/// - Torque: driving, the body's drag is 0.5 per second, so 13.84 m/s (program speed 50) needs about 7 000 N on a
///   1 000 kg car; 800 N·m per wheel at 0.34 m gives 9 400 N, so every template reaches 50 on the flat (the batch
///   update caps it there) and the heavier ones get more torque in proportion.
/// - Sensor: a trigger box from 2.5 m to 7 m ahead of the car's centre, 1.6 m wide (within its lane) and 0.4–1.4 m
///   above the road, on <see cref="SensorLayer"/>. It reaches past `fowardsensor` (5.5 m), so a car ahead is taken as
///   blocker before it is close. It does not see stop lines: the body meets the stop line's trigger at its near edge,
///   braking with drag 10 stops the car within about 1.5 m, so the nose waits at the line and the sensor ends about
///   5 m from the junction's centre, short of the crossing lanes, touching nothing that moves. A sensor that saw stop
///   lines would pick up the light of another approach while turning inside the junction and stop there.
/// - The bodies lie on <see cref="TrafficLayer"/>, which, like the sensors, ignores the road nodes' layer: passing a
///   node's trigger would otherwise end a contact, which makes a car forget the light it waits at.
/// - `ESCheckForCrashState` with `OptimizeForMobile` on (the pool's options may turn it off).
/// - The van is the slow one (`topspeed` 35, `IgnoreOverTake` off) for the others to overtake; the taxi and the
///   pickup back up after a close impact (`UseReverse`).
/// </summary>
public static class CarTemplates
{
    /// <summary>Physics layer of the traffic cars.</summary>
    public const int TrafficLayer = 10;

    /// <summary>Physics layer of the cars' sensors: they see vehicles and obstacles, not road nodes or stop lines.</summary>
    public const int SensorLayer = 11;

    public const string Tag = "AIVehicle";

    public const float WheelRadius = 0.34f;

    /// <summary>Forward tyre grip: the driving drag of 0.5 holds a car on grip 1 below 50.</summary>
    public const float ForwardGrip = 2f;

    public const float SensorStart = 2.5f;

    public const float SensorEnd = 7f;

    public static readonly CarKind[] Kinds =
    [
        new("AICar/hatchback", new Vector3(1.7f, 1.3f, 3.9f), 1000f, 1600f, 50f, IgnoreOverTake: true, UseReverse: false, new Color(0.8f, 0.15f, 0.12f), CabinShare: 0.55f),
        new("AICar/saloon", new Vector3(1.8f, 1.3f, 4.6f), 1200f, 1920f, 50f, IgnoreOverTake: true, UseReverse: false, new Color(0.2f, 0.3f, 0.7f), CabinShare: 0.45f),
        new("AICar/van", new Vector3(1.9f, 2f, 4.8f), 1600f, 2200f, 35f, IgnoreOverTake: false, UseReverse: false, new Color(0.92f, 0.92f, 0.9f), CabinShare: 0.8f),
        new("AICar/pickup", new Vector3(1.9f, 1.5f, 5f), 1400f, 2240f, 50f, IgnoreOverTake: true, UseReverse: true, new Color(0.25f, 0.45f, 0.25f), CabinShare: 0.35f),
        new("AICar/taxi", new Vector3(1.8f, 1.3f, 4.5f), 1200f, 1920f, 50f, IgnoreOverTake: true, UseReverse: true, new Color(0.95f, 0.78f, 0.1f), CabinShare: 0.45f),
    ];

    public static string[] Names => [.. Kinds.Select(k => k.Name)];

    public static void RegisterAll(Runtime runtime)
    {
        foreach (var kind in Kinds)
        {
            runtime.Templates.Register(kind.Name, () => Build(kind));
        }
    }

    public static SceneObject Build(CarKind kind)
    {
        var root = new SceneObject(kind.Name[(kind.Name.IndexOf('/') + 1)..]) { Tag = Tag, Layer = TrafficLayer };
        var size = kind.Size;
        var bottom = 0.4f;
        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(size.X, size.Y - bottom, size.Z);
        box.Center = new Vector3(0f, bottom + ((size.Y - bottom) * 0.5f), 0f);
        var body = root.AddComponent<RigidBody>();
        body.Mass = kind.Mass;
        body.CenterOfMass = new Vector3(0f, 0.35f, 0f);

        var paint = new Material(kind.Name) { Color = kind.Color };
        var lower = Part(root.Transform, "Body", PrimitiveType.Cube, new Vector3(0f, 0.75f, 0f), new Vector3(size.X, 0.7f, size.Z), paint);
        _ = lower;
        var cabinLength = size.Z * kind.CabinShare;
        Part(root.Transform, "Cabin", PrimitiveType.Cube, new Vector3(0f, 1.1f + ((size.Y - 1.1f) * 0.5f), -size.Z * 0.08f),
            new Vector3(size.X * 0.9f, size.Y - 1.1f, cabinLength), new Material("glass") { Color = new Color(0.3f, 0.4f, 0.5f) });

        var ai = root.AddComponent<ESVehicleAI>();
        ai.EngineTorque = kind.Torque;
        ai.topspeed = kind.TopSpeed;
        ai.IgnoreOverTake = kind.IgnoreOverTake;
        ai.UseReverse = kind.UseReverse;
        var axle = (size.Z * 0.5f) - 0.75f;
        var track = (size.X * 0.5f) - 0.15f;
        ai.frontwheel = [Wheel(root, "FL", new Vector3(-track, 0.5f, axle)), Wheel(root, "FR", new Vector3(track, 0.5f, axle))];
        ai.rearwheel = [Wheel(root, "RL", new Vector3(-track, 0.5f, -axle)), Wheel(root, "RR", new Vector3(track, 0.5f, -axle))];
        ai.frontwheelmeshes = [WheelModel(root, ai.frontwheel[0]), WheelModel(root, ai.frontwheel[1])];
        ai.rearwheelmeshes = [WheelModel(root, ai.rearwheel[0]), WheelModel(root, ai.rearwheel[1])];

        var sensor = new SceneObject("Sensor") { Layer = SensorLayer };
        sensor.Transform.SetParent(root.Transform, keepWorld: false);
        var reach = SensorEnd - SensorStart;
        sensor.Transform.LocalPosition = new Vector3(0f, 0.9f, SensorStart + (reach * 0.5f));
        var trigger = sensor.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(1.6f, 1f, reach);
        trigger.IsTrigger = true;

        root.AddComponent<ESCheckForCrashState>().OptimizeForMobile = true;

        // The blob shadow under the car, which the graphics option switches off where real shadows fall.
        BlobShadow.Add(root.Transform, new Vector3(0f, 0.03f, 0f), size.Z + 0.4f, size.X + 0.3f);
        return root;
    }

    private static WheelCollider Wheel(SceneObject root, string name, Vector3 local)
    {
        var o = new SceneObject("Wheel" + name) { Layer = TrafficLayer };
        o.Transform.SetParent(root.Transform, keepWorld: false);
        o.Transform.LocalPosition = local;
        var wheel = o.AddComponent<WheelCollider>();
        wheel.Radius = WheelRadius;
        wheel.SuspensionDistance = 0.25f;
        wheel.SuspensionSpring = new WheelSpring(35000f, 4500f, 0.5f);
        var forward = WheelFrictionCurve.DefaultForward;
        forward.Stiffness = ForwardGrip;
        wheel.ForwardFriction = forward;
        return wheel;
    }

    /// <summary>A wheel model: a holder posed on the wheel collider, holding a tyre cylinder turned onto its axle.</summary>
    private static Transform WheelModel(SceneObject root, WheelCollider wheel)
    {
        var holder = new SceneObject(wheel.SceneObject.Name + "Model");
        holder.Transform.SetParent(root.Transform, keepWorld: false);
        holder.Transform.LocalPosition = wheel.Transform.LocalPosition - new Vector3(0f, 0.15f, 0f);
        var tyre = Part(holder.Transform, "Tyre", PrimitiveType.Cylinder, Vector3.Zero, new Vector3(WheelRadius * 2f, 0.12f, WheelRadius * 2f),
            new Material("tyre") { Color = new Color(0.08f, 0.08f, 0.08f) });
        tyre.LocalRotation = Rot.Euler(0f, 0f, 90f);
        return holder.Transform;
    }

    private static Transform Part(Transform parent, string name, PrimitiveType type, Vector3 position, Vector3 scale, Material material)
    {
        var o = Primitives.Create(type, name);
        o.Transform.SetParent(parent, keepWorld: false);
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = scale;
        o.GetComponent<MeshRenderer>()!.Material = material;
        return o.Transform;
    }
}

/// <summary>One car template's figures.</summary>
public sealed record CarKind(string Name, Vector3 Size, float Mass, float Torque, float TopSpeed, bool IgnoreOverTake, bool UseReverse, Color Color, float CabinShare);
