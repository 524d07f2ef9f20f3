using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Bike;

public class BikeRideTests
{
    [Fact]
    public void FullThrottleSettlesJustBelowTheSpeedLimit()
    {
        using var host = new BikeLabHost();
        host.UntilReady();
        var bike = host.Bike;
        var limit = bike.bikeSetting.LimitForwardSpeed;
        Assert.Equal(BikeModels.Get(0).Speed, limit);
        var highest = 0f;
        var settledAt = -1;
        for (var step = 0; step < 1500; step++)
        {
            bike.accelFwd = 1f;
            host.Steps(1);
            highest = Math.Max(highest, bike.speed);
            var inBand = bike.speed >= limit - 10f && bike.speed <= limit;
            settledAt = inBand ? (settledAt < 0 ? step : settledAt) : -1;
        }

        Assert.Equal(0, host.Rider.Falls);
        Assert.True(highest <= limit + 5f, $"speed reached {highest}, limit {limit}");
        Assert.True(settledAt >= 0, $"speed {bike.speed} is not between {limit - 10f} and {limit} at the end");
        Assert.True(settledAt < 1500, $"settled only at step {settledAt}");
    }

    [Fact]
    public void AMinuteOfRandomRidingStaysFiniteAndUpright()
    {
        using var host = new BikeLabHost();
        host.UntilReady();
        var bike = host.Bike;
        var tilt = SceneObject.Find("Main Camera")!.GetComponent<gyro>()!;
        tilt.vaihtaa(1);
        var random = new RandomSource(1234);
        for (var step = 0; step < 3000; step++)
        {
            if (step % 25 == 0)
            {
                bike.accelFwd = random.Range(0, 3) == 0 ? 0f : random.Range(0f, 1f);
                bike.accelBack = random.Range(0, 5) == 0 ? -1f : 0f;
                bike.shift2 = random.Range(0, 6) == 0;
                bike.nojaataakse = random.Range(0, 6) == 0;
                bike.shift = bike.nojaataakse;
                tilt.kaantaa(random.Range(-1f, 1f));
            }

            host.Steps(1);
            var problem = NonFinite(bike) ?? NonFinite(host.Body);
            Assert.True(problem is null, $"step {step}: {problem} is not finite");
            var crashed = host.Rider.Falls > 0 || bike.ready == 0;
            Assert.True(crashed || bike.Transform.Up.Y > 0.3f, $"step {step}: the bike tipped over by itself (up {bike.Transform.Up})");
            if (crashed)
            {
                break;
            }
        }
    }

    private static string? NonFinite(BikeControl bike)
    {
        foreach (var field in typeof(BikeControl).GetFields())
        {
            var value = field.GetValue(bike);
            var finite = value switch
            {
                float f => float.IsFinite(f),
                Vector3 v => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z),
                Quaternion q => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W),
                _ => true,
            };
            if (!finite)
            {
                return field.Name;
            }
        }

        return null;
    }

    private static string? NonFinite(RigidBody body)
    {
        var v = body.Velocity;
        var w = body.AngularVelocity;
        var p = body.Transform.Position;
        return float.IsFinite(v.X + v.Y + v.Z + w.X + w.Y + w.Z + p.X + p.Y + p.Z) ? null : "the rigid body's state";
    }
}
