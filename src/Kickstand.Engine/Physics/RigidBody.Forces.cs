using System.Numerics;

namespace Kickstand.Engine;

public sealed partial class RigidBody
{
    // Forces gather here during FixedUpdate and turn into velocity at the start of the next physics step.
    private Vector3 linearForce;
    private Vector3 linearAcceleration;
    private Vector3 linearImpulse;
    private Vector3 linearVelocityChange;
    private Vector3 torque;
    private Vector3 angularAcceleration;
    private Vector3 angularImpulse;
    private Vector3 angularVelocityChange;
    private Vector3? movePosition;
    private Quaternion? moveRotation;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!Accepts(force, nameof(AddForce)))
        {
            return;
        }

        switch (mode)
        {
            case ForceMode.Force:
                linearForce += force;
                break;
            case ForceMode.Acceleration:
                linearAcceleration += force;
                break;
            case ForceMode.Impulse:
                linearImpulse += force;
                break;
            default:
                linearVelocityChange += force;
                break;
        }
    }

    /// <summary>A force in the body's local axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(Vector3.Transform(force, Transform.Rotation), mode);

    /// <summary>A world torque; Acceleration and VelocityChange ignore the inertia.</summary>
    public void AddTorque(Vector3 value, ForceMode mode = ForceMode.Force)
    {
        if (!Accepts(value, nameof(AddTorque)))
        {
            return;
        }

        switch (mode)
        {
            case ForceMode.Force:
                torque += value;
                break;
            case ForceMode.Acceleration:
                angularAcceleration += value;
                break;
            case ForceMode.Impulse:
                angularImpulse += value;
                break;
            default:
                angularVelocityChange += value;
                break;
        }
    }

    public void AddRelativeTorque(Vector3 value, ForceMode mode = ForceMode.Force) => AddTorque(Vector3.Transform(value, Transform.Rotation), mode);

    /// <summary>A force at a world point: the force itself plus the torque about the centre of mass.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (!Accepts(force, nameof(AddForceAtPosition)) || !Accepts(position, nameof(AddForceAtPosition)))
        {
            return;
        }

        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - WorldCenterOfMass, force), mode);
    }

    /// <summary>Velocity of a world point fixed to the body.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) => Velocity + Vector3.Cross(AngularVelocity, worldPoint - WorldCenterOfMass);

    /// <summary>Moves a kinematic body to a position during the next step, pushing what lies in the way; teleports a dynamic body.</summary>
    public void MovePosition(Vector3 position)
    {
        if (Accepts(position, nameof(MovePosition)))
        {
            movePosition = position;
        }
    }

    public void MoveRotation(Quaternion rotation)
    {
        moveRotation = PhysicsChecks.Rotation(rotation, moveRotation ?? Transform.Rotation, this, nameof(MoveRotation));
    }

    /// <summary>Forces, impulses or a move target wait for the next step.</summary>
    internal bool HasPendingWork => movePosition is not null || moveRotation is not null || HasPendingForces;

    internal bool HasPendingForces =>
        linearForce != Vector3.Zero || linearAcceleration != Vector3.Zero || linearImpulse != Vector3.Zero ||
        linearVelocityChange != Vector3.Zero || torque != Vector3.Zero || angularAcceleration != Vector3.Zero ||
        angularImpulse != Vector3.Zero || angularVelocityChange != Vector3.Zero;

    /// <summary>The velocity change the gathered forces make over a step of <paramref name="dt"/>, then clears them.</summary>
    internal void TakeForces(float dt, in Jitter2.LinearMath.JSymmetricMatrix inverseInertiaWorld, out Vector3 deltaV, out Vector3 deltaW)
    {
        var inverseMass = 1f / mass;
        deltaV = (linearForce * (dt * inverseMass)) + (linearAcceleration * dt) + (linearImpulse * inverseMass) + linearVelocityChange;
        deltaW = JitterConvert.Mul(inverseInertiaWorld, (torque * dt) + angularImpulse) + (angularAcceleration * dt) + angularVelocityChange;
        ClearForces();
    }

    internal void ClearForces()
    {
        linearForce = linearAcceleration = linearImpulse = linearVelocityChange = Vector3.Zero;
        torque = angularAcceleration = angularImpulse = angularVelocityChange = Vector3.Zero;
    }

    internal bool TakeMoveTarget(out Vector3? position, out Quaternion? rotation)
    {
        position = movePosition;
        rotation = moveRotation;
        movePosition = null;
        moveRotation = null;
        return position is not null || rotation is not null;
    }

    private bool Accepts(Vector3 v, string what)
    {
        if (JitterConvert.IsFinite(v))
        {
            return true;
        }

        Log.Warning($"{(IsAttached ? SceneObject.Name : "?")} (RigidBody): {what} ignored a non-finite vector {v}");
        return false;
    }
}
