/*
 * Exercises the town's police cars, from whole chases steered by held keys down to single calls of
 * `checkifgo` on a prepared state. A chase shows in three places that have to agree:
 * `onkokohdetta` is 1, `kohde` is the bike, and the badge sprite is the angry one. When it ends,
 * by a catch or a getaway, the flag returns to 0, the target becomes a "policeplace" object and
 * the normal badge is back. Tests step the host 60 times before they rely on a car, and step
 * counts times `StepDelta` give seconds.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Rides;

public sealed class PoliceChaseTests
{
    private static policecar Car(string name) => SceneObject.Find(name)!.GetComponent<policecar>()!;

    /// <summary>
    /// The badge is the car's second child, so reordering the children breaks this lookup.
    /// </summary>
    private static Sprite? Badge(policecar car) => car.Transform.GetChild(1).SceneObject.GetComponent<SpriteRenderer>()!.Sprite;

    [Fact]
    public void A_wheelie_past_the_cars_starts_a_chase_and_the_caught_rider_falls()
    {
        using var host = new RideSceneHost(TownScene.Name);
        var car = Car("policecar");
        // After these 60 steps `isgoing` is 1: the car is patrolling and can react to the rider.
        host.Steps(60);
        Assert.Equal(1, car.isgoing);
        Assert.Same(car.normalimage, Badge(car));

        // Throttle and lean back: a wheelie along the main street, past the parked police cars.
        host.Runtime.Input.SetKey(Key.W, true);
        host.Runtime.Input.SetKey(Key.Space, true);
        // Either parked car may be the one to react, so the wait accepts both and the chaser is
        // picked afterwards.
        host.RunUntil(() => car.onkokohdetta == 1 || Car("policecar2").onkokohdetta == 1, 600, "a chase");
        host.Runtime.Input.SetKey(Key.Space, false);
        host.Runtime.Input.SetKey(Key.W, false);
        var chaser = car.onkokohdetta == 1 ? car : Car("policecar2");
        Assert.Same(chaser.angryimage, Badge(chaser));
        Assert.Same(host.Bike, chaser.kohde);

        // Stand still and let it come.
        host.Runtime.Input.SetKey(Key.S, true);
        host.RunUntil(() => chaser.onkokohdetta == 0, 3000, "the catch");
        Assert.Equal(1, host.BikeControl.kaatui);
        Assert.Same(chaser.normalimage, Badge(chaser));
        Assert.StartsWith("policeplace", chaser.kohde!.Name);
    }

    [Fact]
    public void Model_0_at_full_throttle_down_the_highway_gets_away_within_60_seconds()
    {
        using var host = new RideSceneHost(TownScene.Name, () => Settings.SetInt(Keys.Maa, 1001));
        var car = Car("policecar");
        // With one car left, the chase and the single getaway text must both come from `car`.
        SceneObject.Destroy(SceneObject.Find("policecar2"));
        // Puts the car 100 m before the highway start along X, at height 0 and on the same Z.
        car.Transform.Position = TownScene.HighwayStart - new Vector3(100f, TownScene.HighwayStart.Y, 0f);
        host.Steps(60);
        host.Runtime.Input.SetKey(Key.W, true);
        host.Runtime.Input.SetKey(Key.Space, true);
        host.RunUntil(() => car.onkokohdetta == 1, 600, "a chase");
        // Space alone is released; W stays down, so the bike keeps full throttle during the
        // flight.
        host.Runtime.Input.SetKey(Key.Space, false);
        // Counts from the start of the chase, not from the start of the scene. The limit of 3000
        // steps of 0.02 s equals the 60 s allowed below.
        var fled = host.RunUntil(() => GotAway().Count > 0, 3000, "the getaway");
        Assert.True(fled * RideSceneHost.StepDelta <= 60f);
        Assert.Equal(0, host.BikeControl.kaatui);
        Assert.Equal(0, car.onkokohdetta);
        Assert.Single(GotAway());
        // Another 8 s without a new chase shows that the getaway lasts and the car does not turn
        // straight back to the bike.
        host.Steps(400);
        Assert.Equal(0, car.onkokohdetta);
    }

    [Fact]
    public void A_rider_wheeling_slowly_is_caught_within_20_seconds_from_150_m()
    {
        using var host = new RideSceneHost(TownScene.Name);
        var car = Car("policecar");
        SceneObject.Destroy(SceneObject.Find("policecar2"));
        // 150 m ahead of the town start along X, 7 m to the side; subtracting the start's Y brings
        // the car to height 0.
        car.Transform.Position = TownScene.TownStart + new Vector3(150f, -TownScene.TownStart.Y, 7f);
        host.Steps(60);
        host.Runtime.Input.SetKey(Key.W, true);
        host.Runtime.Input.SetKey(Key.Space, true);
        host.RunUntil(() => car.onkokohdetta == 1, 600, "a chase");
        host.Runtime.Input.SetKey(Key.W, false);
        host.Runtime.Input.SetKey(Key.Space, false);
        var caught = host.RunUntil(() => host.BikeControl.kaatui == 1, 1000, "the catch");
        Assert.True(caught * RideSceneHost.StepDelta <= 20f);
        Assert.Equal(0, car.onkokohdetta);
    }

    // The chase state is written; the car starts 30 m (11 m from the side) away, facing the standing bike.
    [Theory]
    [InlineData("from behind", -30f, 0f)]
    [InlineData("from ahead", 30f, 0f)]
    [InlineData("from the side", 0f, 11f)]
    public void A_car_meeting_the_bike_from_any_side_gets_within_catch_distance(string what, float dx, float dz)
    {
        using var host = new RideSceneHost(TownScene.Name);
        SceneObject.Destroy(SceneObject.Find("policecar2"));
        var car = Car("policecar");
        host.Steps(60);
        var bikeAt = host.Bike!.Transform.Position;
        var start = new Vector3(bikeAt.X + dx, 0.2f, bikeAt.Z + dz);
        // The yaw turns +Z towards the bike. From behind, dx = -30 gives Atan2(30, 0) = 90
        // degrees, which faces +X; from the side, dz = 11 gives half a turn, which faces -Z.
        car.Transform.SetPositionAndRotation(start, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-dx, -dz)));
        // Target and flag are written together, as a real chase would leave them, so the test does
        // not depend on a provoking ride.
        car.kohde = host.Bike;
        car.onkokohdetta = 1;
        host.RunUntil(() => host.BikeControl.kaatui == 1, 750, what + ": the catch");
        Assert.Equal(0, car.onkokohdetta);
    }

    /// <summary>
    /// Each row gives speed, wheelie, distance and whether a chase must start. The rows bracket the
    /// rule: 95 is enough on both wheels while 80 needs a wheelie, a wheelie of exactly 1 is too
    /// little while 1.5 is enough, and 250 m is in range while 310 m is not.
    /// </summary>
    public static TheoryData<string, float, float, float, bool> Provoking => new()
    {
        { "95 at 250 m", 95f, 0f, 250f, true },
        { "80 on one wheel at 250 m", 80f, 1.5f, 250f, true },
        { "95 at 310 m", 95f, 0f, 310f, false },
        { "80 on both wheels at 50 m", 80f, 0f, 50f, false },
        { "wheelie of exactly 1", 20f, 1f, 50f, false },
    };

    // The check's rule with the bike's speed, wheelie and place written just before it runs.
    [Theory]
    [MemberData(nameof(Provoking))]
    public void The_check_chases_a_provoking_bike_in_range(string what, float speed, float wheelie, float metres, bool chased)
    {
        using var host = new RideSceneHost(TownScene.Name);
        var car = Car("policecar");
        host.Steps(60);
        // The offset runs along Z alone, so the distance between car and bike is exactly `metres`.
        host.Bike!.Transform.Position = car.Transform.Position + new Vector3(0f, 0f, metres);
        host.BikeControl.speed = speed;
        host.BikeControl.Wheelie = wheelie;
        // Called directly with no step in between, because a physics step could change the speed
        // and wheelie just written.
        car.checkifgo();
        Assert.True(chased == (car.onkokohdetta == 1), what);
        Assert.Same(chased ? car.angryimage : car.normalimage, Badge(car));
    }

    [Fact]
    public void A_getaway_shows_once_counts_for_the_armed_task_and_the_car_patrols_again()
    {
        using var host = new RideSceneHost(TownScene.Name);
        var car = Car("policecar");
        host.Steps(60);
        host.BikeControl.laskeegetawayta = 1;
        car.kohde = host.Bike;
        car.onkokohdetta = 1;
        // At 301 m the bike is just out of reach, so the first check ends the chase. The second
        // finds no chase to end and must add neither a text nor progress: one text, and progress 1
        // rather than 2.
        host.Bike!.Transform.Position = car.Transform.Position + new Vector3(0f, 0f, 301f);
        car.checkifgo();
        car.checkifgo();
        host.Steps(1);
        Assert.Single(GotAway());
        Assert.Equal(1f, Settings.GetFloat(Keys.TaskProgress(1)));
        Assert.Equal(0, car.onkokohdetta);
        Assert.StartsWith("policeplace", car.kohde!.Name);
        Assert.Same(car.normalimage, Badge(car));
    }

    /// <summary>
    /// Matches the exact wording among the scene's texts, so a change to the message must be made
    /// here too.
    /// </summary>
    private static List<Text> GotAway() =>
        [.. SceneObject.FindObjectsOfType<Text>().Where(t => t.Value == "Got away from cops")];

    [Fact]
    public void Without_a_bike_the_cars_keep_patrolling()
    {
        using var host = new RideSceneHost(TownScene.Name);
        SceneObject.Destroy(host.Bike);
        // 8 s of patrol without a bike; the car must have gone more than 20 m from its parking
        // place, which rules out one that merely stands still without failing.
        host.Steps(400);
        foreach (var name in new[] { "policecar", "policecar2" })
        {
            var car = Car(name);
            Assert.Equal(0, car.onkokohdetta);
            Assert.StartsWith("policeplace", car.kohde!.Name);
            Assert.True(Vector3.Distance(car.Transform.Position, TownScene.PoliceCarAt) > 20f, $"{name} stayed at {car.Transform.Position}");
        }
    }

    [Fact]
    public void The_remover_keeps_its_object_exactly_200_physics_steps()
    {
        using var host = new RideSceneHost(TownScene.Name);
        var o = new SceneObject("effect");
        var remover = o.AddComponent<poistaja>();
        // The object still exists when the counter reads 200 and goes in the following step, which
        // is why a life of 200 ends in step 201.
        host.RunUntil(() => remover.mytime == 200, 400, "step 200");
        Assert.False(o.IsDestroyed);
        host.Steps(1);
        Assert.True(o.IsDestroyed);
    }
}
