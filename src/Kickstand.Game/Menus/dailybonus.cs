/*
 * Does the garage's once-a-day bookkeeping and shows which event the day offers. Start() launches
 * timee() and, without waiting for it, compares the clock's day with the stored one, so tasks and
 * records do not depend on the weekday answer. On a day change it looks at dailytask's stored
 * state and either leaves the running set alone or has newtask() draw another. timee() waits for
 * WeekdayLookup and passes the event on to the label and to SendImage.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The garage's day check on "dailybonus": a change of the day of the month since "lastday" counts a play day, draws
/// new tasks (or shows the notice of unfinished ones), shows the promotional panel once and clears the day's records.
/// <see cref="timee"/> names today's event from the weekday lookup; the back key quits.
/// </summary>
#pragma warning disable CS8981
public sealed class dailybonus : Behaviour
#pragma warning restore CS8981
{
    public const string ObjectName = "dailybonus";
    public const string LastDayKey = "lastday";
    public const string DaysKey = "howmanyday";
    public const string PromoKey = "rideryet4";

    public static readonly string[] EventTexts =
    [
        "Daily event\nLong jump", "Daily event\nEndo", "Daily event\nDelivery", "Daily event\nDrifting",
        "Daily event\nPassenger Wheelie", "Daily event\nTime attack", "Daily event\nWheelie speed",
    ];

    public int howmanyday;
    public string dayis = "";
    public string lastday = "";
    public int coins;
    public string internetday = "";
    public string todaysDates = "";
    public string ridermainos = "ridermainos";
    public string todaysDates3 = "";
    public string paivaon = "";
    public int paivanumero;

    private bool answered;

    protected override void Start()
    {
        // Only the daily-event button starts a daily ride; a restart in the ride keeps the key.
        Settings.SetInt(dailyeventtiaa.EnabledKey, 0);
        StartRoutine(nameof(timee));
        dayis = internetday = Runtime.Current.Clock.Now.Day.ToString(CultureInfo.InvariantCulture);
        howmanyday = Settings.GetInt(DaysKey);
        if (Settings.HasKey(LastDayKey))
        {
            lastday = Settings.GetString(LastDayKey);
        }
        else
        {
            // A first run stores today and so takes the early return below: it counts no play day
            // and clears no records.
            lastday = dayis;
            Settings.SetString(LastDayKey, dayis);
        }

        if (lastday == dayis)
        {
            return;
        }

        howmanyday++;
        // GoingKey stays at 1 until dailytask.claim() sets it to 0, so a set that is unfinished or
        // unclaimed survives the day change and child 6 of the window is shown instead.
        if (Settings.GetInt(dailytask.GoingKey) != 0)
        {
            SceneObject.Find("taskwindow")?.Transform.GetChild(6).SceneObject.SetActive(true);
        }
        else
        {
            SceneObject.Find(dailytask.ObjectName)?.GetComponent<dailytask>()?.newtask();
        }

        if (!Settings.HasKey(PromoKey) && SceneObject.Find("Canvas") is { } canvas)
        {
            if (Runtime.Current.Templates.Instantiate(ridermainos, canvas.Transform.Position, canvas.Transform.Rotation) is { } promo)
            {
                promo.Transform.SetParent(canvas.Transform, keepWorld: false);
                promo.Transform.LocalPosition = Vector3.Zero;
            }

            // Set even when the template yields nothing, so the panel gets one try; without a
            // Canvas the key stays unset and the next day change tries again.
            Settings.SetInt(PromoKey, 1);
        }

        Settings.SetFloat("dailyrecord", 0f);
        Settings.SetFloat("endlessrecord2a", 0f);
        // The key dailyeventtiaa.maalissa() stores its score under, so the previous day's event
        // score goes here.
        Settings.SetFloat("endlessrecord2apacket", 0f);
        Settings.SetInt("doublecoinswatched", 0);
        Settings.SetString(LastDayKey, dayis);
        Settings.SetInt(DaysKey, howmanyday);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape))
        {
            Application.Quit();
        }
    }

    public IEnumerator timee()
    {
        // Cleared before Ask(), so that an answer given during the call itself is kept; clearing
        // it afterwards would leave the loop waiting for ever.
        answered = false;
        WeekdayLookup.Ask(Runtime.Current, (header, word) =>
        {
            todaysDates = header ?? "";
            paivaon = word;
            answered = true;
        });
        while (!answered)
        {
            yield return null;
        }

        // The index has to lie in 0 to 6 to fit EventTexts. paivanumero counts from 1: index 2,
        // the delivery, becomes 3.
        var index = WeekdayLookup.Index(paivaon);
        paivanumero = index + 1;
        if (SceneObject.Find("eventtext")?.GetComponent<Text>() is { } label)
        {
            label.Value = EventTexts[index];
        }

        if (SceneObject.Find("sendimage")?.GetComponent<SendImage>() is { } picture)
        {
            picture.paivanumero = paivanumero;
        }
    }
}
