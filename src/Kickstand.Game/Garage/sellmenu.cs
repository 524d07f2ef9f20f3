using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The sell dialog on "sellmenu". The offer is for the career bike ("mopoinuse"), priced at half its model's price;
/// with no career bike the sell button is off, the texts stay as they were and nothing is paid.
/// </summary>
#pragma warning disable CS8981
public sealed class sellmenu : Behaviour
#pragma warning restore CS8981
{
    public int mopedworth;
    public int coins;
    public int mopo;

    private static readonly string[] Locked = ["opensellmenu", "gotoplay", "openpartsmenu", "openpaintmenu", "openupgradesmenu"];

    /// <summary>Prepares the dialog for the career bike.</summary>
    public void checkprize()
    {
        mopo = Settings.GetInt(CareerRecord.Model);
        var sell = GarageFind.Component<Button>("sellnowbutton");
        if (mopo <= 0 || !BikeModels.Exists(mopo))
        {
            mopo = 0;
            mopedworth = 0;
            sell?.Interactable = false;
            return;
        }

        sell?.Interactable = true;
        var model = BikeModels.Get(mopo);
        mopedworth = Worth(model.Shop.Price);
        if (GarageFind.Component<Text>("sellprizeinfo") is { } info)
        {
            info.Value = Offer(model.Name, mopedworth);
        }
    }

    /// <summary>Half the price; an odd price loses its half coin.</summary>
    public static int Worth(int price) => price / 2;

    public static string Offer(string name, int worth) =>
        "Sell your\n" + name + "\nfor " + worth.ToString(System.Globalization.CultureInfo.InvariantCulture) + "?";

    /// <summary>The sell button: half the price for the career bike, which then is gone.</summary>
    public void sellbike()
    {
        var owned = Settings.GetInt(CareerRecord.Model);
        if (owned <= 0 || owned != mopo)
        {
            Log.Warning($"sellmenu: no career bike to sell (model {owned}, offer for {mopo}); nothing is paid");
            return;
        }

        coins = Settings.GetInt(Keys.Coins) + mopedworth;
        Settings.SetInt(Keys.Coins, coins);
        if (GarageFind.Component<Text>("coins") is { } label)
        {
            label.Value = NumberFormat.Coins(coins);
        }

        Settings.SetInt(CareerRecord.Model, 0);
        mopo = 0;
        mopedworth = 0;
        if (SceneObject.Find("mopo1") is { } shown)
        {
            SceneObject.Destroy(shown);
        }

        foreach (var name in Locked)
        {
            if (GarageFind.Component<Selectable>(name) is { } button)
            {
                button.Interactable = false;
            }
        }

        if (GarageFind.Component<Button>("sellnowbutton") is { } sell)
        {
            sell.Interactable = false;
        }

        Transform.LocalPosition = new Vector3(9990f, 150f, 0f);
    }
}
