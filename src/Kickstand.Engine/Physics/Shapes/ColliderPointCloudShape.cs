/*
 * Hands the vertices to Jitter2's point cloud as given, so any scaling must already be in them.
 */
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Kickstand.Engine;

internal sealed class ColliderPointCloudShape : PointCloudShape, IColliderShape
{
    public ColliderPointCloudShape(Collider collider, ReadOnlySpan<JVector> vertices)
        : base(vertices)
    {
        Collider = collider;
    }

    public Collider Collider { get; }
}
