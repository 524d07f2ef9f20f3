using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The numbered levels 1..450 of the main world and the 25 challenge tracks, each generated from its number by the
/// rules below with a random source seeded by that number, so every run lays the same course.
/// </summary>
/// <remarks>
/// Reach of bike model 0 on stock stats, measured in the bike lab (see the reach tests): top speed about 23 m/s; from
/// a 70 m run-up (speed 33 at the lip) the levels' 12-degree kicker of 4 m carries it about 5.9 m; a wheelie lifted
/// from walking pace holds in first gear for as long as lean-back is held, covering over 150 m in 20 s; full steer at
/// speed 20 turns on a 20 m radius (35 m at speed 28). The rules keep every piece within 70 % of those: gaps up to
/// 4 m, lava up to 40 m, corners of 30 m or more (ridden at speed 20), and countdown courses no longer than half of
/// what the bike covers at top speed in the countdown.
/// </remarks>
public static class LevelCatalog
{
    public const int Levels = 450;
    public const int Tracks = 25;

    public const float MaxGap = 4f;
    public const float MaxLava = 40f;
    public const float MinRadius = 30f;
    public const float TopSpeed = 22f;
    public const float CountdownShare = 0.5f;

    public const float DeckHeight = 2f;
    public const float Width = 5f;

    /// <summary>The kind of level <paramref name="n"/>; 0 and numbers above 450 are no level.</summary>
    public static LevelKind? KindOf(int n) => n switch
    {
        < 1 or > Levels => null,
        >= 101 and <= 249 => LevelKind.Lava,
        >= 301 and <= 335 => LevelKind.Drift,
        >= 401 => LevelKind.Countdown,
        _ => LevelKind.Plain,
    };

    public static bool IsLevel(int n) => KindOf(n) is not null;

    /// <summary>Seconds of the countdown of level <paramref name="n"/> (0 when it has none).</summary>
    public static int Countdown(int n) => KindOf(n) != LevelKind.Countdown ? 0 : n > 430 ? 14 : n >= 416 ? 16 : 20;

    /// <summary>Whether the goal pays the larger reward (`maaliin3`): lava, drift and countdown levels.</summary>
    public static bool BigGoal(int n) => KindOf(n) is LevelKind.Lava or LevelKind.Drift or LevelKind.Countdown;

    /// <summary>Where a level starts in the main world: clear of the town and the highway, room ahead of it.</summary>
    public static Vector3 OriginOf(float yaw) => yaw switch
    {
        0f => new Vector3(1600f, 0f, -350f),
        75f => new Vector3(720f, 0f, -250f),
        _ => new Vector3(700f, 0f, 60f),
    };

    /// <summary>The longest a course may run along its heading in the main world.</summary>
    public static float RoomAhead(float yaw) => yaw == 0f ? 780f : 1900f;

    public static Course Level(int n)
    {
        var kind = KindOf(n) ?? throw new ArgumentOutOfRangeException(nameof(n), n, "no level of that number");
        var yaw = bikespawn.Heading(n);
        var rng = new RandomSource(7919 * n + 17);
        var b = new CourseBuilder(DeckHeight + (n % 5 * 0.25f), "street");
        b.Deck(26f + (n % 13), Width);
        var room = RoomAhead(yaw) - 80f;
        switch (kind)
        {
            case LevelKind.Lava:
                LavaLevel(b, rng, n - 100, room);
                break;
            case LevelKind.Drift:
                DriftLevel(b, rng, n - 300, room);
                break;
            case LevelKind.Countdown:
                CountdownLevel(b, rng, Countdown(n) * TopSpeed * CountdownShare);
                break;
            default:
                PlainLevel(b, rng, Rank(n), n == 2, room);
                break;
        }

        var goal = b.Finish("levelgoal", Width, "street");
        return b.Build(n, kind, OriginOf(yaw), yaw, goal, startIndex: 4);
    }

    /// <summary>Challenge track <paramref name="t"/> (0..24) of scene 13: from the start pad along +Z to "haastemaali".</summary>
    public static Course Track(int t)
    {
        if (t is < 0 or >= Tracks)
        {
            throw new ArgumentOutOfRangeException(nameof(t), t, "no challenge track of that number");
        }

        var rng = new RandomSource(104729 + (t * 31));
        var d = t / (float)(Tracks - 1);
        var b = new CourseBuilder(ChallengeScene.DeckHeight, "Street");
        var named = 0;
        b.Deck(ChallengeScene.PadEnd, Width, "restpad", "Untagged", PieceLook.Rest);
        var pieces = 6 + (int)MathF.Round(d * 8f);
        for (var i = 0; i < pieces; i++)
        {
            // Every stretch of "Street" sits between untagged rest pads, so it can be crossed as lava too.
            b.Deck(22f, Width, "restpad", "Untagged", PieceLook.Rest);
            var pick = i < 4 ? 0 : rng.Range(0, 4);
            switch (pick)
            {
                case 0:
                case 3:
                    var name = named < 4 ? Keys.Join("palikka", ++named) : "deck";
                    b.Deck(MathF.Round(rng.Range(8f, 14f + (d * 20f))), Width, name);
                    break;
                case 1:
                    b.Jump(4f, 12f, MathF.Round(rng.Range(2f, 2f + (d * (MaxGap - 2f)))), Width, 16f);
                    break;
                default:
                    b.Gates(24f, Width, 3.4f - (d * 0.6f), 2 + (int)(d * 3f));
                    break;
            }
        }

        b.Deck(14f, Width, "restpad", "Untagged", PieceLook.Rest);
        var goal = b.Finish("haastemaali", Width, "Untagged");
        return b.Build(t, LevelKind.Track, Vector3.Zero, 0f, goal, startIndex: 0);
    }

