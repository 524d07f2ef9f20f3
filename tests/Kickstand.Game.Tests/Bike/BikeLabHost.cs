using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Bike;

/// <summary>A headless "bikelab" ride: in-memory settings, frames of exactly one physics step.</summary>
internal sealed class BikeLabHost : IDisposable
{
    public const float StepDelta = 0.02f;

    private readonly Runtime.Scope scope;

    public BikeLabHost(int model = 0, Action? preset = null)
    {
        Runtime = new Runtime();
        Runtime.Log.Sink = null;
        scope = Runtime.MakeCurrent();
        BikeRegistration.Register(Runtime);
        Settings.SetInt(Keys.Mopo, model);
        preset?.Invoke();
        Assert.True(Runtime.LoadSceneNow(BikeLab.Name), "bikelab is registered");

        // A frame of no time runs the starts: the spawner builds "mopo", the bike takes its scene objects.
        Runtime.Frame(0f);
        var bike = SceneObject.Find("mopo");
        Assert.NotNull(bike);
        Bike = bike.GetComponent<BikeControl>()!;
        Body = bike.GetComponent<RigidBody>()!;
        Rider = SceneObject.Find("Player")!.AddComponent<RiderProbe>();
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
