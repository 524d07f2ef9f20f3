/*
 * Steers the bike along a course's centreline and judges how the ride ends. Ride is the shared
 * driver for levels, used by LevelGoalTests too: it waits for readiness, then alternates between
 * checking the outcome and applying one autopilot step. The challenge track test runs its own
 * loop, since it ends when the bike stops taking input and stores its progress under other keys.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;
using Kickstand.Game.Tests.Rides;

namespace Kickstand.Game.Tests.Levels;

/// <summary>Model 0 on stock stats rides levels and challenge tracks to their goals under the autopilot.</summary>
public class LevelRideTests
{
    /// <summary>Rides with the autopilot until the goal's message shows; fails on a crash, a reset or the step limit.</summary>
    internal static string Ride(RideSceneHost host, Course course, int maxSteps = 9000)
    {
        host.UntilReady();
        Physics.SyncTransforms();
        var pilot = new LevelAutopilot(course.Centreline);
        var bike = host.Bike!.Transform;
        var control = host.BikeControl;
        var rider = CrashHost.TheRider;
        var start = course.Start;
        // Turns true once the bike has been at least 1 m from the start and then stays true.
        // Without it the first steps, which begin at the start, would look like a reset.
        var left = false;
        for (var i = 0; i < maxSteps; i++)
        {
            // The flag goes to 1 at the goal as well as in a crash; isgoal tells which. The
            // message is read first because it is the return value when the goal was reached.
            if (rider.kaatui == 1)
            {
                var message = CrashHost.TextOf("menuinfoa");
                Assert.True(rider.isgoal != 0, $"level {course.Number}: crashed at line point {pilot.Nearest}/{course.Centreline.Count} ({bike.Position}), step {i}, \"{CrashHost.TextOf("menutextia1")}\"");
                return message;
            }

            // A fall onto the reset ground puts the bike back at the start.
            var near = Vector3.Distance(bike.Position, start) < 1f;
            // Being back at the start counts as a fall only after the pilot has passed line point
            // 20, so slow progress at the beginning does not fail the ride.
            Assert.False(left && near && pilot.Nearest > 20, $"level {course.Number}: fell off after line point {pilot.Nearest}, step {i}");
            left |= !near;

            // One input per physics step, worked out from the position and speed that the previous
            // step left.
            LevelAutopilot.Apply(host.Runtime.Input, pilot.Step(bike.Position, bike.Forward, control.speed, control.Wheelie));
            host.Steps(1);
        }

        Assert.Fail($"level {course.Number}: no goal after {maxSteps} steps, at line point {pilot.Nearest}/{course.Centreline.Count} ({bike.Position})");
        return "";
    }

    [Theory]
    [InlineData(1, "Good!\n+20 Coins")]
    [InlineData(2, "Good!\n+40 Coins")]
    [InlineData(101, "Congratulations!\n+2525 Coins")]
    [InlineData(175, "Congratulations!\n+4375 Coins")]
    [InlineData(249, "Congratulations!\n+6225 Coins")]
    [InlineData(301, "Congratulations!\n+7525 Coins")]
    [InlineData(335, "Congratulations!\n+8375 Coins")]
    [InlineData(401, "Congratulations!\n+10025 Coins")]
    [InlineData(450, "Congratulations!\n+11250 Coins")]
    public void Model_0_rides_the_level_to_its_goal(int level, string message)
    {
        using var host = new RideSceneHost("1", () => Settings.SetInt(Keys.Maa, level));
        Assert.Equal(message, Ride(host, LevelCatalog.Level(level)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(24)]
    [InlineData(25)]
    [InlineData(74)]
    [InlineData(75)]
    public void Model_0_rides_the_challenge_track_to_its_finish_and_the_next_is_offered(int haasterata)
    {
        using var host = new RideSceneHost("13", () =>
        {
            Settings.SetInt("haasterata", haasterata);
            Settings.SetInt("maxhaasterata", haasterata);
            Settings.SetInt(Keys.Maa, 13);
        });
        host.UntilReady();
        var lava = SceneObject.FindAllWithTag("lava").Count;
        // Indexes 0 to 24 expect no lava, 25 to 49 two pieces and 50 to 74 four. From 75 on the
        // count is compared with itself, and the block below sets the real requirement.
        Assert.Equal(haasterata switch { < 25 => 0, < 50 => 2, < 75 => 4, _ => SceneObject.FindAllWithTag("lava").Count }, lava);
        if (haasterata >= 75)
        {
            Assert.True(lava >= 4, "every Street deck is lava");
            Assert.Empty(SceneObject.FindAllWithTag("Street"));
        }

        var rider = CrashHost.TheRider;
        // The 25 layouts repeat every round, so index 74 rides track 24 and index 75 rides track 0
        // again.
        var pilot = new LevelAutopilot(LevelCatalog.Track(haasterata % 25).Centreline);
        var bike = host.Bike!.Transform;
        host.RunUntil(() =>
        {
            // Asserting inside the condition stops the ride at the crash and names the place,
            // instead of letting it wait out the step limit.
            Assert.True(rider.kaatui == 0, $"track {haasterata}: crashed at line point {pilot.Nearest} ({bike.Position}) \"{CrashHost.TextOf("menutextia1")}\"");
            LevelAutopilot.Apply(host.Runtime.Input, pilot.Step(bike.Position, bike.Forward, host.BikeControl.speed, host.BikeControl.Wheelie));
            return host.BikeControl.ready == 0;
        }, 9000, "the challenge finish");
        Assert.Equal("Level Complete!", CrashHost.TextOf("menutextia1"));
        // Both the current and the highest index must move up by one, since the ride was made on
        // the highest one reached.
        Assert.Equal(haasterata + 1, Settings.GetInt("haasterata"));
        Assert.Equal(haasterata + 1, Settings.GetInt("maxhaasterata"));
    }
}
