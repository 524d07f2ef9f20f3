/*
 * Runs one script of changes against a single Text drawn by a DesktopUi in a real window, and
 * compares the text's layout counter around each frame with what the script expects. The steps
 * share one text, label and UI, so each is judged against the state the earlier ones left, and
 * their order matters. Mismatches are gathered in a list that is asserted empty after the window
 * has closed, so one run can report several wrong steps.
 */
using System.Numerics;
using Kickstand.Desktop;
using Kickstand.Engine;
using Raylib_cs;

namespace Kickstand.Desktop.Tests;

/// <summary>The UI layer lays a text out again only when what shapes it changes.</summary>
[Collection("window")]
public class TextLayoutCacheWindowTests(WindowDisplay display)
{
    [WindowFact]
    public void ATextIsLaidOutAgainOnlyWhenItsStringFontSizeOrRectangleChanges()
    {
        // Reading Name finds or starts the display and sets DISPLAY, so it has to come before
        // InitWindow.
        Assert.NotNull(display.Name);
        using var runtime = new Runtime();
        runtime.Log.Sink = null;
        using var scope = runtime.MakeCurrent();
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var label = RectTransform.Create("label", canvas.Transform, Vector2.Zero, new Vector2(600, 80));
        var text = label.SceneObject.AddComponent<Text>();
        text.Value = "Speed 42";
        text.FontSize = 40;

        // What changes before each frame, and whether that frame lays the text out (the faces hold ASCII from the
        // start, so no glyph reload measures again here).
        var script = new (string Change, Action Apply, bool LaysOut)[]
        {
            ("first draw", () => { }, true),
            ("nothing", () => { }, false),
            ("nothing again", () => { }, false),
            ("an equal string made anew", () => text.Value = string.Concat("Speed ", "42"), false),
            ("another string", () => text.Value = "Speed 43", true),
            ("colour", () => text.Color = new Engine.Color(1f, 0f, 0f), false),
            ("moved", () => label.AnchoredPosition = new Vector2(30, 20), false),
            ("font size", () => text.FontSize = 30, true),
            ("width", () => label.SizeDelta = new Vector2(500, 80), true),
            ("best fit", () => text.BestFit = true, true),
            ("nothing after best fit", () => { }, false),
        };

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(640, 360, "Kickstand text cache test");
        var ui = new DesktopUi();
        var seen = new List<string>();
        try
        {
            ui.Open(runtime);
            foreach (var (change, apply, laysOut) in script)
            {
                apply();
                // Read after the change but before the frame, so a layout counts for this step
                // only if the frame or its overlay draw made it.
                var before = ui.LayoutOf(text).Layouts;
                runtime.Frame(1f / 60f);
                Raylib.BeginDrawing();
                ui.DrawOverlay(runtime, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
                Raylib.EndDrawing();
                var did = ui.LayoutOf(text).Layouts > before;
                if (did != laysOut)
                {
                    seen.Add($"{change}: laid out {did}");
                }
            }

            ui.Close(runtime);
        }
        finally
        {
            // Closes the window even when a step throws, so the next window test can open its own.
            Raylib.CloseWindow();
        }

        Assert.Empty(seen);
    }
}
