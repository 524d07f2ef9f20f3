using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The delivery templates drawn in code: the loaded trailer "trailer2" (the depots' trailer and the daily delivery
/// event's) and the box burst "rajahys".
/// </summary>
/// <remarks>
/// Trailer, in its own frame (origin at a bike origin's height, 0.92 m, above the ground; +Z toward the bike): a railed
/// bed 0.52 m up on one free-rolling axle at z = -1, under the centre of mass, and a drawbar to the hitch at z = +1.75,
/// which lands just behind the bike's rear tyre when the trailer stands 3 m behind the bike. Masses against a bike body
/// of 2600 kg: trailer 250 kg, boxes 4 × 30 kg, 370 kg in all (the bike pulls 1.14 times its own mass).
/// </remarks>
public static class DeliveryTemplates
{
    public const string Trailer = "trailer2";
    public const string Burst = "rajahys";

    public const float TrailerMass = 250f;
    public const float BoxMass = 30f;
    public const float BoxSize = 0.55f;
    public const float HitchLimit = 70f;

    public static readonly Vector3 Hitch = new(0f, -0.45f, 1.75f);

    /// <summary>The four box places on the bed, their centres 1 cm clear of it.</summary>
    public static readonly Vector3[] BoxPlaces =
    [
        new(-0.31f, BedTop + (BoxSize * 0.5f) + 0.01f, -0.66f),
        new(0.31f, BedTop + (BoxSize * 0.5f) + 0.01f, -0.66f),
        new(-0.31f, BedTop + (BoxSize * 0.5f) + 0.01f, -1.34f),
        new(0.31f, BedTop + (BoxSize * 0.5f) + 0.01f, -1.34f),
    ];

    private const float Ground = -BikeTemplates.RideHeight;
    private const float BedTop = -0.40f;
    private const float BedWidth = 1.4f;
    private const float BedLength = 1.9f;
    private const float BedZ = -1f;
    private const float RailHeight = 0.22f;
    private const float WheelRadius = 0.28f;
    private const float WheelTrack = 0.82f;
    private const float Suspension = 0.12f;

    private static readonly Color Steel = new(0.22f, 0.24f, 0.27f);
    private static readonly Color Boards = new(0.62f, 0.46f, 0.28f);

    public static void Register(Runtime rt)
    {
        rt.Templates.Register(Trailer, BuildTrailer);
        rt.Templates.Register(Burst, BuildBurst);

        // A depot's pointer turns toward its parked goal for the rest of the scene; a later taxi ride's must win.
        rt.SetExecutionOrder(typeof(transportplace), -1);
    }

    private static SceneObject BuildTrailer()
    {
        var root = new SceneObject(Trailer);
        var body = root.AddComponent<RigidBody>();
        body.Mass = TrailerMass;
        body.Drag = BikePhysique.Drag;
        body.AngularDrag = 1f;
        body.CenterOfMass = trailer.CentreOfMass;

        Solid(root.Transform, "bed", new Vector3(0f, BedTop - 0.03f, BedZ), new Vector3(BedWidth, 0.06f, BedLength), Boards);
        var side = (BedWidth * 0.5f) - 0.02f;
        var railY = BedTop + (RailHeight * 0.5f);
        foreach (var x in (float[])[-side, side])
        {
            Solid(root.Transform, "siderail", new Vector3(x, railY, BedZ), new Vector3(0.04f, RailHeight, BedLength), Steel);
        }

        foreach (var z in (float[])[BedZ + (BedLength * 0.5f) - 0.02f, BedZ - (BedLength * 0.5f) + 0.02f])
        {
            Solid(root.Transform, "endrail", new Vector3(0f, railY, z), new Vector3(BedWidth, RailHeight, 0.04f), Steel);
        }

        // The drawbar: two arms from the bed's front corners meeting at the hitch.
        var front = BedZ + (BedLength * 0.5f);
        foreach (var x in (float[])[-0.5f, 0.5f])
        {
            var from = new Vector3(x, BedTop - 0.05f, front);
            var arm = Hitch - from;
            var bar = Look(root.Transform, "drawbar", (from + Hitch) * 0.5f, new Vector3(0.06f, 0.06f, arm.Length()), Steel);
            bar.LocalRotation = Rot.LookRotation(arm, Vector3.UnitY);
        }

        var ball = Primitives.Create(PrimitiveType.Sphere, "hitchball");
        ball.Transform.SetParent(root.Transform, false);
        ball.Transform.LocalPosition = Hitch;
        ball.Transform.LocalScale = new Vector3(0.12f);
        Strip(ball, Steel);

        Look(root.Transform, "axle", new Vector3(0f, Ground + WheelRadius, BedZ), new Vector3((WheelTrack * 2f) - 0.1f, 0.06f, 0.06f), Steel);
        var cart = root.AddComponent<trailer>();
        cart.myRigidbody = body;
        cart.rengas = Wheel(root.Transform, "rengas", -WheelTrack);
        cart.rengas2 = Wheel(root.Transform, "rengas2", WheelTrack);

        var hitch = root.AddComponent<HingeJoint>();
        hitch.Anchor = Hitch;
        hitch.Axis = Vector3.UnitY;
        hitch.MinLimit = -HitchLimit;
        hitch.MaxLimit = HitchLimit;
        hitch.UseLimits = true;

        for (var i = 0; i < BoxPlaces.Length; i++)
        {
            Box(root.Transform, i + 1);
        }

        BlobShadow.Add(root.Transform, new Vector3(0f, Ground + 0.03f, BedZ), BedLength + 0.4f, BedWidth + 0.3f, keepFlat: true);
        return root;
    }

    // A free-rolling wheel under the bed, and its visual turned about its local Z (the axle).
    private static Transform Wheel(Transform root, string name, float x)
    {
        var holder = new SceneObject(name + "WheelCollider");
        holder.Transform.SetParent(root, false);
        // Resting on its spring at half travel, the tyre touches the ground.
        var centreY = Ground + WheelRadius + (Suspension * 0.5f);
        holder.Transform.LocalPosition = new Vector3(x, centreY, BedZ);
        var wheel = holder.AddComponent<WheelCollider>();
        wheel.Radius = WheelRadius;
        wheel.SuspensionDistance = Suspension;
        wheel.SuspensionSpring = new WheelSpring(40000f, 3000f, 0.5f);
        wheel.Mass = 15f;
        wheel.WheelDampingRate = 0.05f;
        var sideways = WheelFrictionCurve.DefaultSideways;
        sideways.Stiffness = 1.5f;
        wheel.SidewaysFriction = sideways;

        var visual = new SceneObject(name);
        visual.Transform.SetParent(root, false);
        visual.Transform.LocalPosition = new Vector3(x, Ground + WheelRadius, BedZ);
        visual.Transform.LocalRotation = Rot.Euler(0f, 90f, 0f);
        var tyre = Primitives.Create(PrimitiveType.Cylinder, name + "tyre");
        tyre.Transform.SetParent(visual.Transform, false);
        tyre.Transform.LocalRotation = Rot.Euler(90f, 0f, 0f);
        tyre.Transform.LocalScale = new Vector3(WheelRadius * 2f, 0.09f, WheelRadius * 2f);
        Strip(tyre, new Color(0.08f, 0.08f, 0.08f));
        var hub = Primitives.Create(PrimitiveType.Cube, name + "hub");
        hub.Transform.SetParent(visual.Transform, false);
        hub.Transform.LocalScale = new Vector3(0.34f, 0.08f, 0.2f);
        Strip(hub, new Color(0.7f, 0.7f, 0.72f));
        return visual.Transform;
    }

    // A box held still on the bed until the trailer lets it go.
    private static void Box(Transform root, int number)
    {
        var box = Primitives.Create(PrimitiveType.Cube, trailerbox.NamePrefix + number.ToString(System.Globalization.CultureInfo.InvariantCulture));
        box.Transform.SetParent(root, false);
        box.Transform.LocalPosition = BoxPlaces[number - 1];
        box.Transform.LocalScale = new Vector3(BoxSize);
        Strip(box, new Color(0.78f, 0.6f, 0.36f));
        box.AddComponent<BoxCollider>().Friction = 0.7f;
        var body = box.AddComponent<RigidBody>();
        body.Mass = BoxMass;
        body.IsKinematic = true;
        var rule = box.AddComponent<trailerbox>();
        rule.koski = 1;

        var tape = Primitives.Create(PrimitiveType.Cube, "tape");
        tape.Transform.SetParent(box.Transform, false);
        tape.Transform.LocalScale = new Vector3(1.01f, 0.12f, 1.01f);
        Strip(tape, new Color(0.85f, 0.8f, 0.65f));
    }

    /// <summary>The burst of a lost box: a one-off cloud of orange and smoke that removes itself after 4 s.</summary>
    private static SceneObject BuildBurst()
    {
        var root = new SceneObject(Burst);
        var fire = root.AddComponent<ParticleEmitter>();
        fire.Loop = false;
        fire.Rate = 0f;
        fire.Duration = 1f;
        fire.Bursts = [new ParticleBurst(0f, 60)];
        fire.Lifetime = 0.9f;
        fire.StartSize = 0.5f;
        fire.EndSize = 3f;
        fire.StartSpeed = 4f;
        fire.ConeAngle = 180f;
        fire.Damping = 2f;
        fire.StartColor = new Color(1f, 0.6f, 0.15f);
        fire.EndColor = new Color(0.3f, 0.3f, 0.3f, 0f);
        fire.Gravity = -0.2f;
        root.AddComponent<poistaja>();
        return root;
    }

    private static void Solid(Transform root, string name, Vector3 centre, Vector3 size, Color color)
    {
        var part = Primitives.Create(PrimitiveType.Cube, name);
        part.Transform.SetParent(root, false);
        part.Transform.LocalPosition = centre;
        part.Transform.LocalScale = size;
        part.GetComponent<MeshRenderer>()!.Material = new Material(name) { Color = color };
        part.AddComponent<BoxCollider>();
    }

    private static Transform Look(Transform root, string name, Vector3 centre, Vector3 size, Color color)
    {
        var part = Primitives.Create(PrimitiveType.Cube, name);
        part.Transform.SetParent(root, false);
        part.Transform.LocalPosition = centre;
        part.Transform.LocalScale = size;
        Strip(part, color);
        return part.Transform;
    }

    private static void Strip(SceneObject part, Color color) =>
        part.GetComponent<MeshRenderer>()!.Material = new Material(part.Name) { Color = color };
}
