/*
 * Runs one race from set-up to result, driven by the counter playing and the clock mytimer. Start
 * removes the object when the mode is off; otherwise it prepares the scene and schedules two
 * methods by name: etsimopo, which creates the rival and looks up both bikes, and lisaaaika, which
 * steps playing once a second. Step 4 calls Go to release the bikes, and from then on FixedUpdate
 * advances the clock. The two finish methods are called from outside, and the order of those calls
 * decides the winner.
 */
using System.Collections;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The wheelie race of scene 13 ("iswheeliechallenge" 1): lays the course, spawns the computer rider at 2 s, counts
/// "Ready", "Set", "Wheelie!" from 4 s, runs the race clock and decides the result when the player finishes.
/// </summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class wheeliechallenge : Behaviour
#pragma warning restore CS8981
{
    public const string ObjectName = "wheeliechallenge";
    /// <summary>
    /// Zero-based index of the race level to load; a win stores the following one.
    /// </summary>
    public const string LevelKey = "haasteratawheelie";
    public const string MaxKey = "maxhaasteratawheelie";
    public const string RivalPlace = "spawnplaceenemy";
    public const int WinCoins = 500;

    public int haasterata;
    public int maxhaasterata;
    public float mytimer;
    /// <summary>
    /// Countdown steps already taken; a value above 4 means the race clock runs.
    /// </summary>
    public int playing;
    public int isvihollinenmaalissa;
    public int isitsemaalissa;
    public float omaaika;
    public float vihuaika;
    public SceneObject? mopo;
    public SceneObject? vihu;
    public Text? timetext;

    private Text? message;
    /// <summary>
    /// Last hundredth written to timetext; -1 matches no clock value, so the first one is written.
    /// </summary>
    private int shownHundredths = -1;

    /// <summary>The rival's bike model for a race level index.</summary>
    public static int RivalModel(int level) => level switch
    {
        0 => 0,
        1 => 1,
        < 5 => 2,
        < 10 => 4,
        < 20 => 5,
        < 30 => 6,
        < 40 => 8,
        < 50 => 9,
        < 55 => 10,
        < 65 => 11,
        < 75 => 12,
        < 90 => 13,
        < 110 => 14,
        < 130 => 15,
        < 150 => 16,
        < 170 => 37,
        _ => 34,
    };

    protected override void Start()
    {
        if (Settings.GetInt("iswheeliechallenge") == 0)
        {
            // The object goes as a whole, and the return keeps the routine and the countdown from
            // being scheduled.
            SceneObject.Destroy(SceneObject);
            return;
        }

        haasterata = Settings.GetInt(LevelKey);
        if (SceneObject.Find("alkupalikka") is { } pad)
        {
            SceneObject.Destroy(pad);
        }

        if (SceneObject.Find("Terrain") is { } terrain)
        {
            var p = terrain.Transform.Position;
            terrain.Transform.LocalPosition = new System.Numerics.Vector3(p.X, -7.5f, p.Z);
        }

        if (Transform.ChildCount > 0)
        {
            Transform.GetChild(0).SceneObject.SetActive(true);
        }
        else
        {
            Log.Warning($"{Name} (wheeliechallenge): no course under child 0");
        }

        message = SceneObject.Find("current wheelie")?.GetComponent<Text>();
        RaceClockTexts.Warm();
        StartRoutine(nameof(etsimopo));
        // Called at 2 s and then every second: steps 0 and 1 show nothing, steps 2 to 4 fall at 4,
        // 5 and 6 s, and step 5 at 7 s ends the calls.
        InvokeRepeating(nameof(lisaaaika), 2f, 1f);
        if (timetext is not null)
        {
            // Index 0 reads "Level: 1". The text stays until the race clock writes over it.
            timetext.Value = "Level: " + (haasterata + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Routine "etsimopo": the rival's bike, two seconds after the start.</summary>
    private IEnumerator etsimopo()
    {
        yield return Wait.Seconds(1f);
        yield return Wait.Seconds(1f);

        // The rival is created only now, after the player's bike, so a whole-scene look-up of the names both bikes
        // carry ("Player", "WheelBack", "tuli", ...) still finds the player's objects first. Keep it so: no pooled or
        // early rival.
        var template = Keys.Join("mopo", RivalModel(haasterata));
        var canvas = SceneObject.Find("Canvas")?.Transform;
        var place = SceneObject.Find(RivalPlace)?.Transform;
        var rival = Templates.Instantiate(template, canvas?.Position, canvas?.Rotation);
        if (rival is null)
        {
            Log.Warning($"{Name} (wheeliechallenge): no bike template \"{template}\" for the rival");
        }
        else
        {
            if (place is null)
            {
                Log.Warning($"{Name} (wheeliechallenge): no \"{RivalPlace}\"; the rival starts where it was made");
            }
            else
            {
                rival.Transform.LocalPosition = place.Position;
            }

            rival.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
            // The name must be set before the look-up below, which fills vihu by it; Go reaches
            // the rival only through that field.
            rival.Name = BikeAnimation.RivalName;
            rival.AddComponent<enemy>();
        }

        mopo = SceneObject.Find(RidePause.BikeName);
        vihu = SceneObject.Find(BikeAnimation.RivalName);
    }

    /// <summary>One countdown step a second, from two seconds after the start.</summary>
    public void lisaaaika()
    {
        // The old value picks the step, so during step 4 playing is already 5 and the clock starts
        // with the "Wheelie!" signal.
        var step = playing;
        playing++;
        switch (step)
        {
            case 2:
                Show("Ready");
                break;
            case 3:
                Show("Set");
                break;
            case 4:
                Show("Wheelie!");
                Go();
                break;
            case 5:
                Show("");
                CancelInvoke(nameof(lisaaaika));
                break;
        }
    }

    private void Go()
    {
        // The bike was looked up seconds earlier, so the pattern also rejects one destroyed since;
        // the rival is then still released.
        if (mopo is { IsDestroyed: false } bike)
        {
            if (bike.GetComponent<RigidBody>() is { } body)
            {
                body.Constraints = RigidbodyConstraints.None;
            }

            if (bike.GetComponent<BikeControl>() is { } control)
            {
                control.alko = 1;
            }
        }
        else
        {
            Log.Warning($"{Name} (wheeliechallenge): no bike \"mopo\" at the start signal");
        }

        if (vihu is { IsDestroyed: false } rival)
        {
            if (rival.GetComponent<RigidBody>() is { } body)
            {
                body.Constraints = RigidbodyConstraints.None;
                // An assignment replaces the whole set, so afterwards only turning about Y and Z
                // is locked, while moving and pitching about X stay free.
                body.Constraints = RigidbodyConstraints.FreezeRotationY | RigidbodyConstraints.FreezeRotationZ;
            }

            rival.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
            if (rival.GetComponent<enemy>() is { } driver)
            {
                driver.playing = 1;
            }
        }
    }

    private void Show(string value)
    {
        if (message is not null)
        {
            message.Value = value;
        }
    }

    protected override void FixedUpdate()
    {
        if (playing <= 4)
        {
            return;
        }

        // Counts fixed steps, not measured time: 50 steps make one second, so the literal has to
        // match the engine's fixed step.
        mytimer += 0.02f;
        // Repeated float addition drifts, so a value just under 0.06 must round to 6 and not be
        // cut to 5.
        var hundredths = (int)MathF.Round(mytimer * 100f);
        if (hundredths != shownHundredths && timetext is not null)
        {
            shownHundredths = hundredths;
            timetext.Value = RaceClockTexts.Of(hundredths);
        }
    }

    /// <summary>The rival reached "haastemaali".</summary>
    public void vihollinenmaalissa()
    {
        // This flag is what itsemaalissa tests; vihuaika only records the moment.
        isvihollinenmaalissa = 1;
        vihuaika = mytimer;
    }

    /// <summary>The player reached "haastemaali": the result is decided now.</summary>
    public void itsemaalissa()
    {
        isitsemaalissa = 1;
        omaaika = mytimer;
        // The order of arrival decides, not a comparison of the two times. On a loss nothing is
        // saved or paid, so the same level is loaded again.
        if (isvihollinenmaalissa == 1)
        {
            MenuText("menutextia1", "You lost\nTry again?");
            return;
        }

        MenuText("menutextia1", "Level Complete!");
        MenuText("menurestarttext", "Next level");
        // The stored maximum rises by one at most: winning index 3 with 3 stored makes it 4,
        // winning index 1 with 3 stored leaves it at 3.
        var best = Settings.GetInt(MaxKey);
        if (haasterata >= best)
        {
            maxhaasterata = best + 1;
            Settings.SetInt(MaxKey, maxhaasterata);
        }

        // The next level is saved after a replay too: winning index 1 stores 2. Each winning call
        // steps the level and pays again, so a race should make only one.
        haasterata += 1;
        Settings.SetInt(LevelKey, haasterata);
        Settings.SetInt(Keys.Coins, Settings.GetInt(Keys.Coins) + WinCoins);
        if (SceneObject.Find(bikespawn.ObjectName)?.GetComponent<bikespawn>() is { } spawner)
        {
            spawner.spawncoinslevel();
        }
        else
        {
            Log.Warning($"{Name} (wheeliechallenge): no spawner for the coin pop-up");
        }
    }

    /// <summary>A level jump for the test tools: both race level keys.</summary>
    public void ratadebuggii(int rataa)
    {
        // Only the save changes; haasterata keeps its value until a Start reads the key again.
        // With both keys equal, winning that level also raises the maximum.
        Settings.SetInt(MaxKey, rataa);
        Settings.SetInt(LevelKey, rataa);
    }

    /// <summary>
    /// A missing text is only logged, so itsemaalissa still goes on to save and pay.
    /// </summary>
    private static void MenuText(string name, string value)
    {
        if (SceneObject.Find(name)?.GetComponent<Text>() is { } text)
        {
            text.Value = value;
        }
        else
        {
            Log.Warning($"wheelie race: no text \"{name}\"");
        }
    }
}
