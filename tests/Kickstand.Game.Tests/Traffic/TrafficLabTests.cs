/*
 * Checks the traffic lab scene as a whole: its road graph, its junction and gates, the timing of
 * its lights and the memory a ride costs. Each test builds its own lab through TrafficHost.Lab and
 * drops it at the end, so none depends on another. Lookups go through SceneObject's static
 * finders, which is why the host must exist before the first of them. The graph and layout tests
 * read the scene as built, while the other two advance it by time or by steps with keys held.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Traffic;

public class TrafficLabTests
{
    [Fact]
    public void EveryLaneLeadsOnExceptTheSpurAndEveryJunctionIsClean()
    {
        using var host = TrafficHost.Lab();
        var nodes = SceneObject.FindObjectsOfType<ESNodeManager>();
        Assert.True(nodes.Count > 300, $"{nodes.Count} nodes");
        // A road that simply stops shows up as a node with neither a NextNode nor junction links;
        // the parent's name identifies the road. Comparing the whole list also fails on a second
        // dead end, even one on the spur.
        var deadEnds = nodes.Where(n => n.NextNode is null && !n.IsJunction).Select(n => n.Transform.Parent!.SceneObject.Name).ToList();
        Assert.Equal(["Spur"], deadEnds);

        foreach (var n in nodes.Where(n => n.IsJunction))
        {
            Assert.False(n.CanSpawn, $"{n.Transform.Parent!.SceneObject.Name}/{n.SceneObject.Name} is a junction");
            Assert.All(n.ConnectedNode, b => Assert.NotNull(b?.GetComponent<ESNodeManager>()));
        }

        var centre = nodes.Where(n => n.IsJunction && n.Transform.Position.Length() < TrafficLab.ArmStart + 3f).ToList();
        Assert.Equal(4, centre.Count);
        Assert.All(centre, n => Assert.Equal(3, n.ConnectedNode.Count));

        // From the bike's lane every other lane can be reached.
        var reached = new HashSet<ESNodeManager>();
        // A depth-first walk along the driving direction, starting at the first node of the bike's
        // approach.
        var open = new Stack<ESNodeManager>([RoadBuilder.First((ESNodeSystem)SceneObject.Find("Arm2In")!.GetComponent<ESNodeSystem>()!)]);
        while (open.Count > 0)
        {
            var n = open.Pop();
            // Add returns false for a node already visited. Lanes lead back into one another, so
            // without this skip the walk would not end.
            if (!reached.Add(n))
            {
                continue;
            }

            // A junction branches through its ConnectedNode list, any other node has its single
            // NextNode. The null NextNode at a dead end drops out at the pattern below.
            foreach (var next in n.IsJunction ? n.ConnectedNode : [n.NextNode])
            {
                if (next?.GetComponent<ESNodeManager>() is { } m)
                {
                    open.Push(m);
                }
            }
        }

        var roads = SceneObject.FindObjectsOfType<ESNodeSystem>();
        // The last node is tested because a lane may be joined partway along; reaching its end
        // shows it can be driven out.
        Assert.All(roads, r => Assert.Contains(RoadBuilder.Last(r), reached));
    }

    [Fact]
    public void TheLabCarriesItsJunctionGatesKillVolumeAndOvertakingStraights()
    {
        using var host = TrafficHost.Lab();
        var junction = SceneObject.FindObjectsOfType<ESTrafficControlPoint>().Single();
        Assert.Equal(4, junction.managers.Length);
        Assert.All(junction.managers, g => Assert.Single(g.trafficlights));
        Assert.Equal(4, junction.pedestrainCrossings.Length);
        Assert.Equal(4, SceneObject.FindAllWithTag(ESTrafficLghtCtrl.TriggerTag).Count);

        var gates = SceneObject.FindObjectsOfType<ESGateWaySpawnSetup>();
        var gatedRoads = gates.Select(g => g.Transform.Parent!.SceneObject.Name).ToHashSet();
        // The set folds several gates on one road into one name, so 17 counts roads and not gates.
        Assert.Equal(17, gatedRoads.Count);
        Assert.All(gates, g => Assert.False(g.ClosedTrafficLight, $"{g.Transform.Parent!.SceneObject.Name} is clear of the lights"));
        Assert.All(gates, g => Assert.Same(g.GetComponent<ESNodeManager>()!.NextNode, g.TargetNode));

        Assert.Single(SceneObject.FindObjectsOfType<DestroyAi>());
        var ring = SceneObject.FindObjectsOfType<ESNodeSystem>().Where(r => r.Name.StartsWith("Ring", StringComparison.Ordinal)).ToList();
        Assert.Equal(16, ring.Count);
        Assert.Equal(8, ring.Count(r => r.GetOverTakeMethod == OverTakeMethod.Left));
        Assert.NotNull(SceneObject.Find("spawnplace"));
        Assert.Equal("player", SceneObject.Find("mopo")?.Tag);
    }

    [Fact]
    public void RidingToTheJunctionItsArmsStayRedForThirtySecondsThenTheBikesArmTurnsGreenThenYellow()
    {
        using var host = TrafficHost.Lab();
        var lights = SceneObject.FindObjectsOfType<ESTrafficLghtCtrl>();
        var own = SceneObject.Find("TrafficLight2")!.GetComponent<ESTrafficLghtCtrl>()!;
        var bike = SceneObject.Find("mopo")!;
        host.Until(1.5f);
        host.Runtime.Input.SetKey(Key.W, true);
        host.Until(8f);
        host.Runtime.Input.SetKey(Key.W, false);
        // The brake key stays down for the rest of the test, so the bike waits while the lights
        // run.
        host.Runtime.Input.SetKey(Key.S, true);
        Assert.True(bike.Transform.Position.Z > -80f, $"the bike rode off (z {bike.Transform.Position.Z})");

        // The times are absolute: red still holds at 29.5 s, the bike's arm is green by 31 s and
        // yellow by 58.5 s, while the other three stay red at both later checks.
        host.Until(29.5f);
        Assert.All(lights, l => Assert.True(l.red, $"{l.Name} red in the full stop"));
        host.Until(31f);
        Assert.True(own.green, "the bike's approach has the green");
        Assert.Equal(3, lights.Count(l => l.red));
        Assert.True(own.Greenlight!.ActiveSelf && !own.RedLight!.ActiveSelf);
        host.Until(58.5f);
        Assert.True(own.yellow);
        Assert.Equal(3, lights.Count(l => l.red));
    }

    [Fact]
    public void ARideThroughTheLabAllocatesNothingAFrame()
    {
        using var host = TrafficHost.Lab();
        // Runs past the opening full stop, so that the frames measured below have moving traffic.
        host.Until(31f);
        host.Runtime.Input.SetKey(Key.W, true);
        host.Steps(60);

        // The walkers out walk on; placing another wakes a pooled one, which allocates in the engine.
        host.NoPedestrians();

        // The least of a few runs, so work the runtime does in the background cannot fail the test.
        var least = long.MaxValue;
        for (var run = 0; run < 5; run++)
        {
            // The counter covers this thread alone, so allocations made on other threads do not
            // enter the difference.
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Steps(30);
            // Runs of 0, 480 and 0 bytes give 0 and pass, whereas a cost paid in each frame keeps
            // the least above zero.
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.False(SceneObject.Find("Junction")!.GetComponent<ESTrafficControlPoint>()!.FullStop, "in the traffic phase");
        Assert.Equal(0, least);
    }
}
