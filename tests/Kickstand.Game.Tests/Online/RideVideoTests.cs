/*
 * Presses the pause menu's video buttons during a ride, then checks the stored coins and counters
 * and the active scene. Ride builds the host with a scripted video service, Pause opens the menu,
 * and host.Steps lets the answer arrive: the service posts its result to the runtime's dispatch
 * queue, so it comes only after the click has returned. Rider reaches the bike's coin counter,
 * which the double-coins payout draws on.
 */
using Kickstand.Engine;
using Kickstand.Services.Videos;

namespace Kickstand.Game.Tests.Online;

/// <summary>The in-ride menu's "Double coins" and "Gas" and the refill window, in the bike lab, on a stand-in video service.</summary>
public class RideVideoTests
{
    private const string Lab = "bikelab";

    [Theory]
    [InlineData(VideoResult.Finished, true)]
    [InlineData(VideoResult.Skipped, false)]
    [InlineData(VideoResult.Failed, false)]
    public void DoubleCoinsPaysTheRidersCoinsAndGoesToTheGarage(VideoResult result, bool paid)
    {
        using var host = Ride(result, s => s.SetInt(Keys.Coins, 100));
        Pause(host);
        Assert.Equal(20000, Rider().rewardcoins);
        Assert.True(host.Runtime.Ui.Click("doublecoinsbutton"));
        // Read before any step: the result is still queued, so the button shows its in-progress
        // text.
        Assert.Equal(AdsRewardedButton.DoubleCoinsShowing, host.Text("doublecoinstext"));
        host.Steps(2);
        // A finished video adds the rider's 20000 to the preset 100, giving 20100. Skipped or
        // failed leaves 100 and stays in the lab.
        Assert.Equal(paid ? 20100 : 100, host.Settings.GetInt(Keys.Coins));
        Assert.Equal(paid ? 1 : 0, host.Settings.GetInt("doublecoinswatched"));
        Assert.Equal(paid ? GarageScene.Name : Lab, Scenes.ActiveName);
    }

    [Fact]
    public void DoubleCoinsWithoutCoinsOnTheRiderStillCountsAndGoesToTheGarage()
    {
        using var host = Ride(VideoResult.Finished, s => s.SetInt(Keys.Coins, 100));
        Pause(host);
        // Cleared before the click, so the balance stays at 100 while the watched count and the
        // scene change still happen.
        Rider().rewardcoins = 0;
        host.Press("doublecoinsbutton");
        host.Steps(2);
        Assert.Equal(100, host.Settings.GetInt(Keys.Coins));
        Assert.Equal(1, host.Settings.GetInt("doublecoinswatched"));
        Assert.Equal(GarageScene.Name, Scenes.ActiveName);
    }

    [Fact]
    public void WithoutAVideoDoubleCoinsSaysTryAgainLater()
    {
        using var host = Ride(null);
        Pause(host);
        host.Press("doublecoinsbutton");
        host.Steps(2);
        Assert.Equal(AdsRewardedButton.LaterText, host.Text("doublecoinstext"));
        Assert.Equal(Lab, Scenes.ActiveName);
    }

    [Theory]
    [InlineData(0, 10)]
    [InlineData(1, 5)]
    public void AFinishedRefillVideoFillsTheTankAndGoesToTheGarage(int old, int howmany)
    {
        using var host = Ride(VideoResult.Finished);
        Pause(host);
        host.Press("gasbutton");
        Assert.True(host.Shown(RideAdsUi.RefillWindowName));
        // The refill size follows this field: 0 ends with howmany at 10, 1 with 5. It is set
        // before the video starts, so the payout sees it.
        SceneObject.Find(restart.ObjectName)!.GetComponent<restart>()!.isoldnow = old;
        Assert.True(host.Runtime.Ui.Click("refillvideo"));
        Assert.Equal("Watch video", host.Text("refilltext2"));
        host.Steps(2);
        Assert.Equal(howmany, host.Settings.GetInt("howmany"));
        Assert.Equal(GarageScene.Name, Scenes.ActiveName);
    }

