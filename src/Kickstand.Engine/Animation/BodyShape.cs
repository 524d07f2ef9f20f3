using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// A whole-body posture in a few readable numbers (degrees, and hip placement relative to the skeleton's size). The
/// procedural motions build and blend these, then write them into a pose with <see cref="Apply"/>, which keeps every
/// sign convention of the bones in one place.
/// </summary>
public struct BodyShape
{
    /// <summary>Hip height as a share of the rest hip height (1 standing, about 0.1 lying or seated on the root).</summary>
    public float HipsHeight;

    /// <summary>Hips moved forward, in leg lengths.</summary>
    public float HipsForward;

    /// <summary>Hips moved right, in leg lengths.</summary>
    public float HipsSide;

    /// <summary>Whole body tipped forward (90 lies face down, −90 on the back).</summary>
    public float HipsPitch;

    public float HipsYaw;

    /// <summary>Whole body leaning right.</summary>
    public float HipsRoll;

    public float SpinePitch;
    public float SpineYaw;
    public float SpineRoll;
    public float ChestPitch;
    public float ChestYaw;
    public float ChestRoll;

    /// <summary>Head bowed forward (shared by neck and head).</summary>
    public float HeadPitch;

    public float HeadYaw;
    public float HeadRoll;

    public LimbShape Left;
    public LimbShape Right;

    public static BodyShape Standing => new() { HipsHeight = 1f, Left = RelaxedArm, Right = RelaxedArm };

    private static LimbShape RelaxedArm => new() { ArmOut = 6f, ElbowFlex = 10f };

    /// <summary>Sets both sides at once.</summary>
    public void Both(LimbShape limb)
    {
        Left = limb;
        Right = limb;
    }

    /// <summary>The same posture with left and right exchanged.</summary>
    public readonly BodyShape Mirrored()
    {
        var m = this;
        m.Left = Right;
        m.Right = Left;
        m.HipsSide = -HipsSide;
        m.HipsYaw = -HipsYaw;
        m.HipsRoll = -HipsRoll;
        m.SpineYaw = -SpineYaw;
        m.SpineRoll = -SpineRoll;
        m.ChestYaw = -ChestYaw;
        m.ChestRoll = -ChestRoll;
        m.HeadYaw = -HeadYaw;
        m.HeadRoll = -HeadRoll;
        return m;
    }

    public static BodyShape Lerp(in BodyShape a, in BodyShape b, float t) => new()
    {
        HipsHeight = AnimMath.Lerp(a.HipsHeight, b.HipsHeight, t),
        HipsForward = AnimMath.Lerp(a.HipsForward, b.HipsForward, t),
        HipsSide = AnimMath.Lerp(a.HipsSide, b.HipsSide, t),
        HipsPitch = AnimMath.Lerp(a.HipsPitch, b.HipsPitch, t),
        HipsYaw = AnimMath.Lerp(a.HipsYaw, b.HipsYaw, t),
        HipsRoll = AnimMath.Lerp(a.HipsRoll, b.HipsRoll, t),
        SpinePitch = AnimMath.Lerp(a.SpinePitch, b.SpinePitch, t),
        SpineYaw = AnimMath.Lerp(a.SpineYaw, b.SpineYaw, t),
        SpineRoll = AnimMath.Lerp(a.SpineRoll, b.SpineRoll, t),
        ChestPitch = AnimMath.Lerp(a.ChestPitch, b.ChestPitch, t),
        ChestYaw = AnimMath.Lerp(a.ChestYaw, b.ChestYaw, t),
        ChestRoll = AnimMath.Lerp(a.ChestRoll, b.ChestRoll, t),
        HeadPitch = AnimMath.Lerp(a.HeadPitch, b.HeadPitch, t),
        HeadYaw = AnimMath.Lerp(a.HeadYaw, b.HeadYaw, t),
        HeadRoll = AnimMath.Lerp(a.HeadRoll, b.HeadRoll, t),
        Left = LimbShape.Lerp(a.Left, b.Left, t),
        Right = LimbShape.Lerp(a.Right, b.Right, t),
    };

