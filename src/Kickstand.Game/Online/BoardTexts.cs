using System.Globalization;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>The texts of the boards: headers, garage rows, time-board rows and daily list lines.</summary>
public static class BoardTexts
{
    /// <summary>The header above a garage board, "" when the local record does not pass its test.</summary>
    public static string Header(BoardChain chain, SettingsStore settings)
    {
        switch (chain)
        {
            case BoardChain.Wheelie:
                var record = settings.GetFloat("myrecord");
                return record > 1f ? "My record: " + UploadRules.Text(UploadRules.Round(record)) + "m" : "";
            case BoardChain.ChallengeLevel:
                var level = settings.GetInt("haasteratawheelie");
                return level >= 2 ? "My level: " + UploadRules.Text(level) : "";
            case BoardChain.Gearbox or BoardChain.StuntCombo:
                var score = settings.GetInt(UploadRules.Key(chain));
                return score >= 2 ? "My score: " + UploadRules.Text(score) : "";
            case BoardChain.TimeTrack:
                var time = settings.GetFloat("besttime8");
                return time > 1f && time != UploadRules.NoTimeMark ? "My time: " + time.ToString(CultureInfo.InvariantCulture) + " S." : "";
            default:
                return "";
        }
    }

    public static string Unit(BoardChain chain) => chain switch
    {
        BoardChain.Wheelie => " M.",
        BoardChain.ChallengeLevel => " level",
        _ => "",
    };

    /// <summary>
    /// A garage row: number, three blanks, name, four blanks, value, unit. A missing name reads "Noname", except on
    /// the gearbox and stunt-combo boards around the player, where it stays empty.
    /// </summary>
    public static string GarageRow(BoardChain chain, int number, string? name, int value, bool around)
    {
        var shown = name ?? (around && chain is BoardChain.Gearbox or BoardChain.StuntCombo ? "" : "Noname");
        return UploadRules.Text(number) + "   " + shown + "    " + UploadRules.Text(value) + Unit(chain);
    }

    /// <summary>A time-board row: "1. Rider7 45,123 S.".</summary>
    public static string TimeRow(int number, string? name, int value) =>
        UploadRules.Text(number) + ". " + (name ?? "") + " " + Seconds(value) + " S.";

    /// <summary>A negated millisecond count as seconds with three decimals behind a comma: −45123 gives "45,123".</summary>
    public static string Seconds(int value)
    {
        var digits = Math.Abs((long)value).ToString(CultureInfo.InvariantCulture).PadLeft(4, '0');
        return digits[..^3] + "," + digits[^3..];
    }

    /// <summary>One line of a daily list, with its leading line break.</summary>
    public static string DailyLine(int number, string? name, int value) =>
        "\n" + UploadRules.Text(number) + ". " + (name ?? "") + " " + UploadRules.Text(value);
}
