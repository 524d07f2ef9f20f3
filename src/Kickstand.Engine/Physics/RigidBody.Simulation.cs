using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Kickstand.Engine;

public sealed partial class RigidBody
{
    private Vector3 autoComFrame;
    private Vector3 autoInertiaPerKg = new(1f / 6f);
    private Vector3 previousPosition;
    private Vector3 currentPosition;
    private Quaternion previousRotation = Quaternion.Identity;
    private Quaternion currentRotation = Quaternion.Identity;
    private int holdsCheckedAt = -1;
    private JBody? holdsCheckedBody;
    private bool holdsDynamic;

    internal PhysicsWorld? World { get; set; }

    internal JBody? Body { get; set; }

    internal List<Collider> ColliderList { get; } = new();

    internal List<WheelCollider> WheelList { get; } = new();

    internal ulong WrittenVersion { get; set; }

    /// <summary>Woken or given a velocity by game code since the last step: it takes part in the next one.</summary>
    internal bool Touched { get; set; }

    /// <summary>Set from the start of a step this body takes part in until its pose is recorded.</summary>
    internal bool InStep { get; set; }

    internal bool ShapesDirty { get; set; }

    internal bool MassDirty { get; set; }

    /// <summary>Centre of mass in the body frame: the transform's rotation, world units from its origin.</summary>
    internal Vector3 ComFrame { get; private set; }

    internal Vector3 PreStepVelocity { get; set; }

    internal int Depth { get; set; }

    /// <summary>The parent when <see cref="Depth"/> was taken; a new parent means the write-back order must be redone.</summary>
    internal Transform? DepthParent { get; set; }

    /// <summary>The nearest body above this one in the hierarchy; a kinematic body rides on it (see <see cref="RidesCarrier"/>).</summary>
    internal RigidBody? Carrier { get; set; }

    /// <summary>Set for a step in which this kinematic body moved with its carrier instead of a target of its own.</summary>
    private bool riding;

    /// <summary>Kinematic, without a move target, on a child of another simulated body: it keeps its local pose on it.</summary>
    private bool RidesCarrier => isKinematic && Carrier is { Body: not null } && movePosition is null && moveRotation is null;

    private Vector3 AutoCenterOfMass => SafeDivide(autoComFrame, Vector3.Abs(Transform.LossyScale));

    private Vector3 AutoInertia => autoInertiaPerKg * mass;

    internal void MarkMassDirty() => World?.MarkBodyDirty(this, shapes: false);

    internal void MarkShapesDirty() => World?.MarkBodyDirty(this, shapes: true);

    /// <summary>Creates or refills the Jitter2 body from the colliders: shapes, centre of mass, inertia, pose.</summary>
    internal void Rebuild(PhysicsWorld world)
    {
        var t = Transform;
        var position = t.Position;
        var rotation = t.Rotation;
        var inverse = Quaternion.Inverse(rotation);
        var scale = Vector3.Abs(t.LossyScale);

        if (Body is null)
        {
            Body = world.CreateBody(this);
            Body.Velocity = velocity.ToJ();
            Body.AngularVelocity = angularVelocity.ToJ();
        }
        else
        {
            foreach (var c in ColliderList)
            {
                world.RemoveShapes(c, Body);
            }
        }

        var volume = 0f;
        var moment = Vector3.Zero;
        var inertia = JSymmetricMatrix.Zero;
        foreach (var c in ColliderList)
        {
            c.CaptureFrame(position, inverse);
            if (!c.AddsMass || c.IsTrigger)
            {
                continue;
            }

            var scratch = world.ShapeScratch;
            scratch.Clear();
            c.BuildShapes(new ShapeFrame(c.FramePosition, c.FrameRotation, c.FrameScale), scratch);
            foreach (var s in scratch)
            {
                s.CalculateMassInertia(out var shapeInertia, out var shapeCom, out var shapeMass);
                volume += shapeMass;
                moment += shapeCom.ToN() * shapeMass;
                inertia = JSymmetricMatrix.Add(inertia, shapeInertia);
            }
        }

        world.ShapeScratch.Clear();
        if (volume > 1e-12f)
        {
            autoComFrame = moment / volume;
            var c = autoComFrame;
            // Parallel axis theorem: the shapes' inertia is about the body origin, move it to the centre of mass.
            var ix = inertia.M11 - (volume * ((c.Y * c.Y) + (c.Z * c.Z)));
            var iy = inertia.M22 - (volume * ((c.X * c.X) + (c.Z * c.Z)));
            var iz = inertia.M33 - (volume * ((c.X * c.X) + (c.Y * c.Y)));
            autoInertiaPerKg = Vector3.Max(new Vector3(ix, iy, iz) / volume, new Vector3(1e-6f));
        }
        else
        {
            autoComFrame = Vector3.Zero;
            autoInertiaPerKg = new Vector3(1f / 6f);
        }

        ComFrame = centerOfMass is { } com ? com * scale : autoComFrame;
        foreach (var c in ColliderList)
        {
            c.BuildShapes(new ShapeFrame(c.FramePosition - ComFrame, c.FrameRotation, c.FrameScale), c.Shapes);
            world.AddShapes(c, Body);
            c.SyncedVersion = c.Transform.Version;
        }

        Body.Position = (position + Vector3.Transform(ComFrame, rotation)).ToJ();
        Body.Orientation = rotation.ToJ();
        ApplyMass();
        ShapesDirty = false;
        WrittenVersion = t.Version;
        previousPosition = currentPosition = position;
        previousRotation = currentRotation = rotation;
    }

