/*
 * Forwards static calls to the physics world of the current runtime and holds no state of its own.
 * Each call looks the world up again through the World property, so it follows a change of
 * Runtime.Current. The overloads mainly supply defaults: unlimited distance, all layers, and
 * triggers included.
 */
using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// Facade over the current runtime's physics world. Queries report triggers unless told <see cref="QueryTriggers.Ignore"/>;
/// they see colliders added or changed since the last step, and transforms as of the last step (see <see cref="SyncTransforms"/>).
/// </summary>
public static class Physics
{
    /// <summary>
    /// All 32 bits set, which as an int is -1.
    /// </summary>
    public const int AllLayers = ~0;
    /// <summary>
    /// Has the same value as AllLayers, so bit 2 is included. A caller who wants that layer left
    /// out masks it off: ~0 &amp; ~4 = -5.
    /// </summary>
    public const int DefaultRaycastLayers = ~0;
    /// <summary>
    /// A mask with bit 2 set, value 4, not the layer number 2.
    /// </summary>
    public const int IgnoreRaycastLayer = 1 << 2;

    public static Vector3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>
    /// Not cached, since a stored world would outlive a switch to another runtime.
    /// </summary>
    private static PhysicsWorld World => Runtime.Current.Physics;

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.Collide) =>
        World.Raycast(origin, direction, out hit, maxDistance, layerMask, triggers);

    /// <summary>
    /// The third positional argument is the distance, and an int converts to float silently:
    /// Raycast(o, d, 8) limits the ray to 8 units and still tests all layers. Name layerMask when
    /// giving only a mask.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.Collide) =>
        World.Raycast(origin, direction, out _, maxDistance, layerMask, triggers);

    /// <summary>A ray from a camera (screen point to ray) or anywhere else.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.Collide) =>
        World.Raycast(ray.Origin, ray.Direction, out hit, maxDistance, layerMask, triggers);

    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.Collide) =>
        World.RaycastAll(origin, direction, maxDistance, layerMask, triggers);

    /// <summary>
    /// The caller owns the results array, which goes straight to the world, so one array can serve
    /// many queries.
    /// </summary>
    public static int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.Collide) =>
        World.RaycastNonAlloc(origin, direction, results, maxDistance, layerMask, triggers);

    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.Collide) =>
        World.SphereCast(origin, radius, direction, out hit, maxDistance, layerMask, triggers);

    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.Collide) =>
        World.OverlapSphere(center, radius, layerMask, triggers);

    public static int OverlapSphereNonAlloc(Vector3 center, float radius, Collider[] results, int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.Collide) =>
        World.OverlapSphereNonAlloc(center, radius, results, layerMask, triggers);

    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.Collide) =>
        World.OverlapBox(center, halfExtents, orientation, layerMask, triggers);

    /// <summary>
    /// Passes no mask or trigger mode, so the defaults of PhysicsWorld.OverlapBox apply here, not
    /// the ones written in this class.
    /// </summary>
    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents) => World.OverlapBox(center, halfExtents, Quaternion.Identity);

    /// <summary>
    /// The array comes before the orientation here, and the orientation has no default, unlike in
    /// the short OverlapBox overload.
    /// </summary>
    public static int OverlapBoxNonAlloc(Vector3 center, Vector3 halfExtents, Collider[] results, Quaternion orientation, int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.Collide) =>
        World.OverlapBoxNonAlloc(center, halfExtents, results, orientation, layerMask, triggers);

    /// <summary>
    /// Passing false for ignore turns collisions between the two layers on again.
    /// </summary>
    public static void IgnoreLayerCollision(int a, int b, bool ignore = true) => World.IgnoreLayerCollision(a, b, ignore);

    public static bool GetIgnoreLayerCollision(int a, int b) => World.GetIgnoreLayerCollision(a, b);

    public static void IgnoreCollision(Collider a, Collider b, bool ignore = true) => World.IgnoreCollision(a, b, ignore);

    public static bool GetIgnoreCollision(Collider a, Collider b) => World.GetIgnoreCollision(a, b);

    /// <summary>
    /// Call it after moving a transform when a query before the next step must see the new pose.
    /// </summary>
    public static void SyncTransforms() => World.SyncTransforms();
}
