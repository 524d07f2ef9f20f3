using System.Threading.Channels;

namespace Kickstand.Services.Analytics;

/// <summary>
/// The common queue: <see cref="Send"/> only stamps the event and puts it in a bounded queue; one background loop takes
/// what has gathered and hands it on as a batch. A full queue or a failed delivery drops those events and logs once.
/// </summary>
public abstract class QueuedAnalytics : IAnalytics
{
    public const int QueueCapacity = 4096;
    public const int MaxBatch = 256;

    private readonly Channel<AnalyticsEvent> queue;
    private readonly Action<string> log;
    private readonly TimeProvider clock;
    private readonly Task loop;
    private long queued;
    private long handled;
    private int overflowLogged;
    private int failureLogged;

    protected QueuedAnalytics(Action<string> log, TimeProvider? clock)
    {
        this.log = log;
        this.clock = clock ?? TimeProvider.System;
        queue = Channel.CreateBounded<AnalyticsEvent>(new BoundedChannelOptions(QueueCapacity)
        {
            SingleReader = true,
            FullMode = BoundedChannelFullMode.Wait,
        });
        loop = Task.Run(Run);
    }

    /// <summary>Events dropped so far (full queue or failed delivery).</summary>
    public long Dropped => Interlocked.Read(ref dropped);

    private long dropped;

    public void Send(string name, IReadOnlyDictionary<string, object> parameters)
    {
        if (queue.Writer.TryWrite(new AnalyticsEvent(clock.GetUtcNow(), name, parameters)))
        {
            Interlocked.Increment(ref queued);
            return;
        }

        Interlocked.Increment(ref dropped);
        if (Interlocked.Exchange(ref overflowLogged, 1) == 0)
        {
            log("analytics: the queue is full; events are dropped");
        }
    }

    public async Task FlushAsync()
    {
        var target = Interlocked.Read(ref queued);
        var until = DateTime.UtcNow + TimeSpan.FromSeconds(15);
        while (Interlocked.Read(ref handled) < target && !loop.IsCompleted && DateTime.UtcNow < until)
        {
            await Task.Delay(2).ConfigureAwait(false);
        }
    }

    /// <summary>Delivers one batch; an exception drops it.</summary>
    protected abstract Task DeliverAsync(IReadOnlyList<AnalyticsEvent> batch);

    private async Task Run()
    {
        var batch = new List<AnalyticsEvent>(MaxBatch);
        while (await queue.Reader.WaitToReadAsync().ConfigureAwait(false))
        {
            while (batch.Count < MaxBatch && queue.Reader.TryRead(out var e))
            {
                batch.Add(e);
            }

            try
            {
                await DeliverAsync(batch).ConfigureAwait(false);
            }
            catch (Exception ex)
            {
                Interlocked.Add(ref dropped, batch.Count);
                if (Interlocked.Exchange(ref failureLogged, 1) == 0)
                {
                    log($"analytics: {Describe} failed ({ex.Message}); events are dropped");
                }
            }

            Interlocked.Add(ref handled, batch.Count);
            batch.Clear();
        }
    }

    /// <summary>Where the events go, for log lines.</summary>
    protected abstract string Describe { get; }

    public void Dispose()
    {
        queue.Writer.TryComplete();
        loop.Wait(TimeSpan.FromSeconds(5));
        DisposeCore();
        GC.SuppressFinalize(this);
    }

    protected virtual void DisposeCore()
    {
    }
}
