using System.Numerics;
using Jitter2;
using JBody = Jitter2.Dynamics.RigidBody;
using JConstraint = Jitter2.Dynamics.Constraints.Constraint;

namespace Kickstand.Engine;

/// <summary>
/// Base of the joints. A joint ties the rigid body on its own object to <see cref="ConnectedBody"/>, or to the world when
/// that is null. Anchor and axis are in the object's local space and are read when the joint is built; changing the
/// connected body, anchor or axis rebuilds it from the current pose. A joint whose constraint force passes
/// <see cref="BreakForce"/> breaks for good and sends "OnJointBreak" with the force to its object.
/// </summary>
public abstract class Joint : Component
{
    private readonly List<JConstraint> constraints = new();
    private RigidBody? connectedBody;
    private Vector3 anchor;
    private Vector3 axis = Vector3.UnitX;
    private float breakForce = float.PositiveInfinity;
    private float breakTorque = float.PositiveInfinity;
    private bool enableCollision;
    private PhysicsWorld? pairedIn;
    private long bodyPair;

    public RigidBody? ConnectedBody
    {
        get => connectedBody;
        set
        {
            connectedBody = value;
            Rebuild();
        }
    }

    public Vector3 Anchor
    {
        get => anchor;
        set
        {
            anchor = PhysicsChecks.Finite(value, anchor, this, nameof(Anchor));
            Rebuild();
        }
    }

    public Vector3 Axis
    {
        get => axis;
        set
        {
            var v = PhysicsChecks.Finite(value, axis, this, nameof(Axis));
            if (v.LengthSquared() < 1e-12f)
            {
                Log.Warning($"{Name} ({GetType().Name}): a zero Axis is ignored");
                return;
            }

            axis = v;
            Rebuild();
        }
    }

    public float BreakForce
    {
        get => breakForce;
        set => breakForce = PhysicsChecks.NonNegativeOrInfinity(value, breakForce, this, nameof(BreakForce));
    }

    public float BreakTorque
    {
        get => breakTorque;
        set => breakTorque = PhysicsChecks.NonNegativeOrInfinity(value, breakTorque, this, nameof(BreakTorque));
    }

    /// <summary>Whether the two joined bodies still collide with each other (off by default).</summary>
    public bool EnableCollision
    {
        get => enableCollision;
        set
        {
            enableCollision = value;
            Rebuild();
        }
    }

    public bool IsBroken { get; private set; }

    /// <summary>The linear constraint force of the last physics step, in newtons.</summary>
    public float CurrentForce { get; private set; }

    /// <summary>The angular constraint torque of the last physics step, in N·m.</summary>
    public float CurrentTorque { get; private set; }

    internal PhysicsWorld? World { get; set; }

    internal bool IsBuilt => constraints.Count > 0;

    internal bool Uses(RigidBody body) => GetComponent<RigidBody>() == body || connectedBody == body;

    internal void TryBuild(PhysicsWorld world)
    {
        if (IsBuilt || IsBroken || IsDestroyed)
        {
            return;
        }

        var own = GetComponent<RigidBody>();
        if (own?.Body is not { } b1)
        {
            return;
        }

        JBody b2;
        if (connectedBody is null)
        {
            b2 = world.Jitter.NullBody;
        }
        else if (connectedBody.Body is { } other && other != b1)
        {
            b2 = other;
        }
        else
        {
            return;
        }

        var t = Transform;
        var worldAnchor = t.TransformPoint(anchor);
        var worldAxis = Vector3.Normalize(t.TransformDirection(axis));
        try
        {
            Build(world.Jitter, b1, b2, worldAnchor, worldAxis, constraints);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            Log.Error($"{Name} ({GetType().Name}): joint not built, {e.Message}");
            Detach();
            return;
        }

        if (!enableCollision && connectedBody is not null)
        {
            pairedIn = world;
            bodyPair = world.AddJointPair(b1, b2);
        }
    }

    /// <summary>Creates the Jitter2 constraints; the first one must carry the linear (anchor) impulse.</summary>
    internal abstract void Build(World world, JBody body1, JBody body2, Vector3 worldAnchor, Vector3 worldAxis, List<JConstraint> output);

    internal abstract void Measure(float dt, out float force, out float torque);

    internal void CheckBreak(float dt)
    {
        if (!IsBuilt)
        {
            return;
        }

        Measure(dt, out var force, out var torque);
        CurrentForce = force;
        CurrentTorque = torque;
        if (force > breakForce || torque > breakTorque)
        {
            IsBroken = true;
            Detach();
            SceneObject.SendMessage("OnJointBreak", force);
        }
    }

    internal void Detach()
    {
        foreach (var c in constraints)
        {
            if (c.IsValid)
            {
                // A sleeping body would otherwise hang in the air where the joint held it.
                c.Body1.SetActivationState(true);
                c.Body2.SetActivationState(true);
                c.Body1.World.Remove(c);
            }
        }

        constraints.Clear();
        World?.JointsChanged();
        pairedIn?.RemoveJointPair(bodyPair);
        pairedIn = null;
        OnDetached();
    }

    private protected virtual void OnDetached()
    {
    }

    private protected void Rebuild()
    {
        if (World is null)
        {
            return;
        }

        Detach();
        World.MarkJointDirty();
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
        if (source is Joint j)
        {
            connectedBody = j.connectedBody is null ? null : clone.Map(j.connectedBody);
            anchor = j.anchor;
            axis = j.axis;
            breakForce = j.breakForce;
            breakTorque = j.breakTorque;
            enableCollision = j.enableCollision;
        }
    }
}
