using Kickstand.Services.Rooms;

namespace Kickstand.Game;

/// <summary>What a room-callable method may take last: who sent the call (as the host stamped it) and through which view.</summary>
public readonly record struct RoomCallInfo(RoomPlayer? Sender, RoomView View)
{
    public int SenderActor => Sender?.ActorNumber ?? 0;

    /// <summary>True when the sender is the room's master at the time the call is handled.</summary>
    public bool FromMaster => Sender is not null && RoomConnection.ClientOf(Kickstand.Engine.Runtime.Current)?.MasterActor == Sender.ActorNumber;
}
