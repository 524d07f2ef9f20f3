/*
 * Tests event logging through a queue: Send only hands an event over, and FlushAsync waits until
 * the queued events are dealt with. That is why the tests flush before they read files, Lines or
 * Delivered. JsonlAnalytics is checked for its line format, file rotation, an unusable folder and
 * running without a folder. Stalled replaces the delivery step with one that blocks, so that the
 * queue of QueuedAnalytics can be filled on purpose. Each test gets its own temporary folder and
 * log queue, as xUnit creates a new instance per test.
 */
using System.Collections.Concurrent;
using System.Text.Json;
using Kickstand.Services.Analytics;

namespace Kickstand.Services.Tests;

public sealed class AnalyticsTests : IDisposable
{
    private static readonly DateTimeOffset Noon = new(2026, 12, 29, 12, 0, 0, TimeSpan.Zero);

    private readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("analytics");
    /// <summary>
    /// Takes the log lines; a concurrent queue lets the log callback run on any thread.
    /// </summary>
    private readonly ConcurrentQueue<string> logged = new();

    public void Dispose() => dir.Delete(recursive: true);

    private static Dictionary<string, object> Values(string key, object value) => new() { [key] = value };

    [Fact]
    public async Task EachEventIsOneJsonLineWithUtcTimeNameAndValues()
    {
        using var analytics = new JsonlAnalytics(dir.FullName, logged.Enqueue, new ManualClock(Noon));
        analytics.Send("restart", Values("restart", ""));
        analytics.Send("bikesiin", new Dictionary<string, object> { ["coinssei"] = 120, ["bike"] = 7 });
        await analytics.FlushAsync();

        var lines = File.ReadAllLines(Path.Combine(dir.FullName, JsonlAnalytics.FileName));
        Assert.Equal(
            [
                """{"time":"2026-12-29T12:00:00.000Z","name":"restart","params":{"restart":""}}""",
                """{"time":"2026-12-29T12:00:00.000Z","name":"bikesiin","params":{"coinssei":120,"bike":7}}""",
            ],
            lines);
        Assert.Empty(logged);
    }

    [Fact]
    public async Task TheFileRotatesAtItsLimitKeepingThreeOlderFiles()
    {
        // One event takes about 74 bytes, so five fit in 400. Sixty events come to roughly 4,400
        // bytes, far more than the main file and three older ones can hold, so the oldest files
        // must be thrown away.
        using var analytics = new JsonlAnalytics(dir.FullName, logged.Enqueue, new ManualClock(Noon), maxBytes: 400);
        for (var i = 0; i < 60; i++)
        {
            analytics.Send("tracks", Values("track", i));
            // Flushing after each event makes it a delivery of its own, so the size limit is met
            // in small steps and not by one large batch.
            await analytics.FlushAsync();
        }

        var main = Path.Combine(dir.FullName, JsonlAnalytics.FileName);
        Assert.All(new[] { main, main + ".1", main + ".2", main + ".3" }, f => Assert.InRange(new FileInfo(f).Length, 1, 400));
        Assert.False(File.Exists(main + ".4"));
        var last = File.ReadAllLines(main)[^1];
        Assert.Equal(59, JsonDocument.Parse(last).RootElement.GetProperty("params").GetProperty("track").GetInt32());
        var older = File.ReadAllLines(main + ".1")[^1];
        Assert.True(JsonDocument.Parse(older).RootElement.GetProperty("params").GetProperty("track").GetInt32() < 59);
    }

    [Fact]
    public async Task AnUnwritableFolderDropsTheEventsAndLogsOnce()
    {
        // An ordinary file stands where the folder should be, so no log file can be created under
        // that path.
        var notAFolder = Path.Combine(dir.FullName, "file");
        File.WriteAllText(notAFolder, "x");
        using var analytics = new JsonlAnalytics(notAFolder, logged.Enqueue, new ManualClock(Noon));
        analytics.Send("shadows", Values("shadows", ""));
        await analytics.FlushAsync();
        analytics.Send("shadows", Values("shadows", ""));
        await analytics.FlushAsync();

        // Both events count as dropped, but the second failure adds no log line. Dropped is thus
        // the full count, and the log only the first sign of trouble.
        Assert.Equal(2, analytics.Dropped);
        Assert.Single(logged);
        Assert.Contains("dropped", logged.Single(), StringComparison.Ordinal);
    }

    [Fact]
    public async Task WithoutADataFolderTheLinesStayInMemory()
    {
        using var analytics = new JsonlAnalytics(null, logged.Enqueue, new ManualClock(Noon));
        analytics.Send("playday", Values("dayis", 3));
        await analytics.FlushAsync();
        Assert.Null(analytics.Path);
        Assert.Equal(["""{"time":"2026-12-29T12:00:00.000Z","name":"playday","params":{"dayis":3}}"""], analytics.Lines);
    }

    [Fact]
    public async Task AFullQueueDropsWhatDoesNotFitAndLogsOnceWhileSendReturns()
    {
        // Declared before the analytics object and so disposed after it, since deliveries wait on
        // this gate.
        using var gate = new SemaphoreSlim(0);
        using var analytics = new Stalled(gate, logged.Enqueue);
        // With delivery blocked, at most MaxBatch events are in hand and QueueCapacity are
        // waiting, so at least 50 of these find no room. More may be dropped if the first batch
        // was taken while still small, hence the check for 50 or more.
        for (var i = 0; i < QueuedAnalytics.QueueCapacity + QueuedAnalytics.MaxBatch + 50; i++)
        {
            analytics.Send("sharee", Values("sharee", ""));
        }

        Assert.True(analytics.Dropped >= 50, $"{analytics.Dropped} dropped");
        Assert.Single(logged);
        // Each delivered batch uses up one permit; with too few, FlushAsync would wait for ever.
        gate.Release(1000);
        await analytics.FlushAsync();
        // No event is lost uncounted: those sent minus those dropped equals those delivered.
        Assert.Equal(QueuedAnalytics.QueueCapacity + QueuedAnalytics.MaxBatch + 50 - analytics.Dropped, analytics.Delivered);
    }

    /// <summary>
    /// Holds each batch until the gate gives a permit and only then counts it, so Delivered stays 0
    /// while the gate is closed.
    /// </summary>
    private sealed class Stalled(SemaphoreSlim gate, Action<string> log) : QueuedAnalytics(log, null)
    {
        private int delivered;

        public int Delivered => delivered;

        protected override string Describe => "stalled";

        protected override async Task DeliverAsync(IReadOnlyList<AnalyticsEvent> batch)
        {
            await gate.WaitAsync();
            Interlocked.Add(ref delivered, batch.Count);
        }
    }
}
