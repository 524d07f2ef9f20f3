using Kickstand.Engine;
using Kickstand.Services.Calendar;

namespace Kickstand.Game;

/// <summary>
/// Today's weekday from a page's "date" header: its first word, or without an answer the local weekday's English
/// name, tested for "Mon" to "Sat" in turn. The index runs 0 (Monday) to 6 (Sunday and anything unrecognised).
/// </summary>
public static class WeekdayLookup
{
    private static readonly string[] Abbreviations = ["Mon", "Tue", "Wed", "Thu", "Fri", "Sat"];

    /// <summary>The weekday word: the header's first piece at a space, or the local weekday name when there is no header.</summary>
    public static string Word(string? header, DateTime local)
    {
        if (header is null)
        {
            return local.DayOfWeek.ToString();
        }

        var space = header.IndexOf(' ');
        return space < 0 ? header : header[..space];
    }

    public static int Index(string word)
    {
        for (var i = 0; i < Abbreviations.Length; i++)
        {
            if (word.Contains(Abbreviations[i], StringComparison.Ordinal))
            {
                return i;
            }
        }

        return 6;
    }

    /// <summary>Asks the runtime's date source; <paramref name="answer"/> runs on the main thread with the header and the word.</summary>
    public static void Ask(Runtime runtime, Action<string?, string> answer)
    {
        var clock = runtime.Clock;
        CalendarServices.For(runtime).DateHeader.Fetch(header => answer(header, Word(header, clock.Now)));
    }
}
