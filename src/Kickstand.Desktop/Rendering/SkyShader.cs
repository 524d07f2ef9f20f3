/*
 * Compiles the sky gradient program and stores its uniform locations for the code that draws it.
 */
namespace Kickstand.Desktop;

/// <summary>The sky gradient's shader (see <see cref="ShaderSources.SkyFragment"/>) and its uniform locations, found once.</summary>
internal sealed class SkyShader : ShaderProgram
{
    public SkyShader()
        : base(ShaderSources.SkyVertex, ShaderSources.SkyFragment)
    {
        CameraForward = Location("camForward");
        CameraRight = Location("camRight");
        CameraUp = Location("camUp");
        Top = Location("skyTop");
        Horizon = Location("skyHorizon");
        Ground = Location("skyGround");
        SunDirection = Location("sunDir");
        SunColor = Location("sunColor");
    }

    /// <summary>
    /// The vertex stage builds each ray as forward + x × right + y × up, so right and up carry the
    /// view's half extents: with a unit forward and a 60° vertical view, up has length tan 30° ≈
    /// 0.577.
    /// </summary>
    public int CameraForward { get; }

    public int CameraRight { get; }

    public int CameraUp { get; }

    public int Top { get; }

    public int Horizon { get; }

    public int Ground { get; }

    public int SunDirection { get; }

    public int SunColor { get; }
}
