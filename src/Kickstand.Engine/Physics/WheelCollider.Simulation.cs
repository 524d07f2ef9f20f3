using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Kickstand.Engine;

public sealed partial class WheelCollider
{
    /// <summary>Slip denominators never drop below this speed (m/s); below it a slip force would be explicit-unstable.</summary>
    internal const float MinSlipSpeed = 1f;

    /// <summary>Below this contact speed a braked or idle tyre holds still instead of creeping.</summary>
    internal const float StickySpeed = 0.1f;

    private float spin;
    private float spinAngle;
    private bool grounded;
    private float extensionNow;
    private WheelHit lastHit;
    private Vector3 mountInBody;
    private Quaternion rotationInBody = Quaternion.Identity;
    private Vector3 pendingImpulse;
    private Vector3 pendingPoint;
    private Vector3 pendingGroundPoint;
    private Jitter2.Dynamics.RigidBody? pendingGround;

    /// <summary>Rest compression balances the sprung mass: F = m_s·g + k·(c − t·D) + b·ċ, never pulling.</summary>
    internal static float SuspensionForce(float sprungMass, float gravity, float spring, float damper, float compression, float target, float travel, float compressionSpeed) =>
        MathF.Max(0f, (sprungMass * gravity) + (spring * (compression - (target * travel))) + (damper * compressionSpeed));

    /// <summary>
    /// Splits a body's mass over its wheels so the shares add up to the mass and balance about the centre of mass in the
    /// body's horizontal plane; the least-squares spread closest to equal shares when the wheels over-determine it.
    /// </summary>
    internal static void ComputeSprungMasses(RigidBody body)
    {
        var list = body.WheelList;
        var n = 0;
        float sx = 0f, sz = 0f, sxx = 0f, sxz = 0f, szz = 0f;
        foreach (var w in list)
        {
            if (!w.IsActiveAndEnabled)
            {
                w.SprungMass = 0f;
                continue;
            }

            var p = w.mountInBody;
            n++;
            sx += p.X;
            sz += p.Z;
            sxx += p.X * p.X;
            sxz += p.X * p.Z;
            szz += p.Z * p.Z;
        }

        if (n == 0)
        {
            return;
        }

        var m = body.Mass;
        var share = m / n;

        // Shares m_i = share + l0 + lx·x_i + lz·z_i; solve for l from Σm_i = M and Σm_i·(x_i, z_i) = 0.
        const float eps = 1e-6f;
        var a = new Matrix4x4(n, sx, sz, 0f, sx, sxx + eps, sxz, 0f, sz, sxz, szz + eps, 0f, 0f, 0f, 0f, 1f);
        var l = Vector3.Zero;
        if (Matrix4x4.Invert(a, out var inv))
        {
            var rhs = new Vector3(0f, -share * sx, -share * sz);
            l = new Vector3(
                (inv.M11 * rhs.X) + (inv.M12 * rhs.Y) + (inv.M13 * rhs.Z),
                (inv.M21 * rhs.X) + (inv.M22 * rhs.Y) + (inv.M23 * rhs.Z),
                (inv.M31 * rhs.X) + (inv.M32 * rhs.Y) + (inv.M33 * rhs.Z));
        }

        var total = 0f;
        foreach (var w in list)
        {
            if (w.IsActiveAndEnabled)
            {
                var p = w.mountInBody;
                w.SprungMass = MathF.Max(0f, share + l.X + (l.Y * p.X) + (l.Z * p.Z));
                total += w.SprungMass;
            }
        }

        if (total <= 0f)
        {
            return;
        }

        foreach (var w in list)
        {
            if (w.IsActiveAndEnabled)
            {
                w.SprungMass *= m / total;
            }
        }
    }

    /// <summary>Start of a fixed step: where the mount sits in the body (transforms are in sync with the simulation now).</summary>
    internal void BeginStep()
    {
        if (Owner?.Body is not { } body)
        {
            return;
        }

        var t = Transform;
        var inverse = Quaternion.Inverse(body.Orientation.ToN());
        var mount = t.TransformPoint(center);
        mountInBody = Vector3.Transform(mount - body.Position.ToN(), inverse);
        rotationInBody = Quaternion.Normalize(inverse * t.Rotation);
    }

