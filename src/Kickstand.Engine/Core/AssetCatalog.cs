namespace Kickstand.Engine;

/// <summary>
/// Assets by path ("Node/Trans"), registered beside the templates as builders and made once per runtime on first
/// load, so every caller shares one instance. An unknown path gives null and one log line per path.
/// </summary>
public sealed class AssetCatalog
{
    private readonly Dictionary<string, Func<Material>> materialBuilders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Material> materials = new(StringComparer.Ordinal);
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    private readonly Runtime runtime;

    internal AssetCatalog(Runtime runtime) => this.runtime = runtime;

    public IEnumerable<string> MaterialPaths => materialBuilders.Keys.Order(StringComparer.Ordinal);

    /// <summary>Registers (or replaces) the builder of the material at <paramref name="path"/>.</summary>
    public void RegisterMaterial(string path, Func<Material> build)
    {
        materialBuilders[path] = build;
        materials.Remove(path);
        reportedMissing.Remove(path);
    }

    public bool HasMaterial(string path) => materialBuilders.ContainsKey(path);

    /// <summary>The shared material at the path, built on first use; null and a log line when none is registered.</summary>
    public Material? LoadMaterial(string path)
    {
        if (materials.TryGetValue(path, out var material))
        {
            return material;
        }

        if (!materialBuilders.TryGetValue(path, out var build))
        {
            if (reportedMissing.Add(path))
            {
                runtime.Log.Write(LogLevel.Error, $"no material at '{path}'");
            }

            return null;
        }

        material = build();
        materials[path] = material;
        return material;
    }
}

/// <summary>Facade over the current runtime's assets.</summary>
public static class Assets
{
    public static void RegisterMaterial(string path, Func<Material> build) => Runtime.Current.Assets.RegisterMaterial(path, build);

    public static Material? LoadMaterial(string path) => Runtime.Current.Assets.LoadMaterial(path);
}
