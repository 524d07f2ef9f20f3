using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Kickstand.Engine;

internal sealed class ColliderTriangleShape : TriangleShape, IColliderShape
{
    // Barycentric slack so a ray down a shared edge still finds one of its two triangles.
    private const float EdgeSlack = 1e-5f;

    public ColliderTriangleShape(Collider collider, TriangleMesh mesh, int index, int sourceTriangle)
        : base(mesh, index)
    {
        Collider = collider;
        SourceTriangle = sourceTriangle;
    }

    public Collider Collider { get; }

    /// <summary>The triangle's index in the collider's own triangle list, or −1 when it is not known.</summary>
    public int SourceTriangle { get; }

    /// <summary>
    /// Exact ray against the triangle (Möller–Trumbore), seen from either side; the normal faces the ray. The library's
    /// general test misses rays that run exactly along an edge shared by two triangles.
    /// </summary>
    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        normal = JVector.Zero;
        lambda = float.MaxValue;
        ref readonly var t = ref Mesh.Indices[Index];
        var vertices = Mesh.Vertices;
        var a = vertices[t.IndexA];
        var e1 = vertices[t.IndexB] - a;
        var e2 = vertices[t.IndexC] - a;
        var p = JVector.Cross(direction, e2);
        var det = JVector.Dot(e1, p);
        if (MathF.Abs(det) < 1e-12f)
        {
            return false;
        }

        var inv = 1f / det;
        var s = origin - a;
        var u = JVector.Dot(s, p) * inv;
        if (u < -EdgeSlack || u > 1f + EdgeSlack)
        {
            return false;
        }

        var q = JVector.Cross(s, e1);
        var v = JVector.Dot(direction, q) * inv;
        if (v < -EdgeSlack || u + v > 1f + EdgeSlack)
        {
            return false;
        }

        var hit = JVector.Dot(e2, q) * inv;
        if (hit < 0f)
        {
            return false;
        }

        var n = JVector.Normalize(JVector.Cross(e1, e2));
        normal = JVector.Dot(n, direction) > 0f ? JVector.Negate(n) : n;
        lambda = hit;
        return true;
    }
}
