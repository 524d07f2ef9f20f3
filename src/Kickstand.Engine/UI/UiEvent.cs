namespace Kickstand.Engine;

/// <summary>
/// A list of handlers a UI component calls (a click, a press, a release). A handler that throws is logged with the
/// component's object and the remaining handlers still run. Handlers may be added or removed while it is being raised.
/// </summary>
public sealed class UiEvent
{
    private readonly Component owner;
    private readonly string name;
    private Action[] handlers = [];

    public UiEvent(Component owner, string name)
    {
        this.owner = owner;
        this.name = name;
    }

    public int Count => handlers.Length;

    public void AddListener(Action handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        var next = new Action[handlers.Length + 1];
        handlers.CopyTo(next, 0);
        next[^1] = handler;
        handlers = next;
    }

    public void RemoveListener(Action handler)
    {
        var index = Array.IndexOf(handlers, handler);
        if (index >= 0)
        {
            var next = new Action[handlers.Length - 1];
            Array.Copy(handlers, 0, next, 0, index);
            Array.Copy(handlers, index + 1, next, index, handlers.Length - index - 1);
            handlers = next;
        }
    }

    public void RemoveAllListeners() => handlers = [];

    public void Invoke()
    {
        var list = handlers;
        for (var i = 0; i < list.Length; i++)
        {
            try
            {
                list[i]();
            }
            catch (Exception e)
            {
                UiEventLog.Failed(owner, name, e);
            }
        }
    }
}
