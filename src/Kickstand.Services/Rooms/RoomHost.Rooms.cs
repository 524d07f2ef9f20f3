/*
 * Runs rooms from creation to removal, with their seats, objects, properties and master. Creating,
 * joining by name and joining at random all end in Seat, which ties a peer to a seat, sends it the
 * room's state and tells the others. LeaveRoom undoes that, and Expire later clears seats that
 * were held too long and rooms left without seats. Actor 0 means nobody, both as master and as
 * owner. Messages share the writer w, so each must be sent before a helper builds another.
 */
using System.Numerics;

namespace Kickstand.Services.Rooms;

public sealed partial class RoomHost
{
    /// <summary>Longest time-to-live a room may ask for its inactive seats.</summary>
    public const int MaxTimeToLiveMs = 300_000;

    /// <summary>Most networked objects in one room.</summary>
    public const int MaxObjects = 1024;

    private void CreateRoom(HostPeer hp, string name, byte max, int ttl)
    {
        // The first reason that applies is the one sent. Names are compared by ordinal, so "Pit"
        // and "pit" are two rooms.
        string? why = hp.Room is not null ? "already in a room"
            : name.Length == 0 ? "the room name is empty"
            : rooms.ContainsKey(name) ? "a room with this name exists"
            : null;
        if (why is not null)
        {
            w.Start(RoomMessage.CreateFailed).Text(why);
            Send(hp);
            return;
        }

        // A time-to-live of -5 becomes 0, which holds no seats, and 400000 becomes 300000.
        var room = new HostRoom(name, max, Math.Clamp(ttl, 0, MaxTimeToLiveMs));
        rooms[name] = room;
        Seat(hp, room, null);
    }

    private void JoinRoom(HostPeer hp, string name)
    {
        HostSeat? held = null;
        string? why;
        if (hp.Room is not null)
        {
            why = "already in a room";
        }
        else if (!rooms.TryGetValue(name, out var room))
        {
            why = "no room of this name";
        }
        else if ((held = room.Seats.Find(s => s.UserId == hp.UserId && !s.Active)) is not null)
        {
            why = null;
        }
        else if (!room.Open)
        {
            why = "the room is closed";
        }
        else if (IsFull(room))
        {
            why = "the room is full";
        }
        else
        {
            why = null;
        }

        if (why is not null)
        {
            w.Start(RoomMessage.JoinFailed).Text(why);
            Send(hp);
            return;
        }

        Seat(hp, rooms[name], held);
    }

    /// <summary>
    /// Zero means no limit. Held seats count too: with a limit of 4, three active players and one
    /// held seat fill the room.
    /// </summary>
    private static bool IsFull(HostRoom room) => room.MaxPlayers != 0 && room.Seats.Count >= room.MaxPlayers;

    private void JoinRandom(HostPeer hp)
    {
        // Takes the first match, not a random one, and passes over rooms where only held seats
        // remain.
        var room = hp.Room is null ? rooms.Values.FirstOrDefault(x => x.Open && x.Visible && x.ActiveCount > 0 && !IsFull(x)) : null;
        if (room is null)
        {
            w.Start(RoomMessage.RandomFailed).Text(hp.Room is null ? "no open room" : "already in a room");
            Send(hp);
            return;
        }

        Seat(hp, room, null);
    }

    /// <summary>
    /// Expects a peer without a room. A null seat makes a new one with the next actor number; a
    /// held seat keeps its number, score and properties.
    /// </summary>
    private void Seat(HostPeer hp, HostRoom room, HostSeat? seat)
    {
        if (seat is null)
        {
            seat = new HostSeat(room.NextActor++, hp.UserId) { NickName = hp.NickName };
            room.Seats.Add(seat);
        }

        seat.Peer = hp;
        // A returning player may have changed its name while away.
        seat.NickName = hp.NickName;
        hp.Room = room;
        hp.Seat = seat;
        hp.InLobby = false;
        // Settled before Joined is written, because that message carries the master's number.
        if (room.Master == 0 || room.Seat(room.Master)?.Active != true)
        {
            room.Master = seat.Actor;
        }

        // The others first, so the joiner knows every player when it hears that it joined.
        foreach (var other in room.Seats)
        {
            if (other.Active && other != seat)
            {
                Entered(other);
                Send(hp);
            }
        }

        w.Start(RoomMessage.Joined).Text(room.Name).Int(seat.Actor).Int(room.Master).Byte(room.MaxPlayers).Int(room.TimeToLiveMs)
            .Bool(room.Open).Bool(room.Visible).Text(seat.NickName).Int(seat.Score).Properties(seat.Properties).Properties(room.Properties);
        Send(hp);

        Entered(seat);
        SendRoom(room, seat);
        // The scene goes out before its objects, and ordered delivery keeps it that way. Request 0
        // marks spawns that answer no request of the receiver.
        if (room.Scene.Length > 0)
        {
            w.Start(RoomMessage.SceneLoad).Text(room.Scene);
            Send(hp);
            foreach (var o in room.Objects.Values)
            {
                Spawn(o, 0);
                Send(hp);
            }
        }

        if (room.Master != seat.Actor && !MasterActive(room))
        {
            HandMaster(room);
        }

        ListChanged(room);
    }

