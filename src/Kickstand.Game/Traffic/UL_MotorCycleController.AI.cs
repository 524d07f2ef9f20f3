using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

public sealed partial class UL_MotorCycleController
{

    /// <summary>Within <see cref="DistanceApart"/> of the node: a junction's entry (0, or random after a plain node), else the next node; off at a road's end.</summary>
    public void UpdateTarget()
    {
        if (!TrafficRefs.IsSet(TargetNode))
        {
            return;
        }

        DistanceCheck = Vector3.Distance(Transform.Position, TargetNode.Position);
        if (DistanceCheck >= DistanceApart)
        {
            return;
        }

        var node = TargetNode.GetComponent<ESNodeManager>();
        if (node is { ConnectedNode.Count: > 0 })
        {
            var index = 0;
            if (optimizerandom)
            {
                index = Rng.Range(0, node.ConnectedNode.Count);
                optimizerandom = false;
            }

            TargetNode = node.ConnectedNode[index];
            return;
        }

        if (node is not null && TrafficRefs.IsSet(node.NextNode))
        {
            TargetNode = node.NextNode;
        }
        else
        {
            SceneObject.SetActive(false);
        }

        optimizerandom = true;
    }

    /// <summary>One AI step: turn toward the node, leave play far from the player, then hold (light, blocker) or cruise.</summary>
    public void AIBehaviour()
    {
        if (!TrafficRefs.IsSet(TargetNode) || MotorRb is null)
        {
            return;
        }

        var dt = GameTime.Delta;
        var t = Transform;
        var pitch = t.EulerAngles.X;
        var heading = Vec.RotateTowards(t.Forward, TargetNode.Position - t.Position, LookAtSpeed * dt);
        var yaw = Rot.ToEuler(Rot.LookRotation(heading, Vector3.UnitY)).Y;
        var turned = Rot.Euler(pitch, yaw, 0f);
        TurnTo(turned, dt);

        if (TrafficRefs.IsSet(player) && Vector3.Distance(player.Position, t.Position) > distanceapartplayer)
        {
            SceneObject.SetActive(false);
        }

        var forward = t.Forward;
        if (TriggerObject is not null && (!TrafficRefs.IsSet(TriggerObject) || !TriggerObject.SceneObject.ActiveInHierarchy))
        {
            Cruise(forward, dt);
            TriggerBraking = false;
            TriggerObject = null;
        }

        if (TrafficRefs.IsSet(trafficlightctrl))
        {
            if (trafficlightctrl.red)
            {
                MotorRb.Drag = HoldDrag;
                return;
            }
        }
        else if (TriggerBraking)
        {
            if (!TrafficRefs.IsSet(TriggerObject))
            {
                return;
            }

            var body = TriggerObject.GetComponent<RigidBody>();
            var speed = body is null ? 0f : body.Velocity.Length();
            if (speed > 10f)
            {
                MotorRb.Velocity = forward * (speed * 0.125f * dt);
                return;
            }

            MotorRb.Drag = RearWheelCol is { IsGrounded: true } ? HoldDrag : DrivingDrag;
            return;
        }

        Cruise(forward, dt);
    }

    /// <summary>While the speed is at least 0.09 the wheel models sit on their wheel colliders' poses and spin.</summary>
    public void WheelAlignment()
    {
        if (currentspeed < 0.09f || MotorRb is null)
        {
            return;
        }

        Pose(FrontWheelCol, FrontWheelMesh);
        Pose(RearWheelCol, RearWheelMesh);
        TotalDownWardForce = (TotalDownWardForce + MotorRb.Velocity.LengthSquared() + 1000f) % 360f;
        var spin = Rot.Euler(TotalDownWardForce, 0f, 0f);
        if (FrontWheelMesh is not null)
        {
            FrontWheelMesh.LocalRotation = spin;
        }

        if (RearWheelMesh is not null)
        {
            RearWheelMesh.LocalRotation = spin;
        }
    }

    /// <summary>The AI speed, capped at <see cref="topspeed"/>.</summary>
    public void VehicleSpeed()
    {
        if (MotorRb is null)
        {
            return;
        }

        var v = MotorRb.Velocity;
        currentspeed = v.Length() * SpeedFactor;
        if (currentspeed > topspeed)
        {
            MotorRb.Velocity = Vec.NormalizedOrZero(v) * (topspeed / SpeedFactor);
        }
    }

    /// <summary>
    /// Turns the body to <paramref name="rotation"/> over this physics step by its angular velocity (the step's angular
    /// drag allowed for): writing the rotation would teleport the body, which costs the physics step and allocates.
    /// </summary>
    private void TurnTo(Quaternion rotation, float dt)
    {
        var rb = MotorRb!;
        var delta = Quaternion.Normalize(rotation * Quaternion.Inverse(Transform.Rotation));
        if (delta.W < 0f)
        {
            delta = -delta;
        }

        var angle = 2f * MathF.Acos(Math.Clamp(delta.W, -1f, 1f));
        var axis = new Vector3(delta.X, delta.Y, delta.Z);
        var spin = angle > 1e-6f && axis.LengthSquared() > 1e-12f && dt > 0f
            ? Vector3.Normalize(axis) * (angle / dt * (1f + (rb.AngularDrag * dt)))
            : Vector3.Zero;
        rb.AngularVelocity = spin;
    }

    private void Cruise(Vector3 forward, float dt)
    {
        MotorRb!.Drag = DrivingDrag;
        if (FrontWheelCol is { IsGrounded: true })
        {
            MotorRb.Velocity = forward * (NavigateSpeed * dt);
        }
    }

    private static void Pose(WheelCollider? wheel, Transform? model)
    {
        if (wheel is null || model is null)
        {
            return;
        }

        wheel.GetWorldPose(out var position, out _);
        model.Position = position;
    }
}
