/*
 * Exercises scene lookup, destruction, scene loading and transforms, mostly through the static
 * SceneObject and Scenes calls, against a TestRuntime that is current for the length of the test.
 * The usual pattern is to ask for a change, check that nothing has moved yet, step a frame and
 * check again, because destroys and scene loads are carried out at the end of a frame. Finds by
 * name, tag or type must skip inactive objects, while path lookups on a transform must not.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.Core;

public class FindAndDestroyTests
{
    [Fact]
    public void FindTakesRootsInCreationOrderAndEachSubtreeDepthFirst()
    {
        using var t = new TestRuntime();
        var a = new SceneObject("a");
        var a1 = new SceneObject("x");
        a1.Transform.SetParent(a.Transform);
        var a1b = new SceneObject("y");
        a1b.Transform.SetParent(a1.Transform);
        var a2 = new SceneObject("y");
        a2.Transform.SetParent(a.Transform);
        var b = new SceneObject("x");

        // The walk is a, a1, a1b, a2, b. Going depth first makes a1b the first "y", ahead of a2,
        // although a2 sits one level higher.
        Assert.Same(a1, SceneObject.Find("x"));
        Assert.Same(a1b, SceneObject.Find("y"));
        Assert.Equal(new[] { a1, b }, SceneObject.FindAll("x"));

        // An object unparented later keeps its place among the roots by creation order.
        a1.Transform.SetParent(null);
        Assert.Equal(new[] { a, a1, b }, t.Runtime.Roots);

        // a1b was not switched off itself, but it hangs under a1 and so drops out of the finds
        // too. The next matches are then b and a2.
        a1.SetActive(false);
        Assert.Same(b, SceneObject.Find("x"));
        Assert.Same(a2, SceneObject.Find("y"));
    }

    [Fact]
    public void DestroyedObjectsStayReadableUntilTheFrameEnds()
    {
        using var t = new TestRuntime();
        var o = new SceneObject("target");
        var child = new SceneObject("inner");
        child.Transform.SetParent(o.Transform);
        t.Probe(child, "inner");

        SceneObject.Destroy(o);
        // Destroy only queues the removal, so before the frame ends the object is neither flagged
        // as destroyed nor missing from finds.
        Assert.False(o.IsDestroyed);
        Assert.Same(o, SceneObject.Find("target"));

        t.Frame();
        Assert.True(o.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.Null(SceneObject.Find("target"));
        Assert.Null(SceneObject.Find("inner"));
        Assert.Contains("inner.OnDestroy", t.Journal);

        // Destroying again, or destroying nothing, does nothing.
        SceneObject.Destroy(o);
        SceneObject.Destroy(null);
        t.Frame();
    }

    [Fact]
    public void DelayedDestroyWaitsInGameTime()
    {
        using var t = new TestRuntime();
        var o = new SceneObject("later");
        SceneObject.Destroy(o, 0.5f);
        // Twenty frames of 0.02 make 0.4 seconds, short of the 0.5 delay. The 100 frames at scale
        // zero add nothing, and six more at scale one bring the total to 0.52.
        t.Runtime.Frames(20, 0.02f);
        Assert.False(o.IsDestroyed);
        t.Runtime.Time.Scale = 0f;
        t.Runtime.Frames(100, 0.02f);
        Assert.False(o.IsDestroyed);
        t.Runtime.Time.Scale = 1f;
        t.Runtime.Frames(6, 0.02f);
        Assert.True(o.IsDestroyed);
    }

    [Fact]
    public void DestroyingAComponentLeavesTheObject()
    {
        using var t = new TestRuntime();
        var o = new SceneObject("o");
        var p = o.AddComponent<Probe>();
        SceneObject.Destroy(p);
        // A component follows the same rule as an object: it stays attached until the frame ends.
        Assert.Same(p, o.GetComponent<Probe>());
        t.Frame();
        Assert.Null(o.GetComponent<Probe>());
        Assert.False(o.IsDestroyed);
    }

    [Fact]
    public void TagAndTypeFindsSkipInactiveObjects()
    {
        using var t = new TestRuntime();
        var hidden = new SceneObject("h") { Tag = "player" };
        hidden.AddComponent<Probe>();
        // The hidden object is created first, so it would win each single find below if inactive
        // objects counted.
        hidden.SetActive(false);
        var shown = new SceneObject("s") { Tag = "player" };
        var probe = shown.AddComponent<Probe>();

        Assert.Same(shown, SceneObject.FindWithTag("player"));
        Assert.Single(SceneObject.FindAllWithTag("player"));
        Assert.Same(probe, SceneObject.FindObjectOfType<Probe>());
        Assert.Single(SceneObject.FindObjectsOfType<Probe>());
        Assert.Null(SceneObject.FindWithTag("police"));
    }

    [Fact]
    public void ATagScanIntoAKeptListMatchesTheFindOrderAndAllocatesNothing()
    {
        using var t = new TestRuntime();
        var a = new SceneObject("a") { Tag = "player" };
        var child = new SceneObject("c") { Tag = "player" };
        child.Transform.SetParent(a.Transform);
        new SceneObject("x");
        var b = new SceneObject("b") { Tag = "player" };
        // The list starts with a stale entry. It can equal [a, child, b] afterwards only if the
        // call empties it before filling it.
        var kept = new List<SceneObject> { b };
        SceneObject.FindAllWithTag("player", kept);
        Assert.Equal(SceneObject.FindAllWithTag("player"), kept);
        Assert.Equal([a, child, b], kept);
        // The list has already held these three entries, so the repeated scan has no need to grow
        // it.
        Assert.Equal(0, Allocations.Of(() => SceneObject.FindAllWithTag("player", kept)));
    }

    [Fact]
    public void SceneLoadHappensAtTheEndOfTheFrameAndNothingOutlivesIt()
    {
        using var t = new TestRuntime();
        t.Runtime.SceneCatalog.Register(0, "garage", () => new SceneObject("garageThing"));
        t.Runtime.SceneCatalog.Register(1, "ride", () => new SceneObject("rideThing"));
        t.Runtime.LoadSceneNow("garage");
        var old = SceneObject.Find("garageThing")!;

        // The load is only noted here. The old object and index 0 stay in force until the frame
        // has run.
        Scenes.Load(1);
        Assert.Same(old, SceneObject.Find("garageThing"));
        Assert.Equal(0, Scenes.ActiveIndex);
        t.Frame();
        Assert.True(old.IsDestroyed);
        Assert.NotNull(SceneObject.Find("rideThing"));
        Assert.Equal("ride", Scenes.ActiveName);

        // An unknown name is reported by the call itself, with no frame in between.
        Scenes.Load("nowhere");
        Assert.True(t.Runtime.Log.Contains("no scene nowhere"));
    }

    [Fact]
    public void WithDrawBeforeSceneLoadTheAskingFrameEndsOnTheOldSceneAndTheNextOneLoads()
    {
        using var t = new TestRuntime();
        // With this set, a load asked for during a frame is carried out in the following one, so
        // the first Frame below must leave the garage scene alive.
        t.Runtime.DrawBeforeSceneLoad = true;
        t.Runtime.SceneCatalog.Register(0, "garage", () => new SceneObject("garageThing").AddComponent<LoadsRideOnUpdate>());
        t.Runtime.SceneCatalog.Register(1, "ride", () => new SceneObject("rideThing"));
        t.Runtime.LoadSceneNow("garage");
        var old = SceneObject.Find("garageThing")!;

        t.Frame();
        Assert.False(old.IsDestroyed, "the frame that asked for the load is drawn on the old scene");
        Assert.Equal(0, Scenes.ActiveIndex);
        t.Frame();
        Assert.True(old.IsDestroyed);
        Assert.Equal("ride", Scenes.ActiveName);
        var ride = SceneObject.Find("rideThing")!;
        // One more frame shows that the request was used up. If it were still pending, the ride
        // scene would be loaded again and this object destroyed.
        t.Frame();
        Assert.False(ride.IsDestroyed);
    }

    [Fact]
    public void TransformsComposeParentTimesLocal()
    {
        using var t = new TestRuntime();
        var parent = new SceneObject("p");
        parent.Transform.Position = new Vector3(1, 2, 3);
        // A quarter turn about Y carries +Z onto +X. The child's local (0, 0, 1) becomes (1, 0,
        // 0), and adding the parent's (1, 2, 3) gives (2, 2, 3).
        parent.Transform.Rotation = Rot.AngleAxis(90, Vector3.UnitY);
        var child = new SceneObject("c");
        child.Transform.SetParent(parent.Transform, keepWorld: false);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        AssertClose(new Vector3(2, 2, 3), child.Transform.Position);
        AssertClose(new Vector3(1, 0, 0), child.Transform.Forward);

        parent.Transform.Position = Vector3.Zero;
        AssertClose(new Vector3(1, 0, 0), child.Transform.Position);

        // Keeping the world pose means the local values must take over what the parent
        // contributed, so position and direction read the same after the parent is gone.
        child.Transform.SetParent(null, keepWorld: true);
        AssertClose(new Vector3(1, 0, 0), child.Transform.Position);
        AssertClose(new Vector3(1, 0, 0), child.Transform.Forward);
        Assert.Same(child.Transform, child.Transform.Root);
    }

    [Fact]
    public void TransformFindFollowsPathsAndIncludesInactiveChildren()
    {
        using var t = new TestRuntime();
        var root = new SceneObject("root");
        var a = new SceneObject("a");
        a.Transform.SetParent(root.Transform);
        var b = new SceneObject("b");
        b.Transform.SetParent(a.Transform);
        b.SetActive(false);
        // Find needs the path from root step by step, while FindDeep reaches b by its bare name
        // two levels down.
        Assert.Same(b.Transform, root.Transform.Find("a/b"));
        Assert.Null(root.Transform.Find("a/c"));
        Assert.Same(b.Transform, root.Transform.FindDeep("b"));
    }

    /// <summary>
    /// Compares with a tolerance, because rotating by a quaternion leaves small float errors that
    /// an exact comparison would reject.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// Raises the load request from inside a frame, which the DrawBeforeSceneLoad test needs;
    /// calling Scenes.Load between frames would not show which frame it belongs to.
    /// </summary>
    private sealed class LoadsRideOnUpdate : Behaviour
    {
        protected internal override void Update() => Scenes.Load(1);
    }
}
