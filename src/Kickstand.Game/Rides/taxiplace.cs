using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>The taxi pick-up zone "taxiplace"; the bike clears <see cref="kyydissa"/> when the passenger is delivered.</summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class taxiplace : Behaviour
#pragma warning restore CS8981
{
    /// <summary>1 while this zone's passenger rides the bike.</summary>
    public int kyydissa;
}
