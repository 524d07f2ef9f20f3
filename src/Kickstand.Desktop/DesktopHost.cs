using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Kickstand.Engine;
using Raylib_cs;
using Material = Kickstand.Engine.Material;
using Mesh = Kickstand.Engine.Mesh;
using Texture2D = Kickstand.Engine.Texture2D;

namespace Kickstand.Desktop;

/// <summary>The window: opens it, runs the runtime's frames in it with the host layers, and takes screenshots.</summary>
public static unsafe class DesktopHost
{
    public const float FixedFrameDelta = 1f / 60f;

    /// <summary>Runs until the window closes (or for <see cref="DesktopOptions.Frames"/> frames); returns the exit code.</summary>
    public static int Run(Runtime runtime, DesktopOptions options) => Run(runtime, options, HostLayers.Create());

    /// <summary>Exit codes: 0 done, 1 the final screenshot could not be saved, 2 the window or the scene could not be opened.</summary>
    public static int Run(Runtime runtime, DesktopOptions options, IReadOnlyList<IHostLayer> hostLayers)
    {
        var log = runtime.Log;
        var preparing = options.WhileOpening is { } work
            ? Task.Run(() =>
            {
                using (runtime.MakeCurrent())
                {
                    work();
                }
            })
            : null;
        var opened = OpenWindow(options, log);
        preparing?.GetAwaiter().GetResult();
        if (!opened)
        {
            return 2;
        }

        var layers = hostLayers.OrderBy(l => l.Order).ToArray();
        foreach (var renderer in layers.OfType<DesktopRenderer>())
        {
            renderer.MultisampleAllowed = options.Multisample;
        }

        var exitCode = 0;
        try
        {
            using (runtime.MakeCurrent())
            {
                runtime.DrawBeforeSceneLoad = true;
                foreach (var layer in layers)
                {
                    Call(runtime, layer, Phase.Open);
                }

                if (options.Scene is { } scene && !runtime.LoadSceneNow(scene))
                {
                    log.Write(LogLevel.Error, $"no scene \"{scene}\"; registered: {runtime.SceneCatalog.Describe()}");
                    exitCode = 2;
                }
            }

            if (exitCode == 0)
            {
                exitCode = Loop(runtime, options, layers);
            }
        }
        finally
        {
            using (runtime.MakeCurrent())
            {
                foreach (var layer in layers.Reverse())
                {
                    Call(runtime, layer, Phase.Close);
                }
            }

            Raylib.CloseWindow();
            Raylib.SetSaveFileDataCallback(null);
        }

        return exitCode;
    }

    /*
     * Each frame, in this order:
     *   layers' BeforeFrame (input devices to engine state)
     *   the runtime's frame (fixed 1/60 s when a frame count is given, else the real frame time)
     *   BeginDrawing, layers' Draw3D (the scene), layers' DrawOverlay (UI)
     *   screen captures: F12, the final screenshot, and the ones engine code asked for, all from the finished image
     *   EndDrawing (shows the frame), layers' AfterFrame (sound output)
     * Closing the window, or reaching the frame count, ends the loop.
     */
    private static int Loop(Runtime runtime, DesktopOptions options, IHostLayer[] layers)
    {
        var log = runtime.Log;
        var captures = new List<CaptureRequest>();
        var framesRun = 0;
        var showPhysics = false;
        PhysicsDebugLines? physicsLines = null;
        var exitCode = 0;
        while (!Raylib.WindowShouldClose() && !runtime.QuitRequested)
        {
            using var scope = runtime.MakeCurrent();
            var width = Raylib.GetRenderWidth();
            var height = Raylib.GetRenderHeight();
            runtime.Render.ScreenWidth = width;
            runtime.Render.ScreenHeight = height;
            var delta = options.Frames is null ? Raylib.GetFrameTime() : FixedFrameDelta;
            foreach (var layer in layers)
            {
                Call(runtime, layer, Phase.BeforeFrame, delta);
            }

            options.BeforeFrame?.Invoke(framesRun);

            runtime.Frame(delta);
            // Read from the engine's input, so input scripts reach them like every other key.
            if (runtime.Input.GetKeyDown(Key.F3))
            {
                showPhysics = !showPhysics;
                runtime.Render.ShowDebugLines = showPhysics;
            }

            if (showPhysics)
            {
                physicsLines ??= new PhysicsDebugLines(runtime.Render.DebugLines);
                runtime.Physics.DebugDraw(physicsLines);
            }

            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
            foreach (var layer in layers)
            {
                Call(runtime, layer, Phase.Draw3D, 0f, width, height);
            }

            foreach (var layer in layers)
            {
                Call(runtime, layer, Phase.DrawOverlay, 0f, width, height);
            }

            framesRun++;
            var last = options.Frames is { } n && framesRun >= n;
            runtime.Render.TakeCaptures(captures);
            if (runtime.Input.GetKeyDown(Key.F12))
            {
                var name = $"kickstand-{DateTime.UtcNow:yyyyMMdd-HHmmss-fff}.png";
                captures.Add(ScreenshotRequest(Path.Combine(options.DataDirectory, "screenshots", name)));
            }

            CaptureRequest? final = null;
            if (last && options.ScreenshotPath is { } path)
            {
                final = ScreenshotRequest(path);
                captures.Add(final);
            }

            if (captures.Count > 0)
            {
                var image = ReadScreen(width, height);
                foreach (var request in captures)
                {
                    request.Complete(image, log);
                }

                captures.Clear();
                if (final is not null && !File.Exists(final.Path))
                {
                    exitCode = 1;
                }
            }

            Raylib.EndDrawing();
            foreach (var layer in layers)
            {
                Call(runtime, layer, Phase.AfterFrame);
            }

            if (last)
            {
                break;
            }
        }

        return exitCode;
    }

