/*
 * Renders three red blocks through the desktop renderer twice, first with the FadeToSkybox
 * component on and then with it off, and compares chosen pixels with the two tables. Frame runs
 * one engine frame, draws it and returns a lookup into a copy of the pixels, so both pictures can
 * be checked after the renderer is closed. Sky, scene fog and clear colour all differ, so a wrong
 * pixel shows where its colour came from.
 */
using System.Numerics;
using Kickstand.Desktop;
using Kickstand.Engine;
using Kickstand.Game;
using Raylib_cs;
using EColor = Kickstand.Engine.Color;

namespace Kickstand.Desktop.Tests;

/// <summary>The sky-fading fog effect drawn by the real renderer in a window, against the scene's own shader fog.</summary>
[Collection("window")]
public class FogPassWindowTests(WindowDisplay display)
{
    // Red blocks facing the camera at 5, 40 and 150 m under linear fog from 20 to 60 m: the effect fades them toward
    // the blue sky by 0, 1/2 and all; the scene's own fog colour is green, so fog applied twice would show green.
    public static readonly (string What, int X, int Y, int R, int G, int B)[] WithPass =
    [
        ("near block", 266, 360, 255, 0, 0),
        ("block at 40 m", 640, 360, 128, 0, 128),
        ("block past the fog", 889, 360, 0, 0, 255),
        ("background", 640, 40, 0, 0, 255),
    ];

    /// <summary>
    /// With the effect off, the scene's own green fog applies. At 40 m it is (60 - 40) / (60 - 20)
    /// = 1/2, which mixes red and green evenly.
    /// </summary>
    public static readonly (string What, int X, int Y, int R, int G, int B)[] WithoutPass =
    [
        ("near block", 266, 360, 255, 0, 0),
        ("block at 40 m", 640, 360, 128, 128, 0),
    ];

    [WindowFact]
    public void FarPixelsFadeIntoTheSkyNearOnesStayAndTheSceneFogIsNotAppliedTwice()
    {
        Assert.NotNull(display.Name);
        using var runtime = new Runtime();
        runtime.Log.Sink = null;
        using var scope = runtime.MakeCurrent();
        var s = RenderSettings.Current;
        (s.Fog, s.FogMode, s.FogStart, s.FogEnd, s.FogColor) = (true, FogMode.Linear, 20f, 60f, new EColor(0f, 1f, 0f));
        var sky = new Engine.Material("sky", "Skybox/Cubemap");
        sky.SetTexture("_Tex", Cubemap.Gradient(4, new EColor(0f, 0f, 1f), new EColor(0f, 0f, 1f), new EColor(0f, 0f, 1f)));
        // With this half-grey tint and an exposure of 1, the tables expect the sky's blue at full
        // strength.
        sky.SetColor("_Tint", new EColor(0.5f, 0.5f, 0.5f, 0.5f));
        sky.SetFloat("_Exposure", 1f);
        s.Skybox = sky;

        var eye = new SceneObject("Main Camera") { Tag = "MainCamera" };
        var camera = eye.AddComponent<Camera>();
        (camera.FieldOfView, camera.NearClip, camera.FarClip) = (60f, 0.3f, 200f);
        camera.ClearFlags = CameraClearFlags.SolidColor;
        // The camera clears to black and does not draw the sky itself, so blue in the background
        // row has to come from the effect.
        camera.ClearColor = new EColor(0f, 0f, 0f);
        var fog = eye.AddComponent<FadeToSkybox>();
        // Blocks are 1 m thick, so the front face lies half a metre nearer than the centre, here
        // at 5 m. A 60° view 720 pixels high gives 360 / tan 30° ≈ 623.5 pixels per unit of x / z,
        // so this block is centred at 640 - 3 / 5 × 623.5 ≈ 266, the x in the tables. The far one
        // lands at 640 + 60 / 150 × 623.5 ≈ 889.
        Block(new Vector3(-3f, 0f, 5.5f), 2f);
        Block(new Vector3(0f, 0f, 40.5f), 10f);
        Block(new Vector3(60f, 0f, 150.5f), 40f);

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "Kickstand fog pass test");
        var renderer = new DesktopRenderer { ShadowsEnabled = false };
        try
        {
            renderer.Open(runtime);
            var fogged = Frame(runtime, renderer);
            // The counter shows that the effect ran as one pass; the pixels alone could not tell.
            Assert.Equal(1, renderer.Stats.FogPasses);
            fog.Enabled = false;
            var plain = Frame(runtime, renderer);
            Assert.Equal(0, renderer.Stats.FogPasses);
            // Closed while the window is open and before the checks, so a failed comparison does
            // not skip it.
            renderer.Close(runtime);
            Check(fogged, WithPass);
            Check(plain, WithoutPass);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static void Check(Func<int, int, Color32> pixels, (string What, int X, int Y, int R, int G, int B)[] rows)
    {
        foreach (var (what, x, y, r, g, b) in rows)
        {
            var p = pixels(x, y);
            // Allows 8 steps per channel for rounding on different graphics hardware: 136 passes
            // for an expected 128, 137 does not.
            Assert.True(Math.Abs(p.R - r) <= 8 && Math.Abs(p.G - g) <= 8 && Math.Abs(p.B - b) <= 8, $"{what}: ({p.R}, {p.G}, {p.B}), expected ({r}, {g}, {b})");
        }
    }

    private static void Block(Vector3 at, float size)
    {
        var o = Primitives.Create(PrimitiveType.Cube, "block");
        o.Transform.Position = at;
        o.Transform.LocalScale = new Vector3(size, size, 1f);
        // Unlit keeps the red at full strength whatever the lights, so fog is what changes it.
        o.GetComponent<MeshRenderer>()!.Material = new Engine.Material("red", "Unlit") { Color = new EColor(1f, 0f, 0f) };
    }

    private static unsafe Func<int, int, Color32> Frame(Runtime runtime, DesktopRenderer renderer)
    {
        runtime.Frame(1f / 60f);
        Raylib.BeginDrawing();
        var width = Raylib.GetRenderWidth();
        var height = Raylib.GetRenderHeight();
        renderer.Draw3D(runtime, width, height);
        // Flushes raylib's pending batch so that the read below sees the finished frame.
        Rlgl.DrawRenderBatchActive();
        var data = Rlgl.ReadScreenPixels(width, height);
        // The unmanaged pixels are read as four-byte Color32 values and copied, because the buffer
        // is freed on the next line while the returned lookup lives on.
        var copy = new ReadOnlySpan<Color32>(data, width * height).ToArray();
        Raylib.MemFree(data);
        Raylib.EndDrawing();
        return (x, y) => copy[(y * width) + x];
    }
}
