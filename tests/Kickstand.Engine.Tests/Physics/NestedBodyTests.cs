using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.PhysicsLayer;

/// <summary>A body on a child of another body: kinematic it rides along in its local pose, dynamic it moves by physics alone.</summary>
public class NestedBodyTests
{
    // A weightless carrier driven across and turned, with a box held at an offset on a child of it.
    private static (RigidBody Carrier, RigidBody Load) Carried(PhysicsScene scene, Vector3 local)
    {
        var carrier = PhysicsScene.Box(new Vector3(0f, 5f, 0f), 50f, 1f, "carrier");
        carrier.UseGravity = false;
        var load = PhysicsScene.Box(Vector3.Zero, 5f, 0.4f, "load");
        load.Transform.SetParent(carrier.Transform, false);
        load.Transform.LocalPosition = local;
        load.IsKinematic = true;
        scene.Steps(1);
        carrier.Velocity = new Vector3(6f, 0f, 2f);
        carrier.AngularVelocity = new Vector3(0f, 1.5f, 0.4f);
        return (carrier, load);
    }

    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(1.2f, 0.2f, -0.8f)]
    public void A_kinematic_body_on_a_moving_body_keeps_its_local_pose(float x, float y, float z)
    {
        using var scene = new PhysicsScene();
        var local = new Vector3(x, y, z);
        var (carrier, load) = Carried(scene, local);
        var start = carrier.Transform.Position;
        scene.Steps(100, i =>
        {
            Assert.True(Vector3.Distance(local, load.Transform.LocalPosition) < 1e-3f, $"step {i}: local {load.Transform.LocalPosition}");
            Assert.True(Quaternion.Dot(Quaternion.Identity, load.Transform.LocalRotation) is > 0.99999f or < -0.99999f, $"step {i}: turned on the carrier");
        });
        Assert.True(Vector3.Distance(start, carrier.Transform.Position) > 5f, "the carrier did move");

        // The body's own data went along too: a ray finds it where its transform is.
        Physics.SyncTransforms();
        var top = load.Transform.Position + new Vector3(0f, 2f, 0f);
        Assert.True(Physics.Raycast(top, -Vector3.UnitY, out var hit, 3f));
        Assert.Same(load.SceneObject, hit.Transform.SceneObject);
    }

    [Fact]
    public void Made_dynamic_it_moves_by_physics_alone_and_stays_a_child()
    {
        using var scene = new PhysicsScene();
        var (carrier, load) = Carried(scene, new Vector3(2f, 0f, 0f));
        scene.Steps(20);
        var released = load.Transform.Position;
        var speed = load.Velocity;
        Assert.True(speed.Length() > 1f, $"it carried the carrier's motion: {speed}");

        load.IsKinematic = false;
        scene.Steps(50);

        Assert.Same(carrier.Transform, load.Transform.Parent);
        // One second of free flight from the release: its own momentum and gravity, not the carrier's turn.
        var expected = released + speed + new Vector3(0f, -9.81f * 0.5f, 0f);
        Assert.True(Vector3.Distance(expected, load.Transform.Position) < 0.3f, $"at {load.Transform.Position}, ballistic {expected}");
    }
}
