/*
 * Checks the texture coordinate, triangle index and barycentric weights that a ray hit reports.
 * Each test puts a primitive in a PaintScene, aims a ray at a spot chosen in the object's own
 * space, and works out by hand where the atlas should place that spot. Brushes turn a hit into
 * texels through these values, so a wrong one would put paint in the wrong place.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.Painting;

public class RayTextureCoordTests
{
    /// <summary>Face index in the cube's atlas, its outward normal and its up direction; right is up × −normal.</summary>
    public static TheoryData<int, Vector3, Vector3> Faces => new()
    {
        { 0, -Vector3.UnitZ, Vector3.UnitY },
        { 1, Vector3.UnitZ, Vector3.UnitY },
        { 2, -Vector3.UnitX, Vector3.UnitY },
        { 3, Vector3.UnitX, Vector3.UnitY },
        { 4, Vector3.UnitY, Vector3.UnitZ },
        { 5, -Vector3.UnitY, -Vector3.UnitZ },
    };

    [Theory]
    [MemberData(nameof(Faces))]
    public void A_ray_on_each_box_face_reports_its_place_in_that_faces_atlas_cell(int face, Vector3 normal, Vector3 up)
    {
        using var scene = new PaintScene();
        var piece = PaintScene.Piece(PrimitiveType.Cube, new Vector3(3f, 1f, -2f));
        var right = Vector3.Cross(up, -normal);
        // The offsets run from the face's centre on a cube of side 1, so they become cell
        // coordinates by adding 0.5: 0.3 to the right gives 0.8, and −0.2 up gives 0.3.
        var onFace = (normal * 0.5f) + (right * 0.3f) + (up * -0.2f);
        var target = piece.Transform.Position + onFace;

        var hit = PaintScene.Hit(target + (normal * 4f), target);

        var (min, size) = Primitives.CubeCell(face);
        var expected = min + (size * new Vector2(0.8f, 0.3f));
        // Faces own two triangles each, in atlas order; face 3, for example, has triangles 6 and
        // 7.
        Assert.InRange(hit.TriangleIndex, face * 2, (face * 2) + 1);
        Assert.Equal(expected.X, hit.TextureCoord.X, 4);
        Assert.Equal(expected.Y, hit.TextureCoord.Y, 4);
        Assert.Equal(1f, hit.Barycentric.X + hit.Barycentric.Y + hit.Barycentric.Z, 4);
        Assert.All([hit.Barycentric.X, hit.Barycentric.Y, hit.Barycentric.Z], w => Assert.InRange(w, -1e-4f, 1f));
    }

    [Fact]
    public void A_turned_and_scaled_box_reports_the_same_coordinate_for_the_same_spot()
    {
        using var scene = new PaintScene();
        var piece = PaintScene.Piece(PrimitiveType.Cube, new Vector3(0f, 2f, 0f), new Vector3(2f, 0.5f, 3f));
        piece.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.7f, 0.2f, -0.3f);
        var spot = piece.Transform.TransformPoint(new Vector3(0.5f, 0.2f, -0.1f));
        var outward = piece.Transform.TransformDirection(Vector3.UnitX);

        var hit = PaintScene.Hit(spot + (outward * 5f), spot);

        var (min, size) = Primitives.CubeCell(3);
        // On the +X face, right is +Z and up is +Y. The local spot (0.5, 0.2, −0.1) is thus at 0.4
        // across and 0.7 up, and neither the turn nor the uneven scale may change that.
        var expected = min + (size * new Vector2(0.5f - 0.1f, 0.7f));
        Assert.Equal(expected.X, hit.TextureCoord.X, 3);
        Assert.Equal(expected.Y, hit.TextureCoord.Y, 3);
    }

    /// <summary>Side at 90° (+Z) and height 0.5; the top and bottom caps at (0.1, 0.2) from the axis.</summary>
    [Theory]
    [InlineData("side", 0f, 0.5f, 3f, 0f, 0f)]
    [InlineData("top", 0.1f, 3f, 0.2f, 0.1f, 0.2f)]
    [InlineData("bottom", 0.1f, -3f, 0.2f, 0.1f, 0.2f)]
    public void A_cylinder_keeps_its_side_above_and_its_caps_apart_below(string part, float fx, float fy, float fz, float tx, float tz)
    {
        using var scene = new PaintScene();
        PaintScene.Piece(PrimitiveType.Cylinder, Vector3.Zero);
        // The cylinder has radius 0.5 and reaches from −1 to 1. The side ray runs level along Z,
        // and the cap rays run straight down or up.
        var target = part == "side" ? new Vector3(fx, fy, 0.5f) : new Vector3(tx, part == "top" ? 1f : -1f, tz);

        var hit = PaintScene.Hit(new Vector3(fx, fy, fz), target);

        var m = Primitives.AtlasMargin;
        // A cap's radius of 0.5 shrinks to 0.25 less the margin, which keeps its disc clear of its
        // quarter's border.
        var capScale = (0.25f - m) / 0.5f;
        var expected = part switch
        {
            "side" => new Vector2(m + ((1f - (2f * m)) * 0.25f), 0.5f + m + ((0.5f - (2f * m)) * 0.75f)),
            "top" => new Vector2(0.25f + (0.1f * capScale), 0.25f + (0.2f * capScale)),
            _ => new Vector2(0.75f + (0.1f * capScale), 0.25f - (0.2f * capScale)),
        };
        Assert.Equal(expected.X, hit.TextureCoord.X, 3);
        Assert.Equal(expected.Y, hit.TextureCoord.Y, 3);
        Assert.True(hit.TriangleIndex >= 0);
    }

    [Fact]
    public void Hits_off_a_mesh_triangle_report_no_triangle()
    {
        using var scene = new PaintScene();
        var o = new SceneObject("box");
        o.AddComponent<BoxCollider>();

        var hit = PaintScene.Hit(new Vector3(0f, 5f, 0f), Vector3.Zero);

        // A BoxCollider has no mesh triangles, so −1 marks the hit, and the zero coordinate beside
        // it isn't a real place on a texture.
        Assert.Equal(-1, hit.TriangleIndex);
        Assert.Equal(Vector2.Zero, hit.TextureCoord);
    }
}
