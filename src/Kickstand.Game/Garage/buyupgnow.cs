/*
 * Confirms one upgrade stage for the model in Keys.Mopo. buyupgrades.buyme writes parttype,
 * partnumber and price into this component before the press; ostaosanyt then checks the coins,
 * stores the stage as paid and in use, takes the price and has garagepower recount. With too few
 * coins it moves the shop menu to its origin and stores nothing.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The confirm button of the upgrade shop on "buyupgradesnow": pays the handed-over price (stage buttons hand over 0)
/// and fits the stage to the displayed model.
/// </summary>
#pragma warning disable CS8981
public sealed class buyupgnow : Behaviour
#pragma warning restore CS8981
{
    public int parttype;
    public int partnumber;
    public int price = 100;

    public void ostaosanyt()
    {
        var m = Settings.GetInt(Keys.Mopo);
        var coins = Settings.GetInt(Keys.Coins);
        if (coins < price)
        {
            if (GarageFind.Object("shopmenu") is { } shop)
            {
                shop.Transform.LocalPosition = Vector3.Zero;
            }

            return;
        }

        // The two keys take their arguments in different orders: PartPaid has the model first,
        // PartInUse the type.
        Settings.SetInt(Keys.PartPaid(m, parttype, partnumber), 1);
        Settings.SetInt(Keys.PartInUse(parttype, m), partnumber);
        GarageFind.Component<sound1>("sound1")?.soitaosto();
        coins -= price;
        Settings.SetInt(Keys.Coins, coins);
        if (GarageFind.Component<Text>("coins") is { } label)
        {
            label.Value = NumberFormat.CoinsHash(coins);
        }

        if (Transform.ChildCount > 0 && Transform.GetChild(0).GetComponent<Text>() is { } text)
        {
            text.Value = "";
        }

        // Pressing again on the same stage costs nothing from here on.
        price = 0;
        if (garagepower.Find() is { } power)
        {
            power.laskepyoravoima();
            power.laskegarage();
        }
    }
}
