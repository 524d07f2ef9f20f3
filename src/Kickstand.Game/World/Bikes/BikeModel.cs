using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// One row of the bike table: what the bike rules read per model and what its template is built from.
/// <see cref="Gears"/> holds the ratios with reverse first (4 to 7 entries). The base stats are the stock values the
/// garage starts from.
/// </summary>
public sealed record BikeModel(
    int Number,
    string Name,
    BikeStyle Style,
    float[] Gears,
    PitchRow Pitch,
    Color Body,
    Color Trim,
    int Speed,
    int Acc,
    int Wheelie,
    int Grip,
    int MaxWheelieSpeed,
    int Durability)
{
    /// <summary>The one heavy bike: softer, longer suspension and its own tyre curves.</summary>
    public bool Big { get; init; }

    /// <summary>Two rear tyres side by side; the body does not lean and the burnout smokes at both ends.</summary>
    public bool TwinRear { get; init; }

    /// <summary>A police bike: tagged "police" instead of "player".</summary>
    public bool Police { get; init; }

    /// <summary>Scale of the body along its length (wheelbase and panels).</summary>
    public float Length { get; init; } = 1f;

    /// <summary>Scale of the body's height.</summary>
    public float Height { get; init; } = 1f;

    public string Tag => Police ? "police" : "player";

    /// <summary>Price, power, weight, motor text, class and tuning amounts.</summary>
    public BikeShopSpec Shop => BikeShopSpecs.Get(Number);
}
