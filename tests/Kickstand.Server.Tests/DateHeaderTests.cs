/*
 * Checks how the Date header of an HTTP answer reaches the game: as raw text, as an empty string,
 * or as null when there is none. Most tests ask a small loopback web server whose routes set the
 * header or delay the answer; cases it cannot produce use a bare socket or a closed port. Fetch
 * hands its result to a callback through a dispatch function. Ask runs that dispatch at once and
 * turns the callback into a task, while the last tests queue the work to see when it runs.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Kickstand.Services.Calendar;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Kickstand.Server.Tests;

/// <summary>The date-header source against a loopback server that answers the raw value given in the path.</summary>
public sealed class DateHeaderTests : IAsyncLifetime
{
    private WebApplication? app;
    private Uri? root;

    public async Task InitializeAsync()
    {
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { Args = [] });
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        builder.Logging.ClearProviders();
        app = builder.Build();
        app.MapGet("/raw", (HttpContext c) =>
        {
            // Setting the header here keeps Kestrel from adding its own date, so the text from the
            // query goes out as it is.
            c.Response.Headers["Date"] = c.Request.Query["v"].ToString();
            return "ok";
        });
        app.MapGet("/lower", (HttpContext c) =>
        {
            c.Response.Headers["date"] = "Fri, 10 Jan 2025 12:00:00 GMT";
            return "ok";
        });
        app.MapGet("/slow", async () =>
        {
            // Long enough for Fetch to return well before the answer arrives.
            await Task.Delay(600);
            return "ok";
        });
        await app.StartAsync();
        // Port 0 lets the system choose, so the real address can be read only after the start.
        var first = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        root = new Uri(first);
    }

    public async Task DisposeAsync()
    {
        // Still null if the set-up failed before the server was built.
        if (app is not null)
        {
            await app.DisposeAsync();
        }
    }

    /// <summary>
    /// Lower case, a missing time and plain text must all come through unchanged, which shows that
    /// the source leaves parsing to its caller.
    /// </summary>
    [Theory]
    [InlineData("Mon, 06 Jan 2025 12:00:00 GMT")]
    [InlineData("Sun, 12 Jan 2025 12:00:00 GMT")]
    [InlineData("mon, 06 Jan 2025")]
    [InlineData("not a date at all")]
    public async Task The_value_comes_back_unparsed(string raw)
    {
        Assert.Equal(raw, await Ask(new Uri(root!, "/raw?v=" + Uri.EscapeDataString(raw))));
    }

    [Fact]
    public async Task The_name_is_found_whatever_its_case() =>
        Assert.Equal("Fri, 10 Jan 2025 12:00:00 GMT", await Ask(new Uri(root!, "/lower")));

    [Fact]
    public async Task A_refused_port_answers_none()
    {
        // Opening and closing a listener yields a port number on which nothing is listening any
        // more.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        Assert.Null(await Ask(new Uri($"http://127.0.0.1:{port}/")));
    }

    [Fact]
    public async Task A_raw_answer_without_the_header_or_with_it_empty()
    {
        // Kestrel always sends its own date, so the header's absence and its empty value come from a bare socket.
        Assert.Null(await Ask(await Bare("HTTP/1.1 200 OK\r\nContent-Length: 2\r\nConnection: close\r\n\r\nok")));
        // An empty header gives an empty string, not null, so callers can tell it from a missing
        // one.
        Assert.Equal("", await Ask(await Bare("HTTP/1.1 200 OK\r\nDate: \r\nContent-Length: 2\r\nConnection: close\r\n\r\nok")));
    }

    [Fact]
    public async Task The_answer_comes_through_the_dispatch_not_inside_the_call()
    {
        var queue = new ConcurrentQueue<Action>();
        // A marker other than null, because null is itself a possible answer.
        string? got = "unset";
        var source = new HttpDateHeader(new Uri(root!, "/slow"), new HttpClient(), queue.Enqueue, _ => { });
        source.Fetch(h => got = h);
        Assert.Equal("unset", got);
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (queue.IsEmpty && DateTime.UtcNow < deadline)
        {
            await Task.Delay(20);
        }

        // The answer has arrived and its work is queued, yet the callback must not have run: only
        // work() below may call it.
        Assert.Equal("unset", got);
        Assert.True(queue.TryDequeue(out var work));
        work();
        Assert.NotNull(got);
    }

    /// <summary>
    /// The local source has to keep the same contract as the HTTP one: nothing inside the call,
    /// then the answer through the dispatch. The day name is derived from the date, here a
    /// Wednesday.
    /// </summary>
    [Fact]
    public void The_local_source_answers_the_clock_in_the_header_form()
    {
        var queue = new ConcurrentQueue<Action>();
        string? got = null;
        new LocalDateHeader(() => new DateTime(2025, 1, 8, 12, 0, 0, DateTimeKind.Utc), queue.Enqueue).Fetch(h => got = h);
        Assert.Null(got);
        Assert.True(queue.TryDequeue(out var work));
        work();
        Assert.Equal("Wed, 08 Jan 2025 12:00:00 GMT", got);
    }

    private static async Task<string?> Ask(Uri address)
    {
        // Without this option the awaiting test could go on inside the SetResult call, on the
        // source's own thread.
        var done = new TaskCompletionSource<string?>(TaskCreationOptions.RunContinuationsAsynchronously);
        using var client = new HttpClient { Timeout = TimeSpan.FromSeconds(30) };
        new HttpDateHeader(address, client, work => work(), _ => { }).Fetch(h => done.SetResult(h));
        // Waits longer than the client's 30 s timeout, so that a stalled request can still end
        // through the callback first.
        return await done.Task.WaitAsync(TimeSpan.FromSeconds(60));
    }

    // A one-shot server that writes the given response bytes.
    private static async Task<Uri> Bare(string response)
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        // Left running in the background while the address is returned. The listener has already
        // started, so a client that connects before the accept simply waits in its queue.
        _ = Task.Run(async () =>
        {
            using var socket = await listener.AcceptTcpClientAsync();
            var stream = socket.GetStream();
            var buffer = new byte[4096];
            // The request is read before the reply but its content is ignored.
            _ = await stream.ReadAsync(buffer);
            await stream.WriteAsync(System.Text.Encoding.ASCII.GetBytes(response));
            await stream.FlushAsync();
            listener.Stop();
        });
        await Task.CompletedTask;
        return new Uri($"http://127.0.0.1:{port}/");
    }
}
