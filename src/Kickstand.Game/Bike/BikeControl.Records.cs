/*
 * Holds the data shapes the riding code works on: tuning, surfaces, wheel parts, sounds, particles
 * and lights. The serializable classes carry defaults in their initialisers and start with null
 * part references, so code that uses a part has to check it first. WheelComponent is different,
 * being the runtime form of a wheel that the frame and physics steps read. Some tuning values are
 * only starting points, because the ride start replaces them with saved stats.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

public sealed partial class BikeControl
{
    /// <summary>
    /// Numbering starts at 1, so an unset value of 0 matches neither mode.
    /// </summary>
    public enum ControlMode
    {
        simple = 1,
        touch = 2,
    }

    /// <summary>Per-model tuning carried on the template.</summary>
    [Serializable]
    public sealed class BikeSetting
    {
        public bool showNormalGizmos;
        public HitGround[] hitGround = [];
        public Transform? bikerMan;
        public List<Transform> cameraSwitchView = new();
        public Transform? MainBody;
        public Transform? MainBody2;
        public Transform? bikeSteer;
        public float maxWheelie = 40f;
        public float speedWheelie = 30f;
        /// <summary>
        /// Endo falls at three times this rate below speed 5: the default 30 gives 30 * 0.02 * 3 =
        /// 1.8 per physics step.
        /// </summary>
        public float speedWheelie2 = 30f;
        public float slipBrake = 3f;
        public float springs = 35000f;
        public float dampers = 4000f;
        public float bikePower = 120f;
        public float shiftPower = 150f;
        public float brakePower = 8000f;
        public Vector3 shiftCentre = new(0f, -0.6f, 0f);
        /// <summary>
        /// Multiplied by the steering input and negated to give the handlebar lean target, so an
        /// input of 0.5 with the default 30 aims at -15 degrees.
        /// </summary>
        public float maxSteerAngle = 30f;
        public float maxTurn = 1.5f;
        public float shiftDownRPM = 1500f;
        public float shiftUpRPM = 4000f;
        public float idleRPM = 700f;
        public float stiffness = 1f;
        public bool automaticGear = true;
        public float[] gears = [-10f, 9f, 6f, 4.5f, 3f, 2.5f];
        public float LimitBackwardSpeed = 60f;
        /// <summary>
        /// Overwritten with the saved speed stat at ride start, and held at 20 while the
        /// wheelie-track penalty applies.
        /// </summary>
        public float LimitForwardSpeed = 220f;
    }

    /// <summary>Wheel geometry shared by both wheels.</summary>
    [Serializable]
    public sealed class WheelSetting
    {
        public float Radius = 0.3f;
        public float Weight = 1000f;
        public float Distance = 0.2f;
    }

    /// <summary>One surface of the wheel pass: sounds and particle colour by the tag of the ground.</summary>
    [Serializable]
    public sealed class HitGround
    {
        public string tag = "street";
        public bool grounded;
        public AudioClip? brakeSound;
        public AudioClip? groundSound;
        public Color brakeColor;
    }

    [Serializable]
    public sealed class ConnectWheel
    {
        public Transform? wheelFront;
        public Transform? wheelBack;
        public Transform? AxleFront;
        public Transform? AxleBack;
    }

    [Serializable]
    public sealed class BikeWheels
    {
        public ConnectWheel wheels = new();
        public WheelSetting setting = new();
    }

    /// <summary>A wheel as the steps use it, built at creation.</summary>
    public sealed class WheelComponent
    {
        /// <summary>
        /// The null! on these three only silences the compiler, so whoever builds the component
        /// must fill them before the steps run.
        /// </summary>
        public Transform wheel = null!;
        public Transform axle = null!;
        public WheelCollider collider = null!;
        public Vector3 startPos;
        public float rotation;
        public float maxSteer;
        public bool drive;
        public float pos_y;
    }

    [Serializable]
    public sealed class BikeSounds
    {
        public AudioSource? IdleEngine;
        public AudioSource? LowEngine;
        public AudioSource? HighEngine;
        public AudioSource? lowCrash;
        public AudioSource? nitro;
        public AudioSource? switchGear;
    }

    [Serializable]
    public sealed class BikeParticles
    {
        public SceneObject? brakeParticlePrefab;
        public ParticleEmitter? shiftParticle1;
        public ParticleEmitter? shiftParticle2;
    }

    [Serializable]
    public sealed class BikeLights
    {
        public Light[] brakeLights = [];
    }
}
