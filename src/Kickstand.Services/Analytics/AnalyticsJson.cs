/*
 * Converts analytics events to JSON and back, and holds the limits that incoming events must meet.
 * Write puts one event into a writer the caller owns, which lets Line wrap it as a single text and
 * lets a batch sender place many in one array. TryRead goes the other way and checks the limits,
 * which Write does not apply. The class keeps no state, so calls do not affect one another.
 */
using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Kickstand.Services.Analytics;

/// <summary>
/// The line format shared by the game's file, the client's batches and the server's file:
/// {"time":"2026-12-29T16:02:31.123Z","name":"restart","params":{"restart":""}}.
/// </summary>
public static class AnalyticsJson
{
    public const int MaxNameLength = 64;
    public const int MaxParameters = 16;
    public const int MaxTextLength = 256;

    /// <summary>
    /// Adds exactly one complete object and neither flushes nor disposes the writer, so it can be
    /// called repeatedly inside an open array.
    /// </summary>
    public static void Write(Utf8JsonWriter w, in AnalyticsEvent e)
    {
        w.WriteStartObject();
        // UtcDateTime applies the offset first, so 18:02:31.1239 at +02:00 is written as
        // 16:02:31.123Z; digits past the millisecond are cut, not rounded.
        w.WriteString("time", e.Time.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
        w.WriteString("name", e.Name);
        w.WriteStartObject("params");
        foreach (var (key, value) in e.Parameters)
        {
            switch (value)
            {
                case int i:
                    w.WriteNumber(key, i);
                    break;
                case long l:
                    w.WriteNumber(key, l);
                    break;
                case float f:
                    w.WriteNumber(key, f);
                    break;
                case double d:
                    w.WriteNumber(key, d);
                    break;
                case bool b:
                    w.WriteBoolean(key, b);
                    break;
                default:
                    // Other types become text in the invariant culture, so a decimal 1.5 is
                    // written as the string "1.5" on any machine, and null as an empty string.
                    w.WriteString(key, Convert.ToString(value, CultureInfo.InvariantCulture) ?? "");
                    break;
            }
        }

        w.WriteEndObject();
        w.WriteEndObject();
    }

    /// <summary>One event as a line of JSON without the newline.</summary>
    public static string Line(in AnalyticsEvent e)
    {
        var buffer = new ArrayBufferWriter<byte>(128);
        // Closing the writer flushes it into the buffer; reading WrittenSpan before that would
        // miss the text.
        using (var w = new Utf8JsonWriter(buffer))
        {
            Write(w, e);
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>
    /// Reads one event of a batch. Refuses anything but an object with a time, a name of 1 to 64 characters and at most
    /// 16 values that are texts (up to 256 characters), numbers or booleans.
    /// </summary>
    public static bool TryRead(JsonElement e, out AnalyticsEvent result, out string? problem)
    {
        result = default;
        problem = null;
        // The kind is tested first because TryGetProperty throws on anything but an object. A time
        // without an offset is taken as UTC, and one with an offset keeps it.
        if (e.ValueKind != JsonValueKind.Object
            || !e.TryGetProperty("name", out var name) || name.ValueKind != JsonValueKind.String
            || !e.TryGetProperty("time", out var time) || time.ValueKind != JsonValueKind.String
            || !DateTimeOffset.TryParse(time.GetString(), CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var at))
        {
            problem = "an event needs a name and a time";
            return false;
        }

        var text = name.GetString()!;
        if (text.Length is 0 or > MaxNameLength)
        {
            problem = $"an event name has 1 to {MaxNameLength} characters";
            return false;
        }

        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        // A missing params is accepted and leaves the dictionary empty, but a params of null is
        // refused as not being an object.
        if (e.TryGetProperty("params", out var map))
        {
            if (map.ValueKind != JsonValueKind.Object)
            {
                problem = "params is an object";
                return false;
            }

            foreach (var p in map.EnumerateObject())
            {
                // The count is tested before adding, so the sixteenth value is stored and a
                // further entry is refused, even one that repeats a name.
                if (values.Count == MaxParameters || p.Name.Length is 0 or > MaxNameLength)
                {
                    problem = $"at most {MaxParameters} values with names of 1 to {MaxNameLength} characters";
                    return false;
                }

                // Whole numbers that fit 64 bits become long, and other numbers become double: 5
                // gives a long, 1.5 a double. A text of 257 characters misses its guard and falls
                // through to null, as do arrays, objects and null.
                object? v = p.Value.ValueKind switch
                {
                    JsonValueKind.String when p.Value.GetString()!.Length <= MaxTextLength => p.Value.GetString()!,
                    JsonValueKind.Number when p.Value.TryGetInt64(out var l) => l,
                    JsonValueKind.Number => p.Value.GetDouble(),
                    JsonValueKind.True => true,
                    JsonValueKind.False => false,
                    _ => null,
                };
                if (v is null)
                {
                    problem = $"value '{p.Name}' is not a short text, a number or a boolean";
                    return false;
                }

                // The indexer lets a repeated name replace the earlier value, where Add would
                // throw.
                values[p.Name] = v;
            }
        }

        // Set only once everything has passed; on refusal the result stays default, with null for
        // its name and parameters.
        result = new AnalyticsEvent(at, text, values);
        return true;
    }
}
