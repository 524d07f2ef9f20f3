/*
 * Holds the fixed table of bike models and looks rows up by number. The number is the position in
 * the table, so Get and Exists need only a range check and an array index, with no search. The
 * rows are built once, when the class is first used, and the same record objects are handed to all
 * callers. The builders in this folder take such a record and read its style, colours and scales
 * to shape the bike, and the record's Shop property uses the same number to find its shop data.
 */
namespace Kickstand.Game;

/// <summary>The 45 bike models; see BikeModels.md beside this file for the body and physics choices.</summary>
public static class BikeModels
{
    /// <summary>
    /// Written by hand and not derived from the table, so it has to change together with the rows;
    /// it matches them now, with numbers 0 to 44. Get and Exists test against the array's own
    /// length instead, so a row added without raising this value could be looked up but would be
    /// missed by a loop that runs to Count. As a constant it is also copied into any other assembly
    /// that uses it, which then needs rebuilding after a change.
    /// </summary>
    public const int Count = 45;

    /// <summary>
    /// Each row must sit at the index given by its first argument. Rows cannot be reordered freely:
    /// BikeColourTags singles out 6, 23, 26 and 29, and BikeLookHolders 15 and 16. Gears start with
    /// reverse, so row 1 with [-10, 9, 5, 3] has three forward gears and row 31 has six. The six
    /// closing integers are Speed, Acc, Wheelie, Grip, MaxWheelieSpeed and Durability, all plain
    /// ints, so a swapped pair still compiles. Flags and scales left out of the braces stay false
    /// or 1; only row 44 sets Big. The two Electric rows, 34 and 41, are the only ones without a
    /// Curve pitch.
    /// </summary>
    private static readonly BikeModel[] All =
    [
        new(0, "Scooter 50cc", BikeStyle.Scooter, [-10f, 9f, 6f, 4.5f, 3f, 2.5f], new(PitchKind.Curve, 1.2f, 1f, 2.1f), new(0.85f, 0.15f, 0.12f), new(0.9f, 0.9f, 0.9f), 60, 50, 40, 100, 40, 100),
        new(1, "City Moped", BikeStyle.Moped, [-10f, 9f, 5f, 3f], new(PitchKind.Curve, 1f, 1f, 2.1f), new(0.2f, 0.45f, 0.85f), new(0.95f, 0.95f, 0.95f), 65, 52, 55, 95, 40, 100),
        new(2, "Delivery 50", BikeStyle.Scooter, [-10f, 9f, 5f, 3f], new(PitchKind.Curve, 1.2f, 1f, 2.1f), new(0.95f, 0.75f, 0.1f), new(0.2f, 0.2f, 0.2f), 62, 54, 45, 100, 38, 110) { Length = 1.1f },
        new(3, "Twostroke Classic", BikeStyle.Moped, [-10f, 9f, 6f, 4f, 2.8f], new(PitchKind.Curve, 1f, 0.5f, 2.1f), new(0.25f, 0.55f, 0.3f), new(0.85f, 0.8f, 0.6f), 70, 55, 60, 90, 42, 100),
        new(4, "Street 70", BikeStyle.Street, [-10f, 9f, 6f, 4f, 2.8f], new(PitchKind.Curve, 1.2f, 1f, 2.1f), new(0.1f, 0.1f, 0.1f), new(0.85f, 0.1f, 0.1f), 75, 56, 55, 92, 42, 100),
        new(5, "Cross 80", BikeStyle.Cross, [-10f, 9f, 6f, 4f, 2.8f], new(PitchKind.Curve, 1f, 0.8f, 2.1f), new(0.95f, 0.5f, 0.05f), new(0.95f, 0.95f, 0.95f), 78, 58, 70, 85, 45, 100) { Height = 1.15f },
        new(6, "Retro Scooter", BikeStyle.Scooter, [-10f, 9f, 5f, 3f], new(PitchKind.Curve, 1.2f, 1f, 2.1f), new(0.6f, 0.85f, 0.8f), new(0.95f, 0.92f, 0.85f), 68, 52, 50, 100, 40, 100),
        new(7, "Thumper 125", BikeStyle.Street, [-10f, 9f, 6f, 4.5f, 3f, 2.5f], new(PitchKind.Curve, 0.7f, 0.7f, 0.8f), new(0.45f, 0.1f, 0.1f), new(0.7f, 0.7f, 0.72f), 82, 60, 60, 90, 45, 105),
        new(8, "Enduro 90", BikeStyle.Cross, [-10f, 9f, 6f, 4f, 2.8f], new(PitchKind.Curve, 1.2f, 1f, 2.1f), new(0.15f, 0.35f, 0.9f), new(0.95f, 0.95f, 0.2f), 80, 60, 72, 84, 46, 100) { Height = 1.15f },
        new(9, "Farm Moped", BikeStyle.Moped, [-10f, 9f, 5f, 3f], new(PitchKind.Curve, 0.8f, 0.6f, 2.1f), new(0.35f, 0.4f, 0.3f), new(0.6f, 0.5f, 0.35f), 60, 50, 45, 100, 36, 120),
        new(10, "Racer 50", BikeStyle.Sport, [-10f, 9f, 6f, 4.5f, 3f, 2.5f], new(PitchKind.Curve, 1.2f, 1f, 2.1f), new(0.95f, 0.95f, 0.95f), new(0.1f, 0.3f, 0.9f), 85, 62, 55, 88, 44, 95),
        new(11, "Screamer 50", BikeStyle.Sport, [-10f, 9f, 6f, 4.5f, 3f, 2.5f], new(PitchKind.Curve, 1f, 1.5f, 2.1f), new(0.95f, 0.2f, 0.6f), new(0.1f, 0.1f, 0.1f), 88, 64, 58, 86, 45, 95),
        new(12, "Maxi Scooter", BikeStyle.Scooter, [-10f, 9f, 6f, 4f, 2.8f], new(PitchKind.Curve, 1.2f, 1f, 2.1f), new(0.3f, 0.3f, 0.35f), new(0.7f, 0.7f, 0.75f), 84, 58, 40, 100, 38, 110) { Length = 1.15f },
        new(13, "Pit Bike", BikeStyle.Cross, [-10f, 9f, 6f, 4f, 2.8f], new(PitchKind.Curve, 1.2f, 1f, 2.1f), new(0.1f, 0.75f, 0.2f), new(0.1f, 0.1f, 0.1f), 74, 60, 80, 82, 48, 90) { Length = 0.85f, Height = 0.9f },
        new(14, "Naked 125", BikeStyle.Street, [-10f, 9f, 6f, 4.5f, 3f, 2.5f], new(PitchKind.Curve, 1.2f, 1f, 2.1f), new(0.9f, 0.4f, 0.05f), new(0.15f, 0.15f, 0.15f), 90, 64, 62, 88, 46, 100),
        new(15, "Cafe 125", BikeStyle.Street, [-10f, 9f, 6f, 4f, 2.8f], new(PitchKind.Curve, 1.2f, 1f, 2.1f), new(0.1f, 0.3f, 0.2f), new(0.85f, 0.75f, 0.4f), 86, 60, 55, 90, 44, 100),
        new(16, "Motard 125", BikeStyle.Cross, [-10f, 9f, 6f, 4.5f, 3f, 2.5f], new(PitchKind.Curve, 1.2f, 1f, 2.1f), new(0.95f, 0.95f, 0.95f), new(0.9f, 0.1f, 0.1f), 92, 66, 75, 84, 50, 100) { Height = 1.1f },
        new(17, "Old Single", BikeStyle.Moped, [-10f, 9f, 5f, 3f], new(PitchKind.Curve, 0.7f, 0.7f, 0.8f), new(0.5f, 0.1f, 0.1f), new(0.9f, 0.85f, 0.7f), 72, 55, 55, 92, 42, 110),
        new(18, "Sport 125", BikeStyle.Sport, [-10f, 9f, 6f, 4.5f, 3f, 2.5f], new(PitchKind.Curve, 1f, 0.8f, 2.1f), new(0.1f, 0.4f, 0.95f), new(0.95f, 0.95f, 0.95f), 96, 68, 60, 86, 47, 100),
        new(19, "Mini Chopper", BikeStyle.Chopper, [-10f, 9f, 5f, 3f], new(PitchKind.Curve, 1.2f, 1f, 2.1f), new(0.1f, 0.1f, 0.1f), new(0.85f, 0.85f, 0.88f), 70, 56, 40, 96, 36, 110) { Length = 1.1f, Height = 0.9f },
        new(20, "Track 150", BikeStyle.Sport, [-10f, 9f, 6f, 4.5f, 3f, 2.5f], new(PitchKind.Curve, 1f, 0.8f, 2.1f), new(0.95f, 0.85f, 0.1f), new(0.1f, 0.1f, 0.1f), 100, 70, 62, 85, 48, 100),
        new(21, "Vintage Twin", BikeStyle.Street, [-10f, 9f, 6f, 4f, 2.8f], new(PitchKind.Curve, 0.7f, 0.7f, 0.8f), new(0.2f, 0.2f, 0.5f), new(0.9f, 0.9f, 0.9f), 88, 62, 50, 92, 42, 110),
        new(22, "Trail 200", BikeStyle.Cross, [-10f, 9f, 6f, 4.5f, 3f, 2.5f], new(PitchKind.Curve, 1f, 0.7f, 2.1f), new(0.5f, 0.6f, 0.2f), new(0.2f, 0.2f, 0.2f), 98, 70, 78, 82, 52, 105) { Height = 1.15f },
        new(23, "Street 200", BikeStyle.Street, [-10f, 9f, 6f, 4.5f, 3f, 2.5f], new(PitchKind.Curve, 1f, 0.8f, 2.1f), new(0.6f, 0.6f, 0.62f), new(0.95f, 0.3f, 0.05f), 104, 72, 64, 86, 50, 100),
        new(24, "Cruiser 250", BikeStyle.Chopper, [-10f, 9f, 6f, 4f, 2.8f], new(PitchKind.Curve, 0.7f, 0.7f, 0.8f), new(0.3f, 0.05f, 0.1f), new(0.85f, 0.85f, 0.88f), 100, 70, 45, 95, 40, 120) { Length = 1.2f },
        new(25, "Cargo Trike", BikeStyle.Trike, [-10f, 9f, 5f, 3f], new(PitchKind.Curve, 1.2f, 1f, 2.1f), new(0.95f, 0.55f, 0.1f), new(0.2f, 0.2f, 0.2f), 70, 56, 35, 100, 35, 130) { TwinRear = true, Length = 1.1f },
        new(26, "Police Trike", BikeStyle.Trike, [-10f, 9f, 6f, 4f, 2.8f], new(PitchKind.Curve, 1.2f, 1f, 2.1f), new(0.95f, 0.95f, 0.95f), new(0.1f, 0.2f, 0.8f), 90, 64, 40, 100, 38, 130) { TwinRear = true, Police = true, Length = 1.1f },
        new(27, "Police 250", BikeStyle.Street, [-10f, 9f, 6f, 4.5f, 3f, 2.5f], new(PitchKind.Curve, 1.2f, 1f, 2.1f), new(0.95f, 0.95f, 0.95f), new(0.1f, 0.2f, 0.8f), 110, 74, 60, 90, 48, 120) { Police = true },
        new(28, "Sport 250", BikeStyle.Sport, [-10f, 9f, 6f, 4.5f, 3f, 2.5f], new(PitchKind.Curve, 1f, 0.8f, 2.6f), new(0.85f, 0.05f, 0.05f), new(0.95f, 0.95f, 0.95f), 115, 76, 64, 85, 52, 100),
        new(29, "Enduro 250", BikeStyle.Cross, [-10f, 9f, 6f, 4.5f, 3f, 2.5f], new(PitchKind.Curve, 1.2f, 1f, 2.1f), new(0.95f, 0.45f, 0.05f), new(0.1f, 0.1f, 0.1f), 108, 76, 82, 82, 55, 105) { Height = 1.2f },
        new(30, "Scooter 300", BikeStyle.Scooter, [-10f, 9f, 6f, 4f, 2.8f], new(PitchKind.Curve, 1.2f, 1f, 2.1f), new(0.1f, 0.1f, 0.12f), new(0.7f, 0.1f, 0.1f), 104, 70, 45, 98, 42, 110) { Length = 1.1f },
        new(31, "Naked 300", BikeStyle.Street, [-10f, 9f, 6.5f, 5f, 4f, 3f, 2.4f], new(PitchKind.Curve, 1.2f, 1f, 2.1f), new(0.2f, 0.75f, 0.3f), new(0.1f, 0.1f, 0.1f), 118, 78, 66, 86, 52, 100),
        new(32, "Desert 300", BikeStyle.Cross, [-10f, 9f, 6f, 4.5f, 3f, 2.5f], new(PitchKind.Curve, 1f, 0.7f, 2.1f), new(0.85f, 0.75f, 0.5f), new(0.4f, 0.25f, 0.1f), 112, 78, 80, 80, 54, 110) { Height = 1.2f },
        new(33, "Classic 350", BikeStyle.Street, [-10f, 9f, 6f, 4f, 2.8f], new(PitchKind.Curve, 1f, 0.5f, 2.1f), new(0.1f, 0.1f, 0.1f), new(0.9f, 0.75f, 0.3f), 106, 72, 50, 92, 44, 120),
        new(34, "Whisper E", BikeStyle.Electric, [-10f, 9f, 5f, 3f], new(PitchKind.Fixed, 0f, 1f, 2.1f), new(0.9f, 0.9f, 0.92f), new(0.1f, 0.7f, 0.9f), 96, 80, 55, 95, 45, 100),
        new(35, "Sport 400", BikeStyle.Sport, [-10f, 9f, 6.5f, 5f, 4f, 3f, 2.4f], new(PitchKind.Curve, 1f, 0.8f, 2.6f), new(0.1f, 0.7f, 0.2f), new(0.1f, 0.1f, 0.1f), 125, 82, 66, 84, 54, 100),
        new(36, "Supermoto 450", BikeStyle.Cross, [-10f, 9f, 6f, 4.5f, 3f, 2.5f], new(PitchKind.Curve, 1.2f, 1f, 2.1f), new(0.95f, 0.95f, 0.95f), new(0.95f, 0.5f, 0.05f), 120, 84, 84, 82, 58, 100) { Height = 1.15f },
        new(37, "Street 500", BikeStyle.Street, [-10f, 9f, 6f, 4.5f, 3f, 2.5f], new(PitchKind.Curve, 1.2f, 1f, 2.1f), new(0.5f, 0.05f, 0.5f), new(0.9f, 0.9f, 0.9f), 126, 84, 66, 86, 54, 105),
        new(38, "Racer 500", BikeStyle.Sport, [-10f, 9f, 6.5f, 5f, 4f, 3f, 2.4f], new(PitchKind.Curve, 1f, 0.8f, 2.1f), new(0.95f, 0.4f, 0.05f), new(0.1f, 0.1f, 0.3f), 132, 86, 66, 84, 56, 100),
        new(39, "Bobber 500", BikeStyle.Chopper, [-10f, 9f, 6f, 4f, 2.8f], new(PitchKind.Curve, 1.2f, 1f, 2.1f), new(0.25f, 0.25f, 0.25f), new(0.8f, 0.5f, 0.2f), 118, 82, 45, 95, 40, 120) { Length = 1.2f },
        new(40, "Adventure 600", BikeStyle.Cross, [-10f, 9f, 6.5f, 5f, 4f, 3f, 2.4f], new(PitchKind.Curve, 1.2f, 1f, 2.1f), new(0.85f, 0.85f, 0.8f), new(0.9f, 0.2f, 0.1f), 130, 86, 70, 86, 54, 125) { Height = 1.2f, Length = 1.1f },
        new(41, "Volt Scooter", BikeStyle.Electric, [-10f, 9f, 5f, 3f], new(PitchKind.BySpeed, 0f, 1f, 2.1f), new(0.2f, 0.9f, 0.6f), new(0.95f, 0.95f, 0.95f), 100, 84, 50, 98, 42, 100),
        new(42, "Hyper 600", BikeStyle.Sport, [-10f, 9f, 6.5f, 5f, 4f, 3f, 2.4f], new(PitchKind.Curve, 1.2f, 1f, 2.1f), new(0.05f, 0.05f, 0.05f), new(0.95f, 0.8f, 0.05f), 140, 90, 68, 84, 58, 100),
        new(43, "Street 750", BikeStyle.Street, [-10f, 9f, 6.5f, 5f, 4f, 3f, 2.4f], new(PitchKind.Curve, 1.2f, 1f, 2.1f), new(0.1f, 0.3f, 0.7f), new(0.9f, 0.9f, 0.9f), 136, 90, 66, 86, 56, 110),
        new(44, "Big Tourer 1000", BikeStyle.Chopper, [-10f, 9f, 6f, 4.5f, 3f, 2.5f], new(PitchKind.Curve, 1.2f, 1f, 2.1f), new(0.35f, 0.02f, 0.05f), new(0.85f, 0.85f, 0.88f), 150, 95, 40, 96, 40, 150) { Big = true, Length = 1.3f, Height = 1.1f },
    ];

    /// <summary>
    /// Exposes the table itself, not a copy, in number order, so Models[n].Number equals n.
    /// Indexing it outside 0 to 44 throws, where Get would return model 0. The records are shared
    /// and their Gears arrays can be written to, so treat both as read-only: a changed ratio would
    /// show up for every later reader of that model. Code that wants tuned ratios should work on
    /// its own copy of the array.
    /// </summary>
    public static IReadOnlyList<BikeModel> Models => All;

    /// <summary>The model of that number; an unknown number falls back to model 0 so a bad key cannot stop a ride.</summary>
    public static BikeModel Get(int number) => number >= 0 && number < All.Length ? All[number] : All[0];

    /// <summary>
    /// Makes the same range test as Get but reports the result instead of falling back. Use it when
    /// an unknown number must be told apart from the real model 0, because Get(45) and Get(0)
    /// return the same record: Exists(45) and Exists(-1) are false, while Exists(0) and Exists(44)
    /// are true. Keep the two tests alike, or a number could be reported as present and still be
    /// answered with the fallback.
    /// </summary>
    public static bool Exists(int number) => number >= 0 && number < All.Length;
}
