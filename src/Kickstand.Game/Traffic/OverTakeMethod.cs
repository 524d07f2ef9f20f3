namespace Kickstand.Game;

/// <summary>The side of a road on which its vehicles overtake.</summary>
public enum OverTakeMethod
{
    Left = 0,
    Right = 1,
    None = 2,
}
