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
    private Vector3[] corners = new Vector3[64];

    [GlobalSetup]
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
                SceneObject.Destroy(car);
            }
        }

        runtime.Frames(30, TimeState.FixedStep);
        _ = runtime.Navigation.Grid;
        return runtime;
    }

    [Benchmark]
    public NavGrid BuildTownGrid()
    {
        using var scope = chased.MakeCurrent();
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

    [GlobalCleanup]
    public void Cleanup()
    {
        chased.Dispose();
        quiet.Dispose();
    }
}
