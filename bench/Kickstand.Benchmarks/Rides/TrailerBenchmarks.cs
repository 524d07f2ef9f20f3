using BenchmarkDotNet.Attributes;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Benchmarks.Rides;

/// <summary>
/// A riding step (one frame of exactly one physics step, the bike circling at part throttle) in the bike lab, with and
/// without the loaded delivery trailer hitched behind (its four boxes loose on the bed).
/// </summary>
[MemoryDiagnoser]
public class TrailerBenchmarks
{
    private Runtime bare = null!;
    private Runtime loaded = null!;

    [GlobalSetup]
    public void Setup()
    {
        bare = Ride(trailer: false);
        loaded = Ride(trailer: true);
    }

    private static Runtime Ride(bool trailer)
    {
        var runtime = new Runtime();
        runtime.Log.Sink = null;
        GameSetup.Register(runtime);
        runtime.Settings.SetInt(Keys.Mopo, 0);
        runtime.LoadSceneNow(BikeLab.Name);
        runtime.Frames(60, TimeState.FixedStep);
        using var scope = runtime.MakeCurrent();
        var bike = SceneObject.Find("mopo")!.GetComponent<BikeControl>()!;
        if (trailer)
        {
            bike.lataaeventit();
        }

        var tilt = SceneObject.Find("Main Camera")!.GetComponent<gyro>()!;
        tilt.vaihtaa(1);
        tilt.kaantaa(0.2f);
        bike.accelFwd = 0.3f;
        runtime.Frames(300, TimeState.FixedStep);
        if (trailer && SceneObject.Find("trailer") is null)
        {
            throw new InvalidOperationException("no trailer behind the bike");
        }

        return runtime;
    }

    [Benchmark(Baseline = true)]
    public void LabStep() => bare.Frame(TimeState.FixedStep);

    [Benchmark]
    public void LabStepWithLoadedTrailer() => loaded.Frame(TimeState.FixedStep);

    [GlobalCleanup]
    public void Cleanup()
    {
        bare.Dispose();
        loaded.Dispose();
    }
}
