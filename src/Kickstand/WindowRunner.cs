using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand;

/// <summary>Opens the game in its window.</summary>
internal static class WindowRunner
{
    public static int Run(CommandLine options)
    {
        var path = SettingsStore.DefaultPath(options.DataDir);
        using var store = SettingsStore.OpenFile(path, line => Console.Error.WriteLine("[settings] " + line));
        using var runtime = GameSetup.CreateRuntime(store);
        var sceneName = options.Scene ?? GameSetup.StartScene;
        var scene = runtime.SceneCatalog.Resolve(sceneName);
        if (scene is null)
        {
            Console.Error.WriteLine($"kickstand: no scene '{sceneName}'; registered scenes: {runtime.SceneCatalog.Describe()}");
            return 2;
        }

        runtime.LoadSceneNow(scene);
        var frames = options.Frames < 0 ? int.MaxValue : options.Frames;
        for (var i = 0; i < frames; i++)
        {
            runtime.Frame(1f / 60f);
        }

        return 0;
    }
}
