/*
 * Keeps the two trick angles, Wheelie for the raised front and Endo for the raised rear, and shows
 * them on the bike. WheelieAndPose is the entry for a frame: a crash zeroes both angles, a ramp
 * jump goes to Flips, and otherwise WheelieEvolution moves the angles before Pose puts them on the
 * body meshes. AutomaticLift only sets shift; WheelPass turns that into shifting, which both
 * WheelieEvolution and Flips read.
 */
using Kickstand.Engine;

namespace Kickstand.Game;

public sealed partial class BikeControl
{
    /// <summary>Trick number while a trick runs, 0 otherwise.</summary>
    private int Trick => stunt == 1 ? randomstunt : 0;

    private void HudWheelieSlider()
    {
        if (wheelieslider is not null)
        {
            // One slider serves both angles, and Endo shows whenever Wheelie is 1 or less: Wheelie
            // 0.5 with Endo 35 shows 35.
            wheelieslider.Value = Wheelie > 1f ? Wheelie : Endo;
        }
    }

    // Crash pose reset, or flips in the air after a ramp, or the wheelie and endo rules with the body pose.
    private void WheelieAndPose(float dt)
    {
        var main = bikeSetting.MainBody;
        var main2 = bikeSetting.MainBody2;
        if (crash)
        {
            if (main is not null)
            {
                main.LocalRotation = System.Numerics.Quaternion.Identity;
            }

            if (main2 is not null)
            {
                main2.LocalRotation = System.Numerics.Quaternion.Identity;
            }

            Wheelie = 0f;
            Endo = 0f;
            return;
        }

        var roll = Transform.EulerAngles.Z;
        // A roll strictly between 90 and 270 counts as upside down, and Pose then levels the bike
        // to 180 instead of 0. A roll of 200 gives 180, a roll of 350 gives 0.
        flipRotate = roll > 90f && roll < 270f ? 180f : 0f;
        // Limits the angle left by the previous frame, so this frame's growth can exceed
        // maxWheelie until the next call. The inner Max matters because Math.Clamp throws when the
        // upper bound is below the lower.
        Wheelie = Math.Clamp(Wheelie, 0f, Math.Max(0f, bikeSetting.maxWheelie));
        // GroundedWheel writes onflyy only on ground contact, so the value from the ramp lasts
        // through the jump. Until then the angles neither grow nor relax.
        if (onflyy == 1)
        {
            Flips();
            return;
        }

        // Drops a half-finished flip, so its turns do not count towards the next jump.
        volttilaskuri = 0;
        WheelieEvolution(dt);
        Pose();
    }

    /// <summary>
    /// Each call turns the bike 15 degrees, not scaled by time, and 11 net calls one way (165
    /// degrees) pay a flip. The directions share one signed counter: after 5 forward steps, a
    /// backward flip needs 16.
    /// </summary>
    private void Flips()
    {
        var airborne = wheels.Length == 2 && !wheels[0].collider.IsGrounded && !wheels[1].collider.IsGrounded;
        if (airborne && shifting)
        {
            Transform.Rotate(new System.Numerics.Vector3(-15f, 0f, 0f));
            volttilaskuri += 1;
            if (volttilaskuri >= 11)
            {
                volttilaskuri = 0;
                FlipPayout(forward: true);
            }
        }

        if (airborne && shift2)
        {
            Transform.Rotate(new System.Numerics.Vector3(15f, 0f, 0f));
            volttilaskuri -= 1;
            if (volttilaskuri <= -11)
            {
                volttilaskuri = 0;
                FlipPayout(forward: false);
            }
        }
    }

    partial void FlipPayout(bool forward);

