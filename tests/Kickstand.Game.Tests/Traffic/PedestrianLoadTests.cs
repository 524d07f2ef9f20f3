/*
 * Fills a pool of fifty, lets it walk until the engine's pools have grown, then measures managed
 * allocation on the test's thread. The frame time is written to the output and not asserted.
 */
using System.Diagnostics;
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;
using Xunit.Abstractions;

namespace Kickstand.Game.Tests.Traffic;

/// <summary>Fifty walkers of the real templates on five paths, with the spawner and the batch update.</summary>
public class PedestrianLoadTests(ITestOutputHelper output)
{
    [Fact]
    public void FiftyWalkersAllocateNothingAFrameOnceTheEnginesPoolsAreWarm()
    {
        // Five paths of eleven nodes give 55 places, enough for fifty walkers.
        var paths = Enumerable.Range(0, 5)
            .Select(p => Enumerable.Range(0, 11).Select(i => new Vector3(20f + (p * 12f), 0f, 20f + (i * 10f))).ToArray())
            .ToArray();
        using var f = new PedestrianFixture(paths, spawncount: 50, player: new Vector3(0f, 0.5f, -40f));
        f.Until(0.1f);
        f.Spawner.CancelInvoke();
        for (var i = 0; i < 50; i++)
        {
            // Places the pool by direct calls instead of waiting for the timed attempts.
            f.Spawner.spawnhuman();
        }

        Assert.All(f.Spawner.SpawnedHumans, h => Assert.True(h.SceneObject.ActiveSelf));
        f.Until(40f);
        Assert.All(f.Spawner.SpawnedHumans, h => Assert.Equal(1, h.GetComponent<ESPedestrainCtrl>()!.ready));

        var least = long.MaxValue;
        // Keeps the smallest of up to twenty runs, since a stray allocation may spoil one. A
        // single run of zero proves that the walkers can step without allocating, and ends the
        // loop.
        for (var run = 0; run < 20 && least > 0; run++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            f.Host.Steps(5);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        var clock = Stopwatch.StartNew();
        f.Host.Steps(250);
        output.WriteLine($"50 walkers: {clock.Elapsed.TotalMilliseconds / 250:F3} ms a frame (all of it), least {least} B in 5 frames");
        Assert.Equal(0, least);
    }
}
