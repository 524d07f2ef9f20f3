/*
 * Checks requests before the backend acts on them and holds the limits and the table of known
 * statistics that the checks use. Each Check method returns silently when the input is acceptable
 * and throws a BackendException with status 400 at the first rule broken, so a caller needs no
 * result to test. The list checks look at the size first and then pass each element to the check
 * for a single one. IsDaily and DayOf read the same table to decide which day a statistic's values
 * are stored under. Nothing here changes after start-up.
 */
namespace Kickstand.Services.Backend;

/// <summary>The rules every backend applies to what a client sends, the same offline and on the server.</summary>
public static class BackendRules
{
    public const int MaxBoardCount = 100;
    public const int MaxDisplayNameLength = 100;
    public const int MaxTitleLength = 64;
    /// <summary>
    /// Lengths are compared with string.Length, so they count UTF-16 units: an emoji outside the
    /// basic plane uses up two.
    /// </summary>
    public const int MaxCustomIdLength = 200;
    public const int MaxUserDataKeys = 100;
    public const int MaxUserDataKeyLength = 100;
    public const int MaxUserDataValueLength = 10_000;
    public static readonly TimeSpan TicketLifetime = TimeSpan.FromHours(24);

    /// <summary>
    /// The value tells whether the statistic is daily. Names match by exact case, so "Wheelie" is
    /// unknown. DayOf gives 0 for a false entry, which puts all its values under one day; for a
    /// true entry it gives whole days since 0001-01-01, so 1970-01-01 is 719162. Turning a flag
    /// over makes DayOf point at other days than the values already stored.
    /// </summary>
    private static readonly Dictionary<string, bool> Statistics = new(StringComparer.Ordinal)
    {
        ["wheelie"] = false,
        ["haasteratawheelie"] = false,
        ["wheeliegearbox"] = false,
        ["stuntcombo"] = false,
        ["endlessrecord2a"] = true,
        ["endlessrecord2apacket"] = true,
        ["time8"] = false,
    };

    public static IEnumerable<string> StatisticNames => Statistics.Keys;

    public static bool IsStatistic(string name) => Statistics.ContainsKey(name);

    /// <summary>Daily statistics count for the UTC day they were sent on and show today's values only.</summary>
    public static bool IsDaily(string name) => Statistics.TryGetValue(name, out var daily) && daily;

    /// <summary>The day a value of the statistic belongs to: the UTC day number for daily ones, else 0.</summary>
    public static long DayOf(string statistic, DateTimeOffset now) => IsDaily(statistic) ? now.UtcDateTime.Date.Ticks / TimeSpan.TicksPerDay : 0;

    public static void CheckTitle(string? title)
    {
        // The null test comes first, so Length is never read on null. Text of only spaces is
        // refused too.
        if (string.IsNullOrWhiteSpace(title) || title.Length > MaxTitleLength)
        {
            throw BackendException.BadRequest($"the title id must be 1 to {MaxTitleLength} characters");
        }
    }

    public static void CheckCustomId(string? customId)
    {
        // Only null and "" count as missing here; unlike a title, an id made of spaces passes.
        if (string.IsNullOrEmpty(customId) || customId.Length > MaxCustomIdLength)
        {
            throw BackendException.BadRequest($"the custom id must be 1 to {MaxCustomIdLength} characters");
        }
    }

    public static void CheckDisplayName(string? name)
    {
        if (string.IsNullOrWhiteSpace(name))
        {
            throw BackendException.BadRequest("the display name is empty");
        }

        if (name.Length > MaxDisplayNameLength)
        {
            throw BackendException.BadRequest($"the display name is longer than {MaxDisplayNameLength} characters");
        }
    }

    public static void CheckStatistics(IReadOnlyList<StatisticUpdate>? statistics)
    {
        if (statistics is null || statistics.Count == 0)
        {
            throw BackendException.BadRequest("no statistics to update");
        }

        // The table size, 7, is the ceiling, enough to send each statistic once. Only the length
        // is compared, so a name given twice passes as long as the list stays within it.
        if (statistics.Count > Statistics.Count)
        {
            throw BackendException.BadRequest("too many statistics in one update");
        }

        foreach (var s in statistics)
        {
            CheckStatistic(s.Name);
        }
    }

    public static void CheckStatistic(string? name)
    {
        // IsStatistic needs a non-null key because a dictionary lookup throws on null, so the null
        // test must stay in front. Clip then turns null into "" for the message.
        if (name is null || !IsStatistic(name))
        {
            throw BackendException.BadRequest($"unknown statistic '{Clip(name)}'");
        }
    }

    public static void CheckPage(int start, int max)
    {
        if (start < 0)
        {
            throw BackendException.BadRequest("the start position is negative");
        }

        // The start has no upper limit; only the page size is bounded, by the check shared with
        // requests that have no start.
        CheckMax(max);
    }

    public static void CheckMax(int max)
    {
        // Both ends are allowed: 1 and 100 pass, 0 and 101 are refused.
        if (max is < 1 or > MaxBoardCount)
        {
            throw BackendException.BadRequest($"the count must be 1 to {MaxBoardCount}");
        }
    }

    public static void CheckUserData(IReadOnlyDictionary<string, string>? data)
    {
        if (data is null || data.Count == 0)
        {
            throw BackendException.BadRequest("no user data to update");
        }

        if (data.Count > MaxUserDataKeys)
        {
            throw BackendException.BadRequest($"more than {MaxUserDataKeys} user-data keys in one update");
        }

        foreach (var (key, value) in data)
        {
            CheckUserDataKey(key);
            // An empty value is accepted and only null or an overlong text is refused. The key was
            // checked just before, but it may still hold control characters, hence Clip in the
            // message.
            if (value is null || value.Length > MaxUserDataValueLength)
            {
                throw BackendException.BadRequest($"the value of '{Clip(key)}' must be a text of at most {MaxUserDataValueLength} characters");
            }
        }
    }

    public static void CheckUserDataKeys(IReadOnlyList<string>? keys)
    {
        // Null stands for "every key", so there is nothing to check. An empty list passes as well,
        // since the loop has nothing to refuse.
        if (keys is null)
        {
            return;
        }

        if (keys.Count > MaxUserDataKeys)
        {
            throw BackendException.BadRequest($"more than {MaxUserDataKeys} user-data keys asked for");
        }

        foreach (var key in keys)
        {
            CheckUserDataKey(key);
        }
    }

    private static void CheckUserDataKey(string? key)
    {
        if (string.IsNullOrEmpty(key) || key.Length > MaxUserDataKeyLength)
        {
            throw BackendException.BadRequest($"a user-data key must be 1 to {MaxUserDataKeyLength} characters");
        }
    }

    /// <summary>Echoes a bit of what was refused without letting a huge or odd text into a reply or a log.</summary>
    private static string Clip(string? text) =>
        text is null ? "" : new string(text.Take(40).Select(c => char.IsControl(c) ? '?' : c).ToArray());
}
