using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>The garage controller on "renderplace": the model of the bike on display.</summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class rendercamera : Behaviour
#pragma warning restore CS8981
{
    public int mopo;
}
