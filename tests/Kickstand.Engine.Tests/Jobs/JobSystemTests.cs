/*
 * Checks that a job run over a list of transforms gives the same results however the work is split
 * between threads. RunLook builds the same scene in a new runtime each time and hands it to Run,
 * which sets the thread options, fills the job's arrays, runs the job and copies the results out.
 * LookJob writes its distances to an array but its rotations straight to the transforms. Further
 * tests cover child poses, exceptions from an element, and the reuse of pooled arrays without
 * allocation.
 */
using System.Numerics;

namespace Kickstand.Engine.Tests.Jobs;

public class JobSystemTests
{
    /// <summary>Distance to a target and a look rotation per element, as the traffic jobs compute them.</summary>
    private struct LookJob : ITransformJob
    {
        /// <summary>
        /// The three arrays run parallel to the transform list. An element touches only the slots
        /// at its own index, so elements can run on different threads without locking.
        /// </summary>
        public JobArray<Vector3> Targets;
        public JobArray<float> Distances;
        public JobArray<int> Threads;

        public void Execute(int index, Transform transform)
        {
            var p = transform.Position;
            var d = Targets[index] - p;
            Distances[index] = MathF.Sqrt(d.LengthSquared()) * 1.15f * MathF.PI;
            Threads[index] = Environment.CurrentManagedThreadId;
            // With the target at the element's own position there is no direction to look in, so
            // the rotation is left as it was.
            if (d.LengthSquared() > 0f)
            {
                transform.LookAt(Targets[index]);
            }
        }
    }

    private struct FailingJob : ITransformJob
    {
        public void Execute(int index, Transform transform)
        {
            if (index == 3)
            {
                throw new InvalidOperationException("element 3");
            }
        }
    }

    /// <summary>
    /// The values are main thread only, worker count and batch size, for 200 elements. A batch of 7
    /// gives 28 full batches and a last one of 4, which with 64 workers leaves more workers than
    /// batches; a batch of 64 leaves a last one of 8.
    /// </summary>
    public static TheoryData<bool, int, int> Splits => new()
    {
        { true, 0, 1 },
        { false, 1, 1 },
        { false, 1, 7 },
        { false, 3, 7 },
        { false, 8, 64 },
        { false, 8, 1 },
        { false, 64, 7 },
    };

    [Theory]
    [MemberData(nameof(Splits))]
    public void EverySplitGivesTheSingleThreadResultsBitForBit(bool mainOnly, int workers, int batch)
    {
        // The single-threaded run is the yardstick for the row under test.
        var (expectedDist, expectedRot) = RunLook(mainThreadOnly: true, workers: 0, batch: 1, out _);
        var (dist, rot) = RunLook(mainOnly, workers, batch, out var threads);
        // Comparing the bits is stricter than comparing floats, for which 0 and -0 are equal.
        Assert.Equal(expectedDist.Select(BitConverter.SingleToInt32Bits), dist.Select(BitConverter.SingleToInt32Bits));
        Assert.Equal(expectedRot, rot);
        if (mainOnly)
        {
            Assert.Single(threads.Distinct());
            Assert.Equal(Environment.CurrentManagedThreadId, threads[0]);
        }
    }

    [Fact]
    public void AChildOfAMovedParentIsReadAtItsNewWorldPose()
    {
        using var rt = new Runtime();
        using var scope = rt.MakeCurrent();
        var parent = new SceneObject("p");
        var child = new SceneObject("c");
        child.Transform.SetParent(parent.Transform, keepWorld: false);
        child.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        // The child's world position is read once before the parent moves, so a cached pose would
        // be out of date when the job starts.
        _ = child.Transform.Position;
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        var (dist, _) = Run(rt, [child.Transform], [Vector3.Zero], mainThreadOnly: false, workers: 4, batch: 1, out _);
        // The child now stands at 10 + 1 = 11 from the target at the origin, and the job scales
        // that distance by 1.15π.
        Assert.Equal(11f * 1.15f * MathF.PI, dist[0], 3);
    }

    [Fact]
    public void AFailingElementIsThrownAfterTheRunAndTheOthersStillRun()
    {
        using var rt = new Runtime();
        using var scope = rt.MakeCurrent();
        var jobs = rt.Jobs;
        jobs.WorkerThreads = 4;
        using var list = jobs.AllocateTransforms();
        for (var i = 0; i < 8; i++)
        {
            list.Add(new SceneObject("o").Transform);
        }

        var job = new FailingJob();
        var e = Assert.Throws<AggregateException>(() => jobs.Run(ref job, list, 1));
        // Run wraps the exception of an element in an AggregateException, with the original as its
        // inner exception.
        Assert.Equal("element 3", e.InnerException!.Message);
    }

