namespace Kickstand.Services.Rooms;

/// <summary>Notifications of a <see cref="RoomClient"/>, raised inside its <see cref="RoomClient.Poll"/> on the polling thread.</summary>
public interface IRoomEvents
{
    void OnConnectedToMaster();

    void OnDisconnected(string reason);

    void OnRoomListUpdate(IReadOnlyList<RoomInfo> rooms);

    void OnCreateRoomFailed(string reason);

    void OnJoinRoomFailed(string reason);

    void OnJoinRandomFailed(string reason);

    void OnJoinedRoom();

    void OnLeftRoom();

    void OnPlayerEntered(RoomPlayer player);

    void OnPlayerLeft(RoomPlayer player);

    void OnMasterChanged(RoomPlayer master);

    void OnPlayerPropertiesUpdate(RoomPlayer player, IReadOnlyDictionary<string, RoomValue> changed);

    void OnRoomPropertiesUpdate(IReadOnlyDictionary<string, RoomValue> changed);

    /// <summary>The master loaded <paramref name="scene"/> for the room; later messages wait until <see cref="RoomClient.ReleaseHeld"/>.</summary>
    void OnSceneLoad(string scene);

    /// <summary>A networked object appeared; <paramref name="mine"/> marks one this client created.</summary>
    void OnSpawn(RoomObject obj, bool mine);

    void OnDespawn(RoomObject obj);

    void OnCall(RoomObject obj, string method, RoomPlayer? sender, IReadOnlyList<RoomValue> args);

    void OnOwnerChanged(RoomObject obj);

    void OnOwnershipRefused(RoomObject obj);
}
