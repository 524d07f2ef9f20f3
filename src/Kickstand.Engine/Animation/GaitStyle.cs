/*
 * Holds the amplitudes and timing of a gait as plain values, with walk and run presets and a
 * field-by-field blend between them.
 */
namespace Kickstand.Engine;

/// <summary>Amplitudes of one way of moving on foot (degrees, seconds, metres per second).</summary>
public readonly record struct GaitStyle(
    float Stride,
    float KneeSwing,
    float KneeStance,
    float ArmSwing,
    float ElbowBase,
    float ElbowSwing,
    float Lean,
    float HipTwist,
    float HipRoll,
    float CycleSeconds,
    float Speed)
{
    /// <summary>
    /// Arguments are positional and all floats, so reordering the record's parameters would
    /// silently swap values here and in Lerp.
    /// </summary>
    public static GaitStyle Walk { get; } = new(26f, 58f, 6f, 20f, 14f, 18f, 3f, 6f, 3f, 1.08f, 1.4f);

    public static GaitStyle Run { get; } = new(42f, 100f, 22f, 38f, 78f, 14f, 12f, 9f, 4f, 0.7f, 3.8f);

    /// <summary>
    /// Halfway between Walk and Run, Stride is 34, CycleSeconds 0.89 and Speed 2.6.
    /// </summary>
    public static GaitStyle Lerp(in GaitStyle a, in GaitStyle b, float t) => new(
        AnimMath.Lerp(a.Stride, b.Stride, t),
        AnimMath.Lerp(a.KneeSwing, b.KneeSwing, t),
        AnimMath.Lerp(a.KneeStance, b.KneeStance, t),
        AnimMath.Lerp(a.ArmSwing, b.ArmSwing, t),
        AnimMath.Lerp(a.ElbowBase, b.ElbowBase, t),
        AnimMath.Lerp(a.ElbowSwing, b.ElbowSwing, t),
        AnimMath.Lerp(a.Lean, b.Lean, t),
        AnimMath.Lerp(a.HipTwist, b.HipTwist, t),
        AnimMath.Lerp(a.HipRoll, b.HipRoll, t),
        AnimMath.Lerp(a.CycleSeconds, b.CycleSeconds, t),
        AnimMath.Lerp(a.Speed, b.Speed, t));
}
