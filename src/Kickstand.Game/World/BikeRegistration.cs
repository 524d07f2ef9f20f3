using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>Registers the bike templates "mopo0".."mopo44", the ride scenes' shared parts and the test ride scene "bikelab".</summary>
public static class BikeRegistration
{
    public static void Register(Runtime rt)
    {
        BikeTemplates.RegisterAll(rt);
        RideRegistration.Register(rt);
        rt.SceneCatalog.Register(BikeLab.Name, BikeLab.Build);
    }
}
