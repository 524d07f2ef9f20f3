using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The five online tracks (scenes 5, 8, 9, 11, 12, "touchonline" to "touchonline5"): the ride kit without a spawned
/// bike, "GameManager", the player list, the chat line, "spawnplace" on a paved apron wide enough for the spawn
/// column and the 2 × 4 start grid, a closed course with the lap line "pistenollaus" and "nollaus" walls, the
/// placement objects of the room objects, and the master's race-start button.
/// </summary>
public static partial class OnlineTracks
{
    public static readonly int[] BuildIndices = [5, 8, 9, 11, 12];

    public const float RoadWidth = 12f;

    /// <summary>The scene of track 0..4 ("multitrackis").</summary>
    public static int SceneOf(int track) => track switch
    {
        0 => 5,
        1 => 8,
        2 => 9,
        3 => 11,
        _ => 12,
    };

    public static string NameOf(int scene) => OnlineTrackLook.Of(scene).Title;

    public static void Register(Runtime rt)
    {
        foreach (var index in BuildIndices)
        {
            rt.SceneCatalog.Register(index, NameOf(index), () => Build(index));
        }
    }

    public static void Build(int scene)
    {
        var look = OnlineTrackLook.Of(scene);
        var path = Path(look);
        Lighting(look);
        var statics = new List<SceneObject>();
        Course(look, path, statics);
        var start = StartPlace(path);
        var apron = Apron(look, path, start, statics);
        StaticBatch.Merge("trackmeshes", statics);

        var spawner = RideScene.Build(start, [start, path.Points[path.IndexAt(path.Length * 0.5f)] + new Vector3(0f, 0.6f, 0f), start]);
        spawner.spawnsbike = false;
        LapLine(path);
        Walls(path);
        Places(scene, path, apron);
        if (scene is 5 or 8 or 9 or 11)
        {
            Runtime.Current.Navigation.Configure(Navigation(path));
        }
        var canvas = SceneObject.Find("Canvas")!.Transform;
        OnlineTrackUi.Build(canvas);
        new SceneObject(RoomGameManager.ObjectName).AddComponent<RoomGameManager>();
        if (SceneObject.Find("Main Camera")?.GetComponent<Camera>() is { } lens)
        {
            lens.FarClip = 700f;
        }
    }

    /// <summary>The walkable grid of the police cars and tractors: the whole ground in 2 m cells.</summary>
    public static NavBuildSettings Navigation(TrackPath path)
    {
        var (min, max) = Bounds(path);
        return new NavBuildSettings
        {
            MinX = min.X - 80f, MaxX = max.X + 80f, MinZ = min.Z - 80f, MaxZ = max.Z + 80f,
            CellSize = 2f, MaxSlope = 30f, StepHeight = 0.35f,
        };
    }

    private static TrackPath Path(OnlineTrackLook look)
    {
        var p = new TrackPath(Vector2.Zero, look.StartHeadingDegrees, _ => 0f);
        foreach (var (straight, bend, radius) in look.Sections)
        {
            if (straight > 0f)
            {
                p.Straight(straight);
            }

            if (bend != 0f)
            {
                p.Bend(bend, radius);
            }
        }

        return p;
    }

    /// <summary>"spawnplace": on the start straight, 30 m after the line's start point, bikes facing along it.</summary>
    private static Vector3 StartPlace(TrackPath path)
    {
        var i = path.IndexAt(30f);
        return path.Points[i] + new Vector3(0f, BikeTemplates.RideHeight + 0.05f, 0f);
    }

    private static void Lighting(OnlineTrackLook look)
    {
        var sun = new SceneObject("Directional Light").AddComponent<Light>();
        sun.Transform.LocalEulerAngles = new Vector3(45f, 35f, 0f);
        sun.Shadows = true;
        sun.Intensity = look.Sky.B < 0.4f ? 0.6f : 1.05f;
        var sky = RenderSettings.Current;
        sky.Fog = true;
        sky.FogMode = FogMode.Linear;
        sky.FogStart = 200f;
        sky.FogEnd = 650f;
        sky.FogColor = look.Horizon;
        sky.SkyHorizonColor = look.Horizon;
        sky.SkyTopColor = look.Sky;
        sky.AmbientColor = new Color(0.55f, 0.58f, 0.65f);
    }
}
