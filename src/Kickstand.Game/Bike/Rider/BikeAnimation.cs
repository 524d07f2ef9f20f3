using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The rider on "Player": feeds the rider's animator from the bike, pins hands and feet to the handlebars and
/// footrests in the IK pass, freezes or frees the ragdoll, strips the animation from bikes that are not the player's
/// own, and pauses the ride on the back key. Its public fields are read and written by name from the rest of the
/// game, so they keep their names, order and starting values. The crash sequence (`kaatuunytt` and the rider-down
/// step) belongs to this component too and plugs in through the partial method <c>RiderDown</c>, which the frame step
/// calls while <see cref="kaatui"/> is 1, and through the fields it shares (timer, time, kaatui, isgoal, flydistance).
/// </summary>
/// <remarks>
/// Each frame, in this order: Update (back key, the rider-down step while <see cref="kaatui"/> is 1, the rest timer,
/// then the animator parameters from the bike), then the animator poses the rig and calls OnAnimatorIK, where the
/// goals are set; the engine solves the limbs right after.
/// </remarks>
public sealed partial class BikeAnimation : Behaviour
{
    public Animator? animator;
    public bool ikActive;
    public float RestTime = 5f;
    public IKPointsClass IKPoints = new();
    public Transform? myBike;
    public Transform? player;
    public AudioSource? crashSound;
    public float flydistance;
    public int myexp;
    public int expkerroin = 1;
    public RigidBody? bikeRigidbody;
    public BikeControl? BikeScript;
    public Vector3 myPosition;
    public Quaternion myRotation = Quaternion.Identity;
    public float timer;
    public float steer;
    public float speed;
    public float groundedTime;
    public int time;
    public int rewardcoins;
    public bool grounded = true;
    public int onfly;
    public int kaatui;
    public float mitta = 0.1f;
    public int drifting;
    public int isgoal;
    public int coins;
    public int doublecoinswatched;
    public int siirra = 1;
    public float arvo1;
    public float arvo2;
    public float arvo3;
    public float arvo4;
    public float flyrecord;
    public float kaatumisvauhti;

    // Animator parameters: the names are the contract with the rider's controller.
    internal const string SpeedParameter = "speed";
    internal const string RightParameter = "right";
    internal const string GroundedParameter = "grounded";

    /// <summary>The animator on <see cref="player"/>, taken at creation; the crash switches it off.</summary>
    private Animator? playerAnimator;
}
