/*
 * Builds a small demo world in code: a tagged camera, a shadow-casting sun, painted primitives and
 * a canvas with a label and a button. Build runs once through these steps and keeps no references,
 * so afterwards the scene lives on through its two behaviours. SandboxMover recomputes its
 * object's pose from an accumulated angle on each update, and SandboxCounter adds one whenever the
 * button raises its click event.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>A small scene for smoke runs: ground, a few objects and one that moves.</summary>
public static class SandboxScene
{
    public static void Build()
    {
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
        camera.AddComponent<Camera>().FieldOfView = 60f;
        camera.Transform.Position = new Vector3(0f, 4f, -10f);
        camera.Transform.EulerAngles = new Vector3(15f, 0f, 0f);

        var sun = new SceneObject("Sun");
        var light = sun.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Shadows = true;
        sun.Transform.EulerAngles = new Vector3(50f, -30f, 0f);

        var ground = Primitives.Create(PrimitiveType.Plane, "Ground");
        ground.Transform.LocalScale = new Vector3(12f, 1f, 12f);
        Paint(ground, new Color(0.33f, 0.55f, 0.25f));

        var colors = new[]
        {
            new Color(0.85f, 0.3f, 0.25f), new Color(0.95f, 0.75f, 0.2f), new Color(0.3f, 0.6f, 0.85f),
            new Color(0.6f, 0.4f, 0.8f), new Color(0.9f, 0.9f, 0.9f),
        };
        // The bound must not exceed the length of colors, which is indexed by i. Boxes stand 3
        // apart in x from -6 to 6, and i % 2 puts odd ones in a back row: box 1 lands at (-3, 0.5,
        // 14), box 2 at (0, 0.5, 6).
        for (var i = 0; i < 5; i++)
        {
            var box = Primitives.Create(PrimitiveType.Cube, "Box" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            box.Transform.Position = new Vector3((i - 2) * 3f, 0.5f, 6f + (i % 2 * 8f));
            box.Transform.EulerAngles = new Vector3(0f, i * 17f, 0f);
            Paint(box, colors[i]);
        }

        var mover = Primitives.Create(PrimitiveType.Sphere, "Mover");
        // This is the centre of the circle SandboxMover hard-codes, so move both together; the
        // first update puts the sphere on the rim.
        mover.Transform.Position = new Vector3(0f, 1f, 3f);
        Paint(mover, new Color(0.95f, 0.5f, 0.15f));
        mover.AddComponent<SandboxMover>();

        BuildUi();
    }

    /// <summary>
    /// The object must already carry a MeshRenderer, since the result is not checked for null. Each
    /// call makes its own Material, so recolouring one object leaves the others alone.
    /// </summary>
    private static void Paint(SceneObject o, Color color) => o.GetComponent<MeshRenderer>()!.Material = new Material("Sandbox") { Color = color };

    private static void BuildUi()
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var label = RectTransform.Create("Label", canvas.Transform, new Vector2(0f, 300f), new Vector2(600f, 60f));
        var text = label.SceneObject.AddComponent<Text>();
        text.Value = "Kickstand sandbox";
        text.FontSize = 36;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = Color.White;

        var button = RectTransform.Create("Button", canvas.Transform, new Vector2(0f, -300f), new Vector2(220f, 64f));
        button.SceneObject.AddComponent<Image>().Color = new Color(0.15f, 0.45f, 0.85f, 0.9f);
        var counter = button.SceneObject.AddComponent<SandboxCounter>();
        // The listener is bound to this counter instance, so the counter has to be added first.
        button.SceneObject.AddComponent<Button>().OnClick.AddListener(counter.Count);
        var caption = RectTransform.Create("Caption", button.Transform, Vector2.Zero, new Vector2(220f, 64f));
        var captionText = caption.SceneObject.AddComponent<Text>();
        captionText.Value = "Click me";
        captionText.FontSize = 28;
        captionText.Alignment = TextAnchor.MiddleCenter;
        captionText.Color = Color.White;
        // The caption is as large as the button it covers, so it is taken out of pointer hits to
        // let clicks reach the button.
        captionText.RaycastTarget = false;
    }
}

/// <summary>Moves its object on a circle so a smoke run can see time pass.</summary>
public sealed class SandboxMover : Behaviour
{
    public float radius = 3f;
    public float degreesPerSecond = 45f;
    public float angle;

    protected override void Update()
    {
        // Scaling by the frame time makes the speed independent of frame rate: 45 degrees per
        // second gives a full turn in 8 seconds. The remainder keeps the angle from growing and
        // losing float precision.
        angle = (angle + (degreesPerSecond * GameTime.Delta)) % 360f;
        var a = angle * MathF.PI / 180f;
        // With radius 3, angle 0 gives (0, 1, 6) and angle 90 gives (3, 1, 3).
        Transform.LocalPosition = new Vector3(MathF.Sin(a) * radius, 1f, 3f + (MathF.Cos(a) * radius));
        Transform.LocalRotation = Rot.AngleAxis(angle, Vector3.UnitY);
    }
}

/// <summary>Counts clicks of the sandbox button.</summary>
public sealed class SandboxCounter : Behaviour
{
    public int clicks;

    public void Count() => clicks++;
}
