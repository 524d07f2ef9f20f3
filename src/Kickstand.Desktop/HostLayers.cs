namespace Kickstand.Desktop;

/// <summary>The layers the window host runs, in any order; the host sorts them by <see cref="IHostLayer.Order"/>.</summary>
public static class HostLayers
{
    public static List<IHostLayer> Create() =>
    [
        new DesktopInput(),
        new DesktopRenderer(),
        new DesktopUi(),
        new DesktopAudio(),
    ];
}
