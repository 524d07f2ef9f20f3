namespace Kickstand.Engine;

/// <summary>
/// Seated on a moped, hands forward to the bars and feet back on the footrests. The root stays on the ground under
/// the seat, as for every other motion, and the hips sit <see cref="SeatHeight"/> above it. The body leans with <see cref="LeanParameter"/>
/// (−1 full left, 1 full right), tucks down as <see cref="SpeedParameter"/> rises, and <see cref="Rise"/> lifts the
/// rider off the seat (standing on the pegs over bumps and in the air).
/// </summary>
public sealed class SitMotion : Motion
{
    public string? LeanParameter { get; init; } = "right";

    public string? SpeedParameter { get; init; } = "speed";

    /// <summary>Lean of the whole body at full lean, degrees.</summary>
    public float LeanAngle { get; init; } = 22f;

    /// <summary>Speed (in the parameter's units) at which the rider is fully tucked.</summary>
    public float TuckSpeed { get; init; } = 80f;

    /// <summary>Height of the hips above the root (the ground under the seat), metres.</summary>
    public float SeatHeight { get; init; } = HumanoidMotions.MopedSeatHeight;

    /// <summary>0 seated, 1 standing on the pegs.</summary>
    public float Rise { get; init; }

    /// <summary>Below this speed the left foot comes off its rest and reaches for the ground, as at a stop.</summary>
    public float FootDownSpeed { get; init; } = 8f;

    public override float GetDuration(AnimatorParameters parameters) => 3f;

    public override void Evaluate(Pose pose, float time, AnimatorParameters parameters)
    {
        var lean = Math.Clamp(Read(parameters, LeanParameter), -1f, 1f);
        var speed = MathF.Abs(Read(parameters, SpeedParameter));
        var tuck = TuckSpeed > 0f ? AnimMath.Clamp01(speed / TuckSpeed) : 0f;
        var footDown = SpeedParameter is not null && FootDownSpeed > 0f ? AnimMath.SmoothStep(1f - (speed / FootDownSpeed)) * (1f - Rise) : 0f;
        var breath = MathF.Sin(time * AnimMath.Tau);
        var m = pose.Metrics;

        var shape = BodyShape.Standing;
        var seated = new LimbShape { HipFlex = 78f, HipSpread = 12f, KneeFlex = 100f, FootPitch = 8f, ArmForward = 52f, ArmOut = 14f, ArmTwist = 10f, ElbowFlex = 38f };
        var standing = new LimbShape { HipFlex = 40f, HipSpread = 10f, KneeFlex = 70f, FootPitch = 6f, ArmForward = 62f, ArmOut = 12f, ArmTwist = 10f, ElbowFlex = 30f };
        shape.Both(LimbShape.Lerp(seated, standing, Rise));
        var seatShare = SeatHeight / m.HipsHeight;
        var standShare = seatShare + (m.LegLength * 0.4f / m.HipsHeight);
        shape.HipsHeight = AnimMath.Lerp(seatShare, standShare, Rise);
        shape.HipsForward = -0.04f + (Rise * 0.06f);
        shape.SpinePitch = 16f + (tuck * 12f) + (Rise * 10f);
        shape.ChestPitch = 6f + (tuck * 6f) - (0.8f * breath);
        shape.HeadPitch = -16f - (tuck * 10f) - (Rise * 6f);

        // The body leans into the turn from the seat up; the head stays nearer level, as riders keep their eyes level.
        var angle = lean * LeanAngle;
        shape.HipsRoll = angle * 0.55f;
        shape.SpineRoll = angle * 0.3f;
        shape.ChestRoll = angle * 0.15f;
        shape.HeadRoll = -angle * 0.45f;
        shape.HipsYaw = lean * 4f;
        shape.HeadYaw = lean * 8f;

        // The inside knee opens toward the ground as the bike leans.
        shape.Left.HipSpread += MathF.Max(0f, -lean) * 14f;
        shape.Right.HipSpread += MathF.Max(0f, lean) * 14f;
        if (footDown > 0f)
        {
            var down = new LimbShape { HipFlex = 12f, HipSpread = 18f, KneeFlex = 22f, ArmForward = shape.Left.ArmForward, ArmOut = shape.Left.ArmOut, ArmTwist = shape.Left.ArmTwist, ElbowFlex = shape.Left.ElbowFlex };
            shape.Left = LimbShape.Lerp(shape.Left, down, footDown);
        }

        shape.Apply(pose);
    }

    private static float Read(AnimatorParameters p, string? name)
    {
        if (name is null)
        {
            return 0f;
        }

        var id = p.IndexOf(name);
        if (id < 0)
        {
            return 0f;
        }

        var v = p.ReadNumber(id);
        return float.IsFinite(v) ? v : 0f;
    }
}
