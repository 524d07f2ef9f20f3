/*
 * Answers the character controller's movement questions with an upright capsule and keeps a
 * collider's static body at its transform. SweepCapsule finds how far a motion can go, and
 * Depenetrate moves a capsule out of shapes it already overlaps, which the sweep leaves out
 * because sweepPost accepts only hits with a positive lambda. Both hand their mask, trigger choice
 * and skipped body to AcceptProxy through the shared query fields, so neither may run inside
 * another query of the same world.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Kickstand.Engine;

public sealed partial class PhysicsWorld
{
    /// <summary>Sweeps an upright capsule by <paramref name="motion"/>; the normal returned faces the capsule.</summary>
    internal bool SweepCapsule(CharacterController self, Vector3 position, float radius, float halfLength, Vector3 motion, int mask, out float fraction, out Vector3 normal)
    {
        fraction = 1f;
        normal = Vector3.UnitY;
        // A motion shorter than 1e-6 (squared, 1e-12) has no usable direction and counts as free,
        // with fraction 1.
        if (motion.LengthSquared() < 1e-12f)
        {
            return false;
        }

        queryMask = mask;
        queryTriggers = false;
        querySkipBody = self.StaticBody;
        var found = world.DynamicTree.SweepCastCapsule(radius, halfLength, JQuaternion.Identity, position.ToJ(), motion.ToJ(), 1f, sweepPre, sweepPost,
            out _, out _, out _, out var n, out var lambda);
        querySkipBody = null;
        if (!found)
        {
            return false;
        }

        fraction = Math.Clamp(lambda, 0f, 1f);
        var v = n.ToN();
        // A degenerate normal can't be normalised without giving NaN, so the reversed motion
        // stands in; the length check above keeps that one from being zero.
        normal = v.LengthSquared() > 1e-12f ? -Vector3.Normalize(v) : -Vector3.Normalize(motion);
        return true;
    }

    /// <summary>Pushes an upright capsule out of anything it starts inside.</summary>
    internal Vector3 Depenetrate(CharacterController self, Vector3 position, float radius, float halfLength, int mask, float skin)
    {
        var support = new SupportPrimitives.Capsule(radius, halfLength);
        // Leaving one shape can push the capsule into another, so up to three passes run, each
        // with a fresh tree query around the new position.
        for (var pass = 0; pass < 3; pass++)
        {
            queryMask = mask;
            queryTriggers = false;
            querySkipBody = self.StaticBody;
            var reach = new Vector3(radius, halfLength + radius, radius);
            queryCandidates.Clear();
            world.DynamicTree.Query(queryCandidates, new JBoundingBox((position - reach).ToJ(), (position + reach).ToJ()));
            var moved = false;
            foreach (var proxy in queryCandidates)
            {
                if (!AcceptProxy(proxy) || proxy is not RigidBodyShape shape || shape.RigidBody is not { } body)
                {
                    continue;
                }

                ref var data = ref body.Data;
                // The position changes inside the loop, so later candidates are tested from where
                // earlier pushes left the capsule.
                if (!NarrowPhase.Collision(support, shape, JQuaternion.Identity, data.Orientation, position.ToJ(), data.Position,
                        out _, out _, out var n, out var penetration) || penetration <= 0f)
                {
                    continue;
                }

                // The normal points from the capsule into the other shape; move the capsule back along it.
                position -= n.ToN() * (penetration + skin);
                moved = true;
            }

            querySkipBody = null;
            queryCandidates.Clear();
            if (!moved)
            {
                break;
            }
        }

        return position;
    }

    internal void MoveKinematicCollider(Collider c)
    {
        if (c.StaticBody is { } b)
        {
            var t = c.Transform;
            b.Position = t.Position.ToJ();
            b.Orientation = t.Rotation.ToJ();
            c.SyncedVersion = t.Version;
        }
    }
}
