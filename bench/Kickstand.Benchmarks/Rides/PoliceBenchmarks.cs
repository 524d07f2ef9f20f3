/*
 * Measures navigation cost on two independent pairs of runtimes. Setup prepares one full town with
 * both cars set on the bike and one with the cars destroyed, used by the grid, path and town-frame
 * benchmarks. SetupAgents prepares two emptied towns, one of them with two bare agents, for the
 * other two benchmarks. Each pair differs only in its chasers, so subtracting one frame time from
 * the other leaves their cost. The static scene lookups act on the current runtime, hence the
 * MakeCurrent scopes around them.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Benchmarks.Rides;

/// <summary>
/// The town's navigation: building its walkable grid, one path corner to corner across the town round the blocks, and a
/// town frame with both police cars chasing the bike beside the same frame with the cars gone (their cost is the
/// difference).
/// </summary>
[MemoryDiagnoser]
public class PoliceBenchmarks
{
    private Runtime chased = null!;
    private Runtime quiet = null!;
    private NavPathfinder finder = null!;
    /// <summary>
    /// Passed by ref to FindPath and kept in a field, so an array put in its place serves the next
    /// call too.
    /// </summary>
    private Vector3[] corners = new Vector3[64];

    [GlobalSetup(Targets = [nameof(BuildTownGrid), nameof(PathAcrossTown), nameof(TownFrame), nameof(TownFrameTwoCarsChasing)])]
    public void Setup()
    {
        chased = Town(police: true);
        quiet = Town(police: false);
        using var scope = chased.MakeCurrent();
        finder = chased.Navigation.Pathfinder!;
    }

    private static Runtime Town(bool police)
    {
        var runtime = new Runtime();
        runtime.Log.Sink = null;
        GameSetup.Register(runtime);
        runtime.LoadSceneNow(TownScene.Name);
        runtime.Frames(60, TimeState.FixedStep);
        using var scope = runtime.MakeCurrent();
        var bike = SceneObject.Find("mopo")!;
        foreach (var name in new[] { "policecar", "policecar2" })
        {
            var car = SceneObject.Find(name)!;
            if (police)
            {
                // Chasing from a street away, so the chase goes round a block.
                var p = car.GetComponent<policecar>()!;
                p.kohde = bike;
                p.onkokohdetta = 1;
                car.Transform.Position = new Vector3(-120f, 0.02f, 120f);
            }
            else
            {
                // Without the cars this runtime still runs the same 60 + 30 frames, so both towns
                // are measured at the same age.
                SceneObject.Destroy(car);
            }
        }

        runtime.Frames(30, TimeState.FixedStep);
        // The value is discarded: reading it here keeps any work the getter does out of the
        // measured frames.
        _ = runtime.Navigation.Grid;
        return runtime;
    }

    [Benchmark]
    public NavGrid BuildTownGrid()
    {
        using var scope = chased.MakeCurrent();
        // Returned so that the benchmark runner consumes the result and the build can't be
        // optimised away.
        return NavGrid.Build(TownScene.NavigationSettings);
    }

    [Benchmark]
    public int PathAcrossTown()
    {
        using var scope = chased.MakeCurrent();
        return finder.FindPath(new Vector3(-255f, 0f, -150f), new Vector3(255f, 0f, 150f), 1.6f, ref corners, out _);
    }

    [Benchmark(Baseline = true)]
    public void TownFrame() => quiet.Frame(TimeState.FixedStep);

    [Benchmark]
    public void TownFrameTwoCarsChasing() => chased.Frame(TimeState.FixedStep);

    private Runtime agentsRun = null!;
    private Runtime emptyRun = null!;
    private NavAgent[] agents = [];
    private float along;

    // The town's grid with the scene emptied, so a frame is little more than the agents' own work.
    private static Runtime Emptied(out NavAgent[] made, bool withAgents)
    {
        var runtime = new Runtime();
        runtime.Log.Sink = null;
        GameSetup.Register(runtime);
        runtime.LoadSceneNow(TownScene.Name);
        runtime.Frames(5, TimeState.FixedStep);
        using var scope = runtime.MakeCurrent();
        // Read while the town's objects still stand, because the loop below removes them.
        _ = runtime.Navigation.Grid;
        foreach (var t in SceneObject.FindObjectsOfType<Transform>())
        {
            // Only roots are destroyed here; their children are left to go with them.
            if (t.Parent is null)
            {
                SceneObject.Destroy(t.SceneObject);
            }
        }

        // Runs a frame on the emptied scene before the agents are created, so they don't start
        // among the objects being removed.
        runtime.Frame(TimeState.FixedStep);
        made = withAgents
            ? [Agent(new Vector3(-120f, 0.02f, 120f)), Agent(new Vector3(60f, 0.02f, -120f))]
            : [];
        runtime.Frames(30, TimeState.FixedStep);
        return runtime;
    }

    private static NavAgent Agent(Vector3 at)
    {
        var o = new SceneObject("chaser");
        o.Transform.Position = at;
        var a = o.AddComponent<NavAgent>();
        a.Speed = PoliceCarTemplates.CarSpeed;
        a.Radius = 1.6f;
        return a;
    }

    [GlobalSetup(Targets = [nameof(EmptyTownFrame), nameof(TwoAgentsChasing)])]
    public void SetupAgents()
    {
        // Must come before the loop below, which steps this runtime and steers both agents through
        // TwoAgentsChasing.
        agentsRun = Emptied(out agents, withAgents: true);
        emptyRun = Emptied(out _, withAgents: false);
        var from = agents[0].Transform.Position;
        for (var i = 0; i < 100; i++)
        {
            TwoAgentsChasing();
        }

        // Guards against timing idle agents: after 100 frames the first must be at least 10 units
        // from its start and the second must hold a path.
        if (Vector3.Distance(from, agents[0].Transform.Position) < 10f || !agents[1].HasPath)
        {
            throw new InvalidOperationException("the agents do not chase");
        }
    }

    // A target riding up and down the main street at 15 m/s.
    private Vector3 Target()
    {
        along = (along + 0.3f) % 400f;
        // Folds the 0 to 400 counter into a there-and-back x between -200 and 200: 50 gives -100,
        // 200 gives 200, 300 gives 0 on the way back, so the wrap to 0 causes no jump.
        return new Vector3(-200f + (along < 200f ? along : 400f - along) * 2f, 0.02f, -3.5f);
    }

    [Benchmark]
    public void EmptyTownFrame()
    {
        // The result is unused; the call puts the target's own arithmetic in this frame as well,
        // so it cancels out of the comparison.
        Target();
        emptyRun.Frame(TimeState.FixedStep);
    }

    [Benchmark]
    public void TwoAgentsChasing()
    {
        using var scope = agentsRun.MakeCurrent();
        var target = Target();
        agents[0].SetDestination(target);
        agents[1].SetDestination(target);
        agentsRun.Frame(TimeState.FixedStep);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // Null-conditional because a run executes only the set-up that targets its benchmark,
        // leaving the other pair of runtimes null.
        chased?.Dispose();
        quiet?.Dispose();
        agentsRun?.Dispose();
        emptyRun?.Dispose();
    }
}
