using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// The physical twin of an animated rig: a body on each main bone, joined by ball joints. While animated the bodies
/// are kinematic and follow the bones; <see cref="IsRagdoll"/> hands them to physics with the pose and the velocities
/// the bones had, and switching back gives the bones to the animator again, blending from the fallen pose.
/// </summary>
public sealed partial class Ragdoll : Behaviour
{
    private readonly List<Transform> bones = new();
    private Vector3[] previousPositions = Array.Empty<Vector3>();
    private Quaternion[] previousRotations = Array.Empty<Quaternion>();
    private Vector3[] currentPositions = Array.Empty<Vector3>();
    private Quaternion[] currentRotations = Array.Empty<Quaternion>();
    private float sampleInterval;
    private int samples;
    private bool isRagdoll;

    /// <summary>Seconds over which the animated pose takes over again when the ragdoll is switched off.</summary>
    public float RecoverBlendTime { get; set; } = 0.5f;

    /// <summary>Whether switching off moves the root under the fallen hips and turns it along the body first.</summary>
    public bool RealignRootOnRecover { get; set; } = true;

    /// <summary>The bones that carry bodies, hips first.</summary>
    public IReadOnlyList<Transform> Bones => bones;

    public bool IsRagdoll
    {
        get => isRagdoll;
        set
        {
            if (isRagdoll == value)
            {
                return;
            }

            if (value)
            {
                GoLimp();
            }
            else
            {
                Recover();
            }
        }
    }

    /// <summary>World velocity of a bone from its last two animated poses, metres per second.</summary>
    public Vector3 BoneVelocity(int index) =>
        samples >= 2 && sampleInterval > 0f && index >= 0 && index < bones.Count ? (currentPositions[index] - previousPositions[index]) / sampleInterval : Vector3.Zero;

    /// <summary>World angular velocity of a bone from its last two animated poses, radians per second.</summary>
    public Vector3 BoneAngularVelocity(int index)
    {
        if (samples < 2 || sampleInterval <= 0f || index < 0 || index >= bones.Count)
        {
            return Vector3.Zero;
        }

        var delta = currentRotations[index] * Quaternion.Inverse(previousRotations[index]);
        if (delta.W < 0f)
        {
            delta = -delta;
        }

        var angle = AnimMath.AngleOf(delta);
        var axis = new Vector3(delta.X, delta.Y, delta.Z);
        return axis.LengthSquared() < 1e-12f ? Vector3.Zero : Vector3.Normalize(axis) * (angle / sampleInterval);
    }

    /// <summary>Whether the body lies face up: the front of the pelvis points above the horizon.</summary>
    public bool LiesOnBack()
    {
        var hips = Bone(HumanBone.Hips);
        return hips is not null && Vector3.Transform(Vector3.UnitZ, hips.Rotation).Y > 0f;
    }

    /// <summary>Copies the local pose of same-named bones from another skeleton (the animated twin of a separate ragdoll tree).</summary>
    public void CopyPoseFrom(Transform otherRoot)
    {
        foreach (var bone in bones)
        {
            var other = otherRoot.SceneObject.Name == bone.SceneObject.Name ? otherRoot : otherRoot.FindDeep(bone.SceneObject.Name);
            if (other is not null)
            {
                bone.SetLocalPositionAndRotation(other.LocalPosition, other.LocalRotation);
            }
        }
    }

    internal void AddBone(Transform bone)
    {
        if (!bones.Contains(bone))
        {
            bones.Add(bone);
            samples = 0;
        }
    }

    internal void AfterAnimation(float delta)
    {
        if (isRagdoll || delta <= 0f)
        {
            return;
        }

        if (currentPositions.Length != bones.Count)
        {
            previousPositions = new Vector3[bones.Count];
            previousRotations = new Quaternion[bones.Count];
            currentPositions = new Vector3[bones.Count];
            currentRotations = new Quaternion[bones.Count];
            samples = 0;
        }

        (previousPositions, currentPositions) = (currentPositions, previousPositions);
        (previousRotations, currentRotations) = (currentRotations, previousRotations);
        for (var i = 0; i < bones.Count; i++)
        {
            currentPositions[i] = bones[i].Position;
            currentRotations[i] = bones[i].Rotation;
        }

        sampleInterval = delta;
        samples = Math.Min(samples + 1, 2);
    }

    internal override void OnActivityChanged(bool active)
    {
        if (active)
        {
            SceneObject.Runtime.Animation.Register(this);
        }
        else
        {
            SceneObject.Runtime.Animation.Unregister(this);
            samples = 0;
        }
    }

    private void GoLimp()
    {
        isRagdoll = true;
        SetBodiesDynamic(true);
    }

    private void Recover()
    {
        isRagdoll = false;
        SetBodiesDynamic(false);
        if (RealignRootOnRecover)
        {
            RealignRoot();
        }

        GetComponent<Animator>()?.BlendFromCurrentPose(RecoverBlendTime);
        samples = 0;
    }

    // Puts the root on the ground under the hips, facing along the body (feet first on the back, head first on the
    // belly, as the get-up motions expect), without moving any bone in the world.
    private void RealignRoot()
    {
        var hips = Bone(HumanBone.Hips);
        var head = Bone(HumanBone.Head);
        if (hips is null || head is null)
        {
            return;
        }

        var along = Flat(head.Position - hips.Position);
        var onBack = LiesOnBack();
        var facing = along.LengthSquared() > 1e-8f ? Vector3.Normalize(onBack ? -along : along) : Flat(Transform.Forward);
        if (facing.LengthSquared() < 1e-8f)
        {
            facing = Vector3.UnitZ;
        }

        var children = Transform.ChildCount;
        Span<Vector3> positions = children <= 16 ? stackalloc Vector3[children] : new Vector3[children];
        Span<Quaternion> rotations = children <= 16 ? stackalloc Quaternion[children] : new Quaternion[children];
        for (var i = 0; i < children; i++)
        {
            positions[i] = Transform.GetChild(i).Position;
            rotations[i] = Transform.GetChild(i).Rotation;
        }

        var ground = Transform.Position.Y;
        var yaw = MathF.Atan2(facing.X, facing.Z);
        Transform.SetPositionAndRotation(new Vector3(hips.Position.X, ground, hips.Position.Z), Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw));
        for (var i = 0; i < children; i++)
        {
            Transform.GetChild(i).SetPositionAndRotation(positions[i], rotations[i]);
        }
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    // By the animator's avatar when there is one, else by the standard bone name (a skeleton that only carries bodies).
    private Transform? Bone(HumanBone bone) =>
        GetComponent<Animator>()?.GetBoneTransform(bone) ?? Transform.FindDeep(HumanBones.NameOf(bone));

    /// <summary>An impulse shared over the bone bodies by their mass, so the whole body gains the same speed.</summary>
    public void AddImpulse(Vector3 impulse)
    {
        if (!AnimMath.IsFinite(impulse))
        {
            Log.Warning($"Ragdoll on '{Name}': impulse {impulse} ignored");
            return;
        }

        ShareImpulse(impulse);
    }

    partial void SetBodiesDynamic(bool dynamic);

    partial void ShareImpulse(Vector3 impulse);
}
