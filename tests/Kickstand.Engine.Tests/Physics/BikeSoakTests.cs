/*
 * Drives a two-wheeled vehicle through a repeating five-phase ride, then brakes it to a standstill
 * and watches it stay there. Each step's callback sets steering, brakes, motor and outside forces
 * from the elapsed time and the current speed, then checks height and wheel rpm, so a failure
 * names the step at which it broke. The parked part relies on the state the ride leaves behind.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.PhysicsLayer;

/// <summary>The bike's own values through a ride of pushes, brakes and steering, then parked: stable, finite, still.</summary>
public class BikeSoakTests
{
    [Theory]
    [InlineData(300f)]
    [InlineData(1000f)]
    public void A_bike_ridden_hard_and_parked_stays_stable(float mass)
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Ground(size: 2000f);
        var bike = new TestVehicle(mass, fourWheels: false, frontAt: 0.7f, rearAt: 0.7f);
        // Two wheels in line cannot hold the body upright, so pitch and roll are locked and only
        // yaw stays free.
        bike.Body.Constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
        bike.Body.CenterOfMass = new Vector3(0f, -0.6f, 0f);
        bike.Body.AngularDrag = 10f;
        var front = bike.Wheels[0];
        var rear = bike.Wheels[1];
        var maxSpeed = 0f;

        scene.Steps(1500, step =>
        {
            var t = step * TimeState.FixedStep;
            var forward = bike.Root.Transform.Forward;
            var belowLimit = bike.Speed < 40f;
            // Phases last 5 s each: at 0.02 s a step, step 600 is t = 12, so phase 2. The 30 s
            // ride runs all five and then phase 0 again.
            var phase = (int)(t / 5f) % 5;
            front.SteerAngle = phase == 2 ? 30f * MathF.Sin(t) : 0f;
            front.BrakeTorque = rear.BrakeTorque = phase switch
            {
                3 => 8000f,
                4 => float.MaxValue,
                _ => 0f,
            };
            rear.MotorTorque = phase < 2 && belowLimit ? 500f : 0f;
            // From 40 m/s up, case 2 replaces the phase's push with a yaw torque, which keeps the
            // speed bounded.
            switch (belowLimit ? phase : 2)
            {
                case 0:
                    bike.Body.AddForce(forward * 15000f);
                    break;
                case 1:
                    bike.Body.AddForce(forward * 42000f);
                    break;
                case 2:
                    bike.Body.AddTorque(Vector3.UnitY * 30000f * MathF.Sin(t));
                    break;
                case 3:
                    bike.Body.AddForce(forward * -24000f);
                    break;
            }

            maxSpeed = MathF.Max(maxSpeed, bike.Speed);
            Assert.True(bike.Root.Transform.Position.Y > 0.1f, $"sank to {bike.Root.Transform.Position.Y} at step {step}");
            Assert.All(bike.Wheels, w => Assert.True(float.IsFinite(w.Rpm), $"rpm at step {step}"));
        });

        Assert.True(maxSpeed > 20f, $"the ride was too tame: {maxSpeed} m/s");

        // Locked wheels slide at μ = 0.5: from 40 m/s that takes about 8 s.
        front.BrakeTorque = rear.BrakeTorque = 3000f;
        front.SteerAngle = rear.MotorTorque = 0f;
        scene.Steps(750);
        var parked = bike.Root.Transform.Position;
        scene.Steps(500, step => Assert.True(bike.Speed < 0.01f, $"moving at {bike.Speed} at parked step {step}"));
        // A creep of 0.009 m/s would pass the speed check yet cover 9 cm in these 10 s.
        Assert.True(Vector3.Distance(parked, bike.Root.Transform.Position) < 0.005f);
        Assert.All(bike.Wheels, w => Assert.True(w.IsGrounded));
    }
}
