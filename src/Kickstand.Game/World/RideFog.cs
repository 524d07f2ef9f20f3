using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The ride scenes' fog: squared-exponential, clear near the rider and thick by the Low level's far clip (150 m), so the
/// clip never shows as a hard edge; the sky fills the view beyond it.
/// </summary>
public static class RideFog
{
    /// <summary>Leaves a fifth of an object's colour at 150 m and about 1 % at 252 m.</summary>
    public const float Density = 0.0085f;

    public static void Apply(RenderSettings sky, Color colour)
    {
        sky.Fog = true;
        sky.FogMode = FogMode.ExponentialSquared;
        sky.FogDensity = Density;
        sky.FogColor = colour;
        sky.SkyHorizonColor = colour;
    }
}
