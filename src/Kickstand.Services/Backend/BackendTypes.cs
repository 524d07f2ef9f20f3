namespace Kickstand.Services.Backend;

/// <summary>What a login gives the game: the public player id and whether the account was made by this login.</summary>
public sealed record LoginResult(string PlayerId, bool NewlyCreated);

/// <summary>One statistic value to send.</summary>
public readonly record struct StatisticUpdate(string Name, int Value);

/// <summary>A location of a player: continent and country codes ("EU", "FI"), either may be empty.</summary>
public sealed record PlayerLocation(string ContinentCode, string CountryCode);

/// <summary>The profile of a board entry or of a player.</summary>
public sealed record PlayerProfile(string PlayerId, string? DisplayName, IReadOnlyList<PlayerLocation> Locations, DateTime? LastLogin, DateTime Created);

/// <summary>One row of a board: the position counts from 0, null in a page around the player; the profile only when asked for.</summary>
public sealed record BoardEntry(int? Position, string PlayerId, string? DisplayName, int Value, PlayerProfile? Profile);

/// <summary>A board page in board order.</summary>
public sealed record Board(string Statistic, IReadOnlyList<BoardEntry> Entries);

/// <summary>A user-data value with whether others may read it.</summary>
public sealed record UserDataValue(string Value, bool IsPublic);

/// <summary>
/// A failed backend call: an HTTP-like status (400 bad request, 401 no valid login, 404 unknown player, 0 the server
/// could not be reached or answered nonsense), a short code and a human-readable report. Never holds a secret.
/// </summary>
public sealed record BackendError(int Status, string Code, string Message)
{
    public string Report() => $"{Code} ({Status}): {Message}";

    public override string ToString() => Report();
}

/// <summary>A refused request inside the backend; becomes a <see cref="BackendError"/> at the edge.</summary>
public sealed class BackendException(int status, string code, string message) : Exception(message)
{
    public int Status { get; } = status;

    public string Code { get; } = code;

    public BackendError ToError() => new(Status, Code, Message);

    public static BackendException BadRequest(string message) => new(400, "InvalidRequest", message);

    public static BackendException NotLoggedIn(string message = "no valid login ticket") => new(401, "NotAuthenticated", message);
}
