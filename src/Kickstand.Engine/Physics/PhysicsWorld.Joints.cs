/*
 * Counts the joints between pairs of Jitter2 bodies, so that Joined can tell whether two bodies
 * are linked, and runs the joints' break checks. AddJointPair returns a key that must be given
 * back to RemoveJointPair once per joint.
 */
namespace Kickstand.Engine;

public sealed partial class PhysicsWorld
{
    // Bodies joined without EnableCollision, by Jitter2 body id pair, with a count for several joints on one pair.
    private readonly Dictionary<long, int> jointPairs = new();

    internal long AddJointPair(Jitter2.Dynamics.RigidBody a, Jitter2.Dynamics.RigidBody b)
    {
        var key = BodyPairKey(a, b);
        jointPairs[key] = jointPairs.GetValueOrDefault(key) + 1;
        return key;
    }

    internal void RemoveJointPair(long key)
    {
        if (jointPairs.TryGetValue(key, out var n))
        {
            // With two joints on a pair, the first removal leaves a count of 1 and the bodies stay
            // joined.
            if (n <= 1)
            {
                jointPairs.Remove(key);
            }
            else
            {
                jointPairs[key] = n - 1;
            }
        }
    }

    internal bool Joined(Jitter2.Dynamics.RigidBody? a, Jitter2.Dynamics.RigidBody? b) =>
        jointPairs.Count > 0 && a is not null && b is not null && jointPairs.ContainsKey(BodyPairKey(a, b));

    private static long BodyPairKey(Jitter2.Dynamics.RigidBody a, Jitter2.Dynamics.RigidBody b)
    {
        var x = (long)a.RigidBodyId;
        var y = (long)b.RigidBodyId;
        // The smaller id goes into the upper half, so bodies 3 and 7 give the same key in either
        // order.
        return x < y ? (x << 32) ^ y : (y << 32) ^ x;
    }

    private void CheckJointBreaks(float dt)
    {
        for (var i = 0; i < joints.Count; i++)
        {
            joints[i].CheckBreak(dt);
        }
    }
}
