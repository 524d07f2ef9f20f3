/*
 * Checks which part models are visible on a freshly built bike. Lab writes the model and its
 * fitted stages to the settings while the host is set up, and the spawner then builds the bike
 * from them. Shown lists the active children within an index range, so a test sees a missing part
 * and a doubled one alike. Wheels keep tyres and rims side by side under one parent: rear tyres
 * start at child 3 and rims at 8, front ones at 2 and 7.
 */
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Rides;

/// <summary>The parts the player fitted, as the spawner shows them on the bike it builds in the bike lab.</summary>
public class FittingTests
{
    /// <summary>
    /// Holders whose stages hang directly on them, with the child index equal to the stage; wheels
    /// and chassis go through Stages instead.
    /// </summary>
    private static readonly string[] Simple = ["putkenpaikka", "turbonpaikka", "nitronpaikka", "tuppiparent", "takarauta", "etujarrulevyparent"];

    /// <summary>
    /// Both ends are inclusive, and the child count also bounds the loop, so a short holder gives a
    /// shorter list and not an exception.
    /// </summary>
    private static List<int> Shown(Transform holder, int first, int last)
    {
        var shown = new List<int>();
        for (var i = first; i <= last && i < holder.ChildCount; i++)
        {
            if (holder.GetChild(i).SceneObject.ActiveSelf)
            {
                shown.Add(i);
            }
        }

        return shown;
    }

    private static Transform Holder(RideSceneHost host, string name) => host.Bike!.Transform.FindDeep(name)!;

    private static Transform Stages(RideSceneHost host, string name) => Holder(host, name).GetChild(0);

    private static RideSceneHost Lab(int model, params (int Type, int Stage)[] parts) =>
        new(BikeLab.Name, () =>
        {
            Settings.SetInt(Keys.Mopo, model);
            // The key combines type and model, so parts must be stored under the model being
            // ridden. Types left out get no key at all.
            foreach (var (type, stage) in parts)
            {
                Settings.SetInt(Keys.PartInUse(type, model), stage);
            }
        });

    [Fact]
    public void WithoutPartKeysEveryHolderShowsStageZero()
    {
        using var host = Lab(3);
        foreach (var name in Simple)
        {
            Assert.Equal([0], Shown(Holder(host, name), 0, 4));
        }

        Assert.Equal([3, 8], Shown(Stages(host, "WheelBack"), 3, 12));
        Assert.Equal([2, 7], Shown(Stages(host, "WheelFront"), 2, 11));
        Assert.Equal([0], Shown(Stages(host, "chassisparent"), 0, 2));
    }

    /// <summary>
    /// Type 2 moves the tyres and type 4 the rims, while the other kind stays at stage 0. Tyre
    /// stage 4 gives rear child 3 + 4 = 7 and front child 2 + 4 = 6.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 3, 8, 2, 7)]
    [InlineData(2, 4, 7, 8, 6, 7)]
    [InlineData(4, 1, 3, 9, 2, 8)]
    [InlineData(4, 4, 3, 12, 2, 11)]
    public void TyresAndRimsShowOnBothWheels(int type, int stage, int rearTyre, int rearRim, int frontTyre, int frontRim)
    {
        using var host = Lab(0, (type, stage));
        Assert.Equal([rearTyre, rearRim], Shown(Stages(host, "WheelBack"), 3, 12));
        Assert.Equal([frontTyre, frontRim], Shown(Stages(host, "WheelFront"), 2, 11));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    [InlineData(4, 2)]
    public void ChassisStagesThreeAndFourShowChildTwo(int stage, int child)
    {
        // Stages 3 and 4 share the model of stage 2, yet osakaytossa5 must keep the real stage.
        using var host = Lab(0, (5, stage));
        Assert.Equal([child], Shown(Stages(host, "chassisparent"), 0, 2));
        Assert.Equal(stage, host.Spawner.osakaytossa5);
    }

    [Theory]
    [InlineData(0, "putkenpaikka")]
    [InlineData(1, "turbonpaikka")]
    [InlineData(3, "nitronpaikka")]
    [InlineData(7, "tuppiparent")]
    [InlineData(8, "takarauta")]
    [InlineData(9, "etujarrulevyparent")]
    public void EachHolderShowsItsTypesStage(int type, string holder)
    {
        using var host = Lab(12, (type, 3));
        Assert.Equal([3], Shown(Holder(host, holder), 0, 4));
        foreach (var other in Simple.Where(n => n != holder))
        {
            Assert.Equal([0], Shown(Holder(host, other), 0, 4));
        }
    }

    [Fact]
    public void AStageWithoutAChildShowsNoneThereLogsItAndFitsTheRest()
    {
        // Chassis stage 7 is not folded to child 2 as stages 3 and 4 are. The valid parts must
        // still be fitted: tyre stage 1 shows rear child 4 beside rim 8.
        using var host = Lab(0, (0, 7), (5, 7), (1, 2), (2, 1));
        Assert.Empty(Shown(Holder(host, "putkenpaikka"), 0, 4));
        Assert.Empty(Shown(Stages(host, "chassisparent"), 0, 2));
        Assert.True(host.Runtime.Log.Contains("part stage 7 of type 0 has no child"));
        Assert.True(host.Runtime.Log.Contains("part stage 7 of type 5 has no child"));
        Assert.Equal([2], Shown(Holder(host, "turbonpaikka"), 0, 4));
        Assert.Equal([4, 8], Shown(Stages(host, "WheelBack"), 3, 12));
    }

    [Fact]
    public void TheRearWheelSitsAtTheSwingarmPointAlongTheBike()
    {
        using var host = Lab(6, (5, 2));
        var point = Stages(host, "chassisparent").GetChild(2).FindDeep("takarenkaanpaikka")!;
        // The visible wheel and its collider are separate objects, so both must follow the chosen
        // chassis.
        Assert.Equal(point.Position.X, Holder(host, "WheelBack").Position.X, 3);
        Assert.Equal(point.Position.X, Holder(host, "WheelBackWheelCollider").Position.X, 3);
    }
}
