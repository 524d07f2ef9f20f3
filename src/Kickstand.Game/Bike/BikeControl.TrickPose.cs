/*
 * Bends the rider into the pose of the chosen trick while stunt is 1. TrickPose picks the bones
 * and target angles by randomstunt, and Lerp, Slerp and HandsToBars each move them part of the
 * way, so the pose builds up over repeated calls. The bones come from TakeRiderBones, and
 * createstuntnew switches the rider's Animator off first, as a running one would write its own
 * pose over this.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

// The rider's pose of the running trick: each step the named bones turn 30 % of the way to the trick's angles.
public sealed partial class BikeControl
{
    /// <summary>
    /// The remaining angle shrinks to 0.7 of itself per call, so after three calls about 0.34 of it
    /// is left.
    /// </summary>
    private const float PoseFactor = 0.3f;

    // Tricks 0 and 1 turn by linear quaternion interpolation, the others by spherical interpolation.
    private static readonly Quaternion[] Trick0 = TrickPoses.Rotations[0];
    private static readonly Quaternion[] Trick1 = TrickPoses.Rotations[1];
    private static readonly Quaternion[] Trick2 = TrickPoses.Rotations[2];
    private static readonly Quaternion[] Trick3 = TrickPoses.Rotations[3];
    private static readonly Quaternion[] Trick4 = TrickPoses.Rotations[4];
    private static readonly Quaternion[] Trick5 = TrickPoses.Rotations[5];
    /// <summary>
    /// Despite the name, these are target positions for stuntosa8, in its parent's space.
    /// </summary>
    private static readonly Vector3 Hand4 = TrickPoses.Hips4;
    private static readonly Vector3 Hand5 = TrickPoses.Hips5;

    partial void TrickPose()
    {
        if (stunt != 1)
        {
            return;
        }

        switch (randomstunt)
        {
            case 0:
                Lerp(stuntosa1, Trick0[0]);
                Lerp(stuntosa2, Trick0[1]);
                Lerp(stuntosa3, Trick0[2]);
                Lerp(stuntosa4, Trick0[3]);
                break;
            case 1:
                // These three bones are a parent, its child and its grandchild, so each turn also
                // carries the bones after it.
                Lerp(stuntosa5, Trick1[0]);
                Lerp(stuntosa6, Trick1[1]);
                Lerp(stuntosa7, Trick1[2]);
                break;
            case 2:
                Slerp(stuntosa1, Trick2[0]);
                Slerp(stuntosa2, Trick2[1]);
                Slerp(stuntosa3, Trick2[2]);
                Slerp(stuntosa4, Trick2[3]);
                break;
            case 3:
                Slerp(stuntosa1, Trick3[0]);
                Slerp(stuntosa2, Trick3[1]);
                Slerp(stuntosa3, Trick3[2]);
                Slerp(stuntosa4, Trick3[3]);
                break;
            case 4:
                Slerp(stuntosa8, Trick4[0]);
                Slerp(stuntosa3, Trick4[1]);
                // Has to follow the turns: stuntosa8 is an ancestor of both hand bones, so turning
                // it moves them off the grips.
                HandsToBars(Hand4);
                break;
            // Any number outside 0 to 4 ends up here, not just 5.
            default:
                Slerp(stuntosa8, Trick5[0]);
                Slerp(stuntosa3, Trick5[1]);
                Slerp(stuntosa4, Trick5[2]);
                Slerp(stuntosa1, Trick5[3]);
                Slerp(stuntosa2, Trick5[4]);
                HandsToBars(Hand5);
                break;
        }
    }

    private static void Lerp(Transform? bone, Quaternion target)
    {
        // A bone is null when the rider's hierarchy lacks its path; it is skipped and the others
        // still move.
        if (bone is not null)
        {
            // The result is the input of the next step, so normalising keeps rounding errors from
            // building up.
            bone.LocalRotation = Quaternion.Normalize(Quaternion.Lerp(bone.LocalRotation, target, PoseFactor));
        }
    }

    private static void Slerp(Transform? bone, Quaternion target)
    {
        if (bone is not null)
        {
            bone.LocalRotation = Rot.Slerp(bone.LocalRotation, target, PoseFactor);
        }
    }

    // The hips move halfway to the trick's point and both hands halfway back to the grips.
    private void HandsToBars(Vector3 hips)
    {
        // The hips go first because the hands hang below them and would be dragged along
        // afterwards.
        if (stuntosa8 is not null)
        {
            stuntosa8.LocalPosition = Vec.Slerp(stuntosa8.LocalPosition, hips, 0.5f);
        }

        if (stuntosa7 is not null && lefthandle is not null)
        {
            // World positions are used because hand and grip sit under different parents. A hand
            // 0.2 away ends 0.1 away.
            stuntosa7.Position = Vector3.Lerp(stuntosa7.Position, lefthandle.Position, 0.5f);
        }

        if (stuntosa10kasi2 is not null && righthandle is not null)
        {
            stuntosa10kasi2.Position = Vector3.Lerp(stuntosa10kasi2.Position, righthandle.Position, 0.5f);
        }
    }
}
