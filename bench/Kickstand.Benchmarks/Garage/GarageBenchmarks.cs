/*
 * Times garage work on three separate runtimes, so that changing bikes or dragging cannot disturb
 * the idle baseline. Garage builds each one the same way and runs 120 frames before it is used.
 * ModelButtonRebuild and Laskegarage share the rebuild runtime, through components that Setup
 * looks up once.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Benchmarks.Garage;

/// <summary>
/// The garage (scene 0): a model-button rebuild with the frame that removes the old bike, the garage counter over all
/// 2160 bought-stage keys, an idle frame and a frame with a finger dragging in the turn region.
/// </summary>
[MemoryDiagnoser]
public class GarageBenchmarks
{
    private Runtime rebuild = null!;
    private Runtime idle = null!;
    private Runtime drag = null!;
    private garagepower counter = null!;
    private rendercamera garage = null!;
    private float x = 20f;

    [GlobalSetup]
    public void Setup()
    {
        rebuild = Garage();
        idle = Garage();
        drag = Garage();
        using (rebuild.MakeCurrent())
        {
            garage = SceneObject.Find(rendercamera.ObjectName)!.GetComponent<rendercamera>()!;
            counter = SceneObject.Find("garagepower")!.GetComponent<garagepower>()!;
        }

        using (drag.MakeCurrent())
        {
            // Puts the finger down before measuring, so DragFrame continues a press instead of
            // starting one.
            drag.Input.SetPointer(0, new Vector2(x, 60f), true);
            drag.Frame(TimeState.FixedStep);
        }
    }

    private static Runtime Garage()
    {
        var runtime = new Runtime();
        runtime.Log.Sink = null;
        GameSetup.Register(runtime);
        // Settings are written before the scene loads, so its start-up code can already read them.
        runtime.Settings.SetInt("newplayergarages", 1);
        runtime.Settings.SetInt("firstmoped", 3);
        runtime.LoadSceneNow("0");
        runtime.Frames(120, TimeState.FixedStep);
        return runtime;
    }

    [Benchmark]
    public void ModelButtonRebuild()
    {
        using var scope = rebuild.MakeCurrent();
        garage.nextmopo();
        rebuild.Frame(TimeState.FixedStep);
    }

    [Benchmark]
    public void Laskegarage()
    {
        using var scope = rebuild.MakeCurrent();
        counter.laskegarage();
    }

    [Benchmark(Baseline = true)]
    public void IdleFrame() => idle.Frame(TimeState.FixedStep);

    [Benchmark]
    public void DragFrame()
    {
        // Moves 1 per call up to 201, then jumps back to 20 with the finger still down, so the
        // pointer changes position on every call.
        x = x > 200f ? 20f : x + 1f;
        drag.Input.SetPointer(0, new Vector2(x, 60f), true);
        drag.Frame(TimeState.FixedStep);
    }
}
