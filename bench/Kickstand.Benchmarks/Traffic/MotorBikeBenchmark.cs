using System.Numerics;
using BenchmarkDotNet.Attributes;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Benchmarks.Traffic;

/// <summary>
/// One frame of exactly one physics step of the traffic lab's town and roads, without and with 10 active traffic
/// motorbikes riding its lanes. The difference is what the motorbikes cost a frame (controllers, suspensions,
/// gearboxes, sound, and their bodies, wheels and sensors in the physics step); the target is at most 0.3 ms and
/// nothing allocated.
/// </summary>
[MemoryDiagnoser]
public class MotorBikeBenchmark
{
    public const int Bikes = 10;

    private Runtime roads = null!;
    private Runtime withBikes = null!;
    private Runtime noRiders = null!;

    [GlobalSetup]
    public void Setup()
    {
        roads = Build(0);
        withBikes = Build(Bikes);
        noRiders = Build(Bikes, riders: false);
    }

    [Benchmark]
    public void TenMotorbikesNoRiders() => noRiders.Frame(TimeState.FixedStep);

    [Benchmark(Baseline = true)]
    public void RoadsOnly() => roads.Frame(TimeState.FixedStep);

    [Benchmark]
    public void TenMotorbikes() => withBikes.Frame(TimeState.FixedStep);

    [GlobalCleanup]
    public void Cleanup()
    {
        using (withBikes.MakeCurrent())
        {
            Console.WriteLine($"// motorbikes still active at the end: {SceneObject.FindObjectsOfType<UL_MotorCycleController>().Count} of {Bikes}");
        }

        roads.Dispose();
        withBikes.Dispose();
    }

    /// <summary>The lab's town and traffic world without the spawner, and <paramref name="count"/> motorbikes placed on ring-road nodes.</summary>
    public static Runtime Build(int count, bool riders = true)
    {
        var runtime = new Runtime();
        runtime.Log.Sink = null;
        TrafficRegistration.Register(runtime);
        runtime.SceneCatalog.Register("bench", () =>
        {
            TrafficLab.BuildTown();
            TrafficLab.BuildTraffic();
            MotorBikeTemplates.SetLayers();
            new SceneObject("spawnplace").Transform.Position = TrafficLab.SpawnPoint;
            new SceneObject("mopo") { Tag = "player" }.Transform.Position = TrafficLab.SpawnPoint;
            var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
            camera.Transform.Position = TrafficLab.SpawnPoint + new Vector3(0f, 3f, -6f);
            camera.Transform.LookAt(Vector3.Zero);
            camera.AddComponent<Camera>();

            // Ring nodes far from the junction, spread around the ring.
            var spots = SceneObject.FindObjectsOfType<ESNodeManager>()
                .Where(n => !n.IsJunction && n.NextNode is not null && MathF.Abs(MathF.Max(MathF.Abs(n.Transform.Position.X), MathF.Abs(n.Transform.Position.Z)) - TrafficLab.RingHalf) < 3f)
                .ToList();
            for (var i = 0; i < count; i++)
            {
                var node = spots[i * spots.Count / Math.Max(1, count)];
                var bike = runtime.Templates.Instantiate(MotorBikeTemplates.Names[i % MotorBikeTemplates.Names.Length], node.Transform.Position, Quaternion.Identity)!;
                bike.Transform.LookAt(node.NextNode!.Position);
                var c = bike.GetComponent<UL_MotorCycleController>()!;
                c.TargetNode = node.NextNode;
                c.distanceapartplayer = 1e6f;
                if (!riders)
                {
                    SceneObject.Destroy(bike.Transform.Find("Rider")!.SceneObject);
                }
            }
        });
        runtime.LoadSceneNow("bench");
        runtime.Frames(600, TimeState.FixedStep);
        return runtime;
    }
}
