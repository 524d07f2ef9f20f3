using Kickstand.Engine;

namespace Kickstand.Game;

public sealed partial class UL_MotorCycleController
{
    /// <summary>Lights are taken on entry; blockers by tag (the ride bike's too) while none is held, and pooled vehicles (root "AI") always.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        var o = other.SceneObject;
        if (o.Tag == ESTrafficLghtCtrl.TriggerTag)
        {
            TakeLight(other);
        }

        // Another vehicle's sensor is a trigger on its body, not the vehicle: it reaches ahead of its body.
        var sensor = other.IsTrigger && other.AttachedRigidBody is not null;
        if (o.Tag is "Player" or "AIBike" or "CommonTrigger" || TrafficRefs.IsRideBike(o))
        {
            if (TriggerObject is null && !sensor)
            {
                checkfortriggerobject(other);
            }
        }
        else if (!sensor && other.Transform.Root.SceneObject.Name == ESSpawnManager.PoolName)
        {
            checkfortriggerobject(other);
        }

        if (TrafficRefs.IsSet(TriggerObject) && TriggerObject.SceneObject.Tag == "IgnoreTrigger")
        {
            TriggerObject = null;
        }
    }

    /// <summary>Leaving the blocker releases the bike; every exit forgets the light and marks the bike as its last vehicle.</summary>
    protected override void OnTriggerExit(Collider other)
    {
        // Another vehicle's sensor was never taken on entry; its leaving neither frees the bike nor forgets the light.
        if (other.IsTrigger && other.AttachedRigidBody is not null)
        {
            return;
        }

        var left = other.AttachedRigidBody is { } body ? body.Transform : other.Transform;
        if (TriggerObject is not null && ReferenceEquals(left, TriggerObject))
        {
            TriggerBraking = false;
            TriggerObject = null;
        }

        if (trafficlightctrl is not null)
        {
            if (TrafficRefs.IsSet(trafficlightctrl))
            {
                trafficlightctrl.LastVeh = Transform;
            }

            trafficlightctrl = null;
        }
    }

    /// <summary>
    /// A blocker lies more than <see cref="fowardsensor"/> ahead (the ride bike: anywhere ahead) and within
    /// <see cref="sidesensor"/> to either side.
    /// </summary>
    public void checkfortriggerobject(Collider other)
    {
        var d = other.Transform.Position - Transform.Position;
        var ahead = TrafficRefs.IsRideBike(other.SceneObject) ? 0f : fowardsensor;
        if (System.Numerics.Vector3.Dot(Transform.Forward, d) > ahead && MathF.Abs(System.Numerics.Vector3.Dot(Transform.Right, d)) < sidesensor)
        {
            TriggerBraking = true;
            TriggerObject = other.AttachedRigidBody is { } body ? body.Transform : other.Transform;
        }
    }

    // The object's light, then the root's, then the parent's: the last found wins.
    private void TakeLight(Collider other)
    {
        var t = other.Transform;
        if (t.SceneObject.GetComponent<ESTrafficLghtCtrl>() is { } own)
        {
            trafficlightctrl = own;
        }

        if (t.Root.SceneObject.GetComponent<ESTrafficLghtCtrl>() is { } root)
        {
            trafficlightctrl = root;
        }

        if (t.Parent?.SceneObject.GetComponent<ESTrafficLghtCtrl>() is { } parent)
        {
            trafficlightctrl = parent;
        }
    }
}
