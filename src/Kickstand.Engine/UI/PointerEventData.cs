using System.Numerics;

namespace Kickstand.Engine;

/// <summary>What a UI handler learns about the pointer; one instance per pointer, reused every frame.</summary>
public sealed class PointerEventData
{
    /// <summary>Pointer id: 0 the left mouse button, touches from 1, key bindings below 0.</summary>
    public int PointerId { get; internal set; }

    /// <summary>Position in canvas units, bottom-left origin, y up.</summary>
    public Vector2 Position { get; internal set; }

    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel movement in notches for scroll events.</summary>
    public Vector2 ScrollDelta { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>The press came from a key bound to the object rather than a pointer.</summary>
    public bool FromKey { get; internal set; }

    /// <summary>The topmost raycast target under the pointer this frame.</summary>
    public SceneObject? Hit { get; internal set; }

    /// <summary>The object that received the pointer-down.</summary>
    public SceneObject? PressObject { get; internal set; }
}
