using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// Plain text drawn in the world, in the object's XY plane reading along +X, seen from −Z (a camera looking along the
/// object's forward reads it). A line is <see cref="CharacterSize"/> × <see cref="FontSize"/> / 10 world units tall.
/// Line breaks split lines; nothing else in the text is interpreted.
/// </summary>
public sealed class TextMesh : Renderer
{
    /// <summary>Advance of an average glyph relative to the line height, used for bounds only.</summary>
    internal const float AverageAdvance = 0.6f;

    private string text = "";
    private float characterSize = 1f;
    private int fontSize = 10;

    public string Text
    {
        get => text;
        set => text = value ?? "";
    }

    public Color Color { get; set; } = Color.White;

    public float CharacterSize
    {
        get => characterSize;
        set => characterSize = float.IsFinite(value) && value > 0f ? value : characterSize;
    }

    public int FontSize
    {
        get => fontSize;
        set => fontSize = value > 0 ? value : fontSize;
    }

    public TextAnchor Anchor { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Horizontal alignment of lines inside the block: 0 left, 0.5 centre, 1 right.</summary>
    public float Alignment { get; set; }

    public float LineSpacing { get; set; } = 1f;

    /// <summary>Keeps the text turned towards the camera that draws it.</summary>
    public bool FaceCamera { get; set; }

    public float LineHeight => characterSize * fontSize / 10f;

    /// <summary>Offset of the block's top left corner from the object, in local units, for a block of the given size.</summary>
    public Vector2 AnchorOffset(Vector2 blockSize)
    {
        var column = (int)Anchor % 3;
        var row = (int)Anchor / 3;
        return new Vector2(-blockSize.X * column * 0.5f, blockSize.Y * row * 0.5f);
    }

    public override Bounds LocalBounds
    {
        get
        {
            var lines = 1;
            var longest = 0;
            var current = 0;
            foreach (var ch in text)
            {
                if (ch == '\n')
                {
                    lines++;
                    current = 0;
                    continue;
                }

                longest = Math.Max(longest, ++current);
            }

            var size = new Vector2(longest * LineHeight * AverageAdvance, lines * LineHeight * LineSpacing);
            var topLeft = AnchorOffset(size);
            var center = new Vector3(topLeft.X + (size.X * 0.5f), topLeft.Y - (size.Y * 0.5f), 0f);
            var b = new Bounds(center, new Vector3(size, 0.01f));
            b.Expand(LineHeight);
            return b;
        }
    }

    protected internal override void CopyFrom(Component source, CloneContext clone)
    {
        base.CopyFrom(source, clone);
        var s = (TextMesh)source;
        text = s.text;
        Color = s.Color;
        characterSize = s.characterSize;
        fontSize = s.fontSize;
        Anchor = s.Anchor;
        Alignment = s.Alignment;
        LineSpacing = s.LineSpacing;
        FaceCamera = s.FaceCamera;
    }
}
