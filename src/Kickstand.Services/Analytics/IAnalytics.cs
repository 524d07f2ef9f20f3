namespace Kickstand.Services.Analytics;

/// <summary>Custom events with a few named values. <see cref="Send"/> returns at once; delivery happens elsewhere.</summary>
public interface IAnalytics : IDisposable
{
    /// <summary>Queues one event; values are texts or whole numbers. A full queue drops the event.</summary>
    void Send(string name, IReadOnlyDictionary<string, object> parameters);

    /// <summary>Waits until every event queued so far is delivered or dropped (tests, shutdown).</summary>
    Task FlushAsync();
}
