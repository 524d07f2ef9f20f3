using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Bike;

/// <summary>A headless "bikelab" ride registered as the game registers it: in-memory settings, frames of exactly one physics step.</summary>
internal sealed class BikeLabHost : IDisposable
{
    public const float StepDelta = 0.02f;

    private readonly Runtime.Scope scope;

    /// <param name="riderProbe">Adds <see cref="RiderProbe"/> to "Player", a stand-in for the rider's fall handler.</param>
    public BikeLabHost(int model = 0, Action? preset = null, bool riderProbe = true)
    {
        Runtime = new Runtime();
        Runtime.Log.Sink = null;
        scope = Runtime.MakeCurrent();
        GameSetup.Register(Runtime);
        Settings.SetInt(Keys.Mopo, model);
        preset?.Invoke();
        Assert.True(Runtime.LoadSceneNow(BikeLab.Name), "bikelab is registered");

        // A frame of no time runs the starts: the spawner builds "mopo", the bike takes its scene objects.
        Runtime.Frame(0f);
        var bike = SceneObject.Find("mopo");
        Assert.NotNull(bike);
        Bike = bike.GetComponent<BikeControl>()!;
        Body = bike.GetComponent<RigidBody>()!;
        Rider = riderProbe ? SceneObject.Find("Player")!.AddComponent<RiderProbe>() : null!;
    }

    public Runtime Runtime { get; }

    public BikeControl Bike { get; }

    public RigidBody Body { get; }

    public RiderProbe Rider { get; }

    public int StepsRun { get; private set; }

    public void Steps(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Runtime.Frame(StepDelta);
            StepsRun++;
        }
    }

    /// <summary>Runs until the bike is live (1 s after the start).</summary>
    public void UntilReady() => RunUntil(() => Bike.ready == 1, 100, "ready = 1");

    public int RunUntil(Func<bool> condition, int maxSteps, string what, Action? eachStep = null)
    {
        for (var i = 0; i < maxSteps; i++)
        {
            if (condition())
            {
                return i;
            }

            eachStep?.Invoke();
            Steps(1);
        }

        Assert.Fail($"gave up waiting for {what} after {maxSteps} steps (speed {Bike.speed}, gear {Bike.currentGear})");
        return maxSteps;
    }

    /// <summary>Holds a key down (true) or lets it go (false) for one frame, through the input layer as a keyboard would.</summary>
    public void Key(Key key, bool down)
    {
        Runtime.Input.SetKey(key, down);
        Steps(1);
    }

    /// <summary>Puts the mouse on a widget's centre and presses (true) or releases (false) its button, one frame each.</summary>
    public void Pointer(string widget, bool down)
    {
        var rect = SceneObject.Find(widget)!.GetComponent<RectTransform>()!.WorldRect;
        Runtime.Input.SetMousePosition(rect.Center);
        Runtime.Input.SetMouseButton(0, down);
        Steps(1);
    }

    /// <summary>The bike's speed along its own forward axis in m/s, negative when it rolls backwards.</summary>
    public float SignedSpeed => Vector3.Dot(Body.Velocity, Bike.Transform.Forward);

    /// <summary>Lifts the bike into the air, clear of every surface, and lets it hang there.</summary>
    public void Airborne(Vector3 velocity)
    {
        Body.UseGravity = false;
        Bike.Transform.Position = BikeLab.At(0f, 50f, -400f);
        Body.Velocity = velocity;
        Body.AngularVelocity = Vector3.Zero;
    }

    public void Dispose()
    {
        scope.Dispose();
        Runtime.Dispose();
    }
}

/// <summary>Stands in for the rider in tests: counts the falls the bike hands to "Player".</summary>
internal sealed class RiderProbe : Behaviour
{
    public int Falls { get; private set; }

    public void kaatuunytt() => Falls++;
}
