using System.Collections.Concurrent;
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The riding UI's sprites, painted in code from signed distances with soft edges. Shapes are white so an image's colour
/// tints them; the dial carries its own colours. Each sprite is painted once and shared.
/// </summary>
public static class HudArt
{
    private static readonly ConcurrentDictionary<string, Sprite> Cache = new(StringComparer.Ordinal);

    /// <summary>A filled rounded rectangle of a size in pixels.</summary>
    public static Sprite Panel(int width, int height, float radius) =>
        Get($"panel{width}x{height}r{radius}", () => Paint(width, height, p => RoundBox(p, width, height, radius)));

    /// <summary>The outline of a rounded rectangle.</summary>
    public static Sprite Frame(int width, int height, float radius, float thickness) =>
        Get($"frame{width}x{height}r{radius}t{thickness}", () => Paint(width, height, p => MathF.Abs(RoundBox(p, width, height, radius - (thickness * 0.5f)) + (thickness * 0.5f)) - (thickness * 0.5f)));

    public static Sprite Disc(int size) => Get($"disc{size}", () => Paint(size, size, p => Circle(p, size, (size * 0.5f) - 1f)));

    public static Sprite Ring(int size, float thickness) =>
        Get($"ring{size}t{thickness}", () => Paint(size, size, p => MathF.Abs(Circle(p, size, (size * 0.5f) - 1f - (thickness * 0.5f))) - (thickness * 0.5f)));

    /// <summary>A triangle pointing left (-1) or right (1).</summary>
    public static Sprite Arrow(int direction) => Get($"arrow{direction}", () => Paint(64, 64, p =>
    {
        var x = direction < 0 ? 64f - p.X : p.X;
        return Triangle(new Vector2(x, p.Y), new Vector2(50f, 32f), new Vector2(16f, 10f), new Vector2(16f, 54f));
    }));

    /// <summary>A chevron pointing up (1) or down (-1).</summary>
    public static Sprite Chevron(int direction) => Get($"chevron{direction}", () => Paint(64, 64, p =>
    {
        var y = direction > 0 ? p.Y : 64f - p.Y;
        var q = new Vector2(p.X, y);
        return MathF.Max(Triangle(q, new Vector2(32f, 12f), new Vector2(56f, 44f), new Vector2(8f, 44f)), -Triangle(q, new Vector2(32f, 30f), new Vector2(50f, 54f), new Vector2(14f, 54f)));
    }));

    /// <summary>A flame: a round base under a pointed tip.</summary>
    public static Sprite Flame() => Get("flame", () => Paint(64, 64, p =>
        MathF.Min(Circle(p - new Vector2(0f, 10f), 64, 16f), Triangle(p, new Vector2(32f, 4f), new Vector2(48f, 36f), new Vector2(16f, 36f)))));

    /// <summary>A loudspeaker with sound waves, or crossed out.</summary>
    public static Sprite Speaker(bool crossed) => Get($"speaker{crossed}", () => Paint(64, 64, p =>
    {
        var body = MathF.Min(Box(p, new Vector2(12f, 24f), new Vector2(22f, 40f)), Triangle(p, new Vector2(20f, 26f), new Vector2(36f, 12f), new Vector2(36f, 52f)) - 0.5f);
        if (crossed)
        {
            var cross = MathF.Min(Segment(p, new Vector2(42f, 22f), new Vector2(58f, 42f)), Segment(p, new Vector2(58f, 22f), new Vector2(42f, 42f))) - 3f;
            return MathF.Min(body, cross);
        }

        var r = Vector2.Distance(p, new Vector2(34f, 32f));
        var wave = MathF.Min(MathF.Abs(r - 12f), MathF.Abs(r - 22f)) - 2.5f;
        var right = 40f - p.X;
        return MathF.Min(body, MathF.Max(wave, right));
    }));

    /// <summary>A circular arrow: the reset symbol.</summary>
    public static Sprite ResetIcon() => Get("reset", () => Paint(64, 64, p =>
    {
        var r = Vector2.Distance(p, new Vector2(32f, 32f));
        var arc = MathF.Abs(r - 18f) - 4f;
        var gap = Triangle(p, new Vector2(32f, 32f), new Vector2(64f, 0f), new Vector2(64f, 32f));
        var head = Triangle(p, new Vector2(56f, 24f), new Vector2(40f, 6f), new Vector2(40f, 26f));
        return MathF.Min(MathF.Max(arc, -gap), head);
    }));

    /// <summary>Two upright bars: the pause symbol.</summary>
    public static Sprite PauseIcon() => Get("pause", () => Paint(64, 64, p =>
        MathF.Min(MathF.Max(MathF.Abs(p.X - 22f) - 6f, MathF.Abs(p.Y - 32f) - 18f), MathF.Max(MathF.Abs(p.X - 42f) - 6f, MathF.Abs(p.Y - 32f) - 18f))));

    /// <summary>A camera body with a lens.</summary>
    public static Sprite CameraIcon() => Get("camera", () => Paint(64, 64, p =>
    {
        var body = RoundBox(p - new Vector2(0f, 4f), 64, 64, 6f, new Vector2(50f, 34f));
        var top = Box(p, new Vector2(22f, 12f), new Vector2(36f, 20f));
        var lens = -(Circle(p - new Vector2(0f, 4f), 64, 10f));
        return MathF.Max(MathF.Min(body, top), lens);
    }));

    /// <summary>
    /// The tachometer dial: a dark face, ticks every 500 RPM from 0 (lower left) clockwise to 6750 (right), and a red
    /// band from 5000 RPM. Angles follow the needle: counter-clockwise from straight up is 160 at 0 RPM.
    /// </summary>
    public static Sprite Dial() => Get("dial", PaintDial);

