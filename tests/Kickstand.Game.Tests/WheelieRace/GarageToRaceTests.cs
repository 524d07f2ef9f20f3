/*
 * Plays from the garage through two races in one runtime, so settings and scene changes carry over
 * as they do in the game. The launcher starts level 1, a full ride wins it, Enter opens level 2,
 * and a ride limited to second gear loses. Each stage depends on the state left by the one before,
 * so the order of the steps matters.
 */
using Kickstand.Engine;
using Kickstand.Game;
using Kickstand.Game.Tests.Garage;
using Kickstand.Game.Tests.Rides;

namespace Kickstand.Game.Tests.WheelieRace;

/// <summary>A new player's way into the race: the garage's launcher, a win, "Next level", and a loss.</summary>
public class GarageToRaceTests
{
    [Fact]
    public void From_the_garage_a_won_race_leads_to_level_2_against_model_1_and_a_slow_ride_loses()
    {
        using var g = new GarageHost(s =>
        {
            s.SetInt("firstmoped", 3);
            s.SetInt("newplayergarages", 1);
            s.SetInt("partcondition0", 100);
        });
        g.Press("gotoplay");
        Assert.Equal("Level 1", g.Text("wheelielauncherlevel"));
        g.Press("wheelielauncherstart");
        g.Steps(1);
        Assert.Equal(ChallengeScene.BuildIndex, Scenes.ActiveIndex);
        Assert.Equal("Level: 1", CrashHost.TextOf("timetext"));

        g.Steps(400);
        Assert.Equal("", Race.Message);
        Assert.Equal(WheelieRaceCourse.RivalLane, SceneObject.Find(BikeAnimation.RivalName)!.Transform.Position.X, 1);
        // Coins are read just before the ride so that earlier income does not count. The check
        // allows more than 500 because shifts in a wheelie pay as well.
        var coins = Settings.GetInt(Keys.Coins);
        Race.Ride(g.Runtime);
        Assert.Equal("Level Complete!", CrashHost.TextOf("menutextia1"));
        Assert.Contains("Level complete! +500 Coins", Race.Popups());
        Assert.True(Settings.GetInt(Keys.Coins) >= coins + 500);

        // Enter is down for a single step and then released, so one press cannot carry on into the
        // next scene.
        g.Runtime.Input.SetKey(Key.Enter, true);
        g.Steps(1);
        g.Runtime.Input.SetKey(Key.Enter, false);
        g.Steps(3);
        Assert.Equal(ChallengeScene.BuildIndex, Scenes.ActiveIndex);
        Assert.Equal("Level: 2", CrashHost.TextOf("timetext"));
        g.Steps(110);
        // The stored level counts from 0 and the text from 1, so "Level: 2" is level 1, which maps
        // to model 1.
        Assert.Equal(1, wheeliechallenge.RivalModel(Race.Controller.haasterata));
        Assert.NotNull(SceneObject.Find(BikeAnimation.RivalName));

        g.Steps(300);
        Race.Ride(g.Runtime, topGear: 2);
        Assert.Equal("You lost\nTry again?", CrashHost.TextOf("menutextia1"));
        Assert.Equal(1, Settings.GetInt(wheeliechallenge.LevelKey));
    }
}
