using Raylib_cs;

namespace Kickstand.Desktop;

public sealed partial class DesktopRenderer
{
    /// <summary>The GPU texture behind a render texture, for the UI to draw; null once it is released.</summary>
    public Texture2D? UiTexture(Engine.RenderTexture texture) => Target(texture)?.Texture;
}
