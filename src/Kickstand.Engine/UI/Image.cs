namespace Kickstand.Engine;

/// <summary>A sprite, or a plain coloured rectangle without one, drawn whole or partly filled.</summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>Part drawn when filled, 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : fillAmount;
    }

    /// <summary>Where filling starts; see <see cref="Engine.FillMethod"/>.</summary>
    public int FillOrigin { get; set; }

    /// <summary>Radial fill direction.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Keeps the sprite's aspect ratio, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>The rectangle the sprite covers in the object's own space, after aspect preservation.</summary>
    public Rect DrawRect
    {
        get
        {
            var rect = RectTransform.Rect;
            if (!PreserveAspect || Sprite is null || Sprite.Rect.Width <= 0f || Sprite.Rect.Height <= 0f || rect.Width <= 0f || rect.Height <= 0f)
            {
                return rect;
            }

            var spriteAspect = Sprite.Rect.Width / Sprite.Rect.Height;
            if (rect.Width / rect.Height > spriteAspect)
            {
                var width = rect.Height * spriteAspect;
                return new Rect(rect.X + ((rect.Width - width) * 0.5f), rect.Y, width, rect.Height);
            }

            var height = rect.Width / spriteAspect;
            return new Rect(rect.X, rect.Y + ((rect.Height - height) * 0.5f), rect.Width, height);
        }
    }

    protected internal override void CopyFrom(Component source, CloneContext clone)
    {
        base.CopyFrom(source, clone);
        var s = (Image)source;
        Sprite = s.Sprite;
        Type = s.Type;
        FillMethod = s.FillMethod;
        fillAmount = s.fillAmount;
        FillOrigin = s.FillOrigin;
        FillClockwise = s.FillClockwise;
        PreserveAspect = s.PreserveAspect;
    }
}
