/*
 * Adjusts the animated skeleton at the end of Tick, once the pose and root motion are written.
 * RunIKPass copies the animated hips and limb ends into the goal state, lets OnAnimatorIK
 * receivers change it, then solves body, look-at, feet and hands in that order, because each step
 * moves bones that later ones hang from. The setters work only while the receivers run, and
 * weights start from zero in each pass, so a receiver has to ask for its effect every frame. The
 * required humanoid bones must be bound, as their slots are used without null checks.
 */
using System.Numerics;

namespace Kickstand.Engine;

public sealed partial class Animator
{
    /// <summary>
    /// Indexed by the numeric value of AvatarIKGoal, 0 to 3. Values stay readable after the pass,
    /// until the next pass or a rebind overwrites them.
    /// </summary>
    private readonly IKGoalState[] goals = new IKGoalState[4];
    /// <summary>
    /// Reused from frame to frame so that collecting the receivers need not allocate a new list.
    /// </summary>
    private readonly List<Component> ikReceivers = new();
    private Ragdoll? ragdoll;
    private bool inIKPass;
    private Vector3 lookAtPosition;
    private float lookWeight;
    private float lookBodyWeight;
    private float lookHeadWeight;
    private float lookClampWeight;
    private Vector3 bodyPosition;
    private Quaternion bodyRotation = Quaternion.Identity;
    /// <summary>
    /// The hips as the animation left them; SolveBody compares against these to see whether a
    /// receiver asked for a change.
    /// </summary>
    private Vector3 animatedBodyPosition;
    private Quaternion animatedBodyRotation = Quaternion.Identity;

    /// <summary>
    /// World position of the body (the hips). Inside OnAnimatorIK it reads the animated value, and a value written there
    /// moves the whole body before the limbs are solved.
    /// </summary>
    public Vector3 BodyPosition
    {
        // During the pass this is the pending value, which reaches the hips only in SolveBody;
        // outside it, the bone itself is read.
        get => inIKPass ? bodyPosition : GetBoneTransform(HumanBone.Hips)?.Position ?? Transform.Position;
        set
        {
            // A NaN written to the hips would spread to every bone below them, so a non-finite
            // value is dropped and the previous one stays.
            if (CheckIK(nameof(BodyPosition)) && AnimMath.IsFinite(value))
            {
                bodyPosition = value;
            }
        }
    }

    public Quaternion BodyRotation
    {
        get => inIKPass ? bodyRotation : GetBoneTransform(HumanBone.Hips)?.Rotation ?? Transform.Rotation;
        set
        {
            if (CheckIK(nameof(BodyRotation)) && AnimMath.IsFinite(value))
            {
                bodyRotation = Quaternion.Normalize(value);
            }
        }
    }

    public void SetIKPosition(AvatarIKGoal goal, Vector3 position)
    {
        if (CheckIK(nameof(SetIKPosition)) && ValidGoal(goal) && AnimMath.IsFinite(position))
        {
            goals[(int)goal].Position = position;
        }
    }

    public void SetIKRotation(AvatarIKGoal goal, Quaternion rotation)
    {
        // A quaternion of length near zero has no direction to normalize, and dividing by that
        // length would give NaN.
        if (CheckIK(nameof(SetIKRotation)) && ValidGoal(goal) && AnimMath.IsFinite(rotation) && rotation.LengthSquared() > 1e-12f)
        {
            goals[(int)goal].Rotation = Quaternion.Normalize(rotation);
        }
    }

    public void SetIKPositionWeight(AvatarIKGoal goal, float weight)
    {
        if (CheckIK(nameof(SetIKPositionWeight)) && ValidGoal(goal))
        {
            goals[(int)goal].PositionWeight = Weight(weight);
        }
    }

    public void SetIKRotationWeight(AvatarIKGoal goal, float weight)
    {
        if (CheckIK(nameof(SetIKRotationWeight)) && ValidGoal(goal))
        {
            goals[(int)goal].RotationWeight = Weight(weight);
        }
    }

    /// <summary>The goal's position: the animated limb end until a value is set in this IK pass.</summary>
    public Vector3 GetIKPosition(AvatarIKGoal goal) => ValidGoal(goal) ? goals[(int)goal].Position : Vector3.Zero;

    public Quaternion GetIKRotation(AvatarIKGoal goal) => ValidGoal(goal) ? goals[(int)goal].Rotation : Quaternion.Identity;

    public float GetIKPositionWeight(AvatarIKGoal goal) => ValidGoal(goal) ? goals[(int)goal].PositionWeight : 0f;

    public float GetIKRotationWeight(AvatarIKGoal goal) => ValidGoal(goal) ? goals[(int)goal].RotationWeight : 0f;

    public void SetLookAtPosition(Vector3 position)
    {
        if (CheckIK(nameof(SetLookAtPosition)) && AnimMath.IsFinite(position))
        {
            lookAtPosition = position;
        }
    }

