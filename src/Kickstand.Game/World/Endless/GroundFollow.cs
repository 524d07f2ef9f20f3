using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// A wide floor far under the endless road that keeps under the bike, so a rider who leaves the road and its verges
/// lands (and crashes) instead of falling for ever. It moves in whole steps, so the static body seldom jumps.
/// </summary>
public sealed class GroundFollow : Behaviour
{
    public const float Step = 100f;

    private SceneObject? bike;

    protected override void Update()
    {
        if (bike is null || bike.IsDestroyed)
        {
            bike = roadDestruction.LastNamed("mopo");
            if (bike is null)
            {
                return;
            }
        }

        var at = bike.Transform.Position;
        var x = MathF.Round(at.X / Step) * Step;
        var z = MathF.Round(at.Z / Step) * Step;
        var p = Transform.Position;
        if (p.X != x || p.Z != z)
        {
            Transform.Position = new Vector3(x, p.Y, z);
        }
    }
}
