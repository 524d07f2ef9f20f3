/*
 * Turns the pairs stamped during a step into callbacks, in two phases. FinishContacts sorts pairs
 * into enter, stay and exit events and takes ended pairs out of the tables; DeliverEvents later
 * calls the behaviours. Since no table is being enumerated during delivery, callbacks can add or
 * drop pairs. Ended pairs go back to the pool only after delivery, because their exit events still
 * need them.
 */
using System.Numerics;

namespace Kickstand.Engine;

public sealed partial class PhysicsWorld
{
    private readonly List<PendingEvent> pendingEvents = new();
    /// <summary>
    /// Pairs already out of the tables but still referred to by queued exit events.
    /// </summary>
    private readonly List<PhysicsPair> endedPairs = new();

    private enum EventKind
    {
        TriggerEnter,
        TriggerStay,
        TriggerExit,
        CollisionEnter,
        CollisionStay,
        CollisionExit,
    }

    /// <summary>Turns this step's pairs into enter, stay and exit events; ended pairs leave the tables now.</summary>
    private void FinishContacts()
    {
        pendingEvents.Clear();
        endedPairs.Clear();
        // Triggers are collected first, and delivery follows the queue, so their callbacks run
        // first.
        Collect(triggerPairs, EventKind.TriggerEnter, EventKind.TriggerStay, EventKind.TriggerExit);
        Collect(contactPairs, EventKind.CollisionEnter, EventKind.CollisionStay, EventKind.CollisionExit);
    }

    private void Collect(Dictionary<long, PhysicsPair> pairs, EventKind enter, EventKind stay, EventKind exit)
    {
        endedKeys.Clear();
        foreach (var (key, pair) in pairs)
        {
            // A pair seen in steps 5 and 6 but not in 7 gives enter, stay and then exit.
            if (pair.SeenStep == StepCount)
            {
                // The enter kind also tells which table is being read; trigger pairs carry no
                // collision data.
                if (enter == EventKind.CollisionEnter)
                {
                    FillCollision(pair);
                }

                pendingEvents.Add(new PendingEvent(pair, pair.Announced ? stay : enter));
                pair.Announced = true;
            }
            else
            {
                endedKeys.Add(key);
                // A pair that never had an enter event ends without an exit event.
                if (pair.Announced)
                {
                    if (exit == EventKind.CollisionExit)
                    {
                        ClearCollision(pair);
                    }

                    pendingEvents.Add(new PendingEvent(pair, exit));
                }
            }
        }

        foreach (var key in endedKeys)
        {
            pairs.Remove(key, out var pair);
            endedPairs.Add(pair!);
        }

        endedKeys.Clear();
    }

    private static void FillCollision(PhysicsPair pair)
    {
        // Uses the velocities from before the step, because the solver has already changed the
        // current ones. A collider without a body counts as at rest.
        var va = pair.A.Owner?.PreStepVelocity ?? Vector3.Zero;
        var vb = pair.B.Owner?.PreStepVelocity ?? Vector3.Zero;
        // Each side sees the other's velocity minus its own: with A moving at 3 towards a resting
        // B, A gets -3 and B gets 3.
        pair.ForA.RelativeVelocity = vb - va;
        pair.ForB.RelativeVelocity = va - vb;
        pair.ForA.Impulse = -pair.ImpulseOnB;
        pair.ForB.Impulse = pair.ImpulseOnB;
    }

    /// <summary>
    /// An exit event reports no points and no impulse, so the values of the last touching step are
    /// wiped.
    /// </summary>
    private static void ClearCollision(PhysicsPair pair)
    {
        pair.ForA.ClearContacts();
        pair.ForB.ClearContacts();
        pair.ForA.Impulse = pair.ForB.Impulse = Vector3.Zero;
    }

    /// <summary>Calls the callbacks after the step, triggers first; callbacks may change the scene freely.</summary>
    private void DeliverEvents()
    {
        for (var i = 0; i < pendingEvents.Count; i++)
        {
            var e = pendingEvents[i];
            var pair = e.Pair;
            // An earlier callback may have ended the pair or taken a collider out of this world,
            // so each event is checked when its turn comes.
            if (!pair.Live || pair.A.World != this || pair.B.World != this)
            {
                continue;
            }

            Deliver(e.Kind, pair.A, pair.B, pair.ForA);
            // Checked again, because the callbacks on A's side may have removed either collider.
            if (pair.Live && pair.A.World == this && pair.B.World == this)
            {
                Deliver(e.Kind, pair.B, pair.A, pair.ForB);
            }
        }

        pendingEvents.Clear();
        foreach (var pair in endedPairs)
        {
            // DropPairs or ClearPairs can't reach these pairs through the tables any more, so they
            // are released here, unless that has happened already.
            if (pair.Live)
            {
                pair.Release();
            }

            pairPool.Push(pair);
        }

        endedPairs.Clear();
    }

    private void Deliver(EventKind kind, Collider self, Collider other, Collision collision)
    {
        DeliverTo(self.SceneObject, kind, other, collision);
        // The body's object hears about contacts of its child colliders too, but isn't called
        // twice when both are the same object.
        if (self.Owner is { } owner && owner.SceneObject != self.SceneObject)
        {
            DeliverTo(owner.SceneObject, kind, other, collision);
        }
    }

    // Disabled behaviours still hear about contacts, so a contact can be what enables them.
    private void DeliverTo(SceneObject target, EventKind kind, Collider other, Collision collision)
    {
        if (target.IsDestroyed || !target.ActiveInHierarchy)
        {
            return;
        }

        var hook = kind switch
        {
            EventKind.TriggerEnter => PhysicsHooks.TriggerEnter,
            EventKind.TriggerStay => PhysicsHooks.TriggerStay,
            EventKind.TriggerExit => PhysicsHooks.TriggerExit,
            EventKind.CollisionEnter => PhysicsHooks.CollisionEnter,
            EventKind.CollisionStay => PhysicsHooks.CollisionStay,
            _ => PhysicsHooks.CollisionExit,
        };
        var list = target.ComponentList;
        // Reads the count anew on each turn, as a callback may add or remove components on this
        // object.
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not Behaviour b || b.IsDestroyed || (PhysicsCallbacks.Of(b.GetType()) & hook) == 0)
            {
                continue;
            }

            // Catches per behaviour, so one failing callback is logged and the rest still get the
            // event.
            try
            {
                switch (kind)
                {
                    case EventKind.TriggerEnter:
                        b.OnTriggerEnter(other);
                        break;
                    case EventKind.TriggerStay:
                        b.OnTriggerStay(other);
                        break;
                    case EventKind.TriggerExit:
                        b.OnTriggerExit(other);
                        break;
                    case EventKind.CollisionEnter:
                        b.OnCollisionEnter(collision);
                        break;
                    case EventKind.CollisionStay:
                        b.OnCollisionStay(collision);
                        break;
                    default:
                        b.OnCollisionExit(collision);
                        break;
                }
            }
            catch (Exception ex)
            {
                Runtime.LogFailure(b, "On" + kind, ex);
            }
        }
    }

    private readonly record struct PendingEvent(PhysicsPair Pair, EventKind Kind);
}
