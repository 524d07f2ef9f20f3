namespace Kickstand.Engine;

public sealed partial class InputState
{
    private readonly List<KeyBinding> bindings = new();

    /// <summary>Key bindings of on-screen buttons; they outlive scene loads.</summary>
    public IReadOnlyList<KeyBinding> Bindings => bindings;

    /// <summary>
    /// While <paramref name="key"/> is held the UI object named <paramref name="objectName"/> is pressed as a pointer would
    /// press it: down when the key goes down, up and a click when it comes up. The object is looked up by name at press
    /// time, so the binding works in every scene that has such an object. A key binds at most one object.
    /// </summary>
    public void BindKeyToButton(Key key, string objectName)
    {
        ArgumentException.ThrowIfNullOrEmpty(objectName);
        UnbindKey(key);
        bindings.Add(new KeyBinding(key, objectName));
    }

    public void UnbindKey(Key key)
    {
        for (var i = bindings.Count - 1; i >= 0; i--)
        {
            if (bindings[i].Key == key)
            {
                bindings.RemoveAt(i);
            }
        }
    }

    public void ClearBindings() => bindings.Clear();
}
