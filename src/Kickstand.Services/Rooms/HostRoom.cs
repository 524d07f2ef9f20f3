/*
 * Holds the host's in-memory state: connections, seats, networked objects and the room that groups
 * them. A connection points to its room and seat, and the seat points back to the connection;
 * nothing here keeps these links in step, so code that changes one side must change the other.
 */
using System.Numerics;
using LiteNetLib;

namespace Kickstand.Services.Rooms;

/// <summary>A connection as the host keeps it.</summary>
internal sealed class HostPeer
{
    public HostPeer(LiteNetPeer peer) => Peer = peer;

    public LiteNetPeer Peer { get; }

    public bool Welcomed;

    public string UserId = "";

    public string NickName = "";

    public bool InLobby;

    public HostRoom? Room;

    public HostSeat? Seat;

    public override string ToString() => $"peer {Peer.Id} ({Peer})" + (UserId.Length > 0 ? " " + UserId : "");
}

/// <summary>A seat of a room: a player, active while its peer is set, inactive (kept) until its time-to-live ends.</summary>
internal sealed class HostSeat
{
    public HostSeat(int actor, string userId) => (Actor, UserId) = (actor, userId);

    public int Actor { get; }

    public string UserId { get; }

    public string NickName = "";

    public int Score;

    public readonly Dictionary<string, RoomValue> Properties = new(StringComparer.Ordinal);

    public HostPeer? Peer;

    public long InactiveSince;

    /// <summary>
    /// Derived from Peer, so clearing Peer makes the seat inactive while its actor number, score
    /// and properties remain.
    /// </summary>
    public bool Active => Peer is not null;
}

internal sealed class HostObject
{
    public int ViewId;
    /// <summary>
    /// An actor number; 0 means no owner, and Controller then falls back to the master.
    /// </summary>
    public int Owner;
    public int Creator;
    public bool IsRoomObject;
    public string Template = "";
    public Vector3 Position;
    /// <summary>
    /// A default Quaternion is all zeros, which is not a rotation.
    /// </summary>
    public Quaternion Rotation = Quaternion.Identity;
    public Vector3 Velocity;
    public Vector3 AngularVelocity;
}

internal sealed class HostRoom
{
    public HostRoom(string name, byte maxPlayers, int timeToLiveMs) => (Name, MaxPlayers, TimeToLiveMs) = (name, maxPlayers, timeToLiveMs);

    public string Name { get; }

    public byte MaxPlayers { get; }

    public int TimeToLiveMs { get; }

    public bool Open = true;

    public bool Visible = true;

    /// <summary>
    /// Starts at 1 because Controller reads 0 as "no owner".
    /// </summary>
    public int NextActor = 1;

    public int Master;

    public string Scene = "";

    public readonly List<HostSeat> Seats = new();

    public readonly Dictionary<string, RoomValue> Properties = new(StringComparer.Ordinal);

    /// <summary>
    /// Enumerates in ascending key order, whatever the order of insertion.
    /// </summary>
    public readonly SortedDictionary<int, HostObject> Objects = new();

    public int ActiveCount
    {
        get
        {
            var n = 0;
            foreach (var s in Seats)
            {
                n += s.Active ? 1 : 0;
            }

            return n;
        }
    }

    /// <summary>
    /// Finds inactive seats too; null when no seat has that actor number.
    /// </summary>
    public HostSeat? Seat(int actor) => Seats.Find(s => s.Actor == actor);

    /// <summary>Who drives an object: its owner, or the master for a room object without one.</summary>
    public int Controller(HostObject o) => o.Owner != 0 ? o.Owner : Master;

    /// <summary>
    /// Reports active players only. The cap stops the byte cast from wrapping: 256 would otherwise
    /// show as 0.
    /// </summary>
    public RoomInfo Info(bool removed = false) =>
        new(Name, Open, Visible, removed, (byte)Math.Min(ActiveCount, 255), MaxPlayers);
}
