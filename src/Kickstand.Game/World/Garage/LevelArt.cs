/*
 * Paints three 48 by 48 pixel sprites from per-pixel colour functions and caches each one under
 * its key, so a property paints on first use and afterwards returns the stored sprite.
 */
using System.Collections.Concurrent;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>The level list's three icons, painted in code: a gold medal for a won level, a padlock, an open ring.</summary>
public static class LevelArt
{
    private const int Size = 48;
    private static readonly ConcurrentDictionary<string, Sprite> Cache = new(StringComparer.Ordinal);

    public static Sprite Gold => Get("gold", (x, y) =>
    {
        var r = Radius(x, y);
        return r < 18f ? new Color32(250, 200, 40) : r < 21f ? new Color32(180, 120, 20) : default;
    });

    public static Sprite Locked => Get("lock", (x, y) =>
    {
        var body = x is > 12f and < 36f && y is > 8f and < 26f;
        var dx = x - 24f;
        var dy = y - 26f;
        // The shackle is a ring of radius 8 around (24, 26), 2.5 to either side; y >= 26 keeps
        // just its upper half, standing on the body.
        var ring = y >= 26f && MathF.Abs(MathF.Sqrt((dx * dx) + (dy * dy)) - 8f) < 2.5f;
        return body || ring ? new Color32(150, 150, 160) : default;
    });

    public static Sprite Open => Get("open", (x, y) => MathF.Abs(Radius(x, y) - 17f) < 2.5f ? new Color32(90, 220, 120) : default);

    private static float Radius(float x, float y) => MathF.Sqrt(((x - 24f) * (x - 24f)) + ((y - 24f) * (y - 24f)));

    private static Sprite Get(string key, Func<float, float, Color32> pixel) => Cache.GetOrAdd(key, _ =>
    {
        var texture = new Texture2D(Size, Size);
        var pixels = new Color32[Size * Size];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                // Samples pixel centres and flips y: the first array row gets y 47.5 and the last
                // 0.5, so the shapes are drawn with y upwards.
                pixels[(y * Size) + x] = pixel(x + 0.5f, Size - y - 0.5f);
            }
        }

        texture.SetPixels(pixels);
        texture.Apply();
        return new Sprite(texture);
    });
}
