using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// Merges the meshes of objects that never move into one mesh per material and ground cell, so a scene of many boxes
/// draws as a few meshes and the host can still leave out the cells out of view. The objects keep their colliders, tags
/// and layers; only their renderers are switched off.
/// </summary>
public static class StaticBatch
{
    private const int MaxVertices = 60000;

    /// <summary>Side of a ground cell in metres; an object belongs to the cell of its centre.</summary>
    public const float CellSize = 160f;

    /// <summary>Merges the renderers of <paramref name="objects"/> under a new root named <paramref name="name"/>.</summary>
    public static SceneObject Merge(string name, IEnumerable<SceneObject> objects)
    {
        var root = new SceneObject(name);
        var groups = new Dictionary<(Material, bool, int, int), List<(Mesh Mesh, Matrix4x4 World)>>();
        var order = new List<(Material Material, bool Shadows, int X, int Z)>();
        foreach (var o in objects)
        {
            var renderer = o.GetComponent<MeshRenderer>();
            var mesh = o.GetComponent<MeshFilter>()?.Mesh;
            if (renderer is not { Enabled: true, Material: { } material } || mesh is null)
            {
                continue;
            }

            var at = o.Transform.Position;
            var key = (material, renderer.CastShadows, (int)MathF.Floor(at.X / CellSize), (int)MathF.Floor(at.Z / CellSize));
            if (!groups.TryGetValue(key, out var list))
            {
                groups[key] = list = [];
                order.Add(key);
            }

            list.Add((mesh, o.Transform.LocalToWorld));
            renderer.Enabled = false;
        }

        foreach (var key in order)
        {
            Build(root.Transform, key.Material, key.Shadows, groups[key]);
        }

        return root;
    }

    private static void Build(Transform root, Material material, bool shadows, List<(Mesh Mesh, Matrix4x4 World)> parts)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uv = new List<Vector2>();
        var triangles = new List<int>();
        var chunk = 0;
        foreach (var (mesh, world) in parts)
        {
            if (vertices.Count + mesh.VertexCount > MaxVertices && vertices.Count > 0)
            {
                Emit(root, material, shadows, chunk++, vertices, normals, uv, triangles);
            }

            var first = vertices.Count;
            var v = mesh.Vertices;
            var n = mesh.Normals;
            var t = mesh.Uv;
            for (var i = 0; i < v.Length; i++)
            {
                vertices.Add(Vector3.Transform(v[i], world));
                normals.Add(i < n.Length ? Vector3.Normalize(Vector3.TransformNormal(n[i], world)) : Vector3.UnitY);
                uv.Add(i < t.Length ? t[i] : Vector2.Zero);
            }

            foreach (var index in mesh.Triangles)
            {
                triangles.Add(first + index);
            }
        }

        if (vertices.Count > 0)
        {
            Emit(root, material, shadows, chunk, vertices, normals, uv, triangles);
        }
    }

    private static void Emit(Transform root, Material material, bool shadows, int chunk, List<Vector3> vertices, List<Vector3> normals, List<Vector2> uv, List<int> triangles)
    {
        var mesh = new Mesh(material.Name + chunk.ToString(System.Globalization.CultureInfo.InvariantCulture))
        {
            Vertices = [.. vertices],
            Normals = [.. normals],
            Uv = [.. uv],
            Triangles = [.. triangles],
        };
        mesh.RecalculateBounds();
        var o = new SceneObject(mesh.Name);
        o.Transform.SetParent(root, keepWorld: false);
        o.AddComponent<MeshFilter>().Mesh = mesh;
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Material = material;
        renderer.CastShadows = shadows;
        vertices.Clear();
        normals.Clear();
        uv.Clear();
        triangles.Clear();
    }
}
