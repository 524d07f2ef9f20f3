using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;
using Kickstand.Game.Tests.Rides;

namespace Kickstand.Game.Tests.Missions;

/// <summary>Taxi rides in scene 1, ridden on the keys: stop at the stand, carry the passenger, stop in the goal ring.</summary>
public class TaxiRideTests
{
    private static taxiplace Stand => SceneObject.Find("taxiplace")!.GetComponent<taxiplace>()!;

    private static Transform Goal => SceneObject.Find("taxigoal")!.Transform;

    private static Transform Pointer => SceneObject.Find("Main Camera")!.Transform.GetChild(1);

    private static RideSceneHost Town()
    {
        var host = new RideSceneHost("1", () => Settings.SetInt(Keys.Maa, 0));
        host.RunUntil(() => host.BikeControl.ready == 1, 150, "ready = 1");

        // A passenger lifts the front at each launch, and a wheelie draws the police: these rides are about the taxi,
        // so the town's two police cars are taken off the street.
        foreach (var name in new[] { "policecar", "policecar2" })
        {
            SceneObject.Find(name)?.SetActive(false);
        }

        return host;
    }

    // Throttle up to a town pace, hold it, and brake in time to stop at x.
    private static void RideAndStopAt(RideSceneHost host, float x)
    {
        var input = host.Runtime.Input;
        host.RunUntil(
            () =>
            {
                var left = x - host.Bike!.Transform.Position.X;
                var speed = host.BikeControl.speed;
                var braking = left < 4f + (speed * speed / 90f);
                input.SetKey(Key.W, !braking && speed < 25f);
                input.SetKey(Key.S, braking);
                return braking && speed < 1f;
            },
            2000,
            $"a stop at x {x}");
        input.SetKey(Key.W, false);
        input.SetKey(Key.S, false);
        host.Steps(5);
    }

    [Fact]
    public void AtRestTheStandIsIdleAndTheMarkerParked()
    {
        using var host = Town();
        Assert.Equal(0, Stand.kyydissa);
        Assert.Equal(taxigoal.Parked, Goal.Position);
        Assert.False(Goal.GetChild(0).SceneObject.ActiveSelf);
        Assert.False(Pointer.SceneObject.ActiveSelf);
        Assert.False(SceneObject.Find("Main Camera")!.Transform.GetChild(0).SceneObject.ActiveSelf);
        Assert.False(SceneObject.Find("Main Camera")!.Transform.GetChild(2).SceneObject.ActiveSelf);
        Assert.Equal(8, Stand.taksimaalit.Length);
        Assert.Same(Pointer, Stand.arrow);
        Assert.InRange(Vector3.Distance(Stand.Transform.Position, TownScene.TownStart), 70f, 90f);
    }

    [Fact]
    public void StoppingAtTheStandSeatsOnePassengerAndSendsTheMarkerToAGoalPlace()
    {
        using var host = Town();
        RideAndStopAt(host, TownScene.TaxiStand.X);

        Assert.True(Stand.kyydissa == 1, $"stopped at {host.Bike!.Transform.Position}, speed {host.BikeControl.speed}");
        Assert.Equal(1, host.BikeControl.kyydissa);
        var seat = SceneObject.Find("kyytilaisenpaikka")!.Transform;
        Assert.Equal(1, seat.ChildCount);
        var passenger = seat.GetChild(0);
        Assert.Equal("kyytilainen", passenger.SceneObject.Name);
        Assert.True(Vector3.Distance(Vector3.Zero, passenger.LocalPosition) < 1e-4f);
        Assert.True(Quaternion.Dot(Rot.Euler(-25f, 90f, 0f), passenger.LocalRotation) is > 0.9999f or < -0.9999f);
        Assert.All(passenger.SceneObject.GetComponentsInChildren<RigidBody>(true), b => Assert.True(b.IsKinematic));
        Assert.All(passenger.SceneObject.GetComponentsInChildren<Collider>(true), c => Assert.False(c.Enabled));

        Assert.Contains(Goal.Position, TownScene.TaxiGoalPlaces);
        Assert.True(Goal.GetChild(0).SceneObject.ActiveSelf);
        Assert.True(Pointer.SceneObject.ActiveSelf);
        host.Steps(1);
        var aim = new Vector3(Goal.Position.X, Stand.Transform.Position.Y, Goal.Position.Z) - Pointer.Position;
        Assert.True(Vector3.Dot(Vector3.Normalize(aim), Pointer.Forward) > 0.999f, "the pointer aims at the goal at the stand's height");

        // Staying in the stand does not seat another.
        host.Steps(50);
        Assert.Equal(1, seat.ChildCount);
        Assert.Single(SceneObject.FindAll("kyytilainen"));
    }

