/*
 * Draws the commands an ImmediateGui has recorded, in two passes. The first draws labels, boxes,
 * buttons and sliders in command order, so later ones cover earlier ones; the second draws
 * textures sorted by depth. Command rectangles have y running upward, so each helper converts the
 * corner at X, YMax to the screen and multiplies sizes by scale.
 */
using Kickstand.Engine;
using Raylib_cs;
using EColor = Kickstand.Engine.Color;

namespace Kickstand.Desktop;

public sealed partial class DesktopUi
{
    private static readonly EColor BoxFill = new(0.1f, 0.1f, 0.12f, 0.7f);
    private static readonly EColor ButtonFill = new(0.25f, 0.25f, 0.3f, 0.85f);
    private static readonly EColor ButtonHeld = new(0.45f, 0.45f, 0.52f, 0.9f);
    private static readonly EColor Edge = new(1f, 1f, 1f, 0.35f);

    private void DrawGui(ImmediateGui gui)
    {
        var commands = gui.Commands;
        for (var i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            // Texture commands match no case here and wait for the second pass.
            switch (c.Kind)
            {
                case GuiCommandKind.Label:
                    DrawString(c.Text, c.Rect, c.FontSize, c.Alignment, c.Color);
                    break;
                case GuiCommandKind.Box:
                    FillRect(c.Rect, BoxFill);
                    OutlineRect(c.Rect, Edge);
                    DrawString(c.Text, c.Rect, c.FontSize, TextAnchor.UpperCenter, c.Color);
                    break;
                case GuiCommandKind.Button:
                    // For a button, a Value above 0 means it is held.
                    FillRect(c.Rect, c.Value > 0f ? ButtonHeld : ButtonFill);
                    OutlineRect(c.Rect, Edge);
                    DrawString(c.Text, c.Rect, c.FontSize, TextAnchor.MiddleCenter, c.Color);
                    break;
                case GuiCommandKind.Slider:
                    {
                        var r = c.Rect;
                        // The track is the middle fifth of the height: for a height of 20 it runs
                        // from 8 to 12.
                        FillRect(new Rect(r.X, r.Y + (r.Height * 0.4f), r.Width, r.Height * 0.2f), ButtonFill);
                        var thumb = MathF.Max(8f, r.Height * 0.6f);
                        // The thumb travels the width minus its own size, so it stays inside at
                        // both ends. With width 200 and height 20 the thumb is 12 wide, and a
                        // value of 0.5 puts it 94 from the left.
                        var x = r.X + ((r.Width - thumb) * Math.Clamp(c.Value, 0f, 1f));
                        FillRect(new Rect(x, r.Y, thumb, r.Height), c.Color);
                        break;
                    }

                case GuiCommandKind.VerticalSlider:
                    {
                        var r = c.Rect;
                        FillRect(new Rect(r.X + (r.Width * 0.3f), r.Y, r.Width * 0.4f, r.Height), ButtonFill);
                        var thumb = MathF.Max(8f, r.Width);
                        // Value 0 puts the thumb at the top and 1 at the bottom. With height 100
                        // and a thumb of 10, 0.25 puts its lower edge 32.5 below YMax.
                        var y = r.YMax - thumb - ((r.Height - thumb) * Math.Clamp(c.Value, 0f, 1f));
                        // Centres the thumb when the 8-unit minimum makes it wider than the
                        // rectangle: a width of 4 shifts it left by 2.
                        FillRect(new Rect(r.X - ((thumb - r.Width) * 0.5f), y, thumb, thumb), c.Color);
                        break;
                    }
            }
        }

        // Textures last, the lowest depth on top (a fade to black covers the labels).
        textureOrder.Clear();
        for (var i = 0; i < commands.Count; i++)
        {
            // Commands without a texture are dropped here, which the drawing loop below relies on.
            if (commands[i].Kind == GuiCommandKind.Texture && commands[i].Texture is not null)
            {
                textureOrder.Add(i);
            }
        }

        // List.Sort is not stable, so equal depths fall back to the index to keep command order.
        // Depths 0, 5, 0 draw as indices 1, 0, 2.
        textureOrder.Sort((a, b) => commands[b].Depth != commands[a].Depth ? commands[b].Depth.CompareTo(commands[a].Depth) : a.CompareTo(b));
        foreach (var i in textureOrder)
        {
            var c = commands[i];
            var t = textures!.Get(c.Texture!);
            var topLeft = ToScreen(new System.Numerics.Vector2(c.Rect.X, c.Rect.YMax));
            var source = new Rectangle(0f, 0f, t.Width, t.Height);
            var dest = new Rectangle(topLeft.X, topLeft.Y, c.Rect.Width * scale, c.Rect.Height * scale);
            Raylib.DrawTexturePro(t, source, dest, System.Numerics.Vector2.Zero, 0f, ToRaylib(c.Color));
        }
    }

    /// <summary>
    /// Scratch list of command indices, refilled by each DrawGui call and kept to avoid allocating
    /// a new one.
    /// </summary>
    private readonly List<int> textureOrder = [];

    private void FillRect(Rect r, EColor color)
    {
        var topLeft = ToScreen(new System.Numerics.Vector2(r.X, r.YMax));
        Raylib.DrawRectangleRec(new Rectangle(topLeft.X, topLeft.Y, r.Width * scale, r.Height * scale), ToRaylib(color));
    }

    private void OutlineRect(Rect r, EColor color)
    {
        var topLeft = ToScreen(new System.Numerics.Vector2(r.X, r.YMax));
        // The line thickness is not multiplied by scale, so edges stay 1 thick at every UI size.
        Raylib.DrawRectangleLinesEx(new Rectangle(topLeft.X, topLeft.Y, r.Width * scale, r.Height * scale), 1f, ToRaylib(color));
    }
}
