/*
 * Keeps the connection to the host and the client's copy of the room, from connecting to clean-up.
 * Connect starts the attempt, OnPeerConnected answers with Hello, and the host's Welcome makes the
 * client ready for lobby and room requests. Poll drives the network callbacks; received messages
 * go to Handle, or into the held queue while a scene load is pending, until ReleaseHeld plays them
 * back. State decides which requests and messages are accepted, so it is set before the event that
 * reports it.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Numerics;
using LiteNetLib;

namespace Kickstand.Services.Rooms;

/// <summary>
/// A client of a <see cref="RoomHost"/>. Requests go out at once; what the host sends back is handled in
/// <see cref="Poll"/>, which the game runs once a frame on its main thread, and reaches the game through
/// <see cref="Events"/>. Messages from the host are checked as strictly as the host checks its clients'.
/// </summary>
public sealed partial class RoomClient : IRoom, ILiteNetEventListener, IDisposable
{
    private readonly LiteNetManager net;
    /// <summary>
    /// One writer serves all requests, so each Start must be followed by its Send before another
    /// request begins.
    /// </summary>
    private readonly PacketWriter w = new();
    private readonly Action<string> log;
    /// <summary>
    /// Sorted by actor number, which gives PlayerList its order without a separate sort.
    /// </summary>
    private readonly SortedDictionary<int, RoomPlayer> players = new();
    private readonly List<RoomPlayer> playerList = new();
    private readonly Dictionary<string, RoomValue> roomProperties = new(StringComparer.Ordinal);
    private readonly Dictionary<int, RoomObject> objects = new();
    /// <summary>
    /// Local names by request number, kept from Instantiate until the matching spawn takes them
    /// out.
    /// </summary>
    private readonly Dictionary<int, string> pendingNames = new();
    private readonly Queue<byte[]> held = new();
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private LiteNetPeer? server;
    private int nextRequest;
    /// <summary>
    /// Set this whenever players gains or loses an entry; otherwise PlayerList keeps returning the
    /// old members.
    /// </summary>
    private bool playerListDirty = true;

    public RoomClient(Action<string>? log = null, int disconnectTimeoutMs = 5000)
    {
        this.log = log ?? (line => Console.Error.WriteLine(line));
        net = new LiteNetManager(this)
        {
            DisconnectTimeout = disconnectTimeoutMs,
            PingInterval = Math.Clamp(disconnectTimeoutMs / 5, 50, 1000),
            AutoRecycle = false,
        };
    }

    public IRoomEvents? Events { get; set; }

    public RoomClientState State { get; private set; }

    public string NickName { get; private set; } = "";

    public string LocalUserId { get; private set; } = "";

    public bool InLobby { get; private set; }

    public bool InRoom => State == RoomClientState.Joined;

    public string RoomName { get; private set; } = "";

    public byte MaxPlayers { get; private set; }

    public int LocalActor { get; private set; }

    public int MasterActor { get; private set; }

    /// <summary>
    /// LocalActor and MasterActor are both 0 outside a room, so without InRoom a client in no room
    /// would count as master.
    /// </summary>
    public bool IsMasterClient => InRoom && LocalActor == MasterActor;

    public RoomPlayer? LocalPlayer => players.GetValueOrDefault(LocalActor);

    public RoomPlayer? Master => players.GetValueOrDefault(MasterActor);

    public int LocalScore => LocalPlayer?.Score ?? 0;

    /// <summary>The room's active players by actor number.</summary>
    public IReadOnlyList<RoomPlayer> PlayerList
    {
        get
        {
            if (playerListDirty)
            {
                playerList.Clear();
                playerList.AddRange(players.Values);
                playerListDirty = false;
            }

            return playerList;
        }
    }

    public IReadOnlyDictionary<string, RoomValue> RoomProperties => roomProperties;

    public IReadOnlyDictionary<int, RoomObject> Objects => objects;

    /// <summary>True from a scene load for the room until <see cref="ReleaseHeld"/>; messages wait meanwhile.</summary>
    public bool Holding { get; private set; }

    /// <summary>Why the last connection ended or failed ("" while none has).</summary>
    public string DisconnectReason { get; private set; } = "";

    /// <summary>Seconds on this client's clock (pose times).</summary>
    public double Now => clock.Elapsed.TotalSeconds;

    /// <summary>Connects to the host at <paramref name="host"/>:<paramref name="port"/> with a nickname; the result comes as an event.</summary>
    public void Connect(string host, int port, string nickname)
    {
        if (State != RoomClientState.Disconnected)
        {
            log("room client: already connected or connecting");
            return;
        }

        NickName = nickname ?? "";
        DisconnectReason = "";
        // The socket stays open when only the peer is lost, so a reconnect reuses it; after
        // Disconnect it has been stopped and is started again here.
        if (!net.IsRunning && !net.Start())
        {
            Fail("no UDP socket could be opened");
            return;
        }

        IPAddress? address;
        try
        {
            // A literal address skips the name lookup. A host name is resolved synchronously,
            // which blocks the calling thread, and the first address found is used.
            address = IPAddress.TryParse(host, out var parsed) ? parsed : Dns.GetHostAddresses(host).FirstOrDefault();
        }
        catch (SocketException e)
        {
            address = null;
            DisconnectReason = e.Message;
        }

        if (address is null || port is <= 0 or > 65535)
        {
            Fail(address is null ? $"the address {host} is not known" : $"port {port} is not valid");
            return;
        }

        State = RoomClientState.Connecting;
        server = net.Connect(new IPEndPoint(address, port), RoomWire.ConnectKey);
        if (server is null)
        {
            Fail($"could not connect to {host}:{port}");
        }
    }

    /// <summary>
    /// Ends an attempt that never got a connection, so there is no room to clear. The state is
    /// reset before the event, so a handler that calls Connect again is not turned away.
    /// </summary>
    private void Fail(string reason)
    {
        DisconnectReason = reason;
        log("room client: " + reason);
        State = RoomClientState.Disconnected;
        Events?.OnDisconnected(reason);
    }

    /// <summary>Handles everything the host has sent since the last poll.</summary>
    public void Poll()
    {
        if (net.IsRunning)
        {
            net.PollEvents();
        }
    }

    /// <summary>Ends the hold of a scene load: the waiting messages are handled now, in order.</summary>
    public void ReleaseHeld()
    {
        Holding = false;
        // Holding is tested before a message is taken, because a queued scene load can start a new
        // hold. With A, a scene load and B waiting, A and the load are handled and B stays queued
        // for the next release, ahead of anything received later.
        while (!Holding && held.TryDequeue(out var message))
        {
            Handle(message);
        }
    }

    public void Disconnect()
    {
        if (server is not null)
        {
            net.DisconnectPeer(server);
        }

        net.Stop();
        // When already disconnected this raises no event, so calling it again is harmless to the
        // game. OnPeerDisconnected has a matching test, which prevents a second report for the
        // same ending.
        if (State != RoomClientState.Disconnected)
        {
            ClearRoom();
            InLobby = false;
            State = RoomClientState.Disconnected;
            DisconnectReason = "disconnected by the client";
            Events?.OnDisconnected(DisconnectReason);
        }

        server = null;
    }

    public void Dispose()
    {
        // Cleared first so that the Disconnect below does not call into a game that is shutting
        // down.
        Events = null;
        Disconnect();
    }

    /// <summary>
    /// Leaves State and InLobby to the caller. Holding must be reset with the queue, or the next
    /// room's messages would only pile up unhandled. nextRequest keeps counting, so a request
    /// number from this room is not reused in the next.
    /// </summary>
    private void ClearRoom()
    {
        players.Clear();
        playerListDirty = true;
        roomProperties.Clear();
        objects.Clear();
        pendingNames.Clear();
        held.Clear();
        Holding = false;
        RoomName = "";
        LocalActor = 0;
        MasterActor = 0;
    }

    /// <summary>
    /// Sends what the shared writer holds. Without a connected peer the message is dropped
    /// silently, and one that overflowed is logged and dropped, since its contents are incomplete.
    /// </summary>
    private void Send(DeliveryMethod method = DeliveryMethod.ReliableOrdered)
    {
        if (server is null || server.ConnectionState != ConnectionState.Connected)
        {
            return;
        }

        if (w.Overflow)
        {
            log($"room client: a message passed {RoomWire.MaxMessage} bytes and was not sent");
            return;
        }

        server.Send(w.Span, method);
    }

    /// <summary>
    /// This side only dials out, so incoming connection requests are turned down.
    /// </summary>
    void ILiteNetEventListener.OnConnectionRequest(LiteConnectionRequest request) => request.Reject();

    void ILiteNetEventListener.OnPeerConnected(LiteNetPeer peer)
    {
        w.Start(RoomMessage.Hello).Int(RoomWire.Version).Text(NickName);
        Send();
    }

    void ILiteNetEventListener.OnPeerDisconnected(LiteNetPeer peer, DisconnectInfo info)
    {
        var reason = info.Reason.ToString();
        if (info.AdditionalData is { AvailableBytes: > 0 } extra)
        {
            try
            {
                // The host may attach a text to the disconnect. Decoding is strict, so bytes that
                // are not valid UTF-8 throw, and the reason stays the library's own name for it.
                reason = new System.Text.UTF8Encoding(false, true).GetString(extra.GetRemainingBytesSpan());
            }
            catch (System.Text.DecoderFallbackException)
            {
            }
        }

        server = null;
        // InRoom is derived from State, so it must be read before State changes below. A client
        // that was already Leaving gives false and gets only OnDisconnected.
        var wasInRoom = InRoom;
        ClearRoom();
        InLobby = false;
        if (State == RoomClientState.Disconnected)
        {
            return;
        }

        State = RoomClientState.Disconnected;
        DisconnectReason = reason;
        log("room client: disconnected: " + reason);
        if (wasInRoom)
        {
            Events?.OnLeftRoom();
        }

        Events?.OnDisconnected(reason);
    }

    void ILiteNetEventListener.OnNetworkReceive(LiteNetPeer peer, NetPacketReader reader, DeliveryMethod deliveryMethod)
    {
        try
        {
            var data = reader.GetRemainingBytesSpan();
            if (Holding)
            {
                // The span points into the reader's buffer, which is recycled below, so a message
                // that has to wait needs its own copy.
                held.Enqueue(data.ToArray());
            }
            else
            {
                Handle(data);
            }
        }
        catch (Exception e)
        {
            // Exceptions from the game's event handlers also end up here. They cost only the rest
            // of this message's handling, and polling goes on with the next one.
            log($"room client: a message from the host failed: {e}");
        }
        finally
        {
            reader.Recycle();
        }
    }

    void ILiteNetEventListener.OnNetworkError(IPEndPoint endPoint, SocketError socketError) => log($"room client: network error {socketError}");

    void ILiteNetEventListener.OnNetworkReceiveUnconnected(IPEndPoint remoteEndPoint, NetPacketReader reader, UnconnectedMessageType messageType) => reader.Recycle();

    void ILiteNetEventListener.OnNetworkLatencyUpdate(LiteNetPeer peer, int latency)
    {
    }

    void ILiteNetEventListener.OnPeerAddressChanged(LiteNetPeer peer, IPEndPoint previousAddress)
    {
    }

    void ILiteNetEventListener.OnMessageDelivered(LiteNetPeer peer, object userData)
    {
    }
}
