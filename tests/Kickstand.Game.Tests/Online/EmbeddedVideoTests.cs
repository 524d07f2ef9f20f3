/*
 * Opens the embedded rewarded video from the garage and ride buttons and checks who gets paid, who
 * receives input and what ends the panel. Coins come only from closing at zero; skipping, a scene
 * change, a failed show or an unready video pays nothing. While the panel is up it holds the
 * input, so clicks and bound keys must not reach the scene below, and must work again once it is
 * gone. Time is advanced by stepping the host, so the countdowns are exact to within a small
 * tolerance.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Services.Videos;

namespace Kickstand.Game.Tests.Online;

/// <summary>The embedded video behind the real buttons: countdown in real time, Skip, Close at 0, Escape, and a held input.</summary>
public class EmbeddedVideoTests
{
    /// <summary>
    /// Escape counts as whatever the button says at that moment: Skip while seconds remain, Close
    /// at zero.
    /// </summary>
    [Theory]
    [InlineData("skip", 0)]
    [InlineData("close", 20000)]
    [InlineData("escape", 0)]
    [InlineData("escapeatzero", 20000)]
    public void TheCountdownRunsAtTimeScaleZeroAndOnlyCloseAtZeroPays(string how, int paid)
    {
        using var host = new OnlineGarageHost(preset: s => s.SetInt(Keys.Coins, 0));
        // With game time frozen, only a countdown on unscaled time can move.
        GameTime.Scale = 0f;
        host.Press("garageads2button");
        var panel = Panel();
        Assert.Equal(5f, panel.Remaining, 0.05f);
        // A hundred frames take two seconds off the five, which makes a frame 0.02 s.
        host.Steps(100);
        Assert.Equal(3f, panel.Remaining, 0.05f);
        Assert.Equal(VideoPanel.SkipLabel, panel.ButtonLabel);
        Assert.Equal("3", host.Text(VideoPanel.CountName));
        Assert.True(host.Runtime.Input.IsHeld);
        if (how is "close" or "escapeatzero")
        {
            // 160 frames are 3.2 s, more than the three left, so this also shows that the
            // countdown stops at 0 instead of going negative.
            host.Steps(160);
            Assert.Equal(0f, panel.Remaining);
            Assert.Equal(VideoPanel.CloseLabel, panel.ButtonLabel);
        }

        if (how.StartsWith("escape", StringComparison.Ordinal))
        {
            host.Runtime.Input.SetKey(Key.Escape, true);
            host.Steps(1);
            host.Runtime.Input.SetKey(Key.Escape, false);
        }
        else
        {
            Assert.True(host.Runtime.Ui.Click(VideoPanel.ButtonName));
        }

        host.Steps(2);
        Assert.True(panel.IsDestroyed);
        Assert.False(host.Runtime.Input.IsHeld);
        Assert.Equal(paid, host.Settings.GetInt(Keys.Coins));
        // The skipped line is logged exactly in the cases that pay nothing.
        Assert.Equal(paid == 0, host.Logged(AdsRewardedButton.SkippedLine));
    }

    [Fact]
    public void AClickOnThePanelReachesNoGarageButton()
    {
        using var host = new OnlineGarageHost();
        // The position is read before the panel opens, so that the same spot can be tapped with
        // and without it.
        var stats = SceneObject.Find("openstats")!.Transform.Position;
        var at = new Vector2(stats.X, stats.Y);
        host.Press("garageads2button");
        Tap(host, at);
        Assert.False(host.Shown("mystatswindow"));
        Assert.NotNull(SceneObject.Find(VideoPanel.ObjectName));

        // Still counting down, so this click is a skip. The tap that follows proves the spot
        // really hits the button, without which the first half would show nothing.
        host.Runtime.Ui.Click(VideoPanel.ButtonName);
        host.Steps(2);
        Tap(host, at);
        Assert.True(host.Shown("mystatswindow"));
    }

    [Fact]
    public void ABoundKeyOfTheRidePressesNothingWhileTheVideoIsUp()
    {
        using var host = new OnlineGarageHost(scene: "bikelab");
        host.Press(RidingHud.PauseButtonName);
        host.Press("doublecoinsbutton");
        Assert.NotNull(SceneObject.Find(VideoPanel.ObjectName));
        // Enter restarts the ride from the pause menu, and a restart would replace this object;
        // finding the same instance means that the key was swallowed.
        var bike = SceneObject.Find("mopo");
        host.Runtime.Input.SetKey(Key.Enter, true);
        host.Steps(2);
        host.Runtime.Input.SetKey(Key.Enter, false);
        host.Steps(2);
        Assert.Same(bike, SceneObject.Find("mopo"));
        Assert.False(bike!.IsDestroyed);
        Assert.True(host.Shown(RidePause.MenuName));

        // Once the video is gone the same key restarts.
        host.Runtime.Ui.Click(VideoPanel.ButtonName);
        host.Steps(2);
        host.Runtime.Input.SetKey(Key.Enter, true);
        host.Steps(2);
        host.Runtime.Input.SetKey(Key.Enter, false);
        host.Steps(2);
        // Either sign will do: the old bike destroyed or the pause menu closed.
        Assert.True(bike.IsDestroyed || !host.Shown(RidePause.MenuName), "Enter restarts once the video is gone");
    }

    /// <summary>
    /// In mode 1 the button says to try again and no failure is logged; in mode 2 it keeps its
    /// offer and the failure is logged. Neither opens a panel or pays.
    /// </summary>
    [Theory]
    [InlineData(1, "Try again soon", false)]
    [InlineData(2, "+20000", true)]
    public void TestModesMakeVideosUnreadyOrFailing(int mode, string label, bool failed)
    {
        using var host = new OnlineGarageHost(preset: s => s.SetInt(LocalRewardedVideos.TestKey, mode));
        host.Press("garageads2button");
        host.Steps(2);
        Assert.Equal(label, host.Text("garageads2text"));
        Assert.Null(SceneObject.Find(VideoPanel.ObjectName));
        Assert.Equal(failed, host.Logged(AdsRewardedButton.FailedLine));
        Assert.Equal(0, host.Settings.GetInt(Keys.Coins));
    }

    [Fact]
    public void ASecondShowFailsWhileAVideoIsUp()
    {
        using var host = new OnlineGarageHost();
        host.Press("garageads2button");
        var ads = SceneObject.Find(AdsRewardedButton.ObjectName)!.GetComponent<AdsRewardedButton>()!;
        // Called directly, because the open panel would catch a click on the garage button.
        ads.playbonusvideo();
        host.Steps(2);
        Assert.True(host.Logged(AdsRewardedButton.FailedLine));
        Assert.Single(SceneObject.FindAll(VideoPanel.ObjectName));
        Assert.Equal(0, host.Settings.GetInt("videoswatched"));
    }

    [Fact]
    public void ASceneChangeEndsTheVideoAsFailedAndPaysNothing()
    {
        // With zero seconds the panel opens with Close showing, the state in which closing would
        // pay. The scene change must still end it as a failure.
        using var host = new OnlineGarageHost(preset: s => s.SetInt("adsseconds", 0));
        host.Press("garageads2button");
        Assert.Equal(VideoPanel.CloseLabel, Panel().ButtonLabel);
        Scenes.Load(GarageScene.BuildIndex);
        host.Steps(3);
        Assert.True(host.Logged("ended by a scene change"));
        Assert.True(host.Logged("dropped the video result"));
        Assert.False(host.Runtime.Input.IsHeld);
        Assert.Equal(0, host.Settings.GetInt(Keys.Coins));
        Assert.Null(SceneObject.Find(VideoPanel.ObjectName));
    }

    private static VideoPanel Panel() => SceneObject.Find(VideoPanel.ObjectName)!.GetComponent<VideoPanel>()!;

    /// <summary>
    /// Goes through the pointer at a position, unlike Ui.Click, which names its target. Only this
    /// way can the panel lie in between and catch the press.
    /// </summary>
    private static void Tap(OnlineGarageHost host, Vector2 at)
    {
        host.Runtime.Input.SetPointer(0, at, true);
        host.Steps(1);
        host.Runtime.Input.SetPointer(0, at, false);
        host.Steps(2);
    }
}
