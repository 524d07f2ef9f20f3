/*
 * Checks what the bike does on touching a zone, which it picks by the zone's name or tag:
 * messages, coins, room score, event points and changes to its own fields. Ready builds the lab,
 * Zone puts a trigger box over the bike with a MessageProbe on it, and Hold or a plain step lets
 * the contact happen. Fields and receivers that a rule reads are set before that step. The outcome
 * is read from the probes, Settings, the in-process room and the bike.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;
using Kickstand.Services.Rooms;

namespace Kickstand.Game.Tests.Bike;

/// <summary>
/// The zone rules with fixture zones (a trigger box round the bike, named and tagged as a level would) whose receivers
/// are <see cref="MessageProbe"/>s; the bike's speed is set through its body's velocity.
/// </summary>
public class ZoneRuleTests
{
    /// <summary>
    /// Popups are found as instances of the template, whose object names end in "(Clone)", and are
    /// compared by their text.
    /// </summary>
    private static List<string> Popups() =>
        SceneObject.FindAll(RideTemplates.Popup + "(Clone)").Select(p => p.GetComponent<Text>()!.Value).ToList();

    private static BikeLabHost Ready(Action? preset = null)
    {
        var host = new BikeLabHost(preset: preset);
        host.UntilReady();
        return host;
    }

    private static (SceneObject Zone, MessageProbe Probe) Zone(BikeLabHost host, string name, string tag = "Untagged")
    {
        var zone = new SceneObject(name) { Tag = tag };
        // The centre lies 3 ahead of the bike, and a unit box scaled to 8 reaches 4 back from it,
        // so the bike is inside from the first step.
        zone.Transform.Position = host.Bike.Transform.Position + (host.Bike.Transform.Forward * 3f);
        zone.Transform.LocalScale = new Vector3(8f, 6f, 8f);
        zone.AddComponent<BoxCollider>().IsTrigger = true;
        return (zone, zone.AddComponent<MessageProbe>());
    }

    /// <summary>
    /// Velocity is written again before every step, so physics cannot wear the speed down. The
    /// bike's speed reads 2.5 times its body's velocity: 45 needs 18. The eachStep callback does
    /// the same for values such as Wheelie, which would otherwise relax between steps.
    /// </summary>
    private static void Hold(BikeLabHost host, float speed, int steps, Action? eachStep = null)
    {
        for (var i = 0; i < steps; i++)
        {
            host.Body.Velocity = host.Bike.Transform.Forward * (speed / 2.5f);
            eachStep?.Invoke();
            host.Steps(1);
        }
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void ACheckpointGoesToTheDriftFinishOnDriftLevels(int level, bool drift)
    {
        using var host = Ready();
        var finish = new SceneObject("driftmaali");
        var finishProbe = finish.AddComponent<MessageProbe>();
        host.Bike.driftmaalia = finish;
        host.Bike.maa = level;
        var (_, checkpoint) = Zone(host, "checkpoint");
        Hold(host, 0f, 3);
        // Levels 2 and 3 send the checkpoint to the drift finish and nothing to the zone; level 1
        // does the reverse. Three steps inside the box still give a single message.
        Assert.Equal(drift ? ["checkpointnow"] : [], finishProbe.Received);
        Assert.Equal(drift ? [] : ["hitnow"], checkpoint.Received);
    }

    [Fact]
    public void TheOnlineTaxiTargetPaysFiveThousandAndRaisesTheRoomScore()
    {
        var room = new InProcessRoom();
        using var host = Ready(() => RoomConnection.Use(Runtime.Current, room));
        room.Join("x1t-test", "me");
        host.Bike.ismultiplayer = 1;
        var (_, target) = Zone(host, "multikohde(Clone)");
        Hold(host, 0f, 3);
        Assert.Equal(5000, Settings.GetInt(Keys.Coins));
        Assert.Contains("+5000 Coins", Popups());
        Assert.Equal(["otakyytiin"], target.Received);
        // The reward counts twice, as 5000 coins and as 5000 on the room score.
        Assert.Equal(5000, room.LocalScore);
    }

    [Theory]
    [InlineData(19.9f, null)]
    [InlineData(23.44f, "My Lap time: 23.4S.")]
    public void TheLapLineTellsTheRoomAfterTwentySeconds(float clock, string? line)
    {
        var room = new InProcessRoom();
        using var host = Ready(() => RoomConnection.Use(Runtime.Current, room));
        room.Join("x1t-test", "me");
        // A score above zero has to be there first, so that the reset after a told lap can be
        // seen.
        room.SetLocalScore(300);
        var game = new SceneObject(RoomGameManager.ObjectName).AddComponent<RoomGameManager>();
        var bike = host.Bike;
        bike.ismultiplayer = 1;
        bike.competitiontimer = clock;
        Zone(host, "pistenollaus");
        host.Steps(1);
        Assert.Equal(line ?? "ee", game.mymessage);
        Assert.Equal(line is null ? 300 : 0, room.LocalScore);
        // The timer may advance during the step, so it is compared with 19: an untold lap stays
        // near 19.9, while a told one has been set back. The time itself is told to one decimal,
        // 23.44 as 23.4.
        Assert.Equal(line is null, bike.competitiontimer > 19f);
    }

    [Fact]
    public void TheDriftFinishTakesTheRunningDriftFirst()
    {
        using var host = Ready();
        var finish = new SceneObject("finish").AddComponent<driftmaali>();
        var bike = host.Bike;
        bike.driftmaalia = finish.SceneObject;
        bike.suttaa = 1;
        // An open throttle keeps the drift running, so that it is the zone which ends it.
        bike.accelFwd = 1f;
        bike.suttauslaskuri2 = 10f;
        var (_, zone) = Zone(host, "driftmaali");
        host.Steps(1);
        // The 10 points of the running drift reach the finish as 10 * 2.9 = 29 in the same step in
        // which the zone gets its "startrace".
        Assert.Equal(29f, finish.score, 0);
        Assert.Equal(["startrace"], zone.Received);
    }

    /// <summary>
    /// Either condition is enough: 45 without a wheelie, or 30 with the wheel up at 5. At 30 on
    /// both wheels there is no picture and speedis stays 0.
    /// </summary>
    [Theory]
    [InlineData(45f, 0f, true)]
    [InlineData(30f, 5f, true)]
    [InlineData(30f, 0f, false)]
    public void TheSpeedCameraTakesFastBikesAndWheelies(float speed, float wheelie, bool shot)
    {
        using var host = Ready();
        var (zone, probe) = Zone(host, "nopeuskamera");
        var camera = zone.AddComponent<nopeuskamera>();
        Hold(host, speed, 3, () => host.Bike.Wheelie = wheelie);
        Assert.Equal(shot ? ["otakuva"] : [], probe.Received);
        Assert.Equal(shot ? speed : 0f, camera.speedis, 1);
    }

    /// <summary>
    /// A wheelie of 12 makes the speed, 45, the event's score. At 5 the earlier 77 stays, yet the
    /// event ends and the picture is taken all the same.
    /// </summary>
    [Theory]
    [InlineData(12f, 45f)]
    [InlineData(5f, 77f)]
    public void TheSpeedCameraEventEndsAtTheCamera(float wheelie, float points)
    {
        using var host = Ready();
        // A Sunday: the event's own weekday lookup agrees that this is the wheelie-speed event.
        host.Runtime.Clock.Set(new DateTime(2025, 1, 12, 12, 0, 0));
        var daily = new SceneObject(dailyeventtiaa.ObjectName).AddComponent<dailyeventtiaa>();
        daily.eventnumberis = 6;
        var dailyProbe = daily.SceneObject.AddComponent<MessageProbe>();
        daily.totalpoints = 77f;
        host.Bike.isnopeusevent = 1;
        var (_, probe) = Zone(host, "nopeuskamera");
        Hold(host, 45f, 3, () => host.Bike.Wheelie = wheelie);
        Assert.Equal(points, daily.totalpoints, 1);
        Assert.Equal(["maalissa"], dailyProbe.Received);
        Assert.Equal(["otakuva"], probe.Received);
        Assert.Equal(0, host.Bike.ready);
        Assert.Equal(Vector3.Zero, SceneObject.Find("gamemenu")!.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(26, 0)]
    [InlineData(27, 0)]
    public void APoliceZoneCatchesOnlyOtherBikesAndTheCallCarriesItsSender(int model, int calls)
    {
        var room = new InProcessRoom();
        using var host = Ready(() => RoomConnection.Use(Runtime.Current, room));
        room.Join("x1t-test", "me");
        host.Bike.ismultiplayer = 1;
        host.Bike.mopo = model;
        var car = new SceneObject("policecarmulti");
        var (zone, _) = Zone(host, "catch", "police");
        // keepWorld leaves the box over the bike when it gets its parent. The call is addressed to
        // that parent's name, so the zone has to hang under the car.
        zone.Transform.SetParent(car.Transform, keepWorld: true);
        host.Steps(2);
        var sent = room.Calls.Where(c => c.Name == "CallAll:poliisikaato").ToList();
        Assert.Equal(calls, sent.Count);
        // Bike model 0 is caught once over the two steps, with the local player "me" as sender;
        // models 26 and 27 send nothing.
        if (calls == 1)
        {
            Assert.Equal(("policecarmulti", "me"), (sent[0].Target, sent[0].Sender));
        }
    }

    [Fact]
    public void OnlyTheFirstMatchingRuleRuns()
    {
        using var host = Ready();
        // The zone fits two rules, "checkpoint" by name and "car" by tag. One "hitnow" and no
        // coins show that the search stops at the first.
        var (_, probe) = Zone(host, "checkpoint", "car");
        Hold(host, 30f, 3, () => host.Bike.Wheelie = 30f);
        Assert.Equal(["hitnow"], probe.Received);
        Assert.Equal(0, Settings.GetInt(Keys.Coins));
    }

    /// <summary>
    /// The pick-up needs a speed below 2, with 2 itself too fast, and nobody aboard.
    /// </summary>
    [Theory]
    [InlineData(1.9f, 0, true)]
    [InlineData(2f, 0, false)]
    [InlineData(1.9f, 1, false)]
    public void StoppingInTheTaxiPlacePicksUpAPassenger(float speed, int aboard, bool picked)
    {
        using var host = Ready();
        var bike = host.Bike;
        bike.kyydissa = aboard;
        var stats = (bike.wheeliearvo, bike.grip);
        var (_, probe) = Zone(host, "taxiplace");
        Hold(host, speed, 3);
        Assert.Equal(picked ? ["otakyytiin"] : [], probe.Received);
        // A passenger adds 30 to wheeliearvo and 50 to grip; without a pick-up both keep their
        // values.
        Assert.Equal(picked ? (stats.wheeliearvo + 30, stats.grip + 50) : stats, (bike.wheeliearvo, bike.grip));
    }

    [Theory]
    [InlineData(1.9f, 1, true)]
    [InlineData(2f, 1, false)]
    [InlineData(1.9f, 0, false)]
    public void StoppingAtTheTaxiGoalDeliversThePassenger(float speed, int aboard, bool delivered)
    {
        // The task setting is stored before the lab starts, and the delivery then moves that
        // task's progress from 0 to 1.
        using var host = Ready(() => Settings.SetInt(Keys.TaskEvent(2), 5));
        var bike = host.Bike;
        bike.kyydissa = aboard;
        var pickUp = new SceneObject("taxiplace").AddComponent<taxiplace>();
        pickUp.kyydissa = 1;
        var stats = (bike.wheeliearvo, bike.grip);
        var (_, probe) = Zone(host, "taxigoal");
        Hold(host, speed, 3);
        Assert.Equal(delivered ? ["viemaaliin"] : [], probe.Received);
        Assert.Equal(delivered ? 5000 : 0, Settings.GetInt(Keys.Coins));
        Assert.Equal(delivered ? 0 : 1, pickUp.kyydissa);
        Assert.Equal(delivered, Popups().Contains("+5000 Taxi Coins"));
        // The delivery takes back what a pick-up adds. The passenger was put aboard by writing the
        // field, with no pick-up before, so both values end below where they began.
        Assert.Equal(delivered ? (stats.wheeliearvo - 30, stats.grip - 50) : stats, (bike.wheeliearvo, bike.grip));
        Assert.Equal(delivered ? 1f : 0f, Settings.GetFloat(Keys.TaskProgress(2)));
    }

    [Fact]
    public void StoppingInTheTransportPlaceStartsTheDeliveryWithTheNearChase()
    {
        using var host = Ready();
        var (_, probe) = Zone(host, "transportplace");
        Hold(host, 0f, 2);
        var camera = SceneObject.Find("Main Camera")!.GetComponent<BikeCamera>()!;
        Assert.Equal(["aloita"], probe.Received);
        Assert.Equal(1, host.Bike.kuskaa);
        // Camera switch 0 with distance 5 and height 2 is the near chase view that the delivery
        // starts with.
        Assert.Equal((0, 5f, 2f), (camera.Switch, camera.distance, camera.height));
    }

    /// <summary>
    /// The flag decides which value counts, since both are set in either row: a drift of 10 gives
    /// 10 * 3 = 30, while the wheelie event adds mytime, 4, as it is.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 30f)]
    [InlineData(0, 1, 4f)]
    public void TheDailyFinishAddsTheEventsPointsAndEndsIt(int drifting, int wheelie, float points)
    {
        using var host = Ready();
        var daily = new SceneObject(dailyeventtiaa.ObjectName).AddComponent<dailyeventtiaa>();
        var probe = daily.SceneObject.AddComponent<MessageProbe>();
        var bike = host.Bike;
        bike.isdriftingevent = drifting;
        bike.iswheelievent = wheelie;
        bike.suttauslaskuri2 = 10f;
        bike.mytime = 4f;
        Zone(host, "dailymaali");
        host.Steps(1);
        Assert.Equal(points, daily.playpoints, 1);
        Assert.Equal(["maalissa"], probe.Received);
        Assert.Equal(0, bike.ready);
    }

    [Fact]
    public void TheWheelieRaceFinishTellsTheRace()
    {
        // The setting that marks a wheelie challenge is in place before the bike starts.
        using var host = Ready(() => Settings.SetInt("iswheeliechallenge", 1));
        var race = new SceneObject("wheeliechallenge").AddComponent<MessageProbe>();
        Zone(host, "haastemaali");
        host.Steps(1);
        // The message goes to the object named "wheeliechallenge", not to the zone that was
        // touched, and the ride ends with ready at 0.
        Assert.Equal(["itsemaalissa"], race.Received);
        Assert.Equal(0, host.Bike.ready);
        Assert.False(Settings.HasKey("haasterata"));
    }
}
