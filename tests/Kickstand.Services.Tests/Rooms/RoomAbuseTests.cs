/*
 * Feeds malformed, oversized and unauthorised messages to both ends of the room protocol and
 * checks that the receiver drops them and carries on. For the host, RawPeer joins a RoomRig room
 * and writes chosen bytes without going through RoomClient; a valid SetScore then proves that the
 * connection still works. For the client, a bare LiteNetManager with TestListener plays the host
 * and mixes junk with valid Welcome messages. Delivery is reliable and ordered, so the arrival of
 * a later message shows that the earlier ones were handled.
 */
using System.Numerics;
using LiteNetLib;
using Kickstand.Services.Rooms;

namespace Kickstand.Services.Tests.Rooms;

/// <summary>A peer on a raw socket that sends whatever bytes it is given.</summary>
internal sealed class RawPeer : IDisposable
{
    private readonly LiteNetManager net;
    private LiteNetPeer? peer;

    public RawPeer(RoomRig rig)
    {
        net = new LiteNetManager(new TestListener(accept: false, p => peer = p));
        net.Start();
        net.Connect("127.0.0.1", rig.Port, RoomWire.ConnectKey);
        // Until polls only the rig's own clients, so this peer has to poll itself inside the
        // condition; the listener sets peer during that poll. If no connection comes, Until
        // throws, so Send can rely on peer once the constructor has returned.
        rig.Until(() => { net.PollEvents(); return peer is not null; }, "raw peer connected");
    }

    public void Send(byte[] bytes) => peer!.Send(bytes, DeliveryMethod.ReliableOrdered);

    public void Send(PacketWriter w) => peer!.Send(w.Span, DeliveryMethod.ReliableOrdered);

    public void Poll() => net.PollEvents();

    public void Dispose() => net.Stop();
}

/// <summary>A bare LiteNetLib listener that reports connections and drops every message.</summary>
internal sealed class TestListener(bool accept, Action<LiteNetPeer> connected) : ILiteNetEventListener
{
    public void OnPeerConnected(LiteNetPeer peer) => connected(peer);

    public void OnPeerDisconnected(LiteNetPeer peer, DisconnectInfo disconnectInfo)
    {
    }

    public void OnNetworkError(System.Net.IPEndPoint endPoint, System.Net.Sockets.SocketError socketError)
    {
    }

    public void OnNetworkReceive(LiteNetPeer peer, NetPacketReader reader, DeliveryMethod deliveryMethod) => reader.Recycle();

    public void OnNetworkReceiveUnconnected(System.Net.IPEndPoint remoteEndPoint, NetPacketReader reader, UnconnectedMessageType messageType) => reader.Recycle();

    public void OnNetworkLatencyUpdate(LiteNetPeer peer, int latency)
    {
    }

    public void OnConnectionRequest(LiteConnectionRequest request)
    {
        // RawPeer passes false because it only dials out; the fake host passes true and still
        // demands the connect key.
        if (accept)
        {
            request.AcceptIfKey(RoomWire.ConnectKey);
        }
        else
        {
            request.Reject();
        }
    }

    public void OnMessageDelivered(LiteNetPeer peer, object userData)
    {
    }

    public void OnPeerAddressChanged(LiteNetPeer peer, System.Net.IPEndPoint previousAddress)
    {
    }
}

public class RoomAbuseTests
{
    /// <summary>
    /// Pairs the name of an abuse with text the host must log for it. The raw peer joins second and
    /// so is actor 2, while the bike belongs to actor 1, who is also the master. A name without an
    /// arm in the switch below falls through to the second greeting.
    /// </summary>
    public static TheoryData<string, string> Abuse => new()
    {
        { "forged sender kind", "unknown kind 82" },
        { "call with a sender field", "damaged or truncated Call" },
        { "pose of another's bike", "which actor 2 does not own" },
        { "destroy of another's bike", "Destroy for view" },
        { "load without being master", "LoadScene from actor 2, who is not the master" },
        { "room flags without being master", "SetRoomFlags from actor 2, who is not the master" },
        { "room object without being master", "Instantiate from actor 2, who is not the master" },
        { "truncated", "damaged or truncated SetScore" },
        { "unknown kind", "unknown kind 200" },
        { "17 KiB", "over the 16384 limit" },
        { "bad UTF-8", "damaged or truncated SetNickname" },
        { "unknown view", "a call on unknown view 9999" },
        { "NaN pose", "damaged or truncated Pose" },
        { "second greeting", "a second greeting" },
    };