    private static bool MasterActive(HostRoom room) => room.Seat(room.Master)?.Active == true;

    /// <summary>
    /// Only fills the writer; the caller chooses who receives it.
    /// </summary>
    private void Entered(HostSeat s) =>
        w.Start(RoomMessage.PlayerEntered).Int(s.Actor).Text(s.UserId).Text(s.NickName).Int(s.Score).Properties(s.Properties);

    private void Spawn(HostObject o, int request) =>
        w.Start(RoomMessage.Spawn).Int(o.ViewId).Int(o.Owner).Int(o.Creator).Bool(o.IsRoomObject).Text(o.Template)
            .Vector(o.Position).Rotation(o.Rotation).Vector(o.Velocity).Vector(o.AngularVelocity).Int(request);

    /// <summary>A seat leaves: inactive (kept until its time-to-live ends) or for good; it owns nothing afterwards.</summary>
    private void LeaveRoom(HostPeer hp, bool inactive, bool tell)
    {
        var room = hp.Room!;
        var seat = hp.Seat!;
        // Cleared before anything is sent, so SendRoom passes over the leaver and HandMaster
        // cannot choose it again.
        hp.Room = null;
        hp.Seat = null;
        seat.Peer = null;
        if (inactive && room.TimeToLiveMs > 0)
        {
            seat.InactiveSince = clock.ElapsedMilliseconds;
        }
        else
        {
            room.Seats.Remove(seat);
        }

        // Done for held seats too, so a player who returns finds its own objects gone.
        DestroyOwned(room, seat.Actor);
        w.Start(RoomMessage.PlayerLeft).Int(seat.Actor);
        SendRoom(room);
        if (room.Master == seat.Actor)
        {
            HandMaster(room);
        }

        if (tell)
        {
            w.Start(RoomMessage.Left);
            Send(hp);
        }

        // A held seat keeps the room listed even with nobody connected; Expire removes it later.
        if (room.ActiveCount == 0 && room.Seats.Count == 0)
        {
            rooms.Remove(room.Name);
            ListChanged(room, removed: true);
        }
        else
        {
            ListChanged(room);
        }
    }

    /// <summary>Removes the actor's own objects and hands back the room objects it had taken.</summary>
    private void DestroyOwned(HostRoom room, int actor)
    {
        // Ids are gathered first so that the dictionary is not changed while it is being walked.
        List<int>? gone = null;
        foreach (var o in room.Objects.Values)
        {
            if (o.Owner != actor)
            {
                continue;
            }

            if (o.IsRoomObject)
            {
                o.Owner = 0;
                w.Start(RoomMessage.OwnerChanged).Int(o.ViewId).Int(0);
                SendRoom(room);
            }
            else
            {
                (gone ??= new()).Add(o.ViewId);
            }
        }

        foreach (var id in gone ?? [])
        {
            room.Objects.Remove(id);
            w.Start(RoomMessage.Despawn).Int(id);
            SendRoom(room);
        }
    }

    /// <summary>The master role goes to the lowest actor number among the active seats.</summary>
    private void HandMaster(HostRoom room)
    {
        // Zero means none found yet. Active seats 5 and 3 with an inactive 2 give 5, then 3.
        var next = 0;
        foreach (var s in room.Seats)
        {
            if (s.Active && (next == 0 || s.Actor < next))
            {
                next = s.Actor;
            }
        }

        // With nobody active the old number stays until the next Seat call replaces it.
        if (next == 0 || next == room.Master)
        {
            return;
        }

        room.Master = next;
        w.Start(RoomMessage.MasterChanged).Int(next);
        SendRoom(room);
    }

    private void SetRoomProp(HostRoom room, string key, RoomValue value, bool compare, RoomValue expected)
    {
        // Lets peers race for a value: if two send "2, expecting 1", the first sets 2 and the
        // second no longer matches. The loser gets no answer, and a missing key never matches.
        if (compare && (!room.Properties.TryGetValue(key, out var current) || current != expected))
        {
            return;
        }

        // Only new keys are limited; a full room can still change the ones it has.
        if (!room.Properties.ContainsKey(key) && room.Properties.Count >= RoomWire.MaxItems)
        {
            log($"room host: room '{room.Name}' has {RoomWire.MaxItems} properties; '{key}' not added");
            return;
        }

        room.Properties[key] = value;
        w.Start(RoomMessage.RoomProps).Properties(new Dictionary<string, RoomValue> { [key] = value });
        SendRoom(room);
    }

