/*
 * Answers ray, sphere-sweep and overlap queries against Jitter2's dynamic tree, and the rays of
 * wheels. Public queries go through BeginRay or Overlap, which reject bad input, call Sync and
 * store the filter settings in fields; AcceptProxy reads those fields for each candidate.
 * InitQueries has to run first, as it creates the filter delegates. The settings and the candidate
 * list are shared by the whole world, so queries must not overlap in time or start from inside one
 * another.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Kickstand.Engine;

public sealed partial class PhysicsWorld
{
    private readonly List<IDynamicTreeProxy> queryCandidates = new();
    private DynamicTree.RayCastFilterPre rayPre = null!;
    private DynamicTree.RayCastFilterPost rayPost = null!;
    private DynamicTree.RayCastFilterPost wheelPost = null!;
    /// <summary>
    /// Direction against the current wheel ray; wheelPost reads it at call time, so it must be set
    /// before the cast.
    /// </summary>
    private JVector wheelUp;
    private DynamicTree.SweepCastFilterPre sweepPre = null!;
    private DynamicTree.SweepCastFilterPost sweepPost = null!;

    // Query settings live in fields so the cached filter delegates allocate nothing per call.
    private int queryMask;
    /// <summary>
    /// When false, AcceptProxy turns trigger colliders away.
    /// </summary>
    private bool queryTriggers;
    /// <summary>
    /// Jitter2 body whose shapes a query passes over, or null for none. Internal casts reset it
    /// afterwards so that it can't affect a later query.
    /// </summary>
    private JBody? querySkipBody;

    /// <summary>The nearest hit along a ray. A negative or NaN distance, an empty mask or a zero direction hit nothing.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Physics.AllLayers, QueryTriggers triggers = QueryTriggers.Collide)
    {
        hit = default;
        if (!BeginRay(origin, direction, maxDistance, layerMask, triggers, out var dir))
        {
            return false;
        }

        // An infinite distance goes to the overload without a limit.
        var found = float.IsPositiveInfinity(maxDistance)
            ? world.DynamicTree.RayCast(origin.ToJ(), dir.ToJ(), rayPre, rayPost, out var proxy, out var normal, out var lambda)
            : world.DynamicTree.RayCast(origin.ToJ(), dir.ToJ(), maxDistance, rayPre, rayPost, out proxy, out normal, out lambda);
        querySkipBody = null;
        if (!found || proxy is not IColliderShape { Collider: var collider })
        {
            return false;
        }

        // The direction has unit length, so lambda is the distance in world units.
        hit = MakeHit(collider, proxy, origin + (dir * lambda), normal.ToN(), lambda);
        return true;
    }

    /// <summary>
    /// A wheel's ray: skips the wheel's own body and triggers, ignores back faces, and reports a start inside a shape
    /// with a zero normal.
    /// </summary>
    internal bool RaycastExcept(JBody skip, Vector3 origin, Vector3 ray, int layerMask, out IColliderShape? shape, out Vector3 normal, out float lambda)
    {
        // Goes round BeginRay, so there is no input check and no Sync here.
        queryMask = layerMask;
        queryTriggers = false;
        querySkipBody = skip;
        wheelUp = (-ray).ToJ();
        // The ray keeps its length and the limit is 1, so lambda is a fraction of it: 0.25 on a
        // ray 0.6 long is a hit 0.15 away.
        var found = world.DynamicTree.RayCast(origin.ToJ(), ray.ToJ(), 1f, rayPre, wheelPost, out var proxy, out var n, out lambda);
        querySkipBody = null;
        shape = found ? proxy as IColliderShape : null;
        normal = n.ToN();
        return shape is not null;
    }

    /// <summary>Every collider along a ray, nearest first, one hit per collider.</summary>
    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = Physics.AllLayers, QueryTriggers triggers = QueryTriggers.Collide)
    {
        var buffer = new RaycastHit[16];
        int count;
        // A completely filled buffer may have cut hits off, so the query runs again with four
        // times the room: 16, 64, 256 and so on. A count below the length proves the result
        // complete.
        while ((count = RaycastNonAlloc(origin, direction, buffer, maxDistance, layerMask, triggers)) == buffer.Length)
        {
            buffer = new RaycastHit[buffer.Length * 4];
            if (buffer.Length > 1 << 20)
            {
                break;
            }
        }

        return buffer.AsSpan(0, count).ToArray();
    }

    /// <summary>Fills <paramref name="results"/> nearest first and returns how many it holds.</summary>
    public int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = Physics.AllLayers, QueryTriggers triggers = QueryTriggers.Collide)
    {
        ArgumentNullException.ThrowIfNull(results);
        if (results.Length == 0 || !BeginRay(origin, direction, maxDistance, layerMask, triggers, out var dir))
        {
            return 0;
        }

        queryCandidates.Clear();
        // This query has no distance limit, so the loop itself compares lambda with maxDistance.
        world.DynamicTree.Query(queryCandidates, origin.ToJ(), dir.ToJ());
        var count = 0;
        var o = origin.ToJ();
        var d = dir.ToJ();
        foreach (var proxy in queryCandidates)
        {
            if (!AcceptProxy(proxy) || proxy is not RigidBodyShape shape || proxy is not IColliderShape { Collider: var collider })
            {
                continue;
            }

            // A zero normal means the ray starts inside the shape; such hits are dropped here, as
            // rayPost does for Raycast.
            if (!shape.RayCast(o, d, out var normal, out var lambda) || lambda > maxDistance || normal.LengthSquared() == 0f)
            {
                continue;
            }

            // A collider can own several shapes, so an earlier hit on it is looked up and only the
            // nearer of the two is kept.
            var existing = -1;
            for (var i = 0; i < count; i++)
            {
                if (results[i].Collider == collider)
                {
                    existing = i;
                    break;
                }
            }

            var h = MakeHit(collider, proxy, origin + (dir * lambda), normal.ToN(), lambda);
            if (existing >= 0)
            {
                if (lambda < results[existing].Distance)
                {
                    results[existing] = h;
                }
            }
            else if (count < results.Length)
            {
                results[count++] = h;
            }
            else if (lambda < results[count - 1].Distance)
            {
                results[count - 1] = h;
            }

            // Sorting after each candidate keeps the farthest hit last, and the replacement above
            // relies on that: with two slots holding 3 and 8, a hit at 5 pushes out the 8.
            SortByDistance(results, count);
        }

        queryCandidates.Clear();
        return count;
    }

    /// <summary>Sweeps a sphere; colliders it overlaps at the start are not reported.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Physics.AllLayers, QueryTriggers triggers = QueryTriggers.Collide)
    {
        hit = default;
        // Written as a negation so that NaN is rejected along with negative radii.
        if (!(radius >= 0f) || !float.IsFinite(radius))
        {
            return false;
        }

        // A sphere of no size is a ray, which Raycast answers directly.
        if (radius == 0f)
        {
            return Raycast(origin, direction, out hit, maxDistance, layerMask, triggers);
        }

        if (!BeginRay(origin, direction, maxDistance, layerMask, triggers, out var dir))
        {
            return false;
        }

        var o = origin.ToJ();
        var d = dir.ToJ();
        IDynamicTreeProxy? proxy;
        JVector pointB;
        JVector normal;
        float lambda;
        var found = float.IsPositiveInfinity(maxDistance)
            ? world.DynamicTree.SweepCastSphere(radius, o, d, sweepPre, sweepPost, out proxy, out _, out pointB, out normal, out lambda)
            : world.DynamicTree.SweepCastSphere(radius, o, d, maxDistance, sweepPre, sweepPost, out proxy, out _, out pointB, out normal, out lambda);
        if (!found || proxy is not IColliderShape { Collider: var collider })
        {
            return false;
        }

        // Jitter2 reports the normal along the sweep; the hit surface faces the other way.
        hit = MakeHit(collider, proxy, pointB.ToN(), -Vector3.Normalize(normal.ToN()), lambda);
        return true;
    }

    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = Physics.AllLayers, QueryTriggers triggers = QueryTriggers.Collide)
    {
        var found = new List<Collider>();
        // The shape gets a radius of at least 0, while the raw radius goes in as the reach;
        // Overlap finds a negative reach and returns nothing.
        Overlap(new SupportPrimitives.Sphere(MathF.Max(radius, 0f)), center, Quaternion.Identity, new Vector3(radius), layerMask, triggers, found, null);
        return found.ToArray();
    }

    public int OverlapSphereNonAlloc(Vector3 center, float radius, Collider[] results, int layerMask = Physics.AllLayers, QueryTriggers triggers = QueryTriggers.Collide)
    {
        ArgumentNullException.ThrowIfNull(results);
        return Overlap(new SupportPrimitives.Sphere(MathF.Max(radius, 0f)), center, Quaternion.Identity, new Vector3(radius), layerMask, triggers, null, results);
    }

    public Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = Physics.AllLayers, QueryTriggers triggers = QueryTriggers.Collide)
    {
        var found = new List<Collider>();
        // Negative half extents count as positive ones, so the sign never empties the result.
        var half = Vector3.Abs(halfExtents);
        Overlap(new SupportPrimitives.Box(half.ToJ()), center, orientation, BoxReach(half, orientation), layerMask, triggers, found, null);
        return found.ToArray();
    }

    public int OverlapBoxNonAlloc(Vector3 center, Vector3 halfExtents, Collider[] results, Quaternion orientation, int layerMask = Physics.AllLayers, QueryTriggers triggers = QueryTriggers.Collide)
    {
        ArgumentNullException.ThrowIfNull(results);
        var half = Vector3.Abs(halfExtents);
        return Overlap(new SupportPrimitives.Box(half.ToJ()), center, orientation, BoxReach(half, orientation), layerMask, triggers, null, results);
    }

    private void InitQueries()
    {
        rayPre = AcceptProxy;
        // Drops hits with a zero normal, that is, rays starting inside a shape.
        rayPost = static r => r.Normal.LengthSquared() > 0f;
        // Keeps starts inside a shape, which have a zero normal, and faces turned against the ray;
        // back faces give a dot product of zero or less.
        wheelPost = r => r.Normal.LengthSquared() == 0f || JVector.Dot(r.Normal, wheelUp) > 0f;
        sweepPre = AcceptProxy;
        // A lambda of zero means overlap at the start, so only shapes reached by moving are
        // reported.
        sweepPost = static r => r.Lambda > 0f;
    }

    private bool AcceptProxy(IDynamicTreeProxy proxy)
    {
        if (proxy is not IColliderShape { Collider: var c })
        {
            return false;
        }

        // Each layer is one bit of the mask: a collider on layer 3 needs the bit with value 8.
        if ((queryMask & (1 << c.SceneObject.Layer)) == 0 || (!queryTriggers && c.IsTrigger))
        {
            return false;
        }

        // Compares bodies, not colliders, so all shapes on the skipped body are left out.
        return querySkipBody is null || proxy is not RigidBodyShape s || s.RigidBody != querySkipBody;
    }

    private bool BeginRay(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggers triggers, out Vector3 dir)
    {
        dir = default;
        var length = direction.Length();
        // The negated comparisons are also true for NaN, so a NaN distance or direction is
        // rejected, while an infinite distance passes.
        if (!(maxDistance >= 0f) || layerMask == 0 || !(length > 1e-12f) || !float.IsFinite(length) || !JitterConvert.IsFinite(origin))
        {
            return false;
        }

        Sync();
        dir = direction / length;
        queryMask = layerMask;
        queryTriggers = triggers == QueryTriggers.Collide;
        querySkipBody = null;
        return true;
    }

    /// <summary>
    /// Fills either the list or the array, whichever isn't null, and returns the number stored.
    /// Results come in tree order, not by distance.
    /// </summary>
    private int Overlap<T>(T support, Vector3 center, Quaternion orientation, Vector3 reach, int layerMask, QueryTriggers triggers, List<Collider>? list, Collider[]? array)
        where T : struct, ISupportMappable
    {
        // Testing X alone is enough for the sign: a sphere's reach is the same on each axis, and
        // BoxReach adds up absolute values.
        if (layerMask == 0 || !JitterConvert.IsFinite(center) || !JitterConvert.IsFinite(reach) || reach.X < 0f)
        {
            return 0;
        }

        Sync();
        queryMask = layerMask;
        queryTriggers = triggers == QueryTriggers.Collide;
        querySkipBody = null;
        queryCandidates.Clear();
        world.DynamicTree.Query(queryCandidates, new JBoundingBox((center - reach).ToJ(), (center + reach).ToJ()));
        var count = 0;
        var q = Quaternion.Normalize(orientation).ToJ();
        var p = center.ToJ();
        foreach (var proxy in queryCandidates)
        {
            if (!AcceptProxy(proxy) || proxy is not RigidBodyShape shape || shape.RigidBody is not { } body || proxy is not IColliderShape { Collider: var c })
            {
                continue;
            }

            // Several shapes of a collider may overlap, but it is reported once. The array is
            // searched only up to count, so old entries from the caller don't hide a match.
            if ((list is not null && list.Contains(c)) || (array is not null && Array.IndexOf(array, c, 0, count) >= 0))
            {
                continue;
            }

            ref var data = ref body.Data;
            if (!NarrowPhase.Overlap(support, shape, q, data.Orientation, p, data.Position))
            {
                continue;
            }

            if (list is not null)
            {
                list.Add(c);
                count++;
            }
            else if (count < array!.Length)
            {
                array[count++] = c;
            }
        }

        queryCandidates.Clear();
        return count;
    }

    /// <summary>
    /// Half size of the axis-aligned box around the turned box, needed for the tree query. Half
    /// extents (2, 1, 1) turned 45 degrees about Y reach about 0.707 * 2 + 0.707 * 1 = 2.12 on X
    /// and Z, and 1 on Y.
    /// </summary>
    private static Vector3 BoxReach(Vector3 half, Quaternion orientation)
    {
        var m = Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(orientation));
        return new Vector3(
            (MathF.Abs(m.M11) * half.X) + (MathF.Abs(m.M21) * half.Y) + (MathF.Abs(m.M31) * half.Z),
            (MathF.Abs(m.M12) * half.X) + (MathF.Abs(m.M22) * half.Y) + (MathF.Abs(m.M32) * half.Z),
            (MathF.Abs(m.M13) * half.X) + (MathF.Abs(m.M23) * half.Y) + (MathF.Abs(m.M33) * half.Z));
    }

    private static RaycastHit MakeHit(Collider collider, IDynamicTreeProxy proxy, Vector3 point, Vector3 normal, float distance)
    {
        // Transform is the body's when the collider has one, otherwise the collider's own. The
        // triangle index stays -1 unless a mesh triangle was hit.
        var hit = new RaycastHit
        {
            Point = point,
            Normal = normal,
            Distance = distance,
            Collider = collider,
            RigidBody = collider.AttachedRigidBody,
            Transform = collider.AttachedRigidBody?.Transform ?? collider.Transform,
            TriangleIndex = -1,
        };

        if (collider is MeshCollider mesh && proxy is ColliderTriangleShape triangle)
        {
            // Passes the hit by reference, so the mesh can complete it from the triangle that was
            // struck.
            mesh.DescribeHit(triangle.SourceTriangle, ref hit);
        }

        return hit;
    }

    /// <summary>
    /// Insertion sort in place: it allocates nothing, is quick on hits that are nearly in order,
    /// and leaves hits at equal distance in their order.
    /// </summary>
    private static void SortByDistance(RaycastHit[] hits, int count)
    {
        for (var i = 1; i < count; i++)
        {
            var h = hits[i];
            var j = i - 1;
            while (j >= 0 && hits[j].Distance > h.Distance)
            {
                hits[j + 1] = hits[j];
                j--;
            }

            hits[j + 1] = h;
        }
    }
}
