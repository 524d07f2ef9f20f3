/*
 * Checks how a placed pedestrian follows its nodes, how fast it goes, when it stands still and
 * when it leaves play. Ready brings one walker through placing and set-up and stops the spawner,
 * so the rest of a test watches that same walker. Tests then step to absolute times and compare
 * positions, or sample the walker on every step through a callback.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Traffic;

/// <summary>Pedestrians from the real templates on small paths, with the spawner and the real batch update.</summary>
public class PedestrianWalkTests
{
    private static readonly Vector3 Base = new(20f, 0f, 20f);

    private static readonly Vector3[] ThreeNodes = [Base, Base + new Vector3(0f, 0f, 10f), Base + new Vector3(0f, 0f, 20f)];

    /// <summary>A walker placed and set up (2 s after its first activation), its spawn attempts stopped.</summary>
    private static ESPedestrainCtrl Ready(PedestrianFixture f)
    {
        f.Until(2.6f);
        f.Spawner.CancelInvoke();
        var w = f.Walker();
        // Guards the tests below: a walker whose set-up has not finished would make their timings
        // meaningless.
        Assert.Equal(1, w.ready);
        return w;
    }

    [Fact]
    public void AWalkerAdvancesBelowTwoMetresAndTurnsAtBothEnds()
    {
        using var f = new PedestrianFixture([ThreeNodes], player: Base - new Vector3(0f, -0.5f, 40f), onlyKind: "Tall");
        var w = Ready(f);
        var targets = new List<string>();
        var minSwitch = float.MaxValue;
        var maxSwitch = 0f;
        Transform? last = w.target;
        // Logs each change of target along with the distance at which it happened, sampled on the
        // same step.
        f.Until(40f, () =>
        {
            if (w.target != last)
            {
                targets.Add(w.target!.Name);
                minSwitch = MathF.Min(minSwitch, w.UpdateDistance);
                maxSwitch = MathF.Max(maxSwitch, w.UpdateDistance);
                last = w.target;
            }
        });
        // Node0 and Node2 always lead back to Node1; Node1 leads on alternately to either end.
        Assert.True(targets.Count >= 5, string.Join(" ", targets));
        Assert.Contains("Node0", targets);
        Assert.Contains("Node2", targets);
        for (var i = 1; i < targets.Count; i++)
        {
            // Consecutive targets must alternate between the middle node and an end, since the
            // path has no other links.
            Assert.True(targets[i - 1] == "Node1" ? targets[i] != "Node1" : targets[i] == "Node1", string.Join(" ", targets));
        }

        for (var i = 1; i + 1 < targets.Count; i++)
        {
            // After the middle node the walker goes on to the end it did not come from: Node0,
            // Node1, Node2 passes, and Node0, Node1, Node0 fails.
            Assert.True(targets[i] != "Node1" || targets[i + 1] != targets[i - 1], string.Join(" ", targets));
        }

        // A step of 0.02 s at 1.4 m/s covers about 0.03 m, so a switch made as soon as the
        // distance drops below 2 m falls in this narrow band.
        Assert.InRange(minSwitch, 1.9f, 2f);
        Assert.True(maxSwitch < 2f);
        Assert.InRange(MathF.Abs(w.Transform.Position.X - Base.X), 0f, 0.3f);
        Assert.True(w.Player == f.Player!.Transform);
    }

    [Theory]
    [InlineData("Tall", 1.4f)]
    [InlineData("Elder", 1f)]
    public void WalkersMoveAtTheirGaitOrAtWalkSpeed(string kind, float speed)
    {
        var long_ = new[] { Base, Base + new Vector3(0f, 0f, 40f) };
        using var f = new PedestrianFixture([long_], player: Base - new Vector3(0f, -0.5f, 40f), onlyKind: kind);
        var w = Ready(f);
        // Leaves time to settle into the gait, then measures over 10 s. At 1.4 m/s that is 14 m,
        // so the 40 m path does not run out and no turn shortens the straight-line distance.
        f.Until(4f);
        var from = w.Transform.Position;
        f.Until(14f);
        var measured = Vector3.Distance(w.Transform.Position, from) / 10f;
        Assert.InRange(measured, speed * 0.93f, speed * 1.07f);
        // Both kinds play the same half-forward blend, though they move at different speeds.
        Assert.InRange(w.anim!.GetFloat("Forward"), 0.49f, 0.51f);
    }

    [Fact]
    public void AOneNodePathAndATargetThatIsNoNodeLeaveTheWalkerStanding()
    {
        using (var f = new PedestrianFixture([[Base]], player: Base - new Vector3(0f, -0.5f, 40f), onlyKind: "Slim"))
        {
            var lone = Ready(f);
            var a = lone.Transform.Position;
            f.Until(12f);
            // With no other node to lead to, reaching the only one clears the target, and the
            // walker stays in play without moving.
            Assert.Null(lone.target);
            Assert.InRange(Vector3.Distance(a, lone.Transform.Position), 0f, 0.3f);
            Assert.True(lone.SceneObject.ActiveSelf);
        }

        using (var f = new PedestrianFixture([ThreeNodes], player: Base - new Vector3(0f, -0.5f, 40f), onlyKind: "Slim"))
        {
            var other = Ready(f);
            var marker = new SceneObject("not a node");
            // Half a metre away is already within the 2 m at which a walker asks its target for
            // the next node, and this object has none to give.
            marker.Transform.Position = other.Transform.Position + new Vector3(0f, 0f, 0.5f);
            other.target = marker.Transform;
            f.Until(4f);
            var b = other.Transform.Position;
            f.Until(12f);
            Assert.InRange(Vector3.Distance(b, other.Transform.Position), 0f, 0.3f);
        }
    }

    /// <summary>
    /// The two rows lie on either side of 600 m, the distance given to a walker when it is placed.
    /// </summary>
    [Theory]
    [InlineData(599.9f, true)]
    [InlineData(600.01f, false)]
    public void AWalkerLeavesPlayBeyondItsDistanceFromThePlayer(float distance, bool stays)
    {
        var path = new[] { Base, Base + new Vector3(0f, 0f, 40f) };
        using var f = new PedestrianFixture([path], player: Base + new Vector3(12f, 0.5f, 0f), onlyKind: "Teen");
        var w = Ready(f);
        // Moves the player on every step to keep the gap constant while the walker goes on along
        // its path. The offset runs along x and the path along z, so one step of walking hardly
        // changes the distance.
        f.Until(4f, () => f.Player!.Transform.Position = w.Transform.Position + new Vector3(distance, 0f, 0f));
        Assert.Equal(stays, w.SceneObject.ActiveSelf);
    }
}
