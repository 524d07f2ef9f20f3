using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The goal trigger "levelgoal" of a numbered level: when the live bike "mopo" rides in, the rider dismounts at the
/// goal once (`maaliin3` on lava, drift and countdown levels, `maaliin1` on the others) and the level counts as won.
/// </summary>
public sealed class LevelGoal : Behaviour
{
    public const string ObjectName = "levelgoal";

    public int level;
    public int reached;

    protected override void OnTriggerEnter(Collider other)
    {
        if (reached != 0 || other.AttachedRigidBody?.SceneObject is not { Name: RidePause.BikeName } bike || bike.GetComponent<BikeControl>() is not { ready: 1 })
        {
            return;
        }

        var rider = SceneObject.Find("Player")?.GetComponent<BikeAnimation>();
        if (rider is null)
        {
            Log.Warning($"{Name} (LevelGoal): no rider \"Player\" at the goal of level {level}");
            return;
        }

        reached = 1;
        if (LevelCatalog.BigGoal(level))
        {
            rider.maaliin3();
        }
        else
        {
            rider.maaliin1();
        }

        LevelProgress.Won(level);
    }
}
