/*
 * Runs one daily event from set-up to score. timee() waits for the weekday, shows the scenery,
 * waits for the bike and then lets tarkastaromua() set it up, while laskeeaikaa() lowers the time
 * bonus from the start. During the ride miinusta() and other objects change the public point
 * fields. maalissa() then stops the countdowns, has Score() turn those fields into totalpoints and
 * a text, stores the total and starts the upload. eventnumberis ties the steps together, as
 * scenery, bike set-up and formula are chosen by it.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The daily event of a ride on "dailyevent": the weekday picks the event, its scenery and the bike's set-up; a time
/// bonus falls while the ride lasts, cones cost 100 each, and the finish ("maalissa") scores, stores and uploads.
/// </summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class dailyeventtiaa : Behaviour
#pragma warning restore CS8981
{
    public const string ObjectName = "dailyevent";
    public const string EnabledKey = "dailyevent";
    public const string ScoreKey = "endlessrecord2apacket";
    public const float StartBonus = 5000f;

    /// <summary>The HUD texts by event number 0 (Monday) to 6 (Sunday).</summary>
    public static readonly string[] Texts = dailybonus.EventTexts;

    /// <summary>
    /// Also the index into Texts. It reads 0, the long jump, until the weekday is known, so a
    /// reader has to wait for Started.
    /// </summary>
    public int eventnumberis;
    public string paivaon = "";
    /// <summary>
    /// miinusta() takes this below zero, which is why the score formulas add it instead of
    /// subtracting it.
    /// </summary>
    public int minuspoints;
    public float totalpoints;
    public string kyytilainen = "kyytilainen";
    public float timebonus = StartBonus;
    public int cratesin;
    public float playpoints;
    public string internetday = "";
    public string todaysDates = "";

    private bool answered;
    private bool finished;

    private static CultureInfo Inv => CultureInfo.InvariantCulture;

    /// <summary>True once the weekday is known and the scenery is shown.</summary>
    public bool Started { get; private set; }

    protected override void Start()
    {
        StartRoutine(nameof(timee));
        // Five points go per second: after 60 s some 300 calls have brought 5000 down to about
        // 4700. The fall begins before the weekday is known.
        InvokeRepeating(nameof(laskeeaikaa), 0.1f, 0.2f);
    }

    public IEnumerator timee()
    {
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

        eventnumberis = WeekdayLookup.Index(paivaon);
        if (SceneObject.Find("current wheelie")?.GetComponent<Text>() is { } hud)
        {
            hud.Value = Texts[eventnumberis];
        }

        var scenery = SceneryOf(eventnumberis);
        // Event 1 gives -1 and shows no child; the upper check covers an object with fewer
        // children than SceneryOf() expects.
        if (scenery >= 0 && scenery < Transform.ChildCount)
        {
            Transform.GetChild(scenery).SceneObject.SetActive(true);
        }

        Started = true;

        // The bike's ride start and the gearbox set-up write wheelie and grip: the set-up comes after them.
        BikeControl? bike = null;
        // Looks again each frame, because the bike may appear later than this object; until it
        // does, tarkastaromua() is not reached.
        while ((bike = Bike()) is null)
        {
            yield return null;
        }

        yield return Wait.FixedStep;
        yield return null;
        tarkastaromua();
    }

    /// <summary>Which child shows the event's scenery: 0 the long jump, 1 the speed straight, 2 the course, -1 none.</summary>
    public static int SceneryOf(int eventNumber) => eventNumber switch
    {
        0 => 0,
        1 => -1,
        6 => 1,
        _ => 2,
    };

    /// <summary>
    /// There is no floor: after about 1000 s the bonus drops below zero and lowers the total.
    /// </summary>
    public void laskeeaikaa() => timebonus -= 1f;

    /// <summary>
    /// Call it once per ride: event 4 adds to wheeliearvo and grip, so a second call would raise
    /// them by another 30 and 50.
    /// </summary>
    public void tarkastaromua()
    {
        if (Bike() is not { } bike)
        {
            Log.Warning("daily event: no bike \"mopo\" to prepare");
            return;
        }

        switch (eventnumberis)
        {
            case 1:
                bike.isendoevent = 1;
                break;
            case 2:
                bike.lataaeventit();
                break;
            case 3:
                bike.isdriftingevent = 1;
                break;
            case 4:
                Passenger();
                bike.wheeliearvo += 30;
                bike.grip += 50;
                bike.kyydissa = 1;
                bike.iswheelievent = 1;
                break;
            case 5:
                break;
            // Takes events 0 and 6: the long jump sets the same flag as the speed event.
            default:
                bike.isnopeusevent = 1;
                break;
        }
    }

    public void miinusta() => minuspoints -= 100;

    /// <summary>
    /// The finished flag guards the countdowns alone; hiding the menu child, scoring, storing and
    /// uploading run on each call.
    /// </summary>
    public void maalissa()
    {
        // The first finish ends the countdowns, so no later crash falls over the result.
        if (!finished)
        {
            finished = true;
            // Hidden sceneries are included, so a countdown on an inactive child is stopped as
            // well. Stop() also destroys the countdown's object.
            foreach (var countdown in SceneObject.GetComponentsInChildren<dailyevent>(includeInactive: true))
            {
                countdown.Stop();
            }
        }

        if (SceneObject.Find(RidePause.MenuName) is { } menu && menu.Transform.ChildCount > 0)
        {
            menu.Transform.GetChild(0).SceneObject.SetActive(false);
        }

        // Score() has to run before the store below, because it is what brings totalpoints up to
        // date.
        var text = Score();
        if (SceneObject.Find("myscore")?.GetComponent<Text>() is { } label)
        {
            label.Value = text;
        }

        Settings.SetFloat(ScoreKey, totalpoints);
        if (SceneObject.Find("backendobject")?.GetComponent<backendoma>() is { } backend)
        {
            backend.gotoleadernow4bb();
        }
        else
        {
            Log.Warning("daily event: no \"backendobject\" for the daily board");
        }
    }

    /// <summary>Computes <see cref="totalpoints"/> for the event and returns the result text.</summary>
    public string Score()
    {
        switch (eventnumberis)
        {
            case 0:
                var mopo = SceneObject.Find("mopo");
                var ramp = SceneObject.Find("rampplace");
                // The jump is the straight-line distance in all three axes, height included; if
                // either object is missing it counts as 0.
                totalpoints = mopo is not null && ramp is not null ? Vector3.Distance(mopo.Transform.Position, ramp.Transform.Position) : 0f;
                return "Total points: " + Hash(totalpoints) + "M.";
            case 1:
                // Nothing is computed for this event, so totalpoints must already hold the result;
                // the default case relies on the same.
                return "Total points: " + Hash(totalpoints) + "M.";
            case 2:
                var boxes = SceneObject.Find("trailer")?.GetComponent<trailer>()?.cratesin ?? 0;
                cratesin = boxes;
                var boxBonus = 1000 * boxes;
                // With 3 crates, 2 cones hit and 4700 left of the bonus: 4700 - 200 + 3000 = 7500.
                // Without a trailer the crates count as 0.
                totalpoints = timebonus + minuspoints + boxBonus;
                return "Box bonus: " + boxBonus.ToString(Inv) + "\nCone minus points: " + minuspoints.ToString(Inv)
                    + "\nTime bonus: " + timebonus.ToString(Inv) + "\nTotal: " + totalpoints.ToString(Inv);
            case 3:
                totalpoints = playpoints + timebonus + minuspoints;
                return "Drifting points: " + Hash(playpoints) + Tail();
            case 4:
                totalpoints = playpoints + timebonus + minuspoints;
                return "Wheelie points: " + Hash(playpoints) + Tail();
            case 5:
                // Assigned before Tail() is called, because Tail() prints totalpoints.
                totalpoints = timebonus + minuspoints;
                return Tail();
            default:
                return "\nTotal: " + Hash(totalpoints);
        }
    }

    private string Tail() => "\nCone minus points: " + minuspoints.ToString(Inv) + "\nTime bonus: " + timebonus.ToString(Inv) + "\nTotal: " + Hash(totalpoints);

    /// <summary>
    /// "#" rounds to a whole number and prints nothing for zero: 123.6 gives "124", 0 gives an
    /// empty text.
    /// </summary>
    private static string Hash(float v) => v.ToString("#", Inv);

    private void Passenger()
    {
        // Without a seat only the passenger is left out; tarkastaromua() still applies the event's
        // bike values.
        if (SceneObject.Find("kyytilaisenpaikka") is not { } seat)
        {
            Log.Warning("daily event: no seat \"kyytilaisenpaikka\" for the passenger");
            return;
        }

        if (Runtime.Current.Templates.Instantiate(kyytilainen, seat.Transform.Position, seat.Transform.Rotation) is { } rider)
        {
            rider.Transform.SetParent(seat.Transform, keepWorld: true);
            // Position and angles are set after the parent, so they are relative to the seat and
            // the rider moves with the bike.
            rider.Transform.LocalPosition = Vector3.Zero;
            rider.Transform.LocalEulerAngles = new Vector3(-25f, 90f, 0f);
            rider.Name = "kyytilainen";
        }
    }

    private static BikeControl? Bike() => SceneObject.Find("mopo")?.GetComponent<BikeControl>();
}