    /// <summary>
    /// One Jitter2 step of the wheel: ray, suspension, slip, tyre forces and spin, all from the body's state at the start
    /// of the step. The impulse waits for <see cref="ApplyImpulse"/>: were it applied at once, the next wheel of the same
    /// body would read the spin that this wheel's suspension kick gave the body as a sliding contact.
    /// </summary>
    internal void ComputeStep(PhysicsWorld world, float dt)
    {
        pendingImpulse = Vector3.Zero;
        pendingGround = null;
        if (!IsActiveAndEnabled)
        {
            grounded = false;
            return;
        }

        var owner = Owner!;
        var body = owner.Body!;
        var inertia = 0.5f * mass * radius * radius;
        ref var data = ref body.Data;
        var orientation = data.Orientation.ToN();
        var com = data.Position.ToN();
        var rotation = orientation * rotationInBody;
        var mount = com + Vector3.Transform(mountInBody, orientation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var steer = Quaternion.CreateFromAxisAngle(up, steerAngle * (MathF.PI / 180f));
        var forward = Vector3.Transform(Vector3.Transform(Vector3.UnitZ, rotation), steer);
        var travel = suspensionDistance;
        var reach = travel + radius;
        var mask = world.GetLayerCollisionMask(SceneObject.Layer);

        if (!world.RaycastExcept(body, mount, -up * reach, mask, out var shape, out var normal, out var lambda))
        {
            grounded = false;
            extensionNow = travel;
            Spin(0f, inertia, dt);
            return;
        }

        float h;
        if (normal.LengthSquared() == 0f)
        {
            // The mount lies inside the ground: fully compressed, pushing straight up the suspension.
            h = radius;
            normal = up;
        }
        else
        {
            h = lambda * reach;
            normal = Vector3.Normalize(normal);
        }

        var extension = Math.Clamp(h - radius, 0f, travel);
        var compression = travel - extension;
        var point = mount - (up * h);
        var ground = shape!.Collider.AttachedRigidBody?.Body;
        var groundVelocity = Vector3.Zero;
        if (ground is not null && ground.MotionType != MotionType.Static)
        {
            ref var g = ref ground.Data;
            groundVelocity = g.Velocity.ToN() + Vector3.Cross(g.AngularVelocity.ToN(), point - g.Position.ToN());
        }

        var bodyVelocity = data.Velocity.ToN() + Vector3.Cross(data.AngularVelocity.ToN(), point - com);
        var compressionSpeed = Vector3.Dot(groundVelocity - bodyVelocity, up);
        var gravity = owner.UseGravity ? world.Gravity.Length() : 0f;
        var apply = mount - (up * (((1f - spring.TargetPosition) * travel) + radius)) + (up * forceAppPointDistance);
        var arm = apply - com;
        var share = 1f / MathF.Max(1, GroundedSiblings(owner));

        // The damper is taken implicitly (b·ċ' with ċ' the speed after this impulse), so a light corner of a body cannot
        // make it explode however stiff it is; at rest ċ = 0 and the force is the documented one.
        var upMass = EffectiveMass(ref data, up, arm) * share;
        var damper = upMass > 0f ? spring.Damper / (1f + (spring.Damper * dt / upMass)) : 0f;
        var fz = SuspensionForce(SprungMass, gravity, spring.Spring, damper, compression, spring.TargetPosition, travel, compressionSpeed);
        var load = fz * MathF.Max(0f, Vector3.Dot(up, normal));

        var fc = forward - (Vector3.Dot(forward, normal) * normal);
        fc = fc.LengthSquared() > 1e-10f ? Vector3.Normalize(fc) : Vector3.Normalize(Vector3.Cross(Vector3.Transform(Vector3.UnitX, rotation), normal));
        var sc = Vector3.Cross(normal, fc);
        var contactVelocity = bodyVelocity - groundVelocity;
        var vl = Vector3.Dot(contactVelocity, fc);
        var vs = Vector3.Dot(contactVelocity, sc);
        var denominator = MathF.Max(MathF.Abs(vl), MinSlipSpeed);
        var forwardSlip = (vl - (spin * radius)) / denominator;
        var sideSlip = MathF.Atan2(vs, denominator);

        var forwardMass = EffectiveMass(ref data, fc, arm);
        var sideMass = EffectiveMass(ref data, sc, arm);

        float fx;
        float fy;
        var slow = contactVelocity.LengthSquared() < StickySpeed * StickySpeed && MathF.Abs(motorTorque) < 1e-3f;
        if (slow && (brakeTorque > 0f || MathF.Abs(spin * radius) < StickySpeed))
        {
            // Sticky at rest: cancel the contact velocity, within what the peak grip allows.
            fx = Cap(-vl * forwardMass * share / dt, forwardFriction.ExtremumValue * forwardFriction.Stiffness * load);
            spin = 0f;
        }
        else
        {
            fx = -MathF.Sign(forwardSlip) * forwardFriction.Evaluate(forwardSlip) * forwardFriction.Stiffness * load;

            // Never overshoot: the impulse may at most cancel the slip velocity, shared with the other grounded wheels.
            // A wheel its brake holds still cannot give way, so the body's own mass alone meets the tyre.
            var slipVelocity = vl - (spin * radius);
            var slipMass = HeldByBrake(fx, inertia, dt) ? forwardMass : 1f / ((1f / forwardMass) + (radius * radius / inertia));
            fx = Cap(fx, MathF.Abs(slipVelocity) * slipMass * share / dt);
        }

        fy = -MathF.Sign(sideSlip) * sidewaysFriction.Evaluate(sideSlip) * sidewaysFriction.Stiffness * load;
        fy = slow
            ? Cap(-vs * sideMass * share / dt, sidewaysFriction.ExtremumValue * sidewaysFriction.Stiffness * load)
            : Cap(fy, MathF.Abs(vs) * sideMass * share / dt);

        var force = (up * fz) + (fc * fx) + (sc * fy);
        if (!JitterConvert.IsFinite(force))
        {
            world.Runtime.Log.Write(LogLevel.Warning, $"{Name} (WheelCollider): non-finite wheel force dropped");
            force = Vector3.Zero;
            fx = 0f;
        }

        Spin(fx, inertia, dt);
        grounded = true;
        extensionNow = extension;
        lastHit = new WheelHit
        {
            Point = point,
            Normal = normal,
            ForwardDir = fc,
            SidewaysDir = sc,
            Force = fz,
            ForwardSlip = forwardSlip,
            SidewaysSlip = sideSlip,
            Collider = shape.Collider,
        };

        pendingImpulse = force * dt;
        pendingPoint = apply;
        pendingGroundPoint = point;
        pendingGround = ground is not null && ground.MotionType == MotionType.Dynamic ? ground : null;
    }

    internal void ApplyImpulse()
    {
        if (pendingImpulse == Vector3.Zero || SensesOnly || Owner?.Body is not { } body)
        {
            return;
        }

        var impulse = pendingImpulse.ToJ();
        body.ApplyImpulse(impulse, pendingPoint.ToJ(), wakeup: true);
        pendingGround?.ApplyImpulse(JVector.Negate(impulse), pendingGroundPoint.ToJ(), wakeup: true);
        pendingImpulse = Vector3.Zero;
        pendingGround = null;
    }

    /// <summary>Whether the brake keeps the wheel from turning this step against the tyre force and the motor.</summary>
    private bool HeldByBrake(float forwardForce, float inertia, float dt)
    {
        if (brakeTorque <= 0f)
        {
            return false;
        }

        var momentum = (spin * inertia) + (dt * (motorTorque - (forwardForce * radius) - (dampingRate * spin)));
        return MathF.Abs(momentum) <= brakeTorque * dt;
    }

    private void Spin(float forwardForce, float inertia, float dt)
    {
        var w = spin + (dt / inertia * (motorTorque - (forwardForce * radius) - (dampingRate * spin)));
        var brake = brakeTorque * dt / inertia;
        var magnitude = MathF.Abs(w) - brake;
        w = magnitude > 0f ? MathF.Sign(w) * magnitude : 0f;
        if (!float.IsFinite(w))
        {
            w = 0f;
        }

        spin = w;
        spinAngle += w * dt;
        if (spinAngle > MathF.PI * 2f || spinAngle < -MathF.PI * 2f)
        {
            spinAngle %= MathF.PI * 2f;
        }
    }

    private int GroundedSiblings(RigidBody owner)
    {
        var count = 1;
        foreach (var w in owner.WheelList)
        {
            if (w != this && w.grounded && w.IsActiveAndEnabled)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>Mass the body presents to an impulse along <paramref name="direction"/> at lever <paramref name="arm"/>.</summary>
    private static float EffectiveMass(ref RigidBodyData data, Vector3 direction, Vector3 arm)
    {
        var inverseMass = data.InverseMassVector.ToN();
        var linear = Vector3.Dot(direction, inverseMass * direction);
        var torque = Vector3.Cross(arm, direction);
        var angular = Vector3.Dot(torque, JitterConvert.Mul(data.InverseInertiaWorld, torque));
        var k = linear + angular;
        return k > 1e-12f ? 1f / k : 0f;
    }

    private static float Cap(float value, float limit) => Math.Clamp(value, -MathF.Abs(limit), MathF.Abs(limit));
}