    private void Instantiate(HostPeer hp, int request, string template, bool roomObject, Vector3 position, Quaternion rotation)
    {
        var room = hp.Room!;
        if (template.Length == 0 || room.Objects.Count >= MaxObjects)
        {
            Drop(hp, template.Length == 0 ? "an object without a template" : $"room '{room.Name}' holds {MaxObjects} objects");
            return;
        }

        var actor = hp.Seat!.Actor;
        // The view id counter belongs to the host, so ids differ between rooms as well. Creator
        // keeps the actor even when Owner is 0.
        var o = new HostObject
        {
            ViewId = ++nextView,
            Owner = roomObject ? 0 : actor,
            Creator = actor,
            IsRoomObject = roomObject,
            Template = template,
            Position = position,
            Rotation = rotation,
        };
        room.Objects[o.ViewId] = o;
        // The creator gets its request number back to match the object with its call; the others
        // get 0.
        Spawn(o, request);
        Send(hp);
        Spawn(o, 0);
        SendRoom(room, hp.Seat);
    }

    private void RequestOwnership(HostPeer hp, int view)
    {
        var room = hp.Room!;
        if (!room.Objects.TryGetValue(view, out var o))
        {
            Drop(hp, $"an ownership request for unknown view {view}");
            return;
        }

        // Players' own objects cannot be taken over. A room object goes to whoever asks last, even
        // if another player holds it.
        if (!o.IsRoomObject)
        {
            w.Start(RoomMessage.OwnershipRefused).Int(view);
            Send(hp);
            return;
        }

        o.Owner = hp.Seat!.Actor;
        w.Start(RoomMessage.OwnerChanged).Int(view).Int(o.Owner);
        SendRoom(room);
    }

    /// <summary>
    /// Takes the same clock that stamped InactiveSince. A seat left at 12000 with a time-to-live of
    /// 5000 goes on the first pass at 17000 or later. No PlayerLeft is sent, as LeaveRoom has
    /// already done so.
    /// </summary>
    private void Expire(long now)
    {
        List<HostRoom>? empty = null;
        foreach (var room in rooms.Values)
        {
            // Runs backwards because RemoveAt shifts the later seats down.
            for (var i = room.Seats.Count - 1; i >= 0; i--)
            {
                var s = room.Seats[i];
                if (!s.Active && now - s.InactiveSince >= room.TimeToLiveMs)
                {
                    room.Seats.RemoveAt(i);
                }
            }

            if (room.Seats.Count == 0)
            {
                (empty ??= new()).Add(room);
            }
        }

        foreach (var room in empty ?? [])
        {
            rooms.Remove(room.Name);
            ListChanged(room, removed: true);
        }
    }

    /// <summary>Tells the lobby about one room's change.</summary>
    private void ListChanged(HostRoom room, bool removed = false)
    {
        RoomInfo[] one = [room.Info(removed)];
        foreach (var hp in peers.Values)
        {
            if (hp.InLobby)
            {
                SendList(hp, one);
            }
        }
    }

    /// <summary>Sends a list in as many messages as the size limit needs.</summary>
    private void SendList(HostPeer hp, IEnumerable<RoomInfo> infos)
    {
        var count = 0;
        // The 0 holds the place of the entry count at offset 1, after the kind byte, and is
        // patched before sending.
        w.Start(RoomMessage.RoomList).Byte(0);
        foreach (var info in infos)
        {
            // Measured in UTF-8 bytes, since a letter can take more than one. A five-byte name
            // asks for 2 + 5 + 6 = 13 free bytes.
            var size = 2 + System.Text.Encoding.UTF8.GetByteCount(info.Name) + 6;
            // The count must fit in a byte, so 300 rooms need at least two messages, more if space
            // runs out first.
            if (count == 255 || w.Left < size)
            {
                w.Patch(1, (byte)count);
                Send(hp);
                count = 0;
                w.Start(RoomMessage.RoomList).Byte(0);
            }

            w.Text(info.Name).Bool(info.Open).Bool(info.Visible).Bool(info.Removed).Byte(info.PlayerCount).Byte(info.MaxPlayers);
            count++;
        }

        // Sends the last part, which for no rooms at all is a list with count 0.
        w.Patch(1, (byte)count);
        Send(hp);
    }
}
