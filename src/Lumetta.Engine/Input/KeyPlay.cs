using System.Numerics;
using Lumetta.Engine.Backend;
using Lumetta.Engine.UI;

namespace Lumetta.Engine.Input;

/// <summary>
/// Play by keys and gamepad. On a screen of buttons a focus ring moves between the buttons a finger could
/// press (arrows and the stick spatially, Next in reading order) and the press key lands the finger on the
/// focused one; in a scene played on the picture (<see cref="PointerPlay"/>) the arrows and the stick move
/// a hand cursor and the press key is the finger, held or tapped. Either way the game sees only the
/// pointer, as from a mouse. Moving or pressing the mouse hands the pointer back to it until the next key.
/// </summary>
public sealed class KeyPlay
{
    const int HistoryLength = 16;
    const float StickDeadZone = 0.2f;
    const float StickRepeat = 0.35f;

    readonly Runtime _runtime;
    readonly List<FocusTarget> _targets = new();
    readonly List<Button> _history = new();
    HashSet<Button> _lastFocusable = new();
    HashSet<Button> _focusableSpare = new();
    const float MouseMoveSlack = 3f;
    Vector2? _lastMouse;
    bool _driving;
    Vector2 _focusCentre;
    List<PointerPlay> _pointerPlay = new();
    PadButtons _padBefore;
    Vector2 _stickStepBefore;
    float _stickHeld;
    int _sceneLoad = -1;

    internal KeyPlay(Runtime runtime) => _runtime = runtime;

    /// <summary>True while the focus ring or the hand shows: from the start until the mouse is used, and again from the next key.</summary>
    public bool Active { get; private set; } = true;

    /// <summary>True while the hand cursor, not the focus ring, is what the keys move.</summary>
    public bool CursorMode { get; private set; }

    /// <summary>The focused button, on a screen of buttons.</summary>
    public Button? Focused { get; private set; }

    /// <summary>The hand cursor in view pixels (origin lower left).</summary>
    public Vector2 Cursor { get; private set; }

    /// <summary>The hand cursor's speed in view heights a second.</summary>
    public float CursorSpeed { get; set; } = 0.5f;

    /// <summary>The kind of input that moved the pointer last: the mouse until a key or the pad is used.</summary>
    public InputKind LastInput { get; private set; } = InputKind.Mouse;

    /// <summary>True while the press key (or A) holds the finger down.</summary>
    public bool FingerDown { get; private set; }

    /// <summary>The buttons the keys reach now, as last worked out (tests read the order through it).</summary>
    public IReadOnlyList<FocusTarget> Targets => _targets;

    /// <summary>Works out this frame's focus or cursor from the keys and the pad, and the pointer they make.</summary>
    internal InputSnapshot Filter(InputSnapshot input)
    {
        _keysPressed = input.KeysPressed ?? Array.Empty<int>();
        _keysDown = input.KeysDown ?? Array.Empty<int>();
        var controls = _runtime.Controls;
        if (controls.ListeningFor is not null && HeardWhileListening(controls))
            return input with { BackPressed = false }; // the key heard does nothing else

        var pad = input.Pad ?? default;
        _padPressed = pad.Down & ~_padBefore;
        _padDown = pad.Down;
        _padBefore = pad.Down;
        var stick = pad.LeftStick.Length() > StickDeadZone ? pad.LeftStick : Vector2.Zero;

        // The mouse's own press, wheel or touch hands the pointer back to it, and so does moving it once the
        // keys drive: before any key the mouse keeps the pointer anyway (a window that opens or moves shifts
        // the mouse's place in the view without a hand on it).
        var mouseMoved = _lastMouse is { } last && Vector2.Distance(input.PointerPosition, last) > MouseMoveSlack;
        _lastMouse = input.PointerPosition;
        var mousePressed = (input.PointerDown && !FingerDown) || input.PointerChanges is { Count: > 0 };
        if (mousePressed || input.Wheel != 0f || input.Touches is { Count: > 0 } || (_driving && mouseMoved))
        {
            Active = false;
            _driving = false;
            LastInput = InputKind.Mouse;
        }
        if (pad.Down != PadButtons.None || stick != Vector2.Zero) LastInput = InputKind.Pad;
        if (_keysPressed.Count > 0) LastInput = InputKind.Keys;
        if (_keysPressed.Count > 0 || pad.Down != PadButtons.None || stick != Vector2.Zero) Active = _driving = true;
        var back = input.BackPressed || Pressed(InputAction.Back);
        if (!Active)
        {
            FingerDown = false;
            return input with { BackPressed = back };
        }

        if (_runtime.Scenes.LoadCount != _sceneLoad)
        {
            _sceneLoad = _runtime.Scenes.LoadCount;
            var (w, h) = _runtime.Backend.ViewSize;
            Cursor = new Vector2(w * 0.5f, h * 0.5f);
            _lastFocusable.Clear();
            // A scene says once, when it is built, whether it is played on the picture.
            _pointerPlay = _runtime.FindAll<PointerPlay>(includeInactive: true);
        }

        var finger = Held(InputAction.Press) || Pressed(InputAction.Press);
        var page = Pressed(InputAction.PageRight) ? -1f : Pressed(InputAction.PageLeft) ? 1f : 0f;
        var taps = Directions(held: false);
        Vector2 position;
        CursorMode = PlaysOnPicture();
        if (CursorMode)
        {
            Focused = null;
            MoveCursor(Directions(held: true) + taps + stick);
            position = Cursor;
            if (page != 0f) ScrollNear(position, page);
        }
        else
        {
            RefreshTargets();
            KeepFocus();
            if (!FingerDown) Navigate(taps + StickSteps(stick), Pressed(InputAction.Next), ShiftHeld());
            if (page != 0f && Focused is { } f) ScrollNear(CentreOf(f), page);
            var target = TargetOf(Focused);
            if (target.Button is null) finger = false;
            position = target.Button is null ? input.PointerPosition : target.Centre;
        }
        FingerDown = finger && _driving;
        if (!_driving) return input with { BackPressed = back };
        return input with { PointerDown = finger, PointerPosition = position, PointerChanges = null, Touches = null, BackPressed = back };
    }

