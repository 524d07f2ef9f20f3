using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The riding UI every ride scene carries: the canvas "Canvas" with the on-screen controls, the gauges and the option
/// buttons (the template "RidingHud"), the ride camera "Main Camera", the sound objects and the sun's disc.
/// </summary>
/// <remarks>
/// Layout, in 1280 × 720 canvas units with the origin at the bottom left: the throttle on the right and the brake,
/// clutch and lean buttons on the left (the layout option swaps sides), the tachometer with speed and gear at the bottom
/// centre, wheelie and wheelie-bar gauges and the message line at the top centre, the options and mute along the top
/// left, reset and view along the top right. Widgets keep their distance to their own screen corner on other aspects.
/// </remarks>
public static partial class RidingHud
{
    public const string TemplateName = "RidingHud";

    /// <summary>The pause button: the menu button with number 11.</summary>
    public const string PauseButtonName = "pausebutton";

    /// <summary>Objects on this layer block the chase camera's line of sight (walls, buildings); the ground does not.</summary>
    public const int SightBlockingLayer = 9;

    /// <summary>
    /// Adds the camera, the sound objects and the riding UI to the scene being built, and returns the canvas. Call it
    /// before spawning the bike, and <see cref="FollowBike"/> after.
    /// </summary>
    public static SceneObject Build()
    {
        var camera = BuildCamera();
        BuildSounds();
        SunWithDisc();
        var canvas = Templates.Has(TemplateName) ? Templates.Instantiate(TemplateName)! : BuildCanvas();
        canvas.Name = "Canvas";
        Connect(canvas, camera);
        return canvas;
    }

    // The graphics option shows and hides the sun's first child: every ride scene's sun gets its disc.
    private static void SunWithDisc()
    {
        if (SceneObject.Find("Directional Light")?.GetComponent<Light>() is { } sun)
        {
            SunDisc.Attach(sun);
        }
        else
        {
            Log.Warning("ride scene: build \"Directional Light\" before the riding UI");
        }
    }

    /// <summary>Hands the bike named "mopo" to the camera, as a spawner does after placing it.</summary>
    public static void FollowBike() => SceneObject.Find("Main Camera")?.GetComponent<BikeCamera>()?.newtarget();

    /// <summary>The canvas with every control and gauge (the template's builder).</summary>
    public static SceneObject BuildCanvas()
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        // Child 0 groups the riding UI, so a full-screen view can hide it in one switch.
        var t = HudWidgets.Stretched("ridingui", canvas.Transform).Transform;
        BuildGauges(t);
        BuildControls(t);
        BuildOptions(t);
        SpeedCameraHud.Build(canvas.Transform, t);
        canvas.AddComponent<RidingControls>();
        canvas.AddComponent<RidingKeys>();
        return canvas;
    }

    private static SceneObject BuildCamera()
    {
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
        var lens = camera.AddComponent<Camera>();
        lens.NearClip = 0.05f;
        lens.FarClip = 2000f;
        camera.AddComponent<AudioListener>();
        var rig = camera.AddComponent<BikeCamera>();
        rig.lineOfSightMask = 1 << SightBlockingLayer;
        camera.AddComponent<gyro>();

        // Mission arrows: child 0 points at the online target, child 1 at the taxi or delivery goal; child 2 the
        // passenger display. All wait hidden until a mission shows them.
        MissionArrows.Build(camera.Transform, "onlinearrow", new Color(0.2f, 0.5f, 1f));
        MissionArrows.Build(camera.Transform, "deliveryarrow", new Color(1f, 0.82f, 0.1f));
        var passenger = new SceneObject("passengerdisplay");
        passenger.Transform.SetParent(camera.Transform, false);
        passenger.SetActive(false);
        return camera;
    }

    private static void BuildSounds()
    {
        var manager = new SceneObject("sound1");
        var source = manager.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = GameSounds.Burnout;
        var sounds = manager.AddComponent<sound1>();
        sounds.startsound = GameSounds.EngineStart;
        sounds.idlesound = GameSounds.EngineIdle;
        sounds.record = GameSounds.RecordTaDa;
        sounds.record2 = GameSounds.RecordArpeggio;
        sounds.record3 = GameSounds.RecordRun;
        sounds.record4 = GameSounds.RecordTriumph;
        sounds.blowoff = GameSounds.BlowOff;
        sounds.rengasalas = GameSounds.TyreChirp;
        sounds.suttaa = GameSounds.Burnout;
        sounds.moottoriminus = GameSounds.Discount;
        sounds.cash = GameSounds.Purchase;
        sounds.licenceplate = GameSounds.PlateScrape;
        sounds.licenceplate2 = GameSounds.PlateDrag;
        sounds.explosion = GameSounds.Backfire;
        sounds.tail = GameSounds.PartLanding;
        sounds.spray = GameSounds.Spray;
        sounds.buttonpush = GameSounds.Click;
        sounds.kissa1 = GameSounds.Cat;
        sounds.kissa2 = GameSounds.CatShort;
        sounds.possu1 = GameSounds.Pig;
        sounds.possu2 = GameSounds.PigDouble;
        sounds.kamera = GameSounds.Camera;
        sounds.carhorn = GameSounds.Horn;

        var fire = new SceneObject("sound5");
        fire.AddComponent<AudioSource>().PlayOnAwake = false;
        fire.AddComponent<sound5>().fire = GameSounds.Fire;

        var turbo = new SceneObject("sound4");
        var whistle = turbo.AddComponent<AudioSource>();
        whistle.PlayOnAwake = false;
        whistle.Loop = true;
        whistle.Clip = GameSounds.TurboWhistle;
        whistle.Volume = 0.2f;
        whistle.Pitch = 0.5f;
        turbo.AddComponent<turbosound>();

        var music = new SceneObject("music");
        var player = music.AddComponent<AudioSource>();
        player.PlayOnAwake = false;
        player.Loop = true;
        player.Volume = 0.35f;
        player.Clip = GameSounds.MusicDrive;
        var tracks = music.AddComponent<musat>();
        tracks.musa1 = GameSounds.MusicDrive;
        tracks.musa2 = GameSounds.MusicGroove;
        tracks.musa3 = GameSounds.MusicChase;
    }

    // Scene values that point from the canvas to the camera and back.
    private static void Connect(SceneObject canvas, SceneObject camera)
    {
        var rig = camera.GetComponent<BikeCamera>()!;
        var t = canvas.Transform;
        rig.BikeUI.tachometerNeedle = t.FindDeep("needle")?.GetComponent<Image>();
        rig.BikeUI.speedText = t.FindDeep("speedtext")?.GetComponent<Text>();
        rig.BikeUI.GearText = t.FindDeep("geartext")?.GetComponent<Text>();
        if (t.FindDeep(ControlChildren[0])?.GetComponent<gasslider>() is { } slider)
        {
            slider.cameraa = camera;
        }
    }
}
