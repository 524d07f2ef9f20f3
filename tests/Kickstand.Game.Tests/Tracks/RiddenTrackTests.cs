/*
 * Rides one lap of scene 3 or 6 by holding keys only, then checks the result text that pops up
 * when the lap closes. Each step finds the centre-line point nearest the bike, aims five points
 * further on, turns the heading error into A or D and the speed error into W, LeftShift or S, and
 * only then advances the host. The loop ends at the first matching pop-up or after 30,000 steps,
 * and the assertions tell a lap that did not start from one that did not close.
 */
using System.Globalization;
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;
using Kickstand.Game.Tests.Rides;

namespace Kickstand.Game.Tests.Tracks;

/// <summary>
/// The real bike ridden round the drift and wheelie tracks on the keys by a simple rider who looks ahead along the
/// centre line: the bike's own trigger rules start the lap at the line, count both checkpoints and close it.
/// </summary>
public sealed class RiddenTrackTests
{
    // scene, "maa", start of the result pop-up, record key
    [Theory]
    [InlineData(3, 2, "Time penalty: ", driftmaali.DriftRecordKey)]
    [InlineData(6, 3, "Time : ", driftmaali.WheelieRecordKey)]
    public void A_lap_ridden_round_the_track_shows_its_result_at_the_line(int scene, int maa, string result, string key)
    {
        using var ride = new RideSceneHost(scene.ToString(CultureInfo.InvariantCulture), () =>
        {
            Settings.SetInt(Keys.Maa, maa);
            Settings.SetInt("maainfo", 1);
            Settings.SetInt("isbuttonson", 1);
        });
        ride.RunUntil(() => ride.BikeControl.ready == 1, 200, "ready = 1");
        var path = (scene == 3 ? DriftTrackScene.Track : WheelieTrackScene.Track).Path;
        var lap = SceneObject.Find("driftmaali")!.GetComponent<driftmaali>()!;
        var input = ride.Runtime.Input;
        var shown = "";
        var started = false;
        for (var step = 0; step < 30_000 && shown == ""; step++)
        {
            var bike = ride.Bike!;
            var at = bike.Transform.Position;
            var i = Nearest(path, at);
            // Straying 8 m or more from the line fails here with the step and position, instead of
            // running out the loop.
            Assert.True(Vector3.Distance(Flat(path.Points[i]), Flat(at)) < 8f, $"step {step}: {at}");
            // The index wraps, so near the end of the list the rider already aims past the line:
            // with 100 points, point 97 looks at point 2.
            var ahead = path.Points[(i + 5) % path.Points.Count];
            var forward = Flat(bike.Transform.Forward);
            var want = Flat(ahead - at);
            // This is positive when the aim lies to the right: forward (0, 0, 1) and want (1, 0,
            // 0) give 1, so D is held. Atan2 cancels the lengths, so want needs no normalising.
            var side = (forward.Z * want.X) - (forward.X * want.Z);
            var angle = MathF.Atan2(side, Vector3.Dot(forward, want));
            input.SetKey(Key.D, angle > 0.04f);
            input.SetKey(Key.A, angle < -0.04f);
            // Clamped, not wrapped, so the bend shrinks to zero at the last point. A bend of 0.8
            // gives a target of 20.
            var bend = MathF.Abs(path.Headings[Math.Min(i + 12, path.Headings.Count - 1)] - path.Headings[i]);
            var target = bend > 1.2f ? 14f : bend > 0.5f ? 20f : 38f;
            var speed = ride.BikeControl.speed;
            var throttle = speed < target && ride.BikeControl.Wheelie < 3f;
            input.SetKey(Key.W, throttle);
            input.SetKey(Key.LeftShift, throttle);
            input.SetKey(Key.S, speed > target + 6f);
            // Latched before each step, because scene 6 has running back at 0 once the lap closes.
            started |= lap.running == 1;
            ride.Steps(1);
            foreach (var p in SceneObject.FindAll(RideTemplates.Popup + "(Clone)"))
            {
                var text = p.GetComponent<Text>()!.Value;
                if (text.StartsWith(result, StringComparison.Ordinal))
                {
                    shown = text;
                }
            }
        }

        Assert.True(started, "the line started the lap");
        Assert.True(shown != "", $"no result; bike at {ride.Bike?.Transform.Position}, lap {lap.time}, hits {lap.checkpoint}, running {lap.running}");
        if (scene == 6)
        {
            Assert.InRange(Settings.GetFloat(key), 20f, 400f);
            Assert.Equal(0, lap.running);
        }
        else
        {
            Assert.Contains("\nTotal score: ", shown, StringComparison.Ordinal);
            Assert.Equal(1, lap.running);
        }
    }

    private static Vector3 Flat(Vector3 v) => v with { Y = 0f };

    private static int Nearest(TrackPath path, Vector3 at)
    {
        var best = 0;
        var bestD = float.MaxValue;
        for (var i = 0; i < path.Points.Count; i++)
        {
            var d = Vector3.DistanceSquared(Flat(path.Points[i]), Flat(at));
            // The strict comparison keeps the lower index on a tie.
            if (d < bestD)
            {
                bestD = d;
                best = i;
            }
        }

        return best;
    }
}
