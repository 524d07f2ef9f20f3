/*
 * Builds the fog pass's program through the ShaderProgram base and looks up its uniform locations
 * in the constructor, so drawing code can set uniforms without searching by name on each pass.
 */
namespace Kickstand.Desktop;

/// <summary>The full-screen fog pass (see <see cref="ShaderSources.FogFragment"/>) and its uniform locations, found once.</summary>
internal sealed class FogShader : ShaderProgram
{
    public FogShader()
        : base(ShaderSources.FogVertex, ShaderSources.FogFragment)
    {
        // These strings must match the uniform names in the shader sources exactly; GLSL names are
        // case-sensitive.
        MainTex = Location("mainTex");
        DepthTex = Location("depthTex");
        SkyCube = Location("skyCube");
        Rays = Location("rays");
        ClipPlanes = Location("clipPlanes");
        FogMode = Location("fogMode");
        Radial = Location("radial");
        FogParams = Location("fogParams");
        SkyTint = Location("skyTint");
        SkyTurn = Location("skyTurn");
    }

    public int MainTex { get; }

    public int DepthTex { get; }

    public int SkyCube { get; }

    public int Rays { get; }

    public int ClipPlanes { get; }

    public int FogMode { get; }

    public int Radial { get; }

    public int FogParams { get; }

    public int SkyTint { get; }

    public int SkyTurn { get; }
}
