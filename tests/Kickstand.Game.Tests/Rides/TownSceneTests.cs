/*
 * Loads the town by its build index through RideSceneHost and checks it in two ways. One test
 * rides: it waits for the bike to be ready, holds the throttle key and checks where the bike ends
 * up. The others inspect the built world for the tags, names, layers and sizes that ride code
 * looks up. Both kinds use Below, a downward ray that reports the tag of the ground beside a
 * point.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Rides;

/// <summary>Scene 1, the town, loaded by build index as the garage's ride buttons will load it.</summary>
public class TownSceneTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(999, 0)]
    [InlineData(1001, 2)]
    public void TheRideStartsWithOneBikeAtTheLevelsStartAndRides(int level, int point)
    {
        using var host = new RideSceneHost("1", () => Settings.SetInt(Keys.Maa, level));
        var bikes = RideSceneHost.All("mopo");
        Assert.Single(bikes);
        var start = TownScene.SpawnPoints[point];
        // Height is dropped from both sides because the bike may sit at a different Y than its
        // spawn point.
        Assert.Equal(RideSceneHost.Flat(start), RideSceneHost.Flat(bikes[0].Transform.Position));
        Assert.Equal(90f, RideSceneHost.Yaw(bikes[0]), 3);

        // The throttle is pressed only once the bike reports ready. The limit of 100 steps is 2
        // seconds at 0.02 each.
        host.RunUntil(() => host.BikeControl.ready == 1, 100, "ready = 1");
        host.Runtime.Input.SetKey(Key.W, true);
        host.RunUntil(() => host.BikeControl.speed > 30f, 600, "speed 30 on the throttle key");
        var at = host.Bike!.Transform.Position;
        // A yaw of 90 faces along positive X, so riding straight ahead must raise X.
        Assert.True(at.X > start.X + 5f, $"rode east from {start} to {at}");
        Assert.InRange(at.Y, start.Y - 0.3f, start.Y + 0.5f);
        // Below returns null when its ray hits nothing within 5 units, so a bike over empty space
        // fails here too.
        Assert.Equal("street", Below(at));
    }

    // The tag of the ground beside a point, a step to the bike's left, clear of the bike itself.
    private static string? Below(Vector3 at) =>
        Physics.Raycast(at + new Vector3(0f, 1f, 1.5f), new Vector3(0f, -1f, 0f), out var hit, 5f, Physics.AllLayers, QueryTriggers.Ignore) ? hit.Transform.SceneObject.Tag : null;

    [Fact]
    public void TheWorldCarriesWhatTheRidesRulesLookUp()
    {
        using var host = new RideSceneHost("1");
        Assert.Equal(1, Scenes.ActiveIndex);
        Assert.True(SceneObject.FindAllWithTag("street").Count >= 8, "streets");
        Assert.NotEmpty(SceneObject.FindAllWithTag("Grass"));
        var ramps = SceneObject.FindAllWithTag("ramp");
        // Ramps are counted by distinct X scale, so several ramps of one size count once.
        Assert.Equal(3, ramps.Select(r => r.Transform.LocalScale.X).Distinct().Count());
        Assert.True(SceneObject.FindAllWithTag("car").Count >= 8, "parked cars");
        Assert.True(SceneObject.FindAllWithTag("este").Count >= 20, "walls, barriers and posts");
        var buildings = SceneObject.FindAll("building");
        Assert.Equal(12, buildings.Count);
        Assert.All(buildings, b => Assert.Equal(RidingHud.SightBlockingLayer, b.Layer));
        Assert.NotNull(SceneObject.Find("policecar"));
        Assert.NotNull(SceneObject.Find("policecar2"));
        Assert.True(Vector3.Distance(SceneObject.Find("policecar")!.Transform.Position, TownScene.TownStart) < 30f, "police near the start");

        var points = host.Spawner.spawnpoints;
        Assert.Equal(3, points.Length);
        // Points 0 and 2 are the two starts that the level cases above use.
        Assert.True(Vector3.Distance(points[0]!.Position, points[2]!.Position) > 300f, "spawn points spread over the world");
        foreach (var name in (string[])["Canvas", "Main Camera", "Skidmarks", "trickmenu", "spawnplace", "mittarinumerot", "gamemenu", "menutextia1", "menurestarttext", "sound1"])
        {
            Assert.True(SceneObject.Find(name) is not null, name);
        }

        // Every spawn point stands on a street.
        foreach (var p in points)
        {
            Assert.Equal("street", Below(p!.Position));
        }
    }

    [Fact]
    public void TheHighwayRunsLongWithFourLanesEachWay()
    {
        using var host = new RideSceneHost("1");
        var highway = SceneObject.Find("highway")!;
        Assert.True(highway.Transform.LocalScale.X >= 2000f);
        // Eight lanes across a width of 30 leave 3.75 units for each.
        Assert.True(highway.Transform.LocalScale.Z >= 30f);
        Assert.Equal("street", highway.Tag);
    }
}
