using Kickstand.Engine;
using Kickstand.Services.Rooms;

namespace Kickstand.Game;

/// <summary>
/// The game's one room client for the life of a runtime. Until the online lobby puts another in place it is an
/// <see cref="InProcessRoom"/> that is in no room, so room calls of an offline ride change nothing.
/// </summary>
public sealed class RoomConnection : EngineSystem
{
    private RoomConnection(IRoom room) => Room = room;

    public IRoom Room { get; }

    public static IRoom For(Runtime runtime) =>
        (runtime.GetSystem<RoomConnection>() ?? runtime.AddSystem(new RoomConnection(new InProcessRoom()))).Room;

    /// <summary>Puts a room client in place before the first use (the lobby, tests).</summary>
    public static void Use(Runtime runtime, IRoom room)
    {
        if (runtime.GetSystem<RoomConnection>() is not null)
        {
            throw new InvalidOperationException("the runtime already has a room client");
        }

        runtime.AddSystem(new RoomConnection(room));
    }
}
