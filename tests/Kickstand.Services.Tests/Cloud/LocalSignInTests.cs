/*
 * Tests signing in locally under the desktop user's name, with an id kept in the settings. The
 * answer goes through a dispatch function, which is either a queue the test empties by hand or a
 * direct call.
 */
using Kickstand.Engine;
using Kickstand.Services.Cloud;

namespace Kickstand.Services.Tests.Cloud;

public class LocalSignInTests
{
    /// <summary>
    /// A blank login name falls back to FallbackName. With the fail setting at 1 the answer is
    /// false and LocalUser stays null.
    /// </summary>
    [Theory]
    [InlineData(0, "alice", true, "alice")]
    [InlineData(0, "  ", true, LocalSignIn.FallbackName)]
    [InlineData(1, "alice", false, null)]
    public void SignsInAsTheDesktopUserWithAStableIdOfTheInstall(int fail, string login, bool ok, string? name)
    {
        using var settings = SettingsStore.InMemory();
        settings.SetInt(LocalSignIn.FailKey, fail);
        var queue = new Queue<Action>();
        var signIn = new LocalSignIn(settings, queue.Enqueue, () => login);
        bool? answer = null;
        signIn.Authenticate(r => answer = r);
        Assert.Null(answer);
        Assert.Single(queue);
        queue.Dequeue()();
        Assert.Equal(ok, answer);
        Assert.Equal(name, signIn.LocalUser?.Name);
        if (ok)
        {
            var id = signIn.LocalUser!.Id;
            Assert.Matches("^[0-9A-F]{16}$", id);
            // A second object shares only the settings with the first, so an equal id must have
            // been stored there.
            var again = new LocalSignIn(settings, a => a(), () => login);
            again.Authenticate(_ => { });
            Assert.Equal(id, again.LocalUser!.Id);
        }
    }

    /// <summary>
    /// A usable id has 16 upper-case hex digits. The last row has the right length but ends in Z,
    /// so checking the length alone would let it through.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("xyz")]
    [InlineData("0123456789ABCDEZ")]
    public void ADamagedIdIsReplacedByAFreshOne(string stored)
    {
        using var settings = SettingsStore.InMemory();
        settings.SetString(LocalSignIn.IdKey, stored);
        var signIn = new LocalSignIn(settings, a => a(), () => "bob");
        signIn.Authenticate(_ => { });
        Assert.Matches("^[0-9A-F]{16}$", signIn.LocalUser!.Id);
        // The new id must also be written back, or the next sign-in would make yet another one.
        Assert.Equal(signIn.LocalUser.Id, settings.GetString(LocalSignIn.IdKey));
    }
}
