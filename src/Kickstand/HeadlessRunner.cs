/*
 * Plays a scene from start to end in one call, with JSON results on one writer and log lines and
 * errors on the other, so the output can be read by a program. Run prepares the store, runtime,
 * scene, script and report paths first, then loads the scene and loops over frames, and finally
 * writes the summary line. Scripted reports are written during the loop through a callback given
 * to the script player. Both kinds of line share WriteReport and WriteLine.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand;

/// <summary>
/// Runs a scene without a window for a fixed number of frames of a fixed length, applying a scripted input, and prints
/// JSON lines: one per scripted report and a final one. Frames are counted from 0; an event of frame F is applied before
/// frame F runs. Exit code 2 means the request named something that does not exist.
/// </summary>
internal static class HeadlessRunner
{
    public static int Run(CommandLine options, TextWriter output, TextWriter errors)
    {
        // Declared outside the try so that the finally can dispose it. The runtime and its scope
        // are disposed on leaving the try block, so the store outlives the runtime that uses it.
        SettingsStore? store = null;
        try
        {
            store = options.DataDir is null
                ? SettingsStore.InMemory()
                : SettingsStore.OpenFile(SettingsStore.DefaultPath(options.DataDir), line => errors.WriteLine("[settings] " + line));
            using var runtime = GameSetup.CreateRuntime(store);
            options.ApplyClock(runtime);
            runtime.Log.Sink = (level, line) => errors.WriteLine($"[{level.ToString().ToLowerInvariant()}] {line}");
            using var scope = runtime.MakeCurrent();

            var sceneName = options.Scene ?? "sandbox";
            var scene = runtime.SceneCatalog.Resolve(sceneName)
                ?? throw new HeadlessException($"no scene '{sceneName}'; registered scenes: {runtime.SceneCatalog.Describe()}");

            // Must come before the scene is loaded, so that its objects already find these values
            // when they start.
            options.ApplySets(store);

            var events = ScriptPlayer.Load(options.InputFile, runtime);
            // ToList forces the parsing and checking now; left lazy, a bad path would only show up
            // after the frames had run.
            var reports = options.Reports.Select(p => ReportPath.Parse(p).Check()).ToList();
            var player = new ScriptPlayer(events, (frame, e) => WriteScriptReport(output, runtime, frame, e), window: false);

            // Started after the setup, so wallSeconds covers the scene load and the frames but not
            // the preparation.
            var clock = Stopwatch.StartNew();
            runtime.LoadSceneNow(scene);
            var framesRun = 0;
            for (var frame = 0; frame < options.Frames; frame++)
            {
                player.BeforeFrame(runtime, frame);
                runtime.Frame(options.Dt);
                // Counted before the quit test, so the frame in which the game asked to quit is
                // included in the total.
                framesRun++;
                if (runtime.QuitRequested)
                {
                    break;
                }
            }

            clock.Stop();
            WriteLine(output, w =>
            {
                // The active scene may differ from the requested one, since the game can change
                // scenes while it runs; the requested name is used only when none is active.
                w.WriteString("scene", runtime.ActiveScene?.Name ?? scene.Name);
                w.WriteNumber("frames", framesRun);
                w.WriteNumber("fixedSteps", runtime.Time.FixedStepCount);
                w.WriteNumber("wallSeconds", Math.Round(clock.Elapsed.TotalSeconds, 4));
                WriteReport(w, runtime, reports);
            });
            return 0;
        }
        catch (HeadlessException e)
        {
            errors.WriteLine("kickstand: " + e.Message);
            return 2;
        }
        finally
        {
            store?.Dispose();
        }
    }

    /// <summary>The line of a scripted report: {"frame":F,"report":{…}}.</summary>
    public static void WriteScriptReport(TextWriter output, Runtime runtime, int frame, ScriptEvent e) =>
        WriteLine(output, w =>
        {
            w.WriteNumber("frame", frame);
            WriteReport(w, runtime, e.Arguments[0].Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Select(ReportPath.Parse));
        });

    /// <summary>
    /// Writes the "report" object into a line already begun by the caller. Values are read from the
    /// runtime at this moment, one property for each path, named by the path's text.
    /// </summary>
    private static void WriteReport(Utf8JsonWriter w, Runtime runtime, IEnumerable<ReportPath> paths)
    {
        w.WriteStartObject("report");
        foreach (var path in paths)
        {
            w.WritePropertyName(path.Text);
            ReportPath.WriteJson(w, path.Read(runtime));
        }

        w.WriteEndObject();
    }

    private static void WriteLine(TextWriter output, Action<Utf8JsonWriter> body)
    {
        using var stream = new MemoryStream();
        // The writer is disposed by this inner block before the stream is read; it buffers, so
        // reading earlier could lose the end of the line.
        using (var w = new Utf8JsonWriter(stream))
        {
            w.WriteStartObject();
            body(w);
            w.WriteEndObject();
        }

        output.WriteLine(System.Text.Encoding.UTF8.GetString(stream.ToArray()));
        // Flushed line by line so that a reader on a pipe sees each report as it is made.
        output.Flush();
    }
}
