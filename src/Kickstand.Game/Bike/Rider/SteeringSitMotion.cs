using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// A seated motion that follows the handlebars. The bars turn about the front axle, so at a sharp lock the outer grip
/// swings well out of a seated rider's reach; the rider turns the body toward the turn and slides forward with it, as
/// riders do, so the hand goals stay within the arms' reach. The bar angle is estimated from "right" and "speed" the
/// way the bike turns its bars: full lock below the steering limit's speed, less above it, the bars turning 1.5 times
/// the wheel.
/// </summary>
public sealed class SteeringSitMotion : Motion
{
    private readonly Motion seat;

    public SteeringSitMotion(Motion seat) => this.seat = seat;

    /// <summary>The wheel's steering limit, degrees (the bikes' common value).</summary>
    public float MaxSteerAngle { get; init; } = 30f;

    /// <summary>How much further the bars turn than the wheel.</summary>
    public float BarTurn { get; init; } = 1.5f;

    /// <summary>Share of the bar angle the body turns by (hips, spine and chest together).</summary>
    public float Follow { get; init; } = 0.8f;

    /// <summary>How far the hips slide forward at a bar angle of 45 degrees, metres.</summary>
    public float SlideForward { get; init; } = 0.25f;

    /// <summary>How much further the spine bends forward at a bar angle of 45 degrees.</summary>
    public float ReachPitch { get; init; } = 16f;

    public override bool Loop => seat.Loop;

    public override float GetDuration(AnimatorParameters parameters) => seat.GetDuration(parameters);

    /// <summary>The bars' angle, degrees (positive to the right), for a steering value and a speed.</summary>
    public float BarAngle(float right, float speed)
    {
        var limit = MathF.Max(1f, MaxSteerAngle);
        var slower = Math.Clamp(MathF.Abs(speed) / limit, 1f, limit);
        return BarTurn * Math.Clamp(right, -1f, 1f) * limit / slower;
    }

    public override void Evaluate(Pose pose, float time, AnimatorParameters parameters)
    {
        seat.Evaluate(pose, time, parameters);
        var bar = BarAngle(Read(parameters, BikeAnimation.RightParameter), Read(parameters, BikeAnimation.SpeedParameter));
        if (bar == 0f)
        {
            return;
        }

        var yaw = bar * Follow;
        var reach = MathF.Min(1f, MathF.Abs(bar) / 45f);
        Turn(pose, HumanBone.Hips, Rot.AngleAxis(yaw * 0.25f, Vector3.UnitY));
        Turn(pose, HumanBone.Spine, Rot.AngleAxis(yaw * 0.35f, Vector3.UnitY) * Rot.AngleAxis(reach * ReachPitch, Vector3.UnitX));
        Turn(pose, HumanBone.Chest, Rot.AngleAxis(yaw * 0.4f, Vector3.UnitY));
        pose.SetLocalPosition(HumanBone.Hips, pose.GetLocalPosition(HumanBone.Hips) + new Vector3(0f, 0f, reach * SlideForward));
    }

    private static void Turn(Pose pose, HumanBone bone, Quaternion by) =>
        pose.SetLocalRotation(bone, Quaternion.Normalize(pose.GetLocalRotation(bone) * by));

    private static float Read(AnimatorParameters p, string name)
    {
        var id = p.IndexOf(name);
        var v = id < 0 ? 0f : p.ReadNumber(id);
        return float.IsFinite(v) ? v : 0f;
    }
}
