using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;
using Kickstand.Game.Tests.Rides;
using Xunit.Abstractions;

namespace Kickstand.Game.Tests.Missions;

/// <summary>Deliveries in scene 1, ridden on the keys: stop at the depot, pull the trailer to the goal ring.</summary>
public class DeliveryRideTests(ITestOutputHelper output)
{
    private static transportplace Depot => SceneObject.Find("transportplace")!.GetComponent<transportplace>()!;

    private static Transform Goal => SceneObject.Find("transportgoal")!.Transform;

    private static Transform Pointer => SceneObject.Find("Main Camera")!.Transform.GetChild(1);

    private static trailer? Trailer => SceneObject.Find("trailer")?.GetComponent<trailer>();

    private static RideSceneHost Town()
    {
        var host = new RideSceneHost("1", () => Settings.SetInt(Keys.Maa, 0));
        host.RunUntil(() => host.BikeControl.ready == 1, 150, "ready = 1");
        return host;
    }

    // Throttle up to a pace, hold it, and brake in time to stop at x; checks the rig stays sound on the way.
    private static void RideAndStopAt(RideSceneHost host, float x, float pace = 20f)
    {
        var input = host.Runtime.Input;
        host.RunUntil(
            () =>
            {
                Sound();
                var left = x - host.Bike!.Transform.Position.X;
                var speed = host.BikeControl.speed;
                var braking = left < 1.5f + (speed * speed / 60f);
                input.SetKey(Key.W, !braking && speed < pace);
                input.SetKey(Key.S, braking);
                return braking && speed < 1f;
            },
            3000,
            $"a stop at x {x}");
        input.SetKey(Key.W, false);
        input.SetKey(Key.S, false);
        host.Steps(5);
    }

    private static void Sound()
    {
        foreach (var body in SceneObject.FindObjectsOfType<RigidBody>())
        {
            var p = body.Transform.Position;
            var v = body.Velocity;
            Assert.True(float.IsFinite(p.X + p.Y + p.Z + v.X + v.Y + v.Z), $"{body.Name} went non-finite: {p} {v}");
        }
    }

    [Fact]
    public void Probe()
    {
        using var host = Town();
        host.Runtime.Log.Sink = (l, m) => output.WriteLine($"{l} {m}");
        RideAndStopAt(host, TownScene.Depot.X);
        output.WriteLine($"bike {host.Bike!.Transform.Position} kuskaa {Depot.kuskaa} {host.BikeControl.kuskaa}");
        var t = Trailer!;
        output.WriteLine($"bike {host.Bike!.Transform.Position} trailer {t.Transform.Position} goal {Goal.Position} kuskaa {Depot.kuskaa}");
        for (var i = 0; i < 10; i++)
        {
            host.Steps(20);
            output.WriteLine($"t {i} trailer {t.Transform.Position} {t.Transform.EulerAngles} boxes {string.Join(" ", trailerbox.Named().Select(b => b is null ? "-" : b.Transform.LocalPosition.ToString()))}");
        }

        Goal.Position = TownScene.DeliveryGoalPlaces[0];
        var input = host.Runtime.Input;
        for (var i = 0; i < 30 && Trailer is not null; i++)
        {
            input.SetKey(Key.W, host.BikeControl.speed < 15f);
            host.Steps(20);
            output.WriteLine($"ride {i} bike {host.Bike!.Transform.Position} v {host.BikeControl.speed:F1} trailer {Trailer?.Transform.Position} {Trailer?.Transform.EulerAngles} crates {Trailer?.cratesin} coins {Settings.GetInt(Keys.Coins)}");
        }
    }
}
