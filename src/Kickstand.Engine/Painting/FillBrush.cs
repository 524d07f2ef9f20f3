namespace Kickstand.Engine;

/// <summary>Covers a whole piece: with <see cref="Color"/>, or with <see cref="Texture"/> tiled every <see cref="TileSize"/> metres and tinted by the colour.</summary>
public sealed class FillBrush : Behaviour
{
    public Color Color { get; set; } = Color.White;

    public Texture2D? Texture { get; set; }

    public float TileSize { get; set; } = 0.25f;

    public bool Paint(in RaycastHit hit) => PaintTarget.Of(hit) is { } target && Paint(target);

    public bool Paint(PaintableTexture target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return target.Fill(Color, Texture, TileSize);
    }

    protected internal override void CopyFrom(Component source, CloneContext clone)
    {
        base.CopyFrom(source, clone);
        var s = (FillBrush)source;
        Color = s.Color;
        Texture = s.Texture;
        TileSize = s.TileSize;
    }
}
