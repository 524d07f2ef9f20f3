/*
 * Refreshes the upgrade list for one part type. A click reads that type's saved stage and
 * condition, marks the matching entry as in use and the others as not, then has each entry found
 * check itself against the type.
 */
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>A category button of the career part list: marks the stage in use and refreshes the five entries.</summary>
#pragma warning disable CS8981
public sealed class uppikategoriat : Behaviour
#pragma warning restore CS8981
{
    public const int Entries = 5;

    public int typenumber;
    public int partinuse = 69;
    public float partcondition = 69f;

    private static readonly string[] EntryNames = ["buybuttonii1", "buybuttonii2", "buybuttonii3", "buybuttonii4", "buybuttonii5"];

    /// <summary>
    /// Stages count from 0 and button names from 1: stage 0 gives "buybuttonii1". A stage outside
    /// 0..4 throws.
    /// </summary>
    public static string EntryName(int stage) => EntryNames[stage];

    public void clickmee()
    {
        partinuse = Settings.GetInt(Keys.Join("partinuse", typenumber));
        partcondition = Settings.GetInt(Keys.Join("partcondition", typenumber));
        // A saved stage outside 0..4 matches no entry, so the marks stay as they were; the checks
        // below still run.
        if (partinuse is >= 0 and < Entries)
        {
            for (var i = 0; i < Entries; i++)
            {
                if (Entry(i) is not { } entry)
                {
                    continue;
                }

                if (i == partinuse)
                {
                    entry.inusenow();
                    entry.condition = partcondition;
                }
                else
                {
                    entry.notinusenow();
                }
            }
        }

        for (var i = 0; i < Entries; i++)
        {
            Entry(i)?.checkme(typenumber);
        }
    }

    private static buyupgrades? Entry(int i) => GarageFind.Component<buyupgrades>(EntryNames[i]);
}
