namespace Kickstand.Engine;

/// <summary>
/// A message name for <see cref="SceneObject.SendMessage(Message, object?)"/>, kept in a static field by its sender: the
/// method is found once per receiving type and remembered here, so a send on every step hashes no string and allocates
/// nothing. Shared safely by runtimes on several threads.
/// </summary>
public sealed class Message
{
    private Entry[] entries = [];

    public Message(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    public string Name { get; }

    public override string ToString() => Name;

    internal MethodInvoker? InvokerFor(Type type)
    {
        var seen = Volatile.Read(ref entries);
        for (var i = 0; i < seen.Length; i++)
        {
            if (seen[i].Type == type)
            {
                return seen[i].Invoker;
            }
        }

        return Learn(type, seen);
    }

    // Apart from the look-up above so that its closure is made only on a miss.
    private MethodInvoker? Learn(Type type, Entry[] seen)
    {
        var invoker = MethodCache.Find(type, Name);
        while (true)
        {
            var grown = new Entry[seen.Length + 1];
            seen.CopyTo(grown, 0);
            grown[^1] = new Entry(type, invoker);
            var before = Interlocked.CompareExchange(ref entries, grown, seen);
            if (before == seen || Array.Exists(before, e => e.Type == type))
            {
                return invoker;
            }

            seen = before;
        }
    }

    private readonly record struct Entry(Type Type, MethodInvoker? Invoker);
}
