/*
 * Tests the 2D physics components inside the same scene type as the 3D tests. The helpers build 2D
 * boxes and ground from scene objects, and Probe2D records the contact messages it receives. A 2D
 * body also exposes an underlying 3D body, which one test uses to push it out of the plane. The
 * tests cover gravity scale, separation from 3D colliders, messages and joints.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Engine.Tests.PhysicsLayer;

namespace Kickstand.Engine.Tests.Physics2DLayer;

public class Physics2DTests
{
    private static Rigidbody2D Box2D(string name, Vector3 at, Vector2 size, bool trigger = false)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        var body = o.AddComponent<Rigidbody2D>();
        var box = o.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = trigger;
        return body;
    }

    private static SceneObject Ground2D(float y)
    {
        var o = new SceneObject("ground2d");
        // The slab is 1 m thick, so its centre sits half a metre below the requested surface
        // height.
        o.Transform.Position = new Vector3(0f, y - 0.5f, 0f);
        o.AddComponent<BoxCollider2D>().Size = new Vector2(40f, 1f);
        return o;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(3f)]
    [InlineData(0f)]
    public void GravityScalesAndTheBodyStaysInThePlane(float scale)
    {
        using var scene = new PhysicsScene();
        var body = Box2D("falling", new Vector3(0f, 10f, 0f), Vector2.One);
        body.GravityScale = scale;
        // These velocities leave the XY plane on purpose. Unless they are cancelled, the body
        // would drift 2.5 m along Z in the 25 steps.
        body.Body.Velocity = new Vector3(0f, 0f, 5f);
        body.Body.AngularVelocity = new Vector3(3f, 3f, 0f);
        scene.Steps(25);
        // 25 steps are 0.5 s, so scale 3 should give about −14.7 m/s.
        Assert.Equal(-9.81f * scale * 0.5f, body.Velocity.Y, 1);
        Assert.Equal(0f, body.Transform.Position.Z, 3);
        Assert.Equal(0f, body.Body.AngularVelocity.X, 3);
    }

    [Fact]
    public void TwoDMeetsOnlyTwoD()
    {
        using var scene = new PhysicsScene();
        Ground2D(0f);
        // The 3D floor lies 5 m below the 2D one. The 3D box must fall through the 2D slab and
        // rest near −4.5, while the 2D box stops at 0.5.
        PhysicsScene.Ground(-5f);
        var box2d = Box2D("box2d", new Vector3(0f, 2f, 0f), Vector2.One);
        var box3d = PhysicsScene.Box(new Vector3(3f, 2f, 0f));
        scene.Steps(100);
        Assert.InRange(box2d.Transform.Position.Y, 0.4f, 0.6f);
        Assert.InRange(box3d.Transform.Position.Y, -5f, -4f);
    }

    [Fact]
    public void TriggerAndContactEntersArriveAsTwoDMessages()
    {
        using var scene = new PhysicsScene();
        var ground = Ground2D(0f);
        var groundProbe = ground.AddComponent<Probe2D>();
        var piece = Box2D("piece", new Vector3(0f, 1.5f, 0f), new Vector2(0.5f, 0.5f), trigger: true);
        var probe = piece.SceneObject.AddComponent<Probe2D>();
        scene.Steps(40);
        // Comparing the whole list shows that the overlap is reported once and that a trigger
        // produces no contact message.
        Assert.Equal(["trigger ground2d"], probe.Seen);

        piece.GetComponent<BoxCollider2D>()!.IsTrigger = false;
        piece.Transform.Position = new Vector3(0f, 1.5f, 0f);
        // The trigger fell through the ground, so its speed must be cleared before it is dropped
        // again as a solid box.
        piece.Velocity = Vector2.Zero;
        scene.Steps(40);
        Assert.Contains("contact piece", groundProbe.Seen);
        Assert.InRange(piece.Transform.Position.Y, 0.2f, 0.3f);
    }

    [Fact]
    public void ASpringHoldsABodyNearItsDistanceAndAHingeHoldsItsAnchor()
    {
        using var scene = new PhysicsScene();
        var top = Box2D("top", new Vector3(0f, 5f, 0f), new Vector2(0.2f, 0.2f));
        top.IsKinematic = true;
        var hung = Box2D("hung", new Vector3(0f, 3f, 0f), new Vector2(0.2f, 0.2f));
        var spring = hung.SceneObject.AddComponent<SpringJoint2D>();
        spring.ConnectedBody = top;
        spring.Distance = 2f;
        spring.Frequency = 3f;
        spring.DampingRatio = 1f;
        scene.Steps(150);
        // A damped 3 Hz spring stretches by g/(2π·3)², about 0.03 m, under the body's weight, so
        // the gap ends slightly over 2 m.
        Assert.InRange(5f - hung.Transform.Position.Y, 2f, 2.2f);

        var pendulum = Box2D("pendulum", new Vector3(2f, 5f, 0f), new Vector2(0.2f, 0.2f));
        var hinge = pendulum.SceneObject.AddComponent<HingeJoint2D>();
        // The anchor is in the pendulum's own space, so (−2, 0) from x = 2 puts the pivot at (0,
        // 5). No connected body is set, and the body must stay 2 m from that fixed point as it
        // swings.
        hinge.Anchor = new Vector2(-2f, 0f);
        scene.Steps(100);
        Assert.InRange(Vector3.Distance(pendulum.Transform.Position, new Vector3(0f, 5f, 0f)), 1.9f, 2.1f);
        Assert.True(pendulum.Transform.Position.Y < 4.5f, "the pendulum swung down");
    }

    /// <summary>
    /// The two handlers override nothing, so their names and parameter must match what the engine
    /// looks for. The recorded name is that of the other collider, not the probe's own.
    /// </summary>
    private sealed class Probe2D : Behaviour
    {
        public List<string> Seen { get; } = [];

        public void OnTriggerEnter2D(Collider2D other) => Seen.Add("trigger " + other.Name);

        public void OnCollisionEnter2D(Collider2D other) => Seen.Add("contact " + other.Name);
    }
}
