using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// Low-poly primitive meshes with split vertices (one normal per face, the game's flat-shaded look) and ready objects
/// carrying a mesh filter and a renderer. Sizes: cube 1 m, sphere 1 m across, cylinder and capsule 2 m tall and 1 m
/// across (along Y), plane 10 × 10 m facing up, quad 1 × 1 m facing −Z. Objects get no collider; the physics layer adds those.
/// </summary>
public static class Primitives
{
    public const int RoundSegments = 12;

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
        PrimitiveType.Cylinder => Lathe("Cylinder", [new(0f, 1f), new(0.5f, 1f), new(0.5f, -1f), new(0f, -1f)]),
        PrimitiveType.Capsule => Lathe("Capsule", SphereProfile(8, 0.5f)),
        PrimitiveType.Plane => Plane(),
        PrimitiveType.Quad => Quad(),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "unknown primitive"),
    };

    private static Mesh Cube()
    {
        var b = new FaceBuilder();
        var h = 0.5f;
        b.Face(new Vector3(0, 0, -h), -Vector3.UnitZ, Vector3.UnitY, h);
        b.Face(new Vector3(0, 0, h), Vector3.UnitZ, Vector3.UnitY, h);
        b.Face(new Vector3(-h, 0, 0), -Vector3.UnitX, Vector3.UnitY, h);
        b.Face(new Vector3(h, 0, 0), Vector3.UnitX, Vector3.UnitY, h);
        b.Face(new Vector3(0, h, 0), Vector3.UnitY, Vector3.UnitZ, h);
        b.Face(new Vector3(0, -h, 0), -Vector3.UnitY, -Vector3.UnitZ, h);
        return b.Build("Cube");
    }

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
        public void Face(Vector3 center, Vector3 normal, Vector3 up, float h, Vector2 uv0 = default, float uvSize = 1f)
        {
            // Left-handed: seen by a viewer looking along -normal, right = up x forward.
            var right = Vector3.Cross(up, -normal) * h;
            var u = up * h;
            var start = positions.Count;
            positions.AddRange([center - right + u, center + right + u, center + right - u, center - right - u]);
            normals.AddRange([normal, normal, normal, normal]);
            uvs.AddRange([uv0 + new Vector2(0, uvSize), uv0 + new Vector2(uvSize, uvSize), uv0 + new Vector2(uvSize, 0), uv0]);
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
