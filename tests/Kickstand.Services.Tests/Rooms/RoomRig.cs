/*
 * Starts a RoomHost on a free loopback port and drives RoomClients against it from the test's own
 * thread. The clients have to be polled, so Until and Settle call PollAll over and over, and each
 * client's callbacks collect in its EventLog. A test calls Connect or InRoom first, acts on the
 * client, then waits and reads the log. The rig does not poll the host; it gathers the host's log
 * lines in a concurrent queue, which a timed-out wait prints.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Kickstand.Services.Rooms;

namespace Kickstand.Services.Tests.Rooms;

/// <summary>A real room host on a loopback port and clients that record their events as lines.</summary>
internal sealed class RoomRig : IDisposable
{
    private readonly List<(RoomClient Client, EventLog Log)> clients = new();

    public RoomRig(int timeoutMs = 5000)
    {
        // HostLog already has its value here, because property initialisers run before the
        // constructor body.
        Host = new RoomHost(HostLog.Enqueue, timeoutMs);
        // Port 0 lets the system choose a free port, and the returned number is what clients must
        // dial.
        Port = Host.Start(0);
        TimeoutMs = timeoutMs;
    }

    public RoomHost Host { get; }

    public int Port { get; }

    public int TimeoutMs { get; }

    public ConcurrentQueue<string> HostLog { get; } = new();

    public (RoomClient Client, EventLog Log) Connect(string nick)
    {
        var log = new EventLog();
        // The client's own log lines go into the same list as the events, so Lines can hold both.
        var client = new RoomClient(log.Lines.Add, TimeoutMs) { Events = log };
        client.Connect("127.0.0.1", Port, nick);
        // Has to come before Until, which polls only the clients in this list; without it the
        // connection would not complete and the wait would time out.
        clients.Add((client, log));
        Until(() => client.State == RoomClientState.ConnectedToMaster, $"{nick} connected");
        return (client, log);
    }

    public (RoomClient Client, EventLog Log) InRoom(string nick, string room, byte max = 8, int ttl = 10000)
    {
        var c = Connect(nick);
        // Connect has already added this client, so a count of 1 means the first one: it creates
        // the room, and only then do max and ttl apply. Later clients join, so a test that uses
        // Connect before its first InRoom must have made the room itself.
        if (clients.Count == 1)
        {
            c.Client.CreateRoom(room, max, ttl);
        }
        else
        {
            c.Client.JoinRoom(room);
        }

        Until(() => c.Client.InRoom, $"{nick} in {room}");
        Settle();
        return c;
    }

    public void PollAll()
    {
        foreach (var (c, _) in clients)
        {
            c.Poll();
        }
    }

    /// <summary>Polls every client until the condition holds, failing with what it waited for.</summary>
    public long Until(Func<bool> condition, string what, int ms = 3000)
    {
        var watch = Stopwatch.StartNew();
        // The condition is tested before any poll, so one that already holds returns at once.
        while (!condition())
        {
            if (watch.ElapsedMilliseconds > ms)
            {
                throw new TimeoutException($"gave up after {ms} ms waiting for: {what}; host log: {string.Join(" | ", HostLog)}");
            }

            PollAll();
            Thread.Sleep(1);
        }

        return watch.ElapsedMilliseconds;
    }

    /// <summary>Polls for a while so that everything in flight arrives.</summary>
    public void Settle(int ms = 60)
    {
        // Has no condition to meet, so it suits checks that something did not happen; it takes the
        // full time on each call.
        var watch = Stopwatch.StartNew();
        while (watch.ElapsedMilliseconds < ms)
        {
            PollAll();
            Thread.Sleep(1);
        }
    }

    public void Dispose()
    {
        foreach (var (c, _) in clients)
        {
            c.Dispose();
        }

        Host.Dispose();
    }
}

/// <summary>The events of one client as short lines ("entered 2", "call startracee from 1 (3)").</summary>
internal sealed class EventLog : IRoomEvents
{
    public List<string> Lines { get; } = new();

    public List<RoomInfo> Rooms { get; } = new();

    public List<(RoomObject Obj, string Method, int Sender, RoomValue[] Args)> Calls { get; } = new();

    public void OnConnectedToMaster() => Lines.Add("connected");

    public void OnDisconnected(string reason) => Lines.Add("disconnected " + reason);

    public void OnRoomListUpdate(IReadOnlyList<RoomInfo> rooms)
    {
        foreach (var r in rooms)
        {
            // Treats an update as a set of changes: a listed room replaces its old entry by name,
            // and drops out if it is removed, closed or hidden. Rooms the update does not mention
            // are kept.
            Rooms.RemoveAll(x => x.Name == r.Name);
            if (!r.Removed && r.Open && r.Visible)
            {
                Rooms.Add(r);
            }
        }
    }

    public void OnCreateRoomFailed(string reason) => Lines.Add("create failed " + reason);

    public void OnJoinRoomFailed(string reason) => Lines.Add("join failed " + reason);

    public void OnJoinRandomFailed(string reason) => Lines.Add("random failed " + reason);

    public void OnJoinedRoom() => Lines.Add("joined");

    public void OnLeftRoom() => Lines.Add("left");

    public void OnPlayerEntered(RoomPlayer player) => Lines.Add("entered " + player.ActorNumber);

    public void OnPlayerLeft(RoomPlayer player) => Lines.Add("player left " + player.ActorNumber);

    public void OnMasterChanged(RoomPlayer master) => Lines.Add("master " + master.ActorNumber);

    public void OnPlayerPropertiesUpdate(RoomPlayer player, IReadOnlyDictionary<string, RoomValue> changed) =>
        Lines.Add($"props {player.ActorNumber} " + string.Join(",", changed.Select(kv => kv.Key + "=" + kv.Value)));

    public void OnRoomPropertiesUpdate(IReadOnlyDictionary<string, RoomValue> changed) =>
        Lines.Add("room " + string.Join(",", changed.Select(kv => kv.Key + "=" + kv.Value)));

    public void OnSceneLoad(string scene) => Lines.Add("scene " + scene);

    public void OnSpawn(RoomObject obj, bool mine) => Lines.Add($"spawn {obj.Template} {obj.ViewId}" + (mine ? " mine " + obj.LocalName : ""));

    public void OnDespawn(RoomObject obj) => Lines.Add($"despawn {obj.ViewId}");

    public void OnCall(RoomObject obj, string method, RoomPlayer? sender, IReadOnlyList<RoomValue> args)
    {
        // A missing sender is recorded as 0. The arguments are copied into an array, so the record
        // stays the same if the caller reuses its list; the text line leaves them out.
        Calls.Add((obj, method, sender?.ActorNumber ?? 0, args.ToArray()));
        Lines.Add($"call {method} from {sender?.ActorNumber ?? 0}");
    }

    public void OnOwnerChanged(RoomObject obj) => Lines.Add($"owner {obj.ViewId} {obj.Owner}");

    public void OnOwnershipRefused(RoomObject obj) => Lines.Add($"refused {obj.ViewId}");
}
