/*
 * Feeds the worker jobs from component fields and hands the results back by index. Position i
 * means the same member in the transform list, the component list and the job's arrays, so these
 * must stay aligned from filling to write-back. Start builds the lists, DropDestroyed shortens
 * them in pairs, and RunBatch does the rest each frame. The cars then use the results in
 * CheckDist, SteerBalance, Behaviour and RegulateAI.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The batch update of the traffic world: each frame the pooled pedestrians', then the pooled cars' figures are copied
/// into per-frame arrays, computed on the engine's worker jobs (waited for at once) and copied back. It runs before the
/// cars' frame steps and takes the pools after the spawners have made them.
/// </summary>
public sealed class ES_AI_Multi_thread : Behaviour
{
    /// <summary>Elements per job batch.</summary>
    public const int DefaultBatchSize = 8;

    /// <summary>
    /// When true, the pedestrians' step is skipped entirely and their UpdateDistance and PlayerDist
    /// are not refreshed here.
    /// </summary>
    public bool DoNotBurstHumans;
    /// <summary>
    /// Matched by index with cars; adding or removing in one list alone would give figures to the
    /// wrong car.
    /// </summary>
    public List<Transform> vehicleslist = new();
    public List<Transform> pedestrainCtrls = new();
    public ESSpawnManager? spawnmanager;
    public ESSpawnHuman? spawnHuman;
    public int BatchSize = DefaultBatchSize;

    /// <summary>
    /// Holds null for a transform without the component, which keeps the positions aligned.
    /// </summary>
    private readonly List<ESVehicleAI?> cars = new();
    private readonly List<ESPedestrainCtrl?> humans = new();

    /// <summary>
    /// Reads the pools once, so members that join a pool afterwards are not batched.
    /// </summary>
    protected override void Start()
    {
        spawnmanager ??= SceneObject.FindObjectOfType<ESSpawnManager>();
        vehicleslist = new List<Transform>();
        if (spawnmanager is not null)
        {
            foreach (var member in spawnmanager.SpawnedVeh)
            {
                vehicleslist.Add(member.Transform);
            }
        }

        spawnHuman ??= SceneObject.FindObjectOfType<ESSpawnHuman>();
        // A copy, so that dropping destroyed pedestrians leaves the spawner's own list untouched.
        pedestrainCtrls = spawnHuman is not null ? new List<Transform>(spawnHuman.SpawnedHumans) : new List<Transform>();
        cars.Clear();
        foreach (var t in vehicleslist)
        {
            cars.Add(t.GetComponent<ESVehicleAI>());
        }

        humans.Clear();
        foreach (var t in pedestrainCtrls)
        {
            humans.Add(t.GetComponent<ESPedestrainCtrl>());
        }
    }

    protected override void Update() => RunBatch();

    /// <summary>Pedestrians first (unless left out), then the cars: fill, run and wait, write back, release.</summary>
    public void RunBatch()
    {
        var jobs = Runtime.Current.Jobs;
        // Has to come before Allocate, which sizes the arrays by the count, and before any
        // transform is handed to the job.
        DropDestroyed(vehicleslist, cars);
        var carJob = AIBehaviour.Allocate(jobs, vehicleslist.Count);
        if (!DoNotBurstHumans)
        {
            DropDestroyed(pedestrainCtrls, humans);
            RunHumans(jobs);
        }

        using (var list = jobs.AllocateTransforms())
        {
            for (var i = 0; i < vehicleslist.Count; i++)
            {
                var t = vehicleslist[i];
                if (cars[i] is { } car)
                {
                    FillCar(ref carJob, i, car);
                }
                else
                {
                    // No car component, so the slot is marked as having no blocker; its transform
                    // is still added below to keep the later indexes right.
                    carJob.triggerpos[i] = AIBehaviour.NoTrigger;
                }

                list.Add(t);
            }

            // The results are complete when this returns, which is why they can be read straight
            // after the block.
            jobs.Run(ref carJob, list, BatchSize);
        }

        for (var i = 0; i < vehicleslist.Count; i++)
        {
            if (cars[i] is not { } car)
            {
                continue;
            }

            car.checkfirstdist = carJob.checkfirstdist[i];
            car.currentspeed = carJob.currentspeed[i];
            car.relativevec = carJob.relativevec[i];
            car.newsteer = carJob.newsteer[i];
            car.playerdist = carJob.playerdist[i];
            car.TriggerDistance = carJob.triggerdist[i];
            // The job's velocity replaces the body's own unless returntriggerstay is set. A car
            // whose Start has not yet found its body is passed over.
            if (car.CarRb is { } body && !car.returntriggerstay)
            {
                body.Velocity = carJob.velocity[i];
            }
        }

        // Comes last because the write-back above still reads the arrays.
        carJob.Release();
    }

    private static void FillCar(ref AIBehaviour job, int i, ESVehicleAI car)
    {
        // Sends the point that Avoid last chose, not the node's position; TargetNode merely
        // decides whether there is a target. Avoid runs after the batch, so after a node change
        // checkfirstdist still refers to the old point for one batch.
        job.targetnodepos[i] = TrafficRefs.IsSet(car.TargetNode) ? car.Tar : Vector3.Zero;
        var v = car.CarRb is { } body ? body.Velocity : Vector3.Zero;
        job.velocity[i] = v;
        job.magnitude[i] = v.Length();
        job.relativevec[i] = car.relativevec;
        // Without a player the origin is sent; RegulateAI checks that player is set before it uses
        // the distance, so this cannot switch a car off.
        job.playerpos[i] = TrafficRefs.IsSet(car.player) ? car.player.Position : Vector3.Zero;
        job.triggerpos[i] = TrafficRefs.IsSet(car.TriggerObject) ? car.TriggerObject.Position : AIBehaviour.NoTrigger;
        job.topspeed[i] = car.topspeed;
    }

    /// <summary>
    /// Same steps as for the cars: fill by index, run and wait, write back, release. A missing
    /// component still takes up its slot.
    /// </summary>
    private void RunHumans(JobSystem jobs)
    {
        var job = HumanBehavoiur.Allocate(jobs, pedestrainCtrls.Count);
        using (var list = jobs.AllocateTransforms())
        {
            for (var i = 0; i < pedestrainCtrls.Count; i++)
            {
                var h = humans[i];
                job.targetobjpos[i] = h is not null && TrafficRefs.IsSet(h.target) ? h.target.Position : Vector3.Zero;
                job.playerpos[i] = h is not null && TrafficRefs.IsSet(h.Player) ? h.Player.Position : Vector3.One;
                list.Add(pedestrainCtrls[i]);
            }

            jobs.Run(ref job, list, BatchSize);
        }

        for (var i = 0; i < pedestrainCtrls.Count; i++)
        {
            if (humans[i] is { } h)
            {
                h.UpdateDistance = job.targetdist[i];
                h.PlayerDist = job.playerdist[i];
            }
        }

        job.Release();
    }

    /// <summary>
    /// Both lists must have equal length on entry, and they lose the same positions.
    /// </summary>
    private static void DropDestroyed<T>(List<Transform> list, List<T?> components)
        where T : Component
    {
        // Goes backwards because a removal shifts later items down. With A, x, y, B it removes
        // index 2 and then 1; going forwards, y would move into x's place and be skipped.
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (list[i] is null || list[i].IsDestroyed)
            {
                list.RemoveAt(i);
                components.RemoveAt(i);
            }
        }
    }
}
