using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Kickstand.Engine;

/// <summary>
/// Base of every collider. A collider belongs to the nearest <see cref="RigidBody"/> at or above its object (a compound
/// body) and is static otherwise. Setting changes take effect at the next physics step or query.
/// </summary>
public abstract partial class Collider : Behaviour
{
    private bool isTrigger;
    private float friction = 0.6f;
    private float bounciness;

    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger != value)
            {
                isTrigger = value;
                MarkShapeDirty();
            }
        }
    }

    /// <summary>Coulomb friction coefficient; two colliders in contact use the average of theirs.</summary>
    public float Friction
    {
        get => friction;
        set => friction = PhysicsChecks.NonNegative(value, friction, this, nameof(Friction));
    }

    /// <summary>Restitution from 0 (no bounce) to 1; two colliders in contact use the average of theirs.</summary>
    public float Bounciness
    {
        get => bounciness;
        set => bounciness = Math.Clamp(PhysicsChecks.NonNegative(value, bounciness, this, nameof(Bounciness)), 0f, 1f);
    }

    /// <summary>The body this collider moves with, or null for a static collider.</summary>
    public RigidBody? AttachedRigidBody => Owner;

    /// <summary>World-space box around the collider.</summary>
    public Bounds Bounds => ComputeWorldBounds();

    /// <summary>The point of the collider nearest to <paramref name="position"/>; a point inside is returned as it is.</summary>
    public abstract Vector3 ClosestPoint(Vector3 position);

    /// <summary>Id inside the physics world, for pair keys; 0 while not registered.</summary>
    internal int PhysicsId { get; set; }

    internal PhysicsWorld? World { get; set; }

    internal RigidBody? Owner { get; set; }

    /// <summary>The Jitter2 body of a static collider (null while owned by a rigid body).</summary>
    internal Jitter2.Dynamics.RigidBody? StaticBody { get; set; }

    internal List<RigidBodyShape> Shapes { get; } = new();

    internal ulong SyncedVersion { get; set; }

    /// <summary>Set while the collider waits in the physics world's list of moved colliders.</summary>
    internal bool MoveQueued { get; set; }

    internal int ListenerEpoch { get; set; } = -1;

    /// <summary>The collider's pose and scale inside its body's frame when the shapes were last built.</summary>
    internal Vector3 FramePosition { get; private set; }

    internal Quaternion FrameRotation { get; private set; } = Quaternion.Identity;

    internal Vector3 FrameScale { get; private set; } = Vector3.One;

    /// <summary>Number of contact or trigger pairs this collider is in, so unregistering can skip the pair scan.</summary>
    internal int PairCount { get; set; }

    /// <summary>Static colliders normally get a static body; a character controller's body is kinematic.</summary>
    internal virtual bool MovesByItself => false;

    internal bool HasListeners { get; set; }

    /// <summary>Builds this collider's Jitter2 shapes in a frame given by the collider's pose inside it.</summary>
    internal abstract void BuildShapes(in ShapeFrame frame, List<RigidBodyShape> output);

    /// <summary>Local-space box (before the transform), for bounds and debug drawing.</summary>
    internal abstract Bounds LocalBounds { get; }

    /// <summary>Triangle meshes collide only on static and kinematic bodies; they add no mass.</summary>
    internal virtual bool AddsMass => true;

    internal virtual void DebugDraw(IPhysicsDebugSink sink, uint colour)
    {
        var b = LocalBounds;
        var t = Transform;
        sink.DrawBox(t.TransformPoint(b.Center), b.Extents * Vector3.Abs(t.LossyScale), t.Rotation, colour);
    }

    /// <summary>Captures the pose inside a body whose transform has this position and inverse rotation.</summary>
    internal void CaptureFrame(Vector3 bodyPosition, Quaternion bodyInverseRotation)
    {
        var t = Transform;
        FramePosition = Vector3.Transform(t.Position - bodyPosition, bodyInverseRotation);
        FrameRotation = Quaternion.Normalize(bodyInverseRotation * t.Rotation);
        FrameScale = Vector3.Abs(t.LossyScale);
    }

    /// <summary>True when the transform still sits where the shapes were built (within float noise).</summary>
    internal bool FrameUnchanged(Vector3 bodyPosition, Quaternion bodyInverseRotation)
    {
        var t = Transform;
        var p = Vector3.Transform(t.Position - bodyPosition, bodyInverseRotation);
        var q = Quaternion.Normalize(bodyInverseRotation * t.Rotation);
        // 1 − 1e-9 rounds to 1 in single precision, so a body turned by game code looked as if its own colliders had
        // turned on it and rebuilt its shapes every step; 1e-6 is about a sixth of a degree.
        return Vector3.DistanceSquared(p, FramePosition) < 1e-10f &&
               MathF.Abs(Quaternion.Dot(q, FrameRotation)) > 1f - 1e-6f &&
               Vector3.DistanceSquared(Vector3.Abs(t.LossyScale), FrameScale) < 1e-10f;
    }

    /// <summary>Shape size or placement changed: the owning body rebuilds its shapes.</summary>
    protected void MarkShapeDirty() => World?.MarkColliderDirty(this);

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
        if (source is Collider c)
        {
            isTrigger = c.isTrigger;
            friction = c.friction;
            bounciness = c.bounciness;
        }
    }

    private Bounds ComputeWorldBounds()
    {
        var local = LocalBounds;
        var m = Transform.LocalToWorld;
        var center = Vector3.Transform(local.Center, m);
        var e = local.Extents;
        var extents = new Vector3(
            (MathF.Abs(m.M11) * e.X) + (MathF.Abs(m.M21) * e.Y) + (MathF.Abs(m.M31) * e.Z),
            (MathF.Abs(m.M12) * e.X) + (MathF.Abs(m.M22) * e.Y) + (MathF.Abs(m.M32) * e.Z),
            (MathF.Abs(m.M13) * e.X) + (MathF.Abs(m.M23) * e.Y) + (MathF.Abs(m.M33) * e.Z));
        return new Bounds(center, extents * 2f);
    }
}
