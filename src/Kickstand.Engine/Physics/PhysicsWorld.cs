using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Kickstand.Engine;

/// <summary>
/// The physics of one runtime, on a Jitter2 world. Each fixed step of 0.02 s:
///   1. structural changes (bodies, colliders, wheels, joints added, removed, enabled, disabled, re-parented)
///   2. transforms moved by game code become teleports; moved static colliders follow
///   3. gathered forces, drag and kinematic targets turn into velocities
///   4. two Jitter2 steps of 0.01 s (its documented limit is 1/60 s); wheels push before each. With
///      <see cref="DetectEverySubstep"/> off it is one step with two solver substeps instead: contacts are then
///      searched once per fixed step, which is cheaper but lets fast bodies sink further into what they hit.
///   5. poses go back into the transforms (not counted as teleports next time)
///   6. trigger overlaps, then contact and trigger callbacks (enter, stay, exit) to both parties
/// </summary>
public sealed partial class PhysicsWorld : EngineSystem, IDisposable
{
    /// <summary>Solver substeps per fixed step; each is 0.01 s, inside Jitter2's documented 1/60 s.</summary>
    public const int SubSteps = 2;

    private readonly World world;
    private readonly List<RigidBody> bodies = new();
    private readonly List<Collider> colliders = new();
    private readonly List<WheelCollider> wheels = new();
    private readonly List<Joint> joints = new();
    private readonly HashSet<Collider> dirtyColliders = new();
    private readonly HashSet<RigidBody> dirtyBodies = new();
    private readonly List<Collider> dirtyColliderScratch = new();
    private readonly List<RigidBody> dirtyBodyScratch = new();
    private readonly Dictionary<ulong, Collider> shapeOwners = new();
    private readonly List<Collider> movedColliders = new();
    private readonly List<RigidBody> stepBodies = new();
    private readonly List<WheelCollider> movedWheels = new();
    private readonly uint[] layerMasks = new uint[32];
    private readonly HashSet<long> ignoredPairs = new();
    private bool ownershipDirty;
    private bool depthDirty;
    private bool jointsDirty;
    private int nextId;
    private int movingColliders;
    private int threads = 1;
    private static readonly ReaderWriterLockSlim WorkerPoolLock = new();
    private bool disposed;
    private Vector3 gravity = new(0f, -9.81f, 0f);

    public PhysicsWorld()
    {
        world = new World
        {
            SubstepCount = 1,
            BroadPhaseFilter = new LayerFilter(this),
        };
        world.NarrowPhaseFilter = new ContactOffsetFilter(world.NarrowPhaseFilter);
        world.Gravity = gravity.ToJ();
        world.PreStep += OnPreStep;
        world.PreSubStep += OnPreSubStep;
        world.IslandDeactivated += OnIslandDeactivated;
        world.IslandActivated += OnIslandActivated;
        onBeginCollide = OnBeginCollide;
        onEndCollide = OnEndCollide;
        Array.Fill(layerMasks, ~0u);
        InitQueries();
    }

    ~PhysicsWorld()
    {
        // The Jitter2 world holds unmanaged buffers and has no finalizer of its own.
        if (!disposed)
        {
            world.Dispose();
        }
    }

    public Vector3 Gravity
    {
        get => gravity;
        set
        {
            if (!JitterConvert.IsFinite(value))
            {
                Runtime?.Log.Write(LogLevel.Warning, $"Physics.Gravity = {value} ignored, it needs a finite vector");
                return;
            }

            gravity = value;
            world.Gravity = value.ToJ();
        }
    }

    /// <summary>
    /// On (the default): two Jitter2 steps of 0.01 s per fixed step, contacts searched at 100 Hz. Off: one step with
    /// two solver substeps, contacts searched at 50 Hz, for about half the collision cost.
    /// </summary>
    public bool DetectEverySubstep
    {
        get => world.SubstepCount == 1;
        set => world.SubstepCount = value ? 1 : SubSteps;
    }

