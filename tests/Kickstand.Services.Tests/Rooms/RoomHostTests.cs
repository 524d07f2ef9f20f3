/*
 * Runs a real RoomHost and several RoomClients over loopback and checks what each client ends up
 * seeing. Each test builds a RoomRig, brings in clients with Connect or InRoom, acts through one
 * client and waits with Until for the effect on another. Order of entry matters: the first client
 * into a room is actor 1 and master, the next is actor 2, and ownership and refusals are checked
 * against those numbers. A request that must have no effect gives nothing to wait for, so such
 * tests let time pass, watch the host log or check a later state.
 */
using System.Numerics;
using Kickstand.Services.Rooms;

namespace Kickstand.Services.Tests.Rooms;

public class RoomHostTests
{
    [Fact]
    public void ARoomMadeOnOneClientIsInAnothersListWithinATenthOfASecond()
    {
        using var rig = new RoomRig();
        var (a, _) = rig.Connect("A");
        var (b, bl) = rig.Connect("B");
        b.JoinLobby();
        // Gives B's lobby request time to reach the host, so that the time measured below covers
        // only the new room's entry.
        rig.Settle();
        a.CreateRoom("x2t-Test", 4, 10000);
        // Until starts its clock after CreateRoom has been called, so ms covers the trip from A
        // through the host to B, plus the polling steps. Creating a room also joins it, hence a
        // player count of 1.
        var ms = rig.Until(() => bl.Rooms.Any(r => r.Name == "x2t-Test" && r.PlayerCount == 1 && r.MaxPlayers == 4), "the room in B's list");
        Assert.True(ms < 100, $"{ms} ms");
        b.JoinRoom("x2t-Test");
        rig.Until(() => b.InRoom, "B joined");
        Assert.Equal(2, b.PlayerList.Count);
        Assert.Equal(["A", "B"], b.PlayerList.Select(p => p.NickName));
        Assert.True(a.IsMasterClient);
        Assert.False(b.IsMasterClient);
    }

    public static TheoryData<string, string> Joins => new()
    {
        { "duplicate", "create failed a room with this name exists" },
        { "full", "join failed the room is full" },
        { "missing", "join failed no room of this name" },
        { "random", "joined" },
        { "random-none", "random failed no open room" },
    };

    [Theory]
    [MemberData(nameof(Joins))]
    public void CreatingAndJoiningRoomsReportWhatWentWrong(string scene, string expected)
    {
        using var rig = new RoomRig();
        var (a, _) = rig.Connect("A");
        var (b, bl) = rig.Connect("B");
        if (scene != "random-none")
        {
            // A room for one, so A alone fills it: the full case fails on capacity, and the random
            // case needs another room.
            a.CreateRoom("R", 1, 0);
            rig.Until(() => a.InRoom, "A in R");
        }

        switch (scene)
        {
            case "duplicate":
                b.CreateRoom("R", 4, 0);
                break;
            case "full":
                b.JoinRoom("R");
                break;
            case "missing":
                b.JoinRoom("nope");
                break;
            case "random":
                // R holds one player at most, so A moves to a room with free places. It must be
                // back at ConnectedToMaster before it creates the next one.
                a.LeaveRoom(false);
                rig.Until(() => a.State == RoomClientState.ConnectedToMaster, "A out");
                a.CreateRoom("Open", 4, 0);
                rig.Until(() => a.InRoom, "A in Open");
                b.JoinRandomRoom();
                break;
            default:
                b.JoinRandomRoom();
                break;
        }

        // The first line is the "connected" left by Connect, so a second line is the answer.
        rig.Until(() => bl.Lines.Count > 1, "B's answer");
        Assert.Equal(expected, bl.Lines[^1]);
        Assert.Equal(expected == "joined", b.InRoom);
    }

