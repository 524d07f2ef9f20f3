/*
 * Computes per-car traffic figures over parallel arrays, where one index means the same car in
 * each. Allocate creates the arrays, the caller fills positions, local target, velocity, magnitude
 * and top speed, and Execute then writes the distances, steering and speed for one index. Velocity
 * and the local target are both input and output, being rewritten in place. Release ends the
 * arrays' use.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The car element of the batch update: distances to the blocker, the target point and the player, the normalised
/// local target and steering ratio, the speed in the traffic world's km/h and the velocity capped at the top speed.
/// </summary>
public struct AIBehaviour : ITransformJob
{
    /// <summary>The marker position that stands for "no blocker".</summary>
    public static readonly Vector3 NoTrigger = Vector3.One;

    public JobArray<Vector3> targetnodepos;
    public JobArray<Vector3> velocity;
    public JobArray<Vector3> relativevec;
    public JobArray<Vector3> playerpos;
    public JobArray<Vector3> triggerpos;
    public JobArray<float> checkfirstdist;
    public JobArray<float> magnitude;
    public JobArray<float> currentspeed;
    public JobArray<float> topspeed;
    public JobArray<float> newsteer;
    public JobArray<float> playerdist;
    public JobArray<float> triggerdist;

    public readonly void Execute(int index, Transform transform)
    {
        var p = transform.Position;
        var trigger = triggerpos[index];
        // The marker is matched exactly and gives 0, so a triggerdist of 0 can mean no blocker as
        // well as one at the car's own position.
        triggerdist[index] = trigger != NoTrigger ? Vector3.Distance(trigger, p) : 0f;
        checkfirstdist[index] = Vector3.Distance(p, targetnodepos[index]);
        playerdist[index] = Vector3.Distance(p, playerpos[index]);
        var local = relativevec[index];
        var length = local.Length();
        // A zero vector stays zero, because dividing by its length would spread NaN into the
        // steering.
        local = length > 0f ? local / length : Vector3.Zero;
        relativevec[index] = local;
        var normalisedLength = local.Length();
        // Sideways share of the direction, from -50 to 50: a local target of (3, 0, 4) normalises
        // to (0.6, 0, 0.8) and gives 30.
        newsteer[index] = normalisedLength > 0f ? local.X / normalisedLength * 50f : 0f;
        var speed = ESVehicleAI.SpeedFactor * magnitude[index];
        // Stores the speed from before the cap, so it can exceed topspeed in the pass that slows
        // the car.
        currentspeed[index] = speed;
        var cap = topspeed[index];
        if (speed > cap)
        {
            var v = velocity[index];
            var vl = v.Length();
            // Keeps the direction and sets the length to the cap, divided by SpeedFactor to return
            // from km/h to velocity units.
            velocity[index] = vl > 0f ? v / vl * (cap / ESVehicleAI.SpeedFactor) : v;
        }
    }

    public static AIBehaviour Allocate(JobSystem jobs, int count) => new()
    {
        targetnodepos = jobs.Allocate<Vector3>(count),
        velocity = jobs.Allocate<Vector3>(count),
        relativevec = jobs.Allocate<Vector3>(count),
        playerpos = jobs.Allocate<Vector3>(count),
        triggerpos = jobs.Allocate<Vector3>(count),
        checkfirstdist = jobs.Allocate<float>(count),
        magnitude = jobs.Allocate<float>(count),
        currentspeed = jobs.Allocate<float>(count),
        topspeed = jobs.Allocate<float>(count),
        newsteer = jobs.Allocate<float>(count),
        playerdist = jobs.Allocate<float>(count),
        triggerdist = jobs.Allocate<float>(count),
    };

    /// <summary>
    /// Mirrors Allocate: an array added there needs its Dispose here too.
    /// </summary>
    public readonly void Release()
    {
        targetnodepos.Dispose();
        velocity.Dispose();
        relativevec.Dispose();
        playerpos.Dispose();
        triggerpos.Dispose();
        checkfirstdist.Dispose();
        magnitude.Dispose();
        currentspeed.Dispose();
        topspeed.Dispose();
        newsteer.Dispose();
        playerdist.Dispose();
        triggerdist.Dispose();
    }
}
