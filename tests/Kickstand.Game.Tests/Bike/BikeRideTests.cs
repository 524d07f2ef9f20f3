/*
 * Runs long rides to check that the bike behaves over time: one at steady full throttle and one
 * with seeded random inputs. Both wait until the bike is ready, then write its input fields and
 * advance one physics step at a time. The random ride steers through the camera's gyro component
 * and checks the state after each step. The two NonFinite helpers serve that check by naming the
 * first bad value in the bike's fields or the rigid body, or returning null.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Bike;

/// <summary>
/// The bike's own rules, driven by writing its input fields (accelFwd, accelBack, shift…) directly rather than through
/// the riding controls; <see cref="RideControlsTests"/> rides through the keys and the pointer.
/// </summary>
public class BikeRideTests
{
    [Fact]
    public void FullThrottleSettlesJustBelowTheSpeedLimitWithTheStandInRiderSeated()
    {
        using var host = new BikeLabHost();
        host.UntilReady();
        var bike = host.Bike;
        var limit = bike.bikeSetting.LimitForwardSpeed;
        Assert.Equal(BikeModels.Get(0).Speed, limit);
        var highest = 0f;
        var settledAt = -1;
        // 1500 steps are 30 s of riding.
        for (var step = 0; step < 1500; step++)
        {
            bike.accelFwd = 1f;
            host.Steps(1);
            highest = Math.Max(highest, bike.speed);
            var inBand = bike.speed >= limit - 10f && bike.speed <= limit;
            // Keeps the first step of the latest unbroken stay in the band. Entering at step 400,
            // leaving at 450 and coming back at 470 gives 470; being outside at the end leaves -1,
            // which fails below.
            settledAt = inBand ? (settledAt < 0 ? step : settledAt) : -1;
        }

        Assert.Equal(0, host.Rider.Falls);
        // A short overshoot of up to 5 is accepted here, while the band itself ends at the limit.
        Assert.True(highest <= limit + 5f, $"speed reached {highest}, limit {limit}");
        Assert.True(settledAt >= 0, $"speed {bike.speed} is not between {limit - 10f} and {limit} at the end");
        Assert.True(settledAt < 1500, $"settled only at step {settledAt}");
    }

    // Three 20 s phases: throttle, steering and leaning back; then the back button and leaning forward as well; then
    // throttle and back button together (burnouts) too. Every step: no field turns non-finite, and the bike stays on
    // its wheels unless one of its own crash rules threw the rider.
    [Theory]
    [InlineData(0, 1234)]
    [InlineData(0, 99)]
    [InlineData(28, 7)]
    [InlineData(44, 5)]
    public void AMinuteOfRandomRidingWithAStandInRiderStaysFiniteAndUpright(int model, int seed)
    {
        using var host = new BikeLabHost(model);
        host.UntilReady();
        var bike = host.Bike;
        var tilt = SceneObject.Find("Main Camera")!.GetComponent<gyro>()!;
        tilt.vaihtaa(1);
        var random = new RandomSource(seed);
        var fastest = 0f;
        for (var step = 0; step < 3000; step++)
        {
            var phase = step / 1000;
            // Inputs change every 40 steps, 0.8 s, so that each mix has time to act on the bike.
            if (step % 40 == 0)
            {
                // The draws come from one seeded sequence, and some are skipped by the
                // short-circuit conditions below. Adding, removing or reordering a draw therefore
                // changes the whole ride for a given seed.
                var open = random.Range(0, 4) != 0;
                bike.accelFwd = open ? (random.Range(0, 2) == 0 ? 1f : random.Range(0.2f, 1f)) : 0f;
                // In phase 1 the back button needs a closed throttle; in phase 2 it may also come
                // with an open one.
                bike.accelBack = phase >= 1 && random.Range(0, 4) == 0 && (phase == 2 || !open) ? -1f : 0f;
                bike.shift2 = phase >= 1 && random.Range(0, 5) == 0;
                bike.nojaataakse = random.Range(0, 5) == 0;
                bike.shift = bike.nojaataakse;
                tilt.kaantaa(random.Range(0, 3) == 0 ? random.Range(-1f, 1f) : 0f);
            }

            host.Steps(1);
            fastest = Math.Max(fastest, bike.speed);
            var problem = NonFinite(bike) ?? NonFinite(host.Body);
            Assert.True(problem is null, $"step {step}: {problem} is not finite");
            var crashed = host.Rider.Falls > 0 || bike.ready == 0;
            // An upward part of 0.3 is a lean of about 72 degrees from vertical.
            Assert.True(crashed || bike.Transform.Up.Y > 0.3f, $"step {step}: the bike tipped over by itself (up {bike.Transform.Up})");
            if (crashed)
            {
                break;
            }
        }

        // A crash ends the loop without failing, so this makes sure that the ride got going first:
        // a model with speed 100 must have passed 70.
        Assert.True(fastest > 0.7f * BikeModels.Get(model).Speed, $"the ride only reached {fastest}");
    }

    private static string? NonFinite(BikeControl bike)
    {
        // GetFields returns public fields only, so private fields and properties are not looked
        // at.
        foreach (var field in typeof(BikeControl).GetFields())
        {
            var value = field.GetValue(bike);
            // Types other than these three, null included, count as finite.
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
        // One sum covers all nine numbers, since a NaN or infinity in any of them leaves the sum
        // non-finite; opposite infinities add up to NaN.
        return float.IsFinite(v.X + v.Y + v.Z + w.X + w.Y + w.Z + p.X + p.Y + p.Z) ? null : "the rigid body's state";
    }
}
