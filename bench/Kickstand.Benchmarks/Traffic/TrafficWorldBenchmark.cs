using System.Numerics;
using BenchmarkDotNet.Attributes;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Benchmarks.Traffic;

/// <summary>
/// One frame of exactly one physics step of the traffic lab's town with a camera and a player object, without and
/// with its traffic world (nodes and their triggers, roads, lights, groups, the junction and the gates). The
/// difference of the two is what the traffic world costs a frame; both should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class TrafficWorldBenchmark
{
    private Runtime town = null!;
    private Runtime traffic = null!;

    [GlobalSetup]
    public void Setup()
    {
        town = Build(withTraffic: false);
        traffic = Build(withTraffic: true);
    }

    [Benchmark(Baseline = true)]
    public void TownOnly() => town.Frame(TimeState.FixedStep);

    [Benchmark]
    public void TownWithTraffic() => traffic.Frame(TimeState.FixedStep);

    [GlobalCleanup]
    public void Cleanup()
    {
        town.Dispose();
        traffic.Dispose();
    }

    private static Runtime Build(bool withTraffic)
    {
        var runtime = new Runtime();
        runtime.Log.Sink = null;
        TrafficRegistration.Register(runtime);
        runtime.SceneCatalog.Register("bench", () =>
        {
            TrafficLab.BuildTown();
            if (withTraffic)
            {
                TrafficLab.BuildTraffic();
            }

            new SceneObject("spawnplace").Transform.Position = TrafficLab.SpawnPoint;
            new SceneObject("mopo") { Tag = "player" }.Transform.Position = TrafficLab.SpawnPoint;
            var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
            camera.Transform.Position = TrafficLab.SpawnPoint + new Vector3(0f, 3f, -6f);
            camera.Transform.LookAt(Vector3.Zero);
            camera.AddComponent<Camera>();
        });
        runtime.LoadSceneNow("bench");

        // Past the start-up look-ups and into the junction's traffic phase.
        runtime.Frames(1800, TimeState.FixedStep);
        return runtime;
    }
}
