using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// Scene 3, the drift track ("maa" 2): a walled loop of about 1 km, 10 m wide, two long stretches joined by tight
/// hairpins (radius 16 m) with an S-bend in each stretch; "nearwall" zones line the walls of every bend. The lap
/// starts on the stretch along +Z, where all three spawn points stand, the first before the line.
/// </summary>
public static class DriftTrackScene
{
    public const int BuildIndex = 3;
    public const string Name = "drifttrack";
    public const float Width = 10f;
    public const float LineAt = 30f;

    public static LoopTrack Track => track.Value;

    private static readonly Lazy<LoopTrack> track = new(() => new LoopTrack(Trace(), Width, LineAt, nearWall: true));

    public static void Register(Runtime rt) => rt.SceneCatalog.Register(BuildIndex, Name, Build);

    public static Vector3[] SpawnPoints() => [Track.At(LineAt - 8f, 2f), Track.At(8f, 2f), Track.At(LineAt + 30f, 2f)];

    public static void Build() => Track.Build(SpawnPoints());

    // A dogbone: the same S-bend in both stretches cancels out, so the loop closes.
    private static TrackPath Trace()
    {
        var p = new TrackPath(Vector2.Zero, 90f, static _ => 0f);
        for (var k = 0; k < 2; k++)
        {
            p.Straight(110f).Bend(-35f, 22f).Bend(70f, 22f).Bend(-35f, 22f).Straight(90f).Bend(-90f, 16f).Straight(60f).Bend(-90f, 16f);
        }

        return p;
    }
}
