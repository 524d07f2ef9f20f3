/*
 * Checks that starting a trick turns the rider's animator off and brings the bones to the
 * rotations in TrickPoses, and that ending a wheelie hands the rider back to the animator. One
 * test goes through the camera's BikeStuntnew and compares bones with the table; the other calls
 * createstuntnew on the bike for each trick and compares the resulting poses with one another.
 * Both step the lab between the start of a trick and the reading, as the pose takes several steps
 * to settle.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Bike;

/// <summary>Trick poses on the real rider of the bike lab, started through the camera's relay as the trick overlay starts them.</summary>
public class TrickPoseTests
{
    /// <summary>
    /// The order of the bones matters: position i is compared with rotation i of the trick's entry
    /// in TrickPoses. Trick 9 stands for numbers past the table and expects the pose of trick 5.
    /// </summary>
    public static TheoryData<int, string[]> Tricks => new()
    {
        { 0, ["stuntosa1", "stuntosa2", "stuntosa3", "stuntosa4"] },
        { 1, ["stuntosa5", "stuntosa6", "stuntosa7"] },
        { 2, ["stuntosa1", "stuntosa2", "stuntosa3", "stuntosa4"] },
        { 3, ["stuntosa1", "stuntosa2", "stuntosa3", "stuntosa4"] },
        { 4, ["stuntosa8", "stuntosa3"] },
        { 5, ["stuntosa8", "stuntosa3", "stuntosa4", "stuntosa1", "stuntosa2"] },
        { 9, ["stuntosa8", "stuntosa3", "stuntosa4", "stuntosa1", "stuntosa2"] },
    };

    [Theory]
    [MemberData(nameof(Tricks))]
    public void BonesReachTheTrickPoseWithTheAnimatorOffAndTheAnimatorReturnsAfter(int trick, string[] bones)
    {
        using var host = new BikeLabHost();
        host.UntilReady();
        var bike = host.Bike;
        var animator = bike.playerr!.GetComponent<Animator>()!;
        Assert.True(animator.Enabled);
        SceneObject.Find("Main Camera")!.GetComponent<BikeCamera>()!.BikeStuntnew(trick);
        host.Steps(20);

        Assert.False(animator.Enabled);
        for (var i = 0; i < bones.Length; i++)
        {
            var bone = Bone(bike, bones[i]);
            Assert.NotNull(bone);
            Assert.InRange(Rot.Angle(bone.LocalRotation, TrickPoses.Rotations[Math.Min(trick, 5)][i]), 0f, 1f);
        }

        // From trick 4 on the hips move as well and the hands stay on the handlebar. The hips are
        // compared in local space, the hands with the handles in world space.
        if (trick >= 4)
        {
            var hips = trick == 4 ? TrickPoses.Hips4 : TrickPoses.Hips5;
            Assert.InRange(Vector3.Distance(bike.stuntosa8!.LocalPosition, hips), 0f, 0.01f);
            Assert.InRange(Vector3.Distance(bike.stuntosa7!.Position, bike.lefthandle!.Position), 0f, 0.05f);
            Assert.InRange(Vector3.Distance(bike.stuntosa10kasi2!.Position, bike.righthandle!.Position), 0f, 0.05f);
        }

        StuntPayoutTests.EndWheelie(host, 3f);
        Assert.True(animator.Enabled);
        Assert.Equal(0, bike.stunt);
    }

    /// <summary>
    /// The last arm serves "stuntosa8", the one remaining name in the table, so a new bone name
    /// needs its own arm.
    /// </summary>
    private static Transform? Bone(BikeControl bike, string name) => name switch
    {
        "stuntosa1" => bike.stuntosa1,
        "stuntosa2" => bike.stuntosa2,
        "stuntosa3" => bike.stuntosa3,
        "stuntosa4" => bike.stuntosa4,
        "stuntosa5" => bike.stuntosa5,
        "stuntosa6" => bike.stuntosa6,
        "stuntosa7" => bike.stuntosa7,
        _ => bike.stuntosa8,
    };

    [Fact]
    public void NoTwoTricksShareAPose()
    {
        using var host = new BikeLabHost();
        host.UntilReady();
        var bike = host.Bike;
        Transform[] limbs = [bike.stuntosa1!, bike.stuntosa2!, bike.stuntosa3!, bike.stuntosa4!, bike.stuntosa5!, bike.stuntosa8!];
        var poses = new List<Quaternion[]>();
        for (var trick = 0; trick < TrickPoses.Count; trick++)
        {
            // Giving the rider back to the animator for a few steps clears the previous trick, so
            // a pose cannot pass on what the last one left behind.
            bike.playerr!.GetComponent<Animator>()!.Enabled = true;
            host.Steps(5);
            bike.createstuntnew(trick);
            host.Steps(25);
            // ToArray copies the rotations now; a lazy query would read the bones later, when they
            // hold the last pose.
            poses.Add(limbs.Select(l => l.LocalRotation).ToArray());
        }

        for (var a = 0; a < poses.Count; a++)
        {
            for (var b = a + 1; b < poses.Count; b++)
            {
                // One limb more than 30 degrees apart is enough to tell two tricks apart.
                var most = poses[a].Zip(poses[b], Rot.Angle).Max();
                Assert.True(most > 30f, $"tricks {a} and {b} differ by at most {most} degrees on any limb");
            }
        }
    }
}
