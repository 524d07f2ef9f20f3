/*
 * Tests the backend's rules directly on BackendCore, then the callback wrapper LocalBackend and
 * the lookup of country and continent from a locale. The BackendCore tests follow one path: open a
 * SQLite store, log in to get an account and a ticket, then make calls with them. Time comes from
 * a clock that moves only when a test advances it, so the limit of a ticket can be checked to the
 * second.
 */
using System.Collections.Concurrent;
using Kickstand.Services.Backend;
using Kickstand.Services.Backend.Store;

namespace Kickstand.Services.Tests;

public class BackendCoreTests
{
    private static readonly DateTimeOffset Start = new(2026, 12, 29, 12, 0, 0, TimeSpan.Zero);

    [Fact]
    public void ATicketLastsTwentyFourHoursAndAForgedOneIsRefused()
    {
        var clock = new ManualClock(Start);
        using var store = SqliteBackendStore.InMemory();
        var core = new BackendCore(store, clock);
        var (account, ticket, created) = core.Login("kickstand", "secret-a", create: true, "FI");
        Assert.True(created);
        Assert.Equal(account.Id, core.Authenticate(ticket).Id);

        Assert.Equal(401, Assert.Throws<BackendException>(() => core.Authenticate(ticket + "x")).Status);
        Assert.Equal(401, Assert.Throws<BackendException>(() => core.Authenticate(null)).Status);
        // The ticket still works at 23:59:59 and is refused at exactly 24:00:00. Using it in the
        // last second does not extend it, as the lifetime runs from the login.
        clock.Advance(TimeSpan.FromHours(24) - TimeSpan.FromSeconds(1));
        core.Authenticate(ticket);
        clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(401, Assert.Throws<BackendException>(() => core.Authenticate(ticket)).Status);
    }

    [Fact]
    public void TheStoreFileHoldsNeitherTheCustomIdNorTheTicket()
    {
        var dir = Directory.CreateTempSubdirectory("kickstand-core-");
        try
        {
            var path = Path.Combine(dir.FullName, LocalBackend.FileName);
            string ticket;
            const string secret = "0123456789ABCDEF0123456789ABCDEF-unique-secret";
            // The block closes the store before its files are read, so that the data is on disk
            // and the files are free.
            using (var store = SqliteBackendStore.Open(path))
            {
                var core = new BackendCore(store, new ManualClock(Start));
                var login = core.Login("kickstand", secret, create: true, "FI");
                ticket = login.Ticket;
                // Logging in with create off shows that the stored hash is enough to find the same
                // account again.
                Assert.Equal(login.Account.PlayerId, core.Login("kickstand", secret, create: false, "FI").Account.PlayerId);
            }

            // Reads each file in the folder, so companion files SQLite may leave beside the
            // database count too. Latin-1 turns each byte into one character, which lets binary
            // content be searched as text.
            var bytes = string.Join("", Directory.GetFiles(dir.FullName).Select(f => System.Text.Encoding.Latin1.GetString(File.ReadAllBytes(f))));
            // Finding the hash shows that the search does see stored text; without it, the two
            // checks below could pass on an empty file.
            Assert.Contains(BackendCore.Hash(secret), bytes, StringComparison.Ordinal);
            Assert.DoesNotContain(secret, bytes, StringComparison.Ordinal);
            Assert.DoesNotContain(ticket, bytes, StringComparison.Ordinal);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Each entry pairs a label with a call that must be refused with status 400. The two board
    /// counts sit just outside the accepted range of 1 to 100.
    /// </summary>
    public static TheoryData<string, Action<BackendCore, StoredAccount>> Refusals => new()
    {
        { "blank display name", (c, a) => c.SetDisplayName(a, "   ") },
        { "empty display name", (c, a) => c.SetDisplayName(a, "") },
        { "unknown statistic", (c, a) => c.UpdateStatistics(a, [new StatisticUpdate("coins", 5)]) },
        { "no statistics", (c, a) => c.UpdateStatistics(a, []) },
        { "board count 0", (c, a) => c.Board(a, "wheelie", 0, 0, false) },
        { "board count 101", (c, a) => c.Board(a, "wheelie", 0, 101, false) },
        { "negative start", (c, a) => c.Board(a, "wheelie", -1, 10, false) },
        { "unknown board", (c, a) => c.BoardAround(a, "nope", 10, false) },
        { "empty user data", (c, a) => c.SetUserData(a, new Dictionary<string, string>(), true) },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void BadRequestsAreRefusedWithAReasonAndChangeNothing(string what, Action<BackendCore, StoredAccount> call)
    {
        using var store = SqliteBackendStore.InMemory();
        var core = new BackendCore(store, new ManualClock(Start));
        var (account, _, _) = core.Login("kickstand", "s", true, "");
        core.SetDisplayName(account, "Rider");
        var e = Assert.Throws<BackendException>(() => call(core, account));
        // The label is the failure message, so a broken case can be told from the others.
        Assert.True(e.Status == 400 && e.Message.Length > 0, what);
        // The name is read back from the store, not from the account object, to show that a
        // refused name was not saved. The empty board shows the same for statistics.
        Assert.Equal("Rider", store.AccountByPlayerId("kickstand", account.PlayerId)!.DisplayName);
        Assert.Empty(core.Board(account, "wheelie", 0, 100, false).Entries);
    }

    [Fact]
    public void LocalBackendAnswersThroughTheDispatchNeverInsideTheCall()
    {
        var queue = new ConcurrentQueue<Action>();
        // The queue plays the part of the program's main loop: replies pile up in it until the
        // test runs them.
        using var backend = new LocalBackend(SqliteBackendStore.InMemory(), queue.Enqueue);
        LoginResult? result = null;
        BackendError? error = null;
        backend.LoginWithCustomId("secret", true, r => result = r, e => error = e);
        Assert.Null(result);
        var until = DateTime.UtcNow.AddSeconds(10);
        // The work is done on another thread, so the reply is awaited for up to ten seconds. The
        // result must still be null once the reply is queued, because only running it calls the
        // callback.
        while (queue.IsEmpty && DateTime.UtcNow < until)
        {
            Thread.Sleep(1);
        }

        Assert.Null(result);
        Assert.True(queue.TryDequeue(out var reply));
        reply();
        Assert.Null(error);
        Assert.NotNull(result);
        Assert.True(backend.IsLoggedIn);
    }

    /// <summary>
    /// The country is the part after the underscore, without the encoding after "." or the modifier
    /// after "@": "ja_JP.eucJP@x" gives JP. "C" and "POSIX" name no country and give an empty text,
    /// for which the continent is empty as well.
    /// </summary>
    [Theory]
    [InlineData("fi_FI.UTF-8", "FI", "EU")]
    [InlineData("en_US.UTF-8", "US", "NA")]
    [InlineData("pt_BR", "BR", "SA")]
    [InlineData("ja_JP.eucJP@x", "JP", "AS")]
    [InlineData("C.UTF-8", "", "")]
    [InlineData("POSIX", "", "")]
    public void TheLocaleGivesCountryAndContinent(string locale, string country, string continent)
    {
        Assert.Equal(country, SystemLocation.FromLocale(locale));
        Assert.Equal(continent, Continents.Of(country));
    }
}
