/*
 * Holds an object's local pose, links it into the tree of parents and children, and derives world
 * values from both when they are asked for. Local setters write their field and end in MarkStale,
 * which takes a new number from the shared clock. World getters go through Refresh, which compares
 * Version with the number its cache was built at and recomputes through the parent if they differ.
 * World setters turn the value into the parent's space and hand it to the local ones. SetParent
 * changes the links and keeps child lists, the root list and physics counts in step.
 */
using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent. A change stamps only this transform with
/// the runtime's next change number; the world version of a transform is the newest stamp on its way to the root,
/// read on demand, and the cached world values are recomputed when it moved on.
/// </summary>
public sealed partial class Transform : Component
{
    private readonly List<Transform> children = new();
    private Transform? parent;
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    private readonly TransformClock clock;
    private ulong changedAt;
    private ulong version;
    /// <summary>
    /// The clock does not reach this value in practice, so the first read of Version does the walk;
    /// worldVersion starts the same way to make the first Refresh compute.
    /// </summary>
    private ulong versionCheckedAt = ulong.MaxValue;
    private ulong worldVersion = ulong.MaxValue;
    private Matrix4x4 localToWorld;
    private Quaternion worldRotation;
    private Vector3 lossyScale;

    internal Transform(TransformClock clock)
    {
        this.clock = clock;
        changedAt = ++clock.Now;
    }

    /// <summary>Raised by any change of this transform's world pose, including a parent's move or a new parent.</summary>
    public ulong Version
    {
        get
        {
            // Nothing changed anywhere since the last look: the answer stands.
            var now = clock.Now;
            if (versionCheckedAt == now)
            {
                return version;
            }

            // Stamped 5 under a parent at version 9, the answer is 9; under a parent at 3 it stays
            // 5. The parent's own Version asks upward in turn, and each level caches its answer
            // for this clock value.
            var v = changedAt;
            if (parent is not null)
            {
                var p = parent.Version;
                if (p > v)
                {
                    v = p;
                }
            }

            version = v;
            versionCheckedAt = now;
            return v;
        }
    }

    /// <summary>Registered physics components on this object and below; moves of a transform with none are not watched.</summary>
    internal int PhysicsBelow { get; private set; }

    /// <summary>Set while this transform waits in <see cref="TransformClock.Moved"/>.</summary>
    internal bool MoveQueued { get; set; }

