/*
 * Carries out backend requests in a common pattern: check the input with BackendRules, work out
 * times and hashes, call the store, then shape the answer. A caller first gets a ticket from
 * Login, turns it into an account with Authenticate, and passes that account to the other
 * operations, which trust it without looking at the ticket again. The object holds only the store
 * and the clock, so what lasts between calls lives in the store.
 */
using System.Security.Cryptography;
using System.Text;
using Kickstand.Services.Backend.Store;

namespace Kickstand.Services.Backend;

/// <summary>
/// What the backend does with a request, over a store: the same code answers the embedded backend and the server.
/// Custom ids and tickets reach the store only as SHA-256 hashes; a ticket lasts 24 h; every write touches only the
/// account of the ticket. Refusals throw <see cref="BackendException"/>.
/// </summary>
public sealed class BackendCore(IBackendStore store, TimeProvider clock)
{
    public IBackendStore Store { get; } = store;

    /// <summary>
    /// Reads the clock anew on each use, so a method that needs one consistent instant copies it
    /// into a local.
    /// </summary>
    private long Now => clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>Logs in (making the account when asked); gives the account and a fresh ticket.</summary>
    public (StoredAccount Account, string Ticket, bool Created) Login(string? title, string? customId, bool create, string? country)
    {
        // The checks come before the store is touched, and the null-forgiving marks below rely on
        // them having refused null.
        BackendRules.CheckTitle(title);
        BackendRules.CheckCustomId(customId);
        var code = Continents.NormaliseCountry(country);
        var now = Now;
        // A candidate id, made up front on every login and used only if the store creates an
        // account with it.
        var newId = Convert.ToHexString(RandomNumberGenerator.GetBytes(8));
        // The store gives null when there is no such account and create is false, which becomes
        // the 404.
        var account = Store.Login(title!, Hash(customId!), create, newId, code, Continents.Of(code), now)
            ?? throw new BackendException(404, "AccountNotFound", "no account with that custom id");
        // 32 random bytes make 44 Base64 characters ending in one "="; trimming leaves 43, and the
        // replacements make them usable in a URL.
        var ticket = Convert.ToBase64String(RandomNumberGenerator.GetBytes(32)).TrimEnd('=').Replace('+', '-').Replace('/', '_');
        Store.SaveTicket(Hash(ticket), account.Id, now + (long)BackendRules.TicketLifetime.TotalMilliseconds, now);
        // The account counts as new only if it carries both this call's time and its candidate id;
        // the time alone could match an account made by another login in the same millisecond.
        return (account, ticket, account.Created == now && account.PlayerId == newId);
    }

    /// <summary>The account of a ticket that exists and has not expired.</summary>
    public StoredAccount Authenticate(string? ticket)
    {
        // Refuses oversized input before hashing it; tickets made by Login have 43 characters and
        // fit well within the limit.
        if (string.IsNullOrEmpty(ticket) || ticket.Length > 200)
        {
            throw BackendException.NotLoggedIn();
        }

        return Store.AccountByTicket(Hash(ticket), Now) ?? throw BackendException.NotLoggedIn("the login ticket is unknown or expired");
    }

    public string SetDisplayName(StoredAccount account, string? name)
    {
        BackendRules.CheckDisplayName(name);
        Store.SetDisplayName(account.Id, name!);
        return name!;
    }

    public void UpdateStatistics(StoredAccount account, IReadOnlyList<StatisticUpdate>? statistics)
    {
        BackendRules.CheckStatistics(statistics);
        // One reading serves the day of each row and the update time, so a call running over
        // midnight cannot mix two days.
        var now = clock.GetUtcNow();
        var rows = statistics!.Select(s => (s.Name, BackendRules.DayOf(s.Name, now), s.Value)).ToList();
        Store.UpdateStatistics(account.Id, account.Title, rows, now.ToUnixTimeMilliseconds());
    }

    public Board Board(StoredAccount account, string? statistic, int start, int max, bool withProfiles)
    {
        BackendRules.CheckStatistic(statistic);
        BackendRules.CheckPage(start, max);
        // The day comes from the statistic's name and the current time, the same rule
        // UpdateStatistics uses, so reads look where writes of that day went.
        var rows = Store.Board(account.Title, statistic!, BackendRules.DayOf(statistic!, clock.GetUtcNow()), start, max);
        return ToBoard(statistic!, rows, withProfiles);
    }

    public Board BoardAround(StoredAccount account, string? statistic, int max, bool withProfiles)
    {
        BackendRules.CheckStatistic(statistic);
        BackendRules.CheckMax(max);
        var rows = Store.BoardAround(account.Title, statistic!, BackendRules.DayOf(statistic!, clock.GetUtcNow()), account.Id, max);
        return ToBoard(statistic!, rows, withProfiles);
    }

    public IReadOnlyDictionary<string, UserDataValue> GetUserData(StoredAccount account, string? playerId, IReadOnlyList<string>? keys)
    {
        BackendRules.CheckUserDataKeys(keys);
        // No id, or the caller's own, means the caller's data, private entries included; for
        // another player the store is asked for public entries only.
        var own = string.IsNullOrEmpty(playerId) || playerId == account.PlayerId;
        var target = own ? account : Other(account, playerId!);
        return Store.GetUserData(target.Id, keys, publicOnly: !own);
    }

    public void SetUserData(StoredAccount account, IReadOnlyDictionary<string, string>? data, bool isPublic)
    {
        BackendRules.CheckUserData(data);
        Store.SetUserData(account.Id, data!, isPublic, Now);
    }

    public PlayerProfile Profile(StoredAccount account, string? playerId)
    {
        // Unlike GetUserData, an absent id is an error here and does not stand for the caller.
        if (string.IsNullOrEmpty(playerId))
        {
            throw BackendException.BadRequest("no player id");
        }

        return ProfileOf(playerId == account.PlayerId ? account : Other(account, playerId));
    }

    public static string Hash(string text) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>
    /// Searches only within the caller's title. An id over 64 characters skips the store and gets
    /// the same 404 as an unknown one.
    /// </summary>
    private StoredAccount Other(StoredAccount account, string playerId) =>
        (playerId.Length <= 64 ? Store.AccountByPlayerId(account.Title, playerId) : null)
        ?? throw new BackendException(404, "AccountNotFound", "no player with that id");

    /// <summary>
    /// A negative position from the store marks a row without a rank and becomes null.
    /// </summary>
    private static Board ToBoard(string statistic, IReadOnlyList<StoredRow> rows, bool withProfiles) =>
        new(statistic, rows.Select(r => new BoardEntry(r.Position < 0 ? null : r.Position, r.Account.PlayerId, r.Account.DisplayName, r.Value,
            withProfiles ? ProfileOf(r.Account) : null)).ToList());

    /// <summary>
    /// One location is given if either the country or the continent is known, otherwise an empty
    /// list; the stored Unix milliseconds become UTC times.
    /// </summary>
    private static PlayerProfile ProfileOf(StoredAccount a) =>
        new(a.PlayerId, a.DisplayName,
            a.Country.Length > 0 || a.Continent.Length > 0 ? [new PlayerLocation(a.Continent, a.Country)] : [],
            DateTimeOffset.FromUnixTimeMilliseconds(a.LastLogin).UtcDateTime,
            DateTimeOffset.FromUnixTimeMilliseconds(a.Created).UtcDateTime);
}
