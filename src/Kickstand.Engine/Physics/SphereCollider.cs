/*
 * Turns a local centre and radius into a Jitter2 sphere, and answers closest-point and debug-draw
 * calls from the current transform. The setters check a value and mark the shape dirty;
 * BuildShapes takes its scale from the frame it is given, not from the transform. CopyFrom writes
 * the fields directly, without checking or marking.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Kickstand.Engine;

/// <summary>A sphere around <see cref="Center"/>; its radius grows with the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;

    public Vector3 Center
    {
        get => center;
        set
        {
            center = PhysicsChecks.Finite(value, center, this, nameof(Center));
            MarkShapeDirty();
        }
    }

    public float Radius
    {
        get => radius;
        set
        {
            radius = PhysicsChecks.NonNegative(value, radius, this, nameof(Radius));
            MarkShapeDirty();
        }
    }

    internal override Bounds LocalBounds => new(center, new Vector3(radius * 2f));

    internal float WorldRadius => radius * ShapeFrame.MaxComponent(Vector3.Abs(Transform.LossyScale));

    public override Vector3 ClosestPoint(Vector3 position)
    {
        var c = Transform.TransformPoint(center);
        var d = position - c;
        var r = WorldRadius;
        // A position inside or on the sphere is its own answer; this also keeps a zero-length d
        // away from Normalize, which would return NaN.
        return d.LengthSquared() <= r * r ? position : c + (Vector3.Normalize(d) * r);
    }

    internal override void BuildShapes(in ShapeFrame frame, List<RigidBodyShape> output)
    {
        // The 1e-4 floor keeps the shape's radius above zero when the radius or scale is zero;
        // radius 0.5 at scale (1, 3, 2) gives 1.5.
        var r = MathF.Max(radius * ShapeFrame.MaxComponent(frame.Scale), 1e-4f);
        if (frame.Combine(center * frame.Scale, Quaternion.Identity, out var translation, out var rotation))
        {
            output.Add(new ColliderSphereShape(this, r));
        }
        else
        {
            output.Add(ShapeFrame.Wrap(this, new SphereShape(r), translation, rotation));
        }
    }

    internal override void DebugDraw(IPhysicsDebugSink sink, uint colour) => sink.DrawSphere(Transform.TransformPoint(center), WorldRadius, colour);

    protected internal override void CopyFrom(Component source, CloneContext clone)
    {
        base.CopyFrom(source, clone);
        if (source is SphereCollider s)
        {
            center = s.center;
            radius = s.radius;
        }
    }
}
