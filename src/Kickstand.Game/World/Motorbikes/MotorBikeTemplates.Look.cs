/*
 * Draws the visible side of a traffic motorbike: rider, bars, footrests, bodywork and wheels,
 * sized from its MotorBikeKind. Positions are in the root's frame, with the ground at y 0 and the
 * front wheel towards +Z. Rider must run first, because it works out the hand and foot points that
 * Bars and Pegs are then placed by. Seat anchors both the rider and the bodywork, so a new seat
 * height moves them together. Shapes go through Part, or through Strut for a bar between two
 * points, and no collider is added here.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

public static partial class MotorBikeTemplates
{
    /// <summary>The seated pose's hip joint above the seat's top.</summary>
    public const float HipsAboveSeat = 0.09f;

    /// <summary>Where the seated pose puts the right wrist and the right ankle, from the hip joint (mirrored for the left).</summary>
    public static readonly Vector3 HandFromHips = new(0.44f, 0.07f, 0.48f);

    /// <summary>
    /// The ankle, not the sole: Pegs sets its footrests 5 to 6 cm below this point.
    /// </summary>
    public static readonly Vector3 FootFromHips = new(0.16f, -0.52f, 0.25f);

    private static readonly Color Black = new(0.08f, 0.08f, 0.08f);
    private static readonly Color Chrome = new(0.7f, 0.7f, 0.72f);

    /// <summary>The seat's middle, from the root: a third of the wheelbase behind the centre.</summary>
    private static Vector3 Seat(MotorBikeKind kind) => new(0f, kind.SeatHeight, -kind.Wheelbase * 0.18f);

    /// <summary>
    /// Hands and feet are computed from constants, not read from the rig, so a change to the seated
    /// pose needs HandFromHips and FootFromHips changed too. For the moped the hips come to (0,
    /// 0.91, -0.216), the right hand to (0.44, 0.98, 0.264) and the right foot to (0.16, 0.39,
    /// 0.034).
    /// </summary>
    private static SceneObject Rider(SceneObject root, MotorBikeKind kind, out Vector3 hands, out Vector3 feet)
    {
        var rig = HumanoidRig.Build(new HumanoidRigOptions
        {
            Name = "Rider",
            Ragdoll = false,
            Controller = SeatedController.Value,
            Helmet = true,
            HelmetColor = kind.Paint,
            JacketColor = kind.Jacket,
            Gloves = true,
        });
        rig.Transform.SetParent(root.Transform, keepWorld: false);
        var hips = Seat(kind) + new Vector3(0f, HipsAboveSeat, 0f);
        // The rig is placed by its origin, which lies MopedSeatHeight below the hips in the seated
        // pose, so that height is taken off.
        rig.Transform.LocalPosition = hips - new Vector3(0f, HumanoidMotions.MopedSeatHeight, 0f);
        hands = hips + HandFromHips;
        feet = hips + FootFromHips;
        return rig;
    }

    /// <summary>The bars ("BikeHead") on the steering head, the grips at the hands.</summary>
    private static Transform Bars(SceneObject root, MotorBikeKind kind, Vector3 hands)
    {
        var head = new SceneObject("BikeHead");
        head.Transform.SetParent(root.Transform, keepWorld: false);
        // Only height and reach forward are used, keeping the head on the centre line; hands.X
        // becomes half the width of the bar.
        head.Transform.LocalPosition = new Vector3(0f, hands.Y, hands.Z);
        var reach = hands.X * 2f;
        // A cylinder is 2 units tall along Y, so half the reach as scale gives the full 0.88 m,
        // and the 90 degree roll lays it across the bike.
        Part(head.Transform, "Bar", PrimitiveType.Cylinder, Vector3.Zero, new Vector3(0.03f, reach * 0.5f, 0.03f), Chrome).LocalRotation = Rot.Euler(0f, 0f, 90f);
        Part(head.Transform, "GripL", PrimitiveType.Cylinder, new Vector3(-hands.X, 0f, 0f), new Vector3(0.04f, 0.06f, 0.04f), Black).LocalRotation = Rot.Euler(0f, 0f, 90f);
        Part(head.Transform, "GripR", PrimitiveType.Cylinder, new Vector3(hands.X, 0f, 0f), new Vector3(0.04f, 0.06f, 0.04f), Black).LocalRotation = Rot.Euler(0f, 0f, 90f);

        // The fork from the bars down to the front axle.
        var axle = new Vector3(0f, kind.WheelRadius, kind.Wheelbase * 0.5f);
        var top = head.Transform.LocalPosition;
        // Hung on the root, not the head, so turning BikeHead leaves the fork in place. The head
        // is a direct child of the root, so its local position serves as the upper end.
        Strut(root.Transform, "Fork", top, axle, 0.05f, Chrome);
        return head.Transform;
    }

    /// <summary>Footrests where the feet rest; the scooter's feet stand on its floor instead.</summary>
    private static void Pegs(SceneObject root, MotorBikeKind kind, Vector3 feet)
    {
        if (kind.Look == MotorBikeLook.Scooter)
        {
            // The floor is 6 cm thick, so its top lies 2 cm below the ankles.
            Part(root.Transform, "Floor", PrimitiveType.Cube, new Vector3(0f, feet.Y - 0.05f, feet.Z), new Vector3(0.42f, 0.06f, 0.55f), kind.Paint);
            return;
        }

        foreach (var side in (float[])[-1f, 1f])
        {
            // The foot point is the right one; side mirrors it across the centre line for the left
            // peg.
            Part(root.Transform, side < 0f ? "PegL" : "PegR", PrimitiveType.Cylinder, new Vector3(side * feet.X, feet.Y - 0.06f, feet.Z), new Vector3(0.03f, 0.07f, 0.03f), Black)
                .LocalRotation = Rot.Euler(0f, 0f, 90f);
        }
    }

    /// <summary>Seat, tank or apron, engine and rear frame by look, in the template's paint.</summary>
    private static void BodyWork(Transform root, MotorBikeKind kind)
    {
        var seat = Seat(kind);
        var wb = kind.Wheelbase;
        var r = kind.WheelRadius;
        var rear = new Vector3(0f, r, -wb * 0.5f);
        // Lowered by half its 8 cm thickness, so the cushion's top is exactly at SeatHeight.
        Part(root, "Seat", PrimitiveType.Cube, seat - new Vector3(0f, 0.04f, 0f), new Vector3(0.3f, 0.08f, 0.55f), Black);
        switch (kind.Look)
        {
            case MotorBikeLook.Scooter:
                // Fills the space between axle height and seat: for the scooter from y 0.225 to
                // 0.755, running into the cushion, whose underside is at 0.70.
                Part(root, "RearBody", PrimitiveType.Cube, new Vector3(0f, (seat.Y + r) * 0.5f, seat.Z - 0.1f), new Vector3(0.4f, seat.Y - r - 0.05f, 0.6f), kind.Paint);
                Part(root, "Apron", PrimitiveType.Cube, new Vector3(0f, 0.6f, (wb * 0.5f) - 0.2f), new Vector3(0.4f, 0.7f, 0.12f), kind.Paint);
                break;
            case MotorBikeLook.Moped:
                Part(root, "Tank", PrimitiveType.Cube, new Vector3(0f, seat.Y - 0.05f, seat.Z + 0.42f), new Vector3(0.22f, 0.14f, 0.3f), kind.Paint);
                Part(root, "Engine", PrimitiveType.Cube, new Vector3(0f, r + 0.05f, 0.05f), new Vector3(0.22f, 0.22f, 0.3f), Chrome);
                Strut(root, "Frame", seat + new Vector3(0f, -0.1f, 0.3f), new Vector3(0f, r + 0.15f, 0.2f), 0.05f, kind.Paint);
                break;
            case MotorBikeLook.Street:
                Part(root, "Tank", PrimitiveType.Cube, new Vector3(0f, seat.Y + 0.02f, seat.Z + 0.45f), new Vector3(0.36f, 0.22f, 0.45f), kind.Paint);
                Part(root, "Fairing", PrimitiveType.Cube, new Vector3(0f, seat.Y + 0.08f, (wb * 0.5f) - 0.22f), new Vector3(0.42f, 0.35f, 0.25f), kind.Paint);
                Part(root, "Engine", PrimitiveType.Cube, new Vector3(0f, r + 0.15f, 0.05f), new Vector3(0.36f, 0.32f, 0.45f), Black);
                break;
            case MotorBikeLook.Trail:
                Part(root, "Tank", PrimitiveType.Cube, new Vector3(0f, seat.Y - 0.02f, seat.Z + 0.42f), new Vector3(0.28f, 0.2f, 0.35f), kind.Paint);
                // The wheel's top is at twice its radius, so the fender keeps about 10 cm of
                // clearance above the tyre.
                Part(root, "FrontFender", PrimitiveType.Cube, new Vector3(0f, (2f * r) + 0.12f, wb * 0.5f), new Vector3(0.14f, 0.03f, 0.45f), kind.Paint);
                Part(root, "Engine", PrimitiveType.Cube, new Vector3(0f, r + 0.12f, 0.05f), new Vector3(0.26f, 0.26f, 0.32f), Chrome);
                break;
        }

        Strut(root, "Swingarm", new Vector3(0f, r + 0.08f, 0f), rear, 0.05f, Black);
        Part(root, "TailLight", PrimitiveType.Cube, new Vector3(0f, seat.Y - 0.05f, seat.Z - 0.33f), new Vector3(0.12f, 0.05f, 0.03f), new Color(0.9f, 0.05f, 0.05f));
    }

    /// <summary>
    /// The returned holder carries no rotation of its own; the tyre's roll sits on the child, so
    /// the controller can pose the holder without undoing it.
    /// </summary>
    private static Transform WheelModel(SceneObject root, string name, Vector3 at, float r, MotorBikeLook look)
    {
        var holder = new SceneObject(name);
        holder.Transform.SetParent(root.Transform, keepWorld: false);
        holder.Transform.LocalPosition = at;
        var width = look == MotorBikeLook.Street ? 0.16f : look == MotorBikeLook.Scooter ? 0.12f : 0.09f;
        Part(holder.Transform, "Tyre", PrimitiveType.Cylinder, Vector3.Zero, new Vector3(r * 2f, width * 0.5f, r * 2f), Black).LocalRotation = Rot.Euler(0f, 0f, 90f);
        // The hub is 2 cm wider than the tyre, which would otherwise hide it, and being a flat bar
        // it makes the wheel's spin visible.
        Part(holder.Transform, "Hub", PrimitiveType.Cube, Vector3.Zero, new Vector3(width + 0.02f, r * 0.9f, 0.06f), Chrome);
        return holder.Transform;
    }

    /// <summary>
    /// Stretches a box along its Z axis between two points in the parent's frame. The points must
    /// differ and not lie straight above each other, since the look rotation uses Y as its up
    /// direction.
    /// </summary>
    private static void Strut(Transform parent, string name, Vector3 from, Vector3 to, float thickness, Color color)
    {
        var along = to - from;
        var t = Part(parent, name, PrimitiveType.Cube, (from + to) * 0.5f, new Vector3(thickness, thickness, along.Length()), color);
        t.LocalRotation = Rot.LookRotation(along, Vector3.UnitY);
    }

    /// <summary>
    /// Scale acts as the size in metres as long as the parent is unscaled, so parts hang on the
    /// root or a plain holder, never on another part. The transform is returned for callers that
    /// still have to rotate it.
    /// </summary>
    private static Transform Part(Transform parent, string name, PrimitiveType type, Vector3 position, Vector3 scale, Color color)
    {
        var o = Primitives.Create(type, name);
        o.Transform.SetParent(parent, keepWorld: false);
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = scale;
        // Each part gets its own material, so recolouring one leaves the others alone.
        o.GetComponent<MeshRenderer>()!.Material = new Material(name) { Color = color };
        return o.Transform;
    }
}
