using System.Numerics;
using Kickstand.Engine;
using Raylib_cs;
using EColor = Kickstand.Engine.Color;
using Image = Kickstand.Engine.Image;
using RColor = Raylib_cs.Color;
using Transform = Kickstand.Engine.Transform;

namespace Kickstand.Desktop;

/// <summary>
/// Draws every canvas over the 3D scene with Raylib's 2D calls, canvases by sort order and each one's graphics in
/// hierarchy order, then the immediate-mode GUI on top. Canvas units map to pixels by the window height (720 units high).
/// Text uses TrueType faces found through fontconfig; texts are drawn upright even on rotated objects.
/// </summary>
public sealed partial class DesktopUi : IHostLayer
{
    private readonly TextLayout layout = new();
    private readonly List<Vector2> fillPoints = new();
    private UiFontSet? fonts;
    private UiTextureCache? textures;
    private float scale = 1f;
    private float screenHeight = Canvas.ReferenceHeight;
    private Rect? activeClip;
    private readonly Func<RenderTexture, Raylib_cs.Texture2D?>? renderTargets;

    /// <param name="renderTargets">
    /// The GPU texture of a render texture the scene renderer draws into, for raw images that show one; without it such
    /// images draw as a plain quad.
    /// </param>
    public DesktopUi(Func<RenderTexture, Raylib_cs.Texture2D?>? renderTargets = null) => this.renderTargets = renderTargets;

    public int Order => 200;

    public void Open(Runtime runtime)
    {
        fonts = new UiFontSet(new FontLocator(), runtime.Log);
        textures = new UiTextureCache();
        runtime.Ui.TextMeasurer = fonts;
    }

    public void BeforeFrame(Runtime runtime, float realDelta)
    {
    }

    public void Draw3D(Runtime runtime, int screenWidth, int screenHeight)
    {
    }

    public void DrawOverlay(Runtime runtime, int screenWidth, int screenHeight)
    {
        if (fonts is null || textures is null)
        {
            return;
        }

        var ui = runtime.Ui;
        ui.SetScreenSize(screenWidth, screenHeight);
        this.screenHeight = screenHeight;
        scale = ui.CanvasScale;
        fonts.Refresh();
        ui.BuildDrawList();

        var screen = new Rect(0f, 0f, ui.CanvasSize.X, ui.CanvasSize.Y);
        var items = ui.DrawItems;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            SetClip(item.Clipped ? item.Clip : null);
            var g = item.Graphic;
            var bounds = g.RectTransform.WorldRect;
            if (!bounds.Overlaps(screen) || (item.Clipped && !bounds.Overlaps(item.Clip)))
            {
                continue;
            }

            switch (g)
            {
                case Image image:
                    DrawImage(image);
                    break;
                case RawImage raw:
                    DrawRawImage(raw);
                    break;
                case Text text:
                    DrawText(text);
                    break;
            }
        }

        SetClip(null);
        DrawGui(ui.Gui);
        textures.EndFrame();
    }

    public void AfterFrame(Runtime runtime)
    {
    }

    public void Close(Runtime runtime)
    {
        runtime.Ui.TextMeasurer = ApproximateTextMeasurer.Instance;
        fonts?.Dispose();
        textures?.Dispose();
        fonts = null;
        textures = null;
    }

    /// <summary>Canvas units (bottom-left origin, y up) to window pixels (top-left origin, y down).</summary>
    internal Vector2 ToScreen(Vector2 canvas) => new(canvas.X * scale, screenHeight - (canvas.Y * scale));

    private void SetClip(Rect? clip)
    {
        if (clip == activeClip)
        {
            return;
        }

        if (activeClip is not null)
        {
            Raylib.EndScissorMode();
        }

        activeClip = clip;
        if (clip is { } c)
        {
            var topLeft = ToScreen(new Vector2(c.X, c.YMax));
            Raylib.BeginScissorMode(
                (int)MathF.Floor(topLeft.X),
                (int)MathF.Floor(topLeft.Y),
                (int)MathF.Ceiling(c.Width * scale),
                (int)MathF.Ceiling(c.Height * scale));
        }
    }

    private static RColor ToRaylib(EColor c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>Rotation about the view axis in degrees, counter-clockwise as seen on the screen.</summary>
    private static float ZAngle(Transform t)
    {
        var right = t.Right;
        return MathF.Atan2(right.Y, right.X) * 180f / MathF.PI;
    }
}
