/*
 * Turns the bytes of one host message into changes of the client's room state and calls on Events.
 * Handle reads the kind byte and either deals with the message itself or passes the reader on,
 * with InRoomMessage taking the kinds that need a room. Fields are read in wire order first, and
 * room state changes only once the reader reports the message complete, so a damaged message
 * leaves no half-applied update. State is changed before the matching event is raised, so handlers
 * see the new situation and can send requests from it.
 */
namespace Kickstand.Services.Rooms;

public sealed partial class RoomClient
{
    /// <summary>
    /// Refilled for each call message and handed to OnCall as it is, so a handler that needs the
    /// arguments later must copy them.
    /// </summary>
    private readonly List<RoomValue> callArgs = new();
    /// <summary>
    /// Reused in the same way for room lists; its contents last only until the next RoomList
    /// message.
    /// </summary>
    private readonly List<RoomInfo> listUpdate = new();

    private void Drop(string why) => log("room client: dropped a message from the host: " + why);

    /// <summary>
    /// Runs from OnNetworkReceive, or from ReleaseHeld for messages that waited. The reader goes to
    /// helpers by ref so that their reads and the final completeness check share one position.
    /// </summary>
    private void Handle(ReadOnlySpan<byte> data)
    {
        var r = new PacketReader(data);
        var kind = (RoomMessage)r.Byte();
        if (kind == RoomMessage.SceneLoad)
        {
            var scene = r.Text();
            if (Check(ref r, kind) && InRoom)
            {
                // The old scene's objects go without OnDespawn. Holding is set before the event,
                // so a handler may call ReleaseHeld straight away; until then OnNetworkReceive
                // queues what follows, and spawns for the new scene are not applied too early.
                objects.Clear();
                Holding = true;
                Events?.OnSceneLoad(scene);
            }

            return;
        }

        if (kind == RoomMessage.PoseOf)
        {
            Pose(ref r);
            return;
        }

        switch (kind)
        {
            case RoomMessage.Welcome:
            {
                var user = r.Text();
                // Welcome counts only while Connecting, so a repeated one cannot pull a client out
                // of its lobby or room.
                if (Check(ref r, kind) && State == RoomClientState.Connecting)
                {
                    LocalUserId = user;
                    State = RoomClientState.ConnectedToMaster;
                    Events?.OnConnectedToMaster();
                }

                break;
            }

            case RoomMessage.RoomList:
                RoomList(ref r);
                break;
            case RoomMessage.CreateFailed:
            case RoomMessage.JoinFailed:
            case RoomMessage.RandomFailed:
            {
                var why = r.Text();
                if (!Check(ref r, kind))
                {
                    return;
                }

                // Joinable refuses while the state is Joining, so the state must go back before
                // the event for a handler to try another room. Joinable has also cleared InLobby,
                // so a failed attempt does not return the client to the lobby.
                State = RoomClientState.ConnectedToMaster;
                if (kind == RoomMessage.CreateFailed)
                {
                    Events?.OnCreateRoomFailed(why);
                }
                else if (kind == RoomMessage.JoinFailed)
                {
                    Events?.OnJoinRoomFailed(why);
                }
                else
                {
                    Events?.OnJoinRandomFailed(why);
                }

                break;
            }

            case RoomMessage.Joined:
                Joined(ref r);
                break;
            case RoomMessage.Left:
                if (Check(ref r, kind) && State == RoomClientState.Leaving)
                {
                    // The room is cleared before the event, so OnLeftRoom handlers already find no
                    // players, objects or room name.
                    ClearRoom();
                    State = RoomClientState.ConnectedToMaster;
                    Events?.OnLeftRoom();
                }

                break;
            default:
                InRoomMessage(kind, ref r);
                break;
        }
    }

    /// <summary>
    /// Call this after the last field of a message has been read. In conditions it stands first, so
    /// damage is logged whatever the state and nothing after it runs.
    /// </summary>
    private bool Check(ref PacketReader r, RoomMessage kind)
    {
        if (r.Complete)
        {
            return true;
        }

        Drop($"damaged or truncated {kind}");
        return false;
    }

    private void RoomList(ref PacketReader r)
    {
        listUpdate.Clear();
        var count = r.Byte();
        // The count comes from the message, so r.Ok ends the loop early: a count of 200 with data
        // for 3 rooms does not run 200 times.
        for (var i = 0; i < count && r.Ok; i++)
        {
            // C# evaluates arguments from left to right, so their order here is the wire order;
            // swapping two reads would mix up the fields.
            listUpdate.Add(new RoomInfo(r.Text(), r.Bool(), r.Bool(), r.Bool(), r.Byte(), r.Byte()));
        }

        if (Check(ref r, RoomMessage.RoomList) && InLobby)
        {
            Events?.OnRoomListUpdate(listUpdate);
        }
    }

