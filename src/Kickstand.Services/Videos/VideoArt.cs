/*
 * Draws two sprites pixel by pixel, a spoked wheel and a plain white square, and keeps them for
 * reuse. Each is built when its property is first read, so a game that shows no video never pays
 * for the drawing.
 */
using Kickstand.Engine;

namespace Kickstand.Services.Videos;

/// <summary>The embedded video's pictures, drawn once in code: a spoked wheel that turns while the video runs.</summary>
internal static class VideoArt
{
    public const int WheelSize = 192;

    private static readonly Lazy<Sprite> WheelSprite = new(DrawWheel);
    private static readonly Lazy<Sprite> BoxSprite = new(() => Solid(8, new Color32(255, 255, 255)));

    public static Sprite Wheel => WheelSprite.Value;

    public static Sprite Box => BoxSprite.Value;

    private static Sprite DrawWheel()
    {
        var texture = new Texture2D(WheelSize, WheelSize);
        // The centre lies between pixels: for 192 it is 95.5, so dx runs from -95.5 to 95.5 and
        // the wheel is symmetrical.
        var c = (WheelSize - 1) * 0.5f;
        var tyre = new Color32(30, 30, 34);
        var rim = new Color32(235, 120, 30);
        var hub = new Color32(220, 220, 225);
        var clear = new Color32(0, 0, 0, 0);
        for (var y = 0; y < WheelSize; y++)
        {
            for (var x = 0; x < WheelSize; x++)
            {
                var dx = x - c;
                var dy = y - c;
                var r = MathF.Sqrt((dx * dx) + (dy * dy)) / c;
                var angle = MathF.Atan2(dy, dx);
                // The sine of three times the angle is zero every 60 degrees, which gives six
                // spokes, each about 4.6 degrees wide. The radius tests below come first, so
                // spokes show only between 0.16 and 0.72.
                var spoke = MathF.Abs(MathF.Sin(angle * 3f)) < 0.12f;
                var colour = r > 1f ? clear
                    : r > 0.82f ? tyre
                    : r > 0.72f ? rim
                    : r < 0.16f ? hub
                    : spoke ? rim
                    : clear;
                texture.SetPixel(x, y, colour);
            }
        }

        texture.Apply();
        return new Sprite(texture) { Name = "adswheel" };
    }

    private static Sprite Solid(int size, Color32 colour)
    {
        var texture = new Texture2D(size, size);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                texture.SetPixel(x, y, colour);
            }
        }

        texture.Apply();
        return new Sprite(texture) { Name = "adsbox" };
    }
}
