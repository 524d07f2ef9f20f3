/*
 * Drives the game's backend API over HTTP against a real server with its own temporary database.
 * Tests log in to get a ticket, send JSON with or without it, and read the leaderboard to see what
 * was stored. The server takes its time from a clock the tests move by hand, so a ticket can
 * expire without waiting. The last test uses the game's own client instead, whose replies wait in
 * a queue until Pump runs them on the test's thread.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using Kickstand.Services.Backend;

namespace Kickstand.Server.Tests;

/// <summary>The real server on a loopback port (port 0) on SQLite in a temporary folder.</summary>
public sealed class ServerApiTests : IAsyncLifetime
{
    private readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("kickstand-server-");
    private readonly ManualClock clock = new(new DateTimeOffset(2026, 12, 29, 12, 0, 0, TimeSpan.Zero));
    private readonly HttpClient http = new();
    private BackendServer server = null!;

    public async Task InitializeAsync()
    {
        server = BackendServer.Create(new ServerOptions { DataDir = dir.FullName, Urls = ["http://127.0.0.1:0"], Clock = clock, Quiet = true });
        await server.StartAsync();
        // The port is chosen at the start, so the address can only be set here, and it must be set
        // before the first request.
        http.BaseAddress = server.Address;
    }

    public async Task DisposeAsync()
    {
        http.Dispose();
        await server.DisposeAsync();
        dir.Delete(recursive: true);
    }

    private async Task<(HttpStatusCode Status, string Body)> Post(string path, string json, string? ticket = null)
    {
        // Without its leading slash the path is relative to the base address.
        using var message = new HttpRequestMessage(HttpMethod.Post, path.TrimStart('/')) { Content = new StringContent(json, Encoding.UTF8, "application/json") };
        // With no ticket the header is left out altogether, which is one of the 401 cases.
        if (ticket is not null)
        {
            message.Headers.Authorization = new AuthenticationHeaderValue("Bearer", ticket);
        }

        using var response = await http.SendAsync(message);
        return (response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    private async Task<string> Login(string secret)
    {
        // The account is created if the secret is new. The secret goes into the JSON as it is, so
        // it must not contain quotes or backslashes. With $$ only the double braces are filled in
        // and single ones stay JSON.
        var (status, body) = await Post(BackendWire.LoginPath, $$"""{"titleId":"kickstand","customId":"{{secret}}","createAccount":true,"country":"FI"}""");
        Assert.Equal(HttpStatusCode.OK, status);
        return System.Text.Json.JsonDocument.Parse(body).RootElement.GetProperty("ticket").GetString()!;
    }

    /// <summary>
    /// Logs in anew on each call, so it still works after the clock has passed the end of earlier
    /// tickets. The 100 rows asked for are within the limit; 101 is one of the malformed cases.
    /// </summary>
    private async Task<string> Board() =>
        (await Post(BackendWire.BoardPath, """{"statistic":"wheelie","start":0,"max":100,"profiles":true}""", await Login("reader"))).Body;

    [Fact]
    public async Task WithoutAValidTicketEveryCallIs401AndChangesNothing()
    {
        var ticket = await Login("owner");
        const string upload = """{"statistics":[{"name":"wheelie","value":77}]}""";
        Assert.Equal(HttpStatusCode.Unauthorized, (await Post(BackendWire.StatisticsPath, upload)).Status);
        // One extra character at the end is enough to spoil a real ticket.
        Assert.Equal(HttpStatusCode.Unauthorized, (await Post(BackendWire.StatisticsPath, upload, ticket + "A")).Status);
        Assert.Equal(HttpStatusCode.Unauthorized, (await Post(BackendWire.StatisticsPath, upload, "forged")).Status);
        // The same ticket that was just issued is refused 25 hours later, so its life is shorter
        // than that.
        clock.Advance(TimeSpan.FromHours(25));
        Assert.Equal(HttpStatusCode.Unauthorized, (await Post(BackendWire.StatisticsPath, upload, ticket)).Status);
        // 77 is the value in each refused upload, so finding it on the board would mean one had
        // been stored.
        Assert.DoesNotContain("77", await Board());
    }

    /// <summary>
    /// Every row is sent with a valid ticket, so the 400 comes from the body alone. 3000000000 is
    /// above the largest 32-bit integer, 2147483647; "7" is text where a number is needed; and a
    /// blank name counts as no name.
    /// </summary>
    [Theory]
    [InlineData("/api/statistics", "not json")]
    [InlineData("/api/statistics", """{"statistics":[{"name":"wheelie","value":3000000000}]}""")]
    [InlineData("/api/statistics", """{"statistics":[{"name":"wheelie","value":"7"}]}""")]
    [InlineData("/api/statistics", """{"statistics":[{"name":"coins","value":7}]}""")]
    [InlineData("/api/statistics", """{"statistics":[]}""")]
    [InlineData("/api/displayname", """{"displayName":"   "}""")]
    [InlineData("/api/displayname", """{}""")]
    [InlineData("/api/board", """{"statistic":"wheelie","start":0,"max":101}""")]
    [InlineData("/api/userdata/update", """{"data":{"a":"1"},"permission":"Friends"}""")]
    [InlineData("/api/userdata/update", """[1,2]""")]
    public async Task MalformedRequestsAre400WithAReason(string path, string json)
    {
        var (status, body) = await Post(path, json, await Login("bad"));
        Assert.Equal(HttpStatusCode.BadRequest, status);
        Assert.Contains("\"message\":", body);
        Assert.DoesNotContain("\"Rider\"", await Board());
    }

    [Fact]
    public async Task WritesReachOnlyTheTicketsOwnAccount()
    {
        // Both tickets are valid at once, so a write that landed on the wrong account would show
        // in the board below.
        var a = await Login("alice");
        var b = await Login("bob");
        Assert.Equal(HttpStatusCode.OK, (await Post(BackendWire.DisplayNamePath, """{"displayName":"Alice"}""", a)).Status);
        Assert.Equal(HttpStatusCode.OK, (await Post(BackendWire.DisplayNamePath, """{"displayName":"Bob"}""", b)).Status);
        Assert.Equal(HttpStatusCode.OK, (await Post(BackendWire.StatisticsPath, """{"statistics":[{"name":"wheelie","value":5}]}""", b)).Status);
        Assert.Equal(HttpStatusCode.OK, (await Post(BackendWire.UserDataUpdatePath, """{"data":{"coins":"9"},"permission":"Private"}""", a)).Status);
        var board = await Board();
        Assert.Contains("\"displayName\":\"Bob\",\"value\":5", board);
        // Alice has a name and private data but no wheelie value, so she gets no row.
        Assert.DoesNotContain("Alice", board);
        // Holds the reply for a player id that does not exist: an error body with its own status
        // field, although the ticket is valid.
        var aliceId = System.Text.Json.JsonDocument.Parse((await Post(BackendWire.ProfilePath, "{\"playerId\":\"x\"}", a)).Body);
        Assert.Equal(404, aliceId.RootElement.GetProperty("status").GetInt32());
    }

    [Fact]
    public async Task TwoInstallsUnderOneNameAreTwoRowsAndRepliesComeThroughTheDispatch()
    {
        var queue = new ConcurrentQueue<Action>();
        // Both clients put their replies into one queue, and nothing in a callback runs until Pump
        // takes it out.
        using var one = new HttpBackend(server.Address, queue.Enqueue);
        using var two = new HttpBackend(server.Address, queue.Enqueue);
        foreach (var (backend, secret, value) in new[] { (one, "install-one", 10), (two, "install-two", 20) })
        {
            var done = false;
            // Login, upload and naming are chained, each started from the callback of the one
            // before, so the account exists before it is written to. Any error fails the test from
            // inside Pump.
            backend.LoginWithCustomId(secret, true, _ =>
                backend.UpdateStatistics([new StatisticUpdate("wheelie", value)], () =>
                    backend.UpdateDisplayName("Darore5", _ => done = true, e => Assert.Fail(e.Report())), e => Assert.Fail(e.Report())),
                e => Assert.Fail(e.Report()));
            // Waits for the whole chain before the next install starts, so the two never overlap.
            Pump(queue, () => done);
        }

        Board? board = null;
        one.GetLeaderboard("wheelie", 0, 100, true, b => board = b, e => Assert.Fail(e.Report()));
        Pump(queue, () => board is not null);
        // The shared name does not merge the accounts, and the higher value comes first: 20 before
        // 10.
        Assert.Equal(["Darore5 20", "Darore5 10"], board!.Entries.Select(e => $"{e.DisplayName} {e.Value}"));
    }

    /// <summary>
    /// Runs queued replies on the calling thread until the condition holds. The condition is tested
    /// before each item, so nothing more is run once it is true, and work that starts another
    /// request has its reply picked up in a later round. After 10 s the test fails instead of
    /// hanging.
    /// </summary>
    private static void Pump(ConcurrentQueue<Action> queue, Func<bool> until)
    {
        var end = DateTime.UtcNow.AddSeconds(10);
        while (!until())
        {
            Assert.True(DateTime.UtcNow < end, "no reply within 10 s");
            if (queue.TryDequeue(out var work))
            {
                work();
            }
            else
            {
                // A short sleep while the queue is empty, so the wait does not keep a core busy.
                Thread.Sleep(1);
            }
        }
    }
}
