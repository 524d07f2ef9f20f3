namespace Kickstand.Game;

/// <summary>View and movement mode of the walking character.</summary>
public enum CharacterType
{
    FirstMan = 0,
    ThirdPerson = 1,
}
