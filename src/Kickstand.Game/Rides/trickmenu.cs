using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>The trick button and overlay on "trickmenu"; the bike resets <see cref="nayttaanyt"/> when a trick ends.</summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class trickmenu : Behaviour
#pragma warning restore CS8981
{
    /// <summary>1 while the trick overlay is open.</summary>
    public int nayttaanyt;
}
