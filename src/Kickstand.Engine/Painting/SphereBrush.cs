namespace Kickstand.Engine;

/// <summary>A round spray: colour, opacity (0..1 per stamp) and radius in metres on the painted surface.</summary>
public sealed class SphereBrush : Behaviour
{
    public Color Color { get; set; } = Color.White;

    public float Opacity { get; set; } = 1f;

    public float Radius { get; set; } = 0.05f;

    /// <summary>Stamps once on the paintable piece the ray hit; false when it is no paintable or nothing changed.</summary>
    public bool Paint(in RaycastHit hit) =>
        PaintTarget.Of(hit) is { } target && target.PaintSphere(hit, Color, Opacity, Radius);

    protected internal override void CopyFrom(Component source, CloneContext clone)
    {
        base.CopyFrom(source, clone);
        var s = (SphereBrush)source;
        Color = s.Color;
        Opacity = s.Opacity;
        Radius = s.Radius;
    }
}
