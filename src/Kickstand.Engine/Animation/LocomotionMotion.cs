/*
 * Turns one number parameter into a body pose, a cycle length and a root velocity. GetDuration,
 * GetRootVelocity and Evaluate each start from Weights, which splits the parameter into walk
 * share, run share and direction, so the three agree for the same parameters. Evaluate then mixes
 * the two styles, builds the stride in Gait, blends it with the idle shape, adds the crouch,
 * plants the feet and applies the result. Nothing is stored between calls; the settings are fixed
 * at construction.
 */
using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// Standing, walking and running blended by one float parameter: 0 stands, <see cref="WalkValue"/> walks,
/// <see cref="RunValue"/> runs, negative values walk backwards. <see cref="Crouch"/> bends the whole gait down.
/// Root velocity follows the blended gait, so root motion moves the character at the speed its feet show.
/// </summary>
public sealed class LocomotionMotion : Motion
{
    private const float IdleCycle = 3.6f;

    public LocomotionMotion(string speedParameter = "Forward")
    {
        SpeedParameter = speedParameter;
    }

    public string SpeedParameter { get; }

    public float WalkValue { get; init; } = 0.5f;

    public float RunValue { get; init; } = 1f;

    public GaitStyle WalkStyle { get; init; } = GaitStyle.Walk;

    public GaitStyle RunStyle { get; init; } = GaitStyle.Run;

    /// <summary>0 upright, 1 fully crouched.</summary>
    public float Crouch { get; init; }

    /// <summary>Speed factor of the crouched gait.</summary>
    public float CrouchSpeed { get; init; } = 0.45f;

    public override float GetDuration(AnimatorParameters parameters)
    {
        var (walk, run, _) = Weights(parameters);
        var cycle = AnimMath.Lerp(WalkStyle.CycleSeconds, RunStyle.CycleSeconds, run);
        // Crouching stretches the cycle by up to 40 percent: standing still at Crouch 1 takes 3.6
        // * 1.4 = 5.04 seconds.
        return AnimMath.Lerp(IdleCycle, cycle, walk) * (1f + (Crouch * 0.4f));
    }

    public override Vector3 GetRootVelocity(AnimatorParameters parameters, float time)
    {
        var (walk, run, sign) = Weights(parameters);
        // The walk share scales the speed, so the root rests at parameter 0 and picks up speed
        // gradually.
        var speed = AnimMath.Lerp(WalkStyle.Speed, RunStyle.Speed, run) * walk * sign;
        if (sign < 0f)
        {
            speed *= 0.6f;
        }

        return new Vector3(0f, 0f, speed * AnimMath.Lerp(1f, CrouchSpeed, Crouch));
    }

    public override void Evaluate(Pose pose, float time, AnimatorParameters parameters)
    {
        var (walk, run, sign) = Weights(parameters);
        // Walking backwards plays the stride in reverse; time 0 becomes phase 1, the same point of
        // the sine cycle as 0.
        var phase = sign < 0f ? 1f - time : time;
        var style = GaitStyle.Lerp(WalkStyle, RunStyle, run);
        var shape = walk < 1f ? IdleMotion.Shape(time) : BodyShape.Standing;
        var gait = Gait(style, phase, sign);
        shape = walk < 1f ? BodyShape.Lerp(shape, gait, walk) : gait;
        if (Crouch > 0f)
        {
            // Added after the blend, so it bends the idle stance as well as the stride.
            CrouchDown(ref shape, Crouch);
        }

        shape.PlantFeet(pose.Metrics);
        shape.Apply(pose);
    }

    private (float Walk, float Run, float Sign) Weights(AnimatorParameters parameters)
    {
        var id = parameters.IndexOf(SpeedParameter);
        var v = id < 0 ? 0f : parameters.ReadNumber(id);
        // A missing or non-finite parameter counts as 0, with forward as its direction.
        if (!float.IsFinite(v))
        {
            v = 0f;
        }

        var sign = v < 0f ? -1f : 1f;
        v = MathF.Abs(v);
        // With the default values, 0.25 gives walk 0.5 and run 0, while -0.75 gives walk 1, run
        // 0.5 and sign -1. The guards avoid dividing by zero or by a negative span.
        var walk = WalkValue > 0f ? AnimMath.Clamp01(v / WalkValue) : 1f;
        var run = RunValue > WalkValue ? AnimMath.Clamp01((v - WalkValue) / (RunValue - WalkValue)) : 0f;
        return (walk, run, sign);
    }

    private static BodyShape Gait(in GaitStyle g, float phase, float sign)
    {
        var (s, c) = MathF.SinCos(phase * AnimMath.Tau);
        var shape = BodyShape.Standing;
        // The hips follow the sine, so the cosine tells which leg is moving forward as the phase
        // rises. The knee bends most at mid-swing: phase 0 for the left leg, 0.5 for the right.
        var swingLeft = MathF.Max(0f, c);
        var swingRight = MathF.Max(0f, -c);
        shape.Left.HipFlex = g.Stride * s;
        shape.Right.HipFlex = -g.Stride * s;
        shape.Left.KneeFlex = g.KneeStance + (g.KneeSwing * swingLeft * swingLeft);
        shape.Right.KneeFlex = g.KneeStance + (g.KneeSwing * swingRight * swingRight);

        // Toes push off while the leg trails behind the body.
        shape.Left.FootPitch = 14f * MathF.Max(0f, -s) * swingLeft;
        shape.Right.FootPitch = 14f * MathF.Max(0f, s) * swingRight;
        shape.Left.HipSpread = 2f;
        shape.Right.HipSpread = 2f;

        // Each arm swings against the leg on its own side.
        shape.Left.ArmForward = -g.ArmSwing * s;
        shape.Right.ArmForward = g.ArmSwing * s;
        shape.Left.ArmOut = 7f;
        shape.Right.ArmOut = 7f;
        shape.Left.ElbowFlex = g.ElbowBase + (g.ElbowSwing * MathF.Max(0f, -s));
        shape.Right.ElbowFlex = g.ElbowBase + (g.ElbowSwing * MathF.Max(0f, s));

        shape.HipsYaw = g.HipTwist * s;
        shape.ChestYaw = -g.HipTwist * 1.4f * s;
        shape.HipsRoll = g.HipRoll * c;
        shape.SpinePitch = g.Lean * sign;
        shape.HeadPitch = -g.Lean * 0.5f * sign;
        shape.HeadYaw = g.HipTwist * 0.3f * s;
        return shape;
    }

    private static void CrouchDown(ref BodyShape shape, float k)
    {
        shape.Left.HipFlex += 55f * k;
        shape.Right.HipFlex += 55f * k;
        shape.Left.KneeFlex += 95f * k;
        shape.Right.KneeFlex += 95f * k;
        shape.Left.HipSpread += 8f * k;
        shape.Right.HipSpread += 8f * k;
        shape.SpinePitch += 28f * k;
        shape.ChestPitch += 8f * k;
        shape.HeadPitch -= 25f * k;
        shape.Left.ArmForward += 25f * k;
        shape.Right.ArmForward += 25f * k;
        shape.Left.ElbowFlex += 35f * k;
        shape.Right.ElbowFlex += 35f * k;
    }
}
