/*
 * Start gives the agent its first destination, Update measures the straight-line distance to the
 * target and re-aims the agent on arrival, and FixedUpdate turns the wheels whether or not the car
 * moves. The agent does the driving; kohde must already be set for Update to pick a new target.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>A car wandering on the navigation grid between its targets: within 5 m of one it picks another at random.</summary>
#pragma warning disable CS8981
public sealed class autoajaa34 : Behaviour
#pragma warning restore CS8981
{
    public const float Reached = 5f;
    /// <summary>
    /// Serves both as the least length of kohteet that allows a new pick and as the draw's bound,
    /// so entries past index 7 are not used.
    /// </summary>
    public const int Targets = 8;

    public Transform? alkupaikka;
    public Transform?[] kohteet = [];
    public NavAgent? agent;
    public float distance;
    public Transform? kohde;
    public Transform? rengas1;
    public Transform? rengas2;
    public Transform? rengas3;
    public Transform? rengas4;

    protected override void Start()
    {
        agent = GetComponent<NavAgent>();
        alkupaikka = Transform;
        if (agent is null)
        {
            Log.Warning($"{Name} (autoajaa34): no navigation agent; the car stays");
            return;
        }

        agent.Warp(Transform.Position);
        if (kohde is not null)
        {
            agent.SetDestination(kohde.Position);
        }
    }

    protected override void Update()
    {
        if (kohde is null || agent is null)
        {
            return;
        }

        distance = Vector3.Distance(Transform.Position, kohde.Position);
        if (distance < Reached && kohteet.Length >= Targets)
        {
            // The draw can repeat the current target; while the car is still within 5 m, the next
            // frame draws again.
            kohde = kohteet[Rng.Range(0, Targets)];
            if (kohde is not null)
            {
                agent.SetDestination(kohde.Position);
            }
        }
    }

    protected override void FixedUpdate()
    {
        var turn = new Vector3(5f, 0f, 0f);
        rengas1?.Rotate(turn);
        rengas2?.Rotate(turn);
        rengas3?.Rotate(turn);
        rengas4?.Rotate(turn);
    }
}
