using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>The traffic spawner and its vehicle pools; referenced by <see cref="ESRegulateSpawnedAI"/>. Its spawning comes with the AI traffic.</summary>
public sealed class ESSpawnManager : Behaviour
{
}
