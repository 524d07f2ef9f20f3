using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Benchmarks.Menus;

/// <summary>
/// The garage menu buttons: a level page fill (50 buttons), the stats window, a panel open and close, the idle garage
/// with every menu panel built, and (one-shot) the free-ride press to the first frame of scene 1.
/// </summary>
[MemoryDiagnoser]
public class GarageMenuBenchmarks
{
    private Runtime garage = null!;
    private Runtime idle = null!;
    private showoptions2 page = null!;
    private showoptions2 stats = null!;
    private showoptions2 coins = null!;
    private showoptions2 coinsClose = null!;

    [GlobalSetup]
    public void Setup()
    {
        garage = Garage();
        idle = Garage();
        using (garage.MakeCurrent())
        {
            page = Menu("levelpage1");
            stats = Menu("openstats");
            coins = Menu("opencoinshop");
            coinsClose = Menu("shopmenuclose");
            for (var n = 1; n <= 50; n += 3)
            {
                garage.Settings.SetInt(Keys.Join("maaunlocked", n), 1);
            }
        }

        FreeRide();
    }

    private static showoptions2 Menu(string name) => SceneObject.Find(name)!.GetComponent<showoptions2>()!;

    private static Runtime Garage()
    {
        var runtime = new Runtime();
        runtime.Log.Sink = null;
        GameSetup.Register(runtime);
        runtime.Settings.SetInt("firstmoped", 3);
        runtime.LoadSceneNow("0");
        runtime.Frames(120, TimeState.FixedStep);
        return runtime;
    }

    // The press of "Free ride" to the end of the first frame of scene 1, printed once (it ends the garage).
    private static void FreeRide()
    {
        var runtime = Garage();
        using var scope = runtime.MakeCurrent();
        var clock = Stopwatch.StartNew();
        runtime.Ui.Click("ride9");
        runtime.Frame(TimeState.FixedStep);
        clock.Stop();
        Console.WriteLine($"// free ride press to the first frame of scene {Scenes.ActiveIndex}: {clock.Elapsed.TotalMilliseconds:F0} ms");
        runtime.Dispose();
    }

    [Benchmark]
    public void LevelPageFill()
    {
        using var scope = garage.MakeCurrent();
        page.showopti();
    }

    [Benchmark]
    public void StatsWindow()
    {
        using var scope = garage.MakeCurrent();
        stats.showopti();
    }

    [Benchmark]
    public void PanelOpenAndClose()
    {
        using var scope = garage.MakeCurrent();
        coins.showopti();
        coinsClose.hideoptions();
    }

    [Benchmark(Baseline = true)]
    public void IdleFrame() => idle.Frame(TimeState.FixedStep);
}
