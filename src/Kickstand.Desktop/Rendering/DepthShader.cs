namespace Kickstand.Desktop;

/// <summary>The shadow map's depth shader and its two uniform locations, found once.</summary>
internal sealed class DepthShader : ShaderProgram
{
    public DepthShader()
        : base(ShaderSources.DepthVertex, ShaderSources.DepthFragment)
    {
        Model = Location("matModel");
        ViewProj = Location("matViewProj");
    }

    public int Model { get; }

    public int ViewProj { get; }
}
