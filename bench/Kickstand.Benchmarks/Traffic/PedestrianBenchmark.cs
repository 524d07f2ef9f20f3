using System.Numerics;
using BenchmarkDotNet.Attributes;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Benchmarks.Traffic;

/// <summary>
/// One frame of exactly one physics step of the traffic lab's town, roads and pedestrian paths, without walkers and
/// with 50 active walkers (all set up and walking). The walkers' own share (components, nodes, spawner, trigger stays
/// and the batch update) is the difference between "FiftyWalkers" and "FiftyWalkersNoAnimation" less the animation,
/// which "FiftyWalkersNoAnimation" leaves out (the bodies still move by the last root velocity); nothing allocated.
/// </summary>
[MemoryDiagnoser]
public class PedestrianBenchmark
{
    public const int Walkers = 50;

    private Runtime paths = null!;
    private Runtime walkers = null!;
    private Runtime stillRigs = null!;
    private Runtime noBatch = null!;

    [GlobalSetup]
    public void Setup()
    {
        paths = Build(0);
        walkers = Build(Walkers);
        stillRigs = Build(Walkers, animators: false);
        noBatch = Build(Walkers, batch: false);
    }

    [Benchmark(Baseline = true)]
    public void PathsOnly() => paths.Frame(TimeState.FixedStep);

    [Benchmark]
    public void FiftyWalkers() => walkers.Frame(TimeState.FixedStep);

    [Benchmark]
    public void FiftyWalkersNoAnimation() => stillRigs.Frame(TimeState.FixedStep);

    [Benchmark]
    public void FiftyWalkersNoBatchUpdate() => noBatch.Frame(TimeState.FixedStep);

    [GlobalCleanup]
    public void Cleanup()
    {
        using (walkers.MakeCurrent())
        {
            var active = SceneObject.FindObjectsOfType<ESPedestrainCtrl>().Count;
            Console.WriteLine($"// walkers still active at the end: {active} of {Walkers}");
        }

        paths.Dispose();
        walkers.Dispose();
        stillRigs.Dispose();
        noBatch.Dispose();
    }

    /// <summary>The lab's town, roads and paths, a pool of <paramref name="count"/> walkers all placed at once and set up.</summary>
    public static Runtime Build(int count, bool animators = true, bool batch = true)
    {
        var runtime = new Runtime();
        runtime.Log.Sink = null;
        TrafficRegistration.Register(runtime);
        runtime.SceneCatalog.Register("bench", () =>
        {
            TrafficLab.BuildTown();
            TrafficLab.BuildTraffic();
            new SceneObject("spawnplace").Transform.Position = TrafficLab.SpawnPoint;
            new SceneObject("mopo") { Tag = "player" }.Transform.Position = TrafficLab.SpawnPoint;
            var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
            camera.Transform.Position = TrafficLab.SpawnPoint + new Vector3(0f, 3f, -6f);
            camera.Transform.LookAt(Vector3.Zero);
            camera.AddComponent<Camera>();
            var spawner = TrafficLab.BuildPedestrians();
            spawner.spawncount = count;
            var update = spawner.SceneObject.AddComponent<ES_AI_Multi_thread>();
            update.spawnHuman = spawner;
            update.DoNotBurstHumans = !batch;
        });
        using (runtime.MakeCurrent())
        {
            runtime.LoadSceneNow("bench");
            runtime.Frame(TimeState.FixedStep);
            var spawner = SceneObject.FindObjectOfType<ESSpawnHuman>()!;
            spawner.CancelInvoke();
            for (var i = 0; i < count; i++)
            {
                spawner.spawnhuman();
            }

            runtime.Frames(250, TimeState.FixedStep);
            foreach (var h in spawner.SpawnedHumans)
            {
                if (h.GetComponent<Animator>() is { } a && !animators)
                {
                    a.Enabled = false;
                }
            }

            runtime.Frames(250, TimeState.FixedStep);
        }

        return runtime;
    }
}
