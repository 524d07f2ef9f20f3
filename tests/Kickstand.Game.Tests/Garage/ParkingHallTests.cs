/*
 * Checks the hall by writing slot and career records into the settings, opening it, browsing with
 * its buttons and pressing the one action button. That button swaps, takes or stores depending on
 * whether the career and the selected slot hold a bike, and its label tells which. Records are
 * compared as arrays in key order, with the model first, and a model of 0 means no bike. The bike
 * copies in the bays exist only while the hall is open, so the tests also look for empty bays
 * afterwards.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Garage;

/// <summary>The parking hall: its bays, selection, labels and the swap, take and store actions, through its buttons.</summary>
public sealed class ParkingHallTests
{
    // Distinct values in all 19 keys of a record, from a base: model, colours, stages, conditions.
    private static void Record(SettingsStore s, string[] keys, int model, int seed)
    {
        // With a seed of 100 the keys after the model get 101, 102 and so on. Seeds a hundred
        // apart keep two records from sharing a value, so a key copied to the wrong place shows
        // up.
        s.SetInt(keys[0], model);
        for (var k = 1; k < keys.Length; k++)
        {
            s.SetInt(keys[k], seed + k);
        }
    }

    private static int[] Read(string[] keys) => keys.Select(k => Settings.GetInt(k)).ToArray();

    /// <summary>
    /// The presses count from the current selection, so slot is the true index only just after the
    /// hall opens, when slot 0 is selected.
    /// </summary>
    private static void Select(GarageHost g, int slot)
    {
        for (var i = 0; i < slot; i++)
        {
            g.Press("hallnext");
        }
    }

    private static string Label() => SceneObject.Find("buybike")!.Transform.GetChild(0).GetComponent<Text>()!.Value;

    [Fact]
    public void ACareerBikeSwapsItsWholeRecordWithAParkedOne()
    {
        using var g = CareerHosts.Known(s =>
        {
            Record(s, CareerRecord.Career, 5, 100);
            Record(s, CareerRecord.Slot(2), 9, 200);
        });
        // Both records are read before the press, because the swap overwrites the settings they
        // come from.
        var career = Read(CareerRecord.Career);
        var slot = Read(CareerRecord.Slot(2));
        g.OpenHall();
        Select(g, 2);
        Assert.Equal("Change", Label());
        g.Press("buybike");
        g.Steps(5);

        Assert.Equal(slot, Read(CareerRecord.Career));
        Assert.Equal(career, Read(CareerRecord.Slot(2)));
        Assert.Equal(9, Settings.GetInt(Keys.Mopo));
        Assert.Equal(9, SceneObject.Find("mopo1")!.GetComponent<rendertiedot>()!.mopo);
        Assert.Equal(new Vector3(0.2f, -4.8f, 40.31f), g.Pivot.Position);
        // A window moved to x = 9990 is closed; an open one sits at zero.
        Assert.Equal(new Vector3(9990f, 0f, 0f), CareerHosts.Local("bikeshopwindow"));
        Assert.All(g.Garage.varastoruudut, bay => Assert.Equal(0, bay!.Transform.ChildCount));
    }

    [Fact]
    public void TakingLeavesTheSlotsOtherKeysAndAStoreOverwritesThem()
    {
        using var g = CareerHosts.Known(s => Record(s, CareerRecord.Slot(3), 7, 300));
        var parked = Read(CareerRecord.Slot(3));
        g.OpenHall();
        Select(g, 3);
        Assert.Equal("Take", Label());
        g.Press("buybike");
        g.Steps(5);
        Assert.Equal(parked, Read(CareerRecord.Career));
        // Taking clears only the slot's model, which is enough to make it empty. The other keys
        // keep their old values, as the next check shows.
        Assert.Equal(0, Settings.GetInt(CareerRecord.Slot(3)[0]));
        Assert.Equal(parked[1..], Read(CareerRecord.Slot(3))[1..]);
        Assert.Equal(7, SceneObject.Find("mopo1")!.GetComponent<rendertiedot>()!.mopo);

        // Changing one condition makes the career record differ from the values left behind in
        // slot 3, so the store must really write them to pass.
        Settings.SetInt("partcondition4", 55);
        var career = Read(CareerRecord.Career);
        g.OpenHall();
        Select(g, 3);
        Assert.Equal("Store", Label());
        g.Press("buybike");
        g.Steps(5);
        Assert.Equal(career, Read(CareerRecord.Slot(3)));
        // Storing zeroes the first five career keys, the model among them, and leaves the rest
        // from index 5 on as they were.
        Assert.Equal(new int[5], Read(CareerRecord.Career)[..5]);
        Assert.Equal(career[5..], Read(CareerRecord.Career)[5..]);
    }

    /// <summary>
    /// Slot 0 holds a bike and slot 1 does not. With no career bike either, the label is blank and
    /// the press must change neither record nor close the window.
    /// </summary>
    [Fact]
    public void AnEmptySlotWithNoCareerBikeDoesNothing()
    {
        using var g = CareerHosts.Known(s => Record(s, CareerRecord.Slot(0), 4, 10));
        g.OpenHall();
        Assert.Equal("Take", Label());
        g.Press("hallnext");
        Assert.Equal("", Label());
        Assert.Equal("", g.Text("bikeshoptext1"));
        var before = Read(CareerRecord.Slot(0)).Concat(Read(CareerRecord.Career)).ToArray();
        g.Press("buybike");
        Assert.Equal(before, Read(CareerRecord.Slot(0)).Concat(Read(CareerRecord.Career)).ToArray());
        Assert.Equal(Vector3.Zero, CareerHosts.Local("bikeshopwindow"));
    }

    [Fact]
    public void TheHallStandsEveryParkedBikeInItsBayAndBrowsingStopsAtTheEnds()
    {
        using var g = CareerHosts.Known(s =>
        {
            s.SetInt(Keys.Mopo, 2);
            s.SetInt("mopoinslot0", 3);
            s.SetInt("mopoinslot5", 12);
            s.SetInt("mopoinslot7", 20);
        });
        g.Press("openparkinghall");
        g.Steps(40);
        var garage = g.Garage;
        // The model left in mopo is 20, from slot 7, although slot 0 is the one selected: the bays
        // are filled in turn and the last parked bike is the last one built.
        Assert.Equal((1, 20), (garage.varastossa, garage.mopo));
        var bay = garage.varastoruudut[5]!.Transform;
        var copy = bay.GetChild(0);
        Assert.Equal("mopo5", copy.SceneObject.Name);
        Assert.True(Vector3.Distance(bay.Position + new Vector3(0f, 0.1f, -1.6f), copy.Position) < 1e-3f);
        Assert.NotNull(copy.Find("MainBody/MainBody2/chassisparent5"));
        Assert.Equal(3, copy.SceneObject.GetComponentsInChildren<Transform>(includeInactive: true).Count(t => t.SceneObject.Name == "takarenkaanpaikka5"));
        Assert.Equal(BikeModels.Get(3).Name, g.Text("bikeshoptext1"));
        Assert.Equal("", g.Text("bikeshoptext2"));

        var pivot = g.Pivot.Position;
        // Going back from slot 0 stays at 0, and nine presses forward stop at 7 instead of
        // wrapping round. The pivot must not move during this.
        g.Press("hallprevious");
        Assert.Equal(0, garage.valittuvarastoruutu);
        Select(g, 9);
        Assert.Equal(7, garage.valittuvarastoruutu);
        Assert.Equal(pivot, g.Pivot.Position);
        Assert.Equal(BikeModels.Get(20).Name, g.Text("bikeshoptext1"));

        g.Press("closeparkinghall");
        g.Steps(3);
        // Building the parked bikes changed the garage's mopo, so closing has to rebuild the
        // career bike from its own stored model, 2.
        Assert.Equal(2, SceneObject.Find("mopo1")!.GetComponent<rendertiedot>()!.mopo);
        Assert.All(garage.varastoruudut, b => Assert.Equal(0, b!.Transform.ChildCount));
    }

    [Fact]
    public void AFullHallStandsEightTenthsOfASecondAfterItOpens()
    {
        using var g = CareerHosts.Known(s =>
        {
            for (var i = 0; i < 8; i++)
            {
                s.SetInt(Keys.Join("mopoinslot", i), i + 1);
            }
        });
        g.Press("openparkinghall");
        var bays = g.Garage.varastoruudut;
        // Counting starts at 1 to include the press. The limit of 100 steps ends the loop if the
        // last bay never fills, and the range check then fails at 2 s instead of the test hanging.
        var steps = 1;
        while (!Done(bays[7]!.Transform) && steps < 100)
        {
            g.Steps(1);
            steps++;
        }

        Assert.InRange(steps * 0.02f, 0.78f, 0.84f);
        Assert.All(bays, b => Assert.Equal(1, b!.Transform.ChildCount));
    }

    /// <summary>
    /// A child in the bay is not enough, as the copy may still be under construction; the part
    /// named with the 7 marks it as finished. The fixed name makes this usable for bay 7 only.
    /// </summary>
    private static bool Done(Transform bay) =>
        bay.ChildCount == 1 && bay.GetChild(0).SceneObject.GetComponentsInChildren<Transform>(includeInactive: true).Any(t => t.SceneObject.Name == "takarenkaanpaikka7");
}
