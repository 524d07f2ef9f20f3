using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// Makes a mesh renderer paintable: at the first stroke the renderer's material slot gets a material of its own whose
/// texture is a CPU copy of the slot's colour and texture, at about <see cref="TexelsPerMetre"/> (a square of side
/// 128..512). Brushes stamp into it at ray hits; a texture changed in a frame is uploaded once, at the end of the frame.
/// With a <see cref="Key"/> the paint is kept in the settings store as a base64 PNG: saved when the primary pointer is
/// released after a change, loaded when the object starts, so every copy of a template wears it. The mesh needs texture
/// coordinates that give each triangle its own texels (the primitives' atlas does).
/// </summary>
public sealed partial class PaintableTexture : Behaviour
{
    public const int MinSide = 128;
    public const int MaxSide = 512;

    private string key = "";
    private Material? instance;
    private bool shared;
    private bool changedThisFrame;
    private bool warnedNoLayout;

    /// <summary>The settings key the paint is kept under (see <see cref="PaintKeys"/>); empty keeps it only in memory.</summary>
    public string Key
    {
        get => key;
        set
        {
            value ??= "";
            if (value == key)
            {
                return;
            }

            key = value;
            if (Started)
            {
                Load();
            }
        }
    }

    /// <summary>The renderer's material slot that shows the paint.</summary>
    public int MaterialSlot { get; set; }

    public float TexelsPerMetre { get; set; } = 400f;

    /// <summary>The painted texture, or null while the piece is unpainted.</summary>
    public Texture2D? Texture { get; private set; }

    public bool IsPainted => Texture is not null;

    /// <summary>Painted since the last save or load.</summary>
    public bool HasUnsavedChanges { get; private set; }

    /// <summary>The texture is the store's decoded picture, shared with other copies until this one is painted.</summary>
    public bool SharesStoredPicture => shared;

    public MeshRenderer? Renderer => GetComponent<MeshRenderer>();

    private PaintWorld World => SceneObject.Runtime.Painting;

    /// <summary>The side a new texture gets: texels per metre over the mesh's world area and its share of texture space.</summary>
    public int ChooseSide()
    {
        var mesh = Renderer?.Mesh;
        if (mesh is null)
        {
            return MinSide;
        }

        var layout = World.Layout(mesh);
        if (!layout.CanPaint)
        {
            return MinSide;
        }

        var m = Transform.LocalToWorld;
        var v = mesh.Vertices;
        var t = layout.Triangles;
        var area = 0f;
        for (var i = 0; i + 2 < t.Length; i += 3)
        {
            area += TriangleMath.Area(Vector3.Transform(v[t[i]], m), Vector3.Transform(v[t[i + 1]], m), Vector3.Transform(v[t[i + 2]], m));
        }

        var side = TexelsPerMetre * MathF.Sqrt(area / layout.UvArea);
        if (!float.IsFinite(side))
        {
            return MinSide;
        }

        return Math.Clamp((int)MathF.Round(side / 16f) * 16, MinSide, MaxSide);
    }

    internal override void OnAttachedInternal() => World.Add(this);

    /// <summary>Paint not yet saved (no release since the last stroke) is saved when the piece goes, so it is not lost.</summary>
    internal override void OnDestroyedInternal()
    {
        World.Remove(this);
        if (HasUnsavedChanges && key.Length > 0)
        {
            Save();
        }
    }

    protected internal override void Start() => Load();

    internal void EndFrame(bool pointerReleased)
    {
        if (changedThisFrame)
        {
            changedThisFrame = false;
            Texture?.Apply();
        }

        if (pointerReleased && HasUnsavedChanges && key.Length > 0)
        {
            Save();
        }
    }

    /// <summary>The texture to stamp into, made from the material slot at the first stroke; null when the mesh cannot be painted.</summary>
    private Texture2D? Writable(out UvLayout layout)
    {
        layout = null!;
        var renderer = Renderer;
        var mesh = renderer?.Mesh;
        if (renderer is null || mesh is null)
        {
            WarnOnce("has no mesh renderer with a mesh");
            return null;
        }

        layout = World.Layout(mesh);
        if (!layout.CanPaint)
        {
            WarnOnce("has a mesh without texture coordinates");
            return null;
        }

        if (Texture is null)
        {
            var side = ChooseSide();
            var texture = new Texture2D(side, side) { Name = $"paint {Name}" };
            Bake(renderer.MaterialForSubMesh(MaterialSlot), texture);
            Show(texture, renderer);
        }
        else if (shared)
        {
            var own = new Texture2D(Texture.Width, Texture.Height) { Name = $"paint {Name}" };
            own.SetPixels(Texture.Pixels);
            Show(own, renderer);
        }

        return Texture;
    }

    /// <summary>Puts a texture on the slot through this paintable's own material.</summary>
    private void Show(Texture2D texture, MeshRenderer renderer)
    {
        var slotMaterial = renderer.MaterialForSubMesh(MaterialSlot);
        if (instance is null || !ReferenceEquals(slotMaterial, instance))
        {
            instance = slotMaterial is null ? new Material("Paint") : new Material(slotMaterial) { Name = slotMaterial.Name + " (paint)" };
            instance.Color = Color.White;
            instance.TextureScale = Vector2.One;
            instance.TextureOffset = Vector2.Zero;
            var materials = renderer.Materials;
            var next = new Material?[Math.Max(materials.Length, MaterialSlot + 1)];
            Array.Copy(materials, next, materials.Length);
            next[MaterialSlot] = instance;
            renderer.Materials = next;
        }

        instance.MainTexture = texture;
        Texture = texture;
        shared = false;
        changedThisFrame = true;
    }

    /// <summary>The slot's colour times its texture (with its tiling), sampled at each texel's texture coordinate.</summary>
    private static void Bake(Material? source, Texture2D target)
    {
        var tint = source?.Color ?? Color.White;
        var pixels = target.Pixels;
        var side = target.Width;
        if (source?.MainTexture is not { } texture)
        {
            Array.Fill(pixels, tint.ToColor32());
            return;
        }

        var scale = source.TextureScale;
        var offset = source.TextureOffset;
        var sourcePixels = texture.Pixels;
        for (var y = 0; y < side; y++)
        {
            var v = (1f - ((y + 0.5f) / side)) * scale.Y + offset.Y;
            var sy = (int)MathF.Floor((1f - Frac(v)) * texture.Height);
            sy = Math.Clamp(sy, 0, texture.Height - 1);
            for (var x = 0; x < side; x++)
            {
                var u = ((x + 0.5f) / side * scale.X) + offset.X;
                var sx = Math.Clamp((int)MathF.Floor(Frac(u) * texture.Width), 0, texture.Width - 1);
                pixels[(y * side) + x] = (tint * sourcePixels[(sy * texture.Width) + sx]).ToColor32();
            }
        }
    }

    private static float Frac(float x) => x - MathF.Floor(x);

    private void WarnOnce(string why)
    {
        if (!warnedNoLayout)
        {
            warnedNoLayout = true;
            SceneObject.Runtime.Log.Write(LogLevel.Warning, $"{Name} (PaintableTexture): {why}; nothing is painted");
        }
    }

    protected internal override void CopyFrom(Component source, CloneContext clone)
    {
        base.CopyFrom(source, clone);
        var s = (PaintableTexture)source;
        key = s.key;
        MaterialSlot = s.MaterialSlot;
        TexelsPerMetre = s.TexelsPerMetre;
    }
}
