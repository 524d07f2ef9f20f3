namespace Kickstand.Engine;

/// <summary>
/// A typeface by name. The desktop host resolves the name through the system's font configuration ("sans-serif" is the
/// default); headless runs only measure text.
/// </summary>
public sealed class Font
{
    private static readonly Dictionary<string, Font> ByName = new(StringComparer.OrdinalIgnoreCase);

    private Font(string name) => Name = name;

    public static Font Default { get; } = Get("sans-serif");

    public string Name { get; }

    public static Font Get(string name)
    {
        if (string.IsNullOrWhiteSpace(name))
        {
            return Default;
        }

        lock (ByName)
        {
            if (!ByName.TryGetValue(name, out var font))
            {
                font = new Font(name);
                ByName[name] = font;
            }

            return font;
        }
    }

    public override string ToString() => Name;
}
