namespace Kickstand.Engine;

/// <summary>
/// A texture kept on the CPU. Hosts upload it again when <see cref="Version"/> changes, which <see cref="Apply"/> raises.
/// </summary>
public sealed class Texture2D
{
    private Color32[] pixels;

    public Texture2D(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"texture size {width}x{height} must be positive");
        }

        Width = width;
        Height = height;
        pixels = new Color32[width * height];
    }

    public string Name { get; set; } = "";

    public int Width { get; private set; }

    public int Height { get; private set; }

    public bool Smooth { get; set; } = true;

    /// <summary>Rises on every <see cref="Apply"/>; hosts compare it with what they uploaded.</summary>
    public int Version { get; private set; } = 1;

    /// <summary>Row-major pixels, row 0 at the top.</summary>
    public Color32[] Pixels => pixels;

    public Color32 GetPixel(int x, int y) => pixels[(Math.Clamp(y, 0, Height - 1) * Width) + Math.Clamp(x, 0, Width - 1)];

    public void SetPixel(int x, int y, Color32 color)
    {
        if ((uint)x < (uint)Width && (uint)y < (uint)Height)
        {
            pixels[(y * Width) + x] = color;
        }
    }

    public void SetPixels(Color32[] source)
    {
        if (source.Length != pixels.Length)
        {
            throw new ArgumentException($"expected {pixels.Length} pixels, got {source.Length}", nameof(source));
        }

        Array.Copy(source, pixels, source.Length);
    }

    public void Fill(Color32 color) => Array.Fill(pixels, color);

    public void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"texture size {width}x{height} must be positive");
        }

        Width = width;
        Height = height;
        pixels = new Color32[width * height];
        Version++;
    }

    public void Apply() => Version++;
}
