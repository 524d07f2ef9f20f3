/*
 * Paints ten square icons pixel by pixel the first time they are asked for, then hands out the
 * same array on later reads. Each icon is a function from a position to a colour, and one loop
 * runs each function over the whole texture. Icons and captions are matched only by index, so the
 * two lists must keep the same order and length.
 */
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The career part list's ten pictures, painted in code: exhaust, intake, tyres, NOS, rims and swingarm by part type,
/// then four motors (moped, scooter, street, big).
/// </summary>
public static class PartArt
{
    public const int Size = 64;

    public static readonly string[] Names =
        ["Exhaust", "Intake", "Tyres", "NOS", "Rims", "Swingarm", "Moped motor", "Scooter motor", "Street motor", "Big motor"];

    /// <summary>
    /// Lazy puts off painting until All is first read, when Steel and Dark below have their values.
    /// Static fields initialise in written order, so painting right here would draw with empty
    /// colours.
    /// </summary>
    private static readonly Lazy<Sprite[]> Painted = new(Paint);

    public static Sprite[] All => Painted.Value;

    private static readonly Color32 Steel = new(190, 195, 205);
    private static readonly Color32 Dark = new(150, 150, 160);

    private static Sprite[] Paint()
    {
        // Positions run from 0 to 64 on both axes. A point outside the shape returns default,
        // whose alpha is zero, so the background stays transparent.
        Func<float, float, Color32>[] pictures =
        [
            static (x, y) => (y is > 26f and < 38f && x is > 8f and < 46f) || (Dist(x, y, 50f, 32f) < 9f) ? Steel : default,
            static (x, y) => y is > 20f and < 44f && x > 10f && x < 54f && MathF.Abs(y - 32f) < 4f + ((54f - x) * 0.28f) ? new Color32(90, 160, 230) : default,
            static (x, y) => Ring(x, y, 32f, 32f, 18f, 27f) ? Dark : default,
            static (x, y) => (x is > 24f and < 40f && y is > 8f and < 48f) || (x is > 29f and < 35f && y is >= 48f and < 56f) ? new Color32(60, 120, 230) : default,
            static (x, y) => Ring(x, y, 32f, 32f, 22f, 27f) || (Dist(x, y, 32f, 32f) < 22f && Spoke(x, y)) ? Steel : default,
            static (x, y) => MathF.Abs((y - 32f) - ((x - 32f) * 0.35f)) < 5f && x is > 6f and < 58f ? new Color32(120, 120, 130) : default,
            Motor(new Color32(200, 80, 40)),
            Motor(new Color32(220, 180, 40)),
            Motor(new Color32(60, 170, 90)),
            Motor(new Color32(170, 60, 190)),
        ];
        var sprites = new Sprite[pictures.Length];
        for (var i = 0; i < pictures.Length; i++)
        {
            var texture = new Texture2D(Size, Size);
            var pixels = new Color32[Size * Size];
            for (var y = 0; y < Size; y++)
            {
                for (var x = 0; x < Size; x++)
                {
                    // Samples the pixel's centre and flips the vertical axis: row 0 asks for y
                    // 63.5 and row 63 for 0.5.
                    pixels[(y * Size) + x] = pictures[i](x + 0.5f, Size - y - 0.5f);
                }
            }

            texture.SetPixels(pixels);
            texture.Apply();
            sprites[i] = new Sprite(texture);
        }

        return sprites;
    }

    // A cylinder block with cooling fins.
    private static Func<float, float, Color32> Motor(Color32 colour) => (x, y) =>
    {
        if (x is > 14f and < 50f && y is > 10f and < 34f)
        {
            return colour;
        }

        // Fins are four units tall with gaps of two: y 36 to 39 leaves remainders 0 to 3 and is
        // steel, while 40 and 41 leave 4 and 5 and stay clear.
        return x is > 20f and < 44f && y is >= 34f and < 56f && ((int)y % 6) < 4 ? Steel : default;
    };

    private static float Dist(float x, float y, float cx, float cy) => MathF.Sqrt(((x - cx) * (x - cx)) + ((y - cy) * (y - cy)));

    private static bool Ring(float x, float y, float cx, float cy, float inner, float outer)
    {
        var d = Dist(x, y, cx, cy);
        return d >= inner && d <= outer;
    }

    private static bool Spoke(float x, float y) => MathF.Abs(x - 32f) < 2f || MathF.Abs(y - 32f) < 2f || MathF.Abs((x - 32f) - (y - 32f)) < 2.5f || MathF.Abs((x - 32f) + (y - 32f)) < 2.5f;
}
