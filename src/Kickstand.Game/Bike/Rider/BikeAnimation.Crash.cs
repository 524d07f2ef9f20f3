using System.Collections;
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The crash sequence: the rider leaves the bike as a ragdoll, the bike breaks into flying parts, the trip is saved and
/// the ride's sounds go quiet; then a goal pays its reward at once, or the in-ride menu comes up three seconds (of game
/// time) later. While the rider is down the game runs at half speed and shows the fly distance.
/// </summary>
public sealed partial class BikeAnimation
{
    public const string CrashPointName = "kuolemispiste";
    public const string MenuRoutine = "laitamenua";

    /// <summary>Above this distance from the crash point the flying body is made too heavy to fly on, metres.</summary>
    public const float FarFlight = 50f;

    public const float FlyingBodyStop = 9000f;

    /// <summary>The game's speed while the rider is down.</summary>
    public const float DownScale = 0.5f;

    public static readonly Vector3 TumbleTorque = new(500f, 700f, 500f);
    public static readonly Vector3 TumbleCentre = new(0f, 11f, 0f);
    public static readonly Vector3 RiderLift = new(0f, 70f, 0f);

    // The fly texts of the usual flights, made once, so the rider-down step allocates nothing while the rider flies.
    private static readonly string[] FlyTexts = MakeFlyTexts(400);

    private Transform? flyHelmet;
    private Transform? flyPoint;
    private Text? flyText;
    private int shownMetres = -1;
    private bool riderDownStopped;

    /// <summary>`kaatuunytt`: the rider falls. Only the first call of a rider's life runs the crash handling.</summary>
    public void kaatuunytt()
    {
        if (player is not null && player.Parent is not null)
        {
            if (isgoal != 0)
            {
                SceneObject.Find("sound1")?.GetComponent<sound1>()?.soitaennatys();
            }
            else
            {
                crashSound?.Play();
            }

            player.SetParent(null, keepWorld: true);
        }

        if (playerAnimator is not null)
        {
            playerAnimator.Enabled = false;
        }

        if (BikeScript is { IsDestroyed: false } bike)
        {
            bike.crash = true;
        }

        timer = RestTime;
        katumieskaatuu();
    }

    /// <summary>A goal dismount that pays level × 20 coins.</summary>
    public void maaliin1()
    {
        isgoal = 1;
        kaatuunytt();
    }

    /// <summary>A goal dismount that pays level × 25 coins.</summary>
    public void maaliin3()
    {
        isgoal = 3;
        kaatuunytt();
    }

    /// <summary>
    /// Ends the rider-down step for good and leaves the game at full speed: for every restart, exit and the test-drive
    /// end, whose scale of 1 the rider-down step would otherwise set back to 0.5 in the same frame.
    /// </summary>
    public void StopRiderDown()
    {
        riderDownStopped = true;
        GameTime.Scale = 1f;
    }

    /// <summary>Stops the rider-down step of every rider in the scene and sets the time scale to 1.</summary>
    public static void StopEveryRiderDown()
    {
        foreach (var rider in SceneObject.FindObjectsOfType<BikeAnimation>())
        {
            rider.StopRiderDown();
        }

        GameTime.Scale = 1f;
    }

