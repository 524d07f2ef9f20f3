using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// Triangles with per-vertex data, editable at run time. Front faces wind clockwise seen from the front, as in a
/// left-handed world. Every change raises <see cref="Version"/>, so hosts upload a mesh again only when it changed.
/// Arrays are kept by reference: after editing one in place, assign it again (or call <see cref="MarkChanged"/>).
/// </summary>
public sealed class Mesh
{
    private Vector3[] vertices = [];
    private Vector3[] normals = [];
    private Vector4[] tangents = [];
    private Color32[] colors = [];
    private Vector2[] uv = [];
    private int[][] subMeshes = [[]];
    private int[]? allTriangles;
    private Bounds bounds;

    public Mesh(string name = "")
    {
        Name = name;
    }

    public string Name { get; set; }

    /// <summary>Rises on every change of the mesh data.</summary>
    public int Version { get; private set; } = 1;

    /// <summary>Set by <see cref="MarkDynamic"/>: the host keeps buffers it can rewrite cheaply.</summary>
    public bool IsDynamic { get; private set; }

    public int VertexCount => vertices.Length;

    public Vector3[] Vertices
    {
        get => vertices;
        set
        {
            value ??= [];
            var highest = HighestIndex();
            if (highest >= value.Length)
            {
                Reject($"{value.Length} vertices are fewer than the triangles use (index {highest}); clear the mesh first");
                return;
            }

            vertices = value;
            RecalculateBounds();
        }
    }

    public Vector3[] Normals
    {
        get => normals;
        set => SetAttribute(ref normals, value, "normals");
    }

    public Vector4[] Tangents
    {
        get => tangents;
        set => SetAttribute(ref tangents, value, "tangents");
    }

    public Color32[] Colors
    {
        get => colors;
        set => SetAttribute(ref colors, value, "colours");
    }

    public Vector2[] Uv
    {
        get => uv;
        set => SetAttribute(ref uv, value, "texture coordinates");
    }

    /// <summary>All triangles of all sub-meshes; setting it leaves one sub-mesh.</summary>
    public int[] Triangles
    {
        get
        {
            if (subMeshes.Length == 1)
            {
                return subMeshes[0];
            }

            return allTriangles ??= subMeshes.SelectMany(s => s).ToArray();
        }

        set
        {
            if (Validate(value ??= [], "triangles"))
            {
                subMeshes = [value];
                Changed();
            }
        }
    }

    /// <summary>Sub-meshes draw with the renderer's material slot of the same index.</summary>
    public int SubMeshCount
    {
        get => subMeshes.Length;
        set
        {
            value = Math.Max(1, value);
            if (value == subMeshes.Length)
            {
                return;
            }

            var next = new int[value][];
            for (var i = 0; i < value; i++)
            {
                next[i] = i < subMeshes.Length ? subMeshes[i] : [];
            }

            subMeshes = next;
            Changed();
        }
    }

    public Bounds Bounds
    {
        get => bounds;
        set
        {
            bounds = value;
            Version++;
        }
    }

    public int[] GetTriangles(int subMesh) => (uint)subMesh < (uint)subMeshes.Length
        ? subMeshes[subMesh]
        : throw new ArgumentOutOfRangeException(nameof(subMesh), subMesh, $"the mesh has {subMeshes.Length} sub-meshes");

    /// <summary>Replaces one sub-mesh's triangles, adding sub-meshes when the index lies past the last one.</summary>
    public void SetTriangles(int[] triangles, int subMesh)
    {
        if (subMesh < 0)
        {
            Reject($"sub-mesh index {subMesh} is negative");
            return;
        }

        if (!Validate(triangles ??= [], $"triangles of sub-mesh {subMesh}"))
        {
            return;
        }

        if (subMesh >= subMeshes.Length)
        {
            SubMeshCount = subMesh + 1;
        }

        subMeshes[subMesh] = triangles;
        Changed();
    }

    public void MarkDynamic() => IsDynamic = true;

    /// <summary>Call after editing one of the arrays in place.</summary>
    public void MarkChanged() => Changed();

    public void Clear()
    {
        vertices = [];
        normals = [];
        tangents = [];
        colors = [];
        uv = [];
        subMeshes = [[]];
        bounds = default;
        Changed();
    }

    public void RecalculateBounds()
    {
        if (vertices.Length == 0)
        {
            bounds = default;
        }
        else
        {
            var min = vertices[0];
            var max = vertices[0];
            for (var i = 1; i < vertices.Length; i++)
            {
                min = Vector3.Min(min, vertices[i]);
                max = Vector3.Max(max, vertices[i]);
            }

            bounds = Bounds.FromMinMax(min, max);
        }

        Changed();
    }

    /// <summary>Area-weighted normals per vertex from the triangles that share it; shared positions with split vertices stay split.</summary>
    public void RecalculateNormals()
    {
        var result = new Vector3[vertices.Length];
        foreach (var tris in subMeshes)
        {
            for (var i = 0; i + 2 < tris.Length; i += 3)
            {
                var a = tris[i];
                var b = tris[i + 1];
                var c = tris[i + 2];
                var face = FaceNormal(vertices[a], vertices[b], vertices[c]);
                result[a] += face;
                result[b] += face;
                result[c] += face;
            }
        }

        for (var i = 0; i < result.Length; i++)
        {
            var length = result[i].Length();
            result[i] = length > 1e-20f ? result[i] / length : Vector3.UnitY;
        }

        normals = result;
        Changed();
    }

    /// <summary>
    /// The unnormalised normal of a clockwise front face in a left-handed world; its length is twice the triangle's area.
    /// </summary>
    public static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(b - a, c - a);

    /// <summary>A problem that keeps the mesh from drawing, or null when it can be drawn.</summary>
    public string? Problem()
    {
        foreach (var tris in subMeshes)
        {
            if (tris.Length % 3 != 0)
            {
                return $"a sub-mesh has {tris.Length} indices, not a multiple of 3";
            }

            foreach (var index in tris)
            {
                if ((uint)index >= (uint)vertices.Length)
                {
                    return $"triangle index {index} is outside the {vertices.Length} vertices";
                }
            }
        }

        return null;
    }

    public override string ToString() => $"Mesh '{Name}' ({vertices.Length} vertices, {subMeshes.Sum(s => s.Length) / 3} triangles)";

    private void SetAttribute<T>(ref T[] field, T[]? value, string what)
    {
        value ??= [];
        if (value.Length != 0 && value.Length != vertices.Length)
        {
            Reject($"{value.Length} {what} do not match {vertices.Length} vertices");
            return;
        }

        field = value;
        Changed();
    }

    private bool Validate(int[] triangles, string what)
    {
        if (triangles.Length % 3 != 0)
        {
            Reject($"{what}: {triangles.Length} indices is not a multiple of 3");
            return false;
        }

        foreach (var index in triangles)
        {
            if ((uint)index >= (uint)vertices.Length)
            {
                Reject($"{what}: index {index} is outside the {vertices.Length} vertices");
                return false;
            }
        }

        return true;
    }

    private int HighestIndex()
    {
        var highest = -1;
        foreach (var tris in subMeshes)
        {
            foreach (var index in tris)
            {
                highest = Math.Max(highest, index);
            }
        }

        return highest;
    }

    private void Reject(string why) =>
        Runtime.CurrentOrNull?.Log.Write(LogLevel.Error, $"mesh '{Name}': {why}; the change was not applied");

    private void Changed()
    {
        allTriangles = null;
        Version++;
    }
}
