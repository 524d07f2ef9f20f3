/*
 * Builds a bare tree of bike part holders and checks that PartHolders shows the child that matches
 * each fitted stage. Fit takes ten stage numbers and switches the children; PlaceRearWheel then
 * moves the rear wheel to the mount of the chassis being shown, so it has to run second. The tests
 * look the holders up by path, so names and nesting in the builder matter.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Bike;

public class PartHoldersTests
{
    /// <summary>
    /// Only child 0 starts visible, so fitting a higher stage has to hide it as well as show the
    /// new one.
    /// </summary>
    private static SceneObject Holder(Transform parent, string name, int stages)
    {
        var holder = new SceneObject(name);
        holder.Transform.SetParent(parent, keepWorld: false);
        for (var i = 0; i < stages; i++)
        {
            var stage = new SceneObject($"{name}{i}");
            stage.Transform.SetParent(holder.Transform, keepWorld: false);
            stage.SetActive(i == 0);
        }

        return holder;
    }

    private static (Transform Body, Transform Rear) Bike()
    {
        var body = new SceneObject("MainBody2").Transform;
        Holder(body, "putkenpaikka", 5);
        Holder(body, "turbonpaikka", 5);
        Holder(body, "takarauta", 5);
        var rear = new SceneObject("WheelBack");
        rear.Transform.SetParent(body, keepWorld: false);
        rear.Transform.LocalPosition = new Vector3(0.5f, 0.3f, -1f);
        // Tyres and rims share one wheel holder. At the rear, children 3 to 7 are tyre stages and
        // 8 to 12 rim stages; at the front the two ranges start one lower, at 2 and 7, hence 13
        // children here and 12 there.
        Holder(rear.Transform, "rearstages", 13);
        var steer = new SceneObject("Steer");
        steer.Transform.SetParent(body, keepWorld: false);
        var axle = new SceneObject("AxleFront");
        axle.Transform.SetParent(steer.Transform, keepWorld: false);
        var front = new SceneObject("WheelFront");
        front.Transform.SetParent(axle.Transform, keepWorld: false);
        Holder(front.Transform, "frontstages", 12);
        var chassisParent = new SceneObject("chassisparent");
        chassisParent.Transform.SetParent(body, keepWorld: false);
        var chassis = Holder(chassisParent.Transform, "chassis", 3);
        for (var i = 0; i < 3; i++)
        {
            var point = new SceneObject("takarenkaanpaikka");
            point.Transform.SetParent(chassis.Transform.GetChild(i), keepWorld: false);
            // Each chassis stage has a mount at its own X, so the wheel's position reveals which
            // stage was used: stage 2 puts it at -0.2. The wheel starts at 0.5, which none of the
            // mounts match.
            point.Transform.LocalPosition = new Vector3(-0.1f * i, 0f, 0f);
        }

        return (body, rear.Transform);
    }

    /// <summary>
    /// Fails unless exactly one child is active, so a previous stage left visible is caught too.
    /// </summary>
    private static int Shown(Transform holder)
    {
        var shown = new List<int>();
        for (var i = 0; i < holder.ChildCount; i++)
        {
            if (holder.GetChild(i).SceneObject.ActiveSelf)
            {
                shown.Add(i);
            }
        }

        Assert.True(shown.Count == 1, $"{holder.Name}: stages shown {string.Join(",", shown)}");
        return shown[0];
    }

    [Theory]
    [InlineData(0, 0, 0, 0, 0, 0)]
    [InlineData(2, 1, 3, 4, 1, 2)]
    [InlineData(4, 4, 4, 0, 3, 4)]
    public void FittedStagesAreShown(int pipe, int intake, int tyres, int rims, int swingarm, int bar)
    {
        using var rt = new Runtime();
        rt.Log.Sink = null;
        using var scope = rt.MakeCurrent();
        var (body, rear) = Bike();

        // By position the list holds pipe 0, intake 1, tyres 2, rims 4, swingarm 5 and bar 8; the
        // other places stay 0 here.
        PartHolders.Fit(body, [pipe, intake, tyres, 0, rims, swingarm, 0, 0, bar, 0]);
        PartHolders.PlaceRearWheel(body);

        Assert.Equal(pipe, Shown(body.Find("putkenpaikka")!));
        Assert.Equal(intake, Shown(body.Find("turbonpaikka")!));
        Assert.Equal(bar, Shown(body.Find("takarauta")!));
        // The chassis has three stages while the swingarm number can go higher, so swingarm 3 is
        // expected to show the last one, index 2.
        Assert.Equal(Math.Min(swingarm, 2), Shown(body.Find("chassisparent/chassis")!));
        var rearStages = rear.GetChild(0);
        // Shown does not suit the wheels, where a tyre and a rim are visible at the same time.
        Assert.True(rearStages.GetChild(3 + tyres).SceneObject.ActiveSelf);
        Assert.True(rearStages.GetChild(8 + rims).SceneObject.ActiveSelf);
        Assert.Equal(tyres == 0, rearStages.GetChild(3).SceneObject.ActiveSelf);
        var frontStages = body.Find("Steer/AxleFront/WheelFront")!.GetChild(0);
        Assert.True(frontStages.GetChild(2 + tyres).SceneObject.ActiveSelf);
        Assert.True(frontStages.GetChild(7 + rims).SceneObject.ActiveSelf);
        Assert.Equal(-0.1f * Math.Min(swingarm, 2), rear.Position.X, 4);
    }

    [Fact]
    public void MissingStageIsLoggedAndTheRestStillFits()
    {
        using var rt = new Runtime();
        rt.Log.Sink = null;
        using var scope = rt.MakeCurrent();
        var (body, rear) = Bike();
        PartHolders.Fit(body, [9, 2, 0, 0, 0, 0, 0, 0, 1, 0]);
        // Stage 9 lies beyond the pipe's five children. That is logged, not thrown, and stage 0 is
        // hidden all the same, so the bike shows no pipe while the holders after it are still
        // fitted.
        Assert.True(rt.Log.Contains("part stage 9 of type 0 has no child"));
        Assert.False(body.Find("putkenpaikka")!.GetChild(0).SceneObject.ActiveSelf);
        Assert.Equal(2, Shown(body.Find("turbonpaikka")!));
        Assert.Equal(1, Shown(body.Find("takarauta")!));
    }
}
