using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>Initialises the interstitial ad service when its scene starts.</summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class interstitialalku : Behaviour
#pragma warning restore CS8981
{
    protected override void Start() => OnlineServices.For(Runtime.Current).Interstitials.Initialize();
}
