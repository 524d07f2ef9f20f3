#if BASELINE
extern alias baseline;
#endif
using BenchmarkDotNet.Attributes;
using Kickstand.Engine;

namespace Kickstand.Benchmarks.Core;

/// <summary>
/// A frame of 5 000 objects with step callbacks after 5 000 others were destroyed, beside a frame of 5 000 that never
/// had company. Built with a baseline engine (see Program.cs) the same cases run on it too.
/// </summary>
[MemoryDiagnoser]
public class DestroyedFrameBenchmarks
{
    private Runtime fresh = null!;
    private Runtime thinned = null!;
#if BASELINE
    private baseline::Kickstand.Engine.Runtime baselineFresh = null!;
    private baseline::Kickstand.Engine.Runtime baselineThinned = null!;
#endif

    [GlobalSetup]
    public void Setup()
    {
        fresh = UnloadBenchmarks.Scene(5000, 0);
        thinned = UnloadBenchmarks.Scene(10000, 2);
#if BASELINE
        baselineFresh = UnloadBenchmarks.BaselineScene(5000, 0);
        baselineThinned = UnloadBenchmarks.BaselineScene(10000, 2);
#endif
    }

    [Benchmark]
    public void FrameOf5000() => fresh.Frame(TimeState.FixedStep);

    [Benchmark]
    public void FrameOf5000After5000Destroys() => thinned.Frame(TimeState.FixedStep);
#if BASELINE

    [Benchmark]
    public void FrameOf5000Baseline() => baselineFresh.Frame(baseline::Kickstand.Engine.TimeState.FixedStep);

    [Benchmark]
    public void FrameOf5000After5000DestroysBaseline() => baselineThinned.Frame(baseline::Kickstand.Engine.TimeState.FixedStep);
#endif
}
