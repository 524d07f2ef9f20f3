/*
 * Checks which profile keys other accounts can read after the garage has published them, on both
 * backends. The host writes through its buttons and backendoma's methods, and each write is
 * awaited through the log before the next step. Separate clients then log in as the same install,
 * as the cloud account and as a stranger, and compare what each may read.
 */
using Kickstand.Services.Backend;

namespace Kickstand.Game.Tests.Online;

/// <summary>"Publish my profile" writes the nine public keys; another account reads those and no private key.</summary>
public class ProfilePublishTests
{
    [Theory]
    [InlineData("local")]
    [InlineData("server")]
    public async Task AnotherAccountReadsTheNinePublicKeysAndNoPrivateOne(string kind)
    {
        await using var backends = await ProfileBackends.Start(kind);
        using var host = new OnlineGarageHost(backends.ClientFor, s =>
        {
            s.SetString("myname", "RiderA");
            s.SetString("statusmessage", "Hello there");
            s.SetInt("mopo", 7);
            s.SetFloat("myrecord", 152.4567f);
            s.SetFloat("myrecord2", 0.1f);
            s.SetInt("howmanyhiddenfound", 3);
            s.SetInt("fastest", 88);
            s.SetInt("myrecordbike", 5);
        });
        host.Press("openstats");
        host.Press("publishprofile");
        host.Until(() => host.Logged("Successfully updated user data"), "the publication");

        // The same install's account, found through its own secret; and the cloud account with a private "coins".
        using var me = backends.Second();
        // The host's own secret logs this client in to the account the garage uses, which gives
        // the id to look up later and a view of its private keys.
        var id = me.Login(BackendConnection.Secret(host.Settings));
        host.Backend.tallennaomattiedot();
        // The awaited text is longer than the publication's log line, so that earlier line cannot
        // satisfy this wait.
        host.Until(() => host.Logged("Successfully updated user data5353533"), "the private write");
        // Read(null) reads the account that is logged in. The private write keeps the value 7 but
        // takes mopo out of public view, which is why the map below has eight keys and no mopo.
        Assert.Equal("7", me.Read(null)["mopo"].Value);
        Assert.False(me.Read(null)["mopo"].IsPublic);

        using var cloud = backends.Second();
        var cloudId = cloud.Login("desktopuser0123456789ABCDEF");
        cloud.Write(new Dictionary<string, string> { ["coins"] = "500" }, isPublic: false);

        using var other = backends.Second();
        other.Login("someone-else");
        // The comparison is with the whole map, so a key too many fails as surely as a missing
        // one. The floats must arrive in short form: 0.1f as "0.1", without the digits that
        // widening to double would add.
        var seen = other.Read(id).ToDictionary(p => p.Key, p => p.Value.Value);
        Assert.Equal(
            new Dictionary<string, string>
            {
                ["statusmessage"] = "Hello there",
                ["myrecord"] = "152.4567",
                ["myrecord2"] = "0.1",
                ["garagepower"] = host.Settings.GetInt("garagepower").ToString(System.Globalization.CultureInfo.InvariantCulture),
                ["howmanyhiddenfound"] = "3",
                ["fastest"] = "88",
                ["howmanyday"] = host.Settings.GetInt("howmanyday").ToString(System.Globalization.CultureInfo.InvariantCulture),
                ["myrecordbike"] = "5",
            },
            seen);
        // The cloud account holds nothing but a private key, so a stranger gets an empty result.
        Assert.Empty(other.Read(cloudId));
    }

    [Fact]
    public void SetUserData2OverwritesTheOwnPublicBike()
    {
        using var host = new OnlineGarageHost(preset: s => s.SetString("myname", "RiderA"));
        host.Press("openstats");
        host.Press("publishprofile");
        host.Until(() => host.Logged("Successfully updated user data"), "the publication");
        host.Backend.SetUserData2();
        // The first publication already left a matching line, so the wait counts two instead of
        // looking for one.
        host.Until(() => host.Lines.Count(l => l.Contains("Successfully updated user data", StringComparison.Ordinal)) == 2, "the second write");
        host.Backend.GetUserData("");
        // 533 in the log shows that the second write replaced the published bike number. It is
        // also one of the values the pop-up tests treat as unusable.
        host.Until(() => host.Logged("moopoo: 533::"), "the log of the own data");
    }
}
