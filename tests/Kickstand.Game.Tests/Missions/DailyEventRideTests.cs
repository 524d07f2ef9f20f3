/*
 * Checks the daily event from the weekday that picks it to the score at the finish. Ride starts
 * the town with a set clock and waits until the bike is ready; the event itself starts a little
 * later, so tests that need it wait for Daily.Started as well. A finish is played by sending
 * "maalissa" to the event object, which writes the score text. The last test needs no ride and
 * computes scores from fields set by hand.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Tests.Rides;

namespace Kickstand.Game.Tests.Missions;

/// <summary>The daily-event ride: scene 1 with "maa" 0 and "dailyevent" 1 at a set local clock, offline.</summary>
public sealed class DailyEventRideTests
{
    /// <summary>
    /// Searches the scene on each use and throws when the event object is missing, so the test
    /// without an event looks the object up by name instead.
    /// </summary>
    private static dailyeventtiaa Daily => SceneObject.Find(dailyeventtiaa.ObjectName)!.GetComponent<dailyeventtiaa>()!;

    private static RideSceneHost Ride(DateTime local, bool daily = true)
    {
        var host = new RideSceneHost("1", () =>
        {
            Settings.SetInt(Keys.Maa, 0);
            Settings.SetInt(dailyeventtiaa.EnabledKey, daily ? 1 : 0);
        }, rt => rt.Clock.Set(local));
        host.RunUntil(() => host.BikeControl.ready == 1, 200, "ready = 1");
        return host;
    }

    /// <summary>
    /// 6 January 2025 is a Monday, so days 6 to 12 cover one week from Monday to Sunday. Noon keeps
    /// the date well away from midnight.
    /// </summary>
    private static DateTime Day(int january) => new(2025, 1, january, 12, 0, 0);

    [Fact]
    public void A_free_world_ride_builds_no_event()
    {
        using var host = Ride(Day(8), daily: false);
        Assert.Null(SceneObject.Find(dailyeventtiaa.ObjectName));
        Assert.Null(SceneObject.Find("dailymaali"));
    }

    /// <summary>
    /// The event number counts weekdays from Monday as 0. The last value is the index of the one
    /// active scenery child; -1 matches no index, so on Tuesday all three must be off.
    /// </summary>
    [Theory]
    [InlineData(6, 0, 0)]
    [InlineData(7, 1, -1)]
    [InlineData(8, 2, 2)]
    [InlineData(9, 3, 2)]
    [InlineData(10, 4, 2)]
    [InlineData(11, 5, 2)]
    [InlineData(12, 6, 1)]
    public void Each_weekday_shows_its_event_and_prepares_the_bike(int january, int number, int scenery)
    {
        using var host = Ride(Day(january));
        var start = host.BikeControl;
        // Kept from before the event starts, as the base for the Friday bonuses checked below.
        var wheelie = start.wheeliearvoalkup;
        var grip = start.gripalkup;
        host.RunUntil(() => Daily.Started, 50, "the weekday answer");
        Assert.Equal(number, Daily.eventnumberis);
        Assert.Equal(dailyeventtiaa.Texts[number], CrashHost.TextOf("current wheelie"));
        var root = SceneObject.Find(dailyeventtiaa.ObjectName)!.Transform;
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(i == scenery, root.GetChild(i).SceneObject.ActiveSelf);
        }

        // Gives the event time to prepare the bike, which is then looked up again.
        host.Steps(10);
        var bike = host.BikeControl;
        // Events 0 and 6 share one flag, and event 5 sets none of these. Friday's event 4 adds the
        // passenger, 30 to the wheelie value and 50 to the grip; Wednesday's event 2 adds the
        // trailer.
        Assert.Equal(number is 0 or 6 ? 1 : 0, bike.isnopeusevent);
        Assert.Equal(number == 1 ? 1 : 0, bike.isendoevent);
        Assert.Equal(number == 3 ? 1 : 0, bike.isdriftingevent);
        Assert.Equal(number == 4 ? 1 : 0, bike.iswheelievent);
        Assert.Equal(number == 4 ? 1 : 0, bike.kyydissa);
        Assert.Equal(number == 4 ? wheelie + 30 : wheelie, bike.wheeliearvo);
        Assert.Equal(number == 4 ? grip + 50 : grip, bike.grip);
        Assert.Equal(number == 4, SceneObject.Find("kyytilainen") is not null);
        Assert.Equal(number == 2, SceneObject.Find("trailer") is not null);
        // The bike starts at the event's start on the grass west of the town.
        Assert.InRange(Vector3.Distance(host.Bike!.Transform.Position, TownScene.DailyStart), 0f, 3f);
    }

    [Fact]
    public void A_delivery_finish_scores_boxes_cones_and_time_and_a_weaker_run_replaces_the_day()
    {
        using var host = Ride(Day(8));
        host.RunUntil(() => SceneObject.Find("trailer") is not null, 200, "the trailer");
        // Twenty seconds from the component's creation: one hundred ticks of the time bonus.
        var created = host.Runtime.Time.FixedStepCount;
        // Each call costs 100 points, so the two make the -200 in the score text.
        Daily.miinusta();
        Daily.miinusta();
        // Runs up to fixed step 1000 in total, however many steps the start of the ride took.
        host.Steps(1000 - (int)host.Runtime.Time.FixedStepCount);
        Assert.Equal(4900f, Daily.timebonus);
        var boxes = SceneObject.Find("trailer")!.GetComponent<trailer>()!.cratesin;
        Daily.SceneObject.SendMessage("maalissa");
        // The boxes are counted from the trailer, since some may have dropped on the way. With all
        // four the total would be 4900 - 200 + 4000 = 8700.
        var total = 4900f - 200f + (1000f * boxes);
        Assert.Equal($"Box bonus: {1000 * boxes}\nCone minus points: -200\nTime bonus: 4900\nTotal: {total}", CrashHost.TextOf("myscore"));
        Assert.Equal(total, host.Runtime.Settings.GetFloat("endlessrecord2apacket"));
        // Without a saved name the board asks for one.
        Assert.Equal(Vector3.Zero, SceneObject.Find("namemenu")!.Transform.LocalPosition);

        // No step runs between the finishes, so one more cone makes the sole difference. The lower
        // total replaces the higher one: the key holds the latest run, not the best.
        Daily.miinusta();
        Daily.SceneObject.SendMessage("maalissa");
        Assert.Equal(total - 100f, host.Runtime.Settings.GetFloat("endlessrecord2apacket"));
        _ = created;
    }

    [Fact]
    public void The_countdown_runs_thirty_seconds_and_the_rider_falls()
    {
        using var host = Ride(Day(6));
        host.RunUntil(() => Daily.Started, 50, "the weekday answer");
        host.Steps(2);
        var countdown = SceneObject.Find("longjump")!.GetComponent<dailyevent>()!;
        // Exactly one of the first four children is switched on.
        Assert.Single(Enumerable.Range(0, 4), i => countdown.Transform.GetChild(i).SceneObject.ActiveSelf);
        Assert.NotNull(SceneObject.Find("rampplace"));
        Assert.Equal(countdown.mytime.ToString("#.#", System.Globalization.CultureInfo.InvariantCulture) + " S. time left", CrashHost.TextOf("timeattacktext"));
        // The countdown has already run for some steps. Dividing the time used by the step length
        // gives their number, so the sum below does not depend on how long the start took.
        var stepped = (int)MathF.Round((dailyevent.Limit - countdown.mytime) / dailyevent.Step);
        var rest = host.RunUntil(() => SceneObject.Find("longjump") is null, 1600, "the countdown's end");
        Assert.Equal(1451, stepped + rest);
        // Either sign of a fall is enough: the rider is detached from the bike, or the bike is no
        // longer ready.
        Assert.True(CrashHost.TheRider.Transform.Parent is null || host.BikeControl.ready == 0);
    }

    [Fact]
    public void A_finish_switches_the_countdown_off()
    {
        using var host = Ride(Day(12));
        host.RunUntil(() => Daily.Started, 50, "the weekday answer");
        host.Steps(2);
        Daily.SceneObject.SendMessage("maalissa");
        // The number after the colon is blank here, whereas the same event with 37.2 points prints
        // 37 in the score table below.
        Assert.Equal("\nTotal: ", CrashHost.TextOf("myscore"));
        host.Steps(3);
        Assert.Null(SceneObject.Find("speedstraight"));
    }

    [Theory]
    [InlineData(5, 30f, 0, "\nCone minus points: 0\nTime bonus: 4850\nTotal: 4850")]
    [InlineData(3, 20f, -100, "Drifting points: 1200\nCone minus points: -100\nTime bonus: 4900\nTotal: 6000")]
    [InlineData(4, 20f, 0, "Wheelie points: 1200\nCone minus points: 0\nTime bonus: 4900\nTotal: 6100")]
    [InlineData(1, 20f, 0, "Total points: 37M.")]
    [InlineData(6, 20f, 0, "\nTotal: 37")]
    public void The_score_table_by_event(int number, float seconds, int cones, string text)
    {
        // The score computed from the component's fields as the bike and the timer leave them.
        using var rt = new Runtime();
        using var scope = rt.MakeCurrent();
        var daily = new SceneObject("dailyevent").AddComponent<dailyeventtiaa>();
        daily.eventnumberis = number;
        // The bonus loses 5 points a second, so 30 s leaves 4850 and 20 s leaves 4900. With 1200
        // drifting points and one cone, event 3 gives 1200 - 100 + 4900 = 6000. Events 1 and 6
        // print totalpoints without its fraction and ignore the rest.
        daily.timebonus = 5000f - (seconds * 5f);
        daily.minuspoints = cones;
        daily.playpoints = 1200f;
        daily.totalpoints = 37.2f;
        Assert.Equal(text, daily.Score());
    }
}
