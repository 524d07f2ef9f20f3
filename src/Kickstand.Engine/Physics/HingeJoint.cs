using System.Numerics;
using Jitter2;
using Jitter2.Dynamics.Constraints;
using JBody = Jitter2.Dynamics.RigidBody;
using JConstraint = Jitter2.Dynamics.Constraints.Constraint;
using JHinge = Jitter2.Dynamics.Constraints.HingeJoint;

namespace Kickstand.Engine;

/// <summary>
/// Lets the body turn about <see cref="Joint.Axis"/> through <see cref="Joint.Anchor"/>. The angle counts from the pose
/// at creation, positive as <see cref="Rot.AngleAxis"/> turns; limits are in degrees and can change at run time.
/// </summary>
public sealed class HingeJoint : Joint
{
    private JHinge? hinge;
    private bool useLimits;
    private float minLimit = -45f;
    private float maxLimit = 45f;

    public bool UseLimits
    {
        get => useLimits;
        set
        {
            useLimits = value;
            ApplyLimits();
        }
    }

    public float MinLimit
    {
        get => minLimit;
        set
        {
            minLimit = Math.Clamp(PhysicsChecks.Finite(value, minLimit, this, nameof(MinLimit)), -180f, 180f);
            ApplyLimits();
        }
    }

    public float MaxLimit
    {
        get => maxLimit;
        set
        {
            maxLimit = Math.Clamp(PhysicsChecks.Finite(value, maxLimit, this, nameof(MaxLimit)), -180f, 180f);
            ApplyLimits();
        }
    }

    /// <summary>Current angle about the axis in degrees.</summary>
    /// <remarks>Jitter2 measures the connected body against this one; the engine reports this body against the connected one.</remarks>
    public float Angle => hinge is { } h && h.HingeAngle.IsValid ? -h.HingeAngle.Angle.Degree : 0f;

    internal override void Build(World world, JBody body1, JBody body2, Vector3 worldAnchor, Vector3 worldAxis, List<JConstraint> output)
    {
        hinge = new JHinge(world, body1, body2, worldAnchor.ToJ(), worldAxis.ToJ(), Limit(), JointDrive.None);
        output.Add(hinge.BallSocket);
        output.Add(hinge.HingeAngle);
    }

    internal override void Measure(float dt, out float force, out float torque)
    {
        force = hinge!.BallSocket.Impulse.Length() / dt;
        torque = hinge.HingeAngle.Impulse.Length() / dt;
    }

    private protected override void OnDetached() => hinge = null;

    protected internal override void CopyFrom(Component source, CloneContext clone)
    {
        base.CopyFrom(source, clone);
        if (source is HingeJoint h)
        {
            useLimits = h.useLimits;
            minLimit = h.minLimit;
            maxLimit = h.maxLimit;
        }
    }

    private AngularLimit Limit() => useLimits
        ? AngularLimit.FromDegree(-MathF.Max(minLimit, maxLimit), -MathF.Min(minLimit, maxLimit))
        : AngularLimit.Full;

    private void ApplyLimits()
    {
        if (hinge is { } h && h.HingeAngle.IsValid)
        {
            h.HingeAngle.Limit = Limit();
            h.Body1.SetActivationState(true);
        }
    }
}
