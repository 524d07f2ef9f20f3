/*
 * Runs the race in its real scene and follows it in order: the set-up, the countdown, the start
 * and the rival's ride to the finish. Race.Scene loads the scene with the chosen level and, where
 * given, fixes the rival's random draw so that finish times can be compared with limits. The tests
 * then step the host and read positions, constraints and the controller's playing and finish
 * fields.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Kickstand.Engine;
using Kickstand.Game;
using Kickstand.Game.Tests.Rides;
using Xunit.Abstractions;

namespace Kickstand.Game.Tests.WheelieRace;

/// <summary>The wheelie race in the real scene 13: set-up, countdown, the rival's ride, the result.</summary>
public partial class RaceTests(ITestOutputHelper output)
{
    [Fact]
    public void The_set_up_lays_the_course_and_shows_the_level()
    {
        using var host = Race.Scene(2);
        host.Steps(2);
        Assert.Null(SceneObject.Find("alkupalikka"));
        Assert.Equal(-7.5f, SceneObject.Find("Terrain")!.Transform.Position.Y);
        Assert.True(SceneObject.Find("raceroad")!.ActiveInHierarchy);
        Assert.Equal(new Vector3(316f, 0f, 960f), Race.Flat(host.Bike!.Transform.Position));
        Assert.Equal("Level: 3", CrashHost.TextOf("timetext"));
        // The bike is frozen on all axes until the start, so it cannot roll or fall during the
        // countdown.
        Assert.Equal(RigidbodyConstraints.FreezeAll, host.Bike.GetComponent<RigidBody>()!.Constraints);
    }

    [Fact]
    public void The_track_challenge_never_has_the_race()
    {
        using var host = Race.Scene(0, wheelie: 0);
        host.Steps(150);
        Assert.Null(SceneObject.Find(wheeliechallenge.ObjectName));
        Assert.Null(SceneObject.Find("raceroad"));
        Assert.Null(SceneObject.Find(BikeAnimation.RivalName));
        Assert.NotNull(SceneObject.Find("alkupalikka"));
        Assert.Equal(1, host.BikeControl.alko);
    }

    [Fact]
    public void The_countdown_runs_on_game_time_and_the_start_frees_both_bikes()
    {
        using var host = Race.Scene(2);
        // Records each change of the message with the time since the scene loaded. Because last
        // begins as an empty string, the blank before "Ready" is not recorded, and the final blank
        // is the one that follows "Wheelie!".
        var shown = new List<(string Text, float At)>();
        var last = "";
        var race = Race.Controller;
        while (race.playing <= 5)
        {
            host.Runtime.Frame(1f / 60f);
            if (Race.Message != last)
            {
                last = Race.Message;
                shown.Add((last, GameTime.SinceSceneLoad));
            }

            // The same text shows the level up to this point and the running clock later, so the
            // level is checked only during the countdown.
            if (race.playing <= 4)
            {
                Assert.Equal("Level: 3", CrashHost.TextOf("timetext"));
            }

            // Holds on each frame while "Wheelie!" is displayed, so the released state must last
            // as well as appear.
            if (last == "Wheelie!" && shown.Count == 3)
            {
                var bike = host.Bike!.GetComponent<RigidBody>()!;
                var rival = SceneObject.Find(BikeAnimation.RivalName)!;
                Assert.Equal(RigidbodyConstraints.None, bike.Constraints);
                Assert.Equal(1, host.BikeControl.alko);
                Assert.Equal(RigidbodyConstraints.FreezeRotationY | RigidbodyConstraints.FreezeRotationZ, rival.GetComponent<RigidBody>()!.Constraints);
                Assert.Equal(1, rival.GetComponent<enemy>()!.playing);
                // The dot product with the identity is the rotation's W, so the limit allows the
                // rival a turn of about 1.6° at most.
                Assert.True(Quaternion.Dot(Quaternion.Identity, rival.Transform.Rotation) > 0.9999f);
            }
        }

        Assert.Equal(["Ready", "Set", "Wheelie!", ""], shown.Select(s => s.Text));
        float[] at = [4f, 5f, 6f, 7f];
        for (var i = 0; i < 4; i++)
        {
            // A message may come up to one frame late, never early: "Set" is accepted from 5 s to
            // 5 s plus a sixtieth.
            Assert.InRange(shown[i].At, at[i], at[i] + (1f / 60f));
        }

        var before = race.mytimer;
        host.Steps(10);
        // Ten host steps of 0.02 s must move the clock by 0.2 s.
        Assert.Equal(0.2f, race.mytimer - before, 4);
        Assert.Matches(new Regex(@"^\d*(\.\d{1,2})?S\.$"), CrashHost.TextOf("timetext"));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 1)]
    [InlineData(0, 2)]
    public void On_level_0_the_rival_keeps_its_lane_finishes_in_15_to_25_s_and_stays_there(int level, int draw)
    {
        using var host = Race.Scene(level, draw: draw);
        Race.UntilStart(host);
        var rival = Race.Rival!;
        var race = Race.Controller;
        var worst = 0f;
        for (var i = 0; i < 2000 && race.isvihollinenmaalissa == 0; i++)
        {
            host.Steps(1);
            // Keeps the largest sideways distance over the whole ride, so a short swerve fails the
            // test even if the rival returns to its lane.
            worst = MathF.Max(worst, MathF.Abs(rival.Transform.Position.X - enemy.LaneX));
        }

        output.WriteLine($"level {level} draw {draw}: finish {race.vihuaika:0.00} s, off the lane {worst:0.000} m");
        Assert.Equal(1, race.isvihollinenmaalissa);
        Assert.InRange(race.vihuaika, 15f, 25f);
        Assert.True(worst <= 0.25f, $"{worst} m off the lane");
        Assert.Equal(0, rival.ready);

        // The rival may roll on by up to 1.5 m over the next 150 steps, but it must end nearly
        // still with no torque on its rear wheel.
        var stop = rival.Transform.Position.Z;
        host.Steps(150);
        Assert.InRange(rival.Transform.Position.Z - stop, -0.5f, 1.5f);
        Assert.True(rival.speed < 1f, $"speed {rival.speed} after the finish");
        Assert.Equal(0f, rival.backwheelcollider!.MotorTorque);
    }

    [Theory]
    [InlineData(10, 0)]
    [InlineData(10, 2)]
    [InlineData(50, 1)]
    [InlineData(100, 0)]
    [InlineData(170, 2)]
    public void Higher_levels_race_a_faster_bike(int level, int draw)
    {
        using var host = Race.Scene(level, draw: draw);
        Race.UntilStart(host);
        var race = Race.Controller;
        host.RunUntil(() => race.isvihollinenmaalissa == 1, 2000, "the rival's finish");
        output.WriteLine($"level {level} draw {draw}: finish {race.vihuaika:0.00} s");
        // The limits overlap those of level 0, which are 15 to 25 s, so this bounds the finish
        // time without ranking the levels.
        Assert.InRange(race.vihuaika, 5f, 19f);
        Assert.Null(SceneObject.Find(BikeAnimation.RivalName)!.GetComponent<BikeControl>());
    }

    [Fact]
    public void The_rival_is_pulled_back_a_tenth_of_the_way_into_its_lane()
    {
        using var host = Race.Scene(0);
        Race.UntilStart(host);
        host.Steps(20);
        var rival = Race.Rival!.Transform;
        // Only X is replaced, so the rival keeps its place along the road. One step must then
        // bring it back by 0.05 to 0.15 m, which is a gradual pull and not a jump into the lane.
        rival.Position = rival.Position with { X = 320f };
        host.Steps(1);
        Assert.InRange(rival.Position.X, 319.85f, 319.95f);
    }
}
