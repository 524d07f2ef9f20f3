namespace Kickstand.Game;

/// <summary>The motorbike's mode: traffic (AI) or ridden (the spelling is the scenes').</summary>
public enum ControllerType
{
    AI = 0,
    PlayerCotrol = 1,
}
