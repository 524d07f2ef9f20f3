/*
 * Checks that BackendCore gives the same answers over a SQLite store and over a PostgreSQL store.
 * Both facts hand their store to RunContract, which runs five checks in turn on that one store
 * without clearing it in between. Each check builds its own BackendCore, most with a clock they
 * move by hand, and makes accounts through Player. The checks stay apart because each uses its own
 * login secrets and its own statistic names; a new check needs the same, or its rows will turn up
 * in another check's boards.
 */
using Kickstand.Server.Backend;
using Kickstand.Services.Backend;
using Kickstand.Services.Backend.Store;

namespace Kickstand.Server.Tests;

/// <summary>One store contract, run on SQLite and on PostgreSQL.</summary>
[Collection("postgres")]
public class StoreContractTests
{
    private const string Title = "kickstand";
    private static readonly DateTimeOffset Start = new(2026, 12, 29, 12, 0, 0, TimeSpan.Zero);

    [Fact]
    public void Sqlite()
    {
        using var store = SqliteBackendStore.InMemory();
        RunContract(store);
    }

    [PostgresFact]
    public void PostgreSql()
    {
        using var store = PostgresBackendStore.Open(Postgres.Need());
        // The database may still hold rows from an earlier run. The checks compare whole boards
        // and exact row counts, so left-over players would break them.
        store.Clear();
        RunContract(store);
    }

    private static void RunContract(IBackendStore store)
    {
        HighestValueIsKeptAndTiesGoToWhoGotThereFirst(store);
        DailyStatisticsShowTodayOnly(store);
        TheWindowOfAPlayerRanked250thHoldsHimMidPage(store);
        ProfilesCarryLocationNameAndLastLogin(store);
        UserDataIsPublicOrPrivate(store);
    }


    /// <summary>
    /// A player's row keeps the highest value sent and the moment it was first reached. B reaches
    /// 80 one second before C, so B leads the tie. A's later 30 does not lower the 50, and B's
    /// repeated 80 must not renew its time, or C would move ahead.
    /// </summary>
    private static void HighestValueIsKeptAndTiesGoToWhoGotThereFirst(IBackendStore store)
    {
        var clock = new ManualClock(Start);
        var core = new BackendCore(store, clock);
        var a = Player(core, "agg-a", "A");
        var b = Player(core, "agg-b", "B");
        var c = Player(core, "agg-c", "C");
        core.UpdateStatistics(a, [new StatisticUpdate("wheelie", 50)]);
        clock.Advance(TimeSpan.FromSeconds(1));
        core.UpdateStatistics(b, [new StatisticUpdate("wheelie", 80)]);
        clock.Advance(TimeSpan.FromSeconds(1));
        core.UpdateStatistics(c, [new StatisticUpdate("wheelie", 80)]);
        clock.Advance(TimeSpan.FromSeconds(1));
        core.UpdateStatistics(a, [new StatisticUpdate("wheelie", 30)]);
        core.UpdateStatistics(b, [new StatisticUpdate("wheelie", 80)]);

        var board = core.Board(a, "wheelie", 0, 100, false).Entries;
        Assert.Equal(["B 80", "C 80", "A 50"], board.Select(e => $"{e.DisplayName} {e.Value}"));
        // Positions count from 0, also for players with equal values: B and C both have 80 but
        // stand at 0 and 1.
        Assert.Equal([0, 1, 2], board.Select(e => e.Position!.Value));

        // One point more outweighs being earlier: C's 81 passes B's 80, and a page of one row
        // shows only C.
        core.UpdateStatistics(c, [new StatisticUpdate("wheelie", 81)]);
        Assert.Equal("C", core.Board(a, "wheelie", 0, 1, false).Entries[0].DisplayName);
        // Negative values follow the same rule of the highest first, so -9500 ranks above -45123.
        core.UpdateStatistics(a, [new StatisticUpdate("time8", -45123)]);
        core.UpdateStatistics(b, [new StatisticUpdate("time8", -9500)]);
        Assert.Equal([-9500, -45123], core.Board(a, "time8", 0, 100, false).Entries.Select(e => e.Value));
    }

    private static void DailyStatisticsShowTodayOnly(IBackendStore store)
    {
        var clock = new ManualClock(Start.Date.AddHours(23));
        var core = new BackendCore(store, clock);
        var a = Player(core, "day-a", "DayA");
        core.UpdateStatistics(a, [new StatisticUpdate("endlessrecord2a", 500)]);
        Assert.Equal([500], core.Board(a, "endlessrecord2a", 0, 50, false).Entries.Select(e => e.Value));
        clock.Advance(TimeSpan.FromHours(2));
        Assert.Empty(core.Board(a, "endlessrecord2a", 0, 50, false).Entries);
        // The 20 is lower than the 500 sent before the clock moved, yet it is what the board
        // shows. The highest-value rule therefore works within one day for this statistic and does
        // not reach back to the day before.
        core.UpdateStatistics(a, [new StatisticUpdate("endlessrecord2a", 20)]);
        Assert.Equal([20], core.Board(a, "endlessrecord2a", 0, 50, false).Entries.Select(e => e.Value));
    }

