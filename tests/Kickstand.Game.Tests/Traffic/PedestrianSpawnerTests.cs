/*
 * Checks when the spawner may put a pooled walker on a node, how large the pool becomes and how
 * the walker is set down. Most scenes use one-node paths, so a placed walker has nowhere to go and
 * its active state tells whether an attempt succeeded. Tests add cameras, bodies or level
 * components through the fixture's extra callback, which runs once the spawner exists. The node's
 * own flags record a camera's view or a body in its cage, and the spawner respects them.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Traffic;

public class PedestrianSpawnerTests
{
    private static readonly Vector3 Far = new(50f, 0f, 50f);

    public static IEnumerable<object[]> DistanceRows =>
    [
        ["599.9 m is near", 599.9f, true],
        ["600 m is not", 600f, false],
    ];

    // A node straight along x from "spawnplace" (the reference until the bike is found at 2 s).
    [Theory]
    [MemberData(nameof(DistanceRows))]
    public void OnlyNodesStrictlyNearerThanSixHundredMetresTakePedestrians(string row, float distance, bool placed)
    {
        // Matches the position the fixture gives "spawnplace", so the row's distance is exactly
        // what the spawner measures.
        var place = new Vector3(0f, 0f, -30f);
        using var f = new PedestrianFixture([[place + new Vector3(distance, 0f, 0f)]]);
        // Stops before 2 s, while that object is still the reference point.
        f.Until(1f);
        Assert.True(placed == f.Walker().SceneObject.ActiveSelf, row);
    }

    [Fact]
    public void ANodeInACamerasViewNeverTakesOne()
    {
        // The camera stands 20 m back and 5 m up, looking straight at the node.
        using var f = new PedestrianFixture([[Far]], extra: () => TrafficHost.CameraAt(Far + new Vector3(0f, 5f, -20f), Far));
        f.Until(7f);
        Assert.False(f.Walker().SceneObject.ActiveSelf);
        Assert.True(f.Paths[0].nodelist[0].GetComponent<ESHumanNode>()!.DisableSpawn);
    }

    [Fact]
    public void ABodyInTheCageBlocksTheNodeAndTheFirstToLeaveFreesIt()
    {
        SceneObject? a = null;
        SceneObject? b = null;
        using var f = new PedestrianFixture([[Far]], extra: () =>
        {
            a = TrafficHost.Body("a", Far + new Vector3(2f, 1f, 0f));
            b = TrafficHost.Body("b", Far + new Vector3(-2f, 1f, 0f));
        });
        var node = f.Paths[0].nodelist[0].GetComponent<ESHumanNode>()!;
        f.Until(3f);
        Assert.False(node.CanSpawn);
        Assert.False(f.Walker().SceneObject.ActiveSelf);
        // Only the first body leaves. The flag is a plain switch and not a count, so this exit
        // frees the node although the second body is still inside.
        a!.Transform.Position = Far + new Vector3(30f, 1f, 0f);
        f.Until(3.1f);
        Assert.True(node.CanSpawn);
        f.Until(5f);
        Assert.True(f.Walker().SceneObject.ActiveSelf, "the flag frees the node with one body still inside");
    }

    [Fact]
    public void AttemptsPlaceNothingWhenEveryMemberIsActiveOrThereAreNoNodes()
    {
        // Three nodes for a pool of two leave one node free, so it is the lack of an inactive
        // member that stops later attempts.
        using (var f = new PedestrianFixture([[Far], [Far + new Vector3(20f, 0f, 0f)], [Far + new Vector3(40f, 0f, 0f)]], spawncount: 2))
        {
            f.Until(5f);
            Assert.All(f.Spawner.SpawnedHumans, h => Assert.True(h.SceneObject.ActiveSelf));
            var positions = f.Spawner.SpawnedHumans.Select(h => h.Position).ToArray();
            f.Until(9f);
            // An attempt that took an active walker would move it to another node, 20 m or more
            // away. Half a metre allows for settling on the ground.
            Assert.All(f.Spawner.SpawnedHumans.Zip(positions), p => Assert.True(Vector3.Distance(p.First.Position, p.Second) < 0.5f));
        }

        // The pool is still built without paths, but its member stays inactive because there is no
        // node to give it.
        using (var f = new PedestrianFixture([]))
        {
            f.Until(5f);
            Assert.Single(f.Spawner.SpawnedHumans);
            Assert.False(f.Walker().SceneObject.ActiveSelf);
            Assert.Empty(f.Spawner.SpawnPoints);
        }
    }

    /// <summary>Writes "spawncount" the way a level component does: at creation or in its start step, of a given order.</summary>
    private sealed class PoolSizeWriter : Behaviour
    {
        /// <summary>
        /// Picks which of the two life-cycle steps writes, so one component covers both early
        /// cases.
        /// </summary>
        public bool AtCreation;

        protected override void Awake()
        {
            if (AtCreation)
            {
                Write();
            }
        }

        protected override void Start()
        {
            if (!AtCreation)
            {
                Write();
            }
        }

        private static void Write() => SceneObject.Find(ESSpawnHuman.ObjectName)!.GetComponent<ESSpawnHuman>()!.spawncount = 5;
    }

    /// <summary>
    /// A type of its own because execution order is set per type: giving it a late order leaves
    /// PoolSizeWriter at the default.
    /// </summary>
    private sealed class LatePoolSizeWriter : Behaviour
    {
        protected override void Start() => SceneObject.Find(ESSpawnHuman.ObjectName)!.GetComponent<ESSpawnHuman>()!.spawncount = 5;
    }

    /// <summary>
    /// The spawner reads the count once, in its start step. A 5 written before that gives a pool of
    /// five, while one written afterwards leaves the fifty already made.
    /// </summary>
    [Theory]
    [InlineData("at creation", 0, 5)]
    [InlineData("in a default-order start step", 1, 5)]
    [InlineData("after the spawner's start step", 2, 50)]
    public void APoolSizeWrittenBeforeTheSpawnerStartsCounts(string row, int when, int expected)
    {
        using var f = new PedestrianFixture([[Far]], spawncount: 50, extra: () =>
        {
            var o = new SceneObject("levelcomponent");
            if (when == 2)
            {
                // Set before the component is added, so that its start step is queued behind the
                // spawner's.
                Runtime.Current.SetExecutionOrder(typeof(LatePoolSizeWriter), TrafficRegistration.BatchOrder);
                o.AddComponent<LatePoolSizeWriter>();
            }
            else
            {
                o.AddComponent<PoolSizeWriter>().AtCreation = when == 0;
            }
        });
        f.Until(0.1f);
        Assert.True(expected == f.Spawner.SpawnedHumans.Count, $"{row}: {f.Spawner.SpawnedHumans.Count}");
        var batch = SceneObject.FindObjectOfType<ES_AI_Multi_thread>()!;
        // The batch update must track as many walkers as the pool holds, whichever count won.
        Assert.Equal(expected, batch.pedestrainCtrls.Count);
    }

    [Fact]
    public void APedestrianIsPlacedHalfAMetreAboveTheNodeWithTheRotationItHad()
    {
        using var f = new PedestrianFixture([[Far]]);
        f.Until(0.1f);
        var walker = f.Walker();
        var held = Rot.Euler(0f, 77f, 0f);
        // Turned while still inactive in the pool, so that placing it must carry this rotation
        // over.
        walker.Transform.Rotation = held;
        Vector3? placed = null;
        Quaternion rotation = default;
        // Captures the first step on which the walker is active, before falling or turning can
        // change its pose.
        f.Until(0.6f, () =>
        {
            if (placed is null && walker.SceneObject.ActiveSelf)
            {
                placed = walker.Transform.Position;
                rotation = walker.Transform.Rotation;
            }
        });
        Assert.Same(f.Node(0, 0), walker.target);
        Assert.Equal(600f, walker.DistApartFromPlayer);
        Assert.Equal(f.Node(0, 0).Position + new Vector3(0f, 0.5f, 0f), placed);
        // A quaternion and its negative are the same rotation, hence the absolute value: near 1
        // means unchanged.
        Assert.InRange(MathF.Abs(Quaternion.Dot(held, rotation)), 0.9999f, 1.0001f);
    }
}
