/*
 * Checks what the player pop-up shows when a row of the wheelie board is clicked. Each test starts
 * a ProfileBackends, usually adds players through a second client, builds a garage host on the
 * same backend and opens rows with OpenRow. The pop-up's objects are reused from one player to the
 * next, so several tests show a full profile first and then a sparse or failing one, to catch
 * values left over from before. Texts are read through the host and bike pictures through Picture.
 */
using Kickstand.Engine;

namespace Kickstand.Game.Tests.Online;

/// <summary>A board row opens that player's pop-up, on the embedded backend and on the server.</summary>
public class ProfilePopupTests
{
    /// <summary>
    /// A profile with the nine keys the pop-up reads, stored as strings. The values all differ, so
    /// a value shown in the wrong field fails a test. Tests that need a variation copy the
    /// dictionary and leave this shared one unchanged.
    /// </summary>
    private static readonly Dictionary<string, string> Full = new()
    {
        ["statusmessage"] = "Riding since May",
        ["mopo"] = "7",
        ["myrecord"] = "152.4567",
        ["myrecord2"] = "33.5",
        ["garagepower"] = "12",
        ["howmanyhiddenfound"] = "4",
        ["fastest"] = "88",
        ["howmanyday"] = "21",
        ["myrecordbike"] = "5",
    };

    /// <summary>
    /// "local" is the embedded backend on an in-memory store, "server" the HTTP server on a
    /// loopback port; both must give the same pop-up.
    /// </summary>
    public static TheoryData<string> Backends => new() { "local", "server" };

