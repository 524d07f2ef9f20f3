using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The ride camera on "Main Camera": follows the player's bike in one of seven views remembered under "Switch", keeps
/// the chase views out of walls, hides the rider's body or helmet for the first-person views and creeps towards the
/// rider after a crash. It also draws the HUD and relays the on-screen controls to the bike (the partial files beside
/// this one).
/// </summary>
/// <remarks>
/// Each frame, while following (<see cref="ready"/> 1): refresh the bike's components, count the reset delay down,
/// draw the HUD, then place the camera by the current view. In crash mode (2) it only creeps towards the helmet; while
/// waiting (0) it does nothing.
/// </remarks>
public sealed partial class BikeCamera : Behaviour
{
    public const string SwitchKey = "Switch";

    public Transform? target;
    public Transform? BikerMan;
    public float smooth = 0.3f;
    public float distance = 5f;
    public float height = 1f;
    public float Angle = 20f;
    public List<Transform> cameraSwitchView = new();
    public int lineOfSightMask;
    public float yVelocity;
    public float xVelocity;
    public int Switch;
    public Vector3 direction;
    public RigidBody? myRigidbody;
    public BikeControl? bikeScript;
    public int ready;

    // Carried for the scenes; nothing reads them.
    public SceneObject? paukku;
    public float mytime3;
    public int lataa;
    public SceneObject? backbrake;
    public float PLValue;
    public SceneObject? digispeed;
    public SceneObject? mirror;
    public int ismails;
    public int changenoww;

    private Transform? creepTarget;
    private long creepMissVersion = -1;
    private Transform? componentsOf;

    /// <summary>Casts the line-of-sight ray; the hit distance, or <see cref="distance"/> when nothing blocks it.</summary>
    public float AdjustLineOfSight(Vector3 pivot, Vector3 dir)
    {
        if (lineOfSightMask == 0 || !(distance >= 0f))
        {
            return distance;
        }

        return Physics.Raycast(pivot, dir, out var hit, distance, lineOfSightMask) ? hit.Distance : distance;
    }

    protected override void Start()
    {
        findparts();
        if (GetComponent<Camera>() is { } camera)
        {
            camera.FieldOfView = 90f;
        }
    }

    protected override void Update()
    {
        if (ready == 1)
        {
            if (target is null || target.IsDestroyed)
            {
                return;
            }

            if (componentsOf != target || bikeScript is { IsDestroyed: true } || myRigidbody is { IsDestroyed: true })
            {
                componentsOf = target;
                bikeScript = target.GetComponent<BikeControl>();
                myRigidbody = target.GetComponent<RigidBody>();
            }

            restTime = MathF.Max(0f, restTime - GameTime.Delta);
            ShowBikeUI();
            if (ready == 1)
            {
                PlaceByView();
            }
        }
        else if (ready == 2)
        {
            Creep();
        }
        else
        {
            creepTarget = null;
        }
    }

    // After a crash the camera drifts towards a point above the rider's helmet by 0.5 % of the gap each frame.
    private void Creep()
    {
        if (creepTarget is null || creepTarget.IsDestroyed)
        {
            // With no helmet in the scene, look again only once something in it has changed.
            if (creepMissVersion == Scenes.Version)
            {
                return;
            }

            creepTarget = SceneObject.Find("helmet")?.Transform;
            if (creepTarget is null)
            {
                creepMissVersion = Scenes.Version;
                return;
            }
        }

        Transform.Position = Vec.Lerp(Transform.Position, creepTarget.Position + new Vector3(0f, 1f, 0f), 0.005f);
    }
}
