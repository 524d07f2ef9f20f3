using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Traffic;

/// <summary>
/// The standing bike of the real "trafficlab" with a traffic vehicle placed behind it in its lane, as a gate places
/// one: the vehicle stops behind the bike and never pushes it along.
/// </summary>
public class PlayerBlockerLabTests
{
    /// <summary>The lab with its bike standing and every pooled vehicle off, no more placed.</summary>
    private static (TrafficHost Host, ESSpawnManager Spawner, Transform Bike) QuietLab()
    {
        var host = TrafficHost.Lab(3);
        host.NoPedestrians();
        host.Until(3f);
        var spawner = SceneObject.FindObjectOfType<ESSpawnManager>()!;
        spawner.CancelInvoke();
        foreach (var v in spawner.SpawnedVeh.Concat(spawner.SpawnedBikes))
        {
            v.SetActive(false);
        }

        host.Steps(5);
        return (host, spawner, SceneObject.Find("mopo")!.Transform);
    }

    // The first lane node ahead of the bike: what the gate behind it would hand a vehicle.
    private static Transform NodeAhead(Transform bike) =>
        SceneObject.FindObjectsOfType<ESNodeManager>()
            .Select(n => n.Transform)
            .Where(n => Vector3.Dot(n.Position - bike.Position, Vector3.UnitZ) > 3f && MathF.Abs(n.Position.X - bike.Position.X) < 0.5f)
            .MinBy(n => n.Position.Z - bike.Position.Z)!;

    private static void PlaceBehind(Transform vehicle, Transform bike, float behind, float height)
    {
        vehicle.Position = new Vector3(bike.Position.X, height, bike.Position.Z - behind);
        vehicle.Rotation = Quaternion.Identity;
    }

    /// <summary>Centre-to-centre gaps from nose against the tail to the sensor's far end.</summary>
    [Theory]
    [InlineData(1.8f)]
    [InlineData(2.5f)]
    [InlineData(4f)]
    [InlineData(5.5f)]
    public void AMotorbikeBehindTheBikeWaits(float behind)
    {
        var (host, spawner, bike) = QuietLab();
        using var _ = host;
        var start = bike.Position;
        var motorbike = spawner.SpawnedBikes[0];
        var ai = motorbike.GetComponent<UL_MotorCycleController>()!;
        PlaceBehind(motorbike.Transform, bike, behind, 0.05f);
        ai.TargetNode = NodeAhead(bike);
        ai.distanceapartplayer = spawner.BikeDistPoolDistance;
        motorbike.SetActive(true);
        host.Steps(250);
        Assert.True(motorbike.ActiveSelf);
        Assert.True(Vector3.Distance(start, bike.Position) < 0.3f, $"the bike was pushed from {start} to {bike.Position}");
        Assert.Same(bike, ai.TriggerObject);
        Assert.True(ai.MotorRb!.Velocity.Length() < 0.3f, $"the motorbike still moves at {ai.MotorRb.Velocity.Length()} m/s");
    }

    [Theory]
    [InlineData(3f)]
    [InlineData(4.5f)]
    [InlineData(6.5f)]
    public void ACarBehindTheBikeWaits(float behind)
    {
        var (host, spawner, bike) = QuietLab();
        using var _ = host;
        var start = bike.Position;
        var car = spawner.SpawnedVeh.First(c => !c.GetComponent<ESVehicleAI>()!.UseReverse);
        var ai = car.GetComponent<ESVehicleAI>()!;
        PlaceBehind(car.Transform, bike, behind, 0.4f);
        ai.SpawnReset(NodeAhead(bike));
        car.SetActive(true);
        host.Steps(250);
        Assert.True(car.ActiveSelf);
        Assert.True(Vector3.Distance(start, bike.Position) < 0.3f, $"the bike was pushed from {start} to {bike.Position}");
        Assert.Same(bike, ai.TriggerObject);
    }
}
