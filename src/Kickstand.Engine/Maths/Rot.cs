using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// Quaternion helpers for the world's left-handed frame (+X right, +Y up, +Z forward), angles in
/// degrees. A positive angle about an axis turns clockwise when looking along the axis toward the
/// origin: +90 about Y takes forward to right, about X takes up to forward, about Z takes right to up.
/// <para>
/// That is exactly what System.Numerics computes, since its formulas do not depend on handedness:
/// only the picture does. So AngleAxis is CreateFromAxisAngle with the angle as given, not negated.
/// </para>
/// <para>
/// Composition: Vector3.Transform(v, a * b) applies b first, then a (Quaternion.Concatenate(a, b)
/// is b * a). Hence world = parent * local applies the local rotation first, and Euler's
/// Y * X * Z applies Z, then X, then Y.
/// </para>
/// </summary>
public static class Rot
{
    private const double DegPerRad = 180.0 / Math.PI;

    public static Quaternion AngleAxis(float degrees, Vector3 axis)
    {
        var n = Vec.NormalizedOrZero(axis);
        if (n == Vector3.Zero)
        {
            return Quaternion.Identity;
        }

        var half = degrees * (Math.PI / 360.0);
        var s = (float)Math.Sin(half);
        return new Quaternion(n.X * s, n.Y * s, n.Z * s, (float)Math.Cos(half));
    }

    /// <summary>Rotation about Z by z, then X by x, then Y by y: Y(y) * X(x) * Z(z).</summary>
    public static Quaternion Euler(float x, float y, float z) =>
        AngleAxis(y, Vector3.UnitY) * AngleAxis(x, Vector3.UnitX) * AngleAxis(z, Vector3.UnitZ);

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    /// <summary>
    /// Euler angles of q, each in [0, 360), such that Euler(result) gives the same rotation. With x at
    /// ±90 only y − z (x = 90) or y + z (x = −90) is defined; z is then reported as 0.
    /// </summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        double w = q.W, x = q.X, y = q.Y, z = q.Z;
        var norm = Math.Sqrt(w * w + x * x + y * y + z * z);
        if (norm < 1e-12 || double.IsNaN(norm) || double.IsInfinity(norm))
        {
            return Vector3.Zero;
        }

        w /= norm;
        x /= norm;
        y /= norm;
        z /= norm;

        // Images of the axes under q (columns of its rotation matrix).
        var fx = 2 * (x * z + w * y);
        var fy = 2 * (y * z - w * x);
        var fz = 1 - 2 * (x * x + y * y);
        var ry = 2 * (x * y + w * z);
        var uy = 1 - 2 * (x * x + z * z);

        // forward = (cos x sin y, -sin x, cos x cos y); right.y = sin z cos x; up.y = cos z cos x.
        var horizontal = Math.Sqrt(fx * fx + fz * fz);
        var ex = Math.Atan2(-fy, horizontal);
        double ey, ez;
        // Only a float-exact lock takes the gimbal form: it errs by about cos x, while the general
        // form stays within 1e-4 degrees down to this bound.
        if (horizontal > 1e-6)
        {
            ey = Math.Atan2(fx, fz);
            ez = Math.Atan2(ry, uy);
        }
        else
        {
            // Gimbal lock: right = (cos(y ∓ z), 0, -sin(y ∓ z)); put it all in y.
            var rx = 1 - 2 * (y * y + z * z);
            var rz = 2 * (x * z - w * y);
            ey = Math.Atan2(-rz, rx);
            ez = 0.0;
        }

