using Kickstand.Engine;
using Kickstand.Services.Analytics;

namespace Kickstand.Game;

/// <summary>
/// The game's analytics for the life of a runtime, made at first use: the server's endpoint when a backend address is
/// set (the executable's --backend, else the key "backendurl"), else analytics.jsonl in the data folder, in memory
/// without one. Its log lines reach the runtime's log on the main thread.
/// </summary>
public sealed class AnalyticsConnection : EngineSystem, IDisposable
{
    private AnalyticsConnection(IAnalytics analytics) => Analytics = analytics;

    public IAnalytics Analytics { get; }

    public static IAnalytics For(Runtime runtime) =>
        (runtime.GetSystem<AnalyticsConnection>() ?? runtime.AddSystem(new AnalyticsConnection(Create(runtime)))).Analytics;

    /// <summary>Puts an analytics service in place before the first use (tests, tools).</summary>
    public static void Use(Runtime runtime, IAnalytics analytics)
    {
        if (runtime.GetSystem<AnalyticsConnection>() is not null)
        {
            throw new InvalidOperationException("the runtime already has analytics");
        }

        runtime.AddSystem(new AnalyticsConnection(analytics));
    }

    private static IAnalytics Create(Runtime runtime)
    {
        var dispatch = runtime.Dispatch;
        var log = runtime.Log;
        Action<string> warn = line => dispatch.Post(() => log.Write(LogLevel.Warning, line));
        var text = BackendConnection.UrlOverride ?? runtime.Settings.GetString(BackendConnection.UrlKey);
        if (text.Length > 0 && BackendConnection.TryParseUrl(text, out var url))
        {
            return new HttpAnalytics(url, warn);
        }

        var folder = runtime.Settings.FilePath is { } path ? Path.GetDirectoryName(Path.GetFullPath(path)) : null;
        return new JsonlAnalytics(folder, warn);
    }

    public void Dispose() => Analytics.Dispose();
}
