namespace Kickstand.Engine;

/// <summary>Plain text on a canvas. The string is shown as it is: no markup is ever interpreted.</summary>
public sealed class Text : Graphic
{
    private string value = "";
    private int fontSize = 14;
    private float lineSpacing = 1f;

    /// <summary>The text shown; null reads as empty.</summary>
    public string Value
    {
        get => value;
        set => this.value = value ?? "";
    }

    public Font Font { get; set; } = Font.Default;

    /// <summary>Size in canvas units; at least 1.</summary>
    public int FontSize
    {
        get => fontSize;
        set => fontSize = Math.Max(1, value);
    }

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Multiplies the font's line height; must be positive.</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set => lineSpacing = float.IsFinite(value) && value > 0f ? value : lineSpacing;
    }

    public HorizontalWrapMode HorizontalOverflow { get; set; } = HorizontalWrapMode.Wrap;

    public VerticalWrapMode VerticalOverflow { get; set; } = VerticalWrapMode.Truncate;

    /// <summary>Shrinks or grows the size between <see cref="MinSize"/> and <see cref="MaxSize"/> to fit the rectangle.</summary>
    public bool BestFit { get; set; }

    public int MinSize { get; set; } = 10;

    /// <summary>Colour of an outline drawn around the glyphs; its opacity is multiplied by the text's own.</summary>
    public Color OutlineColor { get; set; } = new(0f, 0f, 0f, 0f);

    /// <summary>Width of the outline in canvas units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    public int MaxSize { get; set; } = 40;

    /// <summary>Width the text needs on one line per explicit break, with the runtime's measurer.</summary>
    public float PreferredWidth
    {
        get
        {
            var layout = Ui.SharedLayout;
            layout.Layout(value, Font, fontSize, lineSpacing, float.PositiveInfinity, Ui.TextMeasurer);
            return layout.Width;
        }
    }

    /// <summary>Height the text needs at the rectangle's width.</summary>
    public float PreferredHeight
    {
        get
        {
            var layout = Ui.SharedLayout;
            var width = HorizontalOverflow == HorizontalWrapMode.Wrap ? RectTransform.Rect.Width : float.PositiveInfinity;
            layout.Layout(value, Font, fontSize, lineSpacing, width, Ui.TextMeasurer);
            return layout.Height;
        }
    }

    protected internal override void CopyFrom(Component source, CloneContext clone)
    {
        base.CopyFrom(source, clone);
        var s = (Text)source;
        value = s.value;
        Font = s.Font;
        fontSize = s.fontSize;
        lineSpacing = s.lineSpacing;
        Alignment = s.Alignment;
        HorizontalOverflow = s.HorizontalOverflow;
        VerticalOverflow = s.VerticalOverflow;
        BestFit = s.BestFit;
        MinSize = s.MinSize;
        MaxSize = s.MaxSize;
        OutlineColor = s.OutlineColor;
        OutlineWidth = s.OutlineWidth;
    }

    public override string ToString() => $"{base.ToString()} \"{value}\"";
}
