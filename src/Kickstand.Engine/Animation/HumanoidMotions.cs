/*
 * Builds the motions that the humanoid controllers give to their states. Sitting, locomotion and
 * airborne motions are parameter-driven objects configured here, and their default parameter names
 * match those the controllers declare. Getting up, mounting, dismounting and jumping off are short
 * sequences of BodyShape key poses handed to KeyPoseMotion. The bike sequences share SeatedShape,
 * so they start or end in the same seat posture.
 */
namespace Kickstand.Engine;

/// <summary>The stock motions of the humanoid rig. Each call makes a new motion; share the result between controllers.</summary>
public static class HumanoidMotions
{
    /// <summary>Height of a moped's seat (where the rider's hips rest) above the ground, metres.</summary>
    public const float MopedSeatHeight = 0.8f;

    /// <summary>
    /// Marks a key pose whose hip height is to come from its leg angles. PlantFeet yields at least
    /// 0.05, so a negative value cannot clash with a real height. BodyShape.Apply would multiply it
    /// into the rest height and sink the hips below the root, so it must be replaced before then.
    /// </summary>
    private const float Planted = -1f;

    public static Motion Idle() => new IdleMotion();

    /// <summary>Stand, walk and run by <paramref name="speedParameter"/> (0, 0.5 and 1).</summary>
    public static Motion Locomotion(string speedParameter = "Forward") => new LocomotionMotion(speedParameter);

    public static Motion CrouchLocomotion(string speedParameter = "Forward") => new LocomotionMotion(speedParameter) { Crouch = 1f };

    public static Motion Airborne(string verticalSpeedParameter = "Jump") => new AirborneMotion { VerticalSpeedParameter = verticalSpeedParameter };

    public static Motion Sit(string leanParameter = "right", string speedParameter = "speed") => new SitMotion { LeanParameter = leanParameter, SpeedParameter = speedParameter };

    /// <summary>The rider raised off the seat on the pegs, as over a jump.</summary>
    public static Motion SitRaised(string leanParameter = "right") => new SitMotion { LeanParameter = leanParameter, SpeedParameter = null, Rise = 0.6f };

    /// <summary>From lying on the back (feet toward the root's forward) to standing.</summary>
    public static Motion GetUpFromBack()
    {
        // Hip height is given outright while the body rests on the ground, since the feet do not
        // carry it yet.
        var lying = BodyShape.Standing;
        lying.HipsHeight = 0.13f;
        lying.HipsPitch = -90f;
        lying.HeadPitch = -10f;
        lying.Both(new LimbShape { HipSpread = 8f, KneeFlex = 5f, ArmOut = 25f, ElbowFlex = 15f });

        // The thigh's angle from vertical is HipFlex minus HipsPitch: 65 + 25 = 90, so the legs
        // lie almost flat while the trunk leans back.
        var sitting = BodyShape.Standing;
        sitting.HipsHeight = 0.13f;
        sitting.HipsPitch = -25f;
        sitting.SpinePitch = 15f;
        sitting.HeadPitch = 5f;
        sitting.Both(new LimbShape { HipFlex = 65f, HipSpread = 8f, KneeFlex = 5f, ArmForward = -25f, ArmOut = 25f, ElbowFlex = 5f });

        // Here the thigh angle is 120 - 15 = 105, which puts the knees above the hips.
        var tucked = BodyShape.Standing;
        tucked.HipsHeight = Planted;
        tucked.HipsPitch = 15f;
        tucked.SpinePitch = 20f;
        tucked.Both(new LimbShape { HipFlex = 120f, HipSpread = 12f, KneeFlex = 145f, FootPitch = -15f, ArmForward = 65f, ArmOut = 10f, ElbowFlex = 25f });

        var crouch = BodyShape.Standing;
        crouch.HipsHeight = Planted;
        crouch.HipsPitch = 25f;
        crouch.SpinePitch = 15f;
        crouch.HeadPitch = -20f;
        crouch.Both(new LimbShape { HipFlex = 95f, HipSpread = 10f, KneeFlex = 120f, FootPitch = -25f, ArmForward = 45f, ArmOut = 12f, ElbowFlex = 30f });

        var standing = IdleMotion.Shape(0f);
        standing.HipsHeight = Planted;
        // Key times are fractions of the duration: 0.28 of 2.4 seconds is about 0.67 seconds.
        return new KeyPoseMotion(2.4f, false, (0f, lying), (0.28f, sitting), (0.52f, tucked), (0.75f, crouch), (1f, standing));
    }

    /// <summary>From lying face down (head toward the root's forward) to standing.</summary>
    public static Motion GetUpFromBelly()
    {
        var lying = BodyShape.Standing;
        lying.HipsHeight = 0.13f;
        lying.HipsPitch = 90f;
        lying.HeadPitch = -20f;
        // A positive FootPitch points the toes away from the shin, as they lie when the body is
        // face down.
        lying.Both(new LimbShape { HipSpread = 8f, FootPitch = 70f, ArmOut = 35f, ArmForward = -10f, ElbowFlex = 10f });

        var push = BodyShape.Standing;
        push.HipsHeight = 0.28f;
        push.HipsPitch = 70f;
        push.SpinePitch = -20f;
        push.HeadPitch = -25f;
        push.Both(new LimbShape { HipSpread = 8f, KneeFlex = 20f, FootPitch = 90f, ArmForward = 35f, ArmOut = 12f, ElbowFlex = 15f });

        // Thighs are vertical (60 - 60 = 0) and shins horizontal (0 - 90 = -90), so planting
        // leaves the hips about one thigh length up.
        var kneel = BodyShape.Standing;
        kneel.HipsHeight = Planted;
        kneel.HipsPitch = 60f;
        kneel.SpinePitch = 5f;
        kneel.HeadPitch = -30f;
        kneel.Both(new LimbShape { HipFlex = 60f, HipSpread = 6f, KneeFlex = 90f, FootPitch = 110f, ArmForward = 60f, ArmOut = 10f });

        // Thighs at 70 and shins at -50 degrees match the crouch in GetUpFromBack, although hip
        // pitch and flex differ.
        var crouch = BodyShape.Standing;
        crouch.HipsHeight = Planted;
        crouch.HipsPitch = 30f;
        crouch.SpinePitch = 12f;
        crouch.HeadPitch = -25f;
        crouch.Both(new LimbShape { HipFlex = 100f, HipSpread = 10f, KneeFlex = 120f, FootPitch = -30f, ArmForward = 40f, ArmOut = 12f, ElbowFlex = 30f });

        var standing = IdleMotion.Shape(0f);
        standing.HipsHeight = Planted;
        return new KeyPoseMotion(2.6f, false, (0f, lying), (0.25f, push), (0.5f, kneel), (0.76f, crouch), (1f, standing));
    }

