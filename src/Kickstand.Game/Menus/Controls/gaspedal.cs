using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>A marker the scenes place on the throttle pedal; it has no behaviour of its own.</summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class gaspedal : Behaviour
#pragma warning restore CS8981
{
}
