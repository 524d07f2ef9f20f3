using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>The gate placement aid: its template and whether placed gates show their point. It has no rule in play.</summary>
public sealed class ESGateWayManager : Behaviour
{
    public bool created;
    public bool ShowSpawnPoint = true;
    public SceneObject? SpawnPrefab;

    protected override void Start() => ShowSpawnPoint = false;
}
