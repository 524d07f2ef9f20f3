namespace Kickstand.Engine;

/// <summary>Roles of a humanoid skeleton. The values index pose arrays, so new roles go at the end.</summary>
public enum HumanBone
{
    Hips,
    Spine,
    Chest,
    Neck,
    Head,
    LeftShoulder,
    LeftUpperArm,
    LeftLowerArm,
    LeftHand,
    RightShoulder,
    RightUpperArm,
    RightLowerArm,
    RightHand,
    LeftUpperLeg,
    LeftLowerLeg,
    LeftFoot,
    RightUpperLeg,
    RightLowerLeg,
    RightFoot,
    LeftToes,
    RightToes,
}

/// <summary>Names and tree facts of <see cref="HumanBone"/>.</summary>
public static class HumanBones
{
    public const int Count = (int)HumanBone.RightToes + 1;

    private static readonly string[] Names = Enum.GetNames<HumanBone>();

    // Parent role of each role; the hips hang from the rig root.
    private static readonly int[] Parents =
    {
        -1, 0, 1, 2, 3,
        2, 5, 6, 7,
        2, 9, 10, 11,
        0, 13, 14,
        0, 16, 17,
        15, 18,
    };

    /// <summary>The object name the rig builder gives a bone and the avatar looks for.</summary>
    public static string NameOf(HumanBone bone) => Names[(int)bone];

    public static HumanBone? ParentOf(HumanBone bone) => Parents[(int)bone] < 0 ? null : (HumanBone)Parents[(int)bone];

    /// <summary>Bones without which a skeleton does not count as humanoid (shoulders and toes are optional).</summary>
    public static bool IsRequired(HumanBone bone) => bone is not (HumanBone.LeftShoulder or HumanBone.RightShoulder or HumanBone.LeftToes or HumanBone.RightToes or HumanBone.Chest or HumanBone.Neck);
}
