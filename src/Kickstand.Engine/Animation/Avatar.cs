using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// How an animator finds the bones of a humanoid: an object name per role, and optionally the rest pose the rig was
/// built in, so that copies of an animated rig still start their motions from the true rest pose.
/// </summary>
public sealed class Avatar
{
    private readonly string[] names = new string[HumanBones.Count];
    private Vector3[]? restPositions;
    private Quaternion[]? restRotations;

    public Avatar(string name = "Humanoid", IReadOnlyDictionary<HumanBone, string>? boneNames = null)
    {
        Name = name;
        for (var i = 0; i < names.Length; i++)
        {
            names[i] = HumanBones.NameOf((HumanBone)i);
        }

        if (boneNames is not null)
        {
            foreach (var (bone, objectName) in boneNames)
            {
                names[(int)bone] = objectName;
            }
        }
    }

    /// <summary>The standard names the rig builder uses, without a recorded rest pose.</summary>
    public static Avatar Humanoid { get; } = new();

    public string Name { get; }

    public bool HasRestPose => restPositions is not null;

    public string BoneName(HumanBone bone) => names[(int)bone];

    /// <summary>An avatar with the standard names and the current local pose of the bones under <paramref name="skeletonRoot"/> as rest.</summary>
    public static Avatar Capture(Transform skeletonRoot, string name = "Humanoid")
    {
        var avatar = new Avatar(name);
        var positions = new Vector3[HumanBones.Count];
        var rotations = new Quaternion[HumanBones.Count];
        for (var i = 0; i < HumanBones.Count; i++)
        {
            var bone = skeletonRoot.SceneObject.Name == avatar.names[i] ? skeletonRoot : skeletonRoot.FindDeep(avatar.names[i]);
            positions[i] = bone?.LocalPosition ?? Vector3.Zero;
            rotations[i] = bone?.LocalRotation ?? Quaternion.Identity;
        }

        avatar.restPositions = positions;
        avatar.restRotations = rotations;
        return avatar;
    }

    internal bool TryRest(int bone, out Vector3 position, out Quaternion rotation)
    {
        if (restPositions is null || restRotations is null)
        {
            position = default;
            rotation = Quaternion.Identity;
            return false;
        }

        position = restPositions[bone];
        rotation = restRotations[bone];
        return true;
    }
}
