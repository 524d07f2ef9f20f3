namespace Kickstand.Game;

/// <summary>
/// How one manual gear retunes the bike: <see cref="Power"/> is added to the acceleration stat, the speed stat is
/// divided by <see cref="Divisor"/> (whole-number division for 2, 3 and 4, real division otherwise), <see cref="Lift"/>
/// is the wheelie lift factor, and <see cref="Wheelie"/> and <see cref="Grip"/> are added to the loaded stats.
/// </summary>
public readonly record struct GearRow(int Power, float Divisor, float Lift, int Wheelie, int Grip)
{
    /// <summary>The forward speed limit this gear gives for a speed stat.</summary>
    public float SpeedLimit(int speedarvo) => Divisor switch
    {
        1f => speedarvo,
        2f => speedarvo / 2,
        3f => speedarvo / 3,
        4f => speedarvo / 4,
        _ => speedarvo / Divisor,
    };
}
