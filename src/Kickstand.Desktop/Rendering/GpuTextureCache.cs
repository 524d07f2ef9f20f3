/*
 * Keeps one GL texture per engine texture and hands out its id. Get uploads the pixels on first
 * use and again when the version or size differs from what the entry recorded, and stamps the
 * entry with the caller's frame number. Evict uses those stamps to free what has gone unused, and
 * Clear frees everything. An id can change or die in between, so callers should ask Get for it at
 * each use rather than keep it.
 */
using Kickstand.Engine;
using Raylib_cs;
using Material = Kickstand.Engine.Material;
using Mesh = Kickstand.Engine.Mesh;
using Texture2D = Kickstand.Engine.Texture2D;

namespace Kickstand.Desktop;

/// <summary>CPU textures on the GPU, uploaded again when their version changes; unused ones are freed after a while.</summary>
internal sealed unsafe class GpuTextureCache
{
    private const int MagFilter = 0x2800;
    private const int MinFilter = 0x2801;
    private const int WrapS = 0x2802;
    private const int WrapT = 0x2803;
    private const int Nearest = 0x2600;
    private const int Linear = 0x2601;
    private const int Repeat = 0x2901;
    private const long EvictAfterFrames = 600;

    /// <summary>
    /// Keyed by object identity, so two textures with equal contents still get separate GL
    /// textures. The key also keeps the engine texture alive until its entry is removed.
    /// </summary>
    private readonly Dictionary<Texture2D, Entry> textures = new(ReferenceEqualityComparer.Instance);
    private readonly List<Texture2D> evict = new();

    /// <summary>The GL id of a texture, uploading it when needed.</summary>
    public uint Get(Texture2D texture, long frame)
    {
        if (!textures.TryGetValue(texture, out var entry))
        {
            entry = new Entry();
            textures.Add(texture, entry);
        }

        entry.LastUsedFrame = frame;
        // A new entry has size 0 × 0, so a texture with a nonzero size is uploaded whatever its
        // version.
        if (entry.Version != texture.Version || entry.Width != texture.Width || entry.Height != texture.Height)
        {
            Upload(texture, entry);
        }

        return entry.Id;
    }

    public void Evict(long frame)
    {
        foreach (var (texture, entry) in textures)
        {
            // An entry last used in frame 100 survives frame 700 (a difference of 600) and goes in
            // frame 701.
            if (frame - entry.LastUsedFrame > EvictAfterFrames)
            {
                evict.Add(texture);
            }
        }

        // Removal waits for a second loop so that the dictionary does not change while it is being
        // enumerated.
        foreach (var texture in evict)
        {
            Rlgl.UnloadTexture(textures[texture].Id);
            textures.Remove(texture);
        }

        evict.Clear();
    }

    public void Clear()
    {
        foreach (var entry in textures.Values)
        {
            Rlgl.UnloadTexture(entry.Id);
        }

        textures.Clear();
    }

    private static void Upload(Texture2D texture, Entry entry)
    {
        // Pinned so the garbage collector cannot move the pixels while native code reads them.
        fixed (Color32* pixels = texture.Pixels)
        {
            // GL storage has a fixed size, so only an unchanged size can be overwritten in place,
            // keeping the id. Otherwise the old texture is freed and a new id is stored.
            if (entry.Id != 0 && entry.Width == texture.Width && entry.Height == texture.Height)
            {
                Rlgl.UpdateTexture(entry.Id, 0, 0, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, pixels);
            }
            else
            {
                if (entry.Id != 0)
                {
                    Rlgl.UnloadTexture(entry.Id);
                }

                entry.Id = Rlgl.LoadTexture(pixels, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
                entry.Width = texture.Width;
                entry.Height = texture.Height;
            }
        }

        // Set only during an upload, so a changed Smooth reaches the GPU together with a new
        // version or size.
        var filter = texture.Smooth ? Linear : Nearest;
        Rlgl.TextureParameters(entry.Id, MagFilter, filter);
        Rlgl.TextureParameters(entry.Id, MinFilter, filter);
        Rlgl.TextureParameters(entry.Id, WrapS, Repeat);
        Rlgl.TextureParameters(entry.Id, WrapT, Repeat);
        entry.Version = texture.Version;
    }

    private sealed class Entry
    {
        public uint Id;
        public int Width;
        public int Height;
        public int Version = -1;
        public long LastUsedFrame;
    }
}
