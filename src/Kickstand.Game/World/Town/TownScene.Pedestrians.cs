using System.Globalization;
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

public static partial class TownScene
{
    /// <summary>Pedestrians walk this far inside a block's kerb.</summary>
    public const float WalkInset = 2f;

    /// <summary>
    /// The town's pedestrians: a path round each block's pavement, open at the block's south-west corner so walkers
    /// turn back there, and the spawner with its pool. The town's junctions have no lights, so no path crosses a street.
    /// </summary>
    public static ESSpawnHuman Pedestrians()
    {
        var h = StreetWidth * 0.5f;
        var n = 0;
        for (var i = 0; i + 1 < NorthSouthStreets.Length; i++)
        {
            for (var j = 0; j + 1 < EastWestStreets.Length; j++)
            {
                var x0 = NorthSouthStreets[i] + h + WalkInset;
                var x1 = NorthSouthStreets[i + 1] - h - WalkInset;
                var z0 = EastWestStreets[j] + h + WalkInset;
                var z1 = EastWestStreets[j + 1] - h - WalkInset;
                var y = KerbTop;
                Vector3[] corners =
                [
                    new(x0 + 10f, y, z0), new(x1, y, z0), new(x1, y, z1), new(x0, y, z1), new(x0, y, z0 + 10f),
                ];
                PedestrianPaths.Path("Block" + n.ToString(CultureInfo.InvariantCulture), PedestrianPaths.Chain(corners));
                n++;
            }
        }

        return PedestrianWorld.Add();
    }
}
