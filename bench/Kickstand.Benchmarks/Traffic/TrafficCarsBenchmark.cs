using BenchmarkDotNet.Attributes;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Benchmarks.Traffic;

/// <summary>
/// "trafficlab50" with its pool of 50 cars out on the roads: the traffic update of one frame (the batch update on the
/// jobs, every car's step, every gate's rules and one spawner attempt; no physics step) against a whole frame of the
/// scene with its physics step. Both should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class TrafficCarsBenchmark
{
    private Runtime runtime = null!;
    private ES_AI_Multi_thread batch = null!;
    private ESSpawnManager spawner = null!;
    private ESVehicleAI[] cars = [];
    private ESGateWaySpawnSetup[] gates = [];

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime();
        runtime.Log.Sink = null;
        using var scope = runtime.MakeCurrent();
        GameSetup.Register(runtime);
        runtime.LoadSceneNow(TrafficLab.Name50);
        runtime.Frames(2400, 1f / 60f);
        spawner = SceneObject.FindObjectOfType<ESSpawnManager>()!;
        batch = SceneObject.FindObjectOfType<ES_AI_Multi_thread>()!;
        // Every pooled car out, so the step covers 50 cars.
        foreach (var c in spawner.SpawnedVeh)
        {
            c.SetActive(true);
        }

        runtime.Frames(5, 1f / 60f);
        cars = [.. spawner.SpawnedVeh.Select(c => c.GetComponent<ESVehicleAI>()!)];
        gates = spawner.spawnpoints;
    }

    [Benchmark(Baseline = true)]
    public void TrafficUpdate()
    {
        using var scope = runtime.MakeCurrent();
        batch.RunBatch();
        foreach (var car in cars)
        {
            car.CheckDist();
            car.VehicleUpdate();
        }

        foreach (var gate in gates)
        {
            gate.UpdateGateWay();
        }

        spawner.ManageSpawnAI();
    }

    [Benchmark]
    public void WholeFrame() => runtime.Frame(1f / 60f);

    [GlobalCleanup]
    public void Cleanup()
    {
        runtime.Dispose();
    }
}
