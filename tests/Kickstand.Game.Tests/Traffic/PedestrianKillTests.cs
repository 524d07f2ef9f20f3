/*
 * Checks what kills a pedestrian and what follows, up to its reuse from the pool. Standing builds
 * a scene with a single node, so the walker has nowhere to go, and Ready runs it until the walker
 * is set up and stops further placing. Tests then either send a Striker through the walker or call
 * kuoleenyt directly, and step the clock to look at the skeletons, the flags and the active state.
 * The times passed to Until are absolute, so a removal time is the kill time plus five seconds.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Traffic;

/// <summary>The kill test, death, removal and revival of a pedestrian from the real templates, on real physics.</summary>
public class PedestrianKillTests
{
    private static readonly Vector3 Base = new(20f, 0f, 20f);

    private static PedestrianFixture Standing(string kind = "Stout") =>
        new([[Base]], player: Base + new Vector3(0f, 0.5f, -40f), onlyKind: kind);

    /// <summary>
    /// Runs to 2.6 s, by when the walker has been placed and has finished its two-second set-up.
    /// Cancelling the spawner's repeating call keeps a walker that leaves play from being placed
    /// again behind the test's back.
    /// </summary>
    private static ESPedestrainCtrl Ready(PedestrianFixture f)
    {
        f.Until(2.6f);
        f.Spawner.CancelInvoke();
        return f.Walker();
    }

    /// <summary>A body without gravity whose trigger passes through the pedestrian at a steady speed.</summary>
    private static SceneObject Striker(string tag, string? root, bool bodyOnParent, float speed, Vector3 at)
    {
        var holder = root is null ? null : new SceneObject(root);
        var o = new SceneObject("striker") { Tag = bodyOnParent ? "Untagged" : tag };
        // Starts 3 m to the side and 1 m above the walker's origin. At 2 m/s it arrives after
        // about 1.5 s, well inside the 3.4 s that the kill test leaves it.
        o.Transform.Position = at - new Vector3(3f, -1f, 0f);
        o.Transform.SetParent(holder?.Transform, keepWorld: true);
        var body = o.AddComponent<RigidBody>();
        body.UseGravity = false;
        body.Velocity = new Vector3(speed, 0f, 0f);
        var part = o;
        // Moves the tag and the collider to a child while the rigid body stays on an untagged
        // parent, which shows which of the two objects the kill test reads.
        if (bodyOnParent)
        {
            part = new SceneObject("part") { Tag = tag };
            part.Transform.SetParent(o.Transform, keepWorld: false);
        }

        var box = part.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.5f, 0.5f, 0.5f);
        box.IsTrigger = true;
        return o;
    }

    /// <summary>
    /// The limit is strict: 2.01 m/s kills and 2.0 does not. The tag has to sit on the object that
    /// carries the body, since a tagged part under an untagged body kills nobody even at 5 m/s,
    /// whereas a root named "AI" counts wherever the body sits.
    /// </summary>
    public static IEnumerable<object[]> KillRows =>
    [
        ["player, own body, 2.01", "player", null!, false, 2.01f, true],
        ["player, own body, 2.0", "player", null!, false, 2f, false],
        ["CommonTrigger, own body, 2.01", "CommonTrigger", null!, false, 2.01f, true],
        ["player on a part of a body", "player", null!, true, 5f, false],
        ["root AI, 2.01", "Untagged", "AI", false, 2.01f, true],
        ["root AI, 2.0", "Untagged", "AI", false, 2f, false],
        ["root AI, body on the parent", "Untagged", "AI", true, 5f, true],
        ["another root", "Untagged", "Cars", false, 5f, false],
        ["untagged, no root", "Untagged", null!, false, 5f, false],
    ];

    [Theory]
    [MemberData(nameof(KillRows))]
    public void TheKillTest(string row, string tag, string? root, bool bodyOnParent, float speed, bool dies)
    {
        using var f = Standing();
        var w = Ready(f);
        Striker(tag, root, bodyOnParent, speed, w.Transform.Position);
        f.Until(6f);
        Assert.True(dies == w.Terminated, row);
    }

    [Fact]
    public void KuoleenytTurnsTheWalkerIntoALimpRagdollAndItLeavesFiveSecondsAfterTheFirstKill()
    {
        using var f = Standing("Worker");
        var w = Ready(f);
        f.Until(3f);
        var killedAt = f.Now;
        w.kuoleenyt();
        Assert.True(w.Terminated);
        Assert.False(w.MainSkeleton!.SceneObject.ActiveSelf);
        Assert.True(w.RagdollSkeleton!.SceneObject.ActiveSelf);
        Assert.True(w.GetComponent<RigidBody>()!.IsKinematic);
        Assert.False(w.anim!.Enabled);
        var hips = w.RagdollSkeleton.FindDeep("Hips")!;
        // Read before any step runs after the kill, so it is still the standing height that the
        // fall is measured against.
        var standingHips = hips.Position.Y;
        var ragdoll = w.RagdollSkeleton.GetComponent<Ragdoll>()!;
        Assert.All(ragdoll.Bodies, b => Assert.False(b.IsKinematic));
        f.Until(killedAt + 2f);
        Assert.InRange(hips.Position.Y, -1f, standingHips - 0.5f);
        // A second kill two seconds into the countdown must not restart it: the walker still
        // leaves between 4.9 and 5.05 s after the first.
        w.kuoleenyt();
        f.Until(killedAt + 4.9f);
        Assert.True(w.SceneObject.ActiveSelf);
        f.Until(killedAt + 5.05f);
        Assert.False(w.SceneObject.ActiveSelf);
        // Leaving play also clears the death and stop flags, so the pooled walker is ready for its
        // next placing.
        Assert.False(w.Terminated);
        Assert.False(w.StopBody);
    }

    [Fact]
    public void AWalkerKilledBeforeItsSetUpFallsAndLeavesAsUsual()
    {
        using var f = Standing("Teen");
        f.Until(1.5f);
        f.Spawner.CancelInvoke();
        var w = f.Walker();
        Assert.True(w.SceneObject.ActiveSelf);
        // At 1.5 s the walker is active but its set-up has not run yet.
        Assert.Equal(0, w.ready);
        w.kuoleenyt();
        Assert.True(w.Terminated);
        Assert.True(w.RagdollSkeleton!.SceneObject.ActiveSelf);
        // Killed at 1.5 s, it is due to leave at 6.5 s, so the checks sit just before and just
        // after that.
        f.Until(6.45f);
        Assert.True(w.SceneObject.ActiveSelf);
        f.Until(6.6f);
        Assert.False(w.SceneObject.ActiveSelf);
        // The pending set-up still completes although the walker died first.
        Assert.Equal(1, w.ready);
    }

    [Fact]
    public void AWalkerPlacedAgainAfterItsDeathWalksNormally()
    {
        var path = new[] { Base, Base + new Vector3(0f, 0f, 30f) };
        using var f = new PedestrianFixture([path], player: Base + new Vector3(0f, 0.5f, -40f), onlyKind: "Tall");
        var w = Ready(f);
        // Set by hand so that the later check proves the flag is cleared on the way back into
        // play.
        w.StopBody = true;
        w.kuoleenyt();
        // Restarted at 2.6 s with a period of 2 s, the attempts fall at 2.6, 4.6, 6.6 and 8.6 s.
        // The walker leaves at about 7.6 s, so it is still inactive at 8 s and the 8.6 s attempt
        // is the first that can place it.
        f.Spawner.InvokeRepeating(nameof(ESSpawnHuman.spawnhuman), 0f, 2f);
        f.Until(8f);
        Assert.False(w.SceneObject.ActiveSelf);
        f.Until(10.1f);
        Assert.True(w.SceneObject.ActiveSelf);
        f.Spawner.CancelInvoke();
        Assert.False(w.Terminated);
        Assert.False(w.StopBody);
        Assert.True(w.MainSkeleton!.SceneObject.ActiveSelf);
        Assert.False(w.RagdollSkeleton!.SceneObject.ActiveSelf);
        var from = w.Transform.Position;
        f.Until(14f);
        // A "Tall" walks at about 1.4 m/s, so the 3.9 s since 10.1 s give roughly 5.5 m.
        Assert.InRange(Vector3.Distance(from, w.Transform.Position), 4f, 7f);
    }
}
