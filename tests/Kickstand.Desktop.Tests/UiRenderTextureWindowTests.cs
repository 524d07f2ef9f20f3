/*
 * Checks that a camera's render texture, shown by a RawImage on a canvas, reaches the screen
 * upright. The test builds the scene, then Run drives the input, renderer and UI layers by hand
 * through six frames, exports the last one as a PNG and returns a pixel lookup. Sampling one point
 * above and one below the panel's centre tells the two halves apart: swapped colours mean a
 * flipped image.
 */
using System.Numerics;
using Kickstand.Desktop;
using Kickstand.Engine;
using Raylib_cs;
using EColor = Kickstand.Engine.Color;

namespace Kickstand.Desktop.Tests;

/// <summary>A raw image showing a camera's render texture, drawn by the real renderer and UI layers in a window.</summary>
[Collection("window")]
public class UiRenderTextureWindowTests(WindowDisplay display)
{
    [WindowFact]
    public void ARawImageShowsWhatItsCameraSeesTheRightWayUp()
    {
        Assert.NotNull(display.Name);
        using var runtime = new Runtime();
        runtime.Log.Sink = null;
        using var scope = runtime.MakeCurrent();

        // An orthographic camera looking along +Z at a red block that fills the upper half of its view, on green.
        var target = new RenderTexture(64, 64);
        var cameraObject = new SceneObject("mapcam");
        var camera = cameraObject.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 5f;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.ClearColor = new EColor(0f, 1f, 0f);
        camera.TargetTexture = target;
        var block = Primitives.Create(PrimitiveType.Cube, "block");
        // With 5 as the view's half height, y runs from -5 to 5; the block spans 2.5 ± 2.5, so its
        // lower edge lies on the view's middle line.
        block.Transform.Position = new Vector3(0f, 2.5f, 10f);
        block.Transform.LocalScale = new Vector3(20f, 5f, 1f);
        block.GetComponent<MeshRenderer>()!.Material = new Engine.Material("red", "Unlit") { Color = new EColor(1f, 0f, 0f) };

        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var panel = RectTransform.Create("Panel", canvas.Transform, Vector2.Zero, new Vector2(400, 400));
        // Centres the 400-pixel panel in the 1280×720 window, so it covers y 160 to 560 and the
        // samples at 210 and 510 both fall inside it.
        panel.Transform.Position = new Vector3(640, 360, 0);
        panel.SceneObject.AddComponent<RawImage>().RenderTexture = target;

        var pixels = Run(runtime);
        var top = pixels(640, 360 - 150);
        var bottom = pixels(640, 360 + 150);
        Assert.True(top.R > 200 && top.G < 60, $"the upper half shows the red block ({top})");
        Assert.True(bottom.G > 200 && bottom.R < 60, $"the lower half shows the clear colour ({bottom})");
    }

    private static Func<int, int, Raylib_cs.Color> Run(Runtime runtime)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "Kickstand render texture test");
        var renderer = new DesktopRenderer();
        // Array order is call order in each phase, so the UI draws its overlay after the renderer.
        // The renderer must exist first because the UI takes its UiTexture.
        var layers = new IHostLayer[] { new DesktopInput(), renderer, new DesktopUi(renderer.UiTexture) };
        // The process id keeps test runs going on at the same time from writing to one file.
        var path = Path.Combine(Path.GetTempPath(), $"kickstand-rt-{Environment.ProcessId}.png");
        try
        {
            foreach (var l in layers)
            {
                l.Open(runtime);
            }

            for (var f = 0; f < 6; f++)
            {
                foreach (var l in layers)
                {
                    l.BeforeFrame(runtime, 1f / 60f);
                }

                runtime.Frame(1f / 60f);
                Raylib.BeginDrawing();
                // Dark grey fails both colour checks, so a panel that is not drawn cannot pass.
                Raylib.ClearBackground(new Raylib_cs.Color(40, 40, 40, 255));
                foreach (var l in layers)
                {
                    l.Draw3D(runtime, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
                }

                foreach (var l in layers)
                {
                    l.DrawOverlay(runtime, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
                }

                if (f == 5)
                {
                    // Raylib queues draws in a batch; without this flush the last overlay quads
                    // could be missing from the image read next.
                    Rlgl.DrawRenderBatchActive();
                    var image = Raylib.LoadImageFromScreen();
                    Raylib.ExportImage(image, path);
                    Raylib.UnloadImage(image);
                }

                Raylib.EndDrawing();
                foreach (var l in layers)
                {
                    l.AfterFrame(runtime);
                }
            }

            foreach (var l in layers)
            {
                l.Close(runtime);
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }

        var loaded = Raylib.LoadImage(path);
        // Holds the pixels in managed memory, because the returned lookup is used after the native
        // image and colour array are freed.
        var copy = new Raylib_cs.Color[loaded.Width * loaded.Height];
        unsafe
        {
            var colours = Raylib.LoadImageColors(loaded);
            for (var i = 0; i < copy.Length; i++)
            {
                copy[i] = colours[i];
            }

            Raylib.UnloadImageColors(colours);
        }

        var width = loaded.Width;
        Raylib.UnloadImage(loaded);
        // Rows are stored one after another from the top: (640, 210) in a 1280-wide image is index
        // 210 · 1280 + 640 = 269440.
        return (x, y) => copy[(y * width) + x];
    }
}
