/*
 * Covers sending a call by name to an object's behaviours, through a kept Message or a plain
 * string, and the scene version that tells when a find could answer differently. Probe's Ping and
 * PingWith are the receiving methods, while Other has neither, so sends must pass over it. A
 * Message may be shared between tests and threads, but its receivers belong to each test's own
 * runtime.
 */
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.Core;

public class MessageTests
{
    private static readonly Message Ping = new("Ping");
    private static readonly Message PingWith = new("PingWith");
    /// <summary>
    /// No behaviour in these tests has a method of this name, so sending it must quietly reach
    /// nobody.
    /// </summary>
    private static readonly Message Nobody = new("NobodyListens");

    [Fact]
    public void AKeptMessageReachesTheSameReceiversAsItsName()
    {
        using var t = new TestRuntime();
        var o = new SceneObject("o");
        t.Probe(o, "A");
        // Placed between the two probes to show that a component without the method does not stop
        // delivery to those after it.
        o.AddComponent<Other>();
        t.Probe(o, "B");

        o.SendMessage(PingWith, 7);
        o.SendMessage(Nobody);
        var kept = t.Journal.ToList();
        t.Journal.Clear();
        o.SendMessage("PingWith", 7);
        o.SendMessage("NobodyListens");

        Assert.Equal(new[] { "A.Ping7", "B.Ping7" }, kept);
        Assert.Equal(t.Journal, kept);
    }

    [Fact]
    public void InactiveOrDestroyedObjectsHearNothing()
    {
        using var t = new TestRuntime();
        var o = new SceneObject("o");
        t.Probe(o, "A");
        o.SetActive(false);
        o.SendMessage(Ping);
        o.SetActive(true);
        SceneObject.Destroy(o);
        // The destroy takes effect only when this frame ends; without it the second send would
        // meet an object that is not yet destroyed.
        t.Frame();
        o.SendMessage(Ping);
        Assert.DoesNotContain("A.Ping", t.Journal);
    }

    [Fact]
    public void SendingAKeptMessageAllocatesNothing()
    {
        using var t = new TestRuntime();
        var o = new SceneObject("o");
        t.Probe(o, "A").Journal = new List<string>(capacity: 10000);
        o.AddComponent<Other>();
        o.SendMessage(Ping);

        var bytes = Allocations.Of(() =>
        {
            for (var i = 0; i < 1000; i++)
            {
                // A heard Ping would build a journal string in the probe and be counted. With no
                // receiver, only the cost of sending is measured, and a thousand rounds expose
                // even a small allocation.
                o.SendMessage(Nobody);
            }
        });

        Assert.Equal(0, bytes);
    }

    [Fact]
    public void RuntimesOnManyThreadsShareOneMessage()
    {
        var message = new Message("Ping");
        var heard = new int[8];
        // Each worker creates its own runtime, so the Message is the only engine object they share
        // on purpose. Each iteration writes its own slot of heard, so the array needs no lock.
        Parallel.For(0, heard.Length, new ParallelOptions { MaxDegreeOfParallelism = 8 }, i =>
        {
            using var t = new TestRuntime();
            var o = new SceneObject("o");
            t.Probe(o, "A");
            o.AddComponent<Other>();
            for (var n = 0; n < 100; n++)
            {
                o.SendMessage(message);
            }

            heard[i] = t.Journal.Count(e => e == "A.Ping");
        });

        Assert.All(heard, h => Assert.Equal(100, h));
    }

    /// <summary>
    /// The flag says whether the version must move. The false rows leave names, tags, activity and
    /// the set of objects and components untouched, so no find could change its answer.
    /// </summary>
    public static TheoryData<string, bool> Changes => new()
    {
        { "make an object", true },
        { "destroy an object", true },
        { "rename", true },
        { "retag", true },
        { "deactivate", true },
        { "add a component", true },
        { "destroy a component", true },
        { "move", false },
        { "send a message", false },
        { "run a frame", false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void TheSceneVersionMovesWhenAFindCouldAnswerDifferently(string change, bool moves)
    {
        using var t = new TestRuntime();
        var o = new SceneObject("o");
        var p = t.Probe(o, "A");
        // Lets Start and other first-frame work pass before the version is read, so that only the
        // change under test can move it.
        t.Frame();
        var before = Scenes.Version;
        // "run a frame" has no case on purpose of the data: nothing matches, and the Frame call
        // after the switch is the whole change.
        switch (change)
        {
            case "make an object":
                _ = new SceneObject("n");
                break;
            case "destroy an object":
                SceneObject.Destroy(o);
                break;
            case "rename":
                o.Name = "renamed";
                break;
            case "retag":
                o.Tag = "Player";
                break;
            case "deactivate":
                o.SetActive(false);
                break;
            case "add a component":
                o.AddComponent<Other>();
                break;
            case "destroy a component":
                SceneObject.Destroy(p);
                break;
            case "move":
                o.Transform.Position = new System.Numerics.Vector3(1f, 2f, 3f);
                break;
            case "send a message":
                o.SendMessage(Ping);
                break;
        }

        // Destroys complete at the end of a frame, so the version is compared only after one has
        // run.
        t.Frame();
        Assert.Equal(moves, Scenes.Version != before);
    }

    private sealed class Other : Behaviour
    {
    }
}
