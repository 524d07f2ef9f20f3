using BenchmarkDotNet.Attributes;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Benchmarks.Bike;

/// <summary>
/// One frame of exactly one physics step in "bikelab": the bike's physics step with both wheels, its frame step and the
/// physics world holding one bike on static ground. The bike circles at part throttle so it stays on the ground.
/// </summary>
[MemoryDiagnoser]
public class BikeStepBenchmark
{
    private Runtime runtime = null!;

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime();
        runtime.Log.Sink = null;
        BikeRegistration.Register(runtime);
        runtime.Settings.SetInt(Keys.Mopo, 0);
        runtime.LoadSceneNow(BikeLab.Name);
        runtime.Frames(60, TimeState.FixedStep);
        using var scope = runtime.MakeCurrent();
        var tilt = SceneObject.Find("Main Camera")!.GetComponent<gyro>()!;
        tilt.vaihtaa(1);
        tilt.kaantaa(1f);
        SceneObject.Find("mopo")!.GetComponent<BikeControl>()!.accelFwd = 0.6f;
        runtime.Frames(500, TimeState.FixedStep);
    }

    [Benchmark]
    public void RidingStep() => runtime.Frame(TimeState.FixedStep);

    [GlobalCleanup]
    public void Cleanup() => runtime.Dispose();
}
