/*
 * Paints small sprites pixel by pixel from shape formulas, without image assets. Bike and Flag
 * build a key and hand Get a painter; Get runs it only when the key is not cached, and Paint turns
 * the per-pixel function into a texture. Callers share the cached sprites, so a change to one
 * shows wherever it is used.
 */
using System.Collections.Concurrent;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The board pictures, painted in code once and shared: a bike picture per model number (0..44), the seven continent
/// flags, the flag of Finland and the empty picture.
/// </summary>
public static class BoardsArt
{
    public const int ModelCount = 45;

    private static readonly ConcurrentDictionary<string, Sprite> Cache = new(StringComparer.Ordinal);

    /// <summary>
    /// The array is new on each call, but its sprites are the cached ones; the index is the model
    /// number.
    /// </summary>
    public static Sprite[] BikePictures()
    {
        var pictures = new Sprite[ModelCount];
        for (var i = 0; i < ModelCount; i++)
        {
            pictures[i] = Bike(i);
        }

        return pictures;
    }

    /// <summary>A side view of a moped: two wheels and a body in the model's colour.</summary>
    public static Sprite Bike(int model) => Get("bike" + model, () =>
    {
        // Steps the hue by 0.137 per model and wraps at 1, so neighbouring numbers differ clearly:
        // model 1 gets 0.137, model 8 gets 1.096, which wraps to 0.096.
        var hue = model * 0.137f % 1f;
        var body = FromHue(hue);
        return Paint(96, 64, (x, y) =>
        {
            // A tyre is the ring between radius 10 and 15, compared as squares (100 and 225) to
            // avoid a root. Wheels are tested first, so they cover the body where the two overlap.
            static bool Wheel(float x, float y, float cx) => ((x - cx) * (x - cx)) + ((y - 18f) * (y - 18f)) is > 100f and < 225f;
            if (Wheel(x, y, 22f) || Wheel(x, y, 74f))
            {
                return new Color32(30, 30, 34);
            }

            var onBody = y is > 22f and < 36f && x is > 26f and < 72f;
            var onTank = y is > 34f and < 44f && x is > 34f and < 60f;
            var onBar = x is > 66f and < 72f && y is > 30f and < 52f;
            return onBody || onTank ? body : onBar ? new Color32(200, 200, 210) : default;
        });
    });

    /// <summary>
    /// An unknown code does not fail: it gets a small clear picture, cached under its own key.
    /// </summary>
    public static Sprite Flag(string code) => Get("flag" + code, () => code switch
    {
        "af" => Stripes([new Color32(0, 140, 70), new Color32(250, 200, 20), new Color32(200, 30, 40)]),
        "an" => Paint(48, 32, (x, y) => (x - 24f) * (x - 24f) / 2f + ((y - 16f) * (y - 16f)) < 90f ? new Color32(245, 245, 250) : new Color32(40, 90, 170)),
        "as1" => Paint(48, 32, (x, y) => ((x - 24f) * (x - 24f)) + ((y - 16f) * (y - 16f)) < 81f ? new Color32(250, 200, 30) : new Color32(190, 30, 45)),
        "eu" => Paint(48, 32, (x, y) =>
        {
            var r = MathF.Sqrt(((x - 24f) * (x - 24f)) + ((y - 16f) * (y - 16f)));
            // Scales the angle so that each 30 degrees is one unit; pixels within 0.22 of a whole
            // number, on the ring between radius 8 and 12, form twelve dots.
            var a = MathF.Atan2(y - 16f, x - 24f) * 6f / MathF.PI;
            return r is > 8f and < 12f && MathF.Abs(a - MathF.Round(a)) < 0.22f ? new Color32(255, 205, 0) : new Color32(0, 50, 150);
        }),
        "na" => Paint(48, 32, (x, y) => x < 20f && y > 16f ? new Color32(30, 50, 120) : (int)(y / 4f) % 2 == 0 ? new Color32(190, 30, 45) : new Color32(245, 245, 245)),
        "oc" => Paint(48, 32, (x, y) => ((x - 34f) * (x - 34f)) + ((y - 14f) * (y - 14f)) < 16f || ((x - 14f) * (x - 14f)) + ((y - 22f) * (y - 22f)) < 16f
            ? new Color32(245, 245, 245) : new Color32(0, 40, 110)),
        "sa" => Paint(48, 32, (x, y) => MathF.Abs(x - 24f) / 24f + (MathF.Abs(y - 16f) / 16f) < 0.8f ? new Color32(250, 210, 0) : new Color32(0, 150, 60)),
        "fi" => Paint(48, 32, (x, y) => x is > 13f and < 21f || y is > 12f and < 20f ? new Color32(0, 53, 128) : new Color32(250, 250, 250)),
        _ => Paint(4, 4, (_, _) => default),
    });

    /// <summary>A fully clear picture.</summary>
    public static Sprite Empty() => Flag("");

    /// <summary>
    /// The first colour is the top stripe. With three colours, y = 31.5 gives -0.05, which the cast
    /// truncates to 0, and y = 0.5 gives 2.86, so index 2.
    /// </summary>
    private static Sprite Stripes(Color32[] colours) => Paint(48, 32, (_, y) => colours[Math.Min(colours.Length - 1, (int)((31f - y) / 32f * colours.Length))]);

    private static Color32 FromHue(float h)
    {
        // Each channel is a clamped triangle wave, shifted by a third of the circle. Hue 0 gives
        // 1, 0, 0, so the colour is (240, 60, 60); the base of 60 keeps colours from getting too
        // dark.
        float Channel(float offset) => Math.Clamp(MathF.Abs(((h + offset) % 1f * 6f) - 3f) - 1f, 0f, 1f);
        return new Color32((byte)(60 + (180 * Channel(0f))), (byte)(60 + (180 * Channel(2f / 3f))), (byte)(60 + (180 * Channel(1f / 3f))));
    }

    /// <summary>
    /// Threads that miss the same key together may both paint, but GetOrAdd returns the one stored
    /// sprite to both.
    /// </summary>
    private static Sprite Get(string key, Func<Sprite> paint) => Cache.GetOrAdd(key, _ => paint());

    /// <summary>
    /// The painter is given pixel centres, so x runs from 0.5 to width - 0.5, and y likewise.
    /// </summary>
    private static Sprite Paint(int width, int height, Func<float, float, Color32> pixel)
    {
        var texture = new Texture2D(width, height);
        var pixels = new Color32[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // Row 0 of a texture is its top row; the painters think with y up.
                pixels[(y * width) + x] = pixel(x + 0.5f, height - y - 0.5f);
            }
        }

        texture.SetPixels(pixels);
        texture.Apply();
        return new Sprite(texture);
    }
}
