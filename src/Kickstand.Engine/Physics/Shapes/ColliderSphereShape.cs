/*
 * SphereCollider adds this directly when its sphere sits at the frame's origin, and wraps a plain
 * SphereShape otherwise.
 */
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Kickstand.Engine;

internal sealed class ColliderSphereShape : SphereShape, IColliderShape
{
    public ColliderSphereShape(Collider collider, float radius)
        : base(radius)
    {
        Collider = collider;
    }

    public Collider Collider { get; }
}
