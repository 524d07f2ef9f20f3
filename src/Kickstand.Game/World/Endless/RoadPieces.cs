/*
 * Turns each RoadPieceKind into a complete template object. Frame defines the curve, climb and
 * roll; Band samples it to make strips, while Build and Extras use it to place markers, the
 * pothole and stones, so everything on a piece follows one centre line. Build creates the extras
 * first, then the end and lane markers, then sends asphalt, verges and paint through Band, Merge
 * and Attach, and adds the behaviours last. The order in which children are created fixes their
 * indices and must be kept.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The fifteen endless-road pieces: two-lane asphalt 8 m wide (lanes 2 m either side of the centre) with grass verges
/// out to 38 m, laid along local +Z from the origin. Children: 0..3 the level-15 extras (cracks, pothole, broken edge,
/// rubble tagged "este"; inactive), 4 "roadEndCoords" where the next piece continues, 5 "laneR1" and 6 "laneL1" at the
/// far end, then the verges and the paint. Climbs end level; hard and extreme bends end banked 6° into the bend and
/// the lean pieces take 3° off, so after a bank two lean pieces level the road again.
/// </summary>
public static class RoadPieces
{
    public const float Width = 8f;
    public const float Lane = 2f;
    public const float Verge = 30f;
    public const float Climb = 5f;
    public const float Bank = 6f;
    public const float Lean = 3f;
    public const string AsphaltMaterial = "road_asphalt_mat";

    // Samples along a piece: about one every 2.5 m.
    private const float SampleStep = 2.5f;

    /// <summary>
    /// Must stay above All: static fields initialise in textual order, so All would otherwise hold
    /// a null entry.
    /// </summary>
    public static readonly RoadPieceKind Straight = new(roadGenerate.StraightName, 40f, 0f, 0f, 0f);

    /// <summary>
    /// EndlessRoadScene.Fill looks the pieces up by these names, and a missing or renamed one
    /// throws there. Right bends have a positive turn and a negative roll, which lowers the right
    /// edge, the inner side of the bend.
    /// </summary>
    public static readonly RoadPieceKind[] All =
    [
        Straight,
        new("road_right_light", 40f, 12f, 0f, 0f),
        new("road_left_light", 40f, -12f, 0f, 0f),
        new("road_right_easy", 40f, 24f, 0f, 0f),
        new("road_left_easy", 40f, -24f, 0f, 0f),
        new("road_right_medium", 40f, 40f, 0f, 0f),
        new("road_left_medium", 40f, -40f, 0f, 0f),
        new("road_right_hard", 45f, 60f, 0f, -Bank),
        new("road_left_hard", 45f, -60f, 0f, Bank),
        new("road_right_extreme", 45f, 80f, 0f, -Bank),
        new("road_left_extreme", 45f, -80f, 0f, Bank),
        new("road_up", 50f, 0f, Climb, 0f),
        new("road_down", 50f, 0f, -Climb, 0f),
        new("road_lean_r", 30f, 0f, 0f, -Lean),
        new("road_lean_l", 30f, 0f, 0f, Lean),
    ];

    public static readonly Material Asphalt = new(AsphaltMaterial) { Color = new Color(0.25f, 0.26f, 0.28f) };
    private static readonly Material Grass = new("road_verge_mat") { Color = new Color(0.36f, 0.56f, 0.26f) };
    private static readonly Material Paint = new("road_paint_mat", "Unlit") { Color = new Color(0.92f, 0.92f, 0.88f) };
    private static readonly Material Crack = new("road_crack_mat", "Unlit") { Color = new Color(0.08f, 0.08f, 0.09f) };
    private static readonly Material Dirt = new("road_dirt_mat") { Color = new Color(0.42f, 0.34f, 0.24f) };
    private static readonly Material Rubble = new("road_rubble_mat") { Color = new Color(0.55f, 0.53f, 0.5f) };

    /// <summary>Where a piece's centre line is and how it is turned at a share u (0..1) of its length.</summary>
    public static (Vector3 Position, Quaternion Rotation) Frame(RoadPieceKind kind, float u)
    {
        // Adds up short straight steps, each heading along the yaw at its middle, which follows
        // the arc closely. A 45 m piece turning 60° uses 18 steps of 2.5 m and ends near x = 21.5,
        // z = 37.2. At u = 0 there is still one step, of length zero, so the result is the origin
        // without a division by zero.
        u = Math.Clamp(u, 0f, 1f);
        var n = Math.Max(2, (int)MathF.Ceiling(kind.Length / SampleStep));
        var steps = Math.Max(1, (int)MathF.Round(u * n));
        var ds = kind.Length * u / steps;
        var p = Vector3.Zero;
        for (var i = 0; i < steps; i++)
        {
            var mid = (i + 0.5f) * ds / kind.Length;
            var yaw = kind.Turn * mid * (MathF.PI / 180f);
            p += new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw)) * ds;
        }

        // A half cosine wave gives zero slope at both ends, so climbs join level pieces without a
        // kink. With a rise of 5 the height is 0, 2.5 and 5 at u = 0, 0.5 and 1. The length is
        // measured on the ground plane, and the rotation below carries no pitch.
        p.Y = kind.Rise * 0.5f * (1f - MathF.Cos(MathF.PI * u));
        return (p, Rot.Euler(0f, kind.Turn * u, kind.EndRoll * u));
    }

    public static SceneObject Build(RoadPieceKind kind)
    {
        var root = new SceneObject(kind.Name) { Tag = "street" };
        // Comes before any other child is added, so that the extras take indices 0 to 3 and the
        // end marker index 4.
        Extras(root.Transform, kind);
        var (endAt, endTurn) = Frame(kind, 1f);
        var end = new SceneObject(roadGenerate.EndName);
        end.Transform.SetParent(root.Transform, false);
        end.Transform.LocalPosition = endAt;
        end.Transform.LocalRotation = endTurn;
        // The lane offset is turned with the end frame, so on a banked end the markers lie on the
        // tilted surface: 2 m out at 6° is about 0.21 m above or below the centre.
        Marker(root.Transform, vehicleScript.RightLane, endAt + Vector3.Transform(new Vector3(Lane, 0f, 0f), endTurn));
        Marker(root.Transform, vehicleScript.LeftLane, endAt + Vector3.Transform(new Vector3(-Lane, 0f, 0f), endTurn));

        var road = Band(kind, -Width * 0.5f, Width * 0.5f, 0f, 0f, 1f);
        Attach(root, road, Asphalt, collide: true);

        // A separate object, because the verge needs its own "Grass" tag while the root's asphalt
        // is tagged "street".
        var verges = new SceneObject("verge") { Tag = "Grass" };
        verges.Transform.SetParent(root.Transform, false);
        // The verges run from 4 to 34 m either side and share the asphalt's edge without
        // overlapping it; the negative lift sets them 3 cm lower.
        var left = Band(kind, (-Width * 0.5f) - Verge, -Width * 0.5f, -0.03f, 0f, 1f);
        var right = Band(kind, Width * 0.5f, (Width * 0.5f) + Verge, -0.03f, 0f, 1f);
        Attach(verges, Merge(left, right), Grass, collide: true);

        var paint = new SceneObject("paint");
        paint.Transform.SetParent(root.Transform, false);
        // The paint floats 1.5 cm above the asphalt so the two surfaces don't flicker through each
        // other, and it gets no collider, so wheels rest on the road.
        var lines = new List<Mesh> { Band(kind, (-Width * 0.5f) + 0.2f, (-Width * 0.5f) + 0.35f, 0.015f, 0f, 1f), Band(kind, (Width * 0.5f) - 0.35f, (Width * 0.5f) - 0.2f, 0.015f, 0f, 1f) };
        // Dashes are 3 m long and start every 8 m from 1 m in; one that would reach the piece's
        // end is left out. A 40 m piece gets five, the last from 33 to 36 m, and the next piece's
        // first dash keeps the same 5 m gap.
        for (var s = 1f; s + 3f < kind.Length; s += 8f)
        {
            lines.Add(Band(kind, -0.08f, 0.08f, 0.015f, s / kind.Length, (s + 3f) / kind.Length));
        }

        Attach(paint, Merge([.. lines]), Paint, collide: false);
        // PieceLevel finds the end marker by name in Awake, so the marker has to exist before this
        // is added.
        root.AddComponent<PieceLevel>();
        root.AddComponent<roadDestruction>();
        return root;
    }

    // The level-15 extras, children 0..3, all inactive until the piece switches them on.
    private static void Extras(Transform root, RoadPieceKind kind)
    {
        var cracks = Child(root, "cracks");
        // Cracks, hole and broken edge are lifted 1 to 1.2 cm, above the asphalt but below the
        // paint.
        Attach(cracks, Merge(
            Band(kind, -2.6f, -2.45f, 0.012f, 0.2f, 0.45f),
            Band(kind, 0.9f, 1.05f, 0.012f, 0.5f, 0.8f),
            Band(kind, -1.2f, 1.1f, 0.012f, 0.62f, 0.64f)), Crack, collide: false);

        var pothole = Child(root, "pothole");
        var (holeAt, holeTurn) = Frame(kind, 0.55f);
        var hole = Primitives.Create(PrimitiveType.Cylinder, "hole");
        hole.Transform.SetParent(pothole.Transform, false);
        hole.Transform.LocalPosition = holeAt + Vector3.Transform(new Vector3(1.8f, 0.01f, 0f), holeTurn);
        hole.Transform.LocalRotation = holeTurn;
        hole.Transform.LocalScale = new Vector3(1.4f, 0.01f, 1.1f);
        hole.GetComponent<MeshRenderer>()!.Material = Crack;

        var edge = Child(root, "brokenedge");
        Attach(edge, Band(kind, (Width * 0.5f) - 1.2f, (Width * 0.5f) + 0.3f, 0.01f, 0.3f, 0.5f), Dirt, collide: false);

        var rubble = Child(root, "rubble");
        rubble.Tag = "este";
        var (rubbleAt, rubbleTurn) = Frame(kind, 0.7f);
        for (var i = 0; i < 3; i++)
        {
            var stone = Primitives.Create(PrimitiveType.Cube, "stone");
            stone.Tag = "este";
            stone.Transform.SetParent(rubble.Transform, false);
            // The stones step 0.7 m sideways and 0.6 m forward, at x = -1.5, -0.8 and -0.1. The
            // height of 0.2 is half a stone's 0.4 m, so they rest on the surface.
            stone.Transform.LocalPosition = rubbleAt + Vector3.Transform(new Vector3(-1.5f + (i * 0.7f), 0.2f, i * 0.6f), rubbleTurn);
            stone.Transform.LocalRotation = rubbleTurn * Rot.Euler(0f, i * 35f, 0f);
            stone.Transform.LocalScale = new Vector3(0.6f, 0.4f, 0.5f);
            stone.GetComponent<MeshRenderer>()!.Material = Rubble;
            stone.AddComponent<BoxCollider>();
        }

        foreach (var o in (ReadOnlySpan<SceneObject>)[cracks, pothole, edge, rubble])
        {
            o.SetActive(false);
        }
    }

    private static SceneObject Child(Transform root, string name)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(root, false);
        return o;
    }

    private static void Marker(Transform root, string name, Vector3 at)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(root, false);
        o.Transform.LocalPosition = at;
    }

    /// <summary>A band between lateral offsets a..b (right is +), lifted by lift, over shares u0..u1 of the piece.</summary>
    private static Mesh Band(RoadPieceKind kind, float a, float b, float lift, float u0, float u1)
    {
        // At least one slice, however short the band: the crack from share 0.62 to 0.64 of 40 m is
        // 0.8 m long and gets one. A full 40 m band gets 16 slices, 34 vertices and 96 indices.
        var n = Math.Max(1, (int)MathF.Ceiling(kind.Length * (u1 - u0) / SampleStep));
        var vertices = new Vector3[(n + 1) * 2];
        var triangles = new int[n * 6];
        for (var i = 0; i <= n; i++)
        {
            var (p, q) = Frame(kind, u0 + ((u1 - u0) * i / n));
            vertices[i * 2] = p + Vector3.Transform(new Vector3(a, lift, 0f), q);
            vertices[(i * 2) + 1] = p + Vector3.Transform(new Vector3(b, lift, 0f), q);
        }

        for (var i = 0; i < n; i++)
        {
            var k = i * 2;
            var t = i * 6;
            // Even vertices lie on side a and odd ones on side b. This winding faces up only while
            // a is less than b; swapping the offsets would turn the strip over.
            triangles[t] = k;
            triangles[t + 1] = k + 2;
            triangles[t + 2] = k + 1;
            triangles[t + 3] = k + 1;
            triangles[t + 4] = k + 2;
            triangles[t + 5] = k + 3;
        }

        return new Mesh(kind.Name) { Vertices = vertices, Triangles = triangles };
    }

    /// <summary>
    /// Needs at least one mesh, since the result takes the first one's name.
    /// </summary>
    private static Mesh Merge(params Mesh[] parts)
    {
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        foreach (var m in parts)
        {
            // Read before this part's vertices are added, so its indices shift past those already
            // stored. With two 34-vertex verges, index 0 of the second becomes 34.
            var offset = vertices.Count;
            vertices.AddRange(m.Vertices);
            foreach (var t in m.Triangles)
            {
                triangles.Add(t + offset);
            }
        }

        return new Mesh(parts[0].Name) { Vertices = [.. vertices], Triangles = [.. triangles] };
    }

    private static void Attach(SceneObject o, Mesh mesh, Material material, bool collide)
    {
        // Band and Merge fill only vertices and triangles, so normals and bounds are worked out
        // here before the mesh is handed on. Renderer and collider share the same mesh.
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        o.AddComponent<MeshFilter>().Mesh = mesh;
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Material = material;
        renderer.CastShadows = false;
        if (collide)
        {
            o.AddComponent<MeshCollider>().SetMesh(mesh);
        }
    }
}
