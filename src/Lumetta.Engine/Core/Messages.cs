using System.Collections.Concurrent;
using System.Reflection;

namespace Lumetta.Engine;

/// <summary>
/// Calls a method by name on every behaviour of an object: how tween callbacks and wired button
/// handlers reach the game's code. A method with one parameter receives the argument; one without
/// parameters is called without it.
/// </summary>
public static class Messages
{
    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> Cache = new();

    /// <summary>
    /// True when some behaviour of the object had the method. The argument's conversion and the call
    /// both run through the game guard: a handler that throws, or an argument that does not fit its
    /// parameter, is one error line and the other behaviours are still called.
    /// </summary>
    public static bool Send(GameObject target, string method, object? argument = null)
    {
        if (target.IsDestroyed) return false;
        var found = false;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour behaviour || behaviour.IsDestroyed) continue;
            var methods = MethodsOf(behaviour.GetType(), method);
            if (methods.Length == 0) continue;
            found = true;
            target.Runtime.Guard.Run((Behaviour: behaviour, Method: methods[0], Argument: argument),
                static call => call.Method.Invoke(call.Behaviour, Arguments(call.Method, call.Argument)),
                $"{behaviour.GetType().Name}.{method}", target);
        }
        return found;
    }

    static object?[]? Arguments(MethodInfo method, object? argument)
    {
        var parameters = method.GetParameters();
        return parameters.Length == 0 ? null : [Convert(argument, parameters[0].ParameterType)];
    }

    static MethodInfo[] MethodsOf(Type type, string name) =>
        Cache.GetOrAdd((type, name), static key =>
            key.Item1.GetMethods(Flags).Where(m => m.Name == key.Item2 && m.GetParameters().Length <= 1)
                .OrderByDescending(m => m.GetParameters().Length).ToArray());

    static object? Convert(object? value, Type type)
    {
        if (value is null) return type.IsValueType ? Activator.CreateInstance(type) : null;
        if (type.IsInstanceOfType(value)) return value;
        return System.Convert.ChangeType(value, type, System.Globalization.CultureInfo.InvariantCulture);
    }
}
