using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Traffic;

/// <summary>The AI mode's rules pinned on a one-lane fixture: node choice, leaving play, turn rate.</summary>
public class MotorBikeAITests
{
    public static TheoryData<string, bool, string, bool, bool> TargetRows => new()
    {
        // lane, optimizerandom before, expected target ("seed:N" = random entry), active after, optimizerandom after
        { "plain-near", false, "B", true, true },
        { "plain-far", false, "A", true, false },
        { "end", false, "", false, true },
        { "junction", false, "J0", true, false },
        { "junction", true, "seed", true, false },
        { "exactly5", false, "A", true, false },
    };

    /// <summary>
    /// One step of the next-node rule from the bike at the origin: A ahead (3 m, or 6 m for "plain-far", 5 m for
    /// "exactly5") leading to B, or a junction with three entries, or a road end.
    /// </summary>
    [Theory]
    [MemberData(nameof(TargetRows))]
    public void NextNodeRule(string lane, bool randomBefore, string expected, bool active, bool randomAfter)
    {
        ESNodeManager a = null!;
        var entries = new List<Transform?>();
        using var f = new MotorBikeFixture(() =>
        {
            var z = lane switch { "plain-far" => 6f, "exactly5" => 5f, _ => 3f };
            a = MotorBikeFixture.Node("A", new Vector3(0f, 0f, z));
            if (lane is "plain-near" or "plain-far" or "exactly5")
            {
                a.NextNode = MotorBikeFixture.Node("B", new Vector3(0f, 0f, 40f)).Transform;
            }
            else if (lane == "junction")
            {
                for (var i = 0; i < 3; i++)
                {
                    entries.Add(MotorBikeFixture.Node("J" + i, new Vector3(i * 10f, 0f, 40f)).Transform);
                }

                a.ConnectedNode = entries;
            }
        });
        var bike = f.Bike;
        bike.TargetNode = a.Transform;
        bike.optimizerandom = randomBefore;
        Rng.Seed = 77;
        var want = expected;
        if (expected == "seed")
        {
            Rng.Seed = 77;
            want = "J" + Rng.Range(0, 3);
            Rng.Seed = 77;
        }

        bike.UpdateTarget();

        Assert.Equal(active, bike.SceneObject.ActiveSelf);
        if (active)
        {
            Assert.Equal(want, bike.TargetNode!.SceneObject.Name);
        }

        Assert.Equal(randomAfter, bike.optimizerandom);
    }

    /// <summary>Placed on a lane P → J1 → J2 → Q → J3: the first junction and one right after another take entry 0, one after a plain node a random entry.</summary>
    [Fact]
    public void JunctionsTakeEntryZeroUntilAPlainNodeWasPassed()
    {
        var nodes = new Dictionary<string, ESNodeManager>();
        using var f = new MotorBikeFixture(() =>
        {
            foreach (var (name, z) in new[] { ("J1", 0f), ("J2", 0f), ("Q", 0f), ("J3", 0f) })
            {
                nodes[name] = MotorBikeFixture.Node(name, new Vector3(0f, 0f, z));
            }

            nodes["J1"].ConnectedNode = [nodes["J2"].Transform, MotorBikeFixture.Node("J1x", new Vector3(50f, 0f, 0f)).Transform];
            nodes["J2"].ConnectedNode = [nodes["Q"].Transform, MotorBikeFixture.Node("J2x", new Vector3(50f, 0f, 0f)).Transform];
            nodes["Q"].NextNode = nodes["J3"].Transform;
            nodes["J3"].ConnectedNode = [.. Enumerable.Range(0, 5).Select(i => MotorBikeFixture.Node("J3e" + i, new Vector3(50f + i, 0f, 0f)).Transform)];
        });
        var bike = f.Bike;
        bike.TargetNode = nodes["J1"].Transform;
        var taken = new List<string>();
        Rng.Seed = 5;
        for (var i = 0; i < 4; i++)
        {
            bike.UpdateTarget();
            taken.Add(bike.TargetNode!.SceneObject.Name);
        }

        Rng.Seed = 5;
        var random = "J3e" + Rng.Range(0, 5);
        Assert.Equal(["J2", "Q", "J3", random], taken);
    }

