/*
 * Pins the order in which a frame delivers callbacks: Start, then fixed steps, Update and
 * LateUpdate, with execution order sorting the behaviours inside a phase. Scenes are registered as
 * builders and loaded with LoadSceneNow, and the probes they create write each callback to the
 * TestRuntime's journal. The tests step frames and compare that journal, clearing it where only
 * later callbacks matter.
 */
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.Core;

public class FrameOrderTests
{
    /// <summary>
    /// Awake reaches the shared journal only because a scene load holds callbacks back while the
    /// builder runs. Label and journal are set after AddComponent returns, which would be too late
    /// for an Awake delivered at once.
    /// </summary>
    private static void BuildScene(TestRuntime t, params string[] labels)
    {
        t.Runtime.SceneCatalog.Register(0, "s", () =>
        {
            foreach (var label in labels)
            {
                t.Probe(new SceneObject(label), label);
            }
        });
        t.Runtime.LoadSceneNow("s");
    }

    [Fact]
    public void SceneLoadRunsEveryAwakeAndOnEnableBeforeAnyStart()
    {
        using var t = new TestRuntime();
        BuildScene(t, "A", "B");
        t.Frame(0.02f);
        Assert.Equal(
            new[] { "A.Awake", "A.OnEnable", "B.Awake", "B.OnEnable", "A.Start", "B.Start", "A.FixedUpdate", "B.FixedUpdate", "A.Update", "B.Update", "A.LateUpdate", "B.LateUpdate" },
            t.Journal);
    }

    /// <summary>
    /// A fixed step is 0.02 of scaled time: 0.04 at scale 0.5 adds 0.02 and gives one step, while
    /// 0.01 gives none. A full second would hold 50 steps but yields 16, so the catch-up of one
    /// long frame is limited.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 1f, 1)]
    [InlineData(0.04f, 1f, 2)]
    [InlineData(0.01f, 1f, 0)]
    [InlineData(0.04f, 0.5f, 1)]
    [InlineData(0.1f, 0f, 0)]
    [InlineData(1f, 1f, 16)]
    public void FixedStepsFollowTheScaledAccumulator(float dt, float scale, int expectedSteps)
    {
        using var t = new TestRuntime();
        BuildScene(t, "A");
        t.Runtime.Time.Scale = scale;
        t.Frame(dt);
        Assert.Equal(expectedSteps, t.Journal.Count(e => e == "A.FixedUpdate"));
        // Update does not depend on the accumulator: it runs once per frame, even at scale zero.
        Assert.Equal(1, t.Journal.Count(e => e == "A.Update"));
    }

    [Fact]
    public void ExecutionOrderSortsInsideAPhaseThenCreationOrder()
    {
        using var t = new TestRuntime();
        // The order is set per type. B is created between A and C but must run first, while A and
        // C share the default order and keep their creation order.
        t.Runtime.SetExecutionOrder(typeof(EarlyProbe), -10);
        t.Runtime.SceneCatalog.Register(0, "s", () =>
        {
            t.Probe(new SceneObject("A"), "A");
            t.Setup(new SceneObject("B").AddComponent<EarlyProbe>(), "B");
            t.Probe(new SceneObject("C"), "C");
        });
        t.Runtime.LoadSceneNow("s");
        t.Frame(0.01f);
        // The dot in the suffix matters: without it FixedUpdate and LateUpdate entries would match
        // as well.
        Assert.Equal(new[] { "B.Update", "A.Update", "C.Update" }, t.Journal.Where(e => e.EndsWith(".Update")));
        Assert.Equal(new[] { "B.Start", "A.Start", "C.Start" }, t.Journal.Where(e => e.EndsWith(".Start")));
    }

    [Fact]
    public void ObjectCreatedInUpdateStartsBeforeItsFirstFixedStep()
    {
        using var t = new TestRuntime();
        t.Runtime.SceneCatalog.Register(0, "s", () => t.Setup(new SceneObject("spawner").AddComponent<SpawnerProbe>(), "S"));
        t.Runtime.LoadSceneNow("s");
        // This frame is too short for a fixed step, so it only spawns the child in Update. The
        // next one brings the total to 0.03 and runs one step, which must come after the child's
        // Start.
        t.Frame(0.01f);
        t.Frame(0.02f);
        var child = t.Journal.Where(e => e.StartsWith("child.")).ToList();
        Assert.Equal(new[] { "child.Awake", "child.OnEnable", "child.Start" }, child.Take(3));
        Assert.True(child.IndexOf("child.Start") < child.IndexOf("child.FixedUpdate"));
        Assert.Single(child, "child.Start");
    }

