/*
 * Measures four separate costs on state that Setup prepares once. The skid-mark benchmarks share
 * one bare runtime, the item benchmark turns objects found in a loaded town scene, and the
 * analytics benchmark writes to a temporary directory that Cleanup removes.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Kickstand.Engine;
using Kickstand.Game;
using Kickstand.Services.Analytics;

namespace Kickstand.Benchmarks.Props;

/// <summary>
/// The bike props' hot paths: a full-ring skid-mark rebuild, one emitter step during a burnout, the physics-step work
/// of the 30 hidden items, and an analytics send on the main thread.
/// </summary>
[MemoryDiagnoser]
public class PropsBenchmarks
{
    private Runtime marksRuntime = null!;
    private Skidmarks marks = null!;
    /// <summary>
    /// Index of the newest mark, handed to the next AddSkidMark call so that it joins on; -1 starts
    /// a track with nothing before it.
    /// </summary>
    private int last = -1;
    private int step;
    private Runtime town = null!;
    private hiddenitem[] items = [];
    private JsonlAnalytics analytics = null!;
    private Dictionary<string, object> values = null!;
    private DirectoryInfo dir = null!;

    [GlobalSetup]
    public void Setup()
    {
        marksRuntime = new Runtime();
        marksRuntime.Log.Sink = null;
        using (marksRuntime.MakeCurrent())
        {
            marks = Skidmarks.Create();
            marksRuntime.Frame(0f);
            for (var i = 0; i < 1100; i++)
            {
                last = marks.AddSkidMark(new Vector3(MathF.Sin(i * 0.05f) * 10f, 0f, i * 0.1f), Vector3.UnitY, 0.8f, last);
            }

            marks.Rebuild();
        }

        town = new Runtime();
        town.Log.Sink = null;
        GameSetup.Register(town);
        town.LoadSceneNow(TownScene.Name);
        town.Frames(5, TimeState.FixedStep);
        using (town.MakeCurrent())
        {
            // Looked up once here, so the tag search stays out of the measured step.
            items = SceneObject.FindAllWithTag(hiddenitem.ItemTag).Select(o => o.GetComponent<hiddenitem>()!).ToArray();
        }

        dir = Directory.CreateTempSubdirectory("kickstand-bench-analytics-");
        analytics = new JsonlAnalytics(dir.FullName, _ => { });
        values = new Dictionary<string, object> { ["restart"] = "" };
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // Closed before its directory is deleted, since it writes there.
        analytics.Dispose();
        dir.Delete(recursive: true);
        marksRuntime.Dispose();
        town.Dispose();
    }

    [Benchmark]
    public void FullRingRebuild()
    {
        using var scope = marksRuntime.MakeCurrent();
        marks.Rebuild();
    }

    [Benchmark]
    public int EmitterSection()
    {
        using var scope = marksRuntime.MakeCurrent();
        step++;
        // The sine bends the track between x = -10 and 10 while z moves on 0.1 per call, so each
        // section has a new position.
        last = marks.AddSkidMark(new Vector3(MathF.Sin(step * 0.05f) * 10f, 0f, step * 0.1f), Vector3.UnitY, 0.8f, last);
        return last;
    }

    [Benchmark]
    public void ThirtyItemsStep()
    {
        using var scope = town.MakeCurrent();
        foreach (var item in items)
        {
            item.Transform.Rotate(new Vector3(0f, 1f, 0f));
        }
    }

    [Benchmark]
    public void AnalyticsSend()
    {
        analytics.Send("restart", values);
        // True whenever step reaches a multiple of 1024, as 1024 & 1023 is 0. The wait for the
        // flush is part of the measured time, spread over 1024 sends.
        if ((++step & 1023) == 0)
        {
            analytics.FlushAsync().Wait();
        }
    }
}
