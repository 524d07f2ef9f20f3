using System.Collections;
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// One AI traffic car on wheel colliders: follows the road nodes towards <see cref="TargetNode"/>, takes a random branch
/// at a junction, brakes at red, follows or overtakes a vehicle ahead, brakes for a slow one, backs up after a close
/// impact and switches itself off far from the player or at a dead end. Distances, speed and steering ratio come from
/// the batch update (<see cref="ES_AI_Multi_thread"/>) earlier in the frame. Speeds are metres per second × 1.15π.
/// </summary>
public sealed partial class ESVehicleAI : Behaviour
{
    /// <summary>Metres per second to the traffic world's km/h.</summary>
    public const float SpeedFactor = 3.6128316f;

    /// <summary>Speed at or below which a car ahead counts as standing.</summary>
    public const float FollowSpeed = 10f;

    public const float ReverseTorque = -1000f;

    public TargetUpdateMethod GetTargetUpdateMethod = TargetUpdateMethod.LateUpdate;
    public Transform? TargetNode;
    public WheelCollider[] frontwheel = [];
    public WheelCollider[] rearwheel = [];
    public Transform?[] frontwheelmeshes = [];
    public Transform?[] rearwheelmeshes = [];
    public float EngineTorque;
    public float BrakeDrag = 10f;
    public float turnspeed = 100f;
    public bool IgnoreOverTake = true;
    public bool UseSmartAvoidMethod = true;
    public float ShiftSteerSpeed = 10f;
    public float LowShiftSpeed = 50f;
    public float HighShiftSpeed = 5f;
    public float overtakedistance = 15f;
    public float SteerBalanceFactor = 0.5f;
    public float ReverseOnCloseImpact = 7f;
    public float SharpAngleSpeed = 11f;
    public float topspeed = 50f;
    public float SharpBendSpeed = 30f;
    public float SpawnDistance = 400f;
    public float ReverseTime = 0.4f;
    public bool UseReverse;
    public Transform? player;
    public float DangerZone = 50f;
    public float sidesensor = 10f;
    public float fowardsensor = 5.5f;
    public float StartManueverDot = 3f;
    public float StopManueverDot = 5f;
    public float RealseBrakeDistance = 15f;
    public float DistanceApart = 10f;
    public RigidBody? CarRb;
    public float currentspeed;
    public float Brakemul;
    public float backuptopspeed;
    public bool returnmotor;
    public float RoadWidth = 4f;
    public bool Stop;
    public bool DisableSmartAI;
    public bool callsensor;
    public ESTrafficLghtCtrl? trafficlightctrl;
    public Transform? TriggerObject;
    public Transform? prevouisOvertakedObject;
    public float TriggerDistance;
    public float backupdistapart;
    public bool AngleBraking;
    public bool CopySpeed;
    public bool Trafficlightbraking;
    public bool returntriggerstay;
    public bool triggerobjectbraking;
    public bool optimizerandom = true;
    public bool Reverse;
    public bool Hasreversed;
    public bool dontalterspeed;
    public float checkfirstdist;
    public Vector3 relativevec;
    public float newsteer;
    public float fwddot;
    public float side;
    public float playerdist;
    public float steersign;
    public float steerang;
    public float Triggerfwddot;
    public float sidedot;
    public bool EnableAvoid = true;
    public bool alignwithroad;
    public bool manuever;
    public float OldRot;
    public Vector3 Tar;
    public List<Collider> _collider = new();
    public float Speedmodifier = 100f;
    public float backdrag;
    public float triggerside;

    private bool created;
    private bool lookupRunning;
    private Transform? blockerOf;
    private RigidBody? blockerBody;
    private ESVehicleAI? blockerCar;
    private ESNodeManager? targetNodeOf;
    private Transform? targetNodeTransform;

    // Creation: runs when the pooled car is first active, at pool creation.
    protected override void Awake()
    {
        EnableAvoid = false;
        backuptopspeed = topspeed;
        Speedmodifier = 100f;
        created = true;
        StartLookup();
    }

    /// <summary>
    /// The spawner switches every pooled car off at once, which ends the look-up begun at creation; each activation
    /// starts it again while <see cref="player"/> is still none.
    /// </summary>
    protected override void OnEnable()
    {
        if (created && !lookupRunning && !TrafficRefs.IsSet(player))
        {
            StartLookup();
        }
    }

    protected override void OnDisable() => lookupRunning = false;

    protected override void Start()
    {
        _collider = new List<Collider>();
        backuptopspeed = topspeed;
        CarRb = GetComponent<RigidBody>();
        if (CarRb is not null)
        {
            backdrag = CarRb.AngularDrag;
            CarRb.SolverIterations = 10;
        }

        backupdistapart = DistanceApart;
    }

    // Frame step: the graph, then motor, balance, steering, decisions, wheel models and the player distance, in that
    // order, after the frame (method 0) or during it (method 1); the batch update has written this frame's figures.
    protected override void Update()
    {
        if (GetTargetUpdateMethod == TargetUpdateMethod.Update)
        {
            FrameStep();
        }
    }

    protected override void LateUpdate()
    {
        if (GetTargetUpdateMethod == TargetUpdateMethod.LateUpdate)
        {
            FrameStep();
        }
    }

    private void FrameStep()
    {
        CheckDist();
        if (!SceneObject.ActiveSelf)
        {
            return;
        }

        VehicleUpdate();
    }

    public void VehicleUpdate()
    {
        Motor();
        SteerBalance();
        ApplySteer();
        Behaviour();
        if (!SceneObject.ActiveSelf)
        {
            return;
        }

        WheelAlignment();
        RegulateAI();
    }

