/*
 * Times how the game code turns a board of 100 rows into garage rows. Setup loads the scene and
 * builds the board once, and HundredRowResult hands that same board over each time. FlushOldRows
 * runs a frame between calls, outside the measured time; this relies on one invocation per
 * iteration, as rows would otherwise pile up.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Kickstand.Engine;
using Kickstand.Game;
using Kickstand.Services.Backend;

namespace Kickstand.Benchmarks;

/// <summary>The game code of a garage board result of 100 rows with profiles on the boardlab scene (the old rows go at the frame's end).</summary>
[SimpleJob(RunStrategy.Monitoring, iterationCount: 30, invocationCount: 1)]
[MedianColumn]
public class BoardBuildBenchmarks
{
    private Runtime runtime = null!;
    private Runtime.Scope scope;
    private backendoma backend = null!;
    private Board board = null!;

    [GlobalSetup]
    public void Setup()
    {
        runtime = GameSetup.CreateRuntime(SettingsStore.InMemory());
        runtime.Log.Sink = null;
        scope = runtime.MakeCurrent();
        runtime.LoadSceneNow(BoardLab.Name);
        runtime.Frame(0.02f);
        backend = SceneObject.Find("backendobject")!.GetComponent<backendoma>()!;
        var created = DateTime.UtcNow;
        // Values fall from 1000 to 901. Every seventh row (0, 7, ... 98) has a null name on its
        // entry, 15 in all, so the nameless case is measured too.
        board = new Board("wheelie", Enumerable.Range(0, 100).Select(i => new BoardEntry(i, "P" + i, i % 7 == 0 ? null : "Rider" + i, 1000 - i,
            new PlayerProfile("P" + i, "Rider" + i, [new PlayerLocation(i % 2 == 0 ? "EU" : "NA", i % 3 == 0 ? "FI" : "US")], created, created))).ToList());
    }

    [IterationSetup]
    public void FlushOldRows()
    {
        using var _ = runtime.MakeCurrent();
        runtime.Frame(0.02f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The scope opened in Setup ends before the runtime it belongs to is disposed.
        scope.Dispose();
        runtime.Dispose();
    }

    [Benchmark]
    public int HundredRowResult()
    {
        using var _ = runtime.MakeCurrent();
        backend.GarageBoard(BoardChain.Wheelie, board, around: false);
        return backend.howmanys;
    }
}
