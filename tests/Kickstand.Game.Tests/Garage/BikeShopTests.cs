/*
 * Covers buying a career bike from the garage's shop row and browsing that row, by pressing the
 * real buttons and reading back settings, texts and object positions. CareerHosts supplies a
 * garage with a known offer of ten models and their prices, and the shop has to be opened before
 * its buttons are pressed. A refused purchase must leave coins and the bike in use as they were,
 * so the refusal tests check both together. Menus open and close by moving: local position zero
 * means open.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Garage;

/// <summary>The bike shop row and buying the career bike, through the shop's buttons in the real scene 0.</summary>
public sealed class BikeShopTests
{
    [Fact]
    public void CoinsEqualToThePriceBuyTheSelectedBike()
    {
        // Index 1 is the second bike of the row, which a single press of "shopnext" selects, as
        // browsing starts at 0.
        var model = CareerHosts.Offer()[1];
        using var g = CareerHosts.Known(s =>
        {
            s.SetInt(Keys.Coins, CareerHosts.Price(model));
            // Leftovers of an earlier bike are planted in the paint, part and condition keys, so
            // that the resets checked below have something to clear.
            s.SetInt("usedcolor2", 7);
            s.SetInt("partinuse3", 4);
            s.SetInt("partcondition5", 12);
        });
        // Switched off by hand first, so the last assertion proves that the purchase itself turned
        // the button on again.
        SceneObject.Find("opensellmenu")!.GetComponent<Button>()!.Interactable = false;
        g.OpenShop();
        g.Press("shopnext");
        g.Press("buybike");
        g.Steps(3);

        Assert.Equal((model, 0, model), (Settings.GetInt("mopoinuse"), Settings.GetInt(Keys.Coins), Settings.GetInt(Keys.Mopo)));
        Assert.Equal("0", g.Text("coins"));
        Assert.Equal(1, Settings.GetInt("paidmoped"));
        for (var k = 1; k <= 4; k++)
        {
            Assert.Equal(0, Settings.GetInt(Keys.Join("usedcolor", k)));
        }

        for (var p = 0; p < 7; p++)
        {
            // A new bike starts with part 0 and condition 100 in all seven places, including the
            // planted 4 and 12.
            Assert.Equal((0, 100), (Settings.GetInt(Keys.Join("partinuse", p)), Settings.GetInt(Keys.Join("partcondition", p))));
        }

        // Closed, the window is parked at x 9990, far out of view, and stays active in the scene.
        Assert.Equal(new Vector3(9990f, 0f, 0f), CareerHosts.Local("bikeshopwindow"));
        Assert.Equal(new Vector3(0.2f, -4.8f, 40.31f), g.Pivot.Position);
        Assert.Equal(model, SceneObject.Find("mopo1")!.GetComponent<rendertiedot>()!.mopo);
        // The row is emptied when the shop closes, so its ten copies don't linger in the garage.
        Assert.Equal(0, SceneObject.Find(rendercamera.ShopRowName)!.Transform.ChildCount);
        var garage = SceneObject.Find("garageparent")!.Transform;
        Assert.True(garage.GetChild(0).SceneObject.ActiveSelf);
        Assert.False(garage.GetChild(1).SceneObject.ActiveSelf);
        Assert.True(SceneObject.Find("opensellmenu")!.GetComponent<Button>()!.Interactable);
    }

    [Fact]
    public void OneCoinShortOpensTheCoinShopAndBuysNothing()
    {
        var model = CareerHosts.Offer()[0];
        // One coin below the price is the nearest failing case; the test above covers the exact
        // price, which must succeed.
        using var g = CareerHosts.Known(s => s.SetInt(Keys.Coins, CareerHosts.Price(model) - 1));
        g.OpenShop();
        g.Press("buybike");
        Assert.Equal(Vector3.Zero, CareerHosts.Local("shopmenu"));
        Assert.Equal((0, CareerHosts.Price(model) - 1), (Settings.GetInt("mopoinuse"), Settings.GetInt(Keys.Coins)));
        Assert.False(Settings.HasKey("paidmoped"));
        // The shop's window is still open behind the coin shop, so the player can return to the
        // same bike.
        Assert.Equal(Vector3.Zero, CareerHosts.Local("bikeshopwindow"));
    }

    [Fact]
    public void ACareerBikeInUseAsksToStoreOrSellIt()
    {
        using var g = CareerHosts.Known(s =>
        {
            // Coins are plentiful here, so only the bike in use can stop the purchase. The worn
            // part shows that the reset for a new bike didn't run either.
            s.SetInt(Keys.Coins, 99_000_000);
            s.SetInt("mopoinuse", 5);
            s.SetInt("partcondition1", 40);
        });
        g.OpenShop();
        g.Press("buybike");
        Assert.Contains("You have bike in use\nStore or sell\nold bike first", CareerHosts.Popups());
        Assert.Equal((5, 99_000_000, 40), (Settings.GetInt("mopoinuse"), Settings.GetInt(Keys.Coins), Settings.GetInt("partcondition1")));
    }

    [Fact]
    public void ModelZeroIsNotForSale()
    {
        using var g = CareerHosts.Known(s => s.SetInt(Keys.Coins, 99_000_000));
        g.OpenShop();
        // The purchase takes its model from the selected copy in the row, so changing that
        // component is enough to offer model 0.
        SceneObject.Find("mopo0")!.GetComponent<rendertiedot>()!.mopo = 0;
        g.Press("buybike");
        Assert.Equal((0, 99_000_000), (Settings.GetInt("mopoinuse"), Settings.GetInt(Keys.Coins)));
        Assert.Contains(g.Lines, l => l.Contains("model 0 is not for sale", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void EachCategoryRowsTheDaysTenModelsInItsPoses(int category)
    {
        using var g = CareerHosts.Known();
        g.OpenShop();
        if (category > 0)
        {
            // Category 0 is what the shop opens with, and the buttons count from 1, so category 1
            // is reached by "shopcategory2".
            g.Press(Keys.Join("shopcategory", category + 1));
            g.Steps(15);
        }

        var row = SceneObject.Find(rendercamera.ShopRowName)!.Transform;
        var place = SceneObject.Find(rendercamera.ObjectName)!.Transform.Position;
        var offer = CareerHosts.Offer(category);
        Assert.Equal(10, row.ChildCount);
        for (var i = 0; i < 10; i++)
        {
            var copy = row.GetChild(i);
            Assert.Equal((Keys.Join("mopo", i), offer[i]), (copy.SceneObject.Name, copy.GetComponent<rendertiedot>()!.mopo));
            // Copies stand 2.5 m apart from 10 m left of the render camera: copy 0 at -10, copy 4
            // at 0 and copy 9 at 12.5.
            Assert.True(Vector3.Distance(place + new Vector3((2.5f * i) - 10f, 0.9f, 1f), copy.Position) < 1e-3f);
            // The copies are for show: without the control component they can't be ridden, and a
            // kinematic body keeps them from falling.
            Assert.Null(copy.GetComponent<BikeControl>());
            Assert.True(copy.GetComponent<RigidBody>()!.IsKinematic);
        }

        Assert.Equal(row.GetChild(0).Position.X, g.Pivot.Position.X, 3);
        Assert.Equal(BikeModels.Get(offer[0]).Name, g.Text("bikeshoptext1"));
        Assert.Equal("Buy", SceneObject.Find("buybike")!.Transform.GetChild(0).GetComponent<Text>()!.Value);
    }

    [Fact]
    public void BrowsingStopsAtBothEndsTheCameraStaysAndTheLightFollows()
    {
        using var g = CareerHosts.Known();
        g.OpenShop();
        var garage = g.Garage;
        var pivot = g.Pivot.Position;
        g.Press("shopprevious");
        Assert.Equal(0, garage.valittukauppamopo);
        // Nine presses reach the last bike, so the other three test that the selection stops at 9
        // and doesn't wrap round to 0.
        for (var i = 0; i < 12; i++)
        {
            g.Press("shopnext");
        }

        Assert.Equal(9, garage.valittukauppamopo);
        Assert.Equal(pivot, g.Pivot.Position);
        Assert.Equal(BikeModels.Get(CareerHosts.Offer()[9]).Name, g.Text("bikeshoptext1"));
        var light = SceneObject.Find(ShopScene.LightName)!.Transform.Position;
        // Only the light moves along the row to the selected bike; the pivot was just shown to be
        // where it was before browsing.
        Assert.Equal(SceneObject.Find("mopo9")!.Transform.Position.X, light.X, 3);

        g.Press("closebikeshop");
        g.Steps(2);
        Assert.Equal(ShopSpotlight.Away, SceneObject.Find(ShopScene.LightName)!.Transform.Position);
    }
}
