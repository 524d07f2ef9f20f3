using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The leapfrogging gate of a long straight road along +X: "checkgate" holds child 0, the gate post with
/// <see cref="tarkastuspiste"/> whose child 0 is the gantry "roadblock" over the road, and child 1, the sign on the
/// gantry with its text "timetogold", hidden until a long wheelie or drift run passes it. Spans 18 m of road south of
/// its origin.
/// </summary>
public static class CheckGate
{
    public const string Template = "checkgate";
    public const float Span = 18f;

    private static readonly Material Steel = new("gate_steel_mat") { Color = new Color(0.62f, 0.64f, 0.68f) };
    private static readonly Material Board = new("gate_board_mat") { Color = new Color(0.95f, 0.75f, 0.1f) };

    public static void Register(Runtime rt) => rt.Templates.Register(Template, Build);

    /// <summary>Places the one gate of a road at a point of its north edge.</summary>
    public static SceneObject Place(Vector3 at)
    {
        var gate = Templates.Instantiate(Template, at, Quaternion.Identity)!;
        gate.Name = Template;
        return gate;
    }

    private static SceneObject Build()
    {
        var root = new SceneObject(Template);
        var post = new SceneObject(nameof(tarkastuspiste));
        post.Transform.SetParent(root.Transform, false);
        post.AddComponent<tarkastuspiste>();

        var frame = new SceneObject("roadblock");
        frame.Transform.SetParent(post.Transform, false);
        foreach (var z in (ReadOnlySpan<float>)[0f, -Span])
        {
            Part(frame.Transform, PrimitiveType.Cube, new Vector3(0f, 3f, z), new Vector3(0.35f, 6f, 0.35f), Steel);
        }

        Part(frame.Transform, PrimitiveType.Cube, new Vector3(0f, 6f, -Span * 0.5f), new Vector3(0.5f, 0.5f, Span + 0.4f), Steel);

        var sign = new SceneObject("gatesign");
        sign.Transform.SetParent(root.Transform, false);
        Part(sign.Transform, PrimitiveType.Cube, new Vector3(-0.3f, 7f, -Span * 0.5f), new Vector3(0.15f, 1.6f, 7f), Board);
        var words = new SceneObject("timetogold");
        words.Transform.SetParent(sign.Transform, false);
        words.Transform.LocalPosition = new Vector3(-0.4f, 7f, -Span * 0.5f);
        words.Transform.LocalRotation = Rot.Euler(0f, 90f, 0f);
        var text = words.AddComponent<TextMesh>();
        text.Text = "LONG RUN!";
        text.Color = new Color(0.1f, 0.1f, 0.1f);
        text.Anchor = TextAnchor.MiddleCenter;
        text.CharacterSize = 0.25f;
        text.FontSize = 40;
        sign.SetActive(false);
        return root;
    }

    private static void Part(Transform parent, PrimitiveType type, Vector3 position, Vector3 scale, Material material)
    {
        var o = Primitives.Create(type, "gatepart");
        o.Transform.SetParent(parent, false);
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = scale;
        o.GetComponent<MeshRenderer>()!.Material = material;
    }
}
