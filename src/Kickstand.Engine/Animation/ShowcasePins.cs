/*
 * On each IK callback, moves the animator's hand and foot goals to their markers, then aims the
 * head; it needs an Animator on the same object.
 */
namespace Kickstand.Engine;

/// <summary>Pins a showcase rider's hands and feet to markers and points the head down the road.</summary>
internal sealed class ShowcasePins : Behaviour
{
    public Transform? LeftHand;
    public Transform? RightHand;
    public Transform? LeftFoot;
    public Transform? RightFoot;

    protected internal override void OnAnimatorIK(int layer)
    {
        var a = GetComponent<Animator>()!;
        Pin(a, AvatarIKGoal.LeftHand, LeftHand);
        Pin(a, AvatarIKGoal.RightHand, RightHand);
        Pin(a, AvatarIKGoal.LeftFoot, LeftFoot);
        Pin(a, AvatarIKGoal.RightFoot, RightFoot);
        // Recomputed from the root on each call, so the look target stays ahead as the rider moves
        // and turns.
        a.SetLookAtPosition(Transform.Position + (Transform.Forward * 10f) + new System.Numerics.Vector3(0f, 1.2f, 0f));
        a.SetLookAtWeight(1f, 0.2f, 1f, 0f, 0.5f);
    }

    private static void Pin(Animator a, AvatarIKGoal goal, Transform? target)
    {
        // A limb without a marker keeps its goal untouched.
        if (target is null)
        {
            return;
        }

        a.SetIKPositionWeight(goal, 1f);
        // Only the position is pinned; the marker's rotation is not used.
        a.SetIKRotationWeight(goal, 0f);
        a.SetIKPosition(goal, target.Position);
    }
}
