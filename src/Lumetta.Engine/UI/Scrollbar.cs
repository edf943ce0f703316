using System.Numerics;

namespace Lumetta.Engine.UI;

/// <summary>Which way a scrollbar's value grows.</summary>
public enum ScrollbarDirection
{
    LeftToRight,
    BottomToTop,
}

/// <summary>
/// A scroll position from 0 to 1 with a handle of <see cref="Size"/> (a share of the track). Setting the
/// value moves the handle and, while the scroll rect that uses this scrollbar is enabled, its content.
/// </summary>
public sealed class Scrollbar : Component
{
    float _value;
    float _size = 0.2f;
    RectTransform? _handleRect;

    /// <summary>0 to 1; setting it (even to the same value) puts the scroll rect's content at that position.</summary>
    public float Value
    {
        get => _value;
        set
        {
            SetValueWithoutNotify(value);
            Driver?.OnScrollbarMoved(this);
        }
    }

    /// <summary>The handle's share of the track, 0 to 1.</summary>
    public float Size
    {
        get => _size;
        set { _size = Math.Clamp(value, 0f, 1f); Refresh(); }
    }

    public ScrollbarDirection Direction { get; set; }

    /// <summary>The handle, stretched over its share of the track.</summary>
    public RectTransform? HandleRect
    {
        get => _handleRect;
        set { _handleRect = value; Refresh(); }
    }

    /// <summary>The scroll rect this scrollbar moves (set when the scroll rect takes it).</summary>
    internal ScrollRect? Driver { get; set; }

    /// <summary>Moves the value and handle without moving any content.</summary>
    public void SetValueWithoutNotify(float value)
    {
        _value = Math.Clamp(value, 0f, 1f);
        Refresh();
    }

    protected internal override void OnAttached() => Refresh();

    void Refresh()
    {
        if (_handleRect is not { IsDestroyed: false } handle) return;
        var start = _value * (1f - _size);
        handle.SetAnchors(
            Direction == ScrollbarDirection.LeftToRight ? new Vector2(start, 0f) : new Vector2(0f, start),
            Direction == ScrollbarDirection.LeftToRight ? new Vector2(start + _size, 1f) : new Vector2(1f, start + _size));
    }
}
