using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>Leaving an online ride through the room service of the runtime.</summary>
public static class OnlineLeave
{
    /// <summary>Removes the local player's networked objects and leaves the room as an inactive player.</summary>
    public static void LeaveRoom()
    {
        var room = RoomConnection.For(Runtime.Current);
        room.RemoveOwnObjects();
        room.LeaveRoom(becomeInactive: true);
    }

    /// <summary>Disconnects from the room service.</summary>
    public static void Disconnect() => RoomConnection.For(Runtime.Current).Disconnect();
}
