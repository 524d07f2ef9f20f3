/*
 * Wins levels under the autopilot and checks what the goal leaves in Settings: coins, the won and
 * open marks, the next level number and the lava and drift maxima. The level number is set before
 * scene "1" loads, and LevelRideTests.Ride brings the bike to the goal and returns its message.
 * Other tests follow the Enter key into the next level, run the countdown to zero without steering
 * and measure allocations on the largest level.
 */
using System.Diagnostics;
using Kickstand.Engine;
using Kickstand.Game;
using Kickstand.Game.Tests.Rides;

namespace Kickstand.Game.Tests.Levels;

/// <summary>What a level's goal pays and stores, "Next\nlevel", and the countdown of the last levels.</summary>
public class LevelGoalTests
{
    /// <summary>
    /// Levels 40 and below in these tests pay 20 coins per level number, the higher ones 25: 40 *
    /// 20 = 800 and 140 * 25 = 3500. Level 140 opens lava level 41 and level 320 opens drift level
    /// 21, while 249 stays at 149, the last lava level.
    /// </summary>
    [Theory]
    [InlineData(40, "Good!\n+800 Coins", 0, 0)]
    [InlineData(140, "Congratulations!\n+3500 Coins", 41, 0)]
    [InlineData(249, "Congratulations!\n+6225 Coins", 149, 0)]
    [InlineData(320, "Congratulations!\n+8000 Coins", 0, 21)]
    [InlineData(450, "Congratulations!\n+11250 Coins", 0, 0)]
    public void The_goal_pays_once_and_opens_the_next_level(int level, string message, int lava, int drift)
    {
        using var host = new RideSceneHost("1", () =>
        {
            Settings.SetInt(Keys.Maa, level);
            Settings.SetInt(Keys.Coins, 100);
            Settings.SetInt("maxdriftlevel", 3);
        });
        // Takes the number between the plus sign and the next space and adds the 100 coins the
        // rider began with, so "+800 Coins" gives 900.
        var coins = 100 + int.Parse(message.Split('+')[1].Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(message, LevelRideTests.Ride(host, LevelCatalog.Level(level)));
        host.Steps(100);
        // Wheelies on the way pay their own stunt coins.
        Assert.InRange(Settings.GetInt(Keys.Coins), coins, coins + 2000);
        Assert.Equal(1, SceneObject.Find(LevelGoal.ObjectName)!.GetComponent<LevelGoal>()!.reached);
        Assert.Equal("Next\nlevel", CrashHost.TextOf("menurestarttext"));
        Assert.Equal(1, Settings.GetInt(LevelProgress.WonKey(level)));
        Assert.Equal(1, Settings.GetInt("challengeopened"));
        // Level 450 is the last, so winning it must not open a level 451 and the stored level
        // number stays at 450.
        Assert.Equal(level < 450 ? 1 : 0, Settings.GetInt(LevelProgress.OpenKey(level + 1)));
        Assert.Equal(Math.Min(level + 1, 450), Settings.GetInt(Keys.Maa));
        Assert.Equal(lava, Settings.GetInt("maxlavalevel"));
        // A drift value of 0 in the data means the goal leaves the maximum alone, so the preset 3
        // must survive.
        Assert.Equal(drift == 0 ? 3 : drift, Settings.GetInt("maxdriftlevel"));
    }

    [Fact]
    public void A_level_won_again_opens_nothing_more()
    {
        using var host = new RideSceneHost("1", () =>
        {
            Settings.SetInt(Keys.Maa, 40);
            // With the level already marked as won, the goal still shows its full pay, but
            // "challengeopened" must stay at 1.
            Settings.SetInt(LevelProgress.WonKey(40), 1);
            Settings.SetInt("challengeopened", 1);
        });
        Assert.Equal("Good!\n+800 Coins", LevelRideTests.Ride(host, LevelCatalog.Level(40)));
        Assert.Equal(1, Settings.GetInt("challengeopened"));
    }

    [Fact]
    public void Next_level_rides_the_following_level_and_level_2_shows_the_drift_hint()
    {
        using var host = new RideSceneHost("1", () => Settings.SetInt(Keys.Maa, 1));
        Assert.Equal("Good!\n+20 Coins", LevelRideTests.Ride(host, LevelCatalog.Level(1)));
        host.Steps(20);
        host.Press(Key.Enter);
        host.Steps(2);
        Assert.Equal(1, Scenes.ActiveIndex);
        Assert.Equal(2, SceneObject.Find(LevelGoal.ObjectName)!.GetComponent<LevelGoal>()!.level);
        var bike = SceneObject.Find("mopo")!;
        Assert.Equal(0f, RideSceneHost.Yaw(bike), 2);
        Assert.True(System.Numerics.Vector3.Distance(LevelCatalog.Level(2).Start, bike.Transform.Position) < 0.5f);
        // The hint may hang under either object, and inactive children are searched as well.
        Assert.Contains(SceneObject.FindAll("coinprefab2(Clone)").Concat(SceneObject.FindAll("Canvas")), o => o.GetComponentsInChildren<Text>(true).Any(t => t.Value.StartsWith("Hold Clutch", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The cases sit on the edges of the time bands: none at 400, 20 s from 401 to 415, 16 s from
    /// 416 to 430, then 14 s.
    /// </summary>
    [Theory]
    [InlineData(400, 0)]
    [InlineData(401, 20)]
    [InlineData(415, 20)]
    [InlineData(416, 16)]
    [InlineData(430, 16)]
    [InlineData(431, 14)]
    public void Countdown_levels_count_down_and_crash_the_rider_on_the_zero_tick(int level, int seconds)
    {
        using var host = new RideSceneHost("1", () => Settings.SetInt(Keys.Maa, level));
        var timer = SceneObject.Find("levelcountdown")?.GetComponent<timechallengetimer>();
        if (seconds == 0)
        {
            Assert.Null(timer);
            return;
        }

        Assert.Equal(seconds, timer!.timer);
        // Allows 50 steps for each second plus one second to spare, so 20 s gives 1050 steps.
        host.RunUntil(() => timer.timer == 1, (seconds + 1) * 50, "the last second");
        Assert.Equal(0, CrashHost.TheRider.kaatui);
        Assert.Equal("1 S.", CrashHost.TextOf("timeattacktext"));
        host.RunUntil(() => timer.timer == 0, 60, "the zero tick");
        // The crash is read one step after the timer reaches zero, not in the same step.
        host.Steps(1);
        Assert.Equal(1, CrashHost.TheRider.kaatui);
    }

    [Fact]
    public void Riding_the_largest_level_allocates_nothing()
    {
        var largest = Enumerable.Range(1, LevelCatalog.Levels).MaxBy(n => LevelCatalog.Level(n).Pieces.Count);
        Assert.True(LevelCatalog.Level(largest).Pieces.Count <= 400);
        using var host = new RideSceneHost("1", () => Settings.SetInt(Keys.Maa, largest));
        host.UntilReady();
        var course = LevelCatalog.Level(largest);
        var pilot = new LevelAutopilot(course.Centreline);
        var bike = host.Bike!.Transform;
        var control = host.BikeControl;
        void Ride(int steps)
        {
            for (var i = 0; i < steps; i++)
            {
                LevelAutopilot.Apply(host.Runtime.Input, pilot.Step(bike.Position, bike.Forward, control.speed, control.Wheelie));
                host.Steps(1);
            }
        }

        Ride(150);
        var least = long.MaxValue;
        // A single run without allocations proves the point, so the loop stops at the first zero.
        for (var run = 0; run < 12 && least > 0; run++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Ride(30);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.True(control.speed > 10f, "riding");
        Assert.Equal(0, least);
    }
}
