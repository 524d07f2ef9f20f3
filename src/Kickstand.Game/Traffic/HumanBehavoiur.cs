/*
 * Computes each pedestrian's distances and facing in a batch, one index per transform. Allocate
 * sizes the four arrays alike; the two position arrays must be filled before Execute runs, which
 * writes the distances at its own index only. Release ends the arrays' use.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>The pedestrian element of the batch update: distances to the target and the player, and facing the target.</summary>
public struct HumanBehavoiur : ITransformJob
{
    public JobArray<Vector3> targetobjpos;
    public JobArray<Vector3> playerpos;
    public JobArray<float> targetdist;
    public JobArray<float> playerdist;

    public readonly void Execute(int index, Transform transform)
    {
        var p = transform.Position;
        var t = targetobjpos[index];
        // A zero vector stands for no target and gives distance 0.
        targetdist[index] = t != Vector3.Zero ? Vector3.Distance(p, t) : 0f;
        playerdist[index] = Vector3.Distance(playerpos[index], p);
        var look = t - p;
        // A target exactly above, below or at the pedestrian gives no heading, so the rotation is
        // kept.
        if (look.X != 0f || look.Z != 0f)
        {
            transform.Rotation = Rot.LookRotation(look, Vector3.UnitY);
        }
    }

    public static HumanBehavoiur Allocate(JobSystem jobs, int count) => new()
    {
        targetobjpos = jobs.Allocate<Vector3>(count),
        playerpos = jobs.Allocate<Vector3>(count),
        targetdist = jobs.Allocate<float>(count),
        playerdist = jobs.Allocate<float>(count),
    };

    public readonly void Release()
    {
        targetobjpos.Dispose();
        playerpos.Dispose();
        targetdist.Dispose();
        playerdist.Dispose();
    }
}
