/*
 * Puts pooled traffic vehicles back on the road, at most one car or motorbike per attempt. A car
 * attempt rebuilds the list of near, open gates and draws a car and a gate from it; a bike attempt
 * draws from that same list without rebuilding it, so it depends on an earlier car attempt. Both
 * reject a blocked gate or a vehicle already in play, then position the vehicle, start the gate's
 * cooldown, hand over the target node and activate the vehicle last.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

public sealed partial class ESSpawnManager
{
    /// <summary>One car attempt: draw a car and a near open gate; place the car there when the gate is clear and the car idle.</summary>
    public void ManageSpawnAI()
    {
        candidates.Clear();
        // Both names share one list, so clearing it here also empties what the bike attempt reads;
        // with no player set, neither kind spawns.
        nearestspawn = candidates;
        if (TrafficRefs.IsSet(player))
        {
            var reach = NearestSpawnDistance * NearestSpawnDistance;
            var from = player.Position;
            foreach (var gate in spawnpoints)
            {
                if (TrafficRefs.IsSet(gate) && UCTMath.CalculateVector3Distance(gate.Transform.Position, from) < reach
                    && !gate.neverspawn && gate.CanSpawn && !gate.returnGateUpdate)
                {
                    candidates.Add(gate);
                }
            }
        }

        if (candidates.Count == 0 || SpawnedVeh.Count == 0)
        {
            return;
        }

        vehicleindex = Rng.Range(0, SpawnedVeh.Count);
        spawnindex = Rng.Range(0, candidates.Count);
        var spot = candidates[spawnindex];
        var car = SpawnedVeh[vehicleindex];
        // A failed draw ends the attempt without a retry, so spawning slows as the pool empties:
        // with 30 of 40 cars active, about three draws in four stop here.
        if (Blocked(spot) || !TrafficRefs.IsSet(car) || car.ActiveSelf || !spot.CanSpawn || spot.neverspawn)
        {
            return;
        }

        Place(car.Transform, spot);
        veh = car.Transform;
        spot.StartCool(GateCoolDown);
        // The same index serves both collections, so cars must keep the order of SpawnedVeh; an
        // index past its end just skips the reset.
        var ai = vehicleindex < cars.Length ? cars[vehicleindex] : null;
        ai?.SpawnReset(spot.TargetNode);
        car.SetActive(true);
    }

    /// <summary>One motorbike attempt on the latest candidate list of the car attempt.</summary>
    public void ManageSpawnBikes()
    {
        if (nearestspawn is not { Count: > 0 } || SpawnedBikes.Count == 0)
        {
            return;
        }

        var bikeIndex = Rng.Range(0, SpawnedBikes.Count);
        var spot = nearestspawn[Rng.Range(0, nearestspawn.Count)];
        var bike = SpawnedBikes[bikeIndex];
        // Gate state is tested again because the list may be stale: a car may have taken this gate
        // since it was built.
        if (Blocked(spot) || !TrafficRefs.IsSet(bike) || bike.ActiveSelf || spot.Node is not { NextNode: not null }
            || !spot.CanSpawn || spot.returnGateUpdate || spot.neverspawn)
        {
            return;
        }

        Place(bike.Transform, spot);
        spot.StartCool(GateCoolDown);
        if (bike.GetComponent<UL_MotorCycleController>() is { } rider)
        {
            rider.TargetNode = spot.TargetNode;
            rider.distanceapartplayer = BikeDistPoolDistance;
        }

        bike.SetActive(true);
    }

    /// <summary>Seconds a gate stays out of the candidate lists after a placement.</summary>
    public const float GateCoolDown = 5f;

    /// <summary>Whether a collider of a body overlaps the gate's query volume (a box of half-extents <see cref="BoxSize"/>, or a sphere).</summary>
    public bool Blocked(ESGateWaySpawnSetup gate)
    {
        if (!AdvancedObstacleDetection)
        {
            return false;
        }

        var t = gate.Transform;
        var count = GetCageType == CageType.cube
            ? Physics.OverlapBoxNonAlloc(t.Position, BoxSize, obstacleBuffer, t.Rotation)
            : Physics.OverlapSphereNonAlloc(t.Position, CageSize, obstacleBuffer);
        var blocked = false;
        // No early exit on a hit: the loop must reach every filled slot to null it, so the reused
        // buffer keeps no colliders referenced between queries.
        for (var i = 0; i < count; i++)
        {
            blocked |= obstacleBuffer[i].AttachedRigidBody is not null;
            obstacleBuffer[i] = null!;
        }

        return blocked;
    }

    private void Place(Transform vehicle, ESGateWaySpawnSetup gate)
    {
        vehicle.LocalPosition = gate.Transform.Position + SpawnOffset;
        var target = gate.TargetNode;
        if (!TrafficRefs.IsSet(target))
        {
            // Without a target the vehicle is still moved, but keeps its previous rotation.
            return;
        }

        if (_startrotation == StartRotation.CopyRotation)
        {
            vehicle.LocalRotation = target.LocalRotation;
        }
        else
        {
            vehicle.LookAt(target.Position);
        }
    }
}
