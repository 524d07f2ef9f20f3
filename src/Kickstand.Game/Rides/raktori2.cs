/*
 * Runs the tractor on two fields shared by the engine callbacks: isgoing for a chase and kaatoi
 * for the rest after a hit. The repeating checkifgo picks a target and sets isgoing; Update steers
 * and ends the chase on a hit, on distance or when the target is gone; FixedUpdate counts the rest
 * and reopens the search. Target choice and driving sit behind the master check, while the wheels
 * turn on every client.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Services.Rooms;

namespace Kickstand.Game;

/// <summary>
/// The online tractor: on the room's master it drives at any player within 100 m, knocks them off within 10 m, and then
/// rests 400 physics steps at home ("raktoripaikka2"). Its failures are swallowed; it tries again next frame.
/// </summary>
public sealed class raktori2 : Behaviour
{
    public NavAgent? agent;
    public SceneObject? kohde;
    public Transform? alkupaikka;
    public List<SceneObject> respawns = [];
    public int isgoing;
    public Transform? rengas1;
    public Transform? rengas2;
    public Transform? rengas3;
    public Transform? rengas4;
    public float distance;
    public float timerii;
    /// <summary>
    /// 1 from a hit until the rest ends; meanwhile checkifgo picks nobody, so isgoing stays 0 and
    /// Update keeps sending the tractor home.
    /// </summary>
    public int kaatoi;

    public const float Range = 100f;
    public const float KnockDistance = 10f;
    public const int RestSteps = 400;

    private static IRoom Room => RoomConnection.For(Runtime.Current);

    protected override void Start()
    {
        alkupaikka = SceneObject.Find("raktoripaikka2")?.Transform;
        agent = GetComponent<NavAgent>();
        InvokeRepeating(nameof(checkifgo), 2f, 2f);
    }

    /// <summary>
    /// Ignores isgoing, so a running chase can change target at any check; with several bikes in
    /// range the last in scan order wins, not the nearest.
    /// </summary>
    public void checkifgo()
    {
        if (!Room.IsMasterClient || kaatoi != 0)
        {
            return;
        }

        SceneObject.FindAllWithTag("player", respawns);
        foreach (var o in respawns)
        {
            if (o.GetComponent<BikeControl>() is not null && Vector3.Distance(o.Transform.Position, Transform.Position) < Range)
            {
                kohde = o;
                isgoing = 1;
            }
        }
    }

    protected override void Update()
    {
        if (!Room.IsMasterClient)
        {
            return;
        }

        try
        {
            if (isgoing == 1)
            {
                if (kohde is not { IsDestroyed: false })
                {
                    // The player left: home again.
                    isgoing = 0;
                    GoHome();
                    return;
                }

                agent?.SetDestination(kohde.Transform.Position);
                distance = Vector3.Distance(kohde.Transform.Position, Transform.Position);
                // GoHome replaces the destination set just above. At 120 m the chase ends, at 50 m
                // it goes on, at 8 m it becomes a hit.
                if (distance > Range)
                {
                    isgoing = 0;
                    GoHome();
                }

                if (distance < KnockDistance)
                {
                    kaatoi = 1;
                    // isgoing drops only after this call, so if it throws, the next frame still
                    // sees a chase and tries again.
                    policecar.Knock(kohde);
                    isgoing = 0;
                    GoHome();
                    timerii = 0f;
                }
            }
            else
            {
                GoHome();
            }
        }
        catch (Exception)
        {
            // Tried again next frame.
        }
    }

    protected override void FixedUpdate()
    {
        if (kaatoi == 1)
        {
            timerii += 1f;
            // Steps 1 to 400 leave kaatoi at 1; step 401 clears it, and the next check may pick a
            // target.
            if (timerii > RestSteps)
            {
                timerii = 0f;
                kaatoi = 0;
            }
        }

        var turn = new Vector3(1f, 0f, 0f);
        rengas1?.Rotate(turn);
        rengas2?.Rotate(turn);
        rengas3?.Rotate(turn);
        rengas4?.Rotate(turn);
    }

    private void GoHome()
    {
        if (alkupaikka is not null)
        {
            agent?.SetDestination(alkupaikka.Position);
        }
    }
}
