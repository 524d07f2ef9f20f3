/*
 * Sends the batches gathered by the base class's background loop over HTTP, serialising each in
 * memory first. Success is silent, and failure is reported by throwing, which the base loop counts
 * as dropped events. There is no retry here.
 */
using System.Buffers;
using System.Net.Http.Headers;
using System.Text.Json;

namespace Kickstand.Services.Analytics;

/// <summary>The client of the server's analytics endpoint: each batch is one POST of a JSON array of events.</summary>
public sealed class HttpAnalytics : QueuedAnalytics
{
    /// <summary>
    /// Relative, so it resolves against the base address: a path there needs a trailing slash to
    /// keep its last segment.
    /// </summary>
    public const string EndpointPath = "analytics";

    private readonly HttpClient http;

    public HttpAnalytics(Uri server, Action<string> log, TimeProvider? clock = null, HttpMessageHandler? handler = null)
        : base(log, clock)
    {
        http = handler is null ? new HttpClient() : new HttpClient(handler);
        http.BaseAddress = server;
        http.Timeout = TimeSpan.FromSeconds(10);
    }

    protected override string Describe => "sending to " + http.BaseAddress;

    protected override async Task DeliverAsync(IReadOnlyList<AnalyticsEvent> batch)
    {
        var buffer = new ArrayBufferWriter<byte>(256 * batch.Count);
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartArray();
            foreach (var e in batch)
            {
                AnalyticsJson.Write(w, e);
            }

            // The array must be closed before the writer is disposed, which flushes it into the
            // buffer.
            w.WriteEndArray();
        }

        using var content = new ByteArrayContent(buffer.WrittenSpan.ToArray());
        content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        using var reply = await http.PostAsync(EndpointPath, content).ConfigureAwait(false);
        // PostAsync does not throw for an error status, so it is raised here.
        if (!reply.IsSuccessStatusCode)
        {
            throw new HttpRequestException($"the server answered {(int)reply.StatusCode}");
        }
    }

    protected override void DisposeCore() => http.Dispose();
}
