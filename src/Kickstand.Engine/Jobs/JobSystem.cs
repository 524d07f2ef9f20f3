namespace Kickstand.Engine;

/// <summary>
/// Runs per-transform jobs over arrays in parallel on the .NET thread pool. <see cref="Run{TJob}"/> completes at once:
/// the calling thread takes batches itself and returns when every element is done. World poses are brought up to date
/// on the calling thread before any worker starts, so workers only read them. Arrays and transform lists come from a
/// per-frame pool: after the first frames a run allocates nothing. <see cref="MainThreadOnly"/> runs every element on
/// the calling thread in index order; elements are independent, so the results are the same bit for bit.
/// </summary>
public sealed class JobSystem
{
    private readonly Dictionary<Type, object> arrayPools = new();
    private readonly Stack<TransformList> freeLists = new();
    private readonly Dictionary<Type, object> runners = new();
    private int workerThreads = Math.Max(0, Environment.ProcessorCount - 1);

    /// <summary>Every job on the calling thread alone.</summary>
    public bool MainThreadOnly { get; set; }

    /// <summary>How many thread-pool workers may join a run besides the calling thread.</summary>
    public int WorkerThreads
    {
        get => workerThreads;
        set => workerThreads = Math.Max(0, value);
    }

    /// <summary>Arrays and transform lists handed out and not yet given back.</summary>
    public int Outstanding { get; private set; }

    /// <summary>A zero-filled array of <paramref name="length"/> elements from the per-frame pool.</summary>
    public JobArray<T> Allocate<T>(int length)
        where T : unmanaged
    {
        if (!arrayPools.TryGetValue(typeof(T), out var pool))
        {
            pool = new JobArrayPool<T>();
            arrayPools.Add(typeof(T), pool);
        }

        return ((JobArrayPool<T>)pool).Rent(length);
    }

    /// <summary>An empty transform list from the per-frame pool.</summary>
    public TransformList AllocateTransforms()
    {
        Outstanding++;
        return freeLists.Count > 0 ? freeLists.Pop() : new TransformList(this);
    }

    internal void ReturnTransforms(TransformList list)
    {
        Outstanding--;
        freeLists.Push(list);
    }

    /// <summary>Array buffers of every type handed out and not yet given back.</summary>
    public int OutstandingArrays
    {
        get
        {
            var n = 0;
            foreach (var pool in arrayPools.Values)
            {
                n += ((IOutstanding)pool).Outstanding;
            }

            return n;
        }
    }

    /// <summary>
    /// Runs <paramref name="job"/> for every entry of <paramref name="transforms"/> in batches of
    /// <paramref name="batchSize"/> and returns when all are done. A failure of an element is thrown here, after the
    /// other batches have finished.
    /// </summary>
    public void Run<TJob>(ref TJob job, TransformList transforms, int batchSize = 32)
        where TJob : struct, ITransformJob
    {
        ArgumentNullException.ThrowIfNull(transforms);
        var count = transforms.Count;
        for (var i = 0; i < count; i++)
        {
            transforms[i].RefreshWorld();
        }

        batchSize = Math.Max(1, batchSize);
        var batches = (count + batchSize - 1) / batchSize;
        if (MainThreadOnly || workerThreads == 0 || batches <= 1)
        {
            for (var i = 0; i < count; i++)
            {
                job.Execute(i, transforms[i]);
            }

            return;
        }

        if (!runners.TryGetValue(typeof(TJob), out var found))
        {
            found = new JobRunner<TJob>();
            runners.Add(typeof(TJob), found);
        }

        var runner = (JobRunner<TJob>)found;
        runner.Run(ref job, transforms, batchSize, batches, Math.Min(workerThreads, batches - 1));
    }
}
