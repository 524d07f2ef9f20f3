namespace Kickstand.Services.Calendar;

/// <summary>The offline default: the clock's UTC time in the header's form ("Wed, 08 Jan 2025 12:00:00 GMT").</summary>
public sealed class LocalDateHeader : IDateHeader
{
    private readonly Func<DateTime> utcNow;
    private readonly Action<Action> post;

    public LocalDateHeader(Func<DateTime> utcNow, Action<Action> post)
    {
        this.utcNow = utcNow;
        this.post = post;
    }

    public void Fetch(Action<string?> answer)
    {
        var text = Format(utcNow());
        post(() => answer(text));
    }

    public static string Format(DateTime utc) => utc.ToString("r", System.Globalization.CultureInfo.InvariantCulture);
}
