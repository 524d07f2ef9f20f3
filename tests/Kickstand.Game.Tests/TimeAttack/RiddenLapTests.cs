using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.TimeAttack;

/// <summary>
/// The real bike ridden round scene 2 on the keys (throttle, brake, steering buttons, lean forward) by a simple rider
/// who looks ahead along the centre line: the bike's own trigger rules start the lap, count the checkpoints and
/// close it.
/// </summary>
public class RiddenLapTests
{
    [Fact]
    public void ALapRiddenAlongTheCentreLineRecordsABestTimeAndAGhost()
    {
        using var host = new TimeAttackHost(1, () => Settings.SetInt("isbuttonson", 1));
        var ride = host.Ride;
        ride.RunUntil(() => ride.BikeControl.ready == 1, 200, "ready = 1");
        var lap = TimeAttackHost.Lap;
        var path = TimeAttackTrack.Path;
        var input = host.Runtime.Input;

        var crossings = 0;
        var wasRunning = 0;
        var lastTime = 0f;
        for (var step = 0; step < 20_000 && crossings < 2; step++)
        {
            var bike = ride.Bike;
            Assert.True(bike is not null, $"the bike is there at step {step}");
            var at = bike!.Transform.Position;
            var i = Nearest(path, at);
            Assert.True(Vector3.Distance(Flat(path.Points[i]), Flat(at)) < TimeAttackTrack.Width * 0.5f, $"on the road at step {step}: {at}");

            var ahead = path.Points[(i + 5) % path.Points.Count];
            var forward = Flat(bike.Transform.Forward);
            var want = Flat(ahead - at);
            var side = (forward.Z * want.X) - (forward.X * want.Z);
            var angle = MathF.Atan2(side, Vector3.Dot(forward, want));
            input.SetKey(Key.D, angle > 0.04f);
            input.SetKey(Key.A, angle < -0.04f);

            var bend = MathF.Abs(Turn(path, i, 18));
            var target = bend > 1.2f ? 16f : bend > 0.6f ? 22f : bend > 0.25f ? 32f : 45f;
            var speed = ride.BikeControl.speed;
            // Off the throttle while the front wheel is up, so the wheelie bar lasts.
            // Lean forward only on the throttle: leaning into the brakes tips the bike over its front wheel.
            var throttle = speed < target && ride.BikeControl.Wheelie < 3f;
            input.SetKey(Key.W, throttle);
            input.SetKey(Key.LeftShift, throttle);
            input.SetKey(Key.S, speed > target + 6f);

            if (lap.running == 1 && (wasRunning == 0 || lap.time < lastTime))
            {
                crossings++;
            }

            wasRunning = lap.running;
            lastTime = lap.time;
            ride.Steps(1);
        }

        Assert.True(crossings == 2, $"crossings {crossings}, bike at {ride.Bike?.Transform.Position}, speed {ride.BikeControl.speed}, lap {lap.time}, hits {lap.checkpoint}, crash {ride.BikeControl.crash}, kaatui {ride.BikeControl.kaatui}");
        var best = Settings.GetFloat("timeattack2");
        Assert.InRange(best, 60f, 300f);
        Assert.Equal(best, lap.record);
        var samples = TimeAttackHost.StoredCount();
        Assert.InRange(samples, (int)(best * 10f) - 1, (int)(best * 10f));
        Assert.Equal(samples, lap.ennatyspaikat.Count);
        Assert.True(Vector3.Distance(lap.ennatyspaikat[samples / 2], path.Points[path.IndexAt(path.Length / 2f)]) < 200f, "the ghost went round the loop");
    }

    private static Vector3 Flat(Vector3 v) => v with { Y = 0f };

    // Heading change over the next n sections, in radians.
    private static float Turn(TrackPath path, int i, int n)
    {
        var a = path.Headings[i];
        var b = path.Headings[Math.Min(i + n, path.Headings.Count - 1)];
        return b - a;
    }

    private static int Nearest(TrackPath path, Vector3 at)
    {
        var best = 0;
        var bestD = float.MaxValue;
        for (var i = 0; i < path.Points.Count; i++)
        {
            var d = Vector3.DistanceSquared(Flat(path.Points[i]), Flat(at));
            if (d < bestD)
            {
                bestD = d;
                best = i;
            }
        }

        return best;
    }
}
