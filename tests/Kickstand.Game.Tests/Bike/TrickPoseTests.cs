using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Bike;

/// <summary>Trick poses on the real rider of the bike lab, started through the camera's relay as the trick overlay starts them.</summary>
public class TrickPoseTests
{
    public static TheoryData<int, string[], float[][]> Tricks => new()
    {
        { 0, ["stuntosa1", "stuntosa2", "stuntosa3", "stuntosa4"], [[0f, 100f, -144f], [-65f, 0f, 0f], [0f, -100f, -130f], [90f, 0f, 0f]] },
        { 1, ["stuntosa5", "stuntosa6", "stuntosa7"], [[95f, -70f, -90f], [0f, 0f, 0f], [100f, 0f, 0f]] },
        { 2, ["stuntosa1", "stuntosa2", "stuntosa3", "stuntosa4"], [[0f, 180f, 60f], [0f, 0f, 22f], [0f, -189f, 60f], [0f, 0f, 45f]] },
        { 3, ["stuntosa1", "stuntosa2", "stuntosa3", "stuntosa4"], [[-220f, 10f, 34f], [50f, 0f, 30f], [0f, 200f, -155f], [0f, 0f, 30f]] },
        { 4, ["stuntosa8", "stuntosa3"], [[-86f, 0f, 70f], [-19f, 172f, 12f]] },
        { 5, ["stuntosa8", "stuntosa3", "stuntosa4", "stuntosa1", "stuntosa2"], [[-86f, 0f, 51f], [14f, 172f, -94f], [0.475f, 7.722f, 131f], [179f, 5.42f, 79f], [5.04f, -8.37f, 133.5f]] },
        { 9, ["stuntosa8", "stuntosa3", "stuntosa4", "stuntosa1", "stuntosa2"], [[-86f, 0f, 51f], [14f, 172f, -94f], [0.475f, 7.722f, 131f], [179f, 5.42f, 79f], [5.04f, -8.37f, 133.5f]] },
    };

    [Theory]
    [MemberData(nameof(Tricks))]
    public void BonesReachTheTrickPoseWithTheAnimatorOffAndTheAnimatorReturnsAfter(int trick, string[] bones, float[][] angles)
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
            Assert.InRange(Rot.Angle(bone.LocalRotation, Rot.Euler(angles[i][0], angles[i][1], angles[i][2])), 0f, 1f);
        }

        if (trick >= 4)
        {
            var hips = trick == 4 ? new Vector3(0.293f, 0.037f, 0.189f) : new Vector3(0.284f, 0.036f, 0.36f);
            Assert.InRange(Vector3.Distance(bike.stuntosa8!.LocalPosition, hips), 0f, 0.01f);
            Assert.InRange(Vector3.Distance(bike.stuntosa7!.Position, bike.lefthandle!.Position), 0f, 0.05f);
            Assert.InRange(Vector3.Distance(bike.stuntosa10kasi2!.Position, bike.righthandle!.Position), 0f, 0.05f);
        }

        StuntPayoutTests.EndWheelie(host, 3f);
        Assert.True(animator.Enabled);
        Assert.Equal(0, bike.stunt);
    }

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
}
