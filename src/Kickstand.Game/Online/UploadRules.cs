using System.Globalization;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>Which local record each chain sends, under which statistic, and when it qualifies.</summary>
public static class UploadRules
{
    /// <summary>"besttime8" before any finished time-track run: no record, never sent or shown.</summary>
    public const float NoTimeMark = 666f;

    public static string Key(BoardChain chain) => chain switch
    {
        BoardChain.Wheelie => "myrecord",
        BoardChain.ChallengeLevel => "haasteratawheelie",
        BoardChain.Gearbox => "wheeliegearbox",
        BoardChain.StuntCombo => "howmanytrickrecord",
        BoardChain.DailyEndless => "endlessrecord2a",
        BoardChain.DailyPacket => "endlessrecord2apacket",
        _ => "besttime8",
    };

    public static string Statistic(BoardChain chain) => chain switch
    {
        BoardChain.Wheelie => "wheelie",
        BoardChain.ChallengeLevel => "haasteratawheelie",
        BoardChain.Gearbox => "wheeliegearbox",
        BoardChain.StuntCombo => "stuntcombo",
        BoardChain.DailyEndless => "endlessrecord2a",
        BoardChain.DailyPacket => "endlessrecord2apacket",
        _ => "time8",
    };

    /// <summary>The value to send for the stored record, or null when it does not qualify.</summary>
    public static int? Value(BoardChain chain, SettingsStore settings)
    {
        var key = Key(chain);
        switch (chain)
        {
            case BoardChain.Wheelie or BoardChain.DailyEndless or BoardChain.DailyPacket:
                var f = settings.GetFloat(key);
                return f > 1f ? Round(f) : null;
            case BoardChain.Gearbox:
                var g = settings.GetInt(key);
                return g >= 1 ? g : null;
            case BoardChain.ChallengeLevel or BoardChain.StuntCombo:
                var i = settings.GetInt(key);
                return i >= 2 ? i : null;
            default:
                var t = settings.GetFloat(key);
                return t > 1f && t != NoTimeMark ? -Round(t * 1000.0) : null;
        }
    }

    /// <summary>Nearest whole number, halves to the even one; clamped into the statistic's int range.</summary>
    public static int Round(double value) => (int)Math.Clamp(Math.Round(value, MidpointRounding.ToEven), -int.MaxValue, int.MaxValue);

    public static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
