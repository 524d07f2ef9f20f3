/*
 * Runs the gearbox and engine: shifting by hand or on revs, the tuning of each gear, engine speed,
 * wheel torque and the clutch and backfire effects. currentGear and NeutralGear together hold the
 * gear state, where 0 is reverse unless NeutralGear is set. The manual buttons shift and then
 * apply a gear row, while AutomaticGearbox calls the same shift methods without retuning.
 * EngineSpeed and MotorTorqueAndSteering read the ratio of the current gear, and shiftDelay spaces
 * the shifts.
 */
using Kickstand.Engine;

namespace Kickstand.Game;

public sealed partial class BikeControl
{
    private float engineSample;

    /// <summary>
    /// Counts reverse as well, so the top gear is Ratios - 1: six ratios mean gears 0 to 5.
    /// GearTable is also looked up by this count.
    /// </summary>
    private int Ratios => bikeSetting.gears.Length;

    /// <summary>
    /// Manual order is reverse, neutral, first: from gear 0 one call sets NeutralGear and the next
    /// engages gear 1. An automatic goes from 0 straight to 1. Calls before shiftDelay or in top
    /// gear do nothing.
    /// </summary>
    public void ShiftUp()
    {
        var t = GameTime.SinceSceneLoad;
        if (t < shiftDelay || currentGear >= Ratios - 1)
        {
            return;
        }

        bikeSounds.switchGear?.Play();
        if (bikeSetting.automaticGear)
        {
            currentGear += 1;
            if (Wheelie > 30f)
            {
                // An automatic upshift eases a high wheelie, 45 to 35 for example, instead of
                // ending it.
                Wheelie -= 10f;
            }
        }
        else if (currentGear > 0)
        {
            currentGear += 1;
            if (Wheelie > 10f)
            {
                ShiftInWheeliePayout();
            }
        }
        else if (NeutralGear)
        {
            currentGear = 1;
            NeutralGear = false;
        }
        else
        {
            NeutralGear = true;
        }

        // Blocks another shift in either direction for half a second, so AutomaticGearbox cannot
        // run through several gears on successive calls.
        shiftDelay = t + 0.5f;
        shiftTime = 0.5f;
    }

    /// <summary>
    /// Mirrors ShiftUp down to reverse, which is the end: gear 0 is refused unless NeutralGear is
    /// set. Only 0.1 seconds must pass before the next shift.
    /// </summary>
    public void ShiftDown()
    {
        var t = GameTime.SinceSceneLoad;
        if (t < shiftDelay || (currentGear <= 0 && !NeutralGear))
        {
            return;
        }

        bikeSounds.switchGear?.Play();
        if (bikeSetting.automaticGear)
        {
            currentGear = Math.Max(0, currentGear - 1);
        }
        else if ((currentGear > 1 && motorRPM > 3000f) || Wheelie > 10f)
        {
            // Manual only: above 3000 rpm in second or higher, or in a wheelie over 10, the gear
            // stays and the rear wheel skids with a flame. Tested before the plain downshift,
            // which would otherwise take these cases.
            Wheelie = 0f;
            suttaa = 1;
            Flame();
        }
        else if (currentGear == 0)
        {
            // The guard at the top lets gear 0 through only from neutral, so this engages reverse.
            NeutralGear = false;
        }
        else if (currentGear > 1)
        {
            currentGear -= 1;
        }
        else if (!NeutralGear)
        {
            currentGear = 0;
            NeutralGear = true;
        }

        shiftTime = 0.5f;
        shiftDelay = t + 0.1f;
    }

    partial void ShiftInWheeliePayout();

    /// <summary>Manual gear up button: shift, then the engaged gear's retuning.</summary>
    public void vaiheup()
    {
        ShiftUp();
        ApplyGearRow();
    }

    /// <summary>Manual gear down button: shift, then the engaged gear's retuning.</summary>
    public void vaihedown()
    {
        ShiftDown();
        ApplyGearRow();
    }

