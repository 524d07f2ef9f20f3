/*
 * Downloads a picture below a base address and turns each expected failure into a PictureResult
 * with an error text. TryCreate checks the base and is the only way to get an instance. GetAsync
 * sends the request, checks the status and the announced length, has ReadCapped collect the body,
 * and passes the bytes to PictureLimits.Decode. One time limit spans all the network steps.
 */
namespace Kickstand.Services.Gallery;

/// <summary>
/// Gallery pictures from a web folder over http or https (certificate validation as usual). Each request times out
/// after 15 s; a body over <see cref="PictureLimits.MaxBytes"/> is refused as it arrives.
/// </summary>
public sealed class HttpPictureSource : IPictureSource
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(15);

    // One client for every source: the sockets outlive the scenes that use them.
    private static readonly HttpClient SharedClient = new(new SocketsHttpHandler { MaxAutomaticRedirections = 5 }) { Timeout = Timeout.InfiniteTimeSpan };

    private readonly string baseText;
    private readonly TimeSpan timeout;

    private HttpPictureSource(string baseText, TimeSpan timeout)
    {
        this.baseText = baseText;
        this.timeout = timeout;
    }

    public string Describe => baseText;

    /// <summary>The source for a base address, its trailing "/" dropped; only http and https addresses are taken.</summary>
    public static bool TryCreate(string text, out HttpPictureSource source, out string error, TimeSpan? timeout = null)
    {
        // Null on failure, so callers may use the source only after a true result.
        source = null!;
        var trimmed = text.Trim().TrimEnd('/');
        // A query or fragment is refused because GetAsync appends the path as plain text, which
        // would then land inside it.
        if (!Uri.TryCreate(trimmed, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https") || uri.Query.Length > 0 || uri.Fragment.Length > 0)
        {
            error = $"'{text}' is not an http or https address";
            return false;
        }

        error = "";
        source = new HttpPictureSource(trimmed, timeout ?? DefaultTimeout);
        return true;
    }

    public async Task<PictureResult> GetAsync(string path, CancellationToken cancel = default)
    {
        // The base has lost its trailing slashes, so exactly one is put between the two: "/pics/"
        // and "a.png" give "/pics/a.png".
        var address = baseText + "/" + path;
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        // The shared client has no timeout of its own, so this token is the only one. It is passed
        // to the body reads as well, since the request call returns once the headers are in.
        limit.CancelAfter(timeout);
        try
        {
            using var response = await SharedClient.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, limit.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                return PictureResult.Fail($"{address}: HTTP/{response.Version} {(int)response.StatusCode} {response.ReasonPhrase}");
            }

            // A missing length is null and compares false here, so such a body goes on to
            // ReadCapped, which counts the real bytes.
            if (response.Content.Headers.ContentLength > PictureLimits.MaxBytes)
            {
                return PictureResult.Fail($"{address}: the body of {response.Content.Headers.ContentLength} bytes is over the limit of {PictureLimits.MaxBytes}");
            }

            var body = await ReadCapped(response, limit.Token).ConfigureAwait(false);
            if (body is null)
            {
                return PictureResult.Fail($"{address}: the body is over the limit of {PictureLimits.MaxBytes} bytes");
            }

            var result = PictureLimits.Decode(body);
            // Decoding errors do not name the picture, so the address is put in front.
            return result.Error is null ? result : PictureResult.Fail($"{address}: {result.Error}");
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            // The caller's token is not cancelled, so the time limit must have run out.
            // Cancellation by the caller falls to the next handler and also becomes a failed
            // result, not an exception.
            return PictureResult.Fail($"{address}: no answer within {timeout.TotalSeconds:0.###} s");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or OperationCanceledException or InvalidOperationException)
        {
            var status = e is HttpRequestException { HttpRequestError: var kind } ? $" ({kind})" : "";
            return PictureResult.Fail($"{address}: {e.Message}{status}");
        }
    }

    /// <summary>
    /// Gives the whole body, or null once it would pass the limit; an empty body gives an empty
    /// array.
    /// </summary>
    private static async Task<byte[]?> ReadCapped(HttpResponseMessage response, CancellationToken cancel)
    {
        await using var stream = await response.Content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[81920];
        int read;
        while ((read = await stream.ReadAsync(chunk, cancel).ConfigureAwait(false)) > 0)
        {
            // Checked before the chunk is stored, so the buffer never grows past the limit; a body
            // of exactly MaxBytes is accepted.
            if (buffer.Length + read > PictureLimits.MaxBytes)
            {
                return null;
            }

            buffer.Write(chunk, 0, read);
        }

        return buffer.ToArray();
    }
}