    [Fact]
    public void PropertiesNicknameAndScoreReachEveryPlayer()
    {
        using var rig = new RoomRig();
        var (a, al) = rig.InRoom("A", "R");
        var (b, bl) = rig.InRoom("B", "R");
        b.SetLocalProperty("IsPlayerReady", RoomValue.Of(true));
        b.SetNickName("B: Hi*");
        b.SetLocalScore(250);
        b.AddLocalScore(5);
        // 250 + 5 gives 255. The score is sent last, so the checks below count on the property and
        // the nickname having arrived before it.
        rig.Until(() => a.PlayerList[1].Score == 255, "B's score on A");
        var seen = a.PlayerList[1];
        Assert.True(seen.Properties["IsPlayerReady"].Bool);
        Assert.Equal("B: Hi*", seen.NickName);
        Assert.Equal("#02 'B: Hi*'", seen.ToString());
        Assert.Contains("props 2 IsPlayerReady=true", al.Lines);
        // The client that sets a property gets the event as well as the others.
        Assert.Contains("props 2 IsPlayerReady=true", bl.Lines);
    }

    [Fact]
    public void ARoomPropertyIsComparedAndSetAtTheHost()
    {
        using var rig = new RoomRig();
        var (a, _) = rig.InRoom("A", "R");
        var (b, bl) = rig.InRoom("B", "R");
        a.SetRoomProperty("StartTime", RoomValue.Of(1));
        rig.Until(() => b.RoomProperties.ContainsKey("StartTime"), "first value");
        // Refused, because the host holds 1 and not the expected 2. A refusal changes nothing a
        // client could wait for, so the test lets time pass instead.
        a.SetRoomProperty("StartTime", RoomValue.Of(3), expected: RoomValue.Of(2));
        rig.Settle();
        b.SetRoomProperty("StartTime", RoomValue.Of(4), expected: RoomValue.Of(1));
        rig.Until(() => a.RoomProperties["StartTime"].Int == 4, "B's swap");
        // A's expected value is stale by now, since B's swap has made it 4, so 5 must not be
        // stored.
        a.SetRoomProperty("StartTime", RoomValue.Of(5), expected: RoomValue.Of(1));
        rig.Settle(100);
        Assert.Equal(4, a.RoomProperties["StartTime"].Int);
        Assert.Equal(4, b.RoomProperties["StartTime"].Int);
        // Only accepted changes are reported, so 3 and 5 do not appear.
        Assert.Equal(["room StartTime=1", "room StartTime=4"], bl.Lines.Where(l => l.StartsWith("room ", StringComparison.Ordinal)));
    }

    [Fact]
    public void ObjectsReachEveryoneAndALateJoinerGetsTheSceneThePlayersAndTheLivePoses()
    {
        using var rig = new RoomRig();
        var (a, al) = rig.InRoom("A", "R");
        var (b, _) = rig.InRoom("B", "R");
        a.LoadSceneForAll("touchonline");
        // B is not the master, so this must have no effect: C later gets touchonline as its only
        // scene.
        b.LoadSceneForAll("touchonline3");
        rig.Until(() => a.Holding && b.Holding, "both load");
        // A scene load leaves a client Holding until ReleaseHeld is called, so both are released
        // before the test waits for objects.
        a.ReleaseHeld();
        b.ReleaseHeld();
        a.Instantiate("mopo3", new Vector3(1, 2, 3), Quaternion.Identity, localName: "");
        a.Instantiate("multivalot", Vector3.Zero, Quaternion.Identity, roomObject: true, localName: "multivalot(Clone)");
        // Only the master may make room objects, so this one is dropped and the count stays at
        // two.
        b.Instantiate("multikohde", Vector3.Zero, Quaternion.Identity, roomObject: true);
        rig.Until(() => a.Objects.Count == 2 && b.Objects.Count == 2, "both see two objects");
        var bike = a.Objects.Values.Single(o => o.Template == "mopo3");
        a.SendPose(bike.ViewId, 0f, new Vector3(5, 0, 7), Quaternion.Identity, new Vector3(10, 0, 0), Vector3.Zero);
        rig.Until(() => b.Objects[bike.ViewId].Position == new Vector3(5, 0, 7), "pose on B");
        Assert.Contains(al.Lines, l => l.StartsWith("spawn multivalot", StringComparison.Ordinal) && l.EndsWith("mine multivalot(Clone)", StringComparison.Ordinal));

        var (c, cl) = rig.InRoom("C", "R");
        rig.Until(() => c.Holding, "C loads the scene");
        Assert.Equal("scene touchonline", cl.Lines.Single(l => l.StartsWith("scene", StringComparison.Ordinal)));
        c.ReleaseHeld();
        rig.Until(() => c.Objects.Count == 2, "C's objects");
        // C gets the bike at its last pose, (5, 0, 7), not at (1, 2, 3) where it was spawned.
        Assert.Equal(new Vector3(5, 0, 7), c.Objects[bike.ViewId].Position);
        Assert.Equal(3, c.PlayerList.Count);

        b.Destroy(bike.ViewId);
        rig.Until(() => rig.HostLog.Any(l => l.Contains("which actor 2 does not own", StringComparison.Ordinal)), "B's destroy refused");
        a.Destroy(bike.ViewId);
        rig.Until(() => !c.Objects.ContainsKey(bike.ViewId), "the bike gone on C");
    }