    /// <summary>
    /// Player number i gets 10,000 - i, so "W" + i stands at zero-based rank i. The player with i =
    /// 249 is ranked 250th and sits at index 50 of a 100-row window, which therefore starts at 249
    /// - 50 = 199 and ends at W298.
    /// </summary>
    private static void TheWindowOfAPlayerRanked250thHoldsHimMidPage(IBackendStore store)
    {
        var clock = new ManualClock(Start);
        var core = new BackendCore(store, clock);
        StoredAccount? me = null;
        for (var i = 0; i < 400; i++)
        {
            var p = Player(core, "win" + i, "W" + i);
            core.UpdateStatistics(p, [new StatisticUpdate("stuntcombo", 10_000 - i)]);
            clock.Advance(TimeSpan.FromMilliseconds(1));
            if (i == 249)
            {
                me = p;
            }
        }

        var window = core.BoardAround(me!, "stuntcombo", 100, false).Entries;
        Assert.Equal(100, window.Count);
        Assert.Equal(me!.PlayerId, window[50].PlayerId);
        Assert.Equal(Enumerable.Range(199, 100).Select(i => "W" + i), window.Select(e => e.DisplayName));
        // Rows of a window around a player carry no position, unlike the rows Board returns, so a
        // caller has to find the player by PlayerId.
        Assert.All(window, e => Assert.Null(e.Position));

        // At either end of the board the window shifts instead of shrinking. The last of 401
        // players is the final row of a full 100, and W0 is the first row of a full 100.
        var last = Player(core, "win-last", "Last");
        core.UpdateStatistics(last, [new StatisticUpdate("stuntcombo", 1)]);
        var bottom = core.BoardAround(last, "stuntcombo", 100, false).Entries;
        Assert.Equal(last.PlayerId, bottom[^1].PlayerId);
        Assert.Equal(100, bottom.Count);
        // The secret "win0" was used in the loop, so this login returns the existing W0 account
        // and adds no player.
        var top = core.BoardAround(Player(core, "win0", "W0"), "stuntcombo", 100, false).Entries;
        Assert.Equal("W0", top[0].DisplayName);
        Assert.Equal(100, top.Count);
        // This player has no value in the statistic. The window then shows the bottom of the
        // board, ending with the lowest-ranked player.
        var none = core.BoardAround(Player(core, "win-none", "None"), "stuntcombo", 100, false).Entries;
        Assert.Equal("Last", none[^1].DisplayName);
    }

    /// <summary>
    /// Country "fi" in lower case comes back as EU and FI, and a null country gives an empty list
    /// of locations. LastLogin equals the clock's start because the clock never moves here. A row
    /// has a Profile only when withProfiles is true, and asking for an unknown player fails with
    /// status 404.
    /// </summary>
    private static void ProfilesCarryLocationNameAndLastLogin(IBackendStore store)
    {
        var clock = new ManualClock(Start);
        var core = new BackendCore(store, clock);
        var fi = Player(core, "prof-fi", "Suomi", "fi");
        var none = Player(core, "prof-none", null, null);
        core.UpdateStatistics(fi, [new StatisticUpdate("haasteratawheelie", 9)]);
        core.UpdateStatistics(none, [new StatisticUpdate("haasteratawheelie", 8)]);
        var rows = core.Board(fi, "haasteratawheelie", 0, 100, withProfiles: true).Entries;
        Assert.Equal(new PlayerLocation("EU", "FI"), rows[0].Profile!.Locations.Single());
        Assert.Equal("Suomi", rows[0].Profile!.DisplayName);
        Assert.Equal(Start.UtcDateTime, rows[0].Profile!.LastLogin);
        Assert.Null(rows[1].DisplayName);
        Assert.Empty(rows[1].Profile!.Locations);
        Assert.Null(core.Board(fi, "haasteratawheelie", 0, 100, withProfiles: false).Entries[0].Profile);
        Assert.Equal("Suomi", core.Profile(none, fi.PlayerId).DisplayName);
        Assert.Equal(404, Assert.Throws<BackendException>(() => core.Profile(fi, "nobody")).Status);
    }

    /// <summary>
    /// Owners read both their public and their private keys, others only the public ones. A null
    /// player id means the caller's own data, which is why B, who stored nothing, gets an empty
    /// result.
    /// </summary>
    private static void UserDataIsPublicOrPrivate(IBackendStore store)
    {
        var core = new BackendCore(store, new ManualClock(Start));
        var a = Player(core, "ud-a", "UA");
        var b = Player(core, "ud-b", "UB");
        core.SetUserData(a, new Dictionary<string, string> { ["mopoinuse"] = "12", ["garagepower"] = "300" }, isPublic: true);
        core.SetUserData(a, new Dictionary<string, string> { ["coins"] = "5000" }, isPublic: false);
        Assert.Equal(["coins", "garagepower", "mopoinuse"], core.GetUserData(a, null, null).Keys.Order());
        Assert.Equal(["garagepower", "mopoinuse"], core.GetUserData(b, a.PlayerId, null).Keys.Order());
        // Asking for a private key by name is no error; "coins" is just missing from the answer.
        Assert.Equal(["mopoinuse"], core.GetUserData(b, a.PlayerId, ["mopoinuse", "coins"]).Keys);
        Assert.Empty(core.GetUserData(b, null, null));
        // Visibility belongs to the key and follows the latest write. Storing "mopoinuse" again as
        // private hides it from B, while "garagepower", absent from this write, stays public and
        // unchanged.
        core.SetUserData(a, new Dictionary<string, string> { ["mopoinuse"] = "3" }, isPublic: false);
        Assert.Equal(["garagepower"], core.GetUserData(b, a.PlayerId, null).Keys);
        Assert.Equal(new UserDataValue("3", false), core.GetUserData(a, a.PlayerId, null)["mopoinuse"]);
    }

    /// <summary>
    /// Logs in with create set, so a new secret makes an account and a known one returns the
    /// account it already has. A null name skips SetDisplayName and leaves the player unnamed.
    /// </summary>
    private static StoredAccount Player(BackendCore core, string secret, string? name, string? country = "FI")
    {
        var (account, _, _) = core.Login(Title, secret, true, country);
        if (name is not null)
        {
            core.SetDisplayName(account, name);
        }

        // The account was read at login, before the name was set, so the returned copy gets the
        // name added here.
        return account with { DisplayName = name };
    }
}
