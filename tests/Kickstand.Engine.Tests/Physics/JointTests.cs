/*
 * Checks hinge, fixed and ball joints by driving real bodies through a stepped PhysicsScene and
 * comparing the resulting poses with worked geometry. Each test opens a scene first, because the
 * static helpers build their objects in the runtime that the scene makes current. It then
 * configures the joint and steps with forces or torques applied in the per-step callback. That
 * callback runs after its step, so a push takes effect in the following one. Anchors are given in
 * the body's local space, and the tests turn them back into world points to see whether a joint
 * has drifted.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.PhysicsLayer;

public class JointTests
{
    /// <summary>A 1 m door hanging on a vertical hinge at its left edge, pushed at its free edge.</summary>
    private static (RigidBody Door, HingeJoint Hinge) Door(bool limits, float min = -30f, float max = 45f)
    {
        // The box centre sits half a door width from the hinge, so the local anchor (-0.5, 0, 0)
        // lands at world (0, 1, 0) and the free edge at x = 1. Changing the width means changing
        // the centre, the anchor and the edge points used by the tests.
        var door = PhysicsScene.Box(new Vector3(0.5f, 1f, 0f), 5f, name: "door");
        door.GetComponent<BoxCollider>()!.Size = new Vector3(1f, 2f, 0.1f);
        // Without gravity, only the pushes and the joint move the door, so the measured angle
        // comes from them alone.
        door.UseGravity = false;
        var hinge = door.SceneObject.AddComponent<HingeJoint>();
        hinge.Anchor = new Vector3(-0.5f, 0f, 0f);
        hinge.Axis = Vector3.UnitY;
        hinge.UseLimits = limits;
        hinge.MinLimit = min;
        hinge.MaxLimit = max;
        return (door, hinge);
    }

    /// <summary>
    /// The free case has to reach a quarter turn, while the limited cases have to stop at the Door
    /// defaults of 45 or -30 degrees. The sign of push selects which limit is met.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 90f)]
    [InlineData(true, 1f, 45f)]
    [InlineData(true, -1f, -30f)]
    public void Hinge_turns_about_its_axis_within_its_limits(bool limits, float push, float expectedAngle)
    {
        using var scene = new PhysicsScene();
        var (door, hinge) = Door(limits);
        scene.Steps(1);

        scene.Steps(150, _ =>
        {
            // The force keeps its world direction while the point of attack follows the door's
            // free edge. Once the door passes 90 degrees either way, its spin is zeroed instead,
            // so a free door stays near a quarter turn rather than swinging on round.
            if (MathF.Abs(hinge.Angle) < 90f)
            {
                door.AddForceAtPosition(new Vector3(0f, 0f, -push * 5f), door.Transform.TransformPoint(new Vector3(0.5f, 0f, 0f)));
            }
            else
            {
                door.AngularVelocity = Vector3.Zero;
            }
        });

        // The anchor stays put and the door stays upright.
        Assert.True(Vector3.Distance(door.Transform.TransformPoint(new Vector3(-0.5f, 0f, 0f)), new Vector3(0f, 1f, 0f)) < 0.02f);
        Assert.True(Vector3.Dot(door.Transform.Up, Vector3.UnitY) > 0.999f);
        if (limits)
        {
            // The float third argument is a tolerance in degrees, so 42 to 48 passes for a limit
            // of 45. An integer there would mean decimal places.
            Assert.Equal(expectedAngle, hinge.Angle, 3f);
        }
        else
        {
            Assert.True(MathF.Abs(hinge.Angle) >= 89f, $"a free hinge swings through, got {hinge.Angle}");
        }

        // Pushing -Z at the +X edge turns the door about +Y as Rot.AngleAxis counts it: its right edge heads to -Z.
        var turn = Vector3.Transform(Vector3.UnitX, Rot.AngleAxis(hinge.Angle, Vector3.UnitY));
        Assert.True(Vector3.Distance(turn, door.Transform.Right) < 0.02f, $"angle {hinge.Angle} vs right {door.Transform.Right}");
    }

    [Fact]
    public void Hinge_limits_can_change_at_run_time()
    {
        using var scene = new PhysicsScene();
        var (door, hinge) = Door(true, -10f, 10f);
        scene.Steps(60, _ => door.AddRelativeTorque(new Vector3(0f, 20f, 0f)));
        Assert.Equal(10f, hinge.Angle, 2f);

        // The limit is raised on a hinge that has already been stepped and is resting against its
        // old stop. The same 20 torque then has to carry the door on from about 10 to 60 degrees,
        // which shows that the new value reaches the live joint.
        hinge.MaxLimit = 60f;
        scene.Steps(120, _ => door.AddRelativeTorque(new Vector3(0f, 20f, 0f)));
        Assert.Equal(60f, hinge.Angle, 3f);
    }

    [Fact]
    public void Hinge_on_a_connected_body_carries_it_along()
    {
        using var scene = new PhysicsScene();
        var frame = PhysicsScene.Box(new Vector3(-0.5f, 1f, 0f), 20f, name: "frame");
        // A kinematic frame follows its MovePosition targets and is not dragged by the door's
        // weight, so any lag measured at the end belongs to the joint.
        frame.IsKinematic = true;
        var (door, hinge) = Door(true);
        // The connected body is set before the first step, so the hinge is never stepped while
        // attached to the world.
        hinge.ConnectedBody = frame;
        scene.Steps(1);

        for (var i = 1; i <= 50; i++)
        {
            // Each target is 0.04 m further along Z and is followed by one step, so 50 iterations
            // cover 50 * 0.04 = 2 m.
            frame.MovePosition(new Vector3(-0.5f, 1f, i * 0.04f));
            scene.Steps(1);
        }

        // Overlapping but joined, the two do not collide: the door's hinge edge follows the frame's move of 2 m.
        Assert.Equal(2f, door.Transform.TransformPoint(new Vector3(-0.5f, 0f, 0f)).Z, 0.05f);
    }

    [Fact]
    public void Fixed_joint_to_the_world_holds_a_body_against_gravity_until_it_breaks()
    {
        using var scene = new PhysicsScene();
        var box = PhysicsScene.Box(new Vector3(0f, 5f, 0f), 10f);
        var joint = box.SceneObject.AddComponent<FixedJoint>();
        joint.BreakForce = 500f;
        scene.Steps(50);

        // The integer 2 asks for equality to two decimal places, so the joint may sag only by
        // millimetres.
        Assert.Equal(5f, box.Transform.Position.Y, 2);
        Assert.False(joint.IsBroken);
        // The joint carries the weight of 10 kg, 98.1 N, and the 20 percent margin accepts about
        // 78 to 118 N. That is well below the 500 N break force.
        Assert.InRange(joint.CurrentForce, 10f * 9.81f * 0.8f, 10f * 9.81f * 1.2f);

        // Ten times the mass raises the load to about 981 N, past the break force, with no other
        // change to the joint.
        box.Mass = 100f;
        scene.Steps(10);
        Assert.True(joint.IsBroken);
        // Thirty steps are 0.6 s of falling, about 1.8 m, which takes the box from 5 to near 3.2
        // and clearly below the 4 m bound.
        scene.Steps(30);
        Assert.True(box.Transform.Position.Y < 4f, "a broken joint lets go");
    }

    /// <summary>
    /// maxTilt is the swing limit plus 5 degrees of allowance for the solver, and the test also
    /// demands 80 percent of the limit. For a 30 degree cone the worst tilt must therefore lie
    /// between 24 and 35.
    /// </summary>
    [Theory]
    [InlineData(30f, 0f, 35f)]
    [InlineData(60f, 0f, 65f)]
    public void Ball_joint_keeps_a_hanging_limb_inside_its_swing_cone(float swing, float twist, float maxTilt)
    {
        using var scene = new PhysicsScene();
        var limb = PhysicsScene.Box(new Vector3(0f, -0.5f, 0f), 2f, name: "limb");
        limb.GetComponent<BoxCollider>()!.Size = new Vector3(0.2f, 1f, 0.2f);
        var joint = limb.SceneObject.AddComponent<BallJoint>();
        // The limb is 1 m long with its centre at y = -0.5, so this anchor at its top end lies at
        // the world origin, where the last assertion expects it to remain.
        joint.Anchor = new Vector3(0f, 0.5f, 0f);
        joint.TwistAxis = Vector3.UnitY;
        joint.SwingLimit = swing;
        joint.TwistMin = -twist;
        joint.TwistMax = twist;
        limb.UseGravity = false;
        scene.Steps(1);

        var worst = 0f;
        scene.Steps(150, _ =>
        {
            limb.AddForceAtPosition(new Vector3(30f, 0f, 10f), limb.Transform.TransformPoint(new Vector3(0f, -0.5f, 0f)));
            limb.AddRelativeTorque(new Vector3(0f, 5f, 0f));
            // Tilt is the angle between the limb's up axis and world up. Rounding can push the dot
            // product slightly past 1, where Acos would return NaN, hence the clamp.
            var tilt = MathF.Acos(Math.Clamp(Vector3.Dot(limb.Transform.Up, Vector3.UnitY), -1f, 1f)) * 180f / MathF.PI;
            worst = MathF.Max(worst, tilt);
        });

        Assert.True(worst > swing * 0.8f, $"the push should reach the cone, got {worst}");
        Assert.True(worst < maxTilt, $"tilted {worst} past the {swing} cone");
        Assert.True(Vector3.Distance(limb.Transform.TransformPoint(new Vector3(0f, 0.5f, 0f)), Vector3.Zero) < 0.02f);
    }

    [Fact]
    public void Joints_added_at_run_time_wait_for_their_bodies_and_copy_with_instantiate()
    {
        using var scene = new PhysicsScene();
        var box = PhysicsScene.Box(new Vector3(0f, 3f, 0f), 1f);
        var hinge = box.SceneObject.AddComponent<HingeJoint>();
        hinge.Axis = Vector3.UnitZ;
        hinge.UseLimits = true;
        hinge.MaxLimit = 20f;
        hinge.BreakForce = 1234f;

        // The copy is made before any step has run, so it has to carry over the configured
        // settings and later build a joint of its own.
        var copy = SceneObject.Instantiate(box.SceneObject, new Vector3(5f, 3f, 0f), Quaternion.Identity);
        var copied = copy.GetComponent<HingeJoint>()!;
        Assert.Equal(Vector3.UnitZ, copied.Axis);
        Assert.True(copied.UseLimits);
        Assert.Equal(20f, copied.MaxLimit);
        Assert.Equal(1234f, copied.BreakForce);

        scene.Steps(30);
        Assert.True(hinge.IsBuilt && copied.IsBuilt);
        Assert.DoesNotContain(scene.Runtime.Log.Recent, l => l.Contains("joint", StringComparison.OrdinalIgnoreCase));
        // Free fall over these 30 steps would drop each box by about 1.8 m, so holding y = 3 shows
        // that both joints really support their bodies.
        Assert.Equal(3f, box.Transform.Position.Y, 2);
        Assert.Equal(3f, copy.Transform.Position.Y, 2);
    }
}
