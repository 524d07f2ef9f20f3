/*
 * Builds a runtime with in-memory settings, installs a backend, loads the boardlab scene and then
 * lets a test press buttons and step frames by hand. Nothing advances on its own: backend answers
 * posted to the dispatcher need frames, which is why Until keeps stepping while it waits. Scene
 * lookups go through static calls, so the runtime is made current first and stays so until
 * Dispose.
 */
using Kickstand.Engine;
using Kickstand.Services.Backend;
using Kickstand.Services.Backend.Store;

namespace Kickstand.Game.Tests.Online;

/// <summary>The real boardlab scene headless, on a given backend (by default the embedded one in memory).</summary>
internal sealed class BoardLabHost : IDisposable
{
    private readonly Runtime.Scope scope;

    public BoardLabHost(Func<Runtime, IBackend>? backend = null, Action<SettingsStore>? preset = null)
    {
        Runtime = GameSetup.CreateRuntime(SettingsStore.InMemory());
        // Set before the backend and the scene exist, so that their first lines are captured too.
        Runtime.Log.Sink = (level, line) => Lines.Add($"[{level}] {line}");
        scope = Runtime.MakeCurrent();
        BackendConnection.Use(Runtime, backend?.Invoke(Runtime) ?? new LocalBackend(SqliteBackendStore.InMemory(), Runtime.Dispatch.Post));
        // Presets go in before the scene loads, so its start-up code already finds them.
        preset?.Invoke(Runtime.Settings);
        Assert.True(Runtime.LoadSceneNow(BoardLab.Name));
        Steps(2);
    }

    public Runtime Runtime { get; }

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
            // The limit is wall-clock time, not game time, since a network answer does not hurry
            // with the frames.
            Assert.True(DateTime.UtcNow < end, $"gave up waiting for {what}; log: {string.Join(" | ", Lines)}");
            Thread.Sleep(2);
            Steps(1);
        }
    }

    public int Tagged(string tag) => SceneObject.FindAllWithTag(tag).Count;

    public string Text(string name) => SceneObject.Find(name)!.GetComponent<Text>()!.Value;

    /// <summary>
    /// The row's text sits in its second child, index 1.
    /// </summary>
    public List<string> Rows() =>
        SceneObject.FindAllWithTag("dailytag").Select(r => r.Transform.GetChild(1).SceneObject.GetComponent<Text>()!.Value).ToList();

    public void Dispose()
    {
        // The scope is left before the runtime it made current is disposed.
        scope.Dispose();
        Runtime.Dispose();
    }
}
