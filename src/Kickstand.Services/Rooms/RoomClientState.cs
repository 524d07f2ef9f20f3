namespace Kickstand.Services.Rooms;

/// <summary>Where a <see cref="RoomClient"/> stands; the lobby's status line shows the name.</summary>
public enum RoomClientState
{
    Disconnected,
    Connecting,
    ConnectedToMaster,
    JoinedLobby,
    Joining,
    Joined,
    Leaving,
}