    public static TheoryData<string, float, bool> DistanceRows => new()
    {
        // who is there, how far, still active after one step
        { "Player", 400f, true },
        { "Player", 600f, false },
        { "player", 600f, false },
        { "player", 400f, true },
        { "police", 600f, false },
        { "none", 600f, true },
    };

    /// <summary>Beyond 500 m of the player the bike leaves play; "player" (or "police") stands in for a missing "Player", and with none there is no check.</summary>
    [Theory]
    [MemberData(nameof(DistanceRows))]
    public void LeavesPlayFarFromThePlayer(string who, float distance, bool active)
    {
        using var f = new MotorBikeFixture(() =>
        {
            MotorBikeFixture.Node("far", new Vector3(0f, 0f, 200f));
            if (who != "none")
            {
                new SceneObject("someone") { Tag = who }.Transform.Position = new Vector3(distance, 0f, 0f);
            }
        });
        var bike = f.Bike;
        bike.SceneObject.SetActive(false);
        bike.TargetNode = SceneObject.Find("far")!.Transform;
        bike.distanceapartplayer = 500f;
        bike.SceneObject.SetActive(true);
        f.Host.Runtime.Log.Sink = null;
        f.Steps(2);

        Assert.Equal(active, bike.SceneObject.ActiveSelf);
        Assert.Equal(who != "none", bike.player is not null);
        Assert.DoesNotContain(f.Host.Runtime.Log.Recent, l => l.Contains("UL_MotorCycleController"));
    }

    /// <summary>From a start facing +X pitched 8° down (in the air, so only the turn moves it), the node due +Z: each step turns 0.2 rad, keeps the pitch and never rolls.</summary>
    [Fact]
    public void TurnsAtMostLookAtSpeedPerStepKeepingPitchWithoutRoll()
    {
        using var f = new MotorBikeFixture(() => MotorBikeFixture.Node("north", new Vector3(0f, 0f, 500f)), at: new Vector3(0f, 40f, 0f), rotation: Rot.Euler(8f, 90f, 5f));
        var bike = f.Bike;
        bike.TargetNode = SceneObject.Find("north")!.Transform;
        bike.distanceapartplayer = 1000f;
        var yaw = bike.Transform.EulerAngles.Y;
        for (var i = 0; i < 3; i++)
        {
            var before = bike.Transform.EulerAngles;
            f.Steps(1);
            var after = bike.Transform.EulerAngles;
            var turned = UL_MotorCycleController.wrapangle(before.Y - after.Y);

            // 0.2 rad (11.46°) of the pitched forward axis: a little more than that of yaw.
            Assert.InRange(turned, 11.4f, 11.65f);
            Assert.Equal(UL_MotorCycleController.wrapangle(before.X), UL_MotorCycleController.wrapangle(after.X), 1);
            Assert.InRange(UL_MotorCycleController.wrapangle(after.Z), -0.05f, 0.05f);
        }

        Assert.InRange(yaw - bike.Transform.EulerAngles.Y, 34f, 35f);
    }

    [Theory]
    [InlineData(190f, -170f)]
    [InlineData(-190f, -190f)]
    [InlineData(540f, 180f)]
    [InlineData(181f, -179f)]
    public void WrapAngleKeepsTheSign(float angle, float wrapped) => Assert.Equal(wrapped, UL_MotorCycleController.wrapangle(angle), 4);

    [Theory]
    [InlineData(30f, 20f)]
    [InlineData(10f, 10f)]
    [InlineData(330f, 340f)]
    [InlineData(350f, 350f)]
    [InlineData(-30f, 340f)]
    [InlineData(-5f, 355f)]
    public void LeanClampKeepsTwentyEitherSide(float angle, float clamped) => Assert.Equal(clamped, UL_MotorCycleController.ClampingAngleAt(angle, -20f, 20f), 4);
}
