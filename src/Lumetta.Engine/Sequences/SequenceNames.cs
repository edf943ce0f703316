using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Lumetta.Engine.Sequences;

/// <summary>
/// Sequences are known by the name of the method that made them. For an iterator the compiler
/// names its class "&lt;method&gt;d__N", so a sequence started by call is stoppable by name too.
/// </summary>
static class SequenceNames
{
    static readonly ConcurrentDictionary<Type, string> NameOfType = new();
    static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();

    public static string Of(IEnumerator routine) => NameOfType.GetOrAdd(routine.GetType(), static type =>
    {
        var name = type.Name;
        var open = name.IndexOf('<');
        var close = name.IndexOf('>');
        return open >= 0 && close > open + 1 ? name.Substring(open + 1, close - open - 1) : name;
    });

    public static IEnumerator Create(Behaviour owner, string methodName, object? argument)
    {
        var method = Methods.GetOrAdd((owner.GetType(), methodName), static key => Find(key.Item1, key.Item2));
        if (method is null)
            throw new MissingMethodException($"{owner.GetType().Name} has no sequence method '{methodName}'.");
        var parameters = method.GetParameters().Length == 0 ? null : new[] { argument };
        return (IEnumerator)method.Invoke(owner, parameters)!;
    }

    static MethodInfo? Find(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (var t = type; t is not null; t = t.BaseType)
            foreach (var m in t.GetMethods(flags | BindingFlags.DeclaredOnly))
                if (m.Name == name && typeof(IEnumerator).IsAssignableFrom(m.ReturnType) && m.GetParameters().Length <= 1)
                    return m;
        return null;
    }
}
