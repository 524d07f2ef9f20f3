using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// Thins level 10's traffic at creation when the garage chose it light ("intense" 0): the cars tagged "car" and named
/// "poista" go, and the pedestrian pool shrinks to 5. Runs in Awake, before the pedestrian spawner builds its pool.
/// </summary>
#pragma warning disable CS8981
public sealed class autonpoistaja : Behaviour
#pragma warning restore CS8981
{
    public const string RemovedName = "poista";
    public const int LightPool = 5;

    public SceneObject[] respawns = [];

    protected override void Awake()
    {
        Log.Info("tag");
        if (Settings.GetInt("intense") != 0)
        {
            return;
        }

        Log.Info("tag2");
        respawns = [.. SceneObject.FindAllWithTag("car")];
        foreach (var o in respawns)
        {
            if (o.Name == RemovedName)
            {
                SceneObject.Destroy(o);
            }
        }

        if (SceneObject.Find(ESSpawnHuman.ObjectName)?.GetComponent<ESSpawnHuman>() is { } walkers)
        {
            walkers.spawncount = LightPool;
        }
        else
        {
            Log.Warning($"{Name} (autonpoistaja): no \"{ESSpawnHuman.ObjectName}\"; the pedestrian pool stays");
        }
    }
}
