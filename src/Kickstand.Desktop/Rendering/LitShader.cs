using Kickstand.Engine;

namespace Kickstand.Desktop;

/// <summary>The surface shader and its uniform locations; shading names map to its modes.</summary>
internal sealed class LitShader : ShaderProgram
{
    public const int ModeLit = 0;
    public const int ModeFlat = 1;
    public const int ModeUnlit = 2;

    public LitShader()
        : base(ShaderSources.LitVertex, ShaderSources.LitFragment)
    {
        Model = Location("matModel");
        ViewProj = Location("matViewProj");
        LightMatrix = Location("matLight");
        UvTransform = Location("uvTransform");
        Texture = Location("texture0");
        ShadowMap = Location("shadowMap");
        Color = Location("colDiffuse");
        Shading = Location("shading");
        CameraPosition = Location("camPos");
        SunDirection = Location("sunDir");
        SunColor = Location("sunColor");
        AmbientSky = Location("ambientSky");
        AmbientGround = Location("ambientGround");
        FogMode = Location("fogMode");
        FogParams = Location("fogParams");
        FogColor = Location("fogColor");
        PointCount = Location("pointCount");
        PointPosition = Location("pointPos");
        PointColor = Location("pointColor");
        ShadowOn = Location("shadowOn");
        ShadowStrength = Location("shadowStrength");
        ShadowTexel = Location("shadowTexel");
    }

    public int Model { get; }

    public int ViewProj { get; }

    public int LightMatrix { get; }

    public int UvTransform { get; }

    public int Texture { get; }

    public int ShadowMap { get; }

    public int Color { get; }

    public int Shading { get; }

    public int CameraPosition { get; }

    public int SunDirection { get; }

    public int SunColor { get; }

    public int AmbientSky { get; }

    public int AmbientGround { get; }

    public int FogMode { get; }

    public int FogParams { get; }

    public int FogColor { get; }

    public int PointCount { get; }

    public int PointPosition { get; }

    public int PointColor { get; }

    public int ShadowOn { get; }

    public int ShadowStrength { get; }

    public int ShadowTexel { get; }

    /// <summary>The mode of a shading name, or -1 when the name is unknown.</summary>
    public static int ModeOf(string shading) => shading switch
    {
        "Lit" or "Transparent" or "" => ModeLit,
        "Flat" or "VertexColor" => ModeFlat,
        "Unlit" => ModeUnlit,
        _ => -1,
    };

    public static bool IsKnown(Material m) => ModeOf(m.Shading) >= 0;
}
