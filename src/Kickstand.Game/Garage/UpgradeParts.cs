using System.Globalization;

namespace Kickstand.Game;

/// <summary>The twelve upgrade part types: their nouns and the button texts of every stage, built once.</summary>
public static class UpgradeParts
{
    public const int Types = 12;
    public const int Stages = 5;

    public static readonly string[] Nouns =
        ["exhaust", "intake", "tyres", "NOS", "rims", "swingarm", "motor", "handle", "wheelie bar", "disc", "suspension", "CDI"];

    private static readonly string[] StockTexts =
    [
        "Select stock exhaust", "Select stock intake", "Select stock tyres", "Select no NOS", "Select stock rims",
        "Select stock swingarm", "Select stock motor", "Select stock  handle", "Select stock  wheelie bar",
        "Select stock  disc", "Select stock  suspension", "Select stock  CDI",
    ];

    private static readonly string[,] SelectTexts = Make("Select stage ", "");
    private static readonly string[,] BuyTexts = Make("Buy stage ", "\n0");

    /// <summary>The confirm text of stage <paramref name="stage"/> of <paramref name="type"/>, in select or buy mode (price 0).</summary>
    public static string Text(int type, int stage, bool buy) =>
        buy ? BuyTexts[type, stage] : stage < 1 ? StockTexts[type] : SelectTexts[type, stage];

    private static string[,] Make(string head, string tail)
    {
        var texts = new string[Types, Stages];
        for (var t = 0; t < Types; t++)
        {
            for (var l = 0; l < Stages; l++)
            {
                texts[t, l] = head + l.ToString(CultureInfo.InvariantCulture) + " " + Nouns[t] + tail;
            }
        }

        return texts;
    }
}
