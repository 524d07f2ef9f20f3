using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

public static partial class TownScene
{
    /// <summary>Patrol points: the town centre's junction, the north-east junction and the highway's start.</summary>
    public static readonly Vector3[] PolicePlaces =
    [
        new(0f, StreetTop, 0f),
        new(180f, StreetTop, 120f),
        new(HighwayStartX + 60f, StreetTop, HighwayZ + 6f),
    ];

    /// <summary>The walkable grid: the whole world in 2 m cells; kerbs (0.15 m) are climbed, walls and buildings not.</summary>
    public static NavBuildSettings NavigationSettings => new()
    {
        MinX = WorldMinX, MaxX = WorldMaxX, MinZ = WorldMinZ, MaxZ = WorldMaxZ,
        CellSize = 2f, MaxSlope = 30f, StepHeight = 0.35f,
    };

    // The two police cars wait across the main street from the town start, facing east.
    private static void Police()
    {
        for (var i = 0; i < PolicePlaces.Length; i++)
        {
            new SceneObject("policeplace" + (i + 1)).Transform.Position = PolicePlaces[i];
        }

        var east = Rot.Euler(0f, 90f, 0f);
        var first = PoliceCarTemplates.PoliceCar("policecar");
        first.Transform.SetPositionAndRotation(PoliceCarAt + new Vector3(0f, StreetTop, 0f), east);
        var second = PoliceCarTemplates.PoliceCar("policecar2");
        second.Transform.SetPositionAndRotation(PoliceCarAt + new Vector3(9f, StreetTop, 0f), east);
        Runtime.Current.Navigation.Configure(NavigationSettings);
    }
}
