using System.Numerics;
using BenchmarkDotNet.Attributes;
using Kickstand.Engine;

namespace Kickstand.Benchmarks.PhysicsLayer;

/// <summary>One fixed step of 50 driving four-wheel cars and 200 loose boxes on 1 000 static ground boxes.</summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    private readonly List<RigidBody> cars = new();
    private Runtime runtime = null!;
    private PhysicsWorld world = null!;

    /// <summary>With sleeping off, every loose box stays in the solver: the worst case.</summary>
    [Params(true, false)]
    public bool AllowSleeping { get; set; }

    /// <summary>Contacts searched before each 0.01 s half of the step (the default) or once per step.</summary>
    [Params(true, false)]
    public bool DetectEverySubstep { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime();
        runtime.Log.Sink = null;
        using var scope = runtime.MakeCurrent();
        world = runtime.Physics;
        world.AllowSleeping = AllowSleeping;
        world.DetectEverySubstep = DetectEverySubstep;
        PhysicsBenchScene.CarsAndBoxes(cars);

        // Let everything land and the cars reach their cruising circle before measuring.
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