    [Theory]
    [MemberData(nameof(Abuse))]
    public void ABadMessageIsDroppedAndLoggedAndTheNextValidOneArrives(string abuse, string logged)
    {
        using var rig = new RoomRig();
        var (a, _) = rig.InRoom("A", "R");
        a.Instantiate("mopo0", Vector3.Zero, Quaternion.Identity);
        rig.Until(() => a.Objects.Count == 1, "A's bike");
        var view = a.Objects.Keys.Single();
        using var raw = new RawPeer(rig);
        var w = new PacketWriter();
        raw.Send(w.Start(RoomMessage.Hello).Int(RoomWire.Version).Text("raw"));
        raw.Send(w.Start(RoomMessage.JoinRoom).Text("R"));
        rig.Until(() => a.PlayerList.Count == 2, "the raw peer in the room");

        // The first two cases try to name a sender: CallOf is a kind the host does not take from a
        // client, and Call with an extra Int at its end fails to decode. The unknown view case has
        // the same layout without that Int, so it gets as far as the view lookup.
        raw.Send(abuse switch
        {
            "forged sender kind" => w.Start(RoomMessage.CallOf).Int(view).Int(1).Text("startracee").Byte(0),
            "call with a sender field" => w.Start(RoomMessage.Call).Int(view).Byte(0).Text("startracee").Byte(0).Int(1),
            "pose of another's bike" => w.Start(RoomMessage.Pose).Int(view).Float(1f).Vector(Vector3.One).Rotation(Quaternion.Identity).Vector(Vector3.Zero).Vector(Vector3.Zero),
            "destroy of another's bike" => w.Start(RoomMessage.Destroy).Int(view),
            "load without being master" => w.Start(RoomMessage.LoadScene).Text("touchonline"),
            "room flags without being master" => w.Start(RoomMessage.SetRoomFlags).Bool(false).Bool(false),
            "room object without being master" => w.Start(RoomMessage.Instantiate).Int(1).Text("multivalot").Bool(true).Vector(Vector3.Zero).Rotation(Quaternion.Identity),
            "truncated" => w.Start(RoomMessage.SetScore).Byte(1).Byte(2),
            "unknown kind" => w.Start((RoomMessage)200).Int(1),
            "17 KiB" => Big(w),
            "bad UTF-8" => w.Start(RoomMessage.SetNickname).Byte(2).Byte(0).Byte(0xFF).Byte(0xFE),
            "unknown view" => w.Start(RoomMessage.Call).Int(9999).Byte(0).Text("startracee").Byte(0),
            "NaN pose" => w.Start(RoomMessage.Pose).Int(view).Float(1f).Float(float.NaN).Vector(Vector3.Zero).Rotation(Quaternion.Identity).Vector(Vector3.Zero).Vector(Vector3.Zero),
            _ => w.Start(RoomMessage.Hello).Int(RoomWire.Version).Text("again"),
        });
        if (abuse == "17 KiB")
        {
            // 17 * 1024 is 17408 bytes, above the 16384 limit. The switch arm has only sent a
            // harmless score of 7, which cannot satisfy the wait for 42 below.
            raw.Send(new byte[17 * 1024]);
        }

        // Goes out on the same ordered channel, so once A sees 42 the host has already dealt with
        // the bad message and its log can be checked without another wait.
        raw.Send(w.Start(RoomMessage.SetScore).Int(42));
        rig.Until(() => a.PlayerList.Count == 2 && a.PlayerList[1].Score == 42, "the valid message after the bad one");
        Assert.Contains(rig.HostLog, l => l.Contains("dropped a message from peer", StringComparison.Ordinal) && l.Contains(logged, StringComparison.Ordinal));
        // The bad message must leave no trace: an accepted pose would have moved the bike to One,
        // and an accepted destroy or instantiate would have changed the object count.
        Assert.Equal(Vector3.Zero, a.Objects[view].Position);
        Assert.Single(a.Objects);
        Assert.True(a.IsMasterClient);
        Assert.Equal("A", a.PlayerList[0].NickName);
    }

    private static PacketWriter Big(PacketWriter w) => w.Start(RoomMessage.SetScore).Int(7);

    [Fact]
    public void AClientFedGarbageByItsHostKeepsRunning()
    {
        // A fake host that answers the greeting with junk of every kind, then a real room list.
        LiteNetPeer? clientPeer = null;
        var fake = new LiteNetManager(new TestListener(accept: true, p => clientPeer = p));
        fake.Start(0);
        var lines = new List<string>();
        var log = new EventLog();
        using var client = new RoomClient(lines.Add) { Events = log };
        client.Connect("127.0.0.1", fake.LocalPort, "me");
        var rng = new Random(5);
        var w = new PacketWriter();
        // Both ends are polled by hand on this thread, for at most 2000 rounds; clientPeer stays
        // null until the fake host's poll reports the connection.
        for (var spin = 0; spin < 2000 && client.State != RoomClientState.ConnectedToMaster; spin++)
        {
            fake.PollEvents();
            client.Poll();
            if (clientPeer is not null && spin % 5 == 0)
            {
                for (var k = 0; k < 40; k++)
                {
                    var junk = new byte[rng.Next(1, 64)];
                    rng.NextBytes(junk);
                    // Next excludes its upper bound, so the first byte falls in 64 to 87 while the
                    // rest of the message stays random.
                    junk[0] = (byte)(64 + rng.Next(0, 24));
                    clientPeer.Send(junk, DeliveryMethod.ReliableOrdered);
                }

                // The valid message after each batch is a Welcome. It carries the user id u9,
                // which the client must end up with.
                clientPeer.Send(w.Start(RoomMessage.Welcome).Text("u9").Span, DeliveryMethod.ReliableOrdered);
            }

            Thread.Sleep(1);
        }

        fake.Stop();
        Assert.Equal(RoomClientState.ConnectedToMaster, client.State);
        Assert.Equal("u9", client.LocalUserId);
        Assert.Contains(lines, l => l.StartsWith("room client: dropped a message from the host", StringComparison.Ordinal));
    }
}
