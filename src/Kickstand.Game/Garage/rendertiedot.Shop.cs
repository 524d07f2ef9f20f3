/*
 * Fills the garage's information texts and handles the tuning sliders, using the descriptor's
 * model fields. Both text methods go through InfoTexts, which reports whether the five shared
 * texts were found, and then write the price line themselves. The tuning methods walk Sliders and
 * Amounts in step, with keys built from this model's number, so models keep separate amounts.
 */
using Kickstand.Engine;

namespace Kickstand.Game;

#pragma warning disable CS8981
public sealed partial class rendertiedot
#pragma warning restore CS8981
{
    /// <summary>
    /// Index i here belongs to index i in Amounts, so both arrays must keep the same order and
    /// length.
    /// </summary>
    private static readonly string[] Sliders = ["nitroslider", "camshaftslider", "wheelslider", "airslider"];
    private static readonly string[] Amounts = ["nitroamount", "camshaftamount", "wheelamount", "airamount"];

    /// <summary>The bike shop's info texts, with the price.</summary>
    public void paivitamyyntitiedot()
    {
        if (!InfoTexts())
        {
            return;
        }

        var price = prize == 0 ? "" : NumberFormat.Coins(prize);
        SetText("bikeshoptext2", "Price: " + price);
    }

    /// <summary>The parking hall's info texts: the same without a price.</summary>
    public void paivitavarastotiedot()
    {
        if (InfoTexts())
        {
            SetText("bikeshoptext2", "");
        }
    }

    /// <summary>
    /// The chain stops at the first missing text: texts before it are already filled, those after
    /// it keep their old value, and the price line is not touched.
    /// </summary>
    private bool InfoTexts() =>
        SetText("bikeshoptext1", namee)
        && SetText("bikeshoptext3", "Power: " + Num(horsepower) + " Hp")
        && SetText("bikeshoptext4", "Top speed: " + Num(speed) + " Km/h")
        && SetText("bikeshoptext5", "Weight: " + Num(weight) + " Kg")
        && SetText("bikeshoptext6", "Motor: " + motortypetext);

    private static bool SetText(string name, string value)
    {
        if (GarageFind.Component<Text>(name) is not { } text)
        {
            return false;
        }

        text.Value = value;
        return true;
    }

    /// <summary>Stores the four tuning sliders under this model's amount keys.</summary>
    public void savetunes()
    {
        for (var i = 0; i < Sliders.Length; i++)
        {
            if (GarageFind.Component<Slider>(Sliders[i]) is not { } slider)
            {
                return;
            }

            Settings.SetFloat(Keys.OfModel(mopo, Amounts[i]), slider.Value);
        }
    }

    /// <summary>Stores 1 under the four amount keys and puts the sliders back to 1.</summary>
    public void resettunes()
    {
        for (var i = 0; i < Sliders.Length; i++)
        {
            // The key is written before the slider lookup, so it goes back to 1 even when this
            // slider is missing; the loop then ends.
            Settings.SetFloat(Keys.OfModel(mopo, Amounts[i]), 1f);
            if (GarageFind.Component<Slider>(Sliders[i]) is not { } slider)
            {
                return;
            }

            slider.Value = 1f;
        }
    }
}
