/*
 * Finds the point of a segment or triangle nearest to a given point, without allocating. Inputs
 * and result share one space, whichever the caller uses.
 */
using System.Numerics;

namespace Kickstand.Engine;

/// <summary>Small geometric helpers for closest points.</summary>
internal static class PhysicsMath
{
    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        var len2 = ab.LengthSquared();
        // A segment shorter than 1e-6 counts as a point, which avoids dividing by almost zero.
        if (len2 < 1e-12f)
        {
            return a;
        }

        // For a = (0,0,0), b = (4,0,0), p = (1,2,0), t is 4 / 16 = 0.25 and the result (1,0,0).
        // The clamp keeps points beyond an end on that end.
        var t = Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return a + (ab * t);
    }

    /// <summary>Closest point on triangle abc to p, by the Voronoi region of the triangle that p lies in.</summary>
    public static Vector3 ClosestOnTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        var ab = b - a;
        var ac = c - a;
        var ap = p - a;
        var d1 = Vector3.Dot(ab, ap);
        var d2 = Vector3.Dot(ac, ap);
        if (d1 <= 0f && d2 <= 0f)
        {
            return a;
        }

        var bp = p - b;
        var d3 = Vector3.Dot(ab, bp);
        var d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0f && d4 <= d3)
        {
            return b;
        }

        // vc, vb and va are unscaled barycentric weights of c, b and a. One that is zero or
        // negative puts p on or beyond the opposite edge.
        var vc = (d1 * d4) - (d3 * d2);
        if (vc <= 0f && d1 >= 0f && d3 <= 0f)
        {
            return a + (ab * (d1 / (d1 - d3)));
        }

        var cp = p - c;
        var d5 = Vector3.Dot(ab, cp);
        var d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0f && d5 <= d6)
        {
            return c;
        }

        var vb = (d5 * d2) - (d1 * d6);
        if (vb <= 0f && d2 >= 0f && d6 <= 0f)
        {
            return a + (ac * (d2 / (d2 - d6)));
        }

        var va = (d3 * d6) - (d5 * d4);
        if (va <= 0f && (d4 - d3) >= 0f && (d5 - d6) >= 0f)
        {
            return b + ((c - b) * ((d4 - d3) / ((d4 - d3) + (d5 - d6))));
        }

        // Reached only when no corner or edge region matched, so p projects into the face and the
        // weights are scaled to sum to 1.
        var denom = 1f / (va + vb + vc);
        return a + (ab * (vb * denom)) + (ac * (vc * denom));
    }

    public static Vector3 Abs(Vector3 v) => Vector3.Abs(v);
}
