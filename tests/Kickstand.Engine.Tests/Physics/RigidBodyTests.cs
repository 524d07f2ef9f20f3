/*
 * Checks the rigid body by building a small scene, advancing it a known number of fixed steps and
 * comparing the pose or velocity with a value worked out by hand. A test creates its PhysicsScene
 * before the static Ground and Box helpers are called, since those take no scene argument. Input
 * to a body goes in between calls to Steps, and its effect is read after the next one. The force
 * mode numbers fix the step at 0.02 s, so 50 steps are one second. Tests that isolate a single
 * effect switch gravity off, so that the body has no other acceleration.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.PhysicsLayer;

public class RigidBodyTests
{
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(50f, 0.5f)]
    [InlineData(1000f, 2f)]
    public void Resting_box_settles_on_the_ground_and_stays_still(float mass, float size)
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Ground();
        // The lower face starts 0.5 m above the ground at y = 0. A box of size 1 starts with its
        // centre at 1.0, lands after about 16 steps and must rest at 0.5.
        var box = PhysicsScene.Box(new Vector3(0f, (size / 2f) + 0.5f, 0f), mass, size);

        // These 3 s cover the drop and the settling. The next 2 s are compared with this pose, so
        // a slow creep fails even when the height is right.
        scene.Steps(150);
        var settled = box.Transform.Position;
        scene.Steps(100);

        Assert.InRange(box.Transform.Position.Y, (size / 2f) - 0.01f, (size / 2f) + 0.01f);
        Assert.True(Vector3.Distance(settled, box.Transform.Position) < 1e-3f, $"moved from {settled} to {box.Transform.Position}");
        Assert.True(box.Velocity.Length() < 0.01f, $"still moving at {box.Velocity}");
    }

    [Theory]
    [InlineData(5, 6)]
    [InlineData(10, 20)]
    public void A_stack_of_boxes_stands_and_comes_to_rest(int height, int iterations)
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Ground();
        // Boxes are spaced 1.001 m apart, leaving 1 mm between neighbours so that none start
        // overlapped and get pushed apart. In the stack of ten the top box starts at 9.509 and
        // should end near 9.5.
        var boxes = Enumerable.Range(0, height).Select(i => PhysicsScene.Box(new Vector3(0f, 0.5f + (i * 1.001f), 0f), 2f)).ToArray();
        // Only the bottom box is given the iteration count; the others keep their default, yet the
        // whole stack has to hold.
        boxes[0].SolverIterations = iterations;

        scene.Steps(300);

        // The height tolerance widens with the index: 0.01 m for the bottom box, 0.064 m for box
        // 9.
        for (var i = 0; i < height; i++)
        {
            var p = boxes[i].Transform.Position;
            Assert.True(MathF.Abs(p.X) < 0.05f && MathF.Abs(p.Z) < 0.05f, $"box {i} drifted to {p}");
            // Each contact below carries more weight and gives a little more: the sag grows up the stack.
            Assert.Equal(0.5f + i, p.Y, 0.01f + (0.006f * i));
        }

        Assert.All(boxes, b => Assert.True(b.Velocity.Length() < 0.01f));
    }

    /// <summary>
    /// A box holds when its friction exceeds the tangent of the slope: tan 20° = 0.364 and tan 40°
    /// = 0.839. So 0.6 holds at 20° and slides at 40°, 0.2 slides at 20°, and 1.0 holds at 40°.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 20f, true)]
    [InlineData(0.6f, 40f, false)]
    [InlineData(0.2f, 20f, false)]
    [InlineData(1.0f, 40f, true)]
    public void Box_on_a_slope_holds_or_slides_by_its_friction(float friction, float slopeDegrees, bool holds)
    {
        using var scene = new PhysicsScene();
        var tilt = Rot.AngleAxis(slopeDegrees, Vector3.UnitZ);
        var ground = PhysicsScene.Ground(rotation: tilt);
        // With the slab centred on the origin, the box can be placed along the tilted normal,
        // without a sideways offset.
        ground.Transform.Position = Vector3.Zero;
        ground.GetComponent<BoxCollider>()!.Friction = friction;
        var up = Vector3.Transform(Vector3.UnitY, tilt);
        var box = PhysicsScene.Box((up * 1.0f) + Vector3.Zero, mass: 2f);
        box.Transform.Rotation = tilt;
        // Both colliders get the same friction, so averaging the pair or taking the smaller or
        // larger value gives the number in the test row.
        box.GetComponent<BoxCollider>()!.Friction = friction;

        // Half a second for the box to settle on the slope, so that movement from landing is not
        // counted as sliding.
        scene.Steps(25);
        var start = box.Transform.Position;
        scene.Steps(100);
        var travelled = Vector3.Distance(start, box.Transform.Position);

        // The sliding rows accelerate at g(sin θ − μ cos θ), about 1.8 and 1.5 m/s², which is 3 m
        // or more in the measured 2 s. The 0.5 m limit is therefore far from both outcomes.
        if (holds)
        {
            Assert.True(travelled < 0.02f, $"slid {travelled} m");
        }
        else
        {
            Assert.True(travelled > 0.5f, $"slid only {travelled} m");
        }
    }

    [Theory]
    [InlineData(1f, 5f)]
    [InlineData(4f, 10f)]
    [InlineData(250f, 1000f)]
    public void Impulse_changes_velocity_by_J_over_m(float mass, float impulse)
    {
        using var scene = new PhysicsScene();
        var box = PhysicsScene.Box(Vector3.Zero, mass);
        // Linear drag is left at its default, so matching J/m to three decimals also shows that
        // the default does not slow the body.
        box.UseGravity = false;
        box.AngularDrag = 0f;
        scene.Steps(1);

        box.AddForce(new Vector3(impulse, 0f, 0f), ForceMode.Impulse);
        scene.Steps(1);

        Assert.Equal(impulse / mass, box.Velocity.X, 3);
    }

    /// <summary>
    /// For 10 units on 2 kg over one 0.02 s step: Force gives 10/2·0.02 = 0.1, Acceleration ignores
    /// mass and gives 0.2, Impulse ignores time and gives 10/2 = 5, and VelocityChange ignores both
    /// and gives 10.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 10f, 2f, 0.1f)]
    [InlineData(ForceMode.Acceleration, 10f, 2f, 0.2f)]
    [InlineData(ForceMode.Impulse, 10f, 2f, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f, 2f, 10f)]
    public void Force_modes_give_their_documented_velocity_change(ForceMode mode, float amount, float mass, float expected)
    {
        using var scene = new PhysicsScene();
        var box = PhysicsScene.Box(Vector3.Zero, mass);
        box.UseGravity = false;
        scene.Steps(1);

        box.AddForce(new Vector3(0f, 0f, amount), mode);
        // Exactly one step, because the Force and Acceleration rows expect the gain of a single
        // step.
        scene.Steps(1);

        Assert.Equal(expected, box.Velocity.Z, 3);
    }

    [Fact]
    public void Force_at_a_point_off_the_centre_also_spins_the_body()
    {
        using var scene = new PhysicsScene();
        var box = PhysicsScene.Box(Vector3.Zero, 1f);
        box.UseGravity = false;
        box.AngularDrag = 0f;
        scene.Steps(1);

        // The lever arm is 1 m, outside the box's own surface. A 1 kg unit cube has inertia 1/6
        // about its centre and r × J is (0, −1, 0), so the spin is −6 rad/s.
        box.AddForceAtPosition(new Vector3(0f, 0f, 1f), new Vector3(1f, 0f, 0f), ForceMode.Impulse);
        scene.Steps(1);

        // Pushing +Z at +X turns the box about −Y with the shared cross-product formula: ω = I⁻¹ (r × J).
        Assert.Equal(1f, box.Velocity.Z, 3);
        Assert.Equal(-6f, box.AngularVelocity.Y, 2);
    }

    [Theory]
    [InlineData(0.5f, 50)]
    [InlineData(2f, 50)]
    [InlineData(10f, 20)]
    public void Drag_divides_velocity_by_one_plus_drag_dt_each_step(float drag, int steps)
    {
        using var scene = new PhysicsScene();
        var box = PhysicsScene.Box(Vector3.Zero, 3f);
        box.UseGravity = false;
        box.Drag = drag;
        box.AngularDrag = drag;
        scene.Steps(1);
        // Velocities are set after the first step, so drag acts on them for exactly the number of
        // steps in the formula.
        box.Velocity = new Vector3(10f, 0f, 0f);
        box.AngularVelocity = new Vector3(0f, 2f, 0f);

        scene.Steps(steps);

        // With drag 0.5 and 50 steps the factor is 1.01⁻⁵⁰ = 0.608, so 10 m/s falls to 6.08.
        // Dividing keeps the factor positive for large drag, where 1 − drag·dt would change sign
        // above 50.
        var factor = MathF.Pow(1f + (drag * TimeState.FixedStep), -steps);
        Assert.Equal(10f * factor, box.Velocity.X, 3);
        Assert.Equal(2f * factor, box.AngularVelocity.Y, 3);
    }

    /// <summary>
    /// The x, y and z arguments are a mask with 1 on the frozen axes. It aims the torque at them
    /// and selects which components are checked.
    /// </summary>
    [Theory]
    [InlineData(RigidbodyConstraints.FreezeRotationX, 1f, 0f, 0f)]
    [InlineData(RigidbodyConstraints.FreezeRotationY, 0f, 1f, 0f)]
    [InlineData(RigidbodyConstraints.FreezeRotationZ, 0f, 0f, 1f)]
    [InlineData(RigidbodyConstraints.FreezeRotation, 1f, 1f, 1f)]
    public void Frozen_rotation_axes_stay_frozen_under_torques(RigidbodyConstraints freeze, float x, float y, float z)
    {
        using var scene = new PhysicsScene();
        var box = PhysicsScene.Box(Vector3.Zero, 2f);
        box.UseGravity = false;
        box.Constraints = freeze;
        // The 30° turn separates the body's X and Z axes from the world's, so freezing world axes
        // instead of local ones would show up.
        box.Transform.Rotation = Rot.AngleAxis(30f, Vector3.UnitY);
        scene.Steps(1);
        var start = box.Transform.Rotation;

        for (var i = 0; i < 50; i++)
        {
            box.AddRelativeTorque(new Vector3(x, y, z) * 20f);
            box.AddTorque(new Vector3(3f, -2f, 5f));
            scene.Steps(1);
        }

        // Constraints apply in the body's own frame, so the world angular velocity is turned back
        // by the inverse rotation. Multiplying by the mask makes the free axes pass as zero.
        var local = Vector3.Transform(box.AngularVelocity, Quaternion.Inverse(box.Transform.Rotation));
        Assert.Equal(0f, local.X * x, 4);
        Assert.Equal(0f, local.Y * y, 4);
        Assert.Equal(0f, local.Z * z, 4);
        if (freeze == RigidbodyConstraints.FreezeRotation)
        {
            // The absolute value is needed because q and −q are the same rotation. A dot product
            // of 0.99999 allows about half a degree of turn.
            Assert.True(MathF.Abs(Quaternion.Dot(start, box.Transform.Rotation)) > 0.99999f);
        }
        else
        {
            Assert.True(box.AngularVelocity.Length() > 0.1f, "the free axes should spin");
        }
    }

    [Theory]
    [InlineData(RigidbodyConstraints.FreezePositionX)]
    [InlineData(RigidbodyConstraints.FreezePositionY)]
    [InlineData(RigidbodyConstraints.FreezePositionZ)]
    public void Frozen_position_axes_do_not_move(RigidbodyConstraints freeze)
    {
        using var scene = new PhysicsScene();
        // The three coordinates differ, so mixing up the axes cannot pass by chance.
        var box = PhysicsScene.Box(new Vector3(1f, 2f, 3f), 1f);
        box.Constraints = freeze;
        scene.Steps(1);

        for (var i = 0; i < 20; i++)
        {
            // 30 N on 1 kg for 20 steps moves a free horizontal axis about 2.5 m, well past the 1
            // m required below.
            box.AddForce(new Vector3(30f, 30f, 30f));
            scene.Steps(1);
        }

        var p = box.Transform.Position;
        var frozen = freeze switch
        {
            RigidbodyConstraints.FreezePositionX => (p.X, 1f),
            RigidbodyConstraints.FreezePositionY => (p.Y, 2f),
            _ => (p.Z, 3f),
        };
        Assert.Equal(frozen.Item2, frozen.Item1, 4);
        Assert.True(Vector3.Distance(p, new Vector3(1f, 2f, 3f)) > 1f, "the free axes should move");
    }

    [Fact]
    public void Teleporting_the_transform_moves_the_body_and_keeps_its_velocity()
    {
        using var scene = new PhysicsScene();
        var box = PhysicsScene.Box(Vector3.Zero, 1f);
        box.UseGravity = false;
        box.Velocity = new Vector3(1f, 0f, 0f);
        // The body is already moving when the transform is overwritten, so the new pose has to
        // replace one the simulation has advanced.
        scene.Steps(5);

        box.Transform.Position = new Vector3(100f, 50f, -20f);
        scene.Steps(1);

        // 100.02 is the new position plus one step at 1 m/s. The jump itself must not be turned
        // into velocity.
        Assert.Equal(100.02f, box.Transform.Position.X, 3);
        Assert.Equal(50f, box.Transform.Position.Y, 3);
        Assert.Equal(1f, box.Velocity.X, 4);
    }

    [Fact]
    public void Kinematic_body_moves_to_its_target_and_pushes_a_dynamic_one()
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Ground();
        var pusher = PhysicsScene.Box(new Vector3(-2f, 0.5f, 0f), 1f);
        pusher.IsKinematic = true;
        var box = PhysicsScene.Box(new Vector3(0f, 0.5f, 0f), 1f);
        scene.Steps(10);

        for (var i = 1; i <= 100; i++)
        {
            // A new target 0.03 m further on is given before each step, a speed of 1.5 m/s. The
            // pusher closes the 1 m gap after about 33 steps and ends at −2 + 100·0.03 = 1.
            pusher.MovePosition(new Vector3(-2f + (i * 0.03f), 0.5f, 0f));
            scene.Steps(1);
        }

        Assert.Equal(1f, pusher.Transform.Position.X, 3);
        // The pusher's front face ends at x = 1.5, so a box pushed ahead of it has its centre near
        // 2 or beyond.
        Assert.True(box.Transform.Position.X > 1.5f, $"pushed box is at {box.Transform.Position}");
    }

    [Fact]
    public void Centre_of_mass_follows_the_colliders_until_set()
    {
        using var scene = new PhysicsScene();
        var o = new SceneObject("compound");
        var rb = o.AddComponent<RigidBody>();
        var child = new SceneObject("child");
        child.Transform.SetParent(o.Transform, false);
        child.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        child.AddComponent<BoxCollider>();
        o.AddComponent<BoxCollider>();
        rb.UseGravity = false;
        scene.Steps(1);

        // Two equal boxes centred at x = 0 and x = 2 balance at x = 1, so the child's collider
        // counts towards the parent's body.
        Assert.Equal(1f, rb.CenterOfMass.X, 4);
        Assert.Equal(1f, rb.WorldCenterOfMass.X, 4);

        // An assigned centre replaces the computed one. It must not shift the object, which is why
        // the transform's height is checked too.
        rb.CenterOfMass = new Vector3(0f, -0.5f, 0f);
        scene.Steps(1);
        Assert.Equal(-0.5f, rb.WorldCenterOfMass.Y, 4);
        Assert.Equal(0f, o.Transform.Position.Y, 4);
    }
}