    // This frame's keys and pad, read by the helpers below (kept in fields so asking allocates nothing).
    IReadOnlyList<int> _keysPressed = Array.Empty<int>();
    IReadOnlyList<int> _keysDown = Array.Empty<int>();
    PadButtons _padPressed;
    PadButtons _padDown;

    bool HeardWhileListening(Controls controls)
    {
        for (var i = 0; i < _keysPressed.Count; i++)
            if (controls.Hear(_keysPressed[i])) return true;
        return false;
    }

    bool Pressed(InputAction action) => AnyAnswers(_keysPressed, action) || (_padPressed & _runtime.Controls[action].Pad) != 0;

    bool Held(InputAction action) => AnyAnswers(_keysDown, action) || (_padDown & _runtime.Controls[action].Pad) != 0;

    bool AnyAnswers(IReadOnlyList<int> keys, InputAction action)
    {
        var binding = _runtime.Controls[action];
        for (var i = 0; i < keys.Count; i++)
            if (binding.Answers(keys[i])) return true;
        return false;
    }

    bool ShiftHeld()
    {
        for (var i = 0; i < _keysDown.Count; i++)
            if (Keys.IsShift(_keysDown[i])) return true;
        return false;
    }

    Vector2 Directions(bool held)
    {
        var d = Vector2.Zero;
        if (held ? Held(InputAction.Up) : Pressed(InputAction.Up)) d.Y += 1;
        if (held ? Held(InputAction.Down) : Pressed(InputAction.Down)) d.Y -= 1;
        if (held ? Held(InputAction.Left) : Pressed(InputAction.Left)) d.X -= 1;
        if (held ? Held(InputAction.Right) : Pressed(InputAction.Right)) d.X += 1;
        return d;
    }

    /// <summary>The stick on a screen of buttons: one step when it leans past the mark, then again while it stays there.</summary>
    Vector2 StickSteps(Vector2 stick)
    {
        var step = Vector2.Zero;
        if (MathF.Abs(stick.X) > PadMapping.StickStep || MathF.Abs(stick.Y) > PadMapping.StickStep)
            step = MathF.Abs(stick.X) > MathF.Abs(stick.Y) ? new Vector2(MathF.Sign(stick.X), 0) : new Vector2(0, MathF.Sign(stick.Y));
        if (step == Vector2.Zero || step != _stickStepBefore) _stickHeld = 0f;
        else _stickHeld += _runtime.Time.UnscaledDeltaTime;
        var fire = step != Vector2.Zero && (step != _stickStepBefore || _stickHeld >= StickRepeat);
        if (_stickHeld >= StickRepeat) _stickHeld = 0f;
        _stickStepBefore = step;
        return fire ? step : Vector2.Zero;
    }

    void MoveCursor(Vector2 way)
    {
        var (w, h) = _runtime.Backend.ViewSize;
        if (way.Length() > 1f) way = Vector2.Normalize(way);
        var next = Cursor + way * CursorSpeed * h * _runtime.Time.UnscaledDeltaTime;
        Cursor = Vector2.Clamp(next, Vector2.Zero, new Vector2(w, h));
    }

    /// <summary>A scene played on the picture, with nothing of the interface over the middle of the view.</summary>
    bool PlaysOnPicture()
    {
        if (!AnyLive(_pointerPlay)) return false;
        var (w, h) = _runtime.Backend.ViewSize;
        return _runtime.Ui.Raycast(_runtime.Pointer.ScreenToWorld(new Vector2(w * 0.5f, h * 0.5f))) is null;
    }

