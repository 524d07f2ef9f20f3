/*
 * Shows the running stunt's distance, with a size and colour that grow more striking as it gets
 * longer. ShowStunt remembers what it last wrote and builds a new string only when something
 * differs, and ClearStuntText empties the text and forgets that memory, so the next stunt is
 * written afresh.
 */
using System.Globalization;
using Kickstand.Engine;

namespace Kickstand.Game;

// The live distance on "current wheelie": rewritten only when the shown text changes, so a step allocates nothing.
public sealed partial class BikeControl
{
    public enum StuntMeasure
    {
        Wheelie,
        Endo,
        Drift,
    }

    private string? stuntTextShown;
    private string? stuntPrefixShown;
    private string? stuntSuffixShown;
    /// <summary>
    /// -1 can't equal a shown distance, which is at least 0, so the first call writes.
    /// </summary>
    private int stuntWholeShown = -1;

    /// <summary>Size and colour of the live text for distance <paramref name="n"/> of a measure.</summary>
    public static (int Size, Color Color) StuntStyle(StuntMeasure measure, float n)
    {
        var (red, yellow, blue) = measure switch
        {
            StuntMeasure.Wheelie => (5000f, 1000f, 100f),
            StuntMeasure.Endo => (100f, 50f, 10f),
            _ => (500f, 100f, 50f),
        };
        // The limits are strict: a wheelie of exactly 100 stays green, and 101 turns blue.
        return n > red ? (44, Color.Red) : n > yellow ? (34, Color.Yellow) : n > blue ? (28, Color.Blue) : (22, Color.Green);
    }

    private void ShowStunt(StuntMeasure measure, float metres, string? prefix, string suffix)
    {
        var text = currentwheelie;
        if (text is null)
        {
            return;
        }

        var whole = Math.Max(0, Mathx.RoundToInt(metres));
        // References are enough here because callers pass constant strings or null. Comparing
        // text.Value also notices when other code has replaced the text.
        if (whole != stuntWholeShown || !ReferenceEquals(prefix, stuntPrefixShown) || !ReferenceEquals(suffix, stuntSuffixShown)
            || !ReferenceEquals(text.Value, stuntTextShown))
        {
            var number = whole == 0 ? "" : whole.ToString(CultureInfo.InvariantCulture);
            stuntTextShown = prefix is null ? number + suffix : prefix + number + suffix;
            stuntWholeShown = whole;
            stuntPrefixShown = prefix;
            stuntSuffixShown = suffix;
            text.Value = stuntTextShown;
        }

        // Uses the unrounded distance, so the style can change while the number stays the same.
        var (size, color) = StuntStyle(measure, metres);
        if (text.FontSize != size)
        {
            text.FontSize = size;
        }

        if (text.Color != color)
        {
            text.Color = color;
        }
    }

    private void ClearStuntText()
    {
        stuntTextShown = null;
        stuntPrefixShown = null;
        stuntSuffixShown = null;
        stuntWholeShown = -1;
        if (currentwheelie is not null)
        {
            currentwheelie.Value = "";
        }
    }
}