    /// <summary>The needle, pointing up, with its turning point a quarter of the way up from the bottom.</summary>
    public static Sprite Needle() => Get("needle", () => Paint(16, 128, p =>
        MathF.Min(Triangle(p, new Vector2(8f, 4f), new Vector2(12f, 96f), new Vector2(4f, 96f)), Circle(p - new Vector2(0f, 88f), 16, 7f))));

    /// <summary>Where the needle turns, as a pivot of its rectangle.</summary>
    public static readonly Vector2 NeedlePivot = new(0.5f, 0.25f);

    /// <summary>The dial angle, counter-clockwise from straight up, at which the needle stands for an engine speed.</summary>
    public static float DialAngle(float rpm) => -HudRules.TachometerAngle(rpm);

    private static Sprite PaintDial()
    {
        const int size = 256;
        var texture = new Texture2D(size, size) { Name = "dial" };
        var centre = new Vector2(size * 0.5f);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var r = Vector2.Distance(p, centre);
                var colour = Vector4.Zero;
                colour = Over(colour, new Vector4(0.06f, 0.07f, 0.09f, 0.88f), Cover(r - 126f));
                colour = Over(colour, new Vector4(0.55f, 0.6f, 0.68f, 1f), Cover(MathF.Abs(r - 123f) - 2.5f));

                // Screen y runs down in the texture; the dial's angles are counter-clockwise from up on the screen.
                var angle = MathF.Atan2(-(p.X - centre.X), -(p.Y - centre.Y)) * (180f / MathF.PI);
                var rpm = (160f - angle) * 27f;
                if (rpm > 6900f)
                {
                    rpm -= 360f * 27f;
                }

                if (rpm is >= 5000f and <= 6750f)
                {
                    colour = Over(colour, new Vector4(0.9f, 0.15f, 0.1f, 0.9f), Cover(MathF.Abs(r - 108f) - 7f));
                }

                if (rpm is >= -20f and <= 6770f)
                {
                    var step = MathF.Round(rpm / 500f) * 500f;
                    var offDegrees = MathF.Abs(rpm - step) / 27f;
                    var along = offDegrees * (MathF.PI / 180f) * r;
                    var major = MathF.Round(step / 1000f) * 1000f == step;
                    var inner = major ? 92f : 102f;
                    var tick = MathF.Max(along - (major ? 2.2f : 1.3f), MathF.Max(inner - r, r - 117f));
                    colour = Over(colour, new Vector4(0.92f, 0.94f, 0.96f, 1f), Cover(tick));
                }

                texture.SetPixel(x, y, ToColor32(colour));
            }
        }

        texture.Apply();
        return new Sprite(texture) { Name = "dial" };
    }

    private static Sprite Get(string key, Func<Sprite> paint) => Cache.GetOrAdd(key, _ => paint());

    private static Sprite Paint(int width, int height, Func<Vector2, float> distance)
    {
        var texture = new Texture2D(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var a = Cover(distance(new Vector2(x + 0.5f, y + 0.5f)));
                texture.SetPixel(x, y, new Color32(255, 255, 255, (byte)MathF.Round(a * 255f)));
            }
        }

        texture.Apply();
        return new Sprite(texture);
    }

    /// <summary>Coverage of a pixel at a signed distance (negative inside), with a one-pixel soft edge.</summary>
    private static float Cover(float d) => Math.Clamp(0.5f - d, 0f, 1f);

    private static Vector4 Over(Vector4 below, Vector4 colour, float coverage)
    {
        var a = colour.W * coverage;
        var outA = a + (below.W * (1f - a));
        if (outA <= 0f)
        {
            return Vector4.Zero;
        }

        var rgb = ((new Vector3(colour.X, colour.Y, colour.Z) * a) + (new Vector3(below.X, below.Y, below.Z) * below.W * (1f - a))) / outA;
        return new Vector4(rgb, outA);
    }

    private static Color32 ToColor32(Vector4 c) => new(
        (byte)MathF.Round(Math.Clamp(c.X, 0f, 1f) * 255f),
        (byte)MathF.Round(Math.Clamp(c.Y, 0f, 1f) * 255f),
        (byte)MathF.Round(Math.Clamp(c.Z, 0f, 1f) * 255f),
        (byte)MathF.Round(Math.Clamp(c.W, 0f, 1f) * 255f));

    private static float Circle(Vector2 p, int size, float radius) => Vector2.Distance(p, new Vector2(size * 0.5f)) - radius;

    private static float RoundBox(Vector2 p, int width, int height, float radius, Vector2? extent = null)
    {
        var half = (extent ?? new Vector2(width, height)) * 0.5f;
        var q = Vector2.Abs(p - new Vector2(width * 0.5f, height * 0.5f)) - half + new Vector2(radius + 1f);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    private static float Box(Vector2 p, Vector2 min, Vector2 max)
    {
        var centre = (min + max) * 0.5f;
        var q = Vector2.Abs(p - centre) - ((max - min) * 0.5f);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f);
    }

    private static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + (ab * t));
    }

    // Signed distance to a triangle (negative inside), whatever its winding.
    private static float Triangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        var d = MathF.Min(Segment(p, a, b), MathF.Min(Segment(p, b, c), Segment(p, c, a)));
        var s1 = Cross(b - a, p - a);
        var s2 = Cross(c - b, p - b);
        var s3 = Cross(a - c, p - c);
        var inside = (s1 >= 0f && s2 >= 0f && s3 >= 0f) || (s1 <= 0f && s2 <= 0f && s3 <= 0f);
        return inside ? -d : d;
    }

    private static float Cross(Vector2 u, Vector2 v) => (u.X * v.Y) - (u.Y * v.X);
}
