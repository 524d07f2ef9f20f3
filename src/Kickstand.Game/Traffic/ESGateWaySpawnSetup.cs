using System.Collections;
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// A spawn gate on a road node: whether the spawner may place a vehicle here now. A body in the cage (the trigger)
/// keeps it shut until the body is over 30 m away or, on a node without overtaking, has left play; a traffic light
/// nearer than the node's sensitivity shuts it for good; within 200 m of the player its marker on screen shuts it;
/// after each placement it cools down.
/// </summary>
public sealed partial class ESGateWaySpawnSetup : Behaviour
{
    /// <summary>Squared distance beyond which a body no longer holds the gate (30 m).</summary>
    public const float FreeSquared = 900f;

    /// <summary>Squared distance within which a gate on screen shuts (200 m).</summary>
    public const float OnScreenSquared = 40000f;

    public const float FirstDistanceCheck = 0.1f;
    public const float DistanceCheckRate = 3f;

    public bool CanSpawn = true;
    public bool findplayer = true;
    public Transform? playertransform;
    public Transform? obj;
    public bool add;
    public bool remove;
    public Transform? TargetNode;
    public Vector3 size = Vector3.One;
    public Vector3 center;
    public bool IsTrigger = true;
    public bool showpoint = true;
    public float groundoffset = 0.1f;
    public bool UseQuickTool = true;
    public ESTrafficLghtCtrl[] Trafficlight = [];
    public bool neverspawn;
    public bool returnGateUpdate;
    public bool ConsiderVisibleMeshes;
    public bool ClosedTrafficLight;
    public float Sensitivity = 50f;

    private ESNodeManager? node;
    private MeshRenderer? marker;
    private ESNodeManager? nextNode;

    /// <summary>A candidate for the spawner: open, not closed, not cooling down.</summary>
    public bool IsOpen => CanSpawn && !neverspawn && !returnGateUpdate;

    /// <summary>The road node the gate sits on.</summary>
    public ESNodeManager? Node => node;

    protected override void Awake()
    {
        node = GetComponent<ESNodeManager>();
        nextNode = TrafficRefs.IsSet(node?.NextNode) ? node.NextNode.GetComponent<ESNodeManager>() : null;
        marker = GetComponent<MeshRenderer>();
        Trafficlight = [.. SceneObject.FindObjectsOfType<ESTrafficLghtCtrl>()];
        if (node is not null)
        {
            Sensitivity = node.Sensitivity;
        }

        var reach = Sensitivity * Sensitivity;
        foreach (var light in Trafficlight)
        {
            if (UCTMath.CalculateVector3Distance(Transform.Position, light.Transform.Position) < reach)
            {
                neverspawn = true;
                ClosedTrafficLight = true;
                CanSpawn = false;
            }
        }

        CanSpawn = !neverspawn;
        playertransform = TrafficRefs.SpawnPlace();
        if (findplayer)
        {
            StartRoutine(nameof(etsiipelaajaa));
        }
    }

    protected override void Start() =>
        InvokeRepeating(nameof(CheckTriggerObjectDistance), FirstDistanceCheck, DistanceCheckRate);

    public IEnumerator etsiipelaajaa()
    {
        yield return Wait.Seconds(TrafficRefs.PlayerLookupDelay);
        playertransform = TrafficRefs.FindPlayer() ?? playertransform;
    }

    /// <summary>Cools down after a placement: the gate's rules pause for <paramref name="time"/> s.</summary>
    public IEnumerator Cool(float time)
    {
        yield return Wait.Seconds(time);
        returnGateUpdate = false;
    }

    /// <summary>Starts <see cref="Cool"/> as the spawner does after a placement.</summary>
    public void StartCool(float time)
    {
        returnGateUpdate = true;
        StartRoutine(Cool(time));
    }
}
