/*
 * Defines the measured scene once for both renderers, so that their times can be compared. Layout
 * and Ui compute everything from the index alone, without random numbers, so each call gives the
 * same answer. Build and BuildUi make engine objects from them, while the bare loop reads the same
 * functions and constants directly. A change to the fog, ground or UI colours here has to be
 * repeated in BareLoop, which holds its own copies.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.RenderBench;

/// <summary>The measured scene: a field of lit primitives under a sun with fog, plus the layout of the UI elements.</summary>
public static class BenchScene
{
    /// <summary>
    /// With 50 columns this makes 40 rows, and a larger number adds rows farther from the camera.
    /// </summary>
    public const int Primitives = 2000;
    public const int UiElements = 200;
    public const int UiFontSize = 16;

    /// <summary>
    /// The order matters: the bare loop's mesh array follows it.
    /// </summary>
    public static readonly PrimitiveType[] Kinds = [PrimitiveType.Cube, PrimitiveType.Sphere, PrimitiveType.Cylinder, PrimitiveType.Capsule];

    /// <summary>
    /// Layout returns an index into this array, and both renderers build one material per entry in
    /// this order.
    /// </summary>
    public static readonly Color[] Palette =
    [
        new(0.85f, 0.3f, 0.25f), new(0.95f, 0.75f, 0.3f), new(0.3f, 0.55f, 0.85f), new(0.9f, 0.9f, 0.88f),
        new(0.4f, 0.75f, 0.35f), new(0.6f, 0.4f, 0.75f), new(0.35f, 0.35f, 0.4f), new(0.95f, 0.55f, 0.2f),
    ];

    public static readonly Vector3 CameraPosition = new(0f, 14f, -30f);

    public const float CameraPitch = 22f;

    /// <summary>Where primitive i stands, how it is turned (degrees about Y) and scaled, and which kind and colour it has.</summary>
    public static (Vector3 Position, float Yaw, Vector3 Scale, PrimitiveType Kind, int Color) Layout(int i)
    {
        // Primitive 53 is in column 3 of row 1: x = (3 - 25) * 2.2 = -48.4 and z = 2.6 - 8 = -5.4.
        // Its height is 0.8 + 371 % 5 * 0.35 = 1.15, its yaw 901 % 360 = 181, its kind 1 (sphere)
        // and its colour 5.
        var columns = 50;
        var x = ((i % columns) - (columns / 2f)) * 2.2f;
        var z = (i / columns * 2.6f) - 8f;
        var height = 0.8f + (i * 7 % 5 * 0.35f);
        // Half the height as y stands a primitive of unit height on the ground. With 4 kinds and 8
        // colours a colour goes with one kind only.
        return (new Vector3(x, height * 0.5f, z), i * 17 % 360, new Vector3(1f, height, 1f), Kinds[i % Kinds.Length], i % Palette.Length);
    }

    /// <summary>UI element i: a panel rectangle in window pixels and its label.</summary>
    public static (int X, int Y, int Width, int Height, string Text) Ui(int i) =>
        (8 + (i % 10 * 127), 8 + (i / 10 * 35), 120, 30, $"Item {i:000}");

    public static void Build()
    {
        // The settings belong to the current runtime, so Build has to run while one is current.
        var settings = RenderSettings.Current;
        settings.FogStart = 30f;
        settings.FogEnd = 140f;
        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.Transform.Rotation = Rot.AngleAxis(-35f, Vector3.UnitY) * Rot.AngleAxis(50f, Vector3.UnitX);
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        camera.Transform.Position = CameraPosition;
        camera.Transform.Rotation = Rot.AngleAxis(CameraPitch, Vector3.UnitX);
        camera.FarClip = 300f;

        // The objects share these eight materials, 250 objects each, so changing one recolours all
        // of its objects.
        var materials = Palette.Select((c, k) => new Material($"Bench {k}") { Color = c }).ToArray();
        // The full name is needed because the constant Primitives hides the engine's type inside
        // this class.
        var ground = Kickstand.Engine.Primitives.Create(PrimitiveType.Plane, "Ground");
        ground.Transform.LocalScale = new Vector3(30f, 1f, 30f);
        ground.GetComponent<MeshRenderer>()!.Material!.Color = new Color(0.42f, 0.62f, 0.3f);
        for (var i = 0; i < Primitives; i++)
        {
            var (position, yaw, scale, kind, color) = Layout(i);
            var o = Kickstand.Engine.Primitives.Create(kind, $"P{i}");
            o.Transform.Position = position;
            o.Transform.Rotation = Rot.AngleAxis(yaw, Vector3.UnitY);
            o.Transform.LocalScale = scale;
            o.GetComponent<MeshRenderer>()!.Material = materials[color];
        }

        BuildUi();
    }

    /// <summary>The UI panels on a canvas, at the same window pixels the bare loop uses (canvas origin at the centre, y up).</summary>
    private static void BuildUi()
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        for (var i = 0; i < UiElements; i++)
        {
            var (x, y, w, h, label) = Ui(i);
            // Panel 0 has its centre at pixel (68, 23), which becomes 68 - ReferenceWidth / 2 and
            // ReferenceHeight / 2 - 23.
            var center = new Vector2(x + (w / 2f) - (Canvas.ReferenceWidth / 2f), (Canvas.ReferenceHeight / 2f) - (y + (h / 2f)));
            var panel = RectTransform.Create($"Panel {i}", canvas.Transform, center, new Vector2(w, h));
            panel.SceneObject.AddComponent<Image>().Color = new Color(20 / 255f, 24 / 255f, 32 / 255f, 160 / 255f);
            // Being 16 narrower and centred, the caption starts 8 pixels inside the panel, as the
            // bare loop's text does.
            var caption = RectTransform.Create("Caption", panel.Transform, Vector2.Zero, new Vector2(w - 16, h - 8));
            var text = caption.SceneObject.AddComponent<Text>();
            text.Value = label;
            text.FontSize = UiFontSize;
            text.Alignment = TextAnchor.MiddleLeft;
            text.Color = new Color(240 / 255f, 240 / 255f, 240 / 255f);
            text.RaycastTarget = false;
        }
    }
}
