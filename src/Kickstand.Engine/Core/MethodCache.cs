/*
 * Turns a method name into a compiled delegate, so that calls by name pay for reflection once. The
 * cache searches a type and its base types and stores the outcome, a miss included; the invoker
 * then adapts the caller's single argument to the parameter before each call. Exceptions from the
 * called method pass through to the caller.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Kickstand.Engine;

/// <summary>A compiled call of a method found by name: no reflection per call.</summary>
internal sealed class MethodInvoker
{
    private readonly Func<object, object?, object?> call;

    public MethodInvoker(MethodInfo method)
    {
        Method = method;
        var parameters = method.GetParameters();
        // Null marks a method without parameters, for which Call ignores the argument.
        ParameterType = parameters.Length == 1 ? parameters[0].ParameterType : null;
        var target = Expression.Parameter(typeof(object), "target");
        var argument = Expression.Parameter(typeof(object), "argument");
        var instance = Expression.Convert(target, method.DeclaringType!);
        Expression body = parameters.Length == 0
            ? Expression.Call(instance, method)
            : Expression.Call(instance, method, Expression.Convert(argument, parameters[0].ParameterType));
        // The delegate has to return an object, so a void call is followed by a null constant and
        // a value result is boxed.
        body = method.ReturnType == typeof(void)
            ? Expression.Block(body, Expression.Constant(null, typeof(object)))
            : Expression.Convert(body, typeof(object));
        call = Expression.Lambda<Func<object, object?, object?>>(body, target, argument).Compile();
    }

    public MethodInfo Method { get; }

    public Type? ParameterType { get; }

    public bool ReturnsRoutine => typeof(IEnumerator).IsAssignableFrom(Method.ReturnType);

    public object? Call(object target, object? argument)
    {
        if (ParameterType is null)
        {
            return call(target, null);
        }

        if (argument is null && ParameterType.IsValueType)
        {
            // Null cannot be unboxed to a value type, so the type's default is passed: an int
            // parameter receives 0.
            argument = Activator.CreateInstance(ParameterType);
        }
        else if (argument is not null && !ParameterType.IsInstanceOfType(argument) && argument is IConvertible && typeof(IConvertible).IsAssignableFrom(ParameterType))
        {
            // Lets the text "5" reach an int parameter as 5; the invariant culture keeps number
            // parsing independent of the machine's settings.
            argument = Convert.ChangeType(argument, ParameterType, System.Globalization.CultureInfo.InvariantCulture);
        }

        return call(target, argument);
    }
}

/// <summary>Methods looked up by name (messages, timed calls, routines), found once per type and name.</summary>
internal static class MethodCache
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInvoker?> Cache = new();

    public static MethodInvoker? Find(Type type, string name) => Cache.GetOrAdd((type, name), static key => Create(key.Item1, key.Item2));

    private static MethodInvoker? Create(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // Each level is searched separately, most derived first, because reflection does not
        // report a base type's private methods through a derived type. The nearest match wins, and
        // the walk ends before object.
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var method in t.GetMethods(flags))
            {
                if (method.Name == name && method.GetParameters().Length <= 1 && !method.IsGenericMethodDefinition)
                {
                    return new MethodInvoker(method);
                }
            }
        }

        return null;
    }
}
