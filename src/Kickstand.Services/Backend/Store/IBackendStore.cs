namespace Kickstand.Services.Backend.Store;

/// <summary>An account as the store keeps it. Times are Unix milliseconds.</summary>
public sealed record StoredAccount(long Id, string PlayerId, string? DisplayName, string Country, string Continent, long Created, long LastLogin, string Title);

/// <summary>A board row: the position counts from 0 over the whole board; −1 in a page around a player.</summary>
public sealed record StoredRow(int Position, StoredAccount Account, int Value);

/// <summary>
/// The backend's state: accounts by title and custom-id hash, login tickets by hash, statistics, user data. Values
/// only ever travel as parameters. Statistics keep the highest value per account, statistic and day; a board orders
/// by value (highest first), then by who reached it first, then by account. The same contract runs on SQLite
/// (embedded and a single server) and on PostgreSQL (servers behind a load balancer).
/// </summary>
public interface IBackendStore : IDisposable
{
    string Describe { get; }

    /// <summary>The account of the title and hash, made when absent and <paramref name="create"/>; stamps the login.</summary>
    StoredAccount? Login(string title, string customIdHash, bool create, string newPlayerId, string country, string continent, long now);

    void SaveTicket(string ticketHash, long account, long expires, long now);

    StoredAccount? AccountByTicket(string ticketHash, long now);

    StoredAccount? AccountByPlayerId(string title, string playerId);

    void SetDisplayName(long account, string displayName);

    void UpdateStatistics(long account, string title, IReadOnlyList<(string Name, long Day, int Value)> values, long now);

    IReadOnlyList<StoredRow> Board(string title, string statistic, long day, int start, int max);

    /// <summary>
    /// Up to <paramref name="max"/> rows with the account mid-page where possible (the last page when it has no value),
    /// found by two index seeks from the account's row. Their positions are not counted: that would read every row
    /// above the player.
    /// </summary>
    IReadOnlyList<StoredRow> BoardAround(string title, string statistic, long day, long account, int max);

    IReadOnlyDictionary<string, UserDataValue> GetUserData(long account, IReadOnlyList<string>? keys, bool publicOnly);

    void SetUserData(long account, IReadOnlyDictionary<string, string> data, bool isPublic, long now);
}
