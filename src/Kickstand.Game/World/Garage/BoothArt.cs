/*
 * Paints small textures pixel by pixel the first time they are asked for and hands out the stored
 * copy afterwards. Each public getter gives Get a key and a closure; on a miss Get runs the
 * closure, in which Draw calls a pixel function for each pixel and converts the result to bytes.
 * The cache is shared by all getters and nothing here removes entries, so callers of one key hold
 * the same texture and a change to it shows everywhere.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The paint booth's pictures, drawn in code: twelve decals (transparent around the shape) and six special paints
/// (seamless tiles), plus the hue–saturation field of the can panel.
/// </summary>
internal static class BoothArt
{
    public const int DecalSide = 128;
    public const int TileSide = 64;

    /// <summary>
    /// The position is the index DecalPixel switches on, so names and arms must stay in step.
    /// "dots" (11) is the fallback arm: a twelfth index without its own arm would also draw dots.
    /// </summary>
    public static readonly string[] DecalNames =
        ["star", "flame", "bolt", "heart", "ring", "stripes", "chequer", "arrow", "skull", "number", "wing", "dots"];

    public static readonly string[] SpecialNames = ["carbon", "camo", "checker", "tiger", "flames", "chrome"];

    private static readonly Dictionary<string, Texture2D> Cache = new(StringComparer.Ordinal);

    public static Texture2D Decal(int i) => Get("decal" + i, () => Draw(DecalSide, DecalSide, (x, y) => DecalPixel(i, x, y)));

    public static Texture2D Special(int i) => Get("special" + i, () => Draw(TileSide, TileSide, (x, y) => SpecialPixel(i, x, y)));

    public static Texture2D HueField() => Get("hue", () => Draw(128, 64, (x, y) => Color.FromHsv(x, y, 1f)));

    private static Texture2D Get(string key, Func<Texture2D> draw)
    {
        // Drawing happens inside the lock, so two threads asking for one missing key get a single
        // texture; the second waits for the first.
        lock (Cache)
        {
            if (!Cache.TryGetValue(key, out var t))
            {
                t = draw();
                t.Name = key;
                Cache[key] = t;
            }

            return t;
        }
    }

    // Pixel painters take coordinates in 0..1, y up; the texture's first row is its top.
    private static Texture2D Draw(int w, int h, Func<float, float, Color> paint)
    {
        var t = new Texture2D(w, h);
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                // The half pixel samples pixel centres, so coordinates stay strictly inside 0..1.
                // With h = 128 the first row gets y = 0.996 and the last 0.004, which also keeps
                // (int)(x * 8f) within 0..7.
                var c = paint((x + 0.5f) / w, 1f - ((y + 0.5f) / h));
                t.SetPixel(x, y, new Color32(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A)));
            }
        }

        t.Apply();
        return t;
    }

    /// <summary>
    /// Clamping comes before the cast because painters may exceed 1: the chrome tile's blue peaks
    /// near 1.04, which rounds to 265 and would wrap to 9 as a byte.
    /// </summary>
    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    private static Color DecalPixel(int i, float x, float y)
    {
        var p = new Vector2(x - 0.5f, y - 0.5f) * 2f;
        var r = p.Length();
        var a = MathF.Atan2(p.Y, p.X);
        // Shapes are tested in -1..1 with the centre at 0. The star's limit radius swings with
        // five cosine periods: 0.855 straight up, where a is 90 degrees, and 0.045 in the notch 36
        // degrees away. Arm 9 is a rim from 0.75 to 0.9 plus an upright bar.
        var (inside, colour) = i switch
        {
            0 => (r < 0.45f + (0.45f * MathF.Cos(5f * (a - (MathF.PI / 2f))) * 0.9f), new Color(1f, 0.85f, 0.1f)),
            1 => (MathF.Abs(p.X) < (0.6f * (1f - ((p.Y + 1f) * 0.5f))) + (0.15f * MathF.Sin(p.Y * 9f)) && p.Y < 0.9f, new Color(1f, 0.4f, 0.05f)),
            2 => (MathF.Abs(p.X - (p.Y > 0f ? 0.25f - (p.Y * 0.5f) : -0.25f - (p.Y * 0.5f)) + (p.Y > 0f ? 0.25f : -0.25f)) < 0.18f && MathF.Abs(p.Y) < 0.9f, new Color(1f, 0.95f, 0.2f)),
            3 => (Heart(p), new Color(0.9f, 0.1f, 0.2f)),
            4 => (r is > 0.55f and < 0.85f, new Color(0.1f, 0.5f, 1f)),
            5 => (MathF.Abs(p.Y) < 0.8f && ((int)MathF.Floor((p.X + 1f) * 4f) % 2 == 0), Color.White),
            6 => (MathF.Abs(p.X) < 0.85f && MathF.Abs(p.Y) < 0.85f, ((int)((p.X + 1f) * 3f) + (int)((p.Y + 1f) * 3f)) % 2 == 0 ? Color.White : new Color(0.05f, 0.05f, 0.05f)),
            7 => ((MathF.Abs(p.Y) < 0.2f && p.X < 0.2f && p.X > -0.85f) || (p.X >= 0.2f && p.X < 0.85f && MathF.Abs(p.Y) < 0.85f - p.X + 0.2f - 0.2f), new Color(0.2f, 0.9f, 0.3f)),
            8 => ((r < 0.7f && p.Y > -0.2f && (p - new Vector2(-0.3f, 0.15f)).Length() > 0.18f && (p - new Vector2(0.3f, 0.15f)).Length() > 0.18f) || (MathF.Abs(p.X) < 0.4f && p.Y is <= -0.2f and > -0.7f && ((int)((p.X + 0.4f) * 10f) % 2 == 0)), new Color(0.95f, 0.95f, 0.9f)),
            9 => (r < 0.9f && !(r < 0.75f && !(MathF.Abs(p.X) < 0.12f && MathF.Abs(p.Y) < 0.5f)), Color.White),
            10 => (p.Y < 0.3f - (MathF.Abs(p.X) * 0.6f) && p.Y > -0.1f - (MathF.Abs(p.X) * 0.9f) && MathF.Abs(p.X) < 0.95f, new Color(0.8f, 0.8f, 0.85f)),
            _ => ((new Vector2(((p.X + 1f) * 2f) % 1f, ((p.Y + 1f) * 2f) % 1f) - new Vector2(0.5f)).Length() < 0.32f, new Color(1f, 0.2f, 0.8f)),
        };
        // Outside pixels keep the colour and lose only alpha, so blending across the edge does not
        // pull in a foreign colour.
        return inside ? colour : new Color(colour.R, colour.G, colour.B, 0f);
    }

    private static bool Heart(Vector2 p)
    {
        // A squashed disc whose height is lifted by the root of |x|, which makes the notch: the
        // top edge is at 0.44 for x = 0 but about 0.63 for x = 0.3.
        var q = new Vector2(p.X * 1.2f, (p.Y * 1.3f) + 0.2f - (MathF.Sqrt(MathF.Abs(p.X)) * 0.6f));
        return q.LengthSquared() < 0.6f;
    }

    private static Color SpecialPixel(int i, float x, float y)
    {
        var tau = MathF.PI * 2f;
        switch (i)
        {
            case 0:
                {
                    // Carbon weave: alternating diagonal strands.
                    var cell = ((int)(x * 8f) + (int)(y * 8f)) % 2;
                    // Even cells shade across x and odd ones across y. The sine is 0 at both cell
                    // edges, so each strand runs from 0.08 up to 0.20 and back.
                    var f = cell == 0 ? (x * 8f) % 1f : (y * 8f) % 1f;
                    var v = 0.08f + (0.12f * MathF.Sin(f * MathF.PI));
                    return new Color(v, v, v * 1.1f);
                }

            case 1:
                {
                    // Whole multiples of tau give equal values at 0 and 1, so neighbouring tiles
                    // meet; a fractional multiple would leave a seam.
                    var n = MathF.Sin(x * tau * 2f) + MathF.Sin((y * tau * 3f) + (MathF.Sin(x * tau) * 2f)) + MathF.Sin((x + y) * tau);
                    return n > 1f ? new Color(0.22f, 0.25f, 0.12f) : n > -0.3f ? new Color(0.38f, 0.42f, 0.2f) : new Color(0.5f, 0.43f, 0.28f);
                }

            case 2:
                return ((int)(x * 4f) + (int)(y * 4f)) % 2 == 0 ? Color.White : new Color(0.05f, 0.05f, 0.05f);
            case 3:
                {
                    var stripe = MathF.Sin((x * tau * 3f) + (MathF.Sin(y * tau) * 1.5f));
                    return stripe > 0.6f ? new Color(0.05f, 0.03f, 0.02f) : new Color(1f, 0.55f, 0.1f);
                }

            case 4:
                {
                    // The tongue height stays within 0.1..0.9. At x = 0 it is 0.5: yellow below
                    // 0.3, orange up to 0.5, dark above.
                    var tongue = 0.5f + (0.3f * MathF.Sin(x * tau * 4f)) + (0.1f * MathF.Sin(x * tau * 7f));
                    return y < tongue * 0.6f ? new Color(1f, 0.85f, 0.1f) : y < tongue ? new Color(1f, 0.35f, 0.05f) : new Color(0.08f, 0.08f, 0.1f);
                }

            default:
                {
                    var v = 0.55f + (0.4f * MathF.Sin(y * tau)) + (0.05f * MathF.Sin(x * tau * 2f));
                    return new Color(v, v, v + 0.04f);
                }
        }
    }
}
