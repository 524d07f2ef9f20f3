/*
 * Applies the saved options of a bike model to part holders found by name. Option reads a setting,
 * the caller turns it into a child index, and ShowOnly switches that child on and the others in
 * its range off. ChangeVisualParts covers the full set of holders, while changeparts2 and
 * changepartsmenu work on holders whose names end in 1 and use three variants. An option outside
 * the tested range leaves its holder as it is.
 */
using System.Collections;
using Kickstand.Engine;

namespace Kickstand.Game;

// The part and colour operations of the garage's earlier part screens: visual options 0..5 per model switch holder children.
#pragma warning disable CS8981
public sealed partial class bikespawn
#pragma warning restore CS8981
{
    public void changeparts()
    {
        ChangeVisualParts();
        colorize();
    }

    /// <summary>
    /// The model number is read after the wait, so a change within that second still counts.
    /// Colours are not touched.
    /// </summary>
    public IEnumerator changeparts3()
    {
        yield return Wait.Seconds(1f);
        SceneObject.Find("Skidmarks")?.SendMessage("testtt");
        ChangeVisualParts();
    }

    public void changeparts2()
    {
        // The model comes from the rendercamera component, not from moponumero, and falls back to
        // 0 when that is missing.
        var model = SceneObject.Find("rendercamera")?.GetComponent<rendercamera>()?.mopo ?? 0;
        var exhaust = Option(model, "exhaust");
        // Option 2 shows child 1 and option 3 shows child 2; option 1 changes nothing.
        if (exhaust is 2 or 3)
        {
            ShowOnly("putkenpaikka1", exhaust - 1, 0, 2);
        }

        var rim = Option(model, "rim");
        if (rim is >= 1 and <= 3)
        {
            ShowOnly("WheelBack1", rim, 1, 3);
            ShowOnly("WheelFront1", rim - 1, 0, 2);
        }

        var brake = Option(model, "brake");
        if (brake is 2 or 3)
        {
            ShowOnly("Steer1", brake - 1, 0, 2);
        }
    }

    public void changepartsmenu()
    {
        var exhaust = Option(moponumero, "exhaust");
        if (exhaust is 2 or 3)
        {
            ShowOnly("putkenpaikka1", exhaust - 1, 0, 2);
        }

        var brake = Option(moponumero, "brake");
        // Option 1 is accepted here, unlike in changeparts2, so it can bring child 0 back.
        if (brake is >= 1 and <= 3)
        {
            ShowOnly("Steer1", brake - 1, 0, 2);
        }
    }

    /// <summary>Colours the five part materials from the model's colour keys (red 1, green 3, blue 2).</summary>
    public void colorize()
    {
        Colour(chassismaterial, "chassiscolor");
        Colour(vanne1material, "rim1color");
        Colour(vanne2material, "rim2color");
        Colour(bodymaterial, "bodycolor");
        Colour(seatmaterial, "seatcolor");
    }

    private void Colour(Material? material, string word)
    {
        // A material that is not set is skipped, and the others still get their colours.
        if (material is null)
        {
            return;
        }

        material.Color = new Color(
            Settings.GetFloat(Keys.OfModel(moponumero, word + "1")),
            Settings.GetFloat(Keys.OfModel(moponumero, word + "3")),
            Settings.GetFloat(Keys.OfModel(moponumero, word + "2")));
    }

    private void ChangeVisualParts()
    {
        var m = moponumero;
        var exhaust = Option(m, "exhaust");
        if (exhaust is >= 2 and <= 5)
        {
            ShowOnly("putkenpaikka", exhaust - 1, 0, 4);
        }

        var rim = Option(m, "rim");
        if (rim is >= 1 and <= 5)
        {
            // Rear variants start at child 1, front ones at child 0: rim 3 shows rear child 3 and
            // front child 2, and rear child 0 is left alone.
            ShowOnly("WheelBack", rim, 1, 5);
            ShowOnly("WheelFront", rim - 1, 0, 4);
        }

        var brake = Option(m, "brake");
        if (brake is >= 1 and <= 5)
        {
            // The "brake" option switches the chassisparent holder here, while the two methods
            // above apply it to "Steer1".
            ShowOnly("chassisparent", brake - 1, 0, 4);
        }

        var nitro = Option(m, "nitro");
        if (nitro is >= 1 and <= 5)
        {
            ShowOnly("nitronpaikka", nitro - 1, 0, 4);
        }

        var turbo = Option(m, "turbo");
        if (turbo is >= 1 and <= 5)
        {
            // Two children serve five options: 1 shows child 0, and 2 to 5 show child 1.
            ShowOnly("turbonpaikka", turbo == 1 ? 0 : 1, 0, 1);
        }

        var suspension = Option(m, "suspension");
        if (suspension is >= 1 and <= 5)
        {
            ShowOnly("iskarinpaikka", suspension - 1, 0, 4);
        }

        PartHolders.PlaceRearWheel(SceneObject.Find("mopo")?.Transform);
    }

    private static int Option(int model, string word) => Settings.GetInt(Keys.OfModel(model, word));

    /// <summary>
    /// Children outside first to last keep their state, the loop stops early on a holder with fewer
    /// children, and a missing holder is passed over without a log entry.
    /// </summary>
    private static void ShowOnly(string holderName, int shown, int first, int last)
    {
        var holder = SceneObject.Find(holderName)?.Transform;
        if (holder is null)
        {
            return;
        }

        for (var i = first; i <= last && i < holder.ChildCount; i++)
        {
            holder.GetChild(i).SceneObject.SetActive(i == shown);
        }
    }
}
