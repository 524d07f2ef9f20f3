/*
 * Calls the spawner's pop-up methods in the bike lab and inspects the clones they leave under the
 * Canvas. Most cases come from one table of text, height and life; separate tests cover the drift
 * lap, the motion and fading, two pop-ups at once and the loading overlay. `Only` picks the single
 * pop-up on screen and `Life` steps the host until it is destroyed. Lives are counted in physics
 * steps, except for the overlay, which is timed in real seconds.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Rides;

/// <summary>The pop-up texts and overlays of the spawner in the bike lab: their text, place and life in physics steps.</summary>
public class PopupTests
{
    private static List<SceneObject> Popups() => SceneObject.FindAll(RideTemplates.Popup + "(Clone)");

    /// <summary>
    /// Fails on none as well as on several, so it also proves that the scene had no pop-up before
    /// the call.
    /// </summary>
    private static SceneObject Only()
    {
        var all = Popups();
        Assert.Single(all);
        return all[0];
    }

    /// <summary>Steps until the pop-up is gone and returns the number of steps it lived.</summary>
    private static int Life(RideSceneHost host, SceneObject popup)
    {
        // Starts at 1 so that the result is the number of the step that removed the pop-up. The
        // limit of 1000 lies well above the longest expected life, 401.
        for (var i = 1; i <= 1000; i++)
        {
            host.Steps(1);
            if (popup.IsDestroyed)
            {
                return i;
            }
        }

        Assert.Fail("the pop-up was never removed");
        // Not reached, since `Assert.Fail` throws, but the method does not compile without it.
        return 0;
    }

    /// <summary>
    /// Fields are set before the spawn call that turns them into text. The rows pin the number
    /// formats: 0 coins leaves the number out, 12.6 is rounded to 13, a lap of 42.0 shows "42" and
    /// one of 42.34 shows "42.3". The lives are one above a round number because the pop-up goes in
    /// the step after its time has run out.
    /// </summary>
    public static TheoryData<string, Action<bikespawn>, string, float, int> Table => new()
    {
        { "coins 0", s => { s.coins = 0f; s.spawncoins(); }, "+ Coins", -140f, 51 },
        { "coins 5000", s => { s.coins = 5000f; s.spawncoins(); }, "+5000 Coins", -140f, 51 },
        { "coins 12.6 burnt", s => { s.coins = 12.6f; s.spawncoinspoltto(); }, "+13 Coins", -160f, 51 },
        { "tail", s => { s.coins = 200f; s.spawnstuntcoins5(); }, "200+ Tail to ground!", -160f, 51 },
        { "tricks", s => { s.howmanytrick = 4; s.spawnhowmanytrick(); }, "4", -140f, 51 },
        { "laptime 42.0", s => { s.laptime = 42f; s.spawncoinslap(); }, "Laptime: 42 S.\n+10k coins", 220f, 201 },
        { "laptime 42.34", s => { s.laptime = 42.34f; s.spawncoinslap(); }, "Laptime: 42.3 S.\n+10k coins", 220f, 201 },
        { "all gears", s => s.spawnshiftcoins2(), "Wheelie through all gears! +500 coins", 220f, 251 },
        { "drift hint", s => s.spawnmaainfo2(), "Hold Clutch & Throttle.\nThen release Clutch to start drifting", 220f, 401 },
        { "online lap", s => { s.multicoins = 3; s.spawncheckpoint2(); }, "Lap\n Score: 3", -200f, 401 },
        { "bowling", s => s.spawncoinsbowling(), "Bowling +100 Coins", -140f, 51 },
        { "caught", s => s.spawncoinsbowling2(), "Moped cathched", -140f, 51 },
        { "getaway", s => s.getaway(), "Got away from cops", 0f, 51 },
        { "store bike", s => s.spawnstorebike(), "You have bike in use\nStore or sell\nold bike first", -160f, 51 },
        { "exp", s => s.spawnexp3(), "+5 exp", -140f, 51 },
        { "hidden", s => s.spawnhidden(), "Hidden item!\n+10000 coins", -160f, 51 },
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void APopupShowsItsTextAtItsPlaceForItsLife(string what, Action<bikespawn> show, string text, float y, int life)
    {
        using var host = new RideSceneHost(BikeLab.Name);
        show(host.Spawner);
        var popup = Only();
        // Compared through `Assert.True` so that a failure names the table row along with the text
        // found.
        Assert.True(popup.GetComponent<Text>()!.Value == text, $"{what}: \"{popup.GetComponent<Text>()!.Value}\"");
        Assert.Same(SceneObject.Find("Canvas")!.Transform, popup.Transform.Parent);
        Assert.Equal(new Vector3(0f, y, 0f), popup.Transform.LocalPosition);
        Assert.Equal(life, Life(host, popup));
    }

    [Fact]
    public void ADriftLapShowsThePenaltyAndTheScoreOfTheFinish()
    {
        using var host = new RideSceneHost(BikeLab.Name);
        host.Spawner.spawndrifttext();
        host.Spawner.spawndrifttext2();
        // With no "driftmaali" in the scene there is no result to show, and both calls must leave
        // the screen empty without throwing.
        Assert.Empty(Popups());

        var finish = new SceneObject("driftmaali").AddComponent<driftmaali>();
        // The expected figures fit ten points a second: 12.34 s costs 123, and 500 less that
        // penalty leaves 377.
        finish.time = 12.34f;
        finish.score = 500f;
        host.Spawner.spawndrifttext();
        var popup = Only();
        Assert.Equal("Time penalty: 123\nTotal score: 377", popup.GetComponent<Text>()!.Value);
        // Running out the first pop-up's life also clears the screen, which `Only` needs for the
        // second one.
        Assert.Equal(251, Life(host, popup));
        host.Spawner.spawndrifttext2();
        Assert.Equal("Time : 12.3", Only().GetComponent<Text>()!.Value);
    }

    [Fact]
    public void ARisingPopupIsGoneInStep51HavingRisenAndFaded()
    {
        using var host = new RideSceneHost(BikeLab.Name);
        host.Spawner.spawncoinsnear();
        var popup = Only();
        var text = popup.GetComponent<Text>()!;
        var start = popup.Transform.Position.Y;
        host.Steps(50);
        Assert.False(popup.IsDestroyed);
        host.Steps(1);
        Assert.True(popup.IsDestroyed);
        // The motion also runs in the removing step: 51 steps of 0.1 make 5.1, and 51 steps of
        // 0.01 take the alpha from 1 to 0.49. Both are read after the removal, when the values no
        // longer change.
        Assert.Equal(5.1f, popup.Transform.Position.Y - start, 3);
        Assert.Equal(0.49f, text.Color.A, 3);
        Assert.Equal(Color.White with { A = text.Color.A }, text.Color);
    }

    [Fact]
    public void ARecordGrowsInPlaceAndStaysOpaque()
    {
        using var host = new RideSceneHost(BikeLab.Name);
        host.Spawner.spawnennatys();
        var popup = Only();
        var text = popup.GetComponent<Text>()!;
        var start = popup.Transform.Position;
        Assert.Equal(51, Life(host, popup));
        // Fits 51 steps of 0.005 added to a scale of 1.
        Assert.Equal(1.255f, popup.Transform.LocalScale.X, 3);
        Assert.Equal(start, popup.Transform.Position);
        Assert.Equal(1f, text.Color.A);
    }

    [Fact]
    public void TwoPopupsOfOneStepBothLiveTheirTime()
    {
        using var host = new RideSceneHost(BikeLab.Name);
        host.Spawner.spawnkisaalkaa();
        host.Spawner.spawnkisaalkaa2();
        Assert.Equal(2, Popups().Count);
        // Both must outlast step 50 and go together in step 51, so neither may replace the other
        // or shorten its life.
        host.Steps(50);
        Assert.Equal(["Starting race in 3", "Starting race in 2"], Popups().Select(p => p.GetComponent<Text>()!.Value));
        host.Steps(1);
        Assert.Empty(Popups());
    }

    [Fact]
    public void TheLoadingOverlayShowsItsTextOverTheScreenAndGoesAfterTwoRealSeconds()
    {
        using var host = new RideSceneHost(BikeLab.Name);
        host.Spawner.makeloading();
        var overlay = SceneObject.Find(RideTemplates.Loading + "(Clone)")!;
        Assert.Equal(Vector3.Zero, overlay.Transform.LocalPosition);
        Assert.Equal("Loading...", overlay.Transform.GetChild(0).GetComponent<Text>()!.Value);

        host.Spawner.loadingtext = "Loading Highway...\n";
        // Stops game time before the second overlay is made, so its removal can come from real
        // time alone.
        GameTime.Scale = 0f;
        host.Spawner.makeloading();
        // No step has run since the first call, so the first overlay is still there and the new
        // one is at index 1.
        var second = SceneObject.FindAll(RideTemplates.Loading + "(Clone)")[1];
        Assert.Equal("Loading Highway...\n", second.Transform.GetChild(0).GetComponent<Text>()!.Value);
        // 98 steps are 1.96 s and the 4 further ones make 2.04 s, which brackets the two seconds.
        host.Steps(98);
        Assert.False(second.IsDestroyed);
        host.Steps(4);
        Assert.True(second.IsDestroyed, "removed after 2 s of real time while the game is paused");
    }
}
