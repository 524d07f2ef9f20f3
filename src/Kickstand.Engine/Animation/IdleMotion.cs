/*
 * Computes a standing posture from sine waves over one normalised cycle, then sets the hip height
 * from the legs and writes the result to the pose. Nothing is kept between calls, so equal times
 * give equal shapes.
 */
namespace Kickstand.Engine;

/// <summary>Standing at rest: slow breathing and a weight shift from foot to foot.</summary>
public sealed class IdleMotion : Motion
{
    public float CycleSeconds { get; init; } = 4f;

    public override float GetDuration(AnimatorParameters parameters) => CycleSeconds;

    public override void Evaluate(Pose pose, float time, AnimatorParameters parameters)
    {
        var shape = Shape(time);
        // Must follow Shape, since the knee bend decides how high the hips can stand.
        shape.PlantFeet(pose.Metrics);
        shape.Apply(pose);
    }

    internal static BodyShape Shape(float phase)
    {
        var (s, c) = MathF.SinCos(phase * AnimMath.Tau);
        // Two breaths per cycle; whole multiples keep the loop seamless.
        var breath = MathF.Sin(phase * AnimMath.Tau * 2f);
        var shape = BodyShape.Standing;
        shape.HipsSide = 0.012f * s;
        shape.HipsRoll = 1.2f * s;
        shape.SpineRoll = -0.8f * s;
        shape.SpinePitch = 1.5f;
        shape.ChestPitch = -1.2f * breath;
        shape.HeadPitch = 3f + (1.5f * c);
        shape.HeadYaw = 4f * MathF.Sin(phase * AnimMath.Tau + 1f);
        // The unloaded knee bends: at phase 0.25 the hips' side shift peaks, the right knee flexes
        // 7 and the left stays at 3.
        shape.Left.KneeFlex = 3f + (4f * MathF.Max(0f, -s));
        shape.Right.KneeFlex = 3f + (4f * MathF.Max(0f, s));
        shape.Left.HipSpread = 3f;
        shape.Right.HipSpread = 3f;
        shape.Left.ArmOut = 6f + (1f * breath);
        shape.Right.ArmOut = 6f + (1f * breath);
        shape.Left.ElbowFlex = 12f + (2f * c);
        shape.Right.ElbowFlex = 12f - (2f * c);
        return shape;
    }
}
