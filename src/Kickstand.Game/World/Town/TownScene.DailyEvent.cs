using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

public static partial class TownScene
{
    /// <summary>The daily event's start on the open grass west of the town, heading east along <see cref="DailyLaneZ"/>.</summary>
    public const float DailyLaneZ = -40f;

    public static readonly Vector3 DailyStart = new(-650f, SpawnY, DailyLaneZ);

    /// <summary>Where the course of Wednesday to Saturday ends.</summary>
    public const float CourseFinishX = -300f;

    public static readonly Vector3 FinishSize = new(4f, 4f, 24f);

    private static readonly Color ConeOrange = new(1f, 0.45f, 0.05f);

    /// <summary>
    /// The daily-event ride, only when the key "dailyevent" is 1: "townmaster" (child 0 the level content, on for
    /// levels 0 and below) with "dailyevent" under it: child 0 the long jump, child 1 the speed straight, child 2 the
    /// course, each off until the weekday shows one. The bike starts at <see cref="DailyStart"/>; the ride's menu gets
    /// "myscore" and the canvas the backend objects for the daily board.
    /// </summary>
    private static void DailyEvent(bikespawn spawner)
    {
        if (Settings.GetInt(dailyeventtiaa.EnabledKey) != 1)
        {
            return;
        }

        var master = SceneObject.Find("townmaster") ?? new SceneObject("townmaster");
        var level = master.Transform.ChildCount > 0 ? master.Transform.GetChild(0) : new SceneObject("townlevel").Transform;
        level.SetParent(master.Transform, keepWorld: false);
        level.SetAsFirstSibling();
        level.SceneObject.SetActive(Settings.GetInt(Keys.Maa) <= 0);

        var root = new SceneObject(dailyeventtiaa.ObjectName);
        root.Transform.SetParent(level, keepWorld: false);
        LongJump(root.Transform);
        SpeedStraight(root.Transform);
        Course(root.Transform);
        for (var i = 0; i < 3; i++)
        {
            root.Transform.GetChild(i).SceneObject.SetActive(false);
        }

        root.AddComponent<dailyeventtiaa>();

        var start = new SceneObject("dailystart");
        start.Transform.Position = DailyStart;
        spawner.nearestspawnpoint = start.Transform;
        SceneObject.Find("spawnplace")!.Transform.Position = DailyStart;

        if (SceneObject.Find(RidePause.MenuName) is { } menu)
        {
            var score = HudWidgets.Text("myscore", menu.Transform, HudCorner.Top, new Vector2(640f, 530f), new Vector2(900f, 150f), "", 28);
            score.Color = new Color(1f, 0.85f, 0.2f);
            if (menu.Transform.Parent is { } canvas && SceneObject.Find("backendobject") is null)
            {
                BoardsUi.Add(canvas);
                // The ride's HUD has its own top row: the name and best labels wait out of view.
                foreach (var name in (ReadOnlySpan<string>)["nametext", "rankingtext"])
                {
                    if (SceneObject.Find(name) is { } label)
                    {
                        label.Transform.LocalPosition = BoardsUi.PanelHidden;
                    }
                }
            }
        }
    }

    // Child 0: four ramps along the lane, one shown by the countdown; "rampplace" at the lip, the landing under "dailymaali".
    private static void LongJump(Transform root)
    {
        var jump = new SceneObject("longjump");
        jump.Transform.SetParent(root, false);
        var wood = Paint("dailyramp", new Color(0.7f, 0.5f, 0.28f));
        for (var v = 0; v < 4; v++)
        {
            var variant = new SceneObject("longjump" + v.ToString(System.Globalization.CultureInfo.InvariantCulture));
            variant.Transform.SetParent(jump.Transform, false);
            var foot = new Vector3(-590f + (v * 15f), 0f, DailyLaneZ);
            var angle = 14f + (v * 2f);
            const float length = 9f;
            const float thickness = 0.4f;
            var a = angle * (MathF.PI / 180f);
            var centre = foot + new Vector3(length * 0.5f * MathF.Cos(a), (length * 0.5f * MathF.Sin(a)) - (thickness * 0.5f * MathF.Cos(a)), 0f);
            Child(variant, Box([], "ramp", "ramp", centre, new Vector3(length, thickness, 6f), wood, Rot.Euler(0f, 0f, angle)));
            var lip = foot + new Vector3(length * MathF.Cos(a), length * MathF.Sin(a), 0f);
            var place = new SceneObject("rampplace");
            place.Transform.SetParent(variant.Transform, false);
            place.Transform.Position = lip;
            // The landing: a flat trigger from just past the lip, low enough that only a touch-down enters it.
            Child(variant, Zone("dailymaali", new Vector3(lip.X + 2f + 50f, 0.3f, DailyLaneZ), new Vector3(100f, 0.6f, 30f)));
            Child(variant, Box([], "landingstripe", "Untagged", new Vector3(lip.X + 52f, 0.015f, DailyLaneZ), new Vector3(100f, 0.01f, 30f), Paint("landing", new Color(0.85f, 0.85f, 0.8f)), solid: false));
        }

        jump.AddComponent<dailyevent>();
    }

