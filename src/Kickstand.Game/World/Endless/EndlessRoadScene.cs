using System.Numerics;
using Kickstand.Engine;
using static Kickstand.Game.HudWidgets;

namespace Kickstand.Game;

/// <summary>
/// Scenes 7 (the endless road with traffic, with the backend's boards) and 14 (without traffic; "maa" 14, or 15 with
/// road destruction): the ride frame on a static apron, "gameScenario" with the road generator and the distance
/// counter, the generator's templates kept inactive under "endlesstemplates", and fog that hides the road's end.
/// </summary>
/// <remarks>
/// The first piece comes 1 s after the load at (0, −0.5, 0) heading +Z, so the apron's top lies at y = −0.5 and ends at
/// z = 0. The spawn points stand on the apron; the spawner turns the bike to yaw 0 (75 on level 15).
/// </remarks>
public static class EndlessRoadScene
{
    public const int TrafficIndex = 7;
    public const int QuietIndex = 14;
    public const string TrafficName = "endless";
    public const string QuietName = "endless2";
    public const string ControllerName = "gameScenario";
    public const string TemplateHolder = "endlesstemplates";
    public const float Top = -0.5f;
    public const int MaxRoadHeight = 15;

    public static readonly float SpawnY = Top + BikeTemplates.RideHeight + 0.02f;

    public static readonly Vector3 Start = new(0f, SpawnY, -8f);

    private static readonly Material ApronPaint = new("apron_mat") { Color = new Color(0.3f, 0.31f, 0.33f) };
    private static readonly Material Field = new("apron_grass_mat") { Color = new Color(0.36f, 0.56f, 0.26f) };

    public static void Register(Runtime rt)
    {
        rt.SceneCatalog.Register(TrafficIndex, TrafficName, () => Build(withTraffic: true));
        rt.SceneCatalog.Register(QuietIndex, QuietName, () => Build(withTraffic: false));
    }

    public static Vector3[] SpawnPoints() => [Start, new(-2f, SpawnY, -16f), new(2f, SpawnY, -24f)];

    public static void Build(bool withTraffic)
    {
        Lighting();
        Apron();
        var spawner = RideScene.Build(Start, SpawnPoints());
        _ = spawner;
        var canvas = SceneObject.Find("Canvas")!.Transform;
        var distance = Text("distancetext", canvas, HudCorner.TopLeft, new Vector2(190f, 560f), new Vector2(260f, 34f), "", 26, TextAnchor.MiddleLeft);
        var record = Text("distancetext2record", canvas, HudCorner.TopLeft, new Vector2(190f, 528f), new Vector2(260f, 28f), "", 20, TextAnchor.MiddleLeft);

        var holder = new SceneObject(TemplateHolder);
        holder.SetActive(false);
        var controller = new SceneObject(ControllerName);
        var road = controller.AddComponent<roadGenerate>();
        Fill(road, holder.Transform);
        road.roadHardess = 25;
        road.hillsPercentage = 20;
        road.traffic = withTraffic ? 20 : 0;
        road.spoilers = 0;
        road.sideProps = 80;
        road.maxRoadHeight = MaxRoadHeight;

        var counter = controller.AddComponent<distanceCounter>();
        counter.notraffic = withTraffic ? 0 : 1;
        counter.gamescenario = controller;
        counter.distancetext = distance.SceneObject;
        counter.distancetext2record = record.SceneObject;

        if (withTraffic)
        {
            BoardsUi.Add(canvas);

            // The board name label stays out of the riding view; the name menu still writes it.
            SceneObject.Find("nametext")!.Transform.LocalPosition = BoardsUi.PanelHidden;

            // The daily list comes under the distance texts, clear of the buttons along the top.
            SceneObject.Find("rankingtext")!.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(-410f, -190f);
        }

        if (SceneObject.Find("Main Camera")?.GetComponent<Camera>() is { } lens)
        {
            lens.FarClip = RenderSettings.Current.FogEnd + 30f;
        }
    }

