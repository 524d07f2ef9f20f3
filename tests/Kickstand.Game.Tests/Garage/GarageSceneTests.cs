/*
 * Pins down the objects the garage code finds by name, and their layout, by building the real
 * scene through GarageHost. A theory looks up a list of names, one fact checks child counts and
 * positions, and the last loads a ride scene instead, to show what a bike drops outside the
 * garage. The static SceneObject lookups take no host, so a test keeps its host alive while it
 * looks and disposes it at the end.
 */
using Kickstand.Engine;
using Kickstand.Game;
using Kickstand.Game.Tests.Rides;

namespace Kickstand.Game.Tests.Garage;

/// <summary>Scene 0 carries every object the garage rules look up, active so that finds reach them.</summary>
public class GarageSceneTests
{
    /// <summary>
    /// A name added here becomes a test case of its own, so a missing or inactive object fails
    /// under its own name.
    /// </summary>
    public static TheoryData<string> LookedUp => new(
    [
        "renderplace", "Canvas", "namemenu", "InputFieldname", "nametext", "garageads2", "paintmenu", "partsmenu", "maalaamo",
        "Main Camera", "savepaintbutton", "sound1", "music", "deletesave", "coins", "bikespawn", "garagepower", "camerapivot",
        "maalauspaikka", "helmetparent", "mopodynotext1", "mopodynotext3", "mopodynotext4", "mopodynotext5", "mopodynotext5a",
        "bikeshoptext11", "bikeshoptext1", "bikeshoptext6", "gotoplay", "openpartsmenu", "openpaintmenu", "openupgradesmenu",
        "opensellmenu", "selectglobalmopo", "bikemenu", "bikeshopwindow", "garageparent", "alapalkkiparent", "previousmopo",
        "nextmopo", "scalespeed", "scaleacc", "scalewheelie", "scalegrip", "scaledura", "nitroslider", "camshaftslider",
        "wheelslider", "airslider", "pohja1", "pohja12", "mopoa0", "mopoa44", "garagespot1", "garagespot8", "backendobject",
        "mutebutton", "mopo1",
    ]);

    [Theory]
    [MemberData(nameof(LookedUp))]
    public void TheObjectIsThereAndActive(string name)
    {
        using var host = new GarageHost();
        Assert.NotNull(SceneObject.Find(name));
    }

    [Fact]
    public void StageRowsHoldFiveStageImagesAndBaysStandInARowWithoutChildren()
    {
        using var host = new GarageHost();
        for (var t = 1; t <= 12; t++)
        {
            Assert.Equal(6, SceneObject.Find(Keys.Join("pohja", t))!.Transform.ChildCount);
        }

        var spots = host.Garage.varastoruudut;
        Assert.Equal(8, spots.Length);
        for (var i = 0; i < 8; i++)
        {
            Assert.Equal(0, spots[i]!.Transform.ChildCount);
            Assert.Equal(spots[0]!.Transform.Position.Z, spots[i]!.Transform.Position.Z);
        }

        Assert.Equal(3, SceneObject.Find("maalaamo")!.Transform.ChildCount);
        // Lookups go by the whole name: "mopo1" stands in the scene, yet "mopo" must find nothing.
        Assert.Null(SceneObject.Find("mopo"));
    }

    [Fact]
    public void OutsideTheGarageTheDescriptorLeavesAndTheBikeRides()
    {
        using var host = new RideSceneHost(BikeLab.Name);
        host.Steps(2);
        // Bike copies made in the garage carry this component; after two frames of a ride it must
        // be gone while BikeControl is there.
        Assert.Null(host.Bike!.GetComponent<rendertiedot>());
        Assert.NotNull(host.Bike!.GetComponent<BikeControl>());
    }
}
