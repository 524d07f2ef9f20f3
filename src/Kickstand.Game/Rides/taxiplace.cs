using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>The taxi mission's seat on "taxiplace": <see cref="kyydissa"/> is 1 while a passenger rides along.</summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class taxiplace : Behaviour
#pragma warning restore CS8981
{
    public int kyydissa;
}
