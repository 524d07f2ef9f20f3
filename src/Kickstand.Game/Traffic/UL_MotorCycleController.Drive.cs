/*
 * Shapes the ridden motorbike's grip, drift, lean and speed limits through its rigid body.
 * Drifiting decides IsDrifting, which SurfaceManager, BodyDrag and TweakSpeed read to choose grip
 * and turn limits. BodyRotation drives the rest: it applies the lean torque, calls BodyDrag and
 * TweakSpeed, and damps the spin last. Lerp acts as the steering input and Accel as the throttle
 * throughout. MotorRb must be set before BodyRotation, BodyDrag, TweakSpeed or SlipForces runs.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

public sealed partial class UL_MotorCycleController
{
    /// <summary>Reversing at 10 m/s or less: the cap of 10 in the program's km/h, in m/s.</summary>
    public const float ReverseSpeedCap = 2.767912f;

    /// <summary>Every preset for the ground tag under the rear wheel applies in turn: drift grip, or its slip forces and grip.</summary>
    public void SurfaceManager()
    {
        // In the air, or without a detector, grip and friction keep their last values.
        if (RearWheel is not { m_isgrounded: true } rear || surfaceDetector is null || rear.wheelhit.Collider is not { } ground)
        {
            return;
        }

        var tag = ground.SceneObject.Tag;
        foreach (var preset in surfaceDetector.SurfacePresets)
        {
            if (preset is null || preset.SurfaceTagName != tag)
            {
                continue;
            }

            if (IsDrifting)
            {
                SideGrip = 1f;
                CurrentFrictionForce = surfaceDetector.Driftfriction;
                continue;
            }

            SlipForces(rear, preset.MaxSideRotationalForce, preset.MaxSideSlipForce, preset.MaxFowardSlipForce);
            // A grip above the preset falls by 0.01 per call, while a lower one jumps straight to
            // it. After a drift leaves 1, a preset of 0.1 takes about 90 calls, so the slide fades
            // out instead of stopping dead.
            SideGrip = SideGrip > preset.SideGrip ? SideGrip - 0.01f : preset.SideGrip;
            CurrentFrictionForce = preset.Dynamicfriction;
        }
    }

    /// <summary>
    /// A drift is started by brake with throttle above <see cref="DriftSpeed"/> and pushes the tail only from
    /// <see cref="KillDriftSpeed"/> on while the bike turns; anything else ends it.
    /// </summary>
    public void Drifiting(float brakeval)
    {
        var rotation = Transform.Rotation;
        var limit = surfaceDetector?.RotationDifferenceLimit ?? 0.2511f;
        // Steering counts as turning enough by itself; otherwise the angle since the previous call
        // is measured. Each exit below stores oldrot, so the difference spans a single call.
        RotationDifference = Lerp != 0f ? limit : Rot.Angle(oldrot, rotation);
        if (CurrentSpeed > DriftSpeed)
        {
            if (brakeval > 0f && Accel != 0f)
            {
                IsDrifting = true;
            }
            else if (!IsDrifting)
            {
                DriftCounter = 0f;
                oldrot = rotation;
                return;
            }

            if (CurrentSpeed >= KillDriftSpeed && RotationDifference >= limit && Accel >= 0f)
            {
                // Adds up time only while the brake is held; releasing it resets the count but
                // does not end the drift.
                DriftCounter = brakeval > 0f ? DriftCounter + GameTime.Delta : 0f;
                if (RearWheel is not null && surfaceDetector is not null)
                {
                    SlipForces(RearWheel, surfaceDetector.MaxSideRotationalForce, surfaceDetector.MaxSideSlipForce, surfaceDetector.MaxFowardSlipForce);
                }

                oldrot = rotation;
                return;
            }
        }

        IsDrifting = false;
        DriftCounter = 0f;
        oldrot = rotation;
    }

    /// <summary>Lean into the turn or back upright, the side grip, then yaw damping; the roll rate is removed while ridden.</summary>
    public void BodyRotation(float brake)
    {
        var rb = MotorRb!;
        // Refreshes the angles first, as the lean tests below depend on eulerz.
        ReadAngles();
        if (!LooseControl)
        {
            var lean = MathF.Abs(eulerz);
            // Nearly upright and not steering, a small fixed torque trims the lean. Above speed 5
            // steering leans the bike, and otherwise a lean beyond 3 is countered by
            // Balancingforce. Steering at speed 5 or less with a lean within 3 adds no torque.
            if (Lerp == 0f && lean <= 3f)
            {
                if (eulerz > 0f)
                {
                    rb.AddRelativeTorque(new Vector3(0f, 0f, -50f));
                }

                if (eulerz < 0f)
                {
                    rb.AddRelativeTorque(new Vector3(0f, 0f, 50f));
                }
            }
            else if (Lerp != 0f && CurrentSpeed > 5f)
            {
                rb.AddRelativeTorque(new Vector3(0f, 0f, SideLerpTorque * -Lerp));
            }
            else if (eulerz > 3f)
            {
                rb.AddRelativeTorque(new Vector3(0f, 0f, -Balancingforce));
            }
            else if (eulerz < -3f)
            {
                rb.AddRelativeTorque(new Vector3(0f, 0f, Balancingforce));
            }
        }

        BodyDrag(brake);
        TweakSpeed();

        // Read after TweakSpeed, because the whole spin is written back at the end and an earlier
        // reading would undo the turn-rate cap.
        var w = Transform.InverseTransformDirection(rb.AngularVelocity);
        if (CurrentSpeed > 0.5f)
        {
            waituntilrotstop = 0f;
            // Re-armed while moving, so the first slow call afterwards sets the standstill drag
            // once.
            SeizeRot = true;
            rb.AngularDrag = 5f;
            // A factor per call: steering keeps nearly all of the yaw rate, otherwise the ground's
            // friction value decides how much remains.
            w.Y *= Lerp != 0f ? 0.999f : CurrentFrictionForce;
        }
        else
        {
            w.Y *= 0.000001f;
            var both = FrontWheel is { m_isgrounded: true } && RearWheel is { m_isgrounded: true };
            if (LooseControl)
            {
                rb.AngularDrag = 0.001f;
            }
            else if (SeizeRot)
            {
                // With both wheels down the heavy drag pins the bike; with one in the air it can
                // still tip or fall.
                rb.AngularDrag = both ? 1000f : 0.01f;
                SeizeRot = false;
            }
            else if (CurrentRotateSpeed < 0.1f)
            {
                if (waituntilrotstop < 100f)
                {
                    waituntilrotstop += GameTime.Delta;
                }

                // Once the spin has been under 0.1 for more than 2 on the timer, the drag goes
                // back to its riding value. The timer stops growing at about 100.
                if (waituntilrotstop > 2f)
                {
                    rb.AngularDrag = 5f;
                }
            }
            else
            {
                // The timer restarts only if the bike is nearly upright, so a leaning one keeps
                // its accumulated time.
                if (MathF.Abs(eulerz) < 3f)
                {
                    waituntilrotstop = 0f;
                }

                rb.AngularDrag = both ? 1000f : 0.01f;
            }
        }

        w.Z *= LooseControl ? 1f : 0.0000000001f;
        rb.AngularVelocity = Transform.TransformDirection(w);
    }

    /// <summary>Rolling stops at rest without throttle; the sideways velocity keeps the grip's share.</summary>
    public void BodyDrag(float brake)
    {
        var rb = MotorRb!;
        var velocity = rb.Velocity;
        // Works in the bike's own axes, where X is sideways and Z is forward; the vertical part
        // passes through unchanged.
        var v = Transform.InverseTransformDirection(velocity);
        var grip = IsDrifting && surfaceDetector is not null ? surfaceDetector.SideGrip : SideGrip;
        // Tests the velocity's raw length, whereas the CurrentSpeed test below is in units scaled
        // by SpeedFactor.
        if (Accel == 0f && velocity.Length() < 2f)
        {
            v.Z *= 0.000001f;
        }

        // The factor is the share kept, so a lower value grips harder: at 0.1 a sideways speed of
        // 4 becomes 0.4 in one call.
        v.X *= grip;
        if (CurrentSpeed < 2f && !IsDrifting)
        {
            v.X *= 0.0001f;
        }

        rb.Velocity = Transform.TransformDirection(v);
        // Run after the write, so the speeds and caps apply to the damped velocity.
        TweakSpeed();
    }

    /// <summary>The speeds; the gear's cap above 10 m/s, the reverse cap below; the turn rate limited by speed.</summary>
    public void TweakSpeed()
    {
        var rb = MotorRb!;
        var v = rb.Velocity;
        var w = rb.AngularVelocity;
        // Leaves out vertical motion, so falling does not raise the shown speed. The caps below do
        // not recompute it, so it holds the uncapped value until the next call.
        CurrentSpeed = new Vector3(v.X, 0f, v.Z).Length() * SpeedFactor;
        CurrentRotateSpeed = w.Length() * SpeedFactor;
        var limit = IsDrifting ? 5f : CurrentSpeed > 70f ? 2f : CurrentSpeed > 50f && CurrentSpeed < 70f ? 5f : 15f;
        if (v.Length() > 10f)
        {
            if (CurrentSpeed > TopSpeed)
            {
                // Dividing by SpeedFactor turns the cap back into the rigid body's units; the
                // direction is kept.
                rb.Velocity = Vec.NormalizedOrZero(v) * (TopSpeed / SpeedFactor);
            }
        }
        else if (pre_accel_mul < 0f)
        {
            limit = 0.9f;
            if (CurrentSpeed > 10f)
            {
                rb.Velocity = Vec.NormalizedOrZero(v) * ReverseSpeedCap;
            }
        }

        // The limit is in scaled units like CurrentRotateSpeed, hence the division. With a factor
        // near 3.613, a limit of 15 allows about 4.15 radians per second.
        if (CurrentRotateSpeed > limit)
        {
            rb.AngularVelocity = Vec.NormalizedOrZero(w) * (limit / SpeedFactor);
        }
    }

    // The tail swing at the rear wheel and the side and forward slip in the body's frame.
    private void SlipForces(Ul_Suspension rear, float rotational, float side, float forward)
    {
        var rb = MotorRb!;
        var right = rear.Transform.Right;
        // The opposite sign to the side force below makes the tail swing against the steering.
        // With Lerp at 0 both vanish and only the forward push remains.
        rb.AddForceAtPosition(right * (-Lerp * rotational), rear.Transform.Position);
        rb.AddRelativeForce(right * (Lerp * side));
        rb.AddRelativeForce(Transform.Forward * forward);
    }
}
