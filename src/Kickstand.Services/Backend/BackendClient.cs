namespace Kickstand.Services.Backend;

/// <summary>
/// The shared part of the backend clients: each call's work runs off the calling thread and its one callback is
/// posted to the dispatch given at construction (the game's main-thread queue), so no callback ever runs inside the
/// call that started it. An unexpected failure becomes a <see cref="BackendError"/> with status 0.
/// </summary>
public abstract class BackendClient(Action<Action> post) : IBackend
{
    public string TitleId { get; set; } = "kickstand";

    public abstract bool IsLoggedIn { get; }

    public abstract string Describe { get; }

    public abstract void LoginWithCustomId(string customId, bool createAccount, Action<LoginResult> ok, Action<BackendError> fail);

    public abstract void UpdateDisplayName(string displayName, Action<string> ok, Action<BackendError> fail);

    public abstract void UpdateStatistics(IReadOnlyList<StatisticUpdate> statistics, Action ok, Action<BackendError> fail);

    public abstract void GetLeaderboard(string statistic, int start, int max, bool withProfiles, Action<Board> ok, Action<BackendError> fail);

    public abstract void GetLeaderboardAroundPlayer(string statistic, int max, bool withProfiles, Action<Board> ok, Action<BackendError> fail);

    public abstract void GetUserData(string? playerId, IReadOnlyList<string>? keys, Action<IReadOnlyDictionary<string, UserDataValue>> ok, Action<BackendError> fail);

    public abstract void UpdateUserData(IReadOnlyDictionary<string, string> data, bool isPublic, Action ok, Action<BackendError> fail);

    public abstract void GetPlayerProfile(string playerId, Action<PlayerProfile> ok, Action<BackendError> fail);

    public virtual void Dispose() => GC.SuppressFinalize(this);

    protected void Run<T>(Func<Task<T>> work, Action<T> ok, Action<BackendError> fail)
    {
        ArgumentNullException.ThrowIfNull(ok);
        ArgumentNullException.ThrowIfNull(fail);
        _ = Task.Run(async () =>
        {
            T result;
            try
            {
                result = await work().ConfigureAwait(false);
            }
            catch (BackendException e)
            {
                var error = e.ToError();
                post(() => fail(error));
                return;
            }
            catch (Exception e)
            {
                var error = Unreachable(e);
                post(() => fail(error));
                return;
            }

            post(() => ok(result));
        });
    }

    protected void Run(Func<Task> work, Action ok, Action<BackendError> fail) =>
        Run(async () =>
        {
            await work().ConfigureAwait(false);
            return true;
        }, _ => ok(), fail);

    /// <summary>A failure that is not the backend's answer: the message of the innermost cause, which names no secret.</summary>
    protected virtual BackendError Unreachable(Exception e)
    {
        var inner = e;
        while (inner.InnerException is not null)
        {
            inner = inner.InnerException;
        }

        return new BackendError(0, "ServiceUnavailable", $"{Describe}: {inner.GetType().Name}: {inner.Message}");
    }
}
