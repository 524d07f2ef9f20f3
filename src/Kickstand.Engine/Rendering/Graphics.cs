namespace Kickstand.Engine;

/// <summary>Image operations that the host carries out on the GPU; headless they work on the CPU copies.</summary>
public static class Graphics
{
    /// <summary>Draws <paramref name="source"/> stretched over <paramref name="destination"/>, tinted by the material's colour.</summary>
    public static void Blit(RenderTexture source, RenderTexture destination, Material? material = null)
    {
        var backend = Runtime.CurrentOrNull?.Render.Backend;
        if (backend is not null)
        {
            backend.Blit(source, destination, material);
            return;
        }

        var from = source.HeadlessPixels();
        var tint = material?.Color ?? Color.White;
        var to = new Color32[destination.Width * destination.Height];
        for (var y = 0; y < destination.Height; y++)
        {
            var sy = y * source.Height / destination.Height;
            for (var x = 0; x < destination.Width; x++)
            {
                var sx = x * source.Width / destination.Width;
                Color c = from[(sy * source.Width) + sx];
                to[(y * destination.Width) + x] = (c * tint).ToColor32();
            }
        }

        destination.SetHeadlessPixels(to);
    }
}
