using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// A simulated body. Its colliders are the enabled colliders on its object and below (down to the next rigid body).
/// Settings take effect at the next physics step; velocities are read and written directly.
/// </summary>
public sealed partial class RigidBody : Component
{
    private float mass = 1f;
    private float drag;
    private float angularDrag = 0.05f;
    private bool useGravity = true;
    private bool isKinematic;
    private Vector3? centerOfMass;
    private Vector3? inertiaTensor;
    private RigidbodyConstraints constraints;
    private float maxAngularVelocity = 7f;
    private int solverIterations = 6;
    private bool detectCollisions = true;
    private bool continuous;
    private Vector3 velocity;
    private Vector3 angularVelocity;

    public float Mass
    {
        get => mass;
        set
        {
            var m = PhysicsChecks.Positive(value, mass, this, nameof(Mass));
            if (m != mass)
            {
                mass = m;
                MarkMassDirty();
            }
        }
    }

    /// <summary>Linear drag: each step v ← v / (1 + drag·dt).</summary>
    public float Drag
    {
        get => drag;
        set => drag = PhysicsChecks.NonNegative(value, drag, this, nameof(Drag));
    }

    /// <summary>Angular drag: each step ω ← ω / (1 + angularDrag·dt).</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set => angularDrag = PhysicsChecks.NonNegative(value, angularDrag, this, nameof(AngularDrag));
    }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            MarkMassDirty();
        }
    }

    /// <summary>A kinematic body ignores forces and contacts and moves only by <see cref="MovePosition"/> or its transform.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic != value)
            {
                isKinematic = value;
                MarkShapesDirty();
            }
        }
    }

    /// <summary>Local centre of mass; setting it replaces the one computed from the colliders until <see cref="ResetCenterOfMass"/>.</summary>
    public Vector3 CenterOfMass
    {
        get => centerOfMass ?? AutoCenterOfMass;
        set
        {
            var v = PhysicsChecks.Finite(value, CenterOfMass, this, nameof(CenterOfMass));
            if (centerOfMass != v)
            {
                centerOfMass = v;
                MarkShapesDirty();
            }
        }
    }

    public Vector3 WorldCenterOfMass => Body is { } b ? b.Position.ToN() : Transform.TransformPoint(CenterOfMass);

    /// <summary>Principal moments of inertia in the body frame; computed from the colliders and the mass unless set.</summary>
    public Vector3 InertiaTensor
    {
        get => inertiaTensor ?? AutoInertia;
        set
        {
            var v = PhysicsChecks.Finite(value, InertiaTensor, this, nameof(InertiaTensor));
            if (v.X < 0f || v.Y < 0f || v.Z < 0f)
            {
                Log.Warning($"{Name} (RigidBody): InertiaTensor {v} ignored, moments cannot be negative");
                return;
            }

            inertiaTensor = v;
            MarkMassDirty();
        }
    }

    /// <summary>Frozen world axes of motion and frozen body axes of rotation.</summary>
    public RigidbodyConstraints Constraints
    {
        get => constraints;
        set
        {
            if (constraints != value)
            {
                constraints = value;
                MarkMassDirty();
            }
        }
    }

    public Vector3 Velocity
    {
        get => Body is { } b ? b.Velocity.ToN() : velocity;
        set
        {
            velocity = PhysicsChecks.Finite(value, velocity, this, nameof(Velocity));
            if (Body is { } b && !isKinematic)
            {
                b.Velocity = velocity.ToJ();
                b.SetActivationState(true);
                Touched = true;
            }
        }
    }

    /// <summary>World angular velocity in rad/s.</summary>
    public Vector3 AngularVelocity
    {
        get => Body is { } b ? b.AngularVelocity.ToN() : angularVelocity;
        set
        {
            angularVelocity = PhysicsChecks.Finite(value, angularVelocity, this, nameof(AngularVelocity));
            if (Body is { } b && !isKinematic)
            {
                b.AngularVelocity = angularVelocity.ToJ();
                b.SetActivationState(true);
                Touched = true;
            }
        }
    }

    /// <summary>Spin is clamped to this many rad/s after each step.</summary>
    public float MaxAngularVelocity
    {
        get => maxAngularVelocity;
        set => maxAngularVelocity = PhysicsChecks.NonNegativeOrInfinity(value, maxAngularVelocity, this, nameof(MaxAngularVelocity));
    }

    public RigidbodyInterpolation Interpolation { get; set; }

    /// <summary>Contact and joint iterations; the world solves with the largest value among its awake bodies.</summary>
    public int SolverIterations
    {
        get => solverIterations;
        set
        {
            if (value < 1)
            {
                Log.Warning($"{Name} (RigidBody): SolverIterations = {value} ignored, it needs 1 or more");
                return;
            }

            solverIterations = value;
        }
    }

    /// <summary>Off: the body's colliders make no contacts and no trigger events; queries still see them.</summary>
    public bool DetectCollisions
    {
        get => detectCollisions;
        set => detectCollisions = value;
    }

    /// <summary>
    /// Continuous collision detection: contacts are predicted from the motion of the step, so a fast body does not
    /// sink into or pass through what it hits. Costs extra collision work; bodies carrying wheels use it always.
    /// </summary>
    public bool ContinuousCollisionDetection
    {
        get => continuous;
        set
        {
            continuous = value;
            MarkMassDirty();
        }
    }

    public bool IsSleeping => Body is { } b && !b.IsActive;

    /// <summary>The wheels that push this body.</summary>
    public IReadOnlyList<WheelCollider> Wheels => WheelList;

    public void ResetCenterOfMass()
    {
        centerOfMass = null;
        MarkShapesDirty();
    }

    public void ResetInertiaTensor()
    {
        inertiaTensor = null;
        MarkMassDirty();
    }

    public void Sleep()
    {
        Body?.SetActivationState(false);
    }

    public void WakeUp()
    {
        Body?.SetActivationState(true);
        Touched = true;
    }

    internal override void OnActivityChanged(bool active)
    {
        if (active)
        {
            SceneObject.Runtime.Physics.Register(this);
        }
        else
        {
            World?.Unregister(this);
        }
    }

    internal override void OnDestroyedInternal() => World?.Unregister(this);

    protected internal override void CopyFrom(Component source, CloneContext clone)
    {
        base.CopyFrom(source, clone);
        if (source is not RigidBody r)
        {
            return;
        }

        mass = r.mass;
        drag = r.drag;
        angularDrag = r.angularDrag;
        useGravity = r.useGravity;
        isKinematic = r.isKinematic;
        centerOfMass = r.centerOfMass;
        inertiaTensor = r.inertiaTensor;
        constraints = r.constraints;
        maxAngularVelocity = r.maxAngularVelocity;
        solverIterations = r.solverIterations;
        detectCollisions = r.detectCollisions;
        continuous = r.continuous;
        Interpolation = r.Interpolation;
    }
}
