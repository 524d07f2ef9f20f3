/*
 * Drives the garage's colour panel by pressing its buttons in a hosted scene, then checks the
 * price label, the materials on the bike and the settings that a save writes. A test starts with
 * Open, which seeds the model and coins before the panel appears, and presses buttons named by
 * Colour. Results come back through PriceText, Preset or the settings store. Area 0 is the body, 1
 * the rims and 2 the chassis, as the tag checks show. The scene lookups are static, so they are
 * made while the test's host is still in scope.
 */
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Garage;

/// <summary>The Colours panel's preset rows: colour buttons paint the garage bike, the save pays and reloads the garage.</summary>
public sealed class PresetPaintTests
{
    /// <summary>
    /// The extra seeding runs last inside the callback, so a test can add keys or override the
    /// model and coins. The caller owns the returned host and disposes it.
    /// </summary>
    private static GarageHost Open(int model, int coins, Action<SettingsStore>? more = null)
    {
        var g = CareerHosts.Known(s =>
        {
            s.SetInt("mopo", model);
            s.SetInt("coins", coins);
            more?.Invoke(s);
        });
        g.Press("opencolours");
        return g;
    }

    /// <summary>
    /// The area key comes before the colour key; the button names depend on that order.
    /// </summary>
    private static string Colour(int area, int n) => Keys.Join("preset", area) + Keys.Join("colour", n);

    /// <summary>
    /// The price is read from the save button's second child, so reordering the button's children
    /// breaks the price checks.
    /// </summary>
    private static string PriceText() => SceneObject.Find("savepaintbutton")!.Transform.GetChild(1).GetComponent<Text>()!.Value;

    /// <summary>
    /// Fetches the material from the scene's own component, which lets the tests compare by
    /// reference.
    /// </summary>
    private static Material Preset(int n) => SceneObject.Find("paintcolors")!.GetComponent<paintcolors>()!.Colour(n)!;

    /// <summary>
    /// Colour 3 doubles in price with each band tried here: 5000 on model 2, 10000 on 7 and 20000
    /// on 12. Colour 12 costs nothing.
    /// </summary>
    [Theory]
    [InlineData(2, 3, "5000")]
    [InlineData(7, 3, "10000")]
    [InlineData(12, 3, "20000")]
    [InlineData(5, 11, "40000")]
    [InlineData(9, 8, "30000")]
    [InlineData(10, 10, "80000")]
    [InlineData(3, 12, "0")]
    public void BodyPricesFollowTheModelBand(int model, int colour, string price)
    {
        // With no coins the price must still be shown, since pricing doesn't depend on what the
        // player can afford.
        using var g = Open(model, 0);
        g.Press(Colour(0, colour));
        Assert.Equal(price, PriceText());
    }

    [Fact]
    public void BodyAndRimsAddUp()
    {
        // The label holds one total, so the rim press must add to the pending body pick rather
        // than replace it.
        using var g = Open(4, 0);
        g.Press(Colour(0, 7));
        g.Press(Colour(1, 11));
        Assert.Equal("50000", PriceText());
    }

    [Fact]
    public void AColourPressPaintsTheTaggedParts()
    {
        using var g = Open(3, 0);
        // Three different colours are used so that paint landing on the wrong area would be
        // noticed.
        g.Press(Colour(0, 3));
        g.Press(Colour(1, 5));
        g.Press(Colour(2, 9));
        Assert.All(SceneObject.FindAllWithTag("body1"), o => Assert.Same(Preset(3), o.GetComponent<MeshRenderer>()!.Material));
        Assert.All(SceneObject.FindAllWithTag("rim"), o => Assert.Same(Preset(5), o.GetComponent<MeshRenderer>()!.Material));
        Assert.All(SceneObject.FindAllWithTag("chassis"), o => Assert.Same(Preset(9), o.GetComponent<MeshRenderer>()!.Material));
    }

