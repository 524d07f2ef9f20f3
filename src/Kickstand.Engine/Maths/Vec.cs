using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// Vector helpers on System.Numerics types. Lengths are taken in double so that large but finite
/// components do not overflow to infinity when squared.
/// </summary>
public static class Vec
{
    /// <summary>Below this length a vector has no usable direction.</summary>
    public const float MinLength = 1e-5f;

    public static Vector3 NormalizedOrZero(Vector3 v)
    {
        var length = Length(v);
        return length > MinLength ? Scale(v, 1.0 / length) : Vector3.Zero;
    }

    public static Vector2 NormalizedOrZero(Vector2 v)
    {
        var length = Length(v);
        return length > MinLength ? new Vector2((float)(v.X / length), (float)(v.Y / length)) : Vector2.Zero;
    }

    /// <summary>A step of at most maxDistanceDelta toward target; a negative step moves away.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistanceDelta)
    {
        var dx = (double)target.X - current.X;
        var dy = (double)target.Y - current.Y;
        var dz = (double)target.Z - current.Z;
        var distance = Math.Sqrt(dx * dx + dy * dy + dz * dz);
        if (distance == 0.0 || (maxDistanceDelta >= 0f && distance <= maxDistanceDelta))
        {
            return target;
        }

        var k = maxDistanceDelta / distance;
        return new Vector3((float)(current.X + dx * k), (float)(current.Y + dy * k), (float)(current.Z + dz * k));
    }

    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistanceDelta)
    {
        var m = MoveTowards(new Vector3(current, 0f), new Vector3(target, 0f), maxDistanceDelta);
        return new Vector2(m.X, m.Y);
    }

    /// <summary>Linear interpolation with t clamped to 0..1.</summary>
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => new(
        Mathx.Lerp(a.X, b.X, t), Mathx.Lerp(a.Y, b.Y, t), Mathx.Lerp(a.Z, b.Z, t));

    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => new(Mathx.Lerp(a.X, b.X, t), Mathx.Lerp(a.Y, b.Y, t));

    /// <summary>
    /// Turns the direction of a toward b by t of the angle between them while the length goes
    /// linearly from |a| to |b| (t clamped to 0..1). Opposite vectors turn about some perpendicular.
    /// </summary>
    public static Vector3 Slerp(Vector3 a, Vector3 b, float t)
    {
        t = Mathx.Clamp01(t);
        var la = Length(a);
        var lb = Length(b);
        if (la <= MinLength || lb <= MinLength)
        {
            return Lerp(a, b, t);
        }

        var na = Scale(a, 1.0 / la);
        var nb = Scale(b, 1.0 / lb);
        var angle = Angle(na, nb);
        if (angle < 1e-3f)
        {
            return Lerp(a, b, t);
        }

        var axis = Vector3.Cross(na, nb);
        if (Length(axis) <= MinLength)
        {
            axis = AnyPerpendicular(na);
        }

        var direction = Vector3.Transform(na, Rot.AngleAxis(angle * t, axis));
        return Scale(NormalizedOrZero(direction), la + (lb - la) * t);
    }

    /// <summary>
    /// Turns current toward target's direction by at most maxRadians, keeping current's length; target's direction
    /// itself once within reach. A zero vector, or a maxRadians that is not positive, returns current. Opposite
    /// vectors turn about some perpendicular.
    /// </summary>
    public static Vector3 RotateTowards(Vector3 current, Vector3 target, float maxRadians)
    {
        var lc = Length(current);
        var lt = Length(target);
        if (lc <= MinLength || lt <= MinLength || !(maxRadians > 0f))
        {
            return current;
        }

        var nc = Scale(current, 1.0 / lc);
        var nt = Scale(target, 1.0 / lt);
        var angle = Angle(nc, nt) * (MathF.PI / 180f);
        if (angle <= maxRadians)
        {
            return Scale(nt, lc);
        }

        var axis = Vector3.Cross(nc, nt);
        if (Length(axis) <= MinLength)
        {
            axis = AnyPerpendicular(nc);
        }

        var turned = Vector3.Transform(nc, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), maxRadians));
        return Scale(NormalizedOrZero(turned), lc);
    }

    /// <summary>Unsigned angle in degrees, 0..180; 0 when either vector is zero.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        // atan2 of |cross| and dot keeps small angles precise where acos of the dot does not.
        var cx = (double)from.Y * to.Z - (double)from.Z * to.Y;
        var cy = (double)from.Z * to.X - (double)from.X * to.Z;
        var cz = (double)from.X * to.Y - (double)from.Y * to.X;
        var dot = (double)from.X * to.X + (double)from.Y * to.Y + (double)from.Z * to.Z;
        return (float)(Math.Atan2(Math.Sqrt(cx * cx + cy * cy + cz * cz), dot) * (180.0 / Math.PI));
    }

    public static float Angle(Vector2 from, Vector2 to) => Math.Abs(SignedAngle(from, to));

    /// <summary>
    /// Angle from one vector to the other, positive when turning `from` by that angle about axis
    /// (with <see cref="Rot.AngleAxis"/>) brings it toward `to`.
    /// </summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        var angle = Angle(from, to);
        var cross = Vector3.Cross(from, to);
        var side = (double)axis.X * cross.X + (double)axis.Y * cross.Y + (double)axis.Z * cross.Z;
        return side >= 0.0 ? angle : -angle;
    }

    /// <summary>Signed angle in the XY plane, positive counter-clockwise from X toward Y, in (-180, 180].</summary>
    public static float SignedAngle(Vector2 from, Vector2 to)
    {
        var cross = (double)from.X * to.Y - (double)from.Y * to.X;
        var dot = (double)from.X * to.X + (double)from.Y * to.Y;
        return (float)(Math.Atan2(cross, dot) * (180.0 / Math.PI));
    }

    /// <summary>v without its part along normal; v itself when normal is zero.</summary>
    public static Vector3 ProjectOnPlane(Vector3 v, Vector3 normal)
    {
        var n = NormalizedOrZero(normal);
        return n == Vector3.Zero ? v : v - n * Vector3.Dot(v, n);
    }

    /// <summary>The part of v along onNormal; zero when onNormal is zero.</summary>
    public static Vector3 Project(Vector3 v, Vector3 onNormal)
    {
        var n = NormalizedOrZero(onNormal);
        return n * Vector3.Dot(v, n);
    }

    /// <summary>v shortened to at most maxLength; zero for a maxLength that is not positive.</summary>
    public static Vector3 ClampMagnitude(Vector3 v, float maxLength)
    {
        if (!(maxLength > 0f))
        {
            return Vector3.Zero;
        }

        var length = Length(v);
        return length > maxLength ? Scale(v, maxLength / length) : v;
    }

    public static Vector2 ClampMagnitude(Vector2 v, float maxLength)
    {
        var c = ClampMagnitude(new Vector3(v, 0f), maxLength);
        return new Vector2(c.X, c.Y);
    }

    /// <summary>
    /// Critically damped spring toward target as <see cref="Mathx.SmoothDamp"/>, with maxSpeed
    /// capping the length of the move and no overshoot past target along the approach.
    /// </summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        if (!(deltaTime > 0f))
        {
            return current;
        }

        var st = Math.Max(0.0001, smoothTime);
        var omega = 2.0 / st;
        var x = omega * deltaTime;
        var exp = 1.0 / (1.0 + x + 0.48 * x * x + 0.235 * x * x * x);

        var cx = (double)current.X - target.X;
        var cy = (double)current.Y - target.Y;
        var cz = (double)current.Z - target.Z;
        var maxChange = Math.Max(0.0, (double)maxSpeed) * st;
        var changeLength = Math.Sqrt(cx * cx + cy * cy + cz * cz);
        if (changeLength > maxChange)
        {
            var k = maxChange / changeLength;
            cx *= k;
            cy *= k;
            cz *= k;
        }

        var tx = ((double)velocity.X + omega * cx) * deltaTime;
        var ty = ((double)velocity.Y + omega * cy) * deltaTime;
        var tz = ((double)velocity.Z + omega * cz) * deltaTime;
        var vx = (velocity.X - omega * tx) * exp;
        var vy = (velocity.Y - omega * ty) * exp;
        var vz = (velocity.Z - omega * tz) * exp;
        var ox = current.X - cx + (cx + tx) * exp;
        var oy = current.Y - cy + (cy + ty) * exp;
        var oz = current.Z - cz + (cz + tz) * exp;

        // Past the target along the line of approach: stop on it.
        var approach = ((double)target.X - current.X) * (ox - target.X)
            + ((double)target.Y - current.Y) * (oy - target.Y)
            + ((double)target.Z - current.Z) * (oz - target.Z);
        if (approach > 0.0)
        {
            velocity = Vector3.Zero;
            return target;
        }

        velocity = new Vector3((float)vx, (float)vy, (float)vz);
        return new Vector3((float)ox, (float)oy, (float)oz);
    }

    /// <summary>A unit vector perpendicular to the unit vector v.</summary>
    internal static Vector3 AnyPerpendicular(Vector3 v)
    {
        var other = Math.Abs(v.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY;
        return NormalizedOrZero(Vector3.Cross(v, other));
    }

    private static double Length(Vector3 v) => Math.Sqrt((double)v.X * v.X + (double)v.Y * v.Y + (double)v.Z * v.Z);

    private static double Length(Vector2 v) => Math.Sqrt((double)v.X * v.X + (double)v.Y * v.Y);

    private static Vector3 Scale(Vector3 v, double k) => new((float)(v.X * k), (float)(v.Y * k), (float)(v.Z * k));
}
