using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>Registers the riding UI template "RidingHud" the riding keys and the in-ride menu keys.</summary>
public static class HudRegistration
{
    public static void Register(Runtime rt)
    {
        rt.Templates.Register(RidingHud.TemplateName, RidingHud.BuildCanvas);
        RidingKeys.Bind(rt.Input);
        RideMenuKeys.Bind(rt.Input);
    }
}
