/*
 * Plays the garage's coin save and restore through its buttons, with a profile backend behind
 * them. The full round saves, spends, restores and then checks the coins, the locks and the
 * reloaded scene; the other tests check that a refused restore or save leaves settings and garage
 * as they were. An id from sign-in comes first, because save and restore do nothing without a
 * usable one. Where a test needs particular cloud data, a second client writes it into the same
 * store under the same id.
 */
using Kickstand.Engine;
using Kickstand.Services.Backend;
using Kickstand.Services.Backend.Store;
using Kickstand.Services.Cloud;

namespace Kickstand.Game.Tests.Online;

/// <summary>The garage's "Coins" button, the cloud save and the cloud restore, pressed as a player would.</summary>
public class CloudCopyTests
{
    [Theory]
    [InlineData("local")]
    [InlineData("server")]
    public async Task SaveSpendRestoreGivesTheCoinsBackLocksAndReloads(string kind)
    {
        await using var backends = await ProfileBackends.Start(kind);
        using var host = new OnlineGarageHost(backends.ClientFor, Unlocked(12345));
        SignIn(host);
        Assert.Contains(host.Lines, l => l.Contains("Authentication successful " + Environment.UserName + " ", StringComparison.Ordinal));
        host.Press("savecoinscloud");
        host.Until(() => host.Logged("Successfully updated user data"), "the save");
        // Spent only after the save is confirmed, so 12345 can come back from nowhere but the
        // cloud.
        host.Settings.SetInt(Keys.Coins, 40);

        // Taken before the restore: the reload destroys this instance, and that is the sign that
        // the garage was loaded again.
        var before = SceneObject.Find(LeaderboardManager.ObjectName)!.GetComponent<LeaderboardManager>()!;
        host.Press("restorecoinscloud");
        host.Until(() => before.IsDestroyed, "the garage reload");
        Assert.Equal(12345, host.Settings.GetInt(Keys.Coins));
        // The restore locks models 1 to 17 and tracks 1 to 9. Everything was unlocked beforehand,
        // so the entries just outside those ranges, models 0 and 18 and track 10, prove that the
        // loops stop where they should.
        for (var model = 1; model <= 17; model++)
        {
            Assert.Equal(0, host.Settings.GetInt(Keys.Join("unlocked", model)));
        }

        for (var track = 1; track <= 9; track++)
        {
            Assert.Equal(0, host.Settings.GetInt(Keys.Join("unlockedmaa", track)));
        }

        Assert.Equal(1, host.Settings.GetInt("unlocked0"));
        Assert.Equal(1, host.Settings.GetInt("unlocked18"));
        Assert.Equal(1, host.Settings.GetInt("unlockedmaa10"));
        Assert.Contains("[Info]     coins == 12345", host.Lines);
        Assert.Equal(GarageScene.BuildIndex, Scenes.ActiveIndex);
        // Looked up afresh, since the manager held in before is destroyed by now.
        Assert.Equal("ggg", SceneObject.Find(LeaderboardManager.ObjectName)!.GetComponent<LeaderboardManager>()!.email);
        // The backend secret lives in the settings and must not reach the log in any letter case.
        Assert.DoesNotContain(host.Lines, l => l.Contains(BackendConnection.Secret(host.Settings), StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>
    /// The first value names the obstacle, the second is what the cloud holds: null writes nothing,
    /// text starting with a brace is a whole record, and other text becomes the value of "coins".
    /// 99999999999 is a number but lies above the int limit of 2147483647.
    /// </summary>
    public static TheoryData<string, string?> Refused => new()
    {
        { "no sign-in", null },
        { "sign-in fails", null },
        { "short id", null },
        { "no data", null },
        { "no coins", "{\"gems\":\"5\"}" },
        { "not a number", "12a" },
        { "too large", "99999999999" },
        { "empty", "" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void ARestoreThatCannotRunChangesNothing(string what, string? stored)
    {
        using var store = SqliteBackendStore.InMemory();
        // Only the "short id" case replaces the sign-in; null leaves the host its default one.
        ISignIn? signIn = what == "short id" ? new FixedSignIn("ab", "c") : null;
        using var host = new OnlineGarageHost(rt => new LocalBackend(store, rt.Dispatch.Post, ownsStore: false), s =>
        {
            Unlocked(40)(s);
            // Written in every case, with 1 making the local sign-in fail.
            s.SetInt(LocalSignIn.FailKey, what == "sign-in fails" ? 1 : 0);
        }, signIn: signIn);
        if (what != "no sign-in")
        {
            host.Press(LeaderboardManager.ObjectName);
            host.Steps(2);
        }

        if (what == "sign-in fails")
        {
            Assert.Contains("[Info] Authentication failed", host.Lines);
            Assert.False(host.Shown(LeaderboardManager.ShopName));
        }

        if (stored is not null)
        {
            var email = SceneObject.Find(LeaderboardManager.ObjectName)!.GetComponent<LeaderboardManager>()!.email;
            // The test owns the store and both backends only borrow it, so disposing this client
            // leaves the data in place for the garage. Its callbacks run at once through a => a(),
            // because it has no frame loop to post them to.
            using var cloud = new SecondClient(new LocalBackend(store, a => a(), ownsStore: false));
            cloud.Login(email);
            cloud.Write(stored.StartsWith('{')
                ? System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(stored)!
                : new Dictionary<string, string> { ["coins"] = stored }, isPublic: false);
        }

        // Counted after sign-in and its log lines, so that any later growth comes from the
        // restore.
        var lines = host.Lines.Count;
        var manager = SceneObject.Find(LeaderboardManager.ObjectName)!.GetComponent<LeaderboardManager>()!;
        Assert.True(host.Runtime.Ui.Click("restorecoinscloud"));
        host.Steps(1);
        // These five cases do reach the cloud. Without waiting for the read, the checks below
        // could pass before the answer had a chance to change anything.
        if (what is "no data" or "no coins" or "not a number" or "too large" or "empty")
        {
            host.Until(() => host.Logged("Got user data:"), "the cloud read");
        }

        host.Steps(5);
        Assert.False(manager.IsDestroyed, "the garage was reloaded");
        Assert.Equal(40, host.Settings.GetInt(Keys.Coins));
        Assert.Equal(1, host.Settings.GetInt("unlocked1"));
        Assert.Equal(1, host.Settings.GetInt("unlockedmaa9"));
        if (what is "no sign-in" or "short id")
        {
            // Without a usable id the button is silent: not even a log line appears.
            Assert.Equal(lines, host.Lines.Count);
        }

        if (what == "no data")
        {
            Assert.Contains("[Info] No user data available", host.Lines);
        }
    }

    [Theory]
    [InlineData("no sign-in")]
    [InlineData("short id")]
    public void ASaveWithoutAUsableIdDoesNothing(string what)
    {
        using var store = SqliteBackendStore.InMemory();
        using var host = new OnlineGarageHost(rt => new LocalBackend(store, rt.Dispatch.Post, ownsStore: false), Unlocked(40),
            signIn: what == "short id" ? new FixedSignIn("ab", "c") : null);
        if (what == "short id")
        {
            SignIn(host);
        }

        var lines = host.Lines.Count;
        host.Press("savecoinscloud");
        host.Steps(5);
        Assert.Equal(lines, host.Lines.Count);
        // The save stopped before a login was tried or completed, so the backend holds no session.
        Assert.False(host.Runtime.GetSystem<BackendConnection>()!.Backend.IsLoggedIn);
    }

    /// <summary>
    /// Sign-in answers in a later frame; the coin shop appearing is the sign that it succeeded.
    /// </summary>
    private static void SignIn(OnlineGarageHost host)
    {
        host.Press(LeaderboardManager.ObjectName);
        host.Until(() => host.Shown(LeaderboardManager.ShopName), "the coin shop");
    }

    /// <summary>
    /// Returns a preset for the host rather than acting itself. Its ranges, models 0 to 18 and
    /// tracks 1 to 10, reach past what a restore locks, which lets the tests see the edges.
    /// </summary>
    private static Action<SettingsStore> Unlocked(int coins) => s =>
    {
        s.SetInt(Keys.Coins, coins);
        for (var model = 0; model <= 18; model++)
        {
            s.SetInt(Keys.Join("unlocked", model), 1);
        }

        for (var track = 1; track <= 10; track++)
        {
            s.SetInt(Keys.Join("unlockedmaa", track), 1);
        }
    };

    /// <summary>A stand-in sign-in that always succeeds with one user.</summary>
    private sealed class FixedSignIn(string name, string id) : ISignIn
    {
        public SignedInUser? LocalUser { get; private set; }

        /// <summary>
        /// LocalUser is set before done runs, so the callback can already read the user.
        /// </summary>
        public void Authenticate(Action<bool> done) => Runtime.Current.Dispatch.Post(() =>
        {
            LocalUser = new SignedInUser(name, id);
            done(true);
        });
    }
}
