/*
 * Sells the career bike through the garage's dialog and checks the offer text, the payment and the
 * state left behind. The bike for sale is the one under "mopoinuse", not the displayed one under
 * Keys.Mopo, so the first test seeds the two with different models. The pure arithmetic and
 * wording of sellmenu are also tested directly, without a host.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Garage;

/// <summary>The sell dialog opened and pressed through the garage's buttons.</summary>
public sealed class SellBikeTests
{
    private static Button SellNow => SceneObject.Find("sellnowbutton")!.GetComponent<Button>()!;

    [Fact]
    public void TheCareerBikeSellsForHalfItsPriceNotTheDisplayedOne()
    {
        const int career = 7;
        using var g = CareerHosts.Known(s =>
        {
            s.SetInt(Keys.Mopo, 2);
            s.SetInt("mopoinuse", career);
            s.SetInt(Keys.Coins, 1000);
        });
        g.Press("opensellmenu");
        var half = CareerHosts.Price(career) / 2;
        Assert.Equal("Sell your\n" + BikeModels.Get(career).Name + "\nfor " + half + "?", g.Text("sellprizeinfo"));
        Assert.True(SellNow.Interactable);

        g.Press("sellnowbutton");
        // Payment and the clearing of "mopoinuse" belong together; a key left at 7 would let the
        // same bike be sold again.
        Assert.Equal((1000 + half, 0), (Settings.GetInt(Keys.Coins), Settings.GetInt("mopoinuse")));
        Assert.Equal(NumberFormat.Coins(1000 + half), g.Text("coins"));
        Assert.Null(SceneObject.Find("mopo1"));
        // A closed dialog is parked far off at x 9990 rather than removed.
        Assert.Equal(new Vector3(9990f, 150f, 0f), CareerHosts.Local("sellmenu"));
        Assert.False(SceneObject.Find("gotoplay")!.GetComponent<Button>()!.Interactable);

        // A second press has nothing left to sell.
        SellNow.Interactable = true;
        g.Press("sellnowbutton");
        Assert.Equal(1000 + half, Settings.GetInt(Keys.Coins));
    }

    [Theory]
    [InlineData(12345, 6172)]
    [InlineData(6000, 3000)]
    [InlineData(1, 0)]
    public void TheOfferIsHalfThePriceAndAnOddPriceLosesItsHalfCoin(int price, int worth)
    {
        // Integer division drops the remainder: 12345 gives 6172, and a price of 1 gives 0.
        Assert.Equal(worth, sellmenu.Worth(price));
        Assert.Equal("Sell your\nCity Moped\nfor " + worth + "?", sellmenu.Offer("City Moped", sellmenu.Worth(price)));
    }

    [Fact]
    public void WithNoCareerBikeTheDialogStaysAndNothingIsPaid()
    {
        using var g = CareerHosts.Known(s => s.SetInt(Keys.Coins, 50));
        var before = g.Text("sellprizeinfo");
        g.Press("opensellmenu");
        Assert.Equal(before, g.Text("sellprizeinfo"));
        Assert.False(SellNow.Interactable);
        // Enabling the button by hand lets the press reach the sell handler, which must itself
        // refuse when there is no career bike.
        SellNow.Interactable = true;
        g.Press("sellnowbutton");
        Assert.Equal(50, Settings.GetInt(Keys.Coins));
        Assert.NotNull(SceneObject.Find("mopo1"));
    }
}
