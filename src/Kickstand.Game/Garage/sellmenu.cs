using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The sell dialog on "sellmenu". The offer is for the career bike ("mopoinuse"), priced at half its model's price;
/// with no career bike there is nothing to sell and the dialog stays as it was.
/// </summary>
#pragma warning disable CS8981
public sealed class sellmenu : Behaviour
#pragma warning restore CS8981
{
    public int mopedworth;
    public int coins;
    public int mopo;

    public void checkprize()
    {
        mopo = Settings.GetInt("mopoinuse");
        if (mopo == 0 || !BikeModels.Exists(mopo))
        {
            return;
        }

        if (GarageFind.Component<Button>("sellnowbutton") is { } sell)
        {
            sell.Interactable = true;
        }

        var model = BikeModels.Get(mopo);
        mopedworth = model.Shop.Price / 2;
        if (GarageFind.Component<Text>("sellprizeinfo") is { } info)
        {
            info.Value = "Sell your\n" + model.Name + "\nfor " + NumberFormat.Default(mopedworth) + "?";
        }
    }
}
