using System.Numerics;

namespace Kickstand.Engine;

public sealed partial class InputState
{
    private readonly List<PointerSlot> slots = new();
    private readonly List<Pointer> pointers = new();
    private readonly Stack<PointerSlot> freeSlots = new();

    /// <summary>Pointers held or lifted this frame, in order of id.</summary>
    public IReadOnlyList<Pointer> Pointers => pointers;

    public int PointerCount => pointers.Count;

    public Pointer GetPointer(int index) => pointers[index];

    /// <summary>The pointer with that id this frame, if it is held or was lifted this frame.</summary>
    public bool TryGetPointerById(int id, out Pointer pointer)
    {
        for (var i = 0; i < pointers.Count; i++)
        {
            if (pointers[i].Id == id)
            {
                pointer = pointers[i];
                return true;
            }
        }

        pointer = default;
        return false;
    }

    /// <summary>
    /// Reports a pointer: its position in canvas units (bottom-left origin, y up) and whether it is down. Pointer 0 is the
    /// left mouse button and also moves <see cref="MousePosition"/>; touches use ids from 1.
    /// </summary>
    public void SetPointer(int id, Vector2 canvasPosition, bool down)
    {
        if (id < 0)
        {
            return;
        }

        if (id == 0)
        {
            mouseButtons.Set(0, down);
        }

        SetPointerRaw(id, canvasPosition, down);
    }

    /// <summary>The device lost the pointer without a lift: it ends as canceled and clicks nothing.</summary>
    public void CancelPointer(int id)
    {
        var slot = FindSlot(id);
        if (slot is not null && slot.RawDown)
        {
            slot.RawDown = false;
            slot.CancelLatch = true;
        }
    }

    private void SetPointerRaw(int id, Vector2? position, bool? down)
    {
        if (position is { } p && (!float.IsFinite(p.X) || !float.IsFinite(p.Y)))
        {
            return;
        }

        var slot = FindSlot(id);
        if (slot is null)
        {
            slot = freeSlots.Count > 0 ? freeSlots.Pop() : new PointerSlot();
            slot.Reset(id);
            var index = 0;
            while (index < slots.Count && slots[index].Id < id)
            {
                index++;
            }

            slots.Insert(index, slot);
        }

        if (position is { } pos)
        {
            slot.RawPosition = pos;
            if (id == 0)
            {
                MousePosition = pos;
            }
        }

        if (down is { } d)
        {
            if (d && !slot.RawDown)
            {
                slot.PressLatch = true;
            }

            slot.RawDown = d;
        }
    }

    private PointerSlot? FindSlot(int id)
    {
        for (var i = 0; i < slots.Count; i++)
        {
            if (slots[i].Id == id)
            {
                return slots[i];
            }
        }

        return null;
    }

    private void AdvancePointers()
    {
        pointers.Clear();
        for (var i = 0; i < slots.Count; i++)
        {
            var s = slots[i];
            var was = s.Held;
            var now = s.RawDown || (s.PressLatch && !was);
            s.PressLatch = false;
            var delta = was ? s.RawPosition - s.Position : Vector2.Zero;
            s.Position = s.RawPosition;
            s.Held = now;
            if (now)
            {
                var phase = !was ? PointerPhase.Began : delta == Vector2.Zero ? PointerPhase.Stationary : PointerPhase.Moved;
                pointers.Add(new Pointer(s.Id, s.Position, delta, phase));
            }
            else if (was)
            {
                pointers.Add(new Pointer(s.Id, s.Position, delta, s.CancelLatch ? PointerPhase.Canceled : PointerPhase.Ended));
            }

            s.CancelLatch = false;
        }

        // Touch ids are not reused by every platform: forget lifted touches so the slot list stays small.
        for (var i = slots.Count - 1; i >= 0; i--)
        {
            var s = slots[i];
            if (s.Id != 0 && !s.Held && !s.RawDown && !s.PressLatch)
            {
                var stillReported = false;
                for (var j = 0; j < pointers.Count; j++)
                {
                    stillReported |= pointers[j].Id == s.Id;
                }

                if (!stillReported)
                {
                    slots.RemoveAt(i);
                    freeSlots.Push(s);
                }
            }
        }
    }

    private sealed class PointerSlot
    {
        public int Id;
        public Vector2 RawPosition;
        public bool RawDown;
        public bool PressLatch;
        public bool CancelLatch;
        public Vector2 Position;
        public bool Held;

        public void Reset(int id)
        {
            Id = id;
            RawPosition = Position = Vector2.Zero;
            RawDown = PressLatch = CancelLatch = Held = false;
        }
    }
}
