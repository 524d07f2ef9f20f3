namespace Kickstand.Game;

/// <summary>How the plain chase camera follows its target.</summary>
public enum LerpType
{
    Linear = 0,
    spherical = 1,
}
