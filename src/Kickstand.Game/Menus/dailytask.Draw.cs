/*
 * Supplies the contents of a task day: what to do, how much of it, on which bike and on which
 * track. Draw() returns a fixed set for days 1 to 3 and otherwise combines BikeRange() with Day4()
 * or Later() for three slots. newtask() in the other half of the class stores the result, and
 * TaskText() builds its sentence from Words().
 */
using Kickstand.Engine;

namespace Kickstand.Game;

#pragma warning disable CS8981
public sealed partial class dailytask
#pragma warning restore CS8981
{
    /// <summary>The fixed sets of days 1 to 3: kind, target, bike, track index per slot.</summary>
    private static readonly (int Kind, float Target, int Bike, int Track)[][] Fixed =
    [
        [(1, 1000f, 0, 0), (2, 100f, 0, 1), (3, 10f, 0, 3)],
        [(4, 5f, 0, 4), (5, 10f, 1, 1), (6, 50f, 0, 3)],
        [(8, 5f, 0, 3), (8, 3f, 1, 1), (1, 5000f, 0, 0)],
    ];

    /// <summary>Draws the set of task day <paramref name="day"/> from the runtime's random source.</summary>
    public static (int Kind, float Target, int Bike, int Track)[] Draw(int day)
    {
        if (day is >= 1 and <= 3)
        {
            // This is the shared table row itself, not a copy, so callers must only read it.
            return Fixed[day - 1];
        }

        var set = new (int, float, int, int)[3];
        for (var slot = 1; slot <= 3; slot++)
        {
            var (low, high) = BikeRange(day, slot);
            // The upper bound is exclusive, hence the + 1 here and for the track; the kinds run to
            // 9 on day 4 and to 10 from day 5.
            var bike = Rng.Range(low, high + 1);
            var kind = day >= 5 ? Rng.Range(1, 11) : Rng.Range(1, 10);
            var (target, lastTrack) = day >= 5 ? Later(kind, slot) : Day4(kind, slot);
            var track = Rng.Range(0, lastTrack + 1);
            // Kind 10 replaces the drawn bike with 27. The bike is drawn all the same, so a slot
            // takes three random numbers whatever its kind.
            set[slot - 1] = (kind, target, kind == 10 ? 27 : bike, track);
        }

        return set;
    }

    /// <summary>
    /// The first matching arm wins, so &gt;= 10 must stand before &gt;= 5. Both ends are included:
    /// day 7, slot 2 gives bikes 3 to 5.
    /// </summary>
    private static (int, int) BikeRange(int day, int slot) => (slot, day) switch
    {
        (1, >= 10) => (0, 2),
        (1, >= 5) => (0, 0),
        (1, _) => (0, 1),
        (2, >= 10) => (4, 7),
        (2, >= 5) => (3, 5),
        (2, _) => (3, 4),
        (_, >= 10) => (9, 23),
        (_, >= 5) => (7, 10),
        _ => (6, 6),
    };

    /// <summary>
    /// The last arm serves kind 9. LastTrack is inclusive, so 0 pins the task to track 0.
    /// </summary>
    private static (float Target, int LastTrack) Day4(int kind, int slot) => kind switch
    {
        1 => (5000f, slot == 1 ? 4 : 3),
        2 => (500f, 3),
        3 => (5f, 3),
        4 or 5 => (10f, 1),
        6 => (200f, 3),
        7 => (10f, 0),
        8 => (10f, 3),
        _ => (1000f, 3),
    };

    /// <summary>
    /// The last arm serves kind 10. Slot 3 keeps to tracks 0 to 3 where the other slots reach 6.
    /// </summary>
    private static (float Target, int LastTrack) Later(int kind, int slot) => kind switch
    {
        1 => (15000f, slot == 3 ? 3 : 6),
        2 => (5000f, slot == 3 ? 3 : 6),
        3 => (15f, slot == 3 ? 3 : 6),
        4 or 5 => (10f, 1),
        6 => (200f, 3),
        7 => (10f, 0),
        8 => (10f, 3),
        9 => (5000f, 3),
        _ => (2f, 0),
    };

    /// <summary>The words before and after the target of a kind; null outside 1 to 10.</summary>
    public static (string Before, string After)? Words(int kind) => kind switch
    {
        1 => ("Wheelie ", "m.\nin "),
        2 => ("Endo ", "m.\nin "),
        3 => ("Drive ", "Km.\nin "),
        4 => ("Do ", " flips\nin "),
        5 => ("Pick up ", " passengers\nin "),
        6 => ("Crash & fly ", "m.\nin "),
        7 => ("Getaway from cops ", " times\nin "),
        8 => ("Near wheelie ", " times\nin "),
        9 => ("Drift ", " m\nin "),
        10 => ("Catch player online ", " times\nin multiplayer"),
        _ => null,
    };
}
