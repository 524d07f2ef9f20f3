namespace Kickstand.Services.Rooms;

/// <summary>
/// One call made on an <see cref="InProcessRoom"/>, with its argument and the score after it; a remote call also names
/// its networked object and its sender.
/// </summary>
public readonly record struct RoomCall(string Name, int Argument, int ScoreAfter, string Target = "", string Sender = "");
