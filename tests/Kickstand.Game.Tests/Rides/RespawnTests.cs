/*
 * Checks how `checknearestpoint` picks one of the lab's three spawn points from the bike's
 * position, and how `restarttianow` later builds a bike at the stored choice. The choice has to be
 * made while the bike still exists, because the restart comes after the wreck is gone.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Rides;

/// <summary>The respawn point after a crash and building the bike again there, in the bike lab.</summary>
public class RespawnTests
{
    private static Vector3 Point(RideSceneHost host, int i) => host.Spawner.spawnpoints[i]!.Position;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void TheNearestPointIsChosen(int nearest)
    {
        using var host = new RideSceneHost(BikeLab.Name);
        var spawner = host.Spawner;
        // Stores a wrong point first (0 gets 1, 1 gets 2, 2 gets 0), so the test fails if the
        // method leaves the field alone.
        spawner.nearestspawnpoint = spawner.spawnpoints[(nearest + 1) % 3];
        // An offset of 3 and 4 makes the distance exactly 5, which is checked in the matching
        // `matka` field.
        host.Bike!.Transform.Position = Point(host, nearest) + new Vector3(3f, 0f, 4f);
        spawner.checknearestpoint();
        Assert.Same(spawner.spawnpoints[nearest], spawner.nearestspawnpoint);
        Assert.Equal(5f, new[] { spawner.matka1, spawner.matka2, spawner.matka3 }[nearest], 3);
    }

    [Fact]
    public void MidwayBetweenTheTwoNearestKeepsThePreviousPoint()
    {
        using var host = new RideSceneHost(BikeLab.Name);
        var spawner = host.Spawner;
        var previous = spawner.spawnpoints[2];
        spawner.nearestspawnpoint = previous;
        // An exact tie: neither point is strictly nearest, so the earlier choice must stand.
        host.Bike!.Transform.Position = (Point(host, 0) + Point(host, 1)) * 0.5f;
        spawner.checknearestpoint();
        Assert.Equal(spawner.matka1, spawner.matka2);
        Assert.True(spawner.matka3 > spawner.matka1, "point 2 lies farther");
        Assert.Same(previous, spawner.nearestspawnpoint);
    }

    [Fact]
    public void ACrashNearPointTwoThenARestartBuildsOneBikeThereFacingPlusX()
    {
        using var host = new RideSceneHost(BikeLab.Name);
        host.Steps(60);
        var spawner = host.Spawner;
        var wreck = host.Bike!;
        wreck.Transform.Position = Point(host, 2) + new Vector3(0f, 0f, 6f);
        // The wreck's odd heading and tilt must not carry over; the new bike is expected at yaw
        // 90.
        wreck.Transform.EulerAngles = new Vector3(0f, 200f, 40f);
        spawner.checknearestpoint();
        SceneObject.Destroy(wreck);
        host.Steps(1);
        Assert.Null(host.Bike);

        spawner.restarttianow();
        host.Steps(1);
        var bikes = RideSceneHost.All("mopo");
        Assert.Single(bikes);
        // `Flat` is applied to both sides so that height does not count.
        Assert.Equal(RideSceneHost.Flat(Point(host, 2)), RideSceneHost.Flat(bikes[0].Transform.Position));
        Assert.Equal(90f, RideSceneHost.Yaw(bikes[0]), 3);
        Assert.Same(bikes[0].Transform, SceneObject.Find("Main Camera")!.GetComponent<BikeCamera>()!.target);
    }
}