    /// <summary>
    /// Each value is built from its base plus the row, not from the current value, so calling it
    /// again after a refused shift changes nothing. With acc 60 and row power 10, both powers are
    /// 70 each time. A gear without a row keeps the previous tuning.
    /// </summary>
    private void ApplyGearRow()
    {
        if (!GearTable.TryGet(Ratios, currentGear, out var row))
        {
            return;
        }

        bikeSetting.bikePower = acc + row.Power;
        bikeSetting.shiftPower = acc + row.Power;
        bikeSetting.LimitForwardSpeed = row.SpeedLimit(speedarvo);
        keulintavaihekerroin = row.Lift;
        wheeliearvo = wheeliearvoalkup + row.Wheelie;
        grip = gripalkup + row.Grip;
    }

    /// <summary>
    /// Switches to manual in first gear. A divisor of 0 means no tuning for this number of ratios:
    /// the gearbox still changes, but power, limit and grip stay. With speedarvo 200 and divisor 4
    /// the limit is 50.
    /// </summary>
    public void manualnow()
    {
        bikeSetting.automaticGear = false;
        currentGear = 1;
        NeutralGear = false;
        var divisor = GearTable.FirstGearDivisor(Ratios);
        if (divisor == 0)
        {
            return;
        }

        bikeSetting.bikePower = acc;
        bikeSetting.shiftPower = acc;
        bikeSetting.LimitForwardSpeed = speedarvo / divisor;
        keulintavaihekerroin = 1f;
        wheeliearvo = wheeliearvoalkup;
        grip = gripalkup;
    }

    /// <summary>
    /// Gives back the full speed limit and base tuning that the manual gear rows replaced. The
    /// engaged gear is kept.
    /// </summary>
    public void automaticnow()
    {
        bikeSetting.automaticGear = true;
        bikeSetting.bikePower = acc;
        bikeSetting.shiftPower = acc;
        bikeSetting.LimitForwardSpeed = speedarvo;
        keulintavaihekerroin = 1f;
        wheeliearvo = wheeliearvoalkup;
        grip = gripalkup;
    }

    /// <summary>
    /// The first two cases handle leaving and entering reverse near standstill and return early, so
    /// revs cannot shift while the throttle opposes the gear. The calls may still be refused by
    /// shiftDelay.
    /// </summary>
    private void AutomaticGearbox()
    {
        var a = accel;
        var s = speed;
        if (currentGear == 0 && a > 0f)
        {
            if (s < 5f)
            {
                ShiftUp();
            }

            return;
        }

        if (currentGear == 1 && a < 0f)
        {
            if (s < 1f)
            {
                ShiftDown();
            }

            return;
        }

        if (motorRPM > bikeSetting.shiftUpRPM && s > 10f && !brake && !shift && !NeutralGear)
        {
            ShiftUp();
        }
        else if (motorRPM < bikeSetting.shiftDownRPM && currentGear >= 2)
        {
            // Needs gear 2 or higher, so low revs alone cannot take the bike from first into
            // reverse.
            ShiftDown();
        }
    }

    /// <summary>
    /// A gear outside the table has ratio 0 and therefore gives no torque.
    /// </summary>
    private float Ratio => currentGear >= 0 && currentGear < Ratios ? bikeSetting.gears[currentGear] : 0f;

    private void EngineSpeed()
    {
        motorRPM = EngineRules.EngineSpeed(
            motorRPM, engineSample, Ratio, accelFwd, accel, NeutralGear, shift, mopo, boughtcdi, bikeSetting.idleRPM);
        if (!float.IsFinite(motorRPM))
        {
            // The engine speed feeds its own next calculation, so one NaN or infinity would
            // otherwise stay for good.
            motorRPM = bikeSetting.idleRPM;
        }
    }

