/*
 * Checks the outlines that partly filled images are drawn with, and the rectangle a sprite gets
 * when its aspect is kept. FillOutlines runs every entry of Cases through FillGeometry.Build,
 * which writes into the list it is given. Points are compared one by one, so the starting point
 * and the winding order count as well as the shape.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.UI;

public class FillGeometryTests
{
    /// <summary>
    /// Coordinates are fractions of the rectangle, with (0, 0) at the bottom left. Horizontal
    /// origin 1 fills from the right, so an amount of 0.25 starts at x 0.75. A partial radial fill
    /// begins with the centre point, while an empty one has no points and a full one is the plain
    /// rectangle.
    /// </summary>
    public static TheoryData<FillMethod, float, int, bool, Vector2[]> Cases => new()
    {
        { FillMethod.Horizontal, 0.5f, 0, true, [new(0, 0), new(0.5f, 0), new(0.5f, 1), new(0, 1)] },
        { FillMethod.Horizontal, 0.25f, 1, true, [new(0.75f, 0), new(1, 0), new(1, 1), new(0.75f, 1)] },
        { FillMethod.Vertical, 0.3f, 0, true, [new(0, 0), new(1, 0), new(1, 0.3f), new(0, 0.3f)] },
        { FillMethod.Radial360, 0f, 0, true, [] },
        { FillMethod.Radial360, 1f, 0, true, [new(0, 0), new(1, 0), new(1, 1), new(0, 1)] },

        // A quarter turn clockwise from the bottom ends on the left edge, passing the bottom-left corner.
        { FillMethod.Radial360, 0.25f, 0, true, [new(0.5f, 0.5f), new(0.5f, 0), new(0, 0), new(0, 0.5f)] },

        // Half a turn anticlockwise from the top passes the top-left and bottom-left corners.
        { FillMethod.Radial360, 0.5f, 2, false, [new(0.5f, 0.5f), new(0.5f, 1), new(0, 1), new(0, 0), new(0.5f, 0)] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void FillOutlines(FillMethod method, float amount, int origin, bool clockwise, Vector2[] expected)
    {
        var points = new List<Vector2>();
        FillGeometry.Build(method, amount, origin, clockwise, points);
        Assert.Equal(expected.Length, points.Count);
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.True(Vector2.Distance(expected[i], points[i]) < 1e-4f, $"point {i}: expected {expected[i]}, got {points[i]}");
        }
    }

    [Fact]
    public void PreserveAspectCentresTheSpriteInTheRectangle()
    {
        using var ui = new UiFixture();
        var image = ui.Panel("logo", new Vector2(640, 360), new Vector2(200, 100));
        image.Sprite = new Sprite(new Texture2D(50, 50));
        image.PreserveAspect = true;
        // The square sprite grows to the smaller side, 100, and DrawRect is relative to the
        // centred pivot, hence -50 to 50 on both axes.
        RectTransformTests.AssertRect(new Rect(-50, -50, 100, 100), image.DrawRect);
    }
}
