/*
 * Tests the switch between an animated humanoid and a physics ragdoll, in both directions. Runner
 * builds the usual rig with a pedestrian controller and hands back its object, Animator and
 * Ragdoll. A typical test runs some frames to get a pose, sets IsRagdoll, runs more frames and
 * compares bone positions or body velocities. While the animation is in charge the bodies are
 * kinematic and their colliders off, and the tests rely on that starting state. Other tests cover
 * bodies switched by hand, copied rigs and a separate physical skeleton.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.Animation;

public class RagdollTests
{
    /// <summary>
    /// Forward is set before a frame has run, so the controller sees it from the first one. Passing
    /// 0 and no root motion gives a figure that stands in place, which keeps sideways movement out
    /// of the fall tests.
    /// </summary>
    private static (SceneObject Rig, Animator Animator, Ragdoll Ragdoll) Runner(AnimationFixture f, float forward = 1f, bool rootMotion = true)
    {
        var rig = HumanoidRig.Build(new HumanoidRigOptions { Controller = HumanoidControllers.Pedestrian(), ApplyRootMotion = rootMotion, Visuals = false });
        var a = rig.GetComponent<Animator>()!;
        a.SetFloat("Forward", forward);
        return (rig, a, rig.GetComponent<Ragdoll>()!);
    }

    /// <summary>
    /// Takes a snapshot: the positions are copied out as values, so frames that run later do not
    /// change the array.
    /// </summary>
    private static Vector3[] BonePositions(Ragdoll r) => r.Bones.Select(b => b.Position).ToArray();

    [Fact]
    public void RigCarriesKinematicBodiesJoinedByBallJoints()
    {
        using var f = new AnimationFixture();
        var (_, a, r) = Runner(f);
        f.Frames(2);
        // Eleven bodies need ten joints, because each body but the root is tied to a parent. The
        // total mass of 70 kg is used again by the impulse test.
        Assert.Equal(11, r.Bodies.Count);
        Assert.All(r.Bodies, b => Assert.True(b.IsKinematic));
        Assert.Equal(70f, r.Bodies.Sum(b => b.Mass), 0);
        var joints = a.SceneObject.GetComponentsInChildren<BallJoint>(true);
        Assert.Equal(10, joints.Length);
        Assert.All(joints, j => Assert.NotNull(j.ConnectedBody));
        Assert.All(r.Bodies.SelectMany(b => b.GetComponents<Collider>()), c => Assert.False(c.Enabled));
    }

    [Fact]
    public void SwitchedOnMidStrideItKeepsThePoseAndTheSpeedOfTheFirstStep()
    {
        using var f = new AnimationFixture();
        var (_, _, r) = Runner(f);
        f.Runtime.Frames(45, 0.02f);
        var before = BonePositions(r);
        // The forecast has to be made before the switch, from the speeds the animation gave the
        // bones. Index i means the same bone in Bones, BoneVelocity and both position arrays.
        var expected = before.Select((p, i) => p + (r.BoneVelocity(i) * 0.02f)).ToArray();
        r.IsRagdoll = true;
        var hips = r.Bodies[0];
        Assert.False(hips.IsKinematic);
        // With zero decimals both sides are rounded to whole numbers, so anything from about 3.5
        // to 4.5 m/s passes.
        Assert.Equal(3.8f, hips.Velocity.Z, 0);
        f.Runtime.Frame(0.02f);
        var after = BonePositions(r);
        for (var i = 0; i < before.Length; i++)
        {
            // Each bone carries on as the animation moved it; gravity and the joints add millimetres.
            Assert.True(Vector3.Distance(expected[i], after[i]) < 0.02f, $"{r.Bones[i].Name} is {Vector3.Distance(expected[i], after[i])} m off its course after the first step");
        }

        // At 3.8 m/s a step of 0.02 s covers 0.076 m, so 0.06 leaves some room while a body that
        // starts from rest would fail.
        Assert.True(after[0].Z > before[0].Z + 0.06f, "the body kept none of its forward speed");
    }

    [Fact]
    public void RagdollFallsUnderGravity()
    {
        using var f = new AnimationFixture();
        var (_, _, r) = Runner(f, 0f, false);
        f.Runtime.Frames(10, 0.02f);
        // Read before the switch, so that the difference below is the drop of the first bone and
        // is positive downwards.
        var start = r.Bones[0].Position.Y;
        r.IsRagdoll = true;
        f.Runtime.Frames(25, 0.02f);
        var fallen = start - r.Bones[0].Position.Y;

        // Free fall for 0.5 s is 1.23 m; joints and drag take a little.
        Assert.InRange(fallen, 1.0f, 1.35f);
    }

    [Fact]
    public void RagdollComesToRestOnTheGround()
    {
        using var f = new AnimationFixture();
        var ground = new SceneObject("Ground");
        ground.AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 40f);
        // The box is 1 m thick, so a centre at -0.5 puts its top at height 0, which the height
        // limits below are measured from.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        var (_, _, r) = Runner(f, 0.5f, false);
        f.Runtime.Frames(10, 0.02f);
        r.IsRagdoll = true;
        // Spread over 70 kg, 60 units of impulse add a little under 0.9 m/s forward, so the body
        // topples and slides instead of folding straight down. The 200 frames then give it 4 s to
        // settle.
        r.AddImpulse(new Vector3(0f, 0f, 60f));
        f.Runtime.Frames(200, 0.02f);
        foreach (var bone in r.Bones)
        {
            // The lower limit allows 5 cm of sinking into the ground. The upper one is well below
            // standing hip height, so a figure still upright fails.
            Assert.InRange(bone.Position.Y, -0.05f, 0.6f);
        }

        Assert.True(r.Bodies[0].Velocity.Length() < 0.5f, $"still moving at {r.Bodies[0].Velocity}");
    }

    [Fact]
    public void ImpulseIsSharedByMassSoTheBodyGainsOneSpeed()
    {
        using var f = new AnimationFixture();
        var (_, _, r) = Runner(f, 0f, false);
        f.Runtime.Frames(5, 0.02f);
        r.IsRagdoll = true;
        // The baseline is taken after the switch and before the impulse, so movement the bodies
        // already had is subtracted. Summing mass times velocity also cancels the forces the
        // joints exert between bodies.
        var before = r.Bodies.Aggregate(Vector3.Zero, (m, b) => m + (b.Velocity * b.Mass));
        r.AddImpulse(new Vector3(70f, 0f, 0f));
        f.Runtime.Frame(0.02f);
        var momentum = r.Bodies.Aggregate(Vector3.Zero, (m, b) => m + (b.Velocity * b.Mass));
        // Gravity acts along Y and so adds nothing to X. An impulse of 70 on 70 kg gives 1 m/s,
        // and the next check asks that of each body, not just of the sum.
        Assert.Equal(70f, momentum.X - before.X, 0);
        Assert.All(r.Bodies, b => Assert.Equal(1f, b.Velocity.X, 0));
    }

    [Fact]
    public void SwitchingBackGivesTheBonesToTheAnimationAgain()
    {
        using var f = new AnimationFixture();
        var (rig, a, r) = Runner(f, 0f, false);
        f.Runtime.Frames(10, 0.02f);
        r.IsRagdoll = true;
        f.Runtime.Frames(40, 0.02f);
        // Must be read before switching back, because that moves the root under the place where
        // the hips came to lie.
        var fallenHips = r.Bones[0].Position;
        r.IsRagdoll = false;
        // Checked before another frame runs: the bodies must be kinematic as soon as the property
        // is set, and the root already moved.
        Assert.All(r.Bodies, b => Assert.True(b.IsKinematic));
        Assert.Equal(fallenHips.X, rig.Transform.Position.X, 3);
        Assert.Equal(fallenHips.Z, rig.Transform.Position.Z, 3);
        f.Runtime.Frames(40, 0.02f);

        // The animated stance again: hips back at standing height above the root, feet under them.
        var hips = a.GetBoneTransform(HumanBone.Hips)!;
        Assert.InRange(hips.Position.Y - rig.Transform.Position.Y, 0.9f, 1f);
        Assert.InRange(a.GetBoneTransform(HumanBone.LeftFoot)!.Position.Y - rig.Transform.Position.Y, 0.05f, 0.1f);
    }

    [Fact]
    public void BodiesSwitchedByHandFallWhileTheAnimatorIsOff()
    {
        using var f = new AnimationFixture();
        var (rig, a, _) = Runner(f, 0f, false);
        f.Runtime.Frames(5, 0.02f);
        // The Animator has to be off, or it would go on posing the bones that physics is now meant
        // to move. The Ragdoll component's own switch is left alone here.
        a.Enabled = false;
        foreach (var body in rig.GetComponentsInChildren<RigidBody>(true))
        {
            body.IsKinematic = false;
        }

        // The rig carries its colliders disabled, so making the bodies dynamic by hand does not
        // bring them back.
        foreach (var c in rig.GetComponentsInChildren<Collider>(true))
        {
            c.Enabled = true;
        }

        var start = a.GetBoneTransform(HumanBone.Head)!.Position.Y;
        f.Runtime.Frames(20, 0.02f);
        // Free fall for 0.4 s is about 0.78 m, so a drop of 0.5 m leaves room for joints and drag.
        Assert.True(a.GetBoneTransform(HumanBone.Head)!.Position.Y < start - 0.5f);
    }

    [Theory]
    [InlineData(-90f, true)]
    [InlineData(90f, false)]
    public void LyingOnTheBackOrTheBellyIsToldApart(float hipsPitch, bool onBack)
    {
        using var f = new AnimationFixture();
        var rig = HumanoidRig.Build(new HumanoidRigOptions { Visuals = false });
        var hips = rig.GetComponent<Animator>()!.GetBoneTransform(HumanBone.Hips)!;
        // The right-hand rotation applies first: the hips are pitched about X, then turned 0.7 rad
        // about Y so the answer cannot depend on heading. A pitch of -90 degrees brings +Z, the
        // way the figure faces, to point up, hence on the back; +90 points it down.
        hips.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.7f) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, hipsPitch * MathF.PI / 180f);
        Assert.Equal(onBack, rig.GetComponent<Ragdoll>()!.LiesOnBack());
    }

    [Fact]
    public void InstantiatedRigHasItsOwnRagdoll()
    {
        using var f = new AnimationFixture();
        var (rig, _, _) = Runner(f, 0f, false);
        var copy = SceneObject.Instantiate(rig);
        var r = copy.GetComponent<Ragdoll>()!;
        f.Runtime.Frames(3, 0.02f);
        Assert.Equal(11, r.Bodies.Count);
        // The bones must belong to the copy's own hierarchy. References left on the source rig
        // would make the copy's ragdoll move the wrong figure.
        Assert.All(r.Bones, b => Assert.True(b.IsChildOf(copy.Transform)));
        r.IsRagdoll = true;
        f.Runtime.Frames(10, 0.02f);
        // Only the copy was switched, so the source's bodies must still be kinematic.
        Assert.True(rig.GetComponent<Ragdoll>()!.Bodies.All(b => b.IsKinematic));
    }

    [Fact]
    public void SecondSkeletonTakesTheAnimatedPoseAndFallsOnItsOwn()
    {
        using var f = new AnimationFixture();
        // The two roles are split between rigs: this one has an Animator and no ragdoll, the other
        // a ragdoll and no Animator. Nothing but CopyPoseFrom passes the pose across.
        var main = HumanoidRig.Build(new HumanoidRigOptions { Name = "MainSkeleton", Controller = HumanoidControllers.Pedestrian(), Visuals = false, Ragdoll = false });
        var physical = HumanoidRig.Build(new HumanoidRigOptions { Name = "RagdollSkeleton", WithAnimator = false, Visuals = false });
        main.GetComponent<Animator>()!.SetFloat("Forward", 1f);
        f.Runtime.Frames(20, 0.02f);
        var r = physical.GetComponent<Ragdoll>()!;
        r.CopyPoseFrom(main.Transform);
        var knee = main.Transform.FindDeep("LeftLowerLeg")!;
        // World positions are compared without a tolerance, so an error in a transform above the
        // knee would show up here too.
        Assert.Equal(knee.Position, physical.Transform.FindDeep("LeftLowerLeg")!.Position);
        r.IsRagdoll = true;
        var start = r.Bones[0].Position.Y;
        f.Runtime.Frames(20, 0.02f);
        Assert.True(r.Bones[0].Position.Y < start - 0.5f);
    }
}
