using System.Numerics;

namespace Kickstand.Engine;

public sealed partial class Animator
{
    private Avatar avatar = Avatar.Humanoid;
    private Transform? skeletonRoot;
    private bool bound;
    private bool isHuman;
    private Transform?[] slots = Array.Empty<Transform?>();
    private PoseRest? rest;
    private Pose? pose;
    private Pose? layerPose;
    private Pose? scratch;
    private Pose? blendFrom;
    private float blendFromWeight;
    private float blendFromRate;

    /// <summary>Bone names (and optionally the rest pose) of the skeleton; setting it binds the bones again.</summary>
    public Avatar Avatar
    {
        get => avatar;
        set
        {
            avatar = value ?? Avatar.Humanoid;
            bound = false;
        }
    }

    /// <summary>Where bones are looked for (the object's own transform when null): the animated one of several skeletons.</summary>
    public Transform? SkeletonRoot
    {
        get => skeletonRoot;
        set
        {
            skeletonRoot = value;
            bound = false;
        }
    }

    /// <summary>Whether every required humanoid bone was found.</summary>
    public bool IsHuman
    {
        get
        {
            EnsureBound();
            return isHuman;
        }
    }

    /// <summary>The world movement root motion produced in the last frame (applied or not).</summary>
    public Vector3 DeltaPosition { get; private set; }

    public Quaternion DeltaRotation { get; private set; } = Quaternion.Identity;

    /// <summary>The root velocity of the last frame, world metres per second.</summary>
    public Vector3 Velocity { get; private set; }

    public Transform? GetBoneTransform(HumanBone bone)
    {
        EnsureBound();
        var i = (int)bone;
        return i >= 0 && i < HumanBones.Count ? slots[i] : null;
    }

    /// <summary>Looks the bones and animated paths up again, and takes the rest pose anew (after the tree changed).</summary>
    public void Rebind()
    {
        bound = false;
        EnsureBound();
    }

    /// <summary>
    /// Blends from the pose the bones have now to the animated pose over <paramref name="seconds"/> (after a ragdoll,
    /// or a pose set by hand), so the switch does not jump.
    /// </summary>
    public void BlendFromCurrentPose(float seconds)
    {
        EnsureBound();
        if (!(seconds > 0f) || pose is null)
        {
            blendFromWeight = 0f;
            return;
        }

        blendFrom ??= new Pose(rest!);
        blendFrom.Capture(slots);
        blendFromWeight = 1f;
        blendFromRate = 1f / seconds;
    }

    private void EnsureBound()
    {
        if (bound || !IsAttached)
        {
            return;
        }

        bound = true;
        var root = skeletonRoot ?? Transform;
        var paths = controller?.Paths ?? (IReadOnlyList<string>)Array.Empty<string>();
        slots = new Transform?[Pose.FirstPathSlot + paths.Count];
        rest = new PoseRest(slots.Length) { Controller = controller };
        isHuman = true;
        for (var i = 0; i < HumanBones.Count; i++)
        {
            var name = avatar.BoneName((HumanBone)i);
            var t = root.SceneObject.Name == name ? root : root.FindDeep(name);
            slots[i] = t;
            if (t is null)
            {
                isHuman &= !HumanBones.IsRequired((HumanBone)i);
                continue;
            }

            if (avatar.TryRest(i, out var p, out var r))
            {
                rest.Positions[i] = p;
                rest.Rotations[i] = r;
            }
            else
            {
                rest.Positions[i] = t.LocalPosition;
                rest.Rotations[i] = t.LocalRotation;
            }

            rest.Scales[i] = t.LocalScale;
        }

        slots[Pose.RootSlot] = Transform;
        for (var i = 0; i < paths.Count; i++)
        {
            var t = Transform.Find(paths[i]);
            var slot = Pose.FirstPathSlot + i;
            slots[slot] = t;
            if (t is null)
            {
                WarnOnce($"path:{paths[i]}", $"no transform at path '{paths[i]}'; its curves are skipped");
                continue;
            }

            rest.Positions[slot] = t.LocalPosition;
            rest.Rotations[slot] = t.LocalRotation;
            rest.Scales[slot] = t.LocalScale;
        }

        rest.Metrics = SkeletonMetrics.From(rest.Positions, slots);
        pose = new Pose(rest);
        layerPose = new Pose(rest);
        scratch = new Pose(rest);
        blendFrom = null;
        blendFromWeight = 0f;
        for (var i = 0; i < goals.Length; i++)
        {
            goals[i] = default;
        }
    }

    /// <summary>One frame: states, pose, root motion, then the IK pass.</summary>
    internal void Tick(float dt)
    {
        CatchUp();
        EnsureBound();
        var step = dt * speed;
        AdvanceStates(step);
        if (ragdoll is null || ragdoll.IsDestroyed)
        {
            ragdoll = GetComponent<Ragdoll>();
        }

        if (ragdoll is not null && ragdoll.IsRagdoll)
        {
            DeltaPosition = Vector3.Zero;
            DeltaRotation = Quaternion.Identity;
            Velocity = Vector3.Zero;
            return;
        }

        if (layers.Length > 0 && pose is not null)
        {
            var (velocity, turnRate) = EvaluateLayers();
            if (blendFromWeight > 0f)
            {
                pose.BlendToward(blendFrom!, blendFromWeight);
                blendFromWeight -= blendFromRate * dt;
            }

            ApplyPose();
            MoveRoot(velocity, turnRate, step);
        }

        if (isHuman)
        {
            RunIKPass();
        }
    }

    private void ApplyPose()
    {
        var p = pose!;
        for (var i = 0; i < HumanBones.Count; i++)
        {
            var t = slots[i];
            if (t is not null)
            {
                t.SetLocalPositionAndRotation(p.GetLocalPosition(i), p.GetLocalRotation(i));
            }
        }

        for (var i = Pose.RootSlot; i < slots.Length; i++)
        {
            var t = slots[i];
            if (t is null)
            {
                continue;
            }

            var rotate = p.IsRotationWritten(i);
            var move = p.IsPositionWritten(i);
            if (rotate && move)
            {
                t.SetLocalPositionAndRotation(p.GetLocalPosition(i), p.GetLocalRotation(i));
            }
            else if (rotate)
            {
                t.LocalRotation = p.GetLocalRotation(i);
            }
            else if (move)
            {
                t.LocalPosition = p.GetLocalPosition(i);
            }

            if (p.IsScaleWritten(i))
            {
                t.LocalScale = p.GetLocalScale(i);
            }
        }
    }

    /// <summary>Hands the root movement to a character controller or a dynamic body on the root, when there is one.</summary>
    partial void MoveRootPhysically(Vector3 delta, float dt, ref bool moved);

    private void MoveRoot(Vector3 localVelocity, float turnRate, float dt)
    {
        var t = Transform;
        var rotation = t.Rotation;
        Velocity = Vector3.Transform(localVelocity, rotation) * t.LossyScale.Y;
        DeltaPosition = Velocity * dt;
        DeltaRotation = turnRate == 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitY, turnRate * dt * AnimMath.Deg2Rad);
        if (!ApplyRootMotion || dt <= 0f)
        {
            return;
        }

        var moved = false;
        MoveRootPhysically(DeltaPosition, dt, ref moved);
        if (!moved && DeltaPosition != Vector3.Zero)
        {
            t.Position += DeltaPosition;
        }

        if (turnRate != 0f)
        {
            t.Rotation = rotation * DeltaRotation;
        }
    }
}
