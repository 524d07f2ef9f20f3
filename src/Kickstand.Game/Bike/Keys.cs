using System.Globalization;

namespace Kickstand.Game;

/// <summary>
/// Builds every settings key that joins a word and numbers. Readers and writers go through here so a record always
/// lands under one key.
/// </summary>
/// <remarks>
/// Joining rule: the numbers follow the word with no separator as long as every number before the last one is a single
/// digit (0..9), because then the joined text can be read back in only one way ("partinuse3" + 12 = "partinuse312").
/// As soon as an earlier number has two or more digits (or is negative), plain joining becomes ambiguous:
/// "partinuse" + 1 + 10 and "partinuse" + 11 + 0 would both be "partinuse110". Such keys put an underscore between
/// all their numbers ("partinuse11_0", "partpaid1_10_2"). Keys of the plain form never contain an underscore, so the
/// two forms cannot meet either.
/// </remarks>
public static class Keys
{
    public const string Mopo = "mopo";
    public const string Gearss = "gearss";
    public const string Odometer = "odometer";
    public const string Maa = "maa";
    public const string Coins = "coins";

    // Counters behind the achievement rows.
    public const string WheelieRecord = "myrecord";
    public const string EndoRecord = "myrecord2";
    public const string Fastest = "fastest";
    public const string TotalWheelies = "totalwheelies";
    public const string StuntsRecord = "stuntsrecord";
    public const string FlipRecord = "fliprecord";
    public const string ChallengeOpened = "challengeopened";
    public const string PaidPart = "paidpart";
    public const string PaidMoped = "paidmoped";
    public const string VideoRecord = "videorecord";
    public const string LapsRecord = "lapsrecord";
    public const string LapRecord = "laprecord";
    public const string Bowlings = "bowlings";

    /// <summary>Stage of part type <paramref name="type"/> fitted to model <paramref name="model"/>.</summary>
    public static string PartInUse(int type, int model) => Join("partinuse", type, model);

    /// <summary>1 when stage <paramref name="stage"/> of part type <paramref name="type"/> was bought for the model.</summary>
    public static string PartPaid(int model, int type, int stage) => Join("partpaid", model, type, stage);

    /// <summary>A per-model value whose key is the model number followed by a word ("12exhaust", "3bodycolor1").</summary>
    public static string OfModel(int model, string word) => Text(model) + word;

    /// <summary>Kilometres ridden on one model.</summary>
    public static string OdometerOf(int model) => Join(Odometer, model);

    /// <summary>Daily-task slot fields: "event", "maa", "bike", "kesken".</summary>
    public static string Task(int slot, string field) => Join("task", slot) + field;

    public static string TaskEvent(int slot) => Task(slot, "event");

    public static string TaskMaa(int slot) => Task(slot, "maa");

    public static string TaskBike(int slot) => Task(slot, "bike");

    public static string TaskProgress(int slot) => Task(slot, "kesken");

    public static string Join(string word, int a) => word + Text(a);

    public static string Join(string word, int a, int b) =>
        IsDigit(a) ? word + Text(a) + Text(b) : word + Text(a) + "_" + Text(b);

    public static string Join(string word, int a, int b, int c) =>
        IsDigit(a) && IsDigit(b) ? word + Text(a) + Text(b) + Text(c) : word + Text(a) + "_" + Text(b) + "_" + Text(c);

    private static bool IsDigit(int n) => n is >= 0 and <= 9;

    private static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);
}
