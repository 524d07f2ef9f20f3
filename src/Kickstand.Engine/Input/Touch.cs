using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// One finger of a frame in screen pixels from the bottom left of the screen, y up. Touch screens report their own
/// fingers; on a desktop the left mouse button is one finger and a scroll-wheel notch is a two-finger pinch
/// (<see cref="InputState.PinchSpreadPerNotch"/> pixels of spread, apart for a notch up).
/// </summary>
public readonly struct Touch
{
    public Touch(int fingerId, Vector2 position, Vector2 deltaPosition, PointerPhase phase)
    {
        FingerId = fingerId;
        Position = position;
        DeltaPosition = deltaPosition;
        Phase = phase;
    }

    public int FingerId { get; }

    public Vector2 Position { get; }

    /// <summary>Movement since the last frame, pixels.</summary>
    public Vector2 DeltaPosition { get; }

    public PointerPhase Phase { get; }
}
