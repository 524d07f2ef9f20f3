namespace Kickstand.Game;

/// <summary>What one graphics level does to the sun, the camera and the blob shadows.</summary>
public readonly record struct GraphicsRow(string Label, bool SunShadows, float? ShadowStrength, bool SunChildShown, float FarClipShort, float FarClipLong, bool BlobsDrawn);

/// <summary>The graphics option's key, labels and level table.</summary>
public static class GraphicsOptions
{
    public const string Key = "shadow2";

    public const int Low = 0;
    public const int High = 1;
    public const int Ultra = 2;

    /// <summary>Near clip the option sets on the ride camera when it starts.</summary>
    public const float NearClip = 0.1f;

    /// <summary>Seconds between a press (or a scene start) and the application of the level.</summary>
    public const float ApplyDelay = 0.3f;

    private static readonly GraphicsRow[] Rows =
    [
        new("Graphics:\nLow", false, null, false, 99f, 150f, true),
        new("Graphics:\nHigh", false, null, true, 155f, 252f, true),
        new("Graphics:\nUltra", true, 0.55f, true, 255f, 555f, false),
    ];

    /// <summary>The level's row; any value other than 1 and 2 takes the Low row.</summary>
    public static GraphicsRow Row(int level) => Rows[level is High or Ultra ? level : Low];

    /// <summary>1 → 2 → 0; any other value goes to 1.</summary>
    public static int Next(int level) => level switch
    {
        High => Ultra,
        Ultra => Low,
        _ => High,
    };

    /// <summary>Scenes 10 and 11 draw to the shorter far distances.</summary>
    public static float FarClip(GraphicsRow row, int sceneIndex) => sceneIndex is 10 or 11 ? row.FarClipShort : row.FarClipLong;

    /// <summary>Multisampling is on at High and Ultra.</summary>
    public static bool Multisample(int level) => level is High or Ultra;

    /// <summary>How many cars the city traffic keeps around the player at a level.</summary>
    public static int TrafficCap(int level) => level switch
    {
        Ultra => 50,
        High => 30,
        _ => 20,
    };
}
