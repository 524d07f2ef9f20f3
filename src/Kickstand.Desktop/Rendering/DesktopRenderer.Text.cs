/*
 * Draws a TextMesh from Raylib's default bitmap font. DrawText goes over the string twice: first
 * to measure the widest line and count the lines, so the block can be anchored, then to place each
 * line and emit one quad per character between Rlgl.Begin and Rlgl.End. Both passes take widths
 * from Advance, which picks glyphs through GlyphIndex as the quad loop does, so measured and drawn
 * text agree.
 */
using System.Numerics;
using Kickstand.Engine;
using Raylib_cs;
using Material = Kickstand.Engine.Material;
using Mesh = Kickstand.Engine.Mesh;
using Font = Raylib_cs.Font;
using Texture2D = Kickstand.Engine.Texture2D;

namespace Kickstand.Desktop;

public sealed partial class DesktopRenderer
{
    /// <summary>
    /// Text in Raylib's built-in font as textured quads in the object's XY plane (or facing the camera). Characters the
    /// font lacks show as '?'. Lines run down −Y; each is aligned inside the block by the text's alignment.
    /// </summary>
    private unsafe void DrawText(TextMesh text, Vector3 cameraPosition, Vector3 cameraRight, Vector3 cameraUp, RenderSettings settings)
    {
        var font = Raylib.GetFontDefault();
        var content = text.Text;
        // Size of one font pixel in the text's local units: a line height of 0.5 with a base size
        // of 10 gives 0.05.
        var pixel = text.LineHeight / font.BaseSize;
        var spacing = 1f;

        var lines = 1;
        var widest = 0f;
        var lineWidth = 0f;
        for (var i = 0; i < content.Length; i++)
        {
            if (content[i] == '\n')
            {
                lines++;
                widest = MathF.Max(widest, lineWidth);
                lineWidth = 0f;
                continue;
            }

            lineWidth += Advance(font, content[i]) + spacing;
        }

        widest = MathF.Max(widest, lineWidth);
        var lineStep = font.BaseSize * text.LineSpacing;
        var block = new Vector2(widest, lines * lineStep) * pixel;
        var topLeft = text.AnchorOffset(block);

        var m = text.Transform.LocalToWorld;
        if (text.FaceCamera)
        {
            var scale = text.Transform.LossyScale;
            // The camera's right and up axes replace the object's rotation, while its scale and
            // position are kept.
            m = Matrix4x4.Identity;
            m.M11 = cameraRight.X * scale.X;
            m.M12 = cameraRight.Y * scale.X;
            m.M13 = cameraRight.Z * scale.X;
            m.M21 = cameraUp.X * scale.Y;
            m.M22 = cameraUp.Y * scale.Y;
            m.M23 = cameraUp.Z * scale.Y;
            m.Translation = text.Transform.Position;
        }

        var tex = font.Texture;
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(DrawMode.Quads);
        // Fog is worked out once, at the text's origin, so the whole text shares one colour.
        Vertex(Fogged(text.Color, m.Translation, cameraPosition, settings));
        var start = 0;
        var line = 0;
        // The comparison includes the length so that empty text and a trailing newline still get
        // their last, empty line; IndexOf accepts that start and returns -1.
        while (start <= content.Length)
        {
            var end = content.IndexOf('\n', start);
            if (end < 0)
            {
                end = content.Length;
            }

            var width = 0f;
            for (var i = start; i < end; i++)
            {
                width += Advance(font, content[i]) + spacing;
            }

            // Alignment shares out the spare width: 0 is left, 0.5 centre, 1 right. A line of 30
            // in a block of 40 at 0.5 starts 5 font pixels in.
            var x = topLeft.X + ((widest - width) * pixel * Math.Clamp(text.Alignment, 0f, 1f));
            var y = topLeft.Y - (line * lineStep * pixel);
            for (var i = start; i < end; i++)
            {
                var index = GlyphIndex(font, content[i]);
                var rec = font.Recs[index];
                var glyph = font.Glyphs[index];
                var gx = x + (glyph.OffsetX * pixel);
                var gy = y - (glyph.OffsetY * pixel);
                var w = rec.Width * pixel;
                var h = rec.Height * pixel;
                var u0 = rec.X / tex.Width;
                var v0 = rec.Y / tex.Height;
                var u1 = (rec.X + rec.Width) / tex.Width;
                var v1 = (rec.Y + rec.Height) / tex.Height;
                Corner(m, gx, gy, u0, v0);
                Corner(m, gx, gy - h, u0, v1);
                Corner(m, gx + w, gy - h, u1, v1);
                Corner(m, gx + w, gy, u1, v0);
                x += (Advance(font, content[i]) + spacing) * pixel;
            }

            line++;
            start = end + 1;
        }

        Rlgl.End();
    }

    private static unsafe float Advance(Font font, char c)
    {
        var index = GlyphIndex(font, c);
        var advance = font.Glyphs[index].AdvanceX;
        // A glyph with no advance of its own moves on by the width of its rectangle.
        return advance != 0 ? advance : font.Recs[index].Width;
    }

    private static int GlyphIndex(Font font, char c)
    {
        var index = Raylib.GetGlyphIndex(font, c);
        // Index 0 is taken as not found, except for a space, which may really sit there, and '?',
        // the replacement itself.
        return index == 0 && c != ' ' && c != '?' ? Raylib.GetGlyphIndex(font, '?') : index;
    }
}
