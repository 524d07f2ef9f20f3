using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// Low-poly primitive meshes with split vertices (one normal per face, the game's flat-shaded look) and ready objects
/// carrying a mesh filter and a renderer. Sizes: cube 1 m, sphere 1 m across, cylinder and capsule 2 m tall and 1 m
/// across (along Y), plane 10 × 10 m facing up, quad 1 × 1 m facing −Z. Objects get no collider; the physics layer adds those.
/// Texture coordinates are an atlas where no two triangles share a texel, so a surface can be painted: the cube's faces
/// lie in a 3 × 2 grid (−Z, +Z, −X in the lower row, +X, +Y, −Y in the upper), the cylinder's side fills the upper half
/// and its caps are discs in the lower half (top cap left); parts kept apart leave a margin of <see cref="AtlasMargin"/>.
/// </summary>
public static class Primitives
{
    public const int RoundSegments = 12;

    /// <summary>Texture-space gap around each separate part of an atlas, so neither filtering nor paint bleeds across.</summary>
    public const float AtlasMargin = 1f / 64f;

    /// <summary>A new object with the runtime's shared mesh for <paramref name="type"/> and its own default material.</summary>
    public static SceneObject Create(PrimitiveType type, string? name = null)
    {
        var o = new SceneObject(name ?? type.ToString());
        var filter = o.AddComponent<MeshFilter>();
        filter.Mesh = o.Runtime.Render.SharedPrimitive(type);
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Material = new Material("Default") { Color = new Color(0.85f, 0.85f, 0.85f) };
        return o;
    }

