/*
 * Builds the roadside and on-road decorations as new root objects whose visible shapes are
 * coloured primitive children. Hills, Obstacles and Props each return a fresh set on every call,
 * and their builders place the shapes through Part. Shapes are positioned as if the root stood at
 * ground level, except obstacles, which are sunk by ObstacleLift. EndlessRoadScene.Fill parents
 * the results under its inactive holder and hands them to the road generator as templates.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The endless road's decorations. Hills: grass mounds 24–40 m across and 7–12 m high, set 40–79 m off the road.
/// Obstacles (tagged "este"): a barrel, a crate stack and a road barrier about 1–2.5 m across, built 7 m below their
/// origin because the generator creates them 7 m above the lane. Props: a pine, a leafy tree (trunks with colliders)
/// and a road sign, set beside the road.
/// </summary>
public static class EndlessProps
{
    /// <summary>How far above the lane the generator creates an obstacle (5 m up, then 2 m along its up axis).</summary>
    public const float ObstacleLift = 7f;

    /// <summary>
    /// These materials are shared by reference, so changing a colour at run time changes it on
    /// every part that uses it.
    /// </summary>
    private static readonly Material HillGrass = new("hill_mat") { Color = new Color(0.33f, 0.5f, 0.24f) };
    private static readonly Material HillDark = new("hill_dark_mat") { Color = new Color(0.28f, 0.44f, 0.22f) };
    private static readonly Material Bark = new("bark_mat") { Color = new Color(0.38f, 0.27f, 0.17f) };
    private static readonly Material Leaves = new("leaves_mat") { Color = new Color(0.18f, 0.42f, 0.2f) };
    private static readonly Material Pine = new("pine_mat") { Color = new Color(0.12f, 0.33f, 0.18f) };
    private static readonly Material Metal = new("sign_post_mat") { Color = new Color(0.6f, 0.62f, 0.65f) };
    private static readonly Material SignFace = new("sign_face_mat") { Color = new Color(0.1f, 0.35f, 0.75f) };
    private static readonly Material Barrel = new("barrel_mat") { Color = new Color(0.85f, 0.35f, 0.08f) };
    private static readonly Material Wood = new("crate_mat") { Color = new Color(0.62f, 0.46f, 0.26f) };
    private static readonly Material Stripes = new("barrier_mat") { Color = new Color(0.9f, 0.15f, 0.12f) };

    public static SceneObject[] Hills() =>
    [
        Hill("hill_round", new Vector3(40f, 12f, 36f), HillGrass),
        Hill("hill_long", new Vector3(28f, 8f, 60f), HillDark),
        Hill("hill_low", new Vector3(24f, 7f, 24f), HillGrass),
    ];

    public static SceneObject[] Obstacles() =>
    [
        Obstacle("barrel", PrimitiveType.Cylinder, new Vector3(0.9f, 0.6f, 0.9f), new Vector3(0f, 0.6f, 0f), Barrel),
        Obstacle("crates", PrimitiveType.Cube, new Vector3(1.4f, 1.4f, 1.4f), new Vector3(0f, 0.7f, 0f), Wood),
        Obstacle("barrier", PrimitiveType.Cube, new Vector3(2.5f, 1f, 0.4f), new Vector3(0f, 0.5f, 0f), Stripes),
    ];

    public static SceneObject[] Props() => [PineTree(), LeafyTree(), Sign()];

    /// <summary>
    /// The sphere is sunk so that only a flat dome shows. For size.Y = 12 the centre lies at -2.4
    /// and the scaled height is 28.8, so a sphere of unit diameter peaks at -2.4 + 14.4 = 12,
    /// exactly size.Y.
    /// </summary>
    private static SceneObject Hill(string name, Vector3 size, Material paint)
    {
        var root = new SceneObject(name);
        var mound = Part(root.Transform, "mound", PrimitiveType.Sphere, new Vector3(0f, -size.Y * 0.2f, 0f), size with { Y = size.Y * 2.4f }, paint);
        mound.GetComponent<MeshRenderer>()!.CastShadows = false;
        return root;
    }

    /// <summary>
    /// The centre is given as if the root stood on the lane, then lowered by ObstacleLift. The
    /// barrel's body goes from 0.6 to -6.4, so its base is 7 m below the root and meets the lane
    /// once the root is created 7 m above it.
    /// </summary>
    private static SceneObject Obstacle(string name, PrimitiveType shape, Vector3 scale, Vector3 centre, Material paint)
    {
        var root = new SceneObject(name) { Tag = "este" };
        var body = Part(root.Transform, "body", shape, centre - new Vector3(0f, ObstacleLift, 0f), scale, paint);
        // The collider sits on this child, so the child carries the tag as well as the root.
        body.Tag = "este";
        // The collider size is in the body's local space, before scaling. A cylinder is 2 units
        // tall, so the barrel's box becomes 0.9 by 1.2 by 0.9 m.
        body.AddComponent<BoxCollider>().Size = shape == PrimitiveType.Cylinder ? new Vector3(1f, 2f, 1f) : Vector3.One;
        return root;
    }

    private static SceneObject PineTree()
    {
        var root = new SceneObject("pine");
        // Half the height serves as both centre and Y scale, because the cylinder is 2 units tall:
        // 1.5 and 1.5 give a trunk from 0 to 3 m. Change both together or the trunk leaves the
        // ground.
        var trunk = Part(root.Transform, "trunk", PrimitiveType.Cylinder, new Vector3(0f, 1.5f, 0f), new Vector3(0.4f, 1.5f, 0.4f), Bark);
        trunk.AddComponent<BoxCollider>().Size = new Vector3(1f, 2f, 1f);
        Part(root.Transform, "crown", PrimitiveType.Sphere, new Vector3(0f, 5f, 0f), new Vector3(3f, 7f, 3f), Pine);
        return root;
    }

    private static SceneObject LeafyTree()
    {
        var root = new SceneObject("tree");
        var trunk = Part(root.Transform, "trunk", PrimitiveType.Cylinder, new Vector3(0f, 1.6f, 0f), new Vector3(0.5f, 1.6f, 0.5f), Bark);
        trunk.AddComponent<BoxCollider>().Size = new Vector3(1f, 2f, 1f);
        // The crown spans 2.6 to 6.6 m and so overlaps the trunk, which ends at 3.2 m. It is given
        // no collider here.
        Part(root.Transform, "crown", PrimitiveType.Sphere, new Vector3(0f, 4.6f, 0f), new Vector3(4.5f, 4f, 4.5f), Leaves);
        return root;
    }

    private static SceneObject Sign()
    {
        var root = new SceneObject("sign");
        var post = Part(root.Transform, "post", PrimitiveType.Cube, new Vector3(0f, 1.3f, 0f), new Vector3(0.12f, 2.6f, 0.12f), Metal);
        post.AddComponent<BoxCollider>();
        Part(root.Transform, "face", PrimitiveType.Cube, new Vector3(0f, 2.4f, 0f), new Vector3(1.4f, 0.9f, 0.06f), SignFace);
        return root;
    }

    /// <summary>
    /// Parents first without keeping the world pose, then sets the local values, so position and
    /// scale are relative to the root.
    /// </summary>
    private static SceneObject Part(Transform parent, string name, PrimitiveType type, Vector3 position, Vector3 scale, Material material)
    {
        var o = Primitives.Create(type, name);
        o.Transform.SetParent(parent, keepWorld: false);
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = scale;
        o.GetComponent<MeshRenderer>()!.Material = material;
        return o;
    }
}
