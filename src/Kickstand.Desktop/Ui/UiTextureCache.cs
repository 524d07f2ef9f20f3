using Raylib_cs;
using ETexture = Kickstand.Engine.Texture2D;
using RTexture = Raylib_cs.Texture2D;

namespace Kickstand.Desktop;

/// <summary>
/// GPU copies of the engine's CPU textures for UI drawing, uploaded again only when a texture's version changes and
/// released when a texture has gone unused for a while.
/// </summary>
internal sealed unsafe class UiTextureCache : IDisposable
{
    private const long UnusedFrames = 600;
    private readonly Dictionary<ETexture, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<ETexture> dropped = new();
    private long frame;

    public RTexture Get(ETexture texture)
    {
        if (!entries.TryGetValue(texture, out var entry))
        {
            entry = new Entry();
            entries[texture] = entry;
        }

        entry.LastUsed = frame;
        if (entry.Version != texture.Version || !Raylib.IsTextureValid(entry.Texture))
        {
            Upload(texture, entry);
        }

        return entry.Texture;
    }

    /// <summary>Ends a frame: textures unused for long are released.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % 120 != 0)
        {
            return;
        }

        foreach (var (texture, entry) in entries)
        {
            if (frame - entry.LastUsed > UnusedFrames)
            {
                Raylib.UnloadTexture(entry.Texture);
                dropped.Add(texture);
            }
        }

        foreach (var t in dropped)
        {
            entries.Remove(t);
        }

        dropped.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            if (Raylib.IsTextureValid(entry.Texture))
            {
                Raylib.UnloadTexture(entry.Texture);
            }
        }

        entries.Clear();
    }

    private static void Upload(ETexture texture, Entry entry)
    {
        fixed (Engine.Color32* pixels = texture.Pixels)
        {
            var sameSize = Raylib.IsTextureValid(entry.Texture) && entry.Texture.Width == texture.Width && entry.Texture.Height == texture.Height;
            if (sameSize)
            {
                Raylib.UpdateTexture(entry.Texture, pixels);
            }
            else
            {
                if (Raylib.IsTextureValid(entry.Texture))
                {
                    Raylib.UnloadTexture(entry.Texture);
                }

                // Color32 is laid out as R, G, B, A bytes with row 0 at the top, as Raylib's RGBA images are.
                var image = new Image
                {
                    Data = pixels,
                    Width = texture.Width,
                    Height = texture.Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                entry.Texture = Raylib.LoadTextureFromImage(image);
            }
        }

        Raylib.SetTextureFilter(entry.Texture, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        entry.Version = texture.Version;
    }

    private sealed class Entry
    {
        public RTexture Texture;
        public int Version = int.MinValue;
        public long LastUsed;
    }
}
