using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Traffic;

/// <summary>
/// One lane of nodes 10 m apart along +z from the origin, a bare car (a body without gravity and an
/// <see cref="ESVehicleAI"/>, no wheels) at the origin heading along it, and a blocker body ahead; the test sets the
/// batch figures and calls the car's steps itself.
/// </summary>
internal sealed class CarFixture : IDisposable
{
    public const int NodeCount = 11;

    private CarFixture(OverTakeMethod overtaking, bool blockerIsCar)
    {
        Host = new TrafficHost(() =>
        {
            var points = Enumerable.Range(0, NodeCount).Select(i => new Vector3(0f, 0f, i * 10f)).ToList();
            Road = RoadBuilder.Lane("Lane", points, overtaking);
            RoadBuilder.Finish();
            var o = new SceneObject("car");
            Body = o.AddComponent<RigidBody>();
            Body.UseGravity = false;
            Car = o.AddComponent<ESVehicleAI>();
            Car.DisableSmartAI = false;
            var b = Primitives.Create(PrimitiveType.Cube, "blocker");
            b.Transform.Position = new Vector3(0f, 0f, 40f);
            b.AddComponent<BoxCollider>();
            BlockerBody = b.AddComponent<RigidBody>();
            BlockerBody.UseGravity = false;
            if (blockerIsCar)
            {
                BlockerCar = b.AddComponent<ESVehicleAI>();
                BlockerCar.DisableSmartAI = true;
            }
        });
        Host.Steps(1);
        Car.TargetNode = Node(3).Transform;
        Car.Tar = Car.TargetNode.Position;
    }

    public TrafficHost Host { get; }

    public ESNodeSystem Road { get; private set; } = null!;

    public ESVehicleAI Car { get; private set; } = null!;

    public RigidBody Body { get; private set; } = null!;

    public RigidBody BlockerBody { get; private set; } = null!;

    public ESVehicleAI? BlockerCar { get; private set; }

    public static CarFixture Lane(OverTakeMethod overtaking = OverTakeMethod.None, bool blockerIsCar = false) => new(overtaking, blockerIsCar);

    public ESNodeManager Node(int i) => RoadBuilder.Node(Road, i);

    public int TargetIndex() => Car.TargetNode is null ? -1 : Road.nodelist.IndexOf(Car.TargetNode);

    /// <summary>The car's frame step with the batch figures given.</summary>
    public void Step(float checkfirstdist, float newsteer, float currentspeed, float triggerDistance)
    {
        Car.checkfirstdist = checkfirstdist;
        Car.newsteer = newsteer;
        Car.currentspeed = currentspeed;
        Car.TriggerDistance = triggerDistance;
        Car.CheckDist();
        if (Car.SceneObject.ActiveSelf)
        {
            Car.VehicleUpdate();
        }
    }

    public void Dispose() => Host.Dispose();
}