    private void Joined(ref PacketReader r)
    {
        var name = r.Text();
        var actor = r.Int();
        var master = r.Int();
        var max = r.Byte();
        // These three values are not kept, but they must be read to bring the reader to the
        // nickname.
        r.Int();
        r.Bool();
        r.Bool();
        var nick = r.Text();
        var score = r.Int();
        var props = r.Properties();
        var roomProps = r.Properties();
        // A Joined message that arrives in any state but Joining is ignored, so it cannot
        // overwrite a room already entered.
        if (!Check(ref r, RoomMessage.Joined) || State != RoomClientState.Joining)
        {
            return;
        }

        RoomName = name;
        LocalActor = actor;
        MasterActor = master;
        MaxPlayers = max;
        var me = new RoomPlayer(actor, LocalUserId, nick) { Score = score, IsLocal = true };
        // The properties can be null only when reading failed, which the check above has ruled
        // out.
        foreach (var (k, v) in props!)
        {
            me.Properties[k] = v;
        }

        // Players is added to, not cleared, because PlayerEntered messages are accepted while
        // Joining and may have filled it already.
        players[actor] = me;
        playerListDirty = true;
        foreach (var (k, v) in roomProps!)
        {
            roomProperties[k] = v;
        }

        State = RoomClientState.Joined;
        Events?.OnJoinedRoom();
    }

    private void InRoomMessage(RoomMessage kind, ref PacketReader r)
    {
        // Joining is allowed because the host may describe the room before Joined arrives, and
        // Leaving because messages can still be on their way until Left confirms the exit.
        if (State is not (RoomClientState.Joined or RoomClientState.Joining or RoomClientState.Leaving))
        {
            Drop($"{kind} outside a room");
            return;
        }

        switch (kind)
        {
            case RoomMessage.PlayerEntered:
            {
                var actor = r.Int();
                // Constructor arguments are evaluated before the initializer, so the reads run
                // text, text, then score, as on the wire.
                var player = new RoomPlayer(actor, r.Text(), r.Text()) { Score = r.Int() };
                var props = r.Properties();
                if (!Check(ref r, kind))
                {
                    return;
                }

                foreach (var (k, v) in props!)
                {
                    player.Properties[k] = v;
                }

                players[actor] = player;
                playerListDirty = true;
                // Players who arrive while the client is still Joining are stored without an
                // event; the game finds them in PlayerList when OnJoinedRoom comes.
                if (InRoom)
                {
                    Events?.OnPlayerEntered(player);
                }

                break;
            }

            case RoomMessage.PlayerLeft:
            {
                var actor = r.Int();
                // The player is removed before the event, so a handler that reads PlayerList no
                // longer finds them, but still receives the removed object.
                if (Check(ref r, kind) && players.Remove(actor, out var gone))
                {
                    playerListDirty = true;
                    Events?.OnPlayerLeft(gone);
                }

                break;
            }

            case RoomMessage.MasterChanged:
            {
                var actor = r.Int();
                if (Check(ref r, kind))
                {
                    // The number is stored even when that player is not known yet. If actor 3
                    // becomes master before player 3 is listed, MasterActor is 3, Master is null
                    // and no event is raised.
                    MasterActor = actor;
                    if (players.TryGetValue(actor, out var master))
                    {
                        Events?.OnMasterChanged(master);
                    }
                }

                break;
            }

            case RoomMessage.PlayerProps:
            {
                var actor = r.Int();
                var props = r.Properties();
                if (Check(ref r, kind) && players.TryGetValue(actor, out var p))
                {
                    // This merges and does not replace: {a=1, b=2} updated with {b=3} becomes
                    // {a=1, b=3}, and the event receives only {b=3}.
                    foreach (var (k, v) in props!)
                    {
                        p.Properties[k] = v;
                    }

                    Events?.OnPlayerPropertiesUpdate(p, props!);
                }

                break;
            }

            case RoomMessage.PlayerNickname:
            {
                var actor = r.Int();
                var nick = r.Text();
                if (Check(ref r, kind) && players.TryGetValue(actor, out var p))
                {
                    p.NickName = nick;
                }

                break;
            }

            case RoomMessage.PlayerScore:
            {
                var actor = r.Int();
                var score = r.Int();
                if (Check(ref r, kind) && players.TryGetValue(actor, out var p))
                {
                    p.Score = score;
                }

                break;
            }

            case RoomMessage.RoomProps:
            {
                var props = r.Properties();
                if (Check(ref r, kind))
                {
                    foreach (var (k, v) in props!)
                    {
                        roomProperties[k] = v;
                    }

                    Events?.OnRoomPropertiesUpdate(props!);
                }

                break;
            }

            case RoomMessage.Spawn:
                Spawn(ref r);
                break;
            case RoomMessage.Despawn:
            {
                var view = r.Int();
                if (Check(ref r, kind) && objects.Remove(view, out var o))
                {
                    Events?.OnDespawn(o);
                }

                break;
            }

            case RoomMessage.CallOf:
                CallOf(ref r);
                break;
            case RoomMessage.OwnerChanged:
            case RoomMessage.OwnershipRefused:
            {
                var view = r.Int();
                // A refusal carries no owner, so reading one there would run past the end and make
                // a good message count as damaged.
                var owner = kind == RoomMessage.OwnerChanged ? r.Int() : 0;
                if (!Check(ref r, kind) || !objects.TryGetValue(view, out var o))
                {
                    return;
                }

                if (kind == RoomMessage.OwnerChanged)
                {
                    o.Owner = owner;
                    Events?.OnOwnerChanged(o);
                }
                else
                {
                    Events?.OnOwnershipRefused(o);
                }

                break;
            }

            default:
                Drop($"unknown kind {(byte)kind}");
                break;
        }
    }

