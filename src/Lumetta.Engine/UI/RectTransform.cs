using System.Numerics;

namespace Lumetta.Engine.UI;

/// <summary>
/// Places a user-interface object inside its parent's rectangle, in canvas pixels. The object's
/// <see cref="Transform.LocalPosition"/> stays the one truth for where it is: the anchored position is
/// read from and written to it, so world-space moves and tweens of interface objects keep working.
/// <para>The anchors are fractions of the parent's rectangle (0,0 lower left, 1,1 upper right). Equal
/// anchors pin the object's pivot to one point of the parent and its size is <see cref="SizeDelta"/>;
/// different anchors stretch it with the parent, <see cref="SizeDelta"/> then adding to the stretched size.
/// The parent's rectangle is its own <see cref="RectTransform"/>, the canvas's reference rectangle when the
/// parent is a canvas, and an empty one at the parent's origin otherwise.</para>
/// </summary>
public sealed class RectTransform : Component
{
    static readonly Vector2 Half = new(0.5f);

    Vector2 _anchorMin = Half;
    Vector2 _anchorMax = Half;
    Vector2 _pivot = Half;
    Vector2 _sizeDelta = new(100f, 100f);
    Vector2? _pendingAnchored;

    /// <summary>Lower-left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => ChangeLayout(ref _anchorMin, value);
    }

    /// <summary>Upper-right anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => ChangeLayout(ref _anchorMax, value);
    }

    /// <summary>The point of the rectangle (fractions of its size) that sits at the object's position.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => ChangeLayout(ref _pivot, value);
    }

    /// <summary>The size in canvas pixels, less the part the anchors stretch over.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => ChangeLayout(ref _sizeDelta, value);
    }

    /// <summary>The rectangle's size in canvas pixels; setting it keeps the anchors.</summary>
    public Vector2 Size
    {
        get => SizeIn(ParentRect.Size);
        set => SizeDelta = value - ParentRect.Size * (_anchorMax - _anchorMin);
    }

    /// <summary>Offset of the pivot from its anchor point, in the parent's canvas pixels.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            if (!Attached) return _pendingAnchored ?? Vector2.Zero;
            var local = Transform.LocalPosition;
            return new Vector2(local.X, local.Y) - AnchorPoint(ParentRect);
        }
        set
        {
            // Set in an initializer, it waits until the component is on its object.
            if (!Attached)
            {
                _pendingAnchored = value;
                return;
            }
            var point = AnchorPoint(ParentRect) + value;
            Transform.LocalPosition = new Vector3(point, Transform.LocalPosition.Z);
        }
    }

    /// <summary>The rectangle in the object's own space (canvas pixels, origin at the pivot).</summary>
    public Rect LocalRect => LocalRectFor(ParentRect.Size);

    /// <summary>The axis-aligned bounds of the rectangle in world units.</summary>
    public Rect WorldRect
    {
        get
        {
            var r = LocalRect;
            var m = Transform.LocalToWorldMatrix;
            Span<Vector2> corners =
            [
                Project(new Vector2(r.X, r.Y), m), Project(new Vector2(r.X + r.Width, r.Y), m),
                Project(new Vector2(r.X, r.Y + r.Height), m), Project(new Vector2(r.X + r.Width, r.Y + r.Height), m),
            ];
            return Rect.Around(corners);
        }
    }

    /// <summary>True when the world point falls inside the rectangle, however the object is turned or scaled.</summary>
    public bool ContainsWorldPoint(Vector3 world)
    {
        // A rectangle scaled to nothing (a pop-in tween at its start) has no inside.
        if (!Matrix4x4.Invert(Transform.LocalToWorldMatrix, out var inverse)) return false;
        var local = Vector3.Transform(world, inverse);
        return LocalRect.Contains(new Vector2(local.X, local.Y));
    }

    /// <summary>Both anchors in one call; equal anchors pin, different ones stretch.</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        AnchorMin = min;
        AnchorMax = max;
    }

    /// <summary>Stretches over the whole parent with the given inset (canvas pixels on every side).</summary>
    public void StretchToParent(float inset = 0f)
    {
        SetAnchors(Vector2.Zero, Vector2.One);
        SizeDelta = new Vector2(-2f * inset);
        AnchoredPosition = Vector2.Zero;
    }

    protected internal override void OnAttached()
    {
        if (_pendingAnchored is { } anchored) AnchoredPosition = anchored;
        _pendingAnchored = null;
    }

    /// <summary>The parent's rectangle in the parent's own space.</summary>
    internal Rect ParentRect => Attached ? RectOf(Transform.Parent) : default;

    /// <summary>The rectangle an object's children are laid out in, in that object's own space.</summary>
    internal static Rect RectOf(Transform? t)
    {
        if (t is null) return default;
        var rect = t.GameObject.GetComponent<RectTransform>();
        if (rect is not null) return rect.LocalRect;
        return t.GameObject.GetComponent<Canvas>() is not null ? Canvas.ReferenceRect : default;
    }

    Vector2 SizeIn(Vector2 parentSize) => parentSize * (_anchorMax - _anchorMin) + _sizeDelta;

    Rect LocalRectFor(Vector2 parentSize)
    {
        var size = SizeIn(parentSize);
        return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
    }

    /// <summary>Where the pivot sits in the parent's space when the anchored position is zero.</summary>
    Vector2 AnchorPoint(Rect parent)
    {
        var anchor = _anchorMin + (_anchorMax - _anchorMin) * _pivot;
        return parent.Min + parent.Size * anchor;
    }

    /// <summary>Changes one layout value keeping the anchored position, and re-anchors the children.</summary>
    void ChangeLayout(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        if (!Attached)
        {
            field = value;
            return;
        }
        var anchored = AnchoredPosition;
        var before = LocalRect;
        field = value;
        AnchoredPosition = anchored;
        Reanchor(Transform, before, LocalRect);
    }

    /// <summary>
    /// The rectangle of <paramref name="parent"/> went from <paramref name="before"/> to <paramref name="after"/>:
    /// its children keep their anchored positions, and those that stretch pass their own change on.
    /// </summary>
    static void Reanchor(Transform parent, Rect before, Rect after)
    {
        if (before == after) return;
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            var rect = child.GameObject.GetComponent<RectTransform>();
            if (rect is null) continue;
            var shift = rect.AnchorPoint(after) - rect.AnchorPoint(before);
            if (shift != Vector2.Zero) child.LocalPosition += new Vector3(shift, 0f);
            Reanchor(child, rect.LocalRectFor(before.Size), rect.LocalRectFor(after.Size));
        }
    }

    static Vector2 Project(Vector2 local, in Matrix4x4 m)
    {
        var p = Vector3.Transform(new Vector3(local, 0f), m);
        return new Vector2(p.X, p.Y);
    }
}
