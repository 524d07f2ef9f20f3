using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// How one online track looks and runs: ground, road and accent colours, sky, and its course as straights and bends
/// (the start straight runs along +X, or along +Z in the tracks whose bikes start at yaw 0).
/// </summary>
public sealed record OnlineTrackLook(
    string Title,
    Color Ground,
    Color Road,
    Color Accent,
    Color Sky,
    Color Horizon,
    float StartHeadingDegrees,
    (float Straight, float Bend, float Radius)[] Sections)
{
    public static OnlineTrackLook Of(int scene) => scene switch
    {
        // Meadow oval.
        5 => new("touchonline", new Color(0.35f, 0.58f, 0.27f), new Color(0.27f, 0.28f, 0.3f), new Color(0.85f, 0.15f, 0.12f),
            new Color(0.32f, 0.55f, 0.88f), new Color(0.78f, 0.84f, 0.9f), 0f,
            [(120f, 180f, 40f), (120f, 180f, 40f)]),

        // Farm loop on sandy ground with a dog-leg.
        8 => new("touchonline2", new Color(0.72f, 0.62f, 0.4f), new Color(0.45f, 0.38f, 0.3f), new Color(0.95f, 0.75f, 0.15f),
            new Color(0.45f, 0.62f, 0.85f), new Color(0.9f, 0.85f, 0.72f), 0f,
            [(100f, 90f, 30f), (60f, 90f, 30f), (40f, -90f, 20f), (40f, 90f, 20f), (60f, 90f, 30f), (60f, 0f, 0f), (60f, 90f, 30f)]),

        // Night-blue city block, square corners.
        9 => new("touchonline3", new Color(0.3f, 0.32f, 0.36f), new Color(0.18f, 0.18f, 0.2f), new Color(0.2f, 0.6f, 0.95f),
            new Color(0.12f, 0.16f, 0.3f), new Color(0.35f, 0.38f, 0.5f), 90f,
            [(140f, 90f, 18f), (90f, 90f, 18f), (140f, 90f, 18f), (90f, 90f, 18f)]),

        // Autumn valley: a long kidney-shaped loop.
        11 => new("touchonline4", new Color(0.6f, 0.45f, 0.22f), new Color(0.3f, 0.29f, 0.28f), new Color(0.95f, 0.95f, 0.95f),
            new Color(0.55f, 0.6f, 0.8f), new Color(0.92f, 0.78f, 0.6f), 0f,
            [(160f, 120f, 35f), (40f, 60f, 60f), (60f, -60f, 45f), (40f, 120f, 35f), (70f, 60f, 60f)]),

        // Snow ring, tight and round.
        _ => new("touchonline5", new Color(0.9f, 0.92f, 0.95f), new Color(0.35f, 0.37f, 0.42f), new Color(0.1f, 0.55f, 0.3f),
            new Color(0.55f, 0.7f, 0.9f), new Color(0.88f, 0.9f, 0.95f), 90f,
            [(80f, 180f, 45f), (80f, 180f, 45f)]),
    };
}
