namespace Kickstand.Engine;

internal interface IOutstanding
{
    int Outstanding { get; }
}

/// <summary>
/// One job type's run: batches are claimed by counter, by the calling thread and by the thread-pool work items it
/// queued. The same instance is queued for every worker, so a run allocates nothing. A worker left over from the
/// previous run only finds no batch to claim; the next run waits for such stragglers before it writes the job.
/// </summary>
internal sealed class JobRunner<TJob> : IThreadPoolWorkItem
    where TJob : struct, ITransformJob
{
    private TJob job;
    private TransformList? transforms;
    private int batchSize;
    private int batchCount;
    private int nextBatch;
    private int finishedBatches;
    private int queuedWorkers;
    private Exception? failure;

    public void Run(ref TJob value, TransformList list, int size, int batches, int workers)
    {
        var wait = default(SpinWait);
        while (Volatile.Read(ref queuedWorkers) > 0)
        {
            wait.SpinOnce();
        }

        job = value;
        transforms = list;
        batchSize = size;
        batchCount = batches;
        failure = null;
        Volatile.Write(ref finishedBatches, 0);
        Volatile.Write(ref nextBatch, 0);
        Interlocked.Add(ref queuedWorkers, workers);
        for (var i = 0; i < workers; i++)
        {
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        }

        Work();
        wait = default;
        while (Volatile.Read(ref finishedBatches) < batchCount)
        {
            wait.SpinOnce();
        }

        value = job;
        transforms = null;
        if (failure is { } error)
        {
            failure = null;
            throw new AggregateException("a job element failed", error);
        }
    }

    public void Execute()
    {
        try
        {
            Work();
        }
        finally
        {
            Interlocked.Decrement(ref queuedWorkers);
        }
    }

    private void Work()
    {
        while (true)
        {
            var batch = Interlocked.Increment(ref nextBatch) - 1;
            if (batch >= batchCount)
            {
                return;
            }

            var list = transforms!;
            var start = batch * batchSize;
            var end = Math.Min(start + batchSize, list.Count);
            try
            {
                for (var i = start; i < end; i++)
                {
                    job.Execute(i, list[i]);
                }
            }
            catch (Exception e)
            {
                Interlocked.CompareExchange(ref failure, e, null);
            }
            finally
            {
                Interlocked.Increment(ref finishedBatches);
            }
        }
    }
}