    /// <summary>
    /// Sets <see cref="HipsHeight"/> so that the lower foot just reaches the root's ground plane, from the leg angles
    /// (the hips drop as the knees bend, and rise again as the legs pass under the body).
    /// </summary>
    public void PlantFeet(SkeletonMetrics m)
    {
        var left = LegDrop(Left, HipsPitch, m);
        var right = LegDrop(Right, HipsPitch, m);
        var drop = MathF.Max(left, right);
        var rest = m.HipsHeight;
        HipsHeight = MathF.Max(0.05f, (rest - m.LegLength + drop) / rest);
    }

    private static float LegDrop(in LimbShape l, float hipsPitch, SkeletonMetrics m)
    {
        var flex = l.HipFlex - hipsPitch;
        var spread = MathF.Cos(l.HipSpread * AnimMath.Deg2Rad);
        var thigh = m.ThighLength * MathF.Cos(flex * AnimMath.Deg2Rad);
        var shin = m.ShinLength * MathF.Cos((flex - l.KneeFlex) * AnimMath.Deg2Rad);
        return (thigh + shin) * spread;
    }

    /// <summary>Writes this posture into the humanoid slots of <paramref name="pose"/>.</summary>
    public readonly void Apply(Pose pose)
    {
        var m = pose.Metrics;
        var hipsRest = pose.RestPosition(HumanBone.Hips);
        pose.SetLocalPosition(HumanBone.Hips, new Vector3(
            hipsRest.X + (HipsSide * m.LegLength),
            hipsRest.Y * HipsHeight,
            hipsRest.Z + (HipsForward * m.LegLength)));

        // Yaw first, then pitch, then roll, so a leaning body still faces where the yaw says.
        pose.Bend(HumanBone.Hips, HipsPitch, HipsYaw, -HipsRoll);
        pose.Bend(HumanBone.Spine, SpinePitch, SpineYaw, -SpineRoll);
        pose.Bend(HumanBone.Chest, ChestPitch, ChestYaw, -ChestRoll);
        pose.Bend(HumanBone.Neck, HeadPitch * 0.4f, HeadYaw * 0.4f, -HeadRoll * 0.4f);
        pose.Bend(HumanBone.Head, HeadPitch * 0.6f, HeadYaw * 0.6f, -HeadRoll * 0.6f);

        ApplyLeg(pose, Left, HumanBone.LeftUpperLeg, HumanBone.LeftLowerLeg, HumanBone.LeftFoot, -1f);
        ApplyLeg(pose, Right, HumanBone.RightUpperLeg, HumanBone.RightLowerLeg, HumanBone.RightFoot, 1f);
        ApplyArm(pose, Left, HumanBone.LeftUpperArm, HumanBone.LeftLowerArm, HumanBone.LeftHand, -1f);
        ApplyArm(pose, Right, HumanBone.RightUpperArm, HumanBone.RightLowerArm, HumanBone.RightHand, 1f);
    }

    // side is −1 for the left (−X) side: outward movements mirror there.
    private static void ApplyLeg(Pose pose, in LimbShape l, HumanBone upper, HumanBone lower, HumanBone foot, float side)
    {
        pose.Bend(upper, -l.HipFlex, 0f, side * l.HipSpread);
        pose.Bend(lower, l.KneeFlex, 0f, 0f);
        pose.Bend(foot, l.HipFlex - l.KneeFlex + l.FootPitch, 0f, -side * l.HipSpread * 0.5f);
    }

    private static void ApplyArm(Pose pose, in LimbShape l, HumanBone upper, HumanBone lower, HumanBone hand, float side)
    {
        pose.Bend(upper, -l.ArmForward, side * l.ArmTwist, side * l.ArmOut);
        pose.Bend(lower, -l.ElbowFlex, 0f, 0f);
        pose.Bend(hand, -l.ElbowFlex * 0.15f, 0f, 0f);
    }
}
