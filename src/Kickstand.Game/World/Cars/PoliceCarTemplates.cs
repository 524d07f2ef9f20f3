using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The police car and the tractor, built of primitives. Numbers that are scene data:
/// - Police car: 10 m/s top speed (model 0 tops out near 15 m/s, so a rider at full throttle gets away), 8 m/s² and 120°/s on its agent, 1.6 m of clearance. Its origin is the front bumper
///   (the body lies behind it), so the 2 m catch distance is measured from the nose: a car meeting a bike from behind,
///   ahead or the side gets within 2 m of it before the bodies touch.
/// - Tractor: 8 m/s, 4 m/s², 90°/s, 1.4 m of clearance.
/// Both are kinematic bodies tagged "car" (never "police", which marks police bikes); the agent stays off until the
/// car's start-up enables it.
/// </summary>
public static class PoliceCarTemplates
{
    public const string Multi = "policecarmulti";
    public const string Tractor1 = "raktorimultiin1";
    public const string Tractor2 = "raktorimultiin2";

    public const float CarSpeed = 10f;
    public const float CarAcceleration = 8f;
    public const float CarTurnRate = 120f;
    public const float CarLength = 4.6f;
    public const float TractorSpeed = 8f;

    private static readonly Lazy<AudioClip> EngineClip = new(() =>
        Synth.ToClip("policeengine", Synth.MakeLoop(Synth.LowPass(Synth.Tone(Waveform.Saw, 55f, 1f, 0.35f), 500f), 0.05f)));

    public static void Register(Runtime rt)
    {
        rt.Templates.Register(Multi, () => Networked(PoliceCar(Multi)));
        rt.Templates.Register(Tractor1, () => Networked(Tractor(Tractor1)));
        rt.Templates.Register(Tractor2, () => Networked(Tractor(Tractor2)));
    }

    // The room copies carry a networked view (it removes itself outside the online tracks).
    private static SceneObject Networked(SceneObject o)
    {
        o.AddComponent<RoomView>();
        return o;
    }

    /// <summary>Blue badge of a patrolling car and red one of a chasing car, drawn in code.</summary>
    public static Sprite Badge(Color colour, string name)
    {
        const int n = 32;
        var t = new Texture2D(n, n);
        var fill = colour.ToColor32();
        var rim = new Color32(255, 255, 255);
        for (var y = 0; y < n; y++)
        {
            for (var x = 0; x < n; x++)
            {
                var dx = x - 15.5f;
                var dy = y - 15.5f;
                var r = MathF.Sqrt((dx * dx) + (dy * dy));
                t.SetPixel(x, y, r > 15.5f ? new Color32(0, 0, 0, 0) : r > 12.5f ? rim : fill);
            }
        }

        t.Apply();
        return new Sprite(t) { Name = name };
    }

    public static SceneObject PoliceCar(string name)
    {
        var car = new SceneObject(name) { Tag = "car" };
        var back = -CarLength * 0.5f;
        var white = new Color(0.95f, 0.95f, 0.95f);
        Part(car, "body", PrimitiveType.Cube, new Vector3(0f, 0.6f, back), new Vector3(1.9f, 0.8f, CarLength), white);

        // Child 1: the mood badge over the roof.
        var badge = new SceneObject("badge");
        badge.Transform.SetParent(car.Transform, keepWorld: false);
        badge.Transform.LocalPosition = new Vector3(0f, 2.6f, back);
        badge.Transform.LocalScale = new Vector3(3f, 3f, 3f);
        var normal = Badge(new Color(0.15f, 0.3f, 0.95f), "normal");
        var angry = Badge(new Color(0.95f, 0.1f, 0.1f), "angry");
        badge.AddComponent<SpriteRenderer>().Sprite = normal;

        Part(car, "doors", PrimitiveType.Cube, new Vector3(0f, 0.6f, back), new Vector3(1.92f, 0.3f, 2.2f), new Color(0.1f, 0.2f, 0.75f));
        Part(car, "cabin", PrimitiveType.Cube, new Vector3(0f, 1.25f, back - 0.2f), new Vector3(1.7f, 0.55f, 2.4f), new Color(0.15f, 0.18f, 0.22f));
        Part(car, "lampblue", PrimitiveType.Cube, new Vector3(-0.35f, 1.6f, back - 0.2f), new Vector3(0.6f, 0.15f, 0.3f), new Color(0.1f, 0.3f, 1f));
        Part(car, "lampred", PrimitiveType.Cube, new Vector3(0.35f, 1.6f, back - 0.2f), new Vector3(0.6f, 0.15f, 0.3f), new Color(1f, 0.1f, 0.1f));
        var wheels = Wheels(car, 0.36f, 0.85f, -0.75f, -CarLength + 0.85f, 0.36f);

        var box = car.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, 0.85f, back);
        box.Size = new Vector3(1.9f, 1.3f, CarLength);
        var body = car.AddComponent<RigidBody>();
        body.IsKinematic = true;
        body.Mass = 1500f;
        var sound = car.AddComponent<AudioSource>();
        sound.Clip = EngineClip.Value;
        sound.Loop = true;
        sound.SpatialBlend = 1f;
        sound.Volume = 0.5f;
        sound.MaxDistance = 120f;

