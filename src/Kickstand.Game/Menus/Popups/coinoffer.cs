/*
 * Moves the offer and shop panels by local position and sells a refill for coins. The purchase
 * ends by loading the garage scene, so its settings are written first.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>The refill offer on "coinoffers": buy with coins (refused silently below the price), or go to the coin shop.</summary>
#pragma warning disable CS8981
public sealed class coinoffer : Behaviour
#pragma warning restore CS8981
{
    public const string ObjectName = "coinoffers";
    public const string RefillKey = "howmany";
    public static readonly Vector3 Away = new(9990f, 9990f, 0f);
    public static readonly Vector3 ShopAt = new(0f, -20f, 0f);

    public int coins;
    public int prize = 10000;

    public void close()
    {
        if (SceneObject.Find(ObjectName) is { } offer)
        {
            offer.Transform.LocalPosition = Away;
        }
    }

    public void openshop()
    {
        if (SceneObject.Find(ObjectName) is not { } offer)
        {
            return;
        }

        offer.Transform.LocalPosition = Away;
        if (SceneObject.Find("shopmenu") is { } shop)
        {
            shop.Transform.LocalPosition = ShopAt;
        }
    }

    public void buygas()
    {
        coins = Settings.GetInt(Keys.Coins);
        // Having exactly the price is enough: 10000 coins leave 0, 12000 leave 2000, and 9999
        // change nothing.
        if (coins < prize)
        {
            return;
        }

        coins -= prize;
        Settings.SetInt(Keys.Coins, coins);
        // Sets the refill count to 5 whatever it was, rather than adding to it.
        Settings.SetInt(RefillKey, 5);
        Scenes.Load(GarageScene.BuildIndex);
    }
}
