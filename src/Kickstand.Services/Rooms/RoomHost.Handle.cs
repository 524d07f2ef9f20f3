/*
 * Decodes each message a peer sends and acts on it, starting in Handle, which checks size, kind
 * and greeting before it picks a branch. A branch reads its fields first, then asks Done whether
 * the message was whole, and only then checks room, master or control rights and changes state.
 * Replies are built in the shared writer w, so one message must be sent before the next Start. A
 * failed check goes to Drop, which only logs: the sender hears nothing and stays connected. Only a
 * wrong protocol version ends the connection.
 */
using LiteNetLib;

namespace Kickstand.Services.Rooms;

public sealed partial class RoomHost
{
    private void Handle(HostPeer hp, ReadOnlySpan<byte> data)
    {
        if (data.Length > RoomWire.MaxMessage)
        {
            Drop(hp, $"{data.Length} bytes, over the {RoomWire.MaxMessage} limit");
            return;
        }

        var r = new PacketReader(data);
        var kind = (RoomMessage)r.Byte();
        if (!r.Ok)
        {
            Drop(hp, "empty message");
            return;
        }

        // Hello hands out the user id that seats are later made with, so nothing else may come
        // before it.
        if (!hp.Welcomed && kind != RoomMessage.Hello)
        {
            Drop(hp, $"{kind} before the greeting");
            return;
        }

        switch (kind)
        {
            case RoomMessage.Hello:
                Hello(hp, ref r);
                break;
            case RoomMessage.JoinLobby:
            case RoomMessage.LeaveLobby:
            case RoomMessage.JoinRandom:
            case RoomMessage.DestroyOwn:
                // These four kinds carry no fields, so Done is asked straight after the kind byte.
                if (!Done(hp, ref r, kind))
                {
                    return;
                }

                Simple(hp, kind);
                break;
            case RoomMessage.CreateRoom:
            {
                var name = r.Text();
                var max = r.Byte();
                var ttl = r.Int();
                if (Done(hp, ref r, kind))
                {
                    CreateRoom(hp, name, max, ttl);
                }

                break;
            }

            case RoomMessage.JoinRoom:
            {
                var name = r.Text();
                if (Done(hp, ref r, kind))
                {
                    JoinRoom(hp, name);
                }

                break;
            }

            case RoomMessage.LeaveRoom:
            {
                var inactive = r.Bool();
                // The checks stop at the first failure, so a bad message is logged once. InRoom
                // must pass before LeaveRoom, which uses the room and seat without a null check.
                if (Done(hp, ref r, kind) && InRoom(hp, kind))
                {
                    LeaveRoom(hp, inactive, tell: true);
                }

                break;
            }

            default:
                // This test leans on the numeric order of RoomMessage. A kind added between these
                // two bounds arrives in InRoomMessage, which has no default branch and would
                // ignore it without a log line.
                if (kind is > RoomMessage.LeaveRoom and <= RoomMessage.RequestOwnership)
                {
                    // The raw bytes go along with the reader because Call forwards part of them
                    // unchanged.
                    InRoomMessage(hp, kind, ref r, data);
                }
                else
                {
                    Drop(hp, $"unknown kind {(byte)kind}");
                }

                break;
        }
    }

    /// <summary>
    /// The reader notes a failed read instead of throwing, so fields already read may be
    /// meaningless until this returns true. Call it after the last field and before using any of
    /// them.
    /// </summary>
    private bool Done(HostPeer hp, ref PacketReader r, RoomMessage kind)
    {
        if (r.Complete)
        {
            return true;
        }

        Drop(hp, $"damaged or truncated {kind}");
        return false;
    }

    /// <summary>
    /// A true result is what allows the callers to write hp.Room! and hp.Seat!. Seat sets the two
    /// together and LeaveRoom clears them together.
    /// </summary>
    private bool InRoom(HostPeer hp, RoomMessage kind)
    {
        if (hp.Room is not null && hp.Seat is not null)
        {
            return true;
        }

        Drop(hp, $"{kind} outside a room");
        return false;
    }

    private void Hello(HostPeer hp, ref PacketReader r)
    {
        var version = r.Int();
        var nick = r.Text();
        if (!Done(hp, ref r, RoomMessage.Hello))
        {
            return;
        }

        // A second greeting would replace the user id while a seat may still be stored under the
        // first one.
        if (hp.Welcomed)
        {
            Drop(hp, "a second greeting");
            return;
        }

        // The reason travels as the disconnect data, so the client can show why it was turned
        // away. Welcomed stays false.
        if (version != RoomWire.Version)
        {
            log($"room host: {hp} speaks protocol {version}, not {RoomWire.Version}; disconnected");
            net.DisconnectPeer(hp.Peer, System.Text.Encoding.UTF8.GetBytes($"protocol version {RoomWire.Version} needed"));
            return;
        }

        hp.Welcomed = true;
        // The counter is raised before use, so the first greeted peer becomes "u1" and the next
        // "u2", whatever rooms they join.
        hp.UserId = "u" + (++nextUser).ToString(System.Globalization.CultureInfo.InvariantCulture);
        hp.NickName = nick;
        w.Start(RoomMessage.Welcome).Text(hp.UserId);
        Send(hp);
    }

