/*
 * Brings the Jitter2 world in line with the components: who owns which collider, which shapes sit
 * on which body, and where static colliders stand. Sync works off the flags and dirty sets that
 * registration and the Mark methods fill. SyncMovedTransforms looks at what has moved, fixes
 * simple moves in place and queues the rest for Sync. A collider's shapes sit either on its
 * owner's body or on a static body of its own, and shapeOwners maps each attached shape id back to
 * its collider.
 */
using System.Numerics;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Kickstand.Engine;

public sealed partial class PhysicsWorld
{
    internal JBody CreateBody(RigidBody owner)
    {
        var b = world.CreateRigidBody();
        b.Tag = owner;
        // Jitter2's own damping is off, so it does not come on top of the drag the engine turns
        // into velocities itself.
        b.Damping = (0f, 0f);
        b.BeginCollide += onBeginCollide;
        b.EndCollide += onEndCollide;
        return b;
    }

    internal void AddShapes(Collider c, JBody body)
    {
        foreach (var s in c.Shapes)
        {
            // Preserve leaves the body's mass and inertia as they are, so adding shapes does not
            // overwrite them.
            body.AddShape(s, MassInertiaUpdateMode.Preserve);
            shapeOwners[s.ShapeId] = c;
        }
    }

    /// <summary>
    /// The collider's shape list is empty afterwards, so shapes must be built again before the next
    /// AddShapes. With a null body only the map entries and the list are cleared.
    /// </summary>
    internal void RemoveShapes(Collider c, JBody? body)
    {
        foreach (var s in c.Shapes)
        {
            shapeOwners.Remove(s.ShapeId);
            if (body is not null && s.RigidBody == body)
            {
                body.RemoveShape(s, MassInertiaUpdateMode.Preserve);
                MarkContactIndexStale();
            }
        }

        c.Shapes.Clear();
    }

    /// <summary>Applies queued structural changes; cheap when nothing changed. Queries call it too.</summary>
    internal void Sync()
    {
        // The order of the blocks matters: ResolveOwners fills both dirty sets and sets depthDirty
        // and jointsDirty, and a rebuilt body sets jointsDirty, so joints come last, when the
        // bodies they connect are up to date. Each flag is cleared before its work, so a change
        // raised meanwhile is kept for a later pass.
        if (ownershipDirty)
        {
            ownershipDirty = false;
            ResolveOwners();
        }

        if (dirtyColliders.Count > 0)
        {
            // Works on a copy, because the set may be added to during the loop, and changing a
            // HashSet while it is enumerated throws. What is added then waits for the next Sync.
            dirtyColliderScratch.Clear();
            dirtyColliderScratch.AddRange(dirtyColliders);
            dirtyColliders.Clear();
            foreach (var c in dirtyColliderScratch)
            {
                // A queued collider may since have left the world or gained an owner; then it
                // needs no static body.
                if (c.World == this && c.Owner is null)
                {
                    BuildStaticBody(c);
                }
            }

            dirtyColliderScratch.Clear();
        }

        if (dirtyBodies.Count > 0)
        {
            StructureEpoch++;
            dirtyBodyScratch.Clear();
            dirtyBodyScratch.AddRange(dirtyBodies);
            dirtyBodies.Clear();
            foreach (var b in dirtyBodyScratch)
            {
                if (b.World != this)
                {
                    continue;
                }

                // A newly registered body has no Jitter2 body yet and gets it here. Its joints are
                // tried again, as the rebuild may change what they attach to.
                if (b.ShapesDirty || b.Body is null)
                {
                    b.Rebuild(this);
                    jointsDirty = true;
                }
                else if (b.MassDirty)
                {
                    b.ApplyMass();
                }
            }

            dirtyBodyScratch.Clear();
        }

        if (depthDirty)
        {
            depthDirty = false;
            foreach (var b in bodies)
            {
                b.Depth = DepthOf(b.Transform);
                b.DepthParent = b.Transform.Parent;
                // The search starts at the parent, so a body never finds itself as its carrier.
                b.Carrier = b.Transform.Parent is { } parent ? FindOwner(parent) : null;
            }

            // Parents write their pose before their children.
            bodies.Sort(static (x, y) => x.Depth.CompareTo(y.Depth));
        }

        if (jointsDirty)
        {
            jointsDirty = false;
            StructureEpoch++;
            foreach (var j in joints)
            {
                j.TryBuild(this);
            }
        }
    }

