namespace Kickstand.Engine;

/// <summary>A key that presses the UI object of a name while it is held.</summary>
public sealed class KeyBinding
{
    internal KeyBinding(Key key, string objectName)
    {
        Key = key;
        ObjectName = objectName;
    }

    public Key Key { get; }

    public string ObjectName { get; }

    /// <summary>The missing object was reported; stays quiet until the object is found again.</summary>
    internal bool MissingLogged { get; set; }
}
