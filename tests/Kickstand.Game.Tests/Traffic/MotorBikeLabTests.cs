using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Traffic;

/// <summary>The motorbikes in the real "trafficlab" with real physics, among the cars, at the lights.</summary>
public class MotorBikeLabTests
{
    /// <summary>
    /// Two minutes of the lab: every active motorbike stays upright, on the ground and finite; some wait at red before
    /// the stop line (once with a car queued behind) and ride on at green; some hold behind a car and ride on when it
    /// leaves; none ever touches what it holds behind.
    /// </summary>
    [Fact]
    public void MotorbikesRideTheLabForTwoMinutes()
    {
        // Five seeded runs of the lab's traffic, so the junction sees enough motorbikes.
        var counts = new Counts();
        for (var seed = 1; seed <= 5; seed++)
        {
            Ride(seed, counts);
        }

        Assert.True(counts.Ridden > 6000f, $"the motorbikes rode {counts.Ridden} m together");
        Assert.True(counts.RedWaits > 0 && counts.GreenStarts > counts.ForgotTheLight, $"{counts.RedWaits} waits at red, {counts.GreenStarts} starts at green, {counts.ForgotTheLight} let go by an exit at red");
        Assert.True(counts.QueuedBehind > 0, $"no car queued behind a waiting motorbike in {counts.RedWaits} waits");
        Assert.True(counts.HeldByCar > 0 && counts.ReleasedFromCar > 0, $"held behind a car {counts.HeldByCar} times, released {counts.ReleasedFromCar}");
    }

    private static void Ride(int seed, Counts counts)
    {
        using var host = TrafficHost.Lab(seed);
        host.NoPedestrians();

        // The lab's junction gives each arm 30 s of green in turn, half the time stopped: a cycle of about four
        // minutes. A shorter one lets two minutes see each arm turn green.
        var junction = SceneObject.FindObjectOfType<ESTrafficControlPoint>()!;
        junction.cooldowntime = 8f;
        junction.ShiftTime = 12f;
        var spawner = SceneObject.FindObjectOfType<ESSpawnManager>()!;
        Assert.Equal(MotorBikeTemplates.PoolSize, spawner.SpawnedBikes.Count);
        var bikes = spawner.SpawnedBikes.Select(b => b.GetComponent<UL_MotorCycleController>()!).ToArray();
        var cars = spawner.SpawnedVeh.Select(c => c.GetComponent<ESVehicleAI>()!).ToArray();
        var waitingAtRed = new Dictionary<UL_MotorCycleController, ESTrafficLghtCtrl>();
        var behindCar = new HashSet<UL_MotorCycleController>();
        var queued = new HashSet<UL_MotorCycleController>();
        var step = 0;
        host.Until(120f, () =>
        {
            step++;
            foreach (var bike in bikes)
            {
                if (!bike.SceneObject.ActiveSelf)
                {

                    waitingAtRed.Remove(bike);
                    queued.Remove(bike);
                    behindCar.Remove(bike);
                    continue;
                }

                var p = bike.Transform.Position;
                var v = bike.MotorRb!.Velocity;
                Assert.True(float.IsFinite(p.X + p.Y + p.Z + v.X + v.Y + v.Z), $"step {step}: {bike.SceneObject.Name} at {p}, {v}");
                var roll = MathF.Abs(UL_MotorCycleController.wrapangle(bike.Transform.EulerAngles.Z));
                Assert.True(roll < 5f, $"step {step}: {bike.SceneObject.Name} rolled {roll}°");
                Assert.True(p.Y > -0.15f, $"step {step}: {bike.SceneObject.Name} sank to {p}");

                counts.Ridden += v.Length() * TrafficHost.StepDelta;
                var light = bike.trafficlightctrl;
                var still = v.Length() < 0.2f;
                // A wait on an arm, facing the junction (a light's trigger also catches a bike crossing it inside the
                // junction, which then waits there as the cars do).
                var fromCentre = MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Z));
                var approaching = Vector3.Dot(bike.Transform.Forward, -p) > 0f && fromCentre > TrafficLab.ArmStart - 1f && fromCentre < 60f;
                if (light is not null && light.red && still && approaching && !waitingAtRed.ContainsKey(bike))
                {
                    waitingAtRed[bike] = light;
                    counts.RedWaits++;
                    Assert.True(fromCentre > TrafficLab.ArmStart + 1f, $"step {step}: waiting at {p}, past the line");
                }

                if (waitingAtRed.ContainsKey(bike) && light is { red: true } && still && queued.Add(bike))
                {
                    var back = -bike.Transform.Forward;
                    if (!cars.Any(c => c.SceneObject.ActiveSelf && Vector3.Dot(c.Transform.Position - p, back) is > 0f and < 12f
                        && MathF.Abs(Vector3.Dot(c.Transform.Position - p, bike.Transform.Right)) < 1.5f))
                    {
                        queued.Remove(bike);
                    }
                    else
                    {
                        counts.QueuedBehind++;
                    }
                }
                else if (waitingAtRed.TryGetValue(bike, out var waitedAt) && v.Length() > 5f)
                {
                    // Holding the red light it never drives; a trigger left meanwhile (every exit forgets the light,
                    // as the rules stand) may let it go before green.
                    Assert.False(bike.trafficlightctrl is { red: true }, $"step {step}: {bike.SceneObject.Name} rode off holding a red light");
                    if (waitedAt.red)
                    {
                        counts.ForgotTheLight++;
                    }
                    else
                    {
                        counts.GreenStarts++;
                    }

                    waitingAtRed.Remove(bike);
                    queued.Remove(bike);
                }

                var blocker = bike.TriggerObject;
                if (bike.TriggerBraking && blocker is not null && blocker.GetComponent<ESVehicleAI>() is not null)
                {
                    // Held, the bike never drives into what holds it (a car may still come to it).
                    var toward = Vector3.Dot(v, Vec.NormalizedOrZero(blocker.Position - p));
                    Assert.False(Vector3.Distance(blocker.Position, p) < 2f && toward > 1f, $"step {step}: {bike.SceneObject.Name} ran into {blocker.SceneObject.Name}");
                    if (behindCar.Add(bike))
                    {
                        counts.HeldByCar++;
                    }
                }
                else if (behindCar.Contains(bike) && v.Length() > 5f)
                {
                    behindCar.Remove(bike);
                    counts.ReleasedFromCar++;
                }
            }
        });
    }

    private sealed class Counts
    {
        public float Ridden;
        public int RedWaits;
        public int GreenStarts;
        public int ForgotTheLight;
        public int QueuedBehind;
        public int HeldByCar;
        public int ReleasedFromCar;
    }
}
