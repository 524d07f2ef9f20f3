using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>The bike lab's goal arch: when the bike "mopo" rides into its trigger, the rider dismounts at the goal (`maaliin3`).</summary>
public sealed class GoalArch : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        var body = other.AttachedRigidBody;
        if (body is null || body.SceneObject.Name != RidePause.BikeName)
        {
            return;
        }

        if (SceneObject.Find("Player")?.GetComponent<BikeAnimation>() is { } rider)
        {
            rider.maaliin3();
        }
        else
        {
            Log.Warning($"{Name} (GoalArch): no rider \"Player\" at the goal");
        }
    }
}
