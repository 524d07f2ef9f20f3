/*
 * Answers backend calls inside the process by passing them to BackendCore, with no network
 * between. Each call hands Run a piece of work that identifies the player through Me and then asks
 * the core; the work is synchronous and wrapped in a finished task only to fit Run.
 * LoginWithCustomId has to succeed first, since it stores the ticket Me presents. Lists and
 * dictionaries from the caller are copied before Run, so later changes to them don't reach the
 * work.
 */
using Kickstand.Services.Backend.Store;

namespace Kickstand.Services.Backend;

/// <summary>
/// The embedded backend: the server's own logic on an SQLite store in the data folder ("backend.db"), or in memory.
/// It works offline and keeps the same rules, tickets included.
/// </summary>
public sealed class LocalBackend : BackendClient
{
    public const string FileName = "backend.db";

    private readonly BackendCore core;
    /// <summary>
    /// Decides whether Dispose closes the store; pass false when several backends share one store
    /// or it must outlive this one.
    /// </summary>
    private readonly bool ownsStore;
    /// <summary>
    /// Written inside the login's work and read by IsLoggedIn and Me, possibly on different
    /// threads, hence volatile.
    /// </summary>
    private volatile string? ticket;

    public LocalBackend(IBackendStore store, Action<Action> post, TimeProvider? clock = null, bool ownsStore = true)
        : base(post)
    {
        core = new BackendCore(store, clock ?? TimeProvider.System);
        this.ownsStore = ownsStore;
    }

    /// <summary>The backend of a data folder, or in memory when there is none.</summary>
    public static LocalBackend Open(string? dataDirectory, Action<Action> post) =>
        new(dataDirectory is null ? SqliteBackendStore.InMemory() : SqliteBackendStore.Open(Path.Combine(dataDirectory, FileName)), post);

    public override bool IsLoggedIn => ticket is not null;

    public override string Describe => "local backend (" + core.Store.Describe + ")";

    public override void LoginWithCustomId(string customId, bool createAccount, Action<LoginResult> ok, Action<BackendError> fail)
    {
        // Title and country are read at the time of the call, not when the work runs, so changing
        // TitleId afterwards doesn't affect a login already started.
        var title = TitleId;
        var country = SystemLocation.Country();
        Run(() =>
        {
            var (account, t, created) = core.Login(title, customId, createAccount, country);
            // Set only after the core has accepted the login; if it throws, the previous ticket
            // stays in use.
            ticket = t;
            return Task.FromResult(new LoginResult(account.PlayerId, created));
        }, ok, fail);
    }

    public override void UpdateDisplayName(string displayName, Action<string> ok, Action<BackendError> fail) =>
        Run(() => Task.FromResult(core.SetDisplayName(Me(), displayName)), ok, fail);

    public override void UpdateStatistics(IReadOnlyList<StatisticUpdate> statistics, Action ok, Action<BackendError> fail)
    {
        var copy = statistics.ToList();
        Run(() =>
        {
            core.UpdateStatistics(Me(), copy);
            return Task.CompletedTask;
        }, ok, fail);
    }

    public override void GetLeaderboard(string statistic, int start, int max, bool withProfiles, Action<Board> ok, Action<BackendError> fail) =>
        Run(() => Task.FromResult(core.Board(Me(), statistic, start, max, withProfiles)), ok, fail);

    public override void GetLeaderboardAroundPlayer(string statistic, int max, bool withProfiles, Action<Board> ok, Action<BackendError> fail) =>
        Run(() => Task.FromResult(core.BoardAround(Me(), statistic, max, withProfiles)), ok, fail);

    public override void GetUserData(string? playerId, IReadOnlyList<string>? keys, Action<IReadOnlyDictionary<string, UserDataValue>> ok, Action<BackendError> fail)
    {
        // Null is kept as null and not turned into an empty list, because null asks for every key.
        var copy = keys?.ToList();
        Run(() => Task.FromResult(core.GetUserData(Me(), playerId, copy)), ok, fail);
    }

    public override void UpdateUserData(IReadOnlyDictionary<string, string> data, bool isPublic, Action ok, Action<BackendError> fail)
    {
        var copy = new Dictionary<string, string>(data, StringComparer.Ordinal);
        Run(() =>
        {
            core.SetUserData(Me(), copy, isPublic);
            return Task.CompletedTask;
        }, ok, fail);
    }

    public override void GetPlayerProfile(string playerId, Action<PlayerProfile> ok, Action<BackendError> fail) =>
        Run(() => Task.FromResult(core.Profile(Me(), playerId)), ok, fail);

    public override void Dispose()
    {
        // The store is closed before the base class is disposed, and only when this object owns
        // it.
        if (ownsStore)
        {
            core.Store.Dispose();
        }

        base.Dispose();
    }

    /// <summary>
    /// Checks the ticket anew on every call, so a ticket that runs out stops working here just as
    /// on the server. Call it inside the work given to Run, so that a refusal goes the way of the
    /// call's other failures.
    /// </summary>
    private StoredAccount Me() => core.Authenticate(ticket);
}
