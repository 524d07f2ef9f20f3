/*
 * Guards the names, child positions and components that the garage rules rely on when they search
 * scene 0. It loads the scene once for a returning player and walks through the menus, storage
 * bays, part rows and stage entries. Nothing is pressed, so a failure points at the scene's layout
 * and not at a rule. When an object is renamed or its children are reordered, the matching look-up
 * here has to change with it.
 */
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Garage;

/// <summary>Every object, child and component the shop, hall, sell, wear and upgrade rules look up is in scene 0.</summary>
public sealed class CareerSceneTests
{
    [Fact]
    public void TheCareerRulesFindEverythingTheyLookUp()
    {
        using var g = CareerHosts.Known();
        string[] names =
        [
            "kauppamopot", "bikeshopwindow", "alapalkkiparent", "camerapivot", "gotoplay", "openpartsmenu", "openpaintmenu",
            "openupgradesmenu", "opensellmenu", "shopmenu", "coins", "sellprizeinfo", "levelwindow", "Canvas",
        ];
        // These objects are only looked up by name; the ones below must also carry a certain
        // component or child.
        Assert.All(names, n => Assert.NotNull(SceneObject.Find(n)));
        Assert.NotNull(SceneObject.Find("buybike")!.Transform.GetChild(0).GetComponent<Text>());
        Assert.NotNull(SceneObject.Find("buyupgradesnow")!.Transform.GetChild(0).GetComponent<Text>());
        Assert.NotNull(SceneObject.Find("sellnowbutton")!.GetComponent<Button>());
        Assert.NotNull(SceneObject.Find("sellmenu")!.GetComponent<sellmenu>());
        Assert.NotNull(SceneObject.Find("savepaintbutton")!.GetComponent<sliderpaintchange>());
        Assert.NotNull(SceneObject.Find("bikespawn")!.GetComponent<bikespawn>());
        Assert.NotNull(SceneObject.Find("sound1")!.GetComponent<sound1>());
        Assert.NotNull(garagepower.Find());
        Assert.Equal(3, SceneObject.Find("garageparent")!.Transform.ChildCount);
        for (var i = 1; i <= 6; i++)
        {
            Assert.NotNull(SceneObject.Find(Keys.Join("bikeshoptext", i))!.GetComponent<Text>());
        }

        var bays = g.Garage.varastoruudut;
        for (var s = 0; s < 8; s++)
        {
            // Bay names count from 1 and the array from 0, so garagespot1 has to be bays[0]. Every
            // bay starts empty for this player.
            Assert.Same(SceneObject.Find(Keys.Join("garagespot", s + 1)), bays[s]);
            Assert.Equal(0, bays[s]!.Transform.ChildCount);
        }

        for (var t = 0; t < 12; t++)
        {
            var row = GarageFind.Row(t)!;
            // Children 1 to 5 of a row carry part numbers 0 to 4, so the child index is one ahead
            // of the number.
            Assert.All(Enumerable.Range(1, 5), i => Assert.Equal(i - 1, row.GetChild(i).GetComponent<buyupgrades>()!.partnumber));
        }

        for (var s = 0; s < 5; s++)
        {
            var entry = SceneObject.Find(uppikategoriat.EntryName(s))!.Transform;
            Assert.NotNull(entry.GetComponent<buyupgrades>());
            Assert.NotNull(entry.GetChild(0).GetComponent<Image>());
            Assert.NotNull(entry.GetChild(1).GetChild(0).GetComponent<Image>());
            Assert.NotNull(entry.GetChild(2).GetChild(0).GetComponent<Image>());
            // Range(3, 3) gives children 3, 4 and 5, which the part list uses for name, price and
            // status.
            Assert.All(Enumerable.Range(3, 3), c => Assert.NotNull(entry.GetChild(c).GetComponent<Text>()));
        }
    }
}