        return new Vector3(WrapDegrees(ex * DegPerRad), WrapDegrees(ey * DegPerRad), WrapDegrees(ez * DegPerRad));
    }

    /// <summary>
    /// Rotation whose forward (+Z) points along forward and whose up is as close to up as possible.
    /// Identity for a zero forward; with up zero or parallel to forward, the shortest turn from +Z.
    /// </summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var f = Vec.NormalizedOrZero(forward);
        if (f == Vector3.Zero)
        {
            return Quaternion.Identity;
        }

        var r = Vec.NormalizedOrZero(Vector3.Cross(Vec.NormalizedOrZero(up), f));
        if (r == Vector3.Zero)
        {
            return FromToRotation(Vector3.UnitZ, f);
        }

        var u = Vector3.Cross(f, r);
        // Rows are the images of X, Y and Z: System.Numerics matrices act on row vectors.
        var m = new Matrix4x4(
            r.X, r.Y, r.Z, 0f,
            u.X, u.Y, u.Z, 0f,
            f.X, f.Y, f.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.UnitY);

    /// <summary>Shortest rotation taking the direction of from onto the direction of to.</summary>
    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        var a = Vec.NormalizedOrZero(from);
        var b = Vec.NormalizedOrZero(to);
        if (a == Vector3.Zero || b == Vector3.Zero)
        {
            return Quaternion.Identity;
        }

        var dot = Vector3.Dot(a, b);
        if (dot < -0.999999f)
        {
            var axis = Vec.AnyPerpendicular(a);
            return new Quaternion(axis, 0f);
        }

        var c = Vector3.Cross(a, b);
        return Quaternion.Normalize(new Quaternion(c, 1f + dot));
    }

    /// <summary>Spherical interpolation the short way round, t clamped to 0..1.</summary>
    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) =>
        Quaternion.Normalize(Quaternion.Slerp(Unit(a), Unit(b), Mathx.Clamp01(t)));

    /// <summary>
    /// Turns from toward to by at most maxDegrees. A negative maxDegrees turns away, up to the
    /// rotation opposite to `to`; from a rotation equal to `to` there is no away, so it stays.
    /// </summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        var a = Unit(from);
        var b = Unit(to);
        var angle = Angle(a, b);
        if (maxDegrees >= angle)
        {
            return b;
        }

        // b = delta * a, turned about delta's own axis by the allowed part of its angle.
        var delta = b * Quaternion.Conjugate(a);
        var axis = Vec.NormalizedOrZero(new Vector3(delta.X, delta.Y, delta.Z) * (delta.W < 0f ? -1f : 1f));
        if (axis == Vector3.Zero)
        {
            return maxDegrees > 0f ? b : a;
        }

        var turn = Math.Max(maxDegrees, angle - 180f);
        return Quaternion.Normalize(AngleAxis(turn, axis) * a);
    }

    /// <summary>Angle in degrees (0..180) of the rotation that takes a to b.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        // atan2 of the difference's vector part and w stays precise for small angles, unlike acos.
        var d = Quaternion.Conjugate(a) * b;
        var s = Math.Sqrt((double)d.X * d.X + (double)d.Y * d.Y + (double)d.Z * d.Z);
        return (float)(2.0 * Math.Atan2(s, Math.Abs((double)d.W)) * DegPerRad);
    }

    /// <summary>The opposite rotation; identity for a zero quaternion rather than NaN.</summary>
    public static Quaternion Inverse(Quaternion q) =>
        q.LengthSquared() < 1e-24f ? Quaternion.Identity : Quaternion.Inverse(q);

    public static Vector3 Rotate(Quaternion q, Vector3 v) => Vector3.Transform(v, q);

    /// <summary>q scaled to unit length; identity for a zero quaternion.</summary>
    private static Quaternion Unit(Quaternion q)
    {
        var length = Math.Sqrt((double)q.X * q.X + (double)q.Y * q.Y + (double)q.Z * q.Z + (double)q.W * q.W);
        if (length < 1e-12 || double.IsInfinity(length))
        {
            return Quaternion.Identity;
        }

        var k = 1.0 / length;
        return new Quaternion((float)(q.X * k), (float)(q.Y * k), (float)(q.Z * k), (float)(q.W * k));
    }

    private static float WrapDegrees(double degrees)
    {
        var d = degrees - Math.Floor(degrees / 360.0) * 360.0;
        var f = (float)d;
        return f >= 360f || f <= 0f ? 0f : f;
    }
}