    /// <summary>One frame of the wheelie and endo angles (exactly one of lift, endo or relaxation applies).</summary>
    internal void WheelieEvolution(float dt)
    {
        var s = speed;
        var a = accelFwd;
        var rateW = WheelieRules.Rate(bikeSetting.speedWheelie, dt, s);
        var rateE = WheelieRules.Rate(bikeSetting.speedWheelie2, dt, s);
        var sw = bikeSetting.speedWheelie;
        var se = bikeSetting.speedWheelie2;
        var trick = Trick;

        if (shifting && suttaa == 0)
        {
            if (Endo > 1f)
            {
                // An endo has to come down to 1 before a wheelie can build. The step scales with
                // kallistusarvo, so at 0 the endo stays where it is.
                Endo = Mathx.MoveTowards(Endo, 0f, kallistusarvo * sw * 2f * dt * 2.3f);
            }
            else
            {
                var fast = (s > 20f && !nojaataakse) || (s > 5f && nojaataakse);
                // The throttle steps run from high to low and the first match wins, so their order
                // matters. Above 0.5 the front rises; below that it sinks faster the less throttle
                // is given. At 0.45 the step is sw * 0.2 * dt, at 0.15 it is sw * 1.8 * dt.
                if (a > 0.5f && fast)
                {
                    // maxwheeliespeed only stops a new wheelie from starting; one already above 1
                    // may carry on past it.
                    if (Wheelie > 1f || s < maxwheeliespeed)
                    {
                        Rise(keulintavaihekerroin * a * rateW * WheelieRules.Lift(Wheelie, trick));
                    }
                    else if (nojaataakse && currentwheelie is not null)
                    {
                        currentwheelie.Value = "Too much speed to wheelie!";
                    }
                }
                else if (a > 0.4f && fast)
                {
                    Wheelie = Mathx.MoveTowards(Wheelie, 0f, sw * 2f * dt * 0.1f);
                }
                else if (a > 0.3f && fast)
                {
                    Wheelie = Mathx.MoveTowards(Wheelie, 0f, sw * 2f * dt * 0.3f);
                }
                else if (a > 0.2f && fast)
                {
                    Wheelie = Mathx.MoveTowards(Wheelie, 0f, sw * 2f * dt * 0.5f);
                }
                else if (a > 0.1f && fast)
                {
                    Wheelie = Mathx.MoveTowards(Wheelie, 0f, sw * 2f * dt * 0.9f);
                }
                else if (Wheelie > 90f)
                {
                    // Past 90 the bike tips over backwards by itself, so the angle grows although
                    // the throttle or speed is too low to lift it.
                    Rise(keulintavaihekerroin * rateW * (trick is 1 or 3 ? 0.5f : 0.3f));
                }
                else
                {
                    Wheelie = Mathx.MoveTowards(Wheelie, 0f, sw * dt * WheelieRules.Fall(Wheelie, trick));
                }
            }
        }
        else if (shift2 && s > 5f && !brake && suttaa == 0)
        {
            if (Wheelie > 1f)
            {
                // A raised front is brought down quickly before an endo may start, so the two
                // angles do not build together.
                Wheelie = Mathx.MoveTowards(Wheelie, 0f, sw * 2f * dt * 11.3f);
            }
            else if (accelBack == -1f)
            {
                GrowEndo(rateE * WheelieRules.EndoPush(Endo, trick));
            }
            else if (Endo > 80f)
            {
                // Past 80 the endo keeps growing without full accelBack, mirroring the wheelie
                // past 90.
                GrowEndo(rateE * (trick is 1 or 5 ? 0.5f : trick == 3 ? 1.5f : 1f));
            }
            else
            {
                Endo = Mathx.MoveTowards(Endo, 0f, se * 2f * dt * WheelieRules.EndoFall(Endo, trick));
            }
        }
        else if (keulii == 0)
        {
            // Relaxation runs only while keulii is 0; otherwise both angles hold. Above 70 they
            // come down more slowly: Wheelie at 60 falls by sw * 4.6 * dt, at 75 by sw * 2.2 * dt.
            Wheelie = Mathx.MoveTowards(Wheelie, 0f, sw * 2f * dt * (Wheelie < 70f ? 2.3f : 1.1f));
            Endo = Mathx.MoveTowards(Endo, 0f, se * 2f * dt * (Endo > 70f ? 1.3f : 2.3f));
        }

        // Clamp lets NaN through, so without this check a bad angle would stay and reach the mesh
        // rotations in Pose.
        if (!float.IsFinite(Wheelie))
        {
            Wheelie = bikeSetting.maxWheelie;
        }

        if (!float.IsFinite(Endo))
        {
            Endo = 0f;
        }
    }

