/*
 * Compiles one variant of the surface shader, chosen by a 7-bit number, and looks up its uniform
 * locations once. Variant packs a draw's features into that number, and Defines unpacks it into
 * the preprocessor lines placed before the shader body. The two must agree on the bit layout.
 * ModeOf supplies the mode bits from a shading name, but its -1 for an unknown name must be
 * handled before it reaches Variant.
 */
using System.Text;
using Kickstand.Engine;

namespace Kickstand.Desktop;

/// <summary>One variant of the surface shader (see <see cref="ShaderSources.Lit"/>) and its uniform locations.</summary>
internal sealed class LitShader : ShaderProgram
{
    /// <summary>
    /// These values are compared with MODE in the GLSL body and must fit in two bits.
    /// </summary>
    public const int ModeLit = 0;
    public const int ModeFlat = 1;
    public const int ModeUnlit = 2;
    public const int ModeVertexLit = 3;
    /// <summary>
    /// The largest variant is 3 + 4 + 8 + 16 + 96 = 127, so every variant can index an array of
    /// this length.
    /// </summary>
    public const int VariantCount = 128;

    /// <summary>
    /// Both stages get the same defines, because their shared inputs and outputs, such as
    /// fragVertexLight, depend on them.
    /// </summary>
    public LitShader(int variant)
        : base(ShaderSources.Lit(Defines(variant)).Vertex, ShaderSources.Lit(Defines(variant)).Fragment)
    {
        // A uniform this variant does not use gets location -1, which OpenGL ignores when it is
        // set, so callers need not check the variant first.
        Model = Location("matModel");
        ViewProj = Location("matViewProj");
        LightMatrix = Location("matLight");
        UvTransform = Location("uvTransform");
        Texture = Location("texture0");
        ShadowMap = Location("shadowMap");
        Color = Location("colDiffuse");
        CameraPosition = Location("camPos");
        SunDirection = Location("sunDir");
        SunColor = Location("sunColor");
        AmbientSky = Location("ambientSky");
        AmbientGround = Location("ambientGround");
        FogParams = Location("fogParams");
        FogColor = Location("fogColor");
        PointCount = Location("pointCount");
        PointPosition = Location("pointPos");
        PointColor = Location("pointColor");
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

    public int CameraPosition { get; }

    /// <summary>
    /// The shader lights with -sunDir, so this vector points the way the light travels.
    /// </summary>
    public int SunDirection { get; }

    public int SunColor { get; }

    public int AmbientSky { get; }

    public int AmbientGround { get; }

    /// <summary>
    /// x and y are the start and end of linear fog, z the density of the exponential modes. With x
    /// = 10 and y = 50, a point 20 away keeps (50 - 20) / 40 = 0.75 of its colour.
    /// </summary>
    public int FogParams { get; }

    public int FogColor { get; }

    public int PointCount { get; }

    public int PointPosition { get; }

    public int PointColor { get; }

    public int ShadowStrength { get; }

    public int ShadowTexel { get; }

    /// <summary>The variant for a draw: shading mode 0..3, texture, and the frame's shadows, point lights and fog mode 0..3.</summary>
    public static int Variant(int mode, bool textured, bool shadows, bool points, int fog) =>
        mode | (textured ? 4 : 0) | (shadows ? 8 : 0) | (points ? 16 : 0) | ((fog & 3) << 5);

    /// <summary>The mode of a shading name, or -1 when the name is unknown.</summary>
    public static int ModeOf(string shading) => shading switch
    {
        "Lit" or "Transparent" or "Standard" or "" => ModeLit,
        "Mobile/VertexLit" => ModeVertexLit,
        "Flat" or "VertexColor" => ModeFlat,
        "Unlit" => ModeUnlit,
        _ => -1,
    };

    /// <summary>
    /// Reverses Variant: 87 = 3 + 4 + 16 + 64 gives MODE 3, TEXTURED, POINTS and FOG 2. MODE and
    /// FOG are always written because the body compares their values, while the others count as on
    /// merely by being defined.
    /// </summary>
    private static string Defines(int variant)
    {
        var b = new StringBuilder();
        b.Append("#define MODE ").Append(variant & 3).Append('\n');
        if ((variant & 4) != 0)
        {
            b.Append("#define TEXTURED\n");
        }

        if ((variant & 8) != 0)
        {
            b.Append("#define SHADOWS\n");
        }

        if ((variant & 16) != 0)
        {
            b.Append("#define POINTS\n");
        }

        b.Append("#define FOG ").Append(variant >> 5).Append('\n');
        return b.ToString();
    }
}
