namespace Kickstand.Engine;

/// <summary>
/// Ambient light, fog, sky and shadow settings of one runtime. The sky is a gradient from the ground colour below the
/// horizon through the horizon colour to the top colour overhead; fog fades towards the fog colour with distance.
/// </summary>
public sealed class RenderSettings
{
    /// <summary>The current runtime's settings.</summary>
    public static RenderSettings Current => Runtime.Current.Render.Settings;

    /// <summary>Ambient light from above; surfaces facing down get <see cref="AmbientGroundColor"/>.</summary>
    public Color AmbientColor { get; set; } = new(0.52f, 0.58f, 0.68f);

    public Color AmbientGroundColor { get; set; } = new(0.36f, 0.34f, 0.31f);

    public bool Fog { get; set; } = true;

    public FogMode FogMode { get; set; } = FogMode.Linear;

    public Color FogColor { get; set; } = new(0.76f, 0.84f, 0.9f);

    public float FogStart { get; set; } = 40f;

    public float FogEnd { get; set; } = 300f;

    public float FogDensity { get; set; } = 0.01f;

    public Color SkyTopColor { get; set; } = new(0.27f, 0.5f, 0.82f);

    public Color SkyHorizonColor { get; set; } = new(0.76f, 0.84f, 0.9f);

    public Color SkyGroundColor { get; set; } = new(0.42f, 0.44f, 0.45f);

    /// <summary>
    /// The scene's skybox material, for effects that blend into the sky: its "_Tex" is a <see cref="Cubemap"/>, with
    /// "_Tint", "_Exposure" and "_Rotation". The host draws the sky from the sky colours either way.
    /// </summary>
    public Material? Skybox { get; set; }

    /// <summary>The light used as the sun; null takes the first enabled directional light.</summary>
    public Light? Sun { get; set; }

    /// <summary>Master switch for sun shadows, on top of the sun's own <see cref="Light.Shadows"/>.</summary>
    public bool Shadows { get; set; } = true;

    /// <summary>Whether the host smooths edges with 4× multisampling, where its window has it.</summary>
    public bool Multisample { get; set; } = true;

    /// <summary>How far from the camera shadows are drawn.</summary>
    public float ShadowDistance { get; set; } = 60f;

    /// <summary>The fog's visibility (1 clear, 0 fully fogged) at a distance, as the host's shader computes it.</summary>
    public float FogVisibility(float distance)
    {
        if (!Fog)
        {
            return 1f;
        }

        return FogMode switch
        {
            FogMode.Linear => Math.Clamp((FogEnd - distance) / Math.Max(FogEnd - FogStart, 1e-6f), 0f, 1f),
            FogMode.Exponential => MathF.Exp(-FogDensity * distance),
            _ => MathF.Exp(-(FogDensity * distance) * (FogDensity * distance)),
        };
    }
}
