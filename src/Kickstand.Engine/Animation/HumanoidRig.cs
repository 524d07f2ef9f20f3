using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// Builds a humanoid in code: a bone tree named by <see cref="HumanBone"/> under a root at the feet, an
/// <see cref="Animator"/> on the root, primitive shapes on the bones, and a ragdoll of bone bodies and ball joints.
/// The rider, the pedestrians and the walking character are all instances of this builder with their own options.
/// </summary>
public static partial class HumanoidRig
{
    /// <summary>Bone positions as shares of the standing height (parent-relative, rest pose with the arms hanging).</summary>
    private static readonly (HumanBone Bone, Vector3 Offset)[] Layout =
    {
        (HumanBone.Hips, new(0f, 0.55f, 0f)),
        (HumanBone.Spine, new(0f, 0.05f, 0f)),
        (HumanBone.Chest, new(0f, 0.12f, 0f)),
        (HumanBone.Neck, new(0f, 0.10f, 0f)),
        (HumanBone.Head, new(0f, 0.05f, 0f)),
        (HumanBone.LeftShoulder, new(-0.03f, 0.085f, 0f)),
        (HumanBone.LeftUpperArm, new(-0.10f, 0f, 0f)),
        (HumanBone.LeftLowerArm, new(0f, -0.186f, 0f)),
        (HumanBone.LeftHand, new(0f, -0.146f, 0f)),
        (HumanBone.RightShoulder, new(0.03f, 0.085f, 0f)),
        (HumanBone.RightUpperArm, new(0.10f, 0f, 0f)),
        (HumanBone.RightLowerArm, new(0f, -0.186f, 0f)),
        (HumanBone.RightHand, new(0f, -0.146f, 0f)),
        (HumanBone.LeftUpperLeg, new(-0.05f, -0.02f, 0f)),
        (HumanBone.LeftLowerLeg, new(0f, -0.245f, 0f)),
        (HumanBone.LeftFoot, new(0f, -0.246f, 0f)),
        (HumanBone.RightUpperLeg, new(0.05f, -0.02f, 0f)),
        (HumanBone.RightLowerLeg, new(0f, -0.245f, 0f)),
        (HumanBone.RightFoot, new(0f, -0.246f, 0f)),
        (HumanBone.LeftToes, new(0f, -0.025f, 0.10f)),
        (HumanBone.RightToes, new(0f, -0.025f, 0.10f)),
    };

    public static SceneObject Build(HumanoidRigOptions? options = null)
    {
        var o = options ?? new HumanoidRigOptions();
        var h = float.IsFinite(o.Height) && o.Height > 0.2f ? o.Height : 1.75f;
        var root = new SceneObject(o.Name);
        var bones = new Transform[HumanBones.Count];
        foreach (var (bone, offset) in Layout)
        {
            var parent = HumanBones.ParentOf(bone) is { } p ? bones[(int)p] : root.Transform;
            var widen = bone is HumanBone.LeftUpperArm or HumanBone.RightUpperArm or HumanBone.LeftShoulder or HumanBone.RightShoulder
                or HumanBone.LeftUpperLeg or HumanBone.RightUpperLeg ? o.Build : 1f;
            var b = new SceneObject(HumanBones.NameOf(bone));
            b.Transform.SetParent(parent, false);
            b.Transform.LocalPosition = new Vector3(offset.X * widen, offset.Y, offset.Z) * h;
            bones[(int)bone] = b.Transform;
        }

        if (o.WithAnimator)
        {
            var animator = root.AddComponent<Animator>();
            animator.Avatar = Avatar.Capture(root.Transform, o.Name);
            animator.Controller = o.Controller;
            animator.ApplyRootMotion = o.ApplyRootMotion;
        }
        if (o.Visuals)
        {
            AddVisuals(root, bones, o, h);
        }

        if (o.Ragdoll)
        {
            AddRagdoll(root, bones, o, h);
        }

        return root;
    }

    static partial void AddVisuals(SceneObject root, Transform[] bones, HumanoidRigOptions o, float h);

    static partial void AddRagdoll(SceneObject root, Transform[] bones, HumanoidRigOptions o, float h);
}
