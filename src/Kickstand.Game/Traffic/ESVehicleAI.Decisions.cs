/*
 * Chooses the car's steering and speed limit from its target node, its light and the vehicle held
 * in TriggerObject. VehicleUpdate runs Motor first, then Avoid through ApplySteer, then Behaviour,
 * so a brake or overtaking decision made in Behaviour is acted on in the next pass. Behaviour
 * opens an overtake by setting EnableAvoid and steersign. Avoid steers it, ends it once the
 * blocker is far enough behind, and uses alignwithroad to come back into lane.
 */
using Kickstand.Engine;

namespace Kickstand.Game;

public sealed partial class ESVehicleAI
{
    private bool HasBlocker => TrafficRefs.IsSet(TriggerObject);

    /// <summary>Return to the lane, then steering at the target node or through the overtaking manoeuvre.</summary>
    public void Avoid()
    {
        if (alignwithroad)
        {
            if (TrafficRefs.IsSet(prevouisOvertakedObject))
            {
                // Measured along the passed car's own right axis: 4 m to either side gives an
                // absolute value of 4, so steering back goes on until it drops below 2.87.
                triggerside = System.Numerics.Vector3.Dot(prevouisOvertakedObject.Right, prevouisOvertakedObject.Position - Transform.Position);
                if (MathF.Abs(triggerside) >= 2.87f)
                {
                    // Steers against the side used for overtaking: steersign 4 gives -15,
                    // steersign -4 gives 15.
                    steerang = (steersign < 0f ? -1f : 1f) * -15f;
                }
                else
                {
                    alignwithroad = false;
                }
            }
            else
            {
                alignwithroad = false;
            }
        }

        if (!UseSmartAvoidMethod)
        {
            Speedmodifier = 1f;
            Tar = TargetNode?.Position ?? Tar;
            steerang = newsteer;
            return;
        }

        if (!EnableAvoid)
        {
            Tar = TrafficRefs.IsSet(TargetNode) ? TargetNode.Position : Tar;
            if (!alignwithroad)
            {
                steerang = newsteer;
            }

            return;
        }

        // With nothing to pass, steerang and Tar keep their last values.
        if (!HasBlocker)
        {
            return;
        }

        var node = TargetNodeManager();
        if (!alignwithroad)
        {
            steerang = 0f;
            sidedot = SideOffset(TriggerObject!.Position);
            // The two limits give hysteresis. With the defaults 3 and 5, an offset of 2.5 starts
            // the manoeuvre, 4 keeps it going and 5.1 ends it; from then on the car drives
            // straight until the offset is under 3 again.
            if (MathF.Abs(sidedot) < StartManueverDot)
            {
                manuever = true;
            }

            if (manuever)
            {
                // Without an overtaking node there is no room to pull out, so the attempt is
                // dropped and the bend speed may apply again.
                if (node is null || !TrafficRefs.IsSet(node.OverTakeNode))
                {
                    EnableAvoid = false;
                    manuever = false;
                    dontalterspeed = false;
                    return;
                }

                // Right steers positive and left negative; any other type leaves the 0 set above.
                if (node.OverTakeType == "Right")
                {
                    steerang = currentspeed < ShiftSteerSpeed ? LowShiftSpeed : HighShiftSpeed;
                }
                else if (node.OverTakeType == "Left")
                {
                    steerang = currentspeed < FollowSpeed ? -LowShiftSpeed : -HighShiftSpeed;
                }

                if (MathF.Abs(sidedot) > StopManueverDot)
                {
                    manuever = false;
                    steerang = newsteer;
                }
            }
        }

        // Kept apart from TriggerObject because the return to lane still needs this reference
        // after the blocker is released.
        prevouisOvertakedObject = TriggerObject;
        Speedmodifier = 200f;
        Triggerfwddot = ForwardOffset(prevouisOvertakedObject!.Position);
        // The offset is negative once the blocker is behind: with the default 15, -16 ends the
        // overtake.
        if (Triggerfwddot < -overtakedistance)
        {
            if (node is null || !TrafficRefs.IsSet(node.NextNode))
            {
                LeavePlay();
                return;
            }

            EnableAvoid = false;
            TargetNode = node.NextNode;
            CopySpeed = false;
            // Holds off the bend speed limit until Behaviour finds neither a light nor a blocker.
            dontalterspeed = true;
            alignwithroad = true;
        }
    }

    /// <summary>Speed and braking: the light, the blocker's release, the bend speed, following and overtaking.</summary>
    public void Behaviour()
    {
        // Avoid may have switched the car off earlier in the same pass.
        if (DisableSmartAI || !SceneObject.ActiveSelf)
        {
            return;
        }

        if (!TrafficRefs.IsSet(trafficlightctrl))
        {
            // Copied before the flag is cleared below, so when the blocker goes, returnmotor drops
            // one pass later and Motor lets go in the pass after that.
            returnmotor = triggerobjectbraking;
            if (!HasBlocker)
            {
                Hasreversed = false;
                dontalterspeed = false;
                triggerobjectbraking = false;
            }
            else if (!TriggerObject!.SceneObject.ActiveInHierarchy)
            {
                CopySpeed = false;
                EnableAvoid = false;
                triggerobjectbraking = false;
                TriggerObject = null;
            }
        }
        else
        {
            returnmotor = trafficlightctrl.red || triggerobjectbraking;
        }

        if (HasBlocker)
        {
            // The extra 5 m keep the blocker held until Avoid has seen it overtakedistance behind;
            // released sooner, the overtake would never be completed.
            var release = EnableAvoid ? overtakedistance + 5f : RealseBrakeDistance;
            if (TriggerDistance > release || !TriggerObject!.SceneObject.ActiveInHierarchy)
            {
                returntriggerstay = false;
                triggerobjectbraking = false;
                CopySpeed = false;
                EnableAvoid = false;
                TriggerObject = null;
            }
        }

        if (!CopySpeed)
        {
            // While returning to lane the current topspeed stays as it is.
            if (alignwithroad)
            {
                return;
            }

            if (newsteer > SharpAngleSpeed)
            {
                if (!dontalterspeed)
                {
                    topspeed = SharpBendSpeed;
                }
            }
            else
            {
                topspeed = backuptopspeed;
            }

            return;
        }

        var (body, car) = Blocker();
        if (body is null)
        {
            return;
        }

        if (currentspeed > FollowSpeed)
        {
            // Half the blocker's converted speed: 10 m/s gives 36.13 × 0.5, about 18. During an
            // overtake Speedmodifier lifts the limit instead.
            topspeed = EnableAvoid ? Speedmodifier : body.Velocity.Length() * SpeedFactor * 0.5f;
            var node = TargetNodeManager();
            var type = node?.OverTakeType;
            if (type is "Right" or "Left")
            {
                // Pulling out needs more than 10 m to the target point, a leader that permits it,
                // a node to continue to and no other body found ahead. Failing this does not stop
                // an overtake already under way.
                if (checkfirstdist > 10f && !(car is not null && car.IgnoreOverTake) && TrafficRefs.IsSet(node!.NextNode)
                    && _collider.Count == 0)
                {
                    EnableAvoid = true;
                    steersign = type == "Right" ? RoadWidth : -RoadWidth;
                }
            }
            else
            {
                EnableAvoid = false;
            }
        }
        else
        {
            // This car has itself slowed to FollowSpeed or less, so it brakes rather than copying
            // a crawl.
            triggerobjectbraking = true;
        }
    }
}
