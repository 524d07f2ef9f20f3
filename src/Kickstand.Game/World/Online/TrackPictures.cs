using System.Collections.Concurrent;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>The pictures of the five online tracks, painted in code: a plan of each course on its ground colour.</summary>
public static class TrackPictures
{
    public const int Width = 160;
    public const int Height = 90;

    private static readonly ConcurrentDictionary<int, Sprite> Cache = new();

    public static Sprite Of(int track) => Cache.GetOrAdd(track, Paint);

    private static Sprite Paint(int track)
    {
        var look = OnlineTrackLook.Of(OnlineTracks.SceneOf(track));
        var texture = new Texture2D(Width, Height) { Name = "rata" + (track + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) };
        var ground = ToBytes(look.Ground);
        var road = ToBytes(look.Road);
        var kerb = ToBytes(look.Accent);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                // The course as a rounded rectangle ring, squeezed per track so each plan differs.
                var u = (x - (Width * 0.5f)) / (Width * 0.42f);
                var v = (y - (Height * 0.5f)) / (Height * 0.36f);
                var squeeze = 1f + (0.25f * track * MathF.Sin(u * 2.2f));
                var d = MathF.Pow(MathF.Pow(MathF.Abs(u), 4f) + MathF.Pow(MathF.Abs(v * squeeze), 4f), 0.25f);
                var c = MathF.Abs(d - 0.8f) < 0.09f ? road : MathF.Abs(d - 0.8f) < 0.12f ? kerb : ground;
                texture.SetPixel(x, y, c);
            }
        }

        texture.Apply();
        return new Sprite(texture) { Name = texture.Name };
    }

    private static Color32 ToBytes(Color c) =>
        new((byte)(c.R * 255f), (byte)(c.G * 255f), (byte)(c.B * 255f), 255);
}
