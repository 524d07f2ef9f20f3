namespace Kickstand.Game;

/// <summary>The kinds of the numbered levels 1..450 and of the challenge tracks.</summary>
public enum LevelKind
{
    Plain,
    Lava,
    Drift,
    Countdown,
    Track,
}
