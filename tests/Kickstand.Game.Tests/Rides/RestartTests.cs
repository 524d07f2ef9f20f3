/*
 * Crashes the rider, waits for the menu, presses Enter and checks which kind of restart the scene
 * gets. Three outcomes are covered: the same bike is put back at the start, the whole scene is
 * loaded again, or the scene stays and a new bike is built in it. Object identity tells them
 * apart: the same bike, a destroyed menu, or a menu that is merely moved off screen. The last two
 * tests cover Enter without a menu and the timing of the new bike.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;
using static Kickstand.Game.Tests.Rides.CrashHost;

namespace Kickstand.Game.Tests.Rides;

/// <summary>
/// The restart button after a crash, pressed with Enter as a player would, in copies of the bike lab registered under the
/// ride scenes' indices (standing in for scenes not built yet).
/// </summary>
public class RestartTests
{
    /// <summary>
    /// Returns with the crash menu on screen. The scene index doubles as the scene's name, and
    /// `preset` lets a test write settings beforehand. The caller must dispose the host.
    /// </summary>
    private static RideSceneHost Crashed(int scene, Action? preset = null)
    {
        var host = new RideSceneHost(scene.ToString(System.Globalization.CultureInfo.InvariantCulture), preset, LabAs(scene));
        host.UntilReady();
        host.Steps(10);
        TheRider.kaatuunytt();
        host.RunUntil(() => MenuShown, 400, "the crash menu");
        return host;
    }

    /// <summary>
    /// The rows pair each scene index with the heading the bike must have at the start: 90 degrees
    /// for 5, 8 and 11, and 0 for 9 and 12.
    /// </summary>
    [Theory]
    [InlineData(5, 90f)]
    [InlineData(8, 90f)]
    [InlineData(11, 90f)]
    [InlineData(9, 0f)]
    [InlineData(12, 0f)]
    public void OnlineTheBikeGoesBackToTheStart(int scene, float yaw)
    {
        using var host = Crashed(scene);
        var bike = host.Bike!;
        // Moves the bike away first, so that finding it at "spawnplace" proves it was put back.
        bike.Transform.Position += new Vector3(40f, 0f, 3f);
        host.Press(Key.Enter);
        Assert.Same(bike, host.Bike);
        Assert.Equal(SceneObject.Find("spawnplace")!.Transform.Position, bike.Transform.Position);
        Assert.Equal(yaw, RideSceneHost.Yaw(bike), 3);
        Assert.Equal(1f, GameTime.Scale);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(10)]
    [InlineData(13)]
    [InlineData(14)]
    [InlineData(15)]
    [InlineData(16)]
    [InlineData(17)]
    [InlineData(18)]
    public void TheseScenesLoadThemselvesAgain(int scene)
    {
        using var host = Crashed(scene);
        // Kept from before the key press, because after a reload `Menu` would find the new scene's
        // menu.
        var oldMenu = Menu;
        host.Press(Key.Enter);
        host.Steps(1);
        Assert.True(oldMenu.IsDestroyed, "the scene was loaded again");
        Assert.Equal(scene, Scenes.ActiveIndex);
        Assert.Equal(1f, GameTime.Scale);
        Assert.Single(SceneObject.FindAll(RidePause.BikeName));
        Assert.Equal(0, TheRider.kaatui);
    }

    [Fact]
    public void TheMainWorldLoadsItselfAgain()
    {
        // Uses scene "1" itself, with no lab copy registered for it.
        using var host = new RideSceneHost("1");
        host.UntilReady();
        TheRider.kaatuunytt();
        host.RunUntil(() => MenuShown, 400, "the crash menu");
        var oldMenu = Menu;
        host.Press(Key.Enter);
        Assert.True(oldMenu.IsDestroyed);
        Assert.Equal(1, Scenes.ActiveIndex);
        Assert.Equal(1f, GameTime.Scale);
    }

    /// <summary>
    /// A scene of -1 stands for the lab under its own name. Its two rows differ in `maa` alone, 2
    /// against 0, which shows that this setting decides whether the lap is reset.
    /// </summary>
    [Theory]
    [InlineData(2, 2, true)]
    [InlineData(3, 3, true)]
    [InlineData(6, 0, false)]
    [InlineData(-1, 2, true)]
    [InlineData(-1, 0, false)]
    public void TheTracksAndTheLabRestartInPlace(int scene, int maa, bool lapReset)
    {
        void Preset()
        {
            Settings.SetInt(Keys.Maa, maa);
            Settings.SetInt(Keys.PartInUse(1, 0), 2);
        }

        using var h = scene < 0
            ? new RideSceneHost(BikeLab.Name, Preset)
            : new RideSceneHost(scene.ToString(System.Globalization.CultureInfo.InvariantCulture), Preset, LabAs(scene));
        var lap = new SceneObject("driftmaali").AddComponent<driftmaali>();
        // Values a running lap would have; afterwards 0 and 0 mean reset, 1 and 2 mean untouched.
        lap.running = 1;
        lap.checkpoint = 2;
        var police = new SceneObject("policecar").AddComponent<AudioSource>();
        // 0.7 differs from both silence and full volume, so the later check proves that the old
        // value was restored.
        police.Volume = 0.7f;
        var manager = SceneObject.Find("sound1")!.GetComponent<AudioSource>()!;
        var whistle = SceneObject.Find("sound4")!;
        // Read before the crash, because the crash turns the sounds down and the restart must
        // bring back these values.
        var managerVolume = manager.Volume;
        var whistleVolume = whistle.GetComponent<AudioSource>()!.Volume;
        h.UntilReady();
        TheRider.kaatuunytt();
        h.RunUntil(() => MenuShown, 400, "the crash menu");

        var turbo = whistle.GetComponent<turbosound>()!;
        Assert.Equal(0, turbo.ready);

        Assert.Equal(0f, police.Volume);
        Assert.Equal(0f, manager.Volume);
        var lines = h.Lines();
        h.Press(Key.Enter);

        // In a restart in place the menu is moved out of sight, not destroyed, so the next crash
        // can show it again.
        Assert.Equal(RidePause.HiddenPosition, Menu.Transform.LocalPosition);
        Assert.True(Menu.Transform.GetChild(0).SceneObject.ActiveSelf);
        Assert.Null(SceneObject.Find(BikeAnimation.CrashPointName));
        Assert.Null(SceneObject.Find("Player"));
        foreach (var name in CrashParts.DetachedNames)
        {
            Assert.Null(SceneObject.Find(name));
        }

        Assert.Equal("", TextOf("current wheelie"));
        Assert.Equal(lapReset ? 0 : 1, lap.running);
        Assert.Equal(lapReset ? 0 : 2, lap.checkpoint);
        Assert.Equal(0.7f, police.Volume);
        Assert.Equal(managerVolume, manager.Volume);
        Assert.Equal(whistleVolume, whistle.GetComponent<AudioSource>()!.Volume);
        Assert.Equal(1f, GameTime.Scale);
        Assert.Empty(lines);
        // The whistle is not ready at once after the restart, so the test allows it up to 100
        // steps.
        h.RunUntil(() => turbo.ready == 1, 100, "the whistle armed again");
        Assert.Same(h.Bike, SceneObject.Find(RidePause.BikeName));
    }

    [Fact]
    public void EnterDoesNothingWhileTheMenuIsOffScreen()
    {
        using var host = new RideSceneHost(BikeLab.Name);
        host.UntilReady();
        var bike = host.Bike;
        host.Press(Key.Enter);
        // 20 steps are 0.4 s, longer than the twelve frames a new bike takes, so a wrongly started
        // restart would show.
        host.Steps(20);
        Assert.Same(bike, host.Bike);
        Assert.False(bike!.IsDestroyed);
        Assert.Equal(1, host.BikeControl.ready);
    }

    [Fact]
    public void TheNewBikeComesTwelveFramesLaterAtTheNearestPointFacingTheLevelsHeading()
    {
        using var host = new RideSceneHost(BikeLab.Name);
        host.UntilReady();
        var spawner = host.Spawner;
        // 4 m from point 2 and set before the crash, so that this point is the nearest when the
        // rider falls.
        host.Bike!.Transform.Position = spawner.spawnpoints[2]!.Position + new Vector3(4f, 0f, 0f);
        TheRider.kaatuunytt();
        host.RunUntil(() => MenuShown, 400, "the crash menu");
        var lines = host.Lines();
        // The key is worked frame by frame instead of through `Press`, because the delay is to be
        // counted in frames. The two frames for key down and key up are not part of the count.
        host.Runtime.Input.SetKey(Key.Enter, true);
        host.Runtime.Frame(1f / 60f);
        host.Runtime.Input.SetKey(Key.Enter, false);
        host.Runtime.Frame(1f / 60f);
        Assert.Null(host.Bike);
        var frames = 0;
        // The bound of 40 ends the loop if no bike comes; the range check below then fails instead
        // of the test hanging.
        while (host.Bike is null && frames < 40)
        {
            host.Runtime.Frame(1f / 60f);
            frames++;
        }

        // Twelve frames, with one either way for rounding in the 1/60 s steps.
        Assert.InRange(frames, 11, 13);
        var bike = host.Bike!;
        Assert.Equal(RideSceneHost.Flat(spawner.spawnpoints[2]!.Position), RideSceneHost.Flat(bike.Transform.Position));
        Assert.Equal(90f, RideSceneHost.Yaw(bike), 3);
        Assert.Single(SceneObject.FindAll("Player"));
        Assert.Equal(0, TheRider.kaatui);
        Assert.Empty(lines);

        // The new bike rides: full speed, and the whistle looks it up again.
        host.UntilReady();
        Assert.Equal(1f, GameTime.Scale);
        Assert.Equal(1f, Audio.MasterVolume);
    }
}
