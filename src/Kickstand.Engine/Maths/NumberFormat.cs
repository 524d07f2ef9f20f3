using System.Globalization;

namespace Kickstand.Engine;

/// <summary>
/// Number texts shown to the player: invariant culture, halves rounded to even.
/// <para>
/// The decimal formats round the number as it reads, that is the float's shortest round-trip text
/// ("0.05" for 0.05f), not its binary value (0.0500000007…), so a printed half is a real half:
/// OneDecimal(0.05f) is "" (0.0, to even), OneDecimal(0.15f) is ".2", OneDecimal(0.25f) is ".2",
/// OneDecimal(0.35f) is ".4". After rounding, .NET's custom formats apply unchanged: "#" writes
/// nothing for 0, "#.#" and "#.##" drop trailing zeros and the leading zero. A value that rounds to
/// zero never keeps a minus sign ("-.0" or "-0.00" would be noise). Floats of 2^23 and more are
/// whole already and print their exact digits (double's 15 significant ones for huge values).
/// Infinity and NaN read "Infinity", "-Infinity" and "NaN".
/// </para>
/// </summary>
public static class NumberFormat
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    private static readonly NumberFormatInfo SpaceGroups = new()
    {
        NumberGroupSeparator = " ",
        NumberGroupSizes = [3],
        NegativeSign = "-",
    };

    /// <summary>"#": nearest whole number, "" for 0, "-3" for -2.6.</summary>
    public static string Whole(float value) => Format(value, 0, "#");

    /// <summary>"#.#": 0.5 → ".5", 12.0 → "12", 0.05 → "".</summary>
    public static string OneDecimal(float value) => Format(value, 1, "#.#");

    /// <summary>"#.##": at most two decimals, no trailing or leading zero.</summary>
    public static string TwoDecimals(float value) => Format(value, 2, "#.##");

    /// <summary>"0.00": always two decimals and a leading digit.</summary>
    public static string Fixed2(float value) => Format(value, 2, "0.00");

    /// <summary>The default text of a float: shortest round-trip form, invariant ("1E+20", "0.1").</summary>
    public static string Default(float value) => value.ToString(Invariant);

    /// <summary>
    /// Coin balance: from 1 000 to 99 999 999 a space before each group of three digits counted
    /// from the right ("12 345"); any other value, negatives included, as plain digits.
    /// </summary>
    public static string Coins(int value) =>
        value is >= 1000 and <= 99_999_999 ? value.ToString("#,0", SpaceGroups) : value.ToString(Invariant);

    /// <summary>As <see cref="Coins"/> but 0 is written as "" (the "#" variant).</summary>
    public static string CoinsHash(int value) => value == 0 ? string.Empty : Coins(value);

    /// <summary>Level countdown: whole seconds (nearest, halves to even) and " S.", as "12 S." or "0 S.".</summary>
    public static string Countdown(float seconds) => Countdown(Mathx.RoundToInt(seconds));

    public static string Countdown(int seconds) => seconds.ToString(Invariant) + " S.";

    private static string Format(float value, int decimals, string format)
    {
        if (!float.IsFinite(value))
        {
            return value.ToString(Invariant);
        }

        // From 2^23 on every float is a whole number, so there is nothing to round, and its exact
        // digits (up to double's 15) beat the shortest round-trip text (123456792 → 123456790).
        if (Math.Abs(value) < 8388608f && TryDecimal(value, out var d))
        {
            d = Math.Round(d, decimals, MidpointRounding.ToEven);
            return (d == 0m ? 0m : d).ToString(format, Invariant);
        }

        return ((double)value).ToString(format, Invariant);
    }

    private static bool TryDecimal(float value, out decimal result)
    {
        Span<char> text = stackalloc char[32];
        result = 0m;
        return value.TryFormat(text, out var written, "R", Invariant)
            && decimal.TryParse(text[..written], NumberStyles.Float, Invariant, out result);
    }
}
