using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Lumetta.Engine.Sequences;

/// <summary>
/// Sequences are known by the name of the method the game started. A sequence started by call is
/// named from the call's text (<c>StartSequence(showInterAd())</c> is "showInterAd", even when
/// showInterAd only hands back another method's iterator); where the text is not one plain call, the
/// iterator's own method names it: the compiler names its class "&lt;method&gt;d__N".
/// </summary>
static class SequenceNames
{
    static readonly ConcurrentDictionary<Type, string> NameOfType = new();
    static readonly ConcurrentDictionary<string, string?> NameOfCall = new(StringComparer.Ordinal);
    static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();

    /// <summary>The name for <paramref name="routine"/>, started by the source text <paramref name="call"/> when known.</summary>
    public static string Of(IEnumerator routine, string? call) =>
        call is not null && NameOfCall.GetOrAdd(call, CalledMethod) is { } name ? name : OfIterator(routine);

    /// <summary>"girlCome" for "girlCome()", "this.UpdateCoins(30)" or "probe.Ticker(0.5f)"; null for anything else.</summary>
    internal static string? CalledMethod(string call)
    {
        var text = call.Trim();
        var open = text.IndexOf('(');
        if (open <= 0 || !text.EndsWith(')') || !ClosesAtEnd(text, open)) return null;
        var callee = text[..open].TrimEnd();
        var name = callee[(callee.LastIndexOf('.') + 1)..];
        foreach (var part in callee.Split('.'))
            if (!IsIdentifier(part.Trim())) return null;
        return name.Trim();
    }

    /// <summary>Whether the parenthesis at <paramref name="open"/> is closed by the text's last character.</summary>
    static bool ClosesAtEnd(string text, int open)
    {
        var depth = 0;
        for (var i = open; i < text.Length; i++)
        {
            if (text[i] == '(') depth++;
            else if (text[i] == ')' && --depth == 0) return i == text.Length - 1;
        }
        return false;
    }

    static bool IsIdentifier(string part) =>
        part.Length > 0 && (char.IsLetter(part[0]) || part[0] == '_') && part.All(c => char.IsLetterOrDigit(c) || c == '_');

    static string OfIterator(IEnumerator routine) => NameOfType.GetOrAdd(routine.GetType(), static type =>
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
