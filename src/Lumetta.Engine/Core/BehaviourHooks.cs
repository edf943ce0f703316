/*
 * Works out by reflection which per-frame steps a behaviour type overrides and caches the answer
 * as flags per type, so later lookups skip the reflection.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Lumetta.Engine;

/// <summary>Which per-frame steps a behaviour type really overrides, so the loop skips empty calls.</summary>
[Flags]
enum BehaviourHooks
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    FixedUpdate = 4,

    All = Update | LateUpdate | FixedUpdate,
}

static class BehaviourHookCache
{
    static readonly ConcurrentDictionary<Type, BehaviourHooks> Cache = new();

    public static BehaviourHooks Of(Type type) => Cache.GetOrAdd(type, static t =>
    {
        var hooks = BehaviourHooks.None;
        if (Overrides(t, nameof(Behaviour.Update))) hooks |= BehaviourHooks.Update;
        if (Overrides(t, nameof(Behaviour.LateUpdate))) hooks |= BehaviourHooks.LateUpdate;
        if (Overrides(t, nameof(Behaviour.FixedUpdate))) hooks |= BehaviourHooks.FixedUpdate;
        return hooks;
    });

    static bool Overrides(Type t, string name)
    {
        // NonPublic is needed because the steps are protected internal; the empty type list
        // selects the parameterless overload.
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // The lookup yields the most derived declaration, so an override inherited from an
        // intermediate base class counts too.
        return m is not null && m.DeclaringType != typeof(Behaviour);
    }
}