    /// <summary>`katumieskaatuu`: the crash handling, once per rider life.</summary>
    public void katumieskaatuu()
    {
        if (time != 0)
        {
            return;
        }

        var point = MarkCrashPoint();
        ShowRider();
        var camera = SceneObject.Find("Main Camera");
        var bikeCamera = camera?.GetComponent<BikeCamera>();
        bikeCamera?.target?.GetComponent<BikeControl>()?.savetaodo();
        if (bikeCamera is not null)
        {
            bikeCamera.ready = 2;
        }

        DisableRagdoll(true);
        var riderBodies = player?.GetComponentsInChildren<RigidBody>(includeInactive: true) ?? [];
        var mopo = SceneObject.Find(RidePause.BikeName);
        var mopoBody = mopo?.GetComponent<RigidBody>();
        if (mopoBody is not null)
        {
            mopoBody.AddRelativeTorque(TumbleTorque, ForceMode.Force);
            mopoBody.CenterOfMass = TumbleCentre;
        }

        var throwDirection = camera?.Transform.Forward ?? Transform.Forward;
        CrashParts.BreakUp(throwDirection * kaatumisvauhti);
        mopo?.GetComponent<BikeControl>()?.PartsThrownOff();
        foreach (var body in riderBodies)
        {
            body.AddForce(RiderLift, ForceMode.Impulse);
            body.AddForce(throwDirection * kaatumisvauhti * 2f, ForceMode.Impulse);
        }

        DropPassenger(camera);
        SceneObject.Find(bikespawn.ObjectName)?.GetComponent<bikespawn>()?.checknearestpoint();
        EndTestDrive();
        if (Settings.GetInt(Keys.Maa) == 1 && siirra == 1 && mopo is not null && SceneObject.Find("spawnplace") is { } spawnplace)
        {
            spawnplace.Transform.Position = mopo.Transform.Position + Vector3.UnitY;
        }

        time = 1;
        var menu = SceneObject.Find(RidePause.MenuName);
        var held = menu is null ? null : PausedSounds.On(menu);
        held?.SilenceWhistle(SceneObject.Find("sound4"));
        held?.Silence(SceneObject.Find("policecar"));
        if (menu is not null && menu.Transform.ChildCount > 0)
        {
            menu.Transform.GetChild(0).SceneObject.SetActive(false);
        }

        if (mopo?.GetComponent<BikeControl>() is { } wreck)
        {
            wreck.ready = 0;
            wreck.kaatui = 1;
        }

        if (mopoBody is not null)
        {
            mopoBody.Drag = 2f;
        }

        Quiet("Low");
        Quiet("High");
        if (isgoal == 0)
        {
            held?.Silence(SceneObject.Find("sound1"));
            StartRoutine(MenuRoutine);
        }
        else
        {
            PayGoal(menu);
        }

        flyHelmet = SceneObject.Find("helmet")?.Transform;
        flyPoint = point?.Transform;
        flyText = SceneObject.Find("current wheelie")?.GetComponent<Text>();
        shownMetres = -1;
        kaatui = 1;
    }

    private SceneObject? MarkCrashPoint()
    {
        var canvas = SceneObject.Find("Canvas")?.Transform;
        var point = Templates.Instantiate(CrashPointName, canvas?.Position, canvas?.Rotation);
        if (point is null)
        {
            Log.Warning($"{Name} (BikeAnimation): no \"{CrashPointName}\" template; the fly distance is not measured");
            return null;
        }

        point.Transform.Position = Transform.Position;
        point.Name = CrashPointName;
        return point;
    }

    // The helmet views hide the rider; a thrown rider is always shown.
    private static void ShowRider()
    {
        Show(SceneObject.Find("Skin_Mesh")?.Transform);
        var helmet = SceneObject.Find("helmet")?.Transform;
        Show(helmet);
        if (helmet is not null && helmet.ChildCount > 0)
        {
            Show(helmet.GetChild(0));
        }
    }

    private static void Show(Transform? t)
    {
        foreach (var r in t?.SceneObject.GetComponents<Renderer>() ?? [])
        {
            r.Enabled = true;
        }
    }

    // A scene without a taxi ends the group at its first missing piece.
    private static void DropPassenger(SceneObject? camera)
    {
        if (SceneObject.Find("taxiplace")?.GetComponent<taxiplace>() is not { } taxi)
        {
            return;
        }

        taxi.kyydissa = 0;
        if (camera is null || camera.Transform.ChildCount < 3)
        {
            return;
        }

        camera.Transform.GetChild(2).SceneObject.SetActive(false);
        if (SceneObject.Find("taxigoal") is { } goal && goal.Transform.ChildCount > 0)
        {
            goal.Transform.GetChild(0).SceneObject.SetActive(false);
        }
    }