    public Transform? Parent
    {
        get => parent;
        set => SetParent(value, true);
    }

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.parent is not null)
            {
                t = t.parent;
            }

            return t;
        }
    }

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    /// <summary>
    /// The live list, not a copy: SetParent and SetSiblingIndex change it, so a loop that calls
    /// them must allow for that.
    /// </summary>
    internal List<Transform> ChildList => children;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkStale();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            // Keeps the stored rotation at unit length, which CreateFromQuaternion in Refresh
            // needs to give a pure rotation.
            localRotation = Quaternion.Normalize(value);
            MarkStale();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkStale();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => Rot.ToEuler(localRotation);
        set => LocalRotation = Rot.Euler(value);
    }

    public Vector3 Position
    {
        get
        {
            Refresh();
            return localToWorld.Translation;
        }
        // Stores the point in the parent's space: under an unrotated parent at x 10 with scale 2,
        // world x 14 becomes local x 2.
        set => LocalPosition = parent is null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return worldRotation;
        }
        // Refresh computes world as parent times local, so the parent's inverse on the left leaves
        // the local part.
        set => LocalRotation = parent is null ? value : Quaternion.Inverse(parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rot.ToEuler(Rotation);
        set => Rotation = Rot.Euler(value);
    }

    /// <summary>World scale, ignoring shear from rotated non-uniform parents.</summary>
    public Vector3 LossyScale
    {
        get
        {
            Refresh();
            return lossyScale;
        }
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            return localToWorld;
        }
    }

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = Rot.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 Right
    {
        get => Vector3.Transform(Vector3.UnitX, Rotation);
        set => Rotation = Rot.FromToRotation(Vector3.UnitX, value);
    }

    public Vector3 Up
    {
        get => Vector3.Transform(Vector3.UnitY, Rotation);
        set => Rotation = Rot.FromToRotation(Vector3.UnitY, value);
    }

    /// <summary>
    /// Writes both fields before a single MarkStale, where the two property setters would take two
    /// clock numbers.
    /// </summary>
    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        localPosition = position;
        localRotation = Quaternion.Normalize(rotation);
        MarkStale();
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        if (parent is null)
        {
            SetLocalPositionAndRotation(position, rotation);
            return;
        }

        SetLocalPositionAndRotation(parent.InverseTransformPoint(position), Quaternion.Inverse(parent.Rotation) * rotation);
    }

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, LocalToWorld);

    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, Rotation);

    /// <summary>Transforms a vector by rotation and scale, not position.</summary>
    public Vector3 TransformVector(Vector3 vector) => Vector3.TransformNormal(vector, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 point)
    {
        Refresh();
        // A zero scale on an axis leaves the matrix without an inverse; the fallback then undoes
        // position and rotation and leaves scale out.
        return Matrix4x4.Invert(localToWorld, out var inverse)
            ? Vector3.Transform(point, inverse)
            : Vector3.Transform(point - localToWorld.Translation, Quaternion.Inverse(worldRotation));
    }

    public Vector3 InverseTransformDirection(Vector3 direction) => Vector3.Transform(direction, Quaternion.Inverse(Rotation));

    public Vector3 InverseTransformVector(Vector3 vector)
    {
        Refresh();
        return Matrix4x4.Invert(localToWorld, out var inverse) ? Vector3.TransformNormal(vector, inverse) : InverseTransformDirection(vector);
    }

    public void Translate(Vector3 translation, Space space = Space.Self)
    {
        if (space == Space.Self)
        {
            // TransformDirection applies rotation but no scale, so a step of length 1 is one world
            // unit however the object is scaled.
            Position += TransformDirection(translation);
        }
        else
        {
            Position += translation;
        }
    }

    /// <summary>Rotates by Euler angles in degrees, about local axes by default.</summary>
    public void Rotate(Vector3 eulerAngles, Space space = Space.Self)
    {
        var q = Rot.Euler(eulerAngles);
        if (space == Space.Self)
        {
            // On the right, the turn acts first, about the object's own axes; the world branch
            // puts it on the left, to act last, about the world's axes.
            LocalRotation = localRotation * q;
        }
        else
        {
            Rotation = q * Rotation;
        }
    }

    public void Rotate(Vector3 axis, float angle, Space space = Space.Self)
    {
        var q = Rot.AngleAxis(angle, axis);
        if (space == Space.Self)
        {
            LocalRotation = localRotation * q;
        }
        else
        {
            Rotation = q * Rotation;
        }
    }

    public void RotateAround(Vector3 point, Vector3 axis, float angle)
    {
        var q = Rot.AngleAxis(angle, axis);
        // Offset and orientation turn by the same q, so the object keeps the same side towards the
        // point. Half a turn about Y around the origin takes (1, 0, 0) to (-1, 0, 0).
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    public void LookAt(Vector3 worldPosition) => LookAt(worldPosition, Vector3.UnitY);

    public void LookAt(Vector3 worldPosition, Vector3 worldUp)
    {
        var direction = worldPosition - Position;
        // This is a squared length, so the limit is a distance of 1e-6; nearer than that there is
        // no usable direction and the rotation stays.
        if (direction.LengthSquared() > 1e-12f)
        {
            Rotation = Rot.LookRotation(direction, worldUp);
        }
    }

    public void LookAt(Transform target) => LookAt(target.Position, Vector3.UnitY);

    /// <summary>
    /// Moves this transform under newParent, or among the runtime's roots when that is null. With
    /// keepWorld the local values are recomputed to hold the world pose; without it they stay as
    /// they are and the world pose follows the new parent.
    /// </summary>
    public void SetParent(Transform? newParent, bool keepWorld = true)
    {
        if (newParent == parent)
        {
            return;
        }

        // The walk starts at newParent itself, so it also rejects this transform as its own
        // parent. A loop in the tree would make the walks towards the root endless.
        for (var p = newParent; p is not null; p = p.parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"'{SceneObject.Name}' cannot become a child of its own descendant");
            }
        }

        // Read before the links change, because the world getters work through the current parent;
        // wasActive is likewise the state before the move.
        var worldPosition = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        var wasActive = SceneObject.ActiveInHierarchy;

        if (parent is null)
        {
            SceneObject.Runtime.RemoveRoot(SceneObject);
        }
        else
        {
            parent.children.Remove(this);
            // Takes this subtree's count off the old ancestors while parent still points at them;
            // the new ones get it below.
            parent.AddPhysics(-PhysicsBelow);
        }

        parent = newParent;
        if (parent is null)
        {
            SceneObject.Runtime.AddRoot(SceneObject);
        }
        else
        {
            parent.children.Add(this);
            parent.AddPhysics(PhysicsBelow);
        }

        if (keepWorld)
        {
            if (parent is null)
            {
                localPosition = worldPosition;
                localRotation = worldRot;
                localScale = worldScale;
            }
            else
            {
                // The fields are written directly, so the clock advances once, at MarkStale below.
                localPosition = parent.InverseTransformPoint(worldPosition);
                localRotation = Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * worldRot);
                var ps = parent.LossyScale;
                localScale = new Vector3(SafeDiv(worldScale.X, ps.X), SafeDiv(worldScale.Y, ps.Y), SafeDiv(worldScale.Z, ps.Z));
            }
        }

        // Needed even if the local values did not change: with stamp 9 here and both parents
        // older, Version would stay 9 and Refresh would keep the old world pose.
        MarkStale();
        SceneObject.OnHierarchyActivityChanged(wasActive);
    }

    public int GetSiblingIndex() => parent is null ? SceneObject.Runtime.RootIndexOf(SceneObject) : parent.children.IndexOf(this);

    /// <summary>
    /// Reorders among siblings and leaves a root where it is. Order does not affect the pose, so no
    /// stamp is taken.
    /// </summary>
    public void SetSiblingIndex(int index)
    {
        if (parent is null)
        {
            return;
        }

        parent.children.Remove(this);
        // Count is already one less after the removal, so a large index appends: of three
        // children, int.MaxValue clamps to 2.
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Finds a descendant by a path of child names ("a/b"), inactive children included.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            // Skipping empty parts makes "a//b" equal to "a/b", and an empty path gives this
            // transform itself.
            if (part.Length == 0)
            {
                continue;
            }

            Transform? next = null;
            foreach (var child in current.children)
            {
                // The first live match is final: with two children named "a", the path "a/b" looks
                // for "b" under the first one only.
                if (!child.SceneObject.IsDestroyed && child.SceneObject.Name == part)
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    /// <summary>Finds a descendant by name at any depth, depth-first in child order, inactive included.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var child in children)
        {
            if (child.SceneObject.IsDestroyed)
            {
                continue;
            }

            if (child.SceneObject.Name == name)
            {
                return child;
            }

            // Goes down into this child before the next sibling is looked at, so a deep match here
            // wins over a shallow one later.
            var found = child.FindDeep(name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// The walk starts at this transform, so it counts as a child of itself.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.parent)
        {
            if (t == other)
            {
                return true;
            }
        }

        return false;
    }

    public void DetachChildren()
    {
        // Runs from the end because SetParent removes the child from this list; going forward
        // would skip the one that slides into its place.
        for (var i = children.Count - 1; i >= 0; i--)
        {
            children[i].SetParent(null);
        }
    }

    /// <summary>
    /// The new clock number outdates the cached Version of the transforms that share the clock, so
    /// children need no visit. MoveQueued limits this transform to one entry in Moved however often
    /// it changes while waiting.
    /// </summary>
    internal void MarkStale()
    {
        changedAt = ++clock.Now;
        if (PhysicsBelow > 0 && !MoveQueued && !clock.PhysicsWriting)
        {
            MoveQueued = true;
            clock.Moved.Add(this);
        }
    }

    /// <summary>Counts a physics component registered (+1) or gone (−1) on this object, up to the root.</summary>
    internal void AddPhysics(int delta)
    {
        for (var t = this; t is not null; t = t.parent)
        {
            t.PhysicsBelow += delta;
        }
    }

    /// <summary>
    /// Rebuilds the cached world values if this transform or an ancestor was stamped since they
    /// were made. It writes fields here and in ancestors, so a world getter is not a pure read.
    /// </summary>
    private void Refresh()
    {
        var v = Version;
        if (v == worldVersion)
        {
            return;
        }

        // Row vectors meet the leftmost factor first: scale, rotation, translation, and then the
        // parent's matrix.
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        if (parent is null)
        {
            localToWorld = local;
            worldRotation = localRotation;
            lossyScale = localScale;
        }
        else
        {
            // This getter also refreshes the parent, which is why its worldRotation and lossyScale
            // fields can be read directly afterwards; keep it first.
            localToWorld = local * parent.LocalToWorld;
            worldRotation = Quaternion.Normalize(parent.worldRotation * localRotation);
            lossyScale = parent.lossyScale * localScale;
        }

        worldVersion = v;
    }

    /// <summary>
    /// SafeDiv(6, 2) is 3, while SafeDiv(6, 0) gives back 6 instead of infinity, so a flattened
    /// parent leaves the child a finite scale.
    /// </summary>
    private static float SafeDiv(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;
}

public enum Space
{
    Self,
    World,
}
