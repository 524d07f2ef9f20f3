namespace Kickstand.Engine;

/// <summary>
/// Something drawn on a canvas. Graphics draw in hierarchy order, later siblings on top; with <see cref="RaycastTarget"/>
/// the graphic catches pointers for itself and its ancestors' handlers.
/// </summary>
public abstract class Graphic : UiBehaviour
{
    private Color color = Color.White;

    public Color Color
    {
        get => color;
        set => color = value;
    }

    public bool RaycastTarget { get; set; } = true;

    /// <summary>The tint a selectable lays over the colour (pressed, highlighted, disabled).</summary>
    public Color Tint { get; internal set; } = Color.White;

    public Color DrawColor => color * Tint;

    protected internal override void CopyFrom(Component source, CloneContext clone)
    {
        base.CopyFrom(source, clone);
        var s = (Graphic)source;
        color = s.color;
        RaycastTarget = s.RaycastTarget;
    }
}
