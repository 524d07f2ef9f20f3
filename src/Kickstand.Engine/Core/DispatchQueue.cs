using System.Collections.Concurrent;

namespace Kickstand.Engine;

/// <summary>Work posted from other threads, run on the main thread at the start of a frame.</summary>
public sealed class DispatchQueue
{
    private readonly ConcurrentQueue<Action> queue = new();

    public void Post(Action work) => queue.Enqueue(work);

    public int Pending => queue.Count;

    internal void Drain(LogBook log)
    {
        // Only what was queued before the drain began runs this frame.
        var count = queue.Count;
        for (var i = 0; i < count && queue.TryDequeue(out var work); i++)
        {
            try
            {
                work();
            }
            catch (Exception e)
            {
                log.Write(LogLevel.Error, "dispatched work failed: " + e);
            }
        }
    }
}
