using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>Marks the lobby scene.</summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class multiplayerlobby : Behaviour
#pragma warning restore CS8981
{
}
