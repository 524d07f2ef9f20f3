using System.Numerics;
using Kickstand.Engine;
using static Kickstand.Game.HudWidgets;

namespace Kickstand.Game;

/// <summary>
/// The ride HUD's mini-map and trick button. The map "Panel" (a button, so a click enlarges it) shows what the
/// orthographic camera "mapcamera" sees from high above the bike; the trick button "trickmenu" opens its three choices
/// "trick1".."trick3" (its children 0..2), which start tricks 1, 2 and 3.
/// </summary>
public static class RideHudExtras
{
    public static readonly Vector2 MapCentre = new(1150f, 400f);
    public const float MapWidth = 160f;
    public const int MapPixels = 256;

    /// <summary>The map camera's height: above the highest ground of the ride scenes, close enough to stay clear of the fog.</summary>
    public const float MapHeight = 40f;
    public static readonly Vector2 TrickCentre = new(925f, 590f);

    public static void Build(Transform canvas)
    {
        Map(canvas);
        Tricks(canvas);
    }

    private static void Map(Transform canvas)
    {
        var target = new RenderTexture(MapPixels, MapPixels) { Name = gamemenu.MapCameraName };
        var cameraObject = new SceneObject(gamemenu.MapCameraName);
        cameraObject.Transform.Rotation = Rot.Euler(90f, 0f, 0f);
        cameraObject.Transform.Position = new Vector3(0f, MapHeight, 0f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = gamemenu.MapSize;
        camera.NearClip = 1f;
        camera.FarClip = MapHeight + 100f;
        camera.TargetTexture = target;
        camera.Depth = -10f;
        camera.Fog = false;

        // Path and road nodes stay off the map, or every node within its reach would count as seen.
        camera.CullingMask = ~(1 << TrafficWorld.NodeLayer);
        cameraObject.AddComponent<seuraakameraa>();

        var panel = Place(gamemenu.MapPanelName, canvas, HudCorner.TopRight, MapCentre, new Vector2(MapWidth));
        var image = panel.SceneObject.AddComponent<RawImage>();
        image.RenderTexture = target;
        var button = panel.SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(() => SceneObject.Find(RidePause.MenuName)?.GetComponent<gamemenu>()?.karttaisoksi());
        var frame = Stretched("mapframe", panel.Transform).SceneObject.AddComponent<Image>();
        frame.Sprite = HudArt.Frame((int)MapWidth, (int)MapWidth, 8f, 3f);
        frame.Color = new Color(1f, 1f, 1f, 0.6f);
        frame.RaycastTarget = false;
        var dot = Icon(panel.Transform, "mapbike", HudArt.Disc(32), 10f, new Color(1f, 0.2f, 0.2f));
        dot.Transform.LocalPosition = Vector3.Zero;

        // The zoom button sits on the map's lower-left corner, outside the map's own button.
        var zoom = Button(zoommap.ButtonName, canvas, HudCorner.TopRight, MapCentre + new Vector2(-(MapWidth * 0.5f) + 22f, -(MapWidth * 0.5f) - 18f), new Vector2(56f, 28f), "Zoom", Color.White, 14);
        zoom.OnClick.AddListener(zoom.SceneObject.AddComponent<zoommap>().zoomnow);
    }

    private static void Tricks(Transform canvas)
    {
        var button = Button("trickmenu", canvas, HudCorner.TopRight, TrickCentre, new Vector2(110f, 64f), "TRICK", Color.White, 22);
        var menu = button.SceneObject.AddComponent<trickmenu>();
        button.OnClick.AddListener(menu.naytamenu);
        for (var i = 1; i <= 3; i++)
        {
            var trick = i;
            var choice = Button("trick" + trick.ToString(System.Globalization.CultureInfo.InvariantCulture), button.Transform, HudCorner.Top, Vector2.Zero, new Vector2(110f, 56f), "Trick " + trick.ToString(System.Globalization.CultureInfo.InvariantCulture), trickmenu.ColorOf(trick), 20);
            choice.Transform.LocalPosition = new Vector3(0f, -68f * trick, 0f);
            choice.OnClick.AddListener(() => menu.sendtrick(trick));
            choice.Transform.SetSiblingIndex(trick - 1);
            choice.SceneObject.SetActive(false);
        }
    }
}
