/*
 * Builds the garage scene from code when the scene catalog calls Build, which Register hands over
 * under index 0. Build sets the light, then makes the hall, podium and bays, the camera, the
 * sounds and the spawner, then the canvas, and at the end the rendercamera controller, which
 * receives references to the pieces made before it. Places in the showroom derive from PivotPlace
 * and Floor, so a change to either moves the podium, lamps and props together. The "garagehall"
 * parent stays at the origin, which makes local positions under it equal to world positions.
 */
using System.Numerics;
using Kickstand.Engine;
using static Kickstand.Game.BikeMeshes;

namespace Kickstand.Game;

/// <summary>
/// Scene 0, the garage: a concrete hall with racks and ceiling lamps, the display podium at "renderplace" with the
/// garage controller, the shop row's floor, the parking-hall bays "garagespot1".."garagespot8", the camera on its pivot,
/// the garage canvas (<see cref="GarageUi"/>) and the sound, spawner and counter objects. The spawner builds no bike here.
/// </summary>
public static class GarageScene
{
    public const int BuildIndex = 0;
    public const string Name = "garage";

    /// <summary>The showroom floor; tyres of a template sit 0.92 m under its root, the display root 1.1 m over "renderplace".</summary>
    public const float Floor = -5.9f;

    /// <summary>
    /// Matches the displayed bike: its root is at y -4.8 and its tyres 0.92 lower, at -5.72, which
    /// is Floor (-5.9) plus 0.18. Change one of these alone and the bike floats or sinks.
    /// </summary>
    public const float PodiumHeight = 0.18f;

    /// <summary>The displayed bike's root, where the menus put the camera pivot.</summary>
    public static readonly Vector3 PivotPlace = new(0.2f, -4.8f, 40.31f);

    /// <summary>
    /// Static fields are set in the order they are written, so this must stay below PivotPlace;
    /// above it, the subtraction would start from a zero vector.
    /// </summary>
    public static readonly Vector3 RenderPlace = PivotPlace - rendercamera.DisplayOffset;

    /// <summary>Camera distance from the pivot along the pivot's local z.</summary>
    public const float CameraDistance = 8f;

    /// <summary>Bay anchors stand this far over their floors.</summary>
    public const float BayAnchorHeight = 0.82f;

    public static readonly Vector3 FirstBay = new(-8.75f, Floor + BayAnchorHeight, 50f);
    /// <summary>
    /// Eight bays run from x -8.75 to -8.75 + 7 × 2.5 = 8.75, so the row is centred on x 0. Bay
    /// floors are 2.2 wide, which leaves 0.3 between neighbours.
    /// </summary>
    public const float BaySpacing = 2.5f;

    private static readonly Color Concrete = new(0.52f, 0.52f, 0.5f);
    private static readonly Color Wall = new(0.62f, 0.6f, 0.56f);
    private static readonly Color Steel = new(0.3f, 0.33f, 0.38f);
    private static readonly Color Orange = new(0.9f, 0.45f, 0.1f);

    public static void Register(Runtime rt) => rt.SceneCatalog.Register(BuildIndex, Name, Build);

