/*
 * Measures a humanoid's segment lengths from its rest pose, replacing each unusable measurement
 * with that field's own default, so a partly mapped skeleton still yields positive lengths.
 */
using System.Numerics;

namespace Kickstand.Engine;

/// <summary>Lengths of a humanoid skeleton in its rest pose, in metres.</summary>
public readonly record struct SkeletonMetrics(float HipsHeight, float ThighLength, float ShinLength, float UpperArmLength, float ForearmLength, float SpineLength)
{
    public static SkeletonMetrics Default { get; } = new(0.95f, 0.45f, 0.43f, 0.3f, 0.27f, 0.5f);

    public float LegLength => ThighLength + ShinLength;

    public float ArmLength => UpperArmLength + ForearmLength;

    internal static SkeletonMetrics From(Vector3[] restPositions, Transform?[] bones)
    {
        // A missing bone measures 0, which fails the 0.01 test below and so selects the default.
        float Len(HumanBone b) => bones[(int)b] is null ? 0f : restPositions[(int)b].Length();
        var d = Default;
        // A segment's length is its child joint's rest offset: the lower leg's gives the thigh.
        // Only left limbs are read.
        var thigh = Len(HumanBone.LeftLowerLeg);
        var shin = Len(HumanBone.LeftFoot);
        var upper = Len(HumanBone.LeftLowerArm);
        var fore = Len(HumanBone.LeftHand);
        // A missing chest merely shortens this sum.
        var spine = Len(HumanBone.Spine) + Len(HumanBone.Chest) + Len(HumanBone.Neck);
        var hips = bones[(int)HumanBone.Hips] is null ? 0f : restPositions[(int)HumanBone.Hips].Y;
        return new SkeletonMetrics(
            hips > 0.01f ? hips : d.HipsHeight,
            thigh > 0.01f ? thigh : d.ThighLength,
            shin > 0.01f ? shin : d.ShinLength,
            upper > 0.01f ? upper : d.UpperArmLength,
            fore > 0.01f ? fore : d.ForearmLength,
            spine > 0.01f ? spine : d.SpineLength);
    }
}
