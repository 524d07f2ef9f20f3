/*
 * Draws a small UI scene in a real raylib window and checks the result pixel by pixel. BuildScene
 * places the elements, RunWindow drives the host layers and the runtime for some frames and saves
 * the last one as a PNG, and Screen holds that picture for the checks. Canvas positions count y
 * upwards from the bottom while picture rows count down from the top, which is why the checks
 * write 720 - y. The window is 720 high, so one canvas unit is one pixel.
 */
using System.Numerics;
using Kickstand.Desktop;
using Kickstand.Engine;
using Raylib_cs;
using EColor = Kickstand.Engine.Color;
using Image = Kickstand.Engine.Image;

namespace Kickstand.Desktop.Tests;

/// <summary>Opens a real window with the UI layers and checks what they drew.</summary>
[Collection("window")]
public class DesktopUiWindowTests(WindowDisplay display)
{
    /// <summary>
    /// Becomes (26, 51, 153) in bytes through Rgb; the fill colour becomes (255, 128, 0). The
    /// checks compare for exact equality, so Rgb must round as the renderer does.
    /// </summary>
    private static readonly EColor PanelColour = new(0.1f, 0.2f, 0.6f);
    private static readonly EColor FillColour = new(1f, 0.5f, 0f);

    [WindowFact]
    public void CanvasDrawsPanelsTextFillsAndTheDebugGui()
    {
        Assert.NotNull(display.Name);
        using var runtime = new Runtime();
        runtime.Log.Sink = null;
        using var scope = runtime.MakeCurrent();
        BuildScene();
        var gui = new SceneObject("debug").AddComponent<DebugLabel>();
        Assert.NotNull(gui);

        // The process id keeps test processes running at the same time from overwriting each
        // other's picture.
        var path = Path.Combine(Path.GetTempPath(), $"kickstand-ui-{Environment.ProcessId}.png");
        var pixels = RunWindow(runtime, 1280, 720, 10, path);

        // Panel: bottom-left quarter of the screen, drawn in its colour away from its text.
        Assert.Equal(Rgb(PanelColour), pixels.At(60, 720 - 60));

        // The label inside the panel put glyph pixels of its own colour (white) on the panel.
        var textPixels = pixels.Count(new System.Drawing.Rectangle(40, 720 - 280, 560, 60), c => c.R > 200 && c.G > 200 && c.B > 200);
        // A count above a threshold is used because the exact glyph pixels depend on the font and
        // its smoothing.
        Assert.True(textPixels > 300, $"only {textPixels} text pixels");

        // The radial fill covers a quarter, clockwise from the bottom: the lower-left quarter of its square.
        Assert.Equal(Rgb(FillColour), pixels.At(1000 - 40, 720 - (400 - 40)));
        // The opposite point, up and to the right of the centre, must be left unfilled. Without
        // it, a completely filled square would pass too.
        Assert.NotEqual(Rgb(FillColour), pixels.At(1000 + 40, 720 - (400 + 40)));

        // The debug label is drawn on top of everything, top left.
        var guiPixels = pixels.Count(new System.Drawing.Rectangle(0, 0, 300, 40), c => c.R > 200 && c.G > 200 && c.B > 200);
        Assert.True(guiPixels > 50, $"only {guiPixels} debug-label pixels");

        // Reached when the checks have passed; the fixed name is overwritten on each run, leaving
        // the latest good picture to look at.
        File.Copy(path, Path.Combine(Path.GetTempPath(), "kickstand-ui-last.png"), true);
    }

    private static void BuildScene()
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var panel = RectTransform.Create("panel", canvas.Transform, Vector2.Zero, new Vector2(640, 360));
        // With anchors and pivot all at zero, the panel's own bottom-left corner sits on the
        // canvas corner, so it covers x 0 to 640 and y 0 to 360.
        panel.AnchorMin = panel.AnchorMax = panel.Pivot = Vector2.Zero;
        panel.AnchoredPosition = Vector2.Zero;
        panel.SceneObject.AddComponent<Image>().Color = PanelColour;

        var label = RectTransform.Create("label", panel.Transform, Vector2.Zero, new Vector2(600, 80));
        label.AnchoredPosition = new Vector2(0, 60);
        var text = label.SceneObject.AddComponent<Text>();
        // Mixes Cyrillic with Latin letters and a bold tag, so one label takes both scripts and
        // the markup through the text drawing.
        text.Value = "Гараж: <b>Kickstand</b>";
        text.FontSize = 48;
        text.Alignment = TextAnchor.MiddleCenter;

