namespace Lumetta.Engine.Rendering;

/// <summary>
/// A registered drawable and its place in the draw list: sorting layer, then order, then creation
/// of its object, then registration, which makes every key distinct so the result never depends on
/// the sort. Layer and order are read afresh each frame; the rest never change. Comparable by
/// itself so sorting needs no comparer object or delegate.
/// </summary>
struct DrawEntry : IComparable<DrawEntry>
{
    int _layer;
    int _order;
    readonly long _objectId;
    readonly int _registration;

    public DrawEntry(IDrawable drawable, int registration)
    {
        Drawable = drawable;
        _objectId = drawable.GameObject.Id;
        _registration = registration;
    }

    public IDrawable Drawable { get; }

    /// <summary>Reads the drawable's current layer and order.</summary>
    public void Refresh(RenderWorld world)
    {
        _layer = world.LayerIndex(Drawable.SortingLayer);
        _order = Drawable.SortingOrder;
    }

    public readonly int CompareTo(DrawEntry other)
    {
        if (_layer != other._layer) return _layer < other._layer ? -1 : 1;
        if (_order != other._order) return _order < other._order ? -1 : 1;
        if (_objectId != other._objectId) return _objectId < other._objectId ? -1 : 1;
        return _registration.CompareTo(other._registration);
    }
}
