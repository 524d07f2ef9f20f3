/*
 * Compares the frame cost of two scenes while the bike is under throttle. Each Ride owns a
 * runtime, UI and renderer for its scene, and both draw into the same window. Run times them in
 * turn every round, and a ride stands still while the other is measured, then goes on from where
 * it stopped. The least means give the printed times and their ratio.
 */
using System.Diagnostics;
using Kickstand.Desktop;
using Kickstand.Engine;
using Kickstand.Game;
using Raylib_cs;

namespace Kickstand.RenderBench;

/// <summary>
/// Window frames of two rides in one window: the bike lab and the town (scene 1), each riding on the throttle key,
/// in alternating rounds so both see the same machine state; reports the least mean frame time of each and their ratio.
/// </summary>
public static class RideBench
{
    private const int Rounds = 4;

    /// <summary>
    /// Returns 2 when no window could be opened, else 0: the ratio and its limit are only printed
    /// and do not affect the exit code.
    /// </summary>
    public static int Run(DesktopOptions options)
    {
        var frames = options.Frames ?? 150;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(options.Width, options.Height, "Kickstand ride bench");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("no window (run under xvfb-run)");
            return 2;
        }

        // Both rides are loaded and warmed up before the first timing, so neither scene's loading
        // falls into a batch.
        var lab = new Ride(BikeLab.Name);
        var town = new Ride("1");
        var labTimes = new List<double>();
        var townTimes = new List<double>();
        for (var round = 0; round < Rounds; round++)
        {
            labTimes.Add(lab.Measure(frames));
            townTimes.Add(town.Measure(frames));
        }

        // The least of the four round means is the one least disturbed by other work on the
        // machine. A town at 12 ms against a lab at 8 ms gives a ratio of 1.50.
        var labMs = labTimes.Min();
        var townMs = townTimes.Min();
        Console.WriteLine(FormattableString.Invariant($"{options.Width}x{options.Height}, {frames} frames per round, {Rounds} rounds"));
        Console.WriteLine(FormattableString.Invariant($"bike lab: {labMs:0.00} ms/frame ({lab.Renderer.Stats.DrawCalls} draw calls, {lab.Renderer.Stats.ShadowCasters} shadow casters)"));
        Console.WriteLine(FormattableString.Invariant($"town:     {townMs:0.00} ms/frame ({town.Renderer.Stats.DrawCalls} draw calls, {town.Renderer.Stats.ShadowCasters} shadow casters)"));
        Console.WriteLine(FormattableString.Invariant($"ratio: {townMs / labMs:0.00} (limit 1.50)"));
        town.Close();
        lab.Close();
        Raylib.CloseWindow();
        return 0;
    }

    private sealed class Ride
    {
        private readonly Runtime runtime = new();
        private readonly DesktopUi ui = new();

        /// <summary>
        /// The key goes down only after the 60 warm-up frames, so the bike has its start-up time
        /// without throttle. It is not released in this class, so the throttle stays on through all
        /// rounds.
        /// </summary>
        public Ride(string scene)
        {
            runtime.Log.Sink = null;
            GameSetup.Register(runtime);
            using var scope = runtime.MakeCurrent();
            runtime.LoadSceneNow(scene);
            Renderer.Open(runtime);
            ui.Open(runtime);
            runtime.Frames(60);
            runtime.Input.SetKey(Key.W, true);
        }

        public DesktopRenderer Renderer { get; } = new();

        /// <summary>
        /// Each batch covers a new stretch of the ride. With 150 frames and the untimed first one,
        /// four rounds make 604 frames, about 10 s of game time at 1/60 s each.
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

        /// <summary>
        /// The fixed step makes both rides advance equally per frame, however long a frame takes to
        /// draw, so the slower scene is not also given longer steps.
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

        /// <summary>
        /// Must run before the window closes, because the renderer and UI still need its graphics
        /// context. The runtime goes last, as both Close calls are handed it.
        /// </summary>
        public void Close()
        {
            using var scope = runtime.MakeCurrent();
            ui.Close(runtime);
            Renderer.Close(runtime);
            runtime.Dispose();
        }
    }
}
