/*
 * Checks the humanoid rig that HumanoidRig builds and the stock controllers that animate it. The
 * tests build a rig inside an AnimationFixture, set controller parameters by name, step frames and
 * then measure bone positions in the world, with +Y up and +Z as the forward direction of an
 * unturned rig. They cover the skeleton and its visuals, the poses on foot and on a bike, root
 * motion, copied rigs and the memory the animation pass allocates. Measurements come after at
 * least one frame wherever a controller has to pose the bones first.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.Animation;

public class HumanoidRigTests
{
    /// <summary>
    /// Pairs each of the nine states with four times, giving 36 rows. The names go straight to
    /// Animator.Play, so they must match the state names in the Walker controller letter for
    /// letter.
    /// </summary>
    public static TheoryData<string, float> MotionsAndTimes()
    {
        var data = new TheoryData<string, float>();
        foreach (var state in new[] { "Grounded", "Crouching", "Airborne", "GetUpFromBelly", "GetUpFromBehind", "EnterBike", "EnterBikeMirroe", "ExitVehicle", "JumpBike" })
        {
            foreach (var t in new[] { 0f, 0.3f, 0.7f, 1f })
            {
                data.Add(state, t);
            }
        }

        return data;
    }

    /// <summary>
    /// Walks the whole HumanBone enum, so a bone added there is checked without touching this test.
    /// </summary>
    [Fact]
    public void EveryBoneIsBuiltNamedAndFoundByRole()
    {
        using var f = new AnimationFixture();
        var rig = f.Rig();
        var a = rig.GetComponent<Animator>()!;
        Assert.True(a.IsHuman);
        foreach (var bone in Enum.GetValues<HumanBone>())
        {
            var t = a.GetBoneTransform(bone);
            Assert.NotNull(t);
            Assert.Equal(HumanBones.NameOf(bone), t!.SceneObject.Name);
            // The root bone has no parent in the table and skips this check. For the others the
            // parent must be the direct one, with no helper object in between.
            if (HumanBones.ParentOf(bone) is { } parent)
            {
                Assert.Same(a.GetBoneTransform(parent), t.Parent);
            }
        }
    }

    /// <summary>
    /// Hair and helmet exclude each other: each row expects one mesh on the head and the absence of
    /// the other, so both being built would fail as well.
    /// </summary>
    [Theory]
    [InlineData(false, "HairMesh", "HelmetMesh")]
    [InlineData(true, "HelmetMesh", "HairMesh")]
    public void VisualsHangOnTheBonesInTheChosenColours(bool helmet, string present, string absent)
    {
        using var f = new AnimationFixture();
        var jacket = new Color(0.1f, 0.7f, 0.2f);
        var rig = HumanoidRig.Build(new HumanoidRigOptions { Helmet = helmet, JacketColor = jacket, Ragdoll = false });
        var a = rig.GetComponent<Animator>()!;
        var chest = a.GetBoneTransform(HumanBone.Chest)!.Find("ChestMesh");
        Assert.NotNull(chest);
        Assert.Equal(jacket, chest!.GetComponent<MeshRenderer>()!.Material!.Color);
        Assert.NotNull(a.GetBoneTransform(HumanBone.Head)!.Find(present));
        Assert.Null(a.GetBoneTransform(HumanBone.Head)!.Find(absent));
    }

    /// <summary>
    /// No controller is passed, so the bones stay where the build put them. Heights are fixed
    /// shares of the body height measured from the root: at 1.75 the head bone sits at 0.87 * 1.75
    /// = 1.5225 and the foot bone at 0.039 * 1.75 = 0.06825.
    /// </summary>
    [Theory]
    [InlineData(1.75f)]
    [InlineData(1.2f)]
    [InlineData(2.0f)]
    public void RigScalesWithHeightAndStandsOnItsRoot(float height)
    {
        using var f = new AnimationFixture();
        var rig = f.Rig(null, height);
        var a = rig.GetComponent<Animator>()!;
        var head = a.GetBoneTransform(HumanBone.Head)!.Position.Y;
        var foot = a.GetBoneTransform(HumanBone.LeftFoot)!.Position.Y;
        Assert.Equal(0.87f * height, head, 3);
        Assert.Equal(0.039f * height, foot, 3);
    }

    /// <summary>
    /// Only the hips exist here, so the lookup by name finds them while the missing hand gives
    /// null. The hand goal asks IK for a limb that is not there, and two frames must pass without
    /// an exception.
    /// </summary>
    [Fact]
    public void MissingBonesMakeTheSkeletonNotHumanAndSkipIK()
    {
        using var f = new AnimationFixture();
        var o = new SceneObject("Thing");
        var hips = new SceneObject("Hips");
        hips.Transform.SetParent(o.Transform, false);
        var a = o.AddComponent<Animator>();
        o.AddComponent<IKSetter>().Positions[AvatarIKGoal.LeftHand] = (Vector3.One, 1f);
        f.Frames(2);
        Assert.False(a.IsHuman);
        Assert.Same(hips.Transform, a.GetBoneTransform(HumanBone.Hips));
        Assert.Null(a.GetBoneTransform(HumanBone.LeftHand));
    }

    [Theory]
    [MemberData(nameof(MotionsAndTimes))]
    public void StockMotionsGiveFinitePosesAboveTheGround(string state, float time)
    {
        using var f = new AnimationFixture();
        var rig = f.Rig(HumanoidControllers.Walker());
        var a = rig.GetComponent<Animator>()!;
        a.SetFloat("Forward", 0.7f);
        a.Play(state, 0, time);
        // A frame of zero length poses the bones without moving the time on, so the pose checked
        // belongs to exactly the time given to Play.
        f.Frames(1, 0f);
        foreach (var bone in Enum.GetValues<HumanBone>())
        {
            var p = a.GetBoneTransform(bone)!.Position;
            Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z), $"{state} at {time}: {bone} at {p}");
            // Toe tips may dig in a little while a foot pivots on them.
            var floor = bone is HumanBone.LeftToes or HumanBone.RightToes ? -0.05f : -0.02f;
            Assert.True(p.Y > floor, $"{state} at {time}: {bone} sinks to {p.Y}");
        }
    }

    /// <summary>
    /// The lower ankle must stay within a centimetre of its standing height for 120 frames, or two
    /// seconds, whichever foot carries the weight. Without the lift check at the end, feet that
    /// simply slide along the ground would pass too.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void WalkingKeepsOneFootOnTheGroundAllCycleLong(float forward)
    {
        using var f = new AnimationFixture();
        var rig = f.Rig(HumanoidControllers.Pedestrian());
        var a = rig.GetComponent<Animator>()!;
        a.SetFloat("Forward", forward);
        // Standing ankle height for a rig 1.75 tall, by the same share as in
        // RigScalesWithHeightAndStandsOnItsRoot: about 0.068.
        var ankle = 0.039f * 1.75f;
        var left = a.GetBoneTransform(HumanBone.LeftFoot)!;
        var right = a.GetBoneTransform(HumanBone.RightFoot)!;
        var maxLift = 0f;
        for (var i = 0; i < 120; i++)
        {
            f.Frames(1, 1f / 60f);
            var low = MathF.Min(left.Position.Y, right.Position.Y);
            Assert.True(MathF.Abs(low - ankle) < 0.01f, $"frame {i}: lower ankle at {low}, expected {ankle}");
            // The lift is the height difference between the feet, so it is about zero when both
            // stand and grows as one swings. Standing still (forward 0) is therefore exempt from
            // the check below.
            maxLift = MathF.Max(maxLift, MathF.Abs(left.Position.Y - right.Position.Y));
        }

        if (forward > 0f)
        {
            Assert.True(maxLift > 0.05f, "the feet never left the ground");
        }
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(0f)]
    [InlineData(1f)]
    public void SeatedRiderLeansWithTheSteering(float right)
    {
        using var f = new AnimationFixture();
        var rig = f.Rig(HumanoidControllers.Rider());
        var a = rig.GetComponent<Animator>()!;
        a.SetFloat("right", right);
        f.Frames(2);
        var hips = a.GetBoneTransform(HumanBone.Hips)!;
        var head = a.GetBoneTransform(HumanBone.Head)!;
        Assert.InRange(hips.Position.Y, 0.75f, 0.85f);
        var lean = head.Position.X - hips.Position.X;
        // Compares directions only: the head must shift to the side of the steering, with +X as
        // right. Rounding to two decimals turns an offset under half a centimetre into 0, so the
        // row without steering is not failed by a tiny remainder.
        Assert.Equal(MathF.Sign(right), MathF.Sign(MathF.Round(lean, 2)));
        Assert.True(a.GetBoneTransform(HumanBone.LeftHand)!.Position.Z > 0.2f, "hands reach forward to the bars");
    }

    /// <summary>
    /// At 0 and 3 the left foot must hang more than 10 cm below the right one, and at 40 it must
    /// not. The right foot stays above 0.25 in each row, so the difference comes from the left leg.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(3f, true)]
    [InlineData(40f, false)]
    public void StoppedRiderPutsTheLeftFootDown(float speed, bool footDown)
    {
        using var f = new AnimationFixture();
        var rig = f.Rig(HumanoidControllers.Rider());
        var a = rig.GetComponent<Animator>()!;
        a.SetFloat("speed", speed);
        f.Frames(2);
        var left = a.GetBoneTransform(HumanBone.LeftFoot)!.Position.Y;
        var right = a.GetBoneTransform(HumanBone.RightFoot)!.Position.Y;
        Assert.True(right > 0.25f, $"the right foot stays up on its rest, at {right}");
        Assert.Equal(footDown, left < right - 0.1f);
    }

    [Fact]
    public void RiderRisesOffTheSeatWhileNotGrounded()
    {
        using var f = new AnimationFixture();
        var rig = f.Rig(HumanoidControllers.Rider());
        var a = rig.GetComponent<Animator>()!;
        f.Frames(2);
        // Measured after the seated pose has settled, as the later check is relative to it. The 30
        // frames that follow give the change to Air half a second to lift the hips by more than 20
        // cm.
        var seated = a.GetBoneTransform(HumanBone.Hips)!.Position.Y;
        a.SetBool("grounded", false);
        f.Frames(30);
        Assert.Equal("Air", a.GetCurrentStateInfo(0).Name);
        Assert.True(a.GetBoneTransform(HumanBone.Hips)!.Position.Y > seated + 0.2f);
    }

    /// <summary>
    /// Sixty frames make one second, so the distance covered equals the speed in metres per second.
    /// The quarter turn points the character's forward along world +X; movement left on Z would
    /// mean that the motion ignores the way the character faces.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1.4f)]
    [InlineData(1f, 3.8f)]
    [InlineData(0f, 0f)]
    public void RootMotionMovesTheCharacterAtItsGaitSpeed(float forward, float metresPerSecond)
    {
        using var f = new AnimationFixture();
        var rig = HumanoidRig.Build(new HumanoidRigOptions { Controller = HumanoidControllers.Pedestrian(), ApplyRootMotion = true, Visuals = false, Ragdoll = false });
        rig.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var a = rig.GetComponent<Animator>()!;
        a.SetFloat("Forward", forward);
        f.Frames(60);
        Assert.Equal(metresPerSecond, rig.Transform.Position.X, 1);
        Assert.Equal(0f, rig.Transform.Position.Z, 3);
    }

    /// <summary>
    /// The object must not move by itself, yet the movement of the last frame can still be read by
    /// code that wants to apply it: 1.4 m/s over a 60th of a second is about 0.023 m along Z.
    /// </summary>
    [Fact]
    public void WithoutRootMotionTheObjectStaysButTheDeltaIsReported()
    {
        using var f = new AnimationFixture();
        var rig = f.Rig(HumanoidControllers.Pedestrian());
        var a = rig.GetComponent<Animator>()!;
        a.SetFloat("Forward", 0.5f);
        f.Frames(30);
        Assert.Equal(Vector3.Zero, rig.Transform.Position);
        Assert.Equal(1.4f / 60f, a.DeltaPosition.Z, 3);
        Assert.Equal(1.4f, a.Velocity.Z, 2);
    }

    /// <summary>
    /// The copy is made from a rig that has already run, so it must find its own bones instead of
    /// holding on to those of the source. Only the copy gets Forward = 1, so equal leg rotations
    /// would mean shared bones or shared parameters. The controller itself is one object used by
    /// both.
    /// </summary>
    [Fact]
    public void InstantiatedRigAnimatesItsOwnBones()
    {
        using var f = new AnimationFixture();
        var original = f.Rig(HumanoidControllers.Pedestrian());
        f.Frames(3);
        var copy = SceneObject.Instantiate(original);
        var a = copy.GetComponent<Animator>()!;
        a.SetFloat("Forward", 1f);
        f.Frames(20);
        var bone = a.GetBoneTransform(HumanBone.LeftUpperLeg)!;
        Assert.True(bone.IsChildOf(copy.Transform));
        Assert.NotEqual(original.GetComponent<Animator>()!.GetBoneTransform(HumanBone.LeftUpperLeg)!.LocalRotation, bone.LocalRotation);
        Assert.Same(original.GetComponent<Animator>()!.Controller, a.Controller);
    }

    /// <summary>
    /// Both skeletons carry the same bone names, so a search from the common root could return
    /// either. SkeletonRoot narrows it, and is set here before the first bone is asked for.
    /// </summary>
    [Fact]
    public void SkeletonRootPicksOneOfTwoSkeletons()
    {
        using var f = new AnimationFixture();
        var root = new SceneObject("Pedestrian");
        var main = HumanoidRig.Build(new HumanoidRigOptions { Name = "Main", Visuals = false, Ragdoll = false });
        var second = HumanoidRig.Build(new HumanoidRigOptions { Name = "Ragdoll", Visuals = false, Ragdoll = false });
        main.Transform.SetParent(root.Transform, false);
        second.Transform.SetParent(root.Transform, false);
        var a = root.AddComponent<Animator>();
        a.SkeletonRoot = second.Transform;
        Assert.True(a.GetBoneTransform(HumanBone.Hips)!.IsChildOf(second.Transform));
    }

    /// <summary>
    /// Warms everything up first, then measures. The 30 full frames and 600 bare passes let caches
    /// fill and code compile before counting starts. The measured loop calls AnimationPass
    /// directly, so allocations elsewhere in a frame are left out.
    /// </summary>
    [Fact]
    public void TenAnimatedHumanoidsWithIKAllocateNothingPerFrame()
    {
        using var f = new AnimationFixture();
        var controller = HumanoidControllers.Walker();
        var animators = new List<Animator>();
        for (var i = 0; i < 10; i++)
        {
            var rig = f.Rig(controller);
            rig.Transform.Position = new Vector3(i * 2f, 0f, 0f);
            var ik = rig.AddComponent<IKSetter>();
            // Goals are world positions, so they shift by the same 2 m per rig as the rigs do and
            // stay near each body.
            ik.Positions[AvatarIKGoal.LeftHand] = (new Vector3(i * 2f - 0.3f, 1.1f, 0.35f), 1f);
            ik.Positions[AvatarIKGoal.RightFoot] = (new Vector3(i * 2f + 0.1f, 0.15f, 0.2f), 0.7f);
            ik.LookAt = new Vector3(0f, 1.6f, 5f);
            animators.Add(rig.GetComponent<Animator>()!);
        }

        for (var frame = 0; frame < 30; frame++)
        {
            foreach (var a in animators)
            {
                a.SetFloat("Forward", 0.8f, 0.1f, 1f / 60f);
            }

            f.Frames(1);
        }

        for (var frame = 0; frame < 600; frame++)
        {
            f.Runtime.Animation.AnimationPass(1f / 60f);
        }

        // The least of a few runs, so that work the runtime does on the side cannot fail the test.
        var least = long.MaxValue;
        for (var run = 0; run < 3; run++)
        {
            // Counts only what this thread allocates, so other threads cannot raise the figure.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < 120; frame++)
            {
                foreach (var a in animators)
                {
                    // The target switches every 30 frames and is damped, which keeps the blend
                    // changing during the measurement instead of letting it rest on one value.
                    a.SetFloat("Forward", frame % 60 < 30 ? 0.3f : 1f, 0.1f, 1f / 60f);
                }

                f.Runtime.Animation.AnimationPass(1f / 60f);
            }

            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, least);
    }
}
