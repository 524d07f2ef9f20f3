namespace Kickstand.Engine;

/// <summary>The limb ends an animator's IK pass can pin.</summary>
public enum AvatarIKGoal
{
    LeftFoot,
    RightFoot,
    LeftHand,
    RightHand,
}
