/*
 * Hands radius and length unchanged to Jitter2's capsule, so any scaling must be applied before
 * construction.
 */
using Jitter2.Collision.Shapes;

namespace Kickstand.Engine;

internal sealed class ColliderCapsuleShape : CapsuleShape, IColliderShape
{
    public ColliderCapsuleShape(Collider collider, float radius, float length)
        : base(radius, length)
    {
        Collider = collider;
    }

    public Collider Collider { get; }
}
