/*
 * Starts the windowed game and returns its exit code: 1 when the display check reports a problem,
 * 2 for an unknown scene or a rejected input script, otherwise what DesktopHost.Run returns.
 * Settings, runtime, scene and script are prepared in that order, and all of it is checked before
 * the host is started.
 */
using Kickstand.Desktop;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand;

/// <summary>Opens the game in its window.</summary>
internal static class WindowRunner
{
    public static int Run(CommandLine options)
    {
        if (DisplayCheck.Problem() is { } problem)
        {
            Console.Error.WriteLine("kickstand: " + problem);
            return 1;
        }

        var path = SettingsStore.DefaultPath(options.DataDir);
        using var store = SettingsStore.OpenFile(path, line => Console.Error.WriteLine("[settings] " + line));
        // The command-line settings go into the store before the runtime is created from it, so
        // creation already sees them.
        options.ApplySets(store);
        // Using declarations are disposed in reverse order, so the runtime goes before the store
        // it was built on.
        using var runtime = GameSetup.CreateRuntime(store);
        options.ApplyClock(runtime);
        BrowserConnection.Use(runtime, new Kickstand.Services.Browser.XdgAddressOpener(line => Console.Error.WriteLine(line)));

        // The window's physics spreads over worker threads; headless runs and tests keep one thread, so they repeat.
        runtime.Physics.Threads = PhysicsWorld.SuggestedThreads;
        var sceneName = options.Scene ?? GameSetup.StartScene;
        var scene = runtime.SceneCatalog.Resolve(sceneName);
        if (scene is null)
        {
            Console.Error.WriteLine($"kickstand: no scene '{sceneName}'; registered scenes: {runtime.SceneCatalog.Describe()}");
            return 2;
        }

        ScriptPlayer player;
        try
        {
            // Loading the script needs the runtime, because its Load events are checked against
            // the scene catalog.
            player = new ScriptPlayer(
                ScriptPlayer.Load(options.InputFile, runtime),
                (frame, e) => HeadlessRunner.WriteScriptReport(Console.Out, runtime, frame, e),
                window: true);
        }
        catch (HeadlessException e)
        {
            Console.Error.WriteLine("kickstand: " + e.Message);
            return 2;
        }

        // The scene builds on a worker thread while the window opens; neither needs the other.
        return DesktopHost.Run(runtime, new DesktopOptions
        {
            WhileOpening = () => runtime.LoadSceneNow(scene),
            DataDirectory = Path.GetDirectoryName(path)!,
            ScreenshotPath = options.Screenshot,
            Frames = options.Frames > 0 ? options.Frames : null,
            BeforeFrame = frame =>
            {
                // A failing script event is logged and the game goes on. The player has already
                // stepped past it, so the next frame resumes with the event after it.
                try
                {
                    player.BeforeFrame(runtime, frame);
                }
                catch (HeadlessException e)
                {
                    runtime.Log.Write(LogLevel.Error, e.Message);
                }
            },
        });
    }
}
