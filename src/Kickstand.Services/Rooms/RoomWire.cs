namespace Kickstand.Services.Rooms;

/// <summary>The room protocol: one kind byte, then the kind's fields. Every message fits in <see cref="MaxMessage"/> bytes.</summary>
public static class RoomWire
{
    /// <summary>Bumped when a message changes; a client of another version is refused at connect.</summary>
    public const int Version = 1;

    /// <summary>The largest message either side sends or accepts.</summary>
    public const int MaxMessage = 16 * 1024;

    /// <summary>Longest text field (name, nickname, chat line, template, method) in bytes.</summary>
    public const int MaxText = 4096;

    /// <summary>Most properties in one message and most arguments of one call.</summary>
    public const int MaxItems = 64;

    public const string ConnectKey = "kickstand-rooms";
}

/// <summary>Message kinds; client-to-host kinds below 64, host-to-client kinds from 64.</summary>
public enum RoomMessage : byte
{
    Hello = 1,
    JoinLobby,
    LeaveLobby,
    CreateRoom,
    JoinRoom,
    JoinRandom,
    LeaveRoom,
    SetPlayerProps,
    SetNickname,
    SetScore,
    SetRoomProp,
    SetRoomFlags,
    LoadScene,
    Instantiate,
    Destroy,
    DestroyOwn,
    Pose,
    Call,
    RequestOwnership,

    Welcome = 64,
    RoomList,
    CreateFailed,
    JoinFailed,
    RandomFailed,
    Joined,
    Left,
    PlayerEntered,
    PlayerLeft,
    MasterChanged,
    PlayerProps,
    PlayerNickname,
    PlayerScore,
    RoomProps,
    SceneLoad,
    Spawn,
    Despawn,
    PoseOf,
    CallOf,
    OwnerChanged,
    OwnershipRefused,
}

/// <summary>Who receives a remote call.</summary>
public enum RoomTarget : byte
{
    All = 0,
    Others = 1,
    Master = 2,
}