    /// <summary>
    /// Threads a step may use: 1 (the default) steps on the calling thread, so runs repeat bit for bit; more lets
    /// Jitter2 spread its contact search and solver over its worker threads, whose order varies from run to run. The
    /// worker pool is one per process: worlds stepping on it take turns, the last one's count holds.
    /// </summary>
    public int Threads
    {
        get => threads;
        set
        {
            var n = Math.Clamp(value, 1, Math.Max(1, Environment.ProcessorCount));
            if (n != value)
            {
                Runtime?.Log.Write(LogLevel.Warning, $"Physics.Threads = {value} taken as {n} (1 to the processor count)");
            }

            threads = n;
        }
    }

    /// <summary>Whether a step runs on more than one thread; setting it on takes <see cref="SuggestedThreads"/>.</summary>
    public bool AllowMultithreading
    {
        get => threads > 1;
        set => Threads = value ? SuggestedThreads : 1;
    }

    /// <summary>Threads for a world that need not repeat bit for bit (the window): up to 8, leaving one processor free.</summary>
    public static int SuggestedThreads => Math.Clamp(Environment.ProcessorCount - 1, 1, 8);

    /// <summary>Lets resting bodies sleep (default on).</summary>
    public bool AllowSleeping
    {
        get => world.AllowDeactivation;
        set => world.AllowDeactivation = value;
    }

    /// <summary>
    /// Checks every collider, wheel and body each step instead of only what game code moved and what is awake: the
    /// slow way, kept to prove the two give the same simulation.
    /// </summary>
    internal bool ScanEverything { get; set; }

    /// <summary>Fixed steps simulated so far in this world.</summary>
    public long StepCount { get; private set; }

    public int BodyCount => bodies.Count;

    public int ColliderCount => colliders.Count;

    internal World Jitter => world;

    internal List<RigidBodyShape> ShapeScratch { get; } = new();

    public override void FixedStep(float step)
    {
        if (disposed)
        {
            return;
        }

        Sync();
        SyncMovedTransforms();
        if (bodies.Count == 0 && wheels.Count == 0 && movingColliders == 0 && triggerPairs.Count == 0 && contactPairs.Count == 0)
        {
            return;
        }

        StepCount++;
        PrepareBodies(step);
        PrepareWheels();
        var worldSteps = DetectEverySubstep ? SubSteps : 1;
        var multithreaded = threads > 1;
        for (var i = 0; i < worldSteps; i++)
        {
            if (multithreaded)
            {
                StepOnWorkers(step / worldSteps);
            }
            else
            {
                // Once the worker pool exists, even a one-thread step parks its workers, which must not cross
                // another world's step on them or change of their count; one-thread steps run side by side.
                WorkerPoolLock.EnterReadLock();
                try
                {
                    world.Step(step / worldSteps, false);
                }
                finally
                {
                    WorkerPoolLock.ExitReadLock();
                }
            }

            for (var b = 0; b < stepBodies.Count; b++)
            {
                stepBodies[b].AfterWorldStep();
            }

            CheckJointBreaks(step / SubSteps);
            GatherContacts(i == worldSteps - 1, SubSteps / worldSteps);
        }

        WriteBack();
        DetectTriggers();
        FinishContacts();
        DeliverEvents();
    }

    /// <summary>
    /// Jitter2's worker pool is one per process and serves one step at a time, so worlds take turns at it; changing its
    /// thread count waits for the workers to stop, which a step elsewhere must not interrupt.
    /// </summary>
    private void StepOnWorkers(float dt)
    {
        WorkerPoolLock.EnterWriteLock();
        try
        {
            var pool = Jitter2.Parallelization.ThreadPool.Instance;
            if (pool.ThreadCount != threads)
            {
                pool.ChangeThreadCount(threads);
            }

            world.Step(dt, true);
        }
        finally
        {
            WorkerPoolLock.ExitWriteLock();
        }
    }