    private void Spawn(ref PacketReader r)
    {
        var view = r.Int();
        var owner = r.Int();
        var creator = r.Int();
        var roomObject = r.Bool();
        var template = r.Text();
        // Object initializers run in written order after the constructor, so the pose is read as
        // position, rotation, velocity, angular velocity. The object is simply discarded if the
        // check below fails.
        var o = new RoomObject(view, owner, creator, roomObject, template)
        {
            Position = r.Vector(),
            Rotation = r.Rotation(),
            Velocity = r.Vector(),
            AngularVelocity = r.Vector(),
        };
        var request = r.Int();
        if (!Check(ref r, RoomMessage.Spawn) || !InRoom)
        {
            return;
        }

        string? name = null;
        // Request numbers are counted per client, so the creator must match too. If actors 2 and 5
        // both use request 1, client 5 must not give its pending name to actor 2's object. Numbers
        // from Instantiate start at 1, so 0 matches no request, and Remove lets each one match
        // only once.
        var mine = request > 0 && creator == LocalActor && pendingNames.Remove(request, out name);
        o.LocalName = mine ? name ?? "" : "";

        o.PoseTime = Now;
        // A spawn with a view id already in use replaces the earlier object.
        objects[view] = o;
        Events?.OnSpawn(o, mine);
    }

    private void Pose(ref PacketReader r)
    {
        var view = r.Int();
        var time = r.Finite();
        var position = r.Vector();
        var rotation = r.Rotation();
        var velocity = r.Vector();
        var angular = r.Vector();
        // Incomplete poses and those for unknown views are dropped without a log line, unlike
        // other messages. No room state is tested: objects is filled only in a room and emptied by
        // ClearRoom, so outside one the lookup finds nothing.
        if (!r.Complete || !objects.TryGetValue(view, out var o))
        {
            return;
        }

        // PoseSentAt is on the sender's clock and PoseTime on this client's. The two clocks have
        // different starting points, so subtracting one from the other gives no delay.
        o.PoseSentAt = time;
        o.Position = position;
        o.Rotation = rotation;
        o.Velocity = velocity;
        o.AngularVelocity = angular;
        o.PoseTime = Now;
        o.PoseCount++;
    }

    private void CallOf(ref PacketReader r)
    {
        var view = r.Int();
        var sender = r.Int();
        var method = r.Text();
        var count = r.Byte();
        callArgs.Clear();
        // As in RoomList, a large count in a short message stops at the first failed read.
        for (var i = 0; i < count && r.Ok; i++)
        {
            callArgs.Add(r.Value());
        }

        if (!Check(ref r, RoomMessage.CallOf))
        {
            return;
        }

        if (!objects.TryGetValue(view, out var o))
        {
            Drop($"a call of {method} on unknown view {view}");
            return;
        }

        // The sender is null when that actor is not among the players, for example after they have
        // left, so handlers must allow for it.
        Events?.OnCall(o, method, players.GetValueOrDefault(sender), callArgs);
    }
}