    private void MotorTorqueAndSteering()
    {
        var band = EngineRules.Band(motorRPM, efficiencyTableStep, efficiencyTable.Length);
        var torque = efficiencyTable.Length > 0 ? curTorque * Ratio * efficiencyTable[band] : 0f;
        for (var i = 0; i < wheels.Length; i++)
        {
            var w = wheels[i];
            var c = w.collider;
            if (w.drive)
            {
                // No torque when the wheel already turns faster than wantedRPM, when braking,
                // without throttle or in neutral.
                if (MathF.Abs(c.Rpm) > MathF.Abs(wantedRPM) || brake || accel == 0f || NeutralGear)
                {
                    c.MotorTorque = 0f;
                }
                else if ((currentGear > 0 && speed < bikeSetting.LimitForwardSpeed) || (currentGear == 0 && speed < bikeSetting.LimitBackwardSpeed))
                {
                    // Smooths the torque by keeping nine tenths of the last value. A steady 50
                    // gives 50, 95, 135.5 and levels out near 500, ten times the input.
                    var next = torque + 0.9f * c.MotorTorque;
                    c.MotorTorque = float.IsFinite(next) ? next : 0f;
                }
                else
                {
                    c.MotorTorque = 0f;
                    // Over the gear's speed limit the wheel is braked as well as cut off from the
                    // engine.
                    c.BrakeTorque = 2000f;
                }
            }

            // Runs for both wheels; the rear one was built with maxSteer 0 and so stays straight.
            c.SteerAngle = SteerAngle(steer, w.maxSteer, speed, bikeSetting.maxSteerAngle);
            if (isisopyora == 1 && speed > 80f)
            {
                // Sits inside the wheel loop, so it is added once per wheel: tilt 0.5 gives 4500
                // each, 9000 for two.
                myRigidbody!.AddTorque(new System.Numerics.Vector3(0f, kallistusarvo * 9000f, 0f), ForceMode.Force);
            }
        }
    }

    /// <summary>Clutch released: high revs break the rear wheel loose or pop a wheelie, and a standing start gets a shove.</summary>
    public void paastaakytkimen()
    {
        // The higher range is tested first: 5000 rpm skids, 4000 rpm lifts the front, and 3000 or
        // less does neither.
        if (motorRPM > 4500f)
        {
            suttaa = 1;
        }
        else if (motorRPM > 3000f)
        {
            shift = true;
            shifting = true;
            Wheelie = 10f;
        }

        if (speed < 5f && myRigidbody is not null)
        {
            // An impulse acts once at full size rather than over the step, and it is given at any
            // revs.
            myRigidbody.AddForce(Transform.Forward * 14000f, ForceMode.Impulse);
        }

        var image = tachometer?.GetComponent<Image>();
        if (image is not null)
        {
            image.Color = Color.White;
        }
    }

    /// <summary>Throttle released: model 34's release sound and, at high revs with a tuned ignition, a backfire.</summary>
    public void loysaanyt()
    {
        if (mopo == 34 && mttsound is not null)
        {
            GetComponent<AudioSource>()?.PlayOneShot(mttsound, 1f);
        }

        // The random draw is made only when gear, revs and ignition allow a backfire; otherwise 0
        // is passed in its place.
        if (!EngineRules.Backfires(motorRPM, boughtcdi, NeutralGear, NeutralGear || motorRPM <= 4000f || boughtcdi < 4 ? 0 : Rng.Range(0, 5)))
        {
            return;
        }

        // Set for each backfire, before the shadow check that limits the flame and the message to
        // values 1 and 2.
        paukkui = 1;
        if (shadow != 1 && shadow != 2)
        {
            return;
        }

        Flame();
        if (Rng.Range(0, 4) == 1)
        {
            SendMessage(BackfireMessage);
        }
    }

    /// <summary>Exhaust flame with its particles and the sound manager's bang.</summary>
    private void Flame()
    {
        // The flame object is activated before its particles are played. Without one, the bang is
        // still sent.
        if (tuli is not null && tuli.Transform.ChildCount > 0)
        {
            var flame = tuli.Transform.GetChild(0).SceneObject;
            flame.SetActive(true);
            var particles = flame.GetComponent<ParticleEmitter>();
            if (particles is not null && !particles.IsPlaying)
            {
                particles.Play();
            }
        }

        sound1?.SendMessage(BangMessage);
    }
}
