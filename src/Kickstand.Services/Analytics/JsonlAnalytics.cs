using System.Collections.Concurrent;

namespace Kickstand.Services.Analytics;

/// <summary>
/// The embedded analytics: one JSON line per event in analytics.jsonl of the data folder, rotated at 1 MiB keeping
/// three older files; without a data folder the lines stay in memory (the last <see cref="MemoryLines"/>).
/// </summary>
public sealed class JsonlAnalytics : QueuedAnalytics
{
    public const string FileName = "analytics.jsonl";
    public const int MemoryLines = 1000;

    private readonly RotatingLog? file;
    private readonly ConcurrentQueue<string> memory = new();
    private readonly List<string> lines = new(MaxBatch);

    public JsonlAnalytics(string? folder, Action<string> log, TimeProvider? clock = null, long maxBytes = RotatingLog.DefaultMaxBytes)
        : base(log, clock)
    {
        if (folder is not null)
        {
            file = new RotatingLog(System.IO.Path.Combine(folder, FileName), maxBytes);
        }
    }

    /// <summary>The file written, or null in memory.</summary>
    public string? Path => file?.Path;

    /// <summary>The lines kept in memory when there is no data folder.</summary>
    public IReadOnlyList<string> Lines => memory.ToArray();

    protected override string Describe => file is null ? "memory" : "writing " + file.Path;

    protected override Task DeliverAsync(IReadOnlyList<AnalyticsEvent> batch)
    {
        lines.Clear();
        foreach (var e in batch)
        {
            lines.Add(AnalyticsJson.Line(e));
        }

        if (file is not null)
        {
            file.Append(lines);
            return Task.CompletedTask;
        }

        foreach (var line in lines)
        {
            memory.Enqueue(line);
            while (memory.Count > MemoryLines && memory.TryDequeue(out _))
            {
            }
        }

        return Task.CompletedTask;
    }
}
