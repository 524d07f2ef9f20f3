/*
 * Checks the five stage entries that a category button fills in for the career bike. Listed stores
 * the bike, its stage in use and that stage's condition, then opens the parts panel and presses
 * the button of one part group. The tests then read the entries back through Child and Lamp, so
 * they depend on the order of the children: 0 picture, 1 and 2 lamps, 3 name, 4 price, 5 status.
 * Stages count from 0 to 4.
 */
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Garage;

/// <summary>The career bike's part list in the parts panel, refreshed by its category buttons.</summary>
public sealed class CareerPartListTests
{
    private static Transform Entry(int stage) => SceneObject.Find(uppikategoriat.EntryName(stage))!.Transform;

    private static string Child(int stage, int child) => Entry(stage).GetChild(child).GetComponent<Text>()!.Value;

    /// <summary>
    /// The coloured image is the first child of lamp holder k, so k must be 1 or 2; child 0 of an
    /// entry is its picture.
    /// </summary>
    private static Color Lamp(int stage, int k) => Entry(stage).GetChild(k).GetChild(0).GetComponent<Image>()!.Color;

    /// <summary>
    /// The settings go in as a preset because the scene loads inside the host's constructor. The
    /// button pressed last decides which group the entries show, so a test can press another one to
    /// relist them.
    /// </summary>
    private static GarageHost Listed(int model, int group, int stage, int condition)
    {
        var g = CareerHosts.Known(s =>
        {
            s.SetInt("mopoinuse", model);
            s.SetInt(Keys.Join("partinuse", group), stage);
            s.SetInt(Keys.Join("partcondition", group), condition);
        });
        g.Press("openpartsmenu");
        g.Press(Keys.Join("careercategory", group));
        return g;
    }

    [Fact]
    public void PricesGrowWithModelAndStage()
    {
        using var g = Listed(3, 1, 0, 100);
        // For model 3 and group 1 the price is 800 times the stage counted from one, so stage 4
        // costs 5 × 800 = 4000.
        Assert.Equal(["800", "1600", "2400", "3200", "4000"], Enumerable.Range(0, 5).Select(s => Child(s, 4)));
        g.Press("careercategory0");
        Assert.Equal("400", Child(0, 4));
        g.Press("careercategory2");
        Assert.Equal("1000", Child(4, 4));
    }

    /// <summary>
    /// Both edges of each colour band are covered: 71 is green and 70 yellow, 36 is yellow and 35
    /// red. Below zero the text stops at 0%.
    /// </summary>
    public static TheoryData<int, string, string> Conditions => new()
    {
        { 100, "100%", "green" },
        { 71, "Repair\n71%", "green" },
        { 70, "Repair\n70%", "yellow" },
        { 36, "Repair\n36%", "yellow" },
        { 35, "Repair\n35%", "red" },
        { -3, "Repair\n0%", "red" },
    };

    [Theory]
    [MemberData(nameof(Conditions))]
    public void TheStageInUseShowsItsConditionAndLamps(int condition, string status, string lamp)
    {
        using var g = Listed(2, 4, 2, condition);
        var colour = lamp switch { "green" => buyupgrades.Green, "yellow" => buyupgrades.Yellow, _ => buyupgrades.Red };
        Assert.Equal(status, Child(2, 5));
        Assert.Equal((colour, colour), (Lamp(2, 1), Lamp(2, 2)));
        foreach (var other in (int[])[0, 1, 3, 4])
        {
            Assert.Equal("Buy", Child(other, 5));
            Assert.Equal(Color.White, Lamp(other, 1));
        }
    }

    [Fact]
    public void AFractionalConditionIsWrittenAsAFloat()
    {
        using var g = Listed(2, 4, 2, 100);
        var entry = Entry(2).GetComponent<buyupgrades>()!;
        entry.condition = 99.5f;
        // The entry keeps its text until checkme runs, so the new condition is set first. At 99.5
        // the "Repair" line is already gone, though the value is under 100.
        entry.checkme(4);
        Assert.Equal("99.5%", Child(2, 5));
        Assert.Equal(buyupgrades.Green, Lamp(2, 1));
    }

    [Theory]
    [InlineData(5)]
    [InlineData(-1)]
    public void AStageOutsideTheListMarksNoEntry(int stage)
    {
        // With stage 5 or -1 in use no entry matches, so all five offer "Buy" with a white lamp,
        // whatever the stored condition.
        using var g = Listed(2, 1, stage, 50);
        Assert.All(Enumerable.Range(0, 5), s => Assert.Equal(("Buy", Color.White), (Child(s, 5), Lamp(s, 1))));
    }

    /// <summary>
    /// Models 1 and 3 share art 6, model 2 has 7, models 4 and 5 share 8, and models 0 and 9 both
    /// get 9. Stage 0 is named "Stock" in each case.
    /// </summary>
    [Theory]
    [InlineData(1, 6)]
    [InlineData(3, 6)]
    [InlineData(2, 7)]
    [InlineData(4, 8)]
    [InlineData(5, 8)]
    [InlineData(0, 9)]
    [InlineData(9, 9)]
    public void TheMotorsNameAndPictureFollowTheCareerModel(int model, int index)
    {
        using var g = Listed(model, 6, 0, 100);
        Assert.Equal(PartArt.Names[index], Child(3, 3));
        Assert.Same(PartArt.All[index], Entry(3).GetChild(0).GetComponent<Image>()!.Sprite);
        Assert.Equal("Stock", Child(0, 3));
    }

    [Fact]
    public void OtherGroupsUseTheirOwnNameAndPicture()
    {
        // Outside the motor group the art index equals the group number, here 3, for the name as
        // well as the picture.
        using var g = Listed(4, 3, 1, 100);
        Assert.Equal(PartArt.Names[3], Child(1, 3));
        Assert.Same(PartArt.All[3], Entry(4).GetChild(0).GetComponent<Image>()!.Sprite);
    }
}
