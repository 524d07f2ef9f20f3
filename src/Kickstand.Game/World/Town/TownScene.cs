using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// Scene 1, the main riding world: a town grid of streets with junctions, pavement blocks with buildings, open grass
/// with hills and ramps south of it, and a long highway beyond, joined to the town by a link road. The level key "maa"
/// picks the start: the highway's west end for 1001, the town's main street otherwise.
/// </summary>
/// <remarks>
/// World layout (metres, +X east, +Z north): east-west streets at z = -120, 0 and 120 from x = -260 to 260; north-south
/// streets at x = -180, -60, 60 and 180 from z = -160 to 160, the last one running on south to the highway; the highway
/// along z = -400 from x = -300 to 2700, four lanes each way with a median barrier. Grass covers everything else up to
/// the boundary walls.
/// </remarks>
public static partial class TownScene
{
    public const int BuildIndex = 1;
    public const string Name = "town";

    public const float StreetWidth = 14f;
    public const float StreetTop = 0.02f;
    public const float KerbTop = 0.15f;
    public const float HighwayZ = -400f;
    public const float HighwayWidth = 34f;
    public const float HighwayStartX = -300f;
    public const float HighwayEndX = 2700f;

    public static readonly float[] EastWestStreets = [-120f, 0f, 120f];
    public static readonly float[] NorthSouthStreets = [-180f, -60f, 60f, 180f];

    private static readonly float SpawnY = StreetTop + BikeTemplates.RideHeight + 0.02f;

    /// <summary>Start on the main street, in the eastbound lane at the town's west end.</summary>
    public static readonly Vector3 TownStart = new(-235f, SpawnY, -3.5f);

    /// <summary>Start at the highway's west end, in the eastbound lanes.</summary>
    public static readonly Vector3 HighwayStart = new(HighwayStartX + 25f, SpawnY, HighwayZ - 6f);

    /// <summary>The respawn candidates: the town's west end, the town centre's south street, the highway's start.</summary>
    public static readonly Vector3[] SpawnPoints = [TownStart, new(0f, SpawnY, -123.5f), HighwayStart];

    public static void Build()
    {
        Lighting();
        var statics = new List<SceneObject>();
        Ground(statics);
        Streets(statics);
        Blocks(statics);
        Highway(statics);
        OpenGround(statics);
        Props(statics);
        Police();
        SpeedTraps.Place();
        HiddenItems.Place();
        RoadWorks.Place();
        StaticBatch.Merge("townmeshes", statics);
        Traffic();
        Pedestrians();
        CheckGate.Place(new Vector3(HighwayStartX + 60f, StreetTop, HighwayZ));

        var spawner = RideScene.Build(TownStart, SpawnPoints);
        spawner.nearestspawnpoint = spawner.spawnpoints[StartPoint(Settings.GetInt(Keys.Maa))];
        Deliveries();
        TaxiRides();
        LevelWorld.Build(spawner);
        DailyEvent(spawner);
        Ambient(spawner);

        // The graphics option sets the far clip 0.3 s after the start; until then the view ends where Low ends it.
        if (SceneObject.Find("Main Camera")?.GetComponent<Camera>() is { } lens)
        {
            lens.FarClip = GraphicsOptions.Row(GraphicsOptions.Low).FarClipLong;
        }
    }

    /// <summary>Which spawn point a level starts at: 1001 the highway, any other the town.</summary>
    public static int StartPoint(int level) => level == 1001 ? 2 : 0;

    private static void Lighting()
    {
        var sun = new SceneObject("Directional Light").AddComponent<Light>();
        sun.Transform.LocalEulerAngles = new Vector3(48f, 35f, 0f);
        sun.Shadows = true;
        sun.Intensity = 1.05f;
        var sky = RenderSettings.Current;
        RideFog.Apply(sky, new Color(0.74f, 0.82f, 0.9f));
        sky.SkyTopColor = new Color(0.3f, 0.52f, 0.85f);
        sky.AmbientColor = new Color(0.55f, 0.6f, 0.68f);
    }
}
