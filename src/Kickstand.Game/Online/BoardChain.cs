namespace Kickstand.Game;

/// <summary>The boards a chain ends in, one per statistic.</summary>
public enum BoardChain
{
    Wheelie,
    ChallengeLevel,
    Gearbox,
    StuntCombo,
    DailyEndless,
    DailyPacket,
    TimeTrack,
}
