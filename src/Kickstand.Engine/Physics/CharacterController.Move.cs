/*
 * Moves the character by sweeping its capsule through the physics world and sliding along what it
 * hits. Move first pushes the capsule out of overlaps, then repeats sweep, advance and slide,
 * asking TryStep for help when a side is hit. Only the local capsule position changes during the
 * loop; the transform, the kinematic body and the public results are written once at the end.
 */
using System.Numerics;

namespace Kickstand.Engine;

public sealed partial class CharacterController
{
    private const int MaxSlides = 4;

    /// <summary>Moves by <paramref name="motion"/>, sliding along obstacles; returns which sides touched something.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        // Returning here leaves the position, Flags, IsGrounded and Velocity as the previous move
        // set them.
        if (!JitterConvert.IsFinite(motion))
        {
            Log.Warning($"{Name} (CharacterController): Move ignored a non-finite motion {motion}");
            return CollisionFlags.None;
        }

        var world = SceneObject.Runtime.Physics;
        // Applies pending collider changes first, so the sweeps below see the current scene.
        world.Sync();
        var t = Transform;
        var start = t.Position;
        var (r, half) = WorldCapsule;
        var offset = t.TransformPoint(center) - start;
        var capsule = start + offset;
        var mask = world.GetLayerCollisionMask(SceneObject.Layer);
        var flags = CollisionFlags.None;
        // Compared with the Y part of a unit normal: a limit of 45 degrees gives about 0.707, and
        // flatter ground has a larger Y.
        var walkable = MathF.Cos(slopeLimit * (MathF.PI / 180f));

        capsule = world.Depenetrate(this, capsule, r, half, mask, skinWidth);
        var remaining = motion;
        for (var i = 0; i < MaxSlides && remaining.LengthSquared() > 1e-10f; i++)
        {
            if (!world.SweepCapsule(this, capsule, r, half, remaining, mask, out var fraction, out var normal))
            {
                capsule += remaining;
                break;
            }

            var length = remaining.Length();
            var dir = remaining / length;
            // Stops a skin width short of the hit. A motion of length 1 hitting at fraction 0.5
            // with skin 0.02 travels 0.48 and leaves 0.52; the clamp prevents a backward move when
            // the hit is nearer than the skin.
            var travel = MathF.Max(0f, (fraction * length) - skinWidth);
            capsule += dir * travel;
            var left = remaining - (dir * travel);

            if (normal.Y >= walkable)
            {
                flags |= CollisionFlags.Below;
            }
            else if (normal.Y < -0.5f)
            {
                flags |= CollisionFlags.Above;
            }
            else
            {
                flags |= CollisionFlags.Sides;
                if (TryStep(world, ref capsule, left, r, half, mask, walkable))
                {
                    remaining = Vector3.Zero;
                    break;
                }
            }

            // Removes the part of the leftover motion that points into the surface, leaving the
            // part along it for the next pass.
            remaining = left - (normal * Vector3.Dot(left, normal));
            if (normal.Y < walkable && remaining.Y > 0f)
            {
                // A wall or a slope too steep: slide along it but do not climb it.
                remaining.Y = 0f;
            }
        }

        var end = capsule - offset;
        t.Position = end;
        // Must follow the position write, so that the physics body is moved to the new pose.
        world.MoveKinematicCollider(this);
        Flags = flags;
        IsGrounded = (flags & CollisionFlags.Below) != 0;
        var dt = GameTime.Delta;
        Velocity = dt > 0f ? (end - start) / dt : Vector3.Zero;
        return flags;
    }

    public bool SimpleMove(Vector3 speed)
    {
        var dt = GameTime.Delta;
        Move((speed with { Y = 0f } * dt) + (Physics.Gravity * dt));
        return IsGrounded;
    }

    /// <summary>Up by the step height, across, then down onto walkable ground; keeps the result only if that worked.</summary>
    private bool TryStep(PhysicsWorld world, ref Vector3 capsule, Vector3 left, float r, float half, int mask, float walkable)
    {
        var across = left with { Y = 0f };
        if (stepOffset <= 0f || across.LengthSquared() < 1e-8f)
        {
            return false;
        }

        // The capsule is changed only on success, so any early return leaves the caller free to
        // slide instead.
        var up = Vector3.UnitY * stepOffset;
        var p = capsule;
        if (world.SweepCapsule(this, p, r, half, up, mask, out var f, out _))
        {
            return false;
        }

        p += up;
        if (world.SweepCapsule(this, p, r, half, across, mask, out f, out _))
        {
            return false;
        }

        p += across;
        // Reaches two skin widths below the starting height, so ground at the old level is still
        // found.
        var down = -up - (Vector3.UnitY * skinWidth * 2f);
        if (!world.SweepCapsule(this, p, r, half, down, mask, out f, out var n) || n.Y < walkable)
        {
            return false;
        }

        // With step 0.3 and skin 0.02 the downward sweep is 0.34 long; a hit at fraction 0.5 drops
        // 0.17 and the skin adds 0.02, a net rise of 0.15.
        capsule = p + (down * f) + (Vector3.UnitY * skinWidth);
        return true;
    }
}