    private void Simple(HostPeer hp, RoomMessage kind)
    {
        switch (kind)
        {
            case RoomMessage.JoinLobby:
                // Lobby and room exclude each other: this refuses the lobby to a seated peer, and
                // Seat clears InLobby on joining.
                if (hp.Room is not null)
                {
                    Drop(hp, "JoinLobby inside a room");
                    return;
                }

                hp.InLobby = true;
                // The first list holds every room, closed and invisible ones included, with their
                // flags. Later changes reach this peer one room at a time through ListChanged.
                SendList(hp, rooms.Values.Select(x => x.Info()));
                break;
            case RoomMessage.LeaveLobby:
                hp.InLobby = false;
                break;
            case RoomMessage.JoinRandom:
                JoinRandom(hp);
                break;
            case RoomMessage.DestroyOwn:
                if (InRoom(hp, kind))
                {
                    DestroyOwned(hp.Room!, hp.Seat!.Actor);
                }

                break;
        }
    }

    /// <summary>
    /// Each branch makes its own room check, because SetNickname is also accepted outside a room.
    /// </summary>
    private void InRoomMessage(HostPeer hp, RoomMessage kind, ref PacketReader r, ReadOnlySpan<byte> data)
    {
        switch (kind)
        {
            case RoomMessage.SetPlayerProps:
            {
                var props = r.Properties();
                if (Done(hp, ref r, kind) && InRoom(hp, kind))
                {
                    // The message is merged into the seat: with a=1 and b=2 stored, a message of
                    // b=3 leaves a=1 and b=3. The room, sender included, is told only about b.
                    foreach (var (k, v) in props!)
                    {
                        hp.Seat!.Properties[k] = v;
                    }

                    w.Start(RoomMessage.PlayerProps).Int(hp.Seat!.Actor).Properties(props);
                    SendRoom(hp.Room!);
                }

                break;
            }

            case RoomMessage.SetNickname:
            {
                var nick = r.Text();
                if (Done(hp, ref r, kind))
                {
                    // Kept on the peer even without a room, since Seat copies it into the seat on
                    // joining.
                    hp.NickName = nick;
                    if (hp.Seat is { } seat)
                    {
                        seat.NickName = nick;
                        w.Start(RoomMessage.PlayerNickname).Int(seat.Actor).Text(nick);
                        SendRoom(hp.Room!);
                    }
                }

                break;
            }

            case RoomMessage.SetScore:
            {
                var score = r.Int();
                if (Done(hp, ref r, kind) && InRoom(hp, kind))
                {
                    hp.Seat!.Score = score;
                    w.Start(RoomMessage.PlayerScore).Int(hp.Seat.Actor).Int(score);
                    SendRoom(hp.Room!);
                }

                break;
            }

            case RoomMessage.SetRoomProp:
            {
                var key = r.Text();
                var value = r.Value();
                var compare = r.Bool();
                // The expected value is on the wire only when compare is true. Reading it
                // regardless would run past the end of a plain set and make Done fail.
                var expected = compare ? r.Value() : default;
                if (Done(hp, ref r, kind) && InRoom(hp, kind))
                {
                    SetRoomProp(hp.Room!, key, value, compare, expected);
                }

                break;
            }

            case RoomMessage.SetRoomFlags:
            {
                var open = r.Bool();
                var visible = r.Bool();
                // IsMaster comes last because it reads the room and seat that InRoom has just
                // proved present.
                if (Done(hp, ref r, kind) && InRoom(hp, kind) && IsMaster(hp, kind))
                {
                    hp.Room!.Open = open;
                    hp.Room.Visible = visible;
                    ListChanged(hp.Room);
                }

                break;
            }

            case RoomMessage.LoadScene:
            {
                var scene = r.Text();
                if (Done(hp, ref r, kind) && InRoom(hp, kind) && IsMaster(hp, kind))
                {
                    var room = hp.Room!;
                    // The scene is stored so that Seat can replay it to later joiners. The old
                    // objects are forgotten without a Despawn for each; SceneLoad is the only
                    // message sent.
                    room.Scene = scene;
                    room.Objects.Clear();
                    w.Start(RoomMessage.SceneLoad).Text(scene);
                    SendRoom(room);
                }

                break;
            }

            case RoomMessage.Instantiate:
            {
                var request = r.Int();
                var template = r.Text();
                var roomObject = r.Bool();
                var position = r.Vector();
                var rotation = r.Rotation();
                // Any seated player may create an object of its own, but a room object needs the
                // master.
                if (Done(hp, ref r, kind) && InRoom(hp, kind) && (!roomObject || IsMaster(hp, kind)))
                {
                    Instantiate(hp, request, template, roomObject, position, rotation);
                }

                break;
            }

            case RoomMessage.Destroy:
            {
                var view = r.Int();
                if (Done(hp, ref r, kind) && InRoom(hp, kind) && Controlled(hp, view, kind) is { } o)
                {
                    hp.Room!.Objects.Remove(o.ViewId);
                    w.Start(RoomMessage.Despawn).Int(o.ViewId);
                    SendRoom(hp.Room);
                }

                break;
            }

            case RoomMessage.Pose:
            {
                var view = r.Int();
                var time = r.Finite();
                var position = r.Vector();
                var rotation = r.Rotation();
                var velocity = r.Vector();
                var angular = r.Vector();
                if (Done(hp, ref r, kind) && InRoom(hp, kind) && Controlled(hp, view, kind) is { } o)
                {
                    // The pose is kept as well as relayed, because Spawn sends the stored one to
                    // players who join later.
                    o.Position = position;
                    o.Rotation = rotation;
                    o.Velocity = velocity;
                    o.AngularVelocity = angular;
                    w.Start(RoomMessage.PoseOf).Int(view).Float(time).Vector(position).Rotation(rotation).Vector(velocity).Vector(angular);
                    // Sequenced delivery discards poses that arrive out of order and does not
                    // resend lost ones, which suits data that the next pose replaces. The sender
                    // is left out, as it already has this pose.
                    SendRoom(hp.Room!, hp.Seat, DeliveryMethod.Sequenced);
                }

                break;
            }

            case RoomMessage.Call:
                Call(hp, ref r, data);
                break;
            case RoomMessage.RequestOwnership:
            {
                var view = r.Int();
                // Controlled is not asked here, since the asker normally does not control the
                // object yet. RequestOwnership decides.
                if (Done(hp, ref r, kind) && InRoom(hp, kind))
                {
                    RequestOwnership(hp, view);
                }

                break;
            }
        }
    }

