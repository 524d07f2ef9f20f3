namespace Kickstand.Engine;

/// <summary>Facade over the current runtime's scene loading; a load takes effect at the end of the frame.</summary>
public static class Scenes
{
    public static void Load(int index) => Runtime.Current.RequestSceneLoad(index.ToString(System.Globalization.CultureInfo.InvariantCulture), index, null);

    public static void Load(string name) => Runtime.Current.RequestSceneLoad(name, -1, name);

    /// <summary>Whether the current runtime's catalogue holds a scene with this build index.</summary>
    public static bool IsRegistered(int index) => Runtime.Current.SceneCatalog.Get(index) is not null;

    public static int ActiveIndex => Runtime.Current.ActiveScene?.Index ?? -1;

    public static string ActiveName => Runtime.Current.ActiveScene?.Name ?? "";

    /// <summary>The current runtime's <see cref="Runtime.SceneVersion"/>: unchanged means a failed find would fail again.</summary>
    public static long Version => Runtime.Current.SceneVersion;
}
