/*
 * Turns tilt and throttle into steering, yaw torques, forward forces and nitro. The tilt value
 * kallistusarvo is the shared thread: SteeringInput reads it from the gyro on the camera,
 * SteeringCommand shapes it into steer, and YawTorques and DriveForce use it directly. DriveInput
 * picks accel from the forward or backward throttle, and ReverseHandling may then flip its sign,
 * so it has to follow. Several numeric rules are static functions that depend only on their
 * arguments. The force methods need myRigidbody to be set.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

public sealed partial class BikeControl
{
    private gyro? steeringSource;
    /// <summary>
    /// Value of Scenes.Version at the last failed gyro lookup, or -1 when the last lookup succeeded
    /// or none was made.
    /// </summary>
    private long steeringMissVersion = -1;
    /// <summary>
    /// The object nosGauge was fetched from; comparing it with nosmaaralaskuri shows when the gauge
    /// has been swapped and the Image must be fetched again.
    /// </summary>
    private SceneObject? nosGaugeObject;
    private Image? nosGauge;

    private void SteeringInput()
    {
        // Online a bike without a gyro cannot be steered and is destroyed; offline it stays and
        // keeps its last tilt.
        if (ismultiplayer == 1)
        {
            var source = SteeringSource();
            if (source is null)
            {
                Log.Warning($"{Name}: no steering source on \"Main Camera\"; the bike removes itself");
                SceneObject.Destroy(SceneObject);
                return;
            }

            kallistusarvo = source.gyropower;
            return;
        }

        // A nonzero isenemy keeps the player's gyro away from this bike, so its tilt stays as
        // other code left it.
        if (isenemy != 0)
        {
            return;
        }

        var offline = SteeringSource();
        if (offline is not null)
        {
            kallistusarvo = offline.gyropower;
        }
    }

    /// <summary>
    /// Returns the cached gyro, or null. After a miss at version 12, calls return null without
    /// searching until the version is no longer 12. A destroyed gyro triggers a new search at once,
    /// and the reference is replaced even if that search finds nothing.
    /// </summary>
    private gyro? SteeringSource()
    {
        // Looked up again only when the gyro is gone, or, while there is none, once something in the scene changed.
        if (steeringSource is null ? steeringMissVersion != Scenes.Version : steeringSource.IsDestroyed)
        {
            steeringSource = (cameraa ?? SceneObject.Find("Main Camera"))?.GetComponent<gyro>();
            steeringMissVersion = steeringSource is null ? Scenes.Version : -1;
        }

        return steeringSource;
    }

    /// <summary>
    /// Shapes the tilt into steer: up to 0.1 either way is a dead zone, up to 0.7 passes unchanged,
    /// and beyond that it snaps to full lock. So 0.05 gives 0, 0.4 gives 0.4 and -0.8 gives -1.
    /// </summary>
    private void SteeringCommand()
    {
        var t = kallistusarvo;
        if (t > 0.7f || t < -0.7f)
        {
            steer = t > 0f ? 1f : -1f;
            // Full lock with accel at exactly -1, between 20 and 60, starts a skid; suttaa then
            // makes YawTorques swing the bike round.
            if (speed > 20f && speed < 60f && accel == -1f)
            {
                slip = 2f;
                suttaa = 1;
            }
        }
        else
        {
            steer = MathF.Abs(t) > 0.1f ? t : 0f;
        }
    }

    /// <summary>
    /// Adds up to three yaw torques that build on each other. At tilt 0.6 and speed 50, with brake
    /// on, accelBack nonzero, suttaa 1 and sliderison not 1, they are 18000, 3000 and 12000,
    /// together 33000.
    /// </summary>
    private void YawTorques()
    {
        var t = kallistusarvo;
        var body = myRigidbody!;
        if (brake && MathF.Abs(t) > 0.2f)
        {
            body.AddTorque(new Vector3(0f, t * 30000f, 0f), ForceMode.Force);
        }

        if (suttaa == 1 && speed > 3f)
        {
            // With sliderison at 1 the torque scales with the forward throttle, so closing it
            // takes this torque to zero; otherwise the throttle has no part in it.
            var yaw = sliderison == 1 ? t * 40000f * accelFwd : t * 5000f;
            body.AddTorque(new Vector3(0f, yaw, 0f), ForceMode.Force);
        }

        if (MathF.Abs(t) > 0.5f && accelBack != 0f && speed > 40f)
        {
            body.AddTorque(new Vector3(0f, t * 20000f, 0f), ForceMode.Force);
        }
    }

    /// <summary>Raises the forward speed limit while nitro burns.</summary>
    public void activatenos() => bikeSetting.LimitForwardSpeed += 50f;

    /// <summary>
    /// Runs one step of nitro while nos is exactly 1 and otherwise silences sound and particles. It
    /// takes back the 50 that activatenos added to the speed limit, so the two amounts must stay
    /// equal.
    /// </summary>
    private void Nitro()
    {
        var particle = bikeParticles.shiftParticle2;
        var sound = bikeSounds.nitro;
        if (nos != 1f)
        {
            if (sound is not null && sound.IsPlaying)
            {
                sound.Stop();
            }

            if (particle is not null && particle.SceneObject.ActiveSelf)
            {
                particle.SceneObject.SetActive(false);
            }

            return;
        }

        // The drain is negative or zero. From 100, stage 1 falls below 1 on the 100th step and
        // stage 2 on the 124th; a stage with no drain does not run out here.
        nosmaara += NitroDrain(nospotku);
        if (nosGaugeObject != nosmaaralaskuri || nosGauge is { IsDestroyed: true })
        {
            nosGaugeObject = nosmaaralaskuri;
            nosGauge = nosmaaralaskuri?.GetComponent<Image>();
        }

        var gauge = nosGauge;
        if (gauge is not null && !gauge.IsDestroyed)
        {
            gauge.FillAmount = nosmaara / 100f;
        }

        if (nosmaara < 1f)
        {
            // Clearing nos makes this branch run once per burn; otherwise the limit would drop by
            // 50 on each later step.
            nos = 0f;
            bikeSetting.LimitForwardSpeed -= 50f;
            var button = SceneObject.Find("nitrobutton");
            if (button is not null)
            {
                // Moves the button far off to the side instead of deactivating it, so
                // SceneObject.Find can still look it up by name.
                button.Transform.Position = new Vector3(9999f, 0f, 0f);
                SetChildActive(button.Transform, 1, false);
                SetChildActive(button.Transform, 2, false);
            }
        }

        if (sound is not null)
        {
            sound.Volume = 1f;
            if (!sound.IsPlaying)
            {
                sound.Play();
            }
        }

        if (particle is not null && !particle.SceneObject.ActiveSelf)
        {
            particle.SceneObject.SetActive(true);
        }
    }

    /// <summary>Nitro used per physics step by the nitro part's stage; stage 0 (and any other) uses none.</summary>
    public static float NitroDrain(int stage) => stage switch
    {
        1 => -1f,
        2 => -0.8f,
        3 => -0.6f,
        4 => -0.5f,
        _ => 0f,
    };

    /// <summary>
    /// Applies at most one of the two pushes: DrivePush needs accelFwd above 0.1 and CoastPush
    /// needs it at exactly 0. Between those values neither acts.
    /// </summary>
    private void DriveForce()
    {
        var body = myRigidbody!;
        var push = DrivePush(speed, accelFwd, accelBack, bikeSetting.LimitForwardSpeed, NeutralGear, Endo, wheels[0].collider.IsGrounded, suttaa, kallistusarvo, acc);
        if (push != 0f)
        {
            body.AddForce(Transform.Forward * push, ForceMode.Force);
        }

        var pull = CoastPush(speed, accelFwd, accelBack, bikeSetting.LimitForwardSpeed, NeutralGear, Endo, mopo);
        if (pull != 0f)
        {
            body.AddForce(Transform.Forward * pull, ForceMode.Force);
        }
    }

    /// <summary>The forward push of an open throttle, in newtons; 0 when one of its conditions fails.</summary>
    public static float DrivePush(float speed, float accelFwd, float accelBack, float limit, bool neutral, float endo, bool frontGrounded, int suttaa, float tilt, int acc)
    {
        // Written as a negated whole so that a NaN speed, which fails the comparisons, also gives
        // no push. The push stops 5 below the limit.
        if (!(speed > 1f && accelBack == 0f && speed < limit - 5f && accelFwd > 0.1f && !neutral && endo < 1f && frontGrounded))
        {
            return 0f;
        }

        // A skid is tested first and halves the best factor. With acc 60, riding straight below
        // 120 gives 12000, leaning or going faster gives 9000, and skidding gives 6000.
        float k = suttaa != 0 ? 100f : MathF.Abs(tilt) < 0.2f && speed < 120f ? 200f : 150f;
        return acc * k;
    }

    /// <summary>The forward push with the throttle closed, in newtons; 0 when one of its conditions fails.</summary>
    public static float CoastPush(float speed, float accelFwd, float accelBack, float limit, bool neutral, float endo, int model)
    {
        if (!(speed > 5f && accelBack == 0f && speed < limit - 5f && accelFwd == 0f && !neutral))
        {
            return 0f;
        }

        // An endo above 1 lowers the push: model 0 drops from 14000 to 9000, other models from
        // 15000 to 10000.
        return endo > 1f ? (model == 0 ? 9000f : 10000f) : (model == 0 ? 14000f : 15000f);
    }

    /// <summary>
    /// A crashed bike may tumble freely about its body origin; otherwise the centre of mass is held
    /// at shiftCentre. Values are compared first so the body is written to only on a change.
    /// </summary>
    private void CentreOfMass()
    {
        var body = myRigidbody!;
        if (crash)
        {
            if (body.Constraints != RigidbodyConstraints.None)
            {
                body.Constraints = RigidbodyConstraints.None;
            }

            if (body.CenterOfMass != Vector3.Zero)
            {
                body.CenterOfMass = Vector3.Zero;
            }
        }
        else if (body.CenterOfMass != bikeSetting.shiftCentre)
        {
            body.CenterOfMass = bikeSetting.shiftCentre;
        }
    }

    /// <summary>
    /// A forward throttle of 0.1 or less counts as closed, and accel then comes from accelBack.
    /// Closing it also ends shift, unless nojaataakse holds it.
    /// </summary>
    private void DriveInput()
    {
        if (accelFwd > 0.1f)
        {
            accel = accelFwd;
            // GripBurnout decides by grip: at 40 the wheel breaks loose between 10 and 40 in gears
            // below 3, and from 70 up it does not.
            if (!NeutralGear && Endo < 1f && GripBurnout(grip, speed, currentGear))
            {
                suttaa = 1;
            }

            AutomaticLift();
        }
        else
        {
            if (!nojaataakse)
            {
                shift = false;
            }

            accel = accelBack;
        }
    }

    /// <summary>Whether the grip stat lets the rear wheel break loose at this speed and gear.</summary>
    public static bool GripBurnout(int grip, float speed, int gear) => grip switch
    {
        < 30 => speed > 10f && speed < 100f && gear < 3,
        < 50 => speed > 10f && speed < 40f && gear < 3,
        < 70 => speed > 10f && speed < 20f && gear < 2,
        _ => false,
    };

    /// <summary>
    /// Gear 0 is reverse. Backward is set below speed 1 and dropped as soon as another gear is
    /// engaged, so the order of the two checks matters.
    /// </summary>
    private void ReverseHandling()
    {
        if (speed < 1f)
        {
            Backward = true;
        }

        if (currentGear != 0)
        {
            Backward = false;
        }

        // gears[0] must be negative for this limit to be positive: a ratio of -4 allows reversing
        // up to 40. Flipping the sign turns a backward throttle of -1 into a drive of 1.
        if (currentGear == 0 && Backward && speed < bikeSetting.gears[0] * -10f)
        {
            accel = -accel;
        }
    }

    /// <summary>The front wheel's steering angle: full lock up to the steering limit's speed, less above it.</summary>
    public static float SteerAngle(float steer, float maxSteer, float speed, float maxSteerAngle)
    {
        // The upper bound is kept at 1 or more because Math.Clamp throws when its minimum exceeds
        // its maximum. With maxSteerAngle 30, speed 60 divides the angle by 2. Zero over zero
        // gives NaN, which the finite check turns into full lock.
        var hi = Math.Max(1f, maxSteerAngle);
        var divisor = Math.Clamp(speed / maxSteerAngle, 1f, hi);
        return float.IsFinite(divisor) ? steer * maxSteer / divisor : steer * maxSteer;
    }

    private static void SetChildActive(Transform parent, int index, bool active)
    {
        if (index < parent.ChildCount)
        {
            parent.GetChild(index).SceneObject.SetActive(active);
        }
    }
}
