/*
 * Passes the size unchanged to Jitter2's box and keeps the collider fixed from construction on.
 */
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Kickstand.Engine;

internal sealed class ColliderBoxShape : BoxShape, IColliderShape
{
    public ColliderBoxShape(Collider collider, JVector size)
        : base(size)
    {
        Collider = collider;
    }

    public Collider Collider { get; }
}
