using Kickstand.Engine;

namespace Kickstand.Game;

public sealed partial class ESPedestrainCtrl
{
    /// <summary>Speed above which a body entering the pedestrian kills it, metres per second.</summary>
    public const float KillSpeed = 2f;

    /// <summary>The root name of the traffic car pool.</summary>
    private const string PoolRoot = ESSpawnManager.PoolName;

    // The kill test: the player's or a common trigger's own body, or a pooled car's body, faster than 2 m/s.
    protected override void OnTriggerEnter(Collider other) => KillTest(other);

    // A body pressing on the live capsule can push the walker ahead of it without ever sinking into the trigger twin:
    // its solid contact enters the walker as well.
    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.Collider is { } other)
        {
            KillTest(other);
        }
    }

    private void KillTest(Collider other)
    {
        if (Terminated)
        {
            return;
        }

        RigidBody? body;
        var tag = other.SceneObject.Tag;
        if (tag is "player" or "CommonTrigger")
        {
            body = other.SceneObject.GetComponent<RigidBody>();
        }
        else if (other.Transform.Root.SceneObject.Name == PoolRoot)
        {
            body = other.AttachedRigidBody;
        }
        else
        {
            return;
        }

        if (body is not null && body.Velocity.Length() > KillSpeed)
        {
            Kill();
        }
    }

    // Stop state: a crossing says whether to stand; a touching pedestrian takes this one's.
    protected override void OnTriggerStay(Collider other)
    {
        var o = other.SceneObject;
        if (o.GetComponent<ESPedestrainCrossing>() is { } crossing)
        {
            StopBody = crossing.TellHumansToStop;
        }

        if (o.GetComponent<ESPedestrainCtrl>() is { } human && human != this)
        {
            human.StopBody = StopBody;
        }
    }
}
