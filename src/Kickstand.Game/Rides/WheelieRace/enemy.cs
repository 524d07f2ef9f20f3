using System.Collections;
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The computer rider of the wheelie race, added to the rival bike "enemy": drives both wheels up to a speed cap set
/// by the level, keeps its lane at x 319 and holds a wheelie whose angle follows the level's draw.
/// </summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class enemy : Behaviour
#pragma warning restore CS8981
{
    public const float LaneX = 319f;
    public const float LaneBand = 0.2f;
    public const float TargetSwitchZ = 1060f;

    // After its finish the rival stays where it stopped.
    public const float FinishBrake = 3000f;

    public int level;
    public float myforce;
    public RigidBody? mybody;
    public int playing;
    public Transform? backwheel;
    public Transform? frontwheel;
    public WheelCollider? backwheelcollider;
    public WheelCollider? frontwheelcollider;
    public int ready = 1;
    public float speed;
    public int maxspeed = 20;
    public int maxtorue = 1000;
    public Quaternion deltaRotation1;
    public float flipRotate;
    public float Wheelie;
    public int randomangle;

    private static readonly Quaternion WheelTurn = Rot.Euler(10f, 0f, 0f);

    /// <summary>Speed cap and motor torque for a level and a draw.</summary>
    public static (int Cap, int Torque) LevelValues(int level, int draw) => level switch
    {
        < 50 => (level + draw + 30, 1000 - draw),
        < 100 => (level + 40 - draw, 5000 - draw),
        _ => (level + 50 - 2 * draw, 9000 - 2 * draw),
    };

    /// <summary>The wheelie angle aimed at before and after the target switch, by draw.</summary>
    public static float WheelieTarget(int draw, bool beforeSwitch) => draw switch
    {
        0 => beforeSwitch ? 100f : 70f,
        1 => beforeSwitch ? 80f : 60f,
        _ => beforeSwitch ? 70f : 50f,
    };

    /// <summary>One step of the held wheelie: 1° towards the target, only above speed 20.</summary>
    public static float StepWheelie(float wheelie, float speed, float z, int draw)
    {
        if (speed <= 20f)
        {
            return wheelie;
        }

        var before = z < TargetSwitchZ;
        var target = WheelieTarget(draw, before);
        if (before && wheelie < target)
        {
            return wheelie + 1f;
        }

        return !before && wheelie > target ? wheelie - 1f : wheelie;
    }

    /// <summary>The pitch shown: the held angle, with a ±5° wobble above 40.</summary>
    public static float ShownPitch(float wheelie, float time) => wheelie > 40f ? wheelie - 5f * MathF.Sin(2f * time) : wheelie;

    protected override void Start()
    {
        ready = 1;
        randomangle = Rng.Range(0, 3);
        mybody = GetComponent<RigidBody>();
        level = Settings.GetInt(wheeliechallenge.LevelKey);
        StartRoutine(nameof(tarkasta));
    }

    /// <summary>Routine "tarkasta": a second after the start, the wheel colliders, the shadow and the level values.</summary>
    private IEnumerator tarkasta()
    {
        yield return Wait.Seconds(1f);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            switch (child.Name)
            {
                case "WheelFrontWheelCollider":
                    frontwheelcollider = child.GetComponent<WheelCollider>();
                    MakeTouchable(child, frontwheelcollider);
                    break;
                case "WheelBackWheelCollider":
                    backwheelcollider = child.GetComponent<WheelCollider>();
                    MakeTouchable(child, backwheelcollider);
                    break;
                case BlobShadow.Tag:
                    child.SceneObject.SetActive(false);
                    break;
            }
        }

        (maxspeed, maxtorue) = LevelValues(level, randomangle);
    }

    // The wheels are rays, so a sphere of the wheel's size carries the tag a rider crashes on.
    private static void MakeTouchable(Transform wheel, WheelCollider? collider)
    {
        wheel.SceneObject.Tag = "este";
        if (wheel.GetComponent<SphereCollider>() is null)
        {
            var sphere = wheel.SceneObject.AddComponent<SphereCollider>();
            sphere.IsTrigger = true;
            sphere.Radius = collider?.Radius ?? 0.3f;
        }
    }

    protected override void Update()
    {
        if (mybody is not null)
        {
            speed = mybody.Velocity.Length() * 2.5f;
        }

        var p = Transform.Position;
        if (p.X > LaneX + LaneBand || p.X < LaneX - LaneBand)
        {
            Transform.Position = Vector3.Lerp(p, new Vector3(LaneX, p.Y, p.Z), 0.1f);
            Transform.LocalRotation = Quaternion.Identity;
        }
    }

    protected override void FixedUpdate()
    {
        if (ready == 0)
        {
            Hold(0f, FinishBrake);
            return;
        }

        if (playing != 1 || mybody is null)
        {
            return;
        }

        if (backwheel is not null)
        {
            backwheel.LocalRotation *= WheelTurn;
        }

        if (frontwheel is not null)
        {
            frontwheel.LocalRotation *= WheelTurn;
        }

        Hold(speed < maxspeed ? maxtorue : 0f, 0f);
        var roll = mybody.Transform.EulerAngles.Z;
        flipRotate = roll > 90f && roll < 270f ? 180f : 0f;
        var shown = ShownPitch(Wheelie, GameTime.Now);
        deltaRotation1 = Rot.Euler(-shown, 0f, flipRotate - mybody.Transform.LocalEulerAngles.Z);
        Wheelie = StepWheelie(Wheelie, speed, mybody.Transform.Position.Z, randomangle);
        if (Transform.ChildCount > 0)
        {
            Transform.GetChild(0).LocalRotation = deltaRotation1;
        }
    }

    private void Hold(float torque, float brake)
    {
        if (backwheelcollider is not null)
        {
            backwheelcollider.MotorTorque = torque;
            backwheelcollider.BrakeTorque = brake;
        }

        if (frontwheelcollider is not null)
        {
            frontwheelcollider.MotorTorque = torque;
            frontwheelcollider.BrakeTorque = brake;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (ready != 1 || other.SceneObject is not { Name: "haastemaali" })
        {
            return;
        }

        ready = 0;
        if (SceneObject.Find(wheeliechallenge.ObjectName)?.GetComponent<wheeliechallenge>() is { } race)
        {
            race.vihollinenmaalissa();
        }

        Wheelie = 0f;
        if (mybody is not null)
        {
            mybody.Velocity = Vector3.Zero;
            mybody.AngularVelocity = Vector3.Zero;
        }
    }
}
