using System.Collections;
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The taxi stand "taxiplace": stopping in its trigger seats a passenger behind the rider and sends the goal marker to
/// one of the goal places; the arrow then points at the goal. Online (scenes 5 and 11) it sits on the room's moving
/// target, which every pick-up sends to another of the places "taxigoalplace1".."taxigoalplace6".
/// </summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class taxiplace : Behaviour
#pragma warning restore CS8981
{
    public const string SeatName = "kyytilaisenpaikka";
    public const string PassengerName = "kyytilainen";
    public const string OnlinePlacePrefix = "taxigoalplace";
    public const int OnlinePlaces = 6;

    /// <summary>The passenger seated at pick-up, after the rule that shows it astride (local angles).</summary>
    public static readonly Vector3 SeatAngles = new(-25f, 90f, 0f);

    /// <summary>Template name of the passenger.</summary>
    public string kyytilainen = PassengerName;

    /// <summary>1 while this zone's passenger rides the bike.</summary>
    public int kyydissa;

    /// <summary>The pointer that shows the way.</summary>
    public Transform? arrow;

    /// <summary>The goal marker (a <see cref="Game.taxigoal"/>).</summary>
    public Transform? taxigoal;

    /// <summary>Candidate goal places; the pick-up draws one of the first eight.</summary>
    public Transform?[] taksimaalit = [];

    public int ismultiplayer;

    /// <summary>The online target's current and previous place number (1..6).</summary>
    public int uusluku;
    public int vanhaluku;

    protected override void Start()
    {
        if (Scenes.ActiveIndex is 5 or 11)
        {
            ismultiplayer = 1;
            var camera = SceneObject.Find("Main Camera")?.Transform;
            arrow = camera is { ChildCount: > 0 } ? camera.GetChild(0) : null;
            arrow?.SceneObject.SetActive(true);
        }
    }

    public void otakyytiin()
    {
        if (ismultiplayer == 1)
        {
            MoveTarget();
        }
        else
        {
            PickUp();
        }
    }

    private void PickUp()
    {
        if (kyydissa != 0)
        {
            return;
        }

        var seat = SceneObject.Find(SeatName)?.Transform;
        if (seat is null)
        {
            Log.Warning($"taxiplace: no \"{SeatName}\" on the bike; no passenger seated");
        }
        else if (Templates.Instantiate(kyytilainen, seat.Position, seat.Rotation) is { } passenger)
        {
            passenger.Transform.SetParent(seat, keepWorld: true);
            passenger.Transform.LocalPosition = Vector3.Zero;
            passenger.Transform.LocalRotation = Rot.Euler(SeatAngles);
            passenger.Name = PassengerName;
        }
        else
        {
            Log.Warning($"taxiplace: no template \"{kyytilainen}\"; no passenger seated");
        }

        var index = Rng.Range(0, 8);
        if (index < taksimaalit.Length && taksimaalit[index] is { } place && taxigoal is not null)
        {
            taxigoal.Position = place.Position;
            if (taxigoal.ChildCount > 0)
            {
                taxigoal.GetChild(0).SceneObject.SetActive(true);
            }
        }
        else
        {
            Log.Warning($"taxiplace: goal place {index} or the goal marker is missing");
        }

        kyydissa = 1;
    }

    private void MoveTarget()
    {
        if (uusluku == vanhaluku)
        {
            while (uusluku == vanhaluku)
            {
                uusluku = Rng.Range(1, OnlinePlaces + 1);
            }
        }

        vanhaluku = uusluku;
        PlaceTarget();
        StartRoutine(nytt());
    }

    /// <summary>Puts the target at its place once more after 1 s, the time an ownership grant takes.</summary>
    public IEnumerator nytt()
    {
        yield return Wait.Seconds(1f);
        PlaceTarget();
    }

    private void PlaceTarget()
    {
        var name = OnlinePlacePrefix + uusluku.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (SceneObject.Find(name) is { } place)
        {
            Transform.Position = place.Transform.Position;
        }
        else
        {
            Log.Warning($"taxiplace: no \"{name}\" for the online target");
        }
    }

    protected override void Update()
    {
        if (arrow is null)
        {
            return;
        }

        if (ismultiplayer == 1)
        {
            arrow.LookAt(Transform.Position);
        }
        else if (kyydissa == 1 && taxigoal is not null)
        {
            var goal = taxigoal.Position;
            arrow.LookAt(new Vector3(goal.X, Transform.Position.Y, goal.Z));
        }
    }
}
