/*
 * Checks how RectTransform turns anchors, pivot, anchored position and size into world rectangles,
 * and how the canvas maps screen pixels to its own units. Each test builds a fresh UiFixture,
 * whose canvas is 1280 x 720 units, so a rectangle created there at zero is centred on (640, 360).
 * Some tests write through Transform and read back through RectTransform, or the reverse, to check
 * that the two stay in step. AssertRect and Vector2Comparer absorb float rounding where exact
 * equality would be too strict.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.UI;

public class RectTransformTests
{
    /// <summary>
    /// The parent spans x 440 to 840 and y 260 to 460, with y growing upward. In the third row the
    /// anchor is the corner (840, 460); the offset moves it to (830, 450), and a pivot of one puts
    /// the child's own top-right there, hence (730, 400). Between separated anchors sizeDelta is
    /// added to the anchor span, so -20 turns a width of 400 into 380.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Layouts => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> world rect inside a 400 x 200 parent centred at (640, 360)
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100, 50), new Rect(590, 335, 100, 50) },
        { Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10, 20), new(100, 50), new Rect(450, 280, 100, 50) },
        { Vector2.One, Vector2.One, Vector2.One, new(-10, -10), new(100, 50), new Rect(730, 400, 100, 50) },
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, new Rect(440, 260, 400, 200) },
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-20, -20), new Rect(450, 270, 380, 180) },
        { new(0, 0), new(1, 0), new(0.5f, 0), new(0, 5), new(0, 30), new Rect(440, 265, 400, 30) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void AnchorsPivotAndSizePlaceTheRectangleInsideItsParent(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchored, Vector2 sizeDelta, Rect expected)
    {
        using var ui = new UiFixture();
        var parent = RectTransform.Create("parent", ui.Canvas.Transform, Vector2.Zero, new Vector2(400, 200));
        var child = RectTransform.Create("child", parent.Transform, Vector2.Zero, Vector2.Zero);
        child.AnchorMin = anchorMin;
        child.AnchorMax = anchorMax;
        child.Pivot = pivot;
        child.SizeDelta = sizeDelta;
        child.AnchoredPosition = anchored;

        AssertRect(expected, child.WorldRect);
    }

    [Fact]
    public void LocalPositionIsRelativeToTheParentPivotAndDrivesTheAnchoredPosition()
    {
        using var ui = new UiFixture();
        var parent = RectTransform.Create("parent", ui.Canvas.Transform, Vector2.Zero, new Vector2(400, 200));
        var child = RectTransform.Create("child", parent.Transform, Vector2.Zero, new Vector2(10, 10));
        child.AnchorMin = child.AnchorMax = Vector2.Zero;

        // Anchored to the parent's bottom-left corner, which lies (-200, -100) from the parent's pivot.
        child.AnchoredPosition = new Vector2(5, 5);
        Assert.Equal(new Vector3(-195, -95, 0), child.Transform.LocalPosition);

        // The anchor corner is at local (-200, -100), so x becomes 9990 + 200 = 10190 and y
        // becomes 0 + 100 = 100.
        child.Transform.LocalPosition = new Vector3(9990, 0, 0);
        Assert.Equal(new Vector2(10190, 100), child.AnchoredPosition);

        // Local zero is the parent's pivot: world (640, 360), and (200, 100) away from the
        // bottom-left anchor.
        child.Transform.LocalPosition = Vector3.Zero;
        Assert.Equal(new Vector3(640, 360, 0), child.Transform.Position);
        Assert.Equal(new Vector2(200, 100), child.AnchoredPosition);
    }

    [Fact]
    public void ChildAnchoredToACornerFollowsItWhenTheParentResizes()
    {
        using var ui = new UiFixture();
        var parent = RectTransform.Create("parent", ui.Canvas.Transform, Vector2.Zero, new Vector2(400, 200));
        var child = RectTransform.Create("child", parent.Transform, Vector2.Zero, new Vector2(10, 10));
        child.AnchorMin = child.AnchorMax = Vector2.One;
        child.AnchoredPosition = new Vector2(-5, -5);

        // The parent's top-right corner moves from (200, 100) to (300, 150) relative to its pivot,
        // so the unchanged offset of -5 puts the child at (295, 145). Sync runs before either
        // value is read.
        parent.SizeDelta = new Vector2(600, 300);
        child.Sync();

        Assert.Equal(new Vector2(-5, -5), child.AnchoredPosition);
        Assert.Equal(new Vector3(295, 145, 0), child.Transform.LocalPosition);
    }

    /// <summary>
    /// Scale is height / 720 and canvas width is screen width / scale: 1024 x 768 gives 1.0667 and
    /// 960. The canvas height stays 720, so the aspect ratio shows up as more or less width.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f, 1280f)]
    [InlineData(1920, 1080, 1.5f, 1280f)]
    [InlineData(1024, 768, 768f / 720f, 960f)]
    [InlineData(2560, 1080, 1.5f, 1706.6666f)]
    public void CanvasIsScaledByHeight(int width, int height, float scale, float canvasWidth)
    {
        using var ui = new UiFixture();
        ui.Runtime.Ui.SetScreenSize(width, height);
        ui.Frame();

        Assert.Equal(scale, ui.Canvas.Scale, 4);
        Assert.Equal(canvasWidth, ui.Canvas.Size.X, 2);
        Assert.Equal(720f, ui.Canvas.Size.Y);
        var rect = ui.Canvas.SceneObject.GetComponent<RectTransform>()!.WorldRect;
        AssertRect(new Rect(0, 0, canvasWidth, 720), rect);

        // The screen's top-left pixel is the canvas's top-left corner.
        Assert.Equal(new Vector2(0, 720), ui.Runtime.Ui.ScreenToCanvas(Vector2.Zero), new Vector2Comparer(0.01f));
        Assert.Equal(new Vector2(canvasWidth, 0), ui.Runtime.Ui.ScreenToCanvas(new Vector2(width, height)), new Vector2Comparer(0.01f));
    }

    [Fact]
    public void AnchorRightEdgedButtonFollowsAWiderScreen()
    {
        using var ui = new UiFixture();
        var button = RectTransform.Create("b", ui.Canvas.Transform, new Vector2(-50, 50), new Vector2(60, 60));
        // The offset is written again after the anchors change, so that it is measured from the
        // bottom-right corner: 1280 - 50 = 1230.
        button.AnchorMin = button.AnchorMax = new Vector2(1, 0);
        button.AnchoredPosition = new Vector2(-50, 50);
        ui.Frame();
        Assert.Equal(1230f, button.Transform.Position.X, 3);

        ui.Runtime.Ui.SetScreenSize(2560, 1080);
        ui.Frame();
        Assert.Equal(1706.6666f - 50f, button.Transform.Position.X, 2);
    }

    /// <summary>
    /// Unrotated, the bar covers x 540 to 740 and y 350 to 370. Turned by 90 degrees it covers x
    /// 630 to 650 and y 260 to 460, so the first point is a hit that only the rotation explains,
    /// and the second is a miss for the same reason.
    /// </summary>
    [Fact]
    public void RotatedAndScaledRectanglesAreHitWhereTheyAreDrawn()
    {
        using var ui = new UiFixture();
        var rt = RectTransform.Create("bar", ui.Canvas.Transform, Vector2.Zero, new Vector2(200, 20));
        rt.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        Assert.True(rt.ContainsWorldPoint(new Vector2(640, 450)));
        Assert.False(rt.ContainsWorldPoint(new Vector2(730, 360)));

        // Half scale shrinks the vertical reach to y 310 to 410, which drops 450 and keeps 400.
        rt.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        Assert.False(rt.ContainsWorldPoint(new Vector2(640, 450)));
        Assert.True(rt.ContainsWorldPoint(new Vector2(640, 400)));

        // At zero scale the rectangle has no area, so even its own centre must miss.
        rt.Transform.LocalScale = Vector3.Zero;
        Assert.False(rt.ContainsWorldPoint(new Vector2(640, 360)));
    }

    [Fact]
    public void InstantiatedUiKeepsItsLayout()
    {
        using var ui = new UiFixture();
        var image = ui.Panel("popup", new Vector2(300, 200), new Vector2(120, 40));
        image.RectTransform.AnchorMin = image.RectTransform.AnchorMax = Vector2.Zero;
        image.Color = Color.Red;

        var copy = SceneObject.Instantiate(image.SceneObject, ui.Canvas.Transform);
        var rt = copy.GetComponent<RectTransform>()!;

        // A copy that ended up with a second RectTransform would fail here, before the layout
        // values are compared.
        Assert.Single(copy.GetComponents<RectTransform>());
        Assert.Equal(Vector2.Zero, rt.AnchorMin);
        Assert.Equal(new Vector2(120, 40), rt.SizeDelta);
        Assert.Equal(Color.Red, copy.GetComponent<Image>()!.Color);
        AssertRect(image.RectTransform.WorldRect, rt.WorldRect);
    }

    internal static void AssertRect(Rect expected, Rect actual)
    {
        Assert.True(
            MathF.Abs(expected.X - actual.X) < 0.01f && MathF.Abs(expected.Y - actual.Y) < 0.01f
            && MathF.Abs(expected.Width - actual.Width) < 0.01f && MathF.Abs(expected.Height - actual.Height) < 0.01f,
            $"expected {expected}, got {actual}");
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Equality within a tolerance is not transitive, so no hash based on the value could agree
        /// with it; a constant keeps equal vectors on equal hashes.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
