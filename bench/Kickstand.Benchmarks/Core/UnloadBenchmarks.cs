#if BASELINE
extern alias baseline;
#endif
using BenchmarkDotNet.Attributes;
using Kickstand.Engine;

namespace Kickstand.Benchmarks.Core;

/// <summary>
/// Unloading a scene of objects that each carry step callbacks (every object leaves the step lists). Built with a
/// baseline engine (see Program.cs) the same case runs on it too.
/// </summary>
[MemoryDiagnoser]
public class UnloadBenchmarks
{
    private Runtime unloadRuntime = null!;

    [Params(2500, 20000)]
    public int Objects { get; set; }

    [IterationSetup(Targets = [nameof(Unload)])]
    public void LoadScene() => unloadRuntime = Scene(Objects, 0);

    [IterationCleanup(Targets = [nameof(Unload)])]
    public void DropScene() => unloadRuntime.Dispose();

    [Benchmark]
    public void Unload()
    {
        using var scope = unloadRuntime.MakeCurrent();
        unloadRuntime.LoadSceneNow("empty");
    }

    /// <summary>A scene of n objects with all three step callbacks; with destroyEvery k, every k-th goes again.</summary>
    internal static Runtime Scene(int n, int destroyEvery)
    {
        var runtime = new Runtime();
        runtime.Log.Sink = null;
        using var scope = runtime.MakeCurrent();
        var made = new List<SceneObject>(n);
        runtime.SceneCatalog.Register(0, "bench", () =>
        {
            for (var i = 0; i < n; i++)
            {
                made.Add(new SceneObject("o"));
                made[^1].AddComponent<EmptySteps>();
            }
        });
        runtime.SceneCatalog.Register(1, "empty", () => { });
        runtime.LoadSceneNow("bench");
        runtime.Frames(2, TimeState.FixedStep);
        if (destroyEvery > 0)
        {
            for (var i = 0; i < made.Count; i += destroyEvery)
            {
                SceneObject.Destroy(made[i]);
            }

            runtime.Frames(2, TimeState.FixedStep);
        }

        return runtime;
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

#if BASELINE
    private baseline::Kickstand.Engine.Runtime baselineUnload = null!;

    [IterationSetup(Targets = [nameof(UnloadBaseline)])]
    public void LoadBaselineScene() => baselineUnload = BaselineScene(Objects, 0);

    [IterationCleanup(Targets = [nameof(UnloadBaseline)])]
    public void DropBaselineScene() => baselineUnload.Dispose();

    [Benchmark]
    public void UnloadBaseline()
    {
        using var scope = baselineUnload.MakeCurrent();
        baselineUnload.LoadSceneNow("empty");
    }

    internal static baseline::Kickstand.Engine.Runtime BaselineScene(int n, int destroyEvery)
    {
        var runtime = new baseline::Kickstand.Engine.Runtime();
        runtime.Log.Sink = null;
        using var scope = runtime.MakeCurrent();
        var made = new List<baseline::Kickstand.Engine.SceneObject>(n);
        runtime.SceneCatalog.Register(0, "bench", () =>
        {
            for (var i = 0; i < n; i++)
            {
                made.Add(new baseline::Kickstand.Engine.SceneObject("o"));
                made[^1].AddComponent<BaselineEmptySteps>();
            }
        });
        runtime.SceneCatalog.Register(1, "empty", () => { });
        runtime.LoadSceneNow("bench");
        runtime.Frames(2, baseline::Kickstand.Engine.TimeState.FixedStep);
        if (destroyEvery > 0)
        {
            for (var i = 0; i < made.Count; i += destroyEvery)
            {
                baseline::Kickstand.Engine.SceneObject.Destroy(made[i]);
            }

            runtime.Frames(2, baseline::Kickstand.Engine.TimeState.FixedStep);
        }

        return runtime;
    }

    private sealed class BaselineEmptySteps : baseline::Kickstand.Engine.Behaviour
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
#endif
}
