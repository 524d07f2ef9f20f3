namespace Kickstand.Engine;

/// <summary>
/// Behaviours of one step phase, kept in execution order and then creation order. Additions wait in a pending list until
/// the next phase begins; a removal empties its slot at once (each behaviour knows its slot in each list) and the holes
/// are closed at a safe point, after the phase or before the next merge, so a phase can run while its behaviours come
/// and go, and removing n behaviours costs n.
/// </summary>
internal sealed class BehaviourList
{
    private readonly BehaviourHooks phase;
    private readonly List<Behaviour?> pending = new();
    private List<Behaviour?> items = new();
    private List<Behaviour?> merged = new();
    private int holes;

    public BehaviourList(BehaviourHooks phase) => this.phase = phase;

    public int Count => items.Count;

    public Behaviour? this[int index] => items[index];

    public void Add(Behaviour behaviour)
    {
        ref var slot = ref SlotOf(behaviour);
        if (slot != Behaviour.NoSlot)
        {
            return;
        }

        slot = PendingSlot(pending.Count);
        pending.Add(behaviour);
    }

    public void Remove(Behaviour behaviour)
    {
        ref var slot = ref SlotOf(behaviour);
        if (slot >= 0)
        {
            items[slot] = null;
            holes++;
        }
        else if (slot != Behaviour.NoSlot)
        {
            pending[PendingSlot(slot)] = null;
        }

        slot = Behaviour.NoSlot;
    }

    /// <summary>Brings the pending behaviours in: sorted by (execution order, creation), then merged in one pass.</summary>
    public void MergePending(Func<Behaviour, int> orderOf)
    {
        if (pending.Count == 0)
        {
            return;
        }

        Compact();
        pending.RemoveAll(static b => b is null);
        foreach (var b in pending)
        {
            b!.StepOrder = orderOf(b);
        }

        pending.Sort(static (a, b) => Compare(a!, b!));
        merged.Clear();
        var i = 0;
        var j = 0;
        while (i < items.Count || j < pending.Count)
        {
            var next = j >= pending.Count || (i < items.Count && Compare(items[i]!, pending[j]!) < 0) ? items[i++] : pending[j++];
            SlotOf(next!) = merged.Count;
            merged.Add(next);
        }

        (items, merged) = (merged, items);
        merged.Clear();
        pending.Clear();
    }

    /// <summary>Closes the holes that removals left; only between phases, never while one iterates.</summary>
    public void Compact()
    {
        if (holes == 0)
        {
            return;
        }

        var w = 0;
        for (var r = 0; r < items.Count; r++)
        {
            if (items[r] is { } b)
            {
                items[w] = b;
                SlotOf(b) = w;
                w++;
            }
        }

        items.RemoveRange(w, items.Count - w);
        holes = 0;
    }

    public void Clear()
    {
        foreach (var b in items)
        {
            if (b is not null)
            {
                SlotOf(b) = Behaviour.NoSlot;
            }
        }

        foreach (var b in pending)
        {
            if (b is not null)
            {
                SlotOf(b) = Behaviour.NoSlot;
            }
        }

        items.Clear();
        pending.Clear();
        holes = 0;
    }

    private static int Compare(Behaviour a, Behaviour b) =>
        a.StepOrder != b.StepOrder ? a.StepOrder.CompareTo(b.StepOrder) : a.Id.CompareTo(b.Id);

    // Pending slots count down from −2 so that −1 can mean "in no list".
    private static int PendingSlot(int indexOrSlot) => -2 - indexOrSlot;

    private ref int SlotOf(Behaviour b)
    {
        if (phase == BehaviourHooks.FixedUpdate)
        {
            return ref b.FixedSlot;
        }

        if (phase == BehaviourHooks.Update)
        {
            return ref b.UpdateSlot;
        }

        return ref b.LateSlot;
    }
}
