using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>The pedestrian spawner; the batch update takes its pool. Its spawning comes with the pedestrians.</summary>
public sealed class ESSpawnHuman : Behaviour
{
    public List<Transform> SpawnedHumans = new();
}
