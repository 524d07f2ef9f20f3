namespace Kickstand.Game;

/// <summary>The body shape a bike template is built with.</summary>
public enum BikeStyle
{
    Scooter,
    Moped,
    Street,
    Cross,
    Sport,
    Chopper,
    Trike,
    Electric,
}
