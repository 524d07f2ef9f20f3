/*
 * Carries each backend call to the server as one HTTP POST with a JSON body. Every public call
 * builds a request record and hands Run a piece of work that goes through Send, which adds the
 * ticket, posts, and turns the answer into a typed reply or a BackendException. A login must
 * succeed first: it stores the ticket that the other calls read. Exceptions, including those for a
 * refused connection or a timeout, leave Send and are left to Run.
 */
using System.Net.Http.Headers;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Kickstand.Services.Backend;

/// <summary>
/// The client of Kickstand.Server: JSON over HTTP, the login ticket in the Authorization header (never in an
/// address). An answer that is not the server's JSON, a refused connection or a timeout fails the call with status 0.
/// </summary>
public sealed class HttpBackend : BackendClient
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    private readonly HttpClient http;
    /// <summary>
    /// Null until a login succeeds, then replaced by each later one. It is volatile because the
    /// login's continuation may write it on another thread than the one that reads IsLoggedIn.
    /// </summary>
    private volatile string? ticket;

    public HttpBackend(Uri server, Action<Action> post, TimeSpan? timeout = null, HttpMessageHandler? handler = null)
        : base(post)
    {
        // HttpClient takes over a handler given here and disposes it along with itself, so the
        // caller must not share it with a client that lives longer.
        http = handler is null ? new HttpClient() : new HttpClient(handler);
        http.BaseAddress = server;
        http.Timeout = timeout ?? DefaultTimeout;
    }

    public override bool IsLoggedIn => ticket is not null;

    public override string Describe => "backend " + http.BaseAddress;

    public override void LoginWithCustomId(string customId, bool createAccount, Action<LoginResult> ok, Action<BackendError> fail)
    {
        // Built before Run, so the request keeps the TitleId of the moment of the call even if the
        // property changes while the login is under way.
        var request = new LoginRequest(TitleId, customId, createAccount, SystemLocation.Country());
        Run(async () =>
        {
            // A login has no ticket to show yet, so auth is off; otherwise Send would refuse the
            // first login before it reached the network.
            var reply = await Send(BackendWire.LoginPath, request, BackendJson.Default.LoginRequest, BackendJson.Default.LoginReply, auth: false).ConfigureAwait(false);
            // Stored before the result is returned, so that a call made from the ok callback
            // already finds the ticket. A failed login throws above and leaves the earlier ticket
            // in place.
            ticket = reply.Ticket;
            return new LoginResult(reply.PlayerId, reply.NewlyCreated);
        }, ok, fail);
    }

    public override void UpdateDisplayName(string displayName, Action<string> ok, Action<BackendError> fail) =>
        Run(async () => (await Send(BackendWire.DisplayNamePath, new DisplayNameRequest(displayName), BackendJson.Default.DisplayNameRequest,
            BackendJson.Default.DisplayNameReply).ConfigureAwait(false)).DisplayName, ok, fail);

    public override void UpdateStatistics(IReadOnlyList<StatisticUpdate> statistics, Action ok, Action<BackendError> fail)
    {
        // ToList copies the list, so the caller may reuse its own as soon as the call returns.
        var request = new StatisticsRequest(statistics.ToList());
        Run(() => Send(BackendWire.StatisticsPath, request, BackendJson.Default.StatisticsRequest, BackendJson.Default.EmptyReply), ok, fail);
    }

    public override void GetLeaderboard(string statistic, int start, int max, bool withProfiles, Action<Board> ok, Action<BackendError> fail) =>
        Run(() => Send(BackendWire.BoardPath, new BoardRequest(statistic, start, max, withProfiles), BackendJson.Default.BoardRequest,
            BackendJson.Default.Board), ok, fail);

    public override void GetLeaderboardAroundPlayer(string statistic, int max, bool withProfiles, Action<Board> ok, Action<BackendError> fail) =>
        Run(() => Send(BackendWire.BoardAroundPath, new BoardRequest(statistic, 0, max, withProfiles), BackendJson.Default.BoardRequest,
            BackendJson.Default.Board), ok, fail);

    /// <summary>
    /// Null keys stay null in the request, which asks for every key; an empty list is sent as an
    /// empty list.
    /// </summary>
    public override void GetUserData(string? playerId, IReadOnlyList<string>? keys, Action<IReadOnlyDictionary<string, UserDataValue>> ok, Action<BackendError> fail) =>
        Run(async () => (IReadOnlyDictionary<string, UserDataValue>)await Send(BackendWire.UserDataGetPath, new UserDataGetRequest(playerId, keys?.ToList()),
            BackendJson.Default.UserDataGetRequest, BackendJson.Default.DictionaryStringUserDataValue).ConfigureAwait(false), ok, fail);

    public override void UpdateUserData(IReadOnlyDictionary<string, string> data, bool isPublic, Action ok, Action<BackendError> fail)
    {
        var request = new UserDataUpdateRequest(new Dictionary<string, string>(data, StringComparer.Ordinal), isPublic ? "Public" : "Private");
        Run(() => Send(BackendWire.UserDataUpdatePath, request, BackendJson.Default.UserDataUpdateRequest, BackendJson.Default.EmptyReply), ok, fail);
    }

    public override void GetPlayerProfile(string playerId, Action<PlayerProfile> ok, Action<BackendError> fail) =>
        Run(() => Send(BackendWire.ProfilePath, new ProfileRequest(playerId), BackendJson.Default.ProfileRequest, BackendJson.Default.PlayerProfile), ok, fail);

    public override void Dispose()
    {
        // Disposing the client also cancels requests still under way, so their calls end in an
        // exception.
        http.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Posts the body and returns the parsed reply, never null. It throws a BackendException with
    /// status 401 when a ticket is needed and missing, with the HTTP status when the server
    /// refuses, and with 0 when a successful answer can't be read.
    /// </summary>
    private async Task<TReply> Send<TRequest, TReply>(string path, TRequest body, JsonTypeInfo<TRequest> requestType, JsonTypeInfo<TReply> replyType, bool auth = true)
    {
        using var message = new HttpRequestMessage(HttpMethod.Post, path.TrimStart('/'))
        {
            Content = new ByteArrayContent(JsonSerializer.SerializeToUtf8Bytes(body, requestType)),
        };
        message.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        if (auth)
        {
            // The field is read once into a local, so the value tested is the value sent even if a
            // login replaces it meanwhile. The throw happens before anything goes out.
            var t = ticket ?? throw BackendException.NotLoggedIn("not logged in");
            message.Headers.Authorization = new AuthenticationHeaderValue("Bearer", t);
        }

        // Waits for the whole body, so the client's timeout covers the download as well as the
        // headers.
        using var response = await http.SendAsync(message, HttpCompletionOption.ResponseContentRead).ConfigureAwait(false);
        var bytes = await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false);
        if (!response.IsSuccessStatusCode)
        {
            // Stays null when the body is empty or not JSON, as with an error page from a proxy;
            // the fallback below then reports the bare HTTP status.
            ErrorReply? error = null;
            try
            {
                error = JsonSerializer.Deserialize(bytes, BackendJson.Default.ErrorReply);
            }
            catch (JsonException)
            {
            }

            // Both texts must be present, because the deserialiser can leave them null when the
            // body is some other JSON object. A 502 with an HTML page becomes "HttpError" with
            // status 502, not 0.
            throw error is { Code: not null, Message: not null }
                ? new BackendException((int)response.StatusCode, error.Code, error.Message)
                : new BackendException((int)response.StatusCode, "HttpError", $"{Describe} answered {(int)response.StatusCode} {response.ReasonPhrase}");
        }

        try
        {
            // The body "null" is valid JSON but no reply, so it is thrown as a JsonException and
            // ends in the same catch as malformed text.
            return JsonSerializer.Deserialize(bytes, replyType) ?? throw new JsonException("null reply");
        }
        catch (JsonException e)
        {
            throw new BackendException(0, "BadReply", $"{Describe} sent a reply that is not the expected JSON ({e.Message})");
        }
    }
}
