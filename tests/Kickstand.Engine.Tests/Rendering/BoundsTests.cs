/*
 * Checks an axis-aligned box built from a centre and a full size: growing, point tests, ray hits
 * and transformation. The tests are independent and compare against numbers worked out by hand.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.Rendering;

public class BoundsTests
{
    [Fact]
    public void Encapsulate_grows_to_take_points_and_boxes()
    {
        var b = new Bounds(Vector3.Zero, Vector3.One);

        b.Encapsulate(new Vector3(2f, 0f, 0f));
        // The first box spans -0.5 to 0.5 on each axis. This one reaches down to -3 - 0.5 = -3.5,
        // which becomes Min.Y.
        b.Encapsulate(new Bounds(new Vector3(0f, -3f, 0f), new Vector3(1f, 1f, 1f)));

        Assert.Equal(new Vector3(-0.5f, -3.5f, -0.5f), b.Min);
        Assert.Equal(new Vector3(2f, 0.5f, 0.5f), b.Max);
        Assert.True(b.Contains(new Vector3(1.9f, -3.4f, 0f)));
        Assert.False(b.Contains(new Vector3(2.1f, 0f, 0f)));
    }

    /// <summary>
    /// From z = -5 the near face at -0.5 is 4.5 away. A ray starting inside gives 0, and a miss or
    /// a box behind the origin gives null.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -5f, 0f, 0f, 1f, 4.5f)]
    [InlineData(0f, 0f, 0f, 1f, 0f, 0f, 0f)]
    [InlineData(0f, 2f, -5f, 0f, 0f, 1f, null)]
    [InlineData(0f, 0f, -5f, 0f, 0f, -1f, null)]
    public void Rays_hit_at_the_first_face(float ox, float oy, float oz, float dx, float dy, float dz, float? expected)
    {
        var b = new Bounds(Vector3.Zero, Vector3.One);

        var hit = b.IntersectRay(new Ray(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz)));

        Assert.Equal(expected, hit);
    }

    [Fact]
    public void Transformed_boxes_enclose_the_rotated_corners()
    {
        var b = new Bounds(new Vector3(1f, 0f, 0f), new Vector3(2f, 2f, 2f));
        var m = Matrix4x4.CreateRotationY(MathF.PI / 4f) * Matrix4x4.CreateTranslation(0f, 5f, 0f);

        var t = b.Transformed(m);

        // Half sizes of 1 turned by 45 degrees reach cos 45 + sin 45 = root 2 along X and Z.
        var root2 = MathF.Sqrt(2f);
        Assert.Equal(5f, t.Center.Y, 4);
        Assert.Equal(root2, t.Extents.X, 4);
        Assert.Equal(1f, t.Extents.Y, 4);
        Assert.Equal(root2, t.Extents.Z, 4);
    }
}