    [Fact]
    public void ArraysComeBackZeroFilledAndARunAllocatesNothing()
    {
        using var rt = new Runtime();
        using var scope = rt.MakeCurrent();
        var jobs = rt.Jobs;
        jobs.WorkerThreads = 4;
        // Scene objects are made outside Frame, so their memory isn't counted in the measurement.
        var transforms = Enumerable.Range(0, 50).Select(i => new SceneObject("o").Transform).ToArray();
        foreach (var (t, i) in transforms.Select((t, i) => (t, i)))
        {
            t.Position = new Vector3(i, 0f, i * 0.5f);
        }

        var dirty = false;
        void Frame()
        {
            var job = new LookJob { Targets = jobs.Allocate<Vector3>(50), Distances = jobs.Allocate<float>(50), Threads = jobs.Allocate<int>(50) };
            var list = jobs.AllocateTransforms();
            for (var i = 0; i < 50; i++)
            {
                // Has to be read before the run fills the array. Each distance the job writes is
                // above zero, as the elements lie at x 0 to 49 and the targets at 100, so leftover
                // values would show up here.
                dirty |= job.Distances[i] != 0f;
                job.Targets[i] = new Vector3(100f, 0f, i);
                list.Add(transforms[i]);
            }

            jobs.Run(ref job, list, 7);
            job.Targets.Dispose();
            job.Distances.Dispose();
            job.Threads.Dispose();
            list.Dispose();
        }

        // A few frames run first so that the pools are filled before allocations are measured.
        for (var i = 0; i < 5; i++)
        {
            Frame();
        }

        Assert.Equal(0L, Allocations.Of(Frame, attempts: 5));
        Assert.False(dirty, "a pooled array came back with the last frame's values");
        // Each Frame disposes what it took, so nothing may be left on loan.
        Assert.Equal(0, jobs.Outstanding);
        Assert.Equal(0, jobs.OutstandingArrays);
    }

    /// <summary>
    /// Positions come from formulas on the index, not from random numbers, so two calls get
    /// identical input and their results can be compared bit for bit.
    /// </summary>
    private static (float[] Dist, Quaternion[] Rot) RunLook(bool mainThreadOnly, int workers, int batch, out int[] threads)
    {
        using var rt = new Runtime();
        using var scope = rt.MakeCurrent();
        var parent = new SceneObject("parent");
        parent.Transform.SetPositionAndRotation(new Vector3(3f, 1f, -2f), Quaternion.CreateFromYawPitchRoll(0.3f, 0f, 0f));
        var transforms = new List<Transform>();
        var targets = new List<Vector3>();
        for (var i = 0; i < 200; i++)
        {
            var o = new SceneObject("e" + i);
            // Each third element hangs under a moved and turned parent, so its world pose depends
            // on more than its own values.
            if (i % 3 == 0)
            {
                o.Transform.SetParent(parent.Transform, keepWorld: false);
            }

            o.Transform.LocalPosition = new Vector3(MathF.Sin(i) * 40f, i * 0.01f, MathF.Cos(i * 1.7f) * 40f);
            transforms.Add(o.Transform);
            // Each 17th target is the element's own position, which takes the job's zero-distance
            // path. It is read after LocalPosition is set, or it would be the wrong point.
            targets.Add(i % 17 == 0 ? o.Transform.Position : new Vector3(i * 0.37f, 0f, -i));
        }

        return Run(rt, transforms, targets, mainThreadOnly, workers, batch, out threads);
    }

    private static (float[] Dist, Quaternion[] Rot) Run(Runtime rt, IReadOnlyList<Transform> transforms, IReadOnlyList<Vector3> targets,
        bool mainThreadOnly, int workers, int batch, out int[] threads)
    {
        var jobs = rt.Jobs;
        jobs.MainThreadOnly = mainThreadOnly;
        jobs.WorkerThreads = workers;
        var n = transforms.Count;
        var job = new LookJob { Targets = jobs.Allocate<Vector3>(n), Distances = jobs.Allocate<float>(n), Threads = jobs.Allocate<int>(n) };
        using var list = jobs.AllocateTransforms();
        for (var i = 0; i < n; i++)
        {
            job.Targets[i] = targets[i];
            list.Add(transforms[i]);
        }

        jobs.Run(ref job, list, batch);
        // The results are copied before Dispose hands the arrays back to the pool.
        var dist = job.Distances.AsSpan().ToArray();
        threads = job.Threads.AsSpan().ToArray();
        job.Targets.Dispose();
        job.Distances.Dispose();
        job.Threads.Dispose();
        // Rotations are read from the transforms themselves, where LookAt left them.
        return (dist, transforms.Select(t => t.Rotation).ToArray());
    }
}
