/*
 * Compares the drawing cost of the graphics levels by keeping four complete copies of the same
 * scene alive in one window. Each View owns a runtime, a UI and a renderer, and is built, warmed
 * up and measured with its own runtime made current. Run builds the four views, times a batch of
 * each in every round, prints the least means with the renderers' statistics, and closes the views
 * before the window.
 */
using System.Diagnostics;
using Kickstand.Desktop;
using Kickstand.Engine;
using Kickstand.Game;
using Raylib_cs;

namespace Kickstand.RenderBench;

/// <summary>
/// Window frames of the town (scene 1) at each graphics level in one window (multisampled off screen at High and Ultra): the bike stands at its start
/// and the camera holds one view, so the levels differ only in what they switch (sun shadows, far clip, blobs,
/// multisampling). Levels alternate by round; reports the least mean frame time of each.
/// </summary>
public static class GraphicsBench
{
    private const int Rounds = 4;

    /// <summary>
    /// The index ties each label to its entry in the views and times arrays, so the order must
    /// match the level numbers 0 to 2, with the extra variant last.
    /// </summary>
    private static readonly string[] Names = ["Low", "High", "Ultra", "Ultra without multisampling"];

    /// <summary>
    /// Returns 2 when no window could be opened, else 0: the times are only reported, not held to a
    /// limit.
    /// </summary>
    public static int Run(DesktopOptions options)
    {
        var frames = options.Frames ?? 150;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(options.Width, options.Height, "Kickstand graphics bench");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("no window (run under xvfb-run)");
            return 2;
        }

        var views = new View[4];
        for (var level = 0; level < 4; level++)
        {
            // Indices 0, 1 and 2 are the levels themselves; index 3 is capped to 2, giving a
            // second copy of the Ultra level.
            views[level] = new View(Math.Min(level, 2));
        }

        // This comes after the view's constructor, so its 60 warm-up frames ran before the switch.
        // The untimed frame in Measure is the first one drawn with it.
        views[3].Renderer.MultisampleAllowed = false;
        var times = new List<double>[4] { new(), new(), new(), new() };
        // Going through the levels within each round spreads slow drift of the machine over all
        // four, instead of charging it to whichever ran last.
        for (var round = 0; round < Rounds; round++)
        {
            for (var level = 0; level < 4; level++)
            {
                times[level].Add(views[level].Measure(frames));
            }
        }

        Console.WriteLine(FormattableString.Invariant($"scene 1, {options.Width}x{options.Height}, {frames} frames per round, {Rounds} rounds"));
        for (var level = 0; level < 4; level++)
        {
            var s = views[level].Renderer.Stats;
            Console.WriteLine(FormattableString.Invariant(
                $"{Names[level]}: {times[level].Min():0.00} ms/frame (shadow passes {s.ShadowPasses}, casters {s.ShadowCasters}, draw calls {s.DrawCalls}, multisampling {views[level].Renderer.MultisampleActive})"));
        }

        foreach (var view in views)
        {
            view.Close();
        }

        Raylib.CloseWindow();
        return 0;
    }

    private sealed class View
    {
        private readonly Runtime runtime = new();
        private readonly DesktopUi ui = new();

        /// <summary>
        /// The level is stored before the scene loads, so the scene starts with it in place. The
        /// runtime must be current first, because the static Settings call is given no runtime. The
        /// 60 drawn frames then absorb start-up work.
        /// </summary>
        public View(int level)
        {
            runtime.Log.Sink = null;
            GameSetup.Register(runtime);
            using var scope = runtime.MakeCurrent();
            Settings.SetInt(GraphicsOptions.Key, level);
            runtime.LoadSceneNow("1");
            Renderer.Open(runtime);
            ui.Open(runtime);
            for (var i = 0; i < 60; i++)
            {
                Frame();
            }
        }

        /// <summary>
        /// Property initializers run before the constructor body, so the renderer already exists
        /// when the constructor opens it.
        /// </summary>
        public DesktopRenderer Renderer { get; } = new();

        /// <summary>
        /// The scope opened in the constructor has ended by now, so the runtime is made current
        /// again for the batch. One untimed frame precedes the clock, because the previous batch
        /// drew another view.
        /// </summary>
        public double Measure(int frames)
        {
            using var scope = runtime.MakeCurrent();
            Frame();
            var clock = Stopwatch.StartNew();
            for (var i = 0; i < frames; i++)
            {
                Frame();
            }

            return clock.Elapsed.TotalMilliseconds / frames;
        }

        public void Close()
        {
            using var scope = runtime.MakeCurrent();
            ui.Close(runtime);
            Renderer.Close(runtime);
            runtime.Dispose();
        }

        /// <summary>
        /// Each call advances only this view's runtime; the other three stand still meanwhile. With
        /// 150 frames per round, a view runs 60 + 4 × 151 = 664 frames in all.
        /// </summary>
        private void Frame()
        {
            runtime.Render.ScreenWidth = Raylib.GetRenderWidth();
            runtime.Render.ScreenHeight = Raylib.GetRenderHeight();
            runtime.Frame(1f / 60f);
            Raylib.BeginDrawing();
            Renderer.Draw3D(runtime, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            ui.DrawOverlay(runtime, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            Raylib.EndDrawing();
        }
    }
}
