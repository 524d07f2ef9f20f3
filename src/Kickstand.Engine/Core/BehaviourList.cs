namespace Kickstand.Engine;

/// <summary>
/// Behaviours of one step phase, kept in execution order and then creation order. Additions wait in a pending list until
/// the next phase begins and removals leave a hole that is compacted after the phase, so a phase can run while its
/// behaviours come and go.
/// </summary>
internal sealed class BehaviourList
{
    private readonly List<Behaviour?> items = new();
    private readonly List<Behaviour> pending = new();
    private bool holes;

    public int Count => items.Count;

    public Behaviour? this[int index] => items[index];

    public void Add(Behaviour behaviour) => pending.Add(behaviour);

    public void Remove(Behaviour behaviour)
    {
        var p = pending.IndexOf(behaviour);
        if (p >= 0)
        {
            pending.RemoveAt(p);
            return;
        }

        var i = items.IndexOf(behaviour);
        if (i >= 0)
        {
            items[i] = null;
            holes = true;
        }
    }

    public void MergePending(Func<Behaviour, int> orderOf)
    {
        if (pending.Count == 0)
        {
            return;
        }

        Compact();
        foreach (var b in pending)
        {
            var order = orderOf(b);
            var index = items.Count;
            while (index > 0)
            {
                var before = items[index - 1]!;
                var o = orderOf(before);
                if (o < order || (o == order && before.Id < b.Id))
                {
                    break;
                }

                index--;
            }

            items.Insert(index, b);
        }

        pending.Clear();
    }

    public void Compact()
    {
        if (holes)
        {
            items.RemoveAll(static b => b is null);
            holes = false;
        }
    }

    public void Clear()
    {
        items.Clear();
        pending.Clear();
        holes = false;
    }
}
