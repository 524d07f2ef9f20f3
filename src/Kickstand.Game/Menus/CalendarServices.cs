/*
 * Holds one date source per runtime. `For` returns the registered source or builds one from the
 * settings, and `Use` registers a given one, which has to happen before the first `For`.
 */
using Kickstand.Engine;
using Kickstand.Services.Calendar;

namespace Kickstand.Game;

/// <summary>
/// The runtime's date-header source, made at first use: the page in the key "weekdayurl", or with the key empty the
/// embedded source that reads the runtime's clock. Tests put another in place first.
/// </summary>
public sealed class CalendarServices : EngineSystem
{
    public const string UrlKey = "weekdayurl";

    /// <summary>
    /// Static, so HTTP sources of different runtimes share one client and its connections.
    /// </summary>
    private static readonly HttpClient Client = new();

    private CalendarServices(IDateHeader dateHeader) => DateHeader = dateHeader;

    public IDateHeader DateHeader { get; }

    public static CalendarServices For(Runtime runtime)
    {
        if (runtime.GetSystem<CalendarServices>() is { } made)
        {
            return made;
        }

        // Read only while no source is registered; a later change to the setting does not replace
        // the source already made.
        var url = runtime.Settings.GetString(UrlKey, "");
        IDateHeader source;
        if (url.Length == 0)
        {
            source = Local(runtime);
        }
        else if (Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
        {
            var log = runtime.Log;
            source = new HttpDateHeader(address, Client, runtime.Dispatch.Post, line => log.Write(LogLevel.Warning, line));
        }
        else
        {
            // A relative path or an ftp address ends up here: it is logged and the clock takes
            // over, so the caller still gets a source.
            runtime.Log.Write(LogLevel.Warning, $"\"{UrlKey}\" '{url}' is not an http or https address; the clock answers the weekday");
            source = Local(runtime);
        }

        return runtime.AddSystem(new CalendarServices(source));
    }

    /// <summary>
    /// Throws once a source exists, whether `For` or an earlier `Use` registered it.
    /// </summary>
    public static CalendarServices Use(Runtime runtime, IDateHeader source)
    {
        if (runtime.GetSystem<CalendarServices>() is not null)
        {
            throw new InvalidOperationException("the runtime already has its date source");
        }

        return runtime.AddSystem(new CalendarServices(source));
    }

    /// <summary>
    /// The lambda asks the clock on each call, so no moment is frozen when the source is built.
    /// </summary>
    private static LocalDateHeader Local(Runtime runtime)
    {
        var clock = runtime.Clock;
        return new LocalDateHeader(() => clock.UtcNow, runtime.Dispatch.Post);
    }
}