    [Fact]
    public void WithoutARefillVideoTheWindowShowsItsNotice()
    {
        using var host = Ride(null);
        Pause(host);
        host.Press("gasbutton");
        host.Press("refillvideo");
        Assert.Equal(AdsRewardedButton.LaterText, host.Text("refilltext2"));
        // The notice is reached by child index, so reordering the window's children breaks this
        // check.
        Assert.True(SceneObject.Find(RideAdsUi.RefillWindowName)!.Transform.GetChild(2).SceneObject.ActiveSelf);
        // HasKey tells a refill that was not stored from a stored zero.
        Assert.False(host.Settings.HasKey("howmany"));
    }

    [Theory]
    [InlineData(VideoResult.Finished, 0)]
    [InlineData(VideoResult.Skipped, 3)]
    [InlineData(VideoResult.Failed, 3)]
    public void EveryFourthContinueShowsAVideoAndOnlyAFinishedOneResetsTheCount(VideoResult result, int after)
    {
        ScriptedVideos? videos = null;
        using var host = Ride(result, videos: v => videos = v);
        var counts = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            // Continue closes the window and the ride runs at time scale 1 again, so each pass has
            // to reopen the menu.
            Pause(host);
            host.Press("gasbutton");
            host.Press("refillcontinue");
            host.Steps(2);
            Assert.Equal(1f, GameTime.Scale);
            Assert.False(host.Shown(RideAdsUi.RefillWindowName));
            counts.Add(host.Settings.GetInt(adsgamemode.CountKey));
        }

        // The first three continues only count up. The fourth shows the video: finished resets 3
        // to 0, while skipped or failed leaves it at 3, not 4, so the next continue is due again.
        Assert.Equal([1, 2, 3, after], counts);
        Assert.Equal(1, videos!.Shows);
        Assert.Equal(Lab, Scenes.ActiveName);
    }

    [Fact]
    public void TheGarageButtonOfTheRefillWindowGoesToTheGarage()
    {
        // Starts at 3, the count at which a continue would show its video; leaving by the garage
        // button ends at 0.
        using var host = Ride(VideoResult.Finished, s => s.SetInt(adsgamemode.CountKey, 3));
        Pause(host);
        host.Press("gasbutton");
        host.Press("refillgarage");
        host.Steps(2);
        Assert.Equal(0, host.Settings.GetInt(adsgamemode.CountKey));
        Assert.Equal(GarageScene.Name, Scenes.ActiveName);
    }

    [Fact]
    public void TheMenusVideoButtonsDoNothingWhileTheMenuIsAway()
    {
        ScriptedVideos? videos = null;
        using var host = Ride(VideoResult.Finished, videos: v => videos = v);
        // No Pause first: the buttons are pressed with the menu closed and must start no video and
        // open no window.
        host.Press("doublecoinsbutton");
        host.Press("gasbutton");
        host.Steps(2);
        Assert.Equal(0, videos!.Shows);
        Assert.False(host.Shown(RideAdsUi.RefillWindowName));
    }

    /// <summary>The bike lab on a stand-in service; a null result means no video is ready.</summary>
    private static OnlineGarageHost Ride(VideoResult? result, Action<SettingsStore>? preset = null, Action<ScriptedVideos>? videos = null) =>
        new(preset: preset, scene: Lab, videos: rt =>
        {
            // Result cannot be null, so a null argument becomes Ready false plus Failed, the
            // answer given if Show is called anyway. The callback gets the configured service,
            // letting a test count its shows.
            var v = new ScriptedVideos(rt) { Ready = result is not null, Result = result ?? VideoResult.Failed };
            videos?.Invoke(v);
            return v;
        });

    private static void Pause(OnlineGarageHost host)
    {
        host.Press(RidingHud.PauseButtonName);
        // Stops here if the menu did not open, rather than at a later button press.
        Assert.True(host.Shown(RidePause.MenuName));
    }

    private static BikeAnimation Rider() => SceneObject.Find("mopo")!.GetComponentInChildren<BikeAnimation>(includeInactive: true)!;
}
