using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// Breaks a text into lines and places them in a rectangle. The text is taken literally: no markup is interpreted, only
/// '\n' breaks a line. One instance is reused for every text, so laying out allocates nothing once its list has grown.
/// </summary>
public sealed class TextLayout
{
    private readonly List<TextLine> lines = new();

    public IReadOnlyList<TextLine> Lines => lines;

    /// <summary>The font size used, after best fit.</summary>
    public float FontSize { get; private set; }

    /// <summary>Baseline-to-baseline distance, line spacing included.</summary>
    public float LineHeight { get; private set; }

    /// <summary>Widest line.</summary>
    public float Width { get; private set; }

    public float Height => lines.Count * LineHeight;

    /// <summary>Lays out a text component inside its own rectangle.</summary>
    public void Layout(Text text, ITextMeasurer measurer)
    {
        var rect = text.RectTransform.Rect;
        var wrapWidth = text.HorizontalOverflow == HorizontalWrapMode.Wrap ? rect.Width : float.PositiveInfinity;
        if (!text.BestFit)
        {
            Layout(text.Value, text.Font, text.FontSize, text.LineSpacing, wrapWidth, measurer);
            return;
        }

        // The largest whole size between the limits that fits the rectangle.
        int low = Math.Max(1, text.MinSize), high = Math.Max(low, text.MaxSize), best = low;
        while (low <= high)
        {
            var mid = (low + high) / 2;
            Layout(text.Value, text.Font, mid, text.LineSpacing, wrapWidth, measurer);
            if (Height <= rect.Height + 0.01f && Width <= rect.Width + 0.01f)
            {
                best = mid;
                low = mid + 1;
            }
            else
            {
                high = mid - 1;
            }
        }

        Layout(text.Value, text.Font, best, text.LineSpacing, wrapWidth, measurer);
    }

    public void Layout(string text, Font font, float fontSize, float lineSpacing, float wrapWidth, ITextMeasurer measurer)
    {
        lines.Clear();
        FontSize = fontSize;
        LineHeight = measurer.LineHeight(font, fontSize) * lineSpacing;
        Width = 0f;
        var start = 0;
        var width = 0f;
        var breakAt = -1;
        var widthAtBreak = 0f;
        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            if (c == '\n')
            {
                AddLine(text, start, i - start, measurer, font, fontSize);
                i++;
                start = i;
                width = 0f;
                breakAt = -1;
                continue;
            }

            var units = char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]) ? 2 : 1;
            var codePoint = units == 2 ? char.ConvertToUtf32(c, text[i + 1]) : c;
            var advance = c == '\r' ? 0f : measurer.Advance(font, codePoint, fontSize);
            if (c != ' ' && width + advance > wrapWidth && i > start)
            {
                if (breakAt > start)
                {
                    AddLine(text, start, breakAt - start, measurer, font, fontSize);
                    start = breakAt;
                    width -= widthAtBreak;
                }
                else
                {
                    AddLine(text, start, i - start, measurer, font, fontSize);
                    start = i;
                    width = 0f;
                }

                breakAt = -1;
            }

            width += advance;
            i += units;
            if (c == ' ')
            {
                breakAt = i;
                widthAtBreak = width;
            }
        }

        AddLine(text, start, text.Length - start, measurer, font, fontSize);
    }

    /// <summary>
    /// Top-left corner of a line in the rectangle's space (y up), for an alignment; lines that fall below the rectangle
    /// with vertical truncation are left out by <see cref="VisibleLineCount"/>.
    /// </summary>
    public Vector2 LineOrigin(int index, Rect rect, TextAnchor alignment)
    {
        var column = (int)alignment % 3;
        var row = (int)alignment / 3;
        var line = lines[index];
        var x = column switch
        {
            0 => rect.X,
            1 => rect.X + ((rect.Width - line.Width) * 0.5f),
            _ => rect.XMax - line.Width,
        };
        var top = row switch
        {
            0 => rect.YMax,
            1 => rect.YMax - ((rect.Height - Height) * 0.5f),
            _ => rect.Y + Height,
        };
        return new Vector2(x, top - (index * LineHeight));
    }

    public int VisibleLineCount(Rect rect, VerticalWrapMode mode)
    {
        if (mode == VerticalWrapMode.Overflow || LineHeight <= 0f)
        {
            return lines.Count;
        }

        var fit = (int)MathF.Floor((rect.Height + 0.01f) / LineHeight);
        return Math.Clamp(fit, Math.Min(1, lines.Count), lines.Count);
    }

    private void AddLine(string text, int start, int length, ITextMeasurer measurer, Font font, float fontSize)
    {
        // Trailing spaces do not count towards alignment.
        while (length > 0 && text[start + length - 1] == ' ')
        {
            length--;
        }

        var width = 0f;
        for (var i = start; i < start + length; i++)
        {
            var c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < start + length)
            {
                width += measurer.Advance(font, char.ConvertToUtf32(c, text[i + 1]), fontSize);
                i++;
            }
            else if (c != '\r')
            {
                width += measurer.Advance(font, c, fontSize);
            }
        }

        lines.Add(new TextLine(start, length, width));
        Width = MathF.Max(Width, width);
    }
}
