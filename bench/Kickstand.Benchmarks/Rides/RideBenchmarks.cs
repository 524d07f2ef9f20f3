using BenchmarkDotNet.Attributes;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Benchmarks.Rides;

/// <summary>
/// A riding step (one frame of exactly one physics step, the bike circling at part throttle) in the bike lab, in the
/// bike lab with thirty live pop-ups, and in the town (scene 1); the spawner's fitting in the town.
/// </summary>
[MemoryDiagnoser]
public class RideBenchmarks
{
    private Runtime lab = null!;
    private Runtime labWithPopups = null!;
    private Runtime town = null!;

    [GlobalSetup]
    public void Setup()
    {
        lab = Ride(BikeLab.Name);
        labWithPopups = Ride(BikeLab.Name);
        using (labWithPopups.MakeCurrent())
        {
            var spawner = SceneObject.Find(bikespawn.ObjectName)!.GetComponent<bikespawn>()!;
            for (var i = 0; i < 30; i++)
            {
                if (i % 3 == 0)
                {
                    spawner.spawnennatys();
                }
                else
                {
                    spawner.coins = i * 100;
                    spawner.spawncoins();
                }
            }

            // Kept alive for the whole run; their step work is what is measured.
            foreach (var popup in SceneObject.FindObjectsOfType<coinprefab>())
            {
                popup.maxtime = float.MaxValue;
            }
        }

        town = Ride("1");
    }

    private static Runtime Ride(string scene)
    {
        var runtime = new Runtime();
        runtime.Log.Sink = null;
        GameSetup.Register(runtime);
        runtime.Settings.SetInt(Keys.Mopo, 0);
        runtime.LoadSceneNow(scene);
        runtime.Frames(60, TimeState.FixedStep);
        using var scope = runtime.MakeCurrent();
        var tilt = SceneObject.Find("Main Camera")!.GetComponent<gyro>()!;
        tilt.vaihtaa(1);
        tilt.kaantaa(0.3f);
        SceneObject.Find("mopo")!.GetComponent<BikeControl>()!.accelFwd = 0.4f;
        runtime.Frames(300, TimeState.FixedStep);
        return runtime;
    }

    [Benchmark(Baseline = true)]
    public void LabStep() => lab.Frame(TimeState.FixedStep);

    [Benchmark]
    public void LabStepWithThirtyPopups() => labWithPopups.Frame(TimeState.FixedStep);

    [Benchmark]
    public void TownStep() => town.Frame(TimeState.FixedStep);

    [Benchmark]
    public void TownFitting()
    {
        using var scope = town.MakeCurrent();
        SceneObject.Find(bikespawn.ObjectName)!.GetComponent<bikespawn>()!.tuunaaomamopo();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        lab.Dispose();
        labWithPopups.Dispose();
        town.Dispose();
    }
}
