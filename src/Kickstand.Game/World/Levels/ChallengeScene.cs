/*
 * Registers the challenge scene and a template for each track, and builds the scene's fixed parts.
 * Register stores only delegates, so a track's course is generated when its template is built.
 * Build lays ground, pad and wheelie race first, then calls RideScene.Build, and only afterwards
 * looks up "Canvas" and "Main Camera"; either may be missing, and its step is then skipped.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// Scene 13, the challenge scene: open ground "Terrain", the start pad "alkupalikka" facing +Z and the ride kit. The
/// bike's ride start lays the track of "haasterata" from the templates "haasterata0".."haasterata24", which begin
/// where the pad ends. The wheelie race's object "wheeliechallenge" holds its course under child 0, switched off
/// until the race sets up; with the track challenge it removes itself.
/// </summary>
public static class ChallengeScene
{
    public const int BuildIndex = 13;
    public const string Name = "challenge";
    public const float DeckHeight = 2f;
    public const float PadStart = -8f;
    public const float PadEnd = 10f;

    /// <summary>
    /// Ride height plus 2 cm above the pad's top, so the bike starts just clear of the deck.
    /// </summary>
    public static readonly Vector3 Start = new(0f, DeckHeight + BikeTemplates.RideHeight + 0.02f, 0f);

    public static void Register(Runtime rt)
    {
        rt.SceneCatalog.Register(BuildIndex, Name, Build);
        for (var t = 0; t < LevelCatalog.Tracks; t++)
        {
            // The lambda runs after the loop has ended, so it needs its own copy; with t itself,
            // each template would ask for track number LevelCatalog.Tracks.
            var track = t;
            rt.Templates.Register(Keys.Join("haasterata", t), () => CourseObjects.Build(LevelCatalog.Track(track), Keys.Join("haasterata", track), null));
        }
    }

    public static void Build()
    {
        var sun = new SceneObject("Directional Light").AddComponent<Light>();
        sun.Transform.LocalEulerAngles = new Vector3(50f, 30f, 0f);
        sun.Shadows = true;
        var sky = RenderSettings.Current;
        RideFog.Apply(sky, new Color(0.78f, 0.84f, 0.9f));
        sky.SkyTopColor = new Color(0.32f, 0.5f, 0.82f);
        sky.AmbientColor = new Color(0.55f, 0.6f, 0.66f);

        var terrain = Primitives.Create(PrimitiveType.Cube, "Terrain");
        terrain.Tag = "Grass";
        // Half the 1 m thickness below zero puts the ground's top at y = 0; along Z it reaches
        // from -300 to 1500.
        terrain.Transform.Position = new Vector3(0f, -0.5f, 600f);
        terrain.Transform.LocalScale = new Vector3(800f, 1f, 1800f);
        terrain.AddComponent<BoxCollider>();
        var grass = terrain.GetComponent<MeshRenderer>()!;
        grass.Material = new Material("terrain") { Color = new Color(0.33f, 0.56f, 0.26f) };
        grass.CastShadows = false;

        var pad = Primitives.Create(PrimitiveType.Cube, "alkupalikka");
        // Lowering the centre by half the 0.5 m thickness puts the top at DeckHeight. Along Z the
        // pad is centred at 1 and 18 m long, from -8 to 10.
        pad.Transform.Position = new Vector3(0f, DeckHeight - 0.25f, (PadStart + PadEnd) * 0.5f);
        pad.Transform.LocalScale = new Vector3(LevelCatalog.Width + 1f, 0.5f, PadEnd - PadStart);
        pad.AddComponent<BoxCollider>();
        pad.GetComponent<MeshRenderer>()!.Material = new Material("startpad") { Color = new Color(0.85f, 0.8f, 0.3f) };

        new SceneObject("spawnplacewheelie").Transform.Position = WheelieRaceCourse.PlayerStart;
        new SceneObject(wheeliechallenge.RivalPlace).Transform.Position = WheelieRaceCourse.RivalStart;
        var race = new SceneObject(wheeliechallenge.ObjectName);
        var course = new SceneObject("racecourse");
        course.Transform.SetParent(race.Transform, keepWorld: false);
        WheelieRaceCourse.Build(course.Transform);
        course.SetActive(false);

        // The three spawn points lie at z = 0, 4 and 8, all short of the pad's end at 10.
        RideScene.Build(Start, [Start, Start + new Vector3(0f, 0f, 4f), Start + new Vector3(0f, 0f, 8f)]);
        var clock = SceneObject.Find("Canvas") is { } canvas
            ? HudWidgets.Text("timetext", canvas.Transform, HudCorner.Top, new Vector2(640f, 612f), new Vector2(360f, 40f), "", 30)
            : null;
        // Added last, once the course child and the clock exist; the clock is null without a
        // canvas.
        race.AddComponent<wheeliechallenge>().timetext = clock;
        if (SceneObject.Find("Main Camera")?.GetComponent<Camera>() is { } lens)
        {
            lens.FarClip = GraphicsOptions.Row(GraphicsOptions.Low).FarClipLong;
        }
    }
}
