namespace Kickstand.Engine;

/// <summary>
/// A list that may change while it is walked: removals during a walk leave holes that are closed when the walk ends,
/// additions during a walk wait for the next one.
/// </summary>
internal sealed class LiveList<T> where T : class
{
    private readonly List<T?> items = new();
    private readonly List<T> pending = new();
    private bool walking;
    private bool holes;

    public int Count => items.Count;

    public T? this[int index] => items[index];

    public void Add(T item)
    {
        if (items.Contains(item) || pending.Contains(item))
        {
            return;
        }

        if (walking)
        {
            pending.Add(item);
        }
        else
        {
            items.Add(item);
        }
    }

    public void Remove(T item)
    {
        if (pending.Remove(item))
        {
            return;
        }

        var i = items.IndexOf(item);
        if (i < 0)
        {
            return;
        }

        if (walking)
        {
            items[i] = null;
            holes = true;
        }
        else
        {
            items.RemoveAt(i);
        }
    }

    public void Begin() => walking = true;

    public void End()
    {
        walking = false;
        if (holes)
        {
            items.RemoveAll(static x => x is null);
            holes = false;
        }

        if (pending.Count > 0)
        {
            items.AddRange(pending);
            pending.Clear();
        }
    }

    public void Clear()
    {
        items.Clear();
        pending.Clear();
        holes = false;
    }
}
