using System.Collections;
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Services.Rooms;

namespace Kickstand.Game;

public sealed partial class BikeControl
{
    private RoomView? View => roomView as RoomView;

    private static RoomClient? RoomClient => RoomConnection.ClientOf(Runtime.Current);

    // Creation: the view of an online copy, whose identity the room has set by now (unless one was given); offline bikes have none.
    private void TakeRoomView()
    {
        if (roomView is not null)
        {
            return;
        }

        var view = IsOnlineScene(Scenes.ActiveIndex) ? GetComponent<RoomView>() : null;
        view?.TakeSpawning();
        roomView = view;
        roomViewIsMine = view?.IsMine ?? true;
    }

    // Online ride start of the player's own copy: camera target, then the name "mopo" + view number.
    private void OnlineCamera()
    {
        if (View is not { ViewId: > 0 } view)
        {
            return;
        }

        var camera = SceneObject.Find("Main Camera")?.GetComponent<BikeCamera>();
        if (camera is null)
        {
            Log.Warning($"{Name}: no BikeCamera on \"Main Camera\"");
        }
        else
        {
            camera.target = Transform;
            camera.BikerMan = bikeSetting.bikerMan;
            camera.newtargetONLINE();
        }

        SceneObject.Name = "mopo" + view.ViewId.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Speed and wheelie sent a second by the owned copy, so the master's police can judge every rider.</summary>
    public const float RideStateRate = 10f;

    private readonly RoomValue[] rideState = new RoomValue[2];
    private float rideStateClock;

    // The owned online copy sends its shown speed and wheelie time to the other copies.
    private void SendRideState()
    {
        if (ismultiplayer != 1 || View is not { ViewId: > 0 } view)
        {
            return;
        }

        rideStateClock += GameTime.UnscaledDelta;
        if (rideStateClock < 1f / RideStateRate)
        {
            return;
        }

        rideStateClock = 0f;
        if (RoomClient is { InRoom: true } client)
        {
            rideState[0] = RoomValue.Of(speed);
            rideState[1] = RoomValue.Of(Wheelie);
            client.Call(view.ViewId, nameof(ridestate), RoomTarget.Others, rideState);
        }
    }

    /// <summary>Another client's copy takes the speed and wheelie its owner sent; from anyone else they are dropped.</summary>
    [RoomCallable]
    public void ridestate(float nopeus, float wheelie, RoomCallInfo call)
    {
        if (call.View.IsMine || call.SenderActor != call.View.OwnerActor || !float.IsFinite(nopeus) || !float.IsFinite(wheelie))
        {
            return;
        }

        speed = nopeus;
        Wheelie = wheelie;
    }

    /// <summary>The race start: a slot for every player bike, then for every police bike. Only the master starts a race.</summary>
    public void adminkisanappia()
    {
        if (RoomClient is not { IsMasterClient: true })
        {
            Log.Info($"{Name}: only the room's master starts the race");
            return;
        }

        // Slots go to bikes only: other objects tagged "police" (a police car's catch zone) get none.
        respawns = SceneObject.FindAllWithTag("player");
        respawns.RemoveAll(o => o.GetComponent<BikeControl>() is null);
        var players = respawns.Count;
        for (var i = 0; i < players; i++)
        {
            respawns[i].GetComponent<RoomView>()?.RPC("startracee", RoomTarget.All, i);
        }

        respawns = SceneObject.FindAllWithTag("police");
        respawns.RemoveAll(o => o.GetComponent<BikeControl>() is null);
        for (var j = 0; j < respawns.Count; j++)
        {
            respawns[j].GetComponent<RoomView>()?.RPC("startracee", RoomTarget.All, players + j);
        }
    }

    /// <summary>The start slot from <paramref name="mynumber"/>: two rows of four, 2 m apart, slot 4 behind slot 0.</summary>
    public static Vector3 StartSlot(int mynumber) =>
        mynumber < 4 ? new Vector3(-2f * mynumber, 0f, 0f) : new Vector3(8f - (2f * mynumber), 0f, -2f);

    [RoomCallable]
    public void startracee(int mynumber, RoomCallInfo call)
    {
        if (!call.FromMaster)
        {
            Log.Info($"{Name}: a race start from {call.Sender?.ToString() ?? "nobody"}, who is not the master; ignored");
            return;
        }

        if (!roomViewIsMine)
        {
            return;
        }

        Log.Info($"{Name}: race start, slot {mynumber}");
        Spawner()?.spawnkisaalkaa();
        var place = spawnplace ?? SceneObject.Find("spawnplace")?.Transform;
        if (place is not null)
        {
            Transform.Position = place.Position + StartSlot(mynumber);
        }

        Transform.LocalEulerAngles = Vector3.Zero;
        var body = myRigidbody ?? GetComponent<RigidBody>();
        if (body is not null)
        {
            body.Constraints = RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezePositionZ;
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }

        SendMessage("startracee2");
    }

    /// <summary>Message "startracee2": the countdown of the race start.</summary>
    public void startracee2() => StartRoutine(Countdown());

    private IEnumerator Countdown()
    {
        yield return Wait.Seconds(1f);
        Spawner()?.spawnkisaalkaa2();
        yield return Wait.Seconds(1f);
        Spawner()?.spawnkisaalkaa3();
        yield return Wait.Seconds(1f);
        var body = myRigidbody ?? GetComponent<RigidBody>();
        if (body is not null)
        {
            body.Constraints = RigidbodyConstraints.None;
        }

        competitiontimer = 0f;
        laskeecompetition = 1;
    }

    /// <summary>
    /// A catch of this police bike: its owner's client pays 100 coins, the catching rider's client (the sender) shows
    /// the catch and the reset and loses its room score; every other client ignores it.
    /// </summary>
    [RoomCallable]
    public void poliisikaato(RoomCallInfo call)
    {
        var client = RoomClient;
        if (client is null)
        {
            return;
        }

        if (call.View.IsMine)
        {
            Spawner()?.spawncoinsbowling3();
            coins = Settings.GetInt(Keys.Coins) + 100;
            Settings.SetInt(Keys.Coins, coins);
            if (laskeecatch > 0)
            {
                var key = Keys.TaskProgress(laskeecatch);
                Settings.SetInt(key, Settings.GetInt(key) + 1);
            }
        }
        else if (call.SenderActor == client.LocalActor)
        {
            // This copy is another player's bike and did no scene look-ups of its own.
            var spawner = SceneObject.Find(Game.bikespawn.ObjectName)?.GetComponent<bikespawn>();
            spawner?.spawncoinsbowling2();
            spawner?.spawncheckpointreset();
            client.SetLocalScore(0);
        }
    }

    /// <summary>The room's knock-off (police car, tractor): only the owner's copy falls, and only on the current master's call.</summary>
    [RoomCallable]
    public void kaataa(RoomCallInfo call)
    {
        if (!call.FromMaster)
        {
            Log.Info($"{Name}: a knock-off from {call.Sender?.ToString() ?? "nobody"}, who is not the master; ignored");
            return;
        }

        if (call.View.IsMine)
        {
            kaataa();
        }
    }

    [RoomCallable]
    public void valot1(RoomCallInfo call) => Lights(0, call);

    [RoomCallable]
    public void valot2(RoomCallInfo call) => Lights(1, call);

    [RoomCallable]
    public void valot3(RoomCallInfo call) => Lights(2, call);

    private void Lights(int on, RoomCallInfo call)
    {
        if (!call.FromMaster)
        {
            return;
        }

        if (multivalot is null || multivalot.IsDestroyed || multivalot.Transform.ChildCount < 3)
        {
            multivalot = SceneObject.Find(Game.multivalot.CloneName);
            return;
        }

        for (var i = 0; i < 3; i++)
        {
            multivalot.Transform.GetChild(i).SceneObject.SetActive(i == on);
        }
    }
}
