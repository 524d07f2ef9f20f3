namespace Kickstand.Engine;

/// <summary>Image operations that the host carries out on the GPU; headless they work on the CPU copies.</summary>
public static class Graphics
{
    /// <summary>
    /// The host's distance-fog shader for <see cref="FullScreenPass"/>: fades each pixel of "_MainTex" toward
    /// "_SkyCubemap" (× "_SkyTint" × 2 × "_SkyExposure", turned "_SkyRotation" degrees about +Y) by its distance
    /// beyond "_DistanceOffset": linear "_LinearGrad"/"_LinearOffs", or "_Density" with keyword FOG_EXP or FOG_EXP2
    /// (base-2 exponent); RADIAL_DIST measures along the view ray, else along the view axis.
    /// </summary>
    public const string FadeToSkyboxShader = "Hidden/FadeToSkybox";

    /// <summary>
    /// The image effect's full-screen pass: <paramref name="source"/> into <paramref name="destination"/> through
    /// <paramref name="material"/>'s shader pass, one quad at <paramref name="depth"/> whose corners (bottom-left,
    /// bottom-right, top-right, top-left) carry the view rays as a second texture coordinate. A host without that
    /// shader, and headless runs, copy the image tinted by the material's colour. The last pass is kept for inspection
    /// in one reused record a thread, so the call allocates nothing.
    /// </summary>
    public static void FullScreenPass(RenderTexture source, RenderTexture destination, Material material, int pass, ReadOnlySpan<System.Numerics.Vector3> cornerRays, float depth)
    {
        ArgumentNullException.ThrowIfNull(material);
        if (cornerRays.Length != 4)
        {
            throw new ArgumentException("four corner rays", nameof(cornerRays));
        }

        var info = passInfo ??= new FullScreenPassInfo();
        info.Set(material, pass, cornerRays, depth);
        LastPass = info;
        var backend = Runtime.CurrentOrNull?.Render.Backend;
        if (backend is not null)
        {
            backend.FullScreenPass(source, destination, info);
            return;
        }

        Blit(source, destination, material);
    }

    /// <summary>The last <see cref="FullScreenPass"/> of this thread (the next pass overwrites it).</summary>
    [ThreadStatic]
    public static FullScreenPassInfo? LastPass;

    [ThreadStatic]
    private static FullScreenPassInfo? passInfo;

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
