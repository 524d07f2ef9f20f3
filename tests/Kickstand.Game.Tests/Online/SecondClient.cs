/*
 * Turns the backend's callback calls into blocking ones, so a test can act as another player in
 * straight-line code. Each operation passes an ok and a fail callback to Wait, which blocks the
 * calling thread until one of them fires or the time limit passes. Login sets the title id before
 * logging in, and Player logs in before it writes anything.
 */
using Kickstand.Services.Backend;

namespace Kickstand.Game.Tests.Online;

/// <summary>Another install on the same backend, driven straight through the client with blocking calls.</summary>
internal sealed class SecondClient(IBackend backend) : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(10);

    public IBackend Backend { get; } = backend;

    public string Login(string customId)
    {
        Backend.TitleId = BackendConnection.DefaultTitle;
        return Wait<LoginResult>((ok, fail) => Backend.LoginWithCustomId(customId, true, ok, fail)).PlayerId;
    }

    /// <summary>Logs in, takes a name and a wheelie record, and publishes <paramref name="data"/> when given.</summary>
    public string Player(string customId, string name, int wheelie, IReadOnlyDictionary<string, string>? data = null)
    {
        var id = Login(customId);
        Wait<string>((ok, fail) => Backend.UpdateDisplayName(name, ok, fail));
        // This call reports success without a value, so ok(true) stands in to complete the wait.
        Wait<bool>((ok, fail) => Backend.UpdateStatistics([new StatisticUpdate("wheelie", wheelie)], () => ok(true), fail));
        if (data is not null)
        {
            Write(data, isPublic: true);
        }

        return id;
    }

    public void Write(IReadOnlyDictionary<string, string> data, bool isPublic) =>
        Wait<bool>((ok, fail) => Backend.UpdateUserData(data, isPublic, () => ok(true), fail));

    public IReadOnlyDictionary<string, UserDataValue> Read(string? playerId) =>
        Wait<IReadOnlyDictionary<string, UserDataValue>>((ok, fail) => Backend.GetUserData(playerId, null, ok, fail));

    /// <summary>
    /// Disposes the backend it was given, so the caller must not go on using that instance.
    /// </summary>
    public void Dispose() => Backend.Dispose();

    private static T Wait<T>(Action<Action<T>, Action<BackendError>> call)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        // The first answer wins and later ones are ignored. A backend error is rethrown by the
        // blocking Wait below, wrapped in an AggregateException.
        call(v => done.TrySetResult(v), e => done.TrySetException(new InvalidOperationException(e.Report())));
        Assert.True(done.Task.Wait(Limit), "the backend did not answer");
        return done.Task.Result;
    }
}
