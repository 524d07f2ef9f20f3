using System.Numerics;
using BenchmarkDotNet.Attributes;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Benchmarks.Rides;

/// <summary>
/// The endless road (scene 7, "maa" 7) at traffic 100 on a straight road: a riding frame of one physics step with the
/// bike at full throttle (mostly frames that lay nothing), and the game code of a frame that lays a piece with its
/// decorations and a car (the generator's own calls, then a frame of one physics step in which the new objects wake and the
/// farthest piece leaves). Targets: a riding frame under 4 ms, a laying frame at most 1.5 ms, quiet frames
/// allocating nothing.
/// </summary>
[MemoryDiagnoser]
public class EndlessRoadBenchmark
{
    private Runtime ride = null!;
    private Runtime lay = null!;
    private roadGenerate layRoad = null!;
    private Transform layBike = null!;

    [GlobalSetup]
    public void Setup()
    {
        ride = Endless();
        lay = Endless();
        using var scope = lay.MakeCurrent();
        layRoad = SceneObject.Find("gameScenario")!.GetComponent<roadGenerate>()!;
        layRoad.ready = 0;
        var bike = SceneObject.Find("mopo")!;
        bike.GetComponent<RigidBody>()!.IsKinematic = true;
        layBike = bike.Transform;
    }

    private static Runtime Endless()
    {
        var runtime = new Runtime();
        runtime.Log.Sink = null;
        GameSetup.Register(runtime);
        runtime.Settings.SetInt(Keys.Mopo, 0);
        runtime.Settings.SetInt(Keys.Maa, 7);
        runtime.LoadSceneNow("7");
        using (runtime.MakeCurrent())
        {
            var road = SceneObject.Find("gameScenario")!.GetComponent<roadGenerate>()!;
            road.traffic = 100;
            road.roadHardess = 0;
            road.hillsPercentage = 0;
            road.sideProps = 100;
            road.spoilers = 0;
            runtime.Input.SetKey(Key.W, true);
        }

        runtime.Frames(180, TimeState.FixedStep);
        return runtime;
    }

    [Benchmark(Baseline = true)]
    public void RideFrame() => ride.Frame(TimeState.FixedStep);

    [Benchmark]
    public void LayPieceFrame()
    {
        using var scope = lay.MakeCurrent();
        layRoad.makeRoadSegment(layRoad.roadPref_Straight);
        layRoad.makeSideHills();
        layRoad.makeSpoilers();
        layRoad.makeSideProps();
        layBike.Position = layRoad.lastRoadTilePosition + new Vector3(0f, 0.6f, -40f);
        lay.Frame(TimeState.FixedStep);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        ride.Dispose();
        lay.Dispose();
    }
}
