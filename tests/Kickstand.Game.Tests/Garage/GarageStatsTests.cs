/*
 * Checks how the displayed bike's stats come from its model and its parts, and how they reach the
 * labels and the stored keys. Most tests seed part stages through Shown, let the garage build the
 * bike at start, and compare texts with the "arvo" keys. The later ones take the rendertiedot from
 * "mopo1", change its fields and call its methods directly, because a changed field reaches a text
 * or total only through such a call.
 */
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Garage;

/// <summary>The displayed bike's effective stats, texts, colours and stored keys, in the real garage scene.</summary>
public class GarageStatsTests
{
    /// <summary>
    /// Seeds a known player past the first start, so no new player values or first panels
    /// interfere. The callback runs last and can therefore override the model or any other key set
    /// here.
    /// </summary>
    private static GarageHost Shown(int model, Action<SettingsStore> stages) => new(s =>
    {
        s.SetInt("newplayergarages", 1);
        s.SetInt("firstmoped", 3);
        s.SetInt(Keys.Mopo, model);
        stages(s);
    });

    [Fact]
    public void AStockModelShowsItsBaseStats()
    {
        using var host = Shown(0, _ => { });
        Assert.Equal(("Top speed: 60", "Wheelie: 40/100", "Grip: 100/100"), (host.Text("mopodynotext1"), host.Text("mopodynotext3"), host.Text("mopodynotext4")));
        Assert.Equal((60, 50, 40, 100, 40), (Settings.GetInt("arvospeed"), Settings.GetInt("arvoacc"), Settings.GetInt("arvowheelie"), Settings.GetInt("arvogrip"), Settings.GetInt("arvomaxwheeliespeed")));
        Assert.Equal(0, Settings.GetInt("garagepower"));
        Assert.Equal("", host.Text("mopodynotext5a"));
    }

    [Fact]
    public void Swingarm4DropsTheWheelieToZeroInGreen()
    {
        // PartInUse takes the part first and the model second, so this is part 5 of model 0.
        // PartPaid, used further down, starts with the model.
        using var host = Shown(0, s => s.SetInt(Keys.PartInUse(5, 0), 4));
        Assert.Equal("Wheelie: 0/100", host.Text("mopodynotext3"));
        // The stock value of 40 is green as well, so a wheelie of 0 must not change the colour.
        Assert.Equal(GarageColours.Green, host.Colour("mopodynotext3"));
        Assert.Equal(0, Settings.GetInt("arvomaxwheeliespeed"));
    }

    /// <summary>
    /// The stock grip is already 100, so tyre stage 4 alone cannot show more, while motor stage 4
    /// alone pulls it down to 60.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 100)]
    [InlineData(0, 4, 60)]
    public void TyresAndMotorMoveTheGrip(int tyre, int motor, int gripShown)
    {
        using var host = Shown(0, s =>
        {
            s.SetInt(Keys.PartInUse(2, 0), tyre);
            s.SetInt(Keys.PartInUse(6, 0), motor);
        });
        Assert.Equal(gripShown, Settings.GetInt("arvogrip"));
    }

    /// <summary>
    /// Languages 2 and 3 put a space before the slash. The stored speed and the wheelie's colour
    /// must not depend on the language, not even for 5.
    /// </summary>
    [Theory]
    [InlineData(0, "Top speed: 60", "Wheelie: 40/100")]
    [InlineData(1, "surea: 60", "Wheelie: 40/100")]
    [InlineData(2, "velocidad: 60", "caballito: 40 /100")]
    [InlineData(3, "速度: 60", "ウイリー: 40 /100")]
    [InlineData(4, "скорость: 60", "вилли: 40/100")]
    [InlineData(5, "", "")]
    public void LabelsFollowTheLanguage(int language, string speed, string wheelie)
    {
        using var host = Shown(0, s => s.SetInt("language", language));
        Assert.Equal((speed, wheelie), (host.Text("mopodynotext1"), host.Text("mopodynotext3")));
        Assert.Equal(GarageColours.Green, host.Colour("mopodynotext3"));
        Assert.Equal(60, Settings.GetInt("arvospeed"));
    }

    [Fact]
    public void BoughtStagesAreCountedForTheModelAndTheGarage()
    {
        using var host = Shown(2, s =>
        {
            s.SetInt(Keys.PartPaid(2, 0, 1), 1);
            s.SetInt(Keys.PartPaid(2, 3, 2), 1);
            s.SetInt(Keys.PartPaid(40, 11, 4), 1);
        });
        // Three stages are paid in the garage, two of them on the displayed model 2, so the counts
        // read 3 and 2. The garage total of 1932 is 42 times the 46 of one model.
        Assert.Equal("3/1932", host.Text("mopodynotext5a"));
        Assert.Equal("2/46", host.Text("mopodynotext5"));
        Assert.Equal(3, Settings.GetInt("garagepower"));
    }

    [Fact]
    public void ShopTextsCarryPriceAndAFreeModelShowsNoDigits()
    {
        using var host = Shown(0, _ => { });
        var d = SceneObject.Find("mopo1")!.GetComponent<rendertiedot>()!;
        d.paivitamyyntitiedot();
        Assert.Equal("Price: ", host.Text("bikeshoptext2"));
        d.prize = 100000;
        // The text is rebuilt only by this call, so the new price needs it a second time.
        d.paivitamyyntitiedot();
        Assert.Equal(("Price: 100 000", "Motor: 49cc"), (host.Text("bikeshoptext2"), host.Text("bikeshoptext6")));
    }

    [Fact]
    public void ThePreviewRaisesTheSpeedBy43Percent()
    {
        using var host = Shown(0, _ => { });
        var d = SceneObject.Find("mopo1")!.GetComponent<rendertiedot>()!;
        d.boughtmotor = d.boughtturbo = 1;
        d.calculatepowers2();
        // Base speed 60 raised by 43 percent is 85.8, shown as 86, so the result is rounded and
        // not cut off. Motor and turbo are set together; their separate shares are not pinned
        // here.
        Assert.Equal(86, d.totalspeed);
    }

    [Fact]
    public void EveryTemplateCarriesItsDescriptor()
    {
        using var host = Shown(0, _ => { });
        for (var m = 0; m < BikeModels.Count; m++)
        {
            var copy = Templates.Instantiate(BikeTemplates.NameOf(m))!;
            var d = copy.GetComponent<rendertiedot>()!;
            Assert.Equal((m, BikeModels.Get(m).Name, BikeModels.Get(m).Shop.Price), (d.mopo, d.namee, d.prize));
            Assert.True(d.horsepower > 0 && d.weight > 0 && d.motortypetext.Length > 0);
            // Destroyed in each round so that the copies of all models do not pile up in the
            // scene.
            SceneObject.Destroy(copy);
        }
    }
}
