/*
 * Turns Jitter2's contacts and the overlaps of triggers into collider pairs that last from step to
 * step. GatherContacts adds impulses and points to contact pairs and DetectTriggers finds trigger
 * pairs; both stamp a pair's SeenStep with StepCount, and Collect later reads that stamp to tell
 * enter, stay and exit apart. GetPair takes pairs from a pool, so a reference kept across steps
 * must be checked before use. Pairs without a listener on either side are skipped, with the
 * answers cached until listenerEpoch changes.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Kickstand.Engine;

public sealed partial class PhysicsWorld
{
    private readonly Dictionary<long, PhysicsPair> contactPairs = new();
    private readonly Dictionary<long, PhysicsPair> triggerPairs = new();
    private readonly Stack<PhysicsPair> pairPool = new();
    /// <summary>
    /// Scratch list shared by DropPairs and Collect: keys to remove are noted while a table is
    /// enumerated and removed afterwards. Each user clears it before and after.
    /// </summary>
    private readonly List<long> endedKeys = new();
    private readonly List<IDynamicTreeProxy> overlapCandidates = new();
    private readonly List<Collider> triggers = new();
    private bool triggersDirty;
    private Action<Arbiter> onBeginCollide = null!;
    /// <summary>
    /// Raised when a behaviour is added or removed. Cached listener answers hold the epoch they
    /// were made in and are worked out again once it differs.
    /// </summary>
    private int listenerEpoch;

    public override void ComponentAdded(Component component)
    {
        // HasHooks looks only at behaviours, so other components can't change a cached answer.
        if (component is Behaviour)
        {
            listenerEpoch++;
        }
    }

    public override void ComponentRemoved(Component component)
    {
        if (component is Behaviour)
        {
            listenerEpoch++;
        }
    }

    /// <summary>Whether any behaviour on the collider's object or its body's object has a contact or trigger callback.</summary>
    private bool Listens(Collider c)
    {
        if (c.ListenerEpoch == listenerEpoch)
        {
            return c.HasListeners;
        }

        c.ListenerEpoch = listenerEpoch;
        // The body's object is scanned only when it differs from the collider's own, as the same
        // list would give the same answer.
        c.HasListeners = HasHooks(c.SceneObject) || (c.Owner is { } o && o.SceneObject != c.SceneObject && HasHooks(o.SceneObject));
        return c.HasListeners;
    }

    private static bool HasHooks(SceneObject o)
    {
        var list = o.ComponentList;
        for (var i = 0; i < list.Count; i++)
        {
            // The test goes by the behaviour's type and ignores whether it is enabled, which
            // matches DeliverTo.
            if (list[i] is Behaviour b && PhysicsCallbacks.Of(b.GetType()) != PhysicsHooks.None)
            {
                return true;
            }
        }

        return false;
    }

    private void OnBeginCollide(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        if (shapeOwners.TryGetValue(data.Key.Key1, out var a) && shapeOwners.TryGetValue(data.Key.Key2, out var b))
        {
            // Writes through the reference into Jitter2's own contact data, replacing its values
            // by the mean of both colliders: friction 0.4 against 0.8 gives 0.6. If either shape
            // has no owner, Jitter2's values stay.
            data.Friction = 0.5f * (a.Friction + b.Friction);
            data.Restitution = 0.5f * (a.Bounciness + b.Bounciness);
        }

        IndexContact(arbiter);
    }

    /// <summary>
    /// Reads Jitter2's contacts after a world step into per-collider pairs. Jitter2 keeps the impulse of the last
    /// substep, so it is scaled by the substeps that step had; the points come from the last world step.
    /// </summary>
    private void GatherContacts(bool last, int impulseScale)
    {
        if (ScanEverything)
        {
            GatherAllContacts(last, impulseScale);
            return;
        }

        // Must come before the records are read, since a stale index can hold handles of contacts
        // that are gone.
        if (contactIndexStale)
        {
            RebuildContactIndex();
        }

        if (!AnyListener())
        {
            return;
        }

        for (var i = 0; i < contactRecords.Count; i++)
        {
            var record = contactRecords[i];
            ref var cd = ref record.Handle.Data;
            var c1 = record.First;
            var c2 = record.Second;
            // Skips contacts with no point in use, two shapes of one collider touching each other,
            // and contacts nobody listens to.
            if ((cd.UsageMask & ContactData.MaskContactAll) == 0 || c1 == c2 || (!Listens(c1) && !Listens(c2)))
            {
                continue;
            }

            var pair = record.Pair;
            // The cached pair saves a dictionary look-up, but it may have been released and reused
            // for other colliders, so it counts only while live and joining these same two, in
            // either order.
            if (pair is null || !pair.Live || !((pair.A == c1 && pair.B == c2) || (pair.A == c2 && pair.B == c1)))
            {
                pair = record.Pair = GetPair(contactPairs, c1, c2);
            }

            ReadContacts(ref cd, pair, c1, last, impulseScale);
        }
    }

    /// <summary>The same gathering over Jitter2's raw contact list, each shape looked up by id.</summary>
    private void GatherAllContacts(bool last, int impulseScale)
    {
        var contacts = world.RawData.Contacts;
        for (var i = 0; i < contacts.Length; i++)
        {
            ref var cd = ref contacts[i];
            if ((cd.UsageMask & ContactData.MaskContactAll) == 0)
            {
                continue;
            }

            if (!shapeOwners.TryGetValue(cd.Key.Key1, out var c1) || !shapeOwners.TryGetValue(cd.Key.Key2, out var c2) || c1 == c2)
            {
                continue;
            }

            if (!Listens(c1) && !Listens(c2))
            {
                continue;
            }

            ReadContacts(ref cd, GetPair(contactPairs, c1, c2), c1, last, impulseScale);
        }
    }

    private void ReadContacts(ref ContactData cd, PhysicsPair pair, Collider c1, bool last, int impulseScale)
    {
        // The first contact read for a pair in a step resets it. Later contacts of the same pair,
        // and further calls with the same StepCount, add to the impulse.
        if (pair.SeenStep != StepCount)
        {
            pair.SeenStep = StepCount;
            pair.ImpulseOnB = Vector3.Zero;
            pair.ForA.ClearContacts();
            pair.ForB.ClearContacts();
        }

        var firstIsA = pair.A == c1;
        // Points come only from the last gathering. Their own stamp clears the lists once, so
        // several contacts between the same colliders all keep their points.
        if (last && pair.PointsStep != StepCount)
        {
            pair.PointsStep = StepCount;
            pair.ForA.ClearContacts();
            pair.ForB.ClearContacts();
        }

        var onSecond = Vector3.Zero;
        ReadContact(ref cd, ref cd.Contact0, ContactData.MaskContact0, pair, firstIsA, last, ref onSecond);
        ReadContact(ref cd, ref cd.Contact1, ContactData.MaskContact1, pair, firstIsA, last, ref onSecond);
        ReadContact(ref cd, ref cd.Contact2, ContactData.MaskContact2, pair, firstIsA, last, ref onSecond);
        ReadContact(ref cd, ref cd.Contact3, ContactData.MaskContact3, pair, firstIsA, last, ref onSecond);
        // The sum acts on the contact's second body. If that is the pair's A, the sign flips to
        // give the impulse on B. With a scale of 4, an impulse of 2 adds 8.
        pair.ImpulseOnB += (firstIsA ? onSecond : -onSecond) * impulseScale;
    }

    private static void ReadContact(ref ContactData cd, ref ContactData.Contact c, uint mask, PhysicsPair pair, bool firstIsA, bool last, ref Vector3 onSecond)
    {
        if ((cd.UsageMask & mask) == 0)
        {
            return;
        }

        // Jitter2 pushes its second body along the normal and the first against it.
        var n = c.Normal;
        // Adds the normal part and both friction parts to one world-space impulse.
        var impulse = (n * c.Impulse) + (c.Tangent1 * c.TangentImpulse1) + (c.Tangent2 * c.TangentImpulse2);
        onSecond += impulse.ToN();
        if (!last)
        {
            return;
        }

        var p1 = cd.Body1.Data.Position + c.RelativePosition1;
        var p2 = cd.Body2.Data.Position + c.RelativePosition2;
        // Negative while the shapes overlap: if the first body's point lies 0.02 further along the
        // normal than the second's, the separation is -0.02.
        var separation = -JVector.Dot(p1 - p2, n);
        var point = ((p1 + p2) * 0.5f).ToN();
        var normal = n.ToN();
        var first = firstIsA ? pair.A : pair.B;
        var second = firstIsA ? pair.B : pair.A;
        // Each side gets a normal that points towards its own collider, so the first body's is
        // reversed.
        var forFirst = new ContactPoint { Point = point, Normal = -normal, ThisCollider = first, OtherCollider = second, Separation = separation };
        var forSecond = new ContactPoint { Point = point, Normal = normal, ThisCollider = second, OtherCollider = first, Separation = separation };
        (firstIsA ? pair.ForA : pair.ForB).AddContact(forFirst);
        (firstIsA ? pair.ForB : pair.ForA).AddContact(forSecond);
    }

    /// <summary>Overlap tests of every trigger against what its bounds touch; at least one party must move.</summary>
    private void DetectTriggers()
    {
        // The trigger list is rebuilt only after it was marked dirty, which spares a walk over the
        // colliders in each step.
        if (triggersDirty)
        {
            triggersDirty = false;
            triggers.Clear();
            foreach (var c in colliders)
            {
                if (c.IsTrigger)
                {
                    triggers.Add(c);
                }
            }
        }

        for (var i = 0; i < triggers.Count; i++)
        {
            var trigger = triggers[i];
            // IsTrigger is read again, so a listed collider that has stopped being a trigger is
            // passed over.
            if (!trigger.IsTrigger || trigger.Shapes.Count == 0 || trigger.Owner is { DetectCollisions: false })
            {
                continue;
            }

            foreach (var shape in trigger.Shapes)
            {
                overlapCandidates.Clear();
                var box = shape.WorldBoundingBox;
                world.DynamicTree.Query(overlapCandidates, box);
                foreach (var proxy in overlapCandidates)
                {
                    if (proxy is not IColliderShape { Collider: var other } || other == trigger || proxy is not Jitter2.Collision.Shapes.RigidBodyShape otherShape)
                    {
                        continue;
                    }

                    // Colliders of one body move together and don't trigger each other.
                    if (trigger.Owner is not null && trigger.Owner == other.Owner)
                    {
                        continue;
                    }

                    var moves = trigger.Owner is not null || other.Owner is not null || trigger.MovesByItself || other.MovesByItself;
                    if (!moves || !MayCollide(trigger, other) || (!Listens(trigger) && !Listens(other)))
                    {
                        continue;
                    }

                    var key = PhysicsPair.KeyOf(trigger, other);
                    // Another shape may already have proved this overlap in the current step, and
                    // one touching shape is enough, so the costlier narrow test is skipped.
                    if (triggerPairs.TryGetValue(key, out var known) && known.SeenStep == StepCount)
                    {
                        continue;
                    }

                    var ba = shape.RigidBody;
                    var bb = otherShape.RigidBody;
                    if (ba is null || bb is null)
                    {
                        continue;
                    }

                    ref var da = ref ba.Data;
                    ref var db = ref bb.Data;
                    // The tree query compares bounds only; the narrow phase decides. Stamping
                    // SeenStep is what keeps the pair alive, as an unstamped pair ends in Collect.
                    if (NarrowPhase.Overlap(shape, otherShape, da.Orientation, db.Orientation, da.Position, db.Position))
                    {
                        (known ?? GetPair(triggerPairs, trigger, other)).SeenStep = StepCount;
                    }
                }
            }
        }

        overlapCandidates.Clear();
    }

    /// <summary>
    /// An existing pair keeps the A and B of its creation, whatever order the arguments have now.
    /// Callers that care about sides must compare, as ReadContacts does with c1.
    /// </summary>
    private PhysicsPair GetPair(Dictionary<long, PhysicsPair> pairs, Collider a, Collider b)
    {
        var key = PhysicsPair.KeyOf(a, b);
        if (!pairs.TryGetValue(key, out var pair))
        {
            pair = pairPool.Count > 0 ? pairPool.Pop() : new PhysicsPair();
            pair.Init(a, b);
            pairs.Add(key, pair);
        }

        return pair;
    }

    /// <summary>A collider leaves the simulation: its pairs end without exit events.</summary>
    private void DropPairs(Collider c)
    {
        // A collider in no pair avoids the walk over both tables.
        if (c.PairCount == 0)
        {
            return;
        }

        DropPairs(contactPairs, c);
        DropPairs(triggerPairs, c);
    }

    private void DropPairs(Dictionary<long, PhysicsPair> pairs, Collider c)
    {
        endedKeys.Clear();
        foreach (var (key, pair) in pairs)
        {
            if (pair.Involves(c))
            {
                endedKeys.Add(key);
            }
        }

        foreach (var key in endedKeys)
        {
            pairs.Remove(key, out var pair);
            // Release comes before the return to the pool, so events still queued for the pair
            // fail the Live check in DeliverEvents.
            pair!.Release();
            pairPool.Push(pair);
        }

        endedKeys.Clear();
    }

    /// <summary>
    /// Empties both tables and the event queue together, so no queued event outlives its pair. The
    /// released pairs aren't put back in the pool.
    /// </summary>
    private void ClearPairs()
    {
        foreach (var pair in contactPairs.Values)
        {
            pair.Release();
        }

        foreach (var pair in triggerPairs.Values)
        {
            pair.Release();
        }

        contactPairs.Clear();
        triggerPairs.Clear();
        pendingEvents.Clear();
    }
}
