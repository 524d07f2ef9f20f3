using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Benchmarks.PhysicsLayer;

/// <summary>Builds the benchmark scenes: a ground of static boxes, four-wheel cars and loose boxes.</summary>
internal static class PhysicsBenchScene
{
    public const int GroundColumns = 40;
    public const int GroundRows = 25;
    public const float Tile = 5f;

    /// <summary>1 000 static 5 m tiles, 200 m by 125 m, top at y = 0, centred on the origin.</summary>
    public static void Ground()
    {
        for (var x = 0; x < GroundColumns; x++)
        {
            for (var z = 0; z < GroundRows; z++)
            {
                var tile = new SceneObject("tile");
                tile.Transform.Position = new Vector3((x - (GroundColumns / 2f) + 0.5f) * Tile, -0.5f, (z - (GroundRows / 2f) + 0.5f) * Tile);
                tile.AddComponent<BoxCollider>().Size = new Vector3(Tile, 1f, Tile);
            }
        }
    }

    /// <summary>The ground, 50 cars in a grid of 16 m and 200 loose boxes of 5 kg scattered over it.</summary>
    public static void CarsAndBoxes(List<RigidBody> cars)
    {
        Ground();
        for (var i = 0; i < 50; i++)
        {
            cars.Add(Car(new Vector3(((i % 10) - 5f) * 16f, 0f, ((i / 10) - 2.5f) * 16f)));
        }

        var random = new Random(7);
        for (var i = 0; i < 200; i++)
        {
            var o = new SceneObject("loose");
            o.Transform.Position = new Vector3((random.NextSingle() - 0.5f) * 180f, 0.5f + (random.NextSingle() * 2f), (random.NextSingle() - 0.5f) * 110f);
            o.AddComponent<BoxCollider>().Size = new Vector3(0.5f + random.NextSingle());
            o.AddComponent<RigidBody>().Mass = 5f;
        }
    }

    /// <summary>A 150 kg box on four wheels with the bike's suspension, steering a little so it drives in a circle.</summary>
    public static RigidBody Car(Vector3 at)
    {
        const float radius = 0.3f;
        const float travel = 0.2f;
        const float target = 0.9f;
        var root = new SceneObject("car");
        root.Transform.Position = at + new Vector3(0f, ((1f - target) * travel) + radius, 0f);
        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(1f, 0.3f, 2f);
        box.Center = new Vector3(0f, -0.1f, 0f);
        var body = root.AddComponent<RigidBody>();
        body.Mass = 150f;
        body.CenterOfMass = Vector3.Zero;
        var i = 0;
        foreach (var p in new[] { new Vector3(-0.6f, 0f, 0.8f), new Vector3(0.6f, 0f, 0.8f), new Vector3(-0.6f, 0f, -0.8f), new Vector3(0.6f, 0f, -0.8f) })
        {
            var o = new SceneObject($"wheel{i++}");
            o.Transform.SetParent(root.Transform, false);
            o.Transform.LocalPosition = p;
            var w = o.AddComponent<WheelCollider>();
            w.Radius = radius;
            w.SuspensionDistance = travel;
            w.Mass = 20f;
            w.SuspensionSpring = new WheelSpring(35000f, 5000f, target);
            w.SteerAngle = p.Z > 0f ? 15f : 0f;
        }

        return body;
    }

    /// <summary>What a game's FixedUpdate would do: throttle while slower than 6 m/s, else coast.</summary>
    public static void Drive(RigidBody car)
    {
        var torque = car.Velocity.LengthSquared() < 36f ? 200f : 0f;
        var wheels = car.Wheels;
        for (var i = 2; i < wheels.Count; i++)
        {
            wheels[i].MotorTorque = torque;
        }
    }
}