    /// <summary>Mass, inertia, locks, motion type and gravity onto the Jitter2 body.</summary>
    internal void ApplyMass()
    {
        MassDirty = false;
        if (Body is not { } b)
        {
            return;
        }

        var motion = isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (b.MotionType != motion)
        {
            b.MotionType = motion;
        }

        var i = InertiaTensor;
        var inv = new Vector3(
            (constraints & RigidbodyConstraints.FreezeRotationX) != 0 || i.X <= 0f ? 0f : 1f / i.X,
            (constraints & RigidbodyConstraints.FreezeRotationY) != 0 || i.Y <= 0f ? 0f : 1f / i.Y,
            (constraints & RigidbodyConstraints.FreezeRotationZ) != 0 || i.Z <= 0f ? 0f : 1f / i.Z);
        b.SetMassInertia(new JSymmetricMatrix(inv.X, 0f, 0f, inv.Y, 0f, inv.Z), 1f / mass, setAsInverse: true);

        var allowed = MotionAxes.Angular;
        if ((constraints & RigidbodyConstraints.FreezePositionX) == 0)
        {
            allowed |= MotionAxes.LinearX;
        }

        if ((constraints & RigidbodyConstraints.FreezePositionY) == 0)
        {
            allowed |= MotionAxes.LinearY;
        }

        if ((constraints & RigidbodyConstraints.FreezePositionZ) == 0)
        {
            allowed |= MotionAxes.LinearZ;
        }

        if (b.AllowedMotion != allowed)
        {
            b.AllowedMotion = allowed;
        }

        b.AffectedByGravity = useGravity;
        var ccd = continuous || WheelList.Count > 0;
        if (b.EnableCcd != ccd)
        {
            b.EnableCcd = ccd;
        }

        if (!isKinematic)
        {
            b.SetActivationState(true);
            Touched = true;
        }
    }

    /// <summary>
    /// Kinematic, without colliders and without a move target: nothing can touch it, and a joint to it matters only
    /// where it holds a dynamic body.
    /// </summary>
    internal bool IsGhost(JBody b)
    {
        if (!isKinematic || b.Shapes.Count > 0 || movePosition is not null || moveRotation is not null)
        {
            return false;
        }

        var epoch = World?.StructureEpoch ?? 0;
        if (holdsCheckedAt != epoch || holdsCheckedBody != b)
        {
            holdsCheckedAt = epoch;
            holdsCheckedBody = b;
            holdsDynamic = false;
            foreach (var c in b.Constraints)
            {
                var other = c.Body1 == b ? c.Body2 : c.Body1;
                if (other.MotionType == MotionType.Dynamic)
                {
                    holdsDynamic = true;
                    break;
                }
            }
        }

        return !holdsDynamic;
    }

    /// <summary>The pose of a ghost follows its transform straight into the body's data; the body is kept asleep.</summary>
    internal void FollowAsGhost(JBody b)
    {
        ClearForces();
        var t = Transform;
        if (t.Version != WrittenVersion)
        {
            var rotation = Quaternion.Normalize(t.Rotation);
            var position = t.Position;
            ref var data = ref b.Data;
            data.Position = (position + Vector3.Transform(ComFrame, rotation)).ToJ();
            data.Orientation = rotation.ToJ();
            data.Velocity = default;
            data.AngularVelocity = default;
            WrittenVersion = t.Version;
            previousPosition = currentPosition = position;
            previousRotation = currentRotation = rotation;
        }
        else
        {
            SkipStep();
        }

        if (b.IsActive)
        {
            b.SetActivationState(false);
        }
    }

    /// <summary>A step this body sleeps through untouched: its pose stands, so the interpolation rests.</summary>
    internal void SkipStep()
    {
        previousPosition = currentPosition;
        previousRotation = currentRotation;
    }

