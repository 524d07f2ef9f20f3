using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The depot "transportplace": stopping in its trigger hitches a loaded trailer behind the bike and sends the goal
/// marker to one of the goal places; the pointer then turns toward the goal for the rest of the scene. Each depot
/// starts one delivery per scene load.
/// </summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class transportplace : Behaviour
#pragma warning restore CS8981
{
    public const string TrailerName = "trailer";

    /// <summary>The distance behind the bike's origin at which the trailer's origin is put.</summary>
    public const float BehindBike = 3f;

    /// <summary>1 once this depot has started its delivery; it stays so for the rest of the scene.</summary>
    public int kuskaa;

    /// <summary>Template name of the loaded trailer.</summary>
    public string traileri = DeliveryTemplates.Trailer;

    /// <summary>The goal marker (a <see cref="transportgoal"/>).</summary>
    public Transform? taxigoal;

    /// <summary>Candidate goal places; the start draws one of the first four.</summary>
    public Transform?[] taksimaalit = [];

    /// <summary>The pointer to the goal, child 1 of "Main Camera".</summary>
    public Transform? arrow;

    protected override void Start()
    {
        var camera = SceneObject.Find("Main Camera")?.Transform;
        arrow = camera is { ChildCount: > 1 } ? camera.GetChild(1) : null;
        if (arrow is null)
        {
            Log.Warning("transportplace: \"Main Camera\" has no child 1; the delivery has no pointer");
        }
    }

    public void aloita()
    {
        if (kuskaa != 0)
        {
            return;
        }

        Hitch();
        var index = Rng.Range(0, 4);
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
            Log.Warning($"transportplace: goal place {index} or the goal marker is missing");
        }

        kuskaa = 1;
        arrow?.SceneObject.SetActive(true);
    }

    /// <summary>Creates a trailer <see cref="BehindBike"/> m behind "mopo" with its rotation, named "trailer".</summary>
    public static SceneObject? HitchBehind(string template, SceneObject? bike, Transform? createdAt)
    {
        var trailer = Templates.Instantiate(template, createdAt?.Position, createdAt?.Rotation);
        if (trailer is null)
        {
            Log.Warning($"transportplace: no template \"{template}\"; no trailer");
            return null;
        }

        if (bike is not null)
        {
            trailer.Transform.Position = bike.Transform.Position - (BehindBike * bike.Transform.Forward);
            trailer.Transform.LocalEulerAngles = bike.Transform.LocalEulerAngles;
        }

        trailer.Name = TrailerName;
        return trailer;
    }

    private void Hitch()
    {
        var bike = SceneObject.Find("mopo");
        if (bike is null)
        {
            Log.Warning("transportplace: no \"mopo\"; no trailer");
            return;
        }

        HitchBehind(traileri, bike, SceneObject.Find(taxiplace.SeatName)?.Transform);
    }

    protected override void Update()
    {
        if (kuskaa == 1 && arrow is not null && taxigoal is not null)
        {
            var goal = taxigoal.Position;
            arrow.LookAt(new Vector3(goal.X, Transform.Position.Y, goal.Z));
        }
    }
}
