namespace Kickstand.Engine;

public enum PointerPhase
{
    /// <summary>The pointer went down this frame.</summary>
    Began,

    /// <summary>Held and moved since the last frame.</summary>
    Moved,

    /// <summary>Held without moving.</summary>
    Stationary,

    /// <summary>Lifted this frame.</summary>
    Ended,

    /// <summary>Lost this frame without a lift (the device went away); no click follows.</summary>
    Canceled,
}
