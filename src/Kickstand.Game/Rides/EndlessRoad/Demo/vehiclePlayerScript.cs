/*
 * Drives the car from the input axes once per physics step. FixedUpdate scales the two axes by the
 * maximum torque and steering angle, hands them to the wheels of each axle according to its flags,
 * and then lets Dust set the emitter's rate from the ground below and the body's speed.
 */
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The demo's player car ("player_vehicle") on wheel colliders: the "Vertical" axis drives, "Horizontal" steers; dust
/// rises off the asphalt at half the speed in km/h a second.
/// </summary>
#pragma warning disable CS8981
public sealed class vehiclePlayerScript : Behaviour
#pragma warning restore CS8981
{
    public const string AsphaltInstance = RoadPieces.AsphaltMaterial + " (Instance)";

    public List<AxleInfo> axleInfos = [];
    public float maxMotorTorque;
    public float maxSteeringAngle;
    public ParticleEmitter? dustGenerator;

    private RigidBody? body;

    protected override void FixedUpdate()
    {
        var motor = maxMotorTorque * Input.GetAxis("Vertical");
        var steer = maxSteeringAngle * Input.GetAxis("Horizontal");
        for (var i = 0; i < axleInfos.Count; i++)
        {
            var axle = axleInfos[i];
            foreach (var wheel in (ReadOnlySpan<WheelCollider?>)[axle.leftWheel, axle.rightWheel])
            {
                if (wheel is null)
                {
                    continue;
                }

                // The two flags are independent, so one axle can both steer and drive.
                if (axle.steering)
                {
                    wheel.SteerAngle = steer;
                }

                if (axle.motor)
                {
                    wheel.MotorTorque = motor;
                }

                vehicleScript.ApplyLocalPositionToVisuals(wheel);
            }
        }

        Dust();
    }

    private void Dust()
    {
        if (dustGenerator is null)
        {
            return;
        }

        var from = dustGenerator.Transform.Position;
        // With no ground within 5 units below the emitter, or ground without a MeshRenderer, the
        // rate keeps its last value.
        if (!Physics.Raycast(from, -System.Numerics.Vector3.UnitY, out var hit, 5f, Physics.AllLayers, QueryTriggers.Ignore)
            || hit.Transform.SceneObject.GetComponent<MeshRenderer>() is not { } renderer)
        {
            return;
        }

        // The surface is recognised by its material's name alone, so renaming the material changes
        // where dust appears.
        if (renderer.InstanceMaterial?.Name == AsphaltInstance)
        {
            dustGenerator.Rate = 0f;
            return;
        }

        body ??= GetComponent<RigidBody>();
        // Velocity in m/s times 3.6 is km/h: 10 m/s gives 36 and a rate of 18. Without a body the
        // speed counts as 0.
        var kmh = MathF.Round((body?.Velocity.Length() ?? 0f) * 3.6f, 1);
        dustGenerator.Rate = kmh * 0.5f;
    }
}