    [Fact]
    public void OwnershipIsGrantedForRoomObjectsAndRefusedForBikes()
    {
        using var rig = new RoomRig();
        var (a, _) = rig.InRoom("A", "R");
        var (b, bl) = rig.InRoom("B", "R");
        a.Instantiate("mopo0", Vector3.Zero, Quaternion.Identity);
        a.Instantiate("multikohde", Vector3.Zero, Quaternion.Identity, roomObject: true);
        rig.Until(() => a.Objects.Count == 2 && b.Objects.Count == 2, "two objects on both");
        var bike = b.Objects.Values.Single(o => !o.IsRoomObject);
        var target = b.Objects.Values.Single(o => o.IsRoomObject);
        // A room object starts with owner 0, not with the actor that made it.
        Assert.Equal(0, target.Owner);
        // A player's bike cannot be taken over and stays with actor 1, while the same request for
        // the room object makes actor 2 its owner.
        b.RequestOwnership(bike.ViewId);
        b.RequestOwnership(target.ViewId);
        rig.Until(() => a.Objects[target.ViewId].Owner == 2, "B owns the target");
        Assert.Contains($"refused {bike.ViewId}", bl.Lines);
        Assert.Equal(1, a.Objects[bike.ViewId].Owner);

        // Now B drives the target, and the master no longer may.
        a.SendPose(target.ViewId, 0f, new Vector3(9, 9, 9), Quaternion.Identity, Vector3.Zero, Vector3.Zero);
        rig.Until(() => rig.HostLog.Any(l => l.Contains($"Pose for view {target.ViewId}, which actor 1 does not own", StringComparison.Ordinal)), "A's pose refused");
        b.SendPose(target.ViewId, 0f, new Vector3(1, 1, 1), Quaternion.Identity, Vector3.Zero, Vector3.Zero);
        rig.Until(() => a.Objects[target.ViewId].Position == Vector3.One, "B's pose");
        Assert.NotEqual(new Vector3(9, 9, 9), b.Objects[target.ViewId].Position);
    }