    public override void SceneUnloaded()
    {
        for (var i = colliders.Count - 1; i >= 0; i--)
        {
            Unregister(colliders[i]);
        }

        for (var i = bodies.Count - 1; i >= 0; i--)
        {
            Unregister(bodies[i]);
        }

        for (var i = wheels.Count - 1; i >= 0; i--)
        {
            Unregister(wheels[i]);
        }

        for (var i = joints.Count - 1; i >= 0; i--)
        {
            Unregister(joints[i]);
        }

        ClearPairs();
        ignoredPairs.Clear();
        dirtyBodies.Clear();
        dirtyColliders.Clear();
        shapeOwners.Clear();
        world.Clear();
        MarkContactIndexStale();
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        world.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Pushes moved transforms into the simulation now, so queries see them before the next step.</summary>
    public void SyncTransforms()
    {
        Sync();
        SyncMovedTransforms();
        for (var i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (b.Body is not null && b.Transform.Version != b.WrittenVersion)
            {
                b.Teleport(b.Transform.Position, b.Transform.Rotation);
                b.RecordVersions();
            }
        }
    }

    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        if ((uint)a > 31 || (uint)b > 31)
        {
            Runtime?.Log.Write(LogLevel.Warning, $"IgnoreLayerCollision({a}, {b}) ignored: layers run from 0 to 31");
            return;
        }

        if (ignore)
        {
            layerMasks[a] &= ~(1u << b);
            layerMasks[b] &= ~(1u << a);
        }
        else
        {
            layerMasks[a] |= 1u << b;
            layerMasks[b] |= 1u << a;
        }
    }

    public bool GetIgnoreLayerCollision(int a, int b) => (uint)a <= 31 && (uint)b <= 31 && (layerMasks[a] & (1u << b)) == 0;

    /// <summary>The layers that layer <paramref name="layer"/> collides with, as a mask.</summary>
    public int GetLayerCollisionMask(int layer) => (uint)layer <= 31 ? (int)layerMasks[layer] : 0;

    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        var key = PairKeyOf(a, b);
        if (ignore)
        {
            ignoredPairs.Add(key);
        }
        else
        {
            ignoredPairs.Remove(key);
        }
    }

    public bool GetIgnoreCollision(Collider a, Collider b) => ignoredPairs.Count > 0 && ignoredPairs.Contains(PairKeyOf(a, b));

    internal bool LayersCollide(int a, int b) => (layerMasks[a] & (1u << b)) != 0;

    /// <summary>Whether two colliders may touch at all: layers, ignored pairs, switched-off bodies.</summary>
    internal bool MayCollide(Collider a, Collider b)
    {
        if (a.Owner is { DetectCollisions: false } || b.Owner is { DetectCollisions: false })
        {
            return false;
        }

        if (!LayersCollide(a.SceneObject.Layer, b.SceneObject.Layer))
        {
            return false;
        }

        return ignoredPairs.Count == 0 || !ignoredPairs.Contains(PairKeyOf(a, b));
    }

    private static long PairKeyOf(Collider a, Collider b)
    {
        // Ids come from the component, so an ignored pair survives re-registration.
        var x = a.Id;
        var y = b.Id;
        return x < y ? (x << 32) ^ y : (y << 32) ^ x;
    }

    /// <summary>Rejects contact pairs before the narrow phase: triggers make no contacts, and the layer matrix applies.</summary>
    private sealed class LayerFilter : IBroadPhaseFilter
    {
        private readonly PhysicsWorld owner;

        public LayerFilter(PhysicsWorld owner) => this.owner = owner;

        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            if (proxyA is not IColliderShape a || proxyB is not IColliderShape b)
            {
                return true;
            }

            var ca = a.Collider;
            var cb = b.Collider;
            if (ca.IsTrigger || cb.IsTrigger || !owner.MayCollide(ca, cb))
            {
                return false;
            }

            return !owner.Joined((proxyA as Jitter2.Collision.Shapes.RigidBodyShape)?.RigidBody, (proxyB as Jitter2.Collision.Shapes.RigidBodyShape)?.RigidBody);
        }
    }
}
