using Kickstand.Engine;
using Kickstand.Services.Backend;
using Kickstand.Services.Backend.Store;
using Kickstand.Services.Cloud;
using Kickstand.Services.Videos;

namespace Kickstand.Game.Tests.Online;

/// <summary>
/// A real scene of the game headless (the garage unless told) on a given backend (the embedded one in memory unless
/// told) and given sign-in and videos (the embedded ones unless told). Frames are 0.02 s of real time each.
/// </summary>
internal sealed class OnlineGarageHost : IDisposable
{
    private readonly Runtime.Scope scope;

    public OnlineGarageHost(Func<Runtime, IBackend>? backend = null, Action<SettingsStore>? preset = null, string scene = "0",
        ISignIn? signIn = null, Func<Runtime, IRewardedVideos>? videos = null, Func<Runtime, IInterstitialAds>? interstitials = null)
    {
        Runtime = GameSetup.CreateRuntime(SettingsStore.InMemory());
        Runtime.Log.Sink = (level, line) => Lines.Add($"[{level}] {line}");
        scope = Runtime.MakeCurrent();
        Rng.Seed = 1;
        BackendConnection.Use(Runtime, backend?.Invoke(Runtime) ?? new LocalBackend(SqliteBackendStore.InMemory(), Runtime.Dispatch.Post));
        OnlineServices.Use(Runtime, signIn, videos?.Invoke(Runtime), interstitials?.Invoke(Runtime));
        Runtime.Settings.SetInt("newplayergarages", 1);
        preset?.Invoke(Runtime.Settings);
        Assert.True(Runtime.LoadSceneNow(scene));
        Steps(2);
    }

    public Runtime Runtime { get; }

    public SettingsStore Settings => Runtime.Settings;

    public List<string> Lines { get; } = [];

    public backendoma Backend => SceneObject.Find("backendobject")!.GetComponent<backendoma>()!;

    public void Steps(int n)
    {
        for (var i = 0; i < n; i++)
        {
            Runtime.Frame(0.02f);
        }
    }

    public void Press(string name)
    {
        Assert.True(Runtime.Ui.Click(name), "no button " + name);
        Steps(1);
    }

    /// <summary>Steps frames, giving the backend's threads real time, until the condition holds.</summary>
    public void Until(Func<bool> condition, string what, int seconds = 10)
    {
        var end = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < end, $"gave up waiting for {what}; log: {string.Join(" | ", Lines)}");
            Thread.Sleep(2);
            Steps(1);
        }
    }

    public bool Logged(string text) => Lines.Any(l => l.Contains(text, StringComparison.Ordinal));

    public string Text(string name) => SceneObject.Find(name)!.GetComponent<Text>()!.Value;

    public bool Shown(string name) => SceneObject.Find(name)!.Transform.LocalPosition == System.Numerics.Vector3.Zero;

    public void Dispose()
    {
        scope.Dispose();
        Runtime.Dispose();
    }
}
