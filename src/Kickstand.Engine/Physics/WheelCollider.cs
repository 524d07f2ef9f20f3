using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// A ray-cast wheel: suspension from the mount point down the local Y axis, tyre forces from slip curves, and its own
/// spin. It pushes the nearest rigid body at or above its object. The model is the one in notes/wheel-model.md.
/// </summary>
public sealed partial class WheelCollider : Behaviour
{
    private float radius = 0.5f;
    private float suspensionDistance = 0.3f;
    private Vector3 center;
    private WheelSpring spring = new(35000f, 4500f, 0.5f);
    private WheelFrictionCurve forwardFriction = WheelFrictionCurve.DefaultForward;
    private WheelFrictionCurve sidewaysFriction = WheelFrictionCurve.DefaultSideways;
    private float mass = 20f;
    private float dampingRate = 0.25f;
    private float forceAppPointDistance;
    private float motorTorque;
    private float brakeTorque;
    private float steerAngle;

    public float Radius
    {
        get => radius;
        set => radius = PhysicsChecks.Positive(value, radius, this, nameof(Radius));
    }

    /// <summary>Travel in metres from full compression (the mount point) to full extension.</summary>
    public float SuspensionDistance
    {
        get => suspensionDistance;
        set => suspensionDistance = PhysicsChecks.NonNegative(value, suspensionDistance, this, nameof(SuspensionDistance));
    }

    public Vector3 Center
    {
        get => center;
        set => center = PhysicsChecks.Finite(value, center, this, nameof(Center));
    }

    public WheelSpring SuspensionSpring
    {
        get => spring;
        set
        {
            spring.Spring = PhysicsChecks.NonNegative(value.Spring, spring.Spring, this, "SuspensionSpring.Spring");
            spring.Damper = PhysicsChecks.NonNegative(value.Damper, spring.Damper, this, "SuspensionSpring.Damper");
            spring.TargetPosition = Math.Clamp(PhysicsChecks.Finite(value.TargetPosition, spring.TargetPosition, this, "SuspensionSpring.TargetPosition"), 0f, 1f);
        }
    }

    public WheelFrictionCurve ForwardFriction
    {
        get => forwardFriction;
        set => forwardFriction = CheckCurve(value, forwardFriction, nameof(ForwardFriction));
    }

    public WheelFrictionCurve SidewaysFriction
    {
        get => sidewaysFriction;
        set => sidewaysFriction = CheckCurve(value, sidewaysFriction, nameof(SidewaysFriction));
    }

    /// <summary>Wheel mass in kg; its spin inertia is that of a solid disc, ½·m·r².</summary>
    public float Mass
    {
        get => mass;
        set => mass = PhysicsChecks.Positive(value, mass, this, nameof(Mass));
    }

    /// <summary>Bearing loss of the spin in kg·m²/s.</summary>
    public float WheelDampingRate
    {
        get => dampingRate;
        set => dampingRate = PhysicsChecks.NonNegative(value, dampingRate, this, nameof(WheelDampingRate));
    }

    /// <summary>How far above the base of the resting wheel the forces act.</summary>
    public float ForceAppPointDistance
    {
        get => forceAppPointDistance;
        set => forceAppPointDistance = PhysicsChecks.Finite(value, forceAppPointDistance, this, nameof(ForceAppPointDistance));
    }

    /// <summary>Share of the body's mass this wheel carries, from the wheel positions around the centre of mass.</summary>
    public float SprungMass { get; internal set; }

    /// <summary>
    /// A wheel that only senses: it casts, grounds, reports its hit and pose and turns as ever, but pushes neither its
    /// body nor the ground (for bodies carried by something else).
    /// </summary>
    public bool SensesOnly { get; set; }

    public float MotorTorque
    {
        get => motorTorque;
        set => motorTorque = PhysicsChecks.Finite(value, motorTorque, this, nameof(MotorTorque));
    }

    /// <summary>Brake torque in N·m; any size up to infinity. It stops the spin but never reverses it.</summary>
    public float BrakeTorque
    {
        get => brakeTorque;
        set => brakeTorque = PhysicsChecks.NonNegativeOrInfinity(value, brakeTorque, this, nameof(BrakeTorque));
    }

    /// <summary>Degrees about the local Y axis; positive turns the wheel toward its right.</summary>
    public float SteerAngle
    {
        get => steerAngle;
        set => steerAngle = PhysicsChecks.Finite(value, steerAngle, this, nameof(SteerAngle));
    }

    /// <summary>Spin in revolutions per minute, positive when rolling forward.</summary>
    public float Rpm => spin * 60f / (2f * MathF.PI);

    public bool IsGrounded => grounded && IsActiveAndEnabled;

    /// <summary>The body this wheel pushes.</summary>
    public RigidBody? AttachedRigidBody => Owner;

    internal PhysicsWorld? World { get; set; }

    internal RigidBody? Owner { get; set; }

    /// <summary>Set while the wheel waits in the physics world's list of moved wheels.</summary>
    internal bool MoveQueued { get; set; }

    /// <summary>The ground contact of the last step; false (and <paramref name="hit"/> untouched) when not grounded.</summary>
    public bool GetGroundHit(out WheelHit hit)
    {
        if (!IsGrounded)
        {
            hit = default;
            return false;
        }

        hit = lastHit;
        return true;
    }

    /// <summary>World pose of the wheel mesh: dropped by the suspension, steered, and turned by its spin.</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        var t = Transform;
        var up = t.Up;
        var extension = IsGrounded ? extensionNow : suspensionDistance;
        position = t.TransformPoint(center) - (up * extension);
        rotation = Quaternion.Normalize(t.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, steerAngle * (MathF.PI / 180f)) *
                                        Quaternion.CreateFromAxisAngle(Vector3.UnitX, spinAngle));
    }

    internal override void OnActivityChanged(bool active)
    {
        if (active)
        {
            SceneObject.Runtime.Physics.Register(this);
        }
        else
        {
            grounded = false;
            World?.Unregister(this);
        }
    }

    internal override void OnDestroyedInternal() => World?.Unregister(this);

    protected internal override void CopyFrom(Component source, CloneContext clone)
    {
        base.CopyFrom(source, clone);
        if (source is not WheelCollider w)
        {
            return;
        }

        radius = w.radius;
        suspensionDistance = w.suspensionDistance;
        center = w.center;
        spring = w.spring;
        forwardFriction = w.forwardFriction;
        sidewaysFriction = w.sidewaysFriction;
        mass = w.mass;
        dampingRate = w.dampingRate;
        forceAppPointDistance = w.forceAppPointDistance;
        motorTorque = w.motorTorque;
        brakeTorque = w.brakeTorque;
        steerAngle = w.steerAngle;
        SensesOnly = w.SensesOnly;
    }

    private WheelFrictionCurve CheckCurve(WheelFrictionCurve value, WheelFrictionCurve current, string name)
    {
        var ok = float.IsFinite(value.ExtremumSlip) && float.IsFinite(value.ExtremumValue) && float.IsFinite(value.AsymptoteSlip) &&
                 float.IsFinite(value.AsymptoteValue) && float.IsFinite(value.Stiffness) && value.ExtremumSlip >= 0f &&
                 value.AsymptoteSlip >= value.ExtremumSlip && value.ExtremumValue >= 0f && value.AsymptoteValue >= 0f && value.Stiffness >= 0f;
        if (ok)
        {
            return value;
        }

        Log.Warning($"{Name} (WheelCollider): {name} ignored, it needs finite values of 0 or more with AsymptoteSlip >= ExtremumSlip");
        return current;
    }
}
