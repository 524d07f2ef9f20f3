/*
 * Exercises the vehicle spawner from the making of its pool to the placing, reuse and loss of
 * cars. World builds a lane with one gate and returns the host, spawner and gate; the tests then
 * run the clock and count active cars. The times rest on one schedule: the first placement comes
 * at about 1.5 s, the player is known from about 2 s, and a used gate rests for 5 s. Cars are not
 * created on demand but drawn from the pool, so a test with a pool of one knows which car it will
 * get.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Traffic;

public class SpawnerTests
{
    private const string TestCar = "test/car";

    /// <summary>
    /// A lane along +z with a gate on node 2 (z = 20), "spawnplace" <paramref name="distance"/> m behind the gate, an
    /// optional bike far away, and a spawner whose pool holds <paramref name="pool"/> bare cars (body without gravity),
    /// with the batch update.
    /// </summary>
    private static (TrafficHost Host, ESSpawnManager Spawner, ESGateWaySpawnSetup Gate) World(float distance = 50f, int pool = 3,
        bool bike = false, Action<ESSpawnManager>? setup = null)
    {
        ESSpawnManager spawner = null!;
        ESGateWaySpawnSetup gate = null!;
        var host = new TrafficHost(() =>
        {
            // The template must be known before the scene finishes loading, because the pool is
            // made from it during the load.
            Runtime.Current.Templates.Register(TestCar, () =>
            {
                var o = new SceneObject("car");
                o.AddComponent<RigidBody>().UseGravity = false;
                o.AddComponent<ESVehicleAI>().DisableSmartAI = true;
                return o;
            });
            var road = RoadBuilder.Lane("Lane", [.. Enumerable.Range(0, 11).Select(i => new Vector3(0f, 0f, i * 10f))], OverTakeMethod.None);
            RoadBuilder.Finish();
            gate = GateBuilder.Gate(RoadBuilder.Node(road, 2));
            // The gate ignores what is on screen, so these tests need no camera and only distance,
            // cage and cooling decide.
            gate.ConsiderVisibleMeshes = false;
            var g = gate.Transform.Position;
            new SceneObject("spawnplace").Transform.Position = g - new Vector3(0f, 0f, distance);
            if (bike)
            {
                // At 1000 m the bike is far outside the 300 m range, so once distances are taken
                // from it the gate is no longer a candidate.
                new SceneObject("bike") { Tag = "player" }.Transform.Position = new Vector3(1000f, 0f, 0f);
            }

            // The light stands about 500 m off, too far to shut the gate, but it gives the spawner
            // a light to configure.
            JunctionBuilder.Light("light", new Vector3(500f, 0f, 0f), Vector3.UnitZ, new Vector3(500f, 0f, 5f));
            spawner = new SceneObject("spawner").AddComponent<ESSpawnManager>();
            spawner.vehicleTemplates = [TestCar];
            spawner.MaxAllowedVehicles = pool;
            spawner.SceneObject.AddComponent<ES_AI_Multi_thread>();
            // Runs last in the builder, so it can override the values above, and still before the
            // components wake, so its choices count from the start.
            setup?.Invoke(spawner);
        });
        // The host goes to the caller undisposed, and the caller has to dispose it, since it keeps
        // its runtime current until then.
        return (host, spawner, gate);
    }

    /// <summary>
    /// Destroyed cars remain in SpawnedVeh, so they are sorted out before ActiveSelf is read.
    /// </summary>
    private static int Active(ESSpawnManager s) => s.SpawnedVeh.Count(v => !v.IsDestroyed && v.ActiveSelf);

    [Fact]
    public void CreationMakesAnInactivePoolUnderAIAndSetsTheLights()
    {
        var (host, spawner, gate) = World(pool: 4);
        using (host)
        {
            // No frame has run yet: the pool, its parent object and the light's setting must all
            // exist as soon as the scene has loaded.
            Assert.Equal(4, spawner.SpawnedVeh.Count);
            var parent = SceneObject.Find(ESSpawnManager.PoolName);
            Assert.NotNull(parent);
            Assert.All(spawner.SpawnedVeh, v => Assert.Same(parent!.Transform, v.Transform.Parent));
            Assert.All(spawner.SpawnedVeh, v => Assert.False(v.ActiveSelf));
            Assert.Empty(spawner.SpawnedBikes);
            Assert.Equal([gate], spawner.spawnpoints);
            Assert.Equal(30f, SceneObject.FindObjectOfType<ESTrafficLghtCtrl>()!.DistApartLastVeh);
        }
    }

    /// <summary>
    /// The range is strict, so 299.9 m gets a car and 300 m does not. The checks at 1.48 and 1.58 s
    /// bracket the first draw.
    /// </summary>
    [Theory]
    [InlineData(50f, true)]
    [InlineData(299.9f, true)]
    [InlineData(300f, false)]
    public void TheFirstCarComesAt1point5SecondsWithin300MetresOfSpawnplace(float distance, bool placed)
    {
        var (host, spawner, gate) = World(distance);
        using (host)
        {
            host.Until(1.48f);
            Assert.Equal(0, Active(spawner));
            host.Until(1.58f);
            Assert.Equal(placed ? 1 : 0, Active(spawner));
            if (placed)
            {
                var car = spawner.veh!;
                // The car is put 1.3 m above the gate. The exact comparison holds because the body
                // has no gravity and has not moved yet.
                Assert.Equal(gate.Transform.Position + new Vector3(0f, 1.3f, 0f), car.Position);
                // The reset keeps checkfirstdist from the pool (0), so the car's first step moves on by one node.
                Assert.Equal(gate.TargetNode!.GetComponent<ESNodeManager>()!.NextNode, car.GetComponent<ESVehicleAI>()!.TargetNode);
                Assert.True(Vector3.Dot(car.Forward, Vector3.Normalize(gate.TargetNode.Position - car.Position)) > 0.9999f, "the car looks at the gate's target node");
                // A placement starts the gate's cooling at once, which is what spaces out the
                // vehicles.
                Assert.True(gate.returnGateUpdate);
            }
        }
    }

    [Fact]
    public void From2SecondsDistancesAreMeasuredFromTheBike()
    {
        var (host, spawner, _) = World(bike: true);
        using (host)
        {
            // Until about 2 s distances are taken from "spawnplace", afterwards from the bike. By
            // 2.3 s the candidate list has been rebuilt, and it is empty because the bike is 1000
            // m away.
            host.Until(2.05f);
            Assert.Equal("bike", spawner.player!.SceneObject.Name);
            host.Until(2.3f);
            Assert.Empty(spawner.nearestspawn!);
        }
    }

    [Fact]
    public void AGateTakesAtMostOneVehicleIn5Seconds()
    {
        // Obstacle detection is off so that a body near the gate cannot delay a placement and blur
        // the timing.
        var (host, spawner, gate) = World(pool: 5, setup: s => s.AdvancedObstacleDetection = false);
        using (host)
        {
            host.Until(1.58f);
            var first = spawner.veh!;
            Assert.Equal(1, Active(spawner));

            // Keep the cage free: the placed car leaves at once.
            first.SceneObject.SetActive(false);
            gate.CanSpawn = true;
            // CanSpawn is forced to true after every frame, so only the cooling can hold the gate
            // back. The first car came at about 1.5 s, so 6.45 s is just too early for a second
            // and 7.5 s is late enough.
            host.Until(6.45f, () => gate.CanSpawn = true);
            Assert.Equal(0, Active(spawner));
            host.Until(7.5f, () => gate.CanSpawn = true);
            Assert.Equal(1, Active(spawner));
        }
    }

    /// <summary>
    /// The query reaches between 0.9 and 1.1 m from the gate's centre to the side. The third row is
    /// well inside that range but has no rigid body, so it does not block.
    /// </summary>
    [Theory]
    [InlineData(0.9f, true, true)]
    [InlineData(1.1f, true, false)]
    [InlineData(0.5f, false, false)]
    public void TheObstacleQueryIsABoxTwiceBoxSizeAcrossAndOnlyBodiesBlock(float offset, bool body, bool blocked)
    {
        var (host, spawner, gate) = World();
        using (host)
        {
            var o = Primitives.Create(PrimitiveType.Cube, "thing");
            // The cube is 0.1 wide, so adding half its width puts its near face, not its centre,
            // at the given offset.
            o.Transform.Position = gate.Transform.Position + new Vector3(offset + 0.05f, 0f, 0f);
            o.Transform.LocalScale = new Vector3(0.1f, 0.1f, 0.1f);
            o.AddComponent<BoxCollider>();
            if (body)
            {
                o.AddComponent<RigidBody>().IsKinematic = true;
            }

            host.Steps(1);
            Assert.Equal(blocked, spawner.Blocked(gate));
        }
    }

    [Fact]
    public void DrawingAnActiveCarPlacesNothingAndADestroyedOneStaysInThePool()
    {
        var (host, spawner, _) = World(pool: 1);
        using (host)
        {
            host.Until(1.58f);
            var car = spawner.SpawnedVeh[0];
            Assert.True(car.ActiveSelf);
            var position = car.Transform.Position;
            host.Until(7.5f);
            Assert.Equal(position.Y, car.Transform.Position.Y, 3);

            // Destroying the car does not shorten the pool. Later draws up to 14 s meet the dead
            // entry and must neither throw nor place anything.
            SceneObject.Destroy(car);
            host.Until(8f);
            Assert.Single(spawner.SpawnedVeh);
            Assert.True(spawner.SpawnedVeh[0].IsDestroyed);
            host.Until(14f);
            Assert.Equal(0, Active(spawner));
        }
    }

    [Fact]
    public void PlacementStopsTheBodyAndClearsReversing()
    {
        var (host, spawner, gate) = World(pool: 1, setup: s => s.AdvancedObstacleDetection = false);
        using (host)
        {
            host.Until(1.58f);
            var car = spawner.SpawnedVeh[0];
            var ai = car.GetComponent<ESVehicleAI>()!;
            host.Steps(2);
            // The car is given a reverse flag and both velocities, then switched off. It is the
            // only one in the pool, so the next placement after the 5 s rest reuses it and has to
            // clear all three.
            ai.Reverse = true;
            ai.CarRb!.Velocity = new Vector3(5f, 0f, 9f);
            ai.CarRb.AngularVelocity = new Vector3(0f, 2f, 0f);
            car.SetActive(false);
            gate.CanSpawn = true;
            host.Until(7f, () => gate.CanSpawn = true);
            Assert.True(car.ActiveSelf);
            Assert.False(ai.Reverse);
            Assert.Equal(Vector3.Zero, ai.CarRb.Velocity);
            Assert.Equal(Vector3.Zero, ai.CarRb.AngularVelocity);
            Assert.Equal(5f, ai.CarRb.AngularDrag);
        }
    }

    [Fact]
    public void APooledCarFindsThePlayerAfterItsFirstActivation()
    {
        var (host, spawner, _) = World(pool: 1, bike: true);
        using (host)
        {
            var ai = spawner.SpawnedVeh[0].GetComponent<ESVehicleAI>()!;
            host.Until(1.58f);
            Assert.True(ai.SceneObject.ActiveSelf);
            // The bike is in the scene from the start, yet the car does not know it just after
            // activation. The search must therefore run after the activation and not while the car
            // lies in the pool; by 3.6 s it has succeeded.
            Assert.Null(ai.player);
            host.Until(3.6f);
            Assert.Equal("bike", ai.player?.SceneObject.Name);
        }
    }

    [Fact]
    public void AutoGeneratedGatesSitOnNodesThatLeadOnTwoAndAreNoBranchPoint()
    {
        ESNodeSystem road = null!;
        var host = new TrafficHost(() =>
        {
            road = RoadBuilder.Lane("Lane", [.. Enumerable.Range(0, 6).Select(i => new Vector3(0f, 0f, i * 10f))], OverTakeMethod.None);
            // Node 1 gets links to nodes 2 and 3, which makes it a branch point.
            RoadBuilder.Branch(RoadBuilder.Node(road, 1), RoadBuilder.Node(road, 2), RoadBuilder.Node(road, 3));
            RoadBuilder.Finish();
            new SceneObject("spawnplace");
            var s = new SceneObject("spawner").AddComponent<ESSpawnManager>();
            // Set before the spawner wakes, because the gates are generated during the load.
            s._spawntype = SpawnType.AutoGenerated;
        });
        using (host)
        {
            var gates = Enumerable.Range(0, 6).Select(i => RoadBuilder.Node(road, i).GetComponent<ESGateWaySpawnSetup>() is not null).ToArray();
            // Nodes 0, 2 and 3 have two more nodes ahead of them. Node 1 drops out as the branch
            // point, node 4 has only node 5 ahead, and node 5 has none.
            Assert.Equal([true, false, true, true, false, false], gates);
            var node0 = RoadBuilder.Node(road, 0);
            // The layer is set on all six nodes, not just on the three that received a gate.
            Assert.All(Enumerable.Range(0, 6), i => Assert.Equal(1, RoadBuilder.Node(road, i).SceneObject.Layer));
            var gate = node0.GetComponent<ESGateWaySpawnSetup>()!;
            Assert.Equal((false, node0.NextNode, true), (gate.UseQuickTool, gate.TargetNode, gate.ConsiderVisibleMeshes));
            Assert.Contains(node0.GetComponents<BoxCollider>(), b => b.IsTrigger && b.Size == Vector3.One);
            var spawner = SceneObject.FindObjectOfType<ESSpawnManager>()!;
            host.Steps(1);
            Assert.Equal(3, spawner.spawnpoints.Length);
        }
    }

    [Fact]
    public void TheDisableSwitchDoesNotStopSpawningAndWithoutASpawnerItSaysSo()
    {
        var (host, spawner, _) = World(setup: s => s.SceneObject.AddComponent<SpawnerDisableAngent>().DisableSpawn = false);
        using (host)
        {
            host.Until(1.6f);
            // The switch turns the spawner's Enabled off even with DisableSpawn false, and a car
            // still appears by 1.6 s. Placement therefore does not depend on Enabled.
            Assert.False(spawner.Enabled);
            Assert.Equal(1, Active(spawner));
        }

        // The first world is already disposed here, so the two runtimes are never current at the
        // same time. This one has no spawner, and the switch must report that in the log instead
        // of throwing.
        using var lone = new TrafficHost(() => new SceneObject("switch").AddComponent<SpawnerDisableAngent>());
        lone.Steps(2);
        Assert.True(lone.Runtime.Log.Contains("Manager Empty"));
    }
}
