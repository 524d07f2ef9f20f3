namespace Kickstand.Desktop;

/// <summary>The layers the window host runs, in any order; the host sorts them by <see cref="IHostLayer.Order"/>.</summary>
public static class HostLayers
{
    public static List<IHostLayer> Create()
    {
        var renderer = new DesktopRenderer();
        return [new DesktopInput(), renderer, new DesktopUi(renderer.UiTexture), new DesktopAudio()];
    }
}
