/*
 * Keeps the handlers in an array that is replaced, not edited, on each add or remove, so Invoke
 * can walk the one it started with while handlers change the list. Handlers run in the order they
 * were added.
 */
namespace Kickstand.Engine;

/// <summary>A UI event list whose handlers take a value (a slider's value, a toggle's state, a field's text).</summary>
public sealed class UiEvent<T>
{
    private readonly Component owner;
    private readonly string name;
    private Action<T>[] handlers = [];

    public UiEvent(Component owner, string name)
    {
        this.owner = owner;
        this.name = name;
    }

    public int Count => handlers.Length;

    public void AddListener(Action<T> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        var next = new Action<T>[handlers.Length + 1];
        handlers.CopyTo(next, 0);
        next[^1] = handler;
        handlers = next;
    }

    public void RemoveListener(Action<T> handler)
    {
        // Takes out the first equal entry only: a handler added twice must be removed twice, and
        // an unknown one changes nothing.
        var index = Array.IndexOf(handlers, handler);
        if (index >= 0)
        {
            var next = new Action<T>[handlers.Length - 1];
            Array.Copy(handlers, 0, next, 0, index);
            Array.Copy(handlers, index + 1, next, index, handlers.Length - index - 1);
            handlers = next;
        }
    }

    public void RemoveAllListeners() => handlers = [];

    public void Invoke(T value)
    {
        // A handler removed during this call still runs in it, and one added waits for the next
        // Invoke.
        var list = handlers;
        for (var i = 0; i < list.Length; i++)
        {
            try
            {
                list[i](value);
            }
            catch (Exception e)
            {
                UiEventLog.Failed(owner, name, e);
            }
        }
    }
}
