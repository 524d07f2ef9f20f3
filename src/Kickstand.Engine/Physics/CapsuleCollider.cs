/*
 * Describes a capsule by centre, radius, total height and axis, and converts it to the radius and
 * straight-section length that Jitter2 shapes take. Scaled does that conversion for both the
 * physics shape and GetSegment, which in turn feeds the closest-point query and the debug drawing,
 * so these agree on the size. Setters mark the shape dirty so that the physics world rebuilds it.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Kickstand.Engine;

/// <summary>A capsule of total <see cref="Height"/> along local axis <see cref="Direction"/> (0 X, 1 Y, 2 Z).</summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;
    private float height = 2f;
    private int direction = 1;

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

    public float Height
    {
        get => height;
        set
        {
            height = PhysicsChecks.NonNegative(value, height, this, nameof(Height));
            MarkShapeDirty();
        }
    }

    public int Direction
    {
        get => direction;
        set
        {
            // An out-of-range axis is dropped before the field changes, because the switches below
            // treat anything but 0 and 2 as Y.
            if (value is < 0 or > 2)
            {
                Log.Warning($"{Name} (CapsuleCollider): Direction = {value} ignored, it needs 0 (X), 1 (Y) or 2 (Z)");
                return;
            }

            direction = value;
            MarkShapeDirty();
        }
    }

    internal override Bounds LocalBounds
    {
        get
        {
            // Height includes both caps, so it cannot count for less than the diameter: radius 0.5
            // with height 0.2 still gives a box 1 high.
            var h = MathF.Max(height, radius * 2f);
            var size = new Vector3(radius * 2f);
            size = direction switch
            {
                0 => size with { X = h },
                2 => size with { Z = h },
                _ => size with { Y = h },
            };
            return new Bounds(center, size);
        }
    }

    /// <summary>Rotation that takes the capsule's own Y axis to the chosen local axis.</summary>
    internal static Quaternion AxisRotation(int direction) => direction switch
    {
        0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f),
        2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
        _ => Quaternion.Identity,
    };

    /// <summary>
    /// Converts total height to the length between the cap centres. Height follows the scale along
    /// the axis, while the radius takes the larger of the two cross scales. With radius 0.5, height
    /// 2, direction 1 and scale (1, 2, 3), the radius is 1.5 and the length 4 - 3 = 1. A height
    /// below the diameter gives length 0, a sphere. Scale must not be negative, which is why
    /// GetSegment passes absolute values.
    /// </summary>
    internal static (float Radius, float Length) Scaled(float radius, float height, int direction, Vector3 scale)
    {
        var axis = direction switch { 0 => scale.X, 2 => scale.Z, _ => scale.Y };
        var across = direction switch
        {
            0 => MathF.Max(scale.Y, scale.Z),
            2 => MathF.Max(scale.X, scale.Y),
            _ => MathF.Max(scale.X, scale.Z),
        };
        var r = MathF.Max(radius * across, 1e-4f);
        var length = MathF.Max((height * axis) - (2f * r), 0f);
        return (r, length);
    }

    /// <summary>
    /// Gives the world-space cap centres and radius. The capsule's own Y axis is turned first to
    /// the chosen local axis and then by the object's rotation; swapping the two would tilt it
    /// wrongly on a rotated object.
    /// </summary>
    internal void GetSegment(out Vector3 a, out Vector3 b, out float worldRadius)
    {
        var t = Transform;
        var (r, length) = Scaled(radius, height, direction, Vector3.Abs(t.LossyScale));
        var c = t.TransformPoint(center);
        var axis = Vector3.Transform(Vector3.Transform(Vector3.UnitY, AxisRotation(direction)), t.Rotation);
        a = c - (axis * (length * 0.5f));
        b = c + (axis * (length * 0.5f));
        worldRadius = r;
    }

    public override Vector3 ClosestPoint(Vector3 position)
    {
        GetSegment(out var a, out var b, out var r);
        var onAxis = PhysicsMath.ClosestOnSegment(a, b, position);
        var d = position - onAxis;
        // A point within the radius is inside and comes back as it is. That test also keeps a zero
        // vector away from Normalize, since the radius is at least 1e-4.
        return d.LengthSquared() <= r * r ? position : onAxis + (Vector3.Normalize(d) * r);
    }

    internal override void BuildShapes(in ShapeFrame frame, List<RigidBodyShape> output)
    {
        var (r, length) = Scaled(radius, height, direction, frame.Scale);
        // Jitter2 capsules stand along Y, so the axis rotation is passed as part of the shape's
        // placement; when Combine returns false, the resulting translation and rotation are
        // wrapped around a plain capsule.
        if (frame.Combine(center * frame.Scale, AxisRotation(direction), out var translation, out var rotation))
        {
            output.Add(new ColliderCapsuleShape(this, r, length));
        }
        else
        {
            output.Add(ShapeFrame.Wrap(this, new CapsuleShape(r, length), translation, rotation));
        }
    }

    internal override void DebugDraw(IPhysicsDebugSink sink, uint colour)
    {
        GetSegment(out var a, out var b, out var r);
        sink.DrawSphere(a, r, colour);
        sink.DrawSphere(b, r, colour);
        sink.DrawLine(a, b, colour);
    }

    protected internal override void CopyFrom(Component source, CloneContext clone)
    {
        base.CopyFrom(source, clone);
        if (source is CapsuleCollider c)
        {
            center = c.center;
            radius = c.radius;
            height = c.height;
            direction = c.direction;
        }
    }
}
