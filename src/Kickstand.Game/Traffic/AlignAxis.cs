namespace Kickstand.Game;

/// <summary>The road editor's alignment axis.</summary>
public enum AlignAxis
{
    X = 0,
    Z = 1,
    free = 2,
}
