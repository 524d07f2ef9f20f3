/*
 * Checks how the Animator's IK pass bends limbs, turns the head and moves the body on top of the
 * animated pose. Setup builds a rig with an IKSetter, whose fields hold the goals a test wants;
 * these take effect in the next frame, when the Animator calls OnAnimatorIK. Tests fill those
 * fields, step frames and compare bone positions or rotations with the goal. Where a limb's free
 * pose matters, it is read before the goal is set or after it is cleared.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.Animation;

public class IKTests
{
    /// <summary>
    /// Each row is a limb followed by a world position x, y, z, which must lie within reach of a
    /// rig standing at the origin, because the test expects the limb to arrive.
    /// </summary>
    public static TheoryData<AvatarIKGoal, float, float, float> ReachableGoals => new()
    {
        { AvatarIKGoal.LeftHand, -0.35f, 1.1f, 0.4f },
        { AvatarIKGoal.RightHand, 0.45f, 1.3f, 0.3f },
        { AvatarIKGoal.RightHand, 0.25f, 1.0f, 0.3f },
        { AvatarIKGoal.LeftFoot, -0.1f, 0.35f, 0.3f },
        { AvatarIKGoal.RightFoot, 0.15f, 0.2f, -0.25f },
        { AvatarIKGoal.RightFoot, 0.1f, 0.5f, 0.45f },
    };

    /// <summary>
    /// The caller owns the returned fixture and has to dispose it, which the tests do with a using
    /// declaration right after the call. Passing null selects the Pedestrian controller, so tests
    /// that want a rig with no controller build it themselves.
    /// </summary>
    private static (AnimationFixture F, Animator A, IKSetter Ik) Setup(AnimatorController? controller = null)
    {
        var f = new AnimationFixture();
        var rig = f.Rig(controller ?? HumanoidControllers.Pedestrian());
        var ik = rig.AddComponent<IKSetter>();
        return (f, rig.GetComponent<Animator>()!, ik);
    }

    /// <summary>
    /// The last arm stands for the right hand, as the other three goals are listed; a new goal
    /// would silently land there. Upper has the same shape.
    /// </summary>
    private static Transform End(Animator a, AvatarIKGoal goal) => a.GetBoneTransform(goal switch
    {
        AvatarIKGoal.LeftFoot => HumanBone.LeftFoot,
        AvatarIKGoal.RightFoot => HumanBone.RightFoot,
        AvatarIKGoal.LeftHand => HumanBone.LeftHand,
        _ => HumanBone.RightHand,
    })!;

    private static Transform Upper(Animator a, AvatarIKGoal goal) => a.GetBoneTransform(goal switch
    {
        AvatarIKGoal.LeftFoot => HumanBone.LeftUpperLeg,
        AvatarIKGoal.RightFoot => HumanBone.RightUpperLeg,
        AvatarIKGoal.LeftHand => HumanBone.LeftUpperArm,
        _ => HumanBone.RightUpperArm,
    })!;

    [Theory]
    [MemberData(nameof(ReachableGoals))]
    public void ReachableGoalIsReachedWithinACentimetre(AvatarIKGoal goal, float x, float y, float z)
    {
        var (f, a, ik) = Setup();
        using var _ = f;
        var target = new Vector3(x, y, z);
        ik.Positions[goal] = (target, 1f);
        f.Frames(2);
        Assert.True(Vector3.Distance(End(a, goal).Position, target) < 0.01f, $"{goal} ended at {End(a, goal).Position}, goal {target}");
    }

    [Theory]
    [InlineData(AvatarIKGoal.LeftHand, -1.5f, 1.4f, 0.5f)]
    [InlineData(AvatarIKGoal.RightFoot, 0.3f, -0.8f, 0.6f)]
    [InlineData(AvatarIKGoal.RightHand, 0.2f, 1.4f, 2f)]
    public void GoalOutOfReachStretchesTheLimbStraightTowardIt(AvatarIKGoal goal, float x, float y, float z)
    {
        var (f, a, ik) = Setup();
        using var _ = f;
        var target = new Vector3(x, y, z);
        var upper = Upper(a, goal);
        // Relies on the first child of the upper bone being the knee or elbow, since the reach is
        // the sum of the two bone lengths.
        var mid = upper.GetChild(0);
        f.Frames(1);
        var reach = Vector3.Distance(upper.Position, mid.Position) + Vector3.Distance(mid.Position, End(a, goal).Position);
        ik.Positions[goal] = (target, 1f);
        f.Frames(1);

        var end = End(a, goal).Position;
        var along = Vector3.Normalize(target - upper.Position);
        // Three checks belong together: the limb is fully stretched, it points at the goal to
        // within about 0.8 degrees (a dot product of 0.9999), and the goal really was too far
        // away, without which the first two would prove little.
        Assert.Equal(reach, Vector3.Distance(upper.Position, end), 2);
        Assert.True(Vector3.Dot(Vector3.Normalize(end - upper.Position), along) > 0.9999f, "the limb does not point at the goal");
        Assert.True(Vector3.Distance(upper.Position, target) > reach, "precondition: the goal is out of reach");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void PositionWeightBlendsBetweenTheMotionAndTheGoal(float weight)
    {
        var (f, a, ik) = Setup();
        using var _ = f;
        f.Frames(2);
        var animated = End(a, AvatarIKGoal.RightHand).Position;
        var goal = animated + new Vector3(0.05f, 0.25f, 0.3f);
        ik.Positions[AvatarIKGoal.RightHand] = (goal, weight);
        f.Frames(1);
        // The blend starts from SeenAnimated, not from the position read above, which is a frame
        // old by now and serves only to place the goal. At weight 0 the hand must stay with the
        // motion, and at 1 it must reach the goal.
        var expected = Vector3.Lerp(ik.SeenAnimated[AvatarIKGoal.RightHand], goal, weight);
        Assert.True(Vector3.Distance(End(a, AvatarIKGoal.RightHand).Position, expected) < 0.01f, $"weight {weight}: at {End(a, AvatarIKGoal.RightHand).Position}, expected {expected}");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void RotationWeightTurnsTheLimbEndTowardTheGoalRotation(float weight)
    {
        var (f, a, ik) = Setup();
        using var _ = f;
        var goal = Quaternion.CreateFromYawPitchRoll(0.6f, -0.4f, 0.3f);
        ik.Rotations[AvatarIKGoal.LeftFoot] = (goal, weight);
        f.Frames(1);
        // Dropping the goal for one frame lets the foot return to its animated rotation, which is
        // read as the start of the expected Slerp.
        ik.Rotations.Clear();
        f.Frames(1);
        var free = End(a, AvatarIKGoal.LeftFoot).Rotation;
        ik.Rotations[AvatarIKGoal.LeftFoot] = (goal, weight);
        f.Frames(1);
        var expected = Quaternion.Slerp(free, goal, weight);
        var actual = End(a, AvatarIKGoal.LeftFoot).Rotation;
        // The absolute value is needed because a quaternion and its negative describe the same
        // rotation. The limit of 0.9995 allows about 3.6 degrees, which leaves room for the motion
        // of the frame between the two readings.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.9995f, $"weight {weight}: {actual} vs {expected}");
    }

    /// <summary>
    /// Once the setter has no entry left, nothing renews the goal, so the hand must go back to its
    /// animated place and the weight must read 0. A goal kept from the pass before would hold the
    /// hand up.
    /// </summary>
    [Fact]
    public void GoalsAreForgottenEveryPass()
    {
        var (f, a, ik) = Setup();
        using var _ = f;
        f.Frames(1);
        var free = End(a, AvatarIKGoal.LeftHand).Position;
        ik.Positions[AvatarIKGoal.LeftHand] = (new Vector3(-0.3f, 1.2f, 0.4f), 1f);
        f.Frames(1);
        ik.Positions.Clear();
        f.Frames(1);
        Assert.True(Vector3.Distance(free, End(a, AvatarIKGoal.LeftHand).Position) < 0.01f);
        Assert.Equal(0f, a.GetIKPositionWeight(AvatarIKGoal.LeftHand));
    }

    /// <summary>
    /// Called from the test body, outside OnAnimatorIK, so the request must leave a log line and
    /// not throw.
    /// </summary>
    [Fact]
    public void GoalsSetOutsideTheIKPassAreIgnoredWithALogLine()
    {
        var (f, a, _) = Setup();
        using var __ = f;
        a.SetIKPositionWeight(AvatarIKGoal.LeftHand, 1f);
        Assert.True(f.Logged("SetIKPositionWeight works only inside OnAnimatorIK"));
    }

    [Fact]
    public void LookAtTurnsTheHeadToTheTarget()
    {
        var (f, a, ik) = Setup();
        using var _ = f;
        var target = new Vector3(2f, 2f, 2f);
        ik.LookAt = target;
        ik.LookHead = 1f;
        ik.LookBody = 1f;
        f.Frames(1);
        var head = a.GetBoneTransform(HumanBone.Head)!;
        var forward = Vector3.Transform(Vector3.UnitZ, head.Rotation);
        var wanted = Vector3.Normalize(target - head.Position);
        // A dot product of 0.999 allows the head to be off by about 2.6 degrees.
        Assert.True(Vector3.Dot(forward, wanted) > 0.999f, $"head faces {forward}, target lies along {wanted}");
    }

    /// <summary>
    /// The target lies straight to the side at head height, so a full turn is 90 degrees. Weight
    /// 0.5 takes half of it, and a clamp of 1 also stops a full weight at 45, while a clamp of 0
    /// leaves the turn unlimited here.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.5f, 0f, 45f)]
    [InlineData(1f, 1f, 45f)]
    [InlineData(1f, 0f, 90f)]
    public void LookAtWeightAndClampLimitTheTurn(float weight, float clamp, float expectedDegrees)
    {
        // No controller: the head starts facing straight ahead.
        var f = new AnimationFixture();
        using var _ = f;
        var rig = f.Rig(null);
        var a = rig.GetComponent<Animator>()!;
        var ik = rig.AddComponent<IKSetter>();
        f.Frames(1);
        var head = a.GetBoneTransform(HumanBone.Head)!;
        ik.LookAt = head.Position + new Vector3(3f, 0f, 0f);
        ik.LookWeight = weight;
        ik.LookClamp = clamp;
        f.Frames(1);
        var forward = Vector3.Transform(Vector3.UnitZ, head.Rotation);
        // Rounding can push the dot product of two unit vectors just past 1, where Acos gives NaN,
        // hence the clamp. The comparison below works in whole degrees.
        var turned = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(forward), Vector3.UnitZ), -1f, 1f)) * 180f / MathF.PI;
        Assert.Equal(expectedDegrees, turned, 0);
    }

    /// <summary>
    /// The hips drop by 20 cm while the foot is pinned where it stood. If the leg were solved
    /// before the body moved, the hips would carry the foot down with them.
    /// </summary>
    [Fact]
    public void BodyPositionMovesTheHipsBeforeTheFeetArePinned()
    {
        var (f, a, ik) = Setup();
        using var _ = f;
        f.Frames(1);
        var foot = End(a, AvatarIKGoal.LeftFoot).Position;
        var hips = a.GetBoneTransform(HumanBone.Hips)!.Position;
        ik.Body = hips - new Vector3(0f, 0.2f, 0f);
        ik.Positions[AvatarIKGoal.LeftFoot] = (foot, 1f);
        f.Frames(1);
        Assert.Equal(hips.Y - 0.2f, a.GetBoneTransform(HumanBone.Hips)!.Position.Y, 3);
        Assert.True(Vector3.Distance(End(a, AvatarIKGoal.LeftFoot).Position, foot) < 0.01f);
    }

    /// <summary>
    /// The second layer has no IK pass and is skipped. Two frames therefore give 0, 2, 0, 2, which
    /// also fixes the order within a frame.
    /// </summary>
    [Fact]
    public void OnAnimatorIKRunsForTheBaseLayerAndLayersWithAnIKPass()
    {
        var c = new AnimatorController();
        c.AddLayer("Base").AddState("A", new MarkMotion(0f));
        c.AddLayer("Second").AddState("B", new MarkMotion(0f));
        c.AddLayer("Third").IKPass = true;
        c.Layers[2].AddState("C", new MarkMotion(0f));
        var (f, _, ik) = Setup(c);
        using var __ = f;
        f.Frames(2);
        Assert.Equal(new[] { 0, 2, 0, 2 }, ik.Layers);
    }

    /// <summary>
    /// The callback throws in both frames, yet the frame counter must reach 2, so the exception has
    /// to be caught and logged inside the frame.
    /// </summary>
    [Fact]
    public void AFailingIKCallbackIsLoggedAndTheFrameGoesOn()
    {
        var (f, a, _) = Setup();
        using var __ = f;
        a.SceneObject.AddComponent<ThrowingIK>();
        f.Frames(2);
        Assert.True(f.Logged("(ThrowingIK).OnAnimatorIK failed"));
        Assert.Equal(2, f.Runtime.Time.FrameCount);
    }

    /// <summary>
    /// With no controller there is no motion to build on, so the arm is solved from the pose the
    /// rig was built in.
    /// </summary>
    [Fact]
    public void IKNeedsNoController()
    {
        var f = new AnimationFixture();
        using var _ = f;
        var rig = f.Rig(null);
        var ik = rig.AddComponent<IKSetter>();
        var target = new Vector3(0.3f, 1.2f, 0.35f);
        ik.Positions[AvatarIKGoal.RightHand] = (target, 1f);
        f.Frames(1);
        Assert.True(Vector3.Distance(rig.GetComponent<Animator>()!.GetBoneTransform(HumanBone.RightHand)!.Position, target) < 0.01f);
    }

    private sealed class ThrowingIK : Behaviour
    {
        protected internal override void OnAnimatorIK(int layer) => throw new InvalidOperationException("ik boom");
    }
}
