/*
 * Builds a test scene in which each UI piece can be watched and pressed on its own. Register
 * stores Build in the scene catalogue, and Build makes everything in one pass: camera, light and
 * cubes first, then the canvas, because gauges, buttons and captions take its transform as parent.
 * Gauge, Caption and Cube hold the repeated set-up. Once built, the only code here that still runs
 * is the two click handlers for stopping and resuming time.
 */
using System.Numerics;
using Kickstand.Engine;
using static Kickstand.Game.HudWidgets;

namespace Kickstand.Game;

/// <summary>
/// "uilab": the small UI pieces side by side with captions: a filling and a wrapping gauge, the frame-time label, two
/// tinted buttons, a spinning and a logging cube, and "Stop time" / "Go on".
/// </summary>
public static class UiLab
{
    public const string Name = "uilab";

    public static void Register(Runtime rt) => rt.SceneCatalog.Register(Name, Build);

    public static void Build()
    {
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
        var lens = camera.AddComponent<Camera>();
        lens.ClearColor = new Color(0.14f, 0.15f, 0.18f);
        camera.Transform.Position = new Vector3(0f, 1f, -6f);
        // Camera and target share the height 1, so the view is level along +Z with the cubes at x
        // = -1.5 and 1.5 on either side.
        camera.Transform.LookAt(new Vector3(0f, 1f, 0f));
        new SceneObject("Directional Light").AddComponent<Light>().Transform.LocalEulerAngles = new Vector3(45f, -30f, 0f);

        Cube("spinner", new Vector3(-1.5f, 1f, 0f), new Color(0.9f, 0.5f, 0.1f)).AddComponent<testirotatee>();
        Cube("angles", new Vector3(1.5f, 1f, 0f), new Color(0.2f, 0.6f, 0.9f)).AddComponent<nayrarotation>();

        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var c = canvas.Transform;
        Gauge<RadialFill>(c, "radialfill", new Vector2(160f, 600f), "Fill gauge");
        Gauge<RadialProgress>(c, "radialprogress", new Vector2(400f, 600f), "Wrapping gauge");
        new SceneObject("fpsdisplay").AddComponent<FPSDisplay>();

        // The buttons stand 200 apart (x = 120, then 320) and are 180 wide, which leaves a gap of
        // 20.
        for (var i = 1; i <= 2; i++)
        {
            var b = Button(Keys.Join("tintbutton", i), c, HudCorner.BottomLeft, new Vector2(120f + ((i - 1) * 200f), 120f), new Vector2(180f, 60f), Keys.Join("Tint ", i), GarageUi.Plain, 20);
            var tint = b.SceneObject.AddComponent<nappivari>();
            // Press and release each need their own listener: with only the first, the tint would
            // not be told that the button was let go.
            b.OnPress.AddListener(tint.clicknow);
            b.OnRelease.AddListener(tint.clicknow2);
        }

        Caption(c, "tintcaption", new Vector2(220f, 170f), "Button tint: grey pressed, white released");
        // The speed is fixed text, not read from the spinning component, so a change there must be
        // repeated here.
        Caption(c, "cubecaption", new Vector2(640f, 430f), "Left: spins 50°/s   Right: logs its angles");

        var stopper = new SceneObject("stopper");
        // Switched off before stopall is added, so the component joins an inactive object and
        // waits for the "Stop time" click to activate it.
        stopper.SetActive(false);
        stopper.AddComponent<stopall>();
        var stop = Button("stoptime", c, HudCorner.BottomRight, new Vector2(1160f, 120f), new Vector2(180f, 60f), "Stop time", GarageMenus.CloseColor, 20);
        stop.OnClick.AddListener(() => stopper.SetActive(true));
        var go = Button("goon", c, HudCorner.BottomRight, new Vector2(960f, 120f), new Vector2(180f, 60f), "Go on", GarageUi.Accent, 20);
        go.OnClick.AddListener(() => GameTime.Scale = 1f);
    }

    /// <summary>
    /// The constraint to RadialFill lets one method wire both gauge kinds, since fillImage and
    /// displayText are reached through that base type. A faint full disc lies behind as the track,
    /// and a stretched child with the same sprite shows the filled part.
    /// </summary>
    private static void Gauge<T>(Transform canvas, string name, Vector2 at, string caption)
        where T : RadialFill, new()
    {
        var rt = Place(name, canvas, HudCorner.TopLeft, at, new Vector2(160f, 160f));
        var ring = rt.SceneObject.AddComponent<Image>();
        ring.Sprite = HudArt.Disc(128);
        ring.Color = new Color(1f, 1f, 1f, 0.15f);
        var fill = Stretched(name + "fill", rt.Transform).SceneObject.AddComponent<Image>();
        fill.Sprite = HudArt.Disc(128);
        fill.Color = new Color(0.3f, 0.85f, 0.4f);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        var label = Label(rt.Transform, name + "text", "", 24);
        var gauge = rt.SceneObject.AddComponent<T>();
        // Set only after AddComponent has returned, so the constructor of T cannot use the image
        // or the label.
        gauge.fillImage = fill;
        gauge.displayText = label;
        Caption(canvas, name + "caption", at - new Vector2(0f, 100f), caption);
    }

    private static void Caption(Transform canvas, string name, Vector2 at, string value) =>
        Text(name, canvas, HudCorner.TopLeft, at, new Vector2(420f, 30f), value, 18);

    private static SceneObject Cube(string name, Vector3 at, Color colour)
    {
        var o = Primitives.Create(PrimitiveType.Cube, name);
        o.Transform.Position = at;
        // A cube without a renderer or material is still returned, just without the colour.
        if (o.GetComponent<MeshRenderer>()?.Material is { } material)
        {
            material.Color = colour;
        }

        return o;
    }
}
