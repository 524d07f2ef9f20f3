/*
 * Checks the constants of LevelCatalog against what the simulated bike does. Each test boots a
 * ride scene, drives it by key state or LevelAutopilot commands, measures a distance, radius or
 * speed from the bike's transform, and compares that with the matching constant. The jump test
 * builds its own course beside the lab, while the others ride the plain lab through BikeLabRide.
 * Measuring starts after UntilReady, and the step counts stand for time at 50 steps a second.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;
using Kickstand.Game.Tests.Rides;

namespace Kickstand.Game.Tests.Levels;

/// <summary>
/// Model 0's reach on stock stats in the bike lab, against the limits the level rules keep within 70 % of: the jump
/// from the levels' kicker, the wheelie, the tightest corner at cornering speed, and the top speed.
/// </summary>
public class ReachTests
{
    private const string JumpLab = "reachlab";

    /// <summary>
    /// A 70 m deck leads to the jump, whose first argument of 4 puts the lip 74 m from the origin.
    /// The jump test repeats that sum as a plain number, so the two must change together.
    /// </summary>
    private static Course JumpCourse()
    {
        var b = new CourseBuilder(0f, "street");
        b.Deck(70f, LevelCatalog.Width);
        b.Jump(4f, 12f, 0.5f, LevelCatalog.Width, 150f);
        return b.Build(0, LevelKind.Plain, BikeLab.SpawnPoint with { Y = 0f }, 90f, Vector3.Zero, 0);
    }

    [Fact]
    public void The_widest_gap_is_within_70_percent_of_the_jump_from_the_kicker()
    {
        var course = JumpCourse();
        using var host = new RideSceneHost(JumpLab, register: rt => rt.SceneCatalog.Register(JumpLab, () =>
        {
            BikeLab.Build();
            CourseObjects.Build(course, "jump", null);
        }));
        host.UntilReady();
        var pilot = new LevelAutopilot(course.Centreline);
        var bike = host.Bike!.Transform;
        var wheels = host.Bike.GetComponentsInChildren<WheelCollider>();
        var lip = course.Origin.X + 74f;
        // NaN marks "not yet" for both positions, since any real X, zero included, could be a
        // valid reading.
        var left = float.NaN;
        var landed = float.NaN;
        var approach = 0f;
        host.RunUntil(() =>
        {
            LevelAutopilot.Apply(host.Runtime.Input, pilot.Step(bike.Position, bike.Forward, host.BikeControl.speed, 0f));
            var grounded = wheels.Any(w => w.IsGrounded);
            // Take-off counts only within 2 m of the lip or beyond it, and with no wheel grounded,
            // so a hop on the run-up does not start the measurement. The first wheel to touch down
            // afterwards ends it.
            if (float.IsNaN(left) && bike.Position.X > lip - 2f && !grounded)
            {
                left = bike.Position.X;
                approach = host.BikeControl.speed;
            }

            if (!float.IsNaN(left) && grounded)
            {
                landed = bike.Position.X;
            }

            return !float.IsNaN(landed);
        }, 2000, "a landing after the kicker");
        // Reach runs from the lip, not from the recorded take-off point, which may lie up to 2 m
        // before it.
        var reach = landed - lip;
        // A slow approach would make the reach meaningless, so speed is checked before the gap.
        Assert.True(approach > 30f, $"approach at speed {approach}");
        Assert.True(LevelCatalog.MaxGap <= 0.7f * reach, $"the jump clears {reach} m at speed {approach}");
    }

    [Fact]
    public void The_longest_lava_is_within_70_percent_of_a_wheelie_from_walking_pace()
    {
        using var host = new BikeLabRide();
        host.Ride.UntilReady();
        host.Ride.Runtime.Input.SetKey(Key.W, true);
        host.Ride.Runtime.Input.SetKey(Key.Space, true);
        host.Ride.RunUntil(() => host.Ride.BikeControl.Wheelie >= 1f, 200, "the front up");
        var from = host.Ride.Bike!.Transform.Position;
        for (var i = 0; i < 1000; i++)
        {
            host.Ride.Steps(1);
            // Checked after each step, so a front wheel that drops briefly or a fall fails at
            // once, even if the distance would still be enough.
            Assert.True(host.Ride.BikeControl.Wheelie >= 1f && CrashHost.TheRider.kaatui == 0, $"the wheelie ended after {i} steps");
        }

        var reach = Vector3.Distance(from, host.Ride.Bike.Transform.Position);
        Assert.True(LevelCatalog.MaxLava <= 0.7f * reach, $"a 20 s wheelie covers {reach} m");
    }

    [Fact]
    public void The_tightest_corner_is_within_70_percent_of_the_turn_at_cornering_speed()
    {
        using var host = new BikeLabRide();
        var ride = host.Ride;
        ride.UntilReady();
        var bike = ride.Bike!.Transform;
        // Keeps speed in a band: the first command flag is on below Cornering, the second more
        // than 4 above it, and neither in between. The command is renewed before each single step.
        void Hold(float steer, int steps)
        {
            for (var i = 0; i < steps; i++)
            {
                var speed = ride.BikeControl.speed;
                LevelAutopilot.Apply(ride.Runtime.Input, new RiderCommand(speed < LevelAutopilot.Cornering, speed > LevelAutopilot.Cornering + 4f, false, steer));
                ride.Steps(1);
            }
        }

        // Straight running settles the speed, then 50 steps of full steer settle the turn, so
        // neither transition enters the measured arc.
        Hold(0f, 300);
        Hold(1f, 50);
        var yaw0 = MathF.Atan2(bike.Forward.X, bike.Forward.Z);
        var path = 0f;
        var last = bike.Position;
        for (var i = 0; i < 100; i++)
        {
            Hold(1f, 1);
            path += Vector3.Distance(last, bike.Position);
            last = bike.Position;
        }

        var turned = MathF.Abs(MathF.Atan2(bike.Forward.X, bike.Forward.Z) - yaw0);
        // Arc length over angle in radians gives the radius: 10 m of path for 0.5 rad is 20 m. The
        // path is summed step by step because a straight line between the ends would cut the arc
        // short.
        var radius = path / turned;
        Assert.Equal(0, CrashHost.TheRider.kaatui);
        // Here smaller is better, so the 70 % applies to the level's limit and not to the measured
        // value.
        Assert.True(radius <= 0.7f * LevelCatalog.MinRadius, $"full steer at speed {LevelAutopilot.Cornering} turns on {radius} m");
    }

    [Fact]
    public void The_countdown_budget_speed_is_no_more_than_the_top_speed()
    {
        using var host = new BikeLabRide();
        host.Ride.UntilReady();
        host.Ride.Runtime.Input.SetKey(Key.W, true);
        host.Ride.Steps(1000);
        var from = host.Ride.Bike!.Transform.Position;
        host.Ride.Steps(100);
        // The first 1000 steps are for reaching top speed; the next 100 last 2 s, hence the
        // division.
        var top = Vector3.Distance(from, host.Ride.Bike.Transform.Position) / 2f;
        Assert.True(LevelCatalog.TopSpeed <= top, $"top speed {top} m/s");
    }

    private sealed class BikeLabRide : IDisposable
    {
        public RideSceneHost Ride { get; } = new(BikeLab.Name);

        public void Dispose() => Ride.Dispose();
    }
}