    /// <summary>Per step: static colliders moved by game code follow, re-parented or re-posed child colliders rebuild their body.</summary>
    private void SyncMovedTransforms()
    {
        if (ScanEverything)
        {
            // Collects nothing, but still empties the clock's list and resets the MoveQueued
            // flags, so the list does not grow from step to step.
            TakeMovedTransforms(collect: false);
            for (var i = 0; i < colliders.Count; i++)
            {
                SyncMoved(colliders[i]);
            }

            for (var i = 0; i < wheels.Count; i++)
            {
                CheckWheelOwner(wheels[i]);
            }
        }
        else
        {
            TakeMovedTransforms(collect: true);
            for (var i = 0; i < movedColliders.Count; i++)
            {
                var c = movedColliders[i];
                // Reset before the World test, so a collider that left the world meanwhile can be
                // queued again once it returns.
                c.MoveQueued = false;
                if (c.World == this)
                {
                    SyncMoved(c);
                }
            }

            for (var i = 0; i < movedWheels.Count; i++)
            {
                var w = movedWheels[i];
                w.MoveQueued = false;
                if (w.World == this)
                {
                    CheckWheelOwner(w);
                }
            }

            movedColliders.Clear();
            movedWheels.Clear();
        }

        if (ownershipDirty || dirtyColliders.Count > 0 || dirtyBodies.Count > 0)
        {
            Sync();
        }
    }

    /// <summary>
    /// The transforms that game code moved since the last look, each with colliders or wheels at or below it: those
    /// colliders and wheels are the only ones whose pose or owner can have changed.
    /// </summary>
    private void TakeMovedTransforms(bool collect)
    {
        if (Runtime is not { } runtime)
        {
            return;
        }

        var moved = runtime.TransformClock.Moved;
        for (var i = 0; i < moved.Count; i++)
        {
            var t = moved[i];
            t.MoveQueued = false;
            if (collect)
            {
                CollectMoved(t);
            }
        }

        moved.Clear();
    }

