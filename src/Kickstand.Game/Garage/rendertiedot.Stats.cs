/*
 * Turns the base stats and fitted stages into the total fields, shows them and stores them under
 * the arvo keys. Loading and the upgrade preview both run ComputeStats before ShowAndStore,
 * because the second reads the totals the first leaves in the fields; its result tells them
 * whether to carry on. calculatepowers2 is a separate path that applies the slider amounts,
 * overwrites the same totals and shows them on bars.
 */
using Kickstand.Engine;

namespace Kickstand.Game;

#pragma warning disable CS8981
public sealed partial class rendertiedot
#pragma warning restore CS8981
{
    // Speed label, wheelie label, wheelie suffix and grip label of languages 0..4.
    private static readonly (string Speed, string Wheelie, string Suffix, string Grip)[] Labels =
    [
        ("Top speed: ", "Wheelie: ", "/100", "Grip: "),
        ("surea: ", "Wheelie: ", "/100", "qabda: "),
        ("velocidad: ", "caballito: ", " /100", "apretón: "),
        ("速度: ", "ウイリー: ", " /100", "グリップ: "),
        ("скорость: ", "вилли: ", "/100", "рукоятка: "),
    ];

    /// <summary>The labels of a language 0..4, for the garage texts that the language menu will localise.</summary>
    public static (string Speed, string Wheelie, string Suffix, string Grip) LabelsOf(int language) => Labels[language];

    /// <summary>
    /// Halves go to the even neighbour: 2.5 gives 2 and 3.5 gives 4.
    /// </summary>
    private static int Rnd(float x) => (int)MathF.Round(x, MidpointRounding.ToEven);

    private void ComputeStats()
    {
        var motor = boughtmotor;
        var turbo = boughtturbo;
        var pipe = boughtpipe;
        var rim = boughtrim;
        var chasis = boughtchasis;
        var suspension = boughtsuspension;
        var tyre = boughttyre;
        // With base speed 60 and motor, turbo and pipe at stage 1 this gives 60 + 4 + 5 + 2 = 71;
        // a stage of 0 adds nothing.
        totalspeed = speed + (4 * motor) + (5 * turbo) + (2 * pipe);
        totalacc = acc + (2 * motor) + (3 * turbo) + pipe + rim;
        totalwheelie = Math.Clamp(wheelie + (10 * (motor - suspension)) + (20 * turbo) - (40 * chasis), 0, 100);
        maxwheeliespeed2 = maxwheeliespeed + (5 * (turbo + motor - suspension)) - (10 * chasis);
        totalgrip = Math.Min(grip + (10 * (suspension - motor)) + (30 * tyre) - (20 * turbo), 100);
    }

    // Texts by language, colours, the six stat keys. False when a stat text is missing (the step ends there).
    private bool ShowAndStore()
    {
        var speedText = GarageFind.Component<Text>("mopodynotext1");
        var wheelieText = GarageFind.Component<Text>("mopodynotext3");
        var gripText = GarageFind.Component<Text>("mopodynotext4");
        // The three texts are checked before anything is written, so a missing one leaves the
        // texts, colours and keys as they were.
        if (speedText is null || wheelieText is null || gripText is null)
        {
            return false;
        }

        var language = Settings.GetInt("language");
        // An unlisted language number keeps the old wording and figures, but colours and keys are
        // still updated.
        if (language is >= 0 and <= 4)
        {
            var l = Labels[language];
            speedText.Value = l.Speed + Num(totalspeed);
            wheelieText.Value = l.Wheelie + Num(totalwheelie) + l.Suffix;
            gripText.Value = l.Grip + Num(totalgrip) + "/100";
        }

        // The scales run opposite ways: wheelie is green up to 40 and red from 61, grip is red
        // below 30 and green from 80.
        wheelieText.Color = totalwheelie <= 40 ? GarageColours.Green : totalwheelie <= 60 ? GarageColours.Yellow : GarageColours.Red;
        gripText.Color = totalgrip < 30 ? GarageColours.Red : totalgrip < 80 ? GarageColours.Yellow : GarageColours.Green;
        Settings.SetInt("arvoacc", totalacc);
        Settings.SetInt("arvospeed", totalspeed);
        Settings.SetInt("arvogrip", totalgrip);
        Settings.SetInt("arvodura", totaldurability);
        Settings.SetInt("arvowheelie", totalwheelie);
        Settings.SetInt("arvomaxwheeliespeed", maxwheeliespeed2);
        return true;
    }

    /// <summary>Stat preview on the tuning-view copy: nothing is stored.</summary>
    public void calculatepowers2()
    {
        // Speed and acceleration restart from the base stats, while wheelie and grip below scale
        // the totals already in the fields, so those must be set beforehand. Base speed 60 with
        // motor and turbo at 1 gives 60 here; with the amounts at 1 the next speed step gives 60 ×
        // 1.3 × 1.1 = 85.8, stored as 86.
        totalspeed = Rnd(speed + (5f * (boughtmotor + boughtturbo)) - 10f);
        totalacc = Rnd(acc + (boughtmotor - 1f));
        totalspeed = Rnd(wheelamount * ((camshaftamount * 0.3f) + 1f) * totalspeed * ((airamount * 0.1f) + 1f));
        totalacc = Rnd(totalacc / wheelamount);
        totalwheelie = camshaftamount > 1f ? Rnd(camshaftamount * 1.2f * totalwheelie) : Rnd(camshaftamount * totalwheelie);
        totalgrip = Rnd(totalgrip / camshaftamount / airamount);
        totalgrip = Rnd(totalgrip / airamount);
        Bar("scalespeed", totalspeed);
        Bar("scaleacc", totalacc);
        Bar("scalewheelie", totalwheelie);
        Bar("scalegrip", totalgrip);
        Bar("scaledura", totaldurability);
    }

    private static void Bar(string name, int value)
    {
        if (GarageFind.Component<Slider>(name) is { } bar)
        {
            bar.Value = value;
        }
    }

    private static string Num(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
