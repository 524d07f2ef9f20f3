namespace Kickstand.Engine;

/// <summary>The transforms of a per-transform job in element order, drawn from the job system's pool and given back by <see cref="Dispose"/>.</summary>
public sealed class TransformList : IDisposable
{
    private readonly JobSystem owner;
    private Transform[] items = new Transform[16];

    internal TransformList(JobSystem owner) => this.owner = owner;

    public int Count { get; private set; }

    public Transform this[int index] => (uint)index < (uint)Count ? items[index] : throw new IndexOutOfRangeException();

    public void Add(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        if (Count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }

        items[Count++] = transform;
    }

    public void Dispose()
    {
        Array.Clear(items, 0, Count);
        Count = 0;
        owner.ReturnTransforms(this);
    }
}
