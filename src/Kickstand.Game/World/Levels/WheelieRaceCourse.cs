/*
 * Lays the fixed scenery of a two-lane race from a few constants, so road, lines, zones and start
 * points move together when StartZ or FinishZ changes. Build works out the road's length and
 * middle, then places everything under the parent it is given. Solid turns what Paint draws into
 * ground by adding a tag and a collider, while Zone makes triggers with no mesh.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The wheelie race's course, laid under the race object's child 0 so only the race shows it: a straight road at y 0
/// along +Z with the player's lane at x 316 and the rival's at x 319, start line at z 960, a "wheelielava" zone from
/// 20 m on, the finish "haastemaali" at z 1160, low kerbs on both sides.
/// </summary>
public static class WheelieRaceCourse
{
    public const float PlayerLane = 316f;
    public const float RivalLane = 319f;
    public const float StartZ = 960f;
    public const float FinishZ = 1160f;
    public const float WheelieFromZ = StartZ + 20f;

    /// <summary>
    /// With the next line, the road runs from z 930 to 1220: 30 m behind the start and 60 m beyond
    /// the finish.
    /// </summary>
    private const float RoadFrom = StartZ - 30f;
    private const float RoadTo = FinishZ + 60f;
    /// <summary>
    /// Midway between the lanes, x 317.5, so the 9 m road spans x 313 to 322.
    /// </summary>
    private const float Centre = (PlayerLane + RivalLane) * 0.5f;
    private const float RoadWidth = 9f;

    public static readonly Vector3 PlayerStart = new(PlayerLane, BikeTemplates.RideHeight + 0.02f, StartZ);
    public static readonly Vector3 RivalStart = new(RivalLane, BikeTemplates.RideHeight + 0.02f, StartZ);

    public static void Build(Transform parent)
    {
        var length = RoadTo - RoadFrom;
        var mid = (RoadFrom + RoadTo) * 0.5f;
        var asphalt = new Material("raceroad") { Color = new Color(0.24f, 0.24f, 0.26f) };
        var kerbPaint = new Material("racekerb") { Color = new Color(0.85f, 0.85f, 0.82f) };
        var linePaint = new Material("raceline") { Color = new Color(0.95f, 0.95f, 0.95f) };

        // The slab is 1 m thick and centred at y -0.5, which puts its top at y 0.
        Solid(parent, "raceroad", new Vector3(Centre, -0.5f, mid), new Vector3(RoadWidth, 1f, length), asphalt, "Street");
        Solid(parent, "racekerb", new Vector3(Centre - RoadWidth * 0.5f - 0.25f, 0.06f, mid), new Vector3(0.5f, 0.12f, length), kerbPaint, "Untagged");
        Solid(parent, "racekerb", new Vector3(Centre + RoadWidth * 0.5f + 0.25f, 0.06f, mid), new Vector3(0.5f, 0.12f, length), kerbPaint, "Untagged");
        // Lines are 1 cm thick with their underside at y 0, and get no collider from Paint, unlike
        // the road and kerbs.
        Paint(parent, "startline", new Vector3(Centre, 0.005f, StartZ + 1.2f), new Vector3(RoadWidth, 0.01f, 0.4f), linePaint);
        Paint(parent, "finishline", new Vector3(Centre, 0.005f, FinishZ), new Vector3(RoadWidth, 0.01f, 0.6f), linePaint);
        Paint(parent, "lanemark", new Vector3(Centre, 0.005f, mid), new Vector3(0.12f, 0.01f, length), linePaint);

        var zoneLength = FinishZ - WheelieFromZ;
        // Covers z 980 to 1160 (180 m, centre 1070); the finish trigger below spans 1160 to 1161,
        // so it begins exactly where this one ends.
        Zone(parent, "wheeliezone", "wheelielava", new Vector3(Centre, 1f, WheelieFromZ + zoneLength * 0.5f), new Vector3(RoadWidth, 2f, zoneLength));
        Zone(parent, "haastemaali", "Untagged", new Vector3(Centre, 1.5f, FinishZ + 0.5f), new Vector3(RoadWidth, 3f, 1f));
    }

    private static void Solid(Transform parent, string name, Vector3 at, Vector3 size, Material paint, string tag)
    {
        var o = Paint(parent, name, at, size, paint);
        o.Tag = tag;
        o.AddComponent<BoxCollider>();
    }

    private static SceneObject Paint(Transform parent, string name, Vector3 at, Vector3 size, Material paint)
    {
        var o = Primitives.Create(PrimitiveType.Cube, name);
        o.Transform.SetParent(parent, keepWorld: false);
        // Set after parenting: with keepWorld false, a world position given earlier would be taken
        // as local and shift with the parent.
        o.Transform.Position = at;
        o.Transform.LocalScale = size;
        var renderer = o.GetComponent<MeshRenderer>()!;
        renderer.Material = paint;
        renderer.CastShadows = false;
        return o;
    }

    private static void Zone(Transform parent, string name, string tag, Vector3 at, Vector3 size)
    {
        var o = new SceneObject(name) { Tag = tag };
        o.Transform.SetParent(parent, keepWorld: false);
        o.Transform.Position = at;
        o.Transform.LocalScale = size;
        o.AddComponent<BoxCollider>().IsTrigger = true;
    }
}