    /// <summary>
    /// How strongly the head and chest turn to the look-at position: <paramref name="weight"/> overall, the share of the
    /// body (spine and chest) and of the head (neck and head); the rig has no eyes, so <paramref name="eyesWeight"/> has
    /// no bones to move. <paramref name="clampWeight"/> narrows the reach from 180 degrees (0) to 45 degrees (1).
    /// </summary>
    public void SetLookAtWeight(float weight, float bodyWeight = 0f, float headWeight = 1f, float eyesWeight = 0f, float clampWeight = 0.5f)
    {
        if (!CheckIK(nameof(SetLookAtWeight)))
        {
            return;
        }

        lookWeight = Weight(weight);
        lookBodyWeight = Weight(bodyWeight);
        lookHeadWeight = Weight(headWeight);
        lookClampWeight = Weight(clampWeight);
    }

    /// <summary>
    /// A non-finite weight turns the effect off instead of reaching the blends: 1.7 becomes 1, -0.2
    /// becomes 0, NaN becomes 0.
    /// </summary>
    private static float Weight(float w) => float.IsFinite(w) ? AnimMath.Clamp01(w) : 0f;

    private bool ValidGoal(AvatarIKGoal goal)
    {
        // The unsigned cast folds negative values into the same test: -1 becomes 4294967295 and
        // fails.
        if ((uint)goal < 4u)
        {
            return true;
        }

        WarnOnce($"goal:{(int)goal}", $"there is no IK goal {(int)goal}");
        return false;
    }

    /// <summary>
    /// Gate for the setters. A value stored between passes would be lost anyway for goals and body,
    /// since RunIKPass seeds them again.
    /// </summary>
    private bool CheckIK(string what)
    {
        if (inIKPass)
        {
            return true;
        }

        WarnOnce($"ik:{what}", $"{what} works only inside OnAnimatorIK; the call outside it is ignored");
        return false;
    }

    private void RunIKPass()
    {
        var hips = slots[(int)HumanBone.Hips]!;
        animatedBodyPosition = hips.Position;
        animatedBodyRotation = hips.Rotation;
        bodyPosition = animatedBodyPosition;
        bodyRotation = animatedBodyRotation;
        // Zero here is enough to disable look-at; SetLookAtWeight writes the other three weights
        // together with this one. The look-at position is kept from the last pass.
        lookWeight = 0f;
        for (var g = 0; g < 4; g++)
        {
            var end = slots[(int)EndOf((AvatarIKGoal)g)]!;
            // Both weights start at 0. Seeding the position with the animated end lets a receiver
            // set a weight alone: with a foot weight of 1 and the body lowered by 0.1, the foot is
            // held at its animated place and the knee bends.
            goals[g] = new IKGoalState { Position = end.Position, Rotation = end.Rotation };
        }

        CallOnAnimatorIK();
        // A receiver may have switched the ragdoll on, and from then on the solvers must not write
        // over its bones.
        if (ragdoll is not null && ragdoll.IsRagdoll)
        {
            return;
        }

        // Hips carry the whole body, and turning the spine and chest moves the shoulders. Solving
        // the hands before that would drag them off their targets.
        SolveBody(hips);
        SolveLookAt();
        SolveLimb(AvatarIKGoal.LeftFoot, HumanBone.LeftUpperLeg, HumanBone.LeftLowerLeg, HumanBone.LeftFoot);
        SolveLimb(AvatarIKGoal.RightFoot, HumanBone.RightUpperLeg, HumanBone.RightLowerLeg, HumanBone.RightFoot);
        SolveLimb(AvatarIKGoal.LeftHand, HumanBone.LeftUpperArm, HumanBone.LeftLowerArm, HumanBone.LeftHand);
        SolveLimb(AvatarIKGoal.RightHand, HumanBone.RightUpperArm, HumanBone.RightLowerArm, HumanBone.RightHand);
    }

    private void CallOnAnimatorIK()
    {
        SceneObject.GetComponents(ikReceivers);
        inIKPass = true;
        try
        {
            // Layer 0 is called even when there are no layers, and whatever its IKPass flag says.
            // With three layers and the flag set only on the last, receivers get 0 and 2.
            for (var layer = 0; layer < Math.Max(1, layers.Length); layer++)
            {
                if (layer > 0 && !layers[layer].Layer.IKPass)
                {
                    continue;
                }

                for (var i = 0; i < ikReceivers.Count; i++)
                {
                    // Live is tested again for each call, so a receiver that an earlier one
                    // disabled is skipped at once.
                    if (ikReceivers[i] is not Behaviour b || !b.Live || (b.Hooks & BehaviourHooks.AnimatorIK) == 0)
                    {
                        continue;
                    }

                    try
                    {
                        b.OnAnimatorIK(layer);
                    }
                    catch (Exception e)
                    {
                        // A failing receiver is logged and the loop goes on; goals it set before
                        // throwing are still solved.
                        SceneObject.Runtime.LogFailure(b, "OnAnimatorIK", e);
                    }
                }
            }
        }
        finally
        {
            inIKPass = false;
            ikReceivers.Clear();
        }
    }

