/*
 * Checks the generated primitive meshes and the ready-made scene objects built from them. The mesh
 * tests read the triangle list three indices at a time and test size, winding, shading and texture
 * layout as geometry, without fixing vertex counts or order. The last test needs a current
 * Runtime, because it looks at the mesh two objects share and at the renderer list of that
 * runtime.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.Rendering;

public class PrimitivesTests
{
    [Theory]
    [InlineData(PrimitiveType.Cube, 1f, 1f, 1f)]
    [InlineData(PrimitiveType.Sphere, 1f, 1f, 1f)]
    [InlineData(PrimitiveType.Cylinder, 1f, 2f, 1f)]
    [InlineData(PrimitiveType.Capsule, 1f, 2f, 1f)]
    [InlineData(PrimitiveType.Plane, 10f, 0f, 10f)]
    [InlineData(PrimitiveType.Quad, 1f, 1f, 0f)]
    public void Sizes_are_centred_on_the_origin(PrimitiveType type, float x, float y, float z)
    {
        var mesh = Primitives.CreateMesh(type);

        Assert.Equal(Vector3.Zero, Round(mesh.Bounds.Center));
        Assert.Equal(new Vector3(x, y, z), Round(mesh.Bounds.Size));
    }

    [Theory]
    [InlineData(PrimitiveType.Cube)]
    [InlineData(PrimitiveType.Sphere)]
    [InlineData(PrimitiveType.Cylinder)]
    [InlineData(PrimitiveType.Capsule)]
    public void Solids_wind_every_face_outwards_with_flat_normals(PrimitiveType type)
    {
        var mesh = Primitives.CreateMesh(type);
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        Assert.NotEmpty(t);
        for (var i = 0; i < t.Length; i += 3)
        {
            var face = Mesh.FaceNormal(v[t[i]], v[t[i + 1]], v[t[i + 2]]);
            var centroid = (v[t[i]] + v[t[i + 1]] + v[t[i + 2]]) / 3f;
            // These solids are convex and centred on the origin, so the centroid of a face also
            // points outwards from the middle. A positive dot product therefore means that the
            // winding faces out.
            Assert.True(Vector3.Dot(face, centroid) > 0f, $"{type} triangle {i / 3} faces inwards");
            var unit = Vector3.Normalize(face);
            for (var k = 0; k < 3; k++)
            {
                // A dot product of 0.999 allows about 2.6 degrees. Normals smoothed across an edge
                // of the solid would miss that, so faces that meet at an angle need vertices of
                // their own.
                Assert.True(Vector3.Dot(mesh.Normals[t[i + k]], unit) > 0.999f, $"{type} triangle {i / 3} is not flat-shaded");
            }
        }
    }

    [Theory]
    [InlineData(PrimitiveType.Plane, 0f, 1f, 0f)]
    [InlineData(PrimitiveType.Quad, 0f, 0f, -1f)]
    public void Sheets_face_their_documented_side(PrimitiveType type, float x, float y, float z)
    {
        var mesh = Primitives.CreateMesh(type);
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        for (var i = 0; i < t.Length; i += 3)
        {
            // Each triangle is checked, because a single one wound the other way would leave a
            // hole when seen from the front.
            var unit = Vector3.Normalize(Mesh.FaceNormal(v[t[i]], v[t[i + 1]], v[t[i + 2]]));
            Assert.Equal(new Vector3(x, y, z), Round(unit));
        }
    }

    /// <summary>Paint needs every texel to belong to one spot of the surface: no two triangles may overlap in texture space.</summary>
    [Theory]
    [InlineData(PrimitiveType.Cube)]
    [InlineData(PrimitiveType.Sphere)]
    [InlineData(PrimitiveType.Cylinder)]
    [InlineData(PrimitiveType.Capsule)]
    [InlineData(PrimitiveType.Plane)]
    public void Texture_coordinates_give_each_triangle_texels_of_its_own(PrimitiveType type)
    {
        var mesh = Primitives.CreateMesh(type);
        var uv = mesh.Uv;
        var t = mesh.Triangles;
        Assert.Equal(mesh.VertexCount, uv.Length);
        Assert.All(uv, c => Assert.True(c.X is >= 0f and <= 1f && c.Y is >= 0f and <= 1f, $"{c} lies outside the texture"));
        // Samples 160 * 160 = 25,600 points at cell centres, the first at 0.5 / 160 = 0.003125 on
        // both axes.
        const int grid = 160;
        for (var gy = 0; gy < grid; gy++)
        {
            for (var gx = 0; gx < grid; gx++)
            {
                var p = new Vector2((gx + 0.5f) / grid, (gy + 0.5f) / grid);
                var owners = 0;
                for (var i = 0; i < t.Length; i += 3)
                {
                    var w = TriangleMath.Barycentric(p, uv[t[i]], uv[t[i + 1]], uv[t[i + 2]]);
                    // All three weights must be clearly positive, so a point on an edge shared by
                    // two triangles counts for neither. Triangles without area in texture space
                    // own nothing.
                    if (w.X > 1e-4f && w.Y > 1e-4f && w.Z > 1e-4f && TriangleMath.Area(uv[t[i]], uv[t[i + 1]], uv[t[i + 2]]) > 0f)
                    {
                        owners++;
                    }
                }

                // Zero owners is fine: the layout may leave parts of the texture unused.
                Assert.True(owners <= 1, $"{type}: {owners} triangles share the texture point {p}");
            }
        }
    }

    [Fact]
    public void Ready_objects_share_the_runtime_mesh_and_have_their_own_material_and_no_collider()
    {
        using var rt = new Runtime();
        // Usings are disposed in reverse order, so the scope ends before the runtime goes away.
        using var scope = rt.MakeCurrent();

        var a = Primitives.Create(PrimitiveType.Cube, "A");
        var b = Primitives.Create(PrimitiveType.Cube);

        // Created without a name, the object takes the name of its primitive type.
        Assert.Equal("Cube", b.Name);
        var ra = a.GetComponent<MeshRenderer>()!;
        var rb = b.GetComponent<MeshRenderer>()!;
        // Because the mesh is one shared instance, changing it through one object would change the
        // other too; colours can differ because each has its own material.
        Assert.Same(a.GetComponent<MeshFilter>()!.Mesh, b.GetComponent<MeshFilter>()!.Mesh);
        Assert.NotSame(ra.Material, rb.Material);
        Assert.Null(a.GetComponent<Collider>());
        Assert.Contains(ra, rt.Render.MeshRenderers);
    }

    /// <summary>
    /// Rounds to four decimals so that exact comparison tolerates float error. Adding 0f turns a
    /// negative zero into a plain one.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 4) + 0f, MathF.Round(v.Y, 4) + 0f, MathF.Round(v.Z, 4) + 0f);
}
