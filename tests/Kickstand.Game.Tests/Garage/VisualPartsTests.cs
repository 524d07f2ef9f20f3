/*
 * Opens the looks page of the parts panel, presses options and checks the shown bike, the total
 * price and the stored keys. While the page is open, a tuning copy named "mopo33" takes the place
 * of the display bike "mopo1", except for model 0, and leaving the page swaps them back. Open
 * waits until the stored looks have loaded, since saving is locked before that. Parts 0 to 5 are
 * rim, exhaust, brake, suspension, turbo and nitro, and options count from 1.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Garage;

/// <summary>The Looks tab of the parts panel: six rows of options shown on the tuning copy, priced and saved together.</summary>
public sealed class VisualPartsTests
{
    private static GarageHost Open(int model, int coins, Action<SettingsStore>? more = null)
    {
        var g = CareerHosts.Known(s =>
        {
            s.SetInt("mopo", model);
            s.SetInt("coins", coins);
            more?.Invoke(s);
        });
        g.Press("openpartsmenu");
        g.Press("partstab2");
        // The load takes several frames, and four are too few, as SavingBeforeTheLoadStoresNothing
        // shows. With a shorter wait the tests would press before the page is ready.
        g.Steps(10);
        return g;
    }

    private static string Option(int part, int n) => Keys.Join("looks", part) + Keys.Join("option", n);

    private static string PriceText() => SceneObject.Find("savepartsbutton")!.Transform.GetChild(1).GetComponent<Text>()!.Value;

    /// <summary>
    /// Reads the child's own active flag; the child is picked by its index from 0, whereas options
    /// count from 1.
    /// </summary>
    private static bool On(Transform holder, int child) => holder.GetChild(child).SceneObject.ActiveSelf;

    [Fact]
    public void LooksRowsAreTheFirstSixChildrenAndOptionsThreeToFiveStartLocked()
    {
        using var g = CareerHosts.Known();
        var menu = SceneObject.Find("partsmenu")!.Transform;
        for (var p = 0; p < 6; p++)
        {
            // The rows are found by position, so another child placed before them in the menu
            // would break this lookup. Within a row, child 0 is the label and 1 to 5 are the
            // options.
            var row = menu.GetChild(p);
            Assert.Equal(PartsPagesUi.LookLabels[p], row.GetChild(0).GetComponent<Text>()!.Value);
            Assert.Equal([true, true, false, false, false], Enumerable.Range(1, 5).Select(n => row.GetChild(n).GetComponent<Button>()!.Interactable));
        }
    }

    [Fact]
    public void OpeningShowsTheTuningCopyAndLeavingRebuildsTheDisplayBike()
    {
        using var g = Open(5, 0);
        Assert.NotNull(SceneObject.Find("mopo33"));
        // The copy is for show only: its control is off and its body kinematic, so neither input
        // nor physics moves it.
        Assert.False(SceneObject.Find("mopo33")!.GetComponent<BikeControl>()!.Enabled);
        Assert.True(SceneObject.Find("mopo33")!.GetComponent<RigidBody>()!.IsKinematic);
        Assert.False(SceneObject.Find("podium")!.GetComponent<Renderer>()!.Enabled);
        g.Press("partstab0");
        // The swap back takes a few frames, so the bikes are looked up only after these steps.
        g.Steps(3);
        Assert.Null(SceneObject.Find("mopo33"));
        Assert.NotNull(SceneObject.Find("mopo1"));
        Assert.True(SceneObject.Find("podium")!.GetComponent<Renderer>()!.Enabled);
    }

    [Fact]
    public void PaintPressedOnTheLooksPageTakesTheDisplayBikeApartNotTheTuningCopy()
    {
        using var g = Open(5, 0);
        // Makes sure the copy is really on show; otherwise the checks below would prove nothing
        // about which bike was taken apart.
        Assert.NotNull(SceneObject.Find("mopo33"));
        g.Press("openpaintmenu");
        g.Steps(3);

        Assert.Null(SceneObject.Find("mopo33"));
        var stand = SceneObject.Find("maalauspaikka")!.Transform;
        Assert.True(stand.ChildCount > 0);
        // Names are checked through the whole hierarchy, so a piece of the copy nested deep under
        // the stand would be found too.
        Assert.All(stand.GetComponentsInChildren<Transform>(true), t => Assert.DoesNotContain("mopo33", t.SceneObject.Name, StringComparison.Ordinal));
        Assert.Contains(stand.GetComponentsInChildren<Transform>(true), t => t.SceneObject.CompareTag("tankki"));
    }

    [Fact]
    public void AnotherMenuEndsTheLooksVisit()
    {
        using var g = Open(5, 0);
        g.Press("opensellmenu");
        g.Steps(3);
        Assert.Null(SceneObject.Find("mopo33"));
        Assert.NotNull(SceneObject.Find("mopo1"));
        // The tabs go back to the upgrades page, so the panel doesn't reopen on a looks page that
        // has no copy.
        Assert.Equal(PartsPages.Upgrades, SceneObject.Find("partstabs")!.GetComponent<PartsPages>()!.Current);
    }

    [Fact]
    public void PickingAnUnpaidOptionPricesItAndAPaidOneIsFree()
    {
        using var g = Open(2, 0, s => s.SetInt("2exhaustpaid2", 1));
        // Rim option 2 costs 15000. The exhaust option is already paid and adds 0, and going back
        // to rim option 1 takes the total to 0 again.
        g.Press(Option(0, 2));
        Assert.Equal("15000", PriceText());
        g.Press(Option(1, 2));
        Assert.Equal("15000", PriceText());
        g.Press(Option(0, 1));
        Assert.Equal("0", PriceText());
    }

    [Fact]
    public void SavingChangesOnlyTheNewPickAndItsPaidKey()
    {
        // The words stand in the order of the part numbers, so "nitro" is part 5.
        string[] words = ["rim", "exhaust", "brake", "suspension", "turbo", "nitro"];
        using var g = Open(5, 100000, s =>
        {
            foreach (var w in words)
            {
                s.SetInt("5" + w, 2);
                // A paid option 2 opens option 3, which would otherwise start locked and could not
                // be picked below.
                s.SetInt("5" + w + "paid2", 1);
            }
        });
        var before = words.ToDictionary(w => w, w => g.Runtime.Settings.GetInt("5" + w));
        g.Press(Option(5, 3));
        g.Press("savepartsbutton");
        Assert.Equal(3, g.Runtime.Settings.GetInt("5nitro"));
        Assert.Equal(1, g.Runtime.Settings.GetInt("5nitropaid3"));
        Assert.Equal(100000 - 30000, g.Runtime.Settings.GetInt("coins"));
        foreach (var w in words.Where(w => w != "nitro"))
        {
            Assert.Equal(before[w], g.Runtime.Settings.GetInt("5" + w));
            // The other parts must not get a paid key for option 3, which would appear if the save
            // applied one pick to them all.
            Assert.False(g.Runtime.Settings.HasKey("5" + w + "paid3"));
        }
    }

    [Fact]
    public void SavingBeforeTheLoadStoresNothing()
    {
        using var g = CareerHosts.Known(s => { s.SetInt("mopo", 5); s.SetInt("coins", 100000); s.SetInt("5exhaust", 4); });
        g.Press("openpartsmenu");
        g.Press("partstab2");
        g.Steps(4);
        Assert.False(SceneObject.Find("savepartsbutton")!.GetComponent<Button>()!.Interactable);
        // Calls the handler directly, past the disabled button, so the handler's own check is
        // tested. A save at this point would replace the stored exhaust 4 with picks that have not
        // been loaded.
        SceneObject.Find("savepartsbutton")!.GetComponent<saveparts>()!.savepartsnow();
        Assert.Equal((4, 100000), (g.Runtime.Settings.GetInt("5exhaust"), g.Runtime.Settings.GetInt("coins")));
        g.Steps(10);
        Assert.True(SceneObject.Find("savepartsbutton")!.GetComponent<Button>()!.Interactable);
    }

    [Fact]
    public void AShortSaveOpensTheCoinShopAndStillUnlocks()
    {
        using var g = Open(5, 100, s => s.SetInt("5exhaustpaid3", 1));
        g.Press(Option(1, 2));
        // The coin shop is first moved away, so the zero position afterwards proves that the save
        // opened it.
        SceneObject.Find("shopmenu")!.Transform.LocalPosition = new Vector3(9990f, 0f, 0f);
        g.Press("savepartsbutton");
        Assert.Equal(Vector3.Zero, SceneObject.Find("shopmenu")!.Transform.LocalPosition);
        Assert.Equal((0, 100), (g.Runtime.Settings.GetInt("5exhaust"), g.Runtime.Settings.GetInt("coins")));
        var row = SceneObject.Find("partsmenu")!.Transform.GetChild(1);
        // A paid option 3 opens options up to 4 and leaves 5 locked, and the failed save must not
        // disturb that.
        Assert.Equal([true, true, true, true, false], Enumerable.Range(1, 5).Select(n => row.GetChild(n).GetComponent<Button>()!.Interactable));
    }

    [Fact]
    public void BrakeLooksKeepTheSwingarmAndTheRearWheelOnItsMark()
    {
        using var g = Open(5, 0, s => s.SetInt("5brakepaid2", 1));
        g.Press(Option(2, 3));
        var bike = SceneObject.Find("mopo33")!.Transform;
        var chassis = bike.FindDeep("chassisparent")!;
        // Child 0 stays on for every brake option tried, and the pressed option adds the child one
        // below its number: option 3 adds child 2, option 1 adds nothing.
        Assert.Equal([true, false, true, false, false], Enumerable.Range(0, 5).Select(i => On(chassis, i)));
        // The wheel must line up with the mark inside child 0, even while another brake look is
        // shown.
        var mark = chassis.GetChild(0).GetChild(0).FindDeep("takarenkaanpaikka")!;
        Assert.Equal(mark.Position.X, bike.FindDeep("WheelBack1")!.Position.X, 3);
        g.Press(Option(2, 1));
        Assert.Equal([true, false, false, false, false], Enumerable.Range(0, 5).Select(i => On(chassis, i)));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(5, 1)]
    public void TurboOptionsHaveTwoLooks(int option, int child)
    {
        // These paid keys unlock the later options, so that option 5 can be pressed. It shows the
        // same child as option 2.
        using var g = Open(5, 0, s => { s.SetInt("5turbopaid3", 1); s.SetInt("5turbopaid4", 1); });
        g.Press(Option(4, option));
        var holder = SceneObject.Find("mopo33")!.Transform.FindDeep("turbonpaikka")!;
        Assert.Equal((child == 0, child == 1), (On(holder, 0), On(holder, 1)));
    }

    [Fact]
    public void ModelZeroShowsLooksOnTheDisplayBike()
    {
        using var g = Open(0, 0);
        // Model 0 gets no tuning copy, so its looks have to appear on "mopo1" itself.
        Assert.Null(SceneObject.Find("mopo33"));
        g.Press(Option(1, 2));
        var tips = SceneObject.Find("mopo1")!.Transform.FindDeep("putkenpaikka1")!;
        Assert.Equal((false, true), (On(tips, 0), On(tips, 1)));
    }

    [Fact]
    public void StoredLooksLoadOnTheShownModel()
    {
        using var g = Open(3, 0, s => { s.SetInt("3exhaust", 4); s.SetInt("3rim", 2); s.SetInt("3nitro", 0); });
        var bike = SceneObject.Find("mopo33")!.Transform;
        Assert.True(On(bike.FindDeep("putkenpaikka1")!, 3));
        // The rear wheel's looks sit one index higher than the front's: rim 2 is child 2 at the
        // back but child 1 at the front.
        Assert.True(On(bike.FindDeep("WheelBack1")!, 2));
        Assert.True(On(bike.FindDeep("WheelFront1")!, 1));
        // A stored 0 shows the first child.
        Assert.True(On(bike.FindDeep("nitronpaikka")!, 0));
    }
}
