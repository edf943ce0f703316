namespace Lumetta.Engine.Rendering;

/// <summary>
/// A registered drawable and its place in the draw list: sorting layer, then order, then creation
/// of its object, then registration, which makes every key distinct so the result never depends on
/// the sort. The drawable tells the list when its layer, order or look changes, and its transform when
/// it moved, so building a frame reads this array front to back and touches a sprite's drawable or
/// transform only when it changed: a sprite's command is kept here whole, its world matrix beside it.
/// Comparable by itself so sorting needs no comparer object or delegate.
/// </summary>
struct DrawEntry : IComparable<DrawEntry>
{
    public int Layer;
    public int Order;
    public long ObjectId;
    public int Registration;

    /// <summary>Null once the drawable has left; the entry goes at the next frame.</summary>
    public IDrawable? Drawable;

    public DrawListPlace Place;

    /// <summary>For a sprite: whether it shows, and its command but for the world matrix, kept in <see cref="World"/>.</summary>
    public bool IsSprite;

    public bool Shown;
    public Transform Transform;
    public DrawCommand Command;

    /// <summary>The transform's world matrix, brought up to date by the list when the transform tells it it moved.</summary>
    public System.Numerics.Matrix3x2 World;

    public readonly int CompareTo(DrawEntry other)
    {
        if (Layer != other.Layer) return Layer < other.Layer ? -1 : 1;
        if (Order != other.Order) return Order < other.Order ? -1 : 1;
        if (ObjectId != other.ObjectId) return ObjectId < other.ObjectId ? -1 : 1;
        return Registration.CompareTo(other.Registration);
    }
}

/// <summary>Where a drawable's entry sits in the draw list now: the list moves it when it sorts, the drawable finds it here to tell of changes.</summary>
sealed class DrawListPlace
{
    public int Index;

    /// <summary>The next place of a drawable on the same object (an object rarely has more than one).</summary>
    public DrawListPlace? NextOnObject;
}