    // Child 1: the straight with the speed camera at one of four places.
    private static void SpeedStraight(Transform root)
    {
        var straight = new SceneObject("speedstraight");
        straight.Transform.SetParent(root, false);
        for (var v = 0; v < 4; v++)
        {
            var variant = new SceneObject("speedplace" + v.ToString(System.Globalization.CultureInfo.InvariantCulture));
            variant.Transform.SetParent(straight.Transform, false);
            var x = -560f + (v * 40f);
            var camera = Zone(nopeuskamera.ObjectName, new Vector3(x, 2f, DailyLaneZ), new Vector3(3f, 4f, 24f));
            camera.AddComponent<nopeuskamera>();
            Child(variant, camera);
            Child(variant, Box([], "camerapost", "Untagged", new Vector3(x, 2f, DailyLaneZ + 13f), new Vector3(0.3f, 4f, 0.3f), Paint("camerapost", new Color(0.3f, 0.3f, 0.32f))));
            Child(variant, Box([], "camerabox", "Untagged", new Vector3(x, 4.2f, DailyLaneZ + 13f), new Vector3(0.6f, 0.5f, 0.8f), Paint("camerabox", new Color(0.95f, 0.8f, 0.1f)), solid: false));
        }

        straight.AddComponent<dailyevent>();
    }

    // Child 2: a slalom of cones, a drift area and the finish.
    private static void Course(Transform root)
    {
        var course = new SceneObject("dailycourse");
        course.Transform.SetParent(root, false);
        var orange = Paint("cone", ConeOrange);
        for (var i = 0; i < 10; i++)
        {
            var side = i % 2 == 0 ? -4f : 4f;
            var cone = Primitives.Create(PrimitiveType.Cylinder, "cone");
            cone.Transform.SetParent(course.Transform, false);
            cone.Transform.Position = new Vector3(-600f + (i * 12f), 0.35f, DailyLaneZ + side);
            cone.Transform.LocalScale = new Vector3(0.45f, 0.35f, 0.45f);
            cone.GetComponent<MeshRenderer>()!.Material = orange;
            cone.AddComponent<BoxCollider>();
            cone.AddComponent<RigidBody>().Mass = 2f;
        }

        Child(course, Box([], "driftarea", "Untagged", new Vector3(-440f, 0.012f, DailyLaneZ), new Vector3(60f, 0.01f, 40f), Paint("driftarea", new Color(0.35f, 0.35f, 0.38f)), solid: false));
        Child(course, Zone("dailymaali", new Vector3(CourseFinishX, FinishSize.Y * 0.5f, DailyLaneZ), FinishSize));
        var banner = new Material("dailybanner", "Unlit") { Color = ConeOrange };
        Child(course, Box([], "finishpostl", "Untagged", new Vector3(CourseFinishX, 2.5f, DailyLaneZ - 12.5f), new Vector3(0.4f, 5f, 0.4f), banner));
        Child(course, Box([], "finishpostr", "Untagged", new Vector3(CourseFinishX, 2.5f, DailyLaneZ + 12.5f), new Vector3(0.4f, 5f, 0.4f), banner));
        Child(course, Box([], "finishbar", "Untagged", new Vector3(CourseFinishX, 5.2f, DailyLaneZ), new Vector3(0.4f, 0.6f, 25.4f), banner, solid: false));
    }

    private static SceneObject Zone(string name, Vector3 centre, Vector3 size)
    {
        var zone = new SceneObject(name);
        zone.Transform.Position = centre;
        var box = zone.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return zone;
    }

    private static void Child(SceneObject parent, SceneObject child) => child.Transform.SetParent(parent.Transform, keepWorld: true);
}
