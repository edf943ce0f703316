using System.Numerics;

namespace Lumetta.Engine.UI;

/// <summary>
/// Canvases and their controls: pointer events on buttons, drags of scroll views and sliders, the selected
/// control. The interface sees a press before the colliders do: a press on any graphic that catches the
/// pointer is taken (<see cref="Input.Pointer.PressTakenByUi"/>), even when it lands on a button that is
/// not interactable, so nothing below the interface reacts to it.
/// </summary>
public sealed class UiSystem
{
    readonly Runtime _runtime;
    readonly List<Canvas> _canvases = new();
    readonly List<Canvas> _order = new();
    readonly UiRaycaster _raycaster = new();
    readonly List<Button> _buttons = new();
    int _buttonsSortedAt = -1;
    GameObject? _selected;

    Button? _pressed;
    IDragTarget? _dragTarget;
    bool _pressActive;
    bool _clickEligible;
    bool _dragging;
    Vector3 _pressWorld;

    internal UiSystem(Runtime runtime) => _runtime = runtime;

    /// <summary>
    /// The control just pressed: set when a press lands on an interactable button, kept until a press lands
    /// on another one. Handlers read it to learn which button called them.
    /// </summary>
    public GameObject? Selected
    {
        get => _selected is { IsDestroyed: false } ? _selected : null;
        set => _selected = value;
    }

    /// <summary>Every text's letters are drawn this many times their own size (the player's text size), fitted to their boxes.</summary>
    public float TextScale { get; set; } = 1f;

    /// <summary>Counts <see cref="TextsChanged"/>: a label with a <see cref="Text.Source"/> reads it again when this moves on.</summary>
    public int TextsVersion { get; private set; }

    /// <summary>Every label that reads its text from a source reads it again, at the latest when it is next drawn (the language changed).</summary>
    public void TextsChanged() => TextsVersion++;

    /// <summary>The widths of the font texts are drawn in; without them texts are drawn at their size, unfitted.</summary>
    public TextMetrics? TextMetrics { get; set; }

    /// <summary>How far the finger moves (canvas pixels) before a press on a scroll view becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Every canvas, in the order they were added.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>The button held down at the moment, if any.</summary>
    public Button? PressedButton => _pressActive ? _pressed : null;

    /// <summary>The topmost graphic that catches the pointer at a world point, or null.</summary>
    public Graphic? Raycast(Vector3 world)
    {
        SortCanvases();
        for (var i = _order.Count - 1; i >= 0; i--)
        {
            var canvas = _order[i];
            if (!canvas.IsVisible) continue;
            canvas.Place();
            var hit = _raycaster.Cast(canvas.Transform, world);
            if (hit is not null) return hit;
        }
        return null;
    }

    internal void Add(Canvas canvas) => _canvases.Add(canvas);

    internal void Remove(Canvas canvas) => _canvases.Remove(canvas);

    internal void Add(Button button)
    {
        _buttons.Add(button);
        _buttonsSortedAt = -1;
    }

    internal void Remove(Button button) => _buttons.Remove(button);

    /// <summary>
    /// Every button in the world, active or not, in the order a walk of the hierarchy finds them; sorted again
    /// only after the hierarchy or the set of buttons changed, so asking every frame walks no other object.
    /// </summary>
    internal IReadOnlyList<Button> ButtonsInHierarchyOrder()
    {
        var version = _runtime.HierarchyVersion;
        if (_buttonsSortedAt == version) return _buttons;
        // Insertion sort: stable, and nearly free on a list that was sorted before.
        for (var i = 1; i < _buttons.Count; i++)
        {
            var item = _buttons[i];
            var j = i - 1;
            for (; j >= 0 && HierarchyOrder.Compare(item, _buttons[j]) < 0; j--) _buttons[j + 1] = _buttons[j];
            _buttons[j + 1] = item;
        }
        _buttonsSortedAt = version;
        return _buttons;
    }

    /// <summary>Delivers pointer events to the control under the pointer; marks the press as taken.</summary>
    internal void RoutePointer()
    {
        for (var i = 0; i < _canvases.Count; i++) _canvases[i].Place();
        var pointer = _runtime.Pointer;
        if (pointer.Pressed) BeginPress(pointer.WorldPosition);
        else if (_pressActive && pointer.Held) HoldPress(pointer.WorldPosition);
        if (_pressActive && pointer.Released) EndPress(pointer.WorldPosition);
        // The wheel scrolls what a finger could drag under the pointer, but never in the middle of a drag.
        if (pointer.Wheel != 0f && !_pressActive && Raycast(pointer.WorldPosition) is { } hit && ScrollAbove(hit.GameObject) is { } scroll)
            scroll.Scroll(pointer.Wheel);
    }

