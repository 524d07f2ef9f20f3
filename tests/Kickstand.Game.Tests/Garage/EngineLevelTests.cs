/*
 * Drives the four engine rows (motor, RPM, suspension, turbo) through their plus and minus buttons
 * and compares the shown texts with the stored settings. Each model has two numbers per row: the
 * level in use and the highest level paid for, stored under the same key with "paid" added.
 * Raising costs coins only above the paid level, while lowering changes just the level in use.
 * Open presets these values and then shows the tab, which is the moment the rows take on the
 * model's own price and level.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Garage;

/// <summary>The Engine tab of the parts panel: four level rows bought, lowered and raised through their buttons.</summary>
public sealed class EngineLevelTests
{
    /// <summary>
    /// The preset in more runs last, so it can override the model or coins. The tab must be opened
    /// here, since the rows hold the scene's own text until then.
    /// </summary>
    private static GarageHost Open(int model, int coins, Action<SettingsStore>? more = null)
    {
        var g = CareerHosts.Known(s =>
        {
            s.SetInt("mopo", model);
            s.SetInt("coins", coins);
            more?.Invoke(s);
        });
        g.Press("openpartsmenu");
        g.Press("partstab1");
        return g;
    }

    private static Transform Row(int i) => SceneObject.Find(Keys.Join("enginerow", i))!.Transform;

    private static string Price(int i) => Row(i).GetChild(0).GetComponent<Text>()!.Value;

    private static string Level(int i) => Row(i).GetChild(2).GetComponent<Text>()!.Value;

    /// <summary>
    /// The minus button is child 3 of the row; it is hidden at level one, where there is nothing to
    /// lower.
    /// </summary>
    private static bool MinusOn(int i) => Row(i).GetChild(3).SceneObject.ActiveSelf;

    /// <summary>
    /// Digits are grouped in threes with a space. Zero comes out as "0 " with a trailing space, and
    /// the tests on free levels expect exactly that text.
    /// </summary>
    [Theory]
    [InlineData(0, "0 ")]
    [InlineData(3200, "3 200")]
    [InlineData(4800, "4 800")]
    [InlineData(75000, "75 000")]
    [InlineData(120000, "120 000")]
    [InlineData(1234567, "1 234 567")]
    public void PriceTextsGroupTheirDigits(int price, string text) => Assert.Equal(text, buyupgrade.PriceText(price));

    /// <summary>
    /// With nothing stored a row still counts as level one, and the price shown is that of level
    /// two. The price depends on the model's band and not on the row: rows 0 and 3 of model 3 both
    /// show 4 800.
    /// </summary>
    [Theory]
    [InlineData(3, 0, "4 800", "1 / 10")]
    [InlineData(3, 3, "4 800", "1 / 10")]
    [InlineData(7, 0, "9 600", "1 / 10")]
    [InlineData(12, 1, "16 000", "1 / 10")]
    [InlineData(25, 0, "48 000", "1 / 10")]
    public void AFreshModelShowsLevelOneAndItsBandPrice(int model, int row, string price, string level)
    {
        using var g = Open(model, 0);
        Assert.Equal((price, level, false), (Price(row), Level(row), MinusOn(row)));
        Assert.Equal(new[] { "Motor", "RPM", "Suspension", "Turbo" }, Enumerable.Range(0, 4).Select(i => Row(i).GetChild(1).GetComponent<Text>()!.Value));
    }

    [Fact]
    public void BeforeTheTabOpensTheRowsShowTheScenePrice()
    {
        // The same model shows 4 800 once the tab is open, so 3 200 here proves that loading the
        // scene alone does not refresh the row.
        using var g = CareerHosts.Known(s => s.SetInt("mopo", 3));
        Assert.Equal("3 200", Price(0));
    }

    [Fact]
    public void ModelTwentyFiveAtLevelFourShowsItsNextPrice()
    {
        // The price rises evenly with the level: 48 000 at level 1 and 75 000 at level 4 make 9
        // 000 a step for this model.
        using var g = Open(25, 0, s => { s.SetInt("mopo25motor", 4); s.SetInt("mopo25motorpaid", 4); });
        Assert.Equal(("75 000", "4 / 10", true), (Price(0), Level(0), MinusOn(0)));
    }

    [Fact]
    public void BuyingStoresTheLevelCountsOnceAndCharges()
    {
        using var g = Open(3, 100000);
        g.Press("enginerow0");
        // 100000 − 4800 leaves 95200. Both the level and the paid level move to 2, and paidpart
        // counts one purchase.
        Assert.Equal((2, 2, 1, 95200), (g.Runtime.Settings.GetInt("mopo3motor"), g.Runtime.Settings.GetInt("mopo3motorpaid"), g.Runtime.Settings.GetInt("paidpart"), g.Runtime.Settings.GetInt("coins")));
        Assert.Equal(("5 700", "2 / 10", true), (Price(0), Level(0), MinusOn(0)));
    }

    [Fact]
    public void LoweringThenRaisingPaidLevelsIsFreeAndCountsNothing()
    {
        using var g = Open(3, 0, s => { s.SetInt("mopo3rpm", 5); s.SetInt("mopo3rpmpaid", 5); s.SetInt("paidpart", 4); });
        g.Press("enginerow1minus");
        g.Press("enginerow1minus");
        // At level 3 with five levels paid, the next one is already owned, so its price is zero
        // and the player can raise it without coins.
        Assert.Equal(("0 ", "3 / 10", 3), (Price(1), Level(1), g.Runtime.Settings.GetInt("mopo3rpm")));
        g.Press("enginerow1");
        Assert.Equal(("0 ", "4 / 10"), (Price(1), Level(1)));
        g.Press("enginerow1");
        // Back at the paid limit, the next level costs money again: 3000 + 900 × 6 = 8400. The
        // factor is the level plus one, as in 3000 + 900 × 2 = 4800 at level 1.
        Assert.Equal((buyupgrade.PriceText(3000 + (900 * 6)), "5 / 10"), (Price(1), Level(1)));
        Assert.Equal((5, 5, 4, 0), (g.Runtime.Settings.GetInt("mopo3rpm"), g.Runtime.Settings.GetInt("mopo3rpmpaid"), g.Runtime.Settings.GetInt("paidpart"), g.Runtime.Settings.GetInt("coins")));
    }

    [Fact]
    public void MinusAtLevelTwoHidesItselfAndLevelOneStoresNothingMore()
    {
        using var g = Open(3, 0, s => { s.SetInt("mopo3motor", 2); s.SetInt("mopo3motorpaid", 2); });
        g.Press("enginerow0minus");
        Assert.Equal((1, false), (g.Runtime.Settings.GetInt("mopo3motor"), MinusOn(0)));
        // The button is hidden by now, so the method is called directly to show that level one is
        // a floor. The paid level stays at 2.
        Row(0).GetComponent<buyupgrade>()!.minuspower();
        Assert.Equal((1, 2), (g.Runtime.Settings.GetInt("mopo3motor"), g.Runtime.Settings.GetInt("mopo3motorpaid")));
    }

    [Fact]
    public void ACoinShortOpensTheCoinShopAndStoresNothing()
    {
        // One coin less than the price of 4800 is enough to refuse the purchase; the shop menu
        // then moves to the origin, which is how the test sees it open.
        using var g = Open(3, 4799);
        g.Press("enginerow2");
        Assert.Equal(Vector3.Zero, SceneObject.Find("shopmenu")!.Transform.LocalPosition);
        Assert.Equal((0, 0, 4799), (g.Runtime.Settings.GetInt("mopo3suspension"), g.Runtime.Settings.GetInt("paidpart"), g.Runtime.Settings.GetInt("coins")));
    }

    [Fact]
    public void BuyingFromNineShowsMaxAndTheNextPressOpensTheCoinShop()
    {
        using var g = Open(3, 1000000, s => { s.SetInt("mopo3motor", 9); s.SetInt("mopo3motorpaid", 9); });
        g.Press("enginerow0");
        Assert.Equal(("MAX", "10 / 10", 10), (Price(0), Level(0), g.Runtime.Settings.GetInt("mopo3motorpaid")));
        var coins = g.Runtime.Settings.GetInt("coins");
        g.Press("enginerow0");
        Assert.Equal(Vector3.Zero, SceneObject.Find("shopmenu")!.Transform.LocalPosition);
        // Level ten is the last, so the second press charges nothing and paidpart stays at the one
        // purchase from nine to ten.
        Assert.Equal((coins, 1), (g.Runtime.Settings.GetInt("coins"), g.Runtime.Settings.GetInt("paidpart")));
    }

    [Theory]
    [InlineData(15, 0, 0.6f)]
    [InlineData(16, 10, 0.81f)]
    public void TheTurboRowScalesTheVisibleTurbo(int model, int level, float xy)
    {
        using var g = Open(model, 0, s => { s.SetInt(Keys.Join("mopo", model) + "turbo", level); s.SetInt(Keys.Join("mopo", model) + "turbopaid", level); });
        // The level widens X and Y only, from 0.6 at level 0 to 0.81 at level 10, while Z stays at
        // 0.6.
        var s = SceneObject.Find("turbo2")!.Transform.LocalScale;
        Assert.Equal(xy, s.X, 3);
        Assert.Equal(xy, s.Y, 3);
        Assert.Equal(0.6f, s.Z, 3);
    }

    [Fact]
    public void AMissingTurboLogsAndTheRowStillLoads()
    {
        using var g = CareerHosts.Known(s => s.SetInt("mopo", 15));
        // Row 3 is the turbo row, the one that looks for this object. Losing it must leave a log
        // line and not stop the row from showing its level.
        SceneObject.Destroy(SceneObject.Find("turbo2")!);
        g.Steps(1);
        g.Press("openpartsmenu");
        g.Press("partstab1");
        Assert.Equal("1 / 10", Level(3));
        Assert.Contains(g.Lines, l => l.Contains("turbo2", StringComparison.Ordinal));
    }
}
