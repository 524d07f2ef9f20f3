using System.Numerics;

namespace Kickstand.Engine;

/// <summary>Object templates by name or path ("mopo3", "Surfaces/SurfacePreset"), each a builder of an object tree.</summary>
public sealed class TemplateCatalog
{
    private readonly Dictionary<string, Func<SceneObject>> builders = new(StringComparer.Ordinal);
    private readonly Runtime runtime;

    internal TemplateCatalog(Runtime runtime) => this.runtime = runtime;

    public IEnumerable<string> Names => builders.Keys.Order(StringComparer.Ordinal);

    public void Register(string name, Func<SceneObject> build) => builders[name] = build;

    public bool Has(string name) => builders.ContainsKey(name);

    /// <summary>Builds the template as "name(Clone)"; an unknown name logs a line and gives null.</summary>
    public SceneObject? Instantiate(string name, Vector3? position = null, Quaternion? rotation = null, Transform? parent = null)
    {
        if (!builders.TryGetValue(name, out var build))
        {
            runtime.Log.Write(LogLevel.Error, $"no template named '{name}'");
            return null;
        }

        return runtime.BuildTemplate(name, build, position, rotation, parent);
    }
}

/// <summary>Facade over the current runtime's templates.</summary>
public static class Templates
{
    public static void Register(string name, Func<SceneObject> build) => Runtime.Current.Templates.Register(name, build);

    public static bool Has(string name) => Runtime.Current.Templates.Has(name);

    public static SceneObject? Instantiate(string name, Vector3? position = null, Quaternion? rotation = null, Transform? parent = null) =>
        Runtime.Current.Templates.Instantiate(name, position, rotation, parent);
}
