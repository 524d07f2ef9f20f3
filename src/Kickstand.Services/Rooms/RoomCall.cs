namespace Kickstand.Services.Rooms;

/// <summary>One call made on an <see cref="InProcessRoom"/>, with its argument and the score after it.</summary>
public readonly record struct RoomCall(string Name, int Argument, int ScoreAfter);
