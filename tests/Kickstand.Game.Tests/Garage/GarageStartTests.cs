/*
 * Checks what the garage writes and shows when it starts, depending on what the settings store
 * already holds. A test seeds the store through the GarageHost callback, which must happen before
 * the scene starts, then reads the static Settings and the scene's texts and positions. Two keys
 * steer most cases: "firstmoped" holds the stage of the first start, and "newplayergarages" tells
 * whether the new player's values were already given.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Garage;

/// <summary>The garage as a player meets it: first start, the new player's values, the notice and the start label.</summary>
public partial class GarageStartTests
{
    /// <summary>
    /// Accepts the prefix followed by a number from 0 to 999999 without leading zeros: "Didirero0"
    /// and "Didirero4242" match, "Didirero07" does not.
    /// </summary>
    [GeneratedRegex(@"^Didirero(0|[1-9][0-9]{0,5})$")]
    private static partial Regex GarageName();

    [Fact]
    public void AFreshStoreWritesDurabilityShowsBothPanelsAndStage1()
    {
        using var host = new GarageHost();
        Assert.Equal(1, Settings.GetInt("firstmoped"));
        for (var m = 0; m < 45; m++)
        {
            Assert.Equal(100, Settings.GetInt(Keys.Join("durability", m)));
        }

        Assert.True(host.CanvasChildOn(0) && host.CanvasChildOn(1));
        Assert.NotEqual(Vector3.Zero, SceneObject.Find("namemenu")!.Transform.LocalPosition);
    }

    /// <summary>
    /// A stored 1 becomes 2 and brings the name menu to the centre, a 2 becomes 3 without it, and
    /// from 3 on the value stays. The second canvas child depends on the value before the start: a
    /// stored 2 still shows it although 3 is saved.
    /// </summary>
    [Theory]
    [InlineData(1, 2, true)]
    [InlineData(2, 3, false)]
    [InlineData(3, 3, false)]
    [InlineData(7, 7, false)]
    public void EachStartMovesTheFirstStartOnOneStage(int stored, int after, bool nameMenu)
    {
        using var host = new GarageHost(s =>
        {
            s.SetInt("firstmoped", stored);
            // Marks the player as known, so the start keeps the seeded name instead of generating
            // one.
            s.SetInt("newplayergarages", 1);
            s.SetString("myname", "Rider77");
        });
        Assert.Equal(after, Settings.GetInt("firstmoped"));
        Assert.Equal(stored < 3, host.CanvasChildOn(1));
        Assert.False(host.CanvasChildOn(0));
        Assert.Equal(nameMenu, SceneObject.Find("namemenu")!.Transform.LocalPosition == Vector3.Zero);
        if (nameMenu)
        {
            Assert.Equal("Rider77", SceneObject.Find("InputFieldname")!.GetComponent<InputField>()!.Text);
        }

        // Durability is written only when the store is fresh; a start that finds a stage must not
        // add it.
        Assert.False(Settings.HasKey("durability0"));
        Assert.Equal("Rider77", host.Text("nametext"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4242)]
    public void ANewPlayerGetsNoCoinsLayoutViewAndAGarageName(int seed)
    {
        using var host = new GarageHost(seed: seed);
        Assert.Equal((0, 2, 6, 1), (Settings.GetInt("coins"), Settings.GetInt("layout"), Settings.GetInt("Switch"), Settings.GetInt("newplayergarages")));
        // Checks the key itself, so the 0 above counts as a value that was written.
        Assert.True(Settings.HasKey("coins"));
        Assert.Equal("0", host.Text("coins"));
        Assert.Matches(GarageName(), Settings.GetString("myname"));
        Assert.Equal(Settings.GetString("myname"), host.Text("nametext"));
        Assert.Equal(new Vector3(9990f, 0f, 0f), SceneObject.Find("garageads2")!.Transform.LocalPosition);
    }

    [Fact]
    public void AKnownPlayerOnlyGetsTheNameShown()
    {
        using var host = new GarageHost(s =>
        {
            s.SetInt("newplayergarages", 1);
            s.SetString("myname", "Known");
            s.SetInt("coins", 500);
            s.SetInt("layout", 1);
        });
        Assert.Equal(("Known", 500, 1), (host.Text("nametext"), Settings.GetInt("coins"), Settings.GetInt("layout")));
        Assert.False(Settings.HasKey("Switch"));
    }

    [Fact]
    public void ClosingTheNoticeSetsUpTheNewPlayerAndKeepsTheHolder()
    {
        using var host = new GarageHost();
        // Held across the press because the panels are addressed by child index: were the holder
        // removed, the stage panel would no longer be child 1.
        var holder = SceneObject.Find("Canvas")!.Transform.GetChild(0);
        host.Press("privacyclose");
        host.Steps(1);
        // The start had already given a generated garage name, so this prefix shows that closing
        // the notice replaces it.
        Assert.StartsWith("Driver", Settings.GetString("myname"));
        Assert.Equal(Settings.GetString("myname"), host.Text("nametext"));
        Assert.Null(SceneObject.Find("privacynotice"));
        Assert.Same(holder, SceneObject.Find("Canvas")!.Transform.GetChild(0));
        Assert.True(host.CanvasChildOn(1));
    }

    [Fact]
    public void ThePrivacyLinkOpensTheConfiguredAddressAndTheNoticeStays()
    {
        using var host = new GarageHost(s => s.SetString(BrowserConnection.PrivacyKey, "https://example.org/p?x=1;rm -rf"));
        host.Press("privacylink");
        var opened = Assert.IsType<Kickstand.Services.Browser.RecordingAddressOpener>(BrowserConnection.For(host.Runtime)).Opened;
        // The space is escaped before the address reaches the opener, while the semicolon passes
        // unchanged; the link must also leave the notice open.
        Assert.Equal(["https://example.org/p?x=1;rm%20-rf"], opened);
        Assert.NotNull(SceneObject.Find("privacynotice"));
    }

    /// <summary>
    /// Thousands are split by spaces up to at least 9999999, while 12345678 is shown plain. The
    /// cases leave open where between those two the grouping ends.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1000, "1 000")]
    [InlineData(9999, "9 999")]
    [InlineData(10000, "10 000")]
    [InlineData(999999, "999 999")]
    [InlineData(9999999, "9 999 999")]
    [InlineData(12345678, "12345678")]
    [InlineData(0, "0")]
    public void TheStartLabelGroupsOnlyUpToNineMillion(int coins, string shown)
    {
        using var host = new GarageHost(s =>
        {
            s.SetInt("newplayergarages", 1);
            s.SetInt("coins", coins);
        });
        host.Steps(49);
        Assert.NotEqual(shown == "0" ? "x" : shown, host.Text("coins"));
        host.Steps(2);
        Assert.Equal(shown, host.Text("coins"));
        Assert.Contains(host.Lines, l => l.Contains("coinsss:" + coins));
    }

    [Fact]
    public void TheWipeIsBoundOnlyInTheTestTools()
    {
        // The block disposes the first garage before the second is built, since Settings and
        // SceneObject are reached statically.
        using (var player = new GarageHost(s => s.SetInt("coins", 5)))
        {
            Assert.NotEqual(Vector3.Zero, SceneObject.Find("deletesave")!.Transform.LocalPosition);
            player.Runtime.Ui.Click("deletesave");
            player.Steps(1);
            Assert.True(Settings.HasKey("firstmoped"));
        }

        using var tools = new GarageHost(s => s.SetInt("testtools", 1));
        tools.Press("deletesave");
        // The wipe removes the stored keys and then leaves 9000000 coins, which the label must
        // show grouped without a restart.
        Assert.Equal(9000000, Settings.GetInt("coins"));
        Assert.False(Settings.HasKey("firstmoped"));
        Assert.Equal("9 000 000", tools.Text("coins"));
        Assert.Equal(new Vector3(9990f, 9900f, 0f), SceneObject.Find("deletesave")!.Transform.Position);
    }
}
