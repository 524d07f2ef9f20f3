using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

public sealed partial class BikeControl
{
    /*
     * Frame step, once per rendered frame (dt is the frame time), in this order:
     *   1 not ready: return          2 runaway reset               3 big-bike angular drag
     *   4 wheelie-track penalty      5 another client's copy: return
     *   6 HUD wheelie slider         7 brake flag                  8 handlebar smoothing, lean, handlebar mesh
     *   9 crash pose reset, or flips, or wheelie and endo with the body pose
     *  10 fastest-wheelie record
     */
    protected override void Update()
    {
        if (ready != 1 || myRigidbody is null || wheels.Length != 2)
        {
            return;
        }

        var dt = GameTime.Delta;
        RunawayReset();
        if (isisopyora == 1)
        {
            myRigidbody.AngularDrag = speed > 80f ? 30f : 10f;
        }

        WheelieTrackPenalty();
        if (IsRemoteCopy)
        {
            return;
        }

        SendRideState();

        HudWheelieSlider();
        brake = accelFwd > 0.1f && accelBack == -1f;
        if (brake)
        {
            suttaa = 1;
        }

        Handlebar(dt);
        WheelieAndPose(dt);
        FastestWheelieRecord();
    }

    partial void FastestWheelieRecord();

    /// <summary>A bike that the physics flung away is brought back to the spawn point.</summary>
    private void RunawayReset()
    {
        if (!(speed > 600f))
        {
            return;
        }

        var body = myRigidbody!;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        if (spawnplace is not null)
        {
            Transform.Position = spawnplace.Position;
        }
        else
        {
            Log.Warning($"{Name}: runaway reset without a \"spawnplace\"");
        }
    }

    private void WheelieTrackPenalty()
    {
        if (iswheelietrack != 1)
        {
            return;
        }

        if (Wheelie < 1f && speed > 1f)
        {
            bikeSetting.LimitForwardSpeed = 20f;
            if (currentwheelie is not null)
            {
                currentwheelie.Value = "Wheelie to remove penalty";
            }

            if (speed > 50f)
            {
                myRigidbody!.AddForce(Transform.Forward * -42000f, ForceMode.Force);
            }
        }
        else
        {
            bikeSetting.LimitForwardSpeed = speedarvo;
        }
    }

    private void Handlebar(float dt)
    {
        var s = bikeSetting;
        steer2 = Mathx.LerpAngle(steer2, -(steer * s.maxSteerAngle), dt * 10f);
        MotorRotation = Mathx.LerpAngle(MotorRotation, steer2 * s.maxTurn * Math.Clamp(speed / 100f, 0f, 1f), dt * 5f);
        if (s.bikeSteer is not null)
        {
            var yaw = wheels[0].collider.SteerAngle * (Wheelie > 0f ? 0.5f : 1.5f);
            s.bikeSteer.LocalRotation = SteerRotation * Rot.Euler(0f, yaw, 0f);
        }
    }
}
