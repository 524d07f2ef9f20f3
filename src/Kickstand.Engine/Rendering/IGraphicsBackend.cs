namespace Kickstand.Engine;

/// <summary>What a drawing host does on request of engine code: the desktop renderer implements it.</summary>
public interface IGraphicsBackend
{
    /// <summary>Copies a region of a render texture (pixels from the top left) into a CPU texture at (destX, destY).</summary>
    void ReadPixels(RenderTexture source, Rect region, Texture2D target, int destX, int destY);

    /// <summary>Draws <paramref name="source"/> over the whole of <paramref name="destination"/>, tinted by the material's colour.</summary>
    void Blit(RenderTexture source, RenderTexture destination, Material? material);

    /// <summary>
    /// Draws <paramref name="source"/> into <paramref name="destination"/> through the pass's shader, with the depth of
    /// the camera's scene; a host without that shader blits tinted by the material's colour.
    /// </summary>
    void FullScreenPass(RenderTexture source, RenderTexture destination, FullScreenPassInfo pass);

    /// <summary>Draws one camera now into its target texture.</summary>
    void Render(Camera camera);
}
