/*
 * Checks what a finished stunt changes apart from the coins: the daily event's points, the drift
 * finish's score, the online room's score and the chat line. A test readies the bike lab, creates
 * the receiving objects, sets the bike's flags, then ends a stunt through the StuntPayoutTests
 * helpers or by running the lab until a drift pays out. Results are read from the receivers and
 * from Settings, where the coins are kept. MessageProbe, which the zone tests use too, records the
 * messages that reach an object.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;
using Kickstand.Services.Rooms;

namespace Kickstand.Game.Tests.Bike;

/// <summary>
/// Where stunt results go besides the coins, with small fixtures for the objects a daily-event ride, the drift track and
/// an online track carry ("dailyevent", "driftmaali", "GameManager", an in-process room), added to the bike lab; the
/// bike's state is written directly as in <see cref="StuntPayoutTests"/>.
/// </summary>
public class StuntReportTests
{
    private static BikeLabHost Ready(Action? preset = null)
    {
        var host = new BikeLabHost(preset: preset);
        host.UntilReady();
        return host;
    }

    private static dailyeventtiaa DailyEvent() => new SceneObject(dailyeventtiaa.ObjectName).AddComponent<dailyeventtiaa>();

    [Fact]
    public void WheelieEventAddsTheMetresToThePlayPoints()
    {
        using var host = Ready();
        var daily = DailyEvent();
        // Starting from 7 shows that the 12.5 metres are added unscaled to points already held,
        // giving 19.5, and do not replace them.
        daily.playpoints = 7f;
        host.Bike.iswheelievent = 1;
        StuntPayoutTests.EndWheelie(host, 12.5f);
        Assert.Equal(19.5f, daily.playpoints, 3);
    }

    [Fact]
    public void EndoEventEndsTheRideWithTheEndoAsItsScore()
    {
        using var host = Ready();
        // A Tuesday: the event's own weekday lookup agrees that this is the endo event.
        host.Runtime.Clock.Set(new DateTime(2025, 1, 7, 12, 0, 0));
        var daily = DailyEvent();
        daily.eventnumberis = 1;
        var finish = daily.SceneObject.AddComponent<MessageProbe>();
        var menu = SceneObject.Find("gamemenu")!;
        // The menu has to start away from zero, or the later check that it sits at zero would
        // prove nothing.
        Assert.NotEqual(Vector3.Zero, menu.Transform.LocalPosition);
        host.Bike.isendoevent = 1;
        StuntPayoutTests.EndEndo(host, 8.25f);

        Assert.Equal(8.25f, daily.totalpoints);
        Assert.Equal(0, host.Bike.ready);
        Assert.Equal(Vector3.Zero, menu.Transform.LocalPosition);
        Assert.Equal(["maalissa"], finish.Received);
        // 8.25 * 14.9 is 122.925, so the endo still pays its 123 coins beside the event score.
        Assert.Equal(Mathx.RoundToInt(8.25f * 14.9f), Settings.GetInt(Keys.Coins));
    }

    [Fact]
    public void DriftingEventAndDriftTrackTakeTheirShareOfTheDriftScore()
    {
        using var host = Ready();
        var daily = DailyEvent();
        var finish = new SceneObject("driftmaali").AddComponent<driftmaali>();
        var bike = host.Bike;
        bike.isdriftingevent = 1;
        bike.isdriftingtrack = 1;
        bike.driftmaalia = finish.SceneObject;
        bike.suttaa = 1;
        bike.suttauslaskuri = 3f;
        bike.suttauslaskuri2 = 50f;
        // The drift counts as paid once suttaa is back at 0; the callback holds the throttle
        // closed so that the drift comes to an end.
        host.RunUntil(() => bike.suttaa == 0, 60, "the drift payout", () => bike.accelFwd = 0f);

        // The score may move slightly away from 50 before the payout, so it is worked back from
        // the coins, paid at 2.9 a point. With 145 coins it is 50, of which the daily event gets
        // three times, 150, and the drift finish 2.9 times, 145.
        var score = Settings.GetInt(Keys.Coins) / 2.9f;
        Assert.InRange(score, 49.8f, 50.5f);
        Assert.Equal(score * 3f, daily.playpoints, 0);
        Assert.Equal(score * 2.9f, finish.score, 0);
    }

    [Fact]
    public void AbsentEventObjectsMakeTheCallsDoNothing()
    {
        using var host = Ready();
        var bike = host.Bike;
        // The flags name receivers that this test leaves out, and both lengths are beyond the
        // limits for a chat line, so the calls to absent objects are really attempted.
        bike.iswheelievent = 1;
        bike.isendoevent = 1;
        bike.isdriftingtrack = 1;
        bike.ismultiplayer = 1;
        StuntPayoutTests.EndWheelie(host, 1200f);
        StuntPayoutTests.EndEndo(host, 60f);
        // The payouts are rounded one by one: 8280 for the wheelie and 894 for the endo, 9174
        // together.
        Assert.Equal(Mathx.RoundToInt(1200f * 6.9f) + Mathx.RoundToInt(60f * 14.9f), Settings.GetInt(Keys.Coins));
    }

    /// <summary>
    /// Columns are kind, metres, coins and chat line. A wheelie pays 6.9 a metre (1234 gives
    /// 8514.6, so 8515) and an endo 14.9 (51 gives 759.9, so 760). The line needs more than 1000 m
    /// or 50 m, the limits themselves staying silent; for a drift the change lies between 499 and
    /// 501. Zero coins on the drift rows means that the amount is not checked.
    /// </summary>
    public static TheoryData<string, float, int, string?> RoomRows => new()
    {
        { "wheelie", 1234f, 8515, "I did 1234m. Wheelie" },
        { "wheelie", 1000f, 6900, null },
        { "endo", 51f, 760, "I did 51m. Endo" },
        { "endo", 50f, 745, null },
        { "drift", 501f, 0, "I did 501m. Drift" },
        { "drift", 499f, 0, null },
    };

    [Theory]
    [MemberData(nameof(RoomRows))]
    public void OnlineEachPayoutRaisesTheRoomScoreAndLongStuntsGoOutAsChatLines(string kind, float metres, int amount, string? line)
    {
        var room = new InProcessRoom();
        // The preset connects the room while the lab is being set up, so the bike is ready with
        // the connection in place.
        using var host = Ready(preset: () => RoomConnection.Use(Runtime.Current, room));
        room.Join("x1t-test", "user1");
        var manager = new SceneObject(RoomGameManager.ObjectName);
        var game = manager.AddComponent<RoomGameManager>();
        var chat = manager.AddComponent<MessageProbe>();
        var bike = host.Bike;
        bike.ismultiplayer = 1;
        Pay(host, kind, metres);

        var paid = Settings.GetInt(Keys.Coins);
        if (amount > 0)
        {
            Assert.Equal(amount, paid);
        }

        Assert.Equal(paid, room.LocalScore);
        // The room score starts at zero, so one payout makes both numbers of the call equal to the
        // coins paid.
        Assert.Equal(new RoomCall(nameof(IRoom.AddLocalScore), paid, paid), room.Calls[^1]);
        // With no line to send, mymessage still holds "ee", and the manager object gets no
        // "laitaviesti".
        Assert.Equal(line ?? "ee", game.mymessage);
        Assert.Equal(line is null ? [] : ["laitaviesti"], chat.Received);
    }

    [Theory]
    [InlineData("wheelie")]
    [InlineData("endo")]
    [InlineData("drift")]
    public void OfflineNothingReachesTheRoom(string kind)
    {
        var room = new InProcessRoom();
        using var host = Ready(preset: () => RoomConnection.Use(Runtime.Current, room));
        room.Join("x1t-test", "user1");
        var game = new SceneObject(RoomGameManager.ObjectName).AddComponent<RoomGameManager>();
        // 2000 is past the chat limit for all three kinds, so the silence comes from ismultiplayer
        // being left unset, not from a short stunt.
        Pay(host, kind, 2000f);
        Assert.True(Settings.GetInt(Keys.Coins) > 0);
        Assert.Equal([nameof(InProcessRoom.Join)], room.Calls.Select(c => c.Name));
        Assert.Equal("ee", game.mymessage);
    }

    /// <summary>
    /// For a drift, metres goes into suttauslaskuri, the length quoted in the chat line, while the
    /// coins come from suttauslaskuri2, fixed here at 10.
    /// </summary>
    private static void Pay(BikeLabHost host, string kind, float metres)
    {
        var bike = host.Bike;
        switch (kind)
        {
            case "wheelie":
                StuntPayoutTests.EndWheelie(host, metres);
                break;
            case "endo":
                StuntPayoutTests.EndEndo(host, metres);
                break;
            default:
                bike.suttaa = 1;
                bike.suttauslaskuri = metres;
                bike.suttauslaskuri2 = 10f;
                host.RunUntil(() => bike.suttaa == 0, 60, "the drift payout", () => bike.accelFwd = 0f);
                break;
        }
    }
}

/// <summary>Records the messages its object receives, standing in for a receiver that a later part of the game builds.</summary>
internal sealed class MessageProbe : Behaviour
{
    /// <summary>
    /// Keeps arrival order and repeats, so comparing it with a one-item list also proves that the
    /// message came just once.
    /// </summary>
    public List<string> Received { get; } = new();

    /// <summary>
    /// A handler's name is the message it answers, and nameof ties the recorded text to it. A
    /// message without a handler here leaves no trace in Received, so a test for a new one needs a
    /// new method.
    /// </summary>
    public void maalissa() => Received.Add(nameof(maalissa));

    public void laitaviesti() => Received.Add(nameof(laitaviesti));

    public void soitahorn() => Received.Add(nameof(soitahorn));

    public void kuoleenyt() => Received.Add(nameof(kuoleenyt));

    public void miinusta() => Received.Add(nameof(miinusta));

    public void hitnow() => Received.Add(nameof(hitnow));

    public void checkpointnow() => Received.Add(nameof(checkpointnow));

    public void startrace() => Received.Add(nameof(startrace));

    public void otakyytiin() => Received.Add(nameof(otakyytiin));

    public void otakuva() => Received.Add(nameof(otakuva));

    public void koskee() => Received.Add(nameof(koskee));

    public void itsemaalissa() => Received.Add(nameof(itsemaalissa));

    public void viemaaliin() => Received.Add(nameof(viemaaliin));

    public void aloita() => Received.Add(nameof(aloita));
}
