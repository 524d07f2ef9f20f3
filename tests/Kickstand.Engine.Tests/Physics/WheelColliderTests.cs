/*
 * Tests wheel colliders through the shared test vehicle: suspension, tyre grip, motor, brake,
 * steering and ground sensing. Most scenarios settle the vehicle on flat ground, change wheel
 * settings or body velocity, then step again and compare with simple mechanics. Wheel state such
 * as the ground hit, Rpm and pose is read after a step has run with the new settings. Tests of
 * wheel spin alone lift the vehicle 20 m with gravity off, so tyre forces play no part.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.PhysicsLayer;

public class WheelColliderTests
{
    [Theory]
    [InlineData(100f, 0.2f, 0.9f, true)]
    [InlineData(300f, 0.3f, 0.7f, true)]
    [InlineData(1000f, 0.2f, 0.9f, true)]
    [InlineData(100f, 0.2f, 0.9f, false)]
    [InlineData(300f, 0.3f, 0.7f, false)]
    public void Body_on_wheels_rests_at_target_compression_and_wheels_carry_its_weight(float mass, float travel, float target, bool four)
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Ground();
        var v = new TestVehicle(mass, travel, target, fourWheels: four);
        // Lifting the body 5 cm off its rest height makes the suspension find its balance instead
        // of merely starting there.
        v.Root.Transform.Position += new Vector3(0f, 0.05f, 0f);

        scene.Steps(100);

        foreach (var w in v.Wheels)
        {
            Assert.True(w.IsGrounded, $"{w.Name} is not grounded");
            // The rest compression does not depend on mass: 0.9·0.2 = 0.18 m for both 100 kg and
            // 1000 kg. A plain 35000 N/m spring would sag a further 0.07 m under a quarter of 1000
            // kg.
            Assert.Equal(target * travel, TestVehicle.Compression(w), 3);
        }

        // A wheel without ground contact counts as zero, so a lifted wheel shows up as missing
        // weight. The total may differ from mass·g by 1 %.
        var carried = v.Wheels.Sum(w => w.GetGroundHit(out var hit) ? hit.Force : 0f);
        Assert.Equal(mass * 9.81f, carried, mass * 9.81f * 0.01f);
    }

    [Fact]
    public void Parked_for_a_minute_the_body_stays_still_without_jitter_or_creep()
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Ground();
        var v = new TestVehicle(150f, fourWheels: false);
        v.ForAll(w => w.BrakeTorque = 3000f);
        scene.Steps(100);
        var parked = v.Root.Transform.Position;

        // One minute of simulated time, checked at each step so that jitter which cancels out by
        // the end is still caught.
        scene.Steps(3000, step =>
        {
            Assert.True(v.Speed < 0.01f, $"moving at {v.Speed} m/s at step {step}");
            foreach (var w in v.Wheels)
            {
                var c = TestVehicle.Compression(w);
                Assert.True(c >= -1e-4f && c <= w.SuspensionDistance + 1e-4f, $"compression {c} at step {step}");
            }
        });

        Assert.True(Vector3.Distance(parked, v.Root.Transform.Position) < 0.005f, $"crept from {parked} to {v.Root.Transform.Position}");
        Assert.All(v.Wheels, w => Assert.True(MathF.Abs(w.Rpm) < 0.1f));
    }

    /// <summary>
    /// The second row has more torque but a lower target, because a wheel of mass m adds m/2 to
    /// what must be accelerated: 10 kg for a 20 kg wheel, 500 kg for a 1000 kg one.
    /// </summary>
    [Theory]
    [InlineData(20f, 400f, 1f)]
    [InlineData(1000f, 3000f, 0.5f)]
    public void Motor_torque_on_the_rear_wheels_accelerates_the_body_forward(float wheelMass, float torque, float minimumSpeed)
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Ground(size: 400f);
        var v = new TestVehicle(150f, wheelMass: wheelMass);
        scene.Steps(50);

        foreach (var w in v.Rear)
        {
            w.MotorTorque = torque;
        }

        scene.Steps(100);

        // Heavy wheels add I/r² = 500 kg each to what the tyres must accelerate.
        Assert.True(v.Body.Velocity.Z > minimumSpeed, $"forward speed {v.Body.Velocity.Z}");
        Assert.True(MathF.Abs(v.Body.Velocity.X) < 0.05f);
        Assert.All(v.Rear, w =>
        {
            Assert.True(w.Rpm > 0f);
            Assert.True(w.GetGroundHit(out var hit) && hit.ForwardSlip < 0f, "driving slip is negative");
        });
    }

    /// <summary>
    /// The largest float and infinity are valid brake torques here and must lock the wheels without
    /// turning the motion into NaN. The two body masses share one expected distance, since mass
    /// cancels out of v²/(2μg).
    /// </summary>
    [Theory]
    [InlineData(150f, 1000f, false, 8000f)]
    [InlineData(150f, 1000f, false, float.MaxValue)]
    [InlineData(150f, 1000f, false, float.PositiveInfinity)]
    [InlineData(150f, 20f, false, 8000f)]
    [InlineData(2600f, 1000f, false, 30000f)]
    [InlineData(2600f, 20f, false, 30000f)]
    [InlineData(2600f, 20f, false, float.PositiveInfinity)]
    [InlineData(2600f, 1000f, true, 30000f)]
    [InlineData(2600f, 20f, true, 30000f)]
    public void Locked_wheels_stop_the_body_within_the_tyre_distance(float bodyMass, float wheelMass, bool peakAtLock, float brake)
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Ground(size: 400f);
        var v = new TestVehicle(bodyMass, wheelMass: wheelMass);
        // The custom curve peaks at slip 1 with 0.8, so a locked wheel gets its best grip. The
        // default has already fallen to 0.5 there.
        var curve = peakAtLock ? new WheelFrictionCurve(1f, 0.8f, 2f, 0.5f) : WheelFrictionCurve.DefaultForward;
        v.ForAll(w => w.ForwardFriction = curve);
        scene.Steps(50);
        // Only the body is given speed; the wheels were at rest and are braked before the next
        // step, so they slide from the start.
        v.Body.Velocity = new Vector3(0f, 0f, 10f);
        var start = v.Root.Transform.Position.Z;
        v.ForAll(w => w.BrakeTorque = brake);

        scene.Steps(1);
        Assert.All(v.Wheels, w => Assert.True(w.GetGroundHit(out var hit) && hit.ForwardSlip > 0.8f, "braking slip is positive"));
        scene.Steps(300);

        // A locked tyre slides at slip 1: μ is the curve there (0.5 past the default asymptote, 0.8 at a peak there).
        var mu = curve.Evaluate(1f);
        // From 10 m/s this is 10.2 m at μ = 0.5 and 6.4 m at μ = 0.8. The longer stop takes about
        // 2 s, well within the 300 steps.
        var expected = 10f * 10f / (2f * mu * 9.81f);
        var travelled = v.Root.Transform.Position.Z - start;
        Assert.True(v.Speed < 0.01f, $"still moving at {v.Speed}");
        Assert.True(MathF.Abs(travelled - expected) <= expected * 0.1f, $"stopped in {travelled} m, tyre model gives {expected} m");
        // Exactly zero, with no tolerance: a locked wheel must not keep a small leftover spin.
        Assert.All(v.Wheels, w => Assert.Equal(0f, w.Rpm));
    }

    [Fact]
    public void A_sideways_slide_past_the_extremum_slip_keeps_sliding_on_asymptote_grip()
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Ground(size: 400f);
        var v = new TestVehicle(150f);
        // With rotation frozen the body cannot yaw into the slide or tip, so the motion stays
        // purely sideways.
        v.Body.Constraints = RigidbodyConstraints.FreezeRotation;
        scene.Steps(50);
        v.Body.Velocity = new Vector3(5f, 0f, 0f);
        var start = v.Root.Transform.Position.X;

        scene.Steps(1);
        Assert.All(v.Wheels, w => Assert.True(w.GetGroundHit(out var hit) && hit.SidewaysSlip > w.SidewaysFriction.ExtremumSlip));
        // At 0.75·9.81 m/s² the slide ends after about 0.7 s, so the remaining steps would show
        // any movement after the stop.
        scene.Steps(200);

        // atan(5/1) = 1.37 rad is past the asymptote (0.5): μ = 0.75, so v²/(2μg) = 1.7 m.
        Assert.Equal(1.7f, v.Root.Transform.Position.X - start, 0.25f);
    }

    [Fact]
    public void Motor_spins_a_lifted_wheel_up_at_torque_over_inertia()
    {
        using var scene = new PhysicsScene();
        var v = new TestVehicle(150f, position: new Vector3(0f, 20f, 0f));
        v.Body.UseGravity = false;
        v.Wheels[0].MotorTorque = 500f;

        scene.Steps(50);

        // I = ½·1000·0.3² = 45 kg·m²: 500/45 rad/s² for 1 s is 106 rpm.
        Assert.False(v.Wheels[0].IsGrounded);
        Assert.Equal(106.1f, v.Wheels[0].Rpm, 1.1f);
    }

    [Fact]
    public void Brake_stops_a_spinning_wheel_and_never_reverses_it()
    {
        using var scene = new PhysicsScene();
        var v = new TestVehicle(150f, position: new Vector3(0f, 20f, 0f));
        v.Body.UseGravity = false;
        var w = v.Wheels[0];
        w.MotorTorque = 900f;
        // The wheel's inertia is 45 kg·m², so 900 N·m adds 20 rad/s in this one second.
        scene.Steps(50);
        w.MotorTorque = 0f;
        // Rpm is turned into radians per second: one turn is 2π and a minute is 60 s.
        var omega = w.Rpm * 2f * MathF.PI / 60f;
        Assert.Equal(20f, omega, 0.2f);

        w.BrakeTorque = 3000f;
        // The brake slows the wheel by 3000/45 = 66.7 rad/s², so 20 rad/s takes 0.3 s, or 15
        // steps. After 14 steps about 1.3 rad/s is left, and two steps later the wheel must be at
        // zero.
        scene.Steps(14);
        Assert.True(w.Rpm > 0f, "still turning before 0.3 s");
        scene.Steps(2);
        Assert.Equal(0f, w.Rpm);
        // The brake is still applied for another second: it may only oppose spin, so the wheel
        // must stay at exactly zero.
        scene.Steps(50);
        Assert.Equal(0f, w.Rpm);
    }

    /// <summary>
    /// The first row is the boundary: a brake equal to the motor already holds the wheel.
    /// </summary>
    [Theory]
    [InlineData(3000f, 3000f)]
    [InlineData(500f, 8000f)]
    public void Brake_at_least_as_strong_as_the_motor_keeps_the_wheel_still(float motor, float brake)
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Ground();
        var v = new TestVehicle(150f);
        scene.Steps(20);
        v.ForAll(w =>
        {
            w.MotorTorque = motor;
            w.BrakeTorque = brake;
        });

        scene.Steps(100);

        Assert.All(v.Wheels, w => Assert.Equal(0f, w.Rpm));
        Assert.True(v.Speed < 0.01f);
    }

    [Fact]
    public void Positive_steer_turns_the_wheel_and_the_body_to_the_right()
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Ground(size: 400f);
        var v = new TestVehicle(150f, wheelMass: 20f);
        scene.Steps(50);
        foreach (var w in v.Front)
        {
            w.SteerAngle = 30f;
        }

        // One step is needed before the hit reports directions for the new steering angle.
        scene.Steps(1);
        Assert.True(v.Wheels[0].GetGroundHit(out var hit));
        Assert.Equal(MathF.Sin(MathF.PI / 6f), hit.ForwardDir.X, 3);
        Assert.Equal(MathF.Cos(MathF.PI / 6f), hit.ForwardDir.Z, 3);
        // The wide tolerance only checks that sideways points to the right; the exact component at
        // 30° is 0.866.
        Assert.Equal(1f, hit.SidewaysDir.X, 0.6f);

        // Speed is given only after the wheels have turned, so the yaw comes from the steered
        // front tyres.
        v.Body.Velocity = new Vector3(0f, 0f, 5f);
        scene.Steps(20);
        Assert.True(v.Body.AngularVelocity.Y > 0.2f, $"yaw rate {v.Body.AngularVelocity.Y}");
        Assert.True(v.Body.Velocity.X > 0f, "heading right");
    }

    /// <summary>
    /// The first argument is the signed gap past the end of the wheel's reach: −0.001 puts the
    /// ground 1 mm within it, 0.001 puts it 1 mm beyond.
    /// </summary>
    [Theory]
    [InlineData(-0.001f, true)]
    [InlineData(0.001f, false)]
    public void Ground_just_inside_or_outside_the_ray_decides_grounded(float beyond, bool grounded)
    {
        using var scene = new PhysicsScene();
        var v = new TestVehicle(150f);
        // A kinematic body keeps the mount at a fixed height; falling or spring movement would
        // swamp a 1 mm difference.
        v.Body.IsKinematic = true;
        // Reach is travel plus radius, 0.2 + 0.3 = 0.5 m below the mount.
        var reach = v.Wheels[0].SuspensionDistance + v.Wheels[0].Radius;
        var mountY = v.Root.Transform.Position.Y;
        PhysicsScene.Ground(y: mountY - reach - beyond);

        scene.Steps(2);

        Assert.Equal(grounded, v.Wheels[0].IsGrounded);
        Assert.Equal(grounded, v.Wheels[0].GetGroundHit(out _));
        if (!grounded)
        {
            // Without ground the wheel hangs at full travel, which is zero compression.
            Assert.Equal(0f, TestVehicle.Compression(v.Wheels[0]), 4);
        }
    }

    [Fact]
    public void A_mount_inside_the_ground_counts_as_fully_compressed()
    {
        using var scene = new PhysicsScene();
        var v = new TestVehicle(150f);
        v.Body.IsKinematic = true;
        // The surface is 1 cm above the mount, so a downward search begins inside the slab. It
        // must still report a hit, with a normal pointing straight up.
        PhysicsScene.Ground(y: v.Root.Transform.Position.Y + 0.01f);

        scene.Steps(2);

        Assert.True(v.Wheels[0].GetGroundHit(out var hit));
        Assert.Equal(Vector3.UnitY, hit.Normal);
        Assert.Equal(v.Wheels[0].SuspensionDistance, TestVehicle.Compression(v.Wheels[0]), 4);
    }

    [Fact]
    public void Ground_hit_names_the_collider_so_its_tag_can_be_read()
    {
        using var scene = new PhysicsScene();
        var ground = PhysicsScene.Ground();
        ground.Tag = "street";
        var v = new TestVehicle(150f);
        scene.Steps(5);

        Assert.True(v.Wheels[2].GetGroundHit(out var hit));
        Assert.Equal("street", hit.Collider.Tag);
        Assert.Equal(1f, hit.Normal.Y, 4);
        Assert.Equal(0f, hit.Point.Y, 2);
    }

    [Fact]
    public void Disabled_wheels_drop_the_body_onto_its_collider_without_nan()
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Ground();
        var v = new TestVehicle(150f);
        scene.Steps(50);

        v.ForAll(w => w.Enabled = false);
        scene.Steps(100);

        Assert.All(v.Wheels, w => Assert.False(w.IsGrounded));
        Assert.All(v.Wheels, w => Assert.False(w.GetGroundHit(out _)));
        // The box's lower face is 0.25 m below the root, so lying on the ground leaves the root at
        // that height.
        Assert.InRange(v.Root.Transform.Position.Y, 0.24f, 0.26f);

        // The mounts are now lower than the 0.3 m wheel radius, so the wheels come back with their
        // suspension fully compressed and must find the ground from there.
        v.ForAll(w => w.Enabled = true);
        scene.Steps(100);
        Assert.All(v.Wheels, w => Assert.True(w.IsGrounded));
    }

    [Fact]
    public void Sensing_wheels_report_the_ground_and_their_pose_but_push_nothing()
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Ground();
        var v = new TestVehicle(150f);
        scene.Steps(50);
        Assert.All(v.Wheels, w => Assert.True(w.IsGrounded));
        var resting = v.Root.Transform.Position.Y;

        // Motor torque is set as well, to show that a sensing wheel gives no drive either.
        v.ForAll(w => { w.SensesOnly = true; w.MotorTorque = 500f; });
        // Only 0.1 s: an unsupported body falls about 5 cm in that time, against the 1 cm demanded
        // below.
        scene.Steps(5);

        Assert.All(v.Wheels, w => Assert.True(w.IsGrounded, "still sensing the ground"));
        Assert.True(v.Root.Transform.Position.Y < resting - 0.01f, "no longer carried: the body sinks onto its collider");
        Assert.Equal(0f, v.Body.Velocity.Z, 2);
        v.Wheels[0].GetWorldPose(out var pose, out _);
        Assert.Equal(v.Wheels[0].Radius, pose.Y, 1);
    }

    [Fact]
    public void A_heavy_downward_push_bottoms_the_suspension_but_never_sinks_the_body()
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Ground();
        var v = new TestVehicle(150f);
        scene.Steps(50);

        scene.Steps(200, step =>
        {
            // The push is about 27 times the body's weight and is repeated throughout. The box
            // collider meets the ground at a root height of 0.25 m, so the 0.2 m limit allows 5 cm
            // of give.
            v.Body.AddForce(new Vector3(0f, -40000f, 0f));
            Assert.True(v.Root.Transform.Position.Y > 0.2f, $"sank to {v.Root.Transform.Position.Y} at step {step}");
        });

        Assert.All(v.Wheels, w => Assert.Equal(w.SuspensionDistance, TestVehicle.Compression(w), 2));
    }

    [Fact]
    public void Teleports_and_a_stopped_clock_leave_everything_finite()
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Ground(size: 400f);
        var v = new TestVehicle(150f);
        foreach (var w in v.Rear)
        {
            w.MotorTorque = 800f;
        }

        scene.Steps(60);
        // The jump moves, lifts and turns the vehicle at once while its driven wheels are
        // spinning.
        v.Root.Transform.SetPositionAndRotation(new Vector3(20f, 3f, 20f), Rot.AngleAxis(90f, Vector3.UnitY));
        v.Body.Velocity = Vector3.Zero;
        scene.Steps(100);

        // With the time scale at zero, further steps must leave the position exactly unchanged.
        // Dividing by a zero time step could leave NaN in the wheel speed, so Rpm is checked after
        // the clock runs again.
        scene.Runtime.Time.Scale = 0f;
        var frozen = v.Root.Transform.Position;
        scene.Steps(20);
        Assert.Equal(frozen, v.Root.Transform.Position);
        scene.Runtime.Time.Scale = 1f;
        scene.Steps(20);
        Assert.All(v.Wheels, w => Assert.True(float.IsFinite(w.Rpm)));
    }

    [Fact]
    public void Bad_settings_are_logged_and_ignored()
    {
        using var scene = new PhysicsScene();
        var v = new TestVehicle(150f);
        var w = v.Wheels[0];

        w.Radius = -1f;
        w.BrakeTorque = float.NaN;
        w.MotorTorque = float.PositiveInfinity;

        // A rejected value leaves the earlier one in place: 0.3 from the vehicle's constructor,
        // and zero for the two torques. Infinity is refused for the motor, although the stopping
        // test uses it for the brake.
        Assert.Equal(0.3f, w.Radius);
        Assert.Equal(0f, w.BrakeTorque);
        Assert.Equal(0f, w.MotorTorque);
        Assert.True(scene.Runtime.Log.Contains("Radius = -1 ignored"));
    }
}
