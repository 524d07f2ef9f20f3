/*
 * Turns the centre line in Path into the solid parts of the track: grass, road, kerbs, barriers
 * and the timing gates. Ground, Road and Furniture add their objects to the statics list, which
 * Build then passes to StaticBatch.Merge for drawing, while the colliders stay on the separate
 * objects. Strip and Wall sample the points and headings of a range of sections, let Quads join
 * them into triangles and finish in MeshObject. Triggers runs last, after the ride scene is built,
 * and its gates stay out of the batch.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

public static partial class TimeAttackTrack
{
    /// <summary>
    /// The grass top lies this far below Top, at 3.2 - 0.25 = 2.95. Ground, the road sides and the
    /// barrier feet all use it, so they move together.
    /// </summary>
    public const float GroundDrop = 0.25f;
    public const float KerbWidth = 0.8f;
    public const float KerbHeight = 0.08f;
    public const float BarrierOffset = 3f;
    public const float BarrierHeight = 1f;

    // Sections of the centre line per road mesh, so the renderer can leave out what is behind the camera.
    private const int Chunk = 40;

    /// <summary>
    /// These materials are shared by all pieces of a kind, because StaticBatch groups by material
    /// and pieces with the same one can end up in one mesh.
    /// </summary>
    private static readonly Material Asphalt = new("trackasphalt") { Color = new Color(0.27f, 0.28f, 0.3f) };
    private static readonly Material Grass = new("trackgrass") { Color = new Color(0.34f, 0.55f, 0.25f) };
    private static readonly Material KerbRed = new("kerbred") { Color = new Color(0.8f, 0.12f, 0.1f) };
    private static readonly Material KerbWhite = new("kerbwhite") { Color = new Color(0.93f, 0.93f, 0.93f) };
    private static readonly Material Barrier = new("trackbarrier") { Color = new Color(0.7f, 0.72f, 0.75f) };
    private static readonly Material LinePaint = new("trackline", "Unlit") { Color = new Color(0.95f, 0.95f, 0.95f) };
    private static readonly Material CheckPaint = new("trackcheck", "Unlit") { Color = new Color(0.2f, 0.55f, 0.95f) };

    /// <summary>
    /// Lays one flat slab under the whole loop, sized from the bounds of the centre line. The Y of
    /// these 2D vectors holds world Z.
    /// </summary>
    private static void Ground(List<SceneObject> statics)
    {
        var points = Path.Points;
        // Starting at the opposite extremes makes the first point replace both bounds.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in points)
        {
            min = Vector2.Min(min, new Vector2(p.X, p.Z));
            max = Vector2.Max(max, new Vector2(p.X, p.Z));
        }

        // The margin is measured from the centre line. Barriers stand 9 m out, so at least 71 m of
        // grass remains beyond them.
        min -= new Vector2(80f);
        max += new Vector2(80f);
        var o = Primitives.Create(PrimitiveType.Cube, "ground");
        o.Tag = "Grass";
        // The slab is 1 m thick, so its centre sits half a metre below the grass surface: 3.2 -
        // 0.25 - 0.5 = 2.45.
        o.Transform.Position = new Vector3((min.X + max.X) * 0.5f, Top - GroundDrop - 0.5f, (min.Y + max.Y) * 0.5f);
        o.Transform.LocalScale = new Vector3(max.X - min.X, 1f, max.Y - min.Y);
        o.AddComponent<BoxCollider>();
        var renderer = o.GetComponent<MeshRenderer>()!;
        renderer.Material = Grass;
        renderer.CastShadows = false;
        statics.Add(o);
    }

    /// <summary>The road surface with its sides down to the grass, in chunks, tagged "street".</summary>
    private static void Road(List<SceneObject> statics)
    {
        var count = Path.Points.Count;
        for (var from = 0; from < count - 1; from += Chunk)
        {
            // Neighbouring chunks share their border section, so no gap opens: 100 points give
            // 0-40, 40-80 and 80-99. The clamp keeps the last chunk inside the list.
            var to = Math.Min(from + Chunk, count - 1);
            statics.Add(Strip("road", "street", from, to, -Width * 0.5f, Width * 0.5f, 0f, Asphalt, sides: true));
        }
    }

    private static void Furniture(List<SceneObject> statics)
    {
        var path = Path;
        var count = path.Points.Count;

        // Kerbs where the line bends, red and white by turns; barriers all round both sides.
        for (var i = 0; i < count - 1; i++)
        {
            // Headings are in radians; the small tolerance keeps rounding noise on a straight from
            // counting as a bend.
            var bend = MathF.Abs(path.Headings[i + 1] - path.Headings[i]) > 1e-4f;
            if (bend)
            {
                // Integer division pairs the sections: 0 and 1 are red, 2 and 3 white, 4 and 5 red
                // again.
                var paint = (i / 2) % 2 == 0 ? KerbRed : KerbWhite;
                // Kerbs lie inside the road width, here from -6 to -5.2 on the right and below
                // from 5.2 to 6 on the left, raised by KerbHeight above the asphalt.
                statics.Add(Strip("kerb", "street", i, i + 1, -Width * 0.5f, (-Width * 0.5f) + KerbWidth, KerbHeight, paint, sides: false));
                statics.Add(Strip("kerb", "street", i, i + 1, (Width * 0.5f) - KerbWidth, Width * 0.5f, KerbHeight, paint, sides: false));
            }
        }

        for (var from = 0; from < count - 1; from += Chunk)
        {
            var to = Math.Min(from + Chunk, count - 1);
            var edge = (Width * 0.5f) + BarrierOffset;
            statics.Add(Wall("barrier", from, to, -edge));
            statics.Add(Wall("barrier", from, to, edge));
        }
    }

    /// <summary>"maali" across the start straight with the lap timer, and the two checkpoints with their paint.</summary>
    private static void Triggers()
    {
        var finish = Gate(timeattack.ObjectName, new Vector3(LineX, Top, StraightZ), 0f, LinePaint);
        var lap = finish.AddComponent<timeattack>();
        // Looked up by name at this moment, so the text object must exist before Triggers runs.
        lap.timetext = SceneObject.Find("timeattacktext");
        // The ghost is passed as a template name, the one GhostTemplate.Register registers.
        lap.ghostt = GhostTemplate.Name;
        lap.maa = 6;

        var path = Path;
        for (var k = 1; k <= 2; k++)
        {
            // Turns a third and two thirds of the length into a section index; on a 1500 m loop
            // these are the sections at 500 m and 1000 m.
            var i = path.IndexAt(path.Length * k / 3f);
            var gate = Gate(checkpoints.ObjectName, path.Points[i], path.Headings[i], CheckPaint);
            gate.AddComponent<checkpoints>();
        }
    }

    /// <summary>
    /// Makes a trigger box with a painted line and a gantry around it. Only the trigger object is
    /// returned, for the caller to add its component; the visible pieces are separate objects and
    /// not its children.
    /// </summary>
    private static SceneObject Gate(string name, Vector3 at, float heading, Material paint)
    {
        // Headings turn from +X towards +Z, while a positive yaw turns +X towards -Z, hence the
        // minus sign. Afterwards local X runs along the road and local Z across it.
        var yaw = Rot.Euler(0f, -heading * (180f / MathF.PI), 0f);
        var gate = new SceneObject(name);
        // Half the box height, so the 4 m trigger stands on the road surface.
        gate.Transform.Position = at + new Vector3(0f, 2f, 0f);
        gate.Transform.Rotation = yaw;
        var box = gate.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(1.5f, 4f, Width + 2f);

        var line = Primitives.Create(PrimitiveType.Cube, name + "line");
        // With a thickness of 0.01 the paint spans 0.005 to 0.015 above the road, so its underside
        // does not coincide with the asphalt and flicker.
        line.Transform.Position = at + new Vector3(0f, 0.01f, 0f);
        line.Transform.Rotation = yaw;
        line.Transform.LocalScale = new Vector3(0.6f, 0.01f, Width);
        var renderer = line.GetComponent<MeshRenderer>()!;
        renderer.Material = paint;
        renderer.CastShadows = false;

        // A gantry over the road, its posts beyond the barriers.
        var half = (Width * 0.5f) + BarrierOffset + 0.6f;
        for (var side = -1; side <= 1; side += 2)
        {
            var post = Primitives.Create(PrimitiveType.Cube, name + "post");
            // The sideways offset is rotated with the gate, otherwise the posts would stand along
            // world Z even where the road turns.
            post.Transform.Position = at + Vector3.Transform(new Vector3(0f, 2.5f, side * half), yaw);
            post.Transform.Rotation = yaw;
            post.Transform.LocalScale = new Vector3(0.3f, 5f, 0.3f);
            post.GetComponent<MeshRenderer>()!.Material = Barrier;
        }

        var beam = Primitives.Create(PrimitiveType.Cube, name + "beam");
        beam.Transform.Position = at + new Vector3(0f, 5f, 0f);
        beam.Transform.Rotation = yaw;
        // The extra 0.3 is one post width, so the beam ends flush with the outer faces of the
        // posts.
        beam.Transform.LocalScale = new Vector3(0.5f, 0.6f, (half * 2f) + 0.3f);
        beam.GetComponent<MeshRenderer>()!.Material = paint;
        return gate;
    }

    /// <summary>A band of the line between lateral offsets a..b (left is +), raised by lift, from section i0 to i1.</summary>
    private static SceneObject Strip(string name, string tag, int i0, int i1, float a, float b, float lift, Material material, bool sides)
    {
        var path = Path;
        var n = i1 - i0 + 1;
        var vertices = new List<Vector3>(n * (sides ? 6 : 2));
        var triangles = new List<int>((n - 1) * (sides ? 18 : 6));
        // Vertices are stored relative to the first section, and MeshObject puts the object there.
        var origin = path.Points[i0];
        for (var i = i0; i <= i1; i++)
        {
            var p = path.Points[i] - origin;
            var l = TrackPath.Left(path.Headings[i]);
            var left = new Vector3(l.X, 0f, l.Y);
            var y = new Vector3(0f, lift, 0f);
            // Each section adds its left vertex, then its right one. The even and odd indices
            // below and the upward facing of the surface depend on this order.
            vertices.Add(p + (left * b) + y);
            vertices.Add(p + (left * a) + y);
        }

        Quads(triangles, 0, 1, 2, n);
        if (sides)
        {
            // Side faces down to the grass under each edge.
            var baseY = Top - GroundDrop - origin.Y;
            var top = vertices.Count;
            for (var i = 0; i < n; i++)
            {
                // Edge vertices are repeated because a vertex has one normal, and the side needs a
                // different one from the surface.
                vertices.Add(vertices[i * 2]);
                vertices.Add(vertices[i * 2] with { Y = baseY });
            }

            Quads(triangles, top, top + 1, 2, n);
            var other = vertices.Count;
            for (var i = 0; i < n; i++)
            {
                // Base before top, the reverse of the left side, so that this face points outward
                // to the right.
                vertices.Add(vertices[(i * 2) + 1] with { Y = baseY });
                vertices.Add(vertices[(i * 2) + 1]);
            }

            Quads(triangles, other, other + 1, 2, n);
        }

        return MeshObject(name, tag, origin, vertices, triangles, material);
    }

    /// <summary>A barrier wall along the line at a lateral offset, both faces drawn.</summary>
    private static SceneObject Wall(string name, int i0, int i1, float offset)
    {
        var path = Path;
        var n = i1 - i0 + 1;
        var vertices = new List<Vector3>(n * 2);
        var triangles = new List<int>((n - 1) * 12);
        var origin = path.Points[i0];
        for (var i = i0; i <= i1; i++)
        {
            var l = TrackPath.Left(path.Headings[i]);
            var p = path.Points[i] - origin + (new Vector3(l.X, 0f, l.Y) * offset);
            // Heights follow the road at each section, from 0.25 below it to 1 m above.
            vertices.Add(p with { Y = p.Y - GroundDrop });
            vertices.Add(p with { Y = p.Y + BarrierHeight });
        }

        Quads(triangles, 0, 1, 2, n);
        // Swapping the two rows reverses the winding, which gives the face seen from the other
        // side.
        Quads(triangles, 1, 0, 2, n);
        return MeshObject(name, "Untagged", origin, vertices, triangles, Barrier);
    }

    // Quads between consecutive vertex pairs (a, b) stepping by stride, facing up for a band laid left to right.
    private static void Quads(List<int> triangles, int a, int b, int stride, int n)
    {
        // n sections give n - 1 quads, so a single section adds nothing. With a = 0, b = 1 and
        // stride 2 the first quad is 0, 2, 1 and 1, 2, 3.
        for (var i = 0; i < n - 1; i++)
        {
            var a0 = a + (i * stride);
            var b0 = b + (i * stride);
            var a1 = a0 + stride;
            var b1 = b0 + stride;
            triangles.Add(a0);
            triangles.Add(a1);
            triangles.Add(b0);
            triangles.Add(b0);
            triangles.Add(a1);
            triangles.Add(b1);
        }
    }

    private static SceneObject MeshObject(string name, string tag, Vector3 origin, List<Vector3> vertices, List<int> triangles, Material material)
    {
        var mesh = new Mesh(name) { Vertices = [.. vertices], Triangles = [.. triangles] };
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        var o = new SceneObject(name) { Tag = tag };
        // StaticBatch picks the ground cell from this position, so a piece is batched by where its
        // first section lies.
        o.Transform.Position = origin;
        o.AddComponent<MeshFilter>().Mesh = mesh;
        o.AddComponent<MeshRenderer>().Material = material;
        // The collider uses the same mesh and stays in use after StaticBatch.Merge has switched
        // the renderer off.
        o.AddComponent<MeshCollider>().SetMesh(mesh);
        return o;
    }
}
