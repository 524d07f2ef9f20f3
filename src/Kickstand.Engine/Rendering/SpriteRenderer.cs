using System.Numerics;

namespace Kickstand.Engine;

/// <summary>Draws a sprite as a quad in the object's XY plane, centred on the object, seen from −Z.</summary>
public sealed class SpriteRenderer : Renderer
{
    private float pixelsPerUnit = 100f;

    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>Sprite pixels per world unit.</summary>
    public float PixelsPerUnit
    {
        get => pixelsPerUnit;
        set => pixelsPerUnit = float.IsFinite(value) && value > 0f ? value : pixelsPerUnit;
    }

    /// <summary>The quad's size in the object's own units.</summary>
    public Vector2 Size => Sprite is null ? Vector2.Zero : new Vector2(Sprite.Rect.Width, Sprite.Rect.Height) / pixelsPerUnit;

    public override Bounds LocalBounds => new(Vector3.Zero, new Vector3(Size, 0.01f));

    protected internal override void CopyFrom(Component source, CloneContext clone)
    {
        base.CopyFrom(source, clone);
        var s = (SpriteRenderer)source;
        Sprite = s.Sprite;
        Color = s.Color;
        FlipX = s.FlipX;
        FlipY = s.FlipY;
        pixelsPerUnit = s.pixelsPerUnit;
    }
}
