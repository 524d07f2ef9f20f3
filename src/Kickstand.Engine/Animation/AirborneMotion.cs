namespace Kickstand.Engine;

/// <summary>
/// Jumping and falling: legs tucked and arms up while rising, legs reaching down and arms flailing while falling,
/// blended by the vertical velocity in <see cref="VerticalSpeedParameter"/> (positive up, metres per second).
/// </summary>
public sealed class AirborneMotion : Motion
{
    public string? VerticalSpeedParameter { get; init; } = "Jump";

    /// <summary>A float whose sign picks the leading leg (negative leads with the right); null keeps the left.</summary>
    public string? LegParameter { get; init; } = "JumpLeg";

    /// <summary>Vertical speed at which the pose is fully rising or fully falling.</summary>
    public float FullSpeed { get; init; } = 4f;

    public override float GetDuration(AnimatorParameters parameters) => 0.9f;

    public override void Evaluate(Pose pose, float time, AnimatorParameters parameters)
    {
        var v = 0f;
        if (VerticalSpeedParameter is not null)
        {
            var id = parameters.IndexOf(VerticalSpeedParameter);
            v = id < 0 ? 0f : parameters.ReadNumber(id);
        }

        if (!float.IsFinite(v))
        {
            v = 0f;
        }

        var falling = AnimMath.Clamp01(0.5f - (v / (2f * FullSpeed)));
        var (s, c) = MathF.SinCos(time * AnimMath.Tau);

        var rising = BodyShape.Standing;
        rising.Left = new LimbShape { HipFlex = 55f, KneeFlex = 85f, HipSpread = 6f, FootPitch = 20f, ArmForward = 40f, ArmOut = 25f, ElbowFlex = 60f };
        rising.Right = new LimbShape { HipFlex = 25f, KneeFlex = 60f, HipSpread = 6f, FootPitch = 20f, ArmForward = 20f, ArmOut = 30f, ElbowFlex = 50f };
        rising.SpinePitch = 10f;
        rising.HeadPitch = -8f;

        var fall = BodyShape.Standing;
        fall.Left = new LimbShape { HipFlex = 18f + (12f * s), KneeFlex = 30f + (10f * c), HipSpread = 12f, FootPitch = 15f, ArmForward = 20f + (25f * s), ArmOut = 70f + (15f * c), ElbowFlex = 30f };
        fall.Right = new LimbShape { HipFlex = 18f - (12f * s), KneeFlex = 30f - (10f * c), HipSpread = 12f, FootPitch = 15f, ArmForward = 20f - (25f * s), ArmOut = 70f - (15f * c), ElbowFlex = 30f };
        fall.SpinePitch = -6f;
        fall.ChestPitch = -6f;
        fall.HeadPitch = 12f;

        var shape = BodyShape.Lerp(rising, fall, falling);
        if (LegParameter is not null && parameters.IndexOf(LegParameter) is var leg and >= 0 && parameters.ReadNumber(leg) < 0f)
        {
            shape = shape.Mirrored();
        }

        shape.HipsHeight = 1f;
        shape.Apply(pose);
    }
}
