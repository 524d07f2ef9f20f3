namespace Kickstand.Services.Backend;

/// <summary>
/// The game backend as the game sees it: accounts by custom id, display names, statistics, boards, user data and
/// profiles. Every call returns at once; exactly one of its callbacks runs later on the main thread (through the
/// dispatch the implementation was made with), never inside the call. The login of the latest successful login is
/// kept by the client for the rest of its life; every other call needs it.
/// </summary>
public interface IBackend : IDisposable
{
    /// <summary>The title the accounts and boards belong to; set before every login.</summary>
    string TitleId { get; set; }

    bool IsLoggedIn { get; }

    /// <summary>Where the backend lives, for log lines ("local backend.db", "http://127.0.0.1:5080/").</summary>
    string Describe { get; }

    void LoginWithCustomId(string customId, bool createAccount, Action<LoginResult> ok, Action<BackendError> fail);

    void UpdateDisplayName(string displayName, Action<string> ok, Action<BackendError> fail);

    void UpdateStatistics(IReadOnlyList<StatisticUpdate> statistics, Action ok, Action<BackendError> fail);

    void GetLeaderboard(string statistic, int start, int max, bool withProfiles, Action<Board> ok, Action<BackendError> fail);

    void GetLeaderboardAroundPlayer(string statistic, int max, bool withProfiles, Action<Board> ok, Action<BackendError> fail);

    /// <summary>The own data (all) or another player's (public only); null keys = every key.</summary>
    void GetUserData(string? playerId, IReadOnlyList<string>? keys, Action<IReadOnlyDictionary<string, UserDataValue>> ok, Action<BackendError> fail);

    void UpdateUserData(IReadOnlyDictionary<string, string> data, bool isPublic, Action ok, Action<BackendError> fail);

    void GetPlayerProfile(string playerId, Action<PlayerProfile> ok, Action<BackendError> fail);
}
