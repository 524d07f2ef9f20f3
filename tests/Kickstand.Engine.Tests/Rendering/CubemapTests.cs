/*
 * Samples a generated gradient cubemap at its faces' edges and poles.
 */
namespace Kickstand.Engine.Tests.Rendering;

public sealed class CubemapTests
{
    /// <summary>
    /// Side faces run from top colour at row 0 to ground colour at row 7; face 2 points up, face 3
    /// down.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(4, 0, 0)]
    [InlineData(0, 7, 2)]
    [InlineData(2, 5, 0)]
    [InlineData(3, 0, 2)]
    public void A_gradient_sky_has_its_top_colour_up_and_its_ground_colour_down(int face, int row, int expected)
    {
        Color[] colours = [Color.Blue, Color.White, Color.Black];
        var cube = Cubemap.Gradient(8, colours[0], colours[1], colours[2]);
        Assert.Equal(colours[expected].ToColor32(), cube.Faces[face].GetPixel(3, row));
    }
}
