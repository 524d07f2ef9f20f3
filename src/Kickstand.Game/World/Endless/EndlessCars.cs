using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The endless road's three traffic cars: a rigid body on four wheel colliders (each with its tyre as child 0), front
/// axle steering and rear axle driving, a body collider and a wider near-miss trigger, both tagged "car". The body's
/// drag sets the cruising speed: at the full 500 N·m on each rear wheel (radius 0.34 m) a car settles at 10, 12 or
/// 14 m/s.
/// </summary>
public static class EndlessCars
{
    public const string Tag = "car";
    public const float WheelRadius = 0.34f;
    public const float MaxSteer = 30f;

    public static readonly EndlessCarKind[] Kinds =
    [
        new("endless_hatch", new Vector3(1.7f, 1.35f, 3.9f), 1000f, 10f, new Color(0.82f, 0.16f, 0.12f)),
        new("endless_saloon", new Vector3(1.8f, 1.35f, 4.6f), 1200f, 12f, new Color(0.2f, 0.32f, 0.72f)),
        new("endless_estate", new Vector3(1.85f, 1.5f, 4.8f), 1300f, 14f, new Color(0.9f, 0.9f, 0.86f)),
    ];

    private static readonly Material Glass = new("car_glass_mat") { Color = new Color(0.3f, 0.4f, 0.5f) };
    private static readonly Material Tyre = new("car_tyre_mat") { Color = new Color(0.08f, 0.08f, 0.08f) };

    /// <summary>Drag per second that balances the drive force at the cruising speed.</summary>
    public static float Drag(EndlessCarKind kind) => 2f * 500f / WheelRadius / (kind.Mass * kind.Cruise);

    public static SceneObject Build(EndlessCarKind kind) => Build(kind, traffic: true, out _);

    /// <summary>The car; a traffic car also gets its near-miss trigger and <see cref="vehicleScript"/>.</summary>
    public static SceneObject Build(EndlessCarKind kind, bool traffic, out List<AxleInfo> axles)
    {
        var size = kind.Size;
        var root = new SceneObject(kind.Name) { Tag = Tag, Layer = CarTemplates.TrafficLayer };
        const float bottom = 0.4f;
        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(size.X, size.Y - bottom, size.Z);
        box.Center = new Vector3(0f, bottom + ((size.Y - bottom) * 0.5f), 0f);
        var body = root.AddComponent<RigidBody>();
        body.Mass = kind.Mass;
        body.Drag = Drag(kind);
        body.AngularDrag = 1f;
        body.CenterOfMass = new Vector3(0f, 0.35f, 0f);

        var paint = new Material(kind.Name + "_mat") { Color = kind.Color };
        Part(root.Transform, "Body", PrimitiveType.Cube, new Vector3(0f, 0.75f, 0f), new Vector3(size.X, 0.7f, size.Z), paint);
        Part(root.Transform, "Cabin", PrimitiveType.Cube, new Vector3(0f, 1.1f + ((size.Y - 1.1f) * 0.5f), -size.Z * 0.06f),
            new Vector3(size.X * 0.9f, size.Y - 1.1f, size.Z * 0.5f), Glass);

        var axle = (size.Z * 0.5f) - 0.75f;
        var track = (size.X * 0.5f) - 0.15f;
        axles =
        [
            new AxleInfo { leftWheel = Wheel(root, "FL", new Vector3(-track, 0.5f, axle)), rightWheel = Wheel(root, "FR", new Vector3(track, 0.5f, axle)), steering = true },
            new AxleInfo { leftWheel = Wheel(root, "RL", new Vector3(-track, 0.5f, -axle)), rightWheel = Wheel(root, "RR", new Vector3(track, 0.5f, -axle)), motor = true },
        ];
        if (traffic)
        {
            var near = new SceneObject("nearmiss") { Tag = Tag, Layer = CarTemplates.TrafficLayer };
            near.Transform.SetParent(root.Transform, false);
            near.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
            var trigger = near.AddComponent<BoxCollider>();
            trigger.IsTrigger = true;
            trigger.Size = new Vector3(size.X + 2.4f, 1.6f, size.Z + 1f);

            var script = root.AddComponent<vehicleScript>();
            script.maxSteeringAngle = MaxSteer;
            script.axleInfos = axles;
        }

        BlobShadow.Add(root.Transform, new Vector3(0f, 0.03f, 0f), size.Z + 0.4f, size.X + 0.3f);
        return root;
    }

    private static WheelCollider Wheel(SceneObject root, string name, Vector3 local)
    {
        var o = new SceneObject("Wheel" + name) { Layer = CarTemplates.TrafficLayer };
        o.Transform.SetParent(root.Transform, keepWorld: false);
        o.Transform.LocalPosition = local;
        var wheel = o.AddComponent<WheelCollider>();
        wheel.Radius = WheelRadius;
        wheel.SuspensionDistance = 0.25f;
        wheel.SuspensionSpring = new WheelSpring(35000f, 4500f, 0.5f);
        var forward = WheelFrictionCurve.DefaultForward;
        forward.Stiffness = CarTemplates.ForwardGrip;
        wheel.ForwardFriction = forward;

        // Child 0 is the visual the car poses on the wheel: a holder, with the tyre turned onto the axle inside it.
        var visual = new SceneObject("visual");
        visual.Transform.SetParent(o.Transform, false);
        var tyre = Part(visual.Transform, "Tyre", PrimitiveType.Cylinder, Vector3.Zero, new Vector3(WheelRadius * 2f, 0.12f, WheelRadius * 2f), Tyre);
        tyre.Transform.LocalRotation = Rot.Euler(0f, 0f, 90f);
        return wheel;
    }

    private static SceneObject Part(Transform parent, string name, PrimitiveType type, Vector3 position, Vector3 scale, Material material)
    {
        var o = Primitives.Create(type, name);
        o.Transform.SetParent(parent, keepWorld: false);
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = scale;
        o.GetComponent<MeshRenderer>()!.Material = material;
        return o;
    }
}

/// <summary>One endless-road car: name, size, mass, cruising speed (m/s) and paint.</summary>
public sealed record EndlessCarKind(string Name, Vector3 Size, float Mass, float Cruise, Color Color);
