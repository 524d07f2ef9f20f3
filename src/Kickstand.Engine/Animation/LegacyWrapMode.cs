namespace Kickstand.Engine;

/// <summary>What a legacy clip does at its end.</summary>
public enum LegacyWrapMode
{
    /// <summary>Stops at the end, holding the last frame.</summary>
    Once,
    Loop,
    PingPong,

    /// <summary>Keeps playing the last frame until stopped.</summary>
    ClampForever,
}
