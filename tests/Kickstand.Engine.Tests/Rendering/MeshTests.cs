/*
 * Tests the mesh's data rules: every accepted change raises Version, while reads and rejected
 * changes leave it alone. Invalid data is logged to the current runtime and the earlier data is
 * kept, so setters don't throw. The remaining tests cover bounds, normals, sub-meshes and the
 * check for whether a mesh can be drawn. Nearly all of them start from the same four-vertex quad.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.Rendering;

public class MeshTests
{
    /// <summary>
    /// Vertices are set before triangles because indices are checked against the vertices present
    /// at that moment.
    /// </summary>
    private static Mesh Quad()
    {
        var mesh = new Mesh("quad") { Vertices = [new(0, 0, 0), new(0, 1, 0), new(1, 1, 0), new(1, 0, 0)] };
        mesh.Triangles = [0, 1, 2, 0, 2, 3];
        return mesh;
    }

    /// <summary>
    /// Each entry pairs a label, shown if the check fails, with one change. The in-place edit
    /// writes into the array itself, past the setter, so it has to call MarkChanged to announce the
    /// change.
    /// </summary>
    public static TheoryData<string, Action<Mesh>> Changes() => new()
    {
        { "vertices", m => m.Vertices = [new(0, 0, 0), new(0, 2, 0), new(2, 2, 0), new(2, 0, 0)] },
        { "normals", m => m.Normals = [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ] },
        { "tangents", m => m.Tangents = new Vector4[4] },
        { "colours", m => m.Colors = new Color32[4] },
        { "uv", m => m.Uv = new Vector2[4] },
        { "triangles", m => m.Triangles = [0, 1, 2] },
        { "sub-mesh", m => m.SetTriangles([0, 2, 3], 1) },
        { "in-place edit", m => { m.Vertices[0] = Vector3.One; m.MarkChanged(); } },
        { "normals recalculated", m => m.RecalculateNormals() },
        { "cleared", m => m.Clear() },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Every_change_raises_the_version(string what, Action<Mesh> change)
    {
        var mesh = Quad();
        var before = mesh.Version;

        change(mesh);

        Assert.True(mesh.Version > before, what);
    }

    [Fact]
    public void Reading_does_not_raise_the_version()
    {
        var mesh = Quad();
        var before = mesh.Version;

        _ = mesh.Vertices;
        _ = mesh.Triangles;
        _ = mesh.GetTriangles(0);
        _ = mesh.Bounds;
        _ = mesh.Problem();

        Assert.Equal(before, mesh.Version);
    }

    /// <summary>
    /// The third value is a part of the message expected in the log. Each change breaks one rule
    /// against the quad's four vertices; index 4, for example, is one past the last valid index, 3.
    /// </summary>
    public static TheoryData<string, Action<Mesh>, string> Rejected() => new()
    {
        { "index past the vertices", m => m.Triangles = [0, 1, 4], "outside the 4 vertices" },
        { "not whole triangles", m => m.Triangles = [0, 1], "not a multiple of 3" },
        { "too few normals", m => m.Normals = [Vector3.UnitZ], "do not match 4 vertices" },
        { "fewer vertices than used", m => m.Vertices = [Vector3.Zero], "fewer than the triangles use" },
        { "negative sub-mesh", m => m.SetTriangles([0, 1, 2], -1), "negative" },
    };

    [Theory]
    [MemberData(nameof(Rejected))]
    public void Bad_data_is_logged_and_the_mesh_keeps_what_it_had(string what, Action<Mesh> change, string message)
    {
        using var rt = new Runtime();
        rt.Log.Sink = null;
        // The mesh has no runtime of its own, so one must be current for its complaint to land in
        // the log read below.
        using var scope = rt.MakeCurrent();
        var mesh = Quad();
        var version = mesh.Version;

        change(mesh);

        // A rejected change is dropped as a whole: version, vertices and triangles all stay as
        // they were.
        Assert.Equal(version, mesh.Version);
        Assert.Equal(4, mesh.VertexCount);
        Assert.Equal([0, 1, 2, 0, 2, 3], mesh.Triangles);
        Assert.True(rt.Log.Contains(message), $"{what}: {string.Join(" | ", rt.Log.Recent)}");
    }

    [Fact]
    public void Bounds_follow_the_vertices()
    {
        var mesh = Quad();

        mesh.Vertices = [new(-1, 0, 2), new(3, 5, 2), new(0, -2, -4), new(1, 1, 1)];

        // Minimum and maximum are taken per axis, so a corner needn't coincide with any single
        // vertex.
        Assert.Equal(new Vector3(-1, -2, -4), mesh.Bounds.Min);
        Assert.Equal(new Vector3(3, 5, 2), mesh.Bounds.Max);
    }

    [Fact]
    public void Recalculated_normals_face_the_front_of_clockwise_triangles()
    {
        // Seen from -Z (a camera looking along +Z) the quad's corners run clockwise.
        var mesh = Quad();

        mesh.RecalculateNormals();

        // For the first triangle, (0, 1, 0) x (1, 1, 0) = (0, 0, -1), so the cross product of the
        // edges in index order points at the viewer.
        Assert.All(mesh.Normals, n => Assert.Equal(-Vector3.UnitZ, n));
    }

    [Fact]
    public void Sub_meshes_keep_their_own_triangles_and_concatenate_in_order()
    {
        var mesh = Quad();

        // Writing to index 1 adds a second sub-mesh and leaves sub-mesh 0 untouched; Triangles
        // then reads as both lists joined in order.
        mesh.SetTriangles([0, 2, 3], 1);

        Assert.Equal(2, mesh.SubMeshCount);
        Assert.Equal([0, 1, 2, 0, 2, 3], mesh.GetTriangles(0));
        Assert.Equal([0, 2, 3], mesh.GetTriangles(1));
        Assert.Equal([0, 1, 2, 0, 2, 3, 0, 2, 3], mesh.Triangles);

        // Assigning Triangles replaces all sub-meshes with a single one.
        mesh.Triangles = [0, 1, 2];
        Assert.Equal(1, mesh.SubMeshCount);
    }

    [Fact]
    public void Problem_names_what_keeps_a_mesh_from_drawing()
    {
        var mesh = Quad();
        Assert.Null(mesh.Problem());

        // Clearing first matters: the quad's triangles use index 3, so assigning only three
        // vertices while they remain would be rejected.
        mesh.Clear();
        mesh.Vertices = [Vector3.Zero, Vector3.One, Vector3.UnitX];
        mesh.Triangles = [0, 1, 2];
        Assert.Null(mesh.Problem());
    }
}
