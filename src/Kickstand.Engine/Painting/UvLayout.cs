using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// How a mesh lies in texture space: the connected parts (islands) of its texture coordinates, each triangle's island
/// and, per texture side, a map of which island owns each texel. Paint stays inside the island it was put on, so a
/// stamp near a cube's edge does not bleed onto the face beside it in the atlas. Shared by every paintable of a mesh.
/// </summary>
internal sealed class UvLayout
{
    // Texels this far outside a triangle still belong to its island, so filtering at an edge reads painted texels.
    private const float Dilation = 1.5f;

    private readonly Dictionary<int, ushort[]> maps = new();

    public UvLayout(Mesh mesh)
    {
        Version = mesh.Version;
        Triangles = mesh.Triangles;
        Uv = mesh.Uv;
        TriangleIsland = new int[Triangles.Length / 3];
        if (Uv.Length != mesh.VertexCount || Triangles.Length == 0)
        {
            return;
        }

        var vertices = mesh.Vertices;
        for (var t = 0; t < TriangleIsland.Length; t++)
        {
            var i = t * 3;
            UvArea += TriangleMath.Area(Uv[Triangles[i]], Uv[Triangles[i + 1]], Uv[Triangles[i + 2]]);
        }

        IslandCount = FindIslands();
    }

    public int Version { get; }

    public int[] Triangles { get; }

    public Vector2[] Uv { get; }

    /// <summary>Island of each triangle (0-based).</summary>
    public int[] TriangleIsland { get; }

    public int IslandCount { get; }

    /// <summary>Total area of the triangles in texture space (1 for a full, non-overlapping atlas).</summary>
    public float UvArea { get; }

    public bool CanPaint => UvArea > 1e-9f;

    /// <summary>Island + 1 of every texel of a square texture of that side (0 where no triangle lies); built once per side.</summary>
    public ushort[] Map(int side)
    {
        if (!maps.TryGetValue(side, out var map))
        {
            map = new ushort[side * side];
            Rasterize(map, side, 0f);
            Rasterize(map, side, Dilation);
            maps.Add(side, map);
        }

        return map;
    }

    private int FindIslands()
    {
        var parent = new int[TriangleIsland.Length];
        for (var i = 0; i < parent.Length; i++)
        {
            parent[i] = i;
        }

        // Triangles meet in texture space where they share a coordinate exactly (split vertices keep equal values).
        var firstAt = new Dictionary<Vector2, int>();
        for (var t = 0; t < parent.Length; t++)
        {
            for (var k = 0; k < 3; k++)
            {
                var uv = Uv[Triangles[(t * 3) + k]];
                if (firstAt.TryGetValue(uv, out var other))
                {
                    Union(parent, t, other);
                }
                else
                {
                    firstAt.Add(uv, t);
                }
            }
        }

        var ids = new Dictionary<int, int>();
        for (var t = 0; t < parent.Length; t++)
        {
            var root = Root(parent, t);
            if (!ids.TryGetValue(root, out var id))
            {
                id = ids.Count;
                ids.Add(root, id);
            }

            TriangleIsland[t] = id;
        }

        return ids.Count;
    }

    private static int Root(int[] parent, int i)
    {
        while (parent[i] != i)
        {
            parent[i] = parent[parent[i]];
            i = parent[i];
        }

        return i;
    }

    private static void Union(int[] parent, int a, int b)
    {
        var ra = Root(parent, a);
        var rb = Root(parent, b);
        if (ra != rb)
        {
            parent[Math.Max(ra, rb)] = Math.Min(ra, rb);
        }
    }

    /// <summary>Marks the still unowned texels whose centres lie inside a triangle or within <paramref name="grow"/> texels of it.</summary>
    private void Rasterize(ushort[] map, int side, float grow)
    {
        for (var t = 0; t < TriangleIsland.Length; t++)
        {
            var a = TexelSpace(Uv[Triangles[t * 3]], side);
            var b = TexelSpace(Uv[Triangles[(t * 3) + 1]], side);
            var c = TexelSpace(Uv[Triangles[(t * 3) + 2]], side);
            var doubleArea = Cross(b - a, c - a);
            if (MathF.Abs(doubleArea) < 1e-9f)
            {
                continue;
            }

            if (doubleArea < 0f)
            {
                (b, c) = (c, b);
            }

            var x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X)) - grow));
            var x1 = Math.Min(side - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X)) + grow));
            var y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y)) - grow));
            var y1 = Math.Min(side - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y)) + grow));
            var id = (ushort)(TriangleIsland[t] + 1);
            for (var y = y0; y <= y1; y++)
            {
                for (var x = x0; x <= x1; x++)
                {
                    var index = (y * side) + x;
                    if (map[index] != 0)
                    {
                        continue;
                    }

                    var p = new Vector2(x + 0.5f, y + 0.5f);
                    if (EdgeDistance(a, b, p) >= -grow && EdgeDistance(b, c, p) >= -grow && EdgeDistance(c, a, p) >= -grow)
                    {
                        map[index] = id;
                    }
                }
            }
        }
    }

    /// <summary>Texture coordinate to texel space: x right, y down from row 0 at the top (v = 1).</summary>
    public static Vector2 TexelSpace(Vector2 uv, int side) => new(uv.X * side, (1f - uv.Y) * side);

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);

    /// <summary>Signed distance of p from the edge a→b of a positively wound triangle; positive inside.</summary>
    private static float EdgeDistance(Vector2 a, Vector2 b, Vector2 p)
    {
        var e = b - a;
        return Cross(e, p - a) / e.Length();
    }
}
