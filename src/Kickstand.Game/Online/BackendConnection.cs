using System.Security.Cryptography;
using Kickstand.Engine;
using Kickstand.Services.Backend;

namespace Kickstand.Game;

/// <summary>
/// The game's one backend client for the life of a runtime (logins outlive scenes). Made at first use from the key
/// "backendurl" (empty: the embedded backend in the data folder's backend.db, in memory without a data folder), or
/// from <see cref="UrlOverride"/> (the executable's --backend). Replies reach the main thread through the runtime's
/// dispatch queue.
/// </summary>
public sealed class BackendConnection : EngineSystem, IDisposable
{
    public const string UrlKey = "backendurl";
    public const string TitleKey = "backendtitle";
    public const string SecretKey = "backendsecret";
    public const string DefaultTitle = "kickstand";

    private BackendConnection(IBackend backend) => Backend = backend;

    /// <summary>The server address given on the command line; wins over the key.</summary>
    public static string? UrlOverride { get; set; }

    public IBackend Backend { get; }

    public static IBackend For(Runtime runtime) =>
        (runtime.GetSystem<BackendConnection>() ?? runtime.AddSystem(new BackendConnection(Create(runtime)))).Backend;

    /// <summary>Puts a backend in place before the first use (tests, tools).</summary>
    public static void Use(Runtime runtime, IBackend backend)
    {
        if (runtime.GetSystem<BackendConnection>() is not null)
        {
            throw new InvalidOperationException("the runtime already has a backend");
        }

        runtime.AddSystem(new BackendConnection(backend));
    }

    /// <summary>
    /// The install's login secret: 256 random bits made on first use and kept only in the settings store. Callers keep
    /// it in a local for the one call that needs it.
    /// </summary>
    public static string Secret(SettingsStore settings)
    {
        var secret = settings.GetString(SecretKey);
        if (secret.Length < 32)
        {
            secret = Convert.ToHexString(RandomNumberGenerator.GetBytes(32));
            settings.SetString(SecretKey, secret);
        }

        return secret;
    }

    public static bool TryParseUrl(string? text, out Uri url)
    {
        url = null!;
        if (!Uri.TryCreate(text, UriKind.Absolute, out var u) || u.Scheme is not ("http" or "https") || u.Query.Length > 0)
        {
            return false;
        }

        url = u.AbsoluteUri.EndsWith('/') ? u : new Uri(u.AbsoluteUri + "/");
        return true;
    }

    private static IBackend Create(Runtime runtime)
    {
        var text = UrlOverride ?? runtime.Settings.GetString(UrlKey);
        Action<Action> post = runtime.Dispatch.Post;
        if (text.Length > 0)
        {
            if (TryParseUrl(text, out var url))
            {
                return new HttpBackend(url, post);
            }

            runtime.Log.Write(LogLevel.Error, $"backend: '{text}' is not an http or https address; using the local backend");
        }

        var folder = runtime.Settings.FilePath is { } path ? Path.GetDirectoryName(Path.GetFullPath(path)) : null;
        try
        {
            return LocalBackend.Open(folder, post);
        }
        catch (Exception e)
        {
            runtime.Log.Write(LogLevel.Error, $"backend: cannot open {Path.Combine(folder ?? "", LocalBackend.FileName)} ({e.Message}); "
                + "the local backend runs in memory until the game restarts");
            return LocalBackend.Open(null, post);
        }
    }

    public void Dispose() => Backend.Dispose();
}
