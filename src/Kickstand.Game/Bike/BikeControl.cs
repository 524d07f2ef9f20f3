using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The player's bike: two wheel colliders plus direct forces on the rigid body, the engine and gearbox, wheelie and
/// endo angles, and the ride's rules. Its public fields are read and written by name from the rest of the game, so
/// they keep their names and starting values. The work is split by concern over the partial files beside this one.
/// </summary>
public sealed partial class BikeControl : Behaviour
{
    public BikeSetting bikeSetting = new();
    public BikeWheels bikeWheels = new();
    public BikeSounds bikeSounds = new();
    public BikeParticles bikeParticles = new();
    public BikeLights bikeLights = new();
    public ControlMode controlMode = ControlMode.simple;

    public WheelComponent[] wheels = [];
    public RigidBody? myRigidbody;
    public Quaternion SteerRotation = Quaternion.Identity;
    public SceneObject?[] Particle = new SceneObject?[4];

    /// <summary>The networked view in online scenes, filled by the room layer.</summary>
    public Component? roomView;

    /// <summary>Whether this copy belongs to the local player; only another client's copy in a room clears it.</summary>
    public bool roomViewIsMine = true;

    // Shown speed, gear state and ground contact.
    public float speed;
    public bool grounded = true;
    public bool Backward;
    public int currentGear;
    public bool NeutralGear = true;
    public float motorRPM;
    public float wantedRPM;
    public float curTorque = 100f;
    public float powerShift = 100f;
    public float[] efficiencyTable = EngineRules.NewEfficiencyTable();
    public float efficiencyTableStep = 250f;
    public float shiftDelay;
    public float shiftTime;
    public float Pitch;
    public float PitchDelay;

    // Inputs written by the control relay.
    public float accelFwd;
    public float accelBack;
    public float accel;
    public float kallistusarvo;
    public float steer;
    public float steer2;
    public float MotorRotation;
    public bool brake;
    public bool shift;
    public bool shift2;
    public bool nojaataakse;
    public bool shifting;
    public float nos;
    public int sliderison;

    /// <summary>Set by <see cref="BikeSwitch"/> for the bike it hands the camera; nothing reads it.</summary>
    public bool activeControl = true;

    // Ride state.
    public int ready;
    public int olipaussil;
    public float paussitimer;
    public int alko;
    public bool crash;
    public int kaatui;
    public int suttaa;
    public float slip = 1f;
    public float Wheelie;
    public float wheelieoli;
    public float Endo;
    public int keulii;
    public int volttilaskuri;
    public int onflyy;
    public float flipRotate;
    public Quaternion deltaRotation1 = Quaternion.Identity;
    public Quaternion deltaRotation2 = Quaternion.Identity;
    public int isongrass;
    public bool WGrounded;
    public float w_rotate;
    public int paukkui;
    public float paukkuitimer;
    public AudioClip? mttsound;

    // Stats and part stages.
    public int isisopyora;
    public int speedarvo = 60;
    public int alkupspeedarvo = 1;
    public int acc = 50;
    public int wheeliearvo = 50;
    public int grip = 100;
    public int wheeliearvoalkup = 50;
    public int gripalkup = 100;
    public float dura = 100f;
    public int alkupdura = 100;
    public int maxspeed = 10;
    public float maxwheeliespeed = 40f;
    public int boughtcdi = 1;
    public int nospotku = 1;
    public int jarruteho = 1;
    public float rengasteho;
    public int keulintaraudankunto;
    public float keulintavaihekerroin = 1f;
    public int osakaytossa0;
    public int osakaytossa1;
    public int osakaytossa2;
    public int osakaytossa3;
    public int osakaytossa4;
    public int osakaytossa5;
    public int osakaytossa6;
    public int osakaytossa7;
    public int osakaytossa8;
    public int osakaytossa9;
    public int osankunto0 = 100;
    public int osankunto1 = 100;
    public int osankunto2 = 100;
    public int osankunto3 = 100;
    public int osankunto4 = 100;
    public int osankunto5 = 100;
    public int osankunto6 = 100;
    public int rim = 1;
    public float nosmaara = 100f;
    public float nossuutin = 1f;
    public float noslaskuri = 1f;
    public float motorprosentt = 100f;
    public float motorprosentt2 = 100f;
    public int lowspeed = 1;
    public float driftauskerroin = 1f;
    public float expkerroin = 1f;
    public int readyforflip = 1;
    public float targettime = 99f;
    public float leveltimerecord = 999f;

    // Distances and records.
    public float odometer;
    public float odometer2;
    public float mytime;
    public float suttauslaskuri2;
    public float totalwheelies;
    public float mydailyrecord;
    public float myrecord;
    public float myrecord2;
    public int fastestspeed;
    public int howmanytrickrecord;
    public int coins;
    public int stunt;
    public int randomstunt;

    // Level, mode and event flags.
    public int mopo;
    public int maa;
    public int shadow;
    public int isenemy;
    public int haasterata;
    public int maxhaasterata;
    public int iswheelietrack;
    public int isdriftingtrack;
    public int ismultiplayer;
    public int kuskaa;
    public int kyydissa;
    public int isendoevent;
    public int iswheelievent;
    public int isdriftingevent;
    public int isnopeusevent;
    public float competitiontimer;
    public int laskeecompetition;
    public List<SceneObject> respawns = new();

    // Daily tasks.
    public int task1event;
    public int task2event;
    public int task3event;
    public int task1maa;
    public int task2maa;
    public int task3maa;
    public int task1bike;
    public int task2bike;
    public int task3bike;
    public int laskeewheelieta;
    public int laskeeendoo;
    public int laskeeajokm;
    public int laskeeflip;
    public int laskeetaxia;
    public int laskeecrasflyta;
    public int laskeegetawayta;
    public int laskeenearia;
    public int laskeedriftia;
    public int laskeecatch;

    // Scene objects looked up at the ride start.
    public Transform? spawnplace;
    public SceneObject? laptime;
    public SceneObject? nosmaaralaskuri;
    public SceneObject? sound1;
    public SceneObject? tachometer;
    public SceneObject? cameraa;
    public SceneObject? tyretext;
    public SceneObject? tyreslider;
    public Text? currentwheelie;
    public Slider? wheelieslider;
    public Image? rautasliderimage;
    public SceneObject? bikespawn;
    public SceneObject? sound5;
    public SceneObject? trickmenu;
    public SceneObject? multivalot;
    public SceneObject? driftmaalia;
    public SceneObject? tuli;
    public SceneObject? wheelbackkii;
    public SceneObject? wheelbackkipaikka;
    public SceneObject? mymain1;
    public SceneObject? mymain2;
    public Text? landingtext;
    public Transform? playerr;
    public Transform? stuntosa1;
    public Transform? stuntosa2;
    public Transform? stuntosa3;
    public Transform? stuntosa4;
    public Transform? stuntosa5;
    public Transform? stuntosa6;
    public Transform? stuntosa7;
    public Transform? stuntosa8;
    public Transform? stuntosa10kasi2;
    public Transform? lefthandle;
    public Transform? righthandle;

    /// <summary>Marks the rider as thrown off; bound in scenes.</summary>
    public void kaatuuuus() => kaatui = 1;
}