    // A crash during a test drive gives the stock stats back and returns to the garage.
    private void EndTestDrive()
    {
        if (Settings.GetInt("testdriveison") != 1)
        {
            return;
        }

        Settings.SetInt("testdriveison", 0);
        Settings.SetInt(Keys.Mopo, 0);
        Settings.SetInt("arvospeed", 60);
        Settings.SetInt("arvoacc", 50);
        Settings.SetInt("arvowheelie", 10);
        Settings.SetInt("arvogrip", 80);
        Settings.SetInt("arvobraking", 30);
        SceneLoads.Load(0);
        StopRiderDown();
    }

    private static void Quiet(string name)
    {
        if (SceneObject.Find(name)?.GetComponent<AudioSource>() is { } source)
        {
            source.Volume = 0f;
        }
    }

    private void PayGoal(SceneObject? menu)
    {
        var goal = GoalRewards.For(isgoal, Settings.GetInt(Keys.Maa));
        if (goal.ShowsMenu == false)
        {
            return;
        }

        if (menu is not null)
        {
            menu.Transform.LocalPosition = Vector3.Zero;
        }

        if (SceneObject.Find("menurestarttext")?.GetComponent<Text>() is { } button)
        {
            button.Value = goal.Button;
        }

        coins = Payout.Pay(goal.Coins);
        if (SceneObject.Find("menuinfoa")?.GetComponent<Text>() is { } info)
        {
            info.Value = goal.Message;
        }
    }

    // The rider-down step: half speed, and the distance from the crash point to the helmet as "Fly: N M.".
    partial void RiderDown()
    {
        if (riderDownStopped)
        {
            return;
        }

        GameTime.Scale = DownScale;
        if (flyHelmet is null || flyPoint is null || flyHelmet.IsDestroyed || flyPoint.IsDestroyed)
        {
            return;
        }

        flydistance = Vector3.Distance(flyHelmet.Position, flyPoint.Position);
        var metres = Mathx.RoundToInt(flydistance);
        if (flyText is { IsDestroyed: false } text && metres != shownMetres)
        {
            shownMetres = metres;
            text.Value = (uint)metres < (uint)FlyTexts.Length ? FlyTexts[metres] : FlyText(flydistance);
        }

        if (flydistance > flyrecord)
        {
            flyrecord = flydistance;
            Settings.SetFloat(FlyDistanceKey, flydistance);
        }
    }

    /// <summary>"Fly: " + the metres in whole numbers (nothing for 0) + " M.".</summary>
    public static string FlyText(float metres) => "Fly: " + NumberFormat.Whole(metres) + " M.";

    private static string[] MakeFlyTexts(int count)
    {
        var texts = new string[count];
        for (var m = 0; m < count; m++)
        {
            texts[m] = FlyText(m);
        }

        return texts;
    }

    /// <summary>The rider-down step on its own, for the allocation measurement.</summary>
    internal void RiderDownForTests() => RiderDown();

    /// <summary>"laitamenua": stops a far flight, gives the fly distance to the task, and shows the menu.</summary>
    public IEnumerator laitamenua()
    {
        yield return Wait.Seconds(1f);
        if (flyHelmet is not null && flyPoint is not null && Vector3.Distance(flyHelmet.Position, flyPoint.Position) > FarFlight
            && Transform.ChildCount > 0 && Transform.GetChild(0).ChildCount > 0
            && Transform.GetChild(0).GetChild(0).GetComponent<RigidBody>() is { } pelvis)
        {
            pelvis.Mass = FlyingBodyStop;
        }

        yield return Wait.Seconds(2f);
        SceneObject.Find(RidePause.BikeName)?.SendMessage("ilmoitalento", flydistance);
        if (SceneObject.Find(RidePause.MenuName) is { } menu)
        {
            menu.Transform.LocalPosition = Vector3.Zero;
        }
    }
}
