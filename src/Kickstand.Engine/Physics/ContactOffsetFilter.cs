using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Kickstand.Engine;

/// <summary>
/// Jitter2 lets resting shapes sink by its fixed allowed penetration (1 cm) before it pushes back. Reporting every
/// contact a little deeper than it is makes bodies rest only <see cref="RestingDepth"/> inside what they stand on. The
/// mesh-edge filter that Jitter2 installs by default still runs first.
/// </summary>
internal sealed class ContactOffsetFilter : INarrowPhaseFilter
{
    public const float AllowedPenetration = 0.01f;
    public const float RestingDepth = 0.002f;
    private const float Offset = AllowedPenetration - RestingDepth;

    private readonly INarrowPhaseFilter? inner;

    public ContactOffsetFilter(INarrowPhaseFilter? inner) => this.inner = inner;

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        if (inner is not null && !inner.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration))
        {
            return false;
        }

        // The contact pushes B along the normal: moving the points apart along it deepens the reported overlap.
        var half = normal * (Offset * 0.5f);
        pointA += half;
        pointB -= half;
        penetration += Offset;
        return true;
    }
}
