/*
 * Rides the bike with simulated keys through a delivery and checks the scene after each stage.
 * Each test builds its own host with Town, and the longer ones then move the bike with
 * RideAndStopAt. The depot, goal, pointer and trailer are read through static properties that
 * search the current scene on each use, so a host must exist before they are read. Finite and
 * BoxesLeft are internal because the trailer ride tests call them too.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;
using Kickstand.Game.Tests.Rides;

namespace Kickstand.Game.Tests.Missions;

/// <summary>Deliveries in scene 1, ridden on the keys: stop at the depot, pull the trailer into the goal ring.</summary>
public class DeliveryRideTests
{
    private static transportplace Depot => SceneObject.Find("transportplace")!.GetComponent<transportplace>()!;

    private static Transform Goal => SceneObject.Find("transportgoal")!.Transform;

    /// <summary>
    /// The camera's arrows are told apart only by child order: index 1 is the one used here, and
    /// index 0 is the online arrow. Reordering the camera's children breaks these tests.
    /// </summary>
    private static Transform Pointer => SceneObject.Find("Main Camera")!.Transform.GetChild(1);

    /// <summary>
    /// Null when no object named "trailer" is in the scene, which the tests use both for "not
    /// hitched yet" and for "delivered".
    /// </summary>
    private static trailer? Trailer => SceneObject.Find("trailer")?.GetComponent<trailer>();

    /// <summary>
    /// The caller owns the returned host and must dispose it. The seed is set once the scene is up
    /// but before the wait for ready, so the random draws from then on repeat for a given seed. The
    /// wait is capped at 150 steps, 3 s at 0.02 s a step.
    /// </summary>
    internal static RideSceneHost Town(int seed = 1)
    {
        var host = new RideSceneHost("1", () => Settings.SetInt(Keys.Maa, 0));
        Rng.Seed = seed;
        host.RunUntil(() => host.BikeControl.ready == 1, 150, "ready = 1");
        return host;
    }

    // Throttle up to a pace, hold it, and brake in time to stop at x; every step checks the bodies stay finite.
    internal static void RideAndStopAt(RideSceneHost host, float x, float pace = 20f)
    {
        var input = host.Runtime.Input;
        host.RunUntil(
            () =>
            {
                Finite();
                var left = x - host.Bike!.Transform.Position.X;
                var speed = host.BikeControl.speed;
                // The braking distance grows with the square of the speed, plus 1.5 m of margin.
                // At speed 20 braking starts 1.5 + 400/60, about 8.2 m before x; at 15 it starts
                // 5.25 m before. The distance is signed, so x has to lie ahead in the +X
                // direction: a bike already past it just brakes.
                var braking = left < 1.5f + (speed * speed / 60f);
                input.SetKey(Key.W, !braking && speed < pace);
                input.SetKey(Key.S, braking);
                // Low speed alone would end the ride at once, since the bike starts at rest;
                // requiring braking as well means the target has been reached.
                return braking && speed < 1f;
            },
            3000,
            $"a stop at x {x}");
        // Keys stay held until they are released, so both are let go here; the five steps after
        // that give the stop time to take effect before the caller checks.
        input.SetKey(Key.W, false);
        input.SetKey(Key.S, false);
        host.Steps(5);
    }

    internal static void Finite()
    {
        foreach (var body in SceneObject.FindObjectsOfType<RigidBody>())
        {
            var p = body.Transform.Position;
            var v = body.Velocity;
            // One test covers six numbers: a NaN or an infinity in any term makes the whole sum
            // non-finite, and opposite infinities add up to NaN.
            Assert.True(float.IsFinite(p.X + p.Y + p.Z + v.X + v.Y + v.Z), $"{body.Name} went non-finite: {p} {v}");
        }
    }

    /// <summary>
    /// Named can hold null entries, so only the boxes still present are counted.
    /// </summary>
    internal static int BoxesLeft() => trailerbox.Named().Count(b => b is not null);

    [Fact]
    public void AtRestTheDepotIsIdleAndItsGoalParked()
    {
        using var host = Town();
        Assert.Equal(0, Depot.kuskaa);
        Assert.Equal(taxigoal.Parked, Goal.Position);
        Assert.False(Goal.GetChild(0).SceneObject.ActiveSelf);
        Assert.False(Pointer.SceneObject.ActiveSelf);
        Assert.Same(Pointer, Depot.arrow);
        Assert.Equal(4, Depot.taksimaalit.Length);
        Assert.Null(Trailer);
        Assert.InRange(Depot.Transform.Position.X - TownScene.TownStart.X, 45f, 65f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void StoppingAtTheDepotHitchesALoadedTrailerAndShowsTheWay(int seed)
    {
        using var host = Town(seed);
        RideAndStopAt(host, TownScene.Depot.X);

        Assert.True(Depot.kuskaa == 1, $"stopped at {host.Bike!.Transform.Position}");
        Assert.Equal(1, host.BikeControl.kuskaa);
        var bike = host.Bike!.Transform;
        var cart = Trailer!;
        Assert.Single(SceneObject.FindAll("trailer"));
        // The trailer belongs 3 m behind the bike along its own forward axis. The 0.1 m tolerance
        // leaves room for the steps run after the stop.
        Assert.True(Vector3.Distance(bike.Position - (3f * bike.Forward), cart.Transform.Position) < 0.1f, $"trailer at {cart.Transform.Position}, bike at {bike.Position}");
        // A quaternion and its negation describe the same rotation, so a dot product near -1 is as
        // good as one near +1. The 0.999 bound allows about 5 degrees.
        Assert.True(Quaternion.Dot(bike.Rotation, cart.Transform.Rotation) is > 0.999f or < -0.999f);
        Assert.Same(host.Bike!.GetComponent<RigidBody>(), cart.GetComponent<HingeJoint>()!.ConnectedBody);
        var camera = SceneObject.Find("Main Camera")!.GetComponent<BikeCamera>()!;
        Assert.Equal((0, 5f, 2f), (camera.Switch, camera.distance, camera.height));

        Assert.Contains(Goal.Position, TownScene.DeliveryGoalPlaces);
        Assert.True(Goal.GetChild(0).SceneObject.ActiveSelf);
        Assert.True(Pointer.SceneObject.ActiveSelf);
        host.Steps(1);
        // The target takes its height from the depot, not from the goal, so a pointer aimed
        // straight at the goal's own height could fail. The step before lets the pointer turn
        // after the goal has moved.
        var aim = new Vector3(Goal.Position.X, Depot.Transform.Position.Y, Goal.Position.Z) - Pointer.Position;
        Assert.True(Vector3.Dot(Vector3.Normalize(aim), Pointer.Forward) > 0.999f, "the pointer aims at the goal at the depot's height");

        // Boxes held on the bed for 3 s, then loose on it, still the trailer's children; the wheels on the ground.
        var boxes = trailerbox.Named().Select(b => b!.GetComponent<RigidBody>()!).ToList();
        Assert.All(boxes, b => Assert.True(b.IsKinematic));
        // 160 steps are 3.2 s, just past the 3 s for which the boxes are held.
        host.Steps(160);
        Assert.All(boxes, b => Assert.False(b.IsKinematic));
        Assert.All(boxes, b => Assert.Same(cart.Transform, b.Transform.Parent));
        Assert.All(cart.GetComponentsInChildren<WheelCollider>(), w => Assert.True(w.IsGrounded, $"{w.Name} touches the ground"));
        Assert.Equal(4, BoxesLeft());
        Assert.Equal(4, cart.cratesin);

        // Standing on in the depot starts nothing more.
        Assert.Single(SceneObject.FindAll("trailer"));
        Assert.Equal(1, Depot.kuskaa);
    }

    [Fact]
    public void PullingTheTrailerIntoTheGoalPaysForEveryBox()
    {
        using var host = Town();
        RideAndStopAt(host, TownScene.Depot.X);
        // Read after the depot stop, so that only money earned on the way to the goal is counted.
        var coins = Settings.GetInt(Keys.Coins);
        var wheelie = SceneObject.Find("current wheelie")!.GetComponent<Text>()!;

        // Goal place 0 lies on this street ahead; the marker is sent there to keep the ride short.
        Goal.Position = TownScene.DeliveryGoalPlaces[0];
        host.Steps(160);
        // A marker text: finding it empty after arrival proves that the delivery cleared the
        // field.
        wheelie.Value = "busy";
        var input = host.Runtime.Input;
        // There is no steering or braking here, because the goal lies straight ahead and is
        // crossed at speed. The ride ends on the first check that finds no trailer.
        host.RunUntil(
            () =>
            {
                Finite();
                input.SetKey(Key.W, host.BikeControl.speed < 12f);
                return Trailer is null;
            },
            1500,
            "the trailer reaches the goal");
        input.SetKey(Key.W, false);

        // A shift in a wheelie on the way may pay its own 100; the delivery pays 17000.
        Assert.InRange(Settings.GetInt(Keys.Coins) - coins, 17000, 17300);
        Assert.Contains(SceneObject.Find("Canvas")!.GetComponentsInChildren<coinprefab>(true), p => p.GetComponent<Text>()?.Value == "+17000 Coins");
        Assert.Equal(4, Settings.GetInt(trailer.BoxesKey));
        Assert.Equal("", wheelie.Value);
        Assert.Equal(0, host.BikeControl.kuskaa);
        host.Steps(1);
        Assert.Null(SceneObject.Find("trailer"));
        Assert.Equal(0, BoxesLeft());
        Assert.Equal(taxigoal.Parked, Goal.Position);
        Assert.False(Goal.GetChild(0).SceneObject.ActiveSelf);

        // The pointer stays shown, turned toward the parked goal; the depot has had its delivery.
        Assert.True(Pointer.SceneObject.ActiveSelf);
        var aim = new Vector3(taxigoal.Parked.X, Depot.Transform.Position.Y, taxigoal.Parked.Z) - Pointer.Position;
        Assert.True(Vector3.Dot(Vector3.Normalize(aim), Pointer.Forward) > 0.999f);
        Assert.Equal(1, Depot.kuskaa);

        // Put back in the depot at rest, the bike runs its rule again, but the depot hitches nothing.
        host.Runtime.Input.SetKey(Key.W, false);
        host.RunUntil(() => host.BikeControl.speed < 0.5f, 600, "the bike stands");
        var bike = host.Bike!.Transform;
        // Only X and Z are taken from the depot; keeping the bike's own height avoids dropping it
        // or pushing it into the ground.
        bike.Position = TownScene.Depot with { Y = bike.Position.Y };
        host.Steps(10);
        Assert.Equal(1, host.BikeControl.kuskaa);
        Assert.Null(SceneObject.Find("trailer"));
        Assert.Equal(taxigoal.Parked, Goal.Position);
    }

    [Fact]
    public void ATaxiRideDuringADeliveryTurnsThePointerToThePassengersGoal()
    {
        using var host = Town();
        RideAndStopAt(host, TownScene.Depot.X);
        host.Steps(160);
        // The stand lies farther along the same street than the depot, so the bike can go on in +X
        // with the trailer behind it, at a lower pace.
        RideAndStopAt(host, TownScene.TaxiStand.X, pace: 15f);

        var stand = SceneObject.Find("taxiplace")!.GetComponent<taxiplace>()!;
        Assert.Equal(1, stand.kyydissa);
        Assert.NotNull(Trailer);
        var taxiGoal = SceneObject.Find("taxigoal")!.Transform.Position;
        // The two goals must differ, or the aim check below could not tell which one the pointer
        // follows.
        Assert.NotEqual(Goal.Position, taxiGoal);
        host.Steps(3);
        var aim = new Vector3(taxiGoal.X, stand.Transform.Position.Y, taxiGoal.Z) - Pointer.Position;
        Assert.True(Vector3.Dot(Vector3.Normalize(aim), Pointer.Forward) > 0.999f, "the pointer aims at the passenger's goal");
    }
}
