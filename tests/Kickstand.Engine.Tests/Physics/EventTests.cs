/*
 * Checks which contact and trigger callbacks are sent, how often, to whom and with what data.
 * Probes on both parties count the callbacks while the scene is stepped, and the tests compare the
 * counts with what the geometry predicts. Three trigger tests share one setup, a weightless box
 * heading for a zone, and either let it fly through or place it inside by hand. The remaining
 * tests cover static pairs, landing on the ground, compound bodies and callbacks that change the
 * scene.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.PhysicsLayer;

public class EventTests
{
    /// <summary>
    /// Sets up a 0.5 m box flying along x at 5 m/s towards a 2 m trigger zone centred at x = 5.
    /// Without gravity or ground it meets nothing else. No step has run on return, so a caller may
    /// still move or stop the mover before the first overlap.
    /// </summary>
    private static (RigidBody Mover, EventProbe MoverProbe, EventProbe ZoneProbe, SceneObject Zone) PassThroughZone(PhysicsScene scene)
    {
        var zone = new SceneObject("zone");
        zone.Transform.Position = new Vector3(5f, 0f, 0f);
        var box = zone.AddComponent<BoxCollider>();
        box.Size = new Vector3(2f, 2f, 2f);
        box.IsTrigger = true;
        var zoneProbe = zone.AddComponent<EventProbe>();

        var mover = PhysicsScene.Box(Vector3.Zero, 1f, 0.5f, "mover");
        mover.UseGravity = false;
        var moverProbe = mover.SceneObject.AddComponent<EventProbe>();
        mover.Velocity = new Vector3(5f, 0f, 0f);
        return (mover, moverProbe, zoneProbe, zone);
    }

    [Fact]
    public void Passing_through_a_trigger_zone_sends_one_enter_a_stay_per_step_inside_and_one_exit()
    {
        using var scene = new PhysicsScene();
        var (mover, moverProbe, zoneProbe, _) = PassThroughZone(scene);
        var inside = 0;
        scene.Steps(150, _ =>
        {
            var x = mover.Transform.Position.X;
            // The zone spans x from 4 to 6 and the mover reaches 0.25 to each side, so they
            // overlap while its centre is between 3.75 and 6.25. At 0.1 m per step that is about
            // 25 steps.
            if (x > 3.75f && x < 6.25f)
            {
                inside++;
            }
        });

        Assert.True(mover.Transform.Position.X > 10f, "the mover did pass the zone");
        foreach (var probe in new[] { moverProbe, zoneProbe })
        {
            Assert.Equal(1, probe.TriggerEnters);
            Assert.Equal(1, probe.TriggerExits);
            // The step that sends the enter sends no stay, and rounding at the edges may shift
            // another, hence the slack of two.
            Assert.InRange(probe.TriggerStays, inside - 2, inside);
            Assert.Equal(0, probe.CollisionEnters);
        }
    }

    [Theory]
    [InlineData("mover")]
    [InlineData("zone")]
    public void Deactivating_either_party_inside_a_trigger_sends_no_exit_and_reactivating_sends_a_new_enter(string which)
    {
        using var scene = new PhysicsScene();
        var (mover, moverProbe, zoneProbe, zone) = PassThroughZone(scene);
        // Placed in the middle of the zone and stopped, the mover stays inside, so later events
        // can only come from switching objects on and off.
        mover.Transform.Position = new Vector3(5f, 0f, 0f);
        mover.Velocity = Vector3.Zero;
        scene.Steps(3);
        Assert.Equal(1, zoneProbe.TriggerEnters);

        var target = which == "mover" ? mover.SceneObject : zone;
        target.SetActive(false);
        scene.Steps(5);
        // Turning a party off ends the overlap silently for both sides, so code that pairs enters
        // with exits has to handle this case itself.
        Assert.Equal(0, moverProbe.TriggerExits);
        Assert.Equal(0, zoneProbe.TriggerExits);

        target.SetActive(true);
        scene.Steps(3);
        // The pair is forgotten on deactivation, so the unchanged overlap counts as new and the
        // total rises to two.
        Assert.Equal(2, moverProbe.TriggerEnters);
        Assert.Equal(2, zoneProbe.TriggerEnters);
        Assert.Equal(0, zoneProbe.TriggerExits);
    }

    [Fact]
    public void Destroying_a_party_inside_a_trigger_sends_no_exit()
    {
        using var scene = new PhysicsScene();
        var (mover, _, zoneProbe, _) = PassThroughZone(scene);
        mover.Transform.Position = new Vector3(5f, 0f, 0f);
        mover.Velocity = Vector3.Zero;
        scene.Steps(3);

        SceneObject.Destroy(mover.SceneObject);
        scene.Steps(5);

        // Only the zone's probe is read, since the mover's own is destroyed along with it.
        Assert.Equal(1, zoneProbe.TriggerEnters);
        Assert.Equal(0, zoneProbe.TriggerExits);
    }

    [Fact]
    public void Static_trigger_and_static_collider_exchange_no_events()
    {
        using var scene = new PhysicsScene();
        var zone = new SceneObject("zone");
        var box = zone.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        var probe = zone.AddComponent<EventProbe>();
        var wall = new SceneObject("wall");
        wall.AddComponent<BoxCollider>();
        // The zone and the wall overlap fully at the origin, and neither has a body. This
        // weightless box gives the scene one moving body, far enough up to touch neither.
        PhysicsScene.Box(new Vector3(0f, 50f, 0f)).UseGravity = false;

        scene.Steps(5);

        Assert.Equal(0, probe.TriggerEnters);
    }

    [Fact]
    public void A_dropped_box_reports_enter_stay_and_exit_with_impact_data_to_both_parties()
    {
        using var scene = new PhysicsScene();
        var ground = PhysicsScene.Ground();
        var groundProbe = ground.AddComponent<EventProbe>();
        var box = PhysicsScene.Box(new Vector3(0f, 2.5f, 0f), 2f);
        var boxProbe = box.SceneObject.AddComponent<EventProbe>();

        // A fall of 2 m takes about 0.64 s, or 32 steps, which leaves some 28 steps of resting
        // contact for the stays.
        scene.Steps(60);

        Assert.Equal(1, boxProbe.CollisionEnters);
        Assert.Equal(1, groundProbe.CollisionEnters);
        Assert.True(boxProbe.CollisionStays > 10);
        Assert.Same(ground.GetComponent<BoxCollider>(), boxProbe.LastOther);
        Assert.True(boxProbe.EnterContactCount > 0);

        // The box fell about 2 m: the ground approaches it from below at about 6 m/s.
        Assert.InRange(boxProbe.EnterRelativeVelocity.Y, 5f, 7.5f);
        // The relative velocity is the other party's minus the receiver's own. The box, falling at
        // about 6.3 m/s, reads +6.3 and the ground reads -6.3; the normals likewise point towards
        // whoever receives them.
        Assert.InRange(groundProbe.EnterRelativeVelocity.Y, -7.5f, -5f);
        Assert.True(boxProbe.EnterNormal.Y > 0.99f, $"normal toward the box: {boxProbe.EnterNormal}");
        Assert.True(groundProbe.EnterNormal.Y < -0.99f, $"normal toward the ground: {groundProbe.EnterNormal}");

        // Resting: the ground carries the weight, m·g·dt per step.
        Assert.InRange(boxProbe.StayImpulse.Y, 2f * 9.81f * 0.02f * 0.9f, 2f * 9.81f * 0.02f * 1.1f);

        // At 8 m/s upwards the box is still rising after 0.2 s, so the contact ends once and
        // cannot begin again.
        box.Velocity = new Vector3(0f, 8f, 0f);
        scene.Steps(10);
        Assert.Equal(1, boxProbe.CollisionExits);
        Assert.Equal(1, groundProbe.CollisionExits);
    }

    [Fact]
    public void Child_collider_events_reach_the_child_and_the_body_object()
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Ground();
        var root = new SceneObject("car");
        root.Transform.Position = new Vector3(0f, 1f, 0f);
        root.AddComponent<RigidBody>();
        var rootProbe = root.AddComponent<EventProbe>();
        var child = new SceneObject("bumper");
        child.Transform.SetParent(root.Transform, false);
        // The collider sits on the child and the body on the root. One contact must notify each of
        // the two objects once, not only the one holding the shape.
        child.AddComponent<BoxCollider>();
        var childProbe = child.AddComponent<EventProbe>();

        scene.Steps(60);

        Assert.Equal(1, childProbe.CollisionEnters);
        Assert.Equal(1, rootProbe.CollisionEnters);
    }

    [Fact]
    public void Callbacks_may_destroy_and_deactivate_objects_without_breaking_the_step()
    {
        using var scene = new PhysicsScene();
        var ground = PhysicsScene.Ground();
        var a = PhysicsScene.Box(new Vector3(0f, 1f, 0f), name: "a");
        var b = PhysicsScene.Box(new Vector3(3f, 1f, 0f), name: "b");
        var probe = a.SceneObject.AddComponent<EventProbe>();
        // Both boxes fall from the same height and land together, so this can run while b's own
        // landing is still to be reported. It takes away the ground in contact with a as well as b
        // itself.
        probe.OnEnter = c =>
        {
            ground.SetActive(false);
            SceneObject.Destroy(b.SceneObject);
        };
        b.SceneObject.AddComponent<EventProbe>();

        scene.Steps(80);

        Assert.Equal(1, probe.CollisionEnters);
        Assert.True(b.IsDestroyed);
        Assert.True(a.Transform.Position.Y < -2f, "with the ground gone the box falls");
        // The counts alone would not show an error that was caught and logged during the step, so
        // the log is searched too.
        Assert.DoesNotContain(scene.Runtime.Log.Recent, l => l.Contains("failed", StringComparison.Ordinal));
    }
}