    public static void Build()
    {
        Lighting();
        var hall = new SceneObject("garagehall").Transform;
        Hall(hall);
        var stand = Podium(hall);
        var bays = Bays(hall);
        ShopScene.Build(hall);
        GarageProps.Build(hall);

        var pivot = new SceneObject("camerapivot");
        pivot.Transform.Position = PivotPlace;
        // 348 degrees is the same tilt as -12, which sets the camera, 8 m out, about 1.7 m off the
        // pivot's height.
        pivot.Transform.LocalEulerAngles = new Vector3(348f, 205f, 0f);
        var cameraObject = new SceneObject("Main Camera") { Tag = "MainCamera" };
        cameraObject.Transform.SetParent(pivot.Transform, keepWorld: false);
        cameraObject.Transform.LocalPosition = new Vector3(0f, 0f, CameraDistance);
        // The camera sits on the pivot's positive z and is turned round to look back at it.
        // Turning the pivot therefore swings the camera around the bike at a constant distance.
        cameraObject.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 40f;
        camera.FarClip = 200f;
        camera.ClearColor = new Color(0.16f, 0.16f, 0.17f);
        cameraObject.AddComponent<AudioListener>();
        PaintBooth.Dimmer(cameraObject.Transform);

        Sounds();
        var spawner = new SceneObject(bikespawn.ObjectName).AddComponent<bikespawn>();
        spawner.spawnsbike = false;
        spawner.loadingicon = RideTemplates.Loading;
        spawner.loadingicon2 = RideTemplates.Loading2;
        spawner.coinprefab = RideTemplates.Popup;
        spawner.coinprefab2 = RideTemplates.MessageBox;
        new SceneObject("garagepower").AddComponent<garagepower>();
        eventtracker.Create();

        PaintBooth.Build(stand.Helmet);
        var canvas = GarageUi.Build();
        OnlineButton.Build(canvas.Transform);

        var place = new SceneObject(rendercamera.ObjectName);
        place.Transform.Position = RenderPlace;
        // The controller comes after the canvas because its coin label is found by name below. The
        // canvas can do without it until then, as the garage buttons look the controller up on
        // each click.
        var garage = place.AddComponent<rendercamera>();
        // "coins" is made by GarageUi's top bar and must be active here, since finds skip inactive
        // objects.
        garage.coinobject = SceneObject.Find("coins");
        garage.camera = camera;
        garage.camerapivot = pivot;
        garage.maalauspaikka = stand.Paint;
        garage.maalauspaikkahelmet = stand.Helmet;
        garage.varastoruudut = bays;
        _ = canvas;
    }

    private static void Lighting()
    {
        var sun = new SceneObject("Directional Light").AddComponent<Light>();
        sun.Transform.LocalEulerAngles = new Vector3(60f, 30f, 0f);
        sun.Intensity = 0.6f;
        sun.Shadows = true;
        var sky = RenderSettings.Current;
        sky.Fog = false;
        sky.AmbientColor = new Color(0.55f, 0.55f, 0.58f);
        // Both sky colours equal the camera's clear colour, so any gap in the hall shows the same
        // flat grey.
        sky.SkyHorizonColor = new Color(0.16f, 0.16f, 0.17f);
        sky.SkyTopColor = new Color(0.16f, 0.16f, 0.17f);
    }

