/*
 * Pins down when a traffic gate is open and what shuts it: a nearby light, a body in its cage,
 * being on screen near the player, or sitting just before the end of a road. GateFixture builds
 * the scene and hands out the host, road, gate and bike; the tests advance time and read the
 * gate's flags. CanSpawn follows bodies in the cage, neverspawn the standing rules, and
 * returnGateUpdate is true while the gate cools. The times matter, because the gate looks for the
 * player and re-checks its cage only at intervals. The last test uses the lab scene instead of the
 * fixture.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Traffic;

/// <summary>A gate on the first node of a four-node lane along +Z from the origin, with the bike, a camera and optionally a light.</summary>
internal sealed class GateFixture : IDisposable
{
    public GateFixture(
        OverTakeMethod overtaking = OverTakeMethod.None,
        float sensitivity = 100f,
        Vector3? light = null,
        Vector3? bike = null,
        Vector3? cameraAt = null,
        Vector3? cameraLooksAt = null,
        int nodes = 4,
        bool considerVisible = true)
    {
        // Bike, Road and Gate are assigned inside the builder, which the host runs during its own
        // construction, so they are set when this constructor returns.
        Host = new TrafficHost(() =>
        {
            new SceneObject("spawnplace").Transform.Position = new Vector3(0f, 0f, -500f);
            Bike = new SceneObject("mopo") { Tag = "player" };
            Bike.Transform.Position = bike ?? new Vector3(0f, 0f, -150f);
            var points = Enumerable.Range(0, nodes).Select(i => new Vector3(0f, 0f, i * 10f)).ToList();
            Road = RoadBuilder.Lane("road", points, overtaking);
            if (light is { } at)
            {
                JunctionBuilder.Light("light", at, Vector3.UnitZ, at + new Vector3(-3f, 0f, 1f));
            }

            RoadBuilder.SceneManager().TrafficLightSensitivity = sensitivity;
            RoadBuilder.Finish();
            Gate = GateBuilder.Gate(RoadBuilder.First(Road));
            Gate.ConsiderVisibleMeshes = considerVisible;
            // Without a target the camera looks along -Z, away from the gate at the origin. The
            // on-screen rule thus stays out of the other tests unless one passes a target.
            var eye = cameraAt ?? new Vector3(0f, 5f, -150f);
            TrafficHost.CameraAt(eye, cameraLooksAt ?? eye + new Vector3(0f, 0f, -10f));
        });
    }

    public TrafficHost Host { get; }

    public ESNodeSystem Road { get; private set; } = null!;

    public ESGateWaySpawnSetup Gate { get; private set; } = null!;

    public SceneObject Bike { get; private set; } = null!;

    public void Dispose() => Host.Dispose();
}

public class SpawnGateTests
{
    /// <summary>
    /// The comparison is strict: with a sensitivity of 50 a light at 49.99 m shuts the gate and one
    /// at exactly 50 m does not. The light is put at node height so that the distance is purely
    /// horizontal and equals the given number.
    /// </summary>
    [Theory]
    [InlineData(50f, 49.99f, true)]
    [InlineData(50f, 50f, false)]
    [InlineData(50f, 60f, false)]
    [InlineData(100f, 99f, true)]
    public void ALightCloserThanTheNodesSensitivityShutsTheGateForGood(float sensitivity, float lightDistance, bool closed)
    {
        using var f = new GateFixture(sensitivity: sensitivity, light: new Vector3(lightDistance, RoadBuilder.NodeHeight, 0f));
        Assert.Equal(sensitivity, f.Gate.Sensitivity);
        // Read before any frame has run, so the light rule is settled during the load. The five
        // frames after it show that nothing reopens the gate.
        Assert.Equal(closed, f.Gate.ClosedTrafficLight);
        Assert.Equal(closed, f.Gate.neverspawn);
        f.Host.Steps(5);
        Assert.Equal(!closed, f.Gate.IsOpen);
        Assert.Equal(f.Road.nodelist[1], f.Gate.TargetNode);
    }

    /// <summary>
    /// The car enters at 0.5 s and is moved away at 1 s, but the gate looks again only between 3.0
    /// and 3.2 s. At 30.1 m that check frees it; at 29.9 m it stays held, even at 20 s.
    /// </summary>
    [Theory]
    [InlineData(29.9f, false)]
    [InlineData(30.1f, true)]
    public void ABodyInTheCageHoldsTheGateUntilItIsOver30MetresAwayAtTheNextCheck(float away, bool freed)
    {
        using var f = new GateFixture();
        var car = TrafficHost.Body("car", new Vector3(20f, 0.5f, -300f), DestroyAi.VehicleTag);
        f.Host.Until(0.5f);
        car.Transform.Position = f.Gate.Transform.Position;
        f.Host.Until(1f);
        Assert.False(f.Gate.CanSpawn);
        Assert.Same(car.Transform, f.Gate.obj);

        car.Transform.Position = f.Gate.Transform.Position + new Vector3(away, 0f, 0f);
        f.Host.Until(3f);
        Assert.False(f.Gate.CanSpawn, "nothing frees the gate between checks");
        f.Host.Until(3.2f);
        Assert.Equal(freed, f.Gate.CanSpawn);
        Assert.Equal(freed, f.Gate.obj is null);
        f.Host.Until(20f);
        Assert.Equal(freed, f.Gate.CanSpawn);
    }

    [Theory]
    [InlineData(OverTakeMethod.None, true)]
    [InlineData(OverTakeMethod.Left, false)]
    public void ABodyThatLeavesPlayFreesTheGateOnlyOnANodeWithoutOvertaking(OverTakeMethod overtaking, bool freed)
    {
        using var f = new GateFixture(overtaking);
        var car = TrafficHost.Body("car", new Vector3(20f, 0.5f, -300f), DestroyAi.VehicleTag);
        f.Host.Until(0.5f);
        car.Transform.Position = f.Gate.Transform.Position + new Vector3(0f, 0f, 1f);
        f.Host.Until(1f);
        Assert.False(f.Gate.CanSpawn);

        // The car is switched off one metre from the gate, so the 30 m rule cannot be what frees
        // it. With overtaking on the node it stays held for the rest of the test.
        car.SetActive(false);
        f.Host.Until(10f);
        Assert.Equal(freed, f.Gate.CanSpawn);
    }

    /// <summary>
    /// The limit is strict and measured to the bike, not to the camera, which stays at z = -150 in
    /// every row: 199.9 m shuts the gate, 200 m does not. Those two bikes stand at node height to
    /// keep the distance exact.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, bool> OnScreen => new()
    {
        // what, bike position, camera target, gate open
        { "near, facing the gate", new Vector3(0f, 0f, -150f), Vector3.Zero, false },
        { "near, facing away", new Vector3(0f, 0f, -150f), new Vector3(0f, 5f, -300f), true },
        { "199.9 m, facing the gate", new Vector3(0f, RoadBuilder.NodeHeight, -199.9f), Vector3.Zero, false },
        { "exactly 200 m, facing the gate", new Vector3(0f, RoadBuilder.NodeHeight, -200f), Vector3.Zero, true },
    };

    [Theory]
    [MemberData(nameof(OnScreen))]
    public void OnScreenWithin200MetresShutsTheGate(string what, Vector3 bike, Vector3 cameraTarget, bool open)
    {
        using var f = new GateFixture(bike: bike, cameraAt: new Vector3(0f, 5f, -150f), cameraLooksAt: cameraTarget);
        f.Host.Until(2.5f);
        // By 2.5 s the gate has found the bike, from which the distance is taken. The other
        // on-screen tests wait equally long for this reason.
        Assert.Same(f.Bike.Transform, f.Gate.playertransform);
        f.Host.Steps(2);
        Assert.True(open == f.Gate.IsOpen, what);
        Assert.Equal(!open, f.Gate.neverspawn);
    }

    [Fact]
    public void AGateShutOnScreenReopensOnceOutOfSight()
    {
        using var f = new GateFixture(cameraLooksAt: Vector3.Zero);
        f.Host.Until(2.5f);
        Assert.True(f.Gate.neverspawn);
        var camera = SceneObject.Find("Main Camera")!.Transform;
        // Only the camera turns; the bike stays within 200 m. Unlike the light rule, this one must
        // therefore be able to clear neverspawn again.
        camera.LookAt(new Vector3(0f, 5f, -300f));
        f.Host.Steps(3);
        Assert.True(f.Gate.IsOpen);
    }

    /// <summary>
    /// With two nodes the gate's next node is the last one, which shuts the gate. The fixture's
    /// camera faces away, so when visible meshes are considered the on-screen rule finds the gate
    /// out of sight and opens it.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AGateBeforeTheLastNodeIsShutUnlessTheOnScreenRuleOpensIt(bool considerVisible, bool open)
    {
        using var f = new GateFixture(nodes: 2, considerVisible: considerVisible);
        f.Host.Until(2.5f);
        Assert.Equal(open, f.Gate.IsOpen);
    }

    [Fact]
    public void CoolingPausesTheRulesForFiveSeconds()
    {
        using var f = new GateFixture(cameraLooksAt: new Vector3(0f, 5f, -300f));
        f.Host.Until(2.5f);
        Assert.True(f.Gate.IsOpen);

        // Cooling starts at 2.5 s and ends at 7.5 s, and the checks at 7.4 and 7.6 s bracket that
        // moment. The camera faces the gate throughout, so neverspawn may only turn true once the
        // cooling is over.
        f.Gate.StartCool(5f);
        var camera = SceneObject.Find("Main Camera")!.Transform;
        camera.LookAt(Vector3.Zero);
        f.Host.Until(7.4f);
        Assert.True(f.Gate.returnGateUpdate);
        Assert.False(f.Gate.neverspawn, "the on-screen rule waits while the gate cools");
        f.Host.Until(7.6f);
        Assert.False(f.Gate.returnGateUpdate);
        Assert.True(f.Gate.neverspawn);
    }

    [Fact]
    public void ThePlayersBikeThroughTheCageShutsTheGateUntilItIsOver30MetresAway()
    {
        using var host = TrafficHost.Lab();

        // Only the player's bike: no traffic motorbike is placed at the gate meanwhile.
        SceneObject.FindObjectOfType<ESSpawnManager>()!.SpawnedBikes.Clear();
        var bike = SceneObject.Find("mopo")!;
        var gate = SceneObject.FindObjectsOfType<ESGateWaySpawnSetup>().First(g => g.Transform.Parent!.SceneObject.Name == "Arm2In");

        // The lab's traffic stays away, so only the bike passes the cage.
        host.Steps(1);
        SceneObject.FindObjectOfType<ESSpawnManager>()!.CancelInvoke();
        host.Until(2.5f);
        Assert.Same(bike.Transform, gate.playertransform);
        var start = host.Now;

        bike.Transform.Position = gate.Transform.Position;
        // The bike is stopped so that it does not leave the cage during the three frames before
        // the check.
        bike.GetComponent<RigidBody>()!.Velocity = Vector3.Zero;
        host.Steps(3);
        Assert.False(gate.CanSpawn);
        Assert.Same(bike.Transform, gate.obj);

        bike.Transform.Position = gate.Transform.Position + new Vector3(0f, 0f, 40f);
        host.Until(start + 3.6f);
        // Another rule may have shut the gate in the meantime, so neverspawn is accepted here as
        // well. The null obj below is what proves the bike's release.
        Assert.True(gate.CanSpawn || gate.neverspawn, "the bike no longer holds the gate");
        Assert.Null(gate.obj);
    }
}
