using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// Sticks a picture on: half side <see cref="Radius"/> in metres, turned by <see cref="Angle"/> degrees, stretched by
/// <see cref="Scale"/> (x and y; a negative x mirrors the picture).
/// </summary>
public sealed class DecalBrush : Behaviour
{
    public Texture2D? Texture { get; set; }

    public float Radius { get; set; } = 0.1f;

    public float Angle { get; set; }

    public Vector3 Scale { get; set; } = Vector3.One;

    public float Opacity { get; set; } = 1f;

    public bool Paint(in RaycastHit hit) =>
        Texture is { } picture && PaintTarget.Of(hit) is { } target && target.PaintDecal(hit, picture, Radius, Angle, Scale, Opacity);

    protected internal override void CopyFrom(Component source, CloneContext clone)
    {
        base.CopyFrom(source, clone);
        var s = (DecalBrush)source;
        Texture = s.Texture;
        Radius = s.Radius;
        Angle = s.Angle;
        Scale = s.Scale;
        Opacity = s.Opacity;
    }
}
