using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Endless;

/// <summary>What the endless road costs in memory once it runs: frames that lay nothing allocate nothing.</summary>
public sealed class AllocationTests
{
    [Fact]
    public void Frames_that_lay_no_piece_allocate_nothing_with_full_traffic()
    {
        using var f = new RoadFixture(8, r =>
        {
            r.roadHardess = 0;
            r.traffic = 100;
            r.sideProps = 100;
        });
        var mopo = f.Mopo.Transform;
        mopo.Position = new Vector3(0f, 0f, 0f);

        // Warm up: a few hundred metres, so every list and cache has its size.
        for (var i = 0; i < 60 * 15; i++)
        {
            mopo.Position += new Vector3(0f, 0f, 30f * RoadFixture.Dt);
            f.Frames(1);
        }

        // The least of three windows: a one-off (a method recompiled on the way) does not count against the road.
        var quiet = 0;
        var least = long.MaxValue;
        var last = f.Road.lastTile;
        var created = 0;
        for (var window = 0; window < 3; window++)
        {
            var worst = 0L;
            for (var i = 0; i < 60 * 8; i++)
            {
                mopo.Position += new Vector3(0f, 0f, 30f * RoadFixture.Dt);
                var before = GC.GetAllocatedBytesForCurrentThread();
                f.Frames(1);
                var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                var laid = f.Road.lastTile != last;
                last = f.Road.lastTile;

                // A laid piece's bodies join the physics world at the next physics step and its car sets up there; at
                // 60 frames a second that step can come two frames later.
                if (laid)
                {
                    created = 2;
                    continue;
                }

                if (created-- > 0)
                {
                    continue;
                }

                quiet++;
                worst = Math.Max(worst, bytes);
            }

            least = Math.Min(least, worst);
        }

        Assert.True(quiet > 600, $"{quiet} quiet frames");
        Assert.True(RoadFixture.Cars().Count > 2, "cars are on the road");
        Assert.Equal(0L, least);
    }
}