    /// <summary>The buttons a finger could press now: interactable, in the view, and on top where they sit.</summary>
    void RefreshTargets()
    {
        _targets.Clear();
        var camera = _runtime.Rendering.MainCamera;
        if (camera is null) return;
        var (w, h) = _runtime.Backend.ViewSize;
        _runtime.Ui.Raycast(default); // places the canvases
        var buttons = _runtime.Ui.ButtonsInHierarchyOrder();
        for (var i = 0; i < buttons.Count; i++)
        {
            var button = buttons[i];
            if (!button.IsInteractable || button.GetComponent<RectTransform>() is not { } rect) continue;
            var world = rect.WorldRect;
            var min = camera.WorldToScreen(new Vector3(world.Min, 0), w, h);
            var max = camera.WorldToScreen(new Vector3(world.Max, 0), w, h);
            var screen = Rect.Around([min, max]);
            var c = screen.Center;
            if (c.X < 0 || c.Y < 0 || c.X > w || c.Y > h) continue;
            if (_runtime.Ui.ButtonUnder(new Vector3(world.Center, 0)) != button) continue;
            _targets.Add(new FocusTarget(button, screen));
        }
    }

    static bool AnyLive(List<PointerPlay> markers)
    {
        foreach (var p in markers)
            if (!p.IsDestroyed && p.GameObject.ActiveInHierarchy) return true;
        return false;
    }

    void KeepFocus()
    {
        // This frame's set is filled in the one the last frame left behind, so a steady screen allocates nothing.
        var focusable = _focusableSpare;
        focusable.Clear();
        Button? fresh = null;
        foreach (var t in _targets)
        {
            focusable.Add(t.Button);
            // A main button that has just come up (a panel opened, Next appeared).
            if (fresh is null && t.Button.IsMain && !_lastFocusable.Contains(t.Button)) fresh = t.Button;
        }
        if (_targets.Count == 0) Focused = null;
        else if (Focused is null || !focusable.Contains(Focused))
        {
            // Lost (covered, gone, scrolled away): back to the last button that shows again (a panel closed),
            // else a main one that came up, else the one nearest to where the focus was, else the first.
            var again = Enumerable.Reverse(_history).FirstOrDefault(focusable.Contains);
            var nearest = Focused is null ? null : _targets.OrderBy(t => Vector2.Distance(t.Centre, _focusCentre)).FirstOrDefault().Button;
            var first = FocusMap.ReadingOrder(_targets).FirstOrDefault().Button;
            Focused = null;
            if ((again ?? fresh ?? nearest ?? first) is { } b) SetFocus(b);
        }
        else if (fresh is not null) SetFocus(fresh);
        if (Focused is not null) _focusCentre = CentreOf(Focused);
        _focusableSpare = _lastFocusable;
        _lastFocusable = focusable;
    }

    void Navigate(Vector2 way, bool next, bool shift)
    {
        var from = TargetOf(Focused);
        if (from.Button is null) return;
        if (way.X != 0 || way.Y != 0)
        {
            var step = MathF.Abs(way.X) >= MathF.Abs(way.Y) ? new Vector2(MathF.Sign(way.X), 0) : new Vector2(0, MathF.Sign(way.Y));
            if (FocusMap.Toward(_targets, from, step) is { } to) SetFocus(to.Button);
            else ScrollAlong(from.Button, step);
        }
        if (next)
        {
            var order = FocusMap.ReadingOrder(_targets);
            var at = 0;
            while (order[at].Button != from.Button) at++;
            SetFocus(order[(at + (shift ? order.Count - 1 : 1)) % order.Count].Button);
        }
    }

    void SetFocus(Button button)
    {
        Focused = button;
        _history.Remove(button);
        _history.Add(button);
        if (_history.Count > HistoryLength) _history.RemoveAt(0);
    }

    /// <summary>At the edge of a list, an arrow that finds no button scrolls the list that way.</summary>
    static void ScrollAlong(Button from, Vector2 step)
    {
        if (ScrollAbove(from.GameObject) is not { } scroll) return;
        if (step.Y != 0 && scroll.Vertical) scroll.Scroll(step.Y > 0 ? 1f : -1f);
        else if (step.X != 0 && scroll.Horizontal && !scroll.Vertical) scroll.Scroll(step.X > 0 ? -1f : 1f);
    }

    /// <summary>Pages the list at a point of the view, or the first list on the screen.</summary>
    void ScrollNear(Vector2 screen, float notches)
    {
        var hit = _runtime.Ui.Raycast(_runtime.Pointer.ScreenToWorld(screen));
        var scroll = (hit is null ? null : ScrollAbove(hit.GameObject))
            ?? _runtime.FindAll<ScrollRect>().FirstOrDefault(s => s.GameObject.ActiveInHierarchy && s.Enabled);
        scroll?.Scroll(notches);
    }

    static ScrollRect? ScrollAbove(GameObject o)
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<ScrollRect>() is { Enabled: true } scroll) return scroll;
        return null;
    }

    Vector2 CentreOf(Button b) => TargetOf(b).Centre;

    /// <summary>The target of that button now, or none.</summary>
    FocusTarget TargetOf(Button? button)
    {
        foreach (var t in _targets)
            if (t.Button == button) return t;
        return default;
    }
}