    /// <summary>
    /// Walks down the hierarchy, because moving a parent moves what hangs below it. A branch with a
    /// PhysicsBelow of 0 is cut off at once. MoveQueued keeps a component from being listed twice
    /// when both its own transform and a parent's were moved.
    /// </summary>
    private void CollectMoved(Transform t)
    {
        if (t.PhysicsBelow == 0)
        {
            return;
        }

        var list = t.SceneObject.ComponentList;
        for (var i = 0; i < list.Count; i++)
        {
            switch (list[i])
            {
                case Collider { MoveQueued: false } c when c.World == this:
                    c.MoveQueued = true;
                    movedColliders.Add(c);
                    break;
                case WheelCollider { MoveQueued: false } w when w.World == this:
                    w.MoveQueued = true;
                    movedWheels.Add(w);
                    break;
            }
        }

        var children = t.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            CollectMoved(children[i]);
        }
    }

    /// <summary>
    /// Sorts a move into one of three cases: a new owner leads to a new owner search, a changed
    /// place relative to the owner to a rebuild of the owner, and a moved static collider to a new
    /// pose or a new build.
    /// </summary>
    private void SyncMoved(Collider c)
    {
        var version = c.Transform.Version;
        if (version == c.SyncedVersion)
        {
            return;
        }

        c.SyncedVersion = version;
        if (FindOwner(c.Transform) != c.Owner)
        {
            ownershipDirty = true;
            return;
        }

        if (c.Owner is { } owner)
        {
            var t = owner.Transform;
            // Compares the pose relative to the owner. When the whole body moves, its child
            // colliders get new versions too but keep their relative frame, so nothing is rebuilt.
            if (!c.FrameUnchanged(t.Position, Quaternion.Inverse(t.Rotation)))
            {
                MarkBodyDirty(owner, shapes: true);
            }
        }
        else if (c.StaticBody is { } sb)
        {
            var t = c.Transform;
            // Shapes are built with the scale in them, so a new scale needs new shapes, while a
            // new pose only moves the body. The limit is a squared distance, about 0.00001 in
            // scale: going from 1 to 1.001 on one axis gives 0.000001 and rebuilds.
            if (Vector3.DistanceSquared(Vector3.Abs(t.LossyScale), c.FrameScale) > 1e-10f)
            {
                dirtyColliders.Add(c);
            }
            else
            {
                sb.Position = t.Position.ToJ();
                sb.Orientation = t.Rotation.ToJ();
            }
        }
    }

    private void CheckWheelOwner(WheelCollider w)
    {
        if (FindOwner(w.Transform) != w.Owner)
        {
            ownershipDirty = true;
        }
    }

    private void ResolveOwners()
    {
        foreach (var c in colliders)
        {
            var owner = FindOwner(c.Transform);
            // An ownerless collider without a static body is not skipped although its owner is
            // unchanged: it is new, lost its body or had no shapes, and is queued for a build
            // below.
            if (owner == c.Owner && (owner is not null || c.StaticBody is not null))
            {
                continue;
            }

            // Leaves the old home completely before entering the new one: pairs, shapes and static
            // body go first, so no shape stays on a body the collider no longer belongs to.
            DropPairs(c);
            if (c.Owner is { } old)
            {
                RemoveShapes(c, old.Body);
                old.ColliderList.Remove(c);
                MarkBodyDirty(old, shapes: true);
            }

            RemoveStaticBody(c);
            c.Owner = owner;
            c.ListenerEpoch = -1;
            anyListenerEpoch = -1;
            if (owner is null)
            {
                dirtyColliders.Add(c);
            }
            else
            {
                owner.ColliderList.Add(c);
                MarkBodyDirty(owner, shapes: true);
            }
        }

        foreach (var w in wheels)
        {
            var owner = FindOwner(w.Transform);
            if (owner == w.Owner)
            {
                continue;
            }

            if (w.Owner is { } old)
            {
                old.WheelList.Remove(w);
                // Wheels add no shapes to the body, so changing hands only asks for ApplyMass, not
                // for a rebuild.
                MarkBodyDirty(old, shapes: false);
            }

            w.Owner = owner;
            if (owner is not null)
            {
                owner.WheelList.Add(w);
                MarkBodyDirty(owner, shapes: false);
            }
        }

        depthDirty = true;
        jointsDirty = true;
    }

    /// <summary>The nearest registered rigid body at or above a transform.</summary>
    private RigidBody? FindOwner(Transform from)
    {
        // Starts at the transform's own object, so a body beside the collider wins over one on a
        // parent. Unregistered bodies are passed over and the search goes on upwards.
        for (var t = from; t is not null; t = t.Parent)
        {
            var list = t.SceneObject.ComponentList;
            for (var i = 0; i < list.Count; i++)
            {
                if (list[i] is RigidBody rb && rb.World == this)
                {
                    return rb;
                }
            }
        }

        return null;
    }

    private void BuildStaticBody(Collider c)
    {
        RemoveStaticBody(c);
        var t = c.Transform;
        c.CaptureFrame(t.Position, Quaternion.Inverse(t.Rotation));
        // The body itself takes the transform's position and rotation, so the shapes are built
        // around zero without rotation and only the scale goes into them.
        c.BuildShapes(new ShapeFrame(Vector3.Zero, Quaternion.Identity, c.FrameScale), c.Shapes);
        if (c.Shapes.Count == 0)
        {
            // Without shapes no body is made; the version is still recorded, so SyncMoved does not
            // look at the collider again until its transform changes.
            c.SyncedVersion = t.Version;
            return;
        }

        var b = world.CreateRigidBody();
        // The Tag is the collider here and the RigidBody component in CreateBody; the island
        // handlers tell the two apart by its type.
        b.Tag = c;
        b.Damping = (0f, 0f);
        b.MotionType = c.MovesByItself ? MotionType.Kinematic : MotionType.Static;
        b.BeginCollide += onBeginCollide;
        b.EndCollide += onEndCollide;
        b.Position = t.Position.ToJ();
        b.Orientation = t.Rotation.ToJ();
        AddShapes(c, b);
        c.StaticBody = b;
        c.SyncedVersion = t.Version;
    }

    private void RemoveStaticBody(Collider c)
    {
        if (c.StaticBody is not { } b)
        {
            return;
        }

        // The shapes are not taken off one by one as in RemoveShapes, since the whole body leaves
        // the world with them.
        foreach (var s in c.Shapes)
        {
            shapeOwners.Remove(s.ShapeId);
        }

        c.Shapes.Clear();
        c.StaticBody = null;
        world.Remove(b);
        MarkContactIndexStale();
    }

    /// <summary>
    /// Counts the parents: 0 for a root, 2 for a grandchild. Sorting by it puts parents ahead of
    /// their children.
    /// </summary>
    private static int DepthOf(Transform t)
    {
        var depth = 0;
        for (var p = t.Parent; p is not null; p = p.Parent)
        {
            depth++;
        }

        return depth;
    }
}
