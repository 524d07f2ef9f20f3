/*
 * Adds decoration to the hall it is given, placed from GarageScene's RenderPlace and Floor so that
 * it moves with the showroom.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>The garage's small props: two pairs of warning lamps on the back wall and a stand of three spinning tyres.</summary>
public static class GarageProps
{
    public static void Build(Transform hall)
    {
        var wall = GarageScene.RenderPlace.X;
        foreach (var x in (ReadOnlySpan<float>)[-6f, 6f])
        {
            // The back wall's inner face is at z 59.85, so the lamps stand 0.25 m in front of it.
            RoadWorks.Lamps(hall, new Vector3(wall + x, GarageScene.Floor + 4.6f, 59.6f));
        }

        var stand = new SceneObject("tyredisplay");
        stand.Transform.SetParent(hall, keepWorld: false);
        stand.Transform.LocalPosition = new Vector3(wall + 5.5f, GarageScene.Floor + 1.3f, 56f);
        var rubber = new Material("tyre") { Color = new Color(0.08f, 0.08f, 0.09f) };
        for (var i = 0; i < 3; i++)
        {
            var tyre = Primitives.Create(PrimitiveType.Cylinder, "tyre" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            tyre.Transform.SetParent(stand.Transform, keepWorld: false);
            tyre.Transform.LocalPosition = new Vector3((i - 1) * 1.1f, 0f, 0f);
            tyre.Transform.LocalScale = new Vector3(0.9f, 0.12f, 0.9f);
            // A cylinder stands along y; the quarter turn about z lays its axis along x, the
            // direction of the row.
            tyre.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
            tyre.GetComponent<MeshRenderer>()!.Material = rubber;
        }

        // Added last, when the three tyres are already children of the stand.
        stand.AddComponent<pyoriirengas>();
    }
}