        var fill = RectTransform.Create("fill", canvas.Transform, Vector2.Zero, new Vector2(200, 200));
        // Centre of the 200-unit square, which spans x 900 to 1100 and y 300 to 500. The checks
        // sample 40 units either side of this point.
        fill.Transform.Position = new Vector3(1000, 400, 0);
        var image = fill.SceneObject.AddComponent<Image>();
        image.Color = FillColour;
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillAmount = 0.25f;

        var texture = new Engine.Texture2D(2, 2);
        texture.Fill(new Color32(0, 255, 0));
        texture.Apply();
        var raw = RectTransform.Create("raw", canvas.Transform, Vector2.Zero, new Vector2(100, 100));
        raw.Transform.Position = new Vector3(1200, 650, 0);
        raw.SceneObject.AddComponent<RawImage>().Texture = texture;
    }

    private sealed class DebugLabel : Behaviour
    {
        /// <summary>
        /// The label is issued again on every update, so it is present in the last frame, the one
        /// that is saved.
        /// </summary>
        protected override void Update() => Gui.Label(Runtime.Current.Ui.Gui.FromTop(10, 5, 400, 30), "FPS 60 debug");
    }

    private static (byte R, byte G, byte B) Rgb(EColor c) =>
        ((byte)MathF.Round(c.R * 255), (byte)MathF.Round(c.G * 255), (byte)MathF.Round(c.B * 255));

    private static unsafe Screen RunWindow(Runtime runtime, int width, int height, int frames, string path)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // The window comes before the layers are opened, since raylib's graphics and input calls
        // need one.
        Raylib.InitWindow(width, height, "Kickstand UI test");
        var layers = new IHostLayer[] { new DesktopInput(), new DesktopUi(), new DesktopAudio() };
        try
        {
            foreach (var l in layers)
            {
                l.Open(runtime);
            }

            for (var f = 0; f < frames; f++)
            {
                foreach (var l in layers)
                {
                    // Layers run before the runtime's frame so that the scripts updated in it see
                    // this frame's input.
                    l.BeforeFrame(runtime, 1f / 60f);
                }

                runtime.Frame(1f / 60f);
                Raylib.BeginDrawing();
                Raylib.ClearBackground(new Raylib_cs.Color(40, 40, 40, 255));
                foreach (var l in layers)
                {
                    l.DrawOverlay(runtime, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
                }

                if (f == frames - 1)
                {
                    // Raylib collects draw calls in a batch. Without this flush, the last ones
                    // would be missing from the picture read back on the next line.
                    Rlgl.DrawRenderBatchActive();
                    // Read before EndDrawing swaps the buffers. The image lives in unmanaged
                    // memory and has to be unloaded by hand.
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
                // Closed while the window still exists, because CloseWindow takes down the
                // graphics context that the layers' resources belong to.
                l.Close(runtime);
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }

        // Loading an image file works in ordinary memory, so it is fine after the window has
        // closed.
        var loaded = Raylib.LoadImage(path);
        try
        {
            // Returns an unmanaged array of width × height colours. It is copied into a managed
            // one, so that the pixels outlive the unload below.
            var colours = Raylib.LoadImageColors(loaded);
            var copy = new Raylib_cs.Color[loaded.Width * loaded.Height];
            for (var i = 0; i < copy.Length; i++)
            {
                copy[i] = colours[i];
            }

            Raylib.UnloadImageColors(colours);
            return new Screen(loaded.Width, copy);
        }
        finally
        {
            Raylib.UnloadImage(loaded);
        }
    }

    private sealed record Screen(int Width, Raylib_cs.Color[] Pixels)
    {
        public (byte R, byte G, byte B) At(int x, int y)
        {
            // Pixels are stored row by row from the top left: in a 1280-wide picture, (60, 660) is
            // index 660 × 1280 + 60 = 844860.
            var c = Pixels[(y * Width) + x];
            return (c.R, c.G, c.B);
        }

        /// <summary>
        /// Right and bottom edges are excluded. The area must lie inside the picture: an x past the
        /// width would read from the next row.
        /// </summary>
        public int Count(System.Drawing.Rectangle area, Func<Raylib_cs.Color, bool> match)
        {
            var n = 0;
            for (var y = area.Top; y < area.Bottom; y++)
            {
                for (var x = area.Left; x < area.Right; x++)
                {
                    n += match(Pixels[(y * Width) + x]) ? 1 : 0;
                }
            }

            return n;
        }
    }
}
