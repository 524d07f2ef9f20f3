/*
 * Checks the figures worked out in batches for cars and pedestrians, at three levels. The element
 * tests fill a one-entry job by hand, run it over one transform and compare the output arrays. The
 * Pool tests call RunBatch on bare cars and check what reaches the components and bodies. The
 * Lab50 tests play a whole seeded scene twice with different threading and compare the results as
 * bits, so any dependence on thread count or batch size fails.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Traffic;

public class BatchUpdateTests
{
    /// <summary>
    /// Turns a velocity length into the cars' speed figure: length 5 gives K * 5, and a speed
    /// divided by K gives the length back.
    /// </summary>
    private const float K = ESVehicleAI.SpeedFactor;

    /// <summary>
    /// Values bind by position to the parameters of TheCarElement, so a new row needs all 13. In
    /// the row 1 % over the limit, the velocity of length 5 is cut to 5 / 1.01, about 4.95, while
    /// currentspeed stays K * 5: it is taken before the cap. Steering is 50 times the x of the
    /// normalised relativevec, so (3, 0, 4) gives 0.6 * 50 = 30. A trigger at (1, 1, 1) means no
    /// blocker and gives distance 0, not 1.73.
    /// </summary>
    public static IEnumerable<object[]> CarRows =>
    [
        // row, position, target, velocity, topspeed, relativevec, trigger → checkfirstdist, currentspeed, newsteer, relativevec, triggerdist, velocity
        ["speed is 1.15π × |v|", Vector3.Zero, new Vector3(0f, 0f, 5f), new Vector3(3f, 0f, 4f), 50f, new Vector3(0f, 0f, 1f), AIBehaviour.NoTrigger, 5f, K * 5f, 0f, new Vector3(0f, 0f, 1f), 0f, new Vector3(3f, 0f, 4f)],
        ["exactly at topspeed keeps v", Vector3.Zero, Vector3.Zero, new Vector3(3f, 0f, 4f), K * 5f, Vector3.Zero, AIBehaviour.NoTrigger, 0f, K * 5f, 0f, Vector3.Zero, 0f, new Vector3(3f, 0f, 4f)],
        ["1 % over is scaled back", Vector3.Zero, Vector3.Zero, new Vector3(3f, 0f, 4f), K * 5f / 1.01f, Vector3.Zero, AIBehaviour.NoTrigger, 0f, K * 5f, 0f, Vector3.Zero, 0f, new Vector3(0.6f, 0f, 0.8f) * (K * 5f / 1.01f / K)],
        ["target far right", new Vector3(1f, 0f, 1f), new Vector3(1f, 0f, 1f), Vector3.Zero, 50f, new Vector3(3f, 0f, 4f), AIBehaviour.NoTrigger, 0f, 0f, 30f, new Vector3(0.6f, 0f, 0.8f), 0f, Vector3.Zero],
        ["target straight left", Vector3.Zero, Vector3.Zero, Vector3.Zero, 50f, new Vector3(-2f, 0f, 0f), AIBehaviour.NoTrigger, 0f, 0f, -50f, new Vector3(-1f, 0f, 0f), 0f, Vector3.Zero],
        ["zero relativevec stays zero", Vector3.Zero, Vector3.Zero, Vector3.Zero, 50f, Vector3.Zero, AIBehaviour.NoTrigger, 0f, 0f, 0f, Vector3.Zero, 0f, Vector3.Zero],
        ["a blocker 4 m on", new Vector3(0f, 1f, 1f), Vector3.Zero, Vector3.Zero, 50f, Vector3.Zero, new Vector3(0f, 1f, 5f), MathF.Sqrt(2f), 0f, 0f, Vector3.Zero, 4f, Vector3.Zero],
        ["a blocker at the marker (1, 1, 1)", Vector3.Zero, Vector3.Zero, Vector3.Zero, 50f, Vector3.Zero, Vector3.One, 0f, 0f, 0f, Vector3.Zero, 0f, Vector3.Zero],
    ];

    [Theory]
    [MemberData(nameof(CarRows))]
    public void TheCarElement(string row, Vector3 position, Vector3 target, Vector3 velocity, float topspeed, Vector3 relativevec, Vector3 trigger,
        float checkfirstdist, float currentspeed, float newsteer, Vector3 relativeAfter, float triggerdist, Vector3 velocityAfter)
    {
        using var host = new TrafficHost(() => { });
        var jobs = host.Runtime.Jobs;
        var job = AIBehaviour.Allocate(jobs, 1);
        using var list = jobs.AllocateTransforms();
        var o = new SceneObject("car");
        o.Transform.Position = position;
        list.Add(o.Transform);
        job.targetnodepos[0] = target;
        job.velocity[0] = velocity;
        // Kept equal to the velocity's length, since the expected speeds are K times that length.
        job.magnitude[0] = velocity.Length();
        job.relativevec[0] = relativevec;
        // Placed relative to the car, so the player distance is 7 in every row.
        job.playerpos[0] = position + new Vector3(0f, 0f, 7f);
        job.triggerpos[0] = trigger;
        job.topspeed[0] = topspeed;
        // The list's single transform pairs with index 0 of each array, and the results are read
        // back from those same arrays.
        jobs.Run(ref job, list);
        Assert.Equal(checkfirstdist, job.checkfirstdist[0], 5);
        Assert.Equal(currentspeed, job.currentspeed[0], 5);
        Assert.Equal(newsteer, job.newsteer[0], 4);
        Assert.True(Vector3.Distance(relativeAfter, job.relativevec[0]) < 1e-6f, $"{row}: relativevec {job.relativevec[0]}");
        Assert.Equal(triggerdist, job.triggerdist[0], 5);
        Assert.Equal(7f, job.playerdist[0], 5);
        // An uncapped velocity must come back exactly as it went in, which shows that a car right
        // at its limit is not rescaled. A capped one is allowed rounding error.
        if (velocityAfter == velocity)
        {
            Assert.Equal(velocity, job.velocity[0]);
        }
        else
        {
            Assert.True(Vector3.Distance(velocityAfter, job.velocity[0]) < 1e-5f, $"{row}: velocity {job.velocity[0]}");
        }

        job.Release();
    }

    [Theory]
    [InlineData(0f, 0f, 5f, 5f)]
    [InlineData(0f, 0f, 0f, 0f)]
    public void ThePedestrianElement(float tx, float ty, float tz, float distance)
    {
        using var host = new TrafficHost(() => { });
        var jobs = host.Runtime.Jobs;
        var job = HumanBehavoiur.Allocate(jobs, 1);
        using var list = jobs.AllocateTransforms();
        var o = new SceneObject("walker");
        // The second row has a target of (0, 0, 0), so the walker stands 5 m from the origin. The
        // expected distance is still 0, which shows that a zero target counts as no target rather
        // than as a place.
        o.Transform.Position = tz == 0f ? new Vector3(3f, 0f, 4f) : Vector3.Zero;
        list.Add(o.Transform);
        job.targetobjpos[0] = new Vector3(tx, ty, tz);
        job.playerpos[0] = Vector3.One;
        jobs.Run(ref job, list);
        Assert.Equal(distance, job.targetdist[0], 5);
        Assert.Equal(Vector3.Distance(Vector3.One, o.Transform.Position), job.playerdist[0], 5);
        var towards = Vector3.Normalize(new Vector3(tx, ty, tz) - o.Transform.Position);
        // The job also turns the transform. A dot product of 0.9999 allows about 0.8 degrees of
        // error.
        Assert.True(Vector3.Dot(o.Transform.Forward, towards) > 0.9999f, "faces its target (the origin without one)");
        job.Release();
    }

    /// <summary>A spawner's pool of three bare cars (bodies without gravity) under the batch update, switched on by the test.</summary>
    private static (TrafficHost Host, List<ESVehicleAI> Cars, ES_AI_Multi_thread Batch) Pool()
    {
        // Both are assigned inside the set-up callback, so they are usable only once the host has
        // been built.
        ES_AI_Multi_thread batch = null!;
        ESSpawnManager spawner = null!;
        var host = new TrafficHost(() =>
        {
            // Registered before the spawner names it, as the spawner refers to its cars only by
            // this template key.
            Runtime.Current.Templates.Register("test/car", () =>
            {
                var o = new SceneObject("car");
                o.AddComponent<RigidBody>().UseGravity = false;
                o.AddComponent<ESVehicleAI>().DisableSmartAI = true;
                return o;
            });
            new SceneObject("spawnplace");
            spawner = new SceneObject("spawner").AddComponent<ESSpawnManager>();
            spawner.vehicleTemplates = ["test/car"];
            spawner.MaxAllowedVehicles = 3;
            spawner.SpawnStartTime = 1000f;
            batch = spawner.SceneObject.AddComponent<ES_AI_Multi_thread>();
        });
        // SpawnedVeh is read only after this step, which gives the spawner its chance to fill the
        // pool.
        host.Steps(1);
        var cars = spawner.SpawnedVeh.Select(v => v.GetComponent<ESVehicleAI>()!).ToList();
        for (var i = 0; i < cars.Count; i++)
        {
            // Placed 10 m apart before being switched on, so the cars do not start inside one
            // another.
            cars[i].Transform.Position = new Vector3(i * 10f, 0f, 0f);
            cars[i].SceneObject.SetActive(true);
        }

        host.Steps(1);
        return (host, cars, batch);
    }

    /// <summary>
    /// At a topspeed of 20 the body may move at 20 / K, about 5.5. Both cars are given a velocity
    /// of 20, whose speed figure is K * 20, about 72. Car 0 is cut back, while car 1 keeps its
    /// velocity because returntriggerstay is set.
    /// </summary>
    [Fact]
    public void WriteBackCapsTheBodyUnlessTriggerStayAndDropsADestroyedEntry()
    {
        var (host, cars, batch) = Pool();
        using (host)
        {
            Assert.Equal(3, batch.vehicleslist.Count);
            SceneObject.Destroy(cars[2].SceneObject);
            host.Steps(1);
            // Set after the step and right before RunBatch, so no frame in between can change the
            // velocities under test.
            foreach (var c in cars.Take(2))
            {
                c.topspeed = 20f;
                c.CarRb!.Velocity = new Vector3(0f, 0f, 20f);
            }

            cars[1].returntriggerstay = true;
            batch.RunBatch();
            Assert.Equal(2, batch.vehicleslist.Count);
            Assert.Equal(20f / K, cars[0].CarRb!.Velocity.Length(), 4);
            Assert.Equal(20f, cars[1].CarRb!.Velocity.Length(), 4);
            Assert.Equal(K * 20f, cars[1].currentspeed, 3);
            Assert.Equal(0f, cars[0].TriggerDistance);
            // The player distance comes out as the car's distance from the origin here.
            Assert.Equal(cars[0].Transform.Position.Length(), cars[0].playerdist, 4);
        }
    }

    [Fact]
    public void ACarWithoutABodyGetsNoSpeed()
    {
        var (host, cars, batch) = Pool();
        using (host)
        {
            cars[0].CarRb = null;
            // A stale figure, so the test can tell a speed written as 0 from one that was merely
            // left alone.
            cars[0].currentspeed = 99f;
            batch.RunBatch();
            Assert.Equal(0f, cars[0].currentspeed);
        }
    }

    /// <summary>Every car's pose and figures after <paramref name="frames"/> frames of "trafficlab50", as bits.</summary>
    private static List<int> Lab50(int frames, bool mainOnly, int workers, int batchSize)
    {
        var rt = new Runtime();
        rt.Log.Sink = null;
        using var scope = rt.MakeCurrent();
        // Usings unwind in reverse order, so the runtime is disposed while it is still the current
        // one.
        using var _ = rt;
        GameSetup.Register(rt);
        // Seeded before the scene loads, so that random draws made while loading repeat from run
        // to run as well.
        Rng.Seed = 12345;
        rt.Jobs.MainThreadOnly = mainOnly;
        rt.Jobs.WorkerThreads = workers;
        Assert.True(rt.LoadSceneNow(TrafficLab.Name50));
        // The batch component exists only once the scene is loaded, so its size is set here and
        // not with the job settings above.
        SceneObject.FindObjectOfType<ES_AI_Multi_thread>()!.BatchSize = batchSize;
        for (var i = 0; i < frames; i++)
        {
            rt.Frame(1f / 60f);
        }

        var bits = new List<int>();
        foreach (var car in SceneObject.FindObjectOfType<ESSpawnManager>()!.SpawnedVeh)
        {
            var ai = car.GetComponent<ESVehicleAI>()!;
            var p = car.Transform.Position;
            // Each car adds nine entries, eight floats and the active flag, so a differing index
            // divided by nine gives the car. Bits are stricter than float equality: 0 and −0
            // differ.
            foreach (var f in (float[])[p.X, p.Y, p.Z, ai.checkfirstdist, ai.currentspeed, ai.newsteer, ai.playerdist, ai.TriggerDistance])
            {
                bits.Add(BitConverter.SingleToInt32Bits(f));
            }

            bits.Add(car.ActiveSelf ? 1 : 0);
        }

        return bits;
    }

    [Fact]
    public void SixtySecondsOfTheFiftyCarLabAreTheSameOnAnyThreadsBitForBit()
    {
        // 3600 frames of 1/60 s make the sixty seconds.
        var single = Lab50(3600, mainOnly: true, workers: 0, batchSize: 1);
        Assert.Equal(single, Lab50(3600, mainOnly: false, workers: 6, batchSize: 7));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 2)]
    [InlineData(64, 8)]
    [InlineData(7, 14)]
    public void EveryBatchSizeAndThreadCountGivesTheSingleThreadRun(int batchSize, int workers)
    {
        // Each call builds its own runtime with the same seed, so nothing carries over from one
        // run to the other. 600 frames are ten seconds.
        var single = Lab50(600, mainOnly: true, workers: 0, batchSize: 8);
        Assert.Equal(single, Lab50(600, mainOnly: false, workers: workers, batchSize: batchSize));
    }
}
