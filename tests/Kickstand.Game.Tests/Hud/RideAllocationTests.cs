/*
 * Rides with W held under several "Switch" values and requires that following the bike and drawing
 * the HUD allocate no bytes. It warms up for 120 steps, then keeps the smallest of five 30-step
 * measurements.
 */
using Kickstand.Engine;

namespace Kickstand.Game.Tests.Hud;

public class RideAllocationTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void FollowingTheBikeAndDrawingTheHudAllocateNothing(int view)
    {
        using var host = new RideHost(preset: () =>
        {
            Settings.SetInt("Switch", view);
            Settings.SetInt("isslider", 1);
        });
        host.UntilRiding();
        host.Runtime.Input.SetKey(Key.W, true);
        host.Steps(120);

        // The least of a few runs, so work the runtime does in the background cannot fail the test.
        var least = long.MaxValue;
        for (var run = 0; run < 5; run++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Steps(30);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        // A bike that never moved would leave the following camera with little to do, making the
        // zero meaningless.
        Assert.True(host.Bike.speed > 5f, "the bike is riding");
        Assert.Equal(0, least);
    }
}
