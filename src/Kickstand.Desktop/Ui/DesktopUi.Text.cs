/*
 * Draws UI text through Raylib, for text components and for plain strings. DrawText and DrawString
 * each get a layout and pass it to DrawLines, which picks a face, turns each visible line into
 * code points and draws it. A component keeps its own layout between frames, while DrawString
 * refills the shared layout field on each call, so that result holds only until the next one. The
 * fonts and scale fields must be set first, as DrawOverlay does.
 */
using System.Runtime.CompilerServices;
using System.Numerics;
using Kickstand.Engine;
using Raylib_cs;
using EColor = Kickstand.Engine.Color;
using EFont = Kickstand.Engine.Font;

namespace Kickstand.Desktop;

public sealed partial class DesktopUi
{
    /// <summary>
    /// Keys are held weakly, so a layout can be collected along with its Text and needs no removal
    /// here.
    /// </summary>
    private readonly ConditionalWeakTable<Text, CachedTextLayout> textLayouts = new();
    /// <summary>
    /// Scratch buffer refilled from index 0 for each line; it grows but never shrinks.
    /// </summary>
    private int[] codePoints = new int[256];

    /// <summary>The kept layout of a text component (made on its first draw).</summary>
    internal CachedTextLayout LayoutOf(Text text) => textLayouts.GetValue(text, static _ => new CachedTextLayout());

    private void DrawText(Text text)
    {
        if (text.Value.Length == 0 || text.DrawColor.A <= 0f)
        {
            return;
        }

        var kept = LayoutOf(text).For(text, fonts!, fonts!.Version);
        var rect = text.RectTransform.Rect;
        var toWorld = text.Transform.LocalToWorld;
        var scaleY = text.Transform.LossyScale.Y;
        if (text.OutlineWidth > 0f && text.OutlineColor.A > 0f)
        {
            var edge = text.OutlineColor;
            // The outline fades with the text: 0.5 outline alpha on a text at 0.5 alpha gives
            // 0.25.
            edge = new EColor(edge.R, edge.G, edge.B, edge.A * text.DrawColor.A);
            var w = text.OutlineWidth * scale * MathF.Abs(scaleY);
            for (var i = 0; i < 8; i++)
            {
                // Eight copies, 45 degrees apart on a circle of w pixels, form the outline; the
                // fill must come after them to cover their middle.
                var angle = i * (MathF.PI / 4f);
                DrawLines(kept, text.Value, text.Font, rect, toWorld, scaleY, text.Alignment, text.VerticalOverflow, edge, new Vector2(MathF.Cos(angle) * w, MathF.Sin(angle) * w));
            }
        }

        DrawLines(kept, text.Value, text.Font, rect, toWorld, scaleY, text.Alignment, text.VerticalOverflow, text.DrawColor, Vector2.Zero);
    }

    /// <summary>Lays out and draws a string in a canvas rectangle (the immediate GUI).</summary>
    private void DrawString(string value, Rect rect, int fontSize, TextAnchor alignment, EColor color)
    {
        if (value.Length == 0)
        {
            return;
        }

        layout.Layout(value, EFont.Default, fontSize, 1f, rect.Width, fonts!);
        DrawLines(layout, value, EFont.Default, rect, Matrix4x4.Identity, 1f, alignment, VerticalWrapMode.Overflow, color, Vector2.Zero);
    }

    private unsafe void DrawLines(TextLayout layout, string value, EFont font, Rect rect, Matrix4x4 toWorld, float scaleY, TextAnchor alignment, VerticalWrapMode vertical, EColor color, Vector2 offset)
    {
        var face = fonts!.FaceFor(font, value);
        // Need only records new code points, so a size that is already loaded lacks them until the
        // next Refresh.
        face.Need(value);
        // Canvas units to pixels: size 20 at scale 1.5 gives 30. Abs keeps the size positive on a
        // mirrored object.
        var pixelSize = layout.FontSize * scale * MathF.Abs(scaleY);
        if (pixelSize < 1f)
        {
            return;
        }

        var raylibFont = face.At(pixelSize, out _);
        var tint = ToRaylib(color);
        var visible = layout.VisibleLineCount(rect, vertical);
        // Half the spare height of a line, e.g. 1.5 for font size 20 and line height 23;
        // subtracting it moves the glyphs down, since canvas y points up.
        var lineInset = (layout.LineHeight - layout.FontSize) * 0.5f;
        for (var i = 0; i < visible; i++)
        {
            var line = layout.Lines[i];
            var count = Decode(value, line.Start, line.Length);
            if (count == 0)
            {
                continue;
            }

            var origin = layout.LineOrigin(i, rect, alignment);
            var world = Vector3.Transform(new Vector3(origin.X, origin.Y - lineInset, 0f), toWorld);
            // The offset is added after the conversion, so it is in window pixels and does not
            // turn with the object.
            var position = ToScreen(new Vector2(world.X, world.Y)) + offset;
            fixed (int* points = codePoints)
            {
                Raylib.DrawTextCodepoints(raylibFont, points, count, position, pixelSize, 0f, tint);
            }
        }
    }

    private int Decode(string value, int start, int length)
    {
        // Each UTF-16 unit yields at most one code point, so length entries are enough.
        if (codePoints.Length < length)
        {
            codePoints = new int[Math.Max(length, codePoints.Length * 2)];
        }

        var count = 0;
        for (var i = start; i < start + length; i++)
        {
            var c = value[i];
            // A surrogate pair becomes one code point, and control characters are dropped, so the
            // count can be below length, even 0.
            if (char.IsHighSurrogate(c) && i + 1 < start + length && char.IsLowSurrogate(value[i + 1]))
            {
                codePoints[count++] = char.ConvertToUtf32(c, value[++i]);
            }
            else if (c >= 0x20)
            {
                codePoints[count++] = c;
            }
        }

        return count;
    }
}