    // 0..1 through the plain levels 1..100, 250..300 and 336..400 in turn.
    private static float Rank(int n)
    {
        var rank = n <= 100 ? n - 1 : n <= 300 ? 100 + (n - 250) : 151 + (n - 336);
        return rank / 215f;
    }

    private static void PlainLevel(CourseBuilder b, RandomSource rng, float d, bool driftHint, float room)
    {
        var pieces = 4 + (int)MathF.Round(d * 14f);
        for (var i = 0; i < pieces && b.Length < room; i++)
        {
            if (driftHint && i == 1)
            {
                b.Corner(40f, 40f, 7f);
                b.Deck(20f, Width);
                b.Corner(-40f, 40f, 7f);
                continue;
            }

            switch (rng.Range(0, 5))
            {
                case 0:
                    b.Deck(MathF.Round(rng.Range(15f, 40f)), Width);
                    break;
                case 1:
                    b.Deck(30f, Width);
                    b.Jump(4f, 12f, MathF.Round(rng.Range(2f, 2f + (d * (MaxGap - 2f)))), Width, 20f);
                    break;
                case 2:
                    b.Deck(10f, Width);
                    b.Deck(MathF.Round(rng.Range(12f, 16f + (d * 14f))), 3.2f - (d * 1.2f), "plank");
                    b.Deck(10f, Width);
                    break;
                case 3:
                    var rise = MathF.Round(rng.Range(1f, 1f + (d * 3f)), 1);
                    b.Slope(20f, rise, Width);
                    b.Deck(12f, Width);
                    b.Slope(20f, -rise, Width);
                    break;
                default:
                    b.Gates(30f, Width, 3.4f - (d * 0.8f), 2 + (int)(d * 4f));
                    break;
            }

            b.Deck(12f, Width);
        }
    }

    private static void LavaLevel(CourseBuilder b, RandomSource rng, int level, float room)
    {
        var d = (level - 1) / 148f;
        var blocks = 1 + (int)(d * 6f);
        var longest = 4f + (d * (MaxLava - 4f));
        for (var i = 0; i < blocks && b.Length < room; i++)
        {
            if (i > 0 && rng.Range(0, 3) == 0)
            {
                var rise = MathF.Round(rng.Range(1f, 2f), 1);
                b.Slope(16f, rise, Width);
                b.Slope(16f, -rise, Width);
            }

            var len = MathF.Round(i == blocks - 1 ? longest : rng.Range(4f, longest));
            b.Lava(len, Width, 24f);
            b.Deck(18f, Width);
        }
    }

    private static void DriftLevel(CourseBuilder b, RandomSource rng, int level, float room)
    {
        var d = (level - 1) / 34f;
        var corners = 2 + (int)(d * 7f);
        var angle = 30f + (d * 30f);
        var radius = 44f - (d * (44f - MinRadius));
        var side = rng.Range(0, 2) == 0 ? 1f : -1f;
        for (var i = 0; i < corners && b.Length < room; i++)
        {
            var a = MathF.Round(angle * rng.Range(0.8f, 1f));
            b.Corner(side * a, MathF.Round(radius), 8f);
            b.Deck(MathF.Round(rng.Range(14f, 24f)), Width);
            b.Corner(-side * a, MathF.Round(radius), 8f);
            b.Deck(MathF.Round(rng.Range(16f, 30f)), Width);
            side = -side;
        }
    }

    private static void CountdownLevel(CourseBuilder b, RandomSource rng, float budget)
    {
        // The start deck and the finish count too; what is left is filled with straights, gates and low slopes.
        var end = budget - 8f;
        while (b.Length < end - 40f)
        {
            switch (rng.Range(0, 3))
            {
                case 0:
                    b.Deck(MathF.Round(rng.Range(15f, 30f)), Width);
                    break;
                case 1:
                    b.Gates(24f, Width, 3.4f, 2);
                    break;
                default:
                    b.Slope(14f, 1f, Width);
                    b.Slope(14f, -1f, Width);
                    break;
            }
        }
    }
}
