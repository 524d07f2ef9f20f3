/*
 * Paints three variants of one striped sign on first use and returns the shared sprites by index,
 * which must be 0, 1 or 2. The white border, three pixels wide, wins over stripes, and stripes
 * replace the fill.
 */
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>The shop window sign's three pictures, painted in code: a badge whose stripes and colour change.</summary>
public static class ShopArt
{
    private const int Width = 220;
    private const int Height = 40;

    private static readonly Lazy<Sprite[]> Signs = new(() => [Paint(0), Paint(1), Paint(2)]);

    public static Sprite Sign(int i) => Signs.Value[i];

    private static Sprite Paint(int variant)
    {
        Color32[] fills = [new(230, 115, 25), new(245, 200, 40), new(210, 50, 40)];
        var texture = new Texture2D(Width, Height);
        var pixels = new Color32[Width * Height];
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var edge = x < 3 || y < 3 || x >= Width - 3 || y >= Height - 3;
                // Diagonal bands 12 wide repeat every 36. In variant 0 a band covers x + y from 36
                // to 47; variant 1 adds 8, moving it to 28 to 39.
                var stripe = ((x + y + (variant * 8)) / 12) % 3 == 0;
                pixels[(y * Width) + x] = edge ? new Color32(255, 255, 255) : stripe ? new Color32(255, 255, 255, 90) : fills[variant];
            }
        }

        texture.SetPixels(pixels);
        texture.Apply();
        return new Sprite(texture);
    }
}
