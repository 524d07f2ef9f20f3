using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>Marks an object as a spawn gate for the spawner to find.</summary>
public sealed class ESGateWay : Behaviour
{
}
