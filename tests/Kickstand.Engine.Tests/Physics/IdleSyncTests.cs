/*
 * Guards the shortcut by which the physics leaves resting objects alone. The main test plays one
 * scripted scene twice through Run, with and without the shortcut, and compares the recorded
 * states and event counts exactly. The other two tests look at single cases: a box that sleeps and
 * is woken by an impulse, and a kinematic body that may or may not leave the simulation. The
 * script in Run must behave identically in both runs, so nothing in it may depend on chance or on
 * the clock.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.PhysicsLayer;

/// <summary>
/// The physics skips what did not move (static colliders nobody touched, sleeping bodies); checking everything each
/// step must give the very same simulation, bit for bit, through sleeping, waking, teleports and re-parenting.
/// </summary>
public class IdleSyncTests
{
    [Fact]
    public void SkippingWhatDidNotMoveGivesTheSamePosesAsCheckingEverything()
    {
        var (checkedAll, checkedEvents) = Run(scanEverything: true);
        var (skipped, skippedEvents) = Run(scanEverything: false);
        // Events come first: a lost or extra callback is easier to read there than in thousands of
        // pose entries.
        Assert.Equal(checkedEvents, skippedEvents);
        Assert.Equal(checkedAll.Count, skipped.Count);
        for (var i = 0; i < checkedAll.Count; i++)
        {
            // The log holds one entry per body per step, in list order, so index 3605 is step 400,
            // body 5, the dropped box.
            Assert.True(checkedAll[i] == skipped[i], $"step {i / Bodies}, body {i % Bodies}: {checkedAll[i]} against {skipped[i]}");
        }
    }

    [Fact]
    public void SleepingBodiesAreSkippedAndWakeWhereTheyLay()
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Ground(size: 60f);
        var box = PhysicsScene.Box(new Vector3(0f, 0.5f, 0f));
        scene.Steps(400);
        Assert.True(box.IsSleeping, "the box fell asleep");
        var rest = box.Transform.Position;
        scene.Steps(20);
        // Exact equality is intended: a sleeping body may not drift by even the last bit.
        Assert.Equal(rest, box.Transform.Position);

        // The impulse itself has to wake the box; nothing else touches it. Rising more than 0.5 m
        // in 0.1 s needs over 5 m/s, so a push lost on waking would show.
        box.AddForce(new Vector3(0f, 200f, 0f), ForceMode.Impulse);
        scene.Steps(5);
        Assert.False(box.IsSleeping);
        Assert.True(box.Transform.Position.Y > rest.Y + 0.5f, $"the box took its impulse: {box.Transform.Position}");
    }

    /// <summary>
    /// A kinematic body without colliders (an animated bone's body) leaves the solver and follows its transform; one
    /// that holds a dynamic body by a joint, or moves by target, stays in the simulation.
    /// </summary>
    [Theory]
    [InlineData("bare", true)]
    [InlineData("holding a dynamic body", false)]
    [InlineData("moved by target", false)]
    public void KinematicBodiesWithoutCollidersFollowTheirTransformAsleep(string kind, bool asleep)
    {
        using var scene = new PhysicsScene();
        var hand = new SceneObject("hand");
        hand.Transform.Position = new Vector3(0f, 2f, 0f);
        var body = hand.AddComponent<RigidBody>();
        body.IsKinematic = true;
        RigidBody? held = null;
        if (kind == "holding a dynamic body")
        {
            held = PhysicsScene.Box(new Vector3(0f, 1f, 0f), size: 0.3f, name: "held");
            var joint = held.SceneObject.AddComponent<BallJoint>();
            // The joint sits on the held box and only refers to the hand, so the hand's body must
            // learn from the other side that it is still needed. The anchor, 1 up from the box,
            // matches the hand's starting place.
            joint.ConnectedBody = body;
            joint.Anchor = new Vector3(0f, 1f, 0f);
        }

        for (var i = 0; i < 60; i++)
        {
            // Each step moves the hand 5 cm, or 2.5 m/s, up to 59 × 0.05 = 2.95 at the end.
            var to = new Vector3(i * 0.05f, 2f, 0f);
            if (kind == "moved by target")
            {
                body.MovePosition(to);
            }
            else
            {
                hand.Transform.Position = to;
            }

            scene.Steps(1);
        }

        // Checked right after the last move: the bare body counts as asleep even though its
        // transform has just changed.
        Assert.Equal(asleep, body.IsSleeping);
        // The 6 cm tolerance allows a hand moved by target to lag by one 5 cm step.
        Assert.True(Vector3.Distance(hand.Transform.Position, new Vector3(2.95f, 2f, 0f)) < 0.06f, $"{kind}: the hand is at {hand.Transform.Position}");
        if (held is not null)
        {
            // The box may trail behind on its joint, but 2.2 of 2.95 m is out of reach unless the
            // joint pulls it.
            Assert.True(held.Transform.Position.X > 2.2f, $"the held box came along: {held.Transform.Position}");
        }
    }

    /// <summary>
    /// The number of bodies Run records per step: four stacked, then onPlatform, dropped, mover,
    /// pushed and compound. It turns a log index back into step and body, so it must match the
    /// list, which Run asserts.
    /// </summary>
    private const int Bodies = 9;

    /// <summary>Every body's pose and velocity after each step, as exact bits.</summary>
    private static (List<(int, int, int, int, int, int, int, int, int, int)> Poses, List<string> Events) Run(bool scanEverything)
    {
        using var scene = new PhysicsScene();
        var world = scene.World;
        // Set before any object exists, so the whole run uses one mode.
        world.ScanEverything = scanEverything;
        PhysicsScene.Ground(size: 60f);
        var platform = new SceneObject("platform");
        platform.Transform.Position = new Vector3(8f, 1f, 0f);
        platform.AddComponent<BoxCollider>().Size = new Vector3(3f, 0.2f, 3f);

        var bodies = new List<RigidBody>();
        for (var i = 0; i < 4; i++)
        {
            // Unit boxes at 1.05 m spacing leave 5 cm gaps, so the stack has to settle before it
            // can sleep.
            var b = PhysicsScene.Box(new Vector3(0f, 0.5f + (i * 1.05f), 0f), name: "stack" + i);
            b.Drag = 0.3f;
            bodies.Add(b);
        }

        // The platform's top is at 1.1, so this box drops 0.1 m and rests with its centre at 1.6.
        var onPlatform = PhysicsScene.Box(new Vector3(8f, 1.7f, 0f), name: "onPlatform");
        bodies.Add(onPlatform);
        var dropped = PhysicsScene.Box(new Vector3(0f, 12f, 0.2f), mass: 3f, name: "dropped");
        // Inactive until step 300, yet logged from the start, so every step contributes the same
        // number of entries. Once active it falls about 7.5 m onto the stack, which has had 6 s to
        // come to rest.
        dropped.SceneObject.SetActive(false);
        bodies.Add(dropped);
        var mover = PhysicsScene.Box(new Vector3(-6f, 0.5f, 0f), name: "mover");
        mover.IsKinematic = true;
        bodies.Add(mover);
        var pushed = PhysicsScene.Box(new Vector3(-4f, 0.5f, 0f), name: "pushed");
        bodies.Add(pushed);

        // A compound body whose child collider game code moves.
        var compound = PhysicsScene.Box(new Vector3(4f, 0.5f, 4f), name: "compound");
        var arm = new SceneObject("arm");
        arm.Transform.SetParent(compound.Transform, false);
        arm.Transform.LocalPosition = new Vector3(0.8f, 0f, 0f);
        arm.AddComponent<SphereCollider>().Radius = 0.3f;
        bodies.Add(compound);
        Assert.Equal(Bodies, bodies.Count);
        var probes = new[] { bodies[0].SceneObject.AddComponent<EventProbe>(), bodies[3].SceneObject.AddComponent<EventProbe>(), dropped.SceneObject.AddComponent<EventProbe>() };

        var log = new List<(int, int, int, int, int, int, int, int, int, int)>();
        for (var step = 0; step < 700; step++)
        {
            // The script acts after the frame and before the logging, so a teleport shows in the
            // log at once while the physics meets it in the next frame.
            scene.Runtime.Frame(TimeState.FixedStep);
            switch (step)
            {
                case 300:
                    dropped.SceneObject.SetActive(true);
                    break;
                case 400:
                    // The platform (a static collider) moves away under the sleeping box on it.
                    platform.Transform.Position = new Vector3(8f, 0.4f, 0f);
                    break;
                case 450:
                    // Only the child's transform changes here, not the body's own, so the shortcut
                    // has to notice moves below a body too.
                    arm.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
                    break;
                case 500:
                    // Without a parent the arm has no body any more: the compound loses a shape
                    // and the arm remains as a static collider.
                    arm.Transform.SetParent(null);
                    break;
                case 550:
                    pushed.Transform.Position += new Vector3(0f, 0f, 1f);
                    break;
            }

            if (step is >= 350 and < 420)
            {
                // Seventy moves of 5 cm carry the mover 3.5 m. The gap to the pushed box is 1 m,
                // so contact comes after about 20 moves and a resting body is shoved by a
                // kinematic one.
                mover.MovePosition(mover.Transform.Position + new Vector3(0.05f, 0f, 0f));
            }

            foreach (var b in bodies)
            {
                var p = b.Transform.Position;
                var q = b.Transform.Rotation;
                // Velocities of sleepers are read only once they wake, so the skipped steps are caught up by the waking.
                var v = b.IsSleeping ? Vector3.Zero : b.Velocity;
                var w = b.IsSleeping ? Vector3.Zero : b.AngularVelocity;
                // Positions and rotations are logged per component, velocities as one sum each.
                // The sleep flag is part of the entry, so both runs must also fall asleep and wake
                // at the same steps.
                log.Add((Bits(p.X), Bits(p.Y), Bits(p.Z), Bits(q.X), Bits(q.Y), Bits(q.Z), Bits(q.W), Bits(v.X + v.Y + v.Z), Bits(w.X + w.Y + w.Z), b.IsSleeping ? 1 : 0));
            }
        }

        // Guards the script itself: the platform's new top is at 0.5, so the box should come down
        // to about 1.0. If it never woke, it would hang at 1.6 and both runs could still agree.
        Assert.True(onPlatform.Transform.Position.Y < 1.4f, "the box on the platform fell when it moved away");
        var events = probes.Select(p => $"{p.Name}: {p.CollisionEnters} {p.CollisionStays} {p.CollisionExits} {p.StayImpulse}").ToList();
        return (log, events);
    }

    /// <summary>
    /// Compares floats by their exact bits: 0 and -0 count as different, while a NaN equals the
    /// same NaN, which float comparison would deny.
    /// </summary>
    private static int Bits(float f) => BitConverter.SingleToInt32Bits(f);
}
