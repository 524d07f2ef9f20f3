using Kickstand.Server.Backend;
using Kickstand.Server.Pictures;
using Kickstand.Services.Backend;
using Kickstand.Services.Backend.Store;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;

namespace Kickstand.Server;

/// <summary>How to run the server: where it listens and what it stores in.</summary>
public sealed record ServerOptions
{
    public const string DefaultUrl = "http://127.0.0.1:5080";

    public IReadOnlyList<string> Urls { get; init; } = [DefaultUrl];

    /// <summary>The SQLite folder (backend.db inside) when no PostgreSQL connection string is given.</summary>
    public string? DataDir { get; init; }

    public string? Postgres { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public bool Quiet { get; init; }

    /// <summary>A folder of gallery pictures served read-only under /pictures/.</summary>
    public string? PicturesDir { get; init; }

    /// <summary>Sees every request's method, path, status and start and end (tests that check order and timing).</summary>
    internal Action<ServedRequest>? Observe { get; init; }
}

/// <summary>One request as the server saw it.</summary>
internal sealed record ServedRequest(string Method, string Path, int Status, long Started, long Ended);

/// <summary>The game backend server: a minimal API over one store, started and stopped as a unit.</summary>
public sealed class BackendServer : IAsyncDisposable
{
    private readonly WebApplication app;

    private BackendServer(WebApplication app, IBackendStore store)
    {
        this.app = app;
        Store = store;
    }

    public IBackendStore Store { get; }

    /// <summary>The address it listens on, with the real port when it was asked for port 0.</summary>
    public Uri Address { get; private set; } = new(ServerOptions.DefaultUrl);

    public static BackendServer Create(ServerOptions options)
    {
        // The store's calls block (ADO.NET, a write lock): enough pool threads from the start keep a burst from
        // waiting for the pool to grow.
        ThreadPool.GetMinThreads(out var workers, out var io);
        ThreadPool.SetMinThreads(Math.Max(workers, 64), io);
        IBackendStore store = options.Postgres is { Length: > 0 } cs
            ? PostgresBackendStore.Open(cs)
            : SqliteBackendStore.Open(Path.Combine(options.DataDir ?? DefaultDataDir(), LocalBackend.FileName));
        try
        {
            var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { Args = [] });
            builder.WebHost.UseUrls([.. options.Urls]);
            builder.Logging.ClearProviders();
            if (!options.Quiet)
            {
                builder.Logging.AddSimpleConsole(o => o.SingleLine = true);
                builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
            }

            var app = builder.Build();
            if (options.Observe is { } observe)
            {
                app.Use(async (context, next) =>
                {
                    var started = System.Diagnostics.Stopwatch.GetTimestamp();
                    await next(context).ConfigureAwait(false);
                    observe(new ServedRequest(context.Request.Method, context.Request.Path.Value ?? "", context.Response.StatusCode, started, System.Diagnostics.Stopwatch.GetTimestamp()));
                });
            }

            BackendEndpoints.Map(app, new BackendCore(store, options.Clock));
            Analytics.AnalyticsEndpoint.Map(app, options.DataDir ?? DefaultDataDir());
            if (options.PicturesDir is { } pictures)
            {
                PictureFolder.Map(app, pictures);
            }

            return new BackendServer(app, store);
        }
        catch
        {
            store.Dispose();
            throw;
        }
    }

    public async Task StartAsync()
    {
        await app.StartAsync().ConfigureAwait(false);
        var addresses = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()?.Addresses;
        if (addresses?.FirstOrDefault() is { } first)
        {
            Address = new Uri(first.Replace("0.0.0.0", "127.0.0.1", StringComparison.Ordinal).Replace("[::]", "127.0.0.1", StringComparison.Ordinal));
        }
    }

    public Task WaitForShutdownAsync() => app.WaitForShutdownAsync();

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync().ConfigureAwait(false);
        await app.DisposeAsync().ConfigureAwait(false);
        Store.Dispose();
    }

    public static string DefaultDataDir()
    {
        var home = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(home))
        {
            home = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }

        return Path.Combine(home, "kickstand", "server");
    }
}
