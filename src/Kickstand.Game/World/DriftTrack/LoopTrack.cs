/*
 * Turns a sampled centre line into a drivable scene. Build sets the light, lays ground, road bands
 * and drawn walls, hands those to StaticBatch, then adds invisible wall boxes, optional zones, the
 * ride frame and the gates. Nearly every shape comes from taking a path sample and moving it
 * sideways along TrackPath.Left, with headings in radians. Strips run from the first sample to the
 * last with no closing quad, so the path itself must end where it began. Lighting has to come
 * before the end of Build, where the camera's far clip is taken from the fog distance.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// Builds a closed lap track from its centre line: grass, the road in chunks (tag "street"), walls on both sides,
/// optional "nearwall" zones along the walls of the bends, the finish "driftmaali" with its lap component and two
/// "checkpoint" triggers at a third and two thirds of the lap, and the ride frame with its spawn points.
/// </summary>
public sealed class LoopTrack
{
    /// <summary>
    /// Height of the road surface. The grass lies at Y 0, so the road stands 0.2 above it, and the
    /// walls reach Top + WallHeight = 1.3.
    /// </summary>
    public const float Top = 0.2f;
    public const float WallHeight = 1.1f;
    /// <summary>
    /// Measured inward from the road's edge: on a 10 m road a zone covers 2.5 to 5 m from the
    /// centre line, which leaves the middle 5 m free.
    /// </summary>
    public const float ZoneWidth = 2.5f;

    // Sections of the centre line per mesh, so the renderer can leave out what is behind the camera.
    private const int Chunk = 30;

    private static readonly Material Asphalt = new("looptrack_asphalt") { Color = new Color(0.26f, 0.27f, 0.29f) };
    private static readonly Material Grass = new("looptrack_grass") { Color = new Color(0.35f, 0.55f, 0.25f) };
    private static readonly Material WallPaint = new("looptrack_wall") { Color = new Color(0.82f, 0.83f, 0.86f) };
    private static readonly Material RedPaint = new("looptrack_red") { Color = new Color(0.8f, 0.14f, 0.1f) };
    private static readonly Material LinePaint = new("looptrack_line", "Unlit") { Color = new Color(0.95f, 0.95f, 0.95f) };
    private static readonly Material CheckPaint = new("looptrack_check", "Unlit") { Color = new Color(0.2f, 0.55f, 0.95f) };

    /// <summary>
    /// Stores its arguments and creates no scene objects, so At can supply spawn points before
    /// Build is called.
    /// </summary>
    public LoopTrack(TrackPath path, float width, float lineAt, bool nearWall)
    {
        Path = path;
        Width = width;
        LineAt = lineAt;
        NearWall = nearWall;
    }

    public TrackPath Path { get; }

    public float Width { get; }

    /// <summary>Arc length of the finish line from the path's start.</summary>
    public float LineAt { get; }

    public bool NearWall { get; }

    /// <summary>
    /// The extra 0.02 starts the bike just clear of the surface instead of touching it.
    /// </summary>
    public static float SpawnY => Top + BikeTemplates.RideHeight + 0.02f;

    /// <summary>A point on the centre line at an arc length, moved sideways (right is +), at riding height.</summary>
    public Vector3 At(float s, float right = 0f)
    {
        // The point snaps to the sample IndexAt returns, with no interpolation. Subtracting the
        // left vector makes positive values go right, and the path's own height is replaced by
        // SpawnY.
        var i = Path.IndexAt(s);
        var l = TrackPath.Left(Path.Headings[i]);
        var p = Path.Points[i] - (new Vector3(l.X, 0f, l.Y) * right);
        return p with { Y = SpawnY };
    }

    /// <summary>
    /// Needs at least one spawn point, since the first is also passed alone to RideScene.Build.
    /// </summary>
    public void Build(ReadOnlySpan<Vector3> spawnPoints)
    {
        Lighting();
        var statics = new List<SceneObject>();
        Ground(statics);
        var count = Path.Points.Count;
        // Neighbouring chunks share a sample, so no gap opens between them: 100 samples give 0-30,
        // 30-60, 60-90 and 90-99. Stopping before count - 1 avoids a last chunk of a single
        // sample, which would have no quads.
        for (var from = 0; from < count - 1; from += Chunk)
        {
            var to = Math.Min(from + Chunk, count - 1);
            statics.Add(Band("road", "street", from, to, -Width * 0.5f, Width * 0.5f, 0f, Asphalt));
            // The edge lines lie inside the road's width, raised by 0.01 so that they don't
            // flicker against the asphalt in the same plane.
            statics.Add(Band("edge", "street", from, to, -Width * 0.5f, (-Width * 0.5f) + 0.25f, 0.01f, LinePaint));
            statics.Add(Band("edge", "street", from, to, (Width * 0.5f) - 0.25f, Width * 0.5f, 0.01f, LinePaint));
            // The colour flips with each chunk, and the opposite wall takes the other colour. Both
            // stand 0.4 m outside the road's edge.
            statics.Add(Wall(from, to, -(Width * 0.5f) - 0.4f, (from / Chunk) % 2 == 0 ? WallPaint : RedPaint));
            statics.Add(Wall(from, to, (Width * 0.5f) + 0.4f, (from / Chunk) % 2 == 0 ? RedPaint : WallPaint));
        }

        StaticBatch.Merge("trackmeshes", statics);
        // Uses the same offsets as the drawn walls, which have no collider of their own; change
        // both together or bikes will hit something other than what is seen.
        WallBlocks(-(Width * 0.5f) - 0.4f);
        WallBlocks((Width * 0.5f) + 0.4f);
        if (NearWall)
        {
            Zones();
        }

        // Nothing in this class creates "timeattacktext" or "Main Camera", so the lookups below
        // stay after this call.
        RideScene.Build(spawnPoints[0], spawnPoints);
        var finish = Gate("driftmaali", LineAt, LinePaint);
        finish.AddComponent<driftmaali>().timetext = SceneObject.Find("timeattacktext");
        // The thirds are measured from the path's start, not from the finish line: a 900 m path
        // puts these gates at 300 and 600.
        Gate("checkpoint", Path.Length / 3f, CheckPaint);
        Gate("checkpoint", Path.Length * 2f / 3f, CheckPaint);
        if (SceneObject.Find("Main Camera")?.GetComponent<Camera>() is { } lens)
        {
            // With the fog ending at 600 the clip lies at 650, so geometry is cut off only where
            // fog already covers it completely.
            lens.FarClip = RenderSettings.Current.FogEnd + 50f;
        }
    }

    private void Lighting()
    {
        var sun = new SceneObject("Directional Light").AddComponent<Light>();
        sun.Transform.LocalEulerAngles = new Vector3(48f, 35f, 0f);
        sun.Shadows = true;
        sun.Intensity = 1.05f;
        // These are the current shared render settings, not values held by this track.
        var sky = RenderSettings.Current;
        sky.Fog = true;
        // Linear fog grows evenly between start and end: nothing at 120, half at 360, full at 600.
        sky.FogMode = FogMode.Linear;
        sky.FogStart = 120f;
        sky.FogEnd = 600f;
        sky.FogColor = new Color(0.78f, 0.84f, 0.9f);
        // Equal to the fog colour, so distant ground fades into the horizon without a visible
        // edge.
        sky.SkyHorizonColor = new Color(0.78f, 0.84f, 0.9f);
        sky.SkyTopColor = new Color(0.32f, 0.55f, 0.88f);
        sky.AmbientColor = new Color(0.55f, 0.6f, 0.68f);
    }

    private void Ground(List<SceneObject> statics)
    {
        // Starting from the opposite extremes lets the first sample set both corners. The Y of
        // these vectors holds world Z.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in Path.Points)
        {
            min = Vector2.Min(min, new Vector2(p.X, p.Z));
            max = Vector2.Max(max, new Vector2(p.X, p.Z));
        }

        // Leaves 60 m of grass beyond the outermost centre-line samples on each side.
        min -= new Vector2(60f);
        max += new Vector2(60f);
        var o = Primitives.Create(PrimitiveType.Cube, "ground");
        o.Tag = "Grass";
        // The cube is 1 m high, so a centre at -0.5 puts its top at Y 0.
        o.Transform.Position = new Vector3((min.X + max.X) * 0.5f, -0.5f, (min.Y + max.Y) * 0.5f);
        o.Transform.LocalScale = new Vector3(max.X - min.X, 1f, max.Y - min.Y);
        o.AddComponent<BoxCollider>();
        var renderer = o.GetComponent<MeshRenderer>()!;
        renderer.Material = Grass;
        renderer.CastShadows = false;
        statics.Add(o);
    }

    /// <summary>Trigger boxes tagged "nearwall" inside both walls wherever the line bends.</summary>
    private void Zones()
    {
        const int every = 3;
        var count = Path.Points.Count;
        for (var i = 0; i + every < count; i += every)
        {
            // An unchanged heading across three samples means a straight, which gets no zone; the
            // tolerance, in radians, absorbs rounding.
            if (MathF.Abs(Path.Headings[i + every] - Path.Headings[i]) < 1e-4f)
            {
                continue;
            }

            var a = Path.Points[i];
            var b = Path.Points[i + every];
            var mid = (a + b) * 0.5f;
            // every / 2 is 1 in whole numbers, so the box is turned to the heading one sample into
            // its span.
            var heading = Path.Headings[i + (every / 2)];
            var l = TrackPath.Left(heading);
            var left = new Vector3(l.X, 0f, l.Y);
            // Headings count from +X towards +Z, while yaw counts from +Z: a heading of 90 degrees
            // gives yaw 0. This lines the box's Z axis up with the track.
            var yaw = Rot.Euler(0f, 90f - (heading * (180f / MathF.PI)), 0f);
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var zone = new SceneObject("nearwallzone") { Tag = "nearwall" };
                // Centred half a zone width in from the edge, 3.75 m out on a 10 m road, so its
                // outer side meets the road's edge.
                zone.Transform.Position = mid + (left * side * ((Width * 0.5f) - (ZoneWidth * 0.5f))) + new Vector3(0f, 1f, 0f);
                zone.Transform.Rotation = yaw;
                var box = zone.AddComponent<BoxCollider>();
                box.IsTrigger = true;
                // The extra 0.5 m makes successive boxes overlap, so a rider going round a bend
                // doesn't drop out between them.
                box.Size = new Vector3(ZoneWidth, 2f, Vector3.Distance(a, b) + 0.5f);
            }
        }
    }

    /// <summary>A trigger across the road at an arc length with its line paint and a gantry over it.</summary>
    private SceneObject Gate(string name, float s, Material paint)
    {
        var i = Path.IndexAt(s);
        var at = Path.Points[i];
        var yaw = Rot.Euler(0f, 90f - (Path.Headings[i] * (180f / MathF.PI)), 0f);
        var gate = new SceneObject(name);
        gate.Transform.Position = at + new Vector3(0f, 2f, 0f);
        gate.Transform.Rotation = yaw;
        var box = gate.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        // At 12 m on a 10 m road the trigger reaches past both walls, whose inner faces are 5.4 m
        // out, so a bike can't pass beside it.
        box.Size = new Vector3(Width + 2f, 4f, 1.5f);

        var line = Primitives.Create(PrimitiveType.Cube, name + "line");
        line.Transform.Position = at + new Vector3(0f, 0.012f, 0f);
        line.Transform.Rotation = yaw;
        line.Transform.LocalScale = new Vector3(Width, 0.01f, 0.6f);
        var renderer = line.GetComponent<MeshRenderer>()!;
        renderer.Material = paint;
        renderer.CastShadows = false;

        var half = (Width * 0.5f) + 1f;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var post = Primitives.Create(PrimitiveType.Cube, name + "post");
            // The sideways offset is rotated by the yaw, which keeps the posts square to the track
            // at any heading.
            post.Transform.Position = at + Vector3.Transform(new Vector3(side * half, 2.5f, 0f), yaw);
            post.Transform.Rotation = yaw;
            post.Transform.LocalScale = new Vector3(0.3f, 5f, 0.3f);
            post.GetComponent<MeshRenderer>()!.Material = WallPaint;
        }

        var beam = Primitives.Create(PrimitiveType.Cube, name + "beam");
        beam.Transform.Position = at + new Vector3(0f, 5f, 0f);
        beam.Transform.Rotation = yaw;
        // Adding one post's thickness makes the beam end flush with the posts' outer sides.
        beam.Transform.LocalScale = new Vector3((half * 2f) + 0.3f, 0.6f, 0.5f);
        beam.GetComponent<MeshRenderer>()!.Material = paint;
        return gate;
    }

    /// <summary>A band of the line between lateral offsets a..b (left is +), raised by lift, from section i0 to i1.</summary>
    private SceneObject Band(string name, string tag, int i0, int i1, float a, float b, float lift, Material material)
    {
        var n = i1 - i0 + 1;
        var vertices = new Vector3[n * 2];
        var triangles = new int[(n - 1) * 6];
        // Vertices are stored relative to the chunk's first sample, and MeshObject puts the object
        // back there.
        var origin = Path.Points[i0];
        for (var i = 0; i < n; i++)
        {
            var p = Path.Points[i0 + i] - origin;
            var l = TrackPath.Left(Path.Headings[i0 + i]);
            var left = new Vector3(l.X, 0f, l.Y);
            // Each section writes its left vertex first and its right one second; Quads relies on
            // this pairing, so a must be less than b for the surface to face up.
            vertices[i * 2] = p + (left * b) + new Vector3(0f, Top + lift, 0f);
            vertices[(i * 2) + 1] = p + (left * a) + new Vector3(0f, Top + lift, 0f);
        }

        Quads(triangles, n, flip: false);
        return MeshObject(name, tag, origin with { Y = 0f }, vertices, triangles, material);
    }

    /// <summary>A wall along the line at a lateral offset, both faces drawn.</summary>
    private SceneObject Wall(int i0, int i1, float offset, Material material)
    {
        var n = i1 - i0 + 1;
        var vertices = new Vector3[n * 2];
        // Twelve indices per section: six for each face, with both faces using the same vertices.
        var triangles = new int[(n - 1) * 12];
        var origin = Path.Points[i0];
        for (var i = 0; i < n; i++)
        {
            var l = TrackPath.Left(Path.Headings[i0 + i]);
            var p = Path.Points[i0 + i] - origin + (new Vector3(l.X, 0f, l.Y) * offset);
            vertices[i * 2] = p with { Y = 0f };
            vertices[(i * 2) + 1] = p with { Y = Top + WallHeight };
        }

        Quads(triangles, n, flip: false);
        // The second half of the array repeats the quads with reversed winding, so the wall shows
        // from either side.
        Quads(triangles.AsSpan((n - 1) * 6), n, flip: true);
        return MeshObject("wall", "Untagged", origin with { Y = 0f }, vertices, triangles, material, collide: false);
    }

    /// <summary>The walls' bodies: boxes 0.5 m thick from sample to sample, which a wheel cannot slip through.</summary>
    private void WallBlocks(float offset)
    {
        const int every = 3;
        const float thick = 0.5f;
        var count = Path.Points.Count;
        for (var i = 0; i < count - 1; i += every)
        {
            var j = Math.Min(i + every, count - 1);
            var side = MathF.Sign(offset);
            // Pushing the centre outward by half the thickness puts the box's inner face exactly
            // on the drawn wall: 5.4 + 0.25 = 5.65, less 0.25.
            var a = Edge(i, offset + (side * thick * 0.5f));
            var b = Edge(j, offset + (side * thick * 0.5f));
            var block = new SceneObject("wallblock");
            block.Transform.Position = ((a + b) * 0.5f) + new Vector3(0f, (Top + WallHeight) * 0.5f, 0f);
            block.Transform.Rotation = Rot.LookRotation(b - a);
            // The added thickness extends the box 0.25 m past each end, closing the wedge between
            // boxes that meet at an angle.
            block.AddComponent<BoxCollider>().Size = new Vector3(thick, Top + WallHeight, Vector3.Distance(a, b) + thick);
        }
    }

    private Vector3 Edge(int i, float offset)
    {
        var l = TrackPath.Left(Path.Headings[i]);
        // Flattening to Y 0 keeps the direction between two edges horizontal, so the boxes stand
        // upright.
        return (Path.Points[i] + (new Vector3(l.X, 0f, l.Y) * offset)) with { Y = 0f };
    }

    /// <summary>
    /// Expects two vertices per section and room for (n - 1) * 6 indices. The first quad is 0,2,1
    /// and 1,2,3; flipped it is 1,3,0 and 0,3,2.
    /// </summary>
    private static void Quads(Span<int> triangles, int n, bool flip)
    {
        for (var i = 0; i < n - 1; i++)
        {
            var a0 = i * 2;
            var b0 = a0 + 1;
            var a1 = a0 + 2;
            var b1 = a0 + 3;
            var t = i * 6;
            if (flip)
            {
                (a0, b0, a1, b1) = (b0, a0, b1, a1);
            }

            triangles[t] = a0;
            triangles[t + 1] = a1;
            triangles[t + 2] = b0;
            triangles[t + 3] = b0;
            triangles[t + 4] = a1;
            triangles[t + 5] = b1;
        }
    }

    private static SceneObject MeshObject(string name, string tag, Vector3 origin, Vector3[] vertices, int[] triangles, Material material, bool collide = true)
    {
        var mesh = new Mesh(name) { Vertices = vertices, Triangles = triangles };
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        var o = new SceneObject(name) { Tag = tag };
        o.Transform.Position = origin;
        o.AddComponent<MeshFilter>().Mesh = mesh;
        o.AddComponent<MeshRenderer>().Material = material;
        if (collide)
        {
            // Collides with the same mesh that is drawn, so the wheels meet the visible surface.
            o.AddComponent<MeshCollider>().SetMesh(mesh);
        }

        return o;
    }
}
