namespace Kickstand.Services.Calendar;

/// <summary>GETs a page and answers its "date" header by name, regardless of case; the client's timeout is the only limit.</summary>
public sealed class HttpDateHeader : IDateHeader
{
    private readonly Uri address;
    private readonly HttpClient client;
    private readonly Action<Action> post;
    private readonly Action<string> log;

    public HttpDateHeader(Uri address, HttpClient client, Action<Action> post, Action<string> log)
    {
        this.address = address;
        this.client = client;
        this.post = post;
        this.log = log;
    }

    public void Fetch(Action<string?> answer) => _ = Run(answer);

    private async Task Run(Action<string?> answer)
    {
        string? value = null;
        try
        {
            using var response = await client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
            value = Read(response);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or InvalidOperationException)
        {
            log("date header: " + address + ": " + e.Message);
        }

        post(() => answer(value));
    }

    internal static string? Read(HttpResponseMessage response)
    {
        // Header names in the non-validated view compare without case.
        if (response.Headers.NonValidated.TryGetValues("date", out var values))
        {
            foreach (var v in values)
            {
                return v;
            }

            return "";
        }

        return null;
    }
}
