/*
 * Drives the generator over ten kilometres with settings drawn from the row's seed, checking after
 * every frame that the road's end is unpitched, within its roll limit and within its height band.
 * A point moves through a queue of piece origins, the "mopo" is put on it, one frame runs, and a
 * newly laid piece joins the queue. The move must come before the frame, because the generator
 * lays by the distance to the "mopo".
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Endless;

/// <summary>Ten kilometres of road under a plain "mopo" moved along it at 30 m/s, with random settings.</summary>
public sealed class LongRunTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Ten_kilometres_keep_the_road_level_in_its_band_and_the_scene_bounded(int seed)
    {
        var pick = new Random(seed);
        var hardness = pick.Next(0, 101);
        var hills = pick.Next(0, 101);
        var traffic = pick.Next(0, 101);
        using var f = new RoadFixture(seed, r =>
        {
            r.roadHardess = hardness;
            r.hillsPercentage = hills;
            r.traffic = traffic;
            // These two draws happen inside the callback, which the fixture runs once during its
            // load, so the order of draws, and with it each seed's settings, stays fixed.
            r.spoilers = pick.Next(0, 101);
            r.sideProps = pick.Next(0, 101);
        });

        // The "bike" follows the chain of piece origins (lane waypoints would do as well).
        var path = new Queue<Vector3>();
        var last = f.Road.lastTile;
        path.Enqueue(last!.Transform.Position);
        var at = new Vector3(0f, -0.5f, -5f);
        var ridden = 0f;
        var limit = RoadPieces.Bank * 2f;
        var band = f.Road.maxRoadHeight + RoadPieces.Climb + 0.5f;
        var frame = 0;
        var maxPieces = 0;
        var maxCars = 0;
        while (ridden < 10000f)
        {
            var step = 30f * RoadFixture.Dt;
            // A frame covers 0.5 m, and what is left after reaching an origin is spent towards the
            // next. With the origin 0.2 m away, 0.3 m carries over.
            while (step > 0f && path.Count > 0)
            {
                var to = path.Peek();
                var d = Vector3.Distance(at, to);
                if (d <= step)
                {
                    at = to;
                    step -= d;
                    ridden += d;
                    path.Dequeue();
                }
                else
                {
                    at += (to - at) * (step / d);
                    ridden += step;
                    step = 0f;
                }
            }

            // An empty queue with distance still to spend means the road wasn't laid in time.
            Assert.True(path.Count > 0 || step == 0f, $"frame {frame}: the road ran out under the bike at {ridden:0} m; ready {f.Road.ready}, gap {f.Road.newTileToPlayerDist}, newest {f.Road.lastTile?.Name} destroyed {f.Road.lastTile?.IsDestroyed}, log {string.Join(" | ", f.Lines)}");
            f.Mopo.Transform.Position = at;
            f.Runtime.Frame(RoadFixture.Dt);
            frame++;
            if (f.Road.lastTile != last)
            {
                last = f.Road.lastTile;
                path.Enqueue(last!.Transform.Position);
            }

            // DeltaAngle folds the angles around zero, so 359.99 counts as a hundredth of a
            // degree.
            var e = f.Road.lastRoadTileEndRotation;
            Assert.True(MathF.Abs(Mathx.DeltaAngle(0f, e.X)) < 0.05f, $"frame {frame}: pitch {e.X} at {ridden:0} m");
            Assert.True(MathF.Abs(Mathx.DeltaAngle(0f, e.Z)) <= limit + 0.05f, $"frame {frame}: roll {e.Z} at {ridden:0} m");
            Assert.True(MathF.Abs(f.Road.lastRoadTilePosition.Y) <= band, $"frame {frame}: height {f.Road.lastRoadTilePosition.Y} at {ridden:0} m");
            // Counting searches the scene, so it is done on one frame in sixty.
            if (frame % 60 == 0)
            {
                maxPieces = Math.Max(maxPieces, RoadFixture.Pieces().Count);
                maxCars = Math.Max(maxCars, RoadFixture.Cars().Count);
            }
        }

        Assert.InRange(maxPieces, 3, 40);
        Assert.InRange(maxCars, 0, 20);
        Assert.Empty(f.Lines);
    }
}
