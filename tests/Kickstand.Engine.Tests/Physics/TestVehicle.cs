/*
 * Builds the vehicle that the wheel tests share: a root object with a box collider and rigid body,
 * and child objects carrying the wheels. The constructor needs an existing scene and does all the
 * setup; tests then change the wheels through Front, Rear or ForAll and step the scene. Suspension
 * travel, spring target and masses come from the caller, while wheel radius and spring strength
 * are fixed.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.PhysicsLayer;

/// <summary>A box body on wheel colliders with the bike's suspension values, placed so the wheels rest on y = 0.</summary>
internal sealed class TestVehicle
{
    public TestVehicle(float mass, float travel = 0.2f, float target = 0.9f, float wheelMass = 1000f, bool fourWheels = true, Vector3? position = null, float frontAt = 0.8f, float rearAt = 0.8f)
    {
        const float radius = 0.3f;
        // Mount height at which the springs sit at their target: (1 − 0.9)·0.2 + 0.3 = 0.32 m with
        // the defaults.
        var rest = ((1f - target) * travel) + radius;
        Root = new SceneObject("vehicle");
        Root.Transform.Position = (position ?? Vector3.Zero) + new Vector3(0f, rest, 0f);
        var box = Root.AddComponent<BoxCollider>();
        box.Size = new Vector3(1f, 0.3f, 2f);
        // The box's lower face is 0.25 m below the root, leaving 0.07 m of clearance at the
        // default rest height.
        box.Center = new Vector3(0f, -0.1f, 0f);
        Body = Root.AddComponent<RigidBody>();
        Body.Mass = mass;
        // Set explicitly, otherwise it would follow the box's lowered centre. At the root, the
        // wheel offsets are also the lever arms.
        Body.CenterOfMass = Vector3.Zero;
        if (!fourWheels)
        {
            // Two wheels in line cannot resist roll, so the body is kept from tipping over.
            Body.Constraints = RigidbodyConstraints.FreezeRotationZ;
        }

        // Front wheels come first: Front and Rear split the array in the middle and tests index
        // into it.
        var spots = fourWheels
            ? new[] { new Vector3(-0.6f, 0f, frontAt), new Vector3(0.6f, 0f, frontAt), new Vector3(-0.6f, 0f, -rearAt), new Vector3(0.6f, 0f, -rearAt) }
            : new[] { new Vector3(0f, 0f, frontAt), new Vector3(0f, 0f, -rearAt) };
        Wheels = spots.Select((p, i) =>
        {
            var o = new SceneObject($"wheel{i}");
            o.Transform.SetParent(Root.Transform, false);
            o.Transform.LocalPosition = p;
            var w = o.AddComponent<WheelCollider>();
            w.Radius = radius;
            w.SuspensionDistance = travel;
            w.Mass = wheelMass;
            w.SuspensionSpring = new WheelSpring(35000f, 5000f, target);
            return w;
        }).ToArray();
    }

    public SceneObject Root { get; }

    public RigidBody Body { get; }

    public WheelCollider[] Wheels { get; }

    public IEnumerable<WheelCollider> Front => Wheels.Take(Wheels.Length / 2);

    public IEnumerable<WheelCollider> Rear => Wheels.Skip(Wheels.Length / 2);

    public float Speed => Body.Velocity.Length();

    /// <summary>Current compression of a wheel from its pose: travel minus the drop below the mount.</summary>
    public static float Compression(WheelCollider w)
    {
        // At default rest the wheel centre is 0.02 m below the mount, giving 0.2 − 0.02 = 0.18.
        w.GetWorldPose(out var p, out _);
        var drop = Vector3.Dot(w.Transform.TransformPoint(w.Center) - p, w.Transform.Up);
        return w.SuspensionDistance - drop;
    }

    public void ForAll(Action<WheelCollider> set)
    {
        foreach (var w in Wheels)
        {
            set(w);
        }
    }
}
