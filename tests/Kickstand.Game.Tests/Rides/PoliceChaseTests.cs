using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Rides;

public sealed class PoliceChaseTests
{
    private static policecar Car(string name) => SceneObject.Find(name)!.GetComponent<policecar>()!;

    private static Sprite? Badge(policecar car) => car.Transform.GetChild(1).SceneObject.GetComponent<SpriteRenderer>()!.Sprite;

    [Fact]
    public void A_wheelie_past_the_cars_starts_a_chase_and_the_caught_rider_falls()
    {
        using var host = new RideSceneHost(TownScene.Name);
        var car = Car("policecar");
        host.Steps(60);
        Assert.Equal(1, car.isgoing);
        Assert.Same(car.normalimage, Badge(car));

        // Throttle and lean back: a wheelie along the main street, past the parked police cars.
        host.Runtime.Input.SetKey(Key.W, true);
        host.Runtime.Input.SetKey(Key.Space, true);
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
    public void Without_a_bike_the_cars_keep_patrolling()
    {
        using var host = new RideSceneHost(TownScene.Name);
        SceneObject.Destroy(host.Bike);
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
        host.RunUntil(() => remover.mytime == 200, 400, "step 200");
        Assert.False(o.IsDestroyed);
        host.Steps(1);
        Assert.True(o.IsDestroyed);
    }
}
