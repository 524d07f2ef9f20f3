namespace Kickstand.Engine.Tests;

/// <summary>
/// Bytes allocated on this thread by an action, the least of a few runs: background work of the runtime itself (tiered
/// compilation, first-use stubs) can land on the thread once, a real per-frame allocation shows in every run.
/// </summary>
internal static class Allocations
{
    public static long Of(Action action, int attempts = 3)
    {
        var least = long.MaxValue;
        for (var i = 0; i < attempts && least > 0; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            action();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return least;
    }
}
