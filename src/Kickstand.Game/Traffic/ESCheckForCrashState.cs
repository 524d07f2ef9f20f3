using System.Collections;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// Watchdog of a pooled traffic vehicle: switches it off the moment it has overturned and, with
/// <see cref="OptimizeForMobile"/>, every <see cref="UpdateSpeed"/> s when it is over 100 m from the player and no
/// camera sees it. Switched off, it stays in its pool.
/// </summary>
public sealed class ESCheckForCrashState : Behaviour
{
    /// <summary>Squared distance beyond which an unseen vehicle leaves play (100 m).</summary>
    public const float FarSquared = 10000f;

    public bool OptimizeForMobile;
    public float UpdateSpeed = 5f;
    public Transform? player;
    public MeshRenderer? mesh;

    private bool started;
    private bool lookupRunning;

    protected override void Start()
    {
        started = true;
        player = TrafficRefs.SpawnPlace();
        StartLookup();
        if (!TrafficRefs.IsSet(mesh))
        {
            mesh = GetComponentInChildren<MeshRenderer>();
        }

        if (OptimizeForMobile)
        {
            InvokeRepeating(nameof(UpdateVehicleState), 1f, UpdateSpeed);
        }
    }

    /// <summary>
    /// A routine ends when its vehicle leaves play, so a vehicle switched off within 2 s would keep "spawnplace" for
    /// good: each activation starts the look-up again while the reference is still "spawnplace" or none.
    /// </summary>
    protected override void OnEnable()
    {
        if (!lookupRunning && started && (!TrafficRefs.IsSet(player) || player.SceneObject.Name == "spawnplace"))
        {
            StartLookup();
        }
    }

    protected override void OnDisable() => lookupRunning = false;

    protected override void Update()
    {
        if (UCTMath.IsOverturned(Transform.Up, Transform.Right))
        {
            SceneObject.SetActive(false);
        }
    }

    public void UpdateVehicleState()
    {
        if (!TrafficRefs.IsSet(mesh) || !TrafficRefs.IsSet(player) || !SceneObject.ActiveInHierarchy)
        {
            return;
        }

        if (UCTMath.CalculateVector3Distance(player.Position, Transform.Position) > FarSquared && !mesh.IsVisible)
        {
            SceneObject.SetActive(false);
        }
    }

    public IEnumerator etsiipelaajaa()
    {
        lookupRunning = true;
        yield return Wait.Seconds(TrafficRefs.PlayerLookupDelay);
        player = TrafficRefs.FindPlayer() ?? player;
        lookupRunning = false;
    }

    private void StartLookup() => StartRoutine(nameof(etsiipelaajaa));
}
