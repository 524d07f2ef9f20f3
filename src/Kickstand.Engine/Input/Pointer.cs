using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// One pointer of a frame: the left mouse button is pointer 0, touches have their own ids. Positions are canvas units
/// with the origin at the bottom left of the screen and y up, the same space as UI world positions.
/// </summary>
public readonly struct Pointer
{
    public Pointer(int id, Vector2 position, Vector2 delta, PointerPhase phase)
    {
        Id = id;
        Position = position;
        Delta = delta;
        Phase = phase;
    }

    public int Id { get; }

    public Vector2 Position { get; }

    public Vector2 Delta { get; }

    public PointerPhase Phase { get; }

    public bool IsDown => Phase is PointerPhase.Began or PointerPhase.Moved or PointerPhase.Stationary;

    public override string ToString() => FormattableString.Invariant($"Pointer {Id} {Phase} at ({Position.X:0.#}, {Position.Y:0.#})");
}
