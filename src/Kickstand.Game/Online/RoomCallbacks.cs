/*
 * Ties a component's enabled time to its place in the connection's listener list, and gives it
 * empty handlers to override as needed. OnEnable adds it, and OnDisable and OnDestroy take it out.
 * The connection then calls the handlers in turn, skipping listeners that are destroyed, disabled
 * or inactive.
 */
using Kickstand.Engine;
using Kickstand.Services.Rooms;

namespace Kickstand.Game;

/// <summary>
/// Base of the components that hear the room's notifications (lobby, game manager): while enabled, each gets every
/// notification of the runtime's <see cref="RoomConnection"/> in the frame's dispatch phase.
/// </summary>
public abstract class RoomCallbacks : Behaviour
{
    /// <summary>
    /// Null until a client has been connected, so handlers and Start code have to check it.
    /// </summary>
    protected static RoomClient? Client => RoomConnection.ClientOf(Runtime.Current);

    protected override void OnEnable() => RoomConnection.Of(Runtime.Current).Listen(this);

    protected override void OnDisable() => RoomConnection.Of(Runtime.Current).Unlisten(this);

    /// <summary>
    /// Removing a listener that OnDisable already took out does nothing. An override must call the
    /// base, as with OnEnable and OnDisable, or the list goes wrong.
    /// </summary>
    protected override void OnDestroy() => RoomConnection.Of(Runtime.Current).Unlisten(this);

    public virtual void OnConnectedToMaster()
    {
    }

    public virtual void OnDisconnected(string reason)
    {
    }

    public virtual void OnRoomListUpdate(IReadOnlyList<RoomInfo> rooms)
    {
    }

    public virtual void OnCreateRoomFailed(string reason)
    {
    }

    public virtual void OnJoinRoomFailed(string reason)
    {
    }

    public virtual void OnJoinRandomFailed(string reason)
    {
    }

    public virtual void OnJoinedRoom()
    {
    }

    public virtual void OnLeftRoom()
    {
    }

    public virtual void OnPlayerEnteredRoom(RoomPlayer player)
    {
    }

    public virtual void OnPlayerLeftRoom(RoomPlayer player)
    {
    }

    public virtual void OnMasterClientSwitched(RoomPlayer master)
    {
    }

    public virtual void OnPlayerPropertiesUpdate(RoomPlayer player, IReadOnlyDictionary<string, RoomValue> changed)
    {
    }

    public virtual void OnRoomPropertiesUpdate(IReadOnlyDictionary<string, RoomValue> changed)
    {
    }
}
