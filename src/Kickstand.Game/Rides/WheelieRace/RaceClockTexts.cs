using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The race clock's texts, "#.##" + "S.", made once for the first five minutes so the clock allocates nothing per step.
/// </summary>
public static class RaceClockTexts
{
    private const int Cached = 30_000;

    private static string[]? table;

    public static void Warm()
    {
        if (table is not null)
        {
            return;
        }

        var t = new string[Cached];
        for (var i = 0; i < Cached; i++)
        {
            t[i] = Make(i);
        }

        table = t;
    }

    public static string Of(int hundredths)
    {
        var t = table;
        return t is not null && hundredths >= 0 && hundredths < t.Length ? t[hundredths] : Make(hundredths);
    }

    private static string Make(int hundredths) => NumberFormat.TwoDecimals(hundredths / 100f) + "S.";
}
