using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Garage.Paint;

/// <summary>The booth of the real garage scene, reached by the garage's buttons.</summary>
internal static class Booth
{
    /// <summary>Presses "Paint" in the bottom bar: the bike is taken apart under "maalauspaikka", the tank shown.</summary>
    public static void Open(GarageHost host)
    {
        host.Press("openpaintmenu");
        host.Steps(1);
    }

    /// <summary>Presses the booth's Close: the pieces go and the bike is rebuilt 1.3 s later.</summary>
    public static void Close(GarageHost host)
    {
        host.Press("closepaintshop");
        host.Steps(70);
    }

    public static Transform Piece(int child) => SceneObject.Find("maalauspaikka")!.Transform.GetChild(child);

    /// <summary>Where a world point shows on the canvas.</summary>
    public static Vector2 OnCanvas(Vector3 world)
    {
        var camera = SceneObject.Find("Main Camera")!.GetComponent<Camera>()!;
        var v = camera.WorldToViewportPoint(world);
        var size = Runtime.Current.Ui.CanvasSize;
        return new Vector2(v.X * size.X, v.Y * size.Y);
    }

    public static PaintPointerManager Pointer => SceneObject.Find(PaintPointerManager.ObjectName)!.GetComponent<PaintPointerManager>()!;

    public static Transform Tools => SceneObject.Find("maalaamo")!.Transform;

    public static bool ToolOn(int child) => Tools.GetChild(child).SceneObject.ActiveSelf;

    /// <summary>Picks a colour on the can panel's field and fills can <paramref name="can"/> by the panel's buttons.</summary>
    public static void FillCan(GarageHost host, int can, float hue, float saturation)
    {
        host.Press(Keys.Join("fillcan", can + 1));
        var field = SceneObject.Find("huesatfield")!.GetComponent<RectTransform>()!.WorldRect;
        var at = new Vector2(field.X + (Math.Clamp(hue, 0.01f, 0.99f) * field.Width), field.Y + (Math.Clamp(saturation, 0.01f, 0.99f) * field.Height));
        host.Runtime.Input.SetPointer(0, at, true);
        host.Steps(1);
        host.Runtime.Input.SetPointer(0, at, false);
        host.Steps(1);
        host.Press("fillcanbutton");
    }

    /// <summary>Hovers, presses, moves through the points one frame each, and lifts.</summary>
    public static void Stroke(GarageHost host, params Vector2[] points)
    {
        var input = host.Runtime.Input;
        input.SetPointer(0, points[0], false);
        host.Steps(1);
        foreach (var p in points)
        {
            input.SetPointer(0, p, true);
            host.Steps(1);
        }

        input.SetPointer(0, points[^1], false);
        host.Steps(1);
    }
}
