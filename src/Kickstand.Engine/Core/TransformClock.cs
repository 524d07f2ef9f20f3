namespace Kickstand.Engine;

/// <summary>
/// The change numbers of one runtime's transforms, and the transforms with physics below them that game code moved
/// since the physics last looked.
/// </summary>
internal sealed class TransformClock
{
    /// <summary>The newest change number handed out; every transform change takes the next one.</summary>
    public ulong Now;

    /// <summary>While the physics writes its own poses back, those moves are not queued.</summary>
    public bool PhysicsWriting;

    public readonly List<Transform> Moved = new();
}
