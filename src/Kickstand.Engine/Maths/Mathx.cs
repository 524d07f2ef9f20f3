namespace Kickstand.Engine;

/// <summary>
/// Scalar helpers in the usual game-engine form. Angles are degrees. Intermediate sums run in
/// double so that finite float inputs never overflow into infinity minus infinity (NaN).
/// </summary>
public static class Mathx
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    /// <summary>Never throws for min &gt; max (unlike Math.Clamp): min wins, then max.</summary>
    public static float Clamp(float value, float min, float max)
    {
        if (value < min)
        {
            return min;
        }

        return value > max ? max : value;
    }

    public static int Clamp(int value, int min, int max)
    {
        if (value < min)
        {
            return min;
        }

        return value > max ? max : value;
    }

    public static float Clamp01(float value)
    {
        if (value < 0f)
        {
            return 0f;
        }

        return value > 1f ? 1f : value;
    }

    /// <summary>Linear interpolation with t clamped to 0..1, so t = 0 and 1 give a and b exactly.</summary>
    public static float Lerp(float a, float b, float t) => LerpUnclamped(a, b, Clamp01(t));

    public static float LerpUnclamped(float a, float b, float t) => (float)(a + ((double)b - a) * t);

    /// <summary>Where value lies between a and b, clamped to 0..1; 0 when a equals b.</summary>
    public static float InverseLerp(float a, float b, float value)
    {
        if (a == b)
        {
            return 0f;
        }

        return Clamp01((float)(((double)value - a) / ((double)b - a)));
    }

    /// <summary>A step of at most maxDelta toward target; a negative maxDelta moves away from it.</summary>
    public static float MoveTowards(float current, float target, float maxDelta)
    {
        var diff = (double)target - current;
        if (Math.Abs(diff) <= maxDelta)
        {
            return target;
        }

        return (float)(current + (diff >= 0 ? maxDelta : -(double)maxDelta));
    }

    /// <summary>Wraps t into [0, length); 0 for a length that is not positive.</summary>
    public static float Repeat(float t, float length)
    {
        if (!(length > 0f))
        {
            return 0f;
        }

        var r = (float)WrapPositive(t, length);
        return r >= length || r < 0f ? 0f : r;
    }

    /// <summary>Goes 0 → length → 0 as t grows by 2 × length.</summary>
    public static float PingPong(float t, float length)
    {
        if (!(length > 0f))
        {
            return 0f;
        }

        var r = WrapPositive(t, 2.0 * length);
        return (float)(length - Math.Abs(r - length));
    }

    /// <summary>Shortest signed difference from current to target, in (-180, 180].</summary>
    public static float DeltaAngle(float current, float target)
    {
        var d = WrapPositive((double)target - current, 360.0);
        if (d > 180.0)
        {
            d -= 360.0;
        }

        var r = (float)d;
        // A difference just under -180 in double can round to -180 in float.
        return r <= -180f ? 180f : r;
    }

    /// <summary>Interpolates the short way round; the result is not wrapped into [0, 360).</summary>
    public static float LerpAngle(float a, float b, float t) => (float)(a + (double)DeltaAngle(a, b) * Clamp01(t));

    public static float MoveTowardsAngle(float current, float target, float maxDelta)
    {
        var delta = DeltaAngle(current, target);
        if (-maxDelta < delta && delta < maxDelta)
        {
            return target;
        }

        return MoveTowards(current, (float)((double)current + delta), maxDelta);
    }

    /// <summary>
    /// Critically damped spring toward target that never overshoots it. smoothTime is roughly the
    /// time to get there; maxSpeed caps the speed (pass float.PositiveInfinity for none). A zero or
    /// negative deltaTime leaves current and velocity as they are.
    /// </summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        if (!(deltaTime > 0f))
        {
            return current;
        }

        var st = Math.Max(0.0001, smoothTime);
        var omega = 2.0 / st;
        var x = omega * deltaTime;
        var exp = 1.0 / (1.0 + x + 0.48 * x * x + 0.235 * x * x * x);
        var maxChange = Math.Max(0.0, (double)maxSpeed) * st;
        var change = Math.Clamp((double)current - target, -maxChange, maxChange);
        var clampedTarget = current - change;
        var temp = (velocity + omega * change) * deltaTime;
        var newVelocity = (velocity - omega * temp) * exp;
        var output = clampedTarget + (change + temp) * exp;

        if (target - (double)current > 0.0 == output > target)
        {
            output = target;
            newVelocity = 0.0;
        }

        velocity = (float)newVelocity;
        return (float)output;
    }

    /// <summary>SmoothDamp toward the nearest equivalent of target (the short way round).</summary>
    public static float SmoothDampAngle(float current, float target, ref float velocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        var near = (float)((double)current + DeltaAngle(current, target));
        return SmoothDamp(current, near, ref velocity, smoothTime, maxSpeed, deltaTime);
    }

    /// <summary>Nearest integer, halves to even; saturates outside the int range, 0 for NaN.</summary>
    public static int RoundToInt(float value)
    {
        if (float.IsNaN(value))
        {
            return 0;
        }

        var r = Math.Round((double)value, MidpointRounding.ToEven);
        if (r >= int.MaxValue)
        {
            return int.MaxValue;
        }

        return r <= int.MinValue ? int.MinValue : (int)r;
    }

    /// <summary>Nearest whole number as a float, halves to even.</summary>
    public static float Round(float value) => MathF.Round(value, MidpointRounding.ToEven);

    /// <summary>1 for zero and positive values, -1 for negative ones.</summary>
    public static float Sign(float value) => value >= 0f ? 1f : -1f;

    /// <summary>Equal within a relative tolerance of 1e-6 (or a few denormals near zero).</summary>
    public static bool Approximately(float a, float b)
    {
        var tolerance = Math.Max(1e-6 * Math.Max(Math.Abs((double)a), Math.Abs((double)b)), float.Epsilon * 8.0);
        return Math.Abs((double)b - a) < tolerance;
    }

    private static double WrapPositive(double t, double length) => t - Math.Floor(t / length) * length;
}
