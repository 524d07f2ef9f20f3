using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>A garage info holder whose creation step and check do nothing.</summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class renderiitietoo : Behaviour
#pragma warning restore CS8981
{
    public void checkmenow()
    {
    }
}
