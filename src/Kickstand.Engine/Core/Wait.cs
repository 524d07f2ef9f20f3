namespace Kickstand.Engine;

/// <summary>What a routine can yield besides null (next frame) and another routine.</summary>
public abstract class WaitInstruction
{
    internal WaitInstruction()
    {
    }
}

public static class Wait
{
    /// <summary>Waits in game time: stretched by the time scale, never ending at scale 0.</summary>
    public static WaitInstruction Seconds(float seconds) => new WaitSeconds(seconds, realtime: false);

    public static WaitInstruction Realtime(float seconds) => new WaitSeconds(seconds, realtime: true);

    public static WaitInstruction Until(Func<bool> condition) => new WaitUntil(condition, expected: true);

    public static WaitInstruction While(Func<bool> condition) => new WaitUntil(condition, expected: false);

    public static readonly WaitInstruction FixedStep = new WaitFixedStep();

    public static readonly WaitInstruction EndOfFrame = new WaitEndOfFrame();
}

internal sealed class WaitSeconds(float seconds, bool realtime) : WaitInstruction
{
    public float Seconds { get; } = seconds;

    public bool IsRealtime { get; } = realtime;
}

internal sealed class WaitUntil(Func<bool> condition, bool expected) : WaitInstruction
{
    public bool Done() => condition() == expected;
}

internal sealed class WaitFixedStep : WaitInstruction
{
}

internal sealed class WaitEndOfFrame : WaitInstruction
{
}
