using System.Numerics;

namespace Kickstand.Engine;

/// <summary>Small allocation-free helpers of the animation layer.</summary>
internal static class AnimMath
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;
    public const float Tau = MathF.PI * 2f;

    /// <summary>Euler angles in degrees, applied about Z, then X, then Y (q = Y * X * Z), as everywhere in the engine.</summary>
    public static Quaternion Euler(float x, float y, float z)
    {
        var (sx, cx) = MathF.SinCos(x * 0.5f * Deg2Rad);
        var (sy, cy) = MathF.SinCos(y * 0.5f * Deg2Rad);
        var (sz, cz) = MathF.SinCos(z * 0.5f * Deg2Rad);

        // Expanded product of the three half-angle quaternions Y * X * Z.
        return new Quaternion(
            (cy * sx * cz) + (sy * cx * sz),
            (sy * cx * cz) - (cy * sx * sz),
            (cy * cx * sz) - (sy * sx * cz),
            (cy * cx * cz) + (sy * sx * sz));
    }

    public static float Frac(float x) => x - MathF.Floor(x);

    public static float Clamp01(float x) => x < 0f ? 0f : (x > 1f ? 1f : x);

    public static float Lerp(float a, float b, float t) => a + ((b - a) * t);

    public static float SmoothStep(float t)
    {
        t = Clamp01(t);
        return t * t * (3f - (2f * t));
    }

    /// <summary>The shortest rotation taking direction <paramref name="from"/> to <paramref name="to"/> (both non-zero).</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var a = Vector3.Normalize(from);
        var b = Vector3.Normalize(to);
        var dot = Vector3.Dot(a, b);
        if (dot > 0.999999f)
        {
            return Quaternion.Identity;
        }

        if (dot < -0.999999f)
        {
            var axis = Vector3.Cross(Vector3.UnitX, a);
            if (axis.LengthSquared() < 1e-6f)
            {
                axis = Vector3.Cross(Vector3.UnitY, a);
            }

            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }

        var c = Vector3.Cross(a, b);
        return Quaternion.Normalize(new Quaternion(c.X, c.Y, c.Z, 1f + dot));
    }

    /// <summary>Angle of a rotation in radians, in [0, π].</summary>
    public static float AngleOf(Quaternion q)
    {
        var w = MathF.Min(1f, MathF.Abs(q.W));
        return 2f * MathF.Acos(w);
    }

    /// <summary>Scales a rotation's angle by <paramref name="t"/> (t in [0, 1] slerps from identity).</summary>
    public static Quaternion Scale(Quaternion q, float t) => Quaternion.Slerp(Quaternion.Identity, q, t);

    public static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    public static bool IsFinite(Quaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);
}
