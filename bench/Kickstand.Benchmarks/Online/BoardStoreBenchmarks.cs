/*
 * Times reading pages of 100 from a large stored board at its top, middle and end. Setup seeds the
 * rows straight into the store, then logs in two players through BackendCore and gives each a
 * value that fixes where they stand. The benchmarks only read, so they can share one store.
 */
using BenchmarkDotNet.Attributes;
using Kickstand.Services.Backend;
using Kickstand.Services.Backend.Store;

namespace Kickstand.Benchmarks;

/// <summary>A board of 1 000 000 rows in an SQLite file: the top page of 100 with profiles, and the page around a mid-board player.</summary>
[MedianColumn]
public class BoardStoreBenchmarks
{
    private const int Rows = 1_000_000;
    private string folder = "";
    private SqliteBackendStore store = null!;
    private BackendCore core = null!;
    private StoredAccount middle = null!;
    private StoredAccount last = null!;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "kickstand-boardbench-" + Guid.NewGuid().ToString("N"));
        store = SqliteBackendStore.Open(Path.Combine(folder, LocalBackend.FileName));
        // The fixed seed gives the same values on each run.
        var random = new Random(7);
        var values = new int[Rows];
        for (var i = 0; i < Rows; i++)
        {
            // The upper bound is exclusive, so values run from 1 to 4999 and each is shared by
            // about 200 rows.
            values[i] = random.Next(1, 5000);
        }

        store.Seed("kickstand", "wheelie", 0, values, DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());
        core = new BackendCore(store, TimeProvider.System);
        (middle, _, _) = core.Login("kickstand", "bench-middle", true, "FI");
        // 2500 is the middle of 1 to 4999, so about half the rows lie above this player.
        core.UpdateStatistics(middle, [new StatisticUpdate("wheelie", 2500)]);
        (last, _, _) = core.Login("kickstand", "bench-last", true, "FI");
        // 1 is the lowest seeded value, which puts this player among the last rows.
        core.UpdateStatistics(last, [new StatisticUpdate("wheelie", 1)]);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        store.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public int TopPageWithProfiles() => core.Board(middle, "wheelie", 0, 100, withProfiles: true).Entries.Count;

    [Benchmark]
    public int AroundMidBoardPlayer() => core.BoardAround(middle, "wheelie", 100, withProfiles: true).Entries.Count;

    [Benchmark]
    public int AroundLastPlayer() => core.BoardAround(last, "wheelie", 100, withProfiles: true).Entries.Count;
}
