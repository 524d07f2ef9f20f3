using Jitter2.Dynamics;
using Jitter2.Unmanaged;

namespace Kickstand.Engine;

/// <summary>
/// Jitter2's contacts name their shapes by id only. Each contact is looked up once, when Jitter2 reports it begun (or
/// when the index is rebuilt after shapes or bodies went away), and kept here with its two colliders and its pair, so
/// the per-step gathering reads contacts without a look-up.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly List<ContactRecord> contactRecords = new();
    private readonly Dictionary<Arbiter, ContactRecord> recordOfArbiter = new();
    private readonly Stack<ContactRecord> recordPool = new();
    private Action<Arbiter> onEndCollide = null!;
    private bool contactIndexStale;
    private int anyListenerEpoch = -1;
    private bool anyListener;

    /// <summary>Shapes or bodies left Jitter2 without an end event: the index is rebuilt before it is read next.</summary>
    private void MarkContactIndexStale() => contactIndexStale = true;

    private void IndexContact(Arbiter arbiter)
    {
        if (contactIndexStale)
        {
            return;
        }

        ref var data = ref arbiter.Handle.Data;
        if (!shapeOwners.TryGetValue(data.Key.Key1, out var a) || !shapeOwners.TryGetValue(data.Key.Key2, out var b))
        {
            return;
        }

        if (!recordOfArbiter.TryGetValue(arbiter, out var record))
        {
            record = recordPool.Count > 0 ? recordPool.Pop() : new ContactRecord();
            record.Index = contactRecords.Count;
            contactRecords.Add(record);
            recordOfArbiter.Add(arbiter, record);
        }

        record.Arbiter = arbiter;
        record.Handle = arbiter.Handle;
        record.First = a;
        record.Second = b;
        record.Pair = null;
    }

    private void OnEndCollide(Arbiter arbiter)
    {
        if (contactIndexStale || !recordOfArbiter.Remove(arbiter, out var record))
        {
            return;
        }

        var last = contactRecords[^1];
        contactRecords[record.Index] = last;
        last.Index = record.Index;
        contactRecords.RemoveAt(contactRecords.Count - 1);
        record.Arbiter = null!;
        record.Pair = null;
        recordPool.Push(record);
    }

    private void RebuildContactIndex()
    {
        contactIndexStale = false;
        foreach (var record in contactRecords)
        {
            record.Arbiter = null!;
            record.Pair = null;
            recordPool.Push(record);
        }

        contactRecords.Clear();
        recordOfArbiter.Clear();
        var contacts = world.RawData.Contacts;
        for (var i = 0; i < contacts.Length; i++)
        {
            ref var cd = ref contacts[i];
            if (world.GetArbiter(cd.Key.Key1, cd.Key.Key2, out var arbiter) && arbiter is not null)
            {
                IndexContact(arbiter);
            }
        }
    }

    /// <summary>Whether any collider has a contact or trigger callback on its object or its body's; without one no pair can form.</summary>
    private bool AnyListener()
    {
        if (anyListenerEpoch == listenerEpoch)
        {
            return anyListener;
        }

        anyListenerEpoch = listenerEpoch;
        anyListener = false;
        for (var i = 0; i < colliders.Count; i++)
        {
            if (Listens(colliders[i]))
            {
                anyListener = true;
                break;
            }
        }

        return anyListener;
    }

    private sealed class ContactRecord
    {
        public Arbiter Arbiter = null!;
        public JHandle<ContactData> Handle;
        public Collider First = null!;
        public Collider Second = null!;

        /// <summary>The pair this contact fed last; checked before use, since pairs end and return to the pool.</summary>
        public PhysicsPair? Pair;
        public int Index;
    }
}
