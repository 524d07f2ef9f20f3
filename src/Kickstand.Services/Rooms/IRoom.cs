namespace Kickstand.Services.Rooms;

/// <summary>
/// The room-based multiplayer service as the bike uses it: whether the local player is in a room, and that player's
/// score in the room. The online-rooms layer adds lobby, players, networked objects and remote calls.
/// </summary>
public interface IRoom
{
    /// <summary>True between a successful join and leaving.</summary>
    bool InRoom { get; }

    /// <summary>True when the local player is the room's master client.</summary>
    bool IsMasterClient { get; }

    /// <summary>The local player's user id in the room service ("" outside a room).</summary>
    string LocalUserId { get; }

    /// <summary>The local player's score property; 0 outside a room.</summary>
    int LocalScore { get; }

    /// <summary>Sets the local player's score; does nothing outside a room.</summary>
    void SetLocalScore(int score);

    /// <summary>Raises the local player's score by <paramref name="amount"/> (saturating); does nothing outside a room.</summary>
    void AddLocalScore(int amount);

    /// <summary>
    /// Calls <paramref name="method"/> by name on every player's copy of the networked object <paramref name="view"/>,
    /// the sender included; the call carries the local user id as its sender. Does nothing outside a room.
    /// </summary>
    void CallAll(string view, string method);

    /// <summary>Removes every networked object the local player owns; does nothing outside a room.</summary>
    void RemoveOwnObjects();

    /// <summary>
    /// Leaves the room; with <paramref name="becomeInactive"/> the player stays listed in it as inactive and can come
    /// back. Does nothing outside a room.
    /// </summary>
    void LeaveRoom(bool becomeInactive);

    /// <summary>Disconnects from the room service, leaving any room.</summary>
    void Disconnect();
}
