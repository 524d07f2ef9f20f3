using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>Copies <see cref="DisableSpawn"/> into the spawner's enabled state each frame; its attempts run on regardless.</summary>
public sealed class SpawnerDisableAngent : Behaviour
{
    public bool DisableSpawn;
    public ESSpawnManager? spawnManager;

    protected override void Start() => spawnManager = GetComponent<ESSpawnManager>();

    protected override void Update()
    {
        if (spawnManager is null)
        {
            Log.Info("Manager Empty");
            return;
        }

        spawnManager.Enabled = DisableSpawn;
    }
}
