/*
 * Records what the physics reports to one object, so that tests can count callbacks and inspect
 * their data afterwards. Counters only grow, while the other values are overwritten by the next
 * callback of their kind and are not cleared on exit.
 */
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.PhysicsLayer;

/// <summary>Counts the contact and trigger callbacks its object receives.</summary>
public sealed class EventProbe : Behaviour
{
    public int TriggerEnters { get; private set; }

    public int TriggerStays { get; private set; }

    public int TriggerExits { get; private set; }

    public int CollisionEnters { get; private set; }

    public int CollisionStays { get; private set; }

    public int CollisionExits { get; private set; }

    /// <summary>
    /// Shared by trigger and collision enters: it holds whichever came last.
    /// </summary>
    public Collider? LastOther { get; private set; }

    public System.Numerics.Vector3 EnterRelativeVelocity { get; private set; }

    public System.Numerics.Vector3 EnterNormal { get; private set; }

    /// <summary>
    /// The impulse of the latest stay only, not a sum; an enter does not set it.
    /// </summary>
    public System.Numerics.Vector3 StayImpulse { get; private set; }

    public int EnterContactCount { get; private set; }

    public Action<Collision>? OnEnter { get; set; }

    protected internal override void OnTriggerEnter(Collider other)
    {
        TriggerEnters++;
        LastOther = other;
    }

    protected internal override void OnTriggerStay(Collider other) => TriggerStays++;

    protected internal override void OnTriggerExit(Collider other) => TriggerExits++;

    protected internal override void OnCollisionEnter(Collision collision)
    {
        CollisionEnters++;
        LastOther = collision.Collider;
        EnterRelativeVelocity = collision.RelativeVelocity;
        EnterContactCount = collision.ContactCount;
        if (collision.ContactCount > 0)
        {
            // Only the first contact's normal is kept. An enter without contacts leaves the
            // earlier value in place.
            EnterNormal = collision.GetContact(0).Normal;
        }

        // Runs last, so the probe has recorded everything before the test's own action destroys or
        // deactivates objects.
        OnEnter?.Invoke(collision);
    }

    protected internal override void OnCollisionStay(Collision collision)
    {
        CollisionStays++;
        StayImpulse = collision.Impulse;
    }

    protected internal override void OnCollisionExit(Collision collision) => CollisionExits++;
}
