/*
 * Ties one game's services, systems and scene state to a runtime that code on a thread reaches
 * through Current. MakeCurrent fills that thread's slot and returns a scope that puts the previous
 * occupant back. Systems are kept sorted by Order, and Dispose settles the settings before it
 * disposes them.
 */
namespace Kickstand.Engine;

/// <summary>
/// All engine state of one game: scene, time, settings, systems, services. <see cref="Current"/> is per thread, so tests
/// can run several runtimes side by side.
/// </summary>
public sealed partial class Runtime : IDisposable
{
    [ThreadStatic]
    private static Runtime? current;

    private readonly List<EngineSystem> systems = new();
    private long nextId;

    public Runtime()
    {
        Templates = new TemplateCatalog(this);
        orderOf = b => ExecutionOrderOf(b.GetType());
    }

    public static Runtime Current => current ?? throw new InvalidOperationException("no runtime is current on this thread");

    public static Runtime? CurrentOrNull => current;

    public TimeState Time { get; } = new();

    internal TransformClock TransformClock { get; } = new();

    public LogBook Log { get; } = new();

    public DispatchQueue Dispatch { get; } = new();

    public SceneCatalog SceneCatalog { get; } = new();

    public TemplateCatalog Templates { get; }

    public SceneEntry? ActiveScene { get; private set; }

    public IReadOnlyList<EngineSystem> Systems => systems;

    /// <summary>Makes this runtime current on the calling thread until the returned scope is disposed.</summary>
    public Scope MakeCurrent()
    {
        var previous = current;
        current = this;
        return new Scope(previous);
    }

    public T AddSystem<T>(T system) where T : EngineSystem
    {
        system.Runtime = this;
        systems.Add(system);
        // List.Sort is not stable, so systems with equal Order have no guaranteed sequence among
        // themselves.
        systems.Sort((a, b) => a.Order.CompareTo(b.Order));
        return system;
    }

    /// <summary>
    /// Matches derived types too; when several fit, the one earliest in Order wins.
    /// </summary>
    public T? GetSystem<T>() where T : EngineSystem
    {
        foreach (var s in systems)
        {
            if (s is T t)
            {
                return t;
            }
        }

        return null;
    }

    /// <summary>
    /// The first id handed out is 1, and ids are not reused.
    /// </summary>
    internal long NextId() => ++nextId;

    public void Dispose()
    {
        DisposeSettings();
        foreach (var system in systems)
        {
            (system as IDisposable)?.Dispose();
        }

        // Clears only the calling thread's slot, and only if this runtime occupies it.
        if (current == this)
        {
            current = null;
        }
    }

    partial void DisposeSettings();

    public readonly struct Scope : IDisposable
    {
        private readonly Runtime? previous;

        internal Scope(Runtime? previous) => this.previous = previous;

        /// <summary>
        /// Nested scopes must be disposed in reverse order and on the thread that opened them, or
        /// the wrong runtime becomes current.
        /// </summary>
        public void Dispose() => current = previous;
    }
}
