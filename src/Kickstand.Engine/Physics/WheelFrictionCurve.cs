namespace Kickstand.Engine;

/// <summary>
/// Tyre grip as a multiple of the load against slip: rises from (0, 0) to the extremum, falls to the asymptote, then
/// stays flat. Both pieces are cubic with zero slope at their ends; stiffness scales the whole curve.
/// </summary>
public struct WheelFrictionCurve
{
    public float ExtremumSlip;
    public float ExtremumValue;
    public float AsymptoteSlip;
    public float AsymptoteValue;
    public float Stiffness;

    public WheelFrictionCurve(float extremumSlip, float extremumValue, float asymptoteSlip, float asymptoteValue, float stiffness = 1f)
    {
        ExtremumSlip = extremumSlip;
        ExtremumValue = extremumValue;
        AsymptoteSlip = asymptoteSlip;
        AsymptoteValue = asymptoteValue;
        Stiffness = stiffness;
    }

    public static WheelFrictionCurve DefaultForward => new(0.4f, 1f, 0.8f, 0.5f);

    public static WheelFrictionCurve DefaultSideways => new(0.2f, 1f, 0.5f, 0.75f);

    /// <summary>The curve value at a slip magnitude, without stiffness.</summary>
    public readonly float Evaluate(float slip)
    {
        var s = MathF.Abs(slip);
        if (!float.IsFinite(s))
        {
            return float.IsNaN(s) ? 0f : AsymptoteValue;
        }

        if (ExtremumSlip <= 0f)
        {
            return s >= AsymptoteSlip ? AsymptoteValue : ExtremumValue;
        }

        if (s <= ExtremumSlip)
        {
            var u = s / ExtremumSlip;
            return ExtremumValue * ((2f * u) - (u * u));
        }

        if (s >= AsymptoteSlip)
        {
            return AsymptoteValue;
        }

        var w = (s - ExtremumSlip) / (AsymptoteSlip - ExtremumSlip);
        return ExtremumValue + ((AsymptoteValue - ExtremumValue) * ((3f * w * w) - (2f * w * w * w)));
    }
}
