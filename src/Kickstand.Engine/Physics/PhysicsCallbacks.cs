/*
 * Finds by reflection which physics callbacks a behaviour type overrides and caches the answer as
 * a set of flags. Of is the entry point; Compute runs on a cache miss.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Kickstand.Engine;

/// <summary>Which contact and trigger callbacks a behaviour type overrides, found once per type.</summary>
internal static class PhysicsCallbacks
{
    private static readonly ConcurrentDictionary<Type, PhysicsHooks> Cache = new();

    /// <summary>
    /// Threads racing on a new type may both run Compute, which is harmless because it depends only
    /// on the type.
    /// </summary>
    public static PhysicsHooks Of(Type type) => Cache.GetOrAdd(type, Compute);

    private static PhysicsHooks Compute(Type type)
    {
        var hooks = PhysicsHooks.None;
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var m in type.GetMethods(flags))
        {
            // Keeps only overrides of virtuals first declared on Behaviour. Overrides inherited
            // from a class in between count too, while a method that merely shares the name, or
            // hides it with new, is skipped.
            if (!m.IsVirtual || m.DeclaringType == typeof(Behaviour) || m.GetBaseDefinition().DeclaringType != typeof(Behaviour))
            {
                continue;
            }

            hooks |= m.Name switch
            {
                "OnCollisionEnter" => PhysicsHooks.CollisionEnter,
                "OnCollisionStay" => PhysicsHooks.CollisionStay,
                "OnCollisionExit" => PhysicsHooks.CollisionExit,
                "OnTriggerEnter" => PhysicsHooks.TriggerEnter,
                "OnTriggerStay" => PhysicsHooks.TriggerStay,
                "OnTriggerExit" => PhysicsHooks.TriggerExit,
                _ => PhysicsHooks.None,
            };
        }

        return hooks;
    }
}

/// <summary>
/// Each callback has its own bit, so Collision is 1 + 2 + 4 = 7 and Trigger is 8 + 16 + 32 = 56,
/// and one AND tests a whole group.
/// </summary>
[Flags]
internal enum PhysicsHooks
{
    None = 0,
    CollisionEnter = 1,
    CollisionStay = 2,
    CollisionExit = 4,
    TriggerEnter = 8,
    TriggerStay = 16,
    TriggerExit = 32,
    Collision = CollisionEnter | CollisionStay | CollisionExit,
    Trigger = TriggerEnter | TriggerStay | TriggerExit,
}