    [Fact]
    public void CallsCarryTheSenderTheHostStampsAndReachTheirReceivers()
    {
        using var rig = new RoomRig();
        var (a, al) = rig.InRoom("A", "R");
        var (b, bl) = rig.InRoom("B", "R");
        var (c, cl) = rig.InRoom("C", "R");
        b.Instantiate("mopo0", Vector3.Zero, Quaternion.Identity);
        rig.Until(() => a.Objects.Count == 1 && c.Objects.Count == 1, "B's bike everywhere");
        var view = a.Objects.Keys.Single();
        a.Call(view, "startracee", RoomTarget.All, [RoomValue.Of(2)]);
        // Calls from different clients travel over separate connections with no order between
        // them, so each is awaited before the next is sent. All reaches A, B and C, the caller
        // included; Others from C adds one for A and B; Master adds one for A. That gives 3, 2 and
        // 1.
        rig.Until(() => cl.Calls.Count == 1, "the first call");
        c.Call(view, "others", RoomTarget.Others, [RoomValue.Of(1.5f), RoomValue.Of(true), RoomValue.Of("x")]);
        rig.Until(() => al.Calls.Count == 2, "the second call");
        b.Call(view, "master", RoomTarget.Master, []);
        rig.Until(() => al.Calls.Count == 3 && bl.Calls.Count == 2 && cl.Calls.Count == 1, "the calls");
        Assert.Equal(("startracee", 1, 2), (bl.Calls[0].Method, bl.Calls[0].Sender, bl.Calls[0].Args[0].Int));
        Assert.Equal(("others", 3), (bl.Calls[1].Method, bl.Calls[1].Sender));
        Assert.Equal(["1.5", "true", "x"], bl.Calls[1].Args.Select(x => x.ToString()));
        Assert.Equal(["startracee", "others", "master"], al.Calls.Select(x => x.Method));
        Assert.Equal(["startracee"], cl.Calls.Select(x => x.Method));
    }

    [Fact]
    public void AnInactivePlayerKeepsItsSeatOwnsNothingAndIsListedNowhere()
    {
        using var rig = new RoomRig();
        // max counts only for A, who creates the room; InRoom does not use it for B, who joins.
        var (a, al) = rig.InRoom("A", "R", max: 2);
        var (b, _) = rig.InRoom("B", "R", max: 2);
        b.SetLocalScore(7);
        b.Instantiate("mopo0", Vector3.Zero, Quaternion.Identity);
        rig.Until(() => a.Objects.Count == 1, "B's bike");
        b.LeaveRoom(becomeInactive: true);
        rig.Until(() => !b.InRoom && a.PlayerList.Count == 1 && a.Objects.Count == 0, "B inactive");
        var (c, cl) = rig.Connect("C");
        c.JoinRoom("R");
        rig.Until(() => cl.Lines.Count > 1, "C's answer");
        // A lists one player, yet the inactive B still takes up the second of the two places.
        Assert.Equal("join failed the room is full", cl.Lines[^1]);
        b.JoinRoom("R");
        rig.Until(() => b.InRoom, "B back");
        // Coming back gives B its old actor number and the score it left with, not a new seat.
        Assert.Equal((2, 7), (b.LocalActor, b.LocalScore));
    }

    [Fact]
    public void AClientDroppingMidRaceLosesItsObjectsAndHandsOnTheMasterWhileRoomObjectsStay()
    {
        using var rig = new RoomRig(timeoutMs: 600);
        var (a, _) = rig.InRoom("A", "R");
        var (b, bl) = rig.InRoom("B", "R");
        a.Instantiate("mopo0", Vector3.Zero, Quaternion.Identity);
        a.Instantiate("multivalot", Vector3.Zero, Quaternion.Identity, roomObject: true);
        rig.Until(() => b.Objects.Count == 2, "A's objects on B");

        // A stops answering without saying goodbye: only the timeout notices.
        a.Events = null;
        // The manager is private and is reached by its field name, so renaming net in RoomClient
        // breaks this test at run time and not at compile time.
        var field = typeof(RoomClient).GetField("net", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!;
        ((LiteNetLib.LiteNetManager)field.GetValue(a)!).Stop(false);
        // Allows 8000 ms, well beyond the 600 ms timeout. One object left means that A's bike is
        // gone and the room object has outlived the stay of the player who made it.
        rig.Until(() => b.IsMasterClient && b.Objects.Count == 1, "B master with the room object: " + string.Join(",", bl.Lines), ms: 8000);
        Assert.True(b.Objects.Values.Single().IsRoomObject);
        Assert.Contains("master 2", bl.Lines);
        Assert.Contains("player left 1", bl.Lines);
    }
}