    [Fact]
    public void StoppingInTheGoalRingDeliversForFiveThousand()
    {
        using var host = Town();
        RideAndStopAt(host, TownScene.TaxiStand.X);
        var coins = Settings.GetInt(Keys.Coins);

        // Goal place 0 lies on this street ahead; the marker is sent there to keep the ride short.
        Goal.Position = TownScene.TaxiGoalPlaces[0];
        RideAndStopAt(host, TownScene.TaxiGoalPlaces[0].X);

        // A shift in a wheelie on the way may pay its own 100; the delivery pays 5000.
        Assert.InRange(Settings.GetInt(Keys.Coins) - coins, 5000, 5300);
        Assert.Contains(SceneObject.Find("Canvas")!.GetComponentsInChildren<coinprefab>(true), p => p.GetComponent<Text>()?.Value == "+5000 Taxi Coins");
        Assert.Equal(0, SceneObject.Find("kyytilaisenpaikka")!.Transform.ChildCount);
        host.Steps(1);
        Assert.Null(SceneObject.Find("kyytilainen"));
        Assert.Equal(taxigoal.Parked, Goal.Position);
        Assert.False(Goal.GetChild(0).SceneObject.ActiveSelf);
        Assert.False(Pointer.SceneObject.ActiveSelf);
        Assert.Equal(0, Stand.kyydissa);
        Assert.Equal(0, host.BikeControl.kyydissa);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void ACrashWithAPassengerDropsItAsARagdollAndFreesTheStand(int seed)
    {
        using var host = Town();
        Rng.Seed = seed;
        RideAndStopAt(host, TownScene.TaxiStand.X);
        var input = host.Runtime.Input;

        // Off again and steered right, over the kerb into the building on the south side.
        input.SetKey(Key.W, true);
        host.Steps(100);
        input.SetKey(Key.D, true);
        for (var i = 0; i < 900 && host.BikeControl.ready == 1; i++)
        {
            host.Steps(1);
        }

        Assert.True(host.BikeControl.ready == 0, $"no crash: at {host.Bike!.Transform.Position}, speed {host.BikeControl.speed}");
        input.SetKey(Key.W, false);
        input.SetKey(Key.D, false);

        var passenger = SceneObject.Find("kyytilainen")!;
        Assert.Null(passenger.Transform.Parent);
        Assert.Equal(0, SceneObject.Find("kyytilaisenpaikka")!.Transform.ChildCount);
        Assert.Equal(0, Stand.kyydissa);
        var ragdoll = passenger.GetComponentInChildren<Ragdoll>()!;
        host.Steps(10);
        Assert.True(ragdoll.IsRagdoll);
        Assert.All(passenger.GetComponentsInChildren<RigidBody>(true), b => Assert.False(b.IsKinematic));
        var hips = ragdoll.Bones[0];
        var seat = SceneObject.Find("kyytilaisenpaikka")!.Transform;
        host.Steps(100);
        Assert.True(float.IsFinite(hips.Position.Y));
        // It falls freely: on the ground, or thrown clear of the seat onto whatever the crash put in its way.
        Assert.True(
            hips.Position.Y < 0.6f || Vector3.Distance(hips.Position, seat.Position) > 0.5f,
            $"the figure left the seat: hips at {hips.Position}, seat at {seat.Position}");
    }
}
