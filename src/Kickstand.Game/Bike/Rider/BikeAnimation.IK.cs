using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

public sealed partial class BikeAnimation
{
    /// <summary>At full throttle the right hand sits this much lower, in world axes, with the wrist rolled back.</summary>
    public static readonly Vector3 ThrottleDrop = new(0f, -0.06f, 0f);

    /// <summary>The throttle twist of the wrist, applied as it stands (the animator normalises the goal).</summary>
    public static readonly Quaternion ThrottleTwist = new(-0.4f, 0f, 0f, 0.8f);

    /// <summary>From this wheelie angle on the right hand holds the grip as it is, throttle or not.</summary>
    public const float TwistWheelieLimit = 20f;

    /// <summary>The left foot stays on its rest only above this speed; slower it follows the animation (a foot down).</summary>
    public const float LeftFootSpeed = 30f;

    protected override void OnAnimatorIK(int layer)
    {
        var a = animator;
        if (a is null || a.IsDestroyed || playerAnimator is null || !playerAnimator.Enabled)
        {
            return;
        }

        if (!ikActive)
        {
            a.SetIKPositionWeight(AvatarIKGoal.RightHand, 0f);
            a.SetIKRotationWeight(AvatarIKGoal.RightHand, 0f);
            return;
        }

        Weigh(a, AvatarIKGoal.RightHand);
        Weigh(a, AvatarIKGoal.LeftHand);
        Weigh(a, AvatarIKGoal.RightFoot);
        Weigh(a, AvatarIKGoal.LeftFoot);

        var points = IKPoints;
        Pin(a, AvatarIKGoal.LeftHand, points.leftHand);
        if (speed <= -1f)
        {
            return;
        }

        var bike = BikeScript is { IsDestroyed: false } b ? b : null;
        if (points.rightHand is { IsDestroyed: false } grip)
        {
            if (bike is not null && bike.accelFwd == 1f && bike.Wheelie < TwistWheelieLimit)
            {
                a.SetIKPosition(AvatarIKGoal.RightHand, grip.Position + ThrottleDrop);
                a.SetIKRotation(AvatarIKGoal.RightHand, grip.Rotation * ThrottleTwist);
            }
            else
            {
                Pin(a, AvatarIKGoal.RightHand, grip);
            }
        }

        Pin(a, AvatarIKGoal.RightFoot, points.rightFoot);
        if (bike is not null && bike.speed > LeftFootSpeed)
        {
            Pin(a, AvatarIKGoal.LeftFoot, points.leftFoot);
        }
    }

    private static void Weigh(Animator a, AvatarIKGoal goal)
    {
        a.SetIKPositionWeight(goal, 1f);
        a.SetIKRotationWeight(goal, 1f);
    }

    private static void Pin(Animator a, AvatarIKGoal goal, Transform? target)
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }

        a.SetIKPosition(goal, target.Position);
        a.SetIKRotation(goal, target.Rotation);
    }

    /// <summary>The four IK targets: hands on the handlebar grips, feet on the footrests.</summary>
    [Serializable]
    public sealed class IKPointsClass
    {
        public Transform? rightHand;
        public Transform? leftHand;
        public Transform? rightFoot;
        public Transform? leftFoot;
    }
}
