using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Kickstand.Engine;

/// <summary>
/// An upright capsule moved only by <see cref="Move"/>: it slides along what it hits, climbs slopes up to
/// <see cref="SlopeLimit"/> degrees and steps over edges up to <see cref="StepOffset"/> high. Other bodies collide with it
/// and triggers see it; forces do not move it.
/// </summary>
public sealed partial class CharacterController : Collider
{
    private float radius = 0.5f;
    private float height = 2f;
    private float slopeLimit = 45f;
    private float stepOffset = 0.3f;
    private float skinWidth = 0.02f;
    private Vector3 center;

    public float Radius
    {
        get => radius;
        set
        {
            radius = PhysicsChecks.Positive(value, radius, this, nameof(Radius));
            MarkShapeDirty();
        }
    }

    public float Height
    {
        get => height;
        set
        {
            height = PhysicsChecks.NonNegative(value, height, this, nameof(Height));
            MarkShapeDirty();
        }
    }

    public Vector3 Center
    {
        get => center;
        set
        {
            center = PhysicsChecks.Finite(value, center, this, nameof(Center));
            MarkShapeDirty();
        }
    }

    /// <summary>Steepest walkable slope in degrees.</summary>
    public float SlopeLimit
    {
        get => slopeLimit;
        set => slopeLimit = Math.Clamp(PhysicsChecks.Finite(value, slopeLimit, this, nameof(SlopeLimit)), 0f, 180f);
    }

    public float StepOffset
    {
        get => stepOffset;
        set => stepOffset = PhysicsChecks.NonNegative(value, stepOffset, this, nameof(StepOffset));
    }

    /// <summary>Gap kept between the capsule and what it touches.</summary>
    public float SkinWidth
    {
        get => skinWidth;
        set => skinWidth = PhysicsChecks.Positive(value, skinWidth, this, nameof(SkinWidth));
    }

    /// <summary>True when the last <see cref="Move"/> ended touching walkable ground below.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>Displacement of the last move divided by the frame or fixed step time.</summary>
    public Vector3 Velocity { get; private set; }

    public CollisionFlags Flags { get; private set; }

    internal override bool MovesByItself => true;

    internal override Bounds LocalBounds => new(center, new Vector3(radius * 2f, MathF.Max(height, radius * 2f), radius * 2f));

    internal (float Radius, float HalfLength) WorldCapsule
    {
        get
        {
            var (r, length) = CapsuleCollider.Scaled(radius, height, 1, Vector3.Abs(Transform.LossyScale));
            return (r, length * 0.5f);
        }
    }

    public override Vector3 ClosestPoint(Vector3 position)
    {
        var (r, half) = WorldCapsule;
        var c = Transform.TransformPoint(center);
        var onAxis = PhysicsMath.ClosestOnSegment(c - (Vector3.UnitY * half), c + (Vector3.UnitY * half), position);
        var d = position - onAxis;
        return d.LengthSquared() <= r * r ? position : onAxis + (Vector3.Normalize(d) * r);
    }

    internal override void BuildShapes(in ShapeFrame frame, List<RigidBodyShape> output)
    {
        var (r, length) = CapsuleCollider.Scaled(radius, height, 1, frame.Scale);
        if (frame.Combine(center * frame.Scale, Quaternion.Identity, out var translation, out var rotation))
        {
            output.Add(new ColliderCapsuleShape(this, r, length));
        }
        else
        {
            output.Add(ShapeFrame.Wrap(this, new CapsuleShape(r, length), translation, rotation));
        }
    }

    protected internal override void CopyFrom(Component source, CloneContext clone)
    {
        base.CopyFrom(source, clone);
        if (source is CharacterController c)
        {
            radius = c.radius;
            height = c.height;
            slopeLimit = c.slopeLimit;
            stepOffset = c.stepOffset;
            skinWidth = c.skinWidth;
            center = c.center;
        }
    }
}
