namespace Kickstand.Game;

/// <summary>The manual gearbox's retuning per gear, by the number of ratios (reverse included, 4 to 7).</summary>
public static class GearTable
{
    private static readonly GearRow[][] Rows =
    [
        [new(0, 2f, 1f, 0, 0), new(-15, 1.5f, 0.9f, -20, 20), new(-20, 1f, 0.5f, -40, 40)],
        [new(0, 3f, 1f, 0, 0), new(-5, 2f, 0.9f, -15, 15), new(-10, 1.5f, 0.8f, -30, 30), new(-25, 1f, 0.5f, -40, 40)],
        [
            new(0, 4f, 1f, 0, 0), new(-5, 3f, 0.9f, -10, 10), new(-10, 2f, 0.8f, -20, 20), new(-15, 1.5f, 0.7f, -30, 30),
            new(-20, 1f, 0.5f, -40, 40),
        ],
        [
            new(0, 3f, 1f, 0, 0), new(-5, 2f, 0.9f, 0, 10), new(-10, 1.5f, 0.8f, -5, 20), new(-15, 1.4f, 0.7f, -30, 30),
            new(-20, 1.2f, 0.6f, -40, 40), new(-25, 1f, 0.5f, -50, 50),
        ],
    ];

    /// <summary>The row for gear <paramref name="gear"/> of a box with <paramref name="ratios"/> ratios, if it has one.</summary>
    public static bool TryGet(int ratios, int gear, out GearRow row)
    {
        row = default;
        if (ratios is < 4 or > 7 || gear < 1 || gear > ratios - 1)
        {
            return false;
        }

        row = Rows[ratios - 4][gear - 1];
        return true;
    }

    /// <summary>Whole-number divisor of the speed stat in first gear when the manual box is switched on, 0 when none.</summary>
    public static int FirstGearDivisor(int ratios) => ratios switch
    {
        4 => 2,
        5 => 3,
        6 => 4,
        7 => 3,
        _ => 0,
    };
}