    private static HumanBone EndOf(AvatarIKGoal goal) => goal switch
    {
        AvatarIKGoal.LeftFoot => HumanBone.LeftFoot,
        AvatarIKGoal.RightFoot => HumanBone.RightFoot,
        AvatarIKGoal.LeftHand => HumanBone.LeftHand,
        _ => HumanBone.RightHand,
    };

    private void SolveBody(Transform hips)
    {
        // An exact comparison is enough, because an untouched value is a plain copy of the
        // animated one.
        if (bodyRotation != animatedBodyRotation)
        {
            hips.Rotation = bodyRotation;
        }

        if (bodyPosition != animatedBodyPosition)
        {
            hips.Position = bodyPosition;
        }
    }

    private void SolveLimb(AvatarIKGoal goal, HumanBone upperBone, HumanBone lowerBone, HumanBone endBone)
    {
        ref var g = ref goals[(int)goal];
        if (g.PositionWeight <= 0f && g.RotationWeight <= 0f)
        {
            return;
        }

        var upper = slots[(int)upperBone]!;
        var lower = slots[(int)lowerBone]!;
        var end = slots[(int)endBone]!;
        var endRotation = end.Rotation;
        if (g.PositionWeight > 0f)
        {
            // The weight moves the target, not the joint angles: an end at x = 0 with a goal at x
            // = 1 and weight 0.25 aims for 0.25. The start is the end's present position, after
            // body and look-at.
            var target = Vector3.Lerp(end.Position, g.Position, g.PositionWeight);
            TwoBoneIK.Solve(upper, lower, end, target, BendHint(goal));
        }

        if (g.RotationWeight > 0f)
        {
            // Comes after the position solve, since turning the upper and lower bones carries the
            // end with them; the blend starts from the rotation that solve left.
            end.Rotation = Quaternion.Slerp(g.PositionWeight > 0f ? end.Rotation : endRotation, g.Rotation, g.RotationWeight);
        }
    }

    // Knees bend forward; elbows backward and a little outward.
    private Vector3 BendHint(AvatarIKGoal goal)
    {
        // The root's rotation, not the bone's, keeps the bend direction tied to the way the
        // character faces.
        var r = Transform.Rotation;
        return goal switch
        {
            AvatarIKGoal.LeftHand => Vector3.Transform(new Vector3(-0.4f, 0f, -1f), r),
            AvatarIKGoal.RightHand => Vector3.Transform(new Vector3(0.4f, 0f, -1f), r),
            _ => Vector3.Transform(Vector3.UnitZ, r),
        };
    }

    private void SolveLookAt()
    {
        if (lookWeight <= 0f || (lookBodyWeight <= 0f && lookHeadWeight <= 0f))
        {
            return;
        }

        var head = slots[(int)HumanBone.Head]!;
        var toTarget = lookAtPosition - head.Position;
        // A target at the head itself gives no direction, and FromTo needs a non-zero one.
        if (toTarget.LengthSquared() < 1e-8f)
        {
            return;
        }

        var forward = Vector3.Transform(Vector3.UnitZ, head.Rotation);
        var full = AnimMath.FromTo(forward, toTarget);
        var angle = AnimMath.AngleOf(full);
        var reach = AnimMath.Lerp(MathF.PI, MathF.PI / 4f, lookClampWeight);
        // The limit applies before the overall weight. At clamp 0.5 the reach is 112.5 degrees, so
        // a target 150 degrees away gives 0.75 at full weight and 0.375 at half.
        var share = lookWeight * (angle > reach && angle > 1e-6f ? reach / angle : 1f);
        // Fixed before any bone turns, so all four Aim calls work toward the same direction.
        var wanted = Vector3.Transform(forward, AnimMath.Scale(full, share));

        // Each bone takes its share of what is still missing, so the shares add up to the wanted direction.
        Aim(HumanBone.Spine, lookBodyWeight * 0.3f, wanted);
        // With body and head weights of 1 and 90 degrees to turn, the spine takes 27, the chest
        // 28.35, the neck 13.86 and the head the remaining 20.79.
        Aim(HumanBone.Chest, lookBodyWeight * 0.45f, wanted);
        Aim(HumanBone.Neck, lookHeadWeight * 0.4f, wanted);
        Aim(HumanBone.Head, lookHeadWeight, wanted);
    }

    /// <summary>
    /// Measures the error at the head but corrects it at the given bone. A missing bone is passed
    /// over, and the next call finds its share still in the remainder.
    /// </summary>
    private void Aim(HumanBone bone, float share, Vector3 wanted)
    {
        var t = slots[(int)bone];
        if (t is null || share <= 0f)
        {
            return;
        }

        var head = slots[(int)HumanBone.Head]!;
        var forward = Vector3.Transform(Vector3.UnitZ, head.Rotation);
        var missing = AnimMath.FromTo(forward, wanted);
        // The correction is a world-space rotation, so it multiplies from the left; on the right
        // it would act about the bone's own axes.
        t.Rotation = Quaternion.Normalize(AnimMath.Scale(missing, share) * t.Rotation);
    }
}
