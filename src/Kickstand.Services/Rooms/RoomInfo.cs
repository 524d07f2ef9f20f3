namespace Kickstand.Services.Rooms;

/// <summary>One room as the lobby list shows it; <see cref="Removed"/> marks a room that left the list.</summary>
public sealed record RoomInfo(string Name, bool Open, bool Visible, bool Removed, byte PlayerCount, byte MaxPlayers);
