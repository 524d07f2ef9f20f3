using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// Local positions and rotations of the transforms an animator drives: one slot per humanoid bone, one for the
/// animator's own transform, then one per animated path of the controller. Motions write into a pose that starts at
/// the rest pose each frame; humanoid slots are always applied, the root and path slots only when written.
/// </summary>
public sealed class Pose
{
    public const int RootSlot = HumanBones.Count;
    public const int FirstPathSlot = RootSlot + 1;

    private const byte RotationWritten = 1;
    private const byte PositionWritten = 2;
    private const byte ScaleWritten = 4;

    private readonly Vector3[] positions;
    private readonly Quaternion[] rotations;
    private readonly Vector3[] scales;
    private readonly byte[] written;
    private readonly PoseRest rest;

    internal Pose(PoseRest rest)
    {
        this.rest = rest;
        var n = rest.Positions.Length;
        positions = new Vector3[n];
        rotations = new Quaternion[n];
        scales = new Vector3[n];
        written = new byte[n];
        ResetToRest();
    }

    public int SlotCount => positions.Length;

    /// <summary>The controller whose path slots this pose holds.</summary>
    public AnimatorController? Controller => rest.Controller;

    /// <summary>Sizes of the bound skeleton, so motions scale to the rig.</summary>
    public SkeletonMetrics Metrics => rest.Metrics;

    public Quaternion GetLocalRotation(HumanBone bone) => rotations[(int)bone];

    public Vector3 GetLocalPosition(HumanBone bone) => positions[(int)bone];

    public Quaternion GetLocalRotation(int slot) => rotations[slot];

    public Vector3 GetLocalPosition(int slot) => positions[slot];

    public Vector3 GetLocalScale(int slot) => scales[slot];

    public Vector3 RestPosition(HumanBone bone) => rest.Positions[(int)bone];

    public Quaternion RestRotation(HumanBone bone) => rest.Rotations[(int)bone];

    public void SetLocalRotation(HumanBone bone, Quaternion rotation) => SetLocalRotation((int)bone, rotation);

    public void SetLocalPosition(HumanBone bone, Vector3 position) => SetLocalPosition((int)bone, position);

    public void SetLocalRotation(int slot, Quaternion rotation)
    {
        rotations[slot] = rotation;
        written[slot] |= RotationWritten;
    }

    public void SetLocalPosition(int slot, Vector3 position)
    {
        positions[slot] = position;
        written[slot] |= PositionWritten;
    }

    public void SetLocalScale(int slot, Vector3 scale)
    {
        scales[slot] = scale;
        written[slot] |= ScaleWritten;
    }

    /// <summary>Sets a bone to its rest rotation turned by Euler angles in degrees (about its rest axes).</summary>
    public void Bend(HumanBone bone, float x, float y, float z) =>
        SetLocalRotation((int)bone, rest.Rotations[(int)bone] * AnimMath.Euler(x, y, z));

    /// <summary>Moves a bone from its rest position by an offset in its parent's frame.</summary>
    public void Offset(HumanBone bone, Vector3 offset) => SetLocalPosition((int)bone, rest.Positions[(int)bone] + offset);

    internal bool IsRotationWritten(int slot) => (written[slot] & RotationWritten) != 0;

    internal bool IsPositionWritten(int slot) => (written[slot] & PositionWritten) != 0;

    internal bool IsScaleWritten(int slot) => (written[slot] & ScaleWritten) != 0;

    internal void ResetToRest()
    {
        Array.Copy(rest.Positions, positions, positions.Length);
        Array.Copy(rest.Rotations, rotations, rotations.Length);
        Array.Copy(rest.Scales, scales, scales.Length);
        Array.Clear(written);
    }

    internal void CopyFrom(Pose other)
    {
        Array.Copy(other.positions, positions, positions.Length);
        Array.Copy(other.rotations, rotations, rotations.Length);
        Array.Copy(other.scales, scales, scales.Length);
        Array.Copy(other.written, written, written.Length);
    }

    /// <summary>Moves this pose toward <paramref name="other"/> by <paramref name="weight"/>, over every slot or only the masked bones.</summary>
    internal void BlendToward(Pose other, float weight, bool[]? mask = null)
    {
        if (weight <= 0f)
        {
            return;
        }

        var full = weight >= 1f;
        for (var i = 0; i < positions.Length; i++)
        {
            if (mask is not null && (i >= mask.Length || !mask[i]))
            {
                continue;
            }

            var theirs = other.written[i];
            if (i >= RootSlot && theirs == 0 && written[i] == 0)
            {
                continue;
            }

            if (full)
            {
                positions[i] = other.positions[i];
                rotations[i] = other.rotations[i];
                scales[i] = other.scales[i];
            }
            else
            {
                positions[i] = Vector3.Lerp(positions[i], other.positions[i], weight);
                rotations[i] = Quaternion.Slerp(rotations[i], other.rotations[i], weight);
                scales[i] = Vector3.Lerp(scales[i], other.scales[i], weight);
            }

            written[i] |= theirs;
        }
    }

    /// <summary>Reads the current local values of the bound transforms (the pose a blend starts from).</summary>
    internal void Capture(Transform?[] slots)
    {
        for (var i = 0; i < positions.Length && i < slots.Length; i++)
        {
            var t = slots[i];
            if (t is null)
            {
                continue;
            }

            positions[i] = t.LocalPosition;
            rotations[i] = t.LocalRotation;
            scales[i] = t.LocalScale;
            written[i] = i < RootSlot ? (byte)(RotationWritten | PositionWritten) : (byte)0;
        }
    }
}

/// <summary>The rest values a pose starts from, shared by the poses of one animator.</summary>
internal sealed class PoseRest
{
    public PoseRest(int slots)
    {
        Positions = new Vector3[slots];
        Rotations = new Quaternion[slots];
        Scales = new Vector3[slots];
        Array.Fill(Rotations, Quaternion.Identity);
        Array.Fill(Scales, Vector3.One);
    }

    public Vector3[] Positions { get; }

    public Quaternion[] Rotations { get; }

    public Vector3[] Scales { get; }

    public SkeletonMetrics Metrics { get; set; } = SkeletonMetrics.Default;

    public AnimatorController? Controller { get; set; }
}
