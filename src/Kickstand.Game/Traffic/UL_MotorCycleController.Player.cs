using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

public sealed partial class UL_MotorCycleController
{
    // The frame step of player mode: which way the bike travelled since the last frame, and the wheels' spin.
    private void TravelDirection()
    {
        newpos = Transform.Position;
        movement = newpos - pre_pos;
        var d = Vector3.Dot(fwd, movement);
        float wheelDirection;
        if (d < 0f)
        {
            pre_accel_mul = -1f;
            wheelDirection = -1f;
            backZ = Accel < 0f ? -1f : 0f;
        }
        else if (d > 0f)
        {
            pre_accel_mul = 1f;
            wheelDirection = 1f;
            backZ = 0f;
        }
        else
        {
            wheelDirection = pre_accel_mul;
            backZ = pre_accel_mul < 0f && Accel < 0f ? -1f : 0f;
        }

        FrontWheel?.GetWorldPos(FrontWheelMesh, 0f, wheelDirection);
        RearWheel?.GetWorldPos(RearWheelMesh, 0f, pre_accel_mul);
    }

    // The physics step of player mode; riderless the bike only topples.
    private void PlayerStep()
    {
        if (LooseControl)
        {
            CalculateRandomForce();
            ReadAngles();
            MotorRb!.AngularDrag = 0.001f;
        }
        else
        {
            SurfaceManager();
            ApplyMotorTorque();
            SteerControl();
            Drifiting(shoebrake);
            if (CurrentSpeed > 2f)
            {
                ApplyBrake(shoebrake);
            }

            BodyRotation(shoebrake);
            var e = Transform.EulerAngles;
            Transform.EulerAngles = new Vector3(e.X, e.Y, ClampingAngleAt(e.Z, -20f, 20f));
        }

        OreintBodyRot();
    }

    /// <summary>Riderless: while the lean is between 0 and 35 either way, a torque about the forward axis tips it to the negative side.</summary>
    public void CalculateRandomForce()
    {
        var lean = MathF.Abs(eulerz);
        if (lean > 0f && lean < 35f)
        {
            MotorRb!.AddTorque(Transform.Forward * -1500f);
        }
    }

    /// <summary>Stopped: drag as set, or held upright by drag 50 on both wheels with the lean put straight.</summary>
    public void OreintBodyRot()
    {
        if (CurrentSpeed >= 0.1f)
        {
            return;
        }

        var rb = MotorRb!;
        if (Accel != 0f || LooseControl)
        {
            rb.Drag = backbodydrag;
            return;
        }

        var front = FrontWheel is { m_isgrounded: true };
        var rear = RearWheel is { m_isgrounded: true };
        if (front || rear)
        {
            var e = Transform.EulerAngles;
            Transform.EulerAngles = new Vector3(e.X, e.Y, 0f);
        }

        rb.Drag = front && rear ? 50f : backbodydrag;
    }

    /// <summary>Rear-wheel drive force from the throttle: the reverse force while backing off.</summary>
    public void ApplyMotorTorque()
    {
        if (RearWheel is not null)
        {
            RearWheel.MotorTorque = Accel * (backZ < 0f ? ReverseTorque : OverRallTorque);
        }
    }

    /// <summary>Bars turned with the steering; yaw torque on the grounded front wheel, inverted while backing slowly.</summary>
    public void SteerControl()
    {
        if (FrontWheel is null)
        {
            return;
        }

        if (BikeHead is not null)
        {
            var e = BikeHead.LocalEulerAngles;
            BikeHead.LocalEulerAngles = new Vector3(e.X, NeckAngle * Lerp, e.Z);
        }

        if (CurrentSpeed > 0.5f && FrontWheel.m_isgrounded)
        {
            FrontWheel.RollTorque = CurrentSpeed < 10f && pre_accel_mul < 0f ? -RollTorque * Lerp : RollTorque * Lerp;
        }
    }

    /// <summary>Both wheels brake against the direction of travel.</summary>
    public void ApplyBrake(float brakeforce)
    {
        FrontWheel?.ApplyBrake(Braketorque, pre_accel_mul * brakeforce);
        RearWheel?.ApplyBrake(Braketorque, pre_accel_mul * brakeforce);
    }

    private void ReadAngles()
    {
        var e = Transform.EulerAngles;
        eulerx = wrapangle(e.X);
        eulery = wrapangle(e.Y);
        eulerz = wrapangle(e.Z);
    }
}
