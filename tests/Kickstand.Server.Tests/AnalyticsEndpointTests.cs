/*
 * Sends analytics events from the game's client to a real server and reads back the file the
 * server writes. Each test gets its own temporary data folder and a server on a free loopback
 * port, whose address is known once it has started. The client queues events with Send and
 * delivers them in FlushAsync; failures show up as a count of dropped events and as log lines.
 * Other tests go round the client, to the parser or by plain HTTP, to try bodies it would not
 * send.
 */
using System.Collections.Concurrent;
using System.Text;
using System.Text.Json;
using Kickstand.Server.Analytics;
using Kickstand.Services.Analytics;

namespace Kickstand.Server.Tests;

/// <summary>The analytics endpoint of the real server on port 0, reached by the game's client.</summary>
public sealed class AnalyticsEndpointTests : IAsyncLifetime
{
    private readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("kickstand-analytics-");
    private readonly ConcurrentQueue<string> logged = new();
    private BackendServer server = null!;

    /// <summary>
    /// This property hides the File class inside the tests, which is why they write System.IO.File
    /// in full.
    /// </summary>
    private string File => Path.Combine(dir.FullName, JsonlAnalytics.FileName);

    public async Task InitializeAsync()
    {
        server = BackendServer.Create(new ServerOptions { DataDir = dir.FullName, Urls = ["http://127.0.0.1:0"], Quiet = true });
        await server.StartAsync();
    }

    public async Task DisposeAsync()
    {
        // The server goes first, since its files are in the folder deleted next.
        await server.DisposeAsync();
        dir.Delete(recursive: true);
    }

    [Fact]
    public async Task TheClientsBatchesLandAsLinesInTheServersFile()
    {
        using (var client = new HttpAnalytics(server.Address, logged.Enqueue))
        {
            client.Send("rankinglistaan", new Dictionary<string, object> { ["rankinglistaan"] = "" });
            client.Send("doublecoins", new Dictionary<string, object> { ["coins"] = 5 });
            await client.FlushAsync();
            Assert.Equal(0, client.Dropped);
        }

        var lines = System.IO.File.ReadAllLines(File).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        // One line per event, in the order of the Send calls.
        Assert.Equal(["rankinglistaan", "doublecoins"], lines.Select(l => l.GetProperty("name").GetString()));
        Assert.Equal(5, lines[1].GetProperty("params").GetProperty("coins").GetInt32());
        Assert.EndsWith("Z", lines[0].GetProperty("time").GetString(), StringComparison.Ordinal);
        Assert.Empty(logged);
    }

    [Fact]
    public async Task ARefusedConnectionDropsTheBatchAndLogsOnce()
    {
        // The address outlives its server, so the client calls a port that has been closed. The
        // replacement server gives DisposeAsync a running one to stop.
        var address = server.Address;
        await server.DisposeAsync();
        server = BackendServer.Create(new ServerOptions { DataDir = dir.FullName, Urls = ["http://127.0.0.1:0"], Quiet = true });
        await server.StartAsync();
        using var client = new HttpAnalytics(address, logged.Enqueue);
        client.Send("sharee", new Dictionary<string, object> { ["sharee"] = "" });
        await client.FlushAsync();
        client.Send("sharee", new Dictionary<string, object> { ["sharee"] = "" });
        await client.FlushAsync();
        // Two flushes of one event each lose two events, but only the first failure is logged.
        Assert.Equal(2, client.Dropped);
        Assert.Single(logged);
    }

    /// <summary>
    /// An empty array is a valid batch. In the other rows the second value is a word the reported
    /// problem must contain, so that each body fails for its own reason: a nested object as a
    /// parameter, for instance, is refused for its value.
    /// </summary>
    [Theory]
    [InlineData("""[{"time":"2026-12-29T12:00:00Z","name":"x","params":{"a":""}}]""", null)]
    [InlineData("""[]""", null)]
    [InlineData("""{"name":"x"}""", "array")]
    [InlineData("""[{"time":"2026-12-29T12:00:00Z","name":""}]""", "name")]
    [InlineData("""[{"time":"2026-12-29T12:00:00Z","name":"x","params":{"a":{"deep":1}}}]""", "value")]
    [InlineData("""[{"name":"x"}]""", "time")]
    [InlineData("not json", "JSON")]
    public void ABatchIsTakenOnlyWhenEveryEventIsWellFormed(string body, string? problem)
    {
        var found = AnalyticsEndpoint.Parse(Encoding.UTF8.GetBytes(body), out var lines);
        if (problem is null)
        {
            Assert.Null(found);
        }
        else
        {
            Assert.Contains(problem, found, StringComparison.Ordinal);
            // One bad event empties the whole result, so a batch is never half taken.
            Assert.Empty(lines);
        }
    }

    [Fact]
    public async Task ABadBodyIsRefusedAndWritesNothing()
    {
        using var http = new HttpClient { BaseAddress = server.Address };
        using var content = new StringContent("""[{"name":"x"}]""", Encoding.UTF8, "application/json");
        using var reply = await http.PostAsync(HttpAnalytics.EndpointPath, content);
        Assert.Equal(System.Net.HttpStatusCode.BadRequest, reply.StatusCode);
        // The event lacks its time, and the refusal comes before the file is even created.
        Assert.False(System.IO.File.Exists(File));
    }
}