    /// <summary>The drawn frame so far as a texture, row 0 at the top.</summary>
    internal static Engine.Texture2D ReadScreen(int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        var image = new Engine.Texture2D(width, height);
        var data = Rlgl.ReadScreenPixels(width, height);
        if (data is not null)
        {
            new ReadOnlySpan<Color32>(data, width * height).CopyTo(image.Pixels);
            Raylib.MemFree(data);
        }

        image.Apply();
        return image;
    }

    private static CaptureRequest ScreenshotRequest(string path) => new(path, null);

    private static bool OpenWindow(DesktopOptions options, LogBook log)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&RaylibLog);

        // Raylib saves its own screenshot on F12 into the working folder; the host saves its own instead.
        Raylib.SetSaveFileDataCallback(&SaveFileData);
        var flags = ConfigFlags.ResizableWindow;
        if (options.VSync)
        {
            flags |= ConfigFlags.VSyncHint;
        }

        // A plain window: the renderer multisamples the 3D view off screen while the graphics level asks for it.
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, options.Title);
        if (Raylib.IsWindowReady())
        {
            return Ready();
        }

        log.Write(LogLevel.Error, "the window could not be opened (is there a display? under CI run it with xvfb-run)");
        return false;

        bool Ready()
        {
            // Escape is the game's back key, not a way out of the window.
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetTargetFPS(Math.Max(0, options.MaxFramesPerSecond));
            return true;
        }
    }

    /// <summary>Raylib's file writes while the window is open: its own F12 screenshots are dropped, anything else is written.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static CBool SaveFileData(sbyte* fileName, void* data, int size)
    {
        var name = Marshal.PtrToStringUTF8((nint)fileName) ?? "";
        if (IsRaylibScreenshot(name))
        {
            return true;
        }

        try
        {
            File.WriteAllBytes(name, new ReadOnlySpan<byte>(data, size));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }

    /// <summary>
    /// Raylib's log lines, to standard error (standard output carries the reports). Its own F12 screenshot, which the
    /// file callback drops, is no failure: the host saves that frame itself.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void RaylibLog(int level, sbyte* text, sbyte* args)
    {
        var message = Logging.GetLogMessage((nint)text, (nint)args);
        if (IsDroppedScreenshotWarning(message))
        {
            return;
        }

        var prefix = (TraceLogLevel)level switch
        {
            TraceLogLevel.Error or TraceLogLevel.Fatal => "ERROR",
            TraceLogLevel.Warning => "WARNING",
            TraceLogLevel.Info => "INFO",
            _ => "DEBUG",
        };
        Console.Error.WriteLine($"{prefix}: {message}");
    }

    internal static bool IsDroppedScreenshotWarning(string message)
    {
        var match = System.Text.RegularExpressions.Regex.Match(message, "^SYSTEM: \\[(.*)\\] Screenshot could not be saved$");
        return match.Success && IsRaylibScreenshot(match.Groups[1].Value);
    }

    internal static bool IsRaylibScreenshot(string fileName) =>
        System.Text.RegularExpressions.Regex.IsMatch(Path.GetFileName(fileName), "^screenshot[0-9]{3,}\\.png$");

    /// <summary>One layer call; a failing layer is logged and the frame goes on without it.</summary>
    private static void Call(Runtime runtime, IHostLayer layer, Phase phase, float delta = 0f, int width = 0, int height = 0)
    {
        try
        {
            switch (phase)
            {
                case Phase.Open:
                    layer.Open(runtime);
                    break;
                case Phase.BeforeFrame:
                    layer.BeforeFrame(runtime, delta);
                    break;
                case Phase.Draw3D:
                    layer.Draw3D(runtime, width, height);
                    break;
                case Phase.DrawOverlay:
                    layer.DrawOverlay(runtime, width, height);
                    break;
                case Phase.AfterFrame:
                    layer.AfterFrame(runtime);
                    break;
                default:
                    layer.Close(runtime);
                    break;
            }
        }
        catch (Exception e)
        {
            runtime.Log.Write(LogLevel.Error, $"{layer.GetType().Name}.{phase} failed: {e}");
        }
    }

    private enum Phase
    {
        Open,
        BeforeFrame,
        Draw3D,
        DrawOverlay,
        AfterFrame,
        Close,
    }
}
