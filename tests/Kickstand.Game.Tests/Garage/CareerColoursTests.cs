/*
 * Checks that the career bike's stored paint reaches the right renderers in the garage, on the
 * paint page and in the hall. Career writes the model and its four colour keys before the garage
 * loads, the test lets a few steps pass so the shown bike is built and painted, and then material
 * colours are compared with the palette. Pressing a button can rebuild the shown bike, so Shown
 * looks it up afresh instead of keeping an old reference. Saving and clearing are judged by the
 * stored keys as well as by the materials.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Garage;

/// <summary>The career bike's paint: worn at start and after rebuilds, painted on the panel's career page, and in the hall.</summary>
public sealed class CareerColoursTests
{
    /// <summary>
    /// The parameters don't follow the key numbers: chassis goes to usedcolor2, while the rims go
    /// to 3 and 4. A negative shown displays the career model itself, and another value puts a
    /// different bike in view while the career record stays the same.
    /// </summary>
    private static GarageHost Career(int model, int body, int rim1 = 0, int rim2 = 0, int chassis = 0, int shown = -1, Action<SettingsStore>? more = null) =>
        CareerHosts.Known(s =>
        {
            s.SetInt(CareerRecord.Model, model);
            s.SetInt("mopo", shown < 0 ? model : shown);
            s.SetInt("usedcolor1", body);
            s.SetInt("usedcolor2", chassis);
            s.SetInt("usedcolor3", rim1);
            s.SetInt("usedcolor4", rim2);
            more?.Invoke(s);
        });

    /// <summary>
    /// Stored colours are offset by two, so value 2 is the palette's first entry. Calling this with
    /// 0 or 1 would index below the array.
    /// </summary>
    private static Color Paint(int value) => ColoursUi.Colours[value - 2];

    private static MeshRenderer Renderer(Transform bike, string name) => bike.FindDeep(name)!.GetComponent<MeshRenderer>()!;

    private static Transform Shown() => SceneObject.Find("mopo1")!.Transform;

    [Theory]
    [InlineData(0, "Mobile/VertexLit")]
    [InlineData(1, "Standard")]
    [InlineData(2, "Mobile/VertexLit")]
    public void AtStartTheCareerBikeWearsItsPaintInTheSettingsShading(int shadow, string shading)
    {
        using var g = Career(5, 4, rim1: 6, rim2: 0, chassis: 1, more: s => s.SetInt("shadow2", shadow));
        g.Steps(5);
        var bike = Shown();
        var covers = Renderer(bike, "sidecovers").Material!;
        Assert.Equal((Paint(4), shading), (covers.Color, covers.Shading));
        // usedcolor3 lands on the rim under "rimring", while usedcolor4 is 0 here, so the back
        // wheel's rim below must keep its own colour.
        Assert.Equal(Paint(6), bike.FindDeep("rimring")!.GetChild(0).GetComponent<MeshRenderer>()!.Material!.Color);
        // Unpainted areas keep the template's colours and still take the shading.
        var rim = Renderer(bike.FindDeep("WheelBack")!, "rim0").Material!;
        Assert.Equal((new Color(0.75f, 0.75f, 0.78f), shading), (rim.Color, rim.Shading));
        Assert.Equal(shading, bike.Find("MainBody/MainBody2/Frame")!.GetChild(0).GetComponent<MeshRenderer>()!.Material!.Shading);
    }

    [Fact]
    public void AnotherShownModelNeverWearsTheCareerPaint()
    {
        using var g = Career(5, 4, shown: 3);
        g.Steps(5);
        Assert.NotEqual(Paint(4), Renderer(Shown(), "sidecovers").Material!.Color);
        // Two presses step from model 3 through 4 to 5, the career model, which must then be
        // painted without reloading the scene.
        g.Press("nextmopo");
        g.Press("nextmopo");
        g.Steps(5);
        Assert.Equal(5, g.Garage.mopo);
        Assert.Equal(Paint(4), Renderer(Shown(), "sidecovers").Material!.Color);
    }

    [Fact]
    public void ModelTwentyThreePaintsOnlyItsNamedPieces()
    {
        using var g = Career(23, 7);
        g.Steps(5);
        var bike = Shown();
        Assert.All(Renderer(bike, "10rkatteet").Materials, m => Assert.Equal(Paint(7), m!.Color));
        Assert.Equal(6, Renderer(bike, "10rkatteet").Materials.Length);
        Assert.All(Renderer(bike, "Mesh112").Materials, m => Assert.Equal(Paint(7), m!.Color));
        // The side covers, which carry the body paint on model 5, must be left alone on this
        // model.
        Assert.NotEqual(Paint(7), Renderer(bike, "sidecovers").Material!.Color);
    }

    [Fact]
    public void ModelTwentySixInTheGarageShadesItsFirstSlotStandard()
    {
        using var g = Career(26, 3);
        g.Steps(5);
        var slots = Renderer(Shown(), "bike8katteet").Materials;
        // Both slots take the body colour, but only the first one's shading is checked.
        Assert.Equal((Paint(3), Paint(3), "Standard"), (slots[0]!.Color, slots[1]!.Color, slots[0]!.Shading));
    }

    [Fact]
    public void ModelTwentyNinePaintsItsNamedPiecesAndItsBody()
    {
        using var g = Career(29, 9);
        g.Steps(5);
        var bike = Shown();
        foreach (var name in (string[])["h2r tankki", "h2r etukate", "ksk ninj00", "sidecovers"])
        {
            Assert.All(Renderer(bike, name).Materials, m => Assert.Equal(Paint(9), m!.Color));
        }
    }

    [Fact]
    public void TheCareerPageSavesTheFourAreasForItsPrice()
    {
        // 10000 coins falling to 7500 puts the price of a save at 2500, however many areas were
        // changed.
        using var g = Career(5, 0, more: s => s.SetInt("coins", 10000));
        g.Steps(5);
        g.Press("opencolours");
        Assert.True(SceneObject.Find("colourstab1")!.ActiveSelf);
        g.Press("colourstab1");
        g.Press("careerpaint3");
        g.Press("selectvanne1paint");
        g.Press("careerpaint8");
        // The colour already shows before saving, as a preview. The same check after the save
        // proves that it survives the rebuild.
        Assert.Equal(Paint(3), Renderer(Shown(), "sidecovers").Material!.Color);
        g.Press("savecareerpaint");
        g.Steps(5);
        // The tuple lists the keys in the order 1, 3, 2, coins: the body is 3, the first rim is 8
        // and the untouched chassis stays 0.
        Assert.Equal((3, 8, 0, 7500), (Settings.GetInt("usedcolor1"), Settings.GetInt("usedcolor3"), Settings.GetInt("usedcolor2"), Settings.GetInt("coins")));
        Assert.Equal(Paint(3), Renderer(Shown(), "sidecovers").Material!.Color);
        Assert.Null(SceneObject.Find("careerpage"));
    }

    [Fact]
    public void TooFewCoinsOpensTheCoinShopAndStoresNothing()
    {
        // One coin under the price of 2500.
        using var g = Career(5, 0, more: s => s.SetInt("coins", 2499));
        g.Press("opencolours");
        g.Press("colourstab1");
        g.Press("careerpaint3");
        g.Press("savecareerpaint");
        Assert.Equal(Vector3.Zero, SceneObject.Find("shopmenu")!.Transform.LocalPosition);
        Assert.Equal((0, 2499), (Settings.GetInt("usedcolor1"), Settings.GetInt("coins")));
    }

    [Fact]
    public void StockClearsTheKeysAndReloadsTheGarage()
    {
        // By position these are body 4, first rim 5, second rim 6 and chassis 7, so all four keys
        // start out non-zero and must each be cleared.
        using var g = Career(5, 4, 5, 6, 7);
        g.Press("opencolours");
        g.Press("colourstab1");
        g.Press("careerstock");
        g.Steps(3);
        Assert.Equal([0, 0, 0, 0], Enumerable.Range(1, 4).Select(i => Settings.GetInt(Keys.Join("usedcolor", i))));
        Assert.Equal(0, Scenes.ActiveIndex);
    }

    [Fact]
    public void WithoutTheCareerBikeShownTheCareerPageStaysShut()
    {
        using var g = Career(5, 4, shown: 2);
        g.Press("opencolours");
        // Passes whether the tab is missing or merely inactive; either way it can't be pressed.
        Assert.False(SceneObject.Find("colourstab1")?.ActiveSelf ?? false);
        Assert.Null(SceneObject.Find("careerpage"));
        // The booth's area buttons are the ones found then.
        Assert.True(SceneObject.Find("selectbodypaint") is null || SceneObject.Find("selectbodypaint")!.Transform.IsChildOf(SceneObject.Find("paintmenu")!.Transform));
    }

    [Fact]
    public void HallBikesEachWearTheirOwnPaintOnce()
    {
        using var g = CareerHosts.Known(s =>
        {
            // Two slots hold the same model with different colours, so paint shared between copies
            // of one model would show up as a wrong colour in one of them.
            int[] models = [23, 23, 5];
            for (var slot = 0; slot < 3; slot++)
            {
                var keys = CareerRecord.Slot(slot);
                s.SetInt(keys[0], models[slot]);
                // Index 1 of a slot's keys is the body and index 3 the first rim. Bodies get 2, 3
                // and 4 and rims 5, 6 and 7, so no two slots share a value.
                s.SetInt(keys[1], 2 + slot);
                s.SetInt(keys[2], 0);
                s.SetInt(keys[3], 5 + slot);
                s.SetInt(keys[4], 0);
            }
        });
        g.OpenHall();
        for (var slot = 0; slot < 3; slot++)
        {
            var bike = SceneObject.Find(Keys.Join("mopo", slot))!.Transform;
            // Model 23 shows its body paint on "10rkatteet", model 5 on its side covers.
            var named = slot < 2 ? "10rkatteet" : "sidecovers";
            Assert.All(Renderer(bike, named).Materials, m => Assert.Equal(Paint(2 + slot), m!.Color));
            Assert.Equal(Paint(5 + slot), bike.FindDeep("rimring")!.GetChild(0).GetComponent<MeshRenderer>()!.Material!.Color);
            Assert.Equal("Untagged", bike.FindDeep("sidecovers")!.SceneObject.Tag);
        }
    }
}
