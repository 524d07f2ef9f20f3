using System.Numerics;
using LiteNetLib;

namespace Kickstand.Services.Rooms;

public sealed partial class RoomClient
{
    private bool Connected => State is not RoomClientState.Disconnected and not RoomClientState.Connecting;

    public void JoinLobby()
    {
        if (Connected && !InRoom)
        {
            InLobby = true;
            State = RoomClientState.JoinedLobby;
            w.Start(RoomMessage.JoinLobby);
            Send();
        }
    }

    /// <summary>Leaves the lobby; the list is cleared and <see cref="IRoomEvents.OnRoomListUpdate"/> gets nothing more.</summary>
    public void LeaveLobby()
    {
        if (InLobby)
        {
            InLobby = false;
            State = RoomClientState.ConnectedToMaster;
            w.Start(RoomMessage.LeaveLobby);
            Send();
        }
    }

    /// <summary>Creates and joins a room; <paramref name="maxPlayers"/> 0 means no limit.</summary>
    public void CreateRoom(string name, byte maxPlayers, int timeToLiveMs)
    {
        if (Joinable())
        {
            w.Start(RoomMessage.CreateRoom).Text(name).Byte(maxPlayers).Int(timeToLiveMs);
            Send();
        }
    }

    public void JoinRoom(string name)
    {
        if (Joinable())
        {
            w.Start(RoomMessage.JoinRoom).Text(name);
            Send();
        }
    }

    public void JoinRandomRoom()
    {
        if (Joinable())
        {
            w.Start(RoomMessage.JoinRandom);
            Send();
        }
    }

    private bool Joinable()
    {
        if (!Connected || InRoom || State is RoomClientState.Joining or RoomClientState.Leaving)
        {
            log($"room client: cannot join a room while {State}");
            return false;
        }

        InLobby = false;
        State = RoomClientState.Joining;
        return true;
    }

    public void LeaveRoom(bool becomeInactive)
    {
        if (InRoom)
        {
            State = RoomClientState.Leaving;
            w.Start(RoomMessage.LeaveRoom).Bool(becomeInactive);
            Send();
        }
    }

    /// <summary>Sets properties of the local player (seen at once here, by the others when the host relays them).</summary>
    public void SetLocalProperties(IReadOnlyDictionary<string, RoomValue> properties)
    {
        if (!InRoom || LocalPlayer is not { } me)
        {
            return;
        }

        foreach (var (k, v) in properties)
        {
            me.Properties[k] = v;
        }

        w.Start(RoomMessage.SetPlayerProps).Properties(properties);
        Send();
    }

    public void SetLocalProperty(string key, RoomValue value) => SetLocalProperties(new Dictionary<string, RoomValue> { [key] = value });

    public void SetNickName(string nickname)
    {
        NickName = nickname ?? "";
        if (LocalPlayer is { } me)
        {
            me.NickName = NickName;
        }

        if (Connected)
        {
            w.Start(RoomMessage.SetNickname).Text(NickName);
            Send();
        }
    }

    public void SetLocalScore(int score)
    {
        if (InRoom && LocalPlayer is { } me)
        {
            me.Score = score;
            w.Start(RoomMessage.SetScore).Int(score);
            Send();
        }
    }

    public void AddLocalScore(int amount) => SetLocalScore((int)Math.Clamp((long)LocalScore + amount, int.MinValue, int.MaxValue));

    /// <summary>Sets a room property; with <paramref name="expected"/> the host sets it only while its value equals that.</summary>
    public void SetRoomProperty(string key, RoomValue value, RoomValue? expected = null)
    {
        if (!InRoom)
        {
            return;
        }

        w.Start(RoomMessage.SetRoomProp).Text(key).Value(value).Bool(expected.HasValue);
        if (expected is { } old)
        {
            w.Value(old);
        }

        Send();
    }

    /// <summary>Opens or closes and shows or hides the room (master only).</summary>
    public void SetRoomFlags(bool open, bool visible)
    {
        if (IsMasterClient)
        {
            w.Start(RoomMessage.SetRoomFlags).Bool(open).Bool(visible);
            Send();
        }
    }

    /// <summary>Loads a scene for every player of the room (master only).</summary>
    public void LoadSceneForAll(string scene)
    {
        if (IsMasterClient)
        {
            w.Start(RoomMessage.LoadScene).Text(scene);
            Send();
        }
        else
        {
            log("room client: only the master loads a scene for the room");
        }
    }

    /// <summary>
    /// Asks the host for a networked object owned by the local player (or, for the master, a room object); it appears
    /// through <see cref="IRoomEvents.OnSpawn"/>, on this client under <paramref name="localName"/> when one is given.
    /// </summary>
    public int Instantiate(string template, Vector3 position, Quaternion rotation, bool roomObject = false, string localName = "")
    {
        if (!InRoom || (roomObject && !IsMasterClient))
        {
            log($"room client: cannot create '{template}' " + (InRoom ? "as a room object: not the master" : "outside a room"));
            return 0;
        }

        var request = ++nextRequest;
        pendingNames[request] = localName;
        w.Start(RoomMessage.Instantiate).Int(request).Text(template).Bool(roomObject).Vector(position).Rotation(rotation);
        Send();
        return request;
    }

    public void Destroy(int viewId)
    {
        if (InRoom)
        {
            w.Start(RoomMessage.Destroy).Int(viewId);
            Send();
        }
    }

    public void RemoveOwnObjects()
    {
        if (InRoom)
        {
            w.Start(RoomMessage.DestroyOwn);
            Send();
        }
    }

    /// <summary>Sends the pose of an object this client drives at <paramref name="time"/> on its own clock; unreliable, the newest wins.</summary>
    public void SendPose(int viewId, float time, Vector3 position, Quaternion rotation, Vector3 velocity, Vector3 angularVelocity)
    {
        if (InRoom)
        {
            w.Start(RoomMessage.Pose).Int(viewId).Float(time).Vector(position).Rotation(rotation).Vector(velocity).Vector(angularVelocity);
            Send(DeliveryMethod.Sequenced);
        }
    }

    /// <summary>Calls <paramref name="method"/> on <paramref name="viewId"/>'s copies; the host adds the sender.</summary>
    public void Call(int viewId, string method, RoomTarget target, ReadOnlySpan<RoomValue> args)
    {
        if (!InRoom)
        {
            return;
        }

        w.Start(RoomMessage.Call).Int(viewId).Byte((byte)target).Text(method).Byte((byte)Math.Min(args.Length, RoomWire.MaxItems));
        foreach (var a in args)
        {
            w.Value(a);
        }

        Send();
    }

    /// <summary>The call of <see cref="IRoom"/>: finds the object by the name this client gave it and calls to all.</summary>
    public void CallAll(string view, string method)
    {
        foreach (var o in objects.Values)
        {
            if (o.LocalName == view)
            {
                Call(o.ViewId, method, RoomTarget.All, []);
                return;
            }
        }

        log($"room client: no networked object named '{view}' for the call {method}");
    }

    public void RequestOwnership(int viewId)
    {
        if (InRoom)
        {
            w.Start(RoomMessage.RequestOwnership).Int(viewId);
            Send();
        }
    }
}
