/*
 * Builds the town's taxi stand, its goal places and one goal marker, and wires them into the
 * taxiplace component. TownScene.Build calls TaxiRides after RideScene.Build; TaxiRides sets up
 * the trigger zone, has TaxiSign hang the sign under it and GoalMarker make the marker, then parks
 * that marker. The goal places are bare transforms with no mesh or trigger of their own; the
 * single marker carries both.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

public static partial class TownScene
{
    /// <summary>The taxi stand, on the main street about 80 m ahead of the town start.</summary>
    public static readonly Vector3 TaxiStand = new(TownStart.X + 80f, StreetTop, TownStart.Z);

    /// <summary>
    /// Full extents in metres, not half: TaxiRides raises the stand by half of Y, so the trigger
    /// reaches from the street's surface to 3 m above it.
    /// </summary>
    public static readonly Vector3 TaxiStandSize = new(6f, 3f, 6f);

    /// <summary>The eight kerbside goal places of the taxi rides, spread over the town's streets.</summary>
    public static readonly Vector3[] TaxiGoalPlaces =
    [
        new(-110f, StreetTop, -4.5f),
        new(110f, StreetTop, -4.5f),
        new(-120f, StreetTop, -115.5f),
        new(120f, StreetTop, 124.5f),
        new(-55.5f, StreetTop, 60f),
        new(64.5f, StreetTop, -60f),
        new(184.5f, StreetTop, 60f),
        new(-184.5f, StreetTop, -60f),
    ];

    private static readonly Color TaxiYellow = new(1f, 0.82f, 0.1f);

    /// <summary>The taxi stand "taxiplace" with its sign, its goal places and the goal marker "taxigoal", parked.</summary>
    private static void TaxiRides()
    {
        var stand = new SceneObject("taxiplace");
        // The stand's origin is the middle of its box, so the sign's local heights count from 1.5
        // m above the street, not from the ground.
        stand.Transform.Position = TaxiStand + new Vector3(0f, TaxiStandSize.Y * 0.5f, 0f);
        var zone = stand.AddComponent<BoxCollider>();
        zone.Size = TaxiStandSize;
        zone.IsTrigger = true;
        var taxi = stand.AddComponent<taxiplace>();
        TaxiSign(stand.Transform);

        var places = new SceneObject("taksimaalit");
        // Sized from TaxiGoalPlaces and filled by the same index, so a place added there needs no
        // change here.
        taxi.taksimaalit = new Transform?[TaxiGoalPlaces.Length];
        for (var i = 0; i < TaxiGoalPlaces.Length; i++)
        {
            var place = new SceneObject("taksimaali" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            place.Transform.SetParent(places.Transform, false);
            place.Transform.Position = TaxiGoalPlaces[i];
            taxi.taksimaalit[i] = place.Transform;
        }

        taxi.taxigoal = GoalMarker("taxigoal", TaxiYellow).Transform;
        taxi.taxigoal.SceneObject.AddComponent<taxigoal>();
        taxigoal.Park(taxi.taxigoal);

        var camera = SceneObject.Find("Main Camera")?.Transform;
        // The arrow is picked by child order: it must be the camera's second child. With no
        // camera, or fewer than two children, it is null.
        taxi.arrow = camera is { ChildCount: > 1 } ? camera.GetChild(1) : null;
    }

    // A tall post on the pavement beside the stand with a yellow board reading TAXI both ways.
    private static void TaxiSign(Transform stand)
    {
        // The street's south edge is at z = -7 and the post stands 1.2 m beyond it; subtracting
        // TownStart.Z makes that relative to the stand: -7 - 1.2 + 3.5 = -4.7, or -8.2 in the
        // world.
        var side = -(StreetWidth * 0.5f) - 1.2f - TownStart.Z;
        var pole = Primitives.Create(PrimitiveType.Cylinder, "taxipole");
        pole.Transform.SetParent(stand, false);
        pole.Transform.LocalPosition = new Vector3(0f, 1.5f, side);
        pole.Transform.LocalScale = new Vector3(0.15f, 3f, 0.15f);
        pole.GetComponent<MeshRenderer>()!.Material = Paint("taxipole", new Color(0.3f, 0.3f, 0.32f));

        var board = Primitives.Create(PrimitiveType.Cube, "taxisign");
        board.Transform.SetParent(stand, false);
        board.Transform.LocalPosition = new Vector3(0f, 5f, side);
        board.Transform.LocalScale = new Vector3(3.2f, 1.2f, 0.2f);
        board.GetComponent<MeshRenderer>()!.Material = new Material("taxisign", "Unlit") { Color = TaxiYellow };
        foreach (var face in (float[])[-1f, 1f])
        {
            var label = new SceneObject("taxitext");
            label.Transform.SetParent(stand, false);
            // The board is 0.2 thick, so its faces lie 0.1 from its middle; 0.11 keeps each label
            // just outside the board instead of buried in it.
            label.Transform.LocalPosition = new Vector3(0f, 5f, side + (face * 0.11f));
            label.Transform.LocalRotation = Rot.Euler(0f, face > 0f ? 180f : 0f, 0f);
            var text = label.AddComponent<TextMesh>();
            text.Text = "TAXI";
            text.Color = Color.Black;
            text.CharacterSize = 0.09f;
            text.FontSize = 100;
            text.Anchor = TextAnchor.MiddleCenter;
            text.Alignment = 0.5f;
        }
    }

    /// <summary>A goal marker: a trigger with a glowing ring at child 0.</summary>
    private static SceneObject GoalMarker(string name, Color glow)
    {
        var marker = new SceneObject(name);
        var zone = marker.AddComponent<BoxCollider>();
        zone.Size = new Vector3(6f, 3f, 6f);
        // Lifts the box by half its height, so the marker's own origin stays at ground level and
        // it can be set straight onto a street point.
        zone.Center = new Vector3(0f, 1.5f, 0f);
        zone.IsTrigger = true;
        var ring = Primitives.Create(PrimitiveType.Cylinder, name + "ring");
        ring.Transform.SetParent(marker.Transform, false);
        ring.Transform.LocalPosition = new Vector3(0f, 0.05f, 0f);
        ring.Transform.LocalScale = new Vector3(5f, 0.04f, 5f);
        var renderer = ring.GetComponent<MeshRenderer>()!;
        renderer.Material = new Material(name + "ring", "Transparent") { Color = new Color(glow.R, glow.G, glow.B, 0.45f) };
        renderer.CastShadows = false;
        var beam = Primitives.Create(PrimitiveType.Cylinder, name + "beam");
        // Hanging the beam under the ring keeps the ring the marker's only child, and the ring's
        // scale multiplies the beam's numbers: 40 * 0.04 puts its middle 1.6 above the ring, and
        // its scale becomes 0.08 * 5 = 0.4 across and 80 * 0.04 = 3.2 in height.
        beam.Transform.SetParent(ring.Transform, false);
        beam.Transform.LocalPosition = new Vector3(0f, 40f, 0f);
        beam.Transform.LocalScale = new Vector3(0.08f, 80f, 0.08f);
        var glowing = beam.GetComponent<MeshRenderer>()!;
        glowing.Material = new Material(name + "beam", "Unlit") { Color = glow };
        glowing.CastShadows = false;
        return marker;
    }
}
