namespace Kickstand.Engine;

/// <summary>Scene builders by build index and name.</summary>
public sealed class SceneCatalog
{
    private readonly Dictionary<int, SceneEntry> byIndex = new();
    private readonly Dictionary<string, SceneEntry> byName = new(StringComparer.Ordinal);

    public IEnumerable<SceneEntry> Entries => byIndex.Values.Concat(byName.Values.Where(e => e.Index < 0)).OrderBy(e => e.Index).ThenBy(e => e.Name, StringComparer.Ordinal);

    /// <summary>Registers a builder; a negative index makes a scene loadable by name only.</summary>
    public void Register(int index, string name, Action build)
    {
        var entry = new SceneEntry(index, name, build);
        if (index >= 0)
        {
            byIndex[index] = entry;
        }

        byName[name] = entry;
    }

    public void Register(string name, Action build) => Register(-1, name, build);

    /// <summary>Takes the scene of a build index out of the catalogue (a build without it); false when there was none.</summary>
    public bool Remove(int index)
    {
        if (!byIndex.Remove(index, out var entry))
        {
            return false;
        }

        if (byName.TryGetValue(entry.Name, out var named) && named == entry)
        {
            byName.Remove(entry.Name);
        }

        return true;
    }

    public SceneEntry? Get(int index) => byIndex.GetValueOrDefault(index);

    public SceneEntry? Get(string name) => byName.GetValueOrDefault(name);

    /// <summary>Resolves "7" by index and anything else by name.</summary>
    public SceneEntry? Resolve(string indexOrName) =>
        int.TryParse(indexOrName, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var index)
            ? Get(index) ?? Get(indexOrName)
            : Get(indexOrName);

    public string Describe() => string.Join(", ", Entries.Select(e => e.Index >= 0 ? $"{e.Index} \"{e.Name}\"" : $"\"{e.Name}\""));
}

public sealed record SceneEntry(int Index, string Name, Action Build);
