/*
 * Covers the ways of pausing a ride and the one way of resuming it. The back key shows the menu,
 * freezes the bike and turns single sound sources down; RidePause.Pause, behind the pause button,
 * mutes the master volume and leaves the sources alone. Resume undoes either, and it works without
 * a pause before it. Other tests cover an online track, where the ride runs on, a scene without
 * the menu, and the PausedSounds holder that remembers volumes.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Tests.Rider;

/// <summary>
/// The back-key pause and the in-ride menu's resume: what freezes, what falls silent, and that all of it comes back,
/// the sound effects included.
/// </summary>
public class RidePauseTests
{
    // A turbo of stage 2 keeps the whistle "sound4" in the scene.
    private static void WithTurbo() => Settings.SetInt(Keys.PartInUse(1, 0), 2);

    /// <summary>
    /// Throws in a scene without the whistle, so the tests that use it start with the turbo preset.
    /// </summary>
    private static turbosound Whistle => SceneObject.Find("sound4")!.GetComponent<turbosound>()!;

    [Fact]
    public void TheBackKeyFreezesTheRideAndSilencesItsSoundsAndResumeGivesAllOfItBack()
    {
        using var host = new RiderHost(preset: WithTurbo);
        host.UntilRiding();
        // The whistle gets ready on its own some time after the ride starts, and its volume is
        // only worth comparing after that.
        host.RunUntil(() => Whistle.ready == 1, 100, "the whistle ready");
        host.Runtime.Input.SetKey(Key.W, true);
        host.Steps(40);
        // Both volumes are taken just before the pause, with the throttle held so that they are
        // above zero.
        var manager = host.Source("sound1").Volume;
        var whistle = host.Source("sound4").Volume;
        Assert.True(manager > 0f && whistle > 0f, "the sounds play before the pause");

        host.BackKey();
        host.Runtime.Input.SetKey(Key.W, false);
        var bike = host.Bike;
        // The menu is shown by moving it to the local origin and hidden by moving it to
        // HiddenPosition.
        Assert.Equal(Vector3.Zero, host.Menu.Transform.LocalPosition);
        // The wheelie angle is copied aside here, for the resume to put back.
        Assert.Equal(bike.Wheelie, bike.wheelieoli);
        Assert.Equal(0, bike.ready);
        Assert.Equal(1, bike.olipaussil);
        Assert.Equal(0f, bike.accelFwd);
        Assert.False(host.BikeObject!.Transform.GetChild(0).SceneObject.ActiveSelf);
        Assert.False(bike.Enabled);
        Assert.True(host.Body.IsKinematic);
        Assert.Equal(0f, GameTime.Scale);
        Assert.Equal(0f, host.Source("sound1").Volume);
        Assert.Equal(0f, host.Source("sound4").Volume);
        Assert.Equal(0f, host.Source("objecttospawn2").Volume);
        Assert.Equal(0, Whistle.ready);
        // The sources are at zero while the master volume is untouched, so the resume has to
        // restore each source.
        Assert.Equal(1f, Audio.MasterVolume);

        // Steps spent in the pause must not set the bike ready again on their own.
        host.Steps(30);
        Assert.Equal(0, bike.ready);

        host.Click(GameMenuPanel.ResumeButtonName);
        Assert.Equal(RidePause.HiddenPosition, host.Menu.Transform.LocalPosition);
        Assert.True(host.BikeObject.Transform.GetChild(0).SceneObject.ActiveSelf);
        Assert.True(bike.Enabled);
        Assert.False(host.Body.IsKinematic);
        Assert.Equal(1, bike.ready);
        Assert.Equal(1f, GameTime.Scale);
        Assert.Equal(1f, Audio.MasterVolume);
        // Compared exactly, because the remembered volume is put back, not a default.
        Assert.Equal(manager, host.Source("sound1").Volume);
        Assert.Equal(RiderHost.SceneSoundVolume, host.Source("objecttospawn2").Volume);
        Assert.Equal(1, Whistle.ready);
        Assert.True(host.Source("sound4").Volume > 0f, "the whistle sounds again");
    }

    [Fact]
    public void TheWheelieAngleSavedAtThePauseComesBackAtTheResume()
    {
        using var host = new RiderHost();
        host.UntilRiding();
        host.Runtime.Input.SetKey(Key.W, true);
        host.Runtime.Input.SetKey(Key.Space, true);
        host.RunUntil(() => host.Bike.Wheelie > 40f, 600, "a wheelie of 40");
        host.BackKey();
        var saved = host.Bike.wheelieoli;
        Assert.True(saved > 40f);
        // Overwrites the live angle, so the next check passes only if the resume copies the saved
        // one back.
        host.Bike.Wheelie = 3f;

        RidePause.Resume();
        Assert.Equal(saved, host.Bike.Wheelie);
        Assert.Equal(1, host.Bike.ready);
        // This flag stays at 1 after the resume; only ready and the angle are put back.
        Assert.Equal(1, host.Bike.olipaussil);
        Assert.Equal(0f, host.Bike.accelFwd);
    }

    /// <summary>
    /// The stored mute setting decides the volume after the resume: 0 brings the master back to 1,
    /// while 1 keeps it at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(1, 0f)]
    public void ThePauseButtonMutesAndTheResumeLeavesAMutedGameMuted(int muted, float volumeAfter)
    {
        using var host = new RiderHost(preset: () => Settings.SetInt(mutesound.MutedKey, muted));
        host.UntilRiding();
        RidePause.Pause();
        Assert.Equal(0f, Audio.MasterVolume);
        Assert.Equal(0f, GameTime.Scale);
        Assert.True(host.Body.IsKinematic);
        // This pause works through the master volume alone, so the source keeps its own level.
        Assert.Equal(RiderHost.SceneSoundVolume, host.Source("objecttospawn2").Volume);

        RidePause.Resume();
        Assert.Equal(volumeAfter, Audio.MasterVolume);
        Assert.Equal(1f, GameTime.Scale);
        Assert.False(host.Body.IsKinematic);
    }

    [Fact]
    public void AResumeWithoutAPauseStillSetsTheRideRunning()
    {
        using var host = new RiderHost();
        host.UntilRiding();
        // Each value is planted by hand with no pause before it. The resume must still copy the
        // 12, set ready to 1 and raise the time scale from 0.5 to 1.
        host.Bike.wheelieoli = 12f;
        host.Bike.ready = 0;
        GameTime.Scale = 0.5f;
        RidePause.Resume();
        Assert.Equal(12f, host.Bike.Wheelie);
        Assert.Equal(1, host.Bike.ready);
        Assert.Equal(1f, GameTime.Scale);
    }

    [Fact]
    public void OnAnOnlineTrackTheBackKeyOnlyShowsTheMenuAndSilencesAndTheResumeGivesTheSoundsBack()
    {
        // Online the own bike carries its network number in its name; there is no "mopo" to freeze.
        using var host = new RiderHost(sceneIndex: 8, preset: WithTurbo, extra: () => SceneObject.Find("mopo")!.Name = "mopo3");
        host.UntilRiding();
        host.RunUntil(() => Whistle.ready == 1, 100, "the whistle ready");
        var manager = host.Source("sound1").Volume;

        host.BackKey();
        Assert.Equal(Vector3.Zero, host.Menu.Transform.LocalPosition);
        Assert.Equal(0f, host.Source("sound4").Volume);
        Assert.Equal(0f, host.Source("objecttospawn2").Volume);
        // The sound manager keeps its volume here, unlike in the offline pause, because the ride
        // goes on behind the menu.
        Assert.Equal(manager, host.Source("sound1").Volume);
        Assert.True(host.Bike.Enabled);
        Assert.False(host.Body.IsKinematic);
        // Time must not stop, and the bike and its body stay active.
        Assert.Equal(1f, GameTime.Scale);

        host.Click(GameMenuPanel.ResumeButtonName);
        Assert.Equal(RidePause.HiddenPosition, host.Menu.Transform.LocalPosition);
        Assert.Equal(RiderHost.SceneSoundVolume, host.Source("objecttospawn2").Volume);
        Assert.Equal(1, Whistle.ready);
    }

    [Fact]
    public void WithoutTheMenuTheBackKeyPausesNothing()
    {
        using var host = new RiderHost(withMenu: false);
        host.UntilRiding();
        host.BackKey();
        Assert.Equal(1f, GameTime.Scale);
        Assert.True(host.Bike.Enabled);
        Assert.Equal(1, host.Bike.ready);
        Assert.Equal(RiderHost.SceneSoundVolume, host.Source("objecttospawn2").Volume);
        // The lookup failure ends up in the log, and nothing is left half paused: time, bike and
        // sounds are as before.
        Assert.True(host.Runtime.Log.Contains(RidePause.MenuName), "the missing menu is reported");
    }

    [Fact]
    public void SoundsHeldTwiceComeBackAtTheirFirstVolumeAndOnlyOnce()
    {
        // A bare runtime is enough, as the holder needs only scene objects and audio sources.
        var rt = new Runtime();
        rt.Log.Sink = null;
        using var scope = rt.MakeCurrent();
        var menu = new SceneObject(RidePause.MenuName);
        var held = PausedSounds.On(menu);
        var a = new SceneObject("a").AddComponent<AudioSource>();
        a.Volume = 0.4f;
        var gone = new SceneObject("gone").AddComponent<AudioSource>();
        gone.Volume = 0.9f;

        held.Silence(a.SceneObject);
        // By now the volume is 0. Storing it again would lose the 0.4 that has to come back.
        held.Silence(a.SceneObject);
        held.Silence(gone.SceneObject);
        // Null is accepted and ignored, so a caller may pass on a lookup that found nothing.
        held.Silence(null);
        Assert.Same(held, PausedSounds.On(menu));
        // The source is destroyed while its volume is held, and the frame completes that, so
        // Restore has to pass over it without failing.
        SceneObject.Destroy(gone.SceneObject);
        rt.Frame(0.02f);

        held.Restore();
        Assert.Equal(0.4f, a.Volume);
        Assert.False(held.IsHolding);
        // The holder is empty after the first Restore, so a second one must leave this newer
        // volume alone.
        a.Volume = 0.1f;
        held.Restore();
        Assert.Equal(0.1f, a.Volume);
    }
}
