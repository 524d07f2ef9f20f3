/*
 * Times one garage frame with the advert video closed and open. Setup loads the scene, stops game
 * time and clicks the video open when Video is set; GarageFrame then steps that same runtime again
 * and again.
 */
using BenchmarkDotNet.Attributes;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Benchmarks;

/// <summary>A garage frame at time scale 0 with and without the embedded video on screen (a long countdown).</summary>
[MedianColumn]
[MemoryDiagnoser]
public class VideoPanelBenchmarks
{
    private Runtime runtime = null!;

    [Params(false, true)]
    public bool Video { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        runtime = GameSetup.CreateRuntime(SettingsStore.InMemory());
        runtime.Log.Sink = null;
        using var _ = runtime.MakeCurrent();
        runtime.Settings.SetInt("newplayergarages", 1);
        runtime.Settings.SetInt("adsseconds", 600);
        runtime.LoadSceneNow("0");
        runtime.Frame(0.02f);
        GameTime.Scale = 0f;
        if (Video)
        {
            runtime.Ui.Click("garageads2button");
        }

        // Takes in the click and the stopped time here, so the first measured frame doesn't carry
        // that work.
        runtime.Frame(0.02f);
    }

    [GlobalCleanup]
    public void Cleanup() => runtime.Dispose();

    [Benchmark]
    public long GarageFrame()
    {
        using var _ = runtime.MakeCurrent();
        runtime.Frame(0.001f);
        return GameTime.FrameCount;
    }
}
