/*
 * Turns a track's path into scene objects: ground, road pieces, kerbs, apron, lap line, walls and
 * the named points for room objects. The methods read the same TrackPath, whose Points and
 * Headings are parallel lists, and use IndexAt to change a distance into an index. Headings are
 * radians from +X towards +Z, and objects are laid with their local X along the road. Course and
 * Apron add what they build to the caller's statics list; LapLine, Walls and Places only create
 * objects in the scene.
 */
using System.Globalization;
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

public static partial class OnlineTracks
{
    /// <summary>Half the size of the paved apron around "spawnplace".</summary>
    public const float ApronHalf = 16f;

    /// <summary>
    /// Target length of one road piece. Course converts it into a number of path points, so the
    /// real length follows the point spacing.
    /// </summary>
    private const float Segment = 6f;

    private static Material Paint(string name, Color c) => new(name) { Color = c };

    private static void Course(OnlineTrackLook look, TrackPath path, List<SceneObject> statics)
    {
        var road = Paint("onlineroad", look.Road);
        var kerb = Paint("onlinekerb", look.Accent);
        var ground = Paint("onlineground", look.Ground);
        var (min, max) = Bounds(path);
        // Adding 160 leaves 80 of ground beyond the path on each side. At y -0.55 and 1 thick, its
        // top is at -0.05, under the road's top at 0, so the two surfaces do not flicker.
        var g = Box("ground", (min + max) * 0.5f + new Vector3(0f, -0.55f, 0f), new Vector3(max.X - min.X + 160f, 1f, max.Z - min.Z + 160f), 0f, ground, "Grass");
        g.GetComponent<MeshRenderer>()!.CastShadows = false;
        statics.Add(g);

        var points = path.Points;
        // The lower limit of 1 keeps the loop moving when the index comes out as 0; a step of 0
        // would never end.
        var step = Math.Max(1, path.IndexAt(Segment));
        for (var i = 0; i < points.Count - 1; i += step)
        {
            // The last piece is cut at the final point: with 10 points and a step of 4, the pieces
            // run 0 to 4, 4 to 8 and 8 to 9.
            var j = Math.Min(i + step, points.Count - 1);
            var a = points[i];
            var b = points[j];
            // The extra 0.6 makes each piece reach 0.3 past both ends, so neighbours overlap and
            // small angles between them leave no gap.
            var length = Vector3.Distance(a, b) + 0.6f;
            var heading = MathF.Atan2(b.Z - a.Z, b.X - a.X);
            var mid = (a + b) * 0.5f;
            statics.Add(Box("road", mid + new Vector3(0f, -0.15f, 0f), new Vector3(length, 0.3f, RoadWidth), heading, road, "Street"));
            // Kerbs are laid only where the heading differs between the piece's ends, so straights
            // have none.
            if (MathF.Abs(path.Headings[j] - path.Headings[i]) > 1e-3f)
            {
                // Half the road plus half the kerb's width of 0.8, so the kerb's inner edge meets
                // the road's edge. The result is a flat vector whose Y is used as world Z.
                var side = TrackPath.Left(heading) * ((RoadWidth * 0.5f) + 0.4f);
                foreach (var s in (ReadOnlySpan<float>)[1f, -1f])
                {
                    statics.Add(Box("kerb", mid + new Vector3(side.X * s, 0.02f, side.Y * s), new Vector3(length, 0.1f, 0.8f), heading, kerb, "Street"));
                }
            }
        }
    }

