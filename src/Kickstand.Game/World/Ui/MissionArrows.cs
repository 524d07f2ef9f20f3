using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// A mission pointer on the ride camera: a 3D arrow along its own +Z, floating at the top middle of the view, that the
/// mission turns toward its goal. Built hidden.
/// </summary>
public static class MissionArrows
{
    /// <summary>Where the arrow floats in front of the camera (camera space).</summary>
    public static readonly Vector3 ViewPlace = new(0f, 0.55f, 2.2f);

    public static SceneObject Build(Transform camera, string name, Color color)
    {
        var arrow = new SceneObject(name);
        arrow.Transform.SetParent(camera, false);
        arrow.Transform.LocalPosition = ViewPlace;
        var paint = new Material(name, "Unlit") { Color = color };
        Piece(arrow.Transform, "shaft", new Vector3(0f, 0f, -0.1f), new Vector3(0.07f, 0.05f, 0.34f), Quaternion.Identity, paint);

        // The head: two bars meeting at the tip.
        Piece(arrow.Transform, "headleft", new Vector3(-0.06f, 0f, 0.1f), new Vector3(0.07f, 0.05f, 0.22f), Rot.Euler(0f, 35f, 0f), paint);
        Piece(arrow.Transform, "headright", new Vector3(0.06f, 0f, 0.1f), new Vector3(0.07f, 0.05f, 0.22f), Rot.Euler(0f, -35f, 0f), paint);
        arrow.SetActive(false);
        return arrow;
    }

    private static void Piece(Transform arrow, string name, Vector3 at, Vector3 size, Quaternion turn, Material paint)
    {
        var piece = Primitives.Create(PrimitiveType.Cube, name);
        piece.Transform.SetParent(arrow, false);
        piece.Transform.LocalPosition = at;
        piece.Transform.LocalRotation = turn;
        piece.Transform.LocalScale = size;
        var renderer = piece.GetComponent<MeshRenderer>()!;
        renderer.Material = paint;
        renderer.CastShadows = false;
    }
}
