using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Traffic;

/// <summary>
/// A headless runtime with the traffic world's registrations and a small scene built by the test (the builder runs
/// as a scene, so components wake only once it is complete); frames of exactly one physics step.
/// </summary>
internal sealed class TrafficHost : IDisposable
{
    public const float StepDelta = 0.02f;

    private readonly Runtime.Scope scope;

    public TrafficHost(Action build, bool registerAssets = true)
    {
        Runtime = new Runtime();
        Runtime.Log.Sink = null;
        scope = Runtime.MakeCurrent();
        if (registerAssets)
        {
            TrafficRegistration.Register(Runtime);
        }

        Runtime.SceneCatalog.Register("fixture", build);
        Assert.True(Runtime.LoadSceneNow("fixture"));
    }

    private TrafficHost(string scene, int? seed = null)
    {
        Runtime = new Runtime();
        Runtime.Log.Sink = null;
        scope = Runtime.MakeCurrent();

        // The lab's traffic draws cars and gates at random: a fixed seed makes every run of a test the same.
        Rng.Seed = seed ?? 2026;

        // The on-screen gate rule sees as far as the camera: the lab's figures hold with the whole lab in view (Ultra).
        Runtime.Settings.SetInt(GraphicsOptions.Key, GraphicsOptions.Ultra);
        GameSetup.Register(Runtime);
        Assert.True(Runtime.LoadSceneNow(scene), $"{scene} is registered");
    }

    /// <summary>The real "trafficlab" scene, as the game registers it.</summary>
    public static TrafficHost Lab() => new(TrafficLab.Name);

    /// <summary>The real "trafficlab" with the random source seeded, so its traffic repeats.</summary>
    public static TrafficHost Lab(int seed) => new(TrafficLab.Name, seed);

    public Runtime Runtime { get; }

    /// <summary>
    /// For tests of the vehicles alone: before the spawner's start no pool is made, afterwards its placements stop
    /// (the walkers out walk on).
    /// </summary>
    public void NoPedestrians()
    {
        if (SceneObject.FindObjectOfType<ESSpawnHuman>() is { } spawner)
        {
            spawner.spawncount = 0;
            spawner.CancelInvoke();
        }
    }

    /// <summary>Game seconds since the scene loaded.</summary>
    public float Now => Runtime.Time.Now - Runtime.Time.SceneLoadedAt;

    public void Steps(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Runtime.Frame(StepDelta);
        }
    }

    /// <summary>Runs frames until <paramref name="seconds"/> after the scene load.</summary>
    public void Until(float seconds, Action? eachStep = null)
    {
        while (Now < seconds - 1e-4f)
        {
            Runtime.Frame(StepDelta);
            eachStep?.Invoke();
        }
    }

    /// <summary>A camera tagged "MainCamera" at <paramref name="position"/> looking at <paramref name="target"/>.</summary>
    public static Camera CameraAt(Vector3 position, Vector3 target)
    {
        var o = new SceneObject("Main Camera") { Tag = "MainCamera" };
        o.Transform.Position = position;
        o.Transform.LookAt(target);
        return o.AddComponent<Camera>();
    }

    /// <summary>A kinematic box body (a stand-in vehicle) with the tag given.</summary>
    public static SceneObject Body(string name, Vector3 position, string tag = "Untagged")
    {
        var o = Primitives.Create(PrimitiveType.Cube, name);
        o.Tag = tag;
        o.Transform.Position = position;
        o.AddComponent<BoxCollider>();
        o.AddComponent<RigidBody>().IsKinematic = true;
        return o;
    }

    public void Dispose()
    {
        scope.Dispose();
        Runtime.Dispose();
    }
}
