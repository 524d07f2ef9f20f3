using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

#pragma warning disable CS8981
public sealed partial class policecar
#pragma warning restore CS8981
{
    /// <summary>The periodic check: starts a chase on a provoking bike in range, ends one the bike got away from.</summary>
    public void checkifgo()
    {
        if (ismultiplayer == 1 && Room.IsMasterClient)
        {
            MasterCheck();
            return;
        }

        if (onkokohdetta == 1)
        {
            if (kohde is not { IsDestroyed: false })
            {
                Patrol();
                return;
            }

            distance = Vector3.Distance(kohde.Transform.Position, Transform.Position);
            if (distance > GetawayDistance)
            {
                SceneObject.Find("bikespawn")?.GetComponent<bikespawn>()?.getaway();
                SceneObject.Find("mopo")?.GetComponent<BikeControl>()?.ilmoitagetaway();
                Patrol();
            }

            return;
        }

        var mopo = SceneObject.Find("mopo");
        if (LiveBike(mopo) is not { } bike)
        {
            Patrol();
            return;
        }

        if (Provokes(bike) && Vector3.Distance(mopo!.Transform.Position, Transform.Position) < ChaseRange)
        {
            kohde = mopo;
            onkokohdetta = 1;
            Show(angryimage);
        }
    }

    private void MasterCheck()
    {
        if (onkokohdetta == 0)
        {
            ScanPlayers(MasterChaseRange);
            return;
        }

        if (LiveBike(kohde) is null || Vector3.Distance(kohde!.Transform.Position, Transform.Position) > GetawayDistance)
        {
            onkokohdetta = 0;
            kohde = RandomPlace()?.SceneObject;
        }

        Show(normalimage);
    }

    // Every provoking bike tagged "player" within range becomes the target; the last one in scan order wins.
    private bool ScanPlayers(float range)
    {
        SceneObject.FindAllWithTag("player", respawns);
        var found = false;
        foreach (var o in respawns)
        {
            if (LiveBike(o) is { } bike && Provokes(bike) && Vector3.Distance(o.Transform.Position, Transform.Position) < range)
            {
                kohde = o;
                onkokohdetta = 1;
                Show(angryimage);
                found = true;
            }
        }

        return found;
    }

    protected override void Update()
    {
        if (isgoing != 1)
        {
            return;
        }

        if (ismultiplayer == 1)
        {
            if (Room.IsMasterClient)
            {
                MasterStep();
            }

            return;
        }

        if (kohde is not { IsDestroyed: false } || (onkokohdetta == 1 && LiveBike(kohde) is null))
        {
            Patrol();
            return;
        }

        Steer(kohde);
        if (distance < CatchDistance)
        {
            if (onkokohdetta == 1)
            {
                onkokohdetta = 0;
                kohde.GetComponent<BikeControl>()?.kaataa();
            }

            kohde = RandomPlace()?.SceneObject;
            Show(normalimage);
        }
    }

    private void MasterStep()
    {
        if (kohde is not { IsDestroyed: false } || (onkokohdetta == 1 && LiveBike(kohde) is null))
        {
            // The chased player left the room, or the patrol point is missing.
            Patrol();
            return;
        }

        Steer(kohde);
        if (distance >= CatchDistance)
        {
            return;
        }

        if (onkokohdetta == 1)
        {
            onkokohdetta = 0;

            // Only the caught player's own copy falls; the room call reaches it wherever it is owned.
            Knock(kohde);
            kohde = RandomPlace()?.SceneObject;
            Show(normalimage);
        }
        else
        {
            kohde = RandomPlace()?.SceneObject;
        }
    }

    private void Steer(SceneObject target)
    {
        var at = target.Transform.Position;
        agent?.SetDestination(at);

        // Measured flat: the bike's origin rides about a metre above the car's, which is on the ground.
        var here = Transform.Position;
        distance = Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(here.X, here.Z));
    }
}
