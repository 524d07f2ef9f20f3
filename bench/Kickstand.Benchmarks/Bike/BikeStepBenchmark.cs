using System.Numerics;
using BenchmarkDotNet.Attributes;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Benchmarks.Bike;

/// <summary>
/// One frame of exactly one physics step in "bikelab": the bike's physics step with both wheels, its frame step and the
/// physics world holding the bikes on static ground. The bikes circle at part throttle so they stay on the ground; the
/// extra ones ride 12 m apart beside the player's.
/// </summary>
[MemoryDiagnoser]
public class BikeStepBenchmark
{
    private Runtime runtime = null!;

    [Params(1, 2, 10)]
    public int Bikes { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime();
        runtime.Log.Sink = null;
        BikeRegistration.Register(runtime);
        runtime.Settings.SetInt(Keys.Mopo, 0);
        runtime.LoadSceneNow(BikeLab.Name);
        using var scope = runtime.MakeCurrent();
        for (var i = 1; i < Bikes; i++)
        {
            Templates.Instantiate(BikeTemplates.NameOf(0), BikeLab.SpawnPoint + new Vector3(12f * i, 0f, 0f), Quaternion.Identity)!.Name = "mopo" + i;
        }

        runtime.Frames(60, TimeState.FixedStep);
        var tilt = SceneObject.Find("Main Camera")!.GetComponent<gyro>()!;
        tilt.vaihtaa(1);
        tilt.kaantaa(1f);
        foreach (var bike in SceneObject.FindObjectsOfType<BikeControl>())
        {
            bike.accelFwd = 0.6f;
        }

        runtime.Frames(500, TimeState.FixedStep);
    }

    [Benchmark]
    public void RidingStep() => runtime.Frame(TimeState.FixedStep);

    [GlobalCleanup]
    public void Cleanup() => runtime.Dispose();
}
