using Kickstand.Engine;
using Kickstand.Services.Browser;

namespace Kickstand.Game;

/// <summary>
/// The runtime's way to open web addresses: the window puts the desktop's browser in place; without it (headless,
/// tests) addresses are recorded. The addresses themselves are settings.
/// </summary>
public sealed class BrowserConnection : EngineSystem
{
    /// <summary>The privacy text page the privacy notice links to.</summary>
    public const string PrivacyKey = "privacyaddress";

    public const string DefaultPrivacyAddress = "https://kickstand.example.org/privacy";

    private BrowserConnection(IAddressOpener opener) => Opener = opener;

    public IAddressOpener Opener { get; }

    public static IAddressOpener For(Runtime runtime) =>
        (runtime.GetSystem<BrowserConnection>() ?? runtime.AddSystem(new BrowserConnection(new RecordingAddressOpener()))).Opener;

    /// <summary>Puts an opener in place before the first use (the window, tests).</summary>
    public static void Use(Runtime runtime, IAddressOpener opener)
    {
        if (runtime.GetSystem<BrowserConnection>() is not null)
        {
            throw new InvalidOperationException("the runtime already has a browser");
        }

        runtime.AddSystem(new BrowserConnection(opener));
    }

    /// <summary>Opens the address stored under <paramref name="key"/> (or its default), logging a refusal.</summary>
    public static void OpenSetting(string key, string fallback)
    {
        var runtime = Runtime.Current;
        var address = runtime.Settings.GetString(key, fallback);
        if (!For(runtime).Open(address))
        {
            runtime.Log.Write(LogLevel.Warning, $"browser: the address under \"{key}\" was not opened");
        }
    }
}
