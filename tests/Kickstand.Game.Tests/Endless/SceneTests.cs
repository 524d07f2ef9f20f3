/*
 * Loads the endless scenes as registered and checks their wiring, their start area and a full run,
 * then starts the rides through the garage's buttons. Unlike the generator tests, these use a real
 * bike and physics through RideSceneHost, and the settings have to be stored before the scene
 * loads because its contents depend on "maa". The run test rides until the counter shows 30 m,
 * blocks the lane with a car and waits for the stored record that marks the run's end.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;
using Kickstand.Game.Tests.Garage;
using Kickstand.Game.Tests.Rides;

namespace Kickstand.Game.Tests.Endless;

/// <summary>Scenes 3, 6, 7 and 14 as registered, and the garage's buttons that ride them.</summary>
public sealed class SceneTests
{
    // scene, "maa", traffic at the start, notraffic, boards in the scene, bike yaw
    [Theory]
    [InlineData(7, 7, 20, 0, true, 0f)]
    [InlineData(14, 14, 20, 1, false, 0f)]
    [InlineData(14, 15, 0, 1, false, 75f)]
    public void The_endless_scenes_carry_the_generator_the_counter_and_an_apron_under_the_start(
        int scene, int maa, int traffic, int notraffic, bool boards, float yaw)
    {
        using var host = new RideSceneHost(scene.ToString(System.Globalization.CultureInfo.InvariantCulture), () => Settings.SetInt(Keys.Maa, maa));
        var controller = SceneObject.Find("gameScenario")!;
        var road = controller.GetComponent<roadGenerate>()!;
        var counter = controller.GetComponent<distanceCounter>()!;
        Assert.Equal(traffic, road.traffic);
        // These four values are the same for all rows; only the traffic at the start differs, 20
        // or 0.
        Assert.Equal((25, 20, 0, 80), (road.roadHardess, road.hillsPercentage, road.spoilers, road.sideProps));
        Assert.Equal(notraffic, counter.notraffic);
        Assert.Same(controller, counter.gamescenario);
        Assert.Same(SceneObject.Find("distancetext"), counter.distancetext);
        Assert.Same(SceneObject.Find("distancetext2record"), counter.distancetext2record);
        Assert.Equal(boards, SceneObject.Find("backendobject") is not null);
        Assert.Equal(boards, SceneObject.Find("dailyrankingmenu") is not null);
        Assert.Equal(yaw, host.Bike!.Transform.EulerAngles.Y, 2);

        // The templates wait inactive; nothing of them is found.
        Assert.Null(SceneObject.Find("road_straight"));
        Assert.Empty(SceneObject.FindAll("laneR1"));

        foreach (var p in host.Spawner.spawnpoints)
        {
            // The ray starts 1.5 m to the side of each spawn point and looks 2 m down, passing
            // triggers, so the bike needs solid apron beside it as well as a start before z 0,
            // where the road begins.
            Assert.True(Physics.Raycast(p!.Position + new Vector3(1.5f, 0f, 0f), -Vector3.UnitY, out var hit, 2f, Physics.AllLayers, QueryTriggers.Ignore));
            Assert.Equal("apron", hit.Transform.SceneObject.Name);
            Assert.Equal(-0.5f, hit.Point.Y, 3);
            Assert.True(p.Position.Z < 0f);
        }

        host.RunUntil(() => road.ready == 1, 80, "the first piece");
        var first = SceneObject.Find("road_straight(Clone)")!;
        Assert.Equal(new Vector3(0f, -0.5f, 0f), first.Transform.Position);
        Assert.Equal(maa == 15, first.Transform.GetChild(0).SceneObject.ActiveSelf);
        // The piece has only just been placed, so its transforms are pushed to the physics before
        // the ray is cast against it.
        Physics.SyncTransforms();
        Assert.True(Physics.Raycast(new Vector3(0f, 1f, 1f), -Vector3.UnitY, out var onRoad, 3f, Physics.AllLayers, QueryTriggers.Ignore));
        Assert.Equal(-0.5f, onRoad.Point.Y, 3);
        Assert.Equal(RoadPieces.AsphaltMaterial, onRoad.Transform.SceneObject.GetComponent<MeshRenderer>()!.Material!.Name);
        Assert.True(RenderSettings.Current.Fog);
        // The limit is the laying distance plus 40 m, the length of one straight, so the road's
        // end stays behind full fog.
        Assert.True(RenderSettings.Current.FogEnd <= roadGenerate.LayDistance + 40f, "the fog hides the road's end");
    }

    [Fact]
    public void A_ride_on_the_endless_road_lays_road_ahead_counts_distance_and_a_crash_ends_the_run()
    {
        using var host = new RideSceneHost("7", () =>
        {
            Settings.SetInt(Keys.Maa, 7);
            Settings.SetString("myname", "Rider7");
        });
        // The throttle key is pressed only when the bike reports ready.
        host.RunUntil(() => host.BikeControl.ready == 1, 200, "ready = 1");
        host.Runtime.Input.SetKey(Key.W, true);
        // The text is matched exactly, so the wait ends while the counter shows 30, and the later
        // range for the record builds on that distance.
        host.RunUntil(() => SceneObject.Find("distancetext")!.GetComponent<Text>()!.Value == "Distance: 30", 1500, "30 m");
        var road = SceneObject.Find("gameScenario")!.GetComponent<roadGenerate>()!;
        Assert.True(road.lastRoadTilePosition.Z > 100f, $"the road reaches {road.lastRoadTilePosition}");
        Assert.Equal("Daily Record: 0", SceneObject.Find("distancetext2record")!.GetComponent<Text>()!.Value);

        // A car parked across the lane ahead: riding into it ends the run.
        var bike = host.Bike!.Transform;
        var ahead = bike.Position + (bike.Forward * 12f);
        // The car stands 12 m ahead of the bike, 5 cm above the road's level of -0.5, and is
        // turned 90 degrees to block the lane with its side.
        var car = SceneObject.Instantiate(road.trafficCount[1], ahead with { Y = -0.45f }, Rot.Euler(0f, 90f, 0f));
        // Kinematic, so the hit can't push it along and it stays where it was put.
        car.GetComponent<RigidBody>()!.IsKinematic = true;
        var steps = 0;
        // The key exists only once a run has ended. The cap of 600 steps turns a missed crash into
        // the detailed failure below, not an endless loop.
        while (!Settings.HasKey("endlessrecord2a") && steps++ < 600)
        {
            host.Steps(1);
        }

        Assert.True(Settings.HasKey("endlessrecord2a"), $"no run end: bike {bike.Position}, car {car.Transform.Position}, speed {host.BikeControl.speed}, crash {host.BikeControl.crash}");
        // About 30 m were counted when the car appeared 12 m ahead, so the record should lie a
        // little above 40; the range leaves room for the car's size and for sliding.
        Assert.InRange(Settings.GetFloat("endlessrecord2a"), 35f, 80f);
        Assert.True(host.BikeControl.crash);
    }

    // launch button, scene, "maa"
    [Theory]
    [InlineData(311313, 3, 2)]
    [InlineData(311314, 6, 3)]
    [InlineData(311315, 7, 7)]
    [InlineData(411315, 14, 14)]
    [InlineData(511315, 14, 15)]
    public void The_garage_rides_the_tracks_and_the_endless_roads(int launch, int scene, int maa)
    {
        using var g = new GarageHost(s =>
        {
            s.SetInt("firstmoped", 3);
            s.SetInt("mopo", 3);
        });
        g.Press("gotoplay");
        // The button's name is "ride" joined with the launch number. Two of the buttons lead to
        // scene 14 and differ only in the "maa" they store.
        g.Press(Keys.Join("ride", launch));
        g.Steps(2);
        Assert.Equal(scene, Scenes.ActiveIndex);
        Assert.Equal(maa, Settings.GetInt(Keys.Maa));
        Assert.NotNull(SceneObject.Find("mopo"));
        // Scenes 3 and 6 are recognised by their "driftmaali" object, the endless ones by the
        // generator's controller.
        Assert.NotNull(SceneObject.Find(scene is 3 or 6 ? "driftmaali" : "gameScenario"));
        Assert.DoesNotContain(g.Lines, l => l.Contains("not built", StringComparison.Ordinal));
    }
}
