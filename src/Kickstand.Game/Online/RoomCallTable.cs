/*
 * Turns a component type and a method name into a compiled delegate that a room call can run. Find
 * looks in the cache and lets Build search and compile on a miss; Fit converts one received value
 * to one parameter type. A caller needs both: the Entry says which types to fit the values to, and
 * whether a RoomCallInfo must follow them.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using Kickstand.Services.Rooms;

namespace Kickstand.Game;

/// <summary>The room-callable methods of each component type, found once per type and name and compiled, so a call needs no reflection.</summary>
internal static class RoomCallTable
{
    /// <summary>
    /// A failed lookup is stored as null too, so repeating an unknown name does not search the type
    /// again.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), Entry?> Cache = new();

    internal sealed class Entry
    {
        public required Type[] Parameters { get; init; }

        public required bool TakesInfo { get; init; }

        /// <summary>
        /// Takes the target and one array element per declared parameter, the RoomCallInfo last
        /// when TakesInfo is true. The elements are cast unchecked beforehand, so a wrong type
        /// throws.
        /// </summary>
        public required Func<object, object?[], object?> Call { get; init; }
    }

    public static Entry? Find(Type type, string method) => Cache.GetOrAdd((type, method), static key => Build(key.Item1, key.Item2));

    private static Entry? Build(Type type, string name)
    {
        // The attribute is tested together with the name, so an unmarked method gives null.
        // Overloads are not told apart: the first marked one found is used.
        var method = type.GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance)
            .FirstOrDefault(m => m.Name == name && m.GetCustomAttribute<RoomCallableAttribute>() is not null);
        if (method is null)
        {
            return null;
        }

        var ps = method.GetParameters().Select(p => p.ParameterType).ToArray();
        // Only a last parameter counts. For (int, RoomCallInfo), Parameters becomes just int while
        // the call still reads args[0] and args[1].
        var takesInfo = ps.Length > 0 && ps[^1] == typeof(RoomCallInfo);
        var target = Expression.Parameter(typeof(object), "target");
        var args = Expression.Parameter(typeof(object?[]), "args");
        var call = Expression.Call(
            Expression.Convert(target, type),
            method,
            ps.Select((p, i) => (Expression)Expression.Convert(Expression.ArrayIndex(args, Expression.Constant(i)), p)));
        // A void call has no value to return, so the block yields null to match the delegate's
        // object result.
        Expression body = method.ReturnType == typeof(void)
            ? Expression.Block(call, Expression.Constant(null, typeof(object)))
            : Expression.Convert(call, typeof(object));
        return new Entry
        {
            Parameters = takesInfo ? ps[..^1] : ps,
            TakesInfo = takesInfo,
            Call = Expression.Lambda<Func<object, object?[], object?>>(body, target, args).Compile(),
        };
    }

    /// <summary>The argument a parameter of <paramref name="type"/> takes from <paramref name="value"/>, or null when they do not fit.</summary>
    public static object? Fit(Type type, RoomValue value) => value.Kind switch
    {
        RoomValueKind.Int when type == typeof(int) => value.Int,
        RoomValueKind.Float when type == typeof(float) => value.Float,
        RoomValueKind.Int when type == typeof(float) => (float)value.Int,
        RoomValueKind.Bool when type == typeof(bool) => value.Bool,
        RoomValueKind.String when type == typeof(string) => value.Text ?? "",
        _ => null,
    };
}
