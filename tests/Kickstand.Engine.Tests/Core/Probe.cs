/*
 * Gives the engine tests a current runtime without log output, and behaviours whose callbacks can
 * be read back as "label.Callback" lines. TestRuntime hands its one journal to each probe that
 * passes through Setup, so entries from several probes appear in call order. Tests hold it in a
 * using, which ends the current scope.
 */
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.Core;

/// <summary>A behaviour that writes every callback it receives into a shared journal.</summary>
internal class Probe : Behaviour
{
    /// <summary>
    /// Starts as a private list that Setup replaces. Callbacks that run inside AddComponent land
    /// here, not in the shared journal.
    /// </summary>
    public List<string> Journal = new();
    public string Label = "";
    public bool ThrowInUpdate;

    protected internal override void Awake() => Journal.Add(Label + ".Awake");

    protected internal override void OnEnable() => Journal.Add(Label + ".OnEnable");

    protected internal override void Start() => Journal.Add(Label + ".Start");

    protected internal override void FixedUpdate() => Journal.Add(Label + ".FixedUpdate");

    protected internal override void Update()
    {
        // Written before the throw, so a failing Update still leaves its entry.
        Journal.Add(Label + ".Update");
        if (ThrowInUpdate)
        {
            throw new InvalidOperationException("boom");
        }
    }

    protected internal override void LateUpdate() => Journal.Add(Label + ".LateUpdate");

    protected internal override void OnDisable() => Journal.Add(Label + ".OnDisable");

    protected internal override void OnDestroy() => Journal.Add(Label + ".OnDestroy");

    /// <summary>
    /// Reached by name through SendMessage, so renaming it would silence the message tests.
    /// </summary>
    public void Ping() => Journal.Add(Label + ".Ping");

    public void PingWith(int n) => Journal.Add(Label + ".Ping" + n);
}

internal sealed class TestRuntime : IDisposable
{
    private readonly Runtime.Scope scope;

    public TestRuntime()
    {
        Runtime = new Runtime();
        Runtime.Log.Sink = null;
        scope = Runtime.MakeCurrent();
    }

    public Runtime Runtime { get; }

    public List<string> Journal { get; } = new();

    public Probe Probe(SceneObject o, string label)
    {
        var p = o.AddComponent<Probe>();
        return Setup(p, label);
    }

    public T Setup<T>(T p, string label) where T : Probe
    {
        p.Journal = Journal;
        p.Label = label;
        return p;
    }

    public void Frame(float dt = 0.02f) => Runtime.Frame(dt);

    public void Dispose()
    {
        // The scope goes first, so the runtime is no longer current when it is disposed.
        scope.Dispose();
        Runtime.Dispose();
    }
}
