/*
 * Times a language switch in the garage scene, both as bare game code and as seen in the window.
 * Run warms the scene up, takes the mean of ordinary frames, and then times calls to setlanguage
 * with and without frames drawn after them. The order of the measurements matters, since each
 * first-time cost can be caught only once. Frame advances and draws one step for both the warm-up
 * and the timed parts.
 */
using System.Diagnostics;
using Kickstand.Desktop;
using Kickstand.Engine;
using Kickstand.Game;
using Raylib_cs;

namespace Kickstand.RenderBench;

/// <summary>
/// The garage in the window: the frame time of the first switch to Japanese (its glyphs loaded on the way), the game
/// code of that switch alone, and the mean of ordinary frames around it.
/// </summary>
public static class LanguageBench
{
    /// <summary>
    /// Returns 2 when no window could be opened, else 0. The sample counts are fixed here; the
    /// frame count in the options is not read.
    /// </summary>
    public static int Run(DesktopOptions options)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(options.Width, options.Height, "Kickstand language bench");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("no window (run under xvfb-run)");
            return 2;
        }

        var runtime = new Runtime();
        runtime.Log.Sink = null;
        GameSetup.Register(runtime);
        var renderer = new DesktopRenderer();
        var ui = new DesktopUi();
        using (runtime.MakeCurrent())
        {
            runtime.LoadSceneNow("0");
            renderer.Open(runtime);
            ui.Open(runtime);
            for (var i = 0; i < 60; i++)
            {
                Frame(runtime, renderer, ui);
            }

            // These 30 frames come after the warm-up and before any switch, so they serve as the
            // baseline for the switch times.
            var plain = Stopwatch.StartNew();
            for (var i = 0; i < 30; i++)
            {
                Frame(runtime, renderer, ui);
            }

            var plainMs = plain.Elapsed.TotalMilliseconds / 30;
            var menu = SceneObject.FindObjectOfType<languagemenu>()!;
            // This is the program's first call of setlanguage here, so the time includes whatever
            // happens only once, such as just-in-time compilation. No frame is drawn inside the
            // timed stretch.
            var code = Stopwatch.StartNew();
            menu.setlanguage(3);
            var codeMs = code.Elapsed.TotalMilliseconds;
            // Going back to 0 makes the next call a real change of language again.
            menu.setlanguage(0);

            // No frame has been drawn since the first switch to 3, so work that waits for drawing
            // the new text still lies ahead and falls into this time. The figure is the sum of the
            // switch and two whole frames, not a mean.
            var first = Stopwatch.StartNew();
            menu.setlanguage(3);
            Frame(runtime, renderer, ui);
            Frame(runtime, renderer, ui);
            var firstMs = first.Elapsed.TotalMilliseconds;

            // Here i % 5 equals i, so the loop calls each index from 0 to 4 once, and the result
            // is the mean over those five calls, again without drawing.
            var again = Stopwatch.StartNew();
            for (var i = 0; i < 5; i++)
            {
                menu.setlanguage(i % 5);
            }

            var againMs = again.Elapsed.TotalMilliseconds / 5;
            Console.WriteLine(FormattableString.Invariant($"garage, {options.Width}x{options.Height}: ordinary frame {plainMs:0.00} ms"));
            Console.WriteLine(FormattableString.Invariant($"switch to Japanese, game code: first {codeMs:0.000} ms, later {againMs:0.000} ms"));
            Console.WriteLine(FormattableString.Invariant($"first switch to Japanese in the window (switch and two frames with the glyph load): {firstMs:0.0} ms"));
            // The UI and renderer close while the runtime is still current and the window is open,
            // since graphics resources need the window's context to be released.
            ui.Close(runtime);
            renderer.Close(runtime);
        }

        runtime.Dispose();
        Raylib.CloseWindow();
        return 0;
    }

    /// <summary>
    /// The overlay is drawn after the 3D view so that the UI lies on top of the scene.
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