    /// <summary>A new mesh of its own, free to edit.</summary>
    public static Mesh CreateMesh(PrimitiveType type) => type switch
    {
        PrimitiveType.Cube => Cube(),
        PrimitiveType.Sphere => Lathe("Sphere", SphereProfile(8, 0f)),
        PrimitiveType.Cylinder => Cylinder(),
        PrimitiveType.Capsule => Lathe("Capsule", SphereProfile(8, 0.5f)),
        PrimitiveType.Plane => Plane(),
        PrimitiveType.Quad => Quad(),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "unknown primitive"),
    };

    private static Mesh Cube()
    {
        var b = new FaceBuilder();
        var h = 0.5f;
        b.Face(new Vector3(0, 0, -h), -Vector3.UnitZ, Vector3.UnitY, h, CubeCell(0));
        b.Face(new Vector3(0, 0, h), Vector3.UnitZ, Vector3.UnitY, h, CubeCell(1));
        b.Face(new Vector3(-h, 0, 0), -Vector3.UnitX, Vector3.UnitY, h, CubeCell(2));
        b.Face(new Vector3(h, 0, 0), Vector3.UnitX, Vector3.UnitY, h, CubeCell(3));
        b.Face(new Vector3(0, h, 0), Vector3.UnitY, Vector3.UnitZ, h, CubeCell(4));
        b.Face(new Vector3(0, -h, 0), -Vector3.UnitY, -Vector3.UnitZ, h, CubeCell(5));
        return b.Build("Cube");
    }

    /// <summary>The texture-space rectangle (lower left corner, size) of cube face <paramref name="face"/> in its 3 × 2 atlas.</summary>
    public static (Vector2 Min, Vector2 Size) CubeCell(int face)
    {
        var cell = new Vector2(1f / 3f, 0.5f);
        var min = new Vector2(face % 3, face / 3) * cell;
        return (min + new Vector2(AtlasMargin), cell - new Vector2(2f * AtlasMargin));
    }

    /// <summary>Side (radius 0.5, y −1..1) in the upper half of the atlas; the caps as discs in the lower quarters.</summary>
    private static Mesh Cylinder()
    {
        var b = new FaceBuilder();
        const float r = 0.5f;
        var sideLow = 0.5f + AtlasMargin;
        var sideHigh = 1f - AtlasMargin;
        var capRadius = 0.25f - AtlasMargin;
        var topCentre = new Vector2(0.25f, 0.25f);
        var bottomCentre = new Vector2(0.75f, 0.25f);
        for (var s = 0; s < RoundSegments; s++)
        {
            var a0 = MathF.Tau * s / RoundSegments;
            var a1 = MathF.Tau * (s + 1) / RoundSegments;
            var u0 = AtlasMargin + ((1f - (2f * AtlasMargin)) * s / RoundSegments);
            var u1 = AtlasMargin + ((1f - (2f * AtlasMargin)) * (s + 1) / RoundSegments);
            var top0 = At(new Vector2(r, 1f), a0);
            var top1 = At(new Vector2(r, 1f), a1);
            var bottom0 = At(new Vector2(r, -1f), a0);
            var bottom1 = At(new Vector2(r, -1f), a1);
            b.Triangle(top0, top1, bottom1, new(u0, sideHigh), new(u1, sideHigh), new(u1, sideLow));
            b.Triangle(top0, bottom1, bottom0, new(u0, sideHigh), new(u1, sideLow), new(u0, sideLow));

            // Caps seen from outside: the top cap maps x right and z up, the bottom cap x right and z down.
            b.Triangle(new Vector3(0f, 1f, 0f), top0, top1, topCentre, topCentre + CapUv(top0, capRadius / r, 1f), topCentre + CapUv(top1, capRadius / r, 1f));
            b.Triangle(new Vector3(0f, -1f, 0f), bottom0, bottom1, bottomCentre, bottomCentre + CapUv(bottom0, capRadius / r, -1f), bottomCentre + CapUv(bottom1, capRadius / r, -1f));
        }

        return b.Build("Cylinder");
    }

    private static Vector2 CapUv(Vector3 p, float scale, float zSign) => new(p.X * scale, p.Z * scale * zSign);

    private static Mesh Quad()
    {
        var b = new FaceBuilder();
        b.Face(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, 0.5f);
        return b.Build("Quad");
    }

    private static Mesh Plane()
    {
        const int cells = 10;
        var b = new FaceBuilder();
        for (var z = 0; z < cells; z++)
        {
            for (var x = 0; x < cells; x++)
            {
                var center = new Vector3(x - 4.5f, 0f, z - 4.5f);
                var uv0 = new Vector2(x / (float)cells, z / (float)cells);
                b.Face(center, Vector3.UnitY, Vector3.UnitZ, 0.5f, uv0, 1f / cells);
            }
        }

        return b.Build("Plane");
    }

    /// <summary>Profile from top to bottom: a sphere of radius 0.5, its halves pushed apart by ±<paramref name="stretch"/>.</summary>
    private static Vector2[] SphereProfile(int rings, float stretch)
    {
        var list = new List<Vector2>();
        for (var i = 0; i <= rings; i++)
        {
            var theta = MathF.PI * i / rings;
            var r = 0.5f * MathF.Sin(theta);
            var y = 0.5f * MathF.Cos(theta);
            if (stretch > 0f && i == rings / 2)
            {
                list.Add(new Vector2(r, y + stretch));
                list.Add(new Vector2(r, y - stretch));
                continue;
            }

            list.Add(new Vector2(i == 0 || i == rings ? 0f : r, y + (i < rings / 2 ? stretch : -stretch)));
        }

        return list.ToArray();
    }

    /// <summary>Turns a (radius, height) profile about Y; cells with a zero-radius corner become single triangles.</summary>
    private static Mesh Lathe(string name, Vector2[] profile)
    {
        var b = new FaceBuilder();
        for (var ring = 0; ring + 1 < profile.Length; ring++)
        {
            var top = profile[ring];
            var bottom = profile[ring + 1];
            var v0 = 1f - (ring / (float)(profile.Length - 1));
            var v1 = 1f - ((ring + 1) / (float)(profile.Length - 1));
            for (var s = 0; s < RoundSegments; s++)
            {
                var a0 = MathF.Tau * s / RoundSegments;
                var a1 = MathF.Tau * (s + 1) / RoundSegments;
                var u0 = s / (float)RoundSegments;
                var u1 = (s + 1) / (float)RoundSegments;
                var p00 = At(top, a0);
                var p01 = At(top, a1);
                var p10 = At(bottom, a0);
                var p11 = At(bottom, a1);
                if (top.X > 1e-6f)
                {
                    b.Triangle(p00, p01, p11, new(u0, v0), new(u1, v0), new(u1, v1));
                }

                if (bottom.X > 1e-6f)
                {
                    b.Triangle(p00, p11, p10, new(u0, v0), new(u1, v1), new(u0, v1));
                }
            }
        }

        return b.Build(name);
    }

    private static Vector3 At(Vector2 profile, float angle) => new(profile.X * MathF.Cos(angle), profile.Y, profile.X * MathF.Sin(angle));

    /// <summary>Collects flat faces with their own vertices, wound clockwise seen from outside.</summary>
    private sealed class FaceBuilder
    {
        private readonly List<Vector3> positions = new();
        private readonly List<Vector3> normals = new();
        private readonly List<Vector2> uvs = new();
        private readonly List<int> triangles = new();

        /// <summary>A square of half size <paramref name="h"/> facing <paramref name="normal"/>, with <paramref name="up"/> up on it.</summary>
        public void Face(Vector3 center, Vector3 normal, Vector3 up, float h, Vector2 uv0 = default, float uvSize = 1f) =>
            Face(center, normal, up, h, (uv0, new Vector2(uvSize)));

        /// <summary>The same square with its texture coordinates spread over a rectangle (lower left corner, size).</summary>
        public void Face(Vector3 center, Vector3 normal, Vector3 up, float h, (Vector2 Min, Vector2 Size) rect)
        {
            var (uv0, uvSize) = rect;
            // Left-handed: seen by a viewer looking along -normal, right = up x forward.
            var right = Vector3.Cross(up, -normal) * h;
            var u = up * h;
            var start = positions.Count;
            positions.AddRange([center - right + u, center + right + u, center + right - u, center - right - u]);
            normals.AddRange([normal, normal, normal, normal]);
            uvs.AddRange([uv0 + new Vector2(0, uvSize.Y), uv0 + uvSize, uv0 + new Vector2(uvSize.X, 0), uv0]);
            triangles.AddRange([start, start + 1, start + 2, start, start + 2, start + 3]);
        }

        /// <summary>A triangle of a convex solid around the origin; the winding is fixed to face outwards.</summary>
        public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector2 ua, Vector2 ub, Vector2 uc)
        {
            var n = Mesh.FaceNormal(a, b, c);
            if (n.LengthSquared() < 1e-12f)
            {
                return;
            }

            if (Vector3.Dot(n, (a + b + c) / 3f) < 0f)
            {
                (b, c) = (c, b);
                (ub, uc) = (uc, ub);
                n = -n;
            }

            n = Vector3.Normalize(n);
            var start = positions.Count;
            positions.AddRange([a, b, c]);
            normals.AddRange([n, n, n]);
            uvs.AddRange([ua, ub, uc]);
            triangles.AddRange([start, start + 1, start + 2]);
        }

        public Mesh Build(string name)
        {
            var mesh = new Mesh(name)
            {
                Vertices = positions.ToArray(),
            };
            mesh.Normals = normals.ToArray();
            mesh.Uv = uvs.ToArray();
            mesh.Triangles = triangles.ToArray();
            return mesh;
        }
    }
}
