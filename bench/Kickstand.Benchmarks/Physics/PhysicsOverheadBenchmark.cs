/*
 * Steps the same set of bodies through the engine and through bare Jitter2, so the gap between the
 * two timings is the cost of the engine's own layer. Ground and Bodies hold the layout and hand
 * each body to a callback, which builds it as scene objects for one side and as raw Jitter2 bodies
 * for the other. Setup fills both worlds and steps them in turn until they settle; the two
 * benchmarks then go on from that state.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Kickstand.Engine;

namespace Kickstand.Benchmarks.PhysicsLayer;

/// <summary>
/// What the engine layer adds to Jitter2: one fixed step of the engine beside bare Jitter2 stepping the same bodies
/// the same way (two steps of 0.01 s, the same solver iterations), built side by side in one process.
/// </summary>
[MemoryDiagnoser]
public class PhysicsOverheadBenchmark
{
    private const int Boxes = 200;
    private const int Cars = 50;

    private Runtime runtime = null!;
    private PhysicsWorld engine = null!;
    private World bare = null!;

    public enum Scene
    {
        /// <summary>200 boxes asleep on one flat ground box.</summary>
        SleepingFlat,

        /// <summary>200 boxes asleep on 1 000 static tiles.</summary>
        SleepingTiles,

        /// <summary>200 boxes and 50 car bodies on 1 000 tiles with sleeping off: everything in the solver.</summary>
        AwakeTiles,
    }

    [Params(Scene.SleepingFlat, Scene.SleepingTiles, Scene.AwakeTiles)]
    public Scene Case { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var tiles = Case != Scene.SleepingFlat;
        var sleeping = Case != Scene.AwakeTiles;
        var cars = Case == Scene.AwakeTiles ? Cars : 0;

        runtime = new Runtime();
        runtime.Log.Sink = null;
        using (runtime.MakeCurrent())
        {
            engine = runtime.Physics;
            engine.AllowSleeping = sleeping;
            Ground(tiles, (p, s) =>
            {
                var o = new SceneObject("ground");
                o.Transform.Position = p;
                o.AddComponent<BoxCollider>().Size = s;
            });
            Bodies(cars, (p, s, m) =>
            {
                var o = new SceneObject("box");
                o.Transform.Position = p;
                o.AddComponent<BoxCollider>().Size = s;
                o.AddComponent<Kickstand.Engine.RigidBody>().Mass = m;
            });
        }

        // One substep only, because BareStep already halves the step itself; a higher count here
        // would divide it again.
        bare = new World { SubstepCount = 1, AllowDeactivation = sleeping, Gravity = new JVector(0f, -9.81f, 0f), SolverIterations = (6, 4) };
        Ground(tiles, (p, s) =>
        {
            var b = bare.CreateRigidBody();
            // The shape goes on before SetMassInertia, which works out the inertia from the shapes
            // the body has.
            b.AddShape(new BoxShape(s.X, s.Y, s.Z));
            b.Position = new JVector(p.X, p.Y, p.Z);
            b.MotionType = MotionType.Static;
        });
        Bodies(cars, (p, s, m) =>
        {
            var b = bare.CreateRigidBody();
            b.AddShape(new BoxShape(s.X, s.Y, s.Z));
            b.Position = new JVector(p.X, p.Y, p.Z);
            b.SetMassInertia(m);
            b.Damping = (0f, 0f);
        });

        // Land and, where sleeping is on, fall asleep.
        for (var i = 0; i < 400; i++)
        {
            EngineStep();
            BareStep();
        }

        using (runtime.MakeCurrent())
        {
            // Printed so that a reader can check the two sides compare like with like: in the
            // sleeping cases both counts should be near zero, or one side is solving bodies the
            // other skips.
            var engineAwake = SceneObject.FindObjectsOfType<Kickstand.Engine.RigidBody>().Count(b => !b.IsSleeping);
            Console.WriteLine($"// {Case}: {engineAwake} engine and {AwakeCount(bare)} bare bodies awake");
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        engine.Dispose();
        runtime.Dispose();
        bare.Dispose();
    }

    [Benchmark]
    public void EngineStep() => engine.FixedStep(TimeState.FixedStep);

    [Benchmark(Baseline = true)]
    public void BareStep()
    {
        // Two halves of 0.01 s match the engine's own split of a step; false keeps Jitter2 on the
        // calling thread.
        bare.Step(TimeState.FixedStep / 2f, false);
        bare.Step(TimeState.FixedStep / 2f, false);
    }

    private static int AwakeCount(World w)
    {
        var n = 0;
        foreach (var b in w.RigidBodies)
        {
            // Static ground is left out, so up to 1 000 tiles don't swell the count.
            if (b.MotionType == MotionType.Dynamic && b.IsActive)
            {
                n++;
            }
        }

        return n;
    }

    /// <summary>
    /// Both grounds cover 200 m by 125 m with their top at y = 0. Tile centres run from (0 - 20 +
    /// 0.5) * 5 = -97.5 to 97.5 along x, and from -60 to 60 along z.
    /// </summary>
    private static void Ground(bool tiles, Action<Vector3, Vector3> add)
    {
        if (!tiles)
        {
            add(new Vector3(0f, -0.5f, 0f), new Vector3(200f, 1f, 125f));
            return;
        }

        const float tile = PhysicsBenchScene.Tile;
        for (var x = 0; x < PhysicsBenchScene.GroundColumns; x++)
        {
            for (var z = 0; z < PhysicsBenchScene.GroundRows; z++)
            {
                add(new Vector3((x - (PhysicsBenchScene.GroundColumns / 2f) + 0.5f) * tile, -0.5f, (z - (PhysicsBenchScene.GroundRows / 2f) + 0.5f) * tile), new Vector3(tile, 1f, tile));
            }
        }
    }

    private static void Bodies(int cars, Action<Vector3, Vector3, float> add)
    {
        // The fixed seed gives both worlds the same boxes, as each call starts the sequence anew.
        // Adding or reordering draws changes the layout for both alike.
        var random = new Random(7);
        for (var i = 0; i < Boxes; i++)
        {
            var p = new Vector3((random.NextSingle() - 0.5f) * 180f, 0.5f + (random.NextSingle() * 2f), (random.NextSingle() - 0.5f) * 110f);
            add(p, new Vector3(0.5f + random.NextSingle()), 5f);
        }

        for (var i = 0; i < cars; i++)
        {
            // Rows of ten: i / 10 is an integer division, so body 0 stands at (-80, 0.4, -40) and
            // body 49 at (64, 0.4, 24).
            add(new Vector3(((i % 10) - 5f) * 16f, 0.4f, ((i / 10) - 2.5f) * 16f), new Vector3(1f, 0.3f, 2f), 150f);
        }
    }
}
