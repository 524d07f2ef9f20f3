using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Rides;

/// <summary>
/// A ride scene loaded as the game registers it, with in-memory settings; the constructor runs one frame of no time so
/// the spawner's start has built "mopo". Frames are one physics step each.
/// </summary>
internal sealed class RideSceneHost : IDisposable
{
    public const float StepDelta = 0.02f;

    private readonly Runtime.Scope scope;

    public RideSceneHost(string scene, Action? preset = null, Action<Runtime>? register = null)
    {
        Runtime = new Runtime();
        Runtime.Log.Sink = null;
        scope = Runtime.MakeCurrent();
        GameSetup.Register(Runtime);
        register?.Invoke(Runtime);
        preset?.Invoke();
        Assert.True(Runtime.LoadSceneNow(scene), $"scene {scene} is registered");
        Runtime.Frame(0f);
    }

    public Runtime Runtime { get; }

    public bikespawn Spawner => SceneObject.Find(bikespawn.ObjectName)!.GetComponent<bikespawn>()!;

    public SceneObject? Bike => SceneObject.Find("mopo");

    public BikeControl BikeControl => Bike!.GetComponent<BikeControl>()!;

    public void Steps(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Runtime.Frame(StepDelta);
        }
    }

    public int RunUntil(Func<bool> condition, int maxSteps, string what)
    {
        for (var i = 0; i < maxSteps; i++)
        {
            if (condition())
            {
                return i;
            }

            Steps(1);
        }

        Assert.Fail($"gave up waiting for {what} after {maxSteps} steps");
        return maxSteps;
    }

    /// <summary>Every live object of a name.</summary>
    public static List<SceneObject> All(string name) => SceneObject.FindAll(name);

    public static float Yaw(SceneObject o) => o.Transform.EulerAngles.Y;

    public static Vector3 Flat(Vector3 v) => v with { Y = 0f };

    public void Dispose()
    {
        scope.Dispose();
        Runtime.Dispose();
    }
}
