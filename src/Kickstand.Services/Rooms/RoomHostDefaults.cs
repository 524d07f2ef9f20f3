namespace Kickstand.Services.Rooms;

/// <summary>Ports the room host listens on unless told otherwise.</summary>
public static class RoomHostDefaults
{
    /// <summary>The server's room port.</summary>
    public const int Port = 7777;

    /// <summary>The port a game hosting rooms on its own machine listens on (key "roomhostport").</summary>
    public const int GamePort = 7778;
}