    [Theory]
    [MemberData(nameof(Backends))]
    public async Task AFullProfileFillsThePopupWithItsTexts(string kind)
    {
        await using var backends = await ProfileBackends.Start(kind);
        using var other = backends.Second();
        var id = other.Player("other-install", "Other", 500, Full);
        using var host = Garage(backends);
        OpenRow(host, "Other");

        Assert.Equal("Other", host.Text("playerinfoo"));
        Assert.Equal("Riding since May", host.Text("statusrec"));
        Assert.Equal("Wheelie record: 152.4567", host.Text("wheelierec"));
        Assert.Equal("Endo record: 33.5", host.Text("endorec"));
        Assert.Equal("Parts bought: 12/1932", host.Text("gppower"));
        Assert.Equal("Hidden found: 4/30", host.Text("hiddenfoundrec"));
        Assert.Equal("Fastest wheelie: 88", host.Text("fastestrec"));
        Assert.Equal("Days played: 21", host.Text("howmanydayrec"));
        Assert.StartsWith("Last login: ", host.Text("loginrec"));
        Assert.NotEqual("Last login: -", host.Text("loginrec"));
        // The number in the profile is an index into mopokuvat: mopo 7 picks the bike in use, and
        // myrecordbike 5 the bike of the record.
        Assert.Same(host.Backend.mopokuvat[7], Picture("bikeinusee"));
        Assert.Same(host.Backend.mopokuvat[5], Picture("bikeinusee2"));
        Assert.Contains(host.Lines, l => l.Contains("Got user data ja id on:" + id, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("local", "533")]
    [InlineData("local", "abc")]
    [InlineData("local", "-1")]
    [InlineData("server", "533")]
    [InlineData("server", "abc")]
    public async Task AnUnusableBikeNumberShowsPictureZero(string kind, string mopo)
    {
        await using var backends = await ProfileBackends.Start(kind);
        using var other = backends.Second();
        // The copy replaces both bike numbers with one that is too large, not a number or
        // negative. Each must end at index 0.
        other.Player("other-install", "Other", 500, new Dictionary<string, string>(Full) { ["mopo"] = mopo, ["myrecordbike"] = mopo });
        using var host = Garage(backends);
        OpenRow(host, "Other");
        Assert.Same(host.Backend.mopokuvat[0], Picture("bikeinusee"));
        Assert.Same(host.Backend.mopokuvat[0], Picture("bikeinusee2"));
        // The bad number must not stop the filling: the other values of the profile still appear.
        Assert.Equal("Parts bought: 12/1932", host.Text("gppower"));
    }

    [Theory]
    [MemberData(nameof(Backends))]
    public async Task AfterAFullProfileAPlayerWhoNeverPublishedShowsTheEmptyView(string kind)
    {
        await using var backends = await ProfileBackends.Start(kind);
        using var other = backends.Second();
        other.Player("other-install", "Other", 500, Full);
        // Quiet gets a score, and so a row on the board, but no profile data.
        other.Player("quiet-install", "Quiet", 400);
        using var host = Garage(backends);
        OpenRow(host, "Other");
        // The full profile is still in the texts and pictures when this row is opened, so each
        // default below has to be written over an older value.
        OpenRow(host, "Quiet");

        Assert.Equal("Quiet", host.Text("playerinfoo"));
        Assert.Equal("Last login: -", host.Text("loginrec"));
        Assert.Equal("Hidden found: 0/30", host.Text("hiddenfoundrec"));
        Assert.Equal("Parts bought: 0/1932", host.Text("gppower"));
        Assert.Equal("Fastest wheelie: -", host.Text("fastestrec"));
        Assert.Equal("Days played: 0", host.Text("howmanydayrec"));
        // An absent record leaves the label with nothing after it, while the counts fall back to 0
        // and the fastest wheelie and last login to a dash.
        Assert.Equal("Wheelie record: ", host.Text("wheelierec"));
        Assert.Equal("", host.Text("statusrec"));
        Assert.Same(host.Backend.mopokuvat[0], Picture("bikeinusee"));
        Assert.Same(host.Backend.mopokuvat[0], Picture("bikeinusee2"));
        Assert.Contains(host.Lines, l => l.Contains("No user data available", StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Backends))]
    public async Task AProfileWithoutAStatusKeepsThePreviousStatusButNoOtherValue(string kind)
    {
        await using var backends = await ProfileBackends.Start(kind);
        using var other = backends.Second();
        other.Player("other-install", "Other", 500, Full);
        other.Player("short-install", "Short", 400, new Dictionary<string, string> { ["mopo"] = "3", ["garagepower"] = "2" });
        using var host = Garage(backends);
        OpenRow(host, "Other");
        OpenRow(host, "Short");

        // The status is the exception: a profile that has data but no statusmessage leaves the
        // text of the player shown before. With no data at all, as for Quiet, the status is
        // emptied.
        Assert.Equal("Riding since May", host.Text("statusrec"));
        Assert.Equal("Parts bought: 2/1932", host.Text("gppower"));
        Assert.Equal("Wheelie record: ", host.Text("wheelierec"));
        Assert.Equal("Days played: 0", host.Text("howmanydayrec"));
        Assert.Equal("Fastest wheelie: -", host.Text("fastestrec"));
        Assert.Same(host.Backend.mopokuvat[3], Picture("bikeinusee"));
        // Short has no myrecordbike, so the second picture goes back from 5 to 0 although the
        // first one follows mopo.
        Assert.Same(host.Backend.mopokuvat[0], Picture("bikeinusee2"));
    }

    [Fact]
    public async Task AFailedLookUpAfterAFullPopupShowsTheEmptyViewUnderTheRowsName()
    {
        await using var backends = await ProfileBackends.Start("server");
        using var other = backends.Second();
        other.Player("other-install", "Other", 500, Full);
        using var host = Garage(backends);
        OpenRow(host, "Other");
        // The pop-up has to be closed before the backend stops; otherwise the wait for it after
        // the failed look-up would pass at once on the old one.
        Close(host);
        await backends.Stop();

        // The await may go on on another thread: the runtime is made current there.
        using var again = host.Runtime.MakeCurrent();

        // The row was loaded while the server still ran, and it carries the name shown in the
        // pop-up, so the name survives a look-up that fails.
        Row(host, "Other").Click();
        host.Until(() => host.Shown(backendoma.PopupName), "the pop-up after the failure");
        Assert.Contains(host.Lines, l => l.Contains("Got error retrieving user data:", StringComparison.Ordinal));
        Assert.Equal("Other", host.Text("playerinfoo"));
        Assert.Equal("Last login: -", host.Text("loginrec"));
        Assert.Equal("Parts bought: 0/1932", host.Text("gppower"));
        Assert.Equal("Wheelie record: ", host.Text("wheelierec"));
        Assert.Equal("", host.Text("statusrec"));
        Assert.Same(host.Backend.mopokuvat[0], Picture("bikeinusee2"));
    }

    [Theory]
    [MemberData(nameof(Backends))]
    public async Task TheOwnRowShowsTheOwnPublishedProfile(string kind)
    {
        await using var backends = await ProfileBackends.Start(kind);
        using var host = Garage(backends, s =>
        {
            s.SetString("statusmessage", "Me");
            s.SetInt("mopo", 9);
            s.SetInt("fastest", 77);
        });
        host.Press("openstats");
        host.Press("publishprofile");
        // The row must not be opened before the publication is logged, or the look-up could find
        // no profile yet.
        host.Until(() => host.Logged("Successfully updated user data"), "the publication");
        Assert.Contains(host.Lines, l => l.Contains("sisas ok", StringComparison.Ordinal));
        host.Press("mystatswindowclose");
        OpenRow(host, "RiderA");
        Assert.Equal("Me", host.Text("statusrec"));
        Assert.Equal("Fastest wheelie: 77", host.Text("fastestrec"));
        Assert.Equal("Wheelie record: 150", host.Text("wheelierec"));
        Assert.Same(host.Backend.mopokuvat[9], Picture("bikeinusee"));
    }

    /// <summary>
    /// Builds a garage for RiderA with a wheelie record of 150. The preset runs after these two
    /// settings, so a test can add to them or replace them.
    /// </summary>
    private static OnlineGarageHost Garage(ProfileBackends backends, Action<SettingsStore>? preset = null) =>
        new(backends.ClientFor, s =>
        {
            s.SetString("myname", "RiderA");
            s.SetFloat("myrecord", 150f);
            preset?.Invoke(s);
        });

    /// <summary>Opens the wheelie board, then clicks the row of <paramref name="name"/> and waits for the pop-up.</summary>
    private static void OpenRow(OnlineGarageHost host, string name)
    {
        // A pop-up still open from the previous row would satisfy the wait at the end at once, and
        // the test would read the previous player's texts.
        Close(host);
        // The board is opened just once per host: rows already in the scene are used again, as
        // when Quiet is opened after Other.
        if (SceneObject.FindAllWithTag("dailytag").Count == 0)
        {
            host.Press("openboards");
            host.Until(() => SceneObject.FindAllWithTag("dailytag").Any(r => r.GetComponent<rankbuttoniaa>()?.myname == name), "the board rows");
        }

        Row(host, name).Click();
        host.Until(() => host.Shown(backendoma.PopupName), "the pop-up of " + name);
    }

    /// <summary>
    /// Tagged objects without a rankbuttoniaa are passed over. Single throws when no row, or more
    /// than one, has the name, so names must be unique within a test.
    /// </summary>
    private static Button Row(OnlineGarageHost host, string name) =>
        SceneObject.FindAllWithTag("dailytag").Single(r => r.GetComponent<rankbuttoniaa>()?.myname == name).GetComponent<Button>()!;

    /// <summary>
    /// Does nothing when no pop-up is shown, so OpenRow can call it the first time too.
    /// </summary>
    private static void Close(OnlineGarageHost host)
    {
        if (host.Shown(backendoma.PopupName))
        {
            host.Press("playerpopupclose");
        }
    }

    /// <summary>
    /// Throws when the object or its Image is missing; a null result means that the Image has no
    /// sprite.
    /// </summary>
    private static Sprite? Picture(string name) => SceneObject.Find(name)!.GetComponent<Image>()!.Sprite;
}
