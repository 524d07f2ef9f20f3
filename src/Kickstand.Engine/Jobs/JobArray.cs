namespace Kickstand.Engine;

/// <summary>
/// A zero-filled array drawn from the job system's per-frame pool; <see cref="Dispose"/> gives it back. The buffer may
/// be longer than <see cref="Length"/>; only the first <see cref="Length"/> entries belong to the array.
/// </summary>
public readonly struct JobArray<T> : IDisposable
    where T : unmanaged
{
    private readonly T[] buffer;
    private readonly JobArrayPool<T>? pool;

    internal JobArray(T[] buffer, int length, JobArrayPool<T> pool)
    {
        this.buffer = buffer;
        Length = length;
        this.pool = pool;
    }

    public int Length { get; }

    public bool IsCreated => buffer is not null;

    public ref T this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Length)
            {
                throw new IndexOutOfRangeException($"index {index} outside a job array of {Length}");
            }

            return ref buffer[index];
        }
    }

    public Span<T> AsSpan() => buffer.AsSpan(0, Length);

    public void Dispose() => pool?.Return(buffer);
}

/// <summary>Free buffers of one element type; used only from the thread that runs the frame.</summary>
internal sealed class JobArrayPool<T> : IOutstanding
    where T : unmanaged
{
    private readonly List<T[]> free = new();

    public int Outstanding { get; private set; }

    public JobArray<T> Rent(int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        T[]? buffer = null;
        for (var i = 0; i < free.Count; i++)
        {
            if (free[i].Length >= length)
            {
                buffer = free[i];
                free[i] = free[^1];
                free.RemoveAt(free.Count - 1);
                break;
            }
        }

        buffer ??= new T[Math.Max(length, 1)];
        Array.Clear(buffer, 0, length);
        Outstanding++;
        return new JobArray<T>(buffer, length, this);
    }

    public void Return(T[] buffer)
    {
        free.Add(buffer);
        Outstanding--;
    }
}
