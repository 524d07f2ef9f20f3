/*
 * Takes batches of analytics events over HTTP and appends them to a log on disk. Map registers one
 * handler that reads the body under a size cap, has Parse turn it into lines, and only then
 * writes, so a refused batch adds nothing to the log. Requests share one RotatingLog and the lock
 * that guards it.
 */
using System.Text.Json;
using Kickstand.Services.Analytics;

namespace Kickstand.Server.Analytics;

/// <summary>
/// POST /analytics: a JSON array of at most 256 events, appended as JSON lines to analytics.jsonl in the server's data
/// folder (rotated at 1 MiB keeping three). A body that is not such an array is refused whole with 400.
/// </summary>
public static class AnalyticsEndpoint
{
    public const string Path = "/" + HttpAnalytics.EndpointPath;
    public const int MaxBodyBytes = 256 * 1024;

    public static void Map(WebApplication app, string folder)
    {
        // The class's own Path constant hides System.IO.Path here, hence the full name.
        var file = new RotatingLog(System.IO.Path.Combine(folder, JsonlAnalytics.FileName));
        var gate = new Lock();
        app.MapPost(Path, async (HttpRequest request) =>
        {
            // A request without a Content-Length gives null, which fails this test, so the loop
            // below counts the bytes as they arrive.
            if (request.ContentLength is > MaxBodyBytes)
            {
                return Results.StatusCode(StatusCodes.Status413PayloadTooLarge);
            }

            var body = new MemoryStream();
            var chunk = new byte[8192];
            int read;
            while ((read = await request.Body.ReadAsync(chunk).ConfigureAwait(false)) > 0)
            {
                // Tested before the write, so a body of exactly 262144 bytes passes and one byte
                // more gets 413.
                if (body.Length + read > MaxBodyBytes)
                {
                    return Results.StatusCode(StatusCodes.Status413PayloadTooLarge);
                }

                body.Write(chunk, 0, read);
            }

            if (Parse(body.ToArray(), out var lines) is { } problem)
            {
                return Results.BadRequest(problem);
            }

            try
            {
                // Requests run concurrently, so one batch is appended at a time. The folder is
                // ensured on each write, so one deleted while the server runs is made again.
                lock (gate)
                {
                    Directory.CreateDirectory(folder);
                    file.Append(lines);
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                app.Logger.LogError("analytics: cannot write {File}: {Reason}", file.Path, e.Message);
                return Results.StatusCode(StatusCodes.Status503ServiceUnavailable);
            }

            return Results.NoContent();
        });
    }

    /// <summary>The lines of a batch, or the reason it is refused.</summary>
    public static string? Parse(byte[] body, out List<string> lines)
    {
        // Filled event by event, so it can hold part of a batch when a reason is returned; use it
        // only when the result is null.
        lines = [];
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(body);
        }
        catch (JsonException)
        {
            return "the body is not JSON";
        }

        using (doc)
        {
            // The kind is tested first because GetArrayLength throws on anything but an array.
            if (doc.RootElement.ValueKind != JsonValueKind.Array || doc.RootElement.GetArrayLength() > QueuedAnalytics.MaxBatch)
            {
                return $"the body is an array of at most {QueuedAnalytics.MaxBatch} events";
            }

            foreach (var e in doc.RootElement.EnumerateArray())
            {
                if (!AnalyticsJson.TryRead(e, out var parsed, out var problem))
                {
                    return problem;
                }

                lines.Add(AnalyticsJson.Line(parsed));
            }
        }

        return null;
    }
}
