/*
 * Times frames of one runtime that holds 60 animated humanoids, a ground box and ten rigs thrown
 * as ragdolls. Setup builds the scene, runs 30 frames, switches the fallen rigs to ragdolls and
 * runs 20 more. During frames, BenchIK drives each animated rig: Update feeds the animator
 * parameters and OnAnimatorIK sets the goals. The benchmarks advance the same runtime, so each
 * call starts from the state the previous one left.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Kickstand.Engine;

namespace Kickstand.Benchmarks.Animation;

/// <summary>
/// One frame of 60 animated humanoids, each with hand and foot IK goals and a look-at set from OnAnimatorIK, walking,
/// running and riding, plus ten ragdolls tumbling onto the ground under physics.
/// </summary>
[MemoryDiagnoser]
public class AnimationBenchmarks
{
    private Runtime runtime = null!;
    private Ragdoll[] ragdolls = Array.Empty<Ragdoll>();
    private int tumbleFrames;

    /// <summary>Whether the 60 animated humanoids carry their (kinematic) ragdoll bodies too, as pedestrians do.</summary>
    [Params(false, true)]
    public bool BodiesOnAnimated { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime();
        runtime.Log.Sink = null;
        using var scope = runtime.MakeCurrent();
        var walker = HumanoidControllers.Walker();
        var rider = HumanoidControllers.Rider();
        for (var i = 0; i < 60; i++)
        {
            // Every third rig rides: 20 riders (0, 3, ... 57) and 40 walkers. The same flag picks
            // the controller and the parameters BenchIK sets, so the two must agree.
            var riding = i % 3 == 0;
            var rig = HumanoidRig.Build(new HumanoidRigOptions
            {
                Name = "Human" + i,
                Controller = riding ? rider : walker,
                Height = 1.6f + (i % 5 * 0.08f),
                Ragdoll = BodiesOnAnimated,
            });
            // A grid of ten columns and six rows, 3 apart; i / 10 is integer division, so rig 27
            // stands at x = 21, z = 6.
            rig.Transform.Position = new Vector3(i % 10 * 3f, 0f, i / 10 * 3f);
            var ik = rig.AddComponent<BenchIK>();
            ik.Riding = riding;
            ik.Phase = i * 0.37f;
        }

        var ground = new SceneObject("Ground");
        // The box is 1 thick and centred at y = -0.5, which puts its top at y = 0, where the rigs
        // are placed.
        ground.AddComponent<BoxCollider>().Size = new Vector3(100f, 1f, 100f);
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        for (var i = 0; i < 10; i++)
        {
            var rig = HumanoidRig.Build(new HumanoidRigOptions { Name = "Fallen" + i, Controller = walker });
            rig.Transform.Position = new Vector3(i * 3f, 0f, -6f);
        }

        runtime.Frames(30, 1f / 60f);
        // The name filter keeps the "Human" rigs out of the array when BodiesOnAnimated gives them
        // ragdolls too; they must stay animated.
        ragdolls = SceneObject.FindObjectsOfType<Ragdoll>().Where(r => r.Name.StartsWith("Fallen", StringComparison.Ordinal)).ToArray();
        foreach (var r in ragdolls)
        {
            r.IsRagdoll = true;
            r.AddImpulse(new Vector3(0f, 40f, 120f));
        }

        // Measured while they tumble and land, not once they sleep.
        runtime.Frames(20, 1f / 60f);
    }

    [Benchmark]
    public void Frame() => runtime.Frame(1f / 60f);

    /// <summary>The same frame while the ragdolls tumble: every second they are thrown up again, before they can sleep.</summary>
    [Benchmark]
    public void FrameWhileRagdollsTumble()
    {
        // Counted before the test, so calls 60, 120, 180 throw: 60 frames of 1/60 s make one
        // second. The count carries on between iterations.
        if (++tumbleFrames % 60 == 0)
        {
            for (var i = 0; i < ragdolls.Length; i++)
            {
                ragdolls[i].AddImpulse(new Vector3(0f, 300f, 60f));
            }
        }

        runtime.Frame(1f / 60f);
    }

    [Benchmark]
    public void AnimationPassOnly() => runtime.Animation.AnimationPass(1f / 60f);

    private sealed class BenchIK : Behaviour
    {
        public bool Riding;
        public float Phase;
        private Animator animator = null!;

        protected override void Start() => animator = GetComponent<Animator>()!;

        protected override void Update()
        {
            // Phase shifts each rig in time so they do not move in step: rig 10 runs 3.7 s ahead
            // of rig 0.
            var t = GameTime.Now + Phase;
            if (Riding)
            {
                animator.SetFloat("right", MathF.Sin(t));
                // Swings between 20 and 60, while "right" swings between -1 and 1.
                animator.SetFloat("speed", 40f + (20f * MathF.Sin(t * 0.3f)));
            }
            else
            {
                // Halving and shifting the sine keeps the target between 0 and 1.
                animator.SetFloat("Forward", 0.5f + (0.5f * MathF.Sin(t * 0.5f)), 0.1f, GameTime.Delta);
            }
        }

        protected override void OnAnimatorIK(int layer)
        {
            var p = Transform.Position;
            var f = Transform.Forward;
            animator.SetIKPositionWeight(AvatarIKGoal.LeftHand, 1f);
            animator.SetIKPositionWeight(AvatarIKGoal.RightHand, 1f);
            animator.SetIKRotationWeight(AvatarIKGoal.RightHand, 1f);
            animator.SetIKPositionWeight(AvatarIKGoal.LeftFoot, 1f);
            animator.SetIKPositionWeight(AvatarIKGoal.RightFoot, 1f);
            // Hand offsets are added along the world axes and do not turn with the rig; only the
            // look-at point below uses Forward.
            animator.SetIKPosition(AvatarIKGoal.LeftHand, p + new Vector3(-0.3f, 1.1f, 0.45f));
            animator.SetIKPosition(AvatarIKGoal.RightHand, p + new Vector3(0.3f, 1.1f, 0.45f));
            animator.SetIKRotation(AvatarIKGoal.RightHand, Transform.Rotation);
            // Foot goals are relative to the position read here, raised by 0.02, so the read has
            // to come before the write.
            var left = animator.GetIKPosition(AvatarIKGoal.LeftFoot);
            var right = animator.GetIKPosition(AvatarIKGoal.RightFoot);
            animator.SetIKPosition(AvatarIKGoal.LeftFoot, left + new Vector3(0f, 0.02f, 0f));
            animator.SetIKPosition(AvatarIKGoal.RightFoot, right + new Vector3(0f, 0.02f, 0f));
            animator.SetLookAtPosition(p + (f * 5f) + new Vector3(1f, 1.6f, 0f));
            animator.SetLookAtWeight(1f, 0.3f, 1f, 0f, 0.5f);
        }
    }
}