    // Floor, walls, ceiling, racks and lamps around the showroom and the hall bays.
    private static void Hall(Transform hall)
    {
        // The centre lies at floor level. The hall reaches 17 m to each side in x and from z 30 to
        // 60, which takes in the podium at z 40.31 and the bays at z 50.
        var centre = new Vector3(RenderPlace.X, Floor, 45f);
        // The slab is 0.2 thick and lowered by half of that, so its top is exactly at Floor. The
        // ceiling is raised the same way, and its underside meets the 6 m walls.
        Part(hall, PrimitiveType.Cube, "floor", centre - new Vector3(0f, 0.1f, 0f), new Vector3(34f, 0.2f, 30f), Concrete);
        Part(hall, PrimitiveType.Cube, "ceiling", centre + new Vector3(0f, 6.1f, 0f), new Vector3(34f, 0.2f, 30f), new Color(0.35f, 0.35f, 0.36f));
        Part(hall, PrimitiveType.Cube, "wallback", centre + new Vector3(0f, 3f, 15f), new Vector3(34f, 6f, 0.3f), Wall);
        Part(hall, PrimitiveType.Cube, "wallfront", centre + new Vector3(0f, 3f, -15f), new Vector3(34f, 6f, 0.3f), Wall);
        Part(hall, PrimitiveType.Cube, "wallleft", centre + new Vector3(-17f, 3f, 0f), new Vector3(0.3f, 6f, 30f), Wall);
        Part(hall, PrimitiveType.Cube, "wallright", centre + new Vector3(17f, 3f, 0f), new Vector3(0.3f, 6f, 30f), Wall);
        // The wall's inner face is at 14.85 and the stripe ends at 14.825, so a small gap keeps
        // the two surfaces from flickering into each other.
        Part(hall, PrimitiveType.Cube, "stripe", centre + new Vector3(0f, 1.2f, 14.8f), new Vector3(34f, 0.25f, 0.05f), Orange);
        Part(hall, PrimitiveType.Cube, "stripeleft", centre + new Vector3(-16.8f, 1.2f, 0f), new Vector3(0.05f, 0.25f, 30f), Orange);
        for (var i = 0; i < 4; i++)
        {
            Rack(hall, centre + new Vector3(-15.8f, 0f, -10f + (i * 6f)));
        }

        for (var i = 0; i < 3; i++)
        {
            Rack(hall, centre + new Vector3(15.8f, 0f, -8f + (i * 7f)));
        }

        // Four lamps, the renderer's four point lights: over the podium, the shop row and the bays.
        Lamp(hall, "lamp0", new Vector3(RenderPlace.X, Floor + 5.8f, RenderPlace.Z), 1.3f);
        Lamp(hall, "lamp1", new Vector3(RenderPlace.X - 8f, Floor + 5.8f, RenderPlace.Z + 1f), 0.9f);
        Lamp(hall, "lamp2", new Vector3(RenderPlace.X + 8f, Floor + 5.8f, RenderPlace.Z + 1f), 0.9f);
        Lamp(hall, "lamp3", new Vector3(RenderPlace.X, Floor + 5.8f, FirstBay.Z), 1f);
        Part(hall, PrimitiveType.Cube, "toolbench", centre + new Vector3(-10f, 0.45f, -13.5f), new Vector3(3f, 0.9f, 1f), new Color(0.45f, 0.3f, 0.18f));
        Part(hall, PrimitiveType.Cylinder, "tyrestack", centre + new Vector3(-13.5f, 0.6f, -12.5f), new Vector3(0.7f, 0.6f, 0.7f), new Color(0.08f, 0.08f, 0.08f));
    }

    private static void Rack(Transform hall, Vector3 foot)
    {
        for (var shelf = 0; shelf < 4; shelf++)
        {
            Part(hall, PrimitiveType.Cube, "rackshelf", foot + new Vector3(0f, 0.4f + (shelf * 0.9f), 0f), new Vector3(0.8f, 0.05f, 2.2f), Steel);
            // Each box centre is 0.2 over its shelf: half the box (0.175) plus half the shelf
            // (0.025), so the box rests on it. Even shelves carry an orange box towards one end,
            // odd shelves a blue one towards the other.
            Part(hall, PrimitiveType.Cube, "rackbox", foot + new Vector3(0f, 0.6f + (shelf * 0.9f), (shelf % 2 == 0 ? -0.5f : 0.4f)), new Vector3(0.6f, 0.35f, 0.7f), shelf % 2 == 0 ? Orange : new Color(0.25f, 0.4f, 0.65f));
        }

        foreach (var z in (ReadOnlySpan<float>)[-1.05f, 1.05f])
        {
            Part(hall, PrimitiveType.Cube, "rackpost", foot + new Vector3(0f, 1.6f, z), new Vector3(0.06f, 3.2f, 0.06f), Steel);
        }
    }

    private static void Lamp(Transform hall, string name, Vector3 position, float intensity)
    {
        var lamp = Part(hall, PrimitiveType.Cube, name, position, new Vector3(1.6f, 0.08f, 0.3f), new Color(1f, 0.98f, 0.9f));
        if (lamp.GetComponent<MeshRenderer>()?.Material is { } glow)
        {
            // Unlit shading shows the panel in its full colour whatever light falls on it. The
            // point light hangs 0.3 m lower, outside the box.
            glow.Shading = "Unlit";
        }

        var light = Empty(hall, name + "light", position - new Vector3(0f, 0.3f, 0f)).AddComponent<Light>();
        light.Type = LightType.Point;
        light.Range = 14f;
        light.Intensity = intensity;
        light.Color = new Color(1f, 0.95f, 0.85f);
    }

