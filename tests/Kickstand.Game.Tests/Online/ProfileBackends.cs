using Kickstand.Engine;
using Kickstand.Server;
using Kickstand.Services.Backend;
using Kickstand.Services.Backend.Store;

namespace Kickstand.Game.Tests.Online;

/// <summary>One backend for a test: the embedded one on a shared in-memory store, or the real server on a loopback port.</summary>
internal sealed class ProfileBackends : IAsyncDisposable
{
    private readonly IBackendStore? store;
    private readonly BackendServer? server;
    private readonly DirectoryInfo? dir;

    private ProfileBackends(IBackendStore? store, BackendServer? server, DirectoryInfo? dir)
    {
        this.store = store;
        this.server = server;
        this.dir = dir;
    }

    public static async Task<ProfileBackends> Start(string kind)
    {
        if (kind == "local")
        {
            return new ProfileBackends(SqliteBackendStore.InMemory(), null, null);
        }

        var dir = Directory.CreateTempSubdirectory("kickstand-profiles-");
        var server = BackendServer.Create(new ServerOptions { DataDir = dir.FullName, Urls = ["http://127.0.0.1:0"], Quiet = true });
        await server.StartAsync();
        return new ProfileBackends(null, server, dir);
    }

    /// <summary>A client of this backend for a runtime of the game.</summary>
    public IBackend ClientFor(Runtime runtime) => Client(runtime.Dispatch.Post);

    /// <summary>A second install, answering on the backend's own threads.</summary>
    public SecondClient Second() => new(Client(a => a()));

    public Task Stop() => server?.DisposeAsync().AsTask() ?? Task.CompletedTask;

    public async ValueTask DisposeAsync()
    {
        if (server is not null)
        {
            await server.DisposeAsync();
        }

        store?.Dispose();
        dir?.Delete(recursive: true);
    }

    private IBackend Client(Action<Action> post) =>
        store is not null ? new LocalBackend(store, post, ownsStore: false) : new HttpBackend(server!.Address, post, TimeSpan.FromSeconds(5));
}
