using System.Numerics;

namespace Kickstand.Engine;

/// <summary>A light. The sun is the first enabled directional light unless the render settings name another.</summary>
public sealed class Light : Behaviour
{
    private float range = 10f;

    public LightType Type { get; set; } = LightType.Directional;

    public Color Color { get; set; } = new(1f, 0.96f, 0.88f);

    public float Intensity { get; set; } = 1f;

    /// <summary>Distance at which a point light's contribution reaches zero.</summary>
    public float Range
    {
        get => range;
        set => range = float.IsFinite(value) ? Math.Max(value, 0f) : range;
    }

    /// <summary>Whether the sun casts shadows (only the sun does).</summary>
    public bool Shadows { get; set; }

    /// <summary>How dark shadows are, from 0 (none) to 1 (no sunlight at all).</summary>
    public float ShadowStrength { get; set; } = 0.65f;

    /// <summary>The direction the light travels in world space (a directional light's forward).</summary>
    public Vector3 Direction => Transform.Forward;

    internal override void OnAttachedInternal() => SceneObject.Runtime.Render.Add(this);

    internal override void OnDestroyedInternal() => SceneObject.Runtime.Render.Remove(this);

    protected internal override void CopyFrom(Component source, CloneContext clone)
    {
        var s = (Light)source;
        Type = s.Type;
        Color = s.Color;
        Intensity = s.Intensity;
        range = s.range;
        Shadows = s.Shadows;
        ShadowStrength = s.ShadowStrength;
    }
}