    [Fact]
    public void InactiveObjectsAndDisabledBehavioursGetNoSteps()
    {
        using var t = new TestRuntime();
        Probe? b = null;
        SceneObject? c = null;
        t.Runtime.SceneCatalog.Register(0, "s", () =>
        {
            t.Probe(new SceneObject("A"), "A");
            b = t.Probe(new SceneObject("B"), "B");
            // Disabling a behaviour inside the builder still leaves it its Awake but no OnEnable.
            // Deactivating the whole object, as done for C, holds back Awake too.
            b.Enabled = false;
            c = new SceneObject("C");
            t.Probe(c, "C");
            c.SetActive(false);
        });
        t.Runtime.LoadSceneNow("s");
        t.Frame(0.02f);
        Assert.DoesNotContain(t.Journal, e => e.StartsWith("C."));
        Assert.Contains("B.Awake", t.Journal);
        Assert.DoesNotContain(t.Journal, e => e is "B.Start" or "B.Update" or "B.OnEnable");

        t.Journal.Clear();
        b!.Enabled = true;
        c!.SetActive(true);
        t.Frame(0.01f);
        // C receives its postponed Awake just before OnEnable. Both Starts come after both
        // activations, so enabling a behaviour does not start it on the spot.
        Assert.Equal(new[] { "B.OnEnable", "C.Awake", "C.OnEnable", "B.Start", "C.Start" }, t.Journal.Take(5));
    }

    [Fact]
    public void AThrowingUpdateIsLoggedWithNamesAndTheOthersRun()
    {
        using var t = new TestRuntime();
        t.Runtime.SceneCatalog.Register(0, "s", () =>
        {
            t.Probe(new SceneObject("first"), "A").ThrowInUpdate = true;
            t.Probe(new SceneObject("second"), "B");
        });
        t.Runtime.LoadSceneNow("s");
        t.Frame(0.01f);
        Assert.Contains("B.Update", t.Journal);
        // The exception costs A only the rest of that Update; its own LateUpdate still runs in the
        // same frame.
        Assert.Contains("A.LateUpdate", t.Journal);
        Assert.True(t.Runtime.Log.Contains("first (Probe).Update failed"));
    }

    [Fact]
    public void ChildrenFollowTheirParentsActivation()
    {
        using var t = new TestRuntime();
        SceneObject? parent = null;
        t.Runtime.SceneCatalog.Register(0, "s", () =>
        {
            parent = new SceneObject("parent");
            var child = new SceneObject("child");
            child.Transform.SetParent(parent.Transform);
            t.Probe(child, "child");
        });
        t.Runtime.LoadSceneNow("s");
        t.Frame(0.01f);
        parent!.SetActive(false);
        // Activation callbacks run inside SetActive, so the entry is there without another frame.
        Assert.Equal("child.OnDisable", t.Journal.Last());
        Assert.False(parent.Transform.GetChild(0).SceneObject.ActiveInHierarchy);
        t.Journal.Clear();
        t.Frame(0.01f);
        Assert.Empty(t.Journal);
        parent.SetActive(true);
        // Only OnEnable repeats on reactivation; a second Awake would make Single fail.
        Assert.Equal("child.OnEnable", t.Journal.Single());
    }

    /// <summary>
    /// Adds no behaviour; it exists so that an execution order can be set for its type without
    /// touching plain probes.
    /// </summary>
    private sealed class EarlyProbe : Probe
    {
    }

    private sealed class SpawnerProbe : Probe
    {
        /// <summary>
        /// Limits the spawner to one child. Otherwise the second frame would write more "child"
        /// entries into the journal.
        /// </summary>
        private bool spawned;

        protected internal override void Update()
        {
            base.Update();
            if (spawned)
            {
                return;
            }

            spawned = true;
            var o = new SceneObject("child");
            // On an active object Awake would run inside AddComponent, before journal and label
            // are set. Staying inactive until both are in place lets "child.Awake" reach the
            // shared journal.
            o.SetActive(false);
            var p = o.AddComponent<Probe>();
            p.Journal = Journal;
            p.Label = "child";
            o.SetActive(true);
        }
    }
}
