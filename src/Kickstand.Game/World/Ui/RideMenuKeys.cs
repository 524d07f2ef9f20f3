using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The keys of the in-ride menu and the HUD's extras, pressing the same buttons as a pointer: Enter restarts (while the
/// menu is shown), M enlarges or shrinks the map, Z zooms it, T opens the trick choices and 1 to 3 choose one.
/// </summary>
public static class RideMenuKeys
{
    public static readonly (Key Key, string Control)[] Bindings =
    [
        (Key.Enter, restart.ObjectName),
        (Key.M, gamemenu.MapPanelName),
        (Key.Z, zoommap.ButtonName),
        (Key.T, "trickmenu"),
        (Key.Digit1, "trick1"),
        (Key.Digit2, "trick2"),
        (Key.Digit3, "trick3"),
    ];

    public static void Bind(InputState input)
    {
        foreach (var (key, control) in Bindings)
        {
            input.BindKeyToButton(key, control);
        }
    }
}