        var agent = car.AddComponent<NavAgent>();
        agent.Speed = CarSpeed;
        agent.Acceleration = CarAcceleration;
        agent.AngularSpeed = CarTurnRate;
        agent.Radius = 1.6f;
        agent.Enabled = false;
        var police = car.AddComponent<policecar>();
        police.normalimage = normal;
        police.angryimage = angry;
        (police.rengas1, police.rengas2, police.rengas3, police.rengas4) = (wheels[0], wheels[1], wheels[2], wheels[3]);
        return car;
    }

    public static SceneObject Tractor(string name)
    {
        var tractor = new SceneObject(name) { Tag = "car" };
        Part(tractor, "body", PrimitiveType.Cube, new Vector3(0f, 1.1f, 0.3f), new Vector3(1.2f, 0.9f, 2.4f), new Color(0.2f, 0.55f, 0.2f));
        Part(tractor, "cab", PrimitiveType.Cube, new Vector3(0f, 2.1f, -0.5f), new Vector3(1.4f, 1.2f, 1.3f), new Color(0.75f, 0.85f, 0.9f));
        var wheels = Wheels(tractor, 0.75f, 0.95f, 1.1f, -0.8f, 0.5f);
        var box = tractor.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, 1.3f, 0f);
        box.Size = new Vector3(2.2f, 2.6f, 3.6f);
        tractor.AddComponent<RigidBody>().IsKinematic = true;
        var agent = tractor.AddComponent<NavAgent>();
        agent.Speed = TractorSpeed;
        agent.Acceleration = 4f;
        agent.AngularSpeed = 90f;
        agent.Radius = 1.4f;
        var t = tractor.AddComponent<raktori2>();
        (t.rengas1, t.rengas2, t.rengas3, t.rengas4) = (wheels[0], wheels[1], wheels[2], wheels[3]);
        return tractor;
    }

    // Four wheel visuals rengas1..4: front left, front right, rear left, rear right; rear ones may be bigger.
    private static Transform[] Wheels(SceneObject root, float rearRadius, float track, float frontZ, float rearZ, float frontRadius)
    {
        var tyre = new Color(0.08f, 0.08f, 0.08f);
        var result = new Transform[4];
        for (var i = 0; i < 4; i++)
        {
            var front = i < 2;
            var r = front ? frontRadius : rearRadius;
            var x = (i % 2 == 0 ? -1f : 1f) * track;
            var hub = new SceneObject("rengas" + (i + 1));
            hub.Transform.SetParent(root.Transform, keepWorld: false);
            hub.Transform.LocalPosition = new Vector3(x, r, front ? frontZ : rearZ);
            var w = Part(hub, "tyre", PrimitiveType.Cylinder, Vector3.Zero, new Vector3(2f * r, 0.15f, 2f * r), tyre);
            w.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
            Part(hub, "spoke", PrimitiveType.Cube, Vector3.Zero, new Vector3(0.17f, 1.6f * r, 0.12f), new Color(0.7f, 0.7f, 0.7f));
            result[i] = hub.Transform;
        }

        return result;
    }

    private static Transform Part(SceneObject root, string name, PrimitiveType type, Vector3 at, Vector3 size, Color colour)
    {
        var part = Primitives.Create(type, name);
        part.Transform.SetParent(root.Transform, keepWorld: false);
        part.Transform.LocalPosition = at;
        part.Transform.LocalScale = size;
        part.GetComponent<MeshRenderer>()!.Material = new Material(name) { Color = colour };
        return part.Transform;
    }
}
