using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>What winning a numbered level stores: the level won, the next one open, the steppers' maxima, the next "maa".</summary>
public static class LevelProgress
{
    public static string WonKey(int n) => Keys.Join("maaunlocked", n);

    public static string OpenKey(int n) => Keys.Join("maaunlockedd", n);

    public static void Won(int n)
    {
        if (Settings.GetInt(WonKey(n)) != 1)
        {
            Payout.Count(Keys.ChallengeOpened);
        }

        Settings.SetInt(WonKey(n), 1);
        if (n < LevelCatalog.Levels)
        {
            Settings.SetInt(OpenKey(n + 1), 1);
        }

        Raise(StepperRow.Lava, n, LevelKind.Lava);
        Raise(StepperRow.Drift, n, LevelKind.Drift);
        Settings.SetInt(Keys.Maa, Math.Min(n + 1, LevelCatalog.Levels));
    }

    // The stepper of the level's kind offers the next level of that kind.
    private static void Raise(StepperRow row, int n, LevelKind kind)
    {
        if (LevelCatalog.KindOf(n) != kind)
        {
            return;
        }

        var next = Math.Min(n - row.Offset + 1, row.Top);
        if (next > Settings.GetInt(row.MaxKey))
        {
            Settings.SetInt(row.MaxKey, next);
        }
    }
}
