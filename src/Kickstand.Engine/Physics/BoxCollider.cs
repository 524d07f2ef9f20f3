/*
 * Describes a box by a local centre and full size, and turns it into a physics shape, a
 * closest-point answer or a debug drawing. The setters check the value and then mark the shape
 * dirty, so the physics world rebuilds it through BuildShapes. Transform scale is applied when the
 * box is used; the stored size stays unscaled.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Kickstand.Engine;

/// <summary>A box of <see cref="Size"/> around <see cref="Center"/>, both in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 center;
    private Vector3 size = Vector3.One;

    public Vector3 Center
    {
        get => center;
        set
        {
            center = PhysicsChecks.Finite(value, center, this, nameof(Center));
            MarkShapeDirty();
        }
    }

    public Vector3 Size
    {
        get => size;
        set
        {
            size = Vector3.Abs(PhysicsChecks.Finite(value, size, this, nameof(Size)));
            MarkShapeDirty();
        }
    }

    internal override Bounds LocalBounds => new(center, size);

    /// <summary>Sizes the box to the local bounds of the object's <see cref="MeshFilter"/> mesh; false (and a log line) without one.</summary>
    public bool FitToMesh()
    {
        // The pattern fails for a missing filter, a missing mesh and a mesh without vertices
        // alike, so all three leave the box unchanged.
        if (GetComponent<MeshFilter>()?.Mesh is not { VertexCount: > 0 } mesh)
        {
            Log.Warning($"{Name} (BoxCollider): FitToMesh found no mesh; size stays {size}");
            return false;
        }

        FitToMesh(mesh.Bounds);
        return true;
    }

    /// <summary>Sizes the box to local-space mesh bounds.</summary>
    public void FitToMesh(Bounds localBounds)
    {
        Center = localBounds.Center;
        Size = localBounds.Size;
    }

    public override Vector3 ClosestPoint(Vector3 position)
    {
        var t = Transform;
        var scale = Vector3.Abs(t.LossyScale);
        var worldCenter = t.TransformPoint(center);
        // Only the offset and rotation are undone here; scale goes into the half size instead, so
        // the clamp works in world units and distances stay true on a non-uniformly scaled object.
        var local = Vector3.Transform(position - worldCenter, Quaternion.Inverse(t.Rotation));
        var half = size * scale * 0.5f;
        var clamped = Vector3.Clamp(local, -half, half);
        return worldCenter + Vector3.Transform(clamped, t.Rotation);
    }

    internal override void BuildShapes(in ShapeFrame frame, List<RigidBodyShape> output)
    {
        // The floor of 1e-4 per side keeps a flat or zero-scaled box from reaching Jitter2 without
        // volume.
        var s = Vector3.Max(size * frame.Scale, new Vector3(1e-4f)).ToJ();
        if (frame.Combine(center * frame.Scale, Quaternion.Identity, out var translation, out var rotation))
        {
            output.Add(new ColliderBoxShape(this, s));
        }
        else
        {
            output.Add(ShapeFrame.Wrap(this, new BoxShape(s), translation, rotation));
        }
    }

    internal override void DebugDraw(IPhysicsDebugSink sink, uint colour)
    {
        var t = Transform;
        sink.DrawBox(t.TransformPoint(center), size * Vector3.Abs(t.LossyScale) * 0.5f, t.Rotation, colour);
    }

    protected internal override void CopyFrom(Component source, CloneContext clone)
    {
        base.CopyFrom(source, clone);
        if (source is BoxCollider b)
        {
            // Writes the fields directly, so copying neither repeats the setter checks nor marks
            // the shape dirty.
            center = b.center;
            size = b.size;
        }
    }
}