    /// <summary>Builds every template under the inactive holder and hands them to the generator.</summary>
    public static void Fill(roadGenerate road, Transform holder)
    {
        var pieces = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        foreach (var kind in RoadPieces.All)
        {
            var piece = RoadPieces.Build(kind);
            piece.Transform.SetParent(holder, false);
            pieces[kind.Name] = piece;
        }

        road.roadPref_Straight = pieces[roadGenerate.StraightName];
        road.roadPrefR_Light = pieces["road_right_light"];
        road.roadPrefL_Light = pieces["road_left_light"];
        road.roadPrefR_Easy = pieces["road_right_easy"];
        road.roadPrefL_Easy = pieces["road_left_easy"];
        road.roadPrefR_Medium = pieces["road_right_medium"];
        road.roadPrefL_Medium = pieces["road_left_medium"];
        road.roadPrefR_Hard = pieces["road_right_hard"];
        road.roadPrefL_Hard = pieces["road_left_hard"];
        road.roadPrefR_Extreme = pieces["road_right_extreme"];
        road.roadPrefL_Extreme = pieces["road_left_extreme"];
        road.roadPref_Up = pieces["road_up"];
        road.roadPref_Down = pieces["road_down"];
        road.roadPref_LeanR = pieces["road_lean_r"];
        road.roadPref_LeanL = pieces["road_lean_l"];
        road.hillsCount = Under(holder, EndlessProps.Hills());
        road.obstaclesCount = Under(holder, EndlessProps.Obstacles());
        road.propsCount = Under(holder, EndlessProps.Props());
        road.trafficCount = Under(holder, [.. EndlessCars.Kinds.Select(EndlessCars.Build)]);
    }

    private static List<SceneObject> Under(Transform holder, SceneObject[] templates)
    {
        foreach (var t in templates)
        {
            t.Transform.SetParent(holder, false);
        }

        return [.. templates];
    }

    internal static void Apron()
    {
        var apron = Primitives.Create(PrimitiveType.Cube, "apron");
        apron.Tag = "street";
        apron.Transform.Position = new Vector3(0f, Top - 0.5f, -25f);
        apron.Transform.LocalScale = new Vector3(60f, 1f, 50f);
        apron.AddComponent<BoxCollider>();
        var renderer = apron.GetComponent<MeshRenderer>()!;
        renderer.Material = ApronPaint;
        renderer.CastShadows = false;

        var field = Primitives.Create(PrimitiveType.Cube, "apronfield");
        field.Tag = "Grass";
        field.Transform.Position = new Vector3(0f, Top - 0.53f, -40f);
        field.Transform.LocalScale = new Vector3(200f, 1f, 80f);
        field.AddComponent<BoxCollider>();
        var grass = field.GetComponent<MeshRenderer>()!;
        grass.Material = Field;
        grass.CastShadows = false;

        // Far under the road: a rider who leaves the road and its verges lands hard enough to crash.
        var floor = Primitives.Create(PrimitiveType.Cube, "floor");
        floor.Tag = "Grass";
        floor.Transform.Position = new Vector3(0f, -MaxRoadHeight - 25f, 0f);
        floor.Transform.LocalScale = new Vector3(600f, 1f, 600f);
        floor.AddComponent<BoxCollider>();
        var ground = floor.GetComponent<MeshRenderer>()!;
        ground.Material = Field;
        ground.CastShadows = false;
        floor.AddComponent<GroundFollow>();
        var fall = new SceneObject("fallzone") { Tag = "este" };
        fall.Transform.SetParent(floor.Transform, false);
        fall.Transform.LocalPosition = new Vector3(0f, 1.5f, 0f);
        var zone = fall.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        zone.Size = new Vector3(1f, 3f, 1f);
        fall.AddComponent<FallZone>();
    }

    internal static void Lighting()
    {
        var sun = new SceneObject("Directional Light").AddComponent<Light>();
        sun.Transform.LocalEulerAngles = new Vector3(45f, 30f, 0f);
        sun.Shadows = true;
        sun.Intensity = 1.05f;
        var sky = RenderSettings.Current;
        sky.Fog = true;
        sky.FogMode = FogMode.Linear;
        sky.FogStart = 30f;
        sky.FogEnd = 120f;
        sky.FogColor = new Color(0.76f, 0.82f, 0.88f);
        sky.SkyHorizonColor = new Color(0.76f, 0.82f, 0.88f);
        sky.SkyTopColor = new Color(0.34f, 0.56f, 0.86f);
        sky.AmbientColor = new Color(0.55f, 0.6f, 0.68f);
    }
}
