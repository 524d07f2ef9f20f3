/*
 * Drives the backend at a fixed request rate and turns the outcome into an exit code. Main reads
 * the options, starts a server on loopback, logs in 200 players and keeps their tickets, then
 * starts one task per request on a schedule that does not wait for answers. Post sends the logins
 * and the timed requests alike. The tasks share only the error count, which is changed with
 * Interlocked, and the latency array, where each writes its own slot, so the report is made after
 * all of them have finished.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using Kickstand.Server;
using Kickstand.Services.Backend;

namespace Kickstand.LoadTest;

/// <summary>
/// A bounded load test of the backend server on loopback: a server of its own (SQLite in a temporary folder, or
/// PostgreSQL with --postgres), 200 players, and a steady rate of mixed requests (half statistic uploads, a quarter
/// top pages with profiles, a quarter pages around the player) for a fixed time. Exits 1 on any error or when the
/// rate was not held.
/// </summary>
internal static class LoadTest
{
    public static async Task<int> Main(string[] args)
    {
        var seconds = 30;
        var rate = 2000;
        string? postgres = Environment.GetEnvironmentVariable("KICKSTAND_POSTGRES");
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // The guard needs a value after the option, so a trailing "--seconds" falls
                // through to the usage text and exit code 2. The value is clamped to its range,
                // while text that is not a number makes int.Parse throw.
                case "--seconds" when i + 1 < args.Length:
                    seconds = Math.Clamp(int.Parse(args[++i], System.Globalization.CultureInfo.InvariantCulture), 1, 120);
                    break;
                case "--rate" when i + 1 < args.Length:
                    rate = Math.Clamp(int.Parse(args[++i], System.Globalization.CultureInfo.InvariantCulture), 1, 20000);
                    break;
                case "--postgres" when i + 1 < args.Length:
                    postgres = args[++i];
                    break;
                default:
                    Console.Error.WriteLine("usage: Kickstand.LoadTest [--seconds 1..120] [--rate N] [--postgres CONNSTRING]");
                    return 2;
            }
        }

        var folder = Directory.CreateTempSubdirectory("kickstand-load-");
        // Port 0 lets the system pick a free port, so server.Address can be used for the client
        // only after StartAsync.
        await using var server = BackendServer.Create(new ServerOptions { DataDir = folder.FullName, Postgres = postgres, Urls = ["http://127.0.0.1:0"], Quiet = true });
        await server.StartAsync();
        using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = 256, PooledConnectionLifetime = TimeSpan.FromMinutes(5) })
        {
            BaseAddress = server.Address,
            Timeout = TimeSpan.FromSeconds(10),
        };

        var tickets = new string[200];
        for (var p = 0; p < tickets.Length; p++)
        {
            // The Guid makes each run create new players, also when the PostgreSQL database still
            // holds those of an earlier run.
            var (status, body) = await Post(http, BackendWire.LoginPath, $$"""{"titleId":"load","customId":"load-player-{{p}}-{{Guid.NewGuid():N}}","createAccount":true,"country":"FI"}""", null);
            if (status != HttpStatusCode.OK)
            {
                Console.Error.WriteLine($"login failed: {status}");
                return 1;
            }

            tickets[p] = JsonDocument.Parse(body).RootElement.GetProperty("ticket").GetString()!;
            await Post(http, BackendWire.DisplayNamePath, $$"""{"displayName":"Load{{p}}"}""", tickets[p]);
        }

        var total = seconds * rate;
        var latencies = new double[total];
        long errors = 0;
        var tasks = new List<Task>(total);
        var clock = Stopwatch.StartNew();
        for (var n = 0; n < total; n++)
        {
            // Due times count from the start of the clock, so a late send does not shift the later
            // ones: at 2000/s request 3000 is due at 1.5 s. When the loop is behind, the wait is
            // negative and it sends at once until it has caught up.
            var due = TimeSpan.FromSeconds((double)n / rate);
            var wait = due - clock.Elapsed;
            if (wait > TimeSpan.FromMilliseconds(1))
            {
                await Task.Delay(wait);
            }

            // The lambda would otherwise capture the loop variable itself, which has moved on by
            // the time the task runs.
            var index = n;
            tasks.Add(Task.Run(async () =>
            {
                // As 200 is a multiple of 4, a player keeps one kind of request: indexes 2, 202
                // and 402 all use ticket 2 and ask for the top page.
                var ticket = tickets[index % tickets.Length];
                var (path, json) = (index % 4) switch
                {
                    0 or 1 => (BackendWire.StatisticsPath, $$"""{"statistics":[{"name":"wheelie","value":{{index % 100000}}}]}"""),
                    2 => (BackendWire.BoardPath, """{"statistic":"wheelie","start":0,"max":100,"profiles":true}"""),
                    _ => (BackendWire.BoardAroundPath, """{"statistic":"wheelie","max":100,"profiles":true}"""),
                };
                var start = Stopwatch.GetTimestamp();
                try
                {
                    var (status, _) = await Post(http, path, json, ticket);
                    if (status != HttpStatusCode.OK)
                    {
                        Interlocked.Increment(ref errors);
                    }
                }
                catch (Exception)
                {
                    Interlocked.Increment(ref errors);
                }

                // Failed requests are timed too, and the time starts when the task runs, not when
                // the request was due.
                latencies[index] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }));
        }

        var sent = clock.Elapsed.TotalSeconds;
        await Task.WhenAll(tasks);
        var elapsed = clock.Elapsed.TotalSeconds;
        Array.Sort(latencies);
        // The time includes waiting for the last answers, so a slow tail lowers the held rate. At
        // 2000/s for 30 s at least 1960/s must be held, which allows about 30.6 s for the 60000
        // requests.
        var held = total / elapsed;
        Console.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"{total} requests ({rate}/s asked, {held:F0}/s held over {elapsed:F1} s, sending took {sent:F1} s) on {server.Store.Describe}: "
            + $"{errors} errors, latency p50 {latencies[total / 2]:F2} ms, p99 {latencies[(int)(total * 0.99)]:F2} ms, max {latencies[^1]:F1} ms"));
        folder.Delete(recursive: true);
        return errors == 0 && held >= rate * 0.98 ? 0 : 1;
    }

    private static async Task<(HttpStatusCode, string)> Post(HttpClient http, string path, string json, string? ticket)
    {
        // Without its leading slash the path is resolved relative to BaseAddress.
        using var message = new HttpRequestMessage(HttpMethod.Post, path.TrimStart('/')) { Content = new StringContent(json, Encoding.UTF8, "application/json") };
        if (ticket is not null)
        {
            message.Headers.Authorization = new AuthenticationHeaderValue("Bearer", ticket);
        }

        using var response = await http.SendAsync(message);
        return (response.StatusCode, await response.Content.ReadAsStringAsync());
    }
}
