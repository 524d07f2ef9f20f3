using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>The room's game manager on "GameManager" in the online track scenes; the bike writes the chat line here.</summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class RoomGameManager : Behaviour
#pragma warning restore CS8981
{
    public const string ObjectName = "GameManager";

    /// <summary>The chat line to send; the bike writes it before the message "laitaviesti".</summary>
    public string mymessage = "ee";
}
