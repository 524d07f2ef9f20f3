/*
 * Lays out the fixed ground of the town world: grass with boundary walls, the street grid, the
 * blocks with their buildings, the highway and the open ground with ramps and hills. Nearly
 * everything is a box made by Flat, Slab or Box and added to the caller's statics list; hills are
 * meshes and stay out of it. The methods do not call each other but agree through shared
 * constants: blocks fill the gaps between neighbouring streets, and the last north-south street
 * runs on to meet the opening in the highway barrier. A change to a street's position or width
 * therefore shifts several of them together.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

public static partial class TownScene
{
    /// <summary>
    /// These limits also bound the navigation grid in NavigationSettings, so widening the world
    /// enlarges the area that grid covers.
    /// </summary>
    public const float WorldMinX = -700f;
    public const float WorldMaxX = 2900f;
    public const float WorldMinZ = -900f;
    public const float WorldMaxZ = 500f;

    private const float StreetEastWestMin = -260f;
    private const float StreetEastWestMax = 260f;
    private const float StreetNorthSouthMin = -160f;
    private const float StreetNorthSouthMax = 160f;
    /// <summary>
    /// Distance kept between a block's kerb line and its building walls.
    /// </summary>
    private const float Setback = 5f;

    private static void Ground(List<SceneObject> statics)
    {
        var grass = Paint("grass", new Color(0.3f, 0.56f, 0.24f));
        Flat(statics, "grassground", "Grass", WorldMinX, WorldMaxX, WorldMinZ, WorldMaxZ, 0f, 1f, grass);
        var wall = Paint("boundary", new Color(0.55f, 0.52f, 0.48f));
        // The walls stand just outside the limits, with their inner faces on them. Top 4 and
        // thickness 5 put the underside at -1, level with the bottom of the grass slab, so no gap
        // is left under them.
        Slab(statics, "wallwest", "este", WorldMinX - 2f, WorldMinX, WorldMinZ, WorldMaxZ, 4f, 5f, wall);
        Slab(statics, "walleast", "este", WorldMaxX, WorldMaxX + 2f, WorldMinZ, WorldMaxZ, 4f, 5f, wall);
        Slab(statics, "wallsouth", "este", WorldMinX, WorldMaxX, WorldMinZ - 2f, WorldMinZ, 4f, 5f, wall);
        Slab(statics, "wallnorth", "este", WorldMinX, WorldMaxX, WorldMaxZ, WorldMaxZ + 2f, 4f, 5f, wall);
    }

    private static void Streets(List<SceneObject> statics)
    {
        var asphalt = Paint("asphalt", new Color(0.26f, 0.27f, 0.29f));
        var line = Paint("roadline", new Color(0.92f, 0.9f, 0.82f));
        var h = StreetWidth * 0.5f;
        foreach (var z in EastWestStreets)
        {
            Flat(statics, "street", "street", StreetEastWestMin, StreetEastWestMax, z - h, z + h, StreetTop, 0.3f, asphalt);
            Dashes(statics, line, StreetEastWestMin, StreetEastWestMax, z, alongX: true);
        }

        foreach (var x in NorthSouthStreets)
        {
            // The last street is the link to the highway: it ends at the highway's north edge
            // instead of the common southern limit, and its dashes start from there too.
            var south = x == NorthSouthStreets[^1] ? HighwayZ + (HighwayWidth * 0.5f) : StreetNorthSouthMin;
            Flat(statics, "street", "street", x - h, x + h, south, StreetNorthSouthMax, StreetTop, 0.3f, asphalt);
            Dashes(statics, line, south, StreetNorthSouthMax, x, alongX: false);
        }
    }

    // Centre-line dashes, left out across junctions.
    private static void Dashes(List<SceneObject> statics, Material line, float from, float to, float at, bool alongX)
    {
        var crossing = alongX ? NorthSouthStreets : EastWestStreets;
        // p is the centre of a dash 4 long, so starting 4 in leaves 2 of bare road at the end.
        // From -260 to 260 the centres run -256, -246 and so on up to 254.
        for (var p = from + 4f; p < to - 4f; p += 10f)
        {
            // Half the street width reaches the junction's edge; the extra 2 is half a dash, so no
            // dash pokes into the crossing.
            if (crossing.Any(c => MathF.Abs(c - p) < (StreetWidth * 0.5f) + 2f))
            {
                continue;
            }

            // With a thickness of 0.01, a centre 0.005 up puts the underside on the asphalt and
            // the visible face 0.01 above it, which keeps the two surfaces from flickering.
            var centre = alongX ? new Vector3(p, StreetTop + 0.005f, at) : new Vector3(at, StreetTop + 0.005f, p);
            var size = alongX ? new Vector3(4f, 0.01f, 0.2f) : new Vector3(0.2f, 0.01f, 4f);
            Box(statics, "roadline", "street", centre, size, line, solid: false);
        }
    }

    /// <summary>The six blocks between the streets: a pavement slab (its edge is the kerb) with two buildings each.</summary>
    private static void Blocks(List<SceneObject> statics)
    {
        var pavement = Paint("pavement", new Color(0.62f, 0.6f, 0.57f));
        var walls = new[]
        {
            Paint("building0", new Color(0.78f, 0.58f, 0.42f)), Paint("building1", new Color(0.86f, 0.82f, 0.72f)),
            Paint("building2", new Color(0.55f, 0.62f, 0.7f)), Paint("building3", new Color(0.7f, 0.4f, 0.35f)),
        };
        var roof = Paint("roof", new Color(0.3f, 0.3f, 0.33f));
        var h = StreetWidth * 0.5f;
        var n = 0;
        // Each pair of neighbouring streets bounds a block, so the loops stop one short of the
        // last street in both directions.
        for (var i = 0; i + 1 < NorthSouthStreets.Length; i++)
        {
            for (var j = 0; j + 1 < EastWestStreets.Length; j++)
            {
                var x0 = NorthSouthStreets[i] + h;
                var x1 = NorthSouthStreets[i + 1] - h;
                var z0 = EastWestStreets[j] + h;
                var z1 = EastWestStreets[j + 1] - h;
                Flat(statics, "pavement", "pavement", x0, x1, z0, z1, KerbTop, 0.4f, pavement);
                var midX = (x0 + x1) * 0.5f;
                for (var b = 0; b < 2; b++)
                {
                    // The two buildings share the block's width with an alley of 8 between their
                    // walls, 4 on each side of the middle.
                    var bx0 = b == 0 ? x0 + Setback : midX + 4f;
                    var bx1 = b == 0 ? midX - 4f : x1 - Setback;
                    // n counts buildings across all blocks, which gives a fixed, repeatable
                    // variety: heights run 12, 26, 40, 19, 33 and then repeat.
                    var height = 12f + (((n * 7) % 5) * 7f);
                    // Moves only the south wall back, by 0, 6 or 12 in turn. A block must be
                    // deeper than 22 (two setbacks plus 12), or the largest inset leaves the
                    // building no depth.
                    var inset = (n % 3) * 6f;
                    var building = Slab(statics, "building", "este", bx0, bx1, z0 + Setback + inset, z1 - Setback, KerbTop + height, height, walls[n % walls.Length]);
                    // Slab has no layer parameter, so the layer is set afterwards, on the roof as
                    // well as the walls.
                    building.Layer = RidingHud.SightBlockingLayer;
                    Slab(statics, "roof", "este", bx0 - 0.5f, bx1 + 0.5f, z0 + Setback + inset - 0.5f, z1 - Setback + 0.5f, KerbTop + height + 0.6f, 0.6f, roof).Layer = RidingHud.SightBlockingLayer;
                    n++;
                }
            }
        }
    }

    private static void Highway(List<SceneObject> statics)
    {
        var asphalt = Paint("highway", new Color(0.22f, 0.23f, 0.25f));
        var line = Paint("laneline", new Color(0.92f, 0.9f, 0.82f));
        var barrier = Paint("barrier", new Color(0.7f, 0.7f, 0.68f));
        var h = HighwayWidth * 0.5f;
        Flat(statics, "highway", "street", HighwayStartX, HighwayEndX, HighwayZ - h, HighwayZ + h, StreetTop, 0.3f, asphalt);
        Slab(statics, "median", "este", HighwayStartX, HighwayEndX, HighwayZ - 0.4f, HighwayZ + 0.4f, StreetTop + 0.8f, 0.8f, barrier);
        var linkGap = NorthSouthStreets[^1];
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Centre line of the barrier, 0.4 beyond the carriageway; as the barrier is 0.8 thick,
            // its inner face lies exactly on the road's edge.
            var edge = HighwayZ + (side * (h + 0.4f));
            if (side > 0f)
            {
                // The north barrier opens where the link road from town joins.
                Slab(statics, "barrier", "este", HighwayStartX, linkGap - (StreetWidth * 0.5f), edge - 0.4f, edge + 0.4f, StreetTop + 0.8f, 0.8f, barrier);
                // The opening is one street width, centred on the link road, so it must use the
                // same street and width as Streets does.
                Slab(statics, "barrier", "este", linkGap + (StreetWidth * 0.5f), HighwayEndX, edge - 0.4f, edge + 0.4f, StreetTop + 0.8f, 0.8f, barrier);
            }
            else
            {
                Slab(statics, "barrier", "este", HighwayStartX, HighwayEndX, edge - 0.4f, edge + 0.4f, StreetTop + 0.8f, 0.8f, barrier);
            }

            for (var lane = 1; lane < 4; lane++)
            {
                // Three lines on each side of the median, at 4.9, 8.8 and 12.7 from the highway's
                // centre, mark off lanes 3.9 wide.
                var z = HighwayZ + (side * (1f + (lane * 3.9f)));
                for (var x = HighwayStartX + 5f; x < HighwayEndX - 5f; x += 15f)
                {
                    Box(statics, "laneline", "street", new Vector3(x, StreetTop + 0.005f, z), new Vector3(5f, 0.01f, 0.18f), line, solid: false);
                }
            }
        }

        // Closes both ends across the full width, just outside the road surface.
        Slab(statics, "highwayend", "este", HighwayStartX - 1f, HighwayStartX, HighwayZ - h, HighwayZ + h, StreetTop + 1.2f, 1.2f, barrier);
        Slab(statics, "highwayend", "este", HighwayEndX, HighwayEndX + 1f, HighwayZ - h, HighwayZ + h, StreetTop + 1.2f, 1.2f, barrier);
    }

    /// <summary>The open ground between town and highway: three ramps of three sizes and grassy hills.</summary>
    private static void OpenGround(List<SceneObject> statics)
    {
        var wood = Paint("ramp", new Color(0.62f, 0.48f, 0.3f));
        // The lips rise with length and angle: about 1.0, 2.5 and 4.9 above the grass for the
        // three ramps.
        Ramp(statics, new Vector3(-120f, 0f, -220f), 4f, 5f, 12f, wood);
        Ramp(statics, new Vector3(-40f, 0f, -220f), 6f, 8f, 18f, wood);
        Ramp(statics, new Vector3(50f, 0f, -220f), 8f, 12f, 24f, wood);

        var hill = Paint("hill", new Color(0.34f, 0.6f, 0.26f));
        Hill("hill", new Vector3(-180f, 0f, -280f), 30f, 5f, hill);
        Hill("hill", new Vector3(-60f, 0f, -300f), 40f, 8f, hill);
        Hill("hill", new Vector3(80f, 0f, -290f), 28f, 4f, hill);
        Hill("hill", new Vector3(400f, 0f, -200f), 60f, 12f, hill);
        Hill("hill", new Vector3(-450f, 0f, 100f), 70f, 16f, hill);
    }

    /// <summary>A ramp facing +X whose low end touches the ground at <paramref name="foot"/>.</summary>
    private static void Ramp(List<SceneObject> statics, Vector3 foot, float width, float length, float angle, Material material)
    {
        const float thickness = 0.4f;
        var a = angle * (MathF.PI / 180f);
        // Half the length along the slope finds the middle of the riding surface; the last term
        // lowers the box so that its top face, not its centre, follows that slope. For length 12
        // at 24 degrees the centre is about 5.48 along and 2.26 up.
        var centre = foot + new Vector3(length * 0.5f * MathF.Cos(a), (length * 0.5f * MathF.Sin(a)) - (thickness * 0.5f * MathF.Cos(a)), 0f);
        Box(statics, "ramp", "ramp", centre, new Vector3(length, thickness, width), material, Rot.Euler(0f, 0f, angle));
    }
}
