using Kickstand.Engine;

namespace Kickstand.Game;

public sealed partial class BikeControl
{
    private const float Step = TimeState.FixedStep;

    /*
     * Physics step, once per fixed step of 0.02 s, in this order (a return ends the step):
     *   1 crash settle of the body meshes      2 odometer              3 online race clock
     *   4 trick pose                            5 backfire mark         6 another client's copy: return
     *   7 burnout end and drift payout          8 rear wheel parenting  9 steering input
     *  10 steering command, full-lock drift    11 yaw torques          12 endo decay and endo scoring
     *  13 pause cool-down                      14 nitro                15 drive and coast forces
     *  16 speed                                17 licence-plate scrape 18 endo crash
     *  19 wheelie-bar wear and crash           20 wheelie scoring      21 centre of mass
     *  22 drive input, grip burnout, lift      23 automatic gearbox    24 reverse
     *  25 wanted engine speed                  26 wheel pass, front then rear
     *  27 engine speed                         28 motor torque and steering angle per wheel
     *  29 not ready: return                    30 engine sound
     * Stunt scoring (4, 7, 12's payout, 20) and the contact rules live with the scoring and contact code.
     */
    protected override void FixedUpdate()
    {
        if (isenemy != 0)
        {
            return;
        }

        if (kaatui == 1)
        {
            CrashSettle();
        }

        Odometer();
        if (laskeecompetition == 1)
        {
            competitiontimer += 0.02f;
        }

        TrickPose();
        if (paukkui == 1)
        {
            paukkuitimer += 1f;
            if (paukkuitimer > 200f)
            {
                paukkui = 0;
                paukkuitimer = 0f;
            }
        }

        if (IsRemoteCopy || myRigidbody is null || wheels.Length != 2)
        {
            return;
        }

        BurnoutEndAndDriftPayout();
        RearWheelParenting();
        SteeringInput();
        SteeringCommand();
        YawTorques();
        if (speed < 5f)
        {
            Endo = Mathx.MoveTowards(Endo, 0f, bikeSetting.speedWheelie2 * Step * 3f);
        }

        EndoScoring();
        PauseCoolDown();
        Nitro();
        DriveForce();
        speed = myRigidbody.Velocity.Length() * 2.5f;
        if (!float.IsFinite(speed))
        {
            speed = 0f;
        }

        RecentSpeeds();

        if (Wheelie > 80f)
        {
            sound1?.SendMessage(PlateScrapeMessage);
        }

        EndoCrash();
        WheelieBar();
        WheelieScoring();
        CentreOfMass();
        DriveInput();
        if (bikeSetting.automaticGear)
        {
            AutomaticGearbox();
        }

        ReverseHandling();
        wantedRPM = EngineRules.WantedRpm(accel, wantedRPM);
        WheelPass();
        EngineSpeed();
        MotorTorqueAndSteering();
        if (ready != 1)
        {
            return;
        }

        EngineSound();
    }

    /// <summary>A copy of a bike in a room that another client owns: it runs none of the riding rules.</summary>
    public bool IsRemoteCopy => ismultiplayer == 1 && !roomViewIsMine;

    partial void TrickPose();

    partial void BurnoutEndAndDriftPayout();

    partial void EndoScoring();

    partial void WheelieScoring();

    private void Odometer()
    {
        var km = speed * 0.005f / 360f;
        odometer += km;
        if (laskeeajokm >= 1)
        {
            odometer2 += km;
        }
    }

    private void PauseCoolDown()
    {
        if (olipaussil != 1)
        {
            return;
        }

        paussitimer += 1f;
        if (paussitimer > 200f)
        {
            olipaussil = 0;
            paussitimer = 0f;
        }
    }
}
