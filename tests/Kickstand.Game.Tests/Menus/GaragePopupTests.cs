/*
 * Checks the garage's smaller popups and extras: the refill offer, the rate prompt, the track test
 * button and the reward panel. Most tests preset settings through Known, press a button and read
 * back settings, positions or the active scene. The reward test builds its runtime by hand
 * instead, because its analytics must be connected before scene 0 loads.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Tests.Garage;
using Kickstand.Services.Analytics;

namespace Kickstand.Game.Tests.Menus;

public sealed class GaragePopupTests
{
    private static GarageHost Known(Action<SettingsStore>? more = null) => new(s =>
    {
        s.SetInt("newplayergarages", 1);
        more?.Invoke(s);
    });

    /// <summary>
    /// The refill costs 10000 coins and sets "howmany" to 5. One coin less buys nothing and keeps
    /// the 9999.
    /// </summary>
    [Theory]
    [InlineData(10000, 0, 5, true)]
    [InlineData(9999, 9999, 0, false)]
    public void The_refill_is_bought_only_with_enough_coins(int coins, int after, int refills, bool reloads)
    {
        using var host = Known(s => s.SetInt("coins", coins));
        var offer = SceneObject.Find(coinoffer.ObjectName)!;
        Assert.Equal(coinoffer.Away, offer.Transform.LocalPosition);
        // The offer starts parked away, so the test brings it in by hand before using its button.
        offer.Transform.LocalPosition = Vector3.Zero;
        // Scene 0 is active whether or not it was reloaded, so the old canvas is held here: only a
        // reload destroys it.
        var hall = SceneObject.Find("Canvas");
        host.Press("buygas");
        host.Steps(2);
        Assert.Equal((after, refills), (host.Runtime.Settings.GetInt("coins"), host.Runtime.Settings.GetInt("howmany")));
        Assert.Equal(0, Scenes.ActiveIndex);
        Assert.Equal(reloads, hall!.IsDestroyed);
    }

    [Fact]
    public void The_offer_goes_to_the_coin_shop_or_closes()
    {
        using var host = Known();
        var offer = SceneObject.Find(coinoffer.ObjectName)!.Transform;
        offer.LocalPosition = Vector3.Zero;
        host.Press("coinofferstoshop");
        Assert.Equal((coinoffer.Away, coinoffer.ShopAt), (offer.LocalPosition, SceneObject.Find("shopmenu")!.Transform.LocalPosition));
        // The first press sent the offer away, so it is brought back to give the close button
        // something to move.
        offer.LocalPosition = Vector3.Zero;
        host.Press("coinoffersclose");
        Assert.Equal(coinoffer.Away, offer.LocalPosition);
    }

    /// <summary>
    /// The limit is exclusive: exactly 50000 shows nothing, 50000.5 does. A saved "israted" of 1
    /// suppresses the prompt.
    /// </summary>
    [Theory]
    [InlineData(50000f, 0, false)]
    [InlineData(50000.5f, 0, true)]
    [InlineData(50000.5f, 1, false)]
    public void The_rate_prompt_shows_once_above_fifty_thousand(float wheelies, int rated, bool shown)
    {
        using var host = Known(s =>
        {
            s.SetFloat("totalwheelies", wheelies);
            s.SetInt("israted", rated);
        });
        var prompt = SceneObject.Find(GaragePopupsUi.RateName);
        Assert.Equal(shown, prompt is not null);
        // The key is already 1 here, before the button is pressed, so showing the prompt is what
        // uses it up.
        Assert.Equal(shown || rated == 1 ? 1 : 0, host.Runtime.Settings.GetInt("israted"));
        if (!shown)
        {
            return;
        }

        Assert.Equal(Vector3.Zero, prompt!.Transform.LocalPosition);
        host.Press("ratebutton");
        Assert.Null(SceneObject.Find(GaragePopupsUi.RateName));
        // The cast relies on the host using an opener that records addresses; with another kind it
        // throws.
        var opener = (Kickstand.Services.Browser.RecordingAddressOpener)BrowserConnection.For(host.Runtime);
        Assert.Equal([rate.DefaultAddress], opener.Opened);

        // The next visit asks no more.
        Assert.True(host.Runtime.LoadSceneNow("0"));
        host.Steps(1);
        Assert.Null(SceneObject.Find(GaragePopupsUi.RateName));
    }

    /// <summary>
    /// Each press adds one to "haasterata" and stops at 99: 98 becomes 99, and 99 stays. Scene 13
    /// loads in all three rows.
    /// </summary>
    [Theory]
    [InlineData(98, 99)]
    [InlineData(99, 99)]
    [InlineData(0, 1)]
    public void The_track_test_button_raises_the_challenge_track_to_99(int before, int after)
    {
        using var host = Known(s =>
        {
            s.SetInt("testtools", 1);
            s.SetInt("haasterata", before);
        });
        host.Press("debuggias");
        host.Steps(2);
        Assert.Equal(after, host.Runtime.Settings.GetInt("haasterata"));
        Assert.Equal(13, Scenes.ActiveIndex);
    }

    [Fact]
    public void The_track_test_button_needs_the_test_tools()
    {
        using var host = Known();
        Assert.Null(SceneObject.Find("debuggias"));
    }

    [Theory]
    [InlineData("rewardok", true)]
    [InlineData("rewardclose", false)]
    public async Task The_reward_panel_reports_its_event_or_only_goes(string button, bool sends)
    {
        var dir = Directory.CreateTempSubdirectory("kickstand-reward-");
        try
        {
            var rt = GameSetup.CreateRuntime(SettingsStore.InMemory());
            using (rt)
            using (rt.MakeCurrent())
            {
                var analytics = new JsonlAnalytics(dir.FullName, _ => { });
                // The connection is made before the scene loads, so the garage runs with this
                // analytics from its first frame.
                AnalyticsConnection.Use(rt, analytics);
                Assert.True(rt.LoadSceneNow("0"));
                rt.Frame(0.02f);
                // On empty settings the privacy panel is up, and the test closes it before using
                // the reward button.
                Assert.True(rt.Ui.Click("privacyclose"));
                rt.Frame(0.02f);
                // Child 1 is remembered to prove that removing the reward panel does not shift the
                // canvas's early children, which other code reaches by index.
                var hint = SceneObject.Find("Canvas")!.Transform.GetChild(1);
                Assert.True(rt.Ui.Click(button));
                rt.Frame(0.02f);
                Assert.Null(SceneObject.Find(GaragePopupsUi.RewardName));
                Assert.Same(hint, SceneObject.Find("Canvas")!.Transform.GetChild(1));
                // Events are written asynchronously; without the flush the file could be read
                // before its line has arrived.
                await analytics.FlushAsync();
                var path = Path.Combine(dir.FullName, JsonlAnalytics.FileName);
                // Closing without a report may leave no file at all, which counts as no events.
                var lines = File.Exists(path) ? File.ReadAllLines(path) : [];
                Assert.Equal(sends, lines.Any(l => l.Contains("\"avaatriplan\"", StringComparison.Ordinal)));
            }
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
