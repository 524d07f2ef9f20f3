using BenchmarkDotNet.Attributes;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Benchmarks.Rides;

/// <summary>
/// The crash: the frame that runs the crash handling (rider thrown, bike broken up), a riding frame with the wreck
/// flying (bike, parts, the rider's bodies, the rider-down step), and a riding frame in the bike lab with and without
/// the in-ride menu, the mini-map and the trick button. Every frame is one physics step.
/// </summary>
[MemoryDiagnoser]
public class CrashBenchmarks
{
    private Runtime fresh = null!;
    private Runtime wreck = null!;
    private Runtime ride = null!;
    private Runtime bare = null!;

    [GlobalSetup]
    public void Setup()
    {
        wreck = Lab();
        using (wreck.MakeCurrent())
        {
            Rider().kaatuunytt();
        }

        wreck.Frames(30, TimeState.FixedStep);
        ride = Lab();
        bare = Lab();
        using (bare.MakeCurrent())
        {
            foreach (var name in (string[])[gamemenu.MapPanelName, gamemenu.MapCameraName, "trickmenu"])
            {
                SceneObject.Destroy(SceneObject.Find(name));
            }

            SceneObject.Destroy(SceneObject.Find(RidePause.MenuName)!.GetComponent<gamemenu>());
        }

        bare.Frame(TimeState.FixedStep);
    }

    [IterationSetup(Target = nameof(CrashFrame))]
    public void FreshLab() => fresh = Lab();

    [IterationCleanup(Target = nameof(CrashFrame))]
    public void DropLab() => fresh.Dispose();

    private static Runtime Lab()
    {
        var runtime = new Runtime();
        runtime.Log.Sink = null;
        GameSetup.Register(runtime);
        runtime.LoadSceneNow(BikeLab.Name);
        runtime.Frames(60, TimeState.FixedStep);
        using var scope = runtime.MakeCurrent();
        SceneObject.Find("mopo")!.GetComponent<BikeControl>()!.accelFwd = 0.4f;
        runtime.Frames(200, TimeState.FixedStep);
        return runtime;
    }

    private static BikeAnimation Rider() => SceneObject.Find("Player")!.GetComponent<BikeAnimation>()!;

    /// <summary>The crash handling and the frame it happens in.</summary>
    [Benchmark]
    [InvocationCount(1)]
    public void CrashFrame()
    {
        using var scope = fresh.MakeCurrent();
        Rider().kaatuunytt();
        fresh.Frame(TimeState.FixedStep);
    }

    [Benchmark]
    public void WreckStep() => wreck.Frame(TimeState.FixedStep);

    [Benchmark(Baseline = true)]
    public void RideStepWithoutMenuMapTricks() => bare.Frame(TimeState.FixedStep);

    [Benchmark]
    public void RideStep() => ride.Frame(TimeState.FixedStep);
}
