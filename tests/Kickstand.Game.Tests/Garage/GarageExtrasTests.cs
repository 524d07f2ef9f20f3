/*
 * Covers the smaller garage extras: tabbed pages, the animated shop sign, the hall's posters and
 * the home-page panel. Page layouts are tested on a panel built by hand, and the other tests use
 * the objects of the loaded scene. The sign is followed frame by frame, because its pictures
 * change by counted physics steps. The link test reads the address from a recording opener in
 * place of a browser.
 */
using Kickstand.Engine;
using Kickstand.Game;
using Kickstand.Services.Browser;

namespace Kickstand.Game.Tests.Garage;

/// <summary>The page tabs, the shop sign's picture cycle, the hall's random posters and the home-page panel.</summary>
public sealed class GarageExtrasTests
{
    /// <summary>
    /// Each row gives the layout, the page asked for and the state expected of all ten children.
    /// Layouts differ in what they touch: layout 0 also turns off children 6 and 8, layout 1 turns
    /// off child 4, and layout 5 leaves the starting state as it was for page 2.
    /// </summary>
    public static TheoryData<int, int, bool[]> Pages => new()
    {
        { 0, 1, [false, false, false, true, true, true, false, true, false, true] },
        { 1, 3, [false, false, false, true, false, true, true, true, true, true] },
        { 2, 0, [true, false, false, true, true, true, true, true, true, true] },
        { 3, 1, [false, true, false, true, true, true, true, true, true, true] },
        { 4, 0, [true, false, false, true, true, true, true, true, true, true] },
        { 5, 2, [false, false, false, true, true, true, true, true, true, true] },
    };

    // A small panel of ten pages: 0..2 start off, the rest on.
    [Theory]
    [MemberData(nameof(Pages))]
    public void EachLayoutSwitchesItsOwnPages(int layout, int number, bool[] active)
    {
        using var g = CareerHosts.Known();
        var panel = new SceneObject("pagefixture");
        for (var i = 0; i < 10; i++)
        {
            // Pages are addressed by child index, so they are attached in order; page i becomes
            // child i.
            new SceneObject(Keys.Join("page", i)).Transform.SetParent(panel.Transform, keepWorld: false);
            panel.Transform.GetChild(i).SceneObject.SetActive(i > 2);
        }

        var tabs = panel.AddComponent<categorypage>();
        tabs.ispage = layout;
        tabs.avaasivu(number);
        Assert.Equal(active, Enumerable.Range(0, 10).Select(i => panel.Transform.GetChild(i).SceneObject.ActiveSelf));
        // Closing hides the whole panel object, not just the page that is open.
        tabs.sulkesivu();
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void ThePartsPanelsTabsSwitchItsTipsAndLeaveTheRowsOn()
    {
        using var g = CareerHosts.Known();
        g.Press("openpartsmenu");
        g.Press("partspagetab1");
        var pages = SceneObject.Find("partspages")!.Transform;
        Assert.Equal((false, true), (pages.GetChild(0).SceneObject.ActiveSelf, pages.GetChild(1).SceneObject.ActiveSelf));
        // The tabs must switch only the tips; the part rows and their buy buttons still have to be
        // found afterwards.
        Assert.NotNull(SceneObject.Find("pohja12"));
        Assert.NotNull(SceneObject.Find("buybuttonii5"));
        g.Press("partspagetab0");
        Assert.True(pages.GetChild(0).SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheSignCyclesItsPicturesEvery151Steps()
    {
        using var g = CareerHosts.Known();
        g.Press("openbikeshop");
        var sign = SceneObject.Find("shopsign")!;
        var cycle = sign.GetComponent<imagechange>()!;
        var image = sign.GetComponent<Image>()!;
        // Opening the shop has already run some frames, so the timer is reset to make step 1 the
        // start of a cycle.
        cycle.mytime = 0f;
        var seen = new Dictionary<int, Sprite?>();
        for (var step = 1; step <= 162; step++)
        {
            g.Steps(1);
            seen[step] = image.Sprite;
        }

        // The pictures change at steps 11, 21, 31 and 41 in the order 2, 4, 3, 2, and the last one
        // stays until step 150. Step 151 starts again with picture 1, so step 162 matches step 11,
        // 151 steps later.
        Assert.Same(cycle.kuva2, seen[11]);
        Assert.Same(cycle.kuva4, seen[21]);
        Assert.Same(cycle.kuva3, seen[31]);
        Assert.Same(cycle.kuva2, seen[41]);
        Assert.Same(cycle.kuva2, seen[150]);
        Assert.Same(cycle.kuva1, seen[151]);
        Assert.Same(cycle.kuva1, seen[161]);
        Assert.Same(cycle.kuva2, seen[162]);
    }

    [Fact]
    public void TheHallShowsOneOfItsTwoPosterSets()
    {
        using var g = CareerHosts.Known();
        var sets = SceneObject.Find("hallposters")!.Transform;
        // The choice is random, so the test counts the active sets and does not name one; the
        // count holds for any seed.
        Assert.Equal(1, Enumerable.Range(0, 2).Count(i => sets.GetChild(i).SceneObject.ActiveSelf));
    }

    [Fact]
    public void TheHomePagePanelOpensTheSettingsAddressAndCloses()
    {
        using var g = CareerHosts.Known(s => s.SetString(ridermainos.AddressKey, "https://example.org/riders"));
        // The opener is fetched before the press and belongs to this host's runtime, so it holds
        // only what this test opened.
        var opener = (RecordingAddressOpener)BrowserConnection.For(g.Runtime);
        g.Press("openbikeshop");
        g.Press("ridermainoslink");
        Assert.Contains("https://example.org/riders", opener.Opened);
        g.Press("ridermainosclose");
        g.Steps(1);
        Assert.Null(SceneObject.Find("ridermainos"));
    }
}
