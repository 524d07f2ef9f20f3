/*
 * Covers work that a runtime carries out later or by name: timed calls to a method, messages to
 * the behaviours of an object, and actions posted from another thread. Probes write what they
 * receive to the journal of the TestRuntime, and the tests step frames of known length and then
 * count entries. Nothing here waits for real time, since delays run on the frame times passed in.
 */
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.Core;

public class TimedCallTests
{
    [Fact]
    public void InvokeRunsOnceAfterItsDelayInGameTime()
    {
        using var t = new TestRuntime();
        var p = t.Probe(new SceneObject("o"), "P");
        p.Invoke("Ping", 0.1f);
        Assert.True(p.IsInvoking("Ping"));
        // Four frames make 0.08 s, short of the 0.1 s delay; two more reach 0.12 s.
        t.Runtime.Frames(4, 0.02f);
        Assert.DoesNotContain("P.Ping", t.Journal);
        t.Runtime.Frames(2, 0.02f);
        Assert.Single(t.Journal, "P.Ping");
        t.Runtime.Frames(20, 0.02f);
        Assert.Single(t.Journal, "P.Ping");
        Assert.False(p.IsInvoking());
    }

    [Fact]
    public void RepeatingCallsRunOnWhileDisabledOrInactiveAndEndByCancel()
    {
        using var t = new TestRuntime();
        var o = new SceneObject("o");
        var p = t.Probe(o, "P");
        p.InvokeRepeating("Ping", 0f, 0.1f);
        p.Enabled = false;
        o.SetActive(false);
        t.Runtime.Frames(50, 0.02f);
        var calls = t.Journal.Count(e => e == "P.Ping");
        // One second at 0.1 s intervals gives ten calls, and the zero delay can add one at the
        // start. The range leaves room for float rounding.
        Assert.InRange(calls, 10, 11);

        p.CancelInvoke("Ping");
        t.Runtime.Frames(50, 0.02f);
        Assert.Equal(calls, t.Journal.Count(e => e == "P.Ping"));
    }

    [Fact]
    public void DestructionEndsTimedCalls()
    {
        using var t = new TestRuntime();
        var o = new SceneObject("o");
        var p = t.Probe(o, "P");
        p.InvokeRepeating("Ping", 0f, 0.02f);
        t.Runtime.Frames(3, 0.02f);
        SceneObject.Destroy(o);
        // The count is taken only after the frame that follows Destroy, so a last call within that
        // frame would be accepted.
        t.Runtime.Frames(1, 0.02f);
        var calls = t.Journal.Count(e => e == "P.Ping");
        t.Runtime.Frames(10, 0.02f);
        Assert.Equal(calls, t.Journal.Count(e => e == "P.Ping"));
    }

    [Fact]
    public void AMissingMethodIsLoggedAndNothingIsScheduled()
    {
        using var t = new TestRuntime();
        var p = t.Probe(new SceneObject("o"), "P");
        p.Invoke("Pong", 0f);
        Assert.False(p.IsInvoking());
        Assert.True(t.Runtime.Log.Contains("no method named 'Pong'"));
    }

    [Fact]
    public void SendMessageReachesEveryBehaviourAndToleratesNoReceiver()
    {
        using var t = new TestRuntime();
        var o = new SceneObject("o");
        t.Probe(o, "A");
        t.Probe(o, "B");
        o.SendMessage("PingWith", 7);
        o.SendMessage("NobodyListens");
        // The filter leaves out other journal entries; the rest must follow the order in which the
        // probes were added.
        Assert.Equal(new[] { "A.Ping7", "B.Ping7" }, t.Journal.Where(e => e.Contains("Ping")));
    }

    [Fact]
    public void DispatchedWorkRunsOnTheMainThreadAtTheNextFrame()
    {
        using var t = new TestRuntime();
        var mainThread = Environment.CurrentManagedThreadId;
        var ranOn = -1;
        var worker = new Thread(() => t.Runtime.Dispatch.Post(() => ranOn = Environment.CurrentManagedThreadId));
        worker.Start();
        // After Join the post has surely been made, so the -1 below shows that posting alone runs
        // nothing.
        worker.Join();
        Assert.Equal(-1, ranOn);
        t.Frame();
        Assert.Equal(mainThread, ranOn);
    }
}
