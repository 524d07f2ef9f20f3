/*
 * Fills the stats window: FillStats reads each record from the settings, formats it with its label
 * and hands it to Stat, which finds the text object by its index in StatsTexts. A missing text
 * object throws MissingStep, so the labels before it are filled and the rest keep their old text.
 */
using Kickstand.Engine;

namespace Kickstand.Game;

#pragma warning disable CS8981
public sealed partial class showoptions2
#pragma warning restore CS8981
{
    /// <summary>The twelve text objects of the stats window, in the order they are filled.</summary>
    public static readonly string[] StatsTexts =
    [
        "wheelie record", "max wheeliespeed", "hiddensfound", "timeattack3", "timeattack4", "flips",
        "endosdone", "crashandfly", "drivenkm", "timeattack5", "packetsdone", "trickrecord",
    ];

    /// <summary>The stats window's twelve labels from the record keys ("#" and "#.#" print nothing for zero).</summary>
    public static void FillStats()
    {
        Stat(0, "Wheelie record: " + NumberFormat.Whole(Settings.GetFloat("myrecord")) + " M.");
        Stat(1, "Max wheelie speed: " + NumberFormat.Whole(Settings.GetInt("fastest")) + " Km/h");
        Stat(2, "Hidden found: " + NumberFormat.Whole(Settings.GetInt("howmanyhiddenfound")) + "/30");
        // Object names do not tell the content: "timeattack3" shows the drift score, "timeattack4"
        // the wheelie challenge and "timeattack5" the speed camera record, so go by the index into
        // StatsTexts.
        Stat(3, "Drifting track score: " + NumberFormat.Default(Settings.GetFloat("driftrecord")));
        Stat(4, "Wheelie challenge: " + NumberFormat.Default(Settings.GetFloat("wheeliechallenge")) + " S.");
        Stat(5, "Flips: " + Plain(Settings.GetInt("howmanyvolttis")));
        Stat(6, "Endo record: " + NumberFormat.Whole(Settings.GetFloat("myrecord2")) + " M.");
        Stat(7, "Crash & fly: " + NumberFormat.Whole(Settings.GetFloat("flydistance")) + " M.");
        Stat(8, "Driven KM.: " + NumberFormat.OneDecimal(Settings.GetFloat(Keys.Odometer)) + " Km.");
        Stat(9, "Speed camera record: " + NumberFormat.Whole(Settings.GetFloat("camerarecord")) + " KM/h.");
        Stat(10, "Boxes delivered: " + Plain(Settings.GetInt("boxestransfered")));
        Stat(11, "Trick combo: " + Plain(Settings.GetInt("howmanytrickrecord")));
    }

    private static void Stat(int index, string value) => Need<Text>(StatsTexts[index]).Value = value;

    /// <summary>
    /// Zero prints as "0", so flips, boxes and trick combos show a number even before the first
    /// one.
    /// </summary>
    private static string Plain(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
