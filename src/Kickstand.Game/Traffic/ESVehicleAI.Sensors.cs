/*
 * Turns trigger contacts into the state that the driving decisions read. Entering a trigger picks
 * up a traffic light or a blocker, chooses between copying its speed and braking, may start
 * backing up, and then rescans the surroundings. A blocker without a body is let go by a repeating
 * check begun on exit; one with a body is left to the distance test in Behaviour. Backing up runs
 * as two routines, ReverseVehicle starting StopReverse.
 */
using System.Collections;
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

public sealed partial class ESVehicleAI
{
    /// <summary>
    /// StartRoutine finds the routine by this text, so it must change together with the method's
    /// name.
    /// </summary>
    public const string StopReverseName = "StopReverse";

    /// <summary>
    /// Reused by each scan to avoid allocating; one scan can return 256 colliders at most.
    /// </summary>
    private readonly Collider[] dangerBuffer = new Collider[256];

    protected override void OnTriggerEnter(Collider other)
    {
        // The three look-ups overwrite one another, so a controller on the parent wins over the
        // root's, and the root's over the collider's own.
        if (other.SceneObject.Tag == ESTrafficLghtCtrl.TriggerTag)
        {
            var own = other.SceneObject.GetComponent<ESTrafficLghtCtrl>();
            if (own is not null)
            {
                trafficlightctrl = own;
            }

            var root = other.Transform.Root.SceneObject.GetComponent<ESTrafficLghtCtrl>();
            if (root is not null)
            {
                trafficlightctrl = root;
            }

            var parent = other.Transform.Parent?.SceneObject.GetComponent<ESTrafficLghtCtrl>();
            if (parent is not null)
            {
                trafficlightctrl = parent;
            }

            if (TrafficRefs.IsSet(trafficlightctrl))
            {
                trafficlightctrl.LastVeh = Transform;
            }
        }

        // The first blocker is kept until released; later contacts do not replace it.
        if (!HasBlocker && IsBlockerKind(other))
        {
            var at = other.Transform.Position;
            fwddot = ForwardOffset(at);
            side = SideOffset(at);
            if (!DisableSmartAI)
            {
                // Ride bikes count from the car's centre onwards, others only beyond fowardsensor:
                // at 4 m ahead a bike is taken but, with the default 5.5, a car is not.
                var ahead = TrafficRefs.IsRideBike(other.SceneObject) ? 0f : fowardsensor;
                if (fwddot > ahead && MathF.Abs(side) < sidesensor)
                {
                    var body = other.AttachedRigidBody;
                    // Prefers the body's transform, since Blocker looks for the body and car
                    // components there.
                    TriggerObject = body is not null ? body.Transform : other.Transform;
                    var speed = body is not null ? body.Velocity.Length() * SpeedFactor : 0f;
                    // FollowSpeed is in converted units, so 10 means about 2.77 m/s.
                    if (body is not null && speed > FollowSpeed)
                    {
                        CopySpeed = true;
                        topspeed = speed * 0.5f;
                    }
                    else if (!CopySpeed)
                    {
                        triggerobjectbraking = true;
                        // Set directly so that the next Motor call brakes without waiting for
                        // Behaviour. The drag of 50 lasts until that call writes its own.
                        returnmotor = true;
                        if (CarRb is not null)
                        {
                            CarRb.Drag = 50f;
                        }
                    }
                }

                if (UseReverse && fwddot < ReverseOnCloseImpact && !Hasreversed && !TrafficRefs.IsSet(trafficlightctrl))
                {
                    // Waits 2 s, then backs up for ReverseTime.
                    StartRoutine(ReverseVehicle(2f, ReverseTime));
                }
            }
        }

        // Must follow the blocker choice, because the scan records nothing while no blocker is
        // held.
        CheckForbjectIncoming();
        callsensor = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (HasBlocker && other.AttachedRigidBody is null && ReferenceEquals(other.Transform, TriggerObject))
        {
            // Ends an earlier repeating check so that two do not run side by side.
            CancelInvoke();
            InvokeRepeating(nameof(InvokeRemovePlayer), 0.1f, 5f);
        }

        trafficlightctrl = null;
        callsensor = false;
        Stop = false;
    }

    /// <summary>The colliders of other bodies ahead within <see cref="DangerZone"/> while a blocker is held.</summary>
    public void CheckForbjectIncoming()
    {
        _collider.Clear();
        var count = Physics.OverlapSphereNonAlloc(Transform.Position, DangerZone, dangerBuffer);
        var blockerBody = HasBlocker ? Blocker().Body : null;
        for (var i = 0; i < count; i++)
        {
            var c = dangerBuffer[i];
            var body = c.AttachedRigidBody;
            // Leaves out this car, the blocker and whatever lies behind; a single remaining entry
            // keeps Behaviour from starting an overtake.
            if (body is not null && body != CarRb && HasBlocker && body != blockerBody && ForwardOffset(c.Transform.Position) > 0f)
            {
                _collider.Add(c);
            }

            // Drops the reference so the buffer does not keep old colliders alive.
            dangerBuffer[i] = null!;
        }
    }

    /// <summary>
    /// Runs 0.1 s after the exit and then every 5 s. Once the blocker is over 4 m away it is
    /// released, and the next run finds none and cancels the repetition.
    /// </summary>
    public void InvokeRemovePlayer()
    {
        if (!HasBlocker)
        {
            CancelInvoke();
            return;
        }

        if (Vector3.Distance(TriggerObject!.Position, Transform.Position) > 4f)
        {
            triggerobjectbraking = false;
            CopySpeed = false;
            EnableAvoid = false;
            TriggerObject = null;
        }
    }

    public IEnumerator ReverseVehicle(float time, float StopTime)
    {
        yield return Wait.Seconds(time);
        // Several contacts can start this routine during the wait; those that wake after a
        // completed reverse stop here.
        if (Hasreversed)
        {
            yield break;
        }

        // Both brake flags must be off, otherwise Motor would hold the wheels or Behaviour would
        // set the brake again.
        triggerobjectbraking = false;
        returnmotor = false;
        Reverse = true;
        StartRoutine(StopReverseName, StopTime);
    }

    public IEnumerator StopReverse(float time)
    {
        yield return Wait.Seconds(time);
        Log.Info("stop");
        // Brakes again after backing up; Hasreversed bars another reverse until Behaviour finds
        // neither a light nor a blocker.
        triggerobjectbraking = true;
        Reverse = false;
        Hasreversed = true;
    }

    private static bool IsBlockerKind(Collider other)
    {
        var tag = other.SceneObject.Tag;
        // The root's name is compared, so a collider at any depth below the pool object counts.
        return other.Transform.Root.SceneObject.Name == ESSpawnManager.PoolName
            || tag is "CommonTrigger" || TrafficRefs.IsRideBike(other.SceneObject);
    }
}