    private readonly record struct Stands(SceneObject Paint, SceneObject Helmet);

    // The display podium (top 0.18 m over the floor), its paint stand and the helmet stand beside it.
    private static Stands Podium(Transform hall)
    {
        var top = new Vector3(RenderPlace.X, Floor + PodiumHeight, PivotPlace.Z);
        // A cylinder is 2 units tall at scale 1, so its y scale is half the wanted height. Lowered
        // by that same half, it runs from the floor up to the podium's top.
        Part(hall, PrimitiveType.Cylinder, "podium", top - new Vector3(0f, PodiumHeight * 0.5f, 0f), new Vector3(3.2f, PodiumHeight * 0.5f, 3.2f), new Color(0.3f, 0.3f, 0.33f));
        // The ring is 0.1 wider all round and ends 0.038 below the podium's top, so it shows as a
        // rim and stays clear of the tyres.
        Part(hall, PrimitiveType.Cylinder, "podiumring", top - new Vector3(0f, PodiumHeight * 0.5f + 0.02f, 0f), new Vector3(3.4f, PodiumHeight * 0.4f, 3.4f), Orange);
        var paint = new SceneObject("maalauspaikka");
        paint.Transform.Position = top;
        var helmet = new SceneObject("helmetparent");
        helmet.Transform.Position = top + new Vector3(2.4f, 0.9f, 0f);
        // Only the helmet model is switched off; its parent stays active and is what the
        // controller and the paint booth receive.
        Part(helmet.Transform, PrimitiveType.Sphere, "helmet", Vector3.Zero, new Vector3(0.32f, 0.3f, 0.34f), new Color(0.85f, 0.2f, 0.15f)).SetActive(false);
        return new Stands(paint, helmet);
    }

    // Eight bays in a row along x; each anchor is childless and stands 0.82 m over its bay floor.
    private static SceneObject?[] Bays(Transform hall)
    {
        var bays = new SceneObject?[8];
        for (var i = 0; i < bays.Length; i++)
        {
            var anchor = FirstBay + new Vector3(i * BaySpacing, 0f, 0f);
            Part(hall, PrimitiveType.Cube, "bayfloor", anchor - new Vector3(0f, BayAnchorHeight + 0.02f, 0f), new Vector3(2.2f, 0.04f, 3.2f), new Color(0.4f, 0.42f, 0.45f));
            // The line's top is 6 mm over the floor, so it stays visible. It runs just outside the
            // bay's low-x edge, from 1.11 to 1.19 off the centre.
            Part(hall, PrimitiveType.Cube, "bayline", anchor - new Vector3(1.15f, BayAnchorHeight - 0.001f, 0f), new Vector3(0.08f, 0.01f, 3.2f), new Color(0.95f, 0.85f, 0.1f));
            // Array slots count from 0 and names from 1, so bays[0] is "garagespot1". The floor
            // pieces hang under the hall and not under the anchor, which keeps the anchor
            // childless.
            var spot = new SceneObject(Keys.Join("garagespot", i + 1));
            spot.Transform.Position = anchor;
            bays[i] = spot;
        }

        return bays;
    }

    private static void Sounds()
    {
        var manager = new SceneObject("sound1");
        manager.AddComponent<AudioSource>().PlayOnAwake = false;
        var sounds = manager.AddComponent<sound1>();
        sounds.buttonpush = GameSounds.Click;
        sounds.cash = GameSounds.Purchase;

        var music = new SceneObject("music");
        var player = music.AddComponent<AudioSource>();
        // Neither source starts by itself. This one has a clip ready and loops once something
        // plays it, and musat holds the three tracks to choose from.
        player.PlayOnAwake = false;
        player.Loop = true;
        player.Volume = 0.3f;
        player.Clip = GameSounds.MusicGroove;
        var tracks = music.AddComponent<musat>();
        tracks.musa1 = GameSounds.MusicDrive;
        tracks.musa2 = GameSounds.MusicGroove;
        tracks.musa3 = GameSounds.MusicChase;
    }
}
