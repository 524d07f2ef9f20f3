/*
 * Checks that the stored graphics level sets how many cars the town's spawner may have, and that
 * the cap is read when the scene loads and not during the ride. The traffic labs have no
 * TrafficCap component and keep their own pool sizes. The last test ties the pooled cars to the
 * graphics option by their blob shadows.
 */
using Kickstand.Engine;
using Kickstand.Game.Tests.Rides;

namespace Kickstand.Game.Tests.Menus;

/// <summary>The graphics level's car cap on the city traffic of the real scenes.</summary>
public class TrafficCapTests
{
    [Theory]
    [InlineData(2, 50)]
    [InlineData(1, 30)]
    [InlineData(0, 20)]
    [InlineData(null, 20)]
    [InlineData(5, 20)]
    public void TheTownsCarPoolFollowsTheStoredLevel(int? level, int pool)
    {
        using var host = new RideSceneHost("1", () =>
        {
            // A null level writes nothing, so that row covers a store without the key; it gets 20
            // cars, as level 0 and the unknown level 5 do.
            if (level is { } l)
            {
                Settings.SetInt(GraphicsOptions.Key, l);
            }
        });
        var spawner = SceneObject.FindObjectOfType<ESSpawnManager>()!;
        Assert.Equal(pool, spawner.MaxAllowedVehicles);
        Assert.Equal(pool, spawner.SpawnedVeh.Count);
    }

    [Fact]
    public void AChangeDuringTheRideWaitsForTheNextLoad()
    {
        using var host = new RideSceneHost("1");
        host.Steps(20);
        // Level 1 allows 30 cars, but the pool built at level 0 stays at 20 until the load below.
        Settings.SetInt(GraphicsOptions.Key, 1);
        host.Steps(30);
        Assert.Equal(20, SceneObject.FindObjectOfType<ESSpawnManager>()!.SpawnedVeh.Count);

        Scenes.Load(1);
        host.Steps(1);
        // The spawner is looked up again because the load builds a new scene.
        Assert.Equal(30, SceneObject.FindObjectOfType<ESSpawnManager>()!.SpawnedVeh.Count);
    }

    [Theory]
    [InlineData(TrafficLab.Name, 10)]
    [InlineData(TrafficLab.Name50, 50)]
    public void TheTrafficLabsKeepTheirPools(string lab, int pool)
    {
        // Level 1 would give 30 in the town, a number neither lab uses, so a cap applied by
        // mistake would show.
        using var host = new RideSceneHost(lab, () => Settings.SetInt(GraphicsOptions.Key, 1));
        Assert.Equal(pool, SceneObject.FindObjectOfType<ESSpawnManager>()!.SpawnedVeh.Count);
        Assert.Null(SceneObject.FindObjectOfType<TrafficCap>());
    }

    [Fact]
    public void PooledCarsCarryBlobsThatUltraSwitchesOff()
    {
        using var host = new RideSceneHost("1", () => Settings.SetInt(GraphicsOptions.Key, 2));
        var cars = SceneObject.FindObjectOfType<ESSpawnManager>()!.SpawnedVeh;
        Assert.All(cars, car => Assert.NotNull(car.Transform.FindDeep("varjo")));
        // 20 steps are 0.4 s, longer than the 0.3 s the graphics level waits before it is applied.
        host.Steps(20);
        var active = SceneObject.FindAllWithTag(BlobShadow.Tag);
        Assert.All(active, b => Assert.False(b.GetComponent<SpriteRenderer>()!.Enabled));
    }
}
