namespace Kickstand.Engine;

/// <summary>A texture drawn over the rectangle; <see cref="UvRect"/> picks the part in 0..1 texture coordinates, y up.</summary>
public sealed class RawImage : Graphic
{
    public Texture2D? Texture { get; set; }

    /// <summary>A camera's render target to show instead of <see cref="Texture"/> (the window host draws it; headless keeps it).</summary>
    public RenderTexture? RenderTexture { get; set; }

    public Rect UvRect { get; set; } = new(0f, 0f, 1f, 1f);

    protected internal override void CopyFrom(Component source, CloneContext clone)
    {
        base.CopyFrom(source, clone);
        var s = (RawImage)source;
        Texture = s.Texture;
        RenderTexture = s.RenderTexture;
        UvRect = s.UvRect;
    }
}
