/*
 * Runs the garage scene without a window, so that tests can press buttons, drag and read back
 * texts and settings. The constructor creates a runtime, makes it the current one, applies the
 * preset and loads scene "0", then runs one frame. After that, time passes only through Steps,
 * which Press and Drag call themselves. Dispose must run at the end of each test to release the
 * current runtime.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Garage;

/// <summary>The real garage scene headless with in-memory settings; frames are one physics step each.</summary>
internal sealed class GarageHost : IDisposable
{
    private readonly Runtime.Scope scope;

    /// <summary>
    /// The order matters: the log sink is set first so that Lines catches loading messages, and the
    /// seed and preset must be in place before the scene reads them.
    /// </summary>
    public GarageHost(Action<SettingsStore>? preset = null, int seed = 1)
    {
        Runtime = GameSetup.CreateRuntime(SettingsStore.InMemory());
        Runtime.Log.Sink = (level, line) => Lines.Add($"[{level}] {line}");
        scope = Runtime.MakeCurrent();
        Rng.Seed = seed;
        preset?.Invoke(Runtime.Settings);
        Assert.True(Runtime.LoadSceneNow("0"));
        Steps(1);
    }

    public Runtime Runtime { get; }

    public List<string> Lines { get; } = [];

    public rendercamera Garage => SceneObject.Find(rendercamera.ObjectName)!.GetComponent<rendercamera>()!;

    public Transform Pivot => SceneObject.Find("camerapivot")!.Transform;

    public Transform Camera => SceneObject.Find("Main Camera")!.Transform;

    public void Steps(int n)
    {
        for (var i = 0; i < n; i++)
        {
            Runtime.Frame(0.02f);
        }
    }

    /// <summary>
    /// A missing button fails here with its name; the frame afterwards lets the effects of the
    /// click take place.
    /// </summary>
    public void Press(string name)
    {
        Assert.True(Runtime.Ui.Click(name), "no button " + name);
        Steps(1);
    }

    public string Text(string name) => SceneObject.Find(name)!.GetComponent<Text>()!.Value;

    public Color Colour(string name) => SceneObject.Find(name)!.GetComponent<Text>()!.Color;

    public bool CanvasChildOn(int i) => SceneObject.Find("Canvas")!.Transform.GetChild(i).SceneObject.ActiveSelf;

    /// <summary>A one-finger drag from <paramref name="from"/> to <paramref name="to"/>, one frame per point.</summary>
    public void Drag(Vector2 from, params Vector2[] through)
    {
        Runtime.Input.SetPointer(0, from, true);
        Steps(1);
        foreach (var p in through)
        {
            Runtime.Input.SetPointer(0, p, true);
            Steps(1);
        }

        // The finger lifts at the last point, or at the start when no points were given, so the
        // release itself adds no movement.
        Runtime.Input.SetPointer(0, through.Length > 0 ? through[^1] : from, false);
        Steps(2);
    }

    public void Dispose()
    {
        // The scope is left before the runtime it refers to is disposed.
        scope.Dispose();
        Runtime.Dispose();
    }
}
