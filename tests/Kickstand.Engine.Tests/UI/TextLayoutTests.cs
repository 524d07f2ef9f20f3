/*
 * Checks line breaking, alignment, best fit and truncation in TextLayout. The Mono measurer stands
 * in for real font metrics, so expected positions follow from counting characters and lines. Most
 * tests pass a string and width to Layout, then query the result; the best-fit test passes a Text
 * component instead.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.UI;

public class TextLayoutTests
{
    /// <summary>Every character is 10 wide and lines are 20 apart, so widths are easy to read.</summary>
    private sealed class Mono : ITextMeasurer
    {
        public float Advance(Font font, int codePoint, float fontSize) => 10f;

        public float LineHeight(Font font, float fontSize) => fontSize;
    }

    /// <summary>
    /// "one two" is 7 characters, 70 wide, and fits in 75, while adding " three" would need 130. A
    /// word with no spaces is cut at the width, where exactly 40 still fits four characters. Spaces
    /// before an explicit break are dropped from the line.
    /// </summary>
    [Theory]
    [InlineData("Steering:\nButtons", 1000f, "Steering:|Buttons")]
    [InlineData("one two three", 75f, "one two|three")]
    [InlineData("one two three", 1000f, "one two three")]
    [InlineData("abcdefghij", 40f, "abcd|efgh|ij")]
    [InlineData("<b>bold</b> {0}", 1000f, "<b>bold</b> {0}")]
    [InlineData("a  \nb", 1000f, "a|b")]
    [InlineData("", 100f, "")]
    public void LinesBreakAtSpacesAndExplicitBreaksAndMarkupStaysLiteral(string text, float width, string expected)
    {
        var layout = new TextLayout();
        layout.Layout(text, Font.Default, 20f, 1f, width, new Mono());
        var lines = layout.Lines.Select(l => text.Substring(l.Start, l.Length));
        Assert.Equal(expected, string.Join("|", lines));
    }

    /// <summary>
    /// The first line is 30 wide and the two lines are 40 high, in a box of 100 with y growing
    /// upward. Centred, x is (100 - 30) / 2 = 35 and the top is 50 + 20 = 70. At the lower right, x
    /// is 100 - 30 = 70 and the top is 40.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 100f)]
    [InlineData(TextAnchor.MiddleCenter, 35f, 70f)]
    [InlineData(TextAnchor.LowerRight, 70f, 40f)]
    public void AlignmentPlacesTheFirstLine(TextAnchor anchor, float x, float top)
    {
        var layout = new TextLayout();
        layout.Layout("abc\nabcdef", Font.Default, 20f, 1f, float.PositiveInfinity, new Mono());
        var origin = layout.LineOrigin(0, new Rect(0, 0, 100, 100), anchor);
        Assert.Equal(new Vector2(x, top), origin);
    }

    [Fact]
    public void BestFitPicksTheLargestSizeThatFits()
    {
        using var ui = new UiFixture();
        var text = RectTransform.Create("t", ui.Canvas.Transform, Vector2.Zero, new Vector2(200, 50)).SceneObject.AddComponent<Text>();
        text.Value = "Garage";
        text.BestFit = true;
        text.MinSize = 8;
        text.MaxSize = 80;
        var layout = new TextLayout();
        layout.Layout(text, new Mono());

        // Mono ignores the size for width (60), so the height decides: 50 fits one line of 50.
        Assert.Equal(50f, layout.FontSize);
        Assert.Single(layout.Lines);
    }

    [Fact]
    public void TruncationKeepsTheLinesThatFit()
    {
        var layout = new TextLayout();
        layout.Layout("a\nb\nc\nd", Font.Default, 20f, 1f, 100f, new Mono());
        // Two lines take 40 of the 50 available; a third would need 60. Overflow ignores the
        // height.
        Assert.Equal(2, layout.VisibleLineCount(new Rect(0, 0, 100, 50), VerticalWrapMode.Truncate));
        Assert.Equal(4, layout.VisibleLineCount(new Rect(0, 0, 100, 50), VerticalWrapMode.Overflow));
    }
}
