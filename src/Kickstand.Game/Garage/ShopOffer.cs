using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The bike shop's daily offer: ten distinct models per category, drawn from a generator seeded with the date, so a
/// day shows one selection and the next day another. Model 0 is never offered.
/// </summary>
public static class ShopOffer
{
    public const int Size = 10;

    /// <summary>First and last model of each shop category.</summary>
    public static readonly (int First, int Last)[] Ranges = [(1, 11), (12, 30), (31, 44)];

    private static readonly Dictionary<(DateOnly, int), int[]> Cache = [];

    /// <summary>The local date the shop goes by; tests set another.</summary>
    public static Func<DateOnly> Today { get; set; } = static () => DateOnly.FromDateTime(DateTime.Now);

    /// <summary>The ten models of <paramref name="category"/> (0..2, others read as 0) on <paramref name="date"/>.</summary>
    public static IReadOnlyList<int> For(DateOnly date, int category)
    {
        category = category is >= 0 and <= 2 ? category : 0;
        lock (Cache)
        {
            if (!Cache.TryGetValue((date, category), out var models))
            {
                models = Draw(date, category);
                Cache[(date, category)] = models;
            }

            return models;
        }
    }

    private static int[] Draw(DateOnly date, int category)
    {
        var (first, last) = Ranges[category];
        var pool = new int[last - first + 1];
        for (var i = 0; i < pool.Length; i++)
        {
            pool[i] = first + i;
        }

        var random = new RandomSource((date.DayNumber * 3) + category);
        var count = Math.Min(Size, pool.Length);
        for (var i = 0; i < count; i++)
        {
            var j = random.Range(i, pool.Length);
            (pool[i], pool[j]) = (pool[j], pool[i]);
        }

        return pool[..count];
    }
}
