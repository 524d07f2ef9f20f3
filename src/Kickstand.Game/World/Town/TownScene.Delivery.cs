/*
 * Builds the delivery job's places in the town: a depot with a trigger to stop in, the places
 * where a delivery can end, and one goal marker. Deliveries does the wiring, giving the depot's
 * transportplace the goal transforms and the parked marker, while DepotLook adds the pad and
 * crates that make the depot visible. The depot and crates are placed from the street constants
 * and move with the first north-south street; the goal places have their x and z written out and
 * must be changed by hand.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

public static partial class TownScene
{
    /// <summary>The depot's stop, in the eastbound lane at the first junction ahead of the town start.</summary>
    public static readonly Vector3 Depot = new(NorthSouthStreets[0], StreetTop, TownStart.Z);

    public static readonly Vector3 DepotSize = new(6f, 3f, 6f);

    /// <summary>The four kerbside goal places of the deliveries; the first is the nearest, on the main street ahead.</summary>
    public static readonly Vector3[] DeliveryGoalPlaces =
    [
        new(-100f, StreetTop, -3.5f),
        new(56.5f, StreetTop, 60f),
        new(120f, StreetTop, -116.5f),
        new(183.5f, StreetTop, 60f),
    ];

    private static readonly Color DeliveryOrange = new(1f, 0.5f, 0.12f);

    /// <summary>The depot "transportplace" with its crates and goal places, and the goal marker "transportgoal", parked.</summary>
    private static void Deliveries()
    {
        var depot = new SceneObject("transportplace");
        // Depot lies on the road surface, so the centre is raised by half the zone's height (1.5
        // of 3) and the trigger's underside rests on the street.
        depot.Transform.Position = Depot + new Vector3(0f, DepotSize.Y * 0.5f, 0f);
        var zone = depot.AddComponent<BoxCollider>();
        zone.Size = DepotSize;
        zone.IsTrigger = true;
        var place = depot.AddComponent<transportplace>();
        DepotLook(depot.Transform);

        var places = new SceneObject("kuljetusmaalit");
        // Sized from DeliveryGoalPlaces, so an added place gets its slot and object without
        // further change; index i means the same place in both arrays.
        place.taksimaalit = new Transform?[DeliveryGoalPlaces.Length];
        for (var i = 0; i < DeliveryGoalPlaces.Length; i++)
        {
            var goalPlace = new SceneObject("kuljetusmaali" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            goalPlace.Transform.SetParent(places.Transform, false);
            goalPlace.Transform.Position = DeliveryGoalPlaces[i];
            place.taksimaalit[i] = goalPlace.Transform;
        }

        var goal = GoalMarker(transportgoal.ObjectName, DeliveryOrange);
        goal.AddComponent<transportgoal>();
        taxigoal.Park(goal.Transform);
        place.taxigoal = goal.Transform;
    }

    // An orange pad on the lane where to stop, and crates stacked on the pavement at the junction's corner.
    private static void DepotLook(Transform depot)
    {
        var pad = Primitives.Create(PrimitiveType.Cube, "depotpad");
        pad.Transform.SetParent(depot, false);
        // Local to the depot, whose origin is 1.5 above the street: -1.5 + 0.01 leaves the 0.01
        // thick pad's underside 0.005 clear of the asphalt, so the two faces do not coincide.
        pad.Transform.LocalPosition = new Vector3(0f, (-DepotSize.Y * 0.5f) + 0.01f, 0f);
        pad.Transform.LocalScale = new Vector3(DepotSize.X, 0.01f, DepotSize.Z);
        var renderer = pad.GetComponent<MeshRenderer>()!;
        renderer.Material = new Material("depotpad", "Transparent") { Color = new Color(DeliveryOrange.R, DeliveryOrange.G, DeliveryOrange.B, 0.35f) };
        renderer.CastShadows = false;

        // The junction's south-east corner, 2.2 in from both kerbs. These are world coordinates
        // and the crates get no parent, so they would not follow the depot object if it were
        // moved.
        var corner = new Vector3(NorthSouthStreets[0] + (StreetWidth * 0.5f) + 2.2f, KerbTop, -(StreetWidth * 0.5f) - 2.2f);
        var wood = new Material("depotcrate") { Color = new Color(0.7f, 0.52f, 0.3f) };
        // Each entry is an offset, an edge length and a yaw in degrees. The offset's Y is the
        // crate's underside: the fifth has 1.1, the edge of the four below, so it stands on them
        // with its centre 1.1 + 0.55 = 1.65 above the pavement.
        var stack = new[]
        {
            (new Vector3(0f, 0f, 0f), 1.1f, 0f), (new Vector3(1.2f, 0f, 0f), 1.1f, 8f), (new Vector3(0f, 0f, -1.2f), 1.1f, -5f),
            (new Vector3(1.2f, 0f, -1.2f), 1.1f, 3f), (new Vector3(0.6f, 1.1f, -0.6f), 1.1f, 12f), (new Vector3(2.4f, 0f, -0.4f), 0.7f, 20f),
        };
        foreach (var (offset, size, yaw) in stack)
        {
            var crate = Primitives.Create(PrimitiveType.Cube, "depotcrate");
            crate.Tag = "este";
            crate.Transform.Position = corner + offset + new Vector3(0f, size * 0.5f, 0f);
            crate.Transform.LocalRotation = Rot.Euler(0f, yaw, 0f);
            crate.Transform.LocalScale = new Vector3(size);
            crate.GetComponent<MeshRenderer>()!.Material = wood;
            crate.AddComponent<BoxCollider>();
        }
    }
}
