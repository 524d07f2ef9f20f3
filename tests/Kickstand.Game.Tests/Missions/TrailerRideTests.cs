/*
 * Hitches the trailer through the bike's event, without riding to the depot, and checks pay,
 * handling, load and allocation. Hitched returns a host whose trailer is attached and whose boxes
 * have been released; RideThrough then steers along waypoints, while some tests press the keys
 * directly. Finite and BoxesLeft come from the delivery ride tests. A step lasts 0.02 s, and the
 * step counts are chosen from that.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;
using Kickstand.Game.Tests.Rides;
using Xunit.Abstractions;

namespace Kickstand.Game.Tests.Missions;

/// <summary>
/// The loaded trailer in scene 1 as the daily delivery event hitches it (the bike's <c>lataaeventit</c>), ridden on the
/// keys: arrival pay, handling with the load, and boxes lost on a jump.
/// </summary>
public class TrailerRideTests(ITestOutputHelper output)
{
    private static trailer? Trailer => SceneObject.Find("trailer")?.GetComponent<trailer>();

    /// <summary>
    /// Returns a host the caller must dispose. The bike is moved before the event runs because the
    /// trailer is placed relative to it. Up to 80 steps (1.6 s) cover the one-second delay of the
    /// hitch, and the next 160 (3.2 s) outlast the time the boxes are held, so tests start with a
    /// loose load.
    /// </summary>
    private static RideSceneHost Hitched(int maa = 0, Vector3? at = null)
    {
        var host = new RideSceneHost("1", () => Settings.SetInt(Keys.Maa, maa));
        Rng.Seed = 3;
        host.RunUntil(() => host.BikeControl.ready == 1, 150, "ready = 1");
        if (at is { } place)
        {
            // Put at the start of this ride's stretch, standing.
            host.Bike!.Transform.Position = place;
            host.Steps(10);
        }

        host.BikeControl.lataaeventit();
        host.RunUntil(() => Trailer is not null, 80, "the trailer");
        host.Steps(160);
        return host;
    }

    // Rides through the waypoints on the keys at a pace (bike speed units, 2.5 a m/s), steering toward each in turn.
    private static void RideThrough(RideSceneHost host, float pace, params Vector2[] waypoints) => RideThrough(host, pace, null, waypoints);

    /// <summary>
    /// The optional callback runs once a step, before the steering, so a test can sample the ride
    /// as it goes. Waypoints are in the ground plane: the Y of each Vector2 is the world's Z.
    /// </summary>
    private static void RideThrough(RideSceneHost host, float pace, Action? each, params Vector2[] waypoints)
    {
        var input = host.Runtime.Input;
        var next = 0;
        host.RunUntil(
            () =>
            {
                DeliveryRideTests.Finite();
                each?.Invoke();
                var bike = host.Bike!.Transform;
                var at = new Vector2(bike.Position.X, bike.Position.Z);
                if (Vector2.Distance(at, waypoints[next]) < 5f)
                {
                    next++;
                }

                // This has to come before the next waypoint is read, since the index is then one
                // past the end of the array.
                if (next == waypoints.Length)
                {
                    return true;
                }

                var to = Vector2.Normalize(waypoints[next] - at);
                var forward = Vector2.Normalize(new Vector2(bike.Forward.X, bike.Forward.Z));
                // The sine of the angle to the waypoint, positive when it lies to the right.
                // Facing +Z, (0, 1), with the waypoint toward +X, (1, 0), gives 1, so D is
                // pressed. Values within 0.05, about 3 degrees, press neither key, which stops the
                // bike from weaving.
                var turn = (forward.Y * to.X) - (forward.X * to.Y);

                input.SetKey(Key.D, turn > 0.05f);
                input.SetKey(Key.A, turn < -0.05f);
                var speed = host.BikeControl.speed;
                input.SetKey(Key.W, speed < pace);
                // Between the pace and 5 above it the bike coasts: at pace 25 it throttles below
                // 25 and brakes above 30, so the keys do not alternate each step.
                input.SetKey(Key.S, speed > pace + 5f);
                return false;
            },
            6000,
            $"the ride through {waypoints.Length} waypoints (at {next})");
        // The final check returns before it sets any keys, so those from the step before are still
        // held and would carry on into whatever the test does next.
        foreach (var key in (Key[])[Key.W, Key.S, Key.A, Key.D])
        {
            input.SetKey(key, false);
        }
    }

    [Fact]
    public void The_delivery_event_hitches_a_trailer_3_m_behind_after_1_s()
    {
        // Hitched is not used because it waits until the trailer exists, and this test needs to
        // see the delay itself.
        using var host = new RideSceneHost("1", () => Settings.SetInt(Keys.Maa, 0));
        host.RunUntil(() => host.BikeControl.ready == 1, 150, "ready = 1");
        host.BikeControl.lataaeventit();
        // 45 steps are 0.9 s, too early for the trailer; ten more make 1.1 s, by which time it
        // must be there.
        host.Steps(45);
        Assert.Null(Trailer);
        host.Steps(10);

        var bike = host.Bike!.Transform;
        var cart = Trailer!;
        Assert.True(Vector3.Distance(bike.Position - (3f * bike.Forward), cart.Transform.Position) < 0.05f);
        Assert.True(Quaternion.Dot(bike.Rotation, cart.Transform.Rotation) is > 0.999f or < -0.999f);
        Assert.Same(host.Bike!.GetComponent<RigidBody>(), cart.GetComponent<HingeJoint>()!.ConnectedBody);
        var camera = SceneObject.Find("Main Camera")!.GetComponent<BikeCamera>()!;
        Assert.Equal((0, 5f, 2f), (camera.Switch, camera.distance, camera.height));
        Assert.Equal(4, cart.cratesin);
    }

    /// <summary>
    /// The pay is 5000 + 3000 × (4 - lost): with two boxes lost, 5000 + 6000 = 11000. An empty
    /// trailer still earns the 5000.
    /// </summary>
    [Theory]
    [InlineData(0, 17000)]
    [InlineData(1, 14000)]
    [InlineData(2, 11000)]
    [InlineData(3, 8000)]
    [InlineData(4, 5000)]
    public void Arrival_pays_5000_and_3000_a_box_once(int lost, int pay)
    {
        using var host = Hitched();
        var cart = Trailer!;
        for (var i = 0; i < lost; i++)
        {
            // Reports a lost box directly, without any physics, so the count is exact.
            cart.tippui();
        }

        var coins = Settings.GetInt(Keys.Coins);
        // Set by hand so that the zero checked at the end shows that arrival reset it.
        host.BikeControl.kuskaa = 1;

        // The marker is put over the whole trailer, so every one of its colliders enters it in the same step.
        var goal = SceneObject.Find(transportgoal.ObjectName)!.Transform;
        goal.Position = cart.Transform.Position + new Vector3(0f, -1f, -1f);
        host.Steps(3);

        Assert.Equal(pay, Settings.GetInt(Keys.Coins) - coins);
        Assert.Equal(4 - lost, Settings.GetInt(trailer.BoxesKey));
        // Exactly one pay text may appear although several colliders enter the goal together; a
        // payment for each collider would show up here.
        Assert.Single(SceneObject.Find("Canvas")!.GetComponentsInChildren<coinprefab>(true), p => p.GetComponent<Text>()?.Value == $"+{pay} Coins");
        Assert.Null(SceneObject.Find("trailer"));
        Assert.Equal(0, DeliveryRideTests.BoxesLeft());
        Assert.Equal(0, host.BikeControl.kuskaa);
        Assert.Equal(taxigoal.Parked, goal.Position);
    }

    [Fact]
    public void Loaded_model_0_keeps_most_of_its_pull_and_top_speed()
    {
        (float Time, float Top) Run(bool loaded)
        {
            // Both runs use the same setting, so only the trailer differs. Each has its own host,
            // disposed before the next one starts.
            using var host = loaded ? Hitched(maa: 1001) : new RideSceneHost("1", () => Settings.SetInt(Keys.Maa, 1001));
            host.RunUntil(() => host.BikeControl.ready == 1, 150, "ready = 1");
            host.Steps(20);
            var input = host.Runtime.Input;
            input.SetKey(Key.W, true);
            var steps = host.RunUntil(() => host.BikeControl.speed > 50f, 2000, "speed 50");
            // Another 1500 steps, 30 s of full throttle, let the speed level off before it is read
            // as the top speed.
            host.Steps(1500);
            DeliveryRideTests.Finite();
            return (steps * 0.02f, host.BikeControl.speed);
        }

        var empty = Run(false);
        var loaded = Run(true);
        output.WriteLine($"empty {empty}, loaded {loaded}");
        // The times are divided empty by loaded, so 0.8 lets the loaded bike take 1.25 times as
        // long: 5 s where the empty one needs 4.
        Assert.True(empty.Time / loaded.Time >= 0.8f, $"to speed 50: {empty.Time} s empty, {loaded.Time} s loaded");
        Assert.True(loaded.Top >= 0.8f * empty.Top, $"top speed {empty.Top} empty, {loaded.Top} loaded");
    }

    [Fact]
    public void Ridden_with_care_through_a_corner_it_keeps_all_four_boxes()
    {
        using var host = Hitched();
        var cart = Trailer!;
        var tilt = 0f;
        // The angle between the trailer's up axis and the vertical, in degrees, keeping the
        // largest seen. Rounding can push Up.Y slightly past 1, where Acos returns NaN; the clamp
        // prevents that.
        void Watch() => tilt = MathF.Max(tilt, MathF.Acos(Math.Clamp(cart.Transform.Up.Y, -1f, 1f)) * 180f / MathF.PI);

        // East along the main street, left at the second junction and north to the next street, at 10 m/s.
        var east = TownScene.NorthSouthStreets[1];
        var z = TownScene.TownStart.Z;
        RideThrough(host, 25f, Watch, new Vector2(east - 25f, z));
        // The corner is taken at 12 units, 4.8 m/s, after an approach at 25, which is 10 m/s.
        RideThrough(host, 12f, Watch, new Vector2(east - 8f, z), new Vector2(east - 2f, z + 3f), new Vector2(east + 3.5f, 12f));
        RideThrough(host, 25f, Watch, new Vector2(east + 3.5f, 30f), new Vector2(east + 3.5f, 100f));
        Assert.Equal(4, cart.cratesin);
        Assert.Equal(4, DeliveryRideTests.BoxesLeft());

        Assert.True(tilt < 5f, $"the trailer tilted {tilt}°");
    }

    [Fact]
    public void At_full_lock_on_open_ground_it_stays_upright_and_pulls_round()
    {
        using var host = Hitched(at: new Vector3(-110f, TownScene.TownStart.Y, -200f));
        var cart = Trailer!;
        var hitch = cart.GetComponent<HingeJoint>()!;
        var input = host.Runtime.Input;
        input.SetKey(Key.D, true);
        var tilt = 0f;
        var widest = 0f;
        var start = host.Bike!.Transform.Forward;
        var turned = false;
        for (var i = 0; i < 600; i++)
        {
            input.SetKey(Key.W, host.BikeControl.speed < 8f);
            host.Steps(1);
            DeliveryRideTests.Finite();
            tilt = MathF.Max(tilt, MathF.Acos(Math.Clamp(cart.Transform.Up.Y, -1f, 1f)) * 180f / MathF.PI);
            widest = MathF.Max(widest, MathF.Abs(hitch.Angle));
            // Latched, because the bike keeps circling and will face its first heading again. A
            // dot product below -0.9 means it has turned at least 154 degrees away.
            turned |= Vector3.Dot(start, host.Bike!.Transform.Forward) < -0.9f;
        }

        Assert.True(turned, "the bike came round");
        Assert.True(host.BikeControl.speed > 3f, $"still rolling: {host.BikeControl.speed}");
        Assert.True(tilt < 5f, $"the trailer tilted {tilt}°");
        // The joint may overshoot its limit by up to 2 degrees under load; the absolute value
        // taken above covers both directions.
        Assert.True(widest < DeliveryTemplates.HitchLimit + 2f, $"the hitch turned {widest}°");
        Assert.False(hitch.IsBroken);
    }

    [Fact]
    public void The_large_ramp_at_speed_throws_boxes_off()
    {
        using var host = Hitched(at: new Vector3(-110f, TownScene.TownStart.Y, -210f));
        var cart = Trailer!;
        var airborne = false;
        // Pace 70 is 28 m/s. The last three waypoints share one Z, so the bike is lined up before
        // the ramp and rides straight on after it. The flight is latched in the callback, as the
        // bike is down again by the end.
        RideThrough(host, 70f, () => airborne |= host.Bike!.Transform.Position.Y > 3f, new Vector2(-20f, -213f), new Vector2(30f, -220f), new Vector2(48f, -220f), new Vector2(110f, -220f));
        var input = host.Runtime.Input;
        // Three seconds of braking give boxes that are coming loose time to fall before the count
        // is read.
        for (var i = 0; i < 150; i++)
        {
            input.SetKey(Key.S, true);
            host.Steps(1);
            DeliveryRideTests.Finite();
        }

        Assert.True(airborne, "the bike flew off the ramp");
        Assert.True(cart.cratesin < 4, $"{cart.cratesin} boxes aboard after the jump");
    }

    [Fact]
    public void Riding_with_the_loaded_trailer_in_the_bike_lab_allocates_nothing()
    {
        using var host = new RideSceneHost(BikeLab.Name);
        host.RunUntil(() => host.BikeControl.ready == 1, 150, "ready = 1");
        host.BikeControl.lataaeventit();
        // Five seconds take in the hitch delay and the release of the boxes, so their one-off
        // allocations happen before the measurement.
        host.Steps(250);
        var input = host.Runtime.Input;
        input.SetKey(Key.W, true);
        host.Steps(100);
        input.SetKey(Key.W, false);
        var least = long.MaxValue;
        // The smallest of three rounds is kept: a one-time allocation spoils only the round it
        // falls in, while one made on each step would show in all three. Only this thread's
        // allocations are counted.
        for (var round = 0; round < 3; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Steps(50);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.NotNull(Trailer);
        // Without this check, a trailer standing still could pass the test without exercising the
        // rolling code.
        Assert.True(Trailer!.speed > 1f, "the trailer rolled");
        Assert.Equal(0, least);
    }

    [Fact]
    public void A_crash_into_a_building_with_the_trailer_hitched_stays_sound()
    {
        using var host = Hitched();
        var cart = Trailer!;
        var input = host.Runtime.Input;
        input.SetKey(Key.W, true);
        // Along the main street past the first junction, then hard right over the kerb into the corner building.
        host.RunUntil(() => host.Bike!.Transform.Position.X > -150f, 1000, "past the junction");
        input.SetKey(Key.D, true);
        host.RunUntil(() => host.BikeControl.crash, 400, "the crash");
        input.SetKey(Key.W, false);
        input.SetKey(Key.D, false);
        // The peak is kept over 6 s because a joint that flings the trailer may do so for only a
        // few steps, which the final speed would not show.
        var fastest = 0f;
        for (var i = 0; i < 300; i++)
        {
            host.Steps(1);
            DeliveryRideTests.Finite();
            fastest = MathF.Max(fastest, cart.GetComponent<RigidBody>()!.Velocity.Length());
        }

        Assert.True(fastest < 25f, $"the trailer reached {fastest} m/s after the crash");
        Assert.True(Vector3.Distance(host.Bike!.Transform.Position, cart.Transform.Position) < 8f, "the trailer stays by the wreck");
    }
}
