namespace Kickstand.Game;

/// <summary>
/// The shop columns of a bike model: price in coins, power in horsepower, weight in kg, the motor text shown after
/// "Motor: ", the model class and the four tuning amounts the stat preview starts from.
/// </summary>
public sealed record BikeShopSpec(int Price, int Horsepower, int Weight, string Motor, int Class)
{
    public float NitroAmount { get; init; } = 1f;

    public float CamshaftAmount { get; init; } = 1f;

    public float WheelAmount { get; init; } = 1f;

    public float AirAmount { get; init; } = 1f;
}

/// <summary>The shop columns of models 0..44, by model number (the first model is the free starter).</summary>
public static class BikeShopSpecs
{
    private static readonly BikeShopSpec[] All =
    [
        new(0, 5, 85, "49cc", 1),
        new(6000, 3, 60, "49cc", 1),
        new(11500, 5, 85, "49cc", 1),
        new(19000, 4, 62, "49cc", 1),
        new(28500, 7, 120, "70cc", 2),
        new(39500, 8, 95, "80cc", 2),
        new(52500, 5, 85, "49cc", 1),
        new(67000, 12, 120, "125cc", 2),
        new(83500, 9, 95, "90cc", 2),
        new(102000, 3, 70, "49cc", 1),
        new(122000, 6, 80, "49cc", 1),
        new(144000, 7, 82, "49cc", 1),
        new(167500, 12, 140, "125cc", 2),
        new(193000, 9, 70, "110cc", 2),
        new(220500, 12, 120, "125cc", 2),
        new(249500, 12, 120, "125cc", 2),
        new(280500, 12, 95, "125cc", 2),
        new(313000, 10, 65, "98cc", 2),
        new(347500, 12, 110, "125cc", 2),
        new(384000, 5, 150, "49cc", 1),
        new(422000, 14, 110, "150cc", 3),
        new(462000, 16, 150, "175cc", 3),
        new(503500, 18, 95, "200cc", 3),
        new(547000, 18, 120, "200cc", 3),
        new(592500, 22, 150, "250cc", 3),
        new(639500, 9, 190, "110cc", 2),
        new(688500, 12, 200, "150cc", 3),
        new(739000, 22, 120, "250cc", 3),
        new(791500, 22, 110, "250cc", 3),
        new(846000, 22, 95, "250cc", 3),
        new(902000, 27, 93, "300cc", 3),
        new(960000, 27, 128, "300cc", 3),
        new(1019500, 27, 103, "300cc", 3),
        new(1081000, 32, 136, "350cc", 4),
        new(1144500, 4, 70, "Electric 3kW", 1),
        new(1209500, 36, 135, "400cc", 4),
        new(1276500, 40, 128, "450cc", 4),
        new(1345000, 45, 161, "500cc", 4),
        new(1415500, 45, 151, "500cc", 4),
        new(1488000, 45, 191, "500cc", 4),
        new(1562000, 54, 153, "600cc", 4),
        new(1638000, 6, 70, "Electric 4kW", 2),
        new(1715500, 54, 168, "600cc", 4),
        new(1795000, 68, 203, "750cc", 4),
        new(1876500, 80, 320, "1000cc", 4),
    ];

    public static int Count => All.Length;

    /// <summary>The columns of that model; an unknown number reads model 0's.</summary>
    public static BikeShopSpec Get(int number) => number >= 0 && number < All.Length ? All[number] : All[0];
}
