/*
 * Paints a small road strip on the first request for a track index and caches the sprite, so later
 * calls with that index return the same object.
 */
using System.Collections.Concurrent;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>The task rows' track pictures, painted in code once: a ground colour and a road band per track index.</summary>
public static class TrackArt
{
    private static readonly Color32[] Grounds =
    [
        new(70, 130, 60), new(120, 120, 125), new(90, 110, 70), new(170, 150, 100), new(60, 100, 150), new(150, 80, 60), new(110, 70, 140),
    ];

    private static readonly ConcurrentDictionary<int, Sprite> Cache = new();

    public static Sprite Picture(int track) => Cache.GetOrAdd(track, static t =>
    {
        const int W = 136;
        const int H = 18;
        // The double remainder keeps the index in range for negative tracks too: with seven
        // grounds, 9 gives 2, and -1 gives -1, then 6.
        var ground = Grounds[((t % Grounds.Length) + Grounds.Length) % Grounds.Length];
        var texture = new Texture2D(W, H);
        var pixels = new Color32[W * H];
        for (var y = 0; y < H; y++)
        {
            for (var x = 0; x < W; x++)
            {
                var road = y is > 6 and < 12;
                // Row 9 is the middle of road rows 7 to 11; its dashes run 8 pixels on, 8 off.
                var stripe = road && y == 9 && (x / 8) % 2 == 0;
                pixels[(y * W) + x] = stripe ? new Color32(240, 230, 180) : road ? new Color32(55, 55, 60) : ground;
            }
        }

        texture.SetPixels(pixels);
        texture.Apply();
        return new Sprite(texture);
    });
}
