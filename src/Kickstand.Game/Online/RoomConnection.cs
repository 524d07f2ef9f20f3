using Kickstand.Engine;
using Kickstand.Services.Rooms;

namespace Kickstand.Game;

/// <summary>
/// The game's one room client for the life of a runtime. Until the lobby connects it is an <see cref="InProcessRoom"/>
/// that is in no room, so room calls of an offline ride change nothing. Once connected it polls the
/// <see cref="RoomClient"/> at the start of every frame, builds and removes the room's networked objects, hands calls
/// to their views and passes the room's notifications to every enabled <see cref="RoomCallbacks"/>.
/// </summary>
public sealed partial class RoomConnection : EngineSystem
{
    private readonly List<RoomCallbacks> listeners = new();
    private readonly Dictionary<int, RoomView> views = new();
    private IRoom room;
    private long heldSince = -1;

    private RoomConnection(IRoom room) => this.room = room;

    public IRoom Room => room;

    /// <summary>The network client once the lobby has connected; null before.</summary>
    public RoomClient? Client { get; private set; }

    /// <summary>The room host this game runs for others ("Host on this machine"); null when it hosts none.</summary>
    public RoomHost? Host { get; private set; }

    /// <summary>The networked object whose copy is being built, read by its <see cref="RoomView"/> at creation.</summary>
    internal RoomObject? Spawning { get; private set; }

    internal bool SpawningMine { get; private set; }

    public IReadOnlyDictionary<int, RoomView> Views => views;

    /// <summary>The room host's address given on the command line (--rooms HOST:PORT); it wins over the saved one.</summary>
    public static string? AddressOverride { get; set; }

    /// <summary>The game manager of the loaded track, registered at its creation.</summary>
    public RoomGameManager? GameManager { get; internal set; }

    /// <summary>The lobby panel of the loaded lobby, registered at its creation.</summary>
    public LobbyMainPanel? Lobby { get; internal set; }

    public static RoomConnection Of(Runtime runtime) =>
        runtime.GetSystem<RoomConnection>() ?? runtime.AddSystem(new RoomConnection(new InProcessRoom()));

    public static IRoom For(Runtime runtime) => Of(runtime).Room;

    /// <summary>The connected client of the current runtime, or null.</summary>
    public static RoomClient? ClientOf(Runtime runtime) => runtime.GetSystem<RoomConnection>()?.Client;

    /// <summary>Puts a room client in place before the first use (tests).</summary>
    public static void Use(Runtime runtime, IRoom room)
    {
        if (runtime.GetSystem<RoomConnection>() is not null)
        {
            throw new InvalidOperationException("the runtime already has a room client");
        }

        runtime.AddSystem(new RoomConnection(room));
    }

    /// <summary>Connects a new client (dropping any older one) to a room host; the answer comes as a notification.</summary>
    public RoomClient Connect(string host, int port, string nickname)
    {
        Client?.Dispose();
        views.Clear();
        var client = new RoomClient(line => Runtime.Log.Write(LogLevel.Warning, line)) { Events = new Relay(this) };
        Client = client;
        room = client;
        client.Connect(host, port, nickname);
        return client;
    }

    /// <summary>Starts a room host on <paramref name="port"/> for this machine and others; its own thread runs until the game ends.</summary>
    public int StartHost(int port)
    {
        if (Host is not null)
        {
            return Host.Port;
        }

        var dispatch = Runtime.Dispatch;
        var log = Runtime.Log;
        var host = new RoomHost(line => dispatch.Post(() => log.Write(LogLevel.Info, line)));
        host.Start(port);
        Host = host;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => host.Stop();
        return host.Port;
    }

    /// <summary>Stops the hosted room host (tests and a runtime's end).</summary>
    public void StopHost()
    {
        Host?.Stop();
        Host = null;
    }

    internal void Listen(RoomCallbacks c) => listeners.Add(c);

    internal void Unlisten(RoomCallbacks c) => listeners.Remove(c);

    internal void Register(RoomView view) => views[view.ViewId] = view;

    internal void Unregister(RoomView view)
    {
        if (views.TryGetValue(view.ViewId, out var v) && v == view)
        {
            views.Remove(view.ViewId);
        }
    }

    public override void BeginFrame(float unscaledDelta)
    {
        var client = Client;
        if (client is null)
        {
            return;
        }

        // A scene load asked for by the room has been carried out by now: the messages held for it go on.
        if (client.Holding && heldSince >= 0 && Runtime.Time.FrameCount > heldSince)
        {
            heldSince = -1;
            client.ReleaseHeld();
        }

        client.Poll();
    }

    private void Each(Action<RoomCallbacks> call)
    {
        foreach (var c in listeners.ToArray())
        {
            if (c.IsDestroyed || !c.Enabled || !c.SceneObject.ActiveInHierarchy)
            {
                continue;
            }

            try
            {
                call(c);
            }
            catch (Exception e)
            {
                Runtime.Log.Write(LogLevel.Error, $"{c.SceneObject.Name} ({c.GetType().Name}): room notification failed: {e}");
            }
        }
    }
}
