/*
 * Covers how a race ends and what is written to the settings. Some tests ride the bike with
 * Race.Ride until the finish or a crash, and others send "itsemaalissa" to the controller to reach
 * a result without riding. Both kinds wait for Race.UntilStart first, then read the menu texts,
 * the popups and the stored level, maximum and coins.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;
using Kickstand.Game.Tests.Rides;

namespace Kickstand.Game.Tests.WheelieRace;

/// <summary>The player against the rival: ridden with the keys, and the result the finish message decides.</summary>
public class RaceResultTests
{
    [Fact]
    public void Holding_a_wheelie_and_shifting_up_model_0_wins_level_0()
    {
        using var host = Race.Scene(0, coins: 100);
        Race.UntilStart(host);
        Race.Ride(host);
        var race = Race.Controller;
        Assert.Equal(0, CrashHost.TheRider.kaatui);
        // The two finish flags together show the order of arrival: the player is in and the rival
        // is still riding when the ride stops.
        Assert.Equal(1, race.isitsemaalissa);
        Assert.Equal(0, race.isvihollinenmaalissa);
        Assert.Equal("Level Complete!", CrashHost.TextOf("menutextia1"));
        Assert.Equal("Next level", CrashHost.TextOf("menurestarttext"));
        Assert.True(CrashHost.MenuShown);
        Assert.Equal(1, Settings.GetInt(wheeliechallenge.LevelKey));
        Assert.Equal(1, Settings.GetInt(wheeliechallenge.MaxKey));
        Assert.Contains("Level complete! +500 Coins", Race.Popups());

        // Shifts in a wheelie pay 100 each on top of the race's 500.
        Assert.Equal(0, (Settings.GetInt(Keys.Coins) - 100 - 500) % 100);
        Assert.True(Settings.GetInt(Keys.Coins) >= 600);
    }

    [Fact]
    public void Dropping_the_front_wheel_in_the_zone_crashes()
    {
        using var host = Race.Scene(0);
        Race.UntilStart(host);
        // With a hold of 0 the lean-back key is pressed only while the wheelie angle is negative,
        // so the bike enters the zone with its front wheel down.
        Race.Ride(host, hold: 0f);
        Assert.Equal(1, CrashHost.TheRider.kaatui);
        Assert.Contains("Wheelie to the end", Race.Popups());
        Assert.Equal(0, Race.Controller.isitsemaalissa);
        // The crash must come where the zone begins; the window runs from 2 m before the line to 5
        // m after it.
        Assert.InRange(host.Bike!.Transform.Position.Z, WheelieRaceCourse.WheelieFromZ - 2f, WheelieRaceCourse.WheelieFromZ + 5f);
    }

    [Fact]
    public void Finishing_behind_the_rival_loses()
    {
        using var host = Race.Scene(0, coins: 100);
        Race.UntilStart(host);
        // Stopping at second gear keeps the bike slow enough to arrive after the rival without
        // crashing.
        Race.Ride(host, topGear: 2);
        var race = Race.Controller;
        Assert.Equal(0, CrashHost.TheRider.kaatui);
        Assert.Equal(1, race.isitsemaalissa);
        Assert.True(race.omaaika > race.vihuaika);
        Assert.Equal("You lost\nTry again?", CrashHost.TextOf("menutextia1"));
        Assert.Equal(0, Settings.GetInt(wheeliechallenge.LevelKey));
        Assert.Equal(0, Settings.GetInt(wheeliechallenge.MaxKey));
        Assert.Equal(100 + 100, Settings.GetInt(Keys.Coins)); // the one shift in a wheelie, no race pay
        Assert.DoesNotContain("Level complete! +500 Coins", Race.Popups());
    }

    [Fact]
    public void Riding_into_a_rival_wheel_crashes()
    {
        using var host = Race.Scene(0);
        Race.UntilStart(host);
        var rival = Race.Rival!;
        Assert.Equal("este", rival.Transform.Find("WheelFrontWheelCollider")!.SceneObject.Tag);
        Assert.True(rival.Transform.Find("WheelBackWheelCollider")!.GetComponent<SphereCollider>()!.IsTrigger);
        Assert.False(rival.Transform.Find(BlobShadow.Tag)!.SceneObject.ActiveSelf);
        // First gear and a limit of 400 steps keep this a short ride that ends at the rival. If
        // the bike missed it, the loop would run out and kaatui would still be 0.
        Race.Ride(host, lane: enemy.LaneX, topGear: 1, maxSteps: 400);
        Assert.Equal(1, CrashHost.TheRider.kaatui);
        Assert.True(host.Bike!.Transform.Position.Z < WheelieRaceCourse.WheelieFromZ, "crashed on the rival before the wheelie zone");
    }

    /// <summary>
    /// A win raises the level by one, and the maximum follows only when the new level passes it.
    /// Level 3 with maximum 7 becomes 4 and 7, while level 7 with maximum 7 becomes 8 and 8. A loss
    /// leaves both as they were.
    /// </summary>
    public static TheoryData<int, int, bool, int, int, string> Results => new()
    {
        // level, stored maximum, rival finished first, level after, maximum after, title
        { 3, 7, false, 4, 7, "Level Complete!" },
        { 7, 7, false, 8, 8, "Level Complete!" },
        { 0, 0, false, 1, 1, "Level Complete!" },
        { 3, 7, true, 3, 7, "You lost\nTry again?" },
    };

    [Theory]
    [MemberData(nameof(Results))]
    public void The_finish_message_decides_the_result(int level, int max, bool rivalFirst, int levelAfter, int maxAfter, string title)
    {
        using var host = Race.Scene(level, max, coins: 1000);
        Race.UntilStart(host);
        var race = Race.Controller;
        // The order of arrival is set by waiting: either the rival really finishes first, or the
        // message goes out after 100 steps while it is still on its way.
        if (rivalFirst)
        {
            host.RunUntil(() => race.isvihollinenmaalissa == 1, 3000, "the rival's finish");
        }
        else
        {
            host.Steps(100);
        }

        // What the player's bike sends as it enters "haastemaali".
        SceneObject.Find(wheeliechallenge.ObjectName)!.SendMessage("itsemaalissa");
        host.Steps(1);
        Assert.Equal(title, CrashHost.TextOf("menutextia1"));
        Assert.Equal(levelAfter, Settings.GetInt(wheeliechallenge.LevelKey));
        Assert.Equal(maxAfter, Settings.GetInt(wheeliechallenge.MaxKey));
        // Starting from 1000 coins, a win adds 500 and a loss adds nothing. No shift bonus can mix
        // in, because the player's bike is not ridden here.
        Assert.Equal(rivalFirst ? 1000 : 1500, Settings.GetInt(Keys.Coins));
        Assert.Equal(!rivalFirst, Race.Popups().Contains("Level complete! +500 Coins"));
        // The clock keeps running after the finish time is taken, so the two are compared to one
        // decimal only.
        Assert.Equal(race.mytimer, race.omaaika, 1);
    }

    [Fact]
    public void A_rival_arriving_after_the_player_changes_nothing_and_the_clock_runs_on()
    {
        using var host = Race.Scene(4, 4, coins: 0);
        Race.UntilStart(host);
        host.Steps(50);
        var race = Race.Controller;
        SceneObject.Find(wheeliechallenge.ObjectName)!.SendMessage("itsemaalissa");
        // The rival's late arrival must not run the result again: a second win would give level 6
        // and 1000 coins, and a loss would change the title.
        host.RunUntil(() => race.isvihollinenmaalissa == 1, 3000, "the rival's finish");
        var clock = race.mytimer;
        host.Steps(10);
        Assert.True(race.mytimer > clock);
        Assert.Equal("Level Complete!", CrashHost.TextOf("menutextia1"));
        Assert.Equal(5, Settings.GetInt(wheeliechallenge.LevelKey));
        Assert.Equal(5, Settings.GetInt(wheeliechallenge.MaxKey));
        Assert.Equal(500, Settings.GetInt(Keys.Coins));
    }

    [Fact]
    public void The_level_jump_writes_both_level_keys()
    {
        using var host = Race.Scene(0);
        // Both keys start at 0, so reading 42 from each shows that the jump writes the maximum as
        // well as the level.
        Race.Controller.ratadebuggii(42);
        Assert.Equal(42, Settings.GetInt(wheeliechallenge.LevelKey));
        Assert.Equal(42, Settings.GetInt(wheeliechallenge.MaxKey));
    }
}
