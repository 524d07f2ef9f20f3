/*
 * Drives a 3D rigid body through 2D properties, widening vectors with z = 0 and taking spin as the
 * z component. Body is the single way in: its first use runs Attach, which finds or adds the rigid
 * body and configures it, and later uses return the cached one. FixedUpdate then supplies the
 * gravity that Attach switched off.
 */
using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// A 2D body: the object's rigid body (added when missing) held to z = 0 and turning about z only. Gravity is the
/// world's times <see cref="GravityScale"/>, applied each fixed step.
/// </summary>
public sealed class Rigidbody2D : Behaviour
{
    private RigidBody? body;
    private bool kinematic;
    private float mass = 1f;

    public float GravityScale { get; set; } = 1f;

    public RigidBody Body => body ??= Attach();

    public bool IsKinematic
    {
        get => kinematic;
        set
        {
            // The field is set before Body is touched, because that access may run Attach, which
            // reads it.
            kinematic = value;
            Body.IsKinematic = value;
        }
    }

    public float Mass
    {
        get => mass;
        set
        {
            mass = value;
            Body.Mass = value;
        }
    }

    public Vector2 Velocity
    {
        get => new(Body.Velocity.X, Body.Velocity.Y);
        set => Body.Velocity = new Vector3(value, 0f);
    }

    public float AngularVelocity
    {
        get => Body.AngularVelocity.Z;
        set => Body.AngularVelocity = new Vector3(0f, 0f, value);
    }

    public void AddForce(Vector2 force, ForceMode mode = ForceMode.Force) => Body.AddForce(new Vector3(force, 0f), mode);

    public void AddTorque(float torque, ForceMode mode = ForceMode.Force) => Body.AddTorque(new Vector3(0f, 0f, torque), mode);

    protected internal override void Awake() => _ = Body;

    protected internal override void FixedUpdate()
    {
        var b = Body;
        if (!b.IsKinematic && GravityScale != 0f)
        {
            // Applied as an acceleration, so the fall does not depend on mass; a scale of 2
            // doubles it.
            b.AddForce(Physics.Gravity * GravityScale, ForceMode.Acceleration);
        }
    }

    protected internal override void CopyFrom(Component source, CloneContext clone)
    {
        var s = (Rigidbody2D)source;
        // Copying writes fields and not the Mass and IsKinematic setters, which would attach a
        // rigid body during the copy.
        GravityScale = s.GravityScale;
        kinematic = s.kinematic;
        mass = s.mass;
    }

    private RigidBody Attach()
    {
        var b = GetComponent<RigidBody>() ?? SceneObject.AddComponent<RigidBody>();
        b.UseGravity = false;
        b.Constraints = Physics2D.PlaneConstraints;
        b.IsKinematic = kinematic;
        b.Mass = mass;
        return b;
    }
}
