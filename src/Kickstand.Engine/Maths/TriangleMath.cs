using System.Numerics;

namespace Kickstand.Engine;

/// <summary>Small helpers on one triangle.</summary>
public static class TriangleMath
{
    /// <summary>
    /// Weights (a, b, c) of the corners at the point's projection onto the triangle's plane; they sum to 1 and are all
    /// in 0..1 inside the triangle. A degenerate triangle gives all weight to its first corner.
    /// </summary>
    public static Vector3 Barycentric(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        var e0 = b - a;
        var e1 = c - a;
        var e2 = p - a;
        var d00 = Vector3.Dot(e0, e0);
        var d01 = Vector3.Dot(e0, e1);
        var d11 = Vector3.Dot(e1, e1);
        var d20 = Vector3.Dot(e2, e0);
        var d21 = Vector3.Dot(e2, e1);
        var denominator = (d00 * d11) - (d01 * d01);
        if (!(MathF.Abs(denominator) > 1e-20f))
        {
            return Vector3.UnitX;
        }

        var v = ((d11 * d20) - (d01 * d21)) / denominator;
        var w = ((d00 * d21) - (d01 * d20)) / denominator;
        return new Vector3(1f - v - w, v, w);
    }

    /// <summary>The same weights in two dimensions (texture space).</summary>
    public static Vector3 Barycentric(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        var e0 = b - a;
        var e1 = c - a;
        var denominator = (e0.X * e1.Y) - (e1.X * e0.Y);
        if (!(MathF.Abs(denominator) > 1e-20f))
        {
            return Vector3.UnitX;
        }

        var e2 = p - a;
        var v = ((e2.X * e1.Y) - (e1.X * e2.Y)) / denominator;
        var w = ((e0.X * e2.Y) - (e2.X * e0.Y)) / denominator;
        return new Vector3(1f - v - w, v, w);
    }

    /// <summary>The triangle's area.</summary>
    public static float Area(Vector3 a, Vector3 b, Vector3 c) => 0.5f * Vector3.Cross(b - a, c - a).Length();

    public static float Area(Vector2 a, Vector2 b, Vector2 c) => 0.5f * MathF.Abs(((b.X - a.X) * (c.Y - a.Y)) - ((c.X - a.X) * (b.Y - a.Y)));
}
