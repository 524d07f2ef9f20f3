using Kickstand.Engine;
using EFont = Kickstand.Engine.Font;

namespace Kickstand.Desktop;

/// <summary>
/// A text component's layout kept from frame to frame: laid out again only when its string, font, size, spacing,
/// fitting, wrapping or rectangle changes, or the fonts' glyphs were reloaded (which can change the measures).
/// </summary>
internal sealed class CachedTextLayout
{
    private string? value;
    private EFont? font;
    private int fontSize;
    private float lineSpacing;
    private bool bestFit;
    private int minSize;
    private int maxSize;
    private HorizontalWrapMode wrap;
    private Rect rect;
    private long fontsVersion = -1;

    public TextLayout Layout { get; } = new();

    /// <summary>How many times this text was laid out (for tests of the caching itself).</summary>
    public int Layouts { get; private set; }

    public TextLayout For(Text text, ITextMeasurer measurer, long version)
    {
        var r = text.RectTransform.Rect;
        if (fontsVersion != version || !string.Equals(value, text.Value, StringComparison.Ordinal) || font != text.Font ||
            fontSize != text.FontSize || lineSpacing != text.LineSpacing || bestFit != text.BestFit || minSize != text.MinSize ||
            maxSize != text.MaxSize || wrap != text.HorizontalOverflow || r.Width != rect.Width || r.Height != rect.Height)
        {
            Layout.Layout(text, measurer);
            Layouts++;
            value = text.Value;
            font = text.Font;
            fontSize = text.FontSize;
            lineSpacing = text.LineSpacing;
            bestFit = text.BestFit;
            minSize = text.MinSize;
            maxSize = text.MaxSize;
            wrap = text.HorizontalOverflow;
            rect = r;
            fontsVersion = version;
        }

        return Layout;
    }
}
