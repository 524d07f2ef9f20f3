using System.Numerics;
using BenchmarkDotNet.Attributes;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Benchmarks.Rides;

/// <summary>
/// The time-attack track (scene 2) on a settings file: the frame that stores a 120 s record (1 200 samples) with its
/// commit, loading that record, and a frame of the track with the lap running and the ghost replaying against one
/// with no lap yet.
/// </summary>
[MemoryDiagnoser]
public class TimeAttackBenchmarks
{
    private const int Samples = 1200;

    private readonly List<Vector3> path = new(Samples);
    private readonly List<Quaternion> turns = new(Samples);
    private string folder = string.Empty;
    private SettingsStore store = null!;
    private Runtime storing = null!;
    private Runtime idle = null!;
    private Runtime riding = null!;
    private timeattack storeLap = null!;
    private timeattack ridingLap = null!;

    [GlobalSetup]
    public void Setup()
    {
        for (var i = 0; i < Samples; i++)
        {
            path.Add(new Vector3(11200f + (2f * i), 4.14f, 104f));
            turns.Add(Rot.Euler(0f, 90f, 0f));
        }

        folder = Path.Combine(Path.GetTempPath(), "kickstand-bench-" + Guid.NewGuid().ToString("N"));
        store = SettingsStore.OpenFile(Path.Combine(folder, "settings.db"), Console.WriteLine);
        storing = Track(store);
        using (storing.MakeCurrent())
        {
            storeLap = Lap();
            storeLap.startrace();
        }

        // The record the load reads.
        NextRecord();
        StoreRecordFrame();

        idle = Track(null);
        riding = Track(null);
        using (riding.MakeCurrent())
        {
            // A record far longer than the run, so the ghost replays through every measured frame.
            var lap = ridingLap = Lap();
            for (var i = 0; i < 200_000; i++)
            {
                lap.ennatyspaikat.Add(new Vector3(11200f + (0.1f * i), 4.14f, 104f));
                lap.ennatysasennot.Add(Rot.Euler(0f, 90f, 0f));
            }

            lap.paikat.Capacity = 200_000;
            lap.asennot.Capacity = 200_000;
            lap.startrace();
        }

        // Every lap-time text the measured frames show is made once here.
        for (var t = 0f; t < 1000f; t += 0.02f)
        {
            _ = timeattack.LapText(t);
        }

        riding.Frames(120, TimeState.FixedStep);
        idle.Frames(120, TimeState.FixedStep);
    }

    private static Runtime Track(SettingsStore? settings)
    {
        var runtime = new Runtime();
        runtime.Log.Sink = null;
        if (settings is not null)
        {
            runtime.UseSettings(settings);
        }

        GameSetup.Register(runtime);
        runtime.Settings.SetInt(Keys.Mopo, 0);
        runtime.Settings.SetInt(Keys.Maa, 1);
        runtime.LoadSceneNow(TimeAttackTrack.BuildIndex.ToString(System.Globalization.CultureInfo.InvariantCulture));
        runtime.Frames(60, TimeState.FixedStep);
        return runtime;
    }

    private static timeattack Lap() => SceneObject.Find(timeattack.ObjectName)!.GetComponent<timeattack>()!;

    [IterationSetup(Target = nameof(StoreRecordFrame))]
    public void NextRecord()
    {
        using var scope = storing.MakeCurrent();
        storeLap.paikat.Clear();
        storeLap.asennot.Clear();
        storeLap.paikat.AddRange(path);
        storeLap.asennot.AddRange(turns);
        storeLap.checkpoint = 2;
        storeLap.time = 120f;
        storeLap.record = float.MaxValue;
    }

    /// <summary>The lap close that stores a 120 s record and the end of its frame, the settings commit included.</summary>
    [Benchmark]
    public void StoreRecordFrame()
    {
        using (storing.MakeCurrent())
        {
            storeLap.startrace();
        }

        storing.Frame(TimeState.FixedStep);
    }

    /// <summary>Reading the 1 200-sample record at scene start.</summary>
    [Benchmark]
    public int LoadRecord()
    {
        using var scope = storing.MakeCurrent();
        storeLap.LoadGhost();
        if (storeLap.ennatyspaikat.Count != Samples)
        {
            throw new InvalidOperationException($"loaded {storeLap.ennatyspaikat.Count} samples, not {Samples}");
        }

        return storeLap.ennatyspaikat.Count;
    }

    [Benchmark(Baseline = true)]
    public void TrackFrameNoLap() => idle.Frame(TimeState.FixedStep);

    [Benchmark]
    public void TrackFrameLapAndGhost()
    {
        // Keeps the lap clock among the texts made at set-up however long the run.
        if (ridingLap.time > 900f)
        {
            ridingLap.time = 100f;
        }

        if (ridingLap.laskurii > 150_000)
        {
            ridingLap.paikat.Clear();
            ridingLap.asennot.Clear();
            ridingLap.laskurii = 0;
        }

        riding.Frame(TimeState.FixedStep);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        storing.Dispose();
        idle.Dispose();
        riding.Dispose();
        store.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
