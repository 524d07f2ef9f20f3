using BenchmarkDotNet.Attributes;
using Kickstand.Engine;

namespace Kickstand.Benchmarks.PhysicsLayer;

/// <summary>
/// The all-awake step of <see cref="PhysicsStepBenchmark"/> (50 driving cars and 200 loose boxes on 1 000 tiles,
/// sleeping off) on one thread and on Jitter2's worker threads.
/// </summary>
[MemoryDiagnoser]
public class PhysicsThreadsBenchmark
{
    private readonly List<RigidBody> cars = new();
    private Runtime runtime = null!;
    private PhysicsWorld world = null!;

    /// <summary>1 steps on the calling thread; more lets Jitter2 spread the step over that many threads.</summary>
    [Params(1, 2, 4, 8)]
    public int Threads { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime();
        runtime.Log.Sink = null;
        using var scope = runtime.MakeCurrent();
        world = runtime.Physics;
        world.AllowSleeping = false;
        world.Threads = Threads;
        PhysicsBenchScene.CarsAndBoxes(cars);
        for (var i = 0; i < 300; i++)
        {
            Step();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        world.Dispose();
        runtime.Dispose();
    }

    [Benchmark]
    public void FixedStep() => Step();

    private void Step()
    {
        for (var i = 0; i < cars.Count; i++)
        {
            PhysicsBenchScene.Drive(cars[i]);
        }

        world.FixedStep(TimeState.FixedStep);
    }
}
