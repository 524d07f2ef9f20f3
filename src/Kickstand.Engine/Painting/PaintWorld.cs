using System.Runtime.CompilerServices;

namespace Kickstand.Engine;

/// <summary>
/// The painting layer's share of the runtime: the paintables of the scene, the decoded pictures of the settings store
/// (kept across scenes, so every copy of a piece shares one picture until it is painted) and the texture layouts of the
/// meshes. At the end of each frame a paintable changed in the frame is marked for upload once, and every paintable
/// changed since its last save saves itself when the primary pointer was released in the frame.
/// </summary>
public sealed class PaintWorld : EngineSystem
{
    private readonly List<PaintableTexture> paintables = new();
    private readonly Dictionary<string, StoredPicture> pictures = new(StringComparer.Ordinal);
    private readonly ConditionalWeakTable<Mesh, UvLayout> layouts = new();

    public override int Order => 900;

    public IReadOnlyList<PaintableTexture> Paintables => paintables;

    /// <summary>Pictures decoded so far, by settings key.</summary>
    public int CachedPictureCount => pictures.Count;

    /// <summary>The primary pointer (the lowest id held or lifted this frame) was lifted or lost in this frame.</summary>
    public bool PrimaryPointerReleased
    {
        get
        {
            var input = Runtime.Input;
            return input.PointerCount > 0 && input.GetPointer(0).Phase is PointerPhase.Ended or PointerPhase.Canceled;
        }
    }

    public override void EndFrame()
    {
        var released = PrimaryPointerReleased;
        for (var i = 0; i < paintables.Count; i++)
        {
            paintables[i].EndFrame(released);
        }
    }

    internal void Add(PaintableTexture paintable) => paintables.Add(paintable);

    internal void Remove(PaintableTexture paintable) => paintables.Remove(paintable);

    internal UvLayout Layout(Mesh mesh)
    {
        if (!layouts.TryGetValue(mesh, out var layout) || layout.Version != mesh.Version)
        {
            layout = new UvLayout(mesh);
            layouts.AddOrUpdate(mesh, layout);
        }

        return layout;
    }

    /// <summary>
    /// The picture stored under <paramref name="key"/> as <paramref name="value"/> (base64 PNG), decoded once per value
    /// and shared. A value that is no PNG is logged once, naming the key, and gives null; the stored value is left alone.
    /// </summary>
    internal Texture2D? Picture(string key, string value)
    {
        if (pictures.TryGetValue(key, out var known) && (ReferenceEquals(known.Value, value) || known.Value == value))
        {
            return known.Picture;
        }

        Texture2D? picture = null;
        string? error;
        try
        {
            var bytes = Convert.FromBase64String(value);
            if (Png.TryDecode(bytes, out picture, out error) && picture is not null)
            {
                picture.Name = key;
            }
        }
        catch (FormatException e)
        {
            error = "not base64: " + e.Message;
        }

        if (picture is null)
        {
            Runtime.Log.Write(LogLevel.Warning, $"paint '{key}': the stored picture is not a PNG ({error}); the piece stays unpainted and the value is kept");
        }

        pictures[key] = new StoredPicture(value, picture);
        return picture;
    }

    /// <summary>Remembers what a save wrote, so later copies load it without decoding.</summary>
    internal void Remember(string key, string value, Texture2D picture) => pictures[key] = new StoredPicture(value, picture);

    private readonly record struct StoredPicture(string Value, Texture2D? Picture);
}
