using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// Analytic two-bone IK (thigh and shin, upper arm and forearm): bends the middle joint so the chain's end reaches
/// the target, or stretches the chain straight toward a target out of reach.
/// </summary>
public static class TwoBoneIK
{
    /// <summary>
    /// Rotates <paramref name="upper"/> and <paramref name="lower"/> so that <paramref name="end"/> reaches
    /// <paramref name="target"/>. The chain keeps the plane it bends in; a straight chain bends toward
    /// <paramref name="bendHint"/> (a world direction the middle joint should point to).
    /// </summary>
    public static void Solve(Transform upper, Transform lower, Transform end, Vector3 target, Vector3 bendHint)
    {
        if (!AnimMath.IsFinite(target))
        {
            return;
        }

        var a = upper.Position;
        var b = lower.Position;
        var c = end.Position;
        var lab = Vector3.Distance(a, b);
        var lcb = Vector3.Distance(b, c);
        if (lab < 1e-5f || lcb < 1e-5f)
        {
            return;
        }

        var toTarget = target - a;
        var lat = toTarget.Length();
        if (lat < 1e-6f)
        {
            return;
        }

        // Stop a hair short of full extension so the bend plane stays defined next frame.
        var eps = (lab + lcb) * 1e-4f;
        lat = Math.Clamp(lat, MathF.Abs(lab - lcb) + eps, lab + lcb - eps);

        var ac = c - a;
        var ab = b - a;
        var ba = a - b;
        var bc = c - b;
        var acLen = ac.Length();
        if (acLen < 1e-6f)
        {
            return;
        }

        var acAb0 = Angle(ac / acLen, ab / lab);
        var baBc0 = Angle(ba / lab, bc / lcb);
        var acAb1 = MathF.Acos(Math.Clamp(((lcb * lcb) - (lab * lab) - (lat * lat)) / (-2f * lab * lat), -1f, 1f));
        var baBc1 = MathF.Acos(Math.Clamp(((lat * lat) - (lab * lab) - (lcb * lcb)) / (-2f * lab * lcb), -1f, 1f));

        var axis = Vector3.Cross(ac, ab);
        if (axis.LengthSquared() < 1e-8f * lab * lab * acLen * acLen)
        {
            axis = Vector3.Cross(ac, bendHint);
            if (axis.LengthSquared() < 1e-10f)
            {
                axis = Vector3.Cross(ac, Math.Abs(Vector3.Dot(Vector3.Normalize(ac), Vector3.UnitY)) < 0.9f ? Vector3.UnitY : Vector3.UnitZ);
            }
        }

        axis = Vector3.Normalize(axis);
        var r0 = Quaternion.CreateFromAxisAngle(axis, acAb1 - acAb0);
        var r1 = Quaternion.CreateFromAxisAngle(axis, baBc1 - baBc0);
        upper.Rotation = Quaternion.Normalize(r0 * upper.Rotation);
        lower.Rotation = Quaternion.Normalize(r1 * lower.Rotation);

        var reached = end.Position - a;
        if (reached.LengthSquared() > 1e-12f)
        {
            upper.Rotation = Quaternion.Normalize(AnimMath.FromTo(reached, toTarget) * upper.Rotation);
        }
    }

    private static float Angle(Vector3 u, Vector3 v) => MathF.Acos(Math.Clamp(Vector3.Dot(u, v), -1f, 1f));
}
