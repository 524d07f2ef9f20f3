using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The rider's animator controller: floats "speed" and "right" and the bool "grounded" that <see cref="BikeAnimation"/>
/// feeds; "Ride" sits and leans, "Air" rises off the seat while not grounded; both follow the handlebars.
/// </summary>
public static class RiderController
{
    public static AnimatorController Build()
    {
        var c = new AnimatorController("Rider")
            .AddFloat(BikeAnimation.SpeedParameter)
            .AddFloat(BikeAnimation.RightParameter)
            .AddBool(BikeAnimation.GroundedParameter, true);
        var layer = c.AddLayer("Base Layer");
        var ride = layer.AddState("Ride", new SteeringSitMotion(HumanoidMotions.Sit(BikeAnimation.RightParameter, BikeAnimation.SpeedParameter)));
        var air = layer.AddState("Air", new SteeringSitMotion(HumanoidMotions.SitRaised(BikeAnimation.RightParameter)));
        ride.AddTransition(air).When(BikeAnimation.GroundedParameter, AnimatorConditionMode.IfNot).Over(0.25f);
        air.AddTransition(ride).When(BikeAnimation.GroundedParameter, AnimatorConditionMode.If).Over(0.15f);
        return c;
    }
}
