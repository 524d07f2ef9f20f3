using BenchmarkDotNet.Attributes;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Benchmarks.Rides;

/// <summary>
/// The numbered levels: laying the largest level's data and its objects, and a ride frame of scene 1 with that level
/// against one of scene 1 without a level: the bike on the throttle down the main street, and on the level ridden by
/// the autopilot.
/// </summary>
[MemoryDiagnoser]
public class LevelBenchmarks
{
    private const int Largest = 335;

    private Runtime plain = null!;
    private Runtime level = null!;
    private Runtime building = null!;
    private LevelAutopilot pilot = null!;

    [GlobalSetup]
    public void Setup()
    {
        plain = Ride(0);
        level = Ride(Largest);
        using (level.MakeCurrent())
        {
            pilot = new LevelAutopilot(LevelCatalog.Level(Largest).Centreline);
        }

        building = Ride(0);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        plain.Dispose();
        level.Dispose();
        building.Dispose();
    }

    [Benchmark]
    public Course LayLargestLevel() => LevelCatalog.Level(Largest);

    [Benchmark]
    public void BuildLargestLevelObjects()
    {
        using (building.MakeCurrent())
        {
            SceneObject.Destroy(CourseObjects.Build(LevelCatalog.Level(Largest), "bench", null));
            building.Frame(0f);
        }
    }

    [Benchmark(Baseline = true)]
    public void RideFrameWithoutLevel() => Frame(plain);

    [Benchmark]
    public void RideFrameOnLargestLevel()
    {
        using (level.MakeCurrent())
        {
            var bike = SceneObject.Find("mopo");
            if (bike?.GetComponent<BikeControl>() is { } control)
            {
                LevelAutopilot.Apply(level.Input, pilot.Step(bike.Transform.Position, bike.Transform.Forward, control.speed, control.Wheelie));
            }

            level.Frame(1f / 60f);
        }
    }

    private static void Frame(Runtime rt)
    {
        using (rt.MakeCurrent())
        {
            rt.Frame(1f / 60f);
        }
    }

    private static Runtime Ride(int maa)
    {
        var rt = new Runtime();
        rt.Log.Sink = null;
        using (rt.MakeCurrent())
        {
            GameSetup.Register(rt);
            Settings.SetInt(Keys.Maa, maa);
            rt.LoadSceneNow("1");
            rt.Input.SetKey(Key.W, true);
            for (var i = 0; i < 120; i++)
            {
                rt.Frame(1f / 60f);
            }
        }

        return rt;
    }
}