    // A rise without a finite rate (a bike at a standstill) goes straight to the top angle.
    private void Rise(float amount) => Wheelie = float.IsFinite(amount) ? Wheelie + amount : bikeSetting.maxWheelie;

    /// <summary>
    /// Unlike Rise, an amount that is not finite is ignored, so an endo never jumps to an end
    /// angle.
    /// </summary>
    private void GrowEndo(float amount)
    {
        if (float.IsFinite(amount))
        {
            Endo += amount;
        }
    }

    // The body meshes show the angles; the rigid body itself is rolled back upright (or kept upside down).
    private void Pose()
    {
        var z = Transform.LocalEulerAngles.Z;
        // Subtracting z cancels the body's own roll. With z 10, MotorRotation 5 and no flip the
        // local roll is -5, so the mesh leans 5 while the body below is turned back by 10.
        var r = BikeModels.Get(mopo).TwinRear ? 0f : MotorRotation + flipRotate - z;
        deltaRotation1 = Rot.Euler(-Wheelie, 0f, r);
        deltaRotation2 = Rot.Euler(0f, 0f, flipRotate - z);
        myRigidbody?.MoveRotation(Transform.Rotation * deltaRotation2);
        if (bikeSetting.MainBody is not null)
        {
            bikeSetting.MainBody.LocalRotation = deltaRotation1;
        }

        if (suttaa == 0 && bikeSetting.MainBody2 is not null)
        {
            bikeSetting.MainBody2.LocalRotation = Rot.Euler(Endo, 0f, 0f);
        }
    }

    // Lift help of the wheelie stat: first gear for 41..60, up to second for 61..80, up to third from 81.
    private void AutomaticLift()
    {
        var limit = bikeSetting.LimitForwardSpeed - 2f;
        var topGear = wheeliearvo >= 81 ? 4 : wheeliearvo >= 61 ? 3 : 2;
        // topGear is exclusive, so a stat of 70 gives 3 and helps in gears below 3. If any
        // condition fails, shift falls back to nojaataakse below.
        if (wheeliearvo >= 41 && suttaa == 0 && speed > 10f && !brake && !NeutralGear && Endo < 1f && !shift2 && speed < limit && currentGear < topGear)
        {
            shift = true;
            return;
        }

        // Written on each call that gets here, so lift help from an earlier call does not linger.
        // Both paths end 2 below the forward speed limit.
        shift = nojaataakse && speed < limit;
    }

    // The rear wheel rises with the endo body; otherwise it rides with the wheelie body at its collider.
    private void RearWheelParenting()
    {
        if (wheelbackkii is null || mymain1 is null || mymain2 is null)
        {
            return;
        }

        var wheel = wheelbackkii.Transform;
        if (Endo > 1f)
        {
            if (wheel.Parent != mymain2.Transform)
            {
                // keepWorld leaves the wheel where it is seen while its parent changes; the parent
                // test avoids doing this again when nothing has changed.
                wheel.SetParent(mymain2.Transform, keepWorld: true);
            }
        }
        else if (ready == 1)
        {
            if (wheel.Parent != mymain1.Transform)
            {
                wheel.SetParent(mymain1.Transform, keepWorld: true);
            }

            if (wheelbackkipaikka is not null)
            {
                wheel.Position = wheelbackkipaikka.Transform.Position;
            }
        }
    }
}