    /// <summary>
    /// Call only after InRoom has returned true; the room and seat are used unchecked.
    /// </summary>
    private bool IsMaster(HostPeer hp, RoomMessage kind)
    {
        if (hp.Room!.Master == hp.Seat!.Actor)
        {
            return true;
        }

        Drop(hp, $"{kind} from actor {hp.Seat.Actor}, who is not the master");
        return false;
    }

    /// <summary>
    /// Returns the object only if this peer may drive it, otherwise logs and returns null. The
    /// right comes from room.Controller, not from Owner alone, as Owner is 0 on a room object
    /// nobody has taken. InRoom must have passed.
    /// </summary>
    private HostObject? Controlled(HostPeer hp, int view, RoomMessage kind)
    {
        var room = hp.Room!;
        if (!room.Objects.TryGetValue(view, out var o))
        {
            Drop(hp, $"{kind} for unknown view {view}");
            return null;
        }

        if (room.Controller(o) != hp.Seat!.Actor)
        {
            Drop(hp, $"{kind} for view {view}, which actor {hp.Seat.Actor} does not own");
            return null;
        }

        return o;
    }

    private void Call(HostPeer hp, ref PacketReader r, ReadOnlySpan<byte> data)
    {
        var view = r.Int();
        var target = (RoomTarget)r.Byte();
        // Marks the spot after view and target. From here on the bytes are forwarded as they came,
        // so the name and arguments below are read only to check them.
        var start = r.Position;
        r.Text();
        var count = r.Byte();
        if (count > RoomWire.MaxItems)
        {
            Drop(hp, $"a call with {count} arguments");
            return;
        }

        // Stops at the first value that cannot be read; Done then reports the damage.
        for (var i = 0; i < count && r.Ok; i++)
        {
            r.Value();
        }

        if (!Done(hp, ref r, RoomMessage.Call) || !InRoom(hp, RoomMessage.Call))
        {
            return;
        }

        // Any byte can be cast to the enum, so values past Master are refused here; otherwise the
        // default branch below would treat them as Master.
        if (target > RoomTarget.Master)
        {
            Drop(hp, $"a call to unknown receivers {(byte)target}");
            return;
        }

        var room = hp.Room!;
        if (!room.Objects.ContainsKey(view))
        {
            Drop(hp, $"a call on unknown view {view}");
            return;
        }

        // The actor number is taken from the sender's seat and put between the view and the copied
        // bytes.
        w.Start(RoomMessage.CallOf).Int(view).Int(hp.Seat!.Actor).Raw(data[start..]);
        switch (target)
        {
            case RoomTarget.All:
                SendRoom(room);
                break;
            case RoomTarget.Others:
                SendRoom(room, hp.Seat);
                break;
            default:
                // A master that makes the call gets it back itself. With no connected master it
                // goes to nobody.
                if (room.Seat(room.Master)?.Peer is { } master)
                {
                    Send(master);
                }

                break;
        }
    }
}
