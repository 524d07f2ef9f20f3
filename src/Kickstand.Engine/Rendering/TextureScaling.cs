namespace Kickstand.Engine;

/// <summary>Resampling of CPU textures into new textures.</summary>
public static class TextureScaling
{
    /// <summary>A new texture of the given size sampled bilinearly from <paramref name="source"/> (pixel centres aligned, edges clamped).</summary>
    public static Texture2D ScaledBilinear(this Texture2D source, int width, int height)
    {
        var result = new Texture2D(width, height) { Name = source.Name, Smooth = source.Smooth };
        var src = source.Pixels;
        var dst = result.Pixels;
        var sw = source.Width;
        var sh = source.Height;
        var kx = sw / (float)width;
        var ky = sh / (float)height;
        for (var y = 0; y < height; y++)
        {
            var fy = Math.Clamp(((y + 0.5f) * ky) - 0.5f, 0f, sh - 1);
            var y0 = (int)fy;
            var y1 = Math.Min(y0 + 1, sh - 1);
            var ty = fy - y0;
            for (var x = 0; x < width; x++)
            {
                var fx = Math.Clamp(((x + 0.5f) * kx) - 0.5f, 0f, sw - 1);
                var x0 = (int)fx;
                var x1 = Math.Min(x0 + 1, sw - 1);
                var tx = fx - x0;
                dst[(y * width) + x] = Mix(src[(y0 * sw) + x0], src[(y0 * sw) + x1], src[(y1 * sw) + x0], src[(y1 * sw) + x1], tx, ty);
            }
        }

        result.Apply();
        return result;
    }

    /// <summary>
    /// The bilinear sample at normalised coordinates (0..1 across the texture, v down the rows like the pixels): pixel i's
    /// centre lies at (i + 0.5) / size and coordinates past the outer centres clamp to the edge pixels.
    /// </summary>
    public static Color32 SampleBilinear(this Texture2D source, float u, float v)
    {
        var sw = source.Width;
        var sh = source.Height;
        var fx = Math.Clamp((u * sw) - 0.5f, 0f, sw - 1);
        var fy = Math.Clamp((v * sh) - 0.5f, 0f, sh - 1);
        var x0 = (int)fx;
        var y0 = (int)fy;
        var x1 = Math.Min(x0 + 1, sw - 1);
        var y1 = Math.Min(y0 + 1, sh - 1);
        var src = source.Pixels;
        return Mix(src[(y0 * sw) + x0], src[(y0 * sw) + x1], src[(y1 * sw) + x0], src[(y1 * sw) + x1], fx - x0, fy - y0);
    }

    /// <summary>A new texture of the given size taking the nearest source pixel.</summary>
    public static Texture2D ScaledPoint(this Texture2D source, int width, int height)
    {
        var result = new Texture2D(width, height) { Name = source.Name, Smooth = source.Smooth };
        for (var y = 0; y < height; y++)
        {
            var sy = Math.Min((int)((y + 0.5f) * source.Height / height), source.Height - 1);
            for (var x = 0; x < width; x++)
            {
                var sx = Math.Min((int)((x + 0.5f) * source.Width / width), source.Width - 1);
                result.Pixels[(y * width) + x] = source.Pixels[(sy * source.Width) + sx];
            }
        }

        result.Apply();
        return result;
    }

    private static Color32 Mix(Color32 a, Color32 b, Color32 c, Color32 d, float tx, float ty)
    {
        static byte Channel(byte a, byte b, byte c, byte d, float tx, float ty)
        {
            var top = a + ((b - a) * tx);
            var bottom = c + ((d - c) * tx);
            return (byte)Math.Clamp((int)MathF.Round(top + ((bottom - top) * ty), MidpointRounding.ToEven), 0, 255);
        }

        return new Color32(Channel(a.R, b.R, c.R, d.R, tx, ty), Channel(a.G, b.G, c.G, d.G, tx, ty), Channel(a.B, b.B, c.B, d.B, tx, ty), Channel(a.A, b.A, c.A, d.A, tx, ty));
    }
}