    /// <summary>The nearest live scroll view on the object or above it, up to its canvas.</summary>
    static ScrollRect? ScrollAbove(GameObject o)
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<ScrollRect>() is { } scroll && ((IDragTarget)scroll).CanDrag) return scroll;
            if (t.GameObject.GetComponent<Canvas>() is not null) break;
        }
        return null;
    }

    void BeginPress(Vector3 world)
    {
        var hit = Raycast(world);
        if (hit is null) return;
        _runtime.Pointer.PressTakenByUi = true;
        _pressActive = true;
        _pressWorld = world;
        _dragging = false;
        _pressed = ButtonAbove(hit.GameObject);
        if (_pressed is { IsInteractable: false }) _pressed = null;
        _dragTarget = _pressed is { KeepsGesture: true } ? null : DragTargetAbove(hit.GameObject);
        _clickEligible = _pressed is not null;
        if (_pressed is not null)
        {
            Selected = _pressed.GameObject;
            _pressed.IsHeld = true;
            _pressed.PointerDown.Invoke();
        }
        if (_dragTarget is { DragsAtPress: true })
        {
            _dragging = true;
            _dragTarget.BeginDrag(world);
        }
    }

    void HoldPress(Vector3 world)
    {
        if (_dragTarget is not null && !_dragging && Vector3.Distance(world, _pressWorld) > DragThreshold * UnitsPerCanvasPixel)
        {
            // A scroll that takes the gesture over cancels the click of the button it started on.
            _dragging = true;
            _clickEligible = false;
            _dragTarget.BeginDrag(_pressWorld);
        }
        if (_dragging && _dragTarget is { CanDrag: true }) _dragTarget.Drag(world);
        if (_pressed is { IsDestroyed: false })
            _pressed.IsHeld = _clickEligible && ButtonUnder(world) == _pressed;
    }

    void EndPress(Vector3 world)
    {
        var button = _pressed;
        var click = _clickEligible;
        _pressActive = false;
        _pressed = null;
        _dragTarget = null;
        _dragging = false;
        if (button is null || button.IsDestroyed) return;
        button.IsHeld = false;
        button.PointerUp.Invoke();
        if (click && button.IsInteractable && ButtonUnder(world) == button) button.OnClick.Invoke();
    }

    float UnitsPerCanvasPixel => 2f * (_runtime.Rendering.MainCamera?.OrthographicSize ?? 9.6f) / Canvas.ReferenceHeight;

    /// <summary>The button a press at the world point would land on (interactable or not), or null.</summary>
    public Button? ButtonUnder(Vector3 world)
    {
        var hit = Raycast(world);
        return hit is null ? null : ButtonAbove(hit.GameObject);
    }

    /// <summary>The nearest button on the object or above it, up to its canvas.</summary>
    static Button? ButtonAbove(GameObject o)
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
        {
            var button = t.GameObject.GetComponent<Button>();
            if (button is not null) return button;
            if (t.GameObject.GetComponent<Canvas>() is not null) break;
        }
        return null;
    }

    /// <summary>The nearest control on the object or above it that would follow a drag now.</summary>
    static IDragTarget? DragTargetAbove(GameObject o)
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is IDragTarget { CanDrag: true } target && !components[i].IsDestroyed) return target;
            if (t.GameObject.GetComponent<Canvas>() is not null) break;
        }
        return null;
    }

    /// <summary>Canvases back to front as drawables sort: sorting layer, then order, then the later object on top.</summary>
    void SortCanvases()
    {
        _order.Clear();
        _order.AddRange(_canvases);
        var rendering = _runtime.Rendering;
        for (var i = 1; i < _order.Count; i++)
        {
            var item = _order[i];
            var j = i - 1;
            for (; j >= 0 && Compare(item, _order[j], rendering) < 0; j--) _order[j + 1] = _order[j];
            _order[j + 1] = item;
        }
    }

    static int Compare(Canvas a, Canvas b, Rendering.RenderWorld rendering)
    {
        var layer = rendering.LayerIndex(a.SortingLayer).CompareTo(rendering.LayerIndex(b.SortingLayer));
        if (layer != 0) return layer;
        var order = a.SortingOrder.CompareTo(b.SortingOrder);
        return order != 0 ? order : a.GameObject.Id.CompareTo(b.GameObject.Id);
    }
}
