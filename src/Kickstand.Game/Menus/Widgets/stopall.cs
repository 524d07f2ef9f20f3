using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>Stops game time when created; nothing starts it again but another component.</summary>
#pragma warning disable CS8981
public sealed class stopall : Behaviour
#pragma warning restore CS8981
{
    protected override void Awake() => GameTime.Scale = 0f;
}
