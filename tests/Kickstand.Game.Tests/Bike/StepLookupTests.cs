using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Bike;

public class StepLookupTests
{
    [Fact]
    public void BurningNitroInAHighWheelieStepsWithoutAllocating()
    {
        // The nitro gauge and the plate scrape's message to the sound manager run on every step here; the test holds
        // the nitro and the wheelie up by their fields, the way the drive would.
        using var host = new BikeLabHost(preset: () => Settings.SetInt(Keys.PartInUse(3, 0), 1));
        host.UntilReady();
        var bike = host.Bike;
        Assert.NotNull(bike.sound1);
        void Hold()
        {
            bike.nos = 1f;
            bike.nosmaara = 100f;
            bike.Wheelie = 90f;
        }

        for (var i = 0; i < 20; i++)
        {
            Hold();
            host.Steps(1);
        }

        var least = long.MaxValue;
        for (var run = 0; run < 5; run++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 10; i++)
            {
                Hold();
                host.Steps(1);
            }

            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.True(bike.bikeSounds.nitro!.IsPlaying, "the nitro burns");
        Assert.InRange(SceneObject.Find("Fill Image")!.GetComponent<Image>()!.FillAmount, 0.98f, 1f);
        Assert.Equal(0, least);
    }
}