    /// <summary>Stepping over the seat from the left (or, mirrored, the right) and sitting down; ends in the seated pose.</summary>
    public static Motion MountBike(bool mirrored = false)
    {
        var standing = IdleMotion.Shape(0f);
        standing.HipsHeight = Planted;
        var over = BodyShape.Standing;
        over.HipsHeight = Planted;
        over.HipsRoll = -8f;
        over.SpinePitch = 20f;
        // The nearly straight left leg reaches lower than the raised right one, so it alone sets
        // the planted hip height. The negative roll leans the body over it.
        over.Left = new LimbShape { HipSpread = 4f, KneeFlex = 10f, ArmForward = 50f, ArmOut = 10f, ElbowFlex = 30f };
        over.Right = new LimbShape { HipFlex = 70f, HipSpread = 45f, KneeFlex = 90f, ArmForward = 50f, ArmOut = 10f, ElbowFlex = 30f };
        var seated = SeatedShape();
        // The seated pose needs no mirroring: both limbs are equal and it has no sideways, yaw or
        // roll values.
        if (mirrored)
        {
            standing = standing.Mirrored();
            over = over.Mirrored();
        }

        return new KeyPoseMotion(1.6f, false, (0f, standing), (0.45f, over), (1f, seated));
    }

    /// <summary>Standing up from the seat and stepping off; ends standing.</summary>
    public static Motion Dismount()
    {
        // Leg roles are the reverse of the unmirrored mount: the right leg carries the body and
        // the left swings over.
        var seated = SeatedShape();
        var over = BodyShape.Standing;
        over.HipsHeight = Planted;
        over.HipsRoll = 8f;
        over.SpinePitch = 15f;
        over.Right = new LimbShape { HipSpread = 4f, KneeFlex = 10f, ArmForward = 45f, ArmOut = 10f, ElbowFlex = 30f };
        over.Left = new LimbShape { HipFlex = 70f, HipSpread = 45f, KneeFlex = 90f, ArmForward = 45f, ArmOut = 10f, ElbowFlex = 30f };
        var standing = IdleMotion.Shape(0f);
        standing.HipsHeight = Planted;
        return new KeyPoseMotion(1.4f, false, (0f, seated), (0.5f, over), (1f, standing));
    }

    /// <summary>Springing off a moving bike: crouch on the pegs, then leap with arms out.</summary>
    public static Motion JumpOff()
    {
        var seated = SeatedShape();
        // BodyShape is a struct, so this copy keeps the seated chest, head and forward offset
        // without altering the first key. Both replaces the limbs whole, which resets ArmTwist and
        // FootPitch to zero.
        var crouch = seated;
        crouch.HipsHeight = 0.95f;
        crouch.SpinePitch = 35f;
        crouch.Both(new LimbShape { HipFlex = 90f, HipSpread = 15f, KneeFlex = 120f, ArmForward = 40f, ArmOut = 20f, ElbowFlex = 50f });
        var leap = BodyShape.Standing;
        // Heights in this motion are explicit because the feet are off the ground; 1.15 lifts the
        // hips above standing height.
        leap.HipsHeight = 1.15f;
        leap.SpinePitch = -5f;
        leap.HeadPitch = 10f;
        leap.Left = new LimbShape { HipFlex = 30f, HipSpread = 15f, KneeFlex = 40f, ArmForward = 30f, ArmOut = 80f, ElbowFlex = 20f };
        leap.Right = new LimbShape { HipFlex = 5f, HipSpread = 15f, KneeFlex = 20f, ArmForward = 10f, ArmOut = 75f, ElbowFlex = 20f };
        return new KeyPoseMotion(1f, false, (0f, seated), (0.35f, crouch), (1f, leap));
    }

    private static BodyShape SeatedShape()
    {
        var seated = BodyShape.Standing;
        // Converts metres to a share of rest hip height. Apply scales it by the actual rig, so one
        // with hips 10% higher than the default sits at 0.88 m.
        seated.HipsHeight = MopedSeatHeight / SkeletonMetrics.Default.HipsHeight;
        seated.HipsForward = -0.04f;
        seated.SpinePitch = 16f;
        seated.ChestPitch = 6f;
        // Cancels the spine's 16 degrees, leaving the head tipped only by the chest's 6.
        seated.HeadPitch = -16f;
        seated.Both(new LimbShape { HipFlex = 78f, HipSpread = 12f, KneeFlex = 100f, FootPitch = 8f, ArmForward = 52f, ArmOut = 14f, ArmTwist = 10f, ElbowFlex = 38f });
        return seated;
    }
}
