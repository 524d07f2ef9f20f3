using System.Diagnostics;
using System.Numerics;
using Kickstand.Desktop;
using Kickstand.Engine;
using Raylib_cs;

namespace Kickstand.RenderBench;

/// <summary>
/// Draws the bench scene in one window twice over, through the engine's renderer and through a bare Raylib loop
/// (DrawMesh per object with an equivalent lit shader), alternating rounds so both see the same machine state, and
/// reports the mean frame time of each. The engine draws its 200 UI panels with text through the UI layer from a
/// canvas; the bare loop draws the same rectangles and texts with Raylib's 2D calls and the same TrueType face.
/// </summary>
public static class Bench
{
    private const int Warmup = 30;

    public static int Run(Runtime runtime, DesktopOptions options)
    {
        var frames = options.Frames ?? 200;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(options.Width, options.Height, "Kickstand render bench");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("no window (run under xvfb-run)");
            return 2;
        }

        using var scope = runtime.MakeCurrent();
        runtime.SceneCatalog.Register(0, "bench", BenchScene.Build);
        runtime.LoadSceneNow("bench");
        var renderer = new DesktopRenderer { ShadowsEnabled = false };
        renderer.Open(runtime);
        var ui = new DesktopUi();
        ui.Open(runtime);
        var bare = new BareLoop();

        var engineTimes = new List<double>();
        var bareTimes = new List<double>();
        for (var round = 0; round < 2; round++)
        {
            engineTimes.Add(Measure(frames, () => EngineFrame(runtime, renderer, ui)));
            bareTimes.Add(Measure(frames, bare.Frame));
        }

        renderer.ShadowsEnabled = true;
        runtime.Render.Sun!.Shadows = true;
        var withShadows = Measure(frames, () => EngineFrame(runtime, renderer, ui));

        var engineMs = engineTimes.Min();
        var bareMs = bareTimes.Min();
        var ratio = engineMs / bareMs;
        Console.WriteLine(FormattableString.Invariant(
            $"{BenchScene.Primitives} lit primitives + {BenchScene.UiElements} UI elements, {options.Width}x{options.Height}, {frames} frames per round"));
        Console.WriteLine(FormattableString.Invariant($"engine renderer: {engineMs:0.00} ms/frame ({renderer.Stats.DrawCalls} draw calls)"));
        Console.WriteLine(FormattableString.Invariant($"bare raylib loop: {bareMs:0.00} ms/frame"));
        Console.WriteLine(FormattableString.Invariant($"ratio: {ratio:0.00} (limit 1.50)"));
        Console.WriteLine(FormattableString.Invariant($"engine renderer with sun shadows: {withShadows:0.00} ms/frame"));

        if (options.ScreenshotPath is { } path)
        {
            SaveFrame(() => EngineFrameBody(runtime, renderer, ui), path.Replace(".png", "-engine.png", StringComparison.Ordinal));
            SaveFrame(bare.Body, path.Replace(".png", "-bare.png", StringComparison.Ordinal));
        }

        bare.Unload();
        ui.Close(runtime);
        renderer.Close(runtime);
        Raylib.CloseWindow();
        return ratio <= 1.5 ? 0 : 1;
    }

    /// <summary>Mean milliseconds per frame after a warm-up; each frame ends with the buffer swap.</summary>
    private static double Measure(int frames, Action frame)
    {
        for (var i = 0; i < Warmup; i++)
        {
            frame();
        }

        var clock = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            frame();
        }

        return clock.Elapsed.TotalMilliseconds / frames;
    }

    private static void EngineFrame(Runtime runtime, DesktopRenderer renderer, DesktopUi ui)
    {
        var width = Raylib.GetRenderWidth();
        var height = Raylib.GetRenderHeight();
        runtime.Frame(1f / 60f);
        Raylib.BeginDrawing();
        EngineFrameBody(runtime, renderer, ui);
        Raylib.EndDrawing();
    }

    private static void EngineFrameBody(Runtime runtime, DesktopRenderer renderer, DesktopUi ui)
    {
        renderer.Draw3D(runtime, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        ui.DrawOverlay(runtime, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    /// <summary>Draws one frame and saves it as PNG before it is shown, to check both paths draw the same picture.</summary>
    private static unsafe void SaveFrame(Action body, string path)
    {
        var width = Raylib.GetRenderWidth();
        var height = Raylib.GetRenderHeight();
        Raylib.BeginDrawing();
        body();
        Rlgl.DrawRenderBatchActive();
        var data = Rlgl.ReadScreenPixels(width, height);
        var image = new Kickstand.Engine.Texture2D(width, height);
        new ReadOnlySpan<Color32>(data, width * height).CopyTo(image.Pixels);
        Raylib.MemFree(data);
        Raylib.EndDrawing();
        Png.Save(image, path);
        Console.WriteLine($"saved {path}");
    }
}
