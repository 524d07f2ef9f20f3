/*
 * Buys and steps one engine level of a model, from 1 up to MaxLevel. level is the level in use and
 * paidlevel the highest one bought; both are kept in settings under keys that Load builds, so
 * Start or check has to run before click or minuspower. click buys when the two are equal and
 * otherwise steps up for free, while minuspower steps down for free. prize is the cost of the next
 * press and is 0 while level is below paidlevel. Show writes the outcome to the row's children.
 */
using System.Globalization;
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// One engine-level row (motor, rpm, suspension or turbo of model <see cref="bikenumber"/>): the row is the price
/// button; children 0 price text, 2 level text, 3 the minus button. Paid levels go down and up again for free.
/// </summary>
#pragma warning disable CS8981
public sealed class buyupgrade : Behaviour
#pragma warning restore CS8981
{
    public const int MaxLevel = 10;

    private static readonly string[] Words = ["motor", "rpm", "suspension", "turbo"];

    public int isrpm;
    public int bikenumber;
    public int prize = 2000;
    public int originalprize = 2000;
    public int level = 1;
    public int paidlevel = 1;
    public int coins;
    public int paidpart;

    private string levelKey = "";
    private string paidKey = "";

    protected override void Start()
    {
        // Load and click overwrite prize, so the base is kept apart first; NextPrice has to start
        // from the base and not from the last price.
        originalprize = prize;
        Load();
        if (level > 1)
        {
            Minus()?.SetActive(true);
        }
    }

    /// <summary>Loads the row at the band base of its model.</summary>
    public void check()
    {
        // Takes the base from bikenumber and not from the scene's prize. Unlike Start, check can
        // also hide the minus button again.
        originalprize = prize = BandBase(bikenumber);
        Load();
        Minus()?.SetActive(level > 1);
    }

    public void click()
    {
        coins = Settings.GetInt(Keys.Coins);
        if (level >= MaxLevel)
        {
            OpenCoinShop();
            if (level > 1)
            {
                Minus()?.SetActive(true);
            }

            return;
        }

        // A purchase happens only at the top of the paid range. With level 3 and paidlevel 5 this
        // is skipped, and the press becomes a free step up further down, whatever the coins.
        if (coins >= prize && level == paidlevel)
        {
            level = paidlevel = level + 1;
            // The key names neither model nor word, so all rows add to one shared purchase count.
            paidpart = Settings.GetInt("paidpart") + 1;
            Settings.SetInt("paidpart", paidpart);
            Sound()?.soitaosto();
            Settings.SetInt(levelKey, level);
            Settings.SetInt(paidKey, paidlevel);
            Turbo();
            coins -= prize;
            Settings.SetInt(Keys.Coins, coins);
            if (SceneObject.Find("coins")?.GetComponent<Text>() is { } label)
            {
                label.Value = NumberFormat.CoinsHash(coins);
            }

            // prize keeps its old value at level 10; the MaxLevel test at the top of click stops a
            // further purchase.
            if (level > MaxLevel - 1)
            {
                Show("MAX", MaxLevel);
                Minus()?.SetActive(true);
                return;
            }

            prize = NextPrice(originalprize, level);
            Show(PriceText(prize), level);
            if (level > 1)
            {
                Minus()?.SetActive(true);
            }

            return;
        }

        // With equal levels, getting here means the coins did not cover prize.
        if (level >= paidlevel)
        {
            OpenCoinShop();
            return;
        }

        level++;
        Sound()?.soitaalennus();
        Settings.SetInt(levelKey, level);
        Turbo();
        string price;
        if (level > MaxLevel - 1)
        {
            prize = 0;
            price = "MAX";
        }
        else if (level != paidlevel)
        {
            prize = 0;
            price = "0 ";
        }
        else
        {
            // Back at the paid level, so the next press is a purchase. At level 3 with base 3000
            // it costs 3000 + 3000 * 4 * 0.3 = 6600.
            prize = NextPrice(originalprize, level);
            price = PriceText(prize);
        }

        Show(price, level);
        if (level > 1)
        {
            Minus()?.SetActive(true);
        }
    }

    public void minuspower()
    {
        if (level > 1)
        {
            level--;
            // The level just left is already paid for, so going back up is free.
            prize = 0;
            Show("0 ", level);
            Settings.SetInt(levelKey, level);
            Turbo();
            Sound()?.soitaalennus();
            if (level > 1)
            {
                return;
            }
        }

        // Reached only at level 1 or below, where nothing is left to take off.
        Minus()?.SetActive(false);
    }

    /// <summary>The base price of a model's levels.</summary>
    public static int BandBase(int model) => model switch
    {
        <= 4 => 3000,
        <= 9 => 6000,
        <= 19 => 10000,
        _ => 30000,
    };

    /// <summary>The price of the level after <paramref name="level"/> (halves to even).</summary>
    public static int NextPrice(int original, int level) => original + (int)MathF.Round(original * (level + 1) * 0.3f, MidpointRounding.ToEven);

    /// <summary>Prices grouped by thousands from 10 000 to 9 999 999; any other gets one space after its first digit.</summary>
    public static string PriceText(int price)
    {
        // 6600 becomes "6 600" through the last arm, 25000 becomes "25 000" and 1234567 becomes "1
        // 234 567".
        var digits = price.ToString(CultureInfo.InvariantCulture);
        return price switch
        {
            >= 10_000 and <= 999_999 => digits[..^3] + " " + digits[^3..],
            >= 1_000_000 and <= 9_999_999 => digits[..^6] + " " + digits[^6..^3] + " " + digits[^3..],
            _ => digits[..1] + " " + digits[1..],
        };
    }

    private void Load()
    {
        // An isrpm outside 0 to 3 takes the nearest word, so the array is never read out of range.
        var word = Words[Math.Clamp(isrpm, 0, Words.Length - 1)];
        levelKey = Keys.Join("mopo", bikenumber) + word;
        paidKey = levelKey + "paid";
        level = Settings.GetInt(levelKey);
        paidlevel = Settings.GetInt(paidKey);
        Turbo();
        // A stored 0 counts as level 1; only the fields change here, not the settings.
        level = level == 0 ? 1 : level;
        paidlevel = paidlevel == 0 ? 1 : paidlevel;
        if (level > MaxLevel - 1)
        {
            Show("MAX", MaxLevel);
            return;
        }

        if (level == paidlevel)
        {
            prize = NextPrice(originalprize, level);
            Show(PriceText(prize), level);
        }
        else
        {
            prize = 0;
            Show("0 ", level);
        }
    }

    // The visible turbo of models 15 and 16 grows with its level.
    private void Turbo()
    {
        if (isrpm != 3 || bikenumber is not (15 or 16))
        {
            return;
        }

        if (SceneObject.Find("turbo2") is not { } turbo)
        {
            Log.Warning("buyupgrade: no \"turbo2\" to scale");
            return;
        }

        // Level 10 gives 0.6 + 0.21 = 0.81 on x and y, while z stays at 0.6.
        var s = 0.6f + (0.021f * level);
        turbo.Transform.LocalScale = new Vector3(s, s, 0.6f);
    }

    private void Show(string price, int shown)
    {
        if (Child(0)?.GetComponent<Text>() is { } p)
        {
            p.Value = price;
        }

        if (Child(2)?.GetComponent<Text>() is { } l)
        {
            l.Value = shown.ToString(CultureInfo.InvariantCulture) + " / 10";
        }
    }

    private SceneObject? Minus() => Child(3);

    /// <summary>
    /// Null past the last child lets Show and the minus button calls skip a row that lacks that
    /// child.
    /// </summary>
    private SceneObject? Child(int i) => i < Transform.ChildCount ? Transform.GetChild(i).SceneObject : null;

    private static void OpenCoinShop()
    {
        if (GarageFind.Object("shopmenu") is { } shop)
        {
            shop.Transform.LocalPosition = Vector3.Zero;
        }
    }

    private static sound1? Sound() => SceneObject.Find("sound1")?.GetComponent<sound1>();
}
