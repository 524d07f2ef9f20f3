using System.Collections;
using Kickstand.Engine;
using Kickstand.Services.Rooms;

namespace Kickstand.Game;

/// <summary>
/// A police car: patrols between "policeplace1".."policeplace3" on its navigation agent and chases a bike that goes
/// faster than 90 or rides a wheelie near it; a catch knocks the rider off, a bike more than 300 m away at a check has
/// got away. Online (the tracks the room places cars in) only the room's master decides; other clients leave the car
/// to the room's sync.
/// </summary>
#pragma warning disable CS8981
public sealed partial class policecar : Behaviour
#pragma warning restore CS8981
{
    public NavAgent? agent;
    public SceneObject? kohde;
    public Sprite? normalimage;
    public Sprite? angryimage;
    public float distance;
    public int isgoing;
    public int ready2 = 1;
    public Transform? alkupaikka;
    public Transform? policeplaces1;
    public Transform? policeplaces2;
    public Transform? policeplaces3;
    public Transform? rengas1;
    public Transform? rengas2;
    public Transform? rengas3;
    public Transform? rengas4;
    public int ismultiplayer;
    public List<SceneObject> respawns = [];
    public int onkokohdetta;

    /// <summary>Provoking speed (the bike's shown speed).</summary>
    public const float ProvokeSpeed = 90f;

    public const float ChaseRange = 300f;
    public const float MasterChaseRange = 200f;
    public const float StartChaseRange = 500f;
    public const float CatchDistance = 2f;
    public const float GetawayDistance = 300f;

    private static IRoom Room => RoomConnection.For(Runtime.Current);

    /// <summary>Scenes whose police cars the room places, so they run on the room's master.</summary>
    public static bool IsOnlineTrack(int scene) => scene is 5 or 9 or 11;

    protected override void Start()
    {
        policeplaces1 = SceneObject.Find("policeplace1")?.Transform;
        policeplaces2 = SceneObject.Find("policeplace2")?.Transform;
        policeplaces3 = SceneObject.Find("policeplace3")?.Transform;
        ismultiplayer = IsOnlineTrack(Scenes.ActiveIndex) ? 1 : 0;
        alkupaikka = Transform;
        StartRoutine(nameof(findparts));
        agent = GetComponent<NavAgent>();
        InvokeRepeating(nameof(checkifgo), 2f, 3f);
    }

    /// <summary>Start-up: after 1 s pick a target (online a provoking bike within 500 m) and set off.</summary>
    public IEnumerator findparts()
    {
        yield return Wait.Seconds(1f);
        var found = false;
        if (ismultiplayer == 1)
        {
            found = ScanPlayers(StartChaseRange);
        }

        if (!found)
        {
            kohde = RandomPlace()?.SceneObject;
            Show(normalimage);
        }

        if (agent is not null)
        {
            agent.Warp(Transform.Position);
            agent.Enabled = true;
        }

        isgoing = 1;
        ready2 = 1;
    }

    /// <summary>Not started by anything: after 1 s target "mopo" and place the agent where the car stands.</summary>
    public IEnumerator warrppii()
    {
        yield return Wait.Seconds(1f);
        kohde = SceneObject.Find("mopo");
        agent?.Warp(Transform.Position);
    }

    /// <summary>Not started by anything: after 5 s target "mopo", steer to it and set off.</summary>
    public IEnumerator findparts2()
    {
        yield return Wait.Seconds(5f);
        kohde = SceneObject.Find("mopo");
        if (agent is not null && kohde is not null)
        {
            agent.SetDestination(kohde.Transform.Position);
            agent.Enabled = true;
            agent.Resume();
        }

        isgoing = 1;
        ready2 = 1;
    }

    protected override void FixedUpdate()
    {
        if (isgoing == 1 && ready2 == 1)
        {
            Turn(rengas1);
            Turn(rengas2);
            Turn(rengas3);
            Turn(rengas4);
        }
    }

    private static void Turn(Transform? wheel) => wheel?.Rotate(new System.Numerics.Vector3(5f, 0f, 0f));

    // A draw in 1..3; the same point may come again.
    private Transform? RandomPlace() => Rng.Range(1, 4) switch
    {
        1 => policeplaces1,
        2 => policeplaces2,
        _ => policeplaces3,
    };

    private void Patrol()
    {
        onkokohdetta = 0;
        kohde = RandomPlace()?.SceneObject;
        Show(normalimage);
    }

    private void Show(Sprite? sprite)
    {
        if (Transform.ChildCount > 1 && Transform.GetChild(1).SceneObject.GetComponent<SpriteRenderer>() is { } badge)
        {
            badge.Sprite = sprite;
        }
    }

    /// <summary>Whether the bike goes too fast or rides a wheelie.</summary>
    public static bool Provokes(BikeControl bike) => bike.speed > ProvokeSpeed || bike.Wheelie > 1f;

    /// <summary>
    /// The master's catch: the room call "kaataa" to all on the bike's view (only its owner's copy falls). A bike
    /// without a view (the in-process room) is called by name.
    /// </summary>
    public static void Knock(SceneObject bike)
    {
        if (bike.GetComponent<RoomView>() is { ViewId: > 0 } view)
        {
            view.RPC("kaataa", RoomTarget.All);
        }
        else
        {
            Room.CallAll(bike.Name, "kaataa");
        }
    }

    private static BikeControl? LiveBike(SceneObject? o) => o is { IsDestroyed: false, ActiveInHierarchy: true } ? o.GetComponent<BikeControl>() : null;
}