    [Fact]
    public void ModelSixFillsItsSlots()
    {
        using var g = Open(6, 0);
        var c = SceneObject.Find("paintcolors")!.GetComponent<paintcolors>()!;
        g.Press(Colour(0, 5));
        g.Press(Colour(2, 9));
        var bike = SceneObject.Find("mopo1")!.Transform;
        // Whole material arrays are compared, so slot order and count matter: only the last slot
        // of the tail cover and steer takes body colour 5, while both slots of the frame take
        // chassis colour 9.
        Assert.Equal([c.reff, c.defaultmusta, c.rimcolor5], bike.FindDeep("tailcover")!.GetComponent<MeshRenderer>()!.Materials);
        Assert.Equal([c.reff, c.rimcolor5], bike.FindDeep("Steer")!.GetComponent<MeshRenderer>()!.Materials);
        Assert.Equal([c.rimcolor9, c.rimcolor9], bike.FindDeep("crossirunko")!.GetComponent<MeshRenderer>()!.Materials);
    }

    [Fact]
    public void KeepChangesNoMaterialStoresTwelveAndCostsNothing()
    {
        using var g = Open(3, 0);
        // ToList takes the snapshot now; a lazy query would run after the press and compare the
        // new state with itself.
        var before = SceneObject.FindAllWithTag("body1").Select(o => o.GetComponent<MeshRenderer>()!.Material).ToList();
        g.Press(Colour(0, 12));
        Assert.Equal(before, SceneObject.FindAllWithTag("body1").Select(o => o.GetComponent<MeshRenderer>()!.Material));
        Assert.Equal("0", PriceText());
        g.Press("savepaintbutton");
        g.Steps(3);
        Assert.Equal(12, g.Runtime.Settings.GetInt("3bodycolor"));
    }

    [Fact]
    public void SavingPaysStoresUnderTheModelShownAtTheSaveAndReloadsTheGarage()
    {
        using var g = Open(3, 100000, s => s.SetInt("3rimcolor", 4));
        // The shown model changes under the open panel (no button does that while it covers the garage).
        g.Garage.mopo = 7;
        g.Steps(1);
        g.Press(Colour(0, 2));
        // A scale other than 1 is set so that the reset after the save can be seen.
        GameTime.Scale = 0.5f;
        g.Press("savepaintbutton");
        g.Steps(3);
        // Colour 2 costs 10000 on model 7, so 100000 coins become 90000. The body key of model 3,
        // which was shown when the panel opened, still reads 0.
        Assert.Equal((2, 0, 90000), (g.Runtime.Settings.GetInt("7bodycolor"), g.Runtime.Settings.GetInt("3bodycolor"), g.Runtime.Settings.GetInt("coins")));
        Assert.Equal(7, g.Runtime.Settings.GetInt("mopo"));
        Assert.Equal((0, 1f), (Scenes.ActiveIndex, GameTime.Scale));
    }

    [Fact]
    public void TooFewCoinsDoesNothing()
    {
        using var g = Open(3, 4999);
        g.Press(Colour(0, 2));
        g.Press("savepaintbutton");
        g.Steps(3);
        // HasKey is asked because GetInt could not tell a missing key from a stored 0.
        Assert.Equal((4999, false), (g.Runtime.Settings.GetInt("coins"), g.Runtime.Settings.HasKey("3bodycolor")));
        Assert.True(SceneObject.Find(ColoursMenu.ObjectName)!.GetComponent<ColoursMenu>()!.IsOpen);
    }

    [Fact]
    public void ClosingUnsavedDropsThePendingColoursAndRebuildsTheStockLook()
    {
        using var g = Open(3, 0);
        g.Press(Colour(0, 3));
        g.Press("colourspanelclose");
        // The steps give the rebuild time to finish before the price and the new body parts are
        // read.
        g.Steps(3);
        Assert.Equal("0", PriceText());
        Assert.All(SceneObject.FindAllWithTag("body1"), o => Assert.NotSame(Preset(3), o.GetComponent<MeshRenderer>()!.Material));
    }
}
