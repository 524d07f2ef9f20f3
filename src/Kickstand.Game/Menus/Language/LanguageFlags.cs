/*
 * Builds the language flags pixel by pixel: each flag method gives Paint a function from x and y
 * to a colour, and Paint writes the texture and wraps it in a sprite. All paints the five on first
 * use and then returns the same array, whose order is the language number.
 */
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>The five language flags, painted in code (96 × 64 pixels each) and shared.</summary>
public static class LanguageFlags
{
    private const int Width = 96;
    private const int Height = 64;

    /// <summary>
    /// Lazy matters for order: static fields initialise from top to bottom, so painting right here
    /// would read White, Red and Blue before they are set.
    /// </summary>
    private static readonly Lazy<Sprite[]> Painted = new(() => [English(), Arabic(), Spanish(), Japanese(), Russian()]);

    /// <summary>The flags of languages 0..4.</summary>
    public static Sprite[] All => Painted.Value;

    private static readonly Color32 White = new(245, 245, 245, 255);
    private static readonly Color32 Red = new(200, 16, 46, 255);
    private static readonly Color32 Blue = new(1, 33, 105, 255);

    private static Sprite English() => Paint("flag0", (x, y) =>
    {
        // Blue field, white saltire, then the white and red cross.
        var u = (x + 0.5f) / Width;
        var v = (y + 0.5f) / Height;
        var diagonal = MathF.Min(MathF.Abs(u - v), MathF.Abs(u - (1f - v)));
        var colour = diagonal < 0.07f ? (diagonal < 0.025f ? Red : White) : Blue;
        // Measured in pixels, unlike the diagonals, so both arms are equally thick on a 96 by 64
        // flag: 10 pixels of red with 4 of white on each side.
        var cross = MathF.Min(MathF.Abs(u - 0.5f) * Width, MathF.Abs(v - 0.5f) * Height);
        return cross < 5f ? Red : cross < 9f ? White : colour;
    });

    private static Sprite Arabic() => Paint("flag1", (x, y) =>
    {
        // Green, white and black bands with a red wedge at the hoist.
        if (x < (Height * 0.5f) - MathF.Abs(y + 0.5f - (Height * 0.5f)))
        {
            return Red;
        }

        // Integer division gives 21 and 42, so the bands are 21, 21 and 22 rows high.
        return y < Height / 3 ? new Color32(0, 122, 61, 255) : y < 2 * Height / 3 ? White : new Color32(20, 20, 20, 255);
    });

    private static Sprite Spanish() => Paint("flag2", (x, y) =>
        y < Height / 4 || y >= 3 * Height / 4 ? new Color32(170, 21, 27, 255) : new Color32(241, 191, 0, 255));

    private static Sprite Japanese() => Paint("flag3", (x, y) =>
    {
        var dx = x + 0.5f - (Width * 0.5f);
        var dy = y + 0.5f - (Height * 0.5f);
        return (dx * dx) + (dy * dy) < 19f * 19f ? new Color32(188, 0, 45, 255) : White;
    });

    private static Sprite Russian() => Paint("flag4", (x, y) =>
        y < Height / 3 ? White : y < 2 * Height / 3 ? new Color32(0, 57, 166, 255) : new Color32(213, 43, 30, 255));

    private static Sprite Paint(string name, Func<int, int, Color32> pixel)
    {
        var texture = new Texture2D(Width, Height) { Name = name };
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                texture.SetPixel(x, y, pixel(x, y));
            }
        }

        // Makes the SetPixel writes take effect before the sprite uses the texture.
        texture.Apply();
        return new Sprite(texture) { Name = name };
    }
}
