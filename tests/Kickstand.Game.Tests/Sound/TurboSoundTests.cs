/*
 * Runs the turbo whistle on a riding bike and follows turbosound's counter laskuri, which rises
 * with open throttle and drives pitch and volume. Host fits a turbo of the given stage through
 * settings before the scene is built. The tests then work the throttle key and count physics
 * steps, so the timing is exact.
 */
using Kickstand.Engine;

namespace Kickstand.Game.Tests.Sound;

public class TurboSoundTests
{
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(4, true)]
    public void OnlyATurboOfStageTwoOrMoreWhistles(int stage, bool whistles)
    {
        using var host = Host(stage);
        host.Steps(3);
        Assert.Equal(whistles, SceneObject.Find("sound4") is not null);
    }

    [Fact]
    public void OpenThrottleSpoolsUpOverAHundredStepsInPitchAndVolume()
    {
        using var host = Host(3);
        host.UntilRiding();
        var turbo = SceneObject.Find("sound4")!.GetComponent<turbosound>()!;
        var whistle = turbo.GetComponent<AudioSource>()!;
        Assert.True(whistle.IsPlaying);
        Assert.Equal(0, turbo.laskuri);
        Assert.Equal(0.5f, whistle.Pitch, 3);
        Assert.Equal(0.2f, whistle.Volume, 3);

        host.Runtime.Input.SetKey(Key.W, true);
        host.Steps(1);
        var start = turbo.laskuri;
        // The count is measured from after the first throttle step, so a delay in the key taking
        // effect does not matter.
        host.Steps(50);
        Assert.Equal(start + 50, turbo.laskuri);
        host.Steps(80);
        // 130 steps past the starting count would exceed 100, so this shows the cap.
        Assert.Equal(100, turbo.laskuri);
        Assert.Equal(1f, whistle.Pitch, 3);
        Assert.Equal(0.8f, whistle.Volume, 3);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(60, true)]
    public void ClosingTheThrottleVentsOnlyAfterTwoBoostedSteps(int boosted, bool blowOff)
    {
        using var host = Host(2);
        host.UntilRiding();
        var turbo = SceneObject.Find("sound4")!.GetComponent<turbosound>()!;
        var manager = SceneObject.Find("sound1")!.GetComponent<AudioSource>()!;
        // Clears earlier shots, so a blow-off found at the end comes from this throttle release.
        manager.Stop();

        // Steps of exactly one physics step each, so the throttle is open for a known count.
        host.Bike.accelFwd = 0f;
        host.Steps(2);
        host.Runtime.Input.SetKey(Key.W, true);
        // The condition is tested before each step, so the key is released as soon as the count is
        // reached.
        host.RunUntil(() => turbo.laskuri >= boosted, 200, $"{boosted} boosted steps");
        host.Runtime.Input.SetKey(Key.W, false);
        host.Steps(2);

        Assert.Equal(0, turbo.laskuri);
        // The counter returns to 0 in each case; only the vent sound depends on the boost, absent
        // at 1 step and present from 2.
        Assert.Equal(blowOff, manager.OneShots.Any(s => s.Clip.Name == "blow-off"));
    }

    private static Hud.RideHost Host(int stage) => new(preset: () => Settings.SetInt(Keys.PartInUse(1, 0), stage));
}
