using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// Shows the fitted stage of each visual part holder under a bike body: every holder's stages are children by index,
/// and fitting hides the stock child and shows the chosen one.
/// </summary>
public static class PartHolders
{
    public static void Fit(Transform? body, Transform? rearWheel, int pipe, int intake, int tyres, int rims, int swingarm, int wheelieBar)
    {
        if (body is null)
        {
            return;
        }

        for (var i = 0; i < body.ChildCount; i++)
        {
            var holder = body.GetChild(i);
            switch (holder.Name)
            {
                case "chassisparent":
                    FitChassis(holder, rearWheel, swingarm);
                    break;
                case "WheelBack":
                    FitWheel(holder, tyres, rims, tyreBase: 3, rimBase: 8);
                    break;
                case "putkenpaikka":
                    Show(holder, 0, pipe);
                    break;
                case "Steer":
                    var wheel = holder.Find("AxleFront")?.Find("WheelFront");
                    if (wheel is not null)
                    {
                        FitWheel(wheel, tyres, rims, tyreBase: 2, rimBase: 7);
                    }

                    break;
                case "takarauta":
                    Show(holder, 0, wheelieBar);
                    break;
                case "turbonpaikka":
                    Show(holder, 0, intake);
                    break;
            }
        }
    }

    private static void FitChassis(Transform holder, Transform? rearWheel, int stage)
    {
        if (holder.ChildCount == 0)
        {
            return;
        }

        var chassis = holder.GetChild(0);
        for (var i = 0; i < 3 && i < chassis.ChildCount; i++)
        {
            chassis.GetChild(i).SceneObject.SetActive(false);
        }

        var shown = Math.Min(stage, 2);
        if (shown < 0 || shown >= chassis.ChildCount)
        {
            return;
        }

        var frame = chassis.GetChild(shown);
        frame.SceneObject.SetActive(true);
        if (rearWheel is null)
        {
            return;
        }

        for (var i = 0; i < frame.ChildCount; i++)
        {
            var point = frame.GetChild(i);
            if (point.Name == "takarenkaanpaikka")
            {
                var p = rearWheel.Position;
                rearWheel.Position = new Vector3(point.Position.X, p.Y, p.Z);
            }
        }
    }

    private static void FitWheel(Transform wheel, int tyres, int rims, int tyreBase, int rimBase)
    {
        if (wheel.ChildCount == 0)
        {
            return;
        }

        var stages = wheel.GetChild(0);
        Show(stages, rimBase, rimBase + rims);
        Show(stages, tyreBase, tyreBase + tyres);
    }

    private static void Show(Transform holder, int stock, int fitted)
    {
        if (stock < holder.ChildCount)
        {
            holder.GetChild(stock).SceneObject.SetActive(false);
        }

        if (fitted >= 0 && fitted < holder.ChildCount)
        {
            holder.GetChild(fitted).SceneObject.SetActive(true);
        }
        else
        {
            Log.Warning($"{holder.Name}: no stage child {fitted}");
        }
    }
}
