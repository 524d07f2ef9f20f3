/*
 * Adds bodies, colliders, wheels and joints to the world's lists and takes them out again.
 * Registering records the component and raises dirty flags; owners, shapes and Jitter2 bodies
 * follow in the next Sync, so a burst of changes is worked off together. Unregistering cuts the
 * links to owners and to Jitter2 at once. The World reference of each component guards both
 * directions, which makes a repeated call do nothing.
 */
namespace Kickstand.Engine;

public sealed partial class PhysicsWorld
{
    internal void Register(RigidBody body)
    {
        if (body.World == this || body.IsDestroyed)
        {
            return;
        }

        body.World = this;
        bodies.Add(body);
        dirtyBodies.Add(body);
        body.ShapesDirty = true;
        // Colliders and wheels at or below the new body may now belong to it instead of to a body
        // higher up or to none, so owners are searched again.
        ownershipDirty = true;
        depthDirty = true;
        jointsDirty = true;
    }

    internal void Unregister(RigidBody body)
    {
        if (body.World != this)
        {
            return;
        }

        // The colliders stay registered but lose owner and shapes. The next ResolveOwners finds
        // them with neither an owner nor a static body and hands them to a body further up or
        // queues a static body.
        foreach (var c in body.ColliderList)
        {
            RemoveShapes(c, body.Body);
            DropPairs(c);
            c.Owner = null;
        }

        body.ColliderList.Clear();
        foreach (var w in body.WheelList)
        {
            w.Owner = null;
        }

        body.WheelList.Clear();
        if (body.Body is { } jb)
        {
            body.DetachBody();
            world.Remove(jb);
            MarkContactIndexStale();
        }

        bodies.Remove(body);
        dirtyBodies.Remove(body);
        body.World = null;
        body.Carrier = null;
        ownershipDirty = true;
        depthDirty = true;
        jointsDirty = true;
        // The joints stay in the list, only detached: with jointsDirty set, the next Sync calls
        // TryBuild on them again.
        foreach (var j in joints)
        {
            if (j.Uses(body))
            {
                j.Detach();
            }
        }
    }

    internal void Register(Collider collider)
    {
        if (collider.World == this || collider.IsDestroyed)
        {
            return;
        }

        collider.World = this;
        // Ids start at 1 and 0 means unregistered. Coming back gives a new id: the first collider
        // has 1, and after leaving and returning it has 2.
        collider.PhysicsId = ++nextId;
        colliders.Add(collider);
        collider.Transform.AddPhysics(1);
        triggersDirty = true;
        if (collider.MovesByItself)
        {
            movingColliders++;
        }
        ownershipDirty = true;
    }

    internal void Unregister(Collider collider)
    {
        if (collider.World != this)
        {
            return;
        }

        DropPairs(collider);
        if (collider.Owner is { } owner)
        {
            RemoveShapes(collider, owner.Body);
            owner.ColliderList.Remove(collider);
            MarkBodyDirty(owner, shapes: true);
            collider.Owner = null;
        }

        RemoveStaticBody(collider);
        colliders.Remove(collider);
        // Balances the AddPhysics(1) of Register; the World guards keep the two paired.
        collider.Transform.AddPhysics(-1);
        triggersDirty = true;
        dirtyColliders.Remove(collider);
        if (collider.MovesByItself)
        {
            movingColliders--;
        }
        collider.World = null;
        collider.PhysicsId = 0;
    }

    internal void Register(WheelCollider wheel)
    {
        if (wheel.World == this || wheel.IsDestroyed)
        {
            return;
        }

        wheel.World = this;
        wheels.Add(wheel);
        wheel.Transform.AddPhysics(1);
        ownershipDirty = true;
    }

    internal void Unregister(WheelCollider wheel)
    {
        if (wheel.World != this)
        {
            return;
        }

        wheel.Owner?.WheelList.Remove(wheel);
        wheel.Owner = null;
        wheel.World = null;
        wheels.Remove(wheel);
        wheel.Transform.AddPhysics(-1);
    }

    internal void Register(Joint joint)
    {
        if (joint.World == this || joint.IsDestroyed)
        {
            return;
        }

        joint.World = this;
        joints.Add(joint);
        jointsDirty = true;
    }

    internal void Unregister(Joint joint)
    {
        if (joint.World != this)
        {
            return;
        }

        joint.Detach();
        joint.World = null;
        joints.Remove(joint);
    }

    /// <summary>
    /// An owned collider's shapes sit on its owner's Jitter2 body, so the owner is rebuilt; an
    /// ownerless one gets a new static body.
    /// </summary>
    internal void MarkColliderDirty(Collider collider)
    {
        triggersDirty = true;
        if (collider.Owner is { } owner)
        {
            MarkBodyDirty(owner, shapes: true);
        }
        else
        {
            dirtyColliders.Add(collider);
        }
    }

    /// <summary>
    /// Sync checks ShapesDirty first, so a body with both flags is rebuilt and ApplyMass is not
    /// called separately.
    /// </summary>
    internal void MarkBodyDirty(RigidBody body, bool shapes)
    {
        if (shapes)
        {
            body.ShapesDirty = true;
        }
        else
        {
            body.MassDirty = true;
        }

        dirtyBodies.Add(body);
    }

    /// <summary>
    /// The next Sync calls TryBuild on every joint, not only on the changed one.
    /// </summary>
    internal void MarkJointDirty() => jointsDirty = true;

    /// <summary>Counts changes to joints and motion types, so what depends on them (ghost bodies) is checked again.</summary>
    internal int StructureEpoch { get; private set; }

    internal void JointsChanged() => StructureEpoch++;
}