    /// <summary>
    /// The extreme starting values let the first point replace both corners, so the path needs at
    /// least one point. Height is dropped, since only the flat extent is used.
    /// </summary>
    private static (Vector3 Min, Vector3 Max) Bounds(TrackPath path)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in path.Points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        return (min with { Y = 0f }, max with { Y = 0f });
    }

    /// <summary>
    /// Adds the paved square and returns its centre at height 0. The surface's top is at -0.01,
    /// just below the road's 0, so the road shows where they overlap.
    /// </summary>
    private static Vector3 Apron(OnlineTrackLook look, TrackPath path, Vector3 start, List<SceneObject> statics)
    {
        var centre = new Vector3(start.X - 3f, 0f, start.Z + 5f);
        statics.Add(Box("apron", centre + new Vector3(0f, -0.16f, 0f), new Vector3(ApronHalf * 2f, 0.3f, ApronHalf * 2f), 0f, Paint("onlineapron", new Color(look.Road.R * 1.15f, look.Road.G * 1.15f, look.Road.B * 1.15f)), "Street"));
        return centre;
    }

    private static SceneObject Box(string name, Vector3 at, Vector3 size, float headingRadians, Material material, string tag)
    {
        var o = Primitives.Create(PrimitiveType.Cube, name);
        o.Tag = tag;
        o.Transform.Position = at;
        // A positive turn about Y takes +X towards -Z, the reverse of how headings are measured,
        // hence the minus: a heading of π/2 lays local X along +Z.
        o.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -headingRadians);
        o.Transform.LocalScale = size;
        o.AddComponent<BoxCollider>();
        o.GetComponent<MeshRenderer>()!.Material = material;
        return o;
    }

    /// <summary>"pistenollaus" across the road 20 m past "spawnplace": the lap line.</summary>
    private static void LapLine(TrackPath path)
    {
        var i = path.IndexAt(50f);
        var at = path.Points[i];
        var heading = path.Headings[i];
        var line = new SceneObject("pistenollaus");
        // Raised by half its height of 3, so the trigger stands on the road. It is 1 wider than
        // the road on each side, to catch a bike passing along the edge.
        line.Transform.Position = at + new Vector3(0f, 1.5f, 0f);
        line.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -heading);
        var box = line.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(1.5f, 3f, RoadWidth + 2f);
        var paint = Primitives.Create(PrimitiveType.Cube, "pistenollausline");
        paint.Transform.Position = at + new Vector3(0f, 0.01f, 0f);
        paint.Transform.Rotation = line.Transform.Rotation;
        paint.Transform.LocalScale = new Vector3(0.8f, 0.02f, RoadWidth);
        paint.GetComponent<MeshRenderer>()!.Material = new Material("onlinelapline", "Unlit") { Color = new Color(0.95f, 0.95f, 0.95f) };
        // The stripe is only paint; without its collider, the trigger box above is the one
        // collider at the lap line.
        SceneObject.Destroy(paint.GetComponent<Collider>());
    }

    /// <summary>Low walls tagged "nollaus" outside every bend: touching one stops the bike and resets its room score.</summary>
    private static void Walls(TrackPath path)
    {
        var wall = new Material("onlinewall") { Color = new Color(0.85f, 0.2f, 0.15f) };
        var points = path.Points;
        var step = Math.Max(1, path.IndexAt(20f));
        // Starts at step, which is at least 1, so the look back to i - 1 below stays inside the
        // list.
        for (var i = step; i < points.Count - 1; i += step)
        {
            var turn = path.Headings[Math.Min(i + 1, points.Count - 1)] - path.Headings[i - 1];
            if (MathF.Abs(turn) < 1e-3f)
            {
                continue;
            }

            var heading = path.Headings[i];
            // The sign picks the side: a positive turn puts the wall opposite to TrackPath.Left, a
            // negative one on that side. Its centre is 9 beyond the road's edge.
            var outside = TrackPath.Left(heading) * (MathF.Sign(turn) * -((RoadWidth * 0.5f) + 9f));
            var at = points[i] + new Vector3(outside.X, 0.5f, outside.Y);
            var o = Primitives.Create(PrimitiveType.Cube, "nollauswall");
            o.Tag = "nollaus";
            o.Transform.Position = at;
            o.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -heading);
            o.Transform.LocalScale = new Vector3(10f, 1f, 0.8f);
            o.AddComponent<BoxCollider>();
            o.GetComponent<MeshRenderer>()!.Material = wall;
        }
    }

    /// <summary>The places the master's room objects are created at, as the game manager's table names them.</summary>
    private static void Places(int scene, TrackPath path, Vector3 apron)
    {
        // Finds the point at a share of the path's length, from 0 to 1, and shifts it sideways; a
        // negative side goes to the right.
        Vector3 Along(float share, float side)
        {
            var i = path.IndexAt(path.Length * share);
            var left = TrackPath.Left(path.Headings[i]) * side;
            return path.Points[i] + new Vector3(left.X, 0f, left.Y);
        }

        void Place(string name, Vector3 at) => new SceneObject(name).Transform.Position = at;

        if (scene is 5 or 11)
        {
            for (var k = 1; k <= taxiplace.OnlinePlaces; k++)
            {
                // Dividing by one more than the count spaces the places evenly and keeps them off
                // both path ends; four places would sit at 0.2, 0.4, 0.6 and 0.8. The float 1f
                // matters, as whole-number division would give 0 each time.
                Place(taxiplace.OnlinePlacePrefix + k.ToString(CultureInfo.InvariantCulture), Along(k / (taxiplace.OnlinePlaces + 1f), 0f) + new Vector3(0f, 1f, 0f));
            }
        }

        if (scene is 5 or 8)
        {
            // A corner of the apron, 1.5 in from both edges: 14.5 from the centre along -X and +Z.
            Place("multivalopaikka", apron + new Vector3(-ApronHalf + 1.5f, 0f, ApronHalf - 1.5f));
        }

        if (scene is 5 or 9 or 11)
        {
            // The side offsets alternate between 3 and -3, so successive places lie on opposite
            // sides of the centre line.
            Place("policeplace1", Along(0.35f, 3f));
            Place("policeplace2", Along(0.7f, -3f));
            Place("policeplace3", Along(0.9f, 3f));
        }

        if (scene == 8)
        {
            Place("raktoripaikka1", Along(0.3f, 3f));
            Place("raktoripaikka2", Along(0.65f, -3f));
        }
    }
}
