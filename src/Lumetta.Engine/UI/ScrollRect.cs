using System.Numerics;

namespace Lumetta.Engine.UI;

/// <summary>
/// A viewport over a larger content rectangle. Position 0 shows the content's left (or bottom) edge at the
/// viewport's left (or bottom) edge, 1 its right (or top) edge at the viewport's right (or top) edge.
/// While enabled, its scrollbars move the content whatever the scroll flags say; the flags only let the
/// finger drag the content along that axis, which moves the scrollbars with it. The content is expected
/// to lie (directly or not) inside the viewport, which is the scroll rect's own rectangle unless set.
/// Presses outside the viewport do not reach the content, and the canvas draws the content only inside it.
/// </summary>
public sealed class ScrollRect : Component, IDragTarget
{
    bool _enabled = true;
    Scrollbar? _horizontalScrollbar;
    Scrollbar? _verticalScrollbar;
    Vector2 _dragStartPointer;
    Vector3 _dragStartContent;

    /// <summary>A disabled scroll rect neither follows its scrollbars nor takes drags.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            // Coming back, the scrollbars show where the content is (it may have moved meanwhile).
            if (value) SyncScrollbars();
        }
    }

    /// <summary>Whether the finger may drag the content sideways.</summary>
    public bool Horizontal { get; set; } = true;

    /// <summary>Whether the finger may drag the content up and down.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>World units one mouse wheel notch moves the content, when <see cref="WheelShare"/> is 0.</summary>
    public float WheelDistance { get; set; } = 1.5f;

    /// <summary>
    /// When above 0, the wheel moves in pages of this share of the scroll range (a list of n stops sets
    /// 1 / (n − 1)): each notch lands on the next whole page, so a list the finger snaps to stays snapped.
    /// </summary>
    public float WheelShare { get; set; }

    /// <summary>The moving rectangle.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The window onto the content; the scroll rect's own rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public Scrollbar? HorizontalScrollbar
    {
        get => _horizontalScrollbar;
        set => Take(ref _horizontalScrollbar, value);
    }

    public Scrollbar? VerticalScrollbar
    {
        get => _verticalScrollbar;
        set => Take(ref _verticalScrollbar, value);
    }

    /// <summary>Called whenever the content moves through this scroll rect (scrollbar or drag).</summary>
    public UiEvent OnValueChanged { get; private set; } = new();

    /// <summary>The viewport actually used.</summary>
    public RectTransform? ActiveViewport => Viewport ?? GetComponent<RectTransform>();

    /// <summary>Scroll position per axis, 0 to 1 inside the content's range.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
            SyncScrollbars();
            OnValueChanged.Invoke();
        }
    }

    bool IsLive => _enabled && !IsDestroyed && Attached && GameObject.ActiveInHierarchy;

    internal void OnScrollbarMoved(Scrollbar scrollbar)
    {
        if (!IsLive || (scrollbar != _horizontalScrollbar && scrollbar != _verticalScrollbar)) return;
        SetNormalized(scrollbar == _horizontalScrollbar ? 0 : 1, scrollbar.Value);
        OnValueChanged.Invoke();
    }

    protected internal override void OnCopied(Component source)
    {
        var original = (ScrollRect)source;
        OnValueChanged = original.OnValueChanged.CopyFor(original.GameObject, GameObject);
    }

    void Take(ref Scrollbar? slot, Scrollbar? scrollbar)
    {
        if (slot is not null && slot.Driver == this) slot.Driver = null;
        slot = scrollbar;
        if (scrollbar is not null) scrollbar.Driver = this;
    }

    void SyncScrollbars()
    {
        if (Content is null) return;
        _horizontalScrollbar?.SetValueWithoutNotify(GetNormalized(0));
        _verticalScrollbar?.SetValueWithoutNotify(GetNormalized(1));
    }

    float GetNormalized(int axis)
    {
        if (!Measure(axis, out var viewMin, out var viewSize, out var contentMin, out var contentSize)) return 0f;
        var range = contentSize - viewSize;
        return range == 0f ? 0f : (viewMin - contentMin) / range;
    }

    void SetNormalized(int axis, float value)
    {
        if (!Measure(axis, out var viewMin, out var viewSize, out var contentMin, out var contentSize)) return;
        var target = viewMin - value * (contentSize - viewSize);
        var position = Content!.Transform.LocalPosition;
        if (axis == 0) position.X += target - contentMin;
        else position.Y += target - contentMin;
        Content.Transform.LocalPosition = position;
    }

    /// <summary>The viewport and the content along one axis, in the space of the content's parent.</summary>
    bool Measure(int axis, out float viewMin, out float viewSize, out float contentMin, out float contentSize)
    {
        viewMin = viewSize = contentMin = contentSize = 0f;
        var content = Content;
        var viewport = ActiveViewport;
        if (content is null || viewport is null || content.IsDestroyed || viewport.IsDestroyed) return false;
        var view = ViewRectInContentSpace(content, viewport);
        var rect = content.LocalRect;
        var scale = content.Transform.LocalScale;
        var position = content.Transform.LocalPosition;
        if (axis == 0)
        {
            viewMin = view.X;
            viewSize = view.Width;
            contentMin = position.X + rect.X * scale.X;
            contentSize = rect.Width * scale.X;
        }
        else
        {
            viewMin = view.Y;
            viewSize = view.Height;
            contentMin = position.Y + rect.Y * scale.Y;
            contentSize = rect.Height * scale.Y;
        }
        return true;
    }

    static Rect ViewRectInContentSpace(RectTransform content, RectTransform viewport)
    {
        var parent = content.Transform.Parent;
        var view = viewport.LocalRect;
        if (parent == viewport.Transform) return view;
        var toParent = viewport.Transform.LocalToWorldMatrix;
        if (parent is not null) toParent *= parent.WorldToLocalMatrix;
        Span<Vector2> corners =
        [
            Map(view.Min, toParent), Map(view.Max, toParent),
            Map(new Vector2(view.X, view.Y + view.Height), toParent), Map(new Vector2(view.X + view.Width, view.Y), toParent),
        ];
        return Rect.Around(corners);
    }

    static Vector2 Map(Vector2 p, in Matrix4x4 m)
    {
        var v = Vector3.Transform(new Vector3(p, 0f), m);
        return new Vector2(v.X, v.Y);
    }

    bool IDragTarget.CanDrag => IsLive && Content is not null && (Horizontal || Vertical);

    bool IDragTarget.DragsAtPress => false;

    void IDragTarget.BeginDrag(Vector3 world)
    {
        _dragStartPointer = PointerInContentSpace(world);
        _dragStartContent = Content!.Transform.LocalPosition;
    }

    void IDragTarget.Drag(Vector3 world)
    {
        var content = Content;
        if (content is null || content.IsDestroyed) return;
        var delta = PointerInContentSpace(world) - _dragStartPointer;
        var position = _dragStartContent;
        if (Horizontal) position.X += delta.X;
        if (Vertical) position.Y += delta.Y;
        content.Transform.LocalPosition = position;
        // No rubber band: the content stops at its ends.
        if (Horizontal) SetNormalized(0, Math.Clamp(GetNormalized(0), 0f, 1f));
        if (Vertical) SetNormalized(1, Math.Clamp(GetNormalized(1), 0f, 1f));
        SyncScrollbars();
        OnValueChanged.Invoke();
    }

    /// <summary>
    /// Scrolls by <paramref name="notches"/> of the mouse wheel, positive away from the player: up a
    /// list that the finger drags up and down, otherwise back towards the start of a sideways strip.
    /// </summary>
    public void Scroll(float notches)
    {
        if (!((IDragTarget)this).CanDrag || notches == 0f || !float.IsFinite(notches)) return;
        var axis = Vertical ? 1 : 0;
        if (WheelShare > 0f)
        {
            // A turn of a smooth wheel gives a fraction of a notch: it still moves a whole page.
            var steps = MathF.Ceiling(MathF.Abs(notches));
            var pages = GetNormalized(axis) / WheelShare;
            var forward = axis == 1 ? notches > 0f : notches < 0f;
            // From between two pages the first notch lands on the next one that way, not past it.
            var target = forward ? MathF.Floor(pages + 1e-3f) + steps : MathF.Ceiling(pages - 1e-3f) - steps;
            SetNormalized(axis, Math.Clamp(target * WheelShare, 0f, 1f));
            SyncScrollbars();
            OnValueChanged.Invoke();
            return;
        }
        var at = Content!.Transform.Position;
        var offset = axis == 1 ? new Vector3(0f, -notches * WheelDistance, 0f) : new Vector3(notches * WheelDistance, 0f, 0f);
        IDragTarget drag = this;
        drag.BeginDrag(at);
        drag.Drag(at + offset);
    }

    Vector2 PointerInContentSpace(Vector3 world)
    {
        var parent = Content!.Transform.Parent;
        var local = parent is null ? world : parent.InverseTransformPoint(world);
        return new Vector2(local.X, local.Y);
    }
}
