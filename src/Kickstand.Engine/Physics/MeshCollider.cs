/*
 * Keeps a validated local-space copy of a triangle mesh and turns it into Jitter2 shapes: one
 * convex point cloud, or one shape per usable triangle. SetMesh checks and copies the arrays,
 * recomputes the bounds and marks the shape dirty; BuildShapes later bakes the vertices through
 * the given frame. Each triangle shape carries its index in the stored mesh, which DescribeHit
 * turns into barycentric weights and a texture coordinate. ClosestPoint and DebugDraw skip the
 * shapes and read the stored triangles through the current transform. Check guarantees that stored
 * indices are in range, so the other methods index the vertices without testing.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Kickstand.Engine;

/// <summary>
/// A triangle mesh (static or kinematic only) or, with <see cref="Convex"/>, the convex hull of its vertices. A
/// non-convex mesh on a dynamic body collides as its convex hull, with a warning, since a triangle soup has no volume.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Vector3[] vertices = Array.Empty<Vector3>();
    private int[] triangles = Array.Empty<int>();
    private Vector2[] uv = Array.Empty<Vector2>();
    private bool convex;
    /// <summary>
    /// Computed once per SetMesh from the raw vertices, so it is in local space and carries no
    /// position, rotation or scale.
    /// </summary>
    private Bounds localBounds;
    /// <summary>
    /// Limits the hull warning to one per collider, as BuildShapes runs again after shape changes.
    /// CopyFrom leaves it out, so a clone warns for itself.
    /// </summary>
    private bool warnedDynamic;

    public bool Convex
    {
        get => convex;
        set
        {
            convex = value;
            MarkShapeDirty();
        }
    }

    public int VertexCount => vertices.Length;

    public int TriangleCount => triangles.Length / 3;

    internal Vector3[] LocalVertices => vertices;

    internal int[] LocalTriangles => triangles;

    /// <summary>
    /// Only the hull adds mass; loose triangles enclose no volume. It reads the same property as
    /// BuildShapes, so mass and shape kind agree.
    /// </summary>
    internal override bool AddsMass => UsesHull;

    internal override Bounds LocalBounds => localBounds;

    /// <summary>
    /// With no Owner the pattern fails, so a non-convex mesh without a body stays a triangle mesh.
    /// The result depends on the body's IsKinematic as well as on Convex.
    /// </summary>
    private bool UsesHull => convex || (Owner is { IsKinematic: false });

    /// <summary>
    /// Takes the vertices, all triangles and the texture coordinates of a render mesh (copied: later edits need another
    /// call), so ray hits report the mesh's triangle index and texture coordinate.
    /// </summary>
    public bool SetMesh(Mesh mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        // The array overload clears uv, so the texture coordinates can only be stored after it
        // succeeds. On failure the old mesh and its old coordinates stay together.
        if (!SetMesh(mesh.Vertices, mesh.Triangles))
        {
            return false;
        }

        // Coordinates are kept only when there is exactly one per vertex, because DescribeHit
        // looks them up with vertex indices.
        uv = mesh.Uv.Length == vertices.Length ? (Vector2[])mesh.Uv.Clone() : Array.Empty<Vector2>();
        return true;
    }

    /// <summary>Copies a mesh in; a malformed one is logged and the previous mesh is kept.</summary>
    public bool SetMesh(Vector3[] meshVertices, int[] meshTriangles)
    {
        ArgumentNullException.ThrowIfNull(meshVertices);
        ArgumentNullException.ThrowIfNull(meshTriangles);
        // All checks run before any field is written, so a rejected mesh leaves the collider
        // unchanged. Two empty arrays pass and clear the mesh.
        var problem = Check(meshVertices, meshTriangles);
        if (problem is not null)
        {
            Log.Error($"{Name} (MeshCollider): mesh rejected, {problem}; the previous mesh stays");
            return false;
        }

        vertices = (Vector3[])meshVertices.Clone();
        triangles = (int[])meshTriangles.Clone();
        uv = Array.Empty<Vector2>();
        localBounds = default;
        if (vertices.Length > 0)
        {
            var min = vertices[0];
            var max = vertices[0];
            foreach (var v in vertices)
            {
                min = Vector3.Min(min, v);
                max = Vector3.Max(max, v);
            }

            localBounds = Bounds.FromMinMax(min, max);
        }

        MarkShapeDirty();
        return true;
    }

    /// <summary>
    /// Takes the nearest point over all triangles in world space, or the position itself when it
    /// lies inside a convex mesh. Without vertices it gives the object's position, and with
    /// vertices but no triangles the first vertex.
    /// </summary>
    public override Vector3 ClosestPoint(Vector3 position)
    {
        if (vertices.Length == 0)
        {
            return Transform.Position;
        }

        var m = Transform.LocalToWorld;
        var best = Vector3.Transform(vertices[0], m);
        var bestDistance = float.PositiveInfinity;
        // Starts true for a convex mesh and is cleared by the first face that has the position on
        // its front side. A non-convex mesh always gets a surface point, since that test holds
        // only for convex solids.
        var inside = convex && triangles.Length > 0;
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            var a = Vector3.Transform(vertices[triangles[i]], m);
            var b = Vector3.Transform(vertices[triangles[i + 1]], m);
            var c = Vector3.Transform(vertices[triangles[i + 2]], m);
            var p = PhysicsMath.ClosestOnTriangle(position, a, b, c);
            var d = Vector3.DistanceSquared(p, position);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = p;
            }

            // The winding gives the normal, and front means the side it points to. Only the sign
            // of the dot product matters, so it isn't normalized.
            var n = Vector3.Cross(b - a, c - a);
            if (Vector3.Dot(n, position - a) > 0f)
            {
                inside = false;
            }
        }

        return inside ? position : best;
    }

    /// <summary>
    /// Adds nothing for an empty mesh, for a hull of fewer than four vertices, or when no triangle
    /// survives the degenerate test.
    /// </summary>
    internal override void BuildShapes(in ShapeFrame frame, List<RigidBodyShape> output)
    {
        if (vertices.Length == 0)
        {
            return;
        }

        var baked = new JVector[vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            baked[i] = frame.TransformVertex(vertices[i]).ToJ();
        }

        if (UsesHull)
        {
            if (!convex && !warnedDynamic)
            {
                warnedDynamic = true;
                Log.Warning($"{Name} (MeshCollider): a non-convex mesh on a dynamic body collides as its convex hull");
            }

            // Fewer than four points cannot enclose a volume, so no hull is made.
            if (vertices.Length >= 4)
            {
                output.Add(new ColliderPointCloudShape(this, baked));
            }

            return;
        }

        if (triangles.Length < 3)
        {
            return;
        }

        // Degenerate triangles are dropped here, so each shape knows which of our triangles it is.
        var kept = new List<int>(triangles.Length / 3);
        var indices = new List<int>(triangles.Length);
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            var a = baked[triangles[i]];
            var n = JVector.Cross(baked[triangles[i + 1]] - a, baked[triangles[i + 2]] - a);
            // The cross product is twice the triangle's area long, so this drops triangles whose
            // baked area is about 5e-11 or less.
            if (n.LengthSquared() > 1e-20f)
            {
                kept.Add(i / 3);
                indices.Add(triangles[i]);
                indices.Add(triangles[i + 1]);
                indices.Add(triangles[i + 2]);
            }
        }

        if (kept.Count == 0)
        {
            return;
        }

        var mesh = new TriangleMesh(baked, indices.ToArray(), ignoreDegenerated: true);
        // Shape i matches kept[i] only if TriangleMesh dropped nothing more. With triangle 1 of 0,
        // 1, 2 degenerate, kept is [0, 2] and shape 1 reports triangle 2. If the counts differ,
        // every shape gets -1 and DescribeHit searches instead.
        var mapped = mesh.Indices.Length == kept.Count;
        for (var i = 0; i < mesh.Indices.Length; i++)
        {
            output.Add(new ColliderTriangleShape(this, mesh, i, mapped ? kept[i] : -1));
        }
    }

    /// <summary>
    /// Fills a hit's triangle index, barycentric weights and texture coordinate; an unknown triangle (−1) is found as the
    /// one nearest to the hit point.
    /// </summary>
    internal void DescribeHit(int triangle, ref RaycastHit hit)
    {
        // A transform that cannot be inverted, such as one with zero scale, leaves the hit's
        // triangle fields as they were.
        if (!Matrix4x4.Invert(Transform.LocalToWorld, out var toLocal))
        {
            return;
        }

        var p = Vector3.Transform(hit.Point, toLocal);
        // The unsigned cast turns -1 into a huge number, so one comparison catches both negative
        // and too large indices.
        if ((uint)triangle >= (uint)(triangles.Length / 3))
        {
            triangle = NearestTriangle(p);
            if (triangle < 0)
            {
                return;
            }
        }

        var t = triangle * 3;
        var w = TriangleMath.Barycentric(p, vertices[triangles[t]], vertices[triangles[t + 1]], vertices[triangles[t + 2]]);
        hit.TriangleIndex = triangle;
        hit.Barycentric = w;
        if (uv.Length == vertices.Length)
        {
            hit.TextureCoord = (uv[triangles[t]] * w.X) + (uv[triangles[t + 1]] * w.Y) + (uv[triangles[t + 2]] * w.Z);
        }
    }

    /// <summary>
    /// Scans every triangle, in local space like p. The first of equally near triangles wins, and
    /// -1 means there are none.
    /// </summary>
    private int NearestTriangle(Vector3 p)
    {
        var best = -1;
        var bestDistance = float.PositiveInfinity;
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            var q = PhysicsMath.ClosestOnTriangle(p, vertices[triangles[i]], vertices[triangles[i + 1]], vertices[triangles[i + 2]]);
            var d = Vector3.DistanceSquared(p, q);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = i / 3;
            }
        }

        return best;
    }

    /// <summary>
    /// Draws the stored triangles even when the hull is what collides. An edge shared by two
    /// triangles is drawn twice.
    /// </summary>
    internal override void DebugDraw(IPhysicsDebugSink sink, uint colour)
    {
        var m = Transform.LocalToWorld;
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            var a = Vector3.Transform(vertices[triangles[i]], m);
            var b = Vector3.Transform(vertices[triangles[i + 1]], m);
            var c = Vector3.Transform(vertices[triangles[i + 2]], m);
            sink.DrawLine(a, b, colour);
            sink.DrawLine(b, c, colour);
            sink.DrawLine(c, a, colour);
        }
    }

    /// <summary>
    /// The arrays are shared with the source, not cloned. That holds because SetMesh swaps in new
    /// arrays and never writes into the old ones; code that edits them in place would change both
    /// colliders.
    /// </summary>
    protected internal override void CopyFrom(Component source, CloneContext clone)
    {
        base.CopyFrom(source, clone);
        if (source is MeshCollider m)
        {
            convex = m.convex;
            vertices = m.vertices;
            triangles = m.triangles;
            uv = m.uv;
            localBounds = m.localBounds;
        }
    }

    /// <summary>
    /// Returns the first problem found, or null for a usable mesh. The unsigned comparison also
    /// rejects negative indices.
    /// </summary>
    private static string? Check(Vector3[] v, int[] t)
    {
        if (t.Length % 3 != 0)
        {
            return $"{t.Length} triangle indices is not a multiple of 3";
        }

        for (var i = 0; i < v.Length; i++)
        {
            if (!JitterConvert.IsFinite(v[i]))
            {
                return $"vertex {i} is not finite";
            }
        }

        for (var i = 0; i < t.Length; i++)
        {
            if ((uint)t[i] >= (uint)v.Length)
            {
                return $"index {t[i]} at {i} is outside the {v.Length} vertices";
            }
        }

        return null;
    }
}
