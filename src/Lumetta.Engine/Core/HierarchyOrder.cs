namespace Lumetta.Engine;

/// <summary>
/// The order a walk of the world meets components in: roots in order, each object before its children,
/// children in sibling order, an object's components in the order they were added. Lets a system keep
/// its own few components and still hand them out in the order a search of the whole world would.
/// </summary>
static class HierarchyOrder
{
    public static int Compare(Component a, Component b)
    {
        if (a == b) return 0;
        var ta = a.Transform;
        var tb = b.Transform;
        if (ta == tb)
        {
            var components = a.GameObject.Components;
            return IndexOf(components, a).CompareTo(IndexOf(components, b));
        }
        var depthA = Depth(ta);
        var depthB = Depth(tb);
        // An object comes before everything below it.
        for (; depthA > depthB; depthA--)
        {
            ta = ta.Parent!;
            if (ta == tb) return 1;
        }
        for (; depthB > depthA; depthB--)
        {
            tb = tb.Parent!;
            if (tb == ta) return -1;
        }
        while (ta.Parent != tb.Parent)
        {
            ta = ta.Parent!;
            tb = tb.Parent!;
        }
        return ta.SiblingIndex.CompareTo(tb.SiblingIndex);
    }

    static int Depth(Transform t)
    {
        var depth = 0;
        for (var p = t.Parent; p is not null; p = p.Parent) depth++;
        return depth;
    }

    static int IndexOf(IReadOnlyList<Component> components, Component c)
    {
        for (var i = 0; i < components.Count; i++)
            if (components[i] == c) return i;
        return -1;
    }
}
