/*
 * Defines what travels between HttpBackend and the server: the request paths, one record per
 * request or reply body, and the source-generated JSON metadata for them. HttpBackend.Send takes a
 * path from BackendWire and the type metadata from BackendJson, so a new body type needs a
 * JsonSerializable entry before it can be sent. Numbers must be real JSON numbers, as strict
 * handling refuses quoted ones.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kickstand.Services.Backend;

/// <summary>The HTTP/JSON shapes the server and its client speak (camelCase; unknown members are ignored).</summary>
public static class BackendWire
{
    /// <summary>
    /// The paths start with a slash, which HttpBackend strips before it joins them to the server
    /// address.
    /// </summary>
    public const string LoginPath = "/api/login";
    public const string DisplayNamePath = "/api/displayname";
    public const string StatisticsPath = "/api/statistics";
    public const string BoardPath = "/api/board";
    public const string BoardAroundPath = "/api/board/around";
    public const string UserDataGetPath = "/api/userdata/get";
    public const string UserDataUpdatePath = "/api/userdata/update";
    public const string ProfilePath = "/api/profile";
}

public sealed record LoginRequest(string? TitleId, string? CustomId, bool CreateAccount, string? Country);

public sealed record LoginReply(string PlayerId, string Ticket, bool NewlyCreated);

public sealed record DisplayNameRequest(string? DisplayName);

public sealed record DisplayNameReply(string DisplayName);

public sealed record StatisticsRequest(List<StatisticUpdate>? Statistics);

/// <summary>
/// Serves both board paths; for the page around the player HttpBackend sends Start as 0.
/// </summary>
public sealed record BoardRequest(string? Statistic, int Start, int Max, bool Profiles);

public sealed record UserDataGetRequest(string? PlayerId, List<string>? Keys);

/// <summary>
/// HttpBackend fills Permission with the text "Public" or "Private", and it covers all the keys in
/// Data.
/// </summary>
public sealed record UserDataUpdateRequest(Dictionary<string, string>? Data, string? Permission);

public sealed record ProfileRequest(string? PlayerId);

/// <summary>
/// Gives calls without a result a JSON object to answer with, because Send treats a JSON null as a
/// bad reply.
/// </summary>
public sealed record EmptyReply;

/// <summary>
/// HttpBackend uses Code and Message from this body but takes the status from the HTTP response
/// itself.
/// </summary>
public sealed record ErrorReply(int Status, string Code, string Message);

[JsonSourceGenerationOptions(JsonSerializerDefaults.Web, UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip, NumberHandling = JsonNumberHandling.Strict)]
[JsonSerializable(typeof(LoginRequest))]
[JsonSerializable(typeof(LoginReply))]
[JsonSerializable(typeof(DisplayNameRequest))]
[JsonSerializable(typeof(DisplayNameReply))]
[JsonSerializable(typeof(StatisticsRequest))]
[JsonSerializable(typeof(BoardRequest))]
[JsonSerializable(typeof(Board))]
[JsonSerializable(typeof(UserDataGetRequest))]
[JsonSerializable(typeof(UserDataUpdateRequest))]
[JsonSerializable(typeof(Dictionary<string, UserDataValue>))]
[JsonSerializable(typeof(ProfileRequest))]
[JsonSerializable(typeof(PlayerProfile))]
[JsonSerializable(typeof(EmptyReply))]
[JsonSerializable(typeof(ErrorReply))]
public sealed partial class BackendJson : JsonSerializerContext;
