using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// One motorbike, a rigid body carried by two raycast suspensions, in one of two modes. AI mode (the traffic pool)
/// heads for its road node at a limited turn rate, cruises at a fixed velocity while the front wheel is down, stops by
/// drag at red and behind blockers, and switches itself off far from the player or at a road's end. Player mode
/// takes throttle, steering and brake and applies drive, brake, steering, lean and balance itself.
///
/// Order: Awake (body, player, drags); OnEnable (a placement: the blocker and the light are forgotten, the player
/// looked up while none); Update (player mode: travel direction, wheel spin); each fixed step the mode's driving
/// sequence; trigger entry and exit (both modes); LateUpdate (AI: next node; player: position and forward kept).
/// Speeds are in the program's km/h (m/s × <see cref="SpeedFactor"/>).
/// </summary>
public sealed partial class UL_MotorCycleController : Behaviour
{
    /// <summary>Program km/h per metre per second (1.15π).</summary>
    public const float SpeedFactor = 3.6128316f;

    public ControllerType GetControllerType = ControllerType.PlayerCotrol;
    public Ul_Suspension? FrontWheel;
    public bool LooseControl;
    public Ul_Suspension? RearWheel;
    public Transform? FrontWheelMesh;
    public Transform? RearWheelMesh;
    public float OverRallTorque = 5000f;
    public float Braketorque = 5000f;
    public float ReverseTorque = 500f;
    public float RollTorque = 10000f;
    public float SideLerpTorque = 5000f;
    public RigidBody? MotorRb;
    public float Balancingforce = 7000f;
    public float CurrentFrictionForce = 0.1f;
    public float KillDriftSpeed = 40f;
    public float DriftSpeed = 35f;
    public Ul_SurfaceDetector? surfaceDetector;
    public Transform? BikeHead;
    public float NeckAngle = 25f;
    public bool IsDrifting;
    public float TopSpeed = 110f;
    public Vector3 pre_pos;
    public Vector3 newpos;
    public Vector3 movement;
    public Vector3 fwd;
    public float SideGrip;
    public float CurrentSpeed;
    public float CurrentRotateSpeed;
    public float Accel;
    public bool ReturnInputs;
    public float eulerx;
    public float eulery;
    public float eulerz;
    public float Lerp;
    public float pre_accel_mul;
    public float shoebrake;
    public int tab;
    public float waituntilrotstop;
    public float RotationDifference;
    public Quaternion oldrot = Quaternion.Identity;
    public float DriftCounter;
    public bool SeizeRot;
    public float backbodydrag = 0.17f;
    public float backZ;
    public float fowardsensor = 2f;
    public float sidesensor = 2f;
    public WheelCollider? FrontWheelCol;
    public WheelCollider? RearWheelCol;
    public Transform? TargetNode;
    public float NavigateSpeed = 500f;
    public float LookAtSpeed = 10f;
    public float DistanceApart = 5f;
    public float topspeed = 50f;
    public Transform? TriggerObject;
    public bool TriggerBraking;
    public float DistanceCheck;
    public ESTrafficLghtCtrl? trafficlightctrl;
    public float currentspeed;
    public float TotalDownWardForce;
    public bool optimizerandom;
    public float distanceapartplayer;
    public Transform? player;

    /// <summary>Drag of a bike held at red or behind a slow blocker.</summary>
    public const float HoldDrag = 500f;

    /// <summary>Driving drag, also the body's drag at creation.</summary>
    public const float DrivingDrag = 0.17f;

    /// <summary>The body's spin limit in AI mode, rad/s.</summary>
    public const float AISpinLimit = 20f;

    private bool weightAsForce;
    private float riddenSpinLimit = 7f;

    /// <summary>Remainder of the angle by 360 keeping the sign, less 360 above 180.</summary>
    public static float wrapangle(float angle)
    {
        angle %= 360f;
        return angle > 180f ? angle - 360f : angle;
    }

    /// <summary>
    /// A negative angle gains 360; then, above 180, the larger of it and from + 360, else the smaller of it and
    /// to. With −20 and 20 a lean stays within 340..360 or 0..20.
    /// </summary>
    public static float ClampingAngleAt(float angle, float from, float to)
    {
        if (angle < 0f)
        {
            angle += 360f;
        }

        return angle > 180f ? MathF.Max(angle, from + 360f) : MathF.Min(angle, to);
    }

    protected override void Awake()
    {
        MotorRb = GetComponent<RigidBody>();
        player = SceneObject.FindWithTag("Player")?.Transform;
        if (MotorRb is null)
        {
            Log.Error($"{SceneObject.Name} (UL_MotorCycleController): the object has no rigid body");
            return;
        }

        MotorRb.Drag = DrivingDrag;
        backbodydrag = MotorRb.Drag;
        MotorRb.AngularDrag = 5f;

        // The engine's drag slows what the forces give a body but not its fall; the bike's weight is applied as a
        // force instead, so a bike held by drag stands on its springs rather than sinking through them.
        weightAsForce = MotorRb.UseGravity;
        MotorRb.UseGravity = false;
        riddenSpinLimit = MotorRb.MaxAngularVelocity;
    }

    /// <summary>
    /// A placement: what held the bike at its last place is forgotten, and while no object tagged "Player" was found the
    /// traffic world's player (tagged "player", else "police") is looked up again.
    /// </summary>
    protected override void OnEnable()
    {
        Forget();
        if (!TrafficRefs.IsSet(player))
        {
            player = (SceneObject.FindWithTag("Player")?.Transform) ?? TrafficRefs.FindPlayer();
        }
    }

    protected override void OnDisable() => Forget();

    protected override void Update()
    {
        if (GetControllerType == ControllerType.PlayerCotrol)
        {
            TravelDirection();
        }
    }

    protected override void LateUpdate()
    {
        if (GetControllerType == ControllerType.AI)
        {
            UpdateTarget();
        }
        else
        {
            pre_pos = Transform.Position;
            fwd = Transform.Forward;
        }
    }

    protected override void FixedUpdate()
    {
        if (MotorRb is null)
        {
            return;
        }

        if (weightAsForce)
        {
            MotorRb.AddForce(Physics.Gravity, ForceMode.Acceleration);
        }

        // The AI turn (up to 11 rad/s with the angular drag allowed for) is given as the body's spin.
        MotorRb.MaxAngularVelocity = GetControllerType == ControllerType.AI ? AISpinLimit : riddenSpinLimit;
        if (GetControllerType == ControllerType.AI)
        {
            AIBehaviour();
            WheelAlignment();
            VehicleSpeed();
        }
        else
        {
            PlayerStep();
        }
    }

    private void Forget()
    {
        TriggerObject = null;
        TriggerBraking = false;
        trafficlightctrl = null;
    }
}