    /// <summary>Start of a physics step: teleports, gathered forces, drag and kinematic targets.</summary>
    internal void BeginStep(float dt)
    {
        var b = Body!;
        var t = Transform;
        if (t.Version != WrittenVersion)
        {
            Teleport(t.Position, t.Rotation);
        }

        PreStepVelocity = b.Velocity.ToN();
        riding = RidesCarrier;
        var hasMove = TakeMoveTarget(out var targetPosition, out var targetRotation);
        if (isKinematic)
        {
            ClearForces();
            var v = Vector3.Zero;
            var w = Vector3.Zero;
            if (riding)
            {
                // Moves through the step as a point of the carrier does, so contacts see it go along; the write-back
                // puts it where the carrier's pose leaves its transform.
                var carrier = Carrier!.Body!;
                w = carrier.AngularVelocity.ToN();
                v = carrier.Velocity.ToN() + Vector3.Cross(w, b.Position.ToN() - carrier.Position.ToN());
                if (carrier.IsActive)
                {
                    b.SetActivationState(true);
                }
            }
            else if (hasMove)
            {
                var current = b.Orientation.ToN();
                var goalRotation = targetRotation ?? current;
                if (targetPosition is { } p)
                {
                    v = (p + Vector3.Transform(ComFrame, goalRotation) - b.Position.ToN()) / dt;
                }

                if (targetRotation is { } r)
                {
                    var delta = Quaternion.Normalize(r * Quaternion.Inverse(current));
                    if (delta.W < 0f)
                    {
                        delta = -delta;
                    }

                    var angle = 2f * MathF.Acos(Math.Clamp(delta.W, -1f, 1f));
                    var axis = new Vector3(delta.X, delta.Y, delta.Z);
                    if (angle > 1e-6f && axis.LengthSquared() > 1e-12f)
                    {
                        w = Vector3.Normalize(axis) * (angle / dt);
                    }
                }
            }

            b.Velocity = v.ToJ();
            b.AngularVelocity = w.ToJ();
            if (hasMove)
            {
                b.SetActivationState(true);
            }

            return;
        }

        if (hasMove)
        {
            Teleport(targetPosition ?? t.Position, targetRotation ?? t.Rotation);
        }

        ref var data = ref b.Data;
        var velocityNow = data.Velocity.ToN();
        var spinNow = data.AngularVelocity.ToN();
        if (HasPendingForces)
        {
            TakeForces(dt, data.InverseInertiaWorld, out var dv, out var dw);
            velocityNow += dv;
            spinNow += dw;
            if (!b.IsActive)
            {
                b.SetActivationState(true);
            }
        }

        if (drag > 0f)
        {
            velocityNow /= 1f + (drag * dt);
        }

        if (angularDrag > 0f)
        {
            spinNow /= 1f + (angularDrag * dt);
        }

        velocityNow = ZeroFrozen(velocityNow);
        data.Velocity = velocityNow.ToJ();
        data.AngularVelocity = spinNow.ToJ();
    }

    /// <summary>After each world step: clamp the spin and remove spin about frozen body axes.</summary>
    internal void AfterWorldStep()
    {
        var b = Body!;
        if (!b.IsActive || isKinematic)
        {
            return;
        }

        ref var data = ref b.Data;
        var w = data.AngularVelocity.ToN();
        if ((constraints & RigidbodyConstraints.FreezeRotation) != 0)
        {
            var q = data.Orientation.ToN();
            w = RemoveAxis(w, RigidbodyConstraints.FreezeRotationX, Vector3.UnitX, q);
            w = RemoveAxis(w, RigidbodyConstraints.FreezeRotationY, Vector3.UnitY, q);
            w = RemoveAxis(w, RigidbodyConstraints.FreezeRotationZ, Vector3.UnitZ, q);
        }

        var speed = w.Length();
        if (speed > maxAngularVelocity && speed > 0f)
        {
            w *= maxAngularVelocity / speed;
        }

        data.AngularVelocity = w.ToJ();
    }

    /// <summary>
    /// A body Jitter2 puts to sleep keeps what is left of its velocity, which drag would wear down step by step while
    /// it sleeps; it is zero instead, so a sleeping body is still and stays the same whether its steps run or not.
    /// </summary>
    internal void FallAsleep()
    {
        if (Body is { } b)
        {
            ref var data = ref b.Data;
            data.Velocity = default;
            data.AngularVelocity = default;
        }
    }

    /// <summary>Keeps the velocities when the Jitter2 body goes away (deactivation), so they come back with it.</summary>
    internal void DetachBody()
    {
        if (Body is { } b)
        {
            velocity = b.Velocity.ToN();
            angularVelocity = b.AngularVelocity.ToN();
        }

        Body = null;
    }

    private Vector3 ZeroFrozen(Vector3 v)
    {
        if ((constraints & RigidbodyConstraints.FreezePositionX) != 0)
        {
            v.X = 0f;
        }

        if ((constraints & RigidbodyConstraints.FreezePositionY) != 0)
        {
            v.Y = 0f;
        }

        if ((constraints & RigidbodyConstraints.FreezePositionZ) != 0)
        {
            v.Z = 0f;
        }

        return v;
    }

    private Vector3 RemoveAxis(Vector3 w, RigidbodyConstraints flag, Vector3 localAxis, Quaternion orientation)
    {
        if ((constraints & flag) == 0)
        {
            return w;
        }

        var axis = Vector3.Transform(localAxis, orientation);
        return w - (axis * Vector3.Dot(w, axis));
    }

    private static Vector3 SafeDivide(Vector3 a, Vector3 b) => new(
        MathF.Abs(b.X) < 1e-12f ? a.X : a.X / b.X,
        MathF.Abs(b.Y) < 1e-12f ? a.Y : a.Y / b.Y,
        MathF.Abs(b.Z) < 1e-12f ? a.Z : a.Z / b.Z);
}
