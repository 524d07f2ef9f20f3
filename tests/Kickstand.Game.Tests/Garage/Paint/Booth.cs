using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Garage.Paint;

/// <summary>
/// The booth of the real garage scene. Until the garage menus' open 3 button exists, <see cref="TakeApartAsOpen3Does"/>
/// opens the booth the way that action does: the bike's tagged pieces under "maalauspaikka" with their colliders on,
/// the paint layer shown, the camera at its paint place.
/// </summary>
internal static class Booth
{
    public static readonly string[] Tags = ["swingarm", "chassis", "rim", "tankki", "lokari", "vannekeha", "tapit", "ratas2"];

    public static void TakeApartAsOpen3Does(GarageHost host)
    {
        var spot = SceneObject.Find("maalauspaikka")!.Transform;
        var canvas = SceneObject.Find("Canvas")!.Transform;
        canvas.GetChild(2).SceneObject.SetActive(false);
        canvas.GetChild(3).SceneObject.SetActive(true);
        SceneObject.Find("helmetparent")!.Transform.GetChild(0).SceneObject.SetActive(false);
        host.Garage.maalaanyt = 1;
        host.Pivot.LocalRotation = Quaternion.Identity;
        host.Camera.LocalPosition = new Vector3(0f, 0f, 13f);
        SceneObject.Find("paintmenu")!.Transform.Position = SceneObject.Find("menuparent")!.Transform.Position;
        SceneObject.Find("maalaamo")!.Transform.GetChild(1).SceneObject.SetActive(false);
        var model = Settings.GetInt("mopo");
        var groups = model is 4 or 20 ? 6 : 8;
        for (var g = 0; g < groups; g++)
        {
            var found = SceneObject.FindAllWithTag(Tags[g]);
            for (var i = 0; i < found.Count; i++)
            {
                var o = found[i];
                o.Transform.SetParent(i == 0 ? spot : spot.GetChild(g), keepWorld: true);
                o.GetComponent<MeshCollider>()!.Enabled = true;
                if (Tags[g] is not ("swingarm" or "rim"))
                {
                    for (var c = 0; c < o.Transform.ChildCount; c++)
                    {
                        if (o.Transform.GetChild(c).GetComponent<MeshCollider>() is { } child)
                        {
                            child.Enabled = true;
                        }
                    }
                }
            }
        }

        for (var i = 0; i < spot.ChildCount && i < groups; i++)
        {
            spot.GetChild(i).SceneObject.SetActive(i == 3);
        }

        if (SceneObject.Find("mopo1") is { } bike)
        {
            SceneObject.Destroy(bike);
        }

        Settings.SetInt("tarroittaa", 0);
        host.Steps(1);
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
