/*
 * Adds the town's roadside obstacles: parked cars, posts, brick walls and concrete barriers across
 * the street ends. Props picks the places and leaves the shapes to ParkedCar and Posts; every
 * piece is a box with a collider, added to the statics list. Many coordinates are written out
 * here, so they must be kept in step by hand when the street layout changes.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

public static partial class TownScene
{
    /// <summary>Where the two police cars wait, across the main street from the town start.</summary>
    public static readonly Vector3 PoliceCarAt = new(-222f, 0f, 4.5f);

    private static void Props(List<SceneObject> statics)
    {
        var colours = new[]
        {
            Paint("car0", new Color(0.75f, 0.15f, 0.12f)), Paint("car1", new Color(0.15f, 0.3f, 0.7f)),
            Paint("car2", new Color(0.85f, 0.85f, 0.82f)), Paint("car3", new Color(0.2f, 0.5f, 0.3f)),
        };
        var glass = Paint("carglass", new Color(0.15f, 0.18f, 0.22f));
        // Cars are 1.8 wide, so a centre 1.2 from the kerb leaves a gap of 0.3.
        var kerbSide = (StreetWidth * 0.5f) - 1.2f;
        var n = 0;
        foreach (var x in (ReadOnlySpan<float>)[-150f, -100f, 20f, 95f, 140f])
        {
            ParkedCar(statics, new Vector3(x, StreetTop, 120f + kerbSide), 0f, colours[n % 4], glass);
            n++;
        }

        // n carries on from the first row: its five cars used colours 0, 1, 2, 3, 0, so these
        // three get 1, 2 and 3.
        foreach (var z in (ReadOnlySpan<float>)[-80f, 40f, 90f])
        {
            ParkedCar(statics, new Vector3(-60f - kerbSide, StreetTop, z), 90f, colours[n % 4], glass);
            n++;
        }

        Posts(statics);
        var concrete = Paint("concrete", new Color(0.68f, 0.67f, 0.64f));
        var brick = Paint("brick", new Color(0.6f, 0.32f, 0.25f));
        Slab(statics, "wall", "este", -240f, -140f, -175f, -174f, 2.2f, 2.2f, brick);
        Slab(statics, "wall", "este", 100f, 200f, -175f, -174f, 2.2f, 2.2f, brick);
        // Just past the east-west streets' ends at -260 and 260, which these numbers must follow.
        foreach (var x in (ReadOnlySpan<float>)[-262f, 262f])
        {
            foreach (var z in EastWestStreets)
            {
                Slab(statics, "barrier", "este", x - 0.5f, x + 0.5f, z - 6f, z + 6f, StreetTop + 0.9f, 0.9f, concrete);
            }
        }
    }

    private static void ParkedCar(List<SceneObject> statics, Vector3 at, float yaw, Material paint, Material glass)
    {
        var r = Rot.Euler(0f, yaw, 0f);
        // The body spans 0.15 to 0.95 above the road and the glass starts at 0.925, so the two
        // boxes overlap slightly and show no gap.
        Box(statics, "car", "car", at + new Vector3(0f, 0.55f, 0f), new Vector3(4.2f, 0.8f, 1.8f), paint, r);
        Box(statics, "car", "car", at + new Vector3(0f, 1.2f, 0f), new Vector3(2.2f, 0.55f, 1.6f), glass, r);
    }

    // Street lamps along the pavement edges of the main street and the avenues.
    private static void Posts(List<SceneObject> statics)
    {
        var pole = Paint("post", new Color(0.25f, 0.26f, 0.28f));
        var edge = (StreetWidth * 0.5f) + 1f;
        for (var x = -170f; x <= 170f; x += 30f)
        {
            // Leaves out posts that would stand in or close to a side street, measured from that
            // street's centre line.
            if (NorthSouthStreets.Any(s => MathF.Abs(s - x) < 12f))
            {
                continue;
            }

            // Half the height of 5 is added to KerbTop so the post stands on the pavement, 1 in
            // from the kerb.
            Box(statics, "post", "este", new Vector3(x, KerbTop + 2.5f, edge), new Vector3(0.2f, 5f, 0.2f), pole);
            Box(statics, "post", "este", new Vector3(x, KerbTop + 2.5f, -edge), new Vector3(0.2f, 5f, 0.2f), pole);
        }
    }
}
