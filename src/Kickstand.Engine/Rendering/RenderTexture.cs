namespace Kickstand.Engine;

/// <summary>
/// An image a camera draws into, readable into a CPU texture. The host keeps the pixels; headless a render texture
/// holds what was blitted into it, or else the clear colour of the camera that targets it.
/// </summary>
public sealed class RenderTexture
{
    private Color32[]? headlessPixels;

    public RenderTexture(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"render texture size {width}x{height} must be positive");
        }

        Width = width;
        Height = height;
    }

    public string Name { get; set; } = "";

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Rises when the size changes; the host then makes its buffers again.</summary>
    public int Version { get; private set; } = 1;

    /// <summary>Set by <see cref="Release"/>: the host frees its buffers.</summary>
    public bool Released { get; private set; }

    public void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"render texture size {width}x{height} must be positive");
        }

        if (width == Width && height == Height)
        {
            return;
        }

        Width = width;
        Height = height;
        headlessPixels = null;
        Version++;
    }

    public void Release()
    {
        Released = true;
        Version++;
    }

    /// <summary>Copies the whole image into <paramref name="target"/> (resized to fit when its size differs) and applies it.</summary>
    public void ReadPixels(Texture2D target)
    {
        if (target.Width != Width || target.Height != Height)
        {
            target.Resize(Width, Height);
        }

        ReadPixels(target, new Rect(0, 0, Width, Height), 0, 0);
    }

    /// <summary>
    /// Copies <paramref name="region"/> (pixels from the top left, clipped to this image) into <paramref name="target"/>
    /// at (destX, destY); pixels falling outside the target are dropped. The target is applied.
    /// </summary>
    public void ReadPixels(Texture2D target, Rect region, int destX, int destY)
    {
        var backend = Runtime.CurrentOrNull?.Render.Backend;
        if (backend is not null && !Released)
        {
            backend.ReadPixels(this, region, target, destX, destY);
        }
        else
        {
            var source = HeadlessPixels();
            var x0 = Math.Max(0, (int)region.X);
            var y0 = Math.Max(0, (int)region.Y);
            var x1 = Math.Min(Width, (int)region.XMax);
            var y1 = Math.Min(Height, (int)region.YMax);
            for (var y = y0; y < y1; y++)
            {
                for (var x = x0; x < x1; x++)
                {
                    target.SetPixel(destX + x - x0, destY + y - y0, source[(y * Width) + x]);
                }
            }
        }

        target.Apply();
    }

    /// <summary>The headless image: what a blit left, else the clear colour of a camera drawing here.</summary>
    internal Color32[] HeadlessPixels()
    {
        if (headlessPixels is not null)
        {
            return headlessPixels;
        }

        var pixels = new Color32[Width * Height];
        var world = Runtime.CurrentOrNull?.Render;
        if (world is not null)
        {
            foreach (var camera in world.Cameras)
            {
                if (ReferenceEquals(camera.TargetTexture, this) && camera.IsActiveAndEnabled)
                {
                    Array.Fill(pixels, camera.ClearColor.ToColor32());
                    break;
                }
            }
        }

        return pixels;
    }

    internal void SetHeadlessPixels(Color32[] pixels) => headlessPixels = pixels;

    public override string ToString() => $"RenderTexture '{Name}' {Width}x{Height}";
}
