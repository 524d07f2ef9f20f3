/*
 * Holds the parts chosen on the looks page, with their prices, until they are paid for together.
 * loadpartss locks the save button and starts LoadLater, which reads the shown model's stored
 * options into the fields and unlocks it; SetChoice then replaces single choices and check shows
 * the sum. savepartsnow compares loadedFor with the model on show, charges the coins and writes
 * the option and paid keys, after which Price returns 0 for those options. Part numbers 0 to 5
 * follow Words and also pick the row in the parts menu.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The save button of the looks page on "savepartsbutton" (child 1 the price text): the six pending options and
/// prices of one visit, paid and stored together. Saving is refused until the shown model's options are loaded.
/// </summary>
#pragma warning disable CS8981
public sealed class saveparts : Behaviour
#pragma warning restore CS8981
{
    public const string ObjectName = "savepartsbutton";

    /// <summary>Part words in the order of the rows: rims, exhaust, brake, suspension, turbo, nitro.</summary>
    public static readonly string[] Words = ["rim", "exhaust", "brake", "suspension", "turbo", "nitro"];

    public int exhaust;
    public int rim;
    public int suspension;
    public int turbo;
    public int nitro;
    public int brake;
    /// <summary>
    /// The price numbers do not follow the part numbers: prize is the exhaust's (part 1) and prize2
    /// the rims' (part 0); prize3 to prize6 belong to parts 2 to 5.
    /// </summary>
    public int prize;
    public int prize2;
    public int prize3;
    public int prize4;
    public int prize5;
    public int prize6;
    public int mopo;
    public int coins;

    private int loadedFor = -1;

    /// <summary>The model whose options the fields hold, or -1 while a load is pending.</summary>
    public int LoadedFor => loadedFor;

    public static string Key(int model, int part) => model.ToString(CultureInfo.InvariantCulture) + Words[part];

    /// <summary>
    /// Part 1, option 2 on model 3 gives "3exhaustpaid2", next to the choice key "3exhaust".
    /// </summary>
    public static string PaidKey(int model, int part, int option) =>
        Key(model, part) + "paid" + option.ToString(CultureInfo.InvariantCulture);

    /// <summary>Option prices: free when paid or stock, else model × 5000 + 5000.</summary>
    public static int Price(int model, int part, int option) =>
        option < 2 || Settings.GetInt(PaidKey(model, part, option)) == 1 ? 0 : (model * 5000) + 5000;

    public void savepartsnow()
    {
        // Keeps one model's options from being written under another's keys, since the shown model
        // can change after the load.
        if (loadedFor != Shown())
        {
            Log.Warning("saveparts: options not loaded for the shown model, nothing saved");
            return;
        }

        coins = Settings.GetInt(Keys.Coins);
        var total = Total();
        // Having exactly the total is enough. With less, the shop menu is moved to local zero and
        // the method ends with the stored coins and options unchanged.
        if (coins < total)
        {
            if (GarageFind.Object("shopmenu") is { } shop)
            {
                shop.Transform.LocalPosition = Vector3.Zero;
            }

            avaalukot();
            return;
        }

        coins -= total;
        Settings.SetInt(Keys.Coins, coins);
        mopo = Shown();
        // exhaust, rims, brake, suspension, turbo, nitro
        Span<int> order = [1, 0, 2, 3, 4, 5];
        foreach (var part in order)
        {
            // The six parts are written, including those left alone in this visit; marking an
            // option paid makes its later price 0.
            var option = Choice(part);
            Settings.SetInt(Key(mopo, part), option);
            Settings.SetInt(PaidKey(mopo, part, option), 1);
        }

        Settings.SetInt(Keys.Mopo, mopo);
        SceneObject.Find("sound1")?.GetComponent<sound1>()?.soitaosto();
        if (SceneObject.Find("coins")?.GetComponent<Text>() is { } label)
        {
            label.Value = NumberFormat.CoinsHash(coins);
        }

        SetPriceText("");
        // Without this, a second press would charge the same prices again.
        prize = prize2 = prize3 = prize4 = prize5 = prize6 = 0;
        avaalukot();
    }

    /// <summary>Shows the sum of the six prices as plain digits.</summary>
    public void check() => SetPriceText(Total().ToString(CultureInfo.InvariantCulture));

    /// <summary>Makes each row's option buttons usable up to one past its highest paid option.</summary>
    public void avaalukot()
    {
        var m = Shown();
        Span<int> order = [1, 0, 2, 3, 4, 5];
        foreach (var part in order)
        {
            // Checked from the top, so the highest paid option decides: option 3 paid gives 4,
            // making buttons 2 to 4 usable. With none of 2 to 5 paid, the row is left as it is.
            var last = Paid(m, part, 5) || Paid(m, part, 4) ? 5 : Paid(m, part, 3) ? 4 : Paid(m, part, 2) ? 3 : 0;
            if (last == 0 || Row(part) is not { } row)
            {
                continue;
            }

            for (var n = 2; n <= last && n < row.ChildCount; n++)
            {
                if (row.GetChild(n).GetComponent<Button>() is { } b)
                {
                    b.Interactable = true;
                }
            }
        }
    }

    public void loadpartss()
    {
        // Cleared before the wait so that savepartsnow refuses until the new load is done.
        // Stopping the previous LoadLater below keeps an older wait from finishing the load early.
        loadedFor = -1;
        SetInteractable(false);
        StopRoutine(nameof(LoadLater));
        StartRoutine(nameof(LoadLater));
    }

    public IEnumerator LoadLater()
    {
        yield return Wait.Seconds(0.15f);
        // Read after the wait, so a model switched meanwhile is the one loaded.
        var m = Shown();
        exhaust = Settings.GetInt(Key(m, 1));
        // A stored 0 is shown as option 1, but the field keeps the 0.
        Show(1, exhaust is 0 or 1 ? 1 : exhaust);
        rim = Settings.GetInt(Key(m, 0));
        Show(0, rim is 0 or 1 ? 1 : rim);
        brake = Settings.GetInt(Key(m, 2));
        Show(2, brake is 0 or 1 ? 1 : brake);
        nitro = Settings.GetInt(Key(m, 5));
        Show(5, nitro);
        turbo = Settings.GetInt(Key(m, 4));
        Show(4, turbo);
        suspension = Settings.GetInt(Key(m, 3));
        Show(3, suspension);
        prize = prize2 = prize3 = prize4 = prize5 = prize6 = 0;
        BikeLooks.PlaceRearWheel(BikeLooks.Shown());
        // Set last, once the fields match model m; then the button is released.
        loadedFor = m;
        SetInteractable(true);
    }

    /// <summary>
    /// Loads exhaust, rims and brake at once, without the wait. It leaves loadedFor and the other
    /// three options alone, so it does not by itself permit a save.
    /// </summary>
    public void loadparts()
    {
        var m = Shown();
        exhaust = Settings.GetInt(Key(m, 1));
        Show(1, exhaust is 0 or 1 ? 1 : exhaust);
        rim = Settings.GetInt(Key(m, 0));
        Show(0, rim);
        brake = Settings.GetInt(Key(m, 2));
        Show(2, brake is 0 or 1 ? 1 : brake);
        prize = prize2 = prize3 = prize4 = prize5 = prize6 = 0;
        BikeLooks.PlaceRearWheel(BikeLooks.Shown());
    }

    public void clearprizes()
    {
        exhaust = rim = suspension = turbo = nitro = brake = 0;
        prize = prize2 = prize3 = prize4 = prize5 = prize6 = 0;
    }

    public void clear()
    {
        clearprizes();
        SetPriceText("0");
        var bike = BikeLooks.Shown();
        BikeLooks.Show(bike, 1, 1);
        BikeLooks.Show(bike, 0, 1);
        BikeLooks.Show(bike, 2, 1);
        BikeLooks.PlaceRearWheel(bike);
    }

    /// <summary>The pending option of a part (row order).</summary>
    public int Choice(int part) => part switch
    {
        0 => rim,
        1 => exhaust,
        2 => brake,
        3 => suspension,
        4 => turbo,
        _ => nitro,
    };

    /// <summary>
    /// The new price replaces the part's earlier one, so trying several options in one row charges
    /// for the last. Pass 0 to 5: another number lands on the exhaust.
    /// </summary>
    public void SetChoice(int part, int option, int price)
    {
        switch (part)
        {
            case 0: rim = option; prize2 = price; break;
            case 2: brake = option; prize3 = price; break;
            case 3: suspension = option; prize4 = price; break;
            case 4: turbo = option; prize5 = price; break;
            case 5: nitro = option; prize6 = price; break;
            default: exhaust = option; prize = price; break;
        }
    }

    private int Total() => prize + prize2 + prize3 + prize4 + prize5 + prize6;

    private static void Show(int part, int option)
    {
        if (option is >= 1 and <= 5)
        {
            BikeLooks.Show(BikeLooks.Shown(), part, option);
        }
    }

    private static bool Paid(int m, int part, int option) => Settings.GetInt(PaidKey(m, part, option)) == 1;

    private static Transform? Row(int part)
    {
        var menu = SceneObject.Find("partsmenu")?.Transform;
        return menu is not null && part < menu.ChildCount ? menu.GetChild(part) : null;
    }

    private void SetPriceText(string value)
    {
        if (Transform.ChildCount > 1 && Transform.GetChild(1).GetComponent<Text>() is { } text)
        {
            text.Value = value;
        }
    }

    private void SetInteractable(bool on)
    {
        if (GetComponent<Button>() is { } b)
        {
            b.Interactable = on;
        }
    }

    /// <summary>
    /// Falls back to model 0 when the rendercamera object or its component is missing.
    /// </summary>
    private static int Shown() => SceneObject.Find(rendercamera.ObjectName)?.GetComponent<rendercamera>()?.mopo ?? 0;
}