    /// <summary>Moves on along the graph once the target point is within <see cref="DistanceApart"/>.</summary>
    public void CheckDist()
    {
        if (!TrafficRefs.IsSet(TargetNode) || checkfirstdist >= DistanceApart)
        {
            return;
        }

        var node = TargetNodeManager();
        if (node is not null && node.IsJunction)
        {
            var index = 0;
            if (optimizerandom)
            {
                index = Rng.Range(0, node.ConnectedNode.Count);
                optimizerandom = false;
            }

            TargetNode = node.ConnectedNode[index];
            return;
        }

        if (node is not null && TrafficRefs.IsSet(node.NextNode))
        {
            TargetNode = node.NextNode;
        }
        else
        {
            LeavePlay();
            return;
        }

        optimizerandom = true;
    }

    public void Motor()
    {
        float motor;
        float brake;
        float drag;
        if (returnmotor)
        {
            motor = 0f;
            brake = float.MaxValue;
            drag = BrakeDrag;
        }
        else
        {
            motor = Reverse ? ReverseTorque : EngineTorque;
            brake = 0f;
            drag = 0.5f;
        }

        foreach (var w in frontwheel)
        {
            w.MotorTorque = motor;
            w.BrakeTorque = brake;
        }

        foreach (var w in rearwheel)
        {
            w.MotorTorque = motor;
            w.BrakeTorque = brake;
        }

        if (CarRb is not null)
        {
            CarRb.Drag = drag;
        }
    }

    /// <summary>In a sharp bend with every wheel on the ground, turns the velocity with part of the heading's change.</summary>
    public void SteerBalance()
    {
        if (MathF.Abs(newsteer) < 15f)
        {
            return;
        }

        foreach (var w in frontwheel)
        {
            if (!w.IsGrounded)
            {
                return;
            }
        }

        foreach (var w in rearwheel)
        {
            if (!w.IsGrounded)
            {
                return;
            }
        }

        var yaw = Transform.EulerAngles.Y;
        if (MathF.Abs(OldRot - yaw) < 10f && CarRb is not null)
        {
            CarRb.Velocity = Vector3.Transform(CarRb.Velocity, Rot.AngleAxis((yaw - OldRot) * SteerBalanceFactor, Vector3.UnitY));
        }

        OldRot = yaw;
    }

    public void ApplySteer() => LerpToSteerAngle();

    public void LerpToSteerAngle()
    {
        Avoid();
        foreach (var w in frontwheel)
        {
            w.SteerAngle = steerang;
        }

        relativevec = Transform.InverseTransformPoint(Tar);
    }

    /// <summary>Poses every wheel model on its wheel collider; a missing model ends its array.</summary>
    public void WheelAlignment()
    {
        if (currentspeed < 0.09f)
        {
            return;
        }

        Align(frontwheel, frontwheelmeshes);
        Align(rearwheel, rearwheelmeshes);
    }

    public void RegulateAI()
    {
        if (TrafficRefs.IsSet(player) && playerdist > SpawnDistance)
        {
            LeavePlay();
        }
    }

    public IEnumerator etsiipelaajaa()
    {
        lookupRunning = true;
        yield return Wait.Seconds(TrafficRefs.PlayerLookupDelay);
        player = TrafficRefs.FindPlayer() ?? player;
        lookupRunning = false;
    }

    /// <summary>Clears what the spawner clears before it places the car; the body's velocities are zeroed too.</summary>
    public void SpawnReset(Transform? target)
    {
        playerdist = 0f;
        TargetNode = target;
        trafficlightctrl = null;
        TriggerObject = null;
        callsensor = false;
        Stop = false;
        Trafficlightbraking = false;
        AngleBraking = false;
        topspeed = backuptopspeed;
        Brakemul = 0f;
        returntriggerstay = false;
        EnableAvoid = false;
        CopySpeed = false;
        alignwithroad = false;
        Reverse = false;
        if (CarRb is not null)
        {
            CarRb.AngularDrag = 5f;
        }

        if ((CarRb ?? GetComponent<RigidBody>()) is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
    }

    private static void Align(WheelCollider[] wheels, Transform?[] models)
    {
        if (models.Length == 0)
        {
            return;
        }

        for (var i = 0; i < wheels.Length; i++)
        {
            if (i >= models.Length || !TrafficRefs.IsSet(models[i]))
            {
                return;
            }

            wheels[i].GetWorldPose(out var position, out var rotation);
            models[i]!.SetPositionAndRotation(position, rotation);
        }
    }

    private void LeavePlay()
    {
        CancelInvoke();
        SceneObject.SetActive(false);
    }

    private void StartLookup() => StartRoutine(nameof(etsiipelaajaa));

    private ESNodeManager? TargetNodeManager()
    {
        if (!ReferenceEquals(targetNodeTransform, TargetNode))
        {
            targetNodeTransform = TargetNode;
            targetNodeOf = TargetNode?.GetComponent<ESNodeManager>();
        }

        return TrafficRefs.IsSet(TargetNode) ? targetNodeOf : null;
    }

    /// <summary>The blocker's body and car component, looked up once per blocker.</summary>
    private (RigidBody? Body, ESVehicleAI? Car) Blocker()
    {
        if (!ReferenceEquals(blockerOf, TriggerObject))
        {
            blockerOf = TriggerObject;
            blockerBody = TriggerObject?.GetComponent<RigidBody>();
            blockerCar = TriggerObject?.GetComponent<ESVehicleAI>();
        }

        return TrafficRefs.IsSet(TriggerObject) ? (blockerBody, blockerCar) : (null, null);
    }

    private float ForwardOffset(Vector3 p) => Vector3.Dot(Transform.Forward, p - Transform.Position);

    private float SideOffset(Vector3 p) => Vector3.Dot(Transform.Right, p - Transform.Position);
}
