/*
 * Checks how a car answers trigger contacts: braking for an obstacle, reversing from a close one,
 * holding for a ride bike and forgetting a traffic light. SensorCar puts a kinematic car at the
 * origin with a trigger box ahead. Each test places or moves a body and then steps the host, so
 * the entry or exit comes from the physics and not from a direct call. The car's body is not
 * pushed about, so distances follow from where the other body is put.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Traffic;

/// <summary>Trigger entries and exits through the physics step: a kinematic car with a sensor box ahead.</summary>
public class CarSensorTests
{
    /// <summary>Reads the car body's drag during the frame, after the physics step and before the car's own step.</summary>
    private sealed class DragProbe : Behaviour
    {
        /// <summary>
        /// Must be set before the next step, as Update reads it without a null check.
        /// </summary>
        public RigidBody? body;
        public List<float> seen = new();

        protected override void Update() => seen.Add(body!.Drag);
    }

    /// <summary>
    /// The extra set-up runs after the car is built but before the first two steps, so its objects
    /// are already in contact when the test begins.
    /// </summary>
    private static (TrafficHost Host, ESVehicleAI Car) SensorCar(Action? more = null)
    {
        ESVehicleAI car = null!;
        var host = new TrafficHost(() =>
        {
            var o = new SceneObject("car");
            var body = o.AddComponent<RigidBody>();
            body.IsKinematic = true;
            var sensor = new SceneObject("Sensor");
            sensor.Transform.SetParent(o.Transform, keepWorld: false);
            sensor.Transform.LocalPosition = new Vector3(0f, 0f, 5f);
            var box = sensor.AddComponent<BoxCollider>();
            // Centred 5 m ahead and 5 m long, the box reaches from 2.5 to 7.5 m in front of the
            // car.
            box.Size = new Vector3(1.6f, 1f, 5f);
            box.IsTrigger = true;
            car = o.AddComponent<ESVehicleAI>();
            car.UseReverse = true;
            more?.Invoke();
        });
        host.Steps(2);
        return (host, car);
    }

    [Fact]
    public void AStandingObstacleBrakesWithDrag50ForOneFrameThenBrakeDrag()
    {
        var (host, car) = SensorCar();
        using (host)
        {
            var probe = car.SceneObject.AddComponent<DragProbe>();
            probe.body = car.CarRb;
            // Gives the probe one reading of the ordinary drag, 0.5, before the wall exists.
            host.Steps(1);
            var wall = Primitives.Create(PrimitiveType.Cube, "wall");
            wall.Tag = "CommonTrigger";
            wall.Transform.Position = new Vector3(0f, 0f, 6f);
            wall.AddComponent<BoxCollider>();
            host.Steps(2);
            Assert.Equal(wall.Transform, car.TriggerObject);
            Assert.True(car.triggerobjectbraking);
            // The last three readings are the frame before the wall, the frame of the entry and
            // the one after it. The probe sees the 50 because it reads before the car's own step
            // replaces it with BrakeDrag.
            Assert.Equal([0.5f, 50f, car.BrakeDrag], probe.seen.Skip(probe.seen.Count - 3));
            Assert.Equal(car.BrakeDrag, car.CarRb!.Drag);
        }
    }

    [Fact]
    public void ACloseEntryReversesTwoSecondsLaterForTheReverseTimeThenBrakes()
    {
        var (host, car) = SensorCar();
        using (host)
        {
            var other = Primitives.Create(PrimitiveType.Cube, "wall");
            other.Tag = "CommonTrigger";
            other.Transform.Position = new Vector3(0f, 0f, 4f);
            other.AddComponent<BoxCollider>();
            // Taken before the step that makes the contact, as the two-second delay counts from
            // there.
            var start = host.Now;
            host.Steps(1);
            // At 4 m the wall is too close to be held as a blocker, so the car reverses instead.
            Assert.Null(car.TriggerObject);
            Assert.Equal(4f, car.fwddot, 3);
            host.Until(start + 2.05f);
            Assert.True(car.Reverse);
            Assert.False(car.returnmotor);
            host.Until(start + 2.35f);
            Assert.True(car.Reverse, "still reversing at 0.3 s");
            Assert.False(host.Runtime.Log.Contains("stop"));
            // Reversing is on at 2.05 s and 2.35 s and off by 2.5 s, where "stop" has been logged.
            host.Until(start + 2.5f);
            Assert.False(car.Reverse);
            Assert.True(host.Runtime.Log.Contains("stop"));
        }
    }

    /// <summary>Closer than `fowardsensor` only a ride bike is taken: a car placed right behind it would push it along.</summary>
    [Theory]
    [InlineData("player", true)]
    [InlineData("police", true)]
    [InlineData("CommonTrigger", false)]
    public void CloserThanTheSensorMinimumOnlyTheRideBikeIsHeld(string tag, bool held)
    {
        var (host, car) = SensorCar();
        using (host)
        {
            // Turned off so that a close entry shows only the holding rule. A CommonTrigger wall
            // is refused here at 4 m, though the same tag is held at 6 m in the drag test.
            car.UseReverse = false;
            var other = Primitives.Create(PrimitiveType.Cube, "other");
            other.Tag = tag;
            other.Transform.Position = new Vector3(0f, 0f, 4f);
            other.AddComponent<BoxCollider>();
            host.Steps(2);
            Assert.Equal(held ? other.Transform : null, car.TriggerObject);
            Assert.Equal(held, car.triggerobjectbraking);
        }
    }

    [Fact]
    public void AnyEndedContactForgetsTheLightSoAWaitingCarGoesThroughRed()
    {
        ESTrafficLghtCtrl light = null!;
        SceneObject marker = null!;
        var (host, car) = SensorCar(() =>
        {
            light = JunctionBuilder.Light("light", new Vector3(3f, 0f, 8f), Vector3.UnitZ, new Vector3(0f, 0f, 8f));
            marker = Primitives.Create(PrimitiveType.Cube, "marker");
            marker.Transform.Position = new Vector3(0f, 0f, 4f);
            marker.AddComponent<BoxCollider>().IsTrigger = true;
        });
        using (host)
        {
            Assert.Same(light, car.trafficlightctrl);
            Assert.Equal(car.Transform, light.LastVeh);
            // Run by hand to apply the red light now, so that the release after the next step is a
            // real change.
            car.Behaviour();
            Assert.True(car.returnmotor, "red holds the car");

            // Takes the marker out of the sensor box. The light itself is not touched, yet the
            // exit clears the car's reference to it and lets the car go.
            marker.Transform.Position = new Vector3(0f, 0f, 40f);
            host.Steps(1);
            Assert.Null(car.trafficlightctrl);
            Assert.False(car.returnmotor);
        }
    }
}
