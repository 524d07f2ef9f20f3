/*
 * Applies a chosen look to a bike part in the garage. `select` saves the option with its price,
 * copies its number to the displayed bike's descriptor, then calls `showparts` and has the power
 * figures recalculated. `showparts` changes only what is seen, so it can run by itself without
 * saving anything.
 */
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>One option button of a looks row: shows option <see cref="number"/> of part <see cref="isexhaust"/> and prices it.</summary>
#pragma warning disable CS8981
public sealed class selectparts : Behaviour
#pragma warning restore CS8981
{
    public int isexhaust;
    public int number = 1;
    public int bought;
    public int mopo;

    public void select()
    {
        SceneObject.Find("sound1")?.GetComponent<sound1>()?.soitaalennus();
        mopo = SceneObject.Find(rendercamera.ObjectName)?.GetComponent<rendercamera>()?.mopo ?? 0;
        var part = isexhaust is >= 0 and <= 5 ? isexhaust : 1;
        bought = Settings.GetInt(saveparts.PaidKey(mopo, part, number));
        var save = GarageFind.Component<saveparts>(saveparts.ObjectName);
        save?.SetChoice(part, number, saveparts.Price(mopo, part, number));
        var descriptor = SceneObject.Find("mopo33")?.GetComponent<rendertiedot>();
        if (descriptor is not null)
        {
            // Part 3 has no case: its choice is saved and shown, but no descriptor field changes.
            switch (part)
            {
                case 0: descriptor.boughtrim = number; break;
                case 1: descriptor.boughtmotor = number; break;
                case 2: descriptor.boughtchasis = number; break;
                case 4: descriptor.boughtturbo = number; break;
                case 5: descriptor.boughtnitro = number; break;
            }
        }

        save?.check();
        showparts();
        // Comes after the switch, so the descriptor already holds the new number when its powers
        // are calculated.
        descriptor?.calculatepowers2();
    }

    public void showparts()
    {
        var bike = BikeLooks.Shown();
        if (number is >= 1 and <= 5)
        {
            BikeLooks.Show(bike, isexhaust is >= 0 and <= 5 ? isexhaust : 0, number);
        }

        BikeLooks.PlaceRearWheel(bike);
    }
}
