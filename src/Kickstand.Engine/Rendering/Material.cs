using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// How a surface draws: colour, texture, a named shading and transparency. Materials are shared by reference; a
/// change shows on every renderer that uses the material. Shadings the desktop host knows:
/// "Lit" (sun, ambient, point lights, shadows and fog with the mesh's normals), "Flat" (the same with one normal per
/// face), "Unlit" (colour, texture and vertex colours with fog only), "Transparent" (lit and alpha-blended) and
/// "VertexColor" (flat-lit, tinted by the mesh's vertex colours), "Standard" (drawn as "Lit") and "Mobile/VertexLit" (lit
/// per vertex, receives no shadows). Vertex colours tint every shading.
/// </summary>
public sealed partial class Material
{
    public const int OpaqueQueue = 2000;
    public const int TransparentQueue = 3000;

    private int? renderQueue;

    public Material(string name = "Material", string shading = "Lit")
    {
        Name = name;
        Shading = shading;
    }

    /// <summary>A copy with the same settings, free to change on its own.</summary>
    public Material(Material source)
    {
        Name = source.Name;
        Shading = source.Shading;
        Color = source.Color;
        MainTexture = source.MainTexture;
        Transparent = source.Transparent;
        TextureScale = source.TextureScale;
        TextureOffset = source.TextureOffset;
        DoubleSided = source.DoubleSided;
        renderQueue = source.renderQueue;
        CopyProperties(source);
    }

    public string Name { get; set; }

    public Color Color { get; set; } = Color.White;

    public Texture2D? MainTexture { get; set; }

    public string Shading { get; set; }

    /// <summary>Blends by alpha and draws after the opaque queue; the "Transparent" shading implies it.</summary>
    public bool Transparent { get; set; }

    public bool IsTransparent => Transparent || Shading == "Transparent";

    /// <summary>Draw order: lower first. Defaults to 2000 for opaque and 3000 for transparent materials.</summary>
    public int RenderQueue
    {
        get => renderQueue ?? (IsTransparent ? TransparentQueue : OpaqueQueue);
        set => renderQueue = value;
    }

    /// <summary>Texture tiling: UVs are multiplied by this, then <see cref="TextureOffset"/> is added.</summary>
    public Vector2 TextureScale { get; set; } = Vector2.One;

    public Vector2 TextureOffset { get; set; }

    /// <summary>Draws back faces too (thin sheets, marks on the ground).</summary>
    public bool DoubleSided { get; set; }

    public override string ToString() => $"Material '{Name}' ({Shading})";
}
