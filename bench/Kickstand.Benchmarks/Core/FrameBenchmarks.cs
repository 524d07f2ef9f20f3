/*
 * Times a whole frame and a lookup by name on one scene of 5 000 objects. Setup registers the
 * scene's builder, loads it and runs ten frames, so start-up work stays out of the results. The
 * callbacks in EmptySteps do nothing, which leaves the engine's own cost of stepping them.
 */
using BenchmarkDotNet.Attributes;
using Kickstand.Engine;

namespace Kickstand.Benchmarks.Core;

/// <summary>A frame of 5 000 active objects with empty step callbacks, one fixed step per frame; and Find over them.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private Runtime runtime = null!;

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime();
        runtime.Log.Sink = null;
        using var scope = runtime.MakeCurrent();
        runtime.SceneCatalog.Register(0, "bench", () =>
        {
            for (var i = 0; i < 5000; i++)
            {
                new SceneObject("o" + i).AddComponent<EmptySteps>();
            }

            // Created after the 5 000 others, so a search in creation order reaches it last.
            new SceneObject("needle");
        });
        runtime.LoadSceneNow("bench");
        runtime.Frames(10, TimeState.FixedStep);
    }

    [Benchmark]
    public void FrameOf5000Objects() => runtime.Frame(TimeState.FixedStep);

    [Benchmark]
    public SceneObject? FindLastOf5000()
    {
        using var scope = runtime.MakeCurrent();
        return SceneObject.Find("needle");
    }

    private sealed class EmptySteps : Behaviour
    {
        protected override void FixedUpdate()
        {
        }

        protected override void Update()
        {
        }

        protected override void LateUpdate()
        {
        }
    }
}
