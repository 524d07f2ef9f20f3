/*
 * Shows and pays out the achievements from one static table. `check` looks at the saved claim
 * first, then compares the row's counter from the settings with its threshold, and either enables
 * the claim button or prints the progress so far. `take` saves the claim, switches the row to its
 * claimed look and pays the reward. `BuildRows` fixes the table's order, and with it the number of
 * every achievement.
 */
using System.Globalization;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// One row of the garage's achievement list: <see cref="achinumber"/> picks a line of <see cref="Rows"/>. Child 0 is
/// the claim button (its image shows <see cref="cash"/> while claimable, <see cref="done"/> once claimed), child 2 the
/// progress text. A claim pays <see cref="Reward"/> once and is kept in "achidone"+N.
/// </summary>
#pragma warning disable CS8981
public sealed class achi : Behaviour
#pragma warning restore CS8981
{
    public const int Reward = 50000;
    /// <summary>
    /// Must equal the number of rows `BuildRows` adds: thirteen groups of four and one of two make
    /// 54. `check` relies on it as the upper bound for indexing `Rows`.
    /// </summary>
    public const int Count = 54;

    public int achinumber = 1;
    public int prize = Reward;
    public int isgot;
    public Sprite? done;
    public Sprite? empty;
    public Sprite? cash;
    public int coins;

    /// <summary>
    /// A row: the counter it tests, whether the counter is a float ("#.#" when <c>Tenths</c>), the threshold (floats:
    /// above it; integers: at least it), the goal printed after the slash and the counter its progress figure shows.
    /// </summary>
    public readonly record struct Row(string Key, bool IsFloat, float Threshold, int Goal, string Shown, bool Tenths = false)
    {
        /// <summary>
        /// Whole counters are complete on reaching the threshold, floats only above it: with
        /// threshold 99 and goal 100, a float of 99 is not enough but 99.5 is.
        /// </summary>
        public bool Complete(float value) => IsFloat ? value > Threshold : value >= Threshold;
    }

    /// <summary>
    /// Achievement N is at index N - 1 and its claim is saved under N, so inserting or reordering
    /// rows would attach saved claims to other achievements.
    /// </summary>
    public static readonly Row[] Rows = BuildRows();

    public static string DoneKey(int number) => Keys.Join("achidone", number);

    public void check()
    {
        if (Settings.GetInt(DoneKey(achinumber)) == 1)
        {
            ShowDone();
            return;
        }

        // Guards the index into `Rows`; a number outside the range is logged and the row's display
        // stays unchanged.
        if (achinumber is < 1 or > Count)
        {
            Runtime.Current.Log.Write(LogLevel.Warning, $"achievement row {achinumber} is outside 1..{Count}");
            return;
        }

        var row = Rows[achinumber - 1];
        var value = row.IsFloat ? Settings.GetFloat(row.Key) : Settings.GetInt(row.Key);
        var goal = row.Goal.ToString(CultureInfo.InvariantCulture);
        if (row.Complete(value))
        {
            // A complete row prints the goal on both sides, whatever the counter has grown to: 70
            // stunts against a goal of 50 shows "50/50".
            SetProgress(goal + "/" + goal);
            if (Claim() is { } button)
            {
                button.Interactable = true;
                SetImage(button, cash);
            }

            return;
        }

        // `Shown` is read with the same type as `Key`, so both must name counters of one kind.
        var shown = row.IsFloat
            ? (row.Tenths ? NumberFormat.OneDecimal(Settings.GetFloat(row.Shown)) : NumberFormat.Whole(Settings.GetFloat(row.Shown)))
            : Settings.GetInt(row.Shown).ToString(CultureInfo.InvariantCulture);
        SetProgress(shown + "/" + goal);
    }

    /// <summary>
    /// The claim is saved before the payout, and `ShowDone` disables the button. The coin label
    /// then shows the figure `Payout.Pay` returned.
    /// </summary>
    public void take()
    {
        Settings.SetInt(DoneKey(achinumber), 1);
        ShowDone();
        coins = Payout.Pay(Reward);
        GarageFind.Component<sound1>("sound1")?.soitaosto();
        if (SceneObject.Find("coins")?.GetComponent<Text>() is { } label)
        {
            label.Value = NumberFormat.CoinsHash(coins);
        }
    }

    /// <summary>
    /// Shared by `check` and `take`, so a row claimed earlier looks the same as one claimed just
    /// now.
    /// </summary>
    private void ShowDone()
    {
        SetProgress(string.Empty);
        if (Claim() is { } button)
        {
            SetImage(button, done);
            button.Interactable = false;
        }
    }

    /// <summary>
    /// Null when there is no child 0 or it has no button; callers then skip the button and still
    /// update the text.
    /// </summary>
    private Button? Claim() => Transform.ChildCount > 0 ? Transform.GetChild(0).SceneObject.GetComponent<Button>() : null;

    private static void SetImage(Button button, Sprite? sprite)
    {
        if (button.GetComponent<Image>() is { } image)
        {
            image.Sprite = sprite;
        }
    }

    private void SetProgress(string value)
    {
        if (Transform.ChildCount > 2 && Transform.GetChild(2).SceneObject.GetComponent<Text>() is { } text)
        {
            text.Value = value;
        }
    }

    private static Row[] BuildRows()
    {
        var rows = new List<Row>(Count);
        // The tested counter is also the one shown. Threshold and goal are separate because floats
        // must exceed the threshold: 9.99 with goal 10 lets exactly 10 complete.
        void Floats(string key, bool tenths, params (float Threshold, int Goal)[] lines)
        {
            foreach (var (threshold, goal) in lines)
            {
                rows.Add(new Row(key, true, threshold, goal, key, tenths));
            }
        }

        // One number serves as both threshold and printed goal, which works because whole counters
        // need only reach it.
        void Ints(string key, string shown, params int[] goals)
        {
            foreach (var goal in goals)
            {
                rows.Add(new Row(key, false, goal, goal, shown));
            }
        }

        Floats(Keys.WheelieRecord, false, (999f, 1000), (4999f, 5000), (10000f, 10000), (50000f, 50000));
        Floats(Keys.EndoRecord, false, (99f, 100), (199f, 200), (499f, 500), (999f, 1000));
        Floats(Keys.TotalWheelies, true, (0.99f, 1), (9.99f, 10), (99.99f, 100), (999.99f, 1000));
        Ints(Keys.StuntsRecord, Keys.StuntsRecord, 50, 200, 1000, 5000);
        Ints(Keys.FlipRecord, Keys.FlipRecord, 5, 20, 100, 500);
        Ints("donutsrecord", "donutsrecord", 5, 20, 100, 500);
        Ints("looprecord", "looprecord", 5, 20, 100, 500);
        Ints(Keys.ChallengeOpened, Keys.ChallengeOpened, 10, 50, 100, 200);
        Ints(Keys.PaidPart, Keys.PaidPart, 10, 50, 100, 200);
        Ints(Keys.PaidMoped, Keys.PaidMoped, 10, 20);
        Ints(Keys.VideoRecord, Keys.VideoRecord, 10, 20, 50, 100);
        Ints(Keys.LapsRecord, Keys.LapRecord, 5, 20, 50, 100);
        Ints(Keys.Fastest, Keys.Fastest, 100, 200, 300, 400);
        Ints(Keys.Bowlings, Keys.Bowlings, 10, 20, 50, 100);
        return [.. rows];
    }
}
