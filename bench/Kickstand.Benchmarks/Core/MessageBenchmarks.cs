/*
 * Compares two ways of sending one message to the same object, which Setup builds once. Listener
 * has the method that the message names; Silent has none and only adds a behaviour to pass over.
 */
using BenchmarkDotNet.Attributes;
using Kickstand.Engine;

namespace Kickstand.Benchmarks.Core;

/// <summary>A message to an object of three behaviours, one of which answers: sent by name beside a kept message.</summary>
[MemoryDiagnoser]
public class MessageBenchmarks
{
    /// <summary>
    /// The text must match the method name in Listener. Building it once keeps its construction out
    /// of the time of Kept.
    /// </summary>
    private static readonly Message Scrape = new("Scrape");
    private Runtime runtime = null!;
    private SceneObject target = null!;

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime();
        runtime.Log.Sink = null;
        using var scope = runtime.MakeCurrent();
        target = new SceneObject("sound1");
        target.AddComponent<AudioSource>();
        target.AddComponent<Silent>();
        target.AddComponent<Listener>();
    }

    [GlobalCleanup]
    public void Cleanup() => runtime.Dispose();

    [Benchmark(Baseline = true)]
    public void ByName() => target.SendMessage("Scrape");

    [Benchmark]
    public void Kept() => target.SendMessage(Scrape);

    private sealed class Silent : Behaviour
    {
    }

    private sealed class Listener : Behaviour
    {
        /// <summary>
        /// Gives the handler a small effect; nothing resets it between calls.
        /// </summary>
        public int Heard;

        public void Scrape() => Heard++;
    }
}
