using BenchmarkDotNet.Attributes;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Benchmarks.Rides;

/// <summary>Building scene 1, spawning the bike and running its first frame, from a fresh runtime.</summary>
public class TownBuildBenchmark
{
    [Benchmark]
    public void BuildSpawnAndFirstFrame()
    {
        using var runtime = new Runtime();
        runtime.Log.Sink = null;
        GameSetup.Register(runtime);
        runtime.LoadSceneNow("1");
        runtime.Frame(1f / 60f);
    }
}
