using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// Scene 6, the wheelie track ("maa" 3): a walled oval of two 360 m straights joined by wide bends (radius 34 m),
/// 12 m wide, for laps on the back wheel. The lap starts on the straight along +Z, where all three spawn points stand,
/// the first before the line.
/// </summary>
public static class WheelieTrackScene
{
    public const int BuildIndex = 6;
    public const string Name = "wheelietrack";
    public const float Width = 12f;
    public const float LineAt = 30f;

    public static LoopTrack Track => track.Value;

    private static readonly Lazy<LoopTrack> track = new(() => new LoopTrack(Trace(), Width, LineAt, nearWall: false));

    public static void Register(Runtime rt) => rt.SceneCatalog.Register(BuildIndex, Name, Build);

    public static Vector3[] SpawnPoints() => [Track.At(LineAt - 8f, 2f), Track.At(8f, 2f), Track.At(LineAt + 150f, 2f)];

    public static void Build() => Track.Build(SpawnPoints());

    private static TrackPath Trace() =>
        new TrackPath(Vector2.Zero, 90f, static _ => 0f).Straight(360f).Bend(-180f, 34f).Straight(360f).Bend(-180f, 34f);
}
