using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace Kickstand.Services.Rooms;

/// <summary>
/// The room host: lobby, rooms, players, networked objects and remote calls over UDP (LiteNetLib). It assigns user
/// ids, actor numbers and view ids and stamps every relayed call with its sender; clients send none of these. Any
/// message that is damaged, of an unknown kind, too large or not allowed in the sender's state is dropped with a log
/// line naming the peer. All state lives on the thread that polls.
/// </summary>
public sealed partial class RoomHost : ILiteNetEventListener, IDisposable
{
    /// <summary>Most connections at once.</summary>
    public const int MaxPeers = 256;

    private readonly LiteNetManager net;
    private readonly Dictionary<int, HostPeer> peers = new();
    private readonly Dictionary<string, HostRoom> rooms = new(StringComparer.Ordinal);
    private readonly PacketWriter w = new();
    private readonly Action<string> log;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private Thread? thread;
    private volatile bool running;
    private int nextUser;
    private int nextView;
    private long lastExpiry;

    public RoomHost(Action<string>? log = null, int disconnectTimeoutMs = 5000)
    {
        this.log = log ?? (line => Console.Error.WriteLine(line));
        net = new LiteNetManager(this)
        {
            DisconnectTimeout = disconnectTimeoutMs,
            PingInterval = Math.Clamp(disconnectTimeoutMs / 5, 50, 1000),
            AutoRecycle = false,
        };
    }

    /// <summary>The UDP port listened on (the one picked when started on port 0).</summary>
    public int Port => net.LocalPort;

    /// <summary>Listens on <paramref name="port"/> (0 picks one) on every interface and polls on a thread of its own.</summary>
    public int Start(int port)
    {
        StartManual(port);
        running = true;
        thread = new Thread(Loop) { IsBackground = true, Name = "room host" };
        thread.Start();
        return Port;
    }

    /// <summary>Listens without a thread; the caller runs <see cref="Poll"/> (benchmarks).</summary>
    public int StartManual(int port)
    {
        if (!net.Start(IPAddress.Any, IPAddress.IPv6Any, port))
        {
            throw new SocketException((int)SocketError.AddressAlreadyInUse);
        }

        log($"room host: listening on UDP port {Port}");
        return Port;
    }

    /// <summary>Handles what arrived and ends seats whose time-to-live has run out.</summary>
    public void Poll()
    {
        net.PollEvents();
        var now = clock.ElapsedMilliseconds;
        if (now - lastExpiry >= 100)
        {
            lastExpiry = now;
            Expire(now);
        }
    }

    public void Stop()
    {
        running = false;
        thread?.Join(2000);
        thread = null;
        net.Stop();
    }

    public void Dispose() => Stop();

    private void Loop()
    {
        while (running)
        {
            try
            {
                Poll();
            }
            catch (Exception e)
            {
                log($"room host: poll failed: {e.Message}");
            }

            Thread.Sleep(1);
        }
    }

    void ILiteNetEventListener.OnConnectionRequest(LiteConnectionRequest request)
    {
        if (peers.Count >= MaxPeers)
        {
            request.Reject();
            log($"room host: refused {request.RemoteEndPoint}: {MaxPeers} connections already");
            return;
        }

        request.AcceptIfKey(RoomWire.ConnectKey);
    }

    void ILiteNetEventListener.OnPeerConnected(LiteNetPeer peer) => peers[peer.Id] = new HostPeer(peer);

    void ILiteNetEventListener.OnPeerDisconnected(LiteNetPeer peer, DisconnectInfo info)
    {
        if (!peers.Remove(peer.Id, out var hp))
        {
            return;
        }

        log($"room host: {hp} disconnected ({info.Reason})");

        if (hp.Room is not null)
        {
            LeaveRoom(hp, inactive: true, tell: false);
        }
    }

    void ILiteNetEventListener.OnNetworkReceive(LiteNetPeer peer, NetPacketReader reader, DeliveryMethod deliveryMethod)
    {
        try
        {
            if (peers.TryGetValue(peer.Id, out var hp))
            {
                Handle(hp, reader.GetRemainingBytesSpan());
            }
        }
        catch (Exception e)
        {
            log($"room host: message from peer {peer.Id} failed: {e.Message}");
        }
        finally
        {
            reader.Recycle();
        }
    }

    void ILiteNetEventListener.OnNetworkError(IPEndPoint endPoint, SocketError socketError) =>
        log($"room host: network error {socketError} with {endPoint}");

    void ILiteNetEventListener.OnNetworkReceiveUnconnected(IPEndPoint remoteEndPoint, NetPacketReader reader, UnconnectedMessageType messageType) =>
        reader.Recycle();

    void ILiteNetEventListener.OnNetworkLatencyUpdate(LiteNetPeer peer, int latency)
    {
    }

    void ILiteNetEventListener.OnPeerAddressChanged(LiteNetPeer peer, IPEndPoint previousAddress)
    {
    }

    void ILiteNetEventListener.OnMessageDelivered(LiteNetPeer peer, object userData)
    {
    }

    private void Drop(HostPeer hp, string why) => log($"room host: dropped a message from {hp}: {why}");

    private void Send(HostPeer hp, DeliveryMethod method = DeliveryMethod.ReliableOrdered)
    {
        if (w.Overflow)
        {
            log($"room host: a message for {hp} passed {RoomWire.MaxMessage} bytes and was not sent");
            return;
        }

        hp.Peer.Send(w.Span, method);
    }

    private void SendRoom(HostRoom room, HostSeat? except = null, DeliveryMethod method = DeliveryMethod.ReliableOrdered)
    {
        foreach (var seat in room.Seats)
        {
            if (seat.Peer is { } p && seat != except)
            {
                Send(p, method);
            }
        }
    }
}
