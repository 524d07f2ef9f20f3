/*
 * Paints three 52 by 52 button pictures from per-pixel functions and keeps each finished sprite.
 * Each property passes its key and painter to Get, which runs the painter over the whole texture
 * on first use and afterwards returns the stored sprite. Painters work in pixels with y pointing
 * up, using Radius and Stroke for distances.
 */
using System.Collections.Concurrent;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>The achievement rows' button pictures, painted in code: an empty ring, a coin to claim, a done tick.</summary>
public static class AchiArt
{
    private const int Size = 52;
    private static readonly ConcurrentDictionary<string, Sprite> Cache = new(StringComparer.Ordinal);

    public static Sprite Empty => Get("achiempty", (x, y) => MathF.Abs(Radius(x, y) - 20f) < 2f ? new Color32(120, 120, 130) : default);

    /// <summary>
    /// From the centre out: gold, a darker ring from 9.5 to 12.5, gold again to 17, then a green
    /// rim to 21.
    /// </summary>
    public static Sprite Cash => Get("achicash", (x, y) =>
    {
        var r = Radius(x, y);
        return r < 17f ? (MathF.Abs(r - 11f) < 1.5f ? new Color32(200, 140, 20) : new Color32(250, 205, 45)) : r < 21f ? new Color32(60, 190, 90) : default;
    });

    public static Sprite Done => Get("achidone", (x, y) =>
    {
        // A tick: two strokes inside a green disc.
        var r = Radius(x, y);
        if (r >= 21f)
        {
            return default;
        }

        var a = Stroke(x, y, 15f, 27f, 23f, 19f);
        var b = Stroke(x, y, 23f, 19f, 38f, 35f);
        return a < 3f || b < 3f ? new Color32(255, 255, 255) : new Color32(40, 150, 70);
    });

    private static float Radius(float x, float y) => MathF.Sqrt(((x - 26f) * (x - 26f)) + ((y - 26f) * (y - 26f)));

    // Distance from (x, y) to the segment (ax, ay)-(bx, by).
    private static float Stroke(float x, float y, float ax, float ay, float bx, float by)
    {
        // t is the nearest point's share along the segment, clamped so that strokes get round
        // ends. The two ends must differ, or this divides zero by zero.
        var dx = bx - ax;
        var dy = by - ay;
        var t = Math.Clamp((((x - ax) * dx) + ((y - ay) * dy)) / ((dx * dx) + (dy * dy)), 0f, 1f);
        var px = ax + (t * dx) - x;
        var py = ay + (t * dy) - y;
        return MathF.Sqrt((px * px) + (py * py));
    }

    /// <summary>
    /// Only the key is compared, so a painter that reuses a key gets the earlier picture.
    /// </summary>
    private static Sprite Get(string key, Func<float, float, Color32> pixel) => Cache.GetOrAdd(key, _ =>
    {
        var texture = new Texture2D(Size, Size);
        var pixels = new Color32[Size * Size];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                // Samples pixel centres and flips y: row 0 is painted with y = 51.5.
                pixels[(y * Size) + x] = pixel(x + 0.5f, Size - y - 0.5f);
            }
        }

        texture.SetPixels(pixels);
        texture.Apply();
        return new Sprite(texture);
    });
}
