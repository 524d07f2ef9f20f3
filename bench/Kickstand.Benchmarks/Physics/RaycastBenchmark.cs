/*
 * Times a batch of 1 000 ray casts against the tiled ground. Setup builds the tiles and draws all
 * rays beforehand, so the benchmark loop does nothing but cast them and count the hits.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Kickstand.Engine;

namespace Kickstand.Benchmarks.PhysicsLayer;

/// <summary>1 000 ray casts against 1 000 static boxes: down onto the ground and slanting across it.</summary>
[MemoryDiagnoser]
public class RaycastBenchmark
{
    private const int Rays = 1000;
    private readonly Vector3[] origins = new Vector3[Rays];
    private readonly Vector3[] directions = new Vector3[Rays];
    private Runtime runtime = null!;
    private PhysicsWorld world = null!;

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime();
        runtime.Log.Sink = null;
        using var scope = runtime.MakeCurrent();
        world = runtime.Physics;
        PhysicsBenchScene.Ground();
        var random = new Random(11);
        for (var i = 0; i < Rays; i++)
        {
            // Origins stay within 95 m and 60 m of the centre, inside the ground's 100 m and 62.5
            // m, at heights of 1 to 21 m. Straight-down rays therefore end on a tile well within
            // the 100 m reach, while slanting ones may pass the edge.
            origins[i] = new Vector3((random.NextSingle() - 0.5f) * 190f, 1f + (random.NextSingle() * 20f), (random.NextSingle() - 0.5f) * 120f);
            directions[i] = i % 2 == 0
                ? -Vector3.UnitY
                : Vector3.Normalize(new Vector3(random.NextSingle() - 0.5f, -0.3f, random.NextSingle() - 0.5f));
        }

        // No step runs before the casts, so the tiles' positions are brought into the physics
        // world here.
        world.SyncTransforms();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        world.Dispose();
        runtime.Dispose();
    }

    [Benchmark(OperationsPerInvoke = 1)]
    public int ThousandRaycasts()
    {
        var hits = 0;
        for (var i = 0; i < Rays; i++)
        {
            if (world.Raycast(origins[i], directions[i], out _, 100f))
            {
                hits++;
            }
        }

        return hits;
    }
}
