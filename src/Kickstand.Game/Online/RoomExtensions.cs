using Kickstand.Services.Rooms;

namespace Kickstand.Game;

/// <summary>Room custom properties: set one, or set it only while its current value equals an expected old one (checked at the host).</summary>
public static class RoomExtensions
{
    public static void SetCustomProperty(this RoomClient room, string name, RoomValue value) => room.SetRoomProperty(name, value);

    public static void SetCustomProperty(this RoomClient room, string name, RoomValue value, RoomValue oldValue) =>
        room.SetRoomProperty(name, value, oldValue);
}
