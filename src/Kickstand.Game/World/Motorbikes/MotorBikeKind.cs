using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>The look of a traffic motorbike's body.</summary>
public enum MotorBikeLook
{
    Scooter,
    Moped,
    Street,
    Trail,
}

/// <summary>
/// One traffic motorbike template's figures: wheelbase and wheel radius in metres, mass of bike and rider in kg, the
/// seat's top above the ground, the gearbox's top speed and first ratio, paint and the rider's jacket.
/// </summary>
public sealed record MotorBikeKind(
    string Name,
    MotorBikeLook Look,
    float Wheelbase,
    float WheelRadius,
    float Mass,
    float SeatHeight,
    float MaxSpeed,
    float[] GearRatios,
    Color Paint,
    Color Jacket);
