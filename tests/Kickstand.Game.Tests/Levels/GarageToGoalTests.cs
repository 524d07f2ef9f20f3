/*
 * Plays through several scenes in a single runtime, so what one stage stores in Settings decides
 * what the next one shows. A test opens the play panel, picks a course, and hands its centreline
 * to Ride, which steers until the bike stops taking input. The result texts are then checked, and
 * Enter moves on from the result to the following course.
 */
using Kickstand.Engine;
using Kickstand.Game;
using Kickstand.Game.Tests.Garage;

namespace Kickstand.Game.Tests.Levels;

/// <summary>From the garage's play panel into a level or a challenge track and on to the next, in one runtime.</summary>
public class GarageToGoalTests
{
    private static GarageHost Garage() => new(s =>
    {
        s.SetInt("firstmoped", 3);
        s.SetInt("newplayergarages", 1);
        s.SetInt(Keys.Mopo, 0);
    });

    // Rides the loaded course with the autopilot until the bike stops taking input (a goal or a crash).
    private static float Ride(GarageHost g, Course course)
    {
        // The bike must be ready by the end of these steps, because the loop below ends as soon as
        // ready is not 1.
        g.Steps(60);
        Physics.SyncTransforms();
        var pilot = new LevelAutopilot(course.Centreline);
        var bike = SceneObject.Find("mopo")!;
        var control = bike.GetComponent<BikeControl>()!;
        var top = 0f;
        for (var i = 0; i < 9000 && control.ready == 1; i++)
        {
            top = Math.Max(top, control.Wheelie);
            LevelAutopilot.Apply(g.Runtime.Input, pilot.Step(bike.Transform.Position, bike.Transform.Forward, control.speed, control.Wheelie));
            g.Steps(1);
        }

        // Running out of the 9000 steps leaves ready at 1 and fails here. A goal and a crash both
        // pass, so callers tell them apart by the result text.
        Assert.Equal(0, control.ready);
        LevelAutopilot.Apply(g.Runtime.Input, default);
        return top;
    }

    /// <summary>
    /// Waits on the result, holds the key down for one frame, then gives the scene change two
    /// frames.
    /// </summary>
    private static void Enter(GarageHost g)
    {
        g.Steps(30);
        g.Runtime.Input.SetKey(Key.Enter, true);
        g.Steps(1);
        g.Runtime.Input.SetKey(Key.Enter, false);
        g.Steps(2);
    }

    [Fact]
    public void Level_1_from_the_list_to_its_goal_and_on_to_level_2()
    {
        using var g = Garage();
        g.Press("gotoplay");
        g.Press("levelpage1");
        g.Press("challenge0");
        g.Steps(1);
        Assert.Equal(1, Scenes.ActiveIndex);
        Ride(g, LevelCatalog.Level(1));
        Assert.Equal("Good!\n+20 Coins", g.Text("menuinfoa"));
        Enter(g);
        Assert.Equal(2, SceneObject.Find(LevelGoal.ObjectName)!.GetComponent<LevelGoal>()!.level);
    }

    [Fact]
    public void The_lava_stepper_selects_and_Ride_starts_a_lava_level_crossed_in_a_wheelie()
    {
        using var g = Garage();
        g.Press("gotoplay");
        g.Press("lavastepperselect");
        g.Press(LevelPickerUi.RideName);
        g.Steps(1);
        Assert.Equal(101, Settings.GetInt(Keys.Maa));
        Assert.NotEmpty(SceneObject.FindAllWithTag("lava"));
        var top = Ride(g, LevelCatalog.Level(101));
        Assert.StartsWith("Congratulations!", g.Text("menuinfoa"), StringComparison.Ordinal);
        Assert.True(top > 10f, "the lava was crossed in a wheelie");
        // Level 101 is lava level 1, so winning it raises the maximum to 101 - 100 + 1 = 2.
        Assert.Equal(2, Settings.GetInt("maxlavalevel"));
    }

    [Fact]
    public void Challenge_tracks_start_at_level_1_complete_it_and_offer_level_2()
    {
        using var g = Garage();
        g.Press("gotoplay");
        Assert.Equal("Level 1", g.Text("challengelauncherlevel"));
        g.Press("challengelauncherstart");
        g.Steps(1);
        Assert.Equal(ChallengeScene.BuildIndex, Scenes.ActiveIndex);
        Assert.NotNull(SceneObject.Find("haasterata0(Clone)") ?? SceneObject.Find("haasterata0"));
        Ride(g, LevelCatalog.Track(0));
        Assert.Equal("Level Complete!", g.Text("menutextia1"));
        Assert.Equal("Next level", g.Text("menurestarttext"));
        g.Steps(1);
        Assert.False(SceneObject.Find(RidePause.MenuName)!.Transform.GetChild(0).SceneObject.ActiveSelf, "the Paused box covers the result");
        Enter(g);
        Assert.Equal(ChallengeScene.BuildIndex, Scenes.ActiveIndex);
        Assert.NotNull(SceneObject.Find("haasterata1(Clone)") ?? SceneObject.Find("haasterata1"));

        // Returns to the garage, where the launcher must show the stored progress: track index 1
        // reads as "Level 2".
        g.Runtime.LoadSceneNow("0");
        g.Steps(1);
        g.Press("gotoplay");
        Assert.Equal("Level 2", g.Text("challengelauncherlevel"));
    }
}
