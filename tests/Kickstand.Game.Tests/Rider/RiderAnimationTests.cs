/*
 * Checks how BikeAnimation turns bike state into animator parameters and IK goals. All tests but
 * the last start from Riding, write bike or rider fields by hand, run fixed 0.02 s frames and read
 * the result back from the rider, its Animator or its bones; the last one drives a live bike
 * through key input. The two tests that compare pinned goals with free ones call MoveTargetsAway
 * before the frame that sets the goals. Each test owns a RiderHost, whose runtime is current until
 * the host is disposed.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Tests.Rider;

/// <summary>
/// What the rider feeds the animator and where it puts the hands and feet. The bike component is switched off once the
/// ride is live, so the bike fields each case sets stay as set while the rider reads them (from first gear forward: a
/// bike standing in neutral counts as rolling backward).
/// </summary>
public class RiderAnimationTests
{
    /// <summary>
    /// The order matters: the wait for Bike.ready runs while the controller is still enabled, and
    /// gear and direction are written after it is switched off, so the controller cannot overwrite
    /// them in the next frame.
    /// </summary>
    private static RiderHost Riding()
    {
        var host = new RiderHost();
        host.UntilRiding();
        host.Bike.Enabled = false;
        host.Bike.currentGear = 1;
        host.Bike.Backward = false;
        return host;
    }

    /// <summary>
    /// The sign flips only if the gear is 0 or below and Backward is set: gear 0 with Backward
    /// turns 5 into -5, while gear 1 with Backward, or gear 0 without it, keeps 5.
    /// </summary>
    [Theory]
    [InlineData(1, false, 20f, 20f)]
    [InlineData(0, true, 5f, -5f)]
    [InlineData(-1, true, 5f, -5f)]
    [InlineData(1, true, 5f, 5f)]
    [InlineData(0, false, 5f, 5f)]
    public void SpeedIsSignedOnlyInReverse(int gear, bool backward, float bikeSpeed, float expected)
    {
        using var host = Riding();
        host.Bike.currentGear = gear;
        host.Bike.Backward = backward;
        host.Bike.speed = bikeSpeed;
        host.Bike.steer = -0.4f;
        host.Steps(1);
        Assert.Equal(expected, host.Rider.speed);
        Assert.Equal(expected, host.Animator.GetFloat(BikeAnimation.SpeedParameter));
        Assert.Equal(-0.4f, host.Animator.GetFloat(BikeAnimation.RightParameter));
    }

    /// <summary>
    /// At 0.02 s a frame, 9 frames are 0.18 s in the air and 11 are 0.22 s, so the grace must run
    /// out between the two. The frame count in the middle is left out, which keeps the test off the
    /// exact float boundary.
    /// </summary>
    [Theory]
    [InlineData(9, true)]
    [InlineData(11, false)]
    public void OffTheGroundTheRiderShowsAirborneOnlyAfterTheGrace(int framesInAir, bool stillGrounded)
    {
        using var host = Riding();
        // One grounded frame fills the timer to its full grace, so the count below starts from a
        // known value.
        host.Steps(1);
        Assert.Equal(BikeAnimation.GroundedGrace, host.Rider.groundedTime);
        host.Bike.grounded = false;
        host.Steps(framesInAir);
        Assert.Equal(stillGrounded, host.Rider.grounded);
        Assert.Equal(stillGrounded, host.Animator.GetBool(BikeAnimation.GroundedParameter));
    }

    /// <summary>
    /// Three hops add up to 27 frames or 0.54 s in the air, longer than the grace. The test passes
    /// only if the single grounded frame after each hop refills the timer completely; a timer that
    /// carried its loss over would run out during the second hop.
    /// </summary>
    [Fact]
    public void AHopShorterThanTheGraceNeverShowsAirborne()
    {
        using var host = Riding();
        for (var hop = 0; hop < 3; hop++)
        {
            host.Bike.grounded = false;
            for (var i = 0; i < 9; i++)
            {
                host.Steps(1);
                Assert.True(host.Animator.GetBool(BikeAnimation.GroundedParameter), $"hop {hop}, frame {i}");
            }

            host.Bike.grounded = true;
            host.Steps(1);
        }
    }

    /// <summary>
    /// The bike stays grounded throughout, so the false parameter can come only from the drift
    /// pose. It must hold over several frames, not just the one in which driftaany was called, and
    /// clear within one frame of eidriftaa.
    /// </summary>
    [Fact]
    public void TheDriftPoseHoldsGroundedOffUntilItEnds()
    {
        using var host = Riding();
        host.Rider.driftaany();
        host.Steps(3);
        Assert.True(host.Bike.grounded);
        Assert.False(host.Animator.GetBool(BikeAnimation.GroundedParameter));
        host.Rider.eidriftaa();
        host.Steps(1);
        Assert.True(host.Animator.GetBool(BikeAnimation.GroundedParameter));
    }

    [Fact]
    public void WithTheAnimatorOffTheRiderStopsReadingTheBikeButTheTimerRuns()
    {
        using var host = Riding();
        // Five frames of 0.02 s take 0.1 s off the timer, which gives the 0.9 expected below.
        host.Rider.timer = 1f;
        host.Animator.Enabled = false;
        host.Bike.speed = 44f;
        host.Steps(5);
        Assert.NotEqual(44f, host.Rider.speed);
        Assert.Equal(0.9f, host.Rider.timer, 4);
    }

    /// <summary>
    /// The rows sit on both sides of each limit. The twist needs full throttle (0.99 is too little)
    /// and a wheelie below 20 (19.9 twists, 20 does not); the left foot is pinned only above speed
    /// 30 (30 is free, 30.1 is pinned).
    /// </summary>
    public static TheoryData<float, float, float, bool, bool> HandAndFootCases() => new()
    {
        // throttle, wheelie, speed, right hand twisted, left foot pinned
        { 0.5f, 0f, 40f, false, true },
        { 1f, 0f, 40f, true, true },
        { 1f, 19.9f, 40f, true, true },
        { 1f, 20f, 40f, false, true },
        { 0.99f, 0f, 40f, false, true },
        { 1f, 0f, 30f, true, false },
        { 1f, 0f, 30.1f, true, true },
        { 0f, 0f, 0f, false, false },
    };

    [Theory]
    [MemberData(nameof(HandAndFootCases))]
    public void GoalsFollowTheGripsAndRestsByThrottleWheelieAndSpeed(float throttle, float wheelie, float speed, bool twisted, bool leftFootPinned)
    {
        using var host = Riding();
        var points = MoveTargetsAway(host);
        host.Bike.accelFwd = throttle;
        host.Bike.Wheelie = wheelie;
        host.Bike.speed = speed;
        host.Steps(1);
        var a = host.Animator;

        // Weights are 1 for all four goals in every row, even where the left foot is free. A free
        // limb therefore shows in its goal position, not in its weight.
        foreach (var goal in (AvatarIKGoal[])[AvatarIKGoal.LeftHand, AvatarIKGoal.RightHand, AvatarIKGoal.LeftFoot, AvatarIKGoal.RightFoot])
        {
            Assert.Equal(1f, a.GetIKPositionWeight(goal));
            Assert.Equal(1f, a.GetIKRotationWeight(goal));
        }

        AssertPinned(a, AvatarIKGoal.LeftHand, points.leftHand!);
        AssertPinned(a, AvatarIKGoal.RightFoot, points.rightFoot!);
        var grip = points.rightHand!;
        if (twisted)
        {
            // The twisted hand sits 6 cm below the grip along the world's Y axis, whatever way the
            // grip is turned.
            AssertNear(grip.Position + new Vector3(0f, -0.06f, 0f), a.GetIKPosition(AvatarIKGoal.RightHand));
            // The factor has length sqrt(0.16 + 0.64), about 0.894, so the product must be
            // normalized before it is compared. It stands for a turn of about 53 degrees (twice
            // atan of 0.4 / 0.8) around the grip's own X axis, negative way.
            AssertSameRotation(Quaternion.Normalize(grip.Rotation * new Quaternion(-0.4f, 0f, 0f, 0.8f)), a.GetIKRotation(AvatarIKGoal.RightHand));
        }
        else
        {
            AssertPinned(a, AvatarIKGoal.RightHand, grip);
        }

        if (leftFootPinned)
        {
            AssertPinned(a, AvatarIKGoal.LeftFoot, points.leftFoot!);
        }
        else
        {
            // MoveTargetsAway shifted the rest by about 0.2 m, so a goal that still follows the
            // animation is well beyond 5 cm from it.
            Assert.True(Vector3.Distance(points.leftFoot!.Position, a.GetIKPosition(AvatarIKGoal.LeftFoot)) > 0.05f, "the left foot follows the animation");
        }
    }

    /// <summary>
    /// Throttle 1 and speed 40 would twist the right hand and pin the left foot when going forward,
    /// so a free limb here is the effect of the negative rider speed alone. The left hand stays
    /// pinned in reverse.
    /// </summary>
    [Fact]
    public void ReversingLeavesTheRightHandAndBothFeetToTheAnimation()
    {
        using var host = Riding();
        var points = MoveTargetsAway(host);
        host.Bike.currentGear = 0;
        host.Bike.Backward = true;
        host.Bike.speed = 40f;
        host.Bike.accelFwd = 1f;
        host.Steps(1);
        Assert.True(host.Rider.speed <= -1f);
        var a = host.Animator;
        AssertPinned(a, AvatarIKGoal.LeftHand, points.leftHand!);
        Assert.True(Vector3.Distance(points.rightHand!.Position, a.GetIKPosition(AvatarIKGoal.RightHand)) > 0.05f);
        Assert.True(Vector3.Distance(points.rightFoot!.Position, a.GetIKPosition(AvatarIKGoal.RightFoot)) > 0.05f);
        Assert.True(Vector3.Distance(points.leftFoot!.Position, a.GetIKPosition(AvatarIKGoal.LeftFoot)) > 0.05f);
    }

    [Fact]
    public void WithIKOffTheRightHandHasNoWeightAndLetsGoOfTheGrip()
    {
        using var host = Riding();
        host.Rider.ikActive = false;
        host.Steps(1);
        Assert.Equal(0f, host.Animator.GetIKPositionWeight(AvatarIKGoal.RightHand));
        Assert.Equal(0f, host.Animator.GetIKRotationWeight(AvatarIKGoal.RightHand));
        // The targets were not moved in this test, so the bone itself is measured: with no weight
        // it falls back to the animated pose, more than 2 cm from the grip.
        Assert.True(Vector3.Distance(host.Bone(HumanBone.RightHand).Position, host.Rider.IKPoints.rightHand!.Position) > 0.02f);
    }

    [Fact]
    public void AMissingTargetLeavesOnlyThatLimbFree()
    {
        using var host = Riding();
        // The grip is kept in a local because the field is cleared next, and the distance to it is
        // still needed afterwards.
        var grip = host.Rider.IKPoints.leftHand!;
        host.Rider.IKPoints.leftHand = null;
        host.Steps(2);
        Assert.True(Vector3.Distance(host.Bone(HumanBone.LeftHand).Position, grip.Position) > 0.02f);
        Assert.InRange(Vector3.Distance(host.Bone(HumanBone.RightHand).Position, host.Rider.IKPoints.rightHand!.Position), 0f, 0.01f);
    }

    [Fact]
    public void TheRiderStaysOnTheBikeThroughAWheelieAndATurn()
    {
        // The setting is written through preset, which runs before the scene is loaded. Riding is
        // not used here, since the controller has to stay enabled to answer the keys.
        using var host = new RiderHost(preset: () => Settings.SetInt("isbuttonson", 1));
        host.UntilRiding();
        var input = host.Runtime.Input;

        // Full throttle from a standstill with lean-back held lifts the front.
        input.SetKey(Key.W, true);
        input.SetKey(Key.Space, true);
        host.RunUntil(() => host.Bike.Wheelie > 40f, 600, "a wheelie of 40");
        AssertOnTheBike(host, "in the wheelie");
        // A dot product of 0.7 allows about 45 degrees between the hips' up axis and that of the
        // bike body.
        Assert.True(Vector3.Dot(host.Bone(HumanBone.Hips).Up, host.Bike.bikeSetting.MainBody2!.Up) > 0.7f, "the body tips back with the bike");

        // Leaning forward puts it down; at speed, a full turn to the right.
        input.SetKey(Key.Space, false);
        input.SetKey(Key.LeftShift, true);
        // Throttle stays held from the first phase. Waiting for 35 leaves a margin over 30, the
        // speed above which the left foot is pinned, for what the turn costs.
        host.RunUntil(() => host.Bike.Wheelie < 1f && host.Bike.speed > 35f, 900, "down again at speed 35");
        input.SetKey(Key.D, true);
        host.RunUntil(() => host.Bike.steer > 0.9f, 200, "full right steer");
        host.Steps(30);
        Assert.True(host.Animator.GetFloat(BikeAnimation.RightParameter) > 0.9f);
        AssertOnTheBike(host, "in the turn");
        Assert.True(host.Rider.speed > 30f && host.Bike.grounded);
        Assert.True(Vector3.Distance(host.Bone(HumanBone.LeftFoot).Position, host.Rider.IKPoints.leftFoot!.Position) < 0.02f, "left foot on its rest at speed");
    }

    /// <summary>
    /// The left foot is not checked here because it is pinned only at speed; the turn checks it
    /// separately. The right hand gets 8 cm: 6 cm for the full throttle twist plus the 2 cm that
    /// the other limbs are allowed.
    /// </summary>
    private static void AssertOnTheBike(RiderHost host, string when)
    {
        var points = host.Rider.IKPoints;
        var left = Vector3.Distance(host.Bone(HumanBone.LeftHand).Position, points.leftHand!.Position);
        Assert.True(left < 0.02f, $"left hand on its grip {when}: {left} m off");
        Assert.True(Vector3.Distance(host.Bone(HumanBone.RightFoot).Position, points.rightFoot!.Position) < 0.02f, $"right foot on its rest {when}");
        var grip = points.rightHand!.Position;
        var hand = host.Bone(HumanBone.RightHand).Position;
        Assert.True(Vector3.Distance(hand, grip) < 0.08f, $"right hand at its grip {when} (twisted at most 6 cm down)");
    }

    // Targets 20 cm out from where the animation puts the limbs, so a pinned goal and a free one cannot be confused.
    private static BikeAnimation.IKPointsClass MoveTargetsAway(RiderHost host)
    {
        var points = host.Rider.IKPoints;
        foreach (var t in (Transform[])[points.leftHand!, points.rightHand!, points.leftFoot!, points.rightFoot!])
        {
            // The sign of the local X pushes each target further out on its own side. A target
            // with local X of exactly 0 would only rise by 5 cm.
            t.Position += new Vector3(MathF.Sign(t.LocalPosition.X) * 0.2f, 0.05f, 0f);
        }

        return points;
    }

    private static void AssertPinned(Animator a, AvatarIKGoal goal, Transform target)
    {
        AssertNear(target.Position, a.GetIKPosition(goal));
        AssertSameRotation(target.Rotation, a.GetIKRotation(goal));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// A quaternion and its negative describe the same rotation, hence the absolute value. The
    /// limit of 0.9999 lets through a difference of about 1.6 degrees.
    /// </summary>
    private static void AssertSameRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.9999f, $"expected {expected}, got {actual}");
}
