/*
 * Finds by reflection which step callbacks a behaviour type overrides and keeps the answer as
 * flags. HooksOf looks in the cache and falls back to Compute, which asks Overrides about one
 * callback name at a time.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Kickstand.Engine;

/// <summary>Which callbacks a behaviour type overrides, found once per type.</summary>
internal static class BehaviourTypeInfo
{
    /// <summary>
    /// Threads racing on a new type may both run Compute, which is harmless because the result
    /// depends on the type alone.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, BehaviourHooks> Cache = new();

    public static BehaviourHooks HooksOf(Type type) => Cache.GetOrAdd(type, Compute);

    private static BehaviourHooks Compute(Type type)
    {
        var hooks = BehaviourHooks.None;
        if (Overrides(type, "FixedUpdate"))
        {
            hooks |= BehaviourHooks.FixedUpdate;
        }

        if (Overrides(type, "Update"))
        {
            hooks |= BehaviourHooks.Update;
        }

        if (Overrides(type, "LateUpdate"))
        {
            hooks |= BehaviourHooks.LateUpdate;
        }

        if (Overrides(type, "Start"))
        {
            hooks |= BehaviourHooks.Start;
        }

        if (Overrides(type, "OnAnimatorIK"))
        {
            hooks |= BehaviourHooks.AnimatorIK;
        }

        return hooks;
    }

    private static bool Overrides(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var method in type.GetMethods(flags))
        {
            // GetBaseDefinition leads back to the first declaration, so an unrelated overload or a
            // method hiding the callback with "new" does not count. An override inherited from an
            // intermediate class does.
            if (method.Name == name && method.IsVirtual && method.DeclaringType != typeof(Behaviour) &&
                method.GetBaseDefinition().DeclaringType == typeof(Behaviour))
            {
                return true;
            }
        }

        return false;
    }
}
