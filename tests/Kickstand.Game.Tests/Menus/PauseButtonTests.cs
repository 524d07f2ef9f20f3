/*
 * Checks what pausing freezes in a ride and what resuming gives back. Pausing saves the wheelie in
 * wheelieoli, stops time, sound and the bike's body, and moves the menu to the centre; resuming
 * reverses this and starts a spell in which olipaussil stays 1. The resume does not need an
 * earlier pause, and the volume it sets comes from the mute key. On an online track the same
 * buttons move the menu and leave the ride running.
 */
using Kickstand.Engine;
using Kickstand.Game;
using Kickstand.Game.Tests.Rider;

namespace Kickstand.Game.Tests.Menus;

/// <summary>The riding HUD's pause button (open 11) and the in-ride menu's resume (close 11, and close 10).</summary>
public sealed class PauseButtonTests
{
    [Fact]
    public void Pause_at_a_wheelie_of_40_and_resume_gives_the_ride_back()
    {
        using var host = new RiderHost();
        host.UntilRiding();
        var bike = host.Bike;
        // A value other than zero, so that the saved and restored wheelie cannot be mistaken for a
        // default.
        bike.Wheelie = 40f;
        host.Click(RidingHud.PauseButtonName);
        Assert.Equal(System.Numerics.Vector3.Zero, host.Menu.Transform.LocalPosition);
        Assert.Equal(40f, bike.wheelieoli);
        Assert.Equal(0, bike.ready);
        Assert.Equal(0f, GameTime.Scale);
        Assert.Equal(0f, Audio.MasterVolume);
        Assert.True(host.Body.IsKinematic);
        Assert.False(bike.Enabled);
        Assert.False(host.BikeObject!.Transform.GetChild(0).SceneObject.ActiveSelf);

        // A step while paused must not overwrite the saved wheelie, since the resume reads it back
        // from there.
        host.Steps(1);
        Assert.Equal(40f, bike.wheelieoli);
        Assert.True(host.Runtime.Ui.Click(GameMenuPanel.ResumeButtonName));
        Assert.Equal(40f, bike.Wheelie);
        Assert.Equal(1, bike.ready);
        Assert.Equal(0f, bike.accelFwd);
        Assert.Equal(1, bike.olipaussil);
        Assert.True(bike.Enabled);
        Assert.False(host.Body.IsKinematic);
        Assert.True(host.BikeObject.Transform.GetChild(0).SceneObject.ActiveSelf);
        Assert.Equal(1f, GameTime.Scale);
        Assert.Equal(1f, Audio.MasterVolume);
        Assert.Equal(RidePause.HiddenPosition, host.Menu.Transform.LocalPosition);

        // The flag outlives the resume: it is still 1 after 198 steps and has dropped to 0 by step
        // 203.
        host.Steps(198);
        Assert.Equal(1, bike.olipaussil);
        host.Steps(5);
        Assert.Equal(0, bike.olipaussil);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_muted_player_stays_muted_after_a_pause_by_button_or_back_key(bool button)
    {
        using var host = new RiderHost(preset: () => Settings.SetInt(mutesound.MutedKey, 1));
        host.UntilRiding();
        // The volume is silenced by hand to match the stored mute key. A resume that simply put
        // the volume at 1 would fail here, whichever way the ride was paused.
        Audio.MasterVolume = 0f;
        if (button)
        {
            host.Click(RidingHud.PauseButtonName);
        }
        else
        {
            host.BackKey();
        }

        host.Click(GameMenuPanel.ResumeButtonName);
        Assert.Equal(0f, Audio.MasterVolume);
        Assert.Equal(1f, GameTime.Scale);
    }

    [Theory]
    [InlineData(0, 1f)]
    [InlineData(1, 0f)]
    public void Resume_without_a_pause_copies_the_saved_wheelie_and_sets_the_volume_by_the_mute_key(int muted, float volume)
    {
        using var host = new RiderHost(preset: () => Settings.SetInt(mutesound.MutedKey, muted));
        host.UntilRiding();
        var bike = host.Bike;
        // None of these values is one a resume would leave behind: scale 0.5 must become 1, and
        // volume 0.3 must become 1 or, when muted, 0. So the resume sets fixed values and does not
        // go back to the previous ones.
        bike.wheelieoli = 12f;
        GameTime.Scale = 0.5f;
        Audio.MasterVolume = 0.3f;
        var resume = RiderResume(10);
        resume.hideoptions();
        Assert.Equal(12f, bike.Wheelie);
        Assert.Equal(1, bike.ready);
        Assert.Equal(1f, GameTime.Scale);
        Assert.Equal(volume, Audio.MasterVolume);
    }

    /// <summary>
    /// Scene index 8 stands for an online track here. The bike stays ready and enabled and time
    /// runs on, so the menu's position is the one thing that changes.
    /// </summary>
    [Fact]
    public void On_an_online_track_the_pause_only_shows_the_menu()
    {
        using var host = new RiderHost(sceneIndex: 8);
        host.UntilRiding();
        host.Click(RidingHud.PauseButtonName);
        Assert.Equal(System.Numerics.Vector3.Zero, host.Menu.Transform.LocalPosition);
        Assert.Equal(1, host.Bike.ready);
        Assert.True(host.Bike.Enabled);
        Assert.Equal(1f, GameTime.Scale);
        Assert.Equal(1f, Audio.MasterVolume);
        host.Click(GameMenuPanel.ResumeButtonName);
        Assert.Equal(RidePause.HiddenPosition, host.Menu.Transform.LocalPosition);
    }

    // A second resume button with number 10, as the other ride scenes' menus carry it.
    private static showoptions2 RiderResume(int number)
    {
        // The button hangs under the ride menu, which must therefore exist before this is called.
        var rt = RectTransform.Create("resume" + number, SceneObject.Find(RidePause.MenuName)!.Transform, System.Numerics.Vector2.Zero, new(10f, 10f));
        return showoptions2.Bind(rt.SceneObject.AddComponent<Button>(), number, close: true);
    }
}
