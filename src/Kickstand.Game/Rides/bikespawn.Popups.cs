/*
 * Builds the on-screen pop-ups and the loading overlay. The public methods choose a text, a height
 * and sometimes a timing and hand them to Popup, or pass a template name to Overlay; both go
 * through UnderCanvas, which creates and places the object. Changing amounts come from public
 * fields such as coins, laptime and expkerroin, which the caller must set before the call. Nothing
 * here pays anything out, so a sum in a text has to match what the paying code adds.
 */
using System.Globalization;
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

// The loading overlay and the pop-up texts: each a template under "Canvas" at (0, y, 0).
#pragma warning disable CS8981
public sealed partial class bikespawn
#pragma warning restore CS8981
{
    public string loadingicon = "";
    public string loadingicon2 = "";
    /// <summary>
    /// Read when the overlay is made, so a later change does not reach one already on screen.
    /// </summary>
    public string loadingtext = "Loading...";
    /// <summary>
    /// Template name for the pop-ups. A component class has the same name, and Popup uses both: the
    /// string to create the object, the class to find its motion.
    /// </summary>
    public string coinprefab = "";
    public float coins;
    public int howmanytrick;
    public float laptime;
    public int multicoins;
    public int expkerroin = 1;

    /// <summary>Shows the loading overlay with <see cref="loadingtext"/>; the caller then loads a scene.</summary>
    public void makeloading() => Overlay(loadingicon);

    public void makeloading2() => Overlay(loadingicon2);

    public void spawncoins() => Popup("+" + NumberFormat.Whole(coins) + " Coins", -140f);

    /// <summary>
    /// Same text as spawncoins, but placed at -160 instead of -140.
    /// </summary>
    public void spawncoinspoltto() => Popup("+" + NumberFormat.Whole(coins) + " Coins", -160f);

    public void spawnstuntcoins5() => Popup(NumberFormat.Default(coins) + "+ Tail to ground!", -160f);

    public void spawnhowmanytrick() => Popup(Decimal(howmanytrick), -140f);

    public void spawncoinsbowling() => Popup("Bowling +100 Coins", -140f);

    public void spawncoinsbowling2() => Popup("Moped cathched", -140f);

    public void spawncoinsbowling3() => Popup("Moped cathched! + 100 coins", -140f);

    public void spawncantpaint() => Popup("Cant paint police", -140f);

    public void spawncoinsnear() => Popup("Near wheelie +200 Coins", -140f);

    public void spawncoinswheelie() => Popup("+200 Near wheelie Coins", -220f);

    public void spawnshiftcoins() => Popup("Wheelie shift +100 coins", 220f);

    public void spawnshiftcoins2() => Popup("Wheelie through all gears! +500 coins", 220f, mytime: -200f);

    public void spawnennatys() => Popup("New record!", 0f, record: true);

    /// <summary>
    /// The 500 is fixed text; wheeliechallenge adds its WinCoins itself before it calls this, so
    /// the two must change together.
    /// </summary>
    public void spawncoinslevel() => Popup("Level complete! +500 Coins", 0f);

    public void spawncoinslap() => Popup("Laptime: " + NumberFormat.OneDecimal(laptime) + " S.\n+10k coins", 220f, maxtime: 200f);

    /// <summary>The drift lap's result from the finish "driftmaali"; without one it shows nothing.</summary>
    public void spawndrifttext()
    {
        if (DriftFinish() is not { } finish)
        {
            return;
        }

        // Each unit of time costs ten points: a time of 12 with a score of 500 gives a penalty of
        // 120 and a total of 380. The total turns negative when the penalty exceeds the score.
        var penalty = finish.time * 10f;
        Popup("Time penalty: " + NumberFormat.Whole(penalty) + "\nTotal score: " + NumberFormat.Whole(finish.score - penalty), -140f, mytime: -200f);
    }

    public void spawndrifttext2()
    {
        if (DriftFinish() is { } finish)
        {
            Popup("Time : " + NumberFormat.OneDecimal(finish.time), -140f, mytime: -200f);
        }
    }

    public void spawnhidden() => Popup("Hidden item!\n+10000 coins", -160f);

    public void spawnmaainfo2() => Popup("Hold Clutch & Throttle.\nThen release Clutch to start drifting", 220f, maxtime: 400f);

    public void getaway() => Popup("Got away from cops", 0f);

    public void spawncheckpoint() => Popup("+5000 Coins", -220f);

    public void spawncheckpoint2() => Popup("Lap\n Score: " + Decimal(multicoins), -200f, maxtime: 400f);

    public void spawncheckpointreset() => Popup("Reset", -200f);

    public void spawnkuljetus() => Popup("+5000 Taxi Coins", -220f);

    public void multilavaan() => Popup("Wheelie over red", -220f);

    public void multilavaan2() => Popup("Wheelie to the end", 0f);

    public void multiendoon() => Popup("Endo over blue", -220f);

    public void spawnkisaalkaa() => Popup("Starting race in 3", -160f);

    public void spawnkisaalkaa2() => Popup("Starting race in 2", -160f);

    public void spawnkisaalkaa3() => Popup("Starting race in 1", -160f);

    public void spawnstuntcoins3() => Popup("+50 Clutch bomb!", -160f);

    public void spawnstorebike() => Popup("You have bike in use\nStore or sell\nold bike first", -160f);

    public void spawnstorebike2() => Popup("Repair your bike first", -160f);

    /// <summary>
    /// The three exp pop-ups multiply one factor by 1, 3 and 5: an expkerroin of 2 reads +2, +6 and
    /// +10.
    /// </summary>
    public void spawnexp() => Popup("+" + Decimal(expkerroin) + " exp", -140f);

    public void spawnexp2() => Popup("+" + Decimal(expkerroin * 3) + " exp", -140f);

    public void spawnexp3() => Popup("+" + Decimal(expkerroin * 5) + " exp", -140f);

    /// <summary>
    /// The invariant culture keeps the number's form independent of the device language.
    /// </summary>
    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Null when either the object or its component is missing, which both drift texts take as
    /// nothing to show.
    /// </summary>
    private static driftmaali? DriftFinish() => SceneObject.Find("driftmaali")?.GetComponent<driftmaali>();

    private void Overlay(string template)
    {
        var overlay = UnderCanvas(template, 0f);
        // The overlay carries its text on child 0, whereas a pop-up carries it on its own object.
        if (overlay is not null && overlay.Transform.ChildCount > 0 && overlay.Transform.GetChild(0).GetComponent<Text>() is { } text)
        {
            text.Value = loadingtext;
        }
    }

    /// <summary>
    /// A null mytime or maxtime keeps the template's own value, so 0 would be a real override. Text
    /// and motion are looked up separately, and a template without one of them still gets the
    /// other.
    /// </summary>
    private void Popup(string value, float y, float? mytime = null, float? maxtime = null, bool record = false)
    {
        var popup = UnderCanvas(coinprefab, y);
        if (popup is null)
        {
            return;
        }

        if (popup.GetComponent<Text>() is { } text)
        {
            text.Value = value;
        }

        if (popup.GetComponent<coinprefab>() is { } motion)
        {
            if (mytime is { } start)
            {
                motion.mytime = start;
            }

            if (maxtime is { } end)
            {
                motion.maxtime = end;
            }

            if (record)
            {
                motion.isnewrecord = 1;
            }
        }
    }

    /// <summary>
    /// Gives null only when the template yields no object; a missing canvas still returns one,
    /// without a parent set here.
    /// </summary>
    private static SceneObject? UnderCanvas(string template, float y)
    {
        var canvas = SceneObject.Find("Canvas")?.Transform;
        var o = CreateAtCanvas(template);
        if (o is null)
        {
            return null;
        }

        if (canvas is not null)
        {
            o.Transform.SetParent(canvas, keepWorld: false);
        }

        // Set after parenting, because y is meant relative to the canvas; placed earlier, the
        // change of parent could shift it.
        o.Transform.LocalPosition = new Vector3(0f, y, 0f);
        return o;
    }
}
