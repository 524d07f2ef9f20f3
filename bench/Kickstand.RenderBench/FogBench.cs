/*
 * Measures what the fog component costs by drawing one running scene in a window under three
 * settings: fog on, fog off, and fog off without multisampling. Run sets up a single runtime,
 * renderer and UI, then takes the settings in turn each round through Measure, which times a batch
 * of Frame calls. The settings share that runtime, so game time runs on from one batch to the
 * next. The least mean of each setting feeds the share that decides the exit code.
 */
using System.Diagnostics;
using Kickstand.Desktop;
using Kickstand.Engine;
using Kickstand.Game;
using Raylib_cs;

namespace Kickstand.RenderBench;

/// <summary>
/// Window frames of the road demo with its sky-fading fog pass on and off, in alternating rounds so both see the same
/// machine state; reports the least mean frame time of each and what the pass adds.
/// </summary>
public static class FogBench
{
    private const int Rounds = 4;

    /// <summary>
    /// Returns 0 when the fog's share of a frame is at most 0.25, 1 when it is higher, and 2 when
    /// no window could be opened.
    /// </summary>
    public static int Run(DesktopOptions options)
    {
        var frames = options.Frames ?? 150;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(options.Width, options.Height, "Kickstand fog bench");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("no window (run under xvfb-run)");
            return 2;
        }

        using var runtime = new Runtime();
        runtime.Log.Sink = null;
        GameSetup.Register(runtime);
        using var scope = runtime.MakeCurrent();
        runtime.LoadSceneNow(EndlessDemo.SlidersScene);
        var renderer = new DesktopRenderer();
        var ui = new DesktopUi();
        renderer.Open(runtime);
        ui.Open(runtime);
        runtime.Frames(60);
        // The scene must hold an object named "Main Camera" with a FadeToSkybox on it; both
        // lookups are taken as non-null.
        var fog = SceneObject.Find("Main Camera")!.GetComponent<FadeToSkybox>()!;
        var on = new List<double>();
        var off = new List<double>();
        var single = new List<double>();
        var settings = runtime.Render.Settings;
        var multisample = settings.Multisample;
        for (var round = 0; round < Rounds; round++)
        {
            fog.Enabled = true;
            on.Add(Measure(runtime, renderer, ui, frames));
            fog.Enabled = false;
            off.Add(Measure(runtime, renderer, ui, frames));
            // The fog is still off here, so this third batch differs from the second only in
            // multisampling. The saved value goes back afterwards, or the next round's fog batch
            // would run single-sampled.
            settings.Multisample = false;
            single.Add(Measure(runtime, renderer, ui, frames));
            settings.Multisample = multisample;
        }

        // Taking the least round mean drops rounds slowed by other work on the machine. With 10 ms
        // on, 8 ms off and 7.5 ms single-sampled, the share is (10 - 7.5) / 10 = 0.25, which still
        // passes.
        var onMs = on.Min();
        var offMs = off.Min();
        var singleMs = single.Min();
        // The pass's images are single-sampled, so the fair base is the scene drawn single-sampled too.
        var share = (onMs - Math.Min(offMs, singleMs)) / onMs;
        Console.WriteLine(FormattableString.Invariant($"{options.Width}x{options.Height}, {frames} frames per round, {Rounds} rounds"));
        Console.WriteLine(FormattableString.Invariant($"fog pass on:  {onMs:0.00} ms/frame"));
        Console.WriteLine(FormattableString.Invariant($"fog pass off: {offMs:0.00} ms/frame (multisample {(multisample ? "on" : "off")})"));
        Console.WriteLine(FormattableString.Invariant($"fog pass off, single-sampled: {singleMs:0.00} ms/frame"));
        Console.WriteLine(FormattableString.Invariant($"the pass takes {share * 100:0.0} % of a frame with it (limit 25 %)"));
        ui.Close(runtime);
        renderer.Close(runtime);
        Raylib.CloseWindow();
        return share <= 0.25 ? 0 : 1;
    }

    /// <summary>
    /// The first frame is left untimed so that the cost of a setting just switched stays out of the
    /// mean. The frame count is the divisor and must be at least 1.
    /// </summary>
    private static double Measure(Runtime runtime, DesktopRenderer renderer, DesktopUi ui, int frames)
    {
        Frame(runtime, renderer, ui);
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            Frame(runtime, renderer, ui);
        }

        return clock.Elapsed.TotalMilliseconds / frames;
    }

    /// <summary>
    /// The screen size is set before the runtime's frame so that game code and drawing work with
    /// the same size. The step is a fixed 1/60 s, so slow drawing does not change how far the game
    /// advances.
    /// </summary>
    private static void Frame(Runtime runtime, DesktopRenderer renderer, DesktopUi ui)
    {
        runtime.Render.ScreenWidth = Raylib.GetRenderWidth();
        runtime.Render.ScreenHeight = Raylib.GetRenderHeight();
        runtime.Frame(1f / 60f);
        Raylib.BeginDrawing();
        renderer.Draw3D(runtime, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        ui.DrawOverlay(runtime, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Raylib.EndDrawing();
    }
}
