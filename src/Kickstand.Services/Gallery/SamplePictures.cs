/*
 * Maps picture paths to drawing arguments and back, and renders each picture from those arguments
 * alone. PathOf and TryParse mirror each other, so a path that parses gives the arguments Draw
 * needs; WriteAll walks the same ranges and encodes what Draw returns. Draw creates its own
 * Painter and paints from back to front: shapes overwrite pixels without blending, so the order of
 * the calls decides what stays visible.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Services.Gallery;

/// <summary>
/// The gallery's own picture set, drawn in code: for every day 1..7, its folder and its sub-folder "1", pictures 1..10
/// of a bike (600 × 400), each with its day and number in the corner. The embedded gallery serves them and the server
/// writes them to a folder.
/// </summary>
public static class SamplePictures
{
    /// <summary>
    /// Draw places the bike at literal coordinates for this size; changing it alone moves the
    /// picture's edges, not the bike.
    /// </summary>
    public const int Width = 600;
    public const int Height = 400;
    /// <summary>
    /// TryParse spells this limit out as the character '7' and accepts a one-character day, so the
    /// two must change together.
    /// </summary>
    public const int Days = 7;
    public const int PerDay = 10;

    /// <summary>The path of picture <paramref name="number"/> of day <paramref name="day"/> (sub-folder "1" when asked).</summary>
    public static string PathOf(int day, bool sub, int number) =>
        $"tarn9kuvat/{day}{(sub ? "/1" : "")}/kuva{number}.png";

    /// <summary>Parses a picture path of the set; false for anything else.</summary>
    public static bool TryParse(string path, out int day, out bool sub, out int number)
    {
        day = number = 0;
        sub = false;
        var parts = path.Split('/');
        if (parts.Length is not (3 or 4) || parts[0] != "tarn9kuvat" || parts[1].Length != 1
            || parts[1][0] is < '1' or > '7' || (parts.Length == 4 && parts[2] != "1"))
        {
            return false;
        }

        // The prefix and suffix cannot overlap, so the name has at least 8 characters here and the
        // slice length is never negative; "kuva.png" leaves an empty slice, which fails to parse.
        // Comparing with the rebuilt name rejects leading zeros: "kuva07.png" parses as 7 but is
        // not "kuva7.png", so each picture has one path.
        var file = parts[^1];
        if (!file.StartsWith("kuva", StringComparison.Ordinal) || !file.EndsWith(".png", StringComparison.Ordinal)
            || !int.TryParse(file.AsSpan(4, file.Length - 8), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out number)
            || number is < 1 or > PerDay || file != $"kuva{number}.png")
        {
            // int.TryParse may already have stored a rejected value, such as 11 for "kuva11.png";
            // callers get 0 on failure.
            number = 0;
            return false;
        }

        day = parts[1][0] - '0';
        sub = parts.Length == 4;
        return true;
    }

    /// <summary>Writes the whole set under <paramref name="folder"/> as PNG files; returns how many.</summary>
    public static int WriteAll(string folder)
    {
        // Reaches 7 × 2 × 10 = 140 when the set is complete. Existing files are overwritten, and
        // an I/O exception ends the run with the earlier files left in place.
        var count = 0;
        for (var day = 1; day <= Days; day++)
        {
            foreach (var sub in new[] { false, true })
            {
                for (var n = 1; n <= PerDay; n++)
                {
                    var file = Path.Combine(folder, PathOf(day, sub, n));
                    Directory.CreateDirectory(Path.GetDirectoryName(file)!);
                    File.WriteAllBytes(file, Png.Encode(Draw(day, sub, n), alpha: false));
                    count++;
                }
            }
        }

        return count;
    }

    public static Texture2D Draw(int day, bool sub, int number)
    {
        var canvas = new Painter(Width, Height);
        // Days lie a seventh of the colour circle apart, numbers shift the hue slightly, and the
        // sub-folder takes the opposite side. The sum can pass 1 (day 7, sub, number 10 gives
        // about 1.49); Hsv wraps it.
        var hue = ((day - 1) / (float)Days) + (number * 0.013f) + (sub ? 0.5f : 0f);
        var sky = Hsv(hue, 0.35f, 0.95f);
        var ground = Hsv(hue + 0.08f, 0.25f, 0.45f);
        // Must come first, since it fills the whole canvas; the ground then covers rows 300 to
        // 399. The wheels reach down to y = 308, so they have to follow the ground.
        canvas.Gradient(sky, Hsv(hue, 0.15f, 1f));
        canvas.Rect(0, 300, Width, Height, ground);

        // The bike: two wheels, the frame, the tank and the seat; its paint changes with the number.
        var paint = Hsv(hue + 0.5f + (number * 0.07f), 0.75f, 0.85f);
        var dark = new Color32(30, 32, 36);
        var back = new Vector2(190f, 250f);
        var front = new Vector2(420f, 250f);
        canvas.Ring(back, 58f, 16f, dark);
        canvas.Ring(front, 58f, 16f, dark);
        canvas.Disc(back, 10f, new Color32(160, 160, 170));
        canvas.Disc(front, 10f, new Color32(160, 160, 170));
        canvas.Line(back, new Vector2(280f, 200f), 10f, paint);
        canvas.Line(new Vector2(280f, 200f), new Vector2(380f, 170f), 12f, paint);
        canvas.Line(new Vector2(280f, 200f), new Vector2(300f, 250f), 10f, paint);
        canvas.Line(new Vector2(380f, 150f), front, 8f, new Color32(120, 120, 130));
        canvas.Line(new Vector2(360f, 140f), new Vector2(400f, 140f), 6f, dark);
        canvas.Line(new Vector2(300f, 175f), new Vector2(360f, 168f), 22f, paint);
        canvas.Line(new Vector2(215f, 180f), new Vector2(285f, 180f), 12f, dark);
        canvas.Rect(280, 215, 330, 250, new Color32(90, 92, 98));

        // Day and number as seven-segment digits at the top left.
        var x = 20;
        // A one-digit day moves x from 20 to 52. The number then starts at 84, or at 106 when the
        // sub-folder's dot has added 22.
        x = canvas.Number(day, x, 20, new Color32(20, 20, 24));
        if (sub)
        {
            canvas.Rect(x + 6, 58, x + 16, 68, new Color32(20, 20, 24));
            x += 22;
        }

        canvas.Rect(x + 8, 44, x + 24, 52, new Color32(20, 20, 24));
        canvas.Number(number, x + 32, 20, new Color32(20, 20, 24));
        var texture = canvas.Texture;
        texture.Apply();
        return texture;
    }

    private static Color32 Hsv(float h, float s, float v)
    {
        // Wraps any finite hue, negative ones included, into 0..1 and scales it to six sectors:
        // 1.25 becomes 0.25, then 1.5, which is sector 1 with x at half of c.
        h = (h % 1f + 1f) % 1f * 6f;
        var c = v * s;
        var x = c * (1f - MathF.Abs((h % 2f) - 1f));
        var (r, g, b) = (int)h switch
        {
            0 => (c, x, 0f),
            1 => (x, c, 0f),
            2 => (0f, c, x),
            3 => (0f, x, c),
            4 => (x, 0f, c),
            _ => (c, 0f, x),
        };
        var m = v - c;
        // The casts truncate and expect s and v within 0..1; a v of 0.95 gives 242 for the
        // strongest channel.
        return new Color32((byte)((r + m) * 255f), (byte)((g + m) * 255f), (byte)((b + m) * 255f));
    }

    /// <summary>A few filled shapes on a texture, rows from the top.</summary>
    private sealed class Painter(int width, int height)
    {
        // Segments a..g of a seven-segment digit, as bits.
        private static readonly int[] Segments = [0b0111111, 0b0000110, 0b1011011, 0b1001111, 0b1100110, 0b1101101, 0b1111101, 0b0000111, 0b1111111, 0b1101111];

        public Texture2D Texture { get; } = new(width, height);

        public void Gradient(Color32 top, Color32 bottom)
        {
            for (var y = 0; y < height; y++)
            {
                // Dividing by height - 1 makes the last row exactly the bottom colour; it needs at
                // least two rows.
                var t = y / (float)(height - 1);
                var c = new Color32((byte)(top.R + ((bottom.R - top.R) * t)), (byte)(top.G + ((bottom.G - top.G) * t)), (byte)(top.B + ((bottom.B - top.B) * t)));
                Array.Fill(Texture.Pixels, c, y * width, width);
            }
        }

        /// <summary>
        /// The right and bottom edges are exclusive, and parts outside the canvas are clipped.
        /// </summary>
        public void Rect(int x0, int y0, int x1, int y1, Color32 c)
        {
            for (var y = Math.Max(0, y0); y < Math.Min(height, y1); y++)
            {
                for (var x = Math.Max(0, x0); x < Math.Min(width, x1); x++)
                {
                    Texture.Pixels[(y * width) + x] = c;
                }
            }
        }

        /// <summary>
        /// With thickness equal to radius the inner limit is 0, so the ring has no hole.
        /// </summary>
        public void Disc(Vector2 centre, float radius, Color32 c) => Ring(centre, radius, radius, c);

        /// <summary>
        /// Thickness counts inward from radius: the wheels, 58 and 16, cover distances 42 to 58.
        /// </summary>
        public void Ring(Vector2 centre, float radius, float thickness, Color32 c) =>
            Shape(centre - new Vector2(radius), centre + new Vector2(radius), p =>
            {
                var d = Vector2.Distance(p, centre);
                return d <= radius && d >= radius - thickness;
            }, c);

        public void Line(Vector2 a, Vector2 b, float thickness, Color32 c)
        {
            var half = thickness * 0.5f;
            var ab = b - a;
            // This is the squared length, which turns the dot product below into a fraction of the
            // segment.
            var length = ab.LengthSquared();
            Shape(Vector2.Min(a, b) - new Vector2(half), Vector2.Max(a, b) + new Vector2(half), p =>
            {
                // Clamping picks the nearest point on the segment itself, which rounds the ends.
                // From (360, 140) to (400, 140), a point at x = 410 gives 2000 / 1600 = 1.25,
                // clamped to 1, so it is measured from the end point. Equal end points give t = 0
                // and draw a dot.
                var t = length > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / length, 0f, 1f) : 0f;
                return Vector2.DistanceSquared(p, a + (ab * t)) <= half * half;
            }, c);
        }

        /// <summary>Draws a whole number at (x, y) in 24 × 48 digits; returns the x after it.</summary>
        public int Number(int value, int x, int y, Color32 c)
        {
            // Takes non-negative values only, because a minus sign has no entry in Segments. Each
            // digit advances 32: 24 wide plus a gap of 8.
            foreach (var ch in value.ToString(System.Globalization.CultureInfo.InvariantCulture))
            {
                var bits = Segments[ch - '0'];
                if ((bits & 1) != 0) Rect(x, y, x + 24, y + 5, c);
                if ((bits & 2) != 0) Rect(x + 19, y, x + 24, y + 24, c);
                if ((bits & 4) != 0) Rect(x + 19, y + 24, x + 24, y + 48, c);
                if ((bits & 8) != 0) Rect(x, y + 43, x + 24, y + 48, c);
                if ((bits & 16) != 0) Rect(x, y + 24, x + 5, y + 48, c);
                if ((bits & 32) != 0) Rect(x, y, x + 5, y + 24, c);
                if ((bits & 64) != 0) Rect(x, y + 21, x + 24, y + 26, c);
                x += 32;
            }

            return x;
        }

        /// <summary>
        /// Tests only pixels in the box from min to max, clipped to the canvas, so the box must
        /// enclose the shape.
        /// </summary>
        private void Shape(Vector2 min, Vector2 max, Func<Vector2, bool> inside, Color32 c)
        {
            for (var y = Math.Max(0, (int)min.Y); y <= Math.Min(height - 1, (int)max.Y); y++)
            {
                for (var x = Math.Max(0, (int)min.X); x <= Math.Min(width - 1, (int)max.X); x++)
                {
                    // Samples the pixel's centre, hence the half-pixel offset.
                    if (inside(new Vector2(x + 0.5f, y + 0.5f)))
                    {
                        Texture.Pixels[(y * width) + x] = c;
                    }
                }
            }
        }
    }
}
