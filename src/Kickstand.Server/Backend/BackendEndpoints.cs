/*
 * Maps the game backend's operations to JSON POST routes over one BackendCore. Map pairs each path
 * with its request and reply metadata and a small function that calls the core. The generic Post
 * wraps that function in the shared path: authenticate, read the body under a cap, run the work,
 * serialize, answer. Refusals travel as BackendException from any of those steps and become an
 * error body in one place, so the functions themselves deal only with success.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Kickstand.Services.Backend;
using Kickstand.Services.Backend.Store;

namespace Kickstand.Server.Backend;

/// <summary>
/// The backend's HTTP API: POST with a JSON body to each path of <see cref="BackendWire"/>; every path but the login
/// needs "Authorization: Bearer &lt;ticket&gt;". Refusals answer 400, 401 or 404 with {status, code, message}.
/// Nothing here logs a body or a header.
/// </summary>
public static class BackendEndpoints
{
    public const int MaxBodyBytes = 256 * 1024;

    public static void Map(WebApplication app, BackendCore core)
    {
        var j = BackendJson.Default;
        // Login is the route that hands out the ticket, so it runs with auth off and its account
        // argument, ignored here, is null.
        Post(app, core, BackendWire.LoginPath, j.LoginRequest, j.LoginReply, auth: false, (c, _, r) =>
        {
            var (account, ticket, created) = c.Login(r.TitleId, r.CustomId, r.CreateAccount, r.Country);
            return new LoginReply(account.PlayerId, ticket, created);
        });
        // The null-forgiving me! relies on auth: true, which makes Post fetch the account first; a
        // route with auth: false must not use it.
        Post(app, core, BackendWire.DisplayNamePath, j.DisplayNameRequest, j.DisplayNameReply, auth: true,
            (c, me, r) => new DisplayNameReply(c.SetDisplayName(me!, r.DisplayName)));
        Post(app, core, BackendWire.StatisticsPath, j.StatisticsRequest, j.EmptyReply, auth: true, (c, me, r) =>
        {
            c.UpdateStatistics(me!, r.Statistics);
            return new EmptyReply();
        });
        Post(app, core, BackendWire.BoardPath, j.BoardRequest, j.Board, auth: true,
            (c, me, r) => c.Board(me!, r.Statistic, r.Start, r.Max, r.Profiles));
        // Shares BoardRequest with the plain board, but Start plays no part here.
        Post(app, core, BackendWire.BoardAroundPath, j.BoardRequest, j.Board, auth: true,
            (c, me, r) => c.BoardAround(me!, r.Statistic, r.Max, r.Profiles));
        // Copied into a concrete Dictionary because the serializer metadata passed to Post is for
        // that exact type.
        Post(app, core, BackendWire.UserDataGetPath, j.UserDataGetRequest, j.DictionaryStringUserDataValue, auth: true,
            (c, me, r) => new Dictionary<string, UserDataValue>(c.GetUserData(me!, r.PlayerId, r.Keys), StringComparer.Ordinal));
        Post(app, core, BackendWire.UserDataUpdatePath, j.UserDataUpdateRequest, j.EmptyReply, auth: true, (c, me, r) =>
        {
            // Matched by exact case, so "public" is refused. The throw comes before SetUserData,
            // so a bad permission stores nothing.
            var isPublic = r.Permission switch
            {
                "Public" => true,
                "Private" => false,
                _ => throw BackendException.BadRequest("the permission must be \"Public\" or \"Private\""),
            };
            c.SetUserData(me!, r.Data, isPublic);
            return new EmptyReply();
        });
        Post(app, core, BackendWire.ProfilePath, j.ProfileRequest, j.PlayerProfile, auth: true, (c, me, r) => c.Profile(me!, r.PlayerId));
    }

    private static void Post<TRequest, TReply>(WebApplication app, BackendCore core, string path, JsonTypeInfo<TRequest> requestType,
        JsonTypeInfo<TReply> replyType, bool auth, Func<BackendCore, StoredAccount?, TRequest, TReply> work) =>
        app.MapPost(path, async (HttpContext http) =>
        {
            int status;
            byte[] body;
            try
            {
                // The ticket is checked before the body is read, so a caller refused here costs no
                // buffering.
                var me = auth ? core.Authenticate(Ticket(http.Request)) : null;
                var request = await Read(http.Request, requestType).ConfigureAwait(false);
                var reply = work(core, me, request);
                status = 200;
                // Serialized to bytes before the response is touched, so a failure here can still
                // be answered with a clean 500.
                body = JsonSerializer.SerializeToUtf8Bytes(reply, replyType);
            }
            catch (BackendException e)
            {
                // Carries the status and code chosen where it was thrown, whether in Ticket
                // checking, Read or the core.
                status = e.Status;
                body = Error(e.Status, e.Code, e.Message);
            }
            catch (Exception e)
            {
                // The details go to the log, while the client gets a fixed text that reveals
                // nothing of the cause.
                app.Logger.LogError("{Path} failed: {Type}: {Message}", path, e.GetType().Name, e.Message);
                status = 500;
                body = Error(500, "InternalError", "the server failed to answer");
            }

            http.Response.StatusCode = status;
            http.Response.ContentType = "application/json";
            await http.Response.Body.WriteAsync(body).ConfigureAwait(false);
        });

    private static string? Ticket(HttpRequest request)
    {
        // A missing header becomes an empty string, which lacks the prefix and yields null. The
        // prefix is case-sensitive: "Bearer abc" gives "abc", "bearer abc" gives null.
        var header = request.Headers.Authorization.ToString();
        const string prefix = "Bearer ";
        return header.StartsWith(prefix, StringComparison.Ordinal) ? header[prefix.Length..].Trim() : null;
    }

    private static async Task<T> Read<T>(HttpRequest request, JsonTypeInfo<T> type)
    {
        // False when no length was declared; the running count in the loop covers that case.
        if (request.ContentLength is > MaxBodyBytes)
        {
            throw BackendException.BadRequest("the body is too large");
        }

        using var buffer = new MemoryStream();
        var chunk = new byte[8192];
        int n;
        while ((n = await request.Body.ReadAsync(chunk).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + n > MaxBodyBytes)
            {
                throw BackendException.BadRequest("the body is too large");
            }

            buffer.Write(chunk, 0, n);
        }

        try
        {
            // GetBuffer returns the whole backing array, often longer than the data, so the span
            // is cut to Length; the unused tail would break the parse. A body of the literal null
            // deserializes to null and is refused too.
            return JsonSerializer.Deserialize(buffer.GetBuffer().AsSpan(0, (int)buffer.Length), type)
                ?? throw BackendException.BadRequest("the body is not a JSON object");
        }
        catch (JsonException e)
        {
            // Adds the JSON path of the bad value when the parser knows it, and keeps one line of
            // its message.
            throw BackendException.BadRequest("the body is not the expected JSON: " + (e.Path is { } p ? $"at {p}: " : "") + FirstLine(e.Message));
        }
    }

    private static string FirstLine(string text)
    {
        var end = text.IndexOfAny(['\r', '\n']);
        return end < 0 ? text : text[..end];
    }

    private static byte[] Error(int status, string code, string message) =>
        JsonSerializer.SerializeToUtf8Bytes(new ErrorReply(status, code, message), BackendJson.Default.ErrorReply);
}
