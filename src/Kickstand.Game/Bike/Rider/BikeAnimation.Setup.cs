using Kickstand.Engine;

namespace Kickstand.Game;

public sealed partial class BikeAnimation
{
    /// <summary>The settings key of the best fly distance, metres.</summary>
    public const string FlyDistanceKey = "flydistance";

    // A stored record above this is a damaged value from an old build and counts as 1 m.
    private const float BrokenFlyRecord = 10000f;

    // Creation step: the fly record, the garage's removal, the IK targets, the crash sound, and the frozen ragdoll.
    protected override void Awake()
    {
        flyrecord = ReadFlyRecord();
        var scene = Scenes.ActiveIndex;
        if (scene == 0)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }

        myBike = Transform.Parent?.Parent?.Parent;
        if (HasSeveralRiders(scene))
        {
            StartRoutine(nameof(tarkasta));
            TakeOwnTargets();
        }
        else
        {
            TakeSceneTargets();
        }

        TakeOwnCrashSound();
        if (myBike is null)
        {
            Log.Warning($"{Name} (BikeAnimation): the rider is not three levels under a bike; it follows no bike");
        }
        else
        {
            BikeScript = myBike.GetComponent<BikeControl>();
            bikeRigidbody = myBike.GetComponent<RigidBody>();
        }

        if (player is null)
        {
            Log.Warning($"{Name} (BikeAnimation): no rider model (player) set; nothing to animate");
            return;
        }

        playerAnimator = player.GetComponent<Animator>();
        animator = playerAnimator;
        myPosition = player.LocalPosition;
        myRotation = player.LocalRotation;
        DisableRagdoll(false);
    }

    /// <summary>The online tracks and the challenge scene, where every bike carries a rider of its own.</summary>
    public static bool HasSeveralRiders(int scene) => scene is 5 or 8 or 9 or 11 or 12 or 13;

    private static float ReadFlyRecord()
    {
        var stored = Settings.GetFloat(FlyDistanceKey);
        return stored > BrokenFlyRecord ? 1f : stored;
    }

    // With several bikes in the scene the targets must be this bike's own: only the rider's siblings are searched.
    private void TakeOwnTargets()
    {
        var parent = Transform.Parent;
        if (parent is null)
        {
            return;
        }

        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            switch (child.Name)
            {
                case "rightleg":
                    IKPoints.rightFoot = child;
                    break;
                case "leftleg":
                    IKPoints.leftFoot = child;
                    break;
                case "Steer":
                    IKPoints.rightHand = child.Find("righthand");
                    IKPoints.leftHand = child.Find("lefthand");
                    break;
            }
        }
    }

    private void TakeSceneTargets()
    {
        IKPoints.rightHand = SceneObject.Find("righthand")?.Transform;
        IKPoints.leftHand = SceneObject.Find("lefthand")?.Transform;
        IKPoints.leftFoot = SceneObject.Find("leftleg")?.Transform;
        IKPoints.rightFoot = SceneObject.Find("rightleg")?.Transform;
        crashSound = SceneObject.Find("CrashSound")?.GetComponent<AudioSource>();
    }

    // The bike's own crash sound wins over a scene-wide one.
    private void TakeOwnCrashSound()
    {
        var sounds = Transform.Parent?.Find("Sounds");
        if (sounds?.Find("CrashSound")?.GetComponent<AudioSource>() is { } own)
        {
            crashSound = own;
        }
    }

    /// <summary>
    /// `DisableRagdoll`: true hands the rider's body to physics (every body dynamic, every collider on), false freezes it
    /// for riding (bodies kinematic, colliders off), over the whole subtree of <see cref="player"/>.
    /// </summary>
    public void DisableRagdoll(bool active)
    {
        if (player is null)
        {
            return;
        }

        // The engine's ragdoll carries the bones' speed into the bodies and keeps its own parts from pushing apart.
        if (player.GetComponent<Ragdoll>() is { } ragdoll)
        {
            ragdoll.IsRagdoll = active;
        }

        SetBodies(!active);
        foreach (var collider in player.GetComponentsInChildren<Collider>(includeInactive: true))
        {
            collider.Enabled = active;
        }
    }

    /// <summary>`DisableRagdoll2`: the bodies only; the colliders keep their state.</summary>
    public void DisableRagdoll2(bool active) => SetBodies(!active);

    private void SetBodies(bool kinematic)
    {
        if (player is null)
        {
            return;
        }

        foreach (var body in player.GetComponentsInChildren<RigidBody>(includeInactive: true))
        {
            body.IsKinematic = kinematic;
        }
    }

    /// <summary>`driftaany`: holds the drift pose ("grounded" off) until <see cref="eidriftaa"/>.</summary>
    public void driftaany()
    {
        drifting = 1;
        animator?.SetBool(GroundedParameter, false);
    }

    public void eidriftaa() => drifting = 0;
}
