/*
 * Sends pooled walkers along a 40 m path over a crossing and checks when they stand, when the
 * crossing calls for cars to stop and when that call ends. Each test starts from Waiting, which
 * brings one walker to the kerb by 16 s; the test then changes one thing and runs on. Times given
 * to Until are points on one running clock, so they must rise within a test.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Traffic;

/// <summary>A path across a zebra built by the junction builder, with the real templates and physics.</summary>
public class PedestrianCrossingTests
{
    private static readonly Vector3 Centre = new(20f, 0f, 20f);

    private static readonly Vector3[] Across = [Centre - new Vector3(20f, 0f, 0f), Centre + new Vector3(20f, 0f, 0f)];

    private ESPedestrainCrossing crossing = null!;

    /// <summary>
    /// The crossing field is filled by the extra callback, so read it only after the fixture has
    /// run that callback.
    /// </summary>
    private PedestrianFixture Fixture(int spawncount = 1) =>
        new([Across], spawncount, player: Centre + new Vector3(0f, 0.5f, -40f), onlyKind: "Slim",
            extra: () => crossing = JunctionBuilder.Crossing("Crossing", Centre, Vector3.UnitZ, 8f));

    /// <summary>Places the first inactive pool member at the west end, as the spawner does.</summary>
    private static ESPedestrainCtrl PlaceWest(PedestrianFixture f, int member)
    {
        var w = f.Walker(member);
        w.Transform.Position = f.Node(0, 0).Position + new Vector3(0f, 0.5f, 0f);
        // Position and target are set while the walker is inactive, so it already has both when it
        // is switched on.
        w.target = f.Node(0, 0);
        w.SceneObject.SetActive(true);
        return w;
    }

    private PedestrianFixture Waiting(out ESPedestrainCtrl w, out ESPedestrainCrossing c, int spawncount = 1)
    {
        var f = Fixture(spawncount);
        f.Until(0.1f);
        // With the spawner's timed calls cancelled, only walkers placed by hand join the scene.
        f.Spawner.CancelInvoke();
        c = crossing;
        w = PlaceWest(f, 0);
        f.Until(16f);
        return f;
    }

    [Fact]
    public void AWalkerWaitsAtTheKerbUntilTheCrossingLetsItGoAndTheCallEndsWithItsExit()
    {
        using var f = Waiting(out var w, out var c);
        Assert.True(w.StopBody);
        Assert.True(c.ReturnCarCalls);
        var x = w.Transform.Position.X - Centre.X;
        // Offsets are from the centre at x = 20, so the walker stands between world x 14 and 16.
        Assert.InRange(x, -6f, -4f);
        f.Until(18f);
        Assert.InRange(w.Transform.Position.X - Centre.X - x, -0.2f, 0.2f);

        c.TellHumansToStop = false;
        f.Until(19f);
        Assert.False(w.StopBody);
        // The call must outlast the wait: it holds while the walker is still crossing.
        Assert.True(c.ReturnCarCalls);
        f.Until(28f);
        Assert.True(w.Transform.Position.X - Centre.X > 7f);
        Assert.False(c.ReturnCarCalls);
        Assert.False(w.StopBody);
    }

    [Fact]
    public void ADeadWalkerOnTheCrossingCallsNoCars()
    {
        using var f = Waiting(out var w, out var c);
        Assert.True(c.ReturnCarCalls);
        w.kuoleenyt();
        // 0.1 s is too short to walk off the crossing, so the death itself must end the call.
        f.Until(16.1f);
        Assert.False(c.ReturnCarCalls);
    }

    [Fact]
    public void AWalkerThatTouchesAWaitingOneStandsTooAndKeepsStandingAfterwards()
    {
        using var f = Waiting(out var first, out _, spawncount: 2);
        var second = PlaceWest(f, 1);
        f.Until(34f);
        Assert.True(second.StopBody);
        var x = second.Transform.Position.X - Centre.X;
        Assert.True(x < -5.5f, $"the second waits behind the first, at {x}");

        // The first leaves play; the second keeps its stop state, off the crossing.
        first.SceneObject.SetActive(false);
        f.Until(40f);
        Assert.True(second.StopBody);
        Assert.InRange(second.Transform.Position.X - Centre.X - x, -0.3f, 0.3f);
    }
}
