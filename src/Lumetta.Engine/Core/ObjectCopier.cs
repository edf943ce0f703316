/*
 * Builds the duplicate in passes, because a field may point at an object that is copied later in
 * the walk. CopyObject first recreates the hierarchy depth first, recording each original and its
 * counterpart in a map and each component in a pair list. Remap then rewrites the fields of the
 * copied components through that map, and only afterwards are they attached to their new owners.
 * The whole run sits inside a runtime build, so creation steps wait until the tree is complete.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Lumetta.Engine;

/// <summary>
/// Instantiate: copies an object tree with its components. Component fields are copied; a field
/// (or an array or list element) that points at an object, transform or component inside the
/// copied tree is re-pointed at its copy, and arrays and lists are never shared between the two.
/// The copy keeps the original's names and local placement.
/// </summary>
static class ObjectCopier
{
    static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsOf = new();

    public static GameObject Copy(Runtime runtime, GameObject original, Transform? parent)
    {
        if (original.IsDestroyed) throw new InvalidOperationException($"'{original.Name}' is destroyed.");
        // Keys compare by identity, so a type with its own Equals cannot make two originals share
        // one copy.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component Source, Component Copy, GameObject Owner)>();
        runtime.BeginBuild();
        try
        {
            var root = CopyObject(runtime, original, parent, map, pairs);
            foreach (var (_, copy, _) in pairs) Remap(copy, map);
            foreach (var (source, copy, owner) in pairs)
            {
                // Pairs run parent before child, so a component's OnCopied can run before
                // components further down are attached.
                owner.AddComponent(copy);
                copy.OnCopied(source);
            }
            return root;
        }
        finally
        {
            // Must run on failure too: a build depth left above zero would keep queueing new
            // behaviours without ever activating them.
            runtime.EndBuild();
        }
    }

    static GameObject CopyObject(Runtime runtime, GameObject source, Transform? parent, Dictionary<object, object> map,
        List<(Component, Component, GameObject)> pairs)
    {
        var copy = new GameObject(runtime, source.Name, parent) { Tag = source.Tag };
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        copy.SetActive(source.ActiveSelf);
        map[source] = copy;
        // A Transform is not a Component, so the loop below would not map it.
        map[source.Transform] = copy.Transform;
        foreach (var c in source.Components)
        {
            if (c.IsDestroyed) continue;
            var cc = c.ShallowCopy();
            if (cc is Behaviour b) b.ResetLifecycle();
            map[c] = cc;
            pairs.Add((c, cc, copy));
        }
        foreach (var child in source.Transform.Children)
            CopyObject(runtime, child.GameObject, copy.Transform, map, pairs);
        return copy;
    }

    static void Remap(Component copy, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf.GetOrAdd(copy.GetType(), CollectFields))
        {
            var value = field.GetValue(copy);
            if (value is null) continue;
            var replaced = RemapValue(value, map);
            // Arrays and lists come back as new instances, so they are written every time; a
            // reference leading outside the tree comes back unchanged.
            if (!ReferenceEquals(replaced, value)) field.SetValue(copy, replaced);
        }
    }

    static object RemapValue(object value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case GameObject or Transform or Component:
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case Array array:
            {
                var clone = (Array)array.Clone();
                // Clone has already copied value elements; reference elements recurse, so nested
                // arrays are separated at each level.
                if (!array.GetType().GetElementType()!.IsValueType)
                    for (var i = 0; i < clone.Length; i++)
                        if (clone.GetValue(i) is { } element) clone.SetValue(RemapValue(element, map), i);
                return clone;
            }
            // Matches List<> exactly; a subclass or another collection falls to the default and
            // stays shared.
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var clone = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var element in list) clone.Add(element is null ? null : RemapValue(element, map));
                return clone;
            }
            default:
                return value;
        }
    }

    static FieldInfo[] CollectFields(Type type)
    {
        var fields = new List<FieldInfo>();
        // Private base fields are only returned by their declaring type, hence the level-by-level
        // walk.
        for (var t = type; t is not null && t != typeof(Behaviour) && t != typeof(Component); t = t.BaseType)
            fields.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        // Readonly reference fields stay in, since one may hold a list that needs its own copy.
        return fields.Where(f => !f.IsInitOnly || !f.FieldType.IsValueType).ToArray();
    }
}
