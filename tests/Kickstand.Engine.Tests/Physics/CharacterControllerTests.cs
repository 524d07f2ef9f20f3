/*
 * Moves a capsule walker by explicit displacements and checks where it ends up against ground,
 * walls, ramps and steps. Move does its collision work at once, so most tests never step the scene
 * and simply read the position after a loop of moves. Nothing pulls the walker down by itself,
 * hence the small downward part in the moves that must keep to the ground. Only the trigger test
 * steps the scene, because the zone's events are delivered there.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.PhysicsLayer;

public class CharacterControllerTests
{
    /// <summary>
    /// The centre sits at half the height, so the capsule's lowest point is the object's origin and
    /// Position.Y reads directly as the height of the feet.
    /// </summary>
    private static CharacterController Walker(Vector3 feet)
    {
        var o = new SceneObject("walker");
        o.Transform.Position = feet;
        var cc = o.AddComponent<CharacterController>();
        cc.Radius = 0.4f;
        cc.Height = 1.8f;
        cc.Center = new Vector3(0f, 0.9f, 0f);
        return cc;
    }

    [Fact]
    public void Falling_onto_the_ground_stops_on_it_and_sets_grounded()
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Ground();
        var cc = Walker(new Vector3(0f, 1f, 0f));

        // The moves ask for 5 m down with only 1 m available, so the walker must be stopped by the
        // ground and not by running out of motion.
        for (var i = 0; i < 50; i++)
        {
            cc.Move(new Vector3(0f, -0.1f, 0f));
        }

        Assert.True(cc.IsGrounded);
        Assert.InRange(cc.Transform.Position.Y, 0f, 0.05f);
        Assert.Equal(CollisionFlags.Below, cc.Move(new Vector3(0f, -0.1f, 0f)) & CollisionFlags.Below);
    }

    [Fact]
    public void A_wall_stops_the_walker_and_it_slides_along_it()
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Ground();
        var wall = new SceneObject("wall");
        wall.Transform.Position = new Vector3(0f, 1f, 2f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(10f, 2f, 0.5f);
        var cc = Walker(new Vector3(0f, 0.01f, 0f));

        CollisionFlags flags = default;
        for (var i = 0; i < 40; i++)
        {
            // Flags are gathered over all moves. The moves ask for 4 m forward, but the wall's
            // near face is at z = 1.75, so a 0.4 m radius stops the centre near 1.35; sideways,
            // most of the 2 m asked for must survive.
            flags |= cc.Move(new Vector3(0.05f, -0.01f, 0.1f));
        }

        Assert.True((flags & CollisionFlags.Sides) != 0);
        Assert.InRange(cc.Transform.Position.Z, 1.2f, 1.36f);
        Assert.True(cc.Transform.Position.X > 1.5f, $"slid only to {cc.Transform.Position}");
    }

    [Theory]
    [InlineData(30f, true)]
    [InlineData(60f, false)]
    public void Slopes_up_to_the_limit_can_be_climbed(float slope, bool climbs)
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Ground();
        var ramp = new SceneObject("ramp");
        ramp.Transform.SetPositionAndRotation(new Vector3(0f, 0f, 3f), Rot.AngleAxis(-slope, Vector3.UnitX));
        ramp.AddComponent<BoxCollider>().Size = new Vector3(4f, 0.2f, 8f);
        var cc = Walker(new Vector3(0f, 0.05f, -2f));
        cc.SlopeLimit = 45f;

        var highest = 0f;
        for (var i = 0; i < 200; i++)
        {
            cc.Move(new Vector3(0f, -0.05f, 0.06f));
            // The moves cover up to 12 m and can carry the walker past the top of the 8 m ramp and
            // down again, so the peak counts and not the final height.
            highest = MathF.Max(highest, cc.Transform.Position.Y);
        }

        Assert.Equal(climbs, highest > 1f);
    }

    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.5f, false)]
    public void Steps_lower_than_the_step_offset_are_climbed(float height, bool climbs)
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Ground();
        var step = new SceneObject("step");
        step.Transform.Position = new Vector3(0f, height / 2f, 2f);
        step.AddComponent<BoxCollider>().Size = new Vector3(4f, height, 2f);
        var cc = Walker(new Vector3(0f, 0.02f, 0f));
        cc.StepOffset = 0.3f;

        for (var i = 0; i < 40; i++)
        {
            cc.Move(new Vector3(0f, -0.05f, 0.08f));
        }

        // The step's front face is at z = 1, so a blocked walker stays near z = 0.6, well short of
        // 1.5.
        Assert.Equal(climbs, cc.Transform.Position.Z > 1.5f);
        if (climbs)
        {
            Assert.Equal(height, cc.Transform.Position.Y, 0.05f);
        }
    }

    [Fact]
    public void The_capsule_is_seen_by_triggers_and_rays()
    {
        using var scene = new PhysicsScene();
        var zone = new SceneObject("zone");
        zone.Transform.Position = new Vector3(0f, 1f, 3f);
        var box = zone.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        var probe = zone.AddComponent<EventProbe>();
        var cc = Walker(Vector3.Zero);

        for (var i = 0; i < 10; i++)
        {
            cc.Move(new Vector3(0f, 0f, 0.3f));
            scene.Steps(1);
        }

        Assert.Equal(1, probe.TriggerEnters);
        Assert.Same(cc, probe.LastOther);
        // The zone reaches to z = 3.5 and the capsule only to 3.4, so the ray meets the zone first
        // and must ignore triggers to report the walker.
        Assert.True(Physics.Raycast(new Vector3(0f, 1f, 10f), -Vector3.UnitZ, out var hit, 20f, Physics.AllLayers, QueryTriggers.Ignore));
        Assert.Same(cc, hit.Collider);
    }
}
