/*
 * Exercises the physics world as a whole: allocation, resting contact, callback failures, scene
 * unloading, debug drawing, render poses, sleeping and rejected input. Most tests build a small
 * scene, step it until it settles and then compare positions, counters or log text with known
 * values. EventProbe components record the callbacks that bodies and triggers receive, while the
 * two nested types supply a counting draw target and a callback that throws. A fixed step lasts
 * 0.02 s, which the expected impulses and positions rely on.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.PhysicsLayer;

public class PhysicsWorldTests
{
    /// <summary>
    /// Tallies draw calls by shape, so a test can check what was drawn without rendering anything.
    /// </summary>
    private sealed class CountingSink : IPhysicsDebugSink
    {
        public int Lines { get; private set; }

        public int Boxes { get; private set; }

        public int Spheres { get; private set; }

        public void DrawLine(Vector3 from, Vector3 to, uint colour) => Lines++;

        public void DrawBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, uint colour) => Boxes++;

        public void DrawSphere(Vector3 center, float radius, uint colour) => Spheres++;
    }

    /// <summary>
    /// Throws on each collision enter, to show that one failing component does not stop the step or
    /// the other listeners.
    /// </summary>
    private sealed class Thrower : Behaviour
    {
        protected internal override void OnCollisionEnter(Collision collision) => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void A_steady_step_allocates_nothing()
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Ground(size: 200f);
        for (var i = 0; i < 5; i++)
        {
            var v = new TestVehicle(150f, position: new Vector3(i * 4f, 0f, 0f));
            foreach (var w in v.Rear)
            {
                w.MotorTorque = 300f;
            }

            v.Root.AddComponent<EventProbe>();
        }

        // Twenty unit boxes stand side by side from x = -10 to 9 at z = 10, resting on the ground.
        // The trigger below covers x from -15 to 15 around the same z, so it overlaps the whole
        // row.
        for (var i = 0; i < 20; i++)
        {
            PhysicsScene.Box(new Vector3(i - 10f, 0.5f, 10f)).SceneObject.AddComponent<EventProbe>();
        }

        var zone = new SceneObject("zone");
        zone.Transform.Position = new Vector3(0f, 0.5f, 10f);
        var trigger = zone.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(30f, 1f, 2f);
        zone.AddComponent<EventProbe>();
        // These warm-up steps let contacts form and buffers grow before measuring; without them,
        // first-time allocations would be counted.
        scene.Steps(50);

        var world = scene.World;
        var allocated = Allocations.Of(() =>
        {
            for (var i = 0; i < 50; i++)
            {
                // The world is stepped directly, because PhysicsScene.Steps also searches for
                // bodies and builds assertion messages, which would add allocations of its own.
                world.FixedStep(TimeState.FixedStep);
            }
        });
        // Guards against a hollow pass: zero allocations mean little unless trigger events were
        // really being delivered.
        Assert.True(zone.GetComponent<EventProbe>()!.TriggerStays > 0, "the trigger did see the boxes");
        Assert.Equal(0, allocated);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Both_collision_rates_rest_boxes_and_wheels_and_report_the_weight(bool everySubstep)
    {
        using var scene = new PhysicsScene();
        scene.World.DetectEverySubstep = everySubstep;
        PhysicsScene.Ground();
        var box = PhysicsScene.Box(new Vector3(3f, 1f, 0f), 4f);
        var probe = box.SceneObject.AddComponent<EventProbe>();
        var v = new TestVehicle(300f);

        scene.Steps(100);

        Assert.Equal(0.5f, box.Transform.Position.Y, 0.01f);
        // The impulse that holds up a resting body for one step is its weight times the step
        // length: 4 * 9.81 * 0.02, about 0.785, upwards.
        Assert.Equal(4f * 9.81f * TimeState.FixedStep, probe.StayImpulse.Y, 0.05f);
        // Both detection rates must settle to the same wheel compression, within 2 mm.
        Assert.All(v.Wheels, w => Assert.Equal(0.18f, TestVehicle.Compression(w), 0.002f));
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_others_still_run()
    {
        using var scene = new PhysicsScene();
        var ground = PhysicsScene.Ground();
        ground.AddComponent<Thrower>();
        var probe = ground.AddComponent<EventProbe>();
        PhysicsScene.Box(new Vector3(0f, 1f, 0f));

        scene.Steps(60);

        // The probe sits on the same object as the thrower, so its single enter shows that the
        // exception did not swallow the event or repeat it.
        Assert.Equal(1, probe.CollisionEnters);
        Assert.True(scene.Runtime.Log.Contains("ground (Thrower).OnCollisionEnter failed"));
    }

    [Fact]
    public void Scene_unload_clears_the_world()
    {
        using var scene = new PhysicsScene();
        scene.Runtime.SceneCatalog.Register(0, "a", () =>
        {
            PhysicsScene.Ground();
            PhysicsScene.Box(new Vector3(0f, 1f, 0f));
        });
        scene.Runtime.SceneCatalog.Register(1, "b", () => { });
        scene.Runtime.LoadSceneNow("a");
        scene.Steps(10);
        // The ground and the box give one collider each; only the box has a body.
        Assert.Equal(2, scene.World.ColliderCount);

        scene.Runtime.LoadSceneNow("b");
        scene.Steps(2);

        Assert.Equal(0, scene.World.ColliderCount);
        Assert.Equal(0, scene.World.BodyCount);
        // The counters alone could miss a stale query entry, so a ray is also sent down through
        // the place where the box and the ground were.
        Assert.False(Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out _));
    }

    [Fact]
    public void Debug_draw_shows_colliders_contacts_and_wheel_rays()
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Ground();
        PhysicsScene.Box(new Vector3(3f, 0.5f, 0f));
        var v = new TestVehicle(150f);
        scene.Steps(30);
        var sink = new CountingSink();

        scene.World.DebugDraw(sink);

        // The ground and the loose box account for two of the boxes, and the vehicle adds the
        // third.
        Assert.Equal(3, sink.Boxes);
        Assert.True(sink.Lines >= 4 + 4, $"lines {sink.Lines}");
        Assert.Equal(v.Wheels.Length, sink.Spheres);
    }

    /// <summary>
    /// Ten steps at 5 m/s reach x = 1.0, with the step before at 0.9. Half a step later, None stays
    /// at 1.0, Interpolate shows the midpoint 0.95, and Extrapolate runs ahead by 5 * 0.01 to 1.05.
    /// </summary>
    [Theory]
    [InlineData(RigidbodyInterpolation.None, 0.5f, 1.0f)]
    [InlineData(RigidbodyInterpolation.Interpolate, 0.5f, 0.95f)]
    [InlineData(RigidbodyInterpolation.Extrapolate, 0.5f, 1.05f)]
    public void Render_pose_follows_the_interpolation_setting(RigidbodyInterpolation mode, float fraction, float expectedX)
    {
        using var scene = new PhysicsScene();
        var box = PhysicsScene.Box(Vector3.Zero);
        box.UseGravity = false;
        box.Interpolation = mode;
        box.Velocity = new Vector3(5f, 0f, 0f);
        scene.Steps(10);

        // Half a step is too little time for another fixed step, so the transform stays put and
        // only the render pose may differ.
        scene.Runtime.Frame(TimeState.FixedStep * fraction);

        Assert.Equal(1.0f, box.Transform.Position.X, 3);
        Assert.Equal(expectedX, box.RenderPosition.X, 3);
    }

    [Fact]
    public void Sleeping_bodies_wake_when_pushed()
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Ground();
        var box = PhysicsScene.Box(new Vector3(0f, 0.5f, 0f));
        scene.Steps(150);
        Assert.True(box.IsSleeping);

        // VelocityChange adds 5 m/s whatever the mass. Two steps of ground friction take away only
        // part of it, hence the bound of 3.
        box.AddForce(new Vector3(0f, 0f, 5f), ForceMode.VelocityChange);
        scene.Steps(2);

        Assert.False(box.IsSleeping);
        Assert.True(box.Velocity.Z > 3f);
    }

    [Fact]
    public void Bad_body_settings_are_logged_and_ignored()
    {
        using var scene = new PhysicsScene();
        var box = PhysicsScene.Box(Vector3.Zero, 2f);

        box.Mass = 0f;
        box.Drag = -1f;
        box.Velocity = new Vector3(float.NaN, 0f, 0f);
        box.AddForce(new Vector3(float.PositiveInfinity, 0f, 0f));
        // Steps also fails on a non-finite position or velocity, so a bad value that got past a
        // setter would show up here.
        scene.Steps(2);

        // Rejected values leave the earlier ones in place: the mass keeps its 2 and the drag its
        // 0.
        Assert.Equal(2f, box.Mass);
        Assert.Equal(0f, box.Drag);
        Assert.True(float.IsFinite(box.Velocity.X));
        Assert.True(scene.Runtime.Log.Contains("Mass = 0 ignored"));
        Assert.True(scene.Runtime.Log.Contains("AddForce ignored a non-finite vector"));
    }
}
