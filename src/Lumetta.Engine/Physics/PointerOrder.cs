using Lumetta.Engine.Rendering;

namespace Lumetta.Engine.Physics;

/// <summary>Which of two colliders lies on top for the pointer: the same order in which their sprites draw.</summary>
static class PointerOrder
{
    /// <summary>Positive when <paramref name="a"/> lies above <paramref name="b"/>.</summary>
    public static int Compare(Collider2D a, Collider2D b, RenderWorld rendering)
    {
        var ra = a.GameObject.GetComponent<SpriteRenderer>();
        var rb = b.GameObject.GetComponent<SpriteRenderer>();
        if (ra is null != rb is null) return ra is null ? -1 : 1;
        if (ra is not null && rb is not null)
        {
            var layer = rendering.LayerIndex(ra.SortingLayer).CompareTo(rendering.LayerIndex(rb.SortingLayer));
            if (layer != 0) return layer;
            var order = ra.SortingOrder.CompareTo(rb.SortingOrder);
            if (order != 0) return order;
        }
        return a.GameObject.Id.CompareTo(b.GameObject.Id);
    }
}
